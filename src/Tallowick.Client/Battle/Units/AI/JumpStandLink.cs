using System.Numerics;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// A jump stand's way up for the AI heroes: a one-way link from the ground beside the pad to the deck that a
/// launched hero comes down on, registered once the map's ground is baked. The way back is a drop off the deck.
/// </summary>
public sealed class JumpStandLink : Component
{
    /// <summary>Half the pad's width, metres.</summary>
    public float PadHalfWidth = 0.95f;

    /// <summary>Height of the pad's top above its foot, metres.</summary>
    public float PadTop = 0.3f;

    /// <summary>A hero whose feet come this near the pad's middle (flat) is in the launching trigger, metres.</summary>
    public float LaunchReach = 0.8f;

    /// <summary>Farthest ahead of the pad that a deck is looked for: well inside a launched hero's reach, metres.</summary>
    public const float MaxReach = 10f;

    /// <summary>Ground at least this much higher than the pad's foot is the deck the stand throws onto, metres.</summary>
    const float DeckRise = 1f;

    /// <summary>The landing lies this far past the deck's edge, so the capsule comes down clear of the lip, metres.</summary>
    const float LandingDepth = 2f;

    /// <summary>Steps of the search for the deck's edge, metres.</summary>
    const float SearchStep = 0.25f;

    /// <summary>The ground a hero walks onto the pad from lies this far out beyond the pad's edge and the hero's radius.</summary>
    const float ApproachMargin = 0.3f;

    /// <summary>A landing or an approach counts when the grid has ground this near it, metres.</summary>
    const float GroundNear = 0.5f;

    /// <summary>
    /// The planner charges a hop this many times its straight length: the walk onto the pad and the flight
    /// (about two seconds) take about as long as walking that far.
    /// </summary>
    public const float HopCost = 2f;

    /// <summary>The link this stand registered in its world's navigation, or null when no deck lies ahead.</summary>
    public NavLink? Link { get; private set; }

    /// <summary>Middle of the pad's top.</summary>
    public Vector3 PadCentre => Transform.Position + Vector3.UnitY * PadTop;

    /// <summary>The way the pad faces, flat: the way a launched hero is thrown.</summary>
    public Vector3 Ahead
    {
        get
        {
            var forward = Transform.Forward;
            forward.Y = 0f;
            return forward.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(forward);
        }
    }

    /// <summary>True when a hero's feet stand within the pad's launching trigger.</summary>
    public bool IsOnPad(Vector3 feet)
    {
        var flat = feet - PadCentre;
        flat.Y = 0f;
        return flat.Length() <= LaunchReach;
    }

    /// <summary>Registers the link of every jump stand of a world, after its ground was baked.</summary>
    public static void RegisterAll(World world)
    {
        var navigation = NavigationSystem.Of(world);
        foreach (var stand in world.FindAll<JumpStandLink>())
            stand.Register(navigation);
    }

    /// <summary>(Re)registers the stand's link; true when both of its ends lie on the ground.</summary>
    public bool Register(NavigationSystem navigation)
    {
        if (Link is { } old)
            navigation.RemoveLink(old);
        Link = null;
        if (!FindLanding(navigation, out var landing) || !FindApproach(navigation, out var approach))
            return false;
        var link = navigation.AddLink(approach, landing, false, HopCost);
        link.Owner = this;
        Link = link;
        return link.IsConnected;
    }

    /// <summary>
    /// The deck ahead of the pad: its edge is the first ground ahead that stands well above the pad's foot, and
    /// the landing lies a little past it on the same deck. A launched hero rises far above any deck and steers
    /// its fall onto this point.
    /// </summary>
    bool FindLanding(NavigationSystem navigation, out Vector3 landing)
    {
        landing = default;
        var physics = PhysicsSystem.Of(World);
        var foot = Transform.Position;
        var ahead = Ahead;
        for (var d = PadHalfWidth; d <= MaxReach; d += SearchStep)
        {
            if (!GroundBelow(physics, foot + ahead * d, out var edge) || edge.Y < foot.Y + DeckRise)
                continue;
            if (!GroundBelow(physics, foot + ahead * (d + LandingDepth), out var spot) || spot.Y < foot.Y + DeckRise)
                return false;
            if (!navigation.SamplePosition(spot, GroundNear, out var ground))
                return false;
            landing = ground.Position;
            return true;
        }
        return false;
    }

    /// <summary>Ground at the pad's own level beside it, behind first, then to either side.</summary>
    bool FindApproach(NavigationSystem navigation, out Vector3 approach)
    {
        approach = default;
        var foot = Transform.Position;
        var ahead = Ahead;
        var side = new Vector3(ahead.Z, 0f, -ahead.X);
        var reach = PadHalfWidth + HeroNavigation.AgentRadius + ApproachMargin;
        foreach (var way in (ReadOnlySpan<Vector3>)[-ahead, side, -side])
        {
            if (
                !navigation.SamplePosition(foot + way * reach, GroundNear, out var ground)
                || MathF.Abs(ground.Position.Y - foot.Y) > HeroNavigation.StepHeight
            )
                continue;
            approach = ground.Position;
            return true;
        }
        return false;
    }

    static bool GroundBelow(PhysicsSystem physics, Vector3 at, out Vector3 ground)
    {
        var top = new Vector3(at.X, HeroNavigation.TopLimit, at.Z);
        var found = physics.Raycast(
            top,
            -Vector3.UnitY,
            HeroNavigation.TopLimit * 2f,
            HeroNavigation.GroundLayers,
            out var hit
        );
        ground = found ? hit.Point : at;
        return found;
    }
}
