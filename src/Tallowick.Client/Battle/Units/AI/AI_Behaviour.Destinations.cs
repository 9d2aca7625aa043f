using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>Where the hero goes next: stars nearby, the rocket, the enemy, the enemy base, patrol points, or inside the field.</summary>
public sealed partial class AI_Behaviour
{
    /// <summary>Start spots a team has in team modes.</summary>
    const int TeamStartSpots = 6;

    /// <summary>A star lying this much higher than where a walk can end is out of reach.</summary>
    const float StarTooHigh = 1.2f;

    /// <summary>Patrol candidates between these shares of the way from an own spot to an enemy spot are kept.</summary>
    const float PatrolNearShare = 0.3f;
    const float PatrolFarShare = 0.7f;

    /// <summary>
    /// Of this many roaming walks the last goes to the enemy base and the rest patrol: the ways between the bases
    /// are walked by every hero anyway, and a patrol is what takes it to the rest of the map. A hero fresh from its
    /// base patrols first, so that heroes back from a respawn do not all file down the lanes again.
    /// </summary>
    const int RoamsPerBaseTrip = 5;

    NextDestinationKind Get_NextDestinationKnd()
    {
        if (IsSkillRunning(SKILL_TYPE.ROLLER))
            return NextDestinationKind.UsingSkill;
        NextDestinationKind kind;
        if (!IsSkillRunning(SKILL_TYPE.FLYING) && detourLeft <= 0f && FindStarInRange(out var starId))
        {
            NowGetStuffId = starId;
            kind = NextDestinationKind.StarStuffSpot;
        }
        else if (IsTargetWithinChase)
            kind = NextDestinationKind.Enemy;
        // In the base war the enemy base is what the match is about: every other walk goes there.
        else if (OwnPlayer!.Rules.HasBases)
            kind = ArrivedDestinationCount % 2 == 0 ? NextDestinationKind.EnemyBase : NextDestinationKind.PetrollSpot;
        else
            kind =
                ArrivedDestinationCount % RoamsPerBaseTrip == RoamsPerBaseTrip - 1
                    ? NextDestinationKind.EnemyBase
                    : NextDestinationKind.PetrollSpot;
        var rules = OwnPlayer!.Rules;
        if (rules.HasRocket && (OwnPlayer.GamePoint >= StorageStarTargetNum || IsWoundedWithStars) && HasRocket)
            kind = NextDestinationKind.StorageRocketSpot;
        else if (rules.HasShrinkingField && IsHitedFromMagnetic)
        {
            kind = NextDestinationKind.MagneticFieldSpot;
            IsHitedFromMagnetic = false;
        }
        return kind;
    }

    /// <summary>Stars worth a trip to the rocket for a wounded hero, and what counts as wounded (share of full health).</summary>
    const int WoundedTripStars = 3;
    const float WoundedShare = 0.5f;

    /// <summary>
    /// A hero half spent in a fight and carrying a few stars banks them before it falls and drops them: in a
    /// match where fights are won, one that waits for its full number seldom lives to store any.
    /// </summary>
    bool IsWoundedWithStars =>
        OwnPlayer is { } hero && hero.GamePoint >= WoundedTripStars && hero.MY_HP < hero.MY_MAX_HP * WoundedShare;

    /// <summary>The rocket stands and still takes stars: a departing one is no place to carry them.</summary>
    bool HasRocket => StoringRocket() is not null;

    StorageRocketCreation? StoringRocket() =>
        Game_Script?.StorageRocket.Live() is { NowRocketBehaviour: not RocketBehaviourKind.Departure } rocket
            ? rocket
            : null;

    Vector3 FindNextDestinationPosition(NextDestinationKind kind) =>
        kind switch
        {
            NextDestinationKind.EnemyBase or NextDestinationKind.PetrollSpot => RoamDestination(kind),
            NextDestinationKind.Enemy => EnemyDestination(),
            NextDestinationKind.MagneticFieldSpot => AI_FieldQueries.RandomPointInsideField(
                Game_Script?.GameMagneticField
            ),
            NextDestinationKind.StorageRocketSpot => AI_FieldQueries.RandomPointAtRocket(
                Game_Script?.StorageRocket,
                Transform
            ),
            NextDestinationKind.StarStuffSpot => StarDestination(),
            NextDestinationKind.UsingSkill => NowDestinyPosition,
            _ => Vector3.Zero,
        };

    /// <summary>How far short of a base's middle a hero walking at it stops, metres: the base itself is solid.</summary>
    const float BaseStandOff = 3f;

    Vector3 EnemyDestination()
    {
        if (AttackTargetPlayer.Live() is not { } target)
            return Vector3.Zero;
        var at = target.Transform.Position;
        if (target is not TeamBase)
            return at;
        var away = Tr!.Position - at;
        away.Y = 0f;
        return away.LengthSquared() > 1e-4f ? at + Vector3.Normalize(away) * BaseStandOff : at;
    }

    /// <summary>A walk that ends this near a star, flat, takes it, metres.</summary>
    const float StarReach = 1f;

