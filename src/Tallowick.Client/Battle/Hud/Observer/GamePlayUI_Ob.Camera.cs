/*
 * Moves the observer between heroes and camera views and keeps the HUD in step. Picking a hero
 * enters at SelectingObservePlayer, which retargets the driver and then repaints the rows, card,
 * skills and gun. The two camera buttons change the shared camera rig, tell the driver, and finish
 * in ChkObGameUIWhenChangeCameraView, which reads the rig back to decide what is visible. The rig
 * and the driver's target are the shared state, so both must be changed before the methods that
 * paint from them run.
 */
using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The observer's choice of hero and camera: rows follow a hero, two buttons switch the views.</summary>
public sealed partial class GamePlayUI_Ob
{
    CameraControl_Script? Rig => GamePlay_Script.Getsingleton?.CameraControlScript;

    /// <summary>
    /// Needs both the aerial category and the overview preset; the other aerial presets count as
    /// following a hero. False while there is no rig.
    /// </summary>
    bool InOverview => Rig is { CamViewKnd: CameraViewKind.OnSky, NowCamSkyViewIdx: Observer.ObGamePlay.OverviewSky };

    public void SelectingObservePlayer(uint obPlayerUserId)
    {
        if (Driver is not { } driver)
            return;
        // Comes first because the skill and gun painters below read the driver's target rather
        // than the id passed to them.
        driver.SetTargetPlayerOfObserve(obPlayerUserId);
        AssignNewSelectingObPlayer(obPlayerUserId);
        SetObPlayer_HeadUI(obPlayerUserId);
        SelectedObPlayerScore.Live()?.Apply_ObPlayerScoreInfo(obPlayerUserId);
        SelectedObPlayerScore.Live()?.Active_ObPlayerSocreInfo(true);
        SetObPlayerSkillUI(obPlayerUserId);
        SetObPlayerGunUI(obPlayerUserId);
        if (
            GamePlay_Script.Getsingleton?.Char_Players.TryGetValue(obPlayerUserId, out var hero) == true
            && hero.Live() is { } live
        )
        {
            // A hero already dead when picked gets the respawn panel at once; a living one hides
            // the panel a previous hero may have left open.
            if (live.Die_State != 0)
                ProcessKilledObPlayer(obPlayerUserId);
            else
                GamePlay_Script.Getsingleton?.Respawn_UI.Live()?.Panel_View(false);
        }
        // The overview follows nobody, so picking a hero there steps the camera on to the next
        // view, which repaints the HUD too. In other views the current category is just handed to
        // the driver again.
        if (InOverview)
            ResponstBtn_ChangeCameraView();
        else if (Rig is { } rig)
            driver.SetObCameraView(rig.CamViewKnd);
    }

    public void AssignNewSelectingObPlayer(uint userid)
    {
        // A row without game data compares null with the id and so ends up deselected.
        foreach (var row in AllRows())
            row.ForceSelectObPlayerProcess(row.ObPlayerGameData?.User_ID == userid);
    }

    public void AssignAllClearSelectingObPlayer()
    {
        foreach (var row in AllRows())
            row.ForceSelectObPlayerProcess(false);
    }

    public void SetObPlayer_HeadUI(uint observerUserid)
    {
        foreach (var panel in Dic_PlayerHeadInfos.Values)
            panel.Live()?.SetHeadUIColor();
    }

    public void SetObPlayerSkillUI(uint observerUserid)
    {
        if (Driver?.TargetPlayer.Live() is not { } hero)
            return;
        for (var i = 0; i < hero.PlayerSkills.Count; i++)
        {
            var skill = hero.PlayerSkills[i];
            Init_SkillIcon((SKILL_SLOT_KIND)i, skill.SkillIndex);
            // The ratio is the share of cool-down still left: 3 of 12 gives 0.25, a gauge target
            // of 0.75 and red. A skill with no cool-down time gives 0, hence a full white gauge,
            // and the division by zero is avoided.
            var ratio = skill.Skill_CoolMaxTime > 0 ? skill.PassedSkill_CoolTime / skill.Skill_CoolMaxTime : 0;
            Set_SkillButtonGauge((SKILL_SLOT_KIND)i, 1 - ratio, ratio <= 0 ? Engine.Graphics.Color.White : AimRedColor);
        }
    }

    public void SetObPlayerGunUI(uint observerUserid)
    {
        if (Driver?.TargetPlayer.Live() is not { } hero)
            return;
        Gun_Bullet_Update(hero.Gun_Bullet, 0);
        Reload_UI_Update(hero.Gun_Bullet, hero.Gun_Bullet_MAX);
    }

