using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// The walkable ground of a battle map, baked for a hero's build once its colliders stand: what the AI heroes
/// plan on. Drops off ledges up to a pier's height become links that the AI takes with a jump; each jump
/// stand adds a link up onto the deck it throws a hero onto.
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

    /// <summary>Settings for the box that holds the arena's ground.</summary>
    public static NavBakeSettings Settings(Vector3 min, Vector3 max)
    {
        var settings = Settings(0f, max.Y);
        settings.BoundsMin = min;
        settings.BoundsMax = max;
        return settings;
    }

    /// <summary>No map has floors above this, metres; the invisible barriers round an arena reach higher.</summary>
    public const float TopLimit = 10f;

    /// <summary>
    /// The box of the static ground and cover of a world's map, up to <see cref="TopLimit"/>: scenery beyond the
    /// walls has no colliders, so this is the arena itself.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) ArenaBounds(World world)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var ground = GroundLayers;
        foreach (var collider in world.FindAll<Collider>())
        {
            if (collider.IsTrigger || collider.IsMover || (ground & (1 << collider.Entity.Layer)) == 0)
                continue;
            var (low, high) = collider.Bounds;
            min = Vector3.Min(min, low);
            max = Vector3.Max(max, high);
        }
        if (!float.IsFinite(min.X))
            return (Vector3.Zero, Vector3.Zero);
        min.Y = MathF.Min(min.Y, -BelowGround);
        max.Y = MathF.Min(max.Y, TopLimit);
        return (min, max);
    }

    /// <summary>Bakes a world's arena and makes it the world's navigation, with its jump stands' links.</summary>
    public static NavGrid Bake(World world)
    {
        var (min, max) = ArenaBounds(world);
        var grid = NavigationSystem.Of(world).Bake(Settings(min, max));
        JumpStandLink.RegisterAll(world);
        return grid;
    }
}
