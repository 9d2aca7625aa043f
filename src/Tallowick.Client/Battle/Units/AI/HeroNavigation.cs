using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// The walkable ground of a battle map, baked for a hero's build once its colliders stand: what the AI heroes
/// plan on. Drops off ledges up to a pier's height become links that the AI takes with a jump.
/// </summary>
public static class HeroNavigation
{
    /// <summary>Grid cell width, metres: fine enough for the gaps between crates.</summary>
    public const float CellSize = 0.3f;

    /// <summary>
    /// A hero's capsule with room to spare: the grid's worn edge is only as true as its cells, and a path that
    /// grazes a post or a crate corner would catch the capsule.
    /// </summary>
    public const float AgentRadius = 0.6f;

    public const float AgentHeight = 2f;

    /// <summary>
    /// The rise a path may take between neighbouring cells, metres. Lower than what a capsule can step: a
    /// capsule walking slowly onto a kerb of nearly its step catches on the lip, so the AI goes round such
    /// kerbs (a jump stand's pad, say) and drops off them by a link.
    /// </summary>
    public const float StepHeight = 0.25f;

    public const float SlopeLimit = 46f;

    /// <summary>Highest ledge an AI hero drops off on purpose, metres.</summary>
    public const float DropHeight = 3.5f;

    /// <summary>How far below the ground and above the highest floor the bake looks, metres.</summary>
    const float BelowGround = 1f;

    /// <summary>Extra width around the arena's half size, metres: the foot of the surrounding wall.</summary>
    const float EdgeMargin = 2f;

    /// <summary>Ground and cover make the walkable floor; units, items and triggers do not.</summary>
    public static int GroundLayers => PhysicsLayers.GetMask(DefineKey.LayerDefault, DefineKey.LayerObstacle);

    /// <summary>Settings for a square arena centred on the origin, with floors up to a height.</summary>
    public static NavBakeSettings Settings(float halfSize, float topHeight) =>
        new()
        {
            BoundsMin = new Vector3(-halfSize - EdgeMargin, -BelowGround, -halfSize - EdgeMargin),
            BoundsMax = new Vector3(halfSize + EdgeMargin, topHeight, halfSize + EdgeMargin),
            CellSize = CellSize,
            AgentRadius = AgentRadius,
            AgentHeight = AgentHeight,
            StepHeight = StepHeight,
            SlopeLimit = SlopeLimit,
            LayerMask = GroundLayers,
            DropHeight = DropHeight,
        };

    /// <summary>Bakes the arena of the scene being built and makes it the world's navigation.</summary>
    public static NavGrid Bake(World world, float halfSize, float topHeight) =>
        NavigationSystem.Of(world).Bake(Settings(halfSize, topHeight));
}
