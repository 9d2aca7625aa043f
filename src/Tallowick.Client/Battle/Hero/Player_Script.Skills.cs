/*
 * Runs a hero's skill slots from use to end, with each phase held as seconds left that count down
 * to 0. Use_SKill fills a free slot's timers and starts its timelines; PlayerSkill_Time_Operation
 * then counts them down, and RunSkill does the work of the running phase and of its end. Timeline
 * events come back through DoProcess_DoActEvent, which makes the projectiles, jumps, flames and
 * summons. A relayed hero skips the count-down: NetworkSkill_Time_Operation watches the running
 * time and starts or ends the timeline when it crosses 0. Both paths share the slots and
 * Dic_ActivatedSkillTransformsOnPlayer, which holds the latest effect of a skill kind.
 */
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.Skills;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Skill use, the slots' timers, the weapon a skill holds and the skill timelines' callbacks.</summary>
public sealed partial class Player_Script
{
    /// <summary>A dying hero's running skill ends in the next frame, seconds.</summary>
    const float DyingRunningTime = 0.01f;

    /// <summary>Summon kinds stay blocked this long past a jump's or splash-down's own block, seconds.</summary>
    const float SummonBlockMargin = 1f;

    /// <summary>Uses a slot when it is free: starts its timers, its timeline and its animation.</summary>
    public void Use_SKill(SKILL_SLOT_KIND useSkillSlot)
    {
        var index = (int)useSkillSlot;
        // A slot kind outside the hero's list is ignored, so a hero may carry fewer skills than
        // there are slot kinds.
        if (index < 0 || index >= PlayerSkills.Count)
            return;
        var slot = PlayerSkills[index];
        if (!IsSlotFree(slot))
            return;
        slot.PassedSkill_CoolTime = slot.Skill_CoolMaxTime;
        slot.PassedSkill_GlCoolTime = slot.Skill_GlCoolMaxTime;
        slot.PassedSkill_RunningTime = slot.Skill_RunningMaxTime;
        // The shared block covers the used slot too. It has to be written before ApplyUseRule,
        // whose longer blocks for jumps and summons overwrite the same field; the other way round
        // they would be cut back to the shared cool time.
        foreach (var other in PlayerSkills)
            other.PassedDisableUseSkillTime = slot.Skill_GlCoolMaxTime;
        if (ActEventController is { } controller)
        {
            // The skill has two timelines: its own, which RunSkill later ends by the same index,
            // and that of its weapon, found by the derived key.
            controller.Start_ActEvent(slot.SkillIndex);
            controller.Start_ActEvent(SkillWeaponKey(slot.SkillIndex));
        }
        // Raised at each change of phase: here, when the shared cool time ends and when the run
        // ends.
        Char_Skill_Now_Send_Check = true;
        ApplyUseRule(slot);
    }

    /// <summary>Free when its cool-down and the shared cool time are over and nothing blocks it.</summary>
    static bool IsSlotFree(PlayerSkillInfo slot) =>
        slot.PassedSkill_CoolTime == 0f && slot.PassedSkill_GlCoolTime == 0f && slot.PassedDisableUseSkillTime <= 0f;

    /// <summary>The key of a skill's weapon object and of its timeline.</summary>
    public static int SkillWeaponKey(int skillIndex) => skillIndex % SkillIndexBase + SkillWeaponBase;

