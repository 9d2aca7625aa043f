using System.Numerics;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// Keeping the heroes spread over the whole map: a far enemy is left for later, patrols also go to ground
/// anywhere on the map, a walk that makes no headway is given up for somewhere else, and a hero that ends
/// up off the walkable ground walks (or, failing that, is set) back onto it.
/// </summary>
public sealed partial class AI_Behaviour
{
    /// <summary>
    /// Only an enemy this near is walked at, metres. A farther one is shot at whenever it is in sight and range
    /// while the hero goes about the map: chasing the nearest enemy wherever it is would pull every hero into
    /// one crowd in the middle.
    /// </summary>
    const float ChaseRange = 12f;

    /// <summary>After giving up a walk, the hero patrols instead of chasing for this long, seconds.</summary>
    const float DetourSeconds = 3f;

    /// <summary>Off the walkable ground, the hero walks toward the nearest ground within this, metres ...</summary>
    const float GroundSearch = 4f;

    /// <summary>... for this long, and is then set onto it, seconds.</summary>
    const float WalkBackSeconds = 1.5f;

    float detourLeft;
    float offGroundSeconds;

    /// <summary>The target is worth walking to: valid, and near enough that the fight is on.</summary>
    bool IsTargetWithinChase =>
        IsAvailubleAttackTarget
        && detourLeft <= 0f
        && Vector3.Distance(AttackTargetPlayer!.Transform.Position, Tr!.Position) <= ChaseRange;

    /// <summary>A roaming destination this near counts as reached, metres.</summary>
    const float RoamReached = 2f;

    /// <summary>
    /// A hero this near the enemy start spot it walks to has reached the enemy base, metres: the base is the
    /// row of spots, and a fight there seldom lets it stand on the very one it chose.
    /// </summary>
    const float BaseReached = 3f;

    /// <summary>
    /// A roaming walk that fights keep breaking off is counted done after this long, seconds, so that a hero
    /// bound for the enemy base still gets round to its patrols.
    /// </summary>
    const double RoamPatience = 15;

    NextDestinationKind roamKind = NextDestinationKind.None;
    double roamSince;
    Vector3 roamPoint;

    /// <summary>
    /// The enemy base or a patrol point. A walk there that a fight, a side-step or a star broke off is taken up
    /// again toward the same point, so that the hero gets there at last and the next one is chosen; one given
    /// up as blocked is not.
    /// </summary>
    Vector3 RoamDestination(NextDestinationKind kind)
    {
        if (kind == roamKind && detourLeft <= 0f && Vector3.Distance(roamPoint, Tr!.Position) > RoamReached)
            return roamPoint;
        roamKind = kind;
        roamSince = World.Clock.Time;
        roamPoint = kind == NextDestinationKind.EnemyBase ? Get_MapPos(OwnTeam == 1 ? 0 : 1) : PatrolPoint();
        return roamPoint;
    }

    /// <summary>On the way to the enemy base, in the base's area, or roaming for long: the trip counts as done.</summary>
    bool IsRoamReached() =>
        NextDestinationKnd is NextDestinationKind.EnemyBase or NextDestinationKind.PetrollSpot
        && (
            World.Clock.Time - roamSince > RoamPatience
            || (
                NextDestinationKnd == NextDestinationKind.EnemyBase
                && Vector3.Distance(NowDestinyPosition, Tr!.Position) <= BaseReached
            )
        );

    /// <summary>
    /// A patrol point. With none kept yet, an own start spot; otherwise one of those kept from fights in the
    /// middle or, as often, ground anywhere on the map, so that the flanks and upper decks see heroes too.
    /// </summary>
    Vector3 PatrolPoint()
    {
        if (Lst_PetrollPos.Count == 0)
            return Get_MapPos(OwnTeam);
        var random = World.Random;
        return random.Next(2) == 0 || !FarGround(out var point)
            ? Lst_PetrollPos[random.Next(Lst_PetrollPos.Count)]
            : point;
    }

    /// <summary>Ground drawn for a patrol over open ground, of which the least lately seen is taken.</summary>
    const int PatrolDraws = 4;

    /// <summary>Side of a square of the hero's memory of where it has been, metres.</summary>
    const float MemorySquare = 8f;

    /// <summary>When the hero last stood in each square of the map (game seconds), laid with its first use.</summary>
    double[] lastSeen = [];
    int memoryWidth;
    Vector3 memoryOrigin;

