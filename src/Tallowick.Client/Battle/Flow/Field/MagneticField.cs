using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>The shrinking field of battle royal.</summary>
public sealed class MagneticField : Component
{
    // PENDING: comes with the issue that builds this piece.
}
