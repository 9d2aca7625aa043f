using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Navigation;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>
/// What a test sees of one AI hero over a match: the longest it stood (or jittered) in one place while alive
/// and meaning to go somewhere, how long it pushed against something that would not give, and its falls.
/// </summary>
public sealed class HeroWatch(Player_Script hero)
{
    /// <summary>A hero that stays within this of one place stands still, however it jitters, metres.</summary>
    const float StandRadius = 1f;

    /// <summary>A walk that covers less than this share of what the agent asked for is blocked.</summary>
    const float BlockedShare = 0.25f;

    /// <summary>The agent must ask for at least this speed for a blocked walk to count, metres a second.</summary>
    const float WalkingSpeed = 1f;

    /// <summary>Feet this far from any walkable ground are off the map (a jump's top stays nearer), metres.</summary>
    const float OffGround = 4f;

    /// <summary>Feet below this height have fallen out of the arena, metres.</summary>
    const float BelowArena = -3f;

    public readonly Player_Script Hero = hero;
    public readonly AI_Behaviour Ai = hero.AIComponent!;

    Vector3 anchor = hero.Transform.Position;
    float standing;
    Vector3 last = hero.Transform.Position;
    float blocked;
    bool wasOff;

    public float LongestStand { get; private set; }
    public string StandNote { get; private set; } = "";
    public float LongestBlocked { get; private set; }
    public string BlockedNote { get; private set; } = "";
    public int Falls { get; private set; }

    /// <summary>Where and how the last fall began.</summary>
    public string FallNote { get; private set; } = "";

    string SkillsNote() =>
        string.Join(
            ",",
            Hero.PlayerSkills.Select(s =>
                $"{s.SkillType}:{s.PassedSkill_RunningTime:0.0}/{s.PassedSkill_GlCoolTime:0.0}"
            )
        );

    /// <summary>Times the hero launched itself from a jump stand.</summary>
    public int Hops { get; private set; }

    bool hopping;
    public int Kills { get; set; }

    bool Alive => Hero.Die_State == DIE_STATE.IDEL && Hero.MY_HP > 0f;

    /// <summary>
    /// Firing from a spot at a target it has in its sights, and waiting in the rocket's circle for its stars to
    /// go in, are holds the AI means; so is the fall of a jump, and a stand's flight, which rises and falls
    /// over its landing.
    /// </summary>
    bool Holding =>
        Ai.IsHoppingFromStand
        || (Ai.AIBehaviour == AIBehaviourState.Attack && Ai.AIAtkKnd == AIAttackKind.ShotTarget && Ai.IsTargetInSight)
        || Hero.IsProgressStorageStar
        || Ai.AIMovestate == AIMoveState.MoveForceFromOther;

    public void Step(float dt, NavigationSystem nav)
    {
        var at = Hero.Transform.Position;
        if (!Alive)
        {
            Restart(at);
            return;
        }
        WatchStanding(at, dt);
        WatchBlocked(at, dt);
        WatchGround(at, nav);
        WatchHops();
        last = at;
    }

    /// <summary>Back in play (a respawn): the watch starts afresh where the hero stands.</summary>
    void Restart(Vector3 at)
    {
        anchor = last = at;
        standing = blocked = 0f;
        wasOff = false;
        comingDown = false;
    }

    void WatchStanding(Vector3 at, float dt)
    {
        if (Holding || Flat(at - anchor) > StandRadius)
        {
            anchor = at;
            standing = 0f;
            return;
        }
        standing += dt;
        if (standing <= LongestStand)
            return;
        LongestStand = standing;
        StandNote =
            $"at {anchor:0.0} in {Ai.AIBehaviour}/{Ai.AIMovestate}/{Ai.AIAtkKnd} for {Ai.NextDestinationKnd} {AgentNote()}";
    }

    void WatchBlocked(Vector3 at, float dt)
    {
        var wish = Ai.nav is { Enabled: true, IsStopped: false } agent ? Flat(agent.DesiredVelocity) : 0f;
        if (wish < WalkingSpeed || Flat(at - last) >= wish * dt * BlockedShare)
        {
            blocked = 0f;
            return;
        }
        blocked += dt;
        if (blocked <= LongestBlocked)
            return;
        LongestBlocked = blocked;
        BlockedNote = $"at {at:0.0} in {Ai.AIBehaviour}/{Ai.AIMovestate} for {Ai.NextDestinationKnd}";
    }

    void WatchHops()
    {
        var flying = Ai.IsHoppingFromStand && Hero.Jump_State == JUMP_STATE.SUPER_JUMP_UP;
        if (flying && !hopping)
            Hops++;
        hopping = flying;
    }

    /// <summary>A stand's flight and a skill's jump or flight rise far above the ground; only leaving the arena counts then.</summary>
    bool comingDown;

    void WatchGround(Vector3 at, NavigationSystem nav)
    {
        // A skill's flight ends high up, and the hero drifts down from there.
        var skyward =
            Hero.Jump_State is JUMP_STATE.SUPER_JUMP_UP or JUMP_STATE.SPLASHJUMP_UP or JUMP_STATE.SPLASHJUMP_DOWN
            || Hero.IsSkillRunning(SKILL_TYPE.FLYING)
            || Hero.IsSkillRunning(SKILL_TYPE.JUMPER);
        comingDown = skyward || (comingDown && Hero.Char_Controller is not { IsGrounded: true });
        var aloft = Ai.IsHoppingFromStand || comingDown;
        var off = at.Y < BelowArena || (!aloft && !nav.SamplePosition(at, OffGround, out _));
        if (off && !wasOff)
        {
            Falls++;
            FallNote = $"at {at:0.0} in {Ai.AIBehaviour}/{Ai.AIMovestate} jump {Hero.Jump_State} skills {SkillsNote()}";
        }
        wasOff = off;
    }

    string AgentNote() =>
        Ai.nav is { } agent
            ? $"(agent {(agent.Enabled ? "on" : "off")}{(agent.IsStopped ? " stopped" : "")}{(agent.PathPending ? " pending" : "")}, {agent.RemainingDistance:0.0} m left, wish {Flat(agent.DesiredVelocity):0.0})"
            : "";

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
