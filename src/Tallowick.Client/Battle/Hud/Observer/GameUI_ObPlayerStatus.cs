/*
 * Draws one player's row for a match observer and keeps its state between updates. Init stores the
 * match and user data, looks the hero up and draws the row; later the status setters change bits
 * in GainStatusKnd and redraw through Apply_PlayerStatus. The hero may arrive after the row is set
 * up, so the gauge methods look it up again while ObPlayer is null. Direct hit point and shield
 * updates touch only their own gauge, and the respawn bar runs in its own routine, outside the
 * shared redraw.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Images;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Battle.Hud.Observer;

/// <summary>Which status marks an observer's player row shows, one mark a flag in flag order.</summary>
[Flags]
public enum ObPlayerGainStatus
{
    None = 0,
    /// <summary>
    /// The bit position is also the index into Lst_GainStatusOJ, so values must stay consecutive
    /// powers of two: SpStar (1) is entry 0, PwrUp (16) entry 4, View (64) entry 6.
    /// </summary>
    SpStar = 1,
    Crown = 2,
    CarryStar = 4,
    SavedStart = 8,
    PwrUp = 16,
    BossRank = 32,
    View = 64,
}

/// <summary>One hero of the watched match in the observer's columns: face, name, gauges, marks; a tap follows it.</summary>
public sealed class GameUI_ObPlayerStatus : Component
{
    /// <summary>A respawn wait is drawn against ten seconds.</summary>
    const double RespawnSpan = 10;

    /// <summary>The hero's match data, user data and hero: given at set-up and found as the hero arrives.</summary>
    [Optional]
    public PlayerGameData? ObPlayerGameData;

    [Optional]
    public User_Data_class? ObUserGameData;

    [Optional]
    public Player_Script? ObPlayer;
    public ObPlayerGainStatus GainStatusKnd;
    /// <summary>
    /// Derived again on each Apply_PlayerStatus, so a value assigned from outside lasts only until
    /// the next redraw.
    /// </summary>
    public TeamSideKind TeamKnd = TeamSideKind.Red;
    public bool IsSelectedObPlayer;

    public Entity? SelectMarkOJ;
    public Label? Text_ObName;
    public Image? Image_ObHeroIcon;
    /// <summary>
    /// Must be listed in the flags' order, SpStar first; a shorter list leaves the later flags
    /// without a mark.
    /// </summary>
    public List<Entity> Lst_GainStatusOJ = [];
    public Label? Text_ObCarryStarCnt;
    public Label? Text_ObSavedStarCnt;
    public Label? Text_ObPowerUpCnt;
    public Label? Text_ObBossRank;
    public Image? Image_ObBossRank;
    public Image? Image_ObHpFill;
    public Entity? ObShieldOJ;
    public Image? Image_ObShieldFill;
    public Slider? Slider_Respawn;
    public Entity? RespawnSliderHandleOJ;
    /// <summary>
    /// Kept so that a new respawn call can stop the countdown before it; null when the last call
    /// asked for none.
    /// </summary>
    Routine? RespawnTimeProcessCoroutine;

    public PlayerGameData? AssignedObplayerGameData => ObPlayerGameData;

    static BattleKind Mode => Link_Script.i.Play_Mode;

    public void Init(PlayerGameData playerGameData, User_Data_class? userGameData)
    {
        ObPlayerGameData = playerGameData;
        ObUserGameData = userGameData;
        FindPlayer();
        Apply_PlayerStatus();
    }

    /// <summary>
    /// Looks the hero up by the user id in the match data. When the id is not found, ObPlayer keeps
    /// what it had, so calling this repeatedly does no harm.
    /// </summary>
    public void FindPlayer()
    {
        if (
            ObPlayerGameData is { } data
            && GamePlay_Script.Getsingleton?.Char_Players.TryGetValue(data.User_ID, out var hero) == true
        )
            ObPlayer = hero;
    }

    public void Apply_PlayerStatus()
    {
        // The side comes first because SetHpGaugeFill picks its colour from TeamKnd; run later, a
        // change of side would show only at the next redraw.
        SetTeamKind();
        SetNameIcon();
        SetHpGaugeFill();
        SetShieldGaugeFill();
        SetSelection();
        SetGainStatusis();
    }

    /// <summary>
    /// In STAR_GREP the colour follows the user's team: 1 is blue, and another team or missing user
    /// data is red. In other modes it marks the selection instead, the selected row being blue and
    /// the rest red.
    /// </summary>
    void SetTeamKind() =>
        TeamKnd =
            Mode == BattleKind.STAR_GREP
                ? ObUserGameData?.User_Team == 1
                    ? TeamSideKind.Blue
                    : TeamSideKind.Red
                : IsSelectedObPlayer
                    ? TeamSideKind.Blue
                    : TeamSideKind.Red;

    void SetNameIcon()
    {
        if (Text_ObName.Live() is { } name)
            name.Text = ObUserGameData?.User_NickName ?? "-";
        // The sprite name ends in the hero's index, so index 7 loads "cardthumbnail_7". If no
        // sprite is found, the icon keeps its present picture.
        if (Image_ObHeroIcon.Live() is { } icon && ObPlayerGameData is { } data)
            if (ImageManager.Getsingleton.Get_Sprite("cardthumbnail_" + data.Char_Index) is { } sprite)
                icon.Sprite = sprite;
    }

    void SetHpGaugeFill()
    {
        if (Image_ObHpFill.Live() is not { } fill)
            return;
        fill.Color = TeamKnd == TeamSideKind.Blue ? DefineKey.DarkBlue : DefineKey.Red;
        if (ObPlayer is null)
            FindPlayer();
        // The maximum must be above zero before dividing; until then, or without a live hero, the
        // fill stays as it was though the colour is already set.
        if (ObPlayer.Live() is { MY_MAX_HP: > 0 } hero)
            fill.FillAmount = hero.MY_HP / hero.MY_MAX_HP;
    }

    void SetShieldGaugeFill()
    {
        if (ObPlayer is null)
            FindPlayer();
        ObShieldOJ.Live()?.SetActive(Mode == BattleKind.BATTLEROYAL);
        if (ObPlayer.Live() is { MAX_SHIELD: > 0 } hero && Image_ObShieldFill.Live() is { } fill)
            fill.FillAmount = hero.MY_SHIELD / hero.MAX_SHIELD;
    }

    void SetSelection() => SelectMarkOJ.Live()?.SetActive(IsSelectedObPlayer);

    void SetGainStatusis()
    {
        var entry = 0;
        // Shifts one bit per step from 1 to 64 while entry counts along, and stops when the shift
        // gives 128. With GainStatusKnd at 18 (Crown and PwrUp), entries 1 and 4 are lit and the
        // others are turned off.
        for (
            var flag = ObPlayerGainStatus.SpStar;
            flag <= ObPlayerGainStatus.View;
            flag = (ObPlayerGainStatus)((int)flag << 1)
        )
        {
            if (entry < Lst_GainStatusOJ.Count)
                Lst_GainStatusOJ[entry].SetActive(IsExistGainStatus(flag));
            entry++;
        }
    }

    public bool IsExistGainStatus(ObPlayerGainStatus flag) => (GainStatusKnd & flag) != 0;

    /// <summary>
    /// Changes only the stored bits; the marks follow at the next Apply_PlayerStatus.
    /// </summary>
    public void AddGainStatus(ObPlayerGainStatus flag) => GainStatusKnd |= flag;

    public void RemoveGainStatus(ObPlayerGainStatus flag) => GainStatusKnd &= ~flag;

    void Set(ObPlayerGainStatus flag, bool on)
    {
        if (on)
            AddGainStatus(flag);
        else
            RemoveGainStatus(flag);
    }

    /// <summary>
    /// Draws the hit points passed in rather than the hero's own MY_HP: 30 of 120 fills a quarter.
    /// A later full redraw goes back to MY_HP.
    /// </summary>
    public void SetObPlayerStatusHp(float hp)
    {
        if (ObPlayer is null)
            FindPlayer();
        if (ObPlayer.Live() is { MY_MAX_HP: > 0 } hero && Image_ObHpFill.Live() is { } fill)
            fill.FillAmount = hp / hero.MY_MAX_HP;
    }

    public void SetObPlayerStatusShield(float shield)
    {
        if (ObPlayer is null)
            FindPlayer();
        if (ObPlayer.Live() is { MAX_SHIELD: > 0 } hero && Image_ObShieldFill.Live() is { } fill)
            fill.FillAmount = shield / hero.MAX_SHIELD;
    }

    public void SetObPlayerStatusCarryStar(int cnt)
    {
        Set(ObPlayerGainStatus.CarryStar, cnt > 0);
        SetText(Text_ObCarryStarCnt, cnt);
        Apply_PlayerStatus();
    }

    public void SetObPlayerStatusSavedStar(int cnt)
    {
        Set(ObPlayerGainStatus.SavedStart, cnt > 0);
        SetText(Text_ObSavedStarCnt, cnt);
        Apply_PlayerStatus();
    }

    public void SetObPlayerStatusSpecialStar(bool isGainSp)
    {
        Set(ObPlayerGainStatus.SpStar, isGainSp);
        Apply_PlayerStatus();
    }

    public void SetObPlayerStatusCrown(bool isCrown)
    {
        Set(ObPlayerGainStatus.Crown, isCrown);
        Apply_PlayerStatus();
    }

    public void SetObPlayerStatusPowerUp(int gainCnt)
    {
        // Outside BATTLEROYAL the call returns before touching the flag or the count.
        if (Mode != BattleKind.BATTLEROYAL)
            return;
        Set(ObPlayerGainStatus.PwrUp, gainCnt > 0);
        SetText(Text_ObPowerUpCnt, gainCnt);
        Apply_PlayerStatus();
    }

    public void SetObPlayerStatusBossRank(int bossRank)
    {
        // Only ranks 1 to 3 light the mark. Another rank clears it and leaves the image's colour
        // alone, though the number is still written.
        Set(ObPlayerGainStatus.BossRank, bossRank is >= 1 and <= 3);
        SetText(Text_ObBossRank, bossRank);
        if (Image_ObBossRank.Live() is { } image)
            image.Color = bossRank switch
            {
                1 => DefineKey.GoldColor,
                2 => DefineKey.Silver,
                3 => DefineKey.Copper,
                _ => image.Color,
            };
        Apply_PlayerStatus();
    }

    public void SetObPlayerViewMark(bool isview)
    {
        Set(ObPlayerGainStatus.View, isview);
        Apply_PlayerStatus();
    }

    public void SetObPlayerStatusRespawnHandle(bool isActive) => RespawnSliderHandleOJ.Live()?.SetActive(isActive);

    public void SetObPlayerStatusRespawn(bool isActiveRespawn)
    {
        Slider_Respawn.Live()?.Entity.SetActive(isActiveRespawn);
        SetObPlayerStatusRespawnHandle(IsSelectedObPlayer);
        // The earlier routine is stopped first, otherwise two countdowns would write to the same
        // slider.
        RespawnTimeProcessCoroutine?.Stop();
        RespawnTimeProcessCoroutine = isActiveRespawn ? StartRoutine(Co_RespawnTimeProcess()) : null;
    }

    /// <summary>The share of a ten-second wait left, until it reaches none.</summary>
    System.Collections.IEnumerator Co_RespawnTimeProcess()
    {
        // Starts at 1 only so that the loop is entered; the real share is worked out on the first
        // pass.
        double remain = 1;
        // Read once, then added to the device time on each pass to compare with Respawn_Time.
        var offset = GamePlay_Script.Getsingleton?.Play_PassedGameStartTime ?? TimeSpan.Zero;
        if (Slider_Respawn.Live() is { } bar)
            bar.Value = 1;
        while (remain > 0)
        {
            if (ObPlayer.Live() is not { } hero)
                yield break;
            var left = hero.Respawn_Time - (Core.Clock.TimeManager.DeviceNow() + offset);
            // Four seconds left gives 0.4. At zero or below, the slider is set to 0 and the loop
            // ends after one more frame.
            remain = left.TotalSeconds / RespawnSpan;
            if (Slider_Respawn.Live() is { } slider)
                slider.Value = (float)Math.Max(0, remain);
            yield return null;
        }
    }

    public void ResponseBtn_SelectObPlayer()
    {
        // Without match data there is no user id to hand to GamePlayUI_Ob, so the tap changes
        // nothing.
        if (ObPlayerGameData is not { } data)
            return;
        IsSelectedObPlayer = true;
        GamePlayUI_Ob.Getsingleton?.SelectingObservePlayer(data.User_ID);
        AddGainStatus(ObPlayerGainStatus.View);
        Apply_PlayerStatus();
    }

    /// <summary>
    /// Sets the selection from code, without calling SelectingObservePlayer as a tap does.
    /// Deselecting also hides the respawn handle; selecting does not show it, which waits for a
    /// respawn call.
    /// </summary>
    public void ForceSelectObPlayerProcess(bool isSelect)
    {
        IsSelectedObPlayer = isSelect;
        Set(ObPlayerGainStatus.View, isSelect);
        Apply_PlayerStatus();
        if (!isSelect)
            SetObPlayerStatusRespawnHandle(false);
    }

    static void SetText(Label? label, int value)
    {
        if (label.Live() is { } live)
            live.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