    /// <summary>The skill kind's own part of a use: its animation, and the blocks of the jump kinds.</summary>
    void ApplyUseRule(PlayerSkillInfo slot)
    {
        switch (slot.SkillType)
        {
            // These kinds ask for no upper-body state on use; the roller's motion is played by
            // WhileRunning instead.
            case SKILL_TYPE.NONE or SKILL_TYPE.ROLLER or SKILL_TYPE.ACCELERATION or SKILL_TYPE.HIDE:
                return;
            case SKILL_TYPE.FLAMER:
                Play_Upper(ANISTATE.SKILL_FLAME);
                // The flame state is also played on the animator at once, besides the request, and
                // the return skips the table lookup below.
                Char_Animator?.Play(ANISTATE.SKILL_FLAME, UpperLayer, 0f);
                return;
            case SKILL_TYPE.JUMPER:
                // With a run of 3 s, summons are blocked for 4 s and the other jump slots for 3 s.
                // The used slot is spared and keeps the shared block it got in Use_SKill.
                SetDisable_SummonSkillKind(slot.Skill_RunningMaxTime + SummonBlockMargin);
                SetDisable_JumpSkillKind(slot.Skill_RunningMaxTime, slot.SlotIndex);
                break;
            case SKILL_TYPE.FLYING:
                SetDisable_SummonSkillKind(slot.Skill_RunningMaxTime);
                SetDisable_JumpSkillKind(slot.Skill_RunningMaxTime, -1);
                // The value is a percentage of normal speed: 150 gives a rate of 1.5. EndRunning
                // puts the rate back to 1.
                MY_AddMoveSpeed_SkillRate = slot.SubSkillValue / 100f;
                break;
            case SKILL_TYPE.SPLASHDOWN:
                // Measured from the shared cool time, not the running time: 1.5 s of it blocks
                // summons for 2.5 s.
                SetDisable_SummonSkillKind(slot.Skill_GlCoolMaxTime + SummonBlockMargin);
                break;
            case SKILL_TYPE.RUSH:
                HeadForCrosshair();
                break;
        }
        // A hash of 0 means the kind has no state of its own, and the upper body is left as it is.
        if (SkillAnimation(slot.SkillType) is var hash and not 0)
            Play_Upper(hash);
    }

    /// <summary>The upper-body state a skill kind plays when used; the arrow and block bombs share the rocket's.</summary>
    static int SkillAnimation(SKILL_TYPE type)
    {
        var entry =
            type is SKILL_TYPE.ARROWBOMB or SKILL_TYPE.BLOCKBOMB ? (int)SKILL_TYPE.ROCKET
            : type is SKILL_TYPE.DRONE ? (int)SKILL_TYPE.ROBOT
            : (int)type;
        // The table is indexed by the kind's enum value, so its order must follow SKILL_TYPE. A
        // kind past its end yields 0 and plays nothing.
        return entry < ANISTATE.SKILL.Length ? ANISTATE.SKILL[entry] : 0;
    }

    /// <summary>Blocks every slot of a summon kind (those the table forbids in the air) for the given seconds.</summary>
    public void SetDisable_SummonSkillKind(float disableTime)
    {
        // The time replaces what was left rather than adding to it or keeping the longer one, so a
        // later call can also shorten a block.
        var tables = TableDataManager.instance;
        foreach (var slot in PlayerSkills)
            if (tables.IsImpossibleUseSkillInTheAir(slot.SkillType))
                slot.PassedDisableUseSkillTime = disableTime;
    }

    /// <summary>Blocks every jump or splash-down slot but the given one (-1 spares none).</summary>
    public void SetDisable_JumpSkillKind(float disableTime, int ignorSkillSlot)
    {
        for (var i = 0; i < PlayerSkills.Count; i++)
            if (i != ignorSkillSlot && PlayerSkills[i].SkillType is SKILL_TYPE.JUMPER or SKILL_TYPE.SPLASHDOWN)
                PlayerSkills[i].PassedDisableUseSkillTime = disableTime;
    }

    /// <summary>Counts the slots' timers down on the hero's own client and runs the running skills.</summary>
    void PlayerSkill_Time_Operation()
    {
        if (User_Kind == CHAR_USER_KIND.NETWORK)
            return;
        var dt = World.Clock.DeltaTime;
        foreach (var slot in PlayerSkills)
        {
            // The block, the cool-down and the shared cool time run side by side, and IsSlotFree
            // needs all three used up.
            slot.PassedDisableUseSkillTime = CountDown(slot.PassedDisableUseSkillTime, dt);
            slot.PassedSkill_CoolTime = CountDown(slot.PassedSkill_CoolTime, dt);
            // Testing for a positive value first makes the end work run once per use: the frame
            // that brings the timer to 0 calls it, and later frames no longer enter.
            if (slot.PassedSkill_GlCoolTime > 0f)
            {
                slot.PassedSkill_GlCoolTime = CountDown(slot.PassedSkill_GlCoolTime, dt);
                if (slot.PassedSkill_GlCoolTime == 0f)
                    EndGlobalCoolTime(slot);
            }
            // The running time does not go through CountDown, because RunSkill has work to do both
            // while it lasts and when it ends.
            if (slot.PassedSkill_RunningTime > 0f)
                RunSkill(slot, dt);
        }
    }

