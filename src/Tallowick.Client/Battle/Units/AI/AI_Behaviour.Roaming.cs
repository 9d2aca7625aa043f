using System.Numerics;
using Tallowick.Engine.Navigation;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// Keeping the heroes spread over the whole map: only a near enemy is walked at, a roaming walk broken off by a
/// fight is taken up again, and patrols also go to the ground the hero saw longest ago.
/// </summary>
public sealed partial class AI_Behaviour
{
    /// <summary>
    /// Only an enemy this near is walked at, metres. A farther one is shot at whenever it is in sight and range
    /// while the hero goes about the map: chasing the nearest enemy wherever it is would pull every hero into
    /// one crowd in the middle.
    /// </summary>
    const float ChaseRange = 12f;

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
}
