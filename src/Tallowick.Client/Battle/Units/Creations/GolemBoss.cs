/*
 * Drives a boss through two linked state machines that Update steps once a frame after
 * Init_Creation has set IsInit. BossBehaviourState goes Judge, InitSkill, Skill and back to Judge,
 * with a detour through InitJump and Jump for the third skill. BossMoveState handles walking, and
 * the behaviour step sets it to Stopped or InitMove. ActSkillIndex ties the parts together: it
 * selects the entry in BossSkills and also decides how Find_Target chooses. Only the copy whose
 * User_Kind is PLAYER makes these decisions, while Hit runs on copies too and keeps their used
 * thresholds in step.
 */
using System.Collections;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Input;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Battle;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// The golem, the big-boss mode's boss. On the battle master's client it walks after the nearest unit, fires
/// its two shell skills, and at three-quarters, half and a quarter of its hit points leaps high and lands
/// beside a unit, where a shock wave goes off and the double-damage event starts. Its hit points are the
/// server's; the other clients show the master's relayed copy.
/// </summary>
public sealed partial class GolemBoss : BossBase
{
    public enum GolemBossAniKnd
    {
        Skill1 = 0,
        Skill2 = 1,
        Skill3 = 2,
        JumpUp = 3,
        Die = 4,
    }

    /// <summary>
    /// One hit-point threshold. EventStartValue is a share of MaxHP from 0 to 1, and
    /// HasStartedEvent keeps the threshold from firing twice until Init_SpecificEvent rebuilds the
    /// list.
    /// </summary>
    public sealed class BossSpecificEventInfo
    {
        public int EventIdx;
        public float EventStartValue;
        public bool HasStartedEvent;
    }

    /// <summary>
    /// Kept in the same order as the values of GolemBossAniKnd, so index 3 and JumpUp = 3 name the
    /// same animation. Change both together.
    /// </summary>
    public static readonly string[] AnimationNames = ["Skill1", "Skill2", "Skill3", "JumpUp", "Die"];

    public const string EffectBossLanding = "Effect_BossLanding";
    public const string EffectGroundTargeting = "Effect_GroundTargeting";

    /// <summary>Units standing this high or higher are never the golem's target.</summary>
    public const float MaxTargetHeight = 7f;

    /// <summary>Random picks the jump makes before it keeps the old target.</summary>
    public const int JumpPickTries = 31;

    /// <summary>Projectiles each skill makes in one use.</summary>
    public static int GetMakeCount(SKILL_TYPE type) =>
        type switch
        {
            SKILL_TYPE.BOSS_SKILL1 => 3,
            SKILL_TYPE.BOSS_SKILL2 => 24,
            SKILL_TYPE.BOSS_SKILL3 => 1,
            _ => 0,
        };

    /// <summary>The relayed move's length: the shared head, then the golem's own part.</summary>
    public const int MoveBytes = 70;

    public float MaxJumpGrevity = 3f;
    public bool isTriggerJumpDownAni;
    public readonly List<BossSpecificEventInfo> SpecificEvnetLst = [];

    [Optional]
    public Entity? JumpSkillLandingEffTr;

    [Optional]
    public Entity? LandingPointEffTr;
    public bool Net_TriggerPlayAni;
    public Vector3 Net_JumpEffPosition;
    public Vector3 Net_LandingPointEffPosition;

    /// <summary>Seconds the golem shows a hit by a brighter tint.</summary>
    public const float HitFlashSeconds = 0.3f;

    [Optional]
    public Engine.Graphics.Meshes.MeshRenderer? GolemBossSkinnedMeshRenderer;

    static float Dt => World.Current.Clock.DeltaTime;

    /// <summary>
    /// Read afresh at each use, so a change of User_Kind moves control to or from this copy without
    /// another Init_Creation.
    /// </summary>
    bool IsMaster => User_Kind == CHAR_USER_KIND.PLAYER;