    /// <summary>
    /// Stops at exactly 0, which IsSlotFree relies on when it compares with ==: 0.01 s left and a
    /// frame of 0.016 s give 0, not -0.006. A value already at or below 0 is returned unchanged.
    /// </summary>
    static float CountDown(float left, float dt) => left > 0f ? MathF.Max(0f, left - dt) : left;

    void EndGlobalCoolTime(PlayerSkillInfo slot)
    {
        Char_Skill_Now_Send_Check = true;
        // Returns the upper body to its hold pose, except for kinds that must not be interrupted
        // here: the roller, flamer and rush go back to it in EndRunning, and the others started no
        // motion on use.
        if (
            slot.SkillType
            is not (
                SKILL_TYPE.NONE
                or SKILL_TYPE.ROLLER
                or SKILL_TYPE.FLAMER
                or SKILL_TYPE.RUSH
                or SKILL_TYPE.ACCELERATION
                or SKILL_TYPE.HIDE
            )
        )
            Play_Upper(UpperMoveState);
    }

    /// <summary>
    /// Takes one frame off the run. The frame that uses it up does only the end work; the frames
    /// before it do the kind's running work.
    /// </summary>
    void RunSkill(PlayerSkillInfo slot, float dt)
    {
        slot.PassedSkill_RunningTime -= dt;
        if (slot.PassedSkill_RunningTime <= 0f)
        {
            slot.PassedSkill_RunningTime = 0f;
            ActEventController?.End_ActEvent(slot.SkillIndex);
            // Dropping the entry keeps a later use from finding the effect of this one.
            Dic_ActivatedSkillTransformsOnPlayer.Remove(slot.SkillType);
            if (User_Kind == CHAR_USER_KIND.AI)
                AIComponent?.Set_EndSkill();
            Char_Skill_Now_Send_Check = true;
            EndRunning(slot);
            return;
        }
        // Shortening the run instead of ending it here sends a dying hero's skill through the same
        // end branch as any other: with 0.01 s left, a next frame of 0.016 s closes the timeline
        // and resets the kind's state.
        if (Die_State == DIE_STATE.ANI_START)
            slot.PassedSkill_RunningTime = DyingRunningTime;
        WhileRunning(slot, dt);
    }

    void WhileRunning(PlayerSkillInfo slot, float dt)
    {
        switch (slot.SkillType)
        {
            // The roller holds both body layers, so its state is set again every frame, and the
            // time since its last hit grows for the hit code to compare.
            case SKILL_TYPE.ROLLER:
                slot.PassedContinusHit_Time += dt;
                Animator_Play_Index = ANISTATE.ATTACK_RUSH;
                Char_Animator?.Play(ANISTATE.ATTACK_RUSH, UpperLayer, 0f);
                Char_Animator?.Play(ANISTATE.ATTACK_RUSH, LowerLayer, 0f);
                break;
            case SKILL_TYPE.RUSH:
                // Moves the hero as if the stick were held fully forward, legs and body alike,
                // whatever the player's input.
                Char_Low_Move(0f, 1f);
                Char_Move(0f, 1f);
                break;
        }
    }

