using System.Numerics;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// Getting a hero out of what holds it: a walk that makes no headway is given up for somewhere else (with the
/// stars it was after), a capsule wedged at one place is set onto open ground nearby, and a hero that ends up
/// off the walkable ground walks (or, failing that, is set) back onto it.
/// </summary>
public sealed partial class AI_Behaviour
{
    /// <summary>After giving up a walk, the hero neither chases nor fetches stars for this long, seconds.</summary>
    const float DetourSeconds = 3f;

    /// <summary>Off the walkable ground, the hero walks toward the nearest ground within this, metres ...</summary>
    const float GroundSearch = 4f;

    /// <summary>... for this long, and is then set onto it, seconds.</summary>
    const float WalkBackSeconds = 1.5f;

    float detourLeft;
    float offGroundSeconds;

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
    /// show (a crowd, a corner of cover): the hero is set onto open ground nearby, clear of other heroes.
    /// </summary>
    void WorkLoose(Vector3 at)
    {
        givenUpRunning = Vector3.Distance(at, givenUpAt) <= NoHeadway ? givenUpRunning + 1 : 1;
        givenUpAt = at;
        if (givenUpRunning < WedgedAfter || nav is not { } agent)
            return;
        givenUpRunning = 0;
        if (OpenGroundNear(at, out var open))
            agent.Warp(open);
    }

    /// <summary>Points of open ground tried for a wedged hero.</summary>
    const int LooseTries = 8;

    /// <summary>A wedged hero is set at least this far off, so that it stands clear of what held it, metres.</summary>
    const float LooseLeast = 1.5f;

    /// <summary>
    /// Of a few points of ground near a place, the one farthest from every other hero; points too near the place
    /// itself count only when there is nothing else.
    /// </summary>
    bool OpenGroundNear(Vector3 at, out Vector3 open)
    {
        open = at;
        var navigation = NavigationSystem.Of(World);
        var found = false;
        var roomiest = float.NegativeInfinity;
        for (var i = 0; i < LooseTries; i++)
        {
            if (!navigation.RandomPoint(at, LooseReach, out var candidate))
                continue;
            var room = RoomAt(candidate);
            if (Vector3.Distance(candidate, at) < LooseLeast)
                room -= LooseReach * 2f;
            if (room <= roomiest)
                continue;
            roomiest = room;
            open = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>How far (flat) the nearest other hero on the same floor stands from a point, up to twice the reach, metres.</summary>
    float RoomAt(Vector3 at)
    {
        var room = LooseReach * 2f;
        if (Game_Script is not { } hub)
            return room;
        foreach (var hero in hub.Char_Players.Values)
        {
            if (ReferenceEquals(hero, OwnPlayer) || hero.MY_HP <= 0f)
                continue;
            var other = hero.Transform.Position;
            if (MathF.Abs(other.Y - at.Y) >= OtherFloor)
                continue;
            room = MathF.Min(room, new Vector2(other.X - at.X, other.Z - at.Z).Length());
        }
        return room;
    }

    void StepDetour() => detourLeft = MathF.Max(0f, detourLeft - Dt);

    /// <summary>
    /// A hero that means to walk yet keeps within this of one place, however it shuffles, stands stuck, metres.
    /// </summary>
    const float StandRadius = 1f;

    /// <summary>After standing stuck this long the hero is set onto open ground and goes elsewhere, seconds.</summary>
    const float StandLimit = 1.5f;

    /// <summary>A hero that covers less than this share of the way the agent asks for creeps along something.</summary>
    const float CreepShare = 0.25f;

    /// <summary>The agent must ask for at least this speed for a creep to count, metres a second.</summary>
    const float CreepWish = 1f;

    /// <summary>A hero that creeps this long is as stuck as one that stands, seconds.</summary>
    const float CreepLimit = 2.5f;

    Vector3 standAnchor;
    Vector3 lastPlace;
    float standing;
    float creepingFor;

    /// <summary>The agent asks for a walk but the hero, pressed against something, makes little of it.</summary>
    bool IsCreeping(Vector3 at)
    {
        if (nav is not { Enabled: true, IsStopped: false } agent)
            return false;
        var wish = new Vector2(agent.DesiredVelocity.X, agent.DesiredVelocity.Z).Length();
        var moved = new Vector2(at.X - lastPlace.X, at.Z - lastPlace.Z).Length();
        return wish >= CreepWish && moved < wish * Dt * CreepShare;
    }

    /// <summary>
    /// The last word on being stuck: whatever the walk, a hero that keeps to one spot while it means to go
    /// somewhere (a crowd pressing from all sides, a shuffle between two corners) is set clear of the others and
    /// sent elsewhere. Holds it means (standing to fire at a target in its sights, waiting in the rocket's circle, a push, a jump, a flight) do not count.
    /// </summary>
    void WatchStanding()
    {
        var at = Tr!.Position;
        var held = IsHoldingOnPurpose();
        var creeping = !held && IsCreeping(at);
        lastPlace = at;
        if (held || Vector3.Distance(at, standAnchor) > StandRadius)
        {
            standAnchor = at;
            standing = 0f;
        }
        else
            standing += Dt;
        creepingFor = creeping ? creepingFor + Dt : 0f;
        if (standing < StandLimit && creepingFor < CreepLimit)
            return;
        standing = creepingFor = 0f;
        if (AIMovestate == AIMoveState.MoveGetItem)
            GiveUpStarsAround(NowGetStuffId);
        if (nav is { Enabled: true } agent && OpenGroundNear(at, out var open))
            agent.Warp(open);
        standAnchor = Tr.Position;
        Detour();
    }

    bool IsHoldingOnPurpose() =>
        AIBehaviour
            is not (AIBehaviourState.Judge or AIBehaviourState.Attack or AIBehaviourState.InitAttack)
                and not (AIBehaviourState.Jump or AIBehaviourState.InitJump)
        || (AIBehaviour is AIBehaviourState.Jump && OwnPlayer!.Jump_State != Hero.Data.JUMP_STATE.IDEL)
        || (
            AIBehaviour == AIBehaviourState.Attack
            && AIAtkKnd == AIAttackKind.ShotTarget
            && IsTargetInSight
            && nav is { IsStopped: true }
        )
        || AIMovestate is AIMoveState.MoveForceFromOther or AIMoveState.MoveFlying or AIMoveState.Idle
        || OwnPlayer!.IsProgressStorageStar
        || (AIMovestate == AIMoveState.MoveRocket && nav is { IsStopped: true })
        || nav is not { Enabled: true };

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
