using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>A star spawn grid marker of a map.</summary>
public sealed class PositioningStarSpawn : Component
{
    /// <summary>N: the grid hands out N x N spots around its marker; at least 2.</summary>
    public int PositionPowNum = 2;

    // PENDING: the grid's spots and their hand-out come with the star modes.
}
