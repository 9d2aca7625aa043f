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
    const double RoamPatience = 20;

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
        roamSite = -1;
        roamPoint = kind == NextDestinationKind.EnemyBase ? Get_MapPos(OwnTeam == 1 ? 0 : 1) : PatrolPoint();
        return roamPoint;
    }

    /// <summary>
    /// On the way to the enemy base in the base's area, on the site a patrol is bound for, or roaming for long: the
    /// trip counts as done.
    /// </summary>
    bool IsRoamReached() =>
        NextDestinationKnd is NextDestinationKind.EnemyBase or NextDestinationKind.PetrollSpot
        && (
            World.Clock.Time - roamSince > RoamPatience
            || (NextDestinationKnd == NextDestinationKind.PetrollSpot && IsOnRoamSite())
            || (
                NextDestinationKnd == NextDestinationKind.EnemyBase
                && Vector3.Distance(NowDestinyPosition, Tr!.Position) <= BaseReached
            )
        );

    /// <summary>
    /// A patrol point: now and then one of the points kept from fights in the middle, mostly the site of the map
    /// seen least lately that no other AI hero is bound for, so that the flanks, the corners behind the bases and
    /// the upper decks see heroes too. Without either, an own start spot.
    /// </summary>
    Vector3 PatrolPoint()
    {
        var random = World.Random;
        var kept = Lst_PetrollPos.Count > 0;
        roamSite = -1;
        if (kept && random.Next(KeptPointOdds) == 0)
            return Lst_PetrollPos[random.Next(Lst_PetrollPos.Count)];
        if (LeastSeenSite(out var point))
            return point;
        return kept ? Lst_PetrollPos[random.Next(Lst_PetrollPos.Count)] : Get_MapPos(OwnTeam);
    }

    /// <summary>
    /// One patrol in this many goes to a point kept from a fight. The kept points all lie in the middle stretch
    /// between the bases, where fights and star fetches take the heroes anyway; with guns firing at their rated
    /// interval fights last longer and keep more heroes there, so the patrols are left mostly to the ground
    /// seen least lately.
    /// </summary>
    const int KeptPointOdds = 10;

    /// <summary>A site unseen this long is as good as never seen, seconds: beyond it, only the way there counts.</summary>
    const double StaleLimit = 90;

    /// <summary>How much staler a site must be to be worth each metre farther to walk, seconds.</summary>
    const float SecondsPerMetre = 0.1f;

    /// <summary>A site this near (flat) a point another AI hero patrols to is left to that hero, metres.</summary>
    const float OthersSpread = 14f;

    /// <summary>Sites whose floors lie this far apart in height are apart, however near they lie on the map.</summary>
    const float OtherFloor = 2f;

    PatrolGround? patrolGround;

    /// <summary>The site the patrol under way is bound for, or −1.</summary>
    int roamSite = -1;

    /// <summary>The patrol sites of the map the hero stands on, laid again when the map's ground is baked anew.</summary>
    PatrolGround? Ground()
    {
        if (NavigationSystem.Of(World).Grid is not { } grid)
            return patrolGround = null;
        if (patrolGround is null || !patrolGround.IsOf(grid))
            patrolGround = PatrolGround.Of(grid);
        return patrolGround;
    }

    /// <summary>
    /// A patrol walks at least this far, metres: the ground on the way is seen too, and a string of short hops to
    /// the next square would bring the trip to the enemy base round again and again.
    /// </summary>
    const float PatrolLeast = 16f;

    /// <summary>Sites tried at most per patrol plan before the hero settles for another kind of patrol.</summary>
    const int SiteTries = 4;

    /// <summary>
    /// Of the sites the hero can walk to, the one seen least lately, traded against the walk there; sites another
    /// AI hero is already bound for are left to it. A site no walk leads to is struck off for everyone.
    /// </summary>
    bool LeastSeenSite(out Vector3 point)
    {
        point = Tr!.Position;
        var navigation = NavigationSystem.Of(World);
        if (Ground() is not { } ground || nav is not { Enabled: true } agent)
            return false;
        if (!navigation.SamplePosition(point, NavigationSystem.DefaultSampleDistance, out var from))
            return false;
        for (var i = 0; i < SiteTries; i++)
        {
            var site = BestSite(ground, from.Cell);
            if (site < 0)
                return false;
            point = ground.SitePoint(site);
            if (agent.CalculatePath(point, NavPathChk) && NavPathChk.Status == NavPathStatus.Complete)
            {
                roamSite = site;
                return true;
            }
            if (!agent.IsOnNavGrid)
                return false;
            ground.WallOff(site);
        }
        return false;
    }

    int BestSite(PatrolGround ground, int fromCell)
    {
        var here = Tr!.Position;
        var now = World.Clock.Time;
        var best = float.NegativeInfinity;
        var chosen = -1;
        for (var site = 0; site < ground.SiteCount; site++)
        {
            if (!ground.Reachable(site, fromCell))
                continue;
            var at = ground.SitePoint(site);
            if (Vector3.Distance(at, here) < PatrolLeast || IsOtherBound(at))
                continue;
            var stale = (float)Math.Min(now - ground.LastSeen(site), StaleLimit);
            var score = stale - Vector3.Distance(at, here) * SecondsPerMetre;
            if (score <= best)
                continue;
            best = score;
            chosen = site;
        }
        return chosen;
    }

    /// <summary>Another living AI hero patrols to a point near this one, on the same floor.</summary>
    bool IsOtherBound(Vector3 at)
    {
        if (Game_Script is not { } hub)
            return false;
        foreach (var hero in hub.Char_Players.Values)
        {
            if (hero.AIComponent is not { } other || ReferenceEquals(other, this) || hero.MY_HP <= 0f)
                continue;
            if (other.roamSite < 0 || other.roamKind != NextDestinationKind.PetrollSpot)
                continue;
            if (MathF.Abs(other.roamPoint.Y - at.Y) >= OtherFloor)
                continue;
            var flat = new Vector2(other.roamPoint.X - at.X, other.roamPoint.Z - at.Z);
            if (flat.Length() < OthersSpread)
                return true;
        }
        return false;
    }

    /// <summary>On the site the patrol is bound for: what is there to see is seen, and the next site is due.</summary>
    bool IsOnRoamSite() => roamSite >= 0 && patrolGround is { } ground && ground.SiteAt(Tr!.Position) == roamSite;

    /// <summary>Marks the site the hero stands on as seen now.</summary>
    void RememberWhereIAm() => Ground()?.Visit(Tr!.Position, World.Clock.Time);
}