    /// <summary>
    /// Undoes what the use and the run changed. A kind that alters speed, pose or heading needs its
    /// own case here, or the change outlasts the skill.
    /// </summary>
    void EndRunning(PlayerSkillInfo slot)
    {
        switch (slot.SkillType)
        {
            case SKILL_TYPE.ROLLER:
                slot.PassedContinusHit_Time = 0f;
                Animator_Play_Index = UpperMoveState;
                Char_Animator?.Play(UpperMoveState, UpperLayer, 0f);
                // WhileRunning took the legs as well, so the lower layer must be handed back along
                // with the upper.
                Char_Animator?.Play(ANISTATE.LOW_MOVE, LowerLayer, 0f);
                break;
            case SKILL_TYPE.FLAMER:
                slot.PassedContinusHit_Time = 0f;
                Play_Upper(UpperMoveState);
                break;
            case SKILL_TYPE.FLYING:
                MY_AddMoveSpeed_SkillRate = 1f;
                break;
            case SKILL_TYPE.RUSH:
                Char_Low_Move(0f, 0f);
                Play_Upper(UpperMoveState);
                rushHeading = null;
                break;
        }
    }

    /// <summary>A relayed hero starts and ends the timelines of the running phases its relay reports.</summary>
    void NetworkSkill_Time_Operation()
    {
        if (User_Kind != CHAR_USER_KIND.NETWORK)
            return;
        foreach (var slot in PlayerSkills)
        {
            // Net_SkillStartCheck remembers that the start was handled. A running time that stays
            // positive for many frames starts the timeline once, and the first frame at 0 ends it
            // and clears the flag for the next use.
            if (slot.PassedSkill_RunningTime > 0f && !slot.Net_SkillStartCheck)
            {
                slot.Net_SkillStartCheck = true;
                ActEventController?.Start_ActEvent(slot.SkillIndex);
                if (slot.SkillType == SKILL_TYPE.ROLLER)
                    PlayBoth(ANISTATE.ATTACK_RUSH, ANISTATE.ATTACK_RUSH);
            }
            else if (slot.PassedSkill_RunningTime <= 0f && slot.Net_SkillStartCheck)
            {
                slot.Net_SkillStartCheck = false;
                if (ActEventController is { } controller)
                {
                    controller.End_ActEvent(slot.SkillIndex);
                    Dic_ActivatedSkillTransformsOnPlayer.Remove(slot.SkillType);
                }
                if (slot.SkillType == SKILL_TYPE.ROLLER)
                    PlayBoth(UpperMoveState, ANISTATE.LOW_MOVE);
            }
        }
    }

    void PlayBoth(int upper, int lower)
    {
        Char_Animator?.Play(upper, UpperLayer, 0f);
        Char_Animator?.Play(lower, LowerLayer, 0f);
    }

    /// <summary>An acting slot shows its skill weapon in place of the main weapon.</summary>
    void SkillWithWeapon_Operation()
    {
        if (MY_HP <= 0f || Die_State != DIE_STATE.IDEL)
            return;
        var anyActing = false;
        foreach (var slot in PlayerSkills)
        {
            // The roller and the flamer keep their weapon out for the whole run; other kinds show
            // it only during the shared cool time.
            var acting = slot.SkillType is SKILL_TYPE.ROLLER or SKILL_TYPE.FLAMER
                ? slot.PassedSkill_RunningTime > 0f
                : slot.PassedSkill_GlCoolTime > 0f;
            if (slot.SkillWpnIndex != 0)
                Weapon_OJ_ActivateView(acting, slot.SkillWpnIndex);
            // Gathered over all slots before the gun is decided: one acting slot is enough to hide
            // it, even if the slots after it are idle.
            anyActing |= acting;
        }
        // The gun in hand comes back once no skill acts; the sniper view keeps the own hero's hidden.
        if (!(IsLocalPlayer && GamePlay_UI is { isZoom: true }))
            Weapon_OJ_ActivateView(!anyActing, Gun_Index[HeldGunSlot]);
    }

    /// <summary>
    /// Any equip state other than SUB counts as the main gun, so the result is always usable as an
    /// index for Gun_Index.
    /// </summary>
    int HeldGunSlot => Gun_Equip_State == GUN_EQUIP_STATE.SUB ? (int)GUN_EQUIP_STATE.SUB : (int)GUN_EQUIP_STATE.MAIN;

