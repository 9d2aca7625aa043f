using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The firing side of the hero: the trigger, the fire interval and each gun family's firing routine.</summary>
public sealed partial class Player_Script
{
    /// <summary>Weapon timeline event positions: the shot, and the start of a reload.</summary>
    const int ShotActEvent = 0;
    const int ReloadActEvent = 1;

    /// <summary>Accuracy and recoil control are given out of this.</summary>
    const int FullControl = 100;

    /// <summary>Replays a remote hero's relayed shots, or runs the firing routine of the equipped family.</summary>
    public void Shot_Operation()
    {
        Sync_AnimatedGunKind();
        if (Die_State != DIE_STATE.IDEL)
            return;
        if (User_Kind == CHAR_USER_KIND.NETWORK)
        {
            Replay_NetworkShots();
            return;
        }
        if (Gun_Equip_State == GUN_EQUIP_STATE.MAIN && Gun_Reload_State != RELOAD_STATE.IDEL)
            return;
        switch (Gun_Type)
        {
            case GUN_TYPE.PUMP_SHOTGUN:
            case GUN_TYPE.AUTO_SHOTGUN:
                ShotGun_Shooting_Operation();
                break;
            case GUN_TYPE.DOUBLE_HANDGUN:
                Double_Shooting_Operation();
                break;
            default:
                Auto_Shooting_Operation();
                break;
        }
    }

    /// <summary>Tells the animator the held gun kind whenever it differs: its shared states and returns to the hold read it.</summary>
    void Sync_AnimatedGunKind()
    {
        if (Char_Animator.Live() is not { } animator || !animator.HasParameter(ANISTATE.WEAPON_KIND))
            return;
        if (animator.GetInteger(ANISTATE.WEAPON_KIND) != (int)Gun_Type)
            animator.SetInteger(ANISTATE.WEAPON_KIND, (int)Gun_Type);
    }

    /// <summary>The trigger is pressed.</summary>
    public void Shot_On() => Char_Shot_State = CHAR_SHOT_STATE.ANI_START;

    /// <summary>The trigger is released.</summary>
    public void Shot_Off() => Char_Shot_State = CHAR_SHOT_STATE.SHOT_END;

    /// <summary>The aim-spread kick of one shot: the crosshair opens by what the gun's control does not hold back.</summary>
    public void Aim_Move_Init()
    {
        if (Game_Play.Live() is { } hub)
            hub.Aim_Move_Size += FullControl - Aim_Ctrl[(int)Gun_Equip_State];
    }

    /// <summary>A relayed shot or volley of a remote hero is shown again here: its sound, flash and tracers.</summary>
    void Replay_NetworkShots()
    {
        if (Shot_Network_Check)
        {
            Shot_Network_Check = false;
            Start_WeaponActEvent(ShotActEvent);
            StartRoutine(ShowLaserBeam());
        }
        if (!ShotGun_Network_Check)
            return;
        ShotGun_Network_Check = false;
        Start_WeaponActEvent(ShotActEvent);
        for (var i = 0; i < ShotGunPelletCount; i++)
        {
            Shot_Aim_Pos = ShotGun_Aim_Pos[i];
            BulletMark_Dir = ShotGun_BulletMark_Dir[i];
            BulletMark_Check = ShotGun_BulletMark_Check[i];
            StartRoutine(ShowLaserBeam());
        }
    }

    /// <summary>Single-ray guns: one ray each fire interval while the trigger is held.</summary>
    void Auto_Shooting_Operation()
    {
        if (Trigger_Step())
            Auto_Shot();
    }

    /// <summary>Shotguns: one six-pellet volley each fire interval while the trigger is held.</summary>
    void ShotGun_Shooting_Operation()
    {
        if (Trigger_Step())
            ShotGun_Volley();
    }