    public override void Init_Creation()
    {
        base.Init_Creation();
        Tr = Transform;
        // The ??= lookups keep a reference that is already set, so a repeated Init_Creation does
        // not search the entity again.
        nav ??= GetComponent<Engine.Navigation.NavAgent>();
        Cc ??= GetComponent<CharacterController>();
        animator ??= Entity.GetComponentInChildren<Engine.Animation.Animator>(true);
        ActEventController ??= Entity.GetComponentInChildren<FrameActEventController>(true);
        GolemBossSkinnedMeshRenderer ??= Entity.GetComponentInChildren<Engine.Graphics.Meshes.MeshRenderer>(true);
        SkillType = SKILL_TYPE.BOSS_SKILL1;
        Init_CallbackEvents();
        Init_SpecificEvent();
        if (nav is { } agent)
            agent.Warp(StartPos);
        Transform.Position = StartPos;
        // RefLv has to be known before MaxHP is worked out and before SetUpSkill scales the
        // damage, since both use it.
        RefLv = GetBossRefLv(Link_Script.i.Dic_PlayerGameDatas.Values);
        var tables = TableDataManager.instance;
        // With a base of 1000, 10 percent per level and RefLv 3, this gives 1000 + 1000 * 0.1 * 3
        // = 1300, and the golem starts full.
        MaxHP = MY_HP = MaxHpFor(
            tables.Get_ConstValue(Tallowick.Protocol.Tables.ConstValue_TYPE.Const_BossHP),
            tables.Get_ConstValue(Tallowick.Protocol.Tables.ConstValue_TYPE.Const_BossIncreaseHpPersantByLv),
            RefLv
        );
        // The agent must not turn the body, because Judge_Movement does that itself through
        // SetLooking.
        if (nav is { } walker)
            walker.UpdateRotation = false;
        DoChange_UserKind(User_Kind);
        BossMoveState = AIMoveState.Idle;
        DestinyKnd = DestinationKind.Enemy;
        BossBehaviourState = AIBehaviourState.Judge;
        jumpState = JUMP_STATE.IDEL;
        Boss_Grevity = RestingGravity;
        // The hashes are added only while the list is empty. A second initialisation would
        // otherwise append duplicates.
        if (AnimationHashes.Count == 0)
            foreach (var name in AnimationNames)
                AnimationHashes.Add(Engine.Animation.Animator.StringToHash(name));
        for (var i = 0; i < BossSkills.Count; i++)
            SetUpSkill(BossSkills[i], i);
        if (Game_Script?.GamePlay_UI.Live() is { } hud)
        {
            hud.SetView_BossHpBar(true, MY_HP);
            hud.Add_BossIndicator(Transform);
        }
        // Set near the end because Update does nothing until it is true, so no step runs on a
        // half-prepared golem.
        IsInit = true;
        IsDie = false;
    }

    /// <summary>The boss's hit points: the base and a share of it more for each reference level.</summary>
    public static float MaxHpFor(float baseHp, float percentPerLevel, int refLv) =>
        baseHp + baseHp * (percentPerLevel / 100f) * refLv;

    /// <summary>The heroes' levels of hero, weapon and both skills, summed, per hero, then by four, in whole numbers.</summary>
    public static int GetBossRefLv(IEnumerable<PlayerGameData> players)
    {
        var sum = 0;
        var count = 0;
        foreach (var data in players)
        {
            count++;
            sum += data.Char_Level + data.Main_Gun_Level + data.SkillLevels[1] + data.SkillLevels[2];
        }
        // Both divisions drop the remainder. Two heroes with sums 10 and 13 give 23 / 2 = 11, then
        // 11 / 4 = 2. With no players the result is 0, which avoids dividing by zero and leaves
        // the base hit points unscaled.
        return count == 0 ? 0 : sum / count / 4;
    }