    /// <summary>Where the star being fetched comes to rest; a star out of reach is remembered and never tried again.</summary>
    Vector3 StarDestination()
    {
        if (Game_Script is null || !Game_Script.Stuff_Datas.TryGetValue(NowGetStuffId, out var stuff))
            return Vector3.Zero;
        var at = AI_FieldQueries.RestingPosition(stuff);
        if (IsWithinReach(at))
            return at;
        ImpassibleGetStuffs.Add(NowGetStuffId);
        return Vector3.Zero;
    }

    /// <summary>
    /// A star is within reach when a walk ends right under it. Its height above the hero says nothing on its own:
    /// stars lie on decks and platforms that stairs and ramps lead up to, the rocket's among them, and a hero that
    /// once saw them from the ground would pass them by all match. Off the grid only the height can tell.
    /// </summary>
    bool IsWithinReach(Vector3 at)
    {
        if (nav is not { Enabled: true, IsOnNavGrid: true } agent)
            return at.Y <= Tr!.Position.Y + StarTooHigh;
        if (!agent.CalculatePath(at, NavPathChk) || NavPathChk.Status != NavPathStatus.Complete)
            return false;
        var gap = at - NavPathChk.End;
        return MathF.Abs(gap.Y) <= StarTooHigh && new Vector2(gap.X, gap.Z).Length() <= StarReach;
    }

    /// <summary>
    /// The nearest star lying within <see cref="FindStuffRange"/> that this AI has not found out of reach and that
    /// no team-mate nearer to it is already fetching.
    /// </summary>
    bool FindStarInRange(out ushort starId)
    {
        starId = 0;
        if (Game_Script is not { } hub || Tr is null)
            return false;
        var here = Tr.Position;
        var best = FindStuffRange;
        var found = false;
        foreach (var (id, stuff) in hub.Stuff_Datas)
        {
            if (stuff.StuffKind is not (GameStuffKind.NormalStar or GameStuffKind.SpecialStar))
                continue;
            if (stuff.Live() is null || ImpassibleGetStuffs.Contains(id))
                continue;
            var at = AI_FieldQueries.Position(stuff);
            var d = Vector3.Distance(at, here);
            if (d > best || IsFetchedByNearerMate(id, at, d))
                continue;
            if (d < best || (!found && d <= best))
            {
                best = d;
                starId = id;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// A living team-mate is on its way to this star and nearer to it. Taking the nearest star in range whoever
    /// else is after it would send half a team after each one: only one takes it, and the rest have crowded one
    /// spot of the map and seen nothing else while a team-mate was seeing to it. An enemy's fetch is no reason to
    /// stay away: that is a race.
    /// </summary>
    bool IsFetchedByNearerMate(ushort id, Vector3 at, float distance)
    {
        if (Game_Script is not { } hub)
            return false;
        foreach (var hero in hub.Char_Players.Values)
        {
            if (hero.AIComponent is not { } other || ReferenceEquals(other, this) || hero.MY_HP <= 0f)
                continue;
            if (hero.User_Team != OwnTeam || other.AIMovestate != AIMoveState.MoveGetItem || other.NowGetStuffId != id)
                continue;
            if (Vector3.Distance(hero.Transform.Position, at) < distance)
                return true;
        }
        return false;
    }

    bool IsStuffThere(ushort id) => Game_Script is { } hub && hub.IsExistGameStuff(id);

    /// <summary>A random start spot: of the team in team modes, of anyone where everybody starts alone.</summary>
    public Vector3 Get_MapPos(int teamIndex)
    {
        var spots = Game_Script?.MapScript?.Map_Start_Pos;
        if (spots is not { Length: > 0 })
            return Vector3.Zero;
        var random = World.Random;
        if (OwnPlayer?.Rules.Sides == HeroSides.EachAlone)
        {
            var count = Math.Min(Game_Script!.MapScript!.Get_TotalRespawnSpotCount(), spots.Length);
            return spots[random.Next(count)];
        }
        var index = teamIndex * TeamStartSpots + random.Next(TeamStartSpots);
        return spots[Math.Clamp(index, 0, spots.Length - 1)];
    }

    /// <summary>Keeps the candidates that lie in the middle stretch between the bases as patrol points.</summary>
    void SortPetrollPos()
    {
        var own = Get_MapPos(OwnTeam);
        var enemy = Get_MapPos(OwnTeam == 1 ? 0 : 1);
        var d = Vector3.Distance(own, enemy);
        foreach (var candidate in Lst_PetrollSavedTempPos)
        {
            var fromOwn = Vector3.Distance(candidate, own);
            if (fromOwn <= d * PatrolNearShare || fromOwn >= d * PatrolFarShare)
                continue;
            Lst_PetrollPos.Add(candidate);
            if (Lst_PetrollPos.Count > MaxPetrollPoints)
                Lst_PetrollPos.RemoveAt(0);
        }
        Lst_PetrollSavedTempPos.Clear();
    }
}