    /// <summary>The hero's frame-action callback: a skill timeline's event does that skill's work.</summary>
    public void DoProcess_DoActEvent(FrameActDetailInfo act)
    {
        // An event whose target is not in the skill table is dropped.
        if (TableDataManager.instance.Get_SkillInfo((uint)act.TargetIndex) is not { } row)
            return;
        var type = row.SkillKnd;
        // Stored before the event is handled, because MultiMissileStep and ArmFlame look the
        // effect up by kind. An event without a live effect leaves the earlier entry, so a later
        // step can still reach it.
        if (act.CreatedActEffTransform.Live() is { } effect)
            Dic_ActivatedSkillTransformsOnPlayer[type] = effect.Transform;
        DoStart_SkillActEvent(type, act);
    }

    /// <summary>What a skill's timed event does, by kind; a relayed copy only shows it.</summary>
    public void DoStart_SkillActEvent(SKILL_TYPE skillKnd, FrameActDetailInfo act)
    {
        // Gameplay work is done only by the client that owns the hero. For a relayed copy the
        // guarded cases do not match and fall to the default, which does nothing either.
        var owned = User_Kind != CHAR_USER_KIND.NETWORK;
        switch (skillKnd)
        {
            case SKILL_TYPE.BOOMER or SKILL_TYPE.BOUNCEBALL:
                // These two kinds pass the event's own number on; the other projectile kinds
                // always pass Invoke.
                if (owned)
                    Grenade_Make(skillKnd, act.ActIdx);
                break;
            case SKILL_TYPE.MULTY_MISSILE:
                MultiMissileStep(act.ActIdx, owned);
                break;
            case SKILL_TYPE.ROLLER when owned:
                SetContinusHitTime(SKILL_TYPE.ROLLER, 0f);
                break;
            case SKILL_TYPE.FLAMER when owned:
                ArmFlame();
                break;
            case SKILL_TYPE.FLYING when owned:
                Flying_UD_State = 0;
                break;
            case SKILL_TYPE.JUMPER when owned:
                Super_Jump_Start();
                break;
            case SKILL_TYPE.SPLASHDOWN when owned:
                Splash_Jump_Start();
                break;
            case SKILL_TYPE.SHIELD or SKILL_TYPE.ROBOT or SKILL_TYPE.TURRET or SKILL_TYPE.DRONE when owned:
                Make_Creation(skillKnd, SKILL_SLOT_KIND.SKILL_1);
                break;
            default:
                if (owned && IsThrownKind(skillKnd))
                    Grenade_Make(skillKnd, (int)ActEventKind.Invoke);
                break;
        }
    }

    /// <summary>
    /// Kinds whose event simply launches a projectile. A kind with neither a case above nor a place
    /// in this list does nothing at its event.
    /// </summary>
    static bool IsThrownKind(SKILL_TYPE type) =>
        type
            is SKILL_TYPE.TIMEBOMB
                or SKILL_TYPE.ROCKET
                or SKILL_TYPE.GRENADE
                or SKILL_TYPE.SPINSPEAR
                or SKILL_TYPE.STUNSHOT
                or SKILL_TYPE.DIFFUSION_MISSILE
                or SKILL_TYPE.RUSH
                or SKILL_TYPE.POISONBALL
                or SKILL_TYPE.BLACKHOLE
                or SKILL_TYPE.ARROWBOMB
                or SKILL_TYPE.BLOCKBOMB
                or SKILL_TYPE.COOLINGSHELL;

    /// <summary>The range circle follows the hero at the first event and stays put at the second, which fires.</summary>
    void MultiMissileStep(int actIdx, bool owned)
    {
        Dic_ActivatedSkillTransformsOnPlayer.TryGetValue(SKILL_TYPE.MULTY_MISSILE, out var circleTr);
        // Null when no effect is stored or it carries no range circle; the second event still
        // fires then.
        var circle = circleTr?.Entity.GetComponentInChildren<GroundCircleSkillRangeContorll>(true);
        switch (actIdx)
        {
            case 0 when circle is not null:
                circle.Init(Transform, MultiMissileCircleOffset);
                circle.Set_Behaviour(GroundCircleSkillRangeContorll.BehaviourKind.Follow);
                break;
            case 1:
                if (circle is not null)
                {
                    // Taken off its parent so that it no longer moves along. The transform cannot
                    // be null here, since the circle was found through it.
                    circleTr!.SetParent(null, true);
                    circle.Set_Behaviour(GroundCircleSkillRangeContorll.BehaviourKind.Hold);
                }
                if (owned)
                    Grenade_Make(SKILL_TYPE.MULTY_MISSILE, (int)ActEventKind.Invoke);
                break;
        }
    }