    /// <summary>
    /// The skill's type follows from its place in BossSkills, which relies on the boss skill types
    /// having consecutive values. Slot 2 thus becomes BOSS_SKILL3, the jump that Judge_Behaivour
    /// asks for with ActSkillIndex = 2.
    /// </summary>
    void SetUpSkill(PlayerSkillInfo skill, int slot)
    {
        skill.SkillType = SKILL_TYPE.BOSS_SKILL1 + slot;
        skill.SlotIndex = slot;
        skill.PassedSkill_CoolTime = skill.PassedSkill_GlCoolTime = skill.PassedSkill_RunningTime = 0f;
        skill.PassedContinusHit_Time = 0f;
        // Without a table row the type, slot and cleared timers stand, but the durations,
        // SkillIndex and damage stay as they were.
        if (TableDataManager.instance.Get_SkillInfo(skill.SkillType) is not { } row)
            return;
        skill.SkillIndex = (int)row.SkillIndex;
        skill.Skill_CoolMaxTime = row.CoolTime;
        skill.Skill_RunningMaxTime = row.RunningTime;
        skill.Skill_GlCoolMaxTime = row.Gl_CoolTime;
        skill.Damage = StaticMethod.Get_nextSpec(row.SkillVal1, RefLv, true, DefineKey.UPG_ABLT_RATE, 1);
    }

    /// <summary>Points the jump phases and the frame-action events at this golem.</summary>
    public void Init_CallbackEvents()
    {
        Process_JumpSplashJumpUp = Callback_JumpSplashJumpUp;
        Process_JumpSplashJumpDown = Callback_JumpSplashJumpDown;
        ActEventController?.Init_ActEventController(Do_SkillStartEvent);
    }

    public void Init_SpecificEvent()
    {
        // Clearing first makes every threshold usable again. The entries must stay in falling
        // order, because IsStartSpecificEvent takes the first one that is due.
        SpecificEvnetLst.Clear();
        SpecificEvnetLst.Add(new BossSpecificEventInfo { EventIdx = 1, EventStartValue = 0.75f });
        SpecificEvnetLst.Add(new BossSpecificEventInfo { EventIdx = 2, EventStartValue = 0.5f });
        SpecificEvnetLst.Add(new BossSpecificEventInfo { EventIdx = 3, EventStartValue = 0.25f });
    }

    /// <summary>Starts the first threshold not yet started that the hit points have reached, one per call.</summary>
    public bool IsStartSpecificEvent()
    {
        // At 400 of 1000 hit points the share is 0.4. The first call starts 0.75, the next starts
        // 0.5, and 0.25 is skipped because it is still below the share. One heavy hit can
        // therefore lead to two jumps in turn.
        var share = MaxHP > 0f ? MY_HP / MaxHP : 0f;
        foreach (var entry in SpecificEvnetLst)
        {
            if (entry.HasStartedEvent || entry.EventStartValue < share)
                continue;
            entry.HasStartedEvent = true;
            DebugX.Log($"Boss threshold {entry.EventIdx} at {share:0.00}");
            return true;
        }
        return false;
    }

    protected override void Update()
    {
        if (!IsInit || Game_Script is not { } hub || hub.GameOver_Check)
            return;
        if (IsMaster && World.Input.GetKeyDown(Key.B))
        {
            BossBehaviourState = AIBehaviourState.Skill;
            ActSkillIndex = 2;
        }
        // Behaviour runs before movement, so a Stopped set by a skill choice halts the agent in
        // the same frame.
        Send_TransformData_Operation();
        Network_Transform_Operation();
        Judge_Behaivour();
        Judge_Movement();
        Grevity_Operation();
        Skill_Time_Operation();
        Judge_TargetState();
        Animator_Play_Operation();
    }

    /// <summary>
    /// Gates behaviour, movement, gravity and skill timers together, so setting IsDie halts all
    /// four at once.
    /// </summary>
    bool Thinks => IsMaster && !IsDie;

