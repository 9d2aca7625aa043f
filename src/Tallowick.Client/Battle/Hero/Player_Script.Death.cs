using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Tables;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The death steps, one phase a frame: the fall, the burst, and the local user's camera on the killer.</summary>
public sealed partial class Player_Script
{
    /// <summary>Seconds after a death before the local user's camera turns to the killer.</summary>
    const float DeathCameraDelay = 1.5f;

    /// <summary>Where a dead hero's capsule goes, far under its feet, so it blocks nothing.</summary>
    static readonly Vector3 DeadControllerCenter = new(0f, -100f, 0f);

    /// <summary>The death burst rises this far above the feet.</summary>
    const float DeathEffectLift = 1f;

    public const string DeathEffect = "Effect_ExplosionHeroDead";

    /// <summary>Advances the death by one phase a frame.</summary>
    public void Char_Die_Operation()
    {
        switch (Die_State)
        {
            case DIE_STATE.ANI_START:
                DeathStart();
                Die_State = DIE_STATE.RAGDOLL_START;
                break;
            case DIE_STATE.RAGDOLL_START:
                Char_Die_EffectStart();
                Die_State = DIE_STATE.RESPAWN_TIME;
                break;
            case DIE_STATE.RESPAWN_TIME:
                Camera_Dead_Move_Operation();
                break;
            case DIE_STATE.RESPAWN_INIT:
                Char_Respawn_Init();
                Die_State = DIE_STATE.IDEL;
                break;
        }
    }

    void DeathStart()
    {
        if (Char_Controller is { } controller)
            controller.Enabled = false;
        if (PlayerObstacle is { } obstacle)
            obstacle.Enabled = false;
        Animator_Play_Init(UpperMoveState);
        Char_Animator?.Play(UpperMoveState, UpperLayer, 0f);
        Char_Animator?.Play(ANISTATE.LOW_MOVE, LowerLayer, 0f);
        Jump_Trigger = false;
        Animator_Jump_Check = true;
        if (User_Kind == CHAR_USER_KIND.AI && AIComponent is { } ai)
            ai.AIBehaviour = AIBehaviourState.Die;
        if (User_Kind == CHAR_USER_KIND.PLAYER && Game_Play is { } hub)
        {
            hub.Clear_Input();
            hub.Shot_Button(BUTTON_DIR_STATE.RIGHT, PLAYER_SHOT_STATE.SHOT_END);
            hub.Progress_State = PROGRESS_STATE.PANEL_CLOSE;
        }
        Char_Die_Init();
        IsStartCameraDeadFollowing = false;
        Camera_DeadFollowingPassedTime = 0f;
        NC_Move_Distance = 0f;
        PlaySound3D(VoiceSound.Death);
    }

    /// <summary>Takes the dead hero out of play: capsule away, body and weapons hidden, attachments returned.</summary>
    public void Char_Die_Init()
    {
        if (Char_Controller is { } controller)
            controller.Center = DeadControllerCenter;
        Activate_Character(false);
        foreach (var weapon in Weapon_OJ.Values)
            weapon.OJ?.SetActive(false);
        Gun_Reload_State = RELOAD_STATE.IDEL;
        Char_Shot_State = CHAR_SHOT_STATE.SHOT_END;
        GamePlay_UI?.Set_DisableHeadInfo(User_ID);
        if (ActEventController is { } player)
            foreach (var (skillIndex, timeline) in SkillActEvents)
            {
                player.Clear_ActEvent(timeline, false);
                if (TableDataManager.instance.Get_SkillInfo((uint)skillIndex) is { } row)
                    Dic_ActivatedSkillTransformsOnPlayer.Remove(row.SkillKnd);
            }
        Clear_AttachObjectOnPlayer();
    }

    public void Char_Die_EffectStart() =>
        PlaceEffect(DeathEffect, Transform.Position + Vector3.UnitY * DeathEffectLift);

    /// <summary>After a short delay the local user's camera follows the killer, while the killer is in the battle.</summary>
    public void Camera_Dead_Move_Operation()
    {
        if (User_Kind != CHAR_USER_KIND.PLAYER || CameraControlScript.Live() is not { } rig)
            return;
        if (Game_Play.Live() is not { } hub)
            return;
        if (!hub.Char_Players.TryGetValue(Player_Killer_UserID, out var killer) || killer == this)
            return;
        Camera_DeadFollowingPassedTime += Dt;
        if (Camera_DeadFollowingPassedTime <= DeathCameraDelay)
            return;
        if (!IsStartCameraDeadFollowing)
        {
            IsStartCameraDeadFollowing = true;
            rig.ForceChange_CameraView(CameraViewKind.OnSky, 0);
            rig.Init_CameraControl(killer.Transform, CameraViewKind.OnSky);
        }
        rig.TransformPos(killer.Transform.Position);
        rig.Camera_Pos = rig.Camera_Move_OJ.Position;
        rig.Camera_Transform.LookAt(killer.Transform.Position);
    }

    public void Ragdoll_Start()
    {
        if (Char_Animator is { } animator)
            animator.Enabled = false;
    }
}
