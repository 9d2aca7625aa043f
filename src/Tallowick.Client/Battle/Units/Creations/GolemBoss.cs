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
public sealed class GolemBoss : BossBase
{
    public enum GolemBossAniKnd
    {
        Skill1 = 0,
        Skill2 = 1,
        Skill3 = 2,
        JumpUp = 3,
        Die = 4,
    }

    public sealed class BossSpecificEventInfo
    {
        public int EventIdx;
        public float EventStartValue;
        public bool HasStartedEvent;
    }

    public static readonly string[] AnimationNames = ["Skill1", "Skill2", "Skill3", "JumpUp", "Die"];

    public const string EffectBossLanding = "Effect_BossLanding";
    public const string EffectGroundTargeting = "Effect_GroundTargeting";

    /// <summary>Units standing this high or higher are never the golem's target.</summary>
    public const float MaxTargetHeight = 7f;

    /// <summary>Random picks the jump makes before it keeps the old target.</summary>
    public const int JumpPickTries = 31;

    /// <summary>Projectiles each skill makes in one use.</summary>
    public static int MakeCount(SKILL_TYPE type) =>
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
    public Engine.Graphics.Meshes.MeshRenderer? BodyRenderer;

    static float Dt => World.Current.Clock.DeltaTime;

    bool IsMaster => User_Kind == CHAR_USER_KIND.PLAYER;

    public override void Init_Creation()
    {
        base.Init_Creation();
        Tr = Transform;
        nav ??= GetComponent<Engine.Navigation.NavAgent>();
        Cc ??= GetComponent<CharacterController>();
        animator ??= Entity.GetComponentInChildren<Engine.Animation.Animator>(true);
        ActEventController ??= Entity.GetComponentInChildren<FrameActEventController>(true);
        BodyRenderer ??= Entity.GetComponentInChildren<Engine.Graphics.Meshes.MeshRenderer>(true);
        SkillType = SKILL_TYPE.BOSS_SKILL1;
        Process_JumpSplashJumpUp = Callback_JumpSplashJumpUp;
        Process_JumpSplashJumpDown = Callback_JumpSplashJumpDown;
        ActEventController?.Init_ActEventController(Do_SkillStartEvent);
        Init_SpecificEvent();
        if (nav is { } agent)
            agent.Warp(StartPos);
        Transform.Position = StartPos;
        RefLv = GetBossRefLv(Link_Script.i.Dic_PlayerGameDatas.Values);
        var tables = TableDataManager.instance;
        MaxHP = MY_HP = MaxHpFor(
            tables.Get_ConstValue(Tallowick.Protocol.Tables.ConstValue_TYPE.Const_BossHP),
            tables.Get_ConstValue(Tallowick.Protocol.Tables.ConstValue_TYPE.Const_BossIncreaseHpPersantByLv),
            RefLv
        );
        if (nav is { } walker)
            walker.UpdateRotation = false;
        DoChange_UserKind(User_Kind);
        BossMoveState = AIMoveState.Idle;
        DestinyKnd = DestinationKind.Enemy;
        BossBehaviourState = AIBehaviourState.Judge;
        jumpState = JUMP_STATE.IDEL;
        Boss_Grevity = RestingGravity;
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
        return count == 0 ? 0 : sum / count / 4;
    }

    void SetUpSkill(PlayerSkillInfo skill, int slot)
    {
        skill.SkillType = SKILL_TYPE.BOSS_SKILL1 + slot;
        skill.SlotIndex = slot;
        skill.PassedSkill_CoolTime = skill.PassedSkill_GlCoolTime = skill.PassedSkill_RunningTime = 0f;
        skill.PassedContinusHit_Time = 0f;
        if (TableDataManager.instance.Get_SkillInfo(skill.SkillType) is not { } row)
            return;
        skill.SkillIndex = (int)row.SkillIndex;
        skill.Skill_CoolMaxTime = row.CoolTime;
        skill.Skill_RunningMaxTime = row.RunningTime;
        skill.Skill_GlCoolMaxTime = row.Gl_CoolTime;
        skill.Damage = StaticMethod.Get_nextSpec(row.SkillVal1, RefLv, true, DefineKey.UPG_ABLT_RATE, 1);
    }