    public override void Judge_Behaivour()
    {
        if (!Thinks)
            return;
        switch (BossBehaviourState)
        {
            case AIBehaviourState.Judge:
                BossBehaviourState = AIBehaviourState.InitSkill;
                break;
            case AIBehaviourState.InitSkill:
                // Nothing new is chosen while a skill is still running. This is what spaces out
                // attacks, since the Skill case returns to Judge right after calling Attack.
                if (!IsAllSkillNotRunning())
                    break;
                // A due threshold comes before the random choice and skips both the waiting time
                // and the probability roll.
                if (IsStartSpecificEvent())
                    ActSkillIndex = 2;
                else if (!StaticMethod.TimeCount(ref TryActSkillPassedTime, TryActSkillTime))
                {
                    // While waiting for the next attempt, the golem resumes the walk that the last
                    // skill stopped, but not before the jump has ended.
                    if (BossMoveState == AIMoveState.Stopped && jumpState == JUMP_STATE.IDEL)
                        BossMoveState = AIMoveState.InitMove;
                    break;
                }
                else
                {
                    // Gives 0 or 1, so the jump in slot 2 is never drawn here. If the roll below
                    // fails, the state stays InitSkill.
                    var pick = World.Random.Next(2);
                    if (!StaticMethod.Probability(ActSkillPersant, 100))
                        break;
                    ActSkillIndex = pick;
                }
                // Must follow the choice of ActSkillIndex, which Find_Target reads to pick its
                // search.
                Find_Target();
                BossBehaviourState = AIBehaviourState.Skill;
                BossMoveState = AIMoveState.Stopped;
                break;
            case AIBehaviourState.Skill:
                if (BossSkills[ActSkillIndex].SkillType == SKILL_TYPE.BOSS_SKILL3)
                {
                    BossBehaviourState = AIBehaviourState.InitJump;
                    break;
                }
                Attack();
                BossBehaviourState = AIBehaviourState.Judge;
                break;
            case AIBehaviourState.InitJump:
                // The state is not changed here. As long as it remains InitJump, StartJump is
                // called again on each frame.
                StartJump();
                break;
            case AIBehaviourState.Jump:
                if (jumpState == JUMP_STATE.IDEL)
                    BossBehaviourState = AIBehaviourState.Judge;
                break;
        }
    }

    public override void Judge_Movement()
    {
        if (!Thinks)
            return;
        switch (BossMoveState)
        {
            case AIMoveState.InitMove:
                if (nav is { } agent)
                {
                    agent.Enabled = true;
                    agent.IsStopped = false;
                }
                NowDestinyPosition = FindNextDestinationPosition(DestinyKnd);
                nav?.SetDestination(NowDestinyPosition);
                BossMoveState = AIMoveState.Moving;
                break;
            case AIMoveState.Moving:
                // The remaining distance is not judged until the path has been worked out.
                if (nav is { Enabled: true, PathPending: true })
                    break;
                SetLooking(NowDestinyPosition - Transform.Position, 8f);
                // A missing or disabled agent also counts as arrived, so the golem passes on to
                // InitMove, which enables the agent again.
                if (nav is not { Enabled: true } walker || walker.RemainingDistance <= 0.5f)
                    BossMoveState = AIMoveState.Arrived;
                break;
            case AIMoveState.Arrived:
                // Arriving leads straight to a new destination, so walking goes on until a skill
                // sets Stopped.
                BossMoveState = AIMoveState.InitMove;
                break;
            case AIMoveState.Stopped:
                if (nav is { Enabled: true } stopping)
                    stopping.IsStopped = true;
                break;
        }
        Ani_Move(nav is { Enabled: true } moving ? moving.Velocity.Length() : 0f);
    }

    public override void Grevity_Operation()
    {
        if (Thinks)
            base.Grevity_Operation();
    }

    public override void Skill_Time_Operation()
    {
        if (!Thinks)
            return;
        // Despite their names, these timers hold the time left. With 0.01 left and a frame of
        // 0.016 the result is 0, never a negative number.
        foreach (var skill in BossSkills)
        {
            skill.PassedSkill_CoolTime = Math.Max(0f, skill.PassedSkill_CoolTime - Dt);
            skill.PassedSkill_GlCoolTime = Math.Max(0f, skill.PassedSkill_GlCoolTime - Dt);
            skill.PassedSkill_RunningTime = Math.Max(0f, skill.PassedSkill_RunningTime - Dt);
        }
    }

