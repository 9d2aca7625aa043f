using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>A star spawn grid marker of a map.</summary>
public sealed class PositioningStarSpawn : Component
{
    // PENDING: comes with the issue that builds this piece.
}