    public void Init_SpecificEvent()
    {
        SpecificEvnetLst.Clear();
        SpecificEvnetLst.Add(new BossSpecificEventInfo { EventIdx = 1, EventStartValue = 0.75f });
        SpecificEvnetLst.Add(new BossSpecificEventInfo { EventIdx = 2, EventStartValue = 0.5f });
        SpecificEvnetLst.Add(new BossSpecificEventInfo { EventIdx = 3, EventStartValue = 0.25f });
    }

    /// <summary>Starts the first threshold not yet started that the hit points have reached, one per call.</summary>
    public bool IsStartSpecificEvent()
    {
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
        Send_TransformData_Operation();
        Network_Transform_Operation();
        Judge_Behaivour();
        Judge_Movement();
        Grevity_Operation();
        Skill_Time_Operation();
        Judge_TargetState();
        Animator_Play_Operation();
    }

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
                if (!IsAllSkillNotRunning())
                    break;
                if (IsStartSpecificEvent())
                    ActSkillIndex = 2;
                else if (!StaticMethod.TimeCount(ref TryActSkillPassedTime, TryActSkillTime))
                {
                    if (BossMoveState == AIMoveState.Stopped && jumpState == JUMP_STATE.IDEL)
                        BossMoveState = AIMoveState.InitMove;
                    break;
                }
                else
                {
                    var pick = World.Random.Next(2);
                    if (!StaticMethod.Probability(ActSkillPersant, 100))
                        break;
                    ActSkillIndex = pick;
                }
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
                StartJump();
                break;
            case AIBehaviourState.Jump:
                if (jumpState == JUMP_STATE.IDEL)
                    BossBehaviourState = AIBehaviourState.Judge;
                break;
        }
    }

    void StartJump()
    {
        if (nav is { } agent)
            agent.Enabled = false;
        BossBehaviourState = AIBehaviourState.Jump;
        BossMoveState = AIMoveState.Stopped;
        jumpState = JUMP_STATE.SPLASHJUMP_UP;
        RequestAnimation(GolemBossAniKnd.JumpUp);
        isTriggerJumpDownAni = false;
        BossJumpLandingDirSign = World.Random.Next(2) == 0 ? 1f : -1f;
        JumpSkillLandingEffTr ??= TakeEffectAt(EffectBossLanding, Transform, new Vector3(0f, 1f, 0f));
        if (
            LandingPointEffTr is null
            && TakeEffectAt(EffectGroundTargeting, Link_Script.i.Effect_OJ_Set, null) is { } mark
        )
        {
            mark.SetActive(false);
            LandingPointEffTr = mark;
        }
    }

    static Entity? TakeEffectAt(string name, Transform? parent, Vector3? local)
    {
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(name, PoolObjectType.Effect) is not { } copy)
            return null;
        if (parent is not null)
            copy.Transform.SetParent(parent, false);
        if (local is { } at)
            copy.Transform.LocalPosition = at;
        return copy;
    }

    static void GiveEffect(string name, ref Entity? copy)
    {
        if (copy is not null && copy.Live() is not null)
            ObjectPoolManager.Getinstance.Release_PoolingObject(name, copy);
        copy = null;
    }

    void RequestAnimation(GolemBossAniKnd kind)
    {
        PlayAnimtionIndex = (int)kind;
        IsTriggerPlayAni = true;
    }

    public void Callback_JumpSplashJumpUp()
    {
        Boss_Grevity += Dt;
        if (Boss_Grevity >= MaxJumpGrevity)
            jumpState = JUMP_STATE.SPLASHJUMP_DOWN;
    }

    public void Callback_JumpSplashJumpDown()
    {
        Boss_Grevity = Math.Max(Boss_Grevity - 2f * Dt, -MaxJumpGrevity);
        var floor = PhysicsSystem.Current.Raycast(
            Transform.Position,
            -Vector3.UnitY,
            float.PositiveInfinity,
            ~PhysicsLayers.GetMask(DefineKey.LayerOutSideCube),
            out var ground
        )
            ? ground.Point
            : Vector3.Zero;
        var target = TargetUnit.Live();
        if (target is not null)
        {
            var step = JumpStep(
                Transform.Position,
                target.Transform.Position,
                target.Transform.Right,
                BossJumpLandingDirSign
            );
            MoveSideways(new Vector3(step.X, 0f, step.Z));
            if (LandingPointEffTr.Live() is { } mark)
            {
                mark.SetActive(true);
                mark.Transform.Position = new Vector3(
                    Transform.Position.X + step.X,
                    floor.Y,
                    Transform.Position.Z + step.Z
                );
            }
            var look = target.Transform.Position - Transform.Position;
            look.Y = 0f;
            SetLooking(look, 10f);
        }
        if (Vector3.Distance(floor, Transform.Position) < 100f && !isTriggerJumpDownAni)
        {
            RequestAnimation(GolemBossAniKnd.Skill3);
            isTriggerJumpDownAni = true;
        }
        if (LastMoveFlags != CollisionFlags.Below)
            return;
        jumpState = JUMP_STATE.IDEL;
        Boss_Grevity = RestingGravity;
        Game_Script?.Process_BigbossEvent(true);
        BossDamageEvent_SendData(true);
        Attack();
    }

    /// <summary>
    /// The falling golem's sideways step toward the side of its target it lands on: up to 3 units a frame,
    /// none once within 5 units.
    /// </summary>
    public static Vector3 JumpStep(Vector3 boss, Vector3 target, Vector3 targetRight, float side)
    {
        var aim = target + targetRight * side * 3f;
        var toward = aim - boss;
        if (toward.LengthSquared() < 1e-6f)
            return Vector3.Zero;
        var step = Vector3.Distance(target, boss) >= 5f ? 3f : 0f;
        var dir = Vector3.Normalize(toward) * step;
        return new Vector3(dir.X, 0f, dir.Z);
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
                if (nav is { Enabled: true, PathPending: true })
                    break;
                SetLooking(NowDestinyPosition - Transform.Position, 8f);
                if (nav is not { Enabled: true } walker || walker.RemainingDistance <= 0.5f)
                    BossMoveState = AIMoveState.Arrived;
                break;
            case AIMoveState.Arrived:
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

    public override void Find_Target()
    {
        if (!IsMaster || Game_Script is not { } hub)
            return;
        var units = hub.GameDynamicUnits;
        if (ActSkillIndex == 2)
        {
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
        if (target.MY_HP <= 0f || InTheAir(target))
            TargetUnit = null;
    }

    /// <summary>Uses the chosen skill: its timers set full, its shells or the shock wave made.</summary>
    public override void Attack()
    {
        if (ActSkillIndex < 0 || ActSkillIndex >= BossSkills.Count)
            return;
        var skill = BossSkills[ActSkillIndex];
        skill.PassedSkill_CoolTime = skill.Skill_CoolMaxTime;
        skill.PassedSkill_GlCoolTime = skill.Skill_GlCoolMaxTime;
        skill.PassedSkill_RunningTime = skill.Skill_RunningMaxTime;
        if (skill.SkillType == SKILL_TYPE.BOSS_SKILL3)
        {
            GiveEffect(EffectGroundTargeting, ref LandingPointEffTr);
            GiveEffect(EffectBossLanding, ref JumpSkillLandingEffTr);
        }
        else
            RequestAnimation((GolemBossAniKnd)ActSkillIndex);
        var timed =
            ActEventController?.AllFrameActEvents.Exists(t =>
                t.StartFrameActEvents.Exists(e => e.TargetIndex == skill.SkillIndex)
            )
            ?? false;
        if (timed)
            ActEventController!.Start_ActEvent(skill.SkillIndex);
        else
            BossSkill_Make(skill.SkillType, MakeCount(skill.SkillType));
    }

    public override void Do_SkillStartEvent(FrameActDetailInfo act)
    {
        if (TableDataManager.instance.Get_SkillInfo((uint)act.TargetIndex) is null)
            return;
        if (Get_BossSkill(act.TargetIndex) is { } skill)
            BossSkill_Make(skill.SkillType, MakeCount(skill.SkillType));
    }

    /// <summary>One projectile's launch values, as the golem gives them for each of its skills.</summary>
    public readonly record struct Launch(
        float Force,
        Vector3 Start,
        Vector3 Target,
        ATTACK_HIT_TYPE HitType,
        float ExplosionTime
    );

    /// <summary>
    /// Where projectile <paramref name="index"/> of a use of <paramref name="type"/> starts and flies: three
    /// straight shells ahead and to both sides; two rings of twelve curved shells, the inner at half force;
    /// the shock wave at the feet.
    /// </summary>
    public static Launch LaunchOf(SKILL_TYPE type, int index, Vector3 at, Quaternion facing, Random random)
    {
        Vector3 Axes(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), facing);
        switch (type)
        {
            case SKILL_TYPE.BOSS_SKILL1:
                var d = index == 0 ? 0f : MathF.Pow(-1f, index);
                var dir = Axes(d, 0f, 1f);
                var lift = Axes(0f, 1.5f, 0f);
                return new Launch(1200f, at + dir + lift, at + lift + 100f * dir, ATTACK_HIT_TYPE.Bomb_Rocket, 10f);
            case SKILL_TYPE.BOSS_SKILL2:
                var force = 600f + random.NextSingle() * 200f;
                if (index < 12)
                    force *= 0.5f;
                var a = (index % 12) * 30f * MathF.PI / 180f;
                var centre = at + 2f * Vector3.UnitY;
                var r = index < 12 ? 4f : 5f;
                var start = centre + Axes(2f * MathF.Cos(a), 2f * centre.Y, 2f * MathF.Sin(a));
                var end = centre + Axes(r * MathF.Cos(a), r * centre.Y, r * MathF.Sin(a));
                return new Launch(force, start, end, ATTACK_HIT_TYPE.Bomb_Rocket, 2.5f + random.NextSingle());
            case SKILL_TYPE.BOSS_SKILL3:
                return new Launch(0f, at, Vector3.Zero, ATTACK_HIT_TYPE.Crash_Splash, 2.5f + random.NextSingle());
            default:
                return new Launch(0f, Vector3.Zero, Vector3.Zero, ATTACK_HIT_TYPE.Bomb_Rocket, 0f);
        }
    }

    /// <summary>
    /// Makes the projectiles of one use in the name of the battle master's hero, whose projectile counter
    /// they share, keyed "BossBomb_" and that count; none while the master's hero is missing.
    /// </summary>
    public void BossSkill_Make(SKILL_TYPE type, int count)
    {
        if (Game_Script is not { } hub)
            return;
        for (var i = 0; i < count; i++)
        {
            var launch = LaunchOf(type, i, Transform.Position, Transform.Rotation, World.Random);
            if (hub.Char_Players.GetValueOrDefault(Link_Script.i.BattleMasterUserId).Live() is not { } master)
                continue;
            var key = "BossBomb_" + master.Grenade_Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(
                DefineKey.Get_UsingSkillObjectName(type),
                PoolObjectType.Granade
            );
            if (copy?.GetComponentInChildren<Grenade_Script>() is not { } shell)
                continue;
            copy.Name = key;
            var toward = launch.Target - launch.Start;
            copy.Transform.Rotation =
                toward.LengthSquared() > 1e-6f ? Angles.LookRotation(Vector3.Normalize(toward)) : Quaternion.Identity;
            copy.Transform.Position = launch.Start;
            shell.Grenade_User_Kind = CHAR_USER_KIND.PLAYER;
            shell.Game_Script = hub;
            shell.User_ID = User_ID;
            shell.User_Team = User_Team;
            shell.CreateIndex = master.Grenade_Count;
            shell.OJ_Name = key;
            shell.SkillType = type;
            shell.AttackHit_Type = launch.HitType;
            shell.LancherKnd = ExplosionLauncherKind.Creation;
            shell.Start_Pos = launch.Start;
            shell.Target_Pos = launch.Target;
            shell.Damage = Get_BossSkill(type)?.Damage ?? 0f;
            shell.Explosion_Time_MAX = launch.ExplosionTime;
            hub.Grenade_Data[key] = shell;
            shell.Init_Grenade();
            shell.Owner_Type = 1;
            shell.Grenade_Shot(launch.Force, null);
            master.Grenade_Count++;
        }
    }

    void Network_Transform_Operation()
    {
        if (!IsRemoteCopy)
            return;
        EaseTowardRelayed(Net_Position, Net_EulerAngles, Dt);
        Ani_Move(Param_AniMoveZ);
        if (Net_JumpEffPosition != Vector3.Zero)
            JumpSkillLandingEffTr ??= TakeEffectAt(EffectBossLanding, Transform, new Vector3(0f, 1f, 0f));
        else
            GiveEffect(EffectBossLanding, ref JumpSkillLandingEffTr);
        if (Net_LandingPointEffPosition != Vector3.Zero)
        {
            if (
                LandingPointEffTr is null
                && TakeEffectAt(EffectGroundTargeting, Link_Script.i.Effect_OJ_Set, null) is { } mark
            )
            {
                mark.Transform.Position = Net_LandingPointEffPosition;
                LandingPointEffTr = mark;
            }
            if (LandingPointEffTr.Live() is { } shown)
                shown.Transform.Position = Vector3.Lerp(
                    shown.Transform.Position,
                    Net_LandingPointEffPosition,
                    Math.Clamp(Net_MoveDistance, 0f, 1f)
                );
        }
        else
            GiveEffect(EffectGroundTargeting, ref LandingPointEffTr);
    }

    void Ani_Move(float moveZ)
    {
        Param_AniMoveZ = moveZ;
        animator?.SetFloat("Move_Z", moveZ);
    }

    void Animator_Play_Operation()
    {
        if (!IsTriggerPlayAni)
            return;
        IsTriggerPlayAni = false;
        if (IsMaster)
            Net_TriggerPlayAni = true;
        if (animator is not { Enabled: true } anim)
            return;
        if (PlayAnimtionIndex == (int)GolemBossAniKnd.JumpUp)
            anim.SetTrigger("JumpUp");
        else if (PlayAnimtionIndex >= 0 && PlayAnimtionIndex < AnimationHashes.Count)
            anim.Play(AnimationHashes[PlayAnimtionIndex], 0, 0f);
    }

    public override void Hit(float hp)
    {
        base.Hit(hp);
        Game_Script?.GamePlay_UI.Live()?.Set_BossHpBar(hp);
        if (!IsMaster)
            MarkPassedThresholds();
        if (BodyRenderer is { } body && hp > 0f)
            StartRoutine(Flash(body));
        if (hp > 0f)
            return;
        DebugX.Log("The boss is down");
        if (!IsDie)
        {
            RequestAnimation(GolemBossAniKnd.Die);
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
        foreach (var entry in SpecificEvnetLst)
            if (entry.EventStartValue >= share)
                entry.HasStartedEvent = true;
    }

    IEnumerator Flash(Engine.Graphics.Meshes.MeshRenderer body)
    {
        body.Tint = new Engine.Graphics.Color(1.4f, 1.25f, 1.25f);
        for (var waited = 0f; waited < HitFlashSeconds; waited += Dt)
            yield return null;
        body.Tint = Engine.Graphics.Color.White;
    }

    public override void DoChange_UserKind(CHAR_USER_KIND changingUserKnd)
    {
        User_Kind = changingUserKnd;
        if (changingUserKnd == CHAR_USER_KIND.NETWORK)
            Net_Position = Transform.Position;
        if (nav is { } agent)
            agent.Enabled = changingUserKnd == CHAR_USER_KIND.PLAYER;
    }

    public override void Send_TransformDatas()
    {
        if (BeginMoveRelay() is not { } data)
            return;
        WriteBodyPose(data, Param_AniMoveZ);
        data.InPutByte(Net_TriggerPlayAni);
        data.InPutByte(PlayAnimtionIndex);
        data.InPutByte(JumpSkillLandingEffTr.Live()?.Transform.Position ?? Vector3.Zero);
        data.InPutByte(LandingPointEffTr.Live()?.Transform.Position ?? Vector3.Zero);
        SendMoveRelay(data);
        Net_TriggerPlayAni = false;
    }

    /// <summary>
    /// Reads the master's relayed move from the unit index on (the golem's head carries the shared index like
    /// every unit's); an animation index out of the golem's range plays nothing.
    /// </summary>
    public override void Receive_CreationData(ByteData data)
    {
        _ = data.Getbyte();
        CreationType = data.Getbyte();
        Param_AniMoveZ = ReadBodyPose(data);
        Net_TriggerPlayAni = data.Getbool();
        var index = data.Getint();
        Net_JumpEffPosition = data.GetVector3();
        Net_LandingPointEffPosition = data.GetVector3();
        if (Net_TriggerPlayAni && index >= 0 && index < AnimationNames.Length)
        {
            PlayAnimtionIndex = index;
            IsTriggerPlayAni = true;
        }
        Net_MoveDistance = 0f;
    }

    public override void Direct_Set_NetPosition(ByteData data)
    {
        Receive_CreationData(data);
        PlaceAtRelayedPose();
    }

    public void BossDamageEvent_SendData(bool isProgress)
    {
        var data = new ByteData(32, 0);
        data.InPutByte((byte)RELAY_PROTOCOL.BossDamageEvent);
        data.InPutByte(User_ID);
        data.InPutByte(isProgress);
        Net_Script?.Send_PTP_Data(data);
    }

    public override void Recv_BossDamageEventData(ByteData data)
    {
        _ = data.Getbool();
        Game_Script?.Process_BigbossEvent(true);
    }
}
