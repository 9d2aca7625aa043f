using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Progress;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Debug;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The match clock, stand-by, the HUD requests other parts raise, the score panel and the back key.</summary>
public partial class GamePlay_Script
{
    /// <summary>Seconds left in a match with a storage rocket from which the rocket stands.</summary>
    public const double StorageRocketSeconds = 90;

    /// <summary>Remaining match time from the server's clock; the storage rocket near the end.</summary>
    public void GamePlayTime_Opertaion()
    {
        Play_GameRamain_Time = Play_GameEnd_Time - (TimeManager.DeviceNow() + Play_PassedGameStartTime);
        if (!Rules.HasRocket || IsCreateStorageRocket)
            return;
        var left = Play_GameRamain_Time.TotalSeconds;
        if (left <= 0 || left > StorageRocketSeconds)
            return;
        DebugX.Log("Storage rocket at " + (int)left + " s left");
        CreateCustom_StorageRocket();
        IsCreateStorageRocket = true;
        foreach (var hero in Char_Players.Values)
            hero.Live()?.StartProgress_StorageStar();
    }

    /// <summary>Holds play until the mode's stand-by has passed, counted from the match start, so a late joiner waits less.</summary>
    public void GamePlayStandbyTime_Operation()
    {
        if (IsProcessGamePlayStandby)
            return;
        PassedStandbyTime += Time.DeltaTime;
        ChkPassedStandbyTime = PassedStandbyTime + (float)Play_PassedTimeFromStart.TotalSeconds;
        var standBy = Link_Script.i.GetStandByTimeForGameMode();
        if (standBy > 0 && ChkPassedStandbyTime < standBy)
            return;
        GameOver_Check = false;
        IsProcessGamePlayStandby = true;
    }

    /// <summary>Serves and clears the HUD requests raised since the last frame.</summary>
    public void Play_UI_Operation()
    {
        var hud = GamePlay_UI.Live();
        if (MyPlayer is { Damage_UI_Check: true } hero)
        {
            hero.Damage_UI_Check = false;
            hud?.Damage_UI_View();
        }
        if (Combo_Check)
        {
            Combo_Check = false;
            hud?.SetView_ComboEffect(Combo_Count);
        }
        if (Respawn_UI_Check)
        {
            Respawn_UI_Check = false;
            Enable_Respawn_UI_OJ();
        }
        ItemNotice(ref GetPowerUPItem_UI_Check, GameItemEarnKind.Power);
        ItemNotice(ref GetRecoveryHPItem_UI_Check, GameItemEarnKind.Recovery);
        ItemNotice(ref GetShieldItem_UI_Check, GameItemEarnKind.Shield);
    }

    void ItemNotice(ref bool request, GameItemEarnKind kind)
    {
        if (!request)
            return;
        request = false;
        GamePlay_UI.Live()?.SetView_ItemEarnNotice(kind);
    }

    /// <summary>Opens or closes the score panel as requested.</summary>
    public void Progress_Operation()
    {
        switch (Progress_State)
        {
            case PROGRESS_STATE.PANEL_OPEN:
            case PROGRESS_STATE.RESPAWN_PANEL_OPEN:
                Left_Cursor_Init();
                Right_Cursor_Init();
                Net_Script.Live()?.Send_Now_Total_Score();
                Make_Battleprogress_OJ();
                // A panel that cannot be made is not left standing open, where it would hold the input.
                if (Progress_UI.Live() is not { } panel)
                {
                    Progress_State = PROGRESS_STATE.IDEL;
                    break;
                }
                panel.Panel_Play_Init();
                panel.ActiveProgressUI(true, ProgressOpenKind.ViewGameScore);
                Progress_State = PROGRESS_STATE.PANEL_VIEW;
                break;
            case PROGRESS_STATE.PANEL_CLOSE:
                Progress_UI.Live()?.ActiveProgressUI(false, ProgressOpenKind.ViewGameScore);
                Progress_State = PROGRESS_STATE.IDEL;
                break;
        }
    }

    /// <summary>Esc closes the topmost of the exit popup, the settings popup and the score panel, else leaves the solo board.</summary>
    public void ESC_Key_Operation()
    {
        if (!World.Input.GetKeyDown(Key.Escape))
            return;
        if (Exit_UI_State != EXIT_UI_STATE.IDEL)
            Exit_UI_No_Button();
        else if (Option_State != OPTION_STATE.IDEL)
            Option_Exit_Button();
        else if (Progress_State != PROGRESS_STATE.IDEL)
            Progress_State = PROGRESS_STATE.PANEL_CLOSE;
        else
            Solo_Progress_UI.Live()?.ResponseBtn_Exit();
    }

    /// <summary>The respawn panel counts down to the own hero's respawn, or to the time the kill message gave.</summary>
    public void Enable_Respawn_UI_OJ()
    {
        var hero = MyPlayer;
        var respawnAt = hero?.Respawn_Time ?? new DateTime(Math.Clamp(Respawn_Server_Time, 0, DateTime.MaxValue.Ticks));
        if (Respawn_UI.Live() is { } panel)
        {
            panel.Panel_Init(respawnAt);
            panel.Panel_View(true);
        }
        if (hero is not null && GamePlay_UI.Live() is { } hud && hud.Zoom_Ani_State != ZOOM_ANI_STATE.IDEL)
            hud.Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_OUT);
    }

    /// <summary>Hides the respawn panel; a score panel open over it is asked to close.</summary>
    public void Disable_Respawn_UI_OJ()
    {
        Respawn_UI.Live()?.Panel_View(false);
        if (Progress_State == PROGRESS_STATE.PANEL_VIEW)
            Progress_State = PROGRESS_STATE.PANEL_CLOSE;
    }

    /// <summary>The respawn panel's button; the panel itself sends what it needs.</summary>
    public void Now_Respawn_Button(RESPAWN_KIND _Respawn_Kind) { }

    /// <summary>The big-boss damage event starts or ends; its start shows on the HUD.</summary>
    public void Process_BigbossEvent(bool isStart)
    {
        IsStartBossDamageEvent = isStart;
        if (isStart)
            GamePlayUI.Getsingleton?.Set_BossDamageEvent(true);
    }
}