    /// <summary>
    /// One run of the trigger machine shared by the single-ray and volley guns; true when a shot is due now.
    /// The interval timer is advanced after the caller has fired.
    /// </summary>
    bool Trigger_Step()
    {
        switch (Char_Shot_State)
        {
            case CHAR_SHOT_STATE.IDEL:
                Rest_ShotTimer();
                return false;
            case CHAR_SHOT_STATE.ANI_START:
                Char_Shot_State = CHAR_SHOT_STATE.SHOT_LAUNCH;
                return false;
            case CHAR_SHOT_STATE.SHOT_LAUNCH:
                if (Shot_Make_Time != 0f)
                {
                    Advance_ShotTimer();
                    return false;
                }
                if (Gun_Bullet <= 0)
                {
                    Reload_WhenEmpty();
                    return false;
                }
                return true;
            case CHAR_SHOT_STATE.SHOT_END:
                Reload_WhenEmpty();
                Char_Shot_State = CHAR_SHOT_STATE.IDEL;
                return false;
            default:
                return false;
        }
    }

    void Auto_Shot()
    {
        Fire_SingleRay();
        Play_AttackUnlessSkill();
        Char_Shot_Data_Send();
        Finish_Shot();
    }

    void ShotGun_Volley()
    {
        Fire_Volley();
        Play_AttackUnlessSkill();
        Char_ShouGun_Data_Send();
        Finish_Shot();
    }

    /// <summary>
    /// After a shot its frame counts toward the next. The interval is taken up to whole frames: what the
    /// frame ran past it is not carried, so a gun fires at the same frames as every peer built to the same rule.
    /// </summary>
    void Finish_Shot() => Advance_ShotTimer();

    /// <summary>Adds the frame time; true once the equipped slot's interval is reached and the gun may fire again.</summary>
    bool Advance_ShotTimer()
    {
        var total = Shot_Make_Time + World.Clock.DeltaTime;
        if (total < Atk_Speed[(int)Gun_Equip_State])
        {
            Shot_Make_Time = total;
            return false;
        }
        Shot_Make_Time = 0f;
        return true;
    }

    /// <summary>The trigger is let go: the interval runs out.</summary>
    void Rest_ShotTimer()
    {
        if (Shot_Make_Time != 0f)
            Advance_ShotTimer();
        else
            Reload_WhenEmpty();
    }

    /// <summary>An empty magazine starts a reload, if none runs and the gun has a magazine at all.</summary>
    void Reload_WhenEmpty()
    {
        if (Die_State == DIE_STATE.IDEL && Gun_Bullet <= 0)
            Begin_Reload();
    }

    void Begin_Reload()
    {
        if (Gun_Reload_State == RELOAD_STATE.IDEL && Gun_Bullet_MAX > 0)
            Gun_Reload_State = RELOAD_STATE.RELOAD_INIT;
    }

    /// <summary>The after-shot work every shot or volley shares: kick, one round off and the weapon's shot event.</summary>
    void Spend_Round()
    {
        if (IsLocalPlayer)
        {
            Shake_Camera();
            Aim_Move_Init();
        }
        Gun_Bullet = Math.Max(0, Gun_Bullet - 1);
        Start_WeaponActEvent(ShotActEvent);
    }

    void Shake_Camera()
    {
        if (CameraControlScript.Live() is { } rig)
            rig.Gun_Camera_Shake(Gun_Type, IsZoomed, FullControl - Aim_Ctrl[(int)GUN_EQUIP_STATE.MAIN]);
    }

    /// <summary>The upper body plays the gun's attack, unless a skill has the body.</summary>
    void Play_AttackUnlessSkill()
    {
        if (IsAllSkillNotRunning())
            Play_Upper(ANISTATE.ATTACK[(int)Gun_Type]);
    }

    /// <summary>Asks the per-frame animation step for an upper-body state.</summary>
    void Play_Upper(int stateHash)
    {
        Animator_Play_Index = stateHash;
        Animator_Play_Check = true;
    }

    /// <summary>Starts one event of the held weapon's timeline: the shot or the reload.</summary>
    void Start_WeaponActEvent(int position)
    {
        if (ActEventController.Live() is { } controller)
            controller.Start_ActEvent(Gun_Index[(int)GUN_EQUIP_STATE.MAIN], position);
    }
}
