using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The hero's per-frame and after-frame steps, its layer-0 animation state and the local skill buttons.</summary>
public sealed partial class Player_Script
{
    const int UpperLayer = 0;
    const int LowerLayer = 1;

    /// <summary>Skill button tint while its skill cools down.</summary>
    static readonly Color CoolingTint = new(1f, 0f, 0f);

    protected override void Update()
    {
        if (!Link_Script.i.IsConnected || !Char_Use_Check || Game_Play is { GameOver_Check: true })
            return;
        Animator_State_Init();
        Char_Gravity_Oeration();
        DebuffProcess_Operation();
        Animator_Play_Operation();
        Barrier_Operation();
        Player_InGameUI_Operation();
        PlayerSkill_Time_Operation();
        NetworkSkill_Time_Operation();
        SkillWithWeapon_Operation();
        Network_Move_Operation();
        Shot_Operation();
        Reload_End_Check_Operation();
        HitEffect_Operation();
        Char_Die_Operation();
        if (Char_Skill_Now_Send_Check)
        {
            Char_Skill_Now_Send_Check = false;
            Char_Skill_Send_Data();
        }
    }

    /// <summary>The local hero faces where the camera looks and carries the camera with it.</summary>
    protected override void LateUpdate()
    {
        PlaceShadow();
        SpawnPop();
        HitFlash();
        EaseLegs();
        if (!Char_Use_Check || Die_State != DIE_STATE.IDEL || User_Kind != CHAR_USER_KIND.PLAYER)
            return;
        if (CameraControlScript.Live() is not { } rig)
            return;
        rig.TransformPos(Transform.Position);
        rig.Camera_Move_Operation();
        var yaw =
            rushHeading is { } heading && IsSkillRunning(SKILL_TYPE.RUSH)
                ? heading
                : rig.Camera_Center_OJ_EulerAngles().Y;
        Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>The heading a running rush keeps, degrees; none when no rush of the local hero runs.</summary>
    float? rushHeading;

    /// <summary>
    /// The local hero's rush runs at what the crosshair is on: the camera looks over the hero's shoulder, so
    /// straight ahead of the hero would pass beside it. The heading is taken once, at the start.
    /// </summary>
    void HeadForCrosshair()
    {
        if (!IsLocalPlayer || CameraControlScript.Live() is not { } rig)
            return;
        var toward = rig.ShotPointPos - Transform.Position;
        toward.Y = 0f;
        if (toward.LengthSquared() < MinRushAimDistance * MinRushAimDistance)
            return;
        rushHeading = MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI;
        Transform.EulerAngles = new Vector3(0f, rushHeading.Value, 0f);
    }

    /// <summary>A crosshair point nearer than this, flat, metres, gives the rush no heading of its own.</summary>
    const float MinRushAimDistance = 0.5f;

    /// <summary>Runs once the animators have posed the joints, so the aimed neck is what is drawn.</summary>
    void AfterAnimation()
    {
        if (IsActiveAndEnabled && Char_Use_Check && Die_State == DIE_STATE.IDEL)
            NeckAim();
    }

    void Animator_State_Init()
    {
        if (Char_Animator is not { Enabled: true } animator)
            return;
        Animator_State = animator.GetCurrentAnimatorStateInfo(UpperLayer);
        if (!Animator_Play_Check)
            Animator_Play_Index = Animator_State.ShortNameHash;
    }

    void Animator_Play_Operation()
    {
        if (Char_Animator is not { Enabled: true } animator)
            return;
        if (Animator_Play_Check)
        {
            animator.Play(Animator_Play_Index, UpperLayer, 0f);
            Animator_Play_Check = false;
            if (User_Kind != CHAR_USER_KIND.NETWORK)
            {
                Char_Skill_Now_Send_Check = true;
                Animator_Change_Check = true;
            }
        }
        if (Animator_Jump_Check)
            animator.SetBool(ANISTATE.IsJump, User_Kind == CHAR_USER_KIND.NETWORK ? NetJump_Trigger : Jump_Trigger);
    }

    /// <summary>Queues a layer-0 state for the next per-frame step.</summary>
    public void Animator_Play_Init(int stateHash)
    {
        Animator_Play_Index = stateHash;
        Animator_Play_Check = true;
    }

    /// <summary>Cool-down gauges and disabled covers of the local user's skill and fire buttons.</summary>
    void Player_InGameUI_Operation()
    {
        if (User_Kind != CHAR_USER_KIND.PLAYER || GamePlay_UI is not { } hud)
            return;
        var globalCooling = false;
        for (var i = 0; i < PlayerSkills.Count; i++)
        {
            var slot = PlayerSkills[i];
            var ratio = slot.Skill_CoolMaxTime > 0f ? slot.PassedSkill_CoolTime / slot.Skill_CoolMaxTime : 0f;
            var tint = ratio <= 0f ? Color.White : CoolingTint;
            hud.Change_SkillIconColor((SKILL_SLOT_KIND)i, tint);
            hud.Set_SkillButtonGauge((SKILL_SLOT_KIND)i, 1f - ratio, tint);
            hud.Set_SkillButtonDisable((BehaviourButtonKind)i, slot.PassedDisableUseSkillTime > 0f);
            globalCooling |= slot.PassedSkill_GlCoolTime > 0f;
        }
        hud.Set_SkillButtonDisable(BehaviourButtonKind.Shot, globalCooling);
    }

    /// <summary>True when the neck must turn toward the aim this frame: firing, in the attack state, or flaming.</summary>
    public bool IsForceNeckTransform() =>
        (Char_Shot_State == CHAR_SHOT_STATE.SHOT_LAUNCH && Shot_Make_Time <= 0f)
        || Animator_State.ShortNameHash == ANISTATE.ATTACK[(int)Gun_Type]
        || IsSkillRunning(SKILL_TYPE.FLAMER);

    /// <summary>Turns the neck, and a running flame thrower, toward the point the hero aims at.</summary>
    void NeckAim()
    {
        if (IsSkillRunning(SKILL_TYPE.ROLLER))
            return;
        if (!TryAimPoint(out var target))
            return;
        ChestAim(target);
        var forced = IsForceNeckTransform();
        if (forced && Char_NeckTr is { } neck && Vector3.Distance(neck.Position, target) > MinAimDistance)
        {
            neck.LookAt(target);
            neck.Rotation *= Angles.FromEuler(Char_Nect_Offset);
        }
        if (
            IsSkillRunning(SKILL_TYPE.FLAMER)
            && Dic_ActivatedSkillTransformsOnPlayer.TryGetValue(SKILL_TYPE.FLAMER, out var flame)
        )
            flame.LookAt(target);
    }

    /// <summary>The point this hero aims at, by who drives it.</summary>
    bool TryAimPoint(out Vector3 target)
    {
        switch (User_Kind)
        {
            case CHAR_USER_KIND.PLAYER when Player_Char_LookAt_Transform is { } aim:
                target = aim.Position;
                return true;
            // A copy aims only once the relay has told it where; before that its look-at point is still zero.
            case CHAR_USER_KIND.NETWORK when Network_Char_LookAt_Vector != Vector3.Zero:
                target = Network_Char_LookAt_Vector;
                return true;
            case CHAR_USER_KIND.AI when AIComponent is { } ai:
                AI_Char_LooAt_Vector = ai.Get_AILookAt();
                target = AI_Char_LooAt_Vector;
                return true;
            default:
                target = default;
                return false;
        }
    }

    /// <summary>Plays a sound of the sound table on the hero's own 3D source.</summary>
    void PlaySound3D(int index)
    {
        if (Audio_Source is { } source)
            Core.Sound.SoundExecuter.Getsingleton.PlaySound_3D(index, source);
    }
}