    static readonly System.Numerics.Vector3 MultiMissileCircleOffset = new(0f, 5f, 8f);

    /// <summary>Seconds between two flame hits.</summary>
    const float FlameHitInterval = 0.2f;

    void ArmFlame()
    {
        // Starts the hit timing from 0 with 0.2 s between hits, at most five a second, and then
        // gives the flame's hit control its owner.
        if (Skill_Slot(SKILL_TYPE.FLAMER) is { } slot)
        {
            slot.PassedContinusHit_Time = 0f;
            slot.ContinusHit_MaxTime = FlameHitInterval;
        }
        if (Dic_ActivatedSkillTransformsOnPlayer.TryGetValue(SKILL_TYPE.FLAMER, out var flame))
            flame.Entity.GetComponentInChildren<FlameThrowerHitControll>(true)?.Init_FlameHit(this);
    }

    /// <summary>Asks for a summoned unit: of the game server, or in training of the hub's own queue.</summary>
    public void Make_Creation(SKILL_TYPE type, SKILL_SLOT_KIND skillSlotKnd)
    {
        // Any kind not named here becomes a turret, so a new summon kind needs its own line.
        var kind = type switch
        {
            SKILL_TYPE.DRONE => Protocol.Battle.CreationType.Dron,
            SKILL_TYPE.ROBOT => Protocol.Battle.CreationType.Robot,
            SKILL_TYPE.SHIELD => Protocol.Battle.CreationType.Shield,
            _ => Protocol.Battle.CreationType.Turret,
        };
        // Exactly one route is taken. Without a live connection the request is lost and is not
        // queued locally instead.
        if (!Rules.AnnouncesSummonsLocally)
        {
            Net_Script.Live()?.Send_CreateEtcOBJ(User_ID, (byte)kind);
            return;
        }
        Game_Play
            .Live()
            ?.Creation_ReceiveCreatingData_List.Add(
                new Flow.Hub.GamePlay_Script.ReceiveCreationData
                {
                    CreateUserId = User_ID,
                    CreationIdx = (byte)kind,
                    CreationType = (byte)kind,
                    Hp = TableDataManager.instance.Get_SkillInfo(type)?.SkillVal2 ?? 0,
                }
            );
    }

    /// <summary>The last slot holding that kind, or null.</summary>
    public PlayerSkillInfo? Get_PlayerSkill(SKILL_TYPE type)
    {
        // The search does not stop at the first match, which is why the last one wins when two
        // slots hold the same kind.
        PlayerSkillInfo? found = null;
        foreach (var slot in PlayerSkills)
            if (slot.SkillType == type)
                found = slot;
        return found;
    }

    /// <summary>
    /// Gives 0 for a kind the hero does not hold, the same as for one that is not running.
    /// </summary>
    public float GetPassedSkillRunningTime(SKILL_TYPE type) => Get_PlayerSkill(type)?.PassedSkill_RunningTime ?? 0f;

    public float GetPassedSkillGlCoolTime(SKILL_TYPE type) => Get_PlayerSkill(type)?.PassedSkill_GlCoolTime ?? 0f;

    public float GetContinusHitMaxTime(SKILL_TYPE type) => Get_PlayerSkill(type)?.ContinusHit_MaxTime ?? 0f;

    /// <summary>How many projectiles one use of a kind makes.</summary>
    public static int GetMakeGrenadeCount(SKILL_TYPE type) =>
        type switch
        {
            SKILL_TYPE.TIMEBOMB => 5,
            SKILL_TYPE.MULTY_MISSILE => 10,
            SKILL_TYPE.SPINSPEAR => 2,
            SKILL_TYPE.STUNSHOT or SKILL_TYPE.DIFFUSION_MISSILE => 6,
            _ => 1,
        };
}
