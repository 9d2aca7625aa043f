/*
 * Adapts the player HUD to an observer who controls no hero. InitGamePlayUI hides the controls and
 * builds one row a hero, filed by side and user id in Dic_ObPlayerStatusInfos. From then on the
 * Set_Player overrides pass match events to the hero's row, and to the score card when that hero
 * is the watched one. Update polls the driver's target for skill gauges and bullets. Rows must
 * exist before events arrive for them to show, as a lookup that finds no row is silently ignored.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>
/// The HUD of a custom match's observer: the clock and scores of the player HUD without its controls, every
/// hero in two columns of rows, a card about the watched hero, and the two camera buttons.
/// </summary>
public sealed partial class GamePlayUI_Ob : GamePlayUI
{
    public const string RowTemplate = "GameUI_ObPlayerStatus";
    const int PlayViewText = 9960;
    const int AerialViewText = 9961;

    /// <summary>The camera category that follows a hero from behind, in the player's language.</summary>
    public static string PlayViewName => TextDataManager.GetTextData(PlayViewText);

    /// <summary>The camera category that looks down from above.</summary>
    public static string AerialViewName => TextDataManager.GetTextData(AerialViewText);

    public static new GamePlayUI_Ob? Instance;

    public Label? Text_CameraViewName;
    public List<Transform> ObPlayerStatusGroupTrs = [];
    public Observer.GameUI_ObPlayerScoreInfo? SelectedObPlayerScore;
    public Entity? TeamNameForObOJ;
    public Label? Text_BlueTeamName;
    public Label? Text_RedTeamName;
    /// <summary>
    /// Filled by MakeRows; a hero is placed under one side, which may differ from its real team
    /// outside star grab.
    /// </summary>
    public readonly Dictionary<
        TeamSideKind,
        Dictionary<uint, Observer.GameUI_ObPlayerStatus>
    > Dic_ObPlayerStatusInfos = [];
    /// <summary>
    /// Gauge speeds that SmoothDamp reads and writes by reference; they have to outlive the frame
    /// or the motion would start from rest again.
    /// </summary>
    public readonly float[] skillVelocity = new float[3];

    public static new GamePlayUI_Ob? Getsingleton
    {
        get
        {
            // Falls back to a search of the current world when the stored HUD is missing or no
            // longer live, so callers may ask before Awake has run.
            if (Instance.Live() is null && World.HasCurrent)
                Instance = World.Current.FindFirst<GamePlayUI_Ob>();
            return Instance;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    /// <summary>
    /// Null until the hub and its observer driver exist, which is why callers go through a null
    /// check.
    /// </summary>
    static Observer.ObGamePlay? Driver => GamePlay_Script.Getsingleton?.ObPlay;

    public override void InitGamePlayUI()
    {
        // The base set-up runs first so that the switches below have the last word on what is
        // visible.
        base.InitGamePlayUI();
        StarCountOJ.SetActive(false);
        JumpBtnOJ.SetActive(false);
        Aim_OJ_Active(false);
        Shot_Right_Button_Set_OJ.SetActive(false);
        foreach (var button in Lst_SkillBtnOJ)
            button.SetActive(false);
        ReloadBtnOJ.SetActive(false);
        Zoom_Button_OJ.SetActive(false);
        Exit_Button_OJ.SetActive(true);
        var names = UserDataManager.instance.user.ReadyRoomInfo.TeamNames;
        // Team names are indexed by the team byte: 1 is blue and 0 is red, as in the scoring
        // below.
        SetText(Text_BlueTeamName, names[1]);
        SetText(Text_RedTeamName, names[0]);
        TeamNameForObOJ.Live()?.SetActive(Match.Play_Mode == BattleKind.STAR_GREP);
        MakeRows();
        SelectedObPlayerScore.Live()?.Init();
    }

    /// <summary>One row a hero, in the game data's order: by team in star grab, else alternating sides.</summary>
    void MakeRows()
    {
        var count = 0;
        foreach (var (userId, data) in Match.Dic_PlayerGameDatas)
        {
            // A hero without user data is treated as team 0, which puts it on the red side in star
            // grab.
            var user = Match.User_Data.GetValueOrDefault(userId);
            var team = user?.User_Team ?? 0;
            // Outside star grab the position decides: the first hero goes to blue, the second to
            // red, the third to blue.
            var side =
                Match.Play_Mode == BattleKind.STAR_GREP
                    ? team == 1
                        ? TeamSideKind.Blue
                        : TeamSideKind.Red
                    : count % 2 == 0
                        ? TeamSideKind.Blue
                        : TeamSideKind.Red;
            // Counted before the pool can fail, so a row that cannot be made does not shift the
            // sides of the heroes after it.
            count++;
            if (ObjectPoolManager.Getinstance.Get_PoolingObject(RowTemplate, PoolObjectType.GameUI) is not { } copy)
                continue;
            if (copy.GetComponent<Observer.GameUI_ObPlayerStatus>() is not { } row)
                continue;
            if ((int)side < ObPlayerStatusGroupTrs.Count)
                ObjectPoolManager.Getinstance.SetTransformParent_Object(RowTemplate, copy);
            copy.Transform.SetParent(ObPlayerStatusGroupTrs[(int)side], false);
            row.Init(data, user);
            // A side's inner dictionary is created on its first row, so a side without heroes has
            // no entry.
            if (!Dic_ObPlayerStatusInfos.TryGetValue(side, out var rows))
                Dic_ObPlayerStatusInfos[side] = rows = [];
            rows[userId] = row;
        }
    }

    /// <summary>
    /// Searches both sides because the caller knows the id but not the column; null when no row was
    /// made for it.
    /// </summary>
    public Observer.GameUI_ObPlayerStatus? GetObPlayerStatusInfo(uint userid)
    {
        Observer.GameUI_ObPlayerStatus? found = null;
        foreach (var rows in Dic_ObPlayerStatusInfos.Values)
            if (rows.TryGetValue(userid, out var row))
                found = row;
        return found;
    }

    /// <summary>
    /// Walks the dictionaries lazily, so rows must not be added or removed while a caller is
    /// looping.
    /// </summary>
    IEnumerable<Observer.GameUI_ObPlayerStatus> AllRows()
    {
        foreach (var rows in Dic_ObPlayerStatusInfos.Values)
        foreach (var row in rows.Values)
            yield return row;
    }

    /// <summary>
    /// Id 0 means nobody, so it must not match a driver that has no target yet.
    /// </summary>
    static bool Observed(uint userid) => Driver?.TargetPlayerId == userid && userid != 0;

    /// <summary>
    /// Runs the chosen HUD steps itself and does not call the base Update, so a step added to the
    /// base has to be added here as well to reach the observer.
    /// </summary>
    protected override void Update()
    {
        GameTime_Operation();
        GameUI_Point_Operation();
        BigBossMode_Operation();
        Killer_Message_Operation();
        // Without a live target the gauges and bullets keep their last picture; the clock and
        // scores above have already been updated.
        if (Driver?.TargetPlayer.Live() is not { } hero)
            return;
        for (var i = 0; i < hero.PlayerSkills.Count && i < Lst_ImageSkillGauge.Count; i++)
        {
            var skill = hero.PlayerSkills[i];
            var ratio = skill.Skill_CoolMaxTime > 0 ? skill.PassedSkill_CoolTime / skill.Skill_CoolMaxTime : 0;
            // White means ready and red means cooling down; Set_SkillButtonGauge also uses the
            // change to red as its sign that a skill was just used.
            var colour = ratio <= 0 || float.IsNaN(ratio) ? Color.White : AimRedColor;
            Set_SkillButtonGauge((SKILL_SLOT_KIND)i, 1 - ratio, colour);
            Change_SkillIconColor((SKILL_SLOT_KIND)i, colour);
        }
        Gun_Bullet_Update(hero.Gun_Bullet, 0);
        // The cast keeps the fraction: 3 bullets of 12 give 0.25. A hero with no magazine size is
        // skipped to avoid dividing by zero.
        if (hero.Gun_Bullet_MAX > 0)
            Changes_GunBulletUI_Update(hero.Gun_Bullet / (float)hero.Gun_Bullet_MAX);
    }

    static readonly Color AimRedColor = new(1, 0, 0, 1);

    /// <summary>
    /// Left empty so that calls made for a player's shot button change nothing for the observer.
    /// </summary>
    public override void SetView_ShotButton(bool _Check) { }

    public override void Aim_OJ_Active(bool _Check)
    {
        Spot_Image.Entity.SetActive(_Check);
        foreach (var arm in Aim_Image)
            arm.Entity.SetActive(_Check);
    }

    /// <summary>A gauge empties when its skill is used and rises smoothly as the cool-down runs; full when ready.</summary>
    public override void Set_SkillButtonGauge(SKILL_SLOT_KIND slot, float val, Color _color)
    {
        var at = (int)slot;
        if (at >= Lst_ImageSkillGauge.Count)
            return;
        var gauge = Lst_ImageSkillGauge[at];
        // A ready skill snaps to full, since easing would only creep toward 1.
        if (val >= 1)
            gauge.FillAmount = 1;
        else
        {
            // Restarts from empty when the colour turns red or the target drops below the shown
            // fill. A full white gauge whose skill is used gets red and a target near 0, so it
            // empties at once instead of sliding down, then climbs after the rising target.
            if ((gauge.Color != _color && _color == AimRedColor) || val < gauge.FillAmount)
                gauge.FillAmount = 0;
            gauge.FillAmount = SmoothDamp(
                gauge.FillAmount,
                val,
                ref skillVelocity[at % skillVelocity.Length],
                1f,
                World.Clock.DeltaTime
            );
        }
        // Stored last because the test above compares the new colour with the one from the
        // previous call.
        gauge.Color = _color;
    }

    /// <summary>The critically damped step toward a target, keeping its velocity between frames.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps the division below away from zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step would pass the target from either direction; the value then stops on
        // the target instead of swinging beyond it.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }

    public override void Activate_GameNoticeOJ(BattleKind playMode, GameModeNoticeKind noticeKind) { }

    public override void Set_PlayerHp(uint userid, float hp)
    {
        base.Set_PlayerHp(userid, hp);
        GetObPlayerStatusInfo(userid)?.SetObPlayerStatusHp(hp);
    }

    public override void Set_PlayerShield(uint userid, float shield)
    {
        base.Set_PlayerShield(userid, shield);
        GetObPlayerStatusInfo(userid)?.SetObPlayerStatusShield(shield);
    }

    public override void Set_PlayerAtkLv(uint userid, int lv)
    {
        base.Set_PlayerAtkLv(userid, lv);
        GetObPlayerStatusInfo(userid)?.SetObPlayerStatusPowerUp(lv);
        if (Observed(userid))
            SelectedObPlayerScore.Live()?.SetObPlayerPowerUpScore(lv);
    }

    public override void Set_PlayerSavedStarCount(uint userid, int count)
    {
        // Unlike its neighbours this does not call the base; it updates the row and card, while
        // the side totals come from Cal_TeamStarpoint.
        GetObPlayerStatusInfo(userid)?.SetObPlayerStatusSavedStar(count);
        if (Observed(userid))
            SelectedObPlayerScore.Live()?.SetObPlayerSavedStarScore(count);
    }

    public override void Set_PlayerStarCount(uint userid, int count)
    {
        base.Set_PlayerStarCount(userid, count);
        GetObPlayerStatusInfo(userid)?.SetObPlayerStatusCarryStar(count);
        if (Observed(userid))
            SelectedObPlayerScore.Live()?.SetObPlayerCarryStarScore(count);
    }

    /// <summary>The sides' star scores by the team byte: the observer has no team of its own.</summary>
    public override void Cal_TeamStarpoint()
    {
        // The old totals are kept before they are overwritten, so a change can still be told from
        // the new values.
        PrvRed_Point = Red_Point;
        PrvBlue_Point = Blue_Point;
        int blue = 0,
            red = 0;
        if (GamePlay_Script.Getsingleton is { } hub)
            foreach (var hero in hub.Char_Players.Values)
                if (hero.Live() is { } live)
                {
                    // Sums saved points, not carried ones; a team byte other than 0 or 1 counts
                    // for neither side.
                    if (live.User_Team == 1)
                        blue += live.GameSavedPoint;
                    else if (live.User_Team == 0)
                        red += live.GameSavedPoint;
                }
        // The side holding the special star scores half as much again, rounded down: 5 saved
        // points become 7.
        Red_Point = specialStarMarkTeamKind == TeamSideKind.Red ? (int)(red * 1.5f) : red;
        Blue_Point = specialStarMarkTeamKind == TeamSideKind.Blue ? (int)(blue * 1.5f) : blue;
    }

    public override void Set_PlayerSpecialStar(uint userid)
    {
        // Id 0 means nobody holds the star and clears the mark; an id with no hero leaves the
        // marked side as it was.
        if (userid == 0)
            specialStarMarkTeamKind = TeamSideKind.None;
        else if (GamePlay_Script.Getsingleton?.Char_Players.TryGetValue(userid, out var hero) == true)
        {
            specialStarMarkTeamKind = hero.User_Team == 1 ? TeamSideKind.Blue : TeamSideKind.Red;
            var blue = specialStarMarkTeamKind == TeamSideKind.Blue;
            var text = Match.PlayerKnd switch
            {
                PLAYER_KIND.Player => blue ? 210 : 211,
                PLAYER_KIND.Observer => blue ? 237 : 238,
                _ => 0,
            };
            // The text depends on the holder's side and on whether the viewer plays or observes;
            // another kind of viewer gets an empty notice.
            Set_CustomNotice(text == 0 ? "" : Core.Texts.TextDataManager.GetTextData(text));
        }
        Activate_TeamSpecialStarMarkOJ(specialStarMarkTeamKind);
        ActivationHeadSpecialStar(userid);
        // Must follow the change of the marked side, because the totals give that side its bonus.
        Cal_TeamStarpoint();
        IsCheckedPoint = true;
        if (userid == 0)
            foreach (var row in AllRows())
                row.SetObPlayerStatusSpecialStar(false);
        else
            GetObPlayerStatusInfo(userid)?.SetObPlayerStatusSpecialStar(true);
    }

    public override void Set_PlayerKnig(uint userid, long EndTicks)
    {
        base.Set_PlayerKnig(userid, EndTicks);
        if (userid == 0)
            foreach (var row in AllRows())
                row.SetObPlayerStatusCrown(false);
        else
            GetObPlayerStatusInfo(userid)?.SetObPlayerStatusCrown(true);
        // Compared on every call, so the card loses the crown when it passes to another hero.
        SelectedObPlayerScore.Live()?.SetObPlayeCrownScore(Driver?.TargetPlayerId == userid);
    }

    public override void Set_PlayerBossAtkPoint(uint userid, int pt)
    {
        base.Set_PlayerBossAtkPoint(userid, pt);
        var top = GamePlay_Script.Getsingleton?.TopRankUsers;
        // One hero's points can move others up or down, so the ranks of all rows are renewed.
        // Ranks start at 1, and -1 marks a hero outside the top list.
        foreach (var row in AllRows())
            if (row.ObPlayerGameData is { } data)
                row.SetObPlayerStatusBossRank(
                    top is not null && top.Contains(data.User_ID) ? top.IndexOf(data.User_ID) + 1 : -1
                );
        var card = SelectedObPlayerScore.Live();
        if (Observed(userid))
            card?.SetObPlayerBossDamagedScore(pt);
        // Done even when another hero scored, since the watched hero's rank may have moved. Here a
        // hero outside the list gives -1 + 1 = 0.
        if (Driver?.TargetPlayerId is { } target and not 0 && top is not null)
            card?.SetObPlayerBossRankScore(top.IndexOf(target) + 1);
    }

    /// <summary>After a total score: the watched hero's kills and intercepted stars on its card.</summary>
    public void ProcessScoreObPlayer()
    {
        if (GamePlay_Script.Getsingleton is not { } hub)
            return;
        foreach (var row in hub.Progress_InfoLst)
            if (Observed(row.User_ID))
            {
                SelectedObPlayerScore.Live()?.SetObPlayerKilledScore(row.Kill_Num);
                SelectedObPlayerScore.Live()?.SetObPlayerInterceptStarScore(row.Steal_Num);
            }
    }

    static void SetText(Label? label, string text)
    {
        if (label.Live() is { } live)
            live.Text = text;
    }
}