    /// <summary>
    /// Of a few random points of the reachable ground, the one in the square this hero saw longest ago (the
    /// farther on a tie), so that its patrols work through the whole map rather than the middle again.
    /// </summary>
    bool FarGround(out Vector3 point)
    {
        var navigation = NavigationSystem.Of(World);
        var here = Tr!.Position;
        point = here;
        var found = false;
        var oldest = double.PositiveInfinity;
        var farthest = -1f;
        for (var i = 0; i < PatrolDraws; i++)
        {
            if (!navigation.RandomReachablePoint(here, out var candidate))
                continue;
            var seen = LastSeen(candidate);
            var d = Vector3.DistanceSquared(candidate, here);
            if (seen > oldest || (seen == oldest && d <= farthest))
                continue;
            oldest = seen;
            farthest = d;
            point = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>Marks the square the hero stands in as seen now.</summary>
    void RememberWhereIAm()
    {
        if (MemorySlot(Tr!.Position) is var slot and >= 0)
            lastSeen[slot] = World.Clock.Time;
    }

    double LastSeen(Vector3 at) => MemorySlot(at) is var slot and >= 0 ? lastSeen[slot] : double.NegativeInfinity;

    /// <summary>The memory square of a point; the memory is laid over the map's ground when first asked.</summary>
    int MemorySlot(Vector3 at)
    {
        if (lastSeen.Length == 0 && !LayMemory())
            return -1;
        var x = (int)MathF.Floor((at.X - memoryOrigin.X) / MemorySquare);
        var z = (int)MathF.Floor((at.Z - memoryOrigin.Z) / MemorySquare);
        var depth = lastSeen.Length / memoryWidth;
        return x < 0 || z < 0 || x >= memoryWidth || z >= depth ? -1 : z * memoryWidth + x;
    }

    bool LayMemory()
    {
        if (NavigationSystem.Of(World).Grid is not { } grid)
            return false;
        memoryOrigin = grid.Origin;
        memoryWidth = (int)MathF.Ceiling(grid.Width * grid.CellSize / MemorySquare);
        var depth = (int)MathF.Ceiling(grid.Depth * grid.CellSize / MemorySquare);
        lastSeen = new double[memoryWidth * depth];
        Array.Fill(lastSeen, double.NegativeInfinity);
        return true;
    }

    /// <summary>Gives up the walk under way: the next plan goes elsewhere for a while.</summary>
    void Detour()
    {
        detourLeft = DetourSeconds;
        roamKind = NextDestinationKind.None;
        ArrivedDestinationCount++;
        AIMovestate = AIMoveState.InitMove;
    }

    /// <summary>Stars lying this close together share a way, and a blocked way, metres.</summary>
    const float StarPile = 2f;

    /// <summary>A star that could not be fetched, with the stars piled round it (a fallen hero's drop), is out of reach.</summary>
    void GiveUpStarsAround(ushort starId)
    {
        ImpassibleGetStuffs.Add(starId);
        if (Game_Script is not { } hub || !hub.Stuff_Datas.TryGetValue(starId, out var given))
            return;
        var at = AI_FieldQueries.Position(given);
        foreach (var (id, stuff) in hub.Stuff_Datas)
            if (stuff.Live() is not null && Vector3.Distance(AI_FieldQueries.Position(stuff), at) <= StarPile)
                ImpassibleGetStuffs.Add(id);
    }

    /// <summary>A hero that gives up walks this many times running at one place is wedged there.</summary>
    const int WedgedAfter = 2;

    /// <summary>A wedged hero is set this far off, onto open ground, metres.</summary>
    const float LooseReach = 2.5f;

    Vector3 givenUpAt;
    int givenUpRunning;

    /// <summary>
    /// Walks given up again and again at one place mean the capsule is wedged on something the ground does not
    /// show (a crowd, a corner of cover): the hero is set onto open ground nearby.
    /// </summary>
    void WorkLoose(Vector3 at)
    {
        givenUpRunning = Vector3.Distance(at, givenUpAt) <= NoHeadway ? givenUpRunning + 1 : 1;
        givenUpAt = at;
        if (givenUpRunning < WedgedAfter || nav is not { } agent)
            return;
        givenUpRunning = 0;
        if (NavigationSystem.Of(World).RandomPoint(at, LooseReach, out var open))
            agent.Warp(open);
    }

    void StepDetour() => detourLeft = MathF.Max(0f, detourLeft - Dt);

    /// <summary>
    /// A hero that stands off the walkable ground (on a narrow crate top, say) walks toward the nearest ground,
    /// and is set onto it if that does not work; true once the agent stands on the grid again.
    /// </summary>
    bool RecoverGround()
    {
        if (nav is not { } agent)
            return false;
        if (agent.IsOnNavGrid)
        {
            offGroundSeconds = 0f;
            return true;
        }
        offGroundSeconds += Dt;
        var navigation = NavigationSystem.Of(World);
        if (!navigation.SamplePosition(Tr!.Position, GroundSearch, out var ground))
            return false;
        if (offGroundSeconds > WalkBackSeconds)
        {
            offGroundSeconds = 0f;
            return agent.Warp(ground.Position);
        }
        var local = Normalized(Tr.InverseTransformDirection(ground.Position - Tr.Position) with { Y = 0f });
        OwnPlayer!.Char_Move(local.X, local.Z);
        return false;
    }
}
