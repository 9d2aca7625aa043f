/*
 * Ranks the heroes by the points they hold and shows the top three, keeps the boss's hit-point
 * text and bar fill current, and runs the timed double-damage event. Ranking and drawing are
 * split: Set_PlayerBossAtkPoint rewrites the battle's TopRankUsers and raises IsCheckedBossRank,
 * and BigBossMode_Operation redraws the rows and lowers it. The hit-point setters likewise only
 * store figures, which that same step turns into text and fill. Set_BossDamageEvent switches the
 * event on and off, and the countdown calls it again when the time runs out.
 */
using System.Globalization;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hud.Markers;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The big-boss displays: the top-three damage board, the boss's hit-point bar, the double-damage event.</summary>
public partial class GamePlayUI
{
    public const string BossIndicatorPoolName = "GameUI_BossIndicator";
    public const int MAX_BOSSPOINT_RANKING_COUNT = 3;

    /// <summary>Seconds the double-damage event lasts.</summary>
    public const float BossEventSeconds = 15;

    /// <summary>A board row with nobody in it.</summary>
    public const string EmptyRankName = "-";

    public Entity BossHpBar_OJ = null!;
    public Label Text_BossHp = null!;
    public Image Image_BossHpFillamount = null!;

    /// <summary>The bar's backings, by <see cref="BossHpBackType"/>.</summary>
    public List<Entity> Lst_BossHpBack = [];
    public bool IsStartBossEvent;

    /// <summary>Seconds left of the double-damage event.</summary>
    public float PassedBossEventTime;
    public Label Text_BossEventTime = null!;
    public List<Label> Lst_TextBossRank = [];
    public List<Label> Lst_TextBossRankUserName = [];
    public List<Label> Lst_TextBossRankUserPoint = [];
    /// <summary>
    /// Raised by a re-ranking and lowered at the redraw, so several rankings between two steps cost
    /// one redraw.
    /// </summary>
    public bool IsCheckedBossRank;
    /// <summary>
    /// Taken from the hit points given when the bar is shown; at zero or below the bar draws empty.
    /// </summary>
    public float BossMaxHp;

    /// <summary>The figures the boss bar's text shows now.</summary>
    float shownBossHp = float.NaN,
        shownBossMaxHp = float.NaN;
    /// <summary>
    /// The string instance last written to the label. It is compared by reference, so a text put
    /// there by other code forces a rewrite.
    /// </summary>
    string? shownBossText;

    [Optional]
    public GameUI_BossIndicator? BossIndicatorUI;

    /// <summary>Heroes in board order, kept to spare allocations.</summary>
    readonly List<Player_Script> bossRanking = [];

    /// <summary>Re-ranks the board by the damage points the heroes hold.</summary>
    public virtual void Set_PlayerBossAtkPoint(uint userid, int pt)
    {
        // The order comes from each hero's GamePoint, not from the arguments, so the points must
        // be on the hero before this call.
        if (GamePlay.Live() is not { } play)
            return;
        bossRanking.Clear();
        foreach (var hero in play.Char_Players.Values)
            if (hero.Live() is { } live)
                InsertByPoints(live);
        // The list takes every live hero, not just three; the board's row loop does the cutting.
        play.TopRankUsers.Clear();
        for (var i = 0; i < bossRanking.Count; i++)
        {
            play.TopRankUsers.Add(bossRanking[i].User_ID);
            PanelOf(bossRanking[i].User_ID)?.Set_HeadRank(i + 1);
        }
        IsCheckedBossRank = true;
    }

    /// <summary>Highest points first; equal points keep the registry's order.</summary>
    void InsertByPoints(Player_Script hero)
    {
        // One insertion-sort step: with 50 and 30 listed, a hero with 40 starts at index 2, 30
        // moves down into it, and 40 lands at index 1. The strict comparison is what keeps ties in
        // arrival order.
        var j = bossRanking.Count;
        bossRanking.Add(hero);
        while (j > 0 && bossRanking[j - 1].GamePoint < hero.GamePoint)
        {
            bossRanking[j] = bossRanking[j - 1];
            j--;
        }
        bossRanking[j] = hero;
    }

    public virtual void BigBossMode_Operation()
    {
        if (IsCheckedBossRank)
        {
            IsCheckedBossRank = false;
            for (var row = 0; row < MAX_BOSSPOINT_RANKING_COUNT; row++)
                ShowBossRankRow(row);
        }
        if (BossHpBar_OJ.ActiveSelf)
        {
            // The text is made again only when a figure changed, not in every step of the fight.
            if (
                BossHp != shownBossHp
                || BossMaxHp != shownBossMaxHp
                || !ReferenceEquals(Text_BossHp.Text, shownBossText)
            )
            {
                (shownBossHp, shownBossMaxHp) = (BossHp, BossMaxHp);
                // Only the current figure is rounded: 1234.6 of 5000 reads 1235/5000.
                shownBossText = string.Format(CultureInfo.InvariantCulture, "{0:f0}/{1}", BossHp, BossMaxHp);
                Text_BossHp.Text = shownBossText;
            }
            // The check avoids dividing by zero, and the clamp keeps the fill within 0 to 1 when
            // the hit points go below zero or above the maximum.
            Image_BossHpFillamount.FillAmount = BossMaxHp > 0 ? Math.Clamp(BossHp / BossMaxHp, 0, 1) : 0;
        }
    }