    /// <summary>The camera-view button: the next preset behind the hero, or between overview and overhead follow.</summary>
    public override void ResponstBtn_ChangeCameraView()
    {
        if (Rig is not { } rig)
            return;
        rig.Change_CameraView(rig.CamViewKnd);
        ShowViewIndex(rig);
        // The driver is told only for the aerial category; a step between presets behind the hero
        // stays within the rig.
        if (rig.CamViewKnd == CameraViewKind.OnSky)
            Driver?.SetObCameraView(CameraViewKind.OnSky);
        ChkObGameUIWhenChangeCameraView();
    }

    /// <summary>The category button: play view and aerial view in turn.</summary>
    public void ResponseBtn_ChangeCameraVieCategory()
    {
        if (Rig is not { } rig)
            return;
        // Any category other than the aerial one leads to the aerial view, so two presses return
        // to the play view.
        var next = rig.CamViewKnd == CameraViewKind.OnSky ? CameraViewKind.OnTPSChar : CameraViewKind.OnSky;
        if (Text_CameraViewName.Live() is { } name)
            name.Text = next == CameraViewKind.OnSky ? AerialViewName : PlayViewName;
        // Must be set before the next calls, since ShowViewIndex and the HUD check both read the
        // category from the rig.
        rig.CamViewKnd = next;
        ShowViewIndex(rig);
        Driver?.SetObCameraView(next);
        ChkObGameUIWhenChangeCameraView();
    }

    /// <summary>
    /// Aerial presets are shown one higher than their index, so index 0 reads "1", while a play
    /// view index is shown as it stands.
    /// </summary>
    void ShowViewIndex(CameraControl_Script rig) =>
        Text_CameraViewIndex.Text = (
            rig.CamViewKnd == CameraViewKind.OnSky ? rig.NowCamSkyViewIdx + 1 : rig.NowCamTPSViewIdx
        ).ToString(CultureInfo.InvariantCulture);

    public void ChkObGameUIWhenChangeCameraView()
    {
        var respawn = GamePlay_Script.Getsingleton?.Respawn_UI.Live();
        if (InOverview)
        {
            // In the overview no hero is singled out, so everything tied to one is cleared or
            // hidden, and the early return keeps the code below from painting it again.
            AssignAllClearSelectingObPlayer();
            SetObPlayer_HeadUI(0);
            SelectedObPlayerScore.Live()?.Active_ObPlayerSocreInfo(false);
            respawn?.Panel_View(false);
            ShowAimAndSkills(false);
            return;
        }
        // Aim, skill and reload pictures belong to the play view; an aerial follow view keeps the
        // card but hides these.
        ShowAimAndSkills(Rig?.CamViewKnd == CameraViewKind.OnTPSChar);
        var target = Driver?.TargetPlayerId ?? 0;
        AssignNewSelectingObPlayer(target);
        SetObPlayer_HeadUI(target);
        SelectedObPlayerScore.Live()?.Active_ObPlayerSocreInfo(true);
        SelectedObPlayerScore.Live()?.Apply_ObPlayerScoreInfo(target);
        SetObPlayerSkillUI(target);
        SetObPlayerGunUI(target);
    }

    void ShowAimAndSkills(bool shown)
    {
        Aim_OJ_Active(shown);
        foreach (var button in Lst_SkillBtnOJ)
            button.SetActive(shown);
        ReloadBtnOJ.SetActive(shown);
    }

    public void ProcessKilledObPlayer(uint deaduserid)
    {
        // Battle royal shows neither the respawn panel nor the row's respawn mark.
        if (Match.Play_Mode == BattleKind.BATTLEROYAL)
            return;
        var hub = GamePlay_Script.Getsingleton;
        // The panel opens just for the watched hero, while the row below is marked whoever died.
        if (Driver?.TargetPlayerId == deaduserid && hub?.Char_Players.TryGetValue(deaduserid, out var hero) == true)
            if (hub.Respawn_UI.Live() is { } panel && hero.Live() is { } live)
            {
                panel.Panel_Init(live.Respawn_Time);
                panel.Panel_View(true);
            }
        GetObPlayerStatusInfo(deaduserid)?.SetObPlayerStatusRespawn(true);
    }

    public void ProcessRespawnObPlayer(uint respawnUserid)
    {
        if (Driver?.TargetPlayerId == respawnUserid)
            GamePlay_Script.Getsingleton?.Respawn_UI.Live()?.Panel_View(false);
        GetObPlayerStatusInfo(respawnUserid)?.SetObPlayerStatusRespawn(false);
    }

    public override void Set_GamePlayUIWhenRespawn(bool IsRespawnUIActive)
    {
        // The aim returns after a respawn unless the camera looks from above, where
        // ShowAimAndSkills keeps it hidden too.
        Aim_OJ_Active(!IsRespawnUIActive && Rig?.CamViewKnd != CameraViewKind.OnSky);
        if (IsRespawnUIActive)
            Image_CenterGunReload.Entity.SetActive(false);
    }
}
