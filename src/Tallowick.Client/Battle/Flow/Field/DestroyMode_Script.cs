using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>The destructible bases of the base-war mode.</summary>
public sealed class DestroyMode_Script : Component
{
    // PENDING: comes with the issue that builds this piece.
}
