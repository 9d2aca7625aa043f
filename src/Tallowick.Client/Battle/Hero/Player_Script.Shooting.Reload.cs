using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The magazine and its reload. A reload always throws away what is left and refills the whole magazine.</summary>
public sealed partial class Player_Script
{
    /// <summary>Runs the reload state machine and refreshes the ammunition display.</summary>
    public void Reload_End_Check_Operation()
    {
        if (User_Kind == CHAR_USER_KIND.NETWORK || Die_State != DIE_STATE.IDEL)
            return;
        var hud = IsLocalPlayer ? GamePlay_UI.Live() : null;
        switch (Gun_Reload_State)
        {
            case RELOAD_STATE.IDEL:
                if (hud is not null && Gun_Bullet_MAX > 0)
                    hud.Changes_GunBulletUI_Update(Gun_Bullet / (float)Gun_Bullet_MAX);
                if (User_Kind == CHAR_USER_KIND.AI)
                    return;
                break;
            case RELOAD_STATE.RELOAD_INIT:
                Reload_Begin(hud);
                break;
            case RELOAD_STATE.RELOAD:
                Reload_Progress(hud);
                break;
            case RELOAD_STATE.RELOAD_END:
                Reload_Finish(hud);
                break;
        }
        hud?.Gun_Bullet_Update(Gun_Bullet, 0);
    }

    /// <summary>Starts a reload when none runs and the magazine is not full.</summary>
    public void Reload_Start()
    {
        if (Gun_Reload_State == RELOAD_STATE.IDEL && Gun_Bullet < Gun_Bullet_MAX)
            Gun_Reload_State = RELOAD_STATE.RELOAD_INIT;
    }

    /// <summary>False when the hero is dead or has bullets; otherwise starts a reload if it can, and is true.</summary>
    public bool Reload_Check()
    {
        if (Die_State != DIE_STATE.IDEL || Gun_Bullet > 0)
            return false;
        Begin_Reload();
        return true;
    }

    /// <summary>Out of the zoom, the magazine emptied, the count-down set and the reload motion and sound started.</summary>
    void Reload_Begin(GamePlayUI? hud)
    {
        if (hud is not null)
        {
            hud.Do_ReloadUI(RELOAD_STATE.RELOAD_INIT);
            if (hud.Zoom_Ani_State == ZOOM_ANI_STATE.ZOOM_END)
            {
                hud.Sniper_Aim_UDLR_OJ_Active(false);
                hud.Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_OUT);
            }
        }
        Gun_Bullet = 0;
        Gun_Reload_Time = Gun_Reload_MAX_Time;
        Start_WeaponActEvent(ReloadActEvent);
        Play_Upper(ANISTATE.RELOAD[(int)Gun_Type]);
        Gun_Reload_State = RELOAD_STATE.RELOAD;
    }

    void Reload_Progress(GamePlayUI? hud)
    {
        // The reload motion plays from its start; while it runs, the index only keeps naming it for the relays.
        // A skill's shared cool-down or a jump may take the upper body for a moment; the reload goes on under it.
        if (IsAllSkillNotGlCoolTime() && !Jump_Trigger)
            Animator_Play_Index = ANISTATE.RELOAD[(int)Gun_Type];
        if (hud is not null && Gun_Reload_MAX_Time > 0f)
            hud.Reload_UI_Update(1f - Gun_Reload_Time / Gun_Reload_MAX_Time, 1f);
        Gun_Reload_Time -= World.Clock.DeltaTime;
        if (Gun_Reload_Time > 0f)
            return;
        Gun_Reload_Time = 0f;
        Gun_Reload_State = RELOAD_STATE.RELOAD_END;
    }

    /// <summary>A full magazine; a trigger still held starts firing again without a new press.</summary>
    void Reload_Finish(GamePlayUI? hud)
    {
        hud?.Do_ReloadUI(RELOAD_STATE.RELOAD_END);
        Gun_Bullet = Gun_Bullet_MAX;
        if (Char_Shot_State == CHAR_SHOT_STATE.SHOT_LAUNCH)
            Char_Shot_State = CHAR_SHOT_STATE.ANI_START;
        else
            Play_Upper(ANISTATE.UPPER_MOVE[(int)Gun_Type]);
        Gun_Reload_State = RELOAD_STATE.IDEL;
    }
}