    bool Pickable(UnitBase unit) => unit != this && unit.MY_HP > 0f && unit.Transform.Position.Y < MaxTargetHeight;

    static bool InTheAir(UnitBase unit) =>
        unit is Player_Script hero
        && (
            hero.IsSkillRunning(SKILL_TYPE.JUMPER)
            || hero.IsSkillRunning(SKILL_TYPE.FLYING)
            || hero.IsSkillRunning(SKILL_TYPE.SPLASHDOWN)
        );

    /// <summary>
    /// Uses random picks for the jump and the nearest unit for the other skills. If nothing suits,
    /// TargetUnit keeps its value.
    /// </summary>
    public override void Find_Target()
    {
        if (!IsMaster || Game_Script is not { } hub)
            return;
        var units = hub.GameDynamicUnits;
        if (ActSkillIndex == 2)
        {
            // An empty list has no unit to index, so the old target stays.
            if (units.Count == 0)
                return;
            for (var i = 0; i < JumpPickTries; i++)
            {
                var pick = units[World.Random.Next(units.Count)].Live();
                if (pick is null || !Pickable(pick) || InTheAir(pick))
                    continue;
                TargetUnit = pick;
                return;
            }
            return;
        }
        UnitBase? best = null;
        // Starting from infinity lets the first pickable unit win. On equal distances the earlier
        // one in the list is kept.
        var bestDistance = float.PositiveInfinity;
        foreach (var unit in units)
        {
            if (unit.Live() is not { } live || !Pickable(live))
                continue;
            var d = Vector3.Distance(Transform.Position, live.Transform.Position);
            if (d < bestDistance)
                (best, bestDistance) = (live, d);
        }
        if (best is not null)
            TargetUnit = best;
    }

    public override void Judge_TargetState()
    {
        if (!IsMaster || TargetUnit.Live() is not { } target)
            return;
        // The nearest search does not test InTheAir, so a hero in mid-jump chosen there is dropped
        // here later in the same Update.
        if (target.MY_HP <= 0f || InTheAir(target))
            TargetUnit = null;
    }

    /// <summary>
    /// The argument is the hit points left, not the damage: zero or less means death.
    /// </summary>
    public override void Hit(float hp)
    {
        base.Hit(hp);
        Game_Script?.GamePlay_UI.Live()?.Set_BossHpBar(hp);
        // Comes after base.Hit because the method reads MY_HP rather than the argument.
        if (!IsMaster)
            MarkPassedThresholds();
        if (GolemBossSkinnedMeshRenderer is { } body && hp > 0f)
            StartRoutine(Flash(body));
        if (hp > 0f)
            return;
        DebugX.Log("The boss is down");
        // The guard starts the death animation once, even if Hit is called again with zero.
        if (!IsDie)
        {
            Set_Animator_Playing(GolemBossAniKnd.Die);
            IsDie = true;
        }
        Game_Script?.GamePlay_UI.Live()?.Set_BossDamageEvent(false);
    }

    /// <summary>
    /// A copy marks the thresholds its hit points have passed as used, since the master jumps for them; a
    /// copy that becomes the master after a hand-over does not jump for them again.
    /// </summary>
    void MarkPassedThresholds()
    {
        var share = MaxHP > 0f ? MY_HP / MaxHP : 0f;
        // Unlike IsStartSpecificEvent, this marks all reached thresholds at once: a share of 0.4
        // uses up 0.75 and 0.5 and leaves 0.25.
        foreach (var entry in SpecificEvnetLst)
            if (entry.EventStartValue >= share)
                entry.HasStartedEvent = true;
    }

    /// <summary>
    /// Waits frame by frame, about 19 frames at 0.016 seconds each, then sets plain white instead
    /// of restoring an earlier tint.
    /// </summary>
    IEnumerator Flash(Engine.Graphics.Meshes.MeshRenderer body)
    {
        body.Tint = new Engine.Graphics.Color(1.4f, 1.25f, 1.25f);
        for (var waited = 0f; waited < HitFlashSeconds; waited += Dt)
            yield return null;
        body.Tint = Engine.Graphics.Color.White;
    }
}