    void ShowBossRankRow(int row)
    {
        // These defaults stand for a row past the end of the ranking, or when there is no live
        // battle.
        var name = EmptyRankName;
        var points = 0;
        var own = false;
        var ranks = GamePlay.Live()?.TopRankUsers;
        if (ranks is not null && row < ranks.Count)
        {
            var id = ranks[row];
            // Name and points come from separate tables: a user missing from the match data gets a
            // blank name and no highlight, a hero missing from the registry gets 0 points.
            var known = Match.User_Data.TryGetValue(id, out var user);
            name = known ? user!.User_NickName : "";
            points = GamePlay.Live()!.Char_Players.TryGetValue(id, out var hero) ? hero.GamePoint : 0;
            own = known && id == Match.User_ID;
        }
        var color = own ? DefineKey.LightGreen : DefineKey.White;
        SetRowText(Lst_TextBossRank, row, Decimal(row + 1), color);
        SetRowText(Lst_TextBossRankUserName, row, name, color);
        SetRowText(Lst_TextBossRankUserPoint, row, Decimal(points), color);
    }

    static void SetRowText(List<Label> texts, int row, string text, Engine.Graphics.Color color)
    {
        // A label list shorter than the board just leaves that row out.
        if (row >= texts.Count)
            return;
        texts[row].Text = text;
        texts[row].Color = color;
    }

    public virtual void SetView_BossHpBar(bool isActive, float hp)
    {
        BossHpBar_OJ.SetActive(isActive);
        if (!isActive)
            return;
        // The same figure becomes current and maximum, so the bar opens full. Hiding it leaves
        // both untouched.
        BossHp = hp;
        BossMaxHp = hp;
    }

    public virtual void Set_BossHpBar(float _hp) => BossHp = _hp;

    /// <summary>Starts or ends the double-damage event with its banner, countdown and bar backing.</summary>
    public virtual void Set_BossDamageEvent(bool isStart)
    {
        IsStartBossEvent = isStart;
        if (isStart)
        {
            // Starting again while the event runs puts the countdown back to its full length.
            PassedBossEventTime = BossEventSeconds;
            Activate_GameNoticeOJ(BattleKind.BIG_BOSS, GameModeNoticeKind.ChaningStutaion1);
        }
        else if (GamePlay.Live() is { } play)
            play.IsStartBossDamageEvent = false;
        Text_BossEventTime.Entity.SetActive(isStart);
        Activate_BossHpBackOJ(isStart ? BossHpBackType.DmgDouble : BossHpBackType.Normal);
    }

    public void Activate_BossHpBackOJ(BossHpBackType type)
    {
        // The enum value is the list index, so at most one backing stays active.
        for (var i = 0; i < Lst_BossHpBack.Count; i++)
            Lst_BossHpBack[i].SetActive(i == (int)type);
    }

    /// <summary>The double-damage countdown, the last step of the frame's clock.</summary>
    void BossDamageEventCountDown_Operation()
    {
        if (!Rules.HasBoss || !IsStartBossEvent)
            return;
        PassedBossEventTime -= World.Clock.DeltaTime;
        if (PassedBossEventTime <= 0)
            Set_BossDamageEvent(false);
        // The last frame can overshoot: 0.01 left minus a 0.02 step gives -0.01, which ends the
        // event and is then raised to 0 for the text.
        PassedBossEventTime = Math.Max(0, PassedBossEventTime);
        Text_BossEventTime.Text = StaticMethod.Duration(
            StaticMethod.SecondsOnlyText,
            PassedBossEventTime.ToString("f2", CultureInfo.InvariantCulture)
        );
    }

    /// <summary>A marker over the boss, kept inside the screen.</summary>
    public void Add_BossIndicator(Transform boss)
    {
        if (TakePooled<GameUI_BossIndicator>(BossIndicatorPoolName, PointerGroupTr) is not { } indicator)
            return;
        BossIndicatorUI = indicator;
        indicator.Init(boss, GameIndicatorUIKind.Boss);
    }

    public void Release_BossIndicator()
    {
        if (BossIndicatorUI.Live() is not { } indicator)
            return;
        ObjectPoolManager.Getinstance.Release_PoolingObject(BossIndicatorPoolName, indicator.Entity);
        // Dropping the reference makes a second release do nothing.
        BossIndicatorUI = null;
    }
}

/// <summary>The backing of the boss's hit-point bar.</summary>
public enum BossHpBackType
{
    Normal = 0,
    DmgDouble = 1,
}
