/*
 * Runs the ranking board from the hub's heroes and scores, using SoloRanking for the order and one
 * pooled row for each user. Init takes the hub and the viewer's place, then SetProgressConfig
 * draws place, rows, title and views with the buttons hidden; ProgressRefresh repeats that and
 * adds the buttons. Rows stay in Lst_ProgressScoreUI, so a later refresh moves and redraws them.
 * ResponseBtn_Observe turns the board into a small watching display and sets IsObserveMode, which
 * ResponseBtn_Back requires. Without a live Game_Script no rows are built and the buttons that
 * need the hub do nothing.
 */
using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Solo;

/// <summary>
/// The solo ranking board of the modes where every hero plays for itself: the viewer's place with a victory
/// or game-over title, every hero's row, and the way out; in battle royal also watching the heroes still
/// standing after the viewer fell.
/// </summary>
public sealed class GameUI_SoloProgress : Component
{
    /// <summary>
    /// ObserveBtn and OutBtn double as indexes into Lst_Buttons; All and None are handled by
    /// ShowOnly and match no entry.
    /// </summary>
    public enum SoloProgressBtnKind
    {
        ObserveBtn = 0,
        OutBtn = 1,
        All = 2,
        None = 3,
    }

    public enum SoloProgressViewInfoKind
    {
        ResultRank = 0,
        RankingList = 1,
        All = 2,
        None = 3,
    }

    /// <summary>
    /// Each value is an index into Lst_ProgressTitleOJ, so the list's order must follow this enum.
    /// </summary>
    public enum SoloProgresTitleKind
    {
        Win = 0,
        GameOver = 1,
        HeroLeft = 2,
    }

    /// <summary>The pooled template of one row.</summary>
    public const string RowName = "GameUI_SoloProgressScoreInfo";

    /// <summary>Captions of the list's point column by mode.</summary>
    public const int SurvivalCaption = 954;
    public const int CrownCaption = 6340;
    public const int BossCaption = 6341;

    public List<Entity> Lst_ProgressTitleOJ = [];
    public Label Text_HeroLeftCount = null!;
    public List<Entity> Lst_ProgressViewOJ = [];
    public Label Text_Rank = null!;
    public Transform RankLstContentTr = null!;
    public Label Text_ScorePointCatecoryName = null!;
    public Entity BackAlphaOJ = null!;
    public List<Entity> Lst_Buttons = [];

    [Optional]
    public GamePlay_Script? Game_Script;
    public int Rank;
    public bool IsObserveMode;
    /// <summary>
    /// Rows already built, found again by Userid; without this list each refresh would add a second
    /// row for the same hero.
    /// </summary>
    public readonly List<GameUI_SoloProgressScoreInfo> Lst_ProgressScoreUI = [];

    static BattleKind Mode => Link_Script.i.Play_Mode;

    static bool IsObserver => Link_Script.i.PlayerKnd == PLAYER_KIND.Observer;

    public void Init(int resultRank)
    {
        Game_Script = GamePlay_Script.Getsingleton;
        Rank = resultRank;
        SetProgressConfig();
    }

    /// <summary>
    /// Redraws everything from Rank and the hub, and ends with no buttons, so a caller that wants
    /// buttons must set them afterwards.
    /// </summary>
    public void SetProgressConfig()
    {
        BackAlphaOJ.SetActive(true);
        Text_Rank.Text = Rank.ToString(CultureInfo.InvariantCulture);
        SetProgressScoreRankingLst();
        Activate_ProgressTitle(Rank == 1 ? SoloProgresTitleKind.Win : SoloProgresTitleKind.GameOver);
        // An observer has no place of its own, so only the list is shown.
        Activate_ProgressView(IsObserver ? SoloProgressViewInfoKind.RankingList : SoloProgressViewInfoKind.All);
        Activate_ProgressBtn(SoloProgressBtnKind.None);
    }

    /// <summary>The result with its buttons: in battle royal a player may watch while two or more stand.</summary>
    public void ProgressRefresh()
    {
        // Must come before the buttons are chosen, because it hides them all.
        SetProgressConfig();
        Activate_ProgressBtn(
            ButtonsFor(Mode == BattleKind.BATTLEROYAL, IsObserver, Link_Script.i.IsCustomBattleGame(), HeroesAlive())
        );
    }

    /// <summary>
    /// Outside battle royal, for an observer, or with fewer than two standing, only the way out is
    /// offered. A battle-royal player with 3 alive gets both buttons, or just the observe button in
    /// a custom game; with 1 alive there is nothing left to watch.
    /// </summary>
    public static SoloProgressBtnKind ButtonsFor(bool battleRoyal, bool observer, bool custom, int alive)
    {
        if (!battleRoyal || observer)
            return SoloProgressBtnKind.OutBtn;
        if (alive < 2)
            return SoloProgressBtnKind.OutBtn;
        return custom ? SoloProgressBtnKind.ObserveBtn : SoloProgressBtnKind.All;
    }

    public void ActiveProgressUI(bool Check) => Entity.SetActive(Check);

    public bool IsAcitiveProgressUI() => Entity.ActiveSelf;

    public void HeroLeftCount_UI_Init(int heroLeftCount) =>
        Text_HeroLeftCount.Text = heroLeftCount.ToString(CultureInfo.InvariantCulture);

    public void Activate_ProgressTitle(SoloProgresTitleKind knd)
    {
        for (var i = 0; i < Lst_ProgressTitleOJ.Count; i++)
            Lst_ProgressTitleOJ[i].SetActive(i == (int)knd);
    }

    public void Activate_ProgressView(SoloProgressViewInfoKind knd) => ShowOnly(Lst_ProgressViewOJ, (int)knd, 2, 3);

    public void Activate_ProgressBtn(SoloProgressBtnKind knd) => ShowOnly(Lst_Buttons, (int)knd, 2, 3);

    /// <summary>
    /// Shows the entry whose index equals knd, with two reserved values: for all = 2 and none = 3,
    /// knd 1 shows only the second entry, 2 shows the whole list and 3 hides it.
    /// </summary>
    static void ShowOnly(List<Entity> items, int knd, int all, int none)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].SetActive(knd != none && (knd == all || knd == i));
    }

    /// <summary>
    /// Counts live hero objects whose Die_State is IDEL; with no live hub the count is 0, which
    /// leads ButtonsFor to the way out.
    /// </summary>
    int HeroesAlive()
    {
        var alive = 0;
        foreach (var hero in Game_Script.Live()?.Char_Players.Values ?? Enumerable.Empty<Hero.Player_Script>())
            alive += hero.Live() is { Die_State: DIE_STATE.IDEL } ? 1 : 0;
        return alive;
    }

    /// <summary>Builds or reorders the rows, and sets the caption of the point column.</summary>
    public void SetProgressScoreRankingLst()
    {
        Text_ScorePointCatecoryName.Text = Mode switch
        {
            BattleKind.BIG_BOSS => TextDataManager.GetTextData(BossCaption),
            BattleKind.CROWN => TextDataManager.GetTextData(CrownCaption),
            BattleKind.BATTLEROYAL => TextDataManager.GetTextData(SurvivalCaption),
            _ => "",
        };
        // The caption above needs only the mode, so it is set even when there is no hub to read
        // rows from.
        if (Game_Script.Live() is not { } hub)
            return;
        if (Mode == BattleKind.BATTLEROYAL)
        {
            var order = SoloRanking.BySurvival(
                hub.Char_Players.Values.Select(static hero => (hero.User_ID, hero.Respawn_Time))
            );
            // BySurvival gives plain positions, so index 0 is place 1; a row that can't be created
            // is skipped and the others keep their places.
            for (var i = 0; i < order.Count; i++)
                RowAt(order[i].User, i)?.Init(order[i].User, order[i].RespawnTime, i + 1);
            return;
        }
        var users = Link_Script.i.User_Data;
        // Entries of users outside the match are dropped but still use up positions: points 9 (not
        // in the match), 7, 7, 3 give places 2, 2, 4 at positions 1, 2, 3.
        var places = SoloRanking.ByPoints(
            hub.Progress_InfoLst.Select(static row => (row.User_ID, row.Carry_Num)).ToList(),
            user => user != 0 && users.ContainsKey(user)
        );
        foreach (var place in places)
        {
            if (RowAt(place.User, place.Position) is not { } row)
                continue;
            // The fields must be set before ApplyProgressScore, which draws from them.
            row.Userid = place.User;
            row.Rank = place.Rank;
            row.Point = place.Points;
            row.ApplyProgressScore();
        }
    }

    /// <summary>
    /// The row of a user moved to a position in the list; a hero with no row yet, one who came in after the
    /// first build among them, gets a new one.
    /// </summary>
    GameUI_SoloProgressScoreInfo? RowAt(uint user, int position)
    {
        var row = Lst_ProgressScoreUI.Find(row => row.Userid == user);
        if (row is null)
        {
            row = GetCreateSoloPrgScoreInfo();
            if (row is null)
                return null;
            // Set before the row joins the list, so that the next search by user finds it.
            row.Userid = user;
            Lst_ProgressScoreUI.Add(row);
        }
        // Positions can have gaps and the first build adds rows one at a time, so the index is
        // capped at the last child: position 1 with a single child becomes 0.
        row.Transform.SetSiblingIndex(Math.Min(position, RankLstContentTr.ChildCount - 1));
        return row;
    }

    /// <summary>
    /// Takes a row from the pool and puts it under the list's content, which RowAt relies on when
    /// it counts children. Returns null, with an error logged, when the pool gives nothing or the
    /// copy lacks the row component.
    /// </summary>
    public GameUI_SoloProgressScoreInfo? GetCreateSoloPrgScoreInfo()
    {
        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(RowName, PoolObjectType.GameUI);
        if (copy?.GetComponent<GameUI_SoloProgressScoreInfo>() is not { } row)
        {
            DebugX.LogError($"No row template {RowName}");
            return null;
        }
        copy.Transform.SetParent(RankLstContentTr, false);
        copy.SetActive(true);
        return row;
    }

    /// <summary>Battle royal: the fallen viewer watches the heroes still standing.</summary>
    public void ResponseBtn_Observe()
    {
        IsObserveMode = true;
        Game_Script.Live()?.SoloProgress_ObservingInBattleroyal();
        BackAlphaOJ.SetActive(false);
        HeroLeftCount_UI_Init(HeroesAlive());
        Activate_ProgressTitle(SoloProgresTitleKind.HeroLeft);
        Activate_ProgressView(SoloProgressViewInfoKind.None);
        // A custom game offers no way out while watching; other games keep the out button.
        Activate_ProgressBtn(
            Link_Script.i.IsCustomBattleGame() ? SoloProgressBtnKind.None : SoloProgressBtnKind.OutBtn
        );
    }

    /// <summary>While watching, moves the camera on to the next living hero.</summary>
    public void ResponseBtn_Back()
    {
        if (!IsObserveMode || Game_Script.Live() is not { } hub)
            return;
        // The watched hero is stored on the viewer's own hero, so a viewer without a live one
        // can't switch.
        if (hub.Char_Players.GetValueOrDefault(Link_Script.i.User_ID).Live() is not { } me)
            return;
        var heroes = hub
            .Char_Players.Values.Select(static hero => (hero.User_ID, hero.Die_State == DIE_STATE.IDEL))
            .ToList();
        // With 5 alive, 6 fallen and 8 alive, watching 5 moves on to 8, and watching 8 wraps round
        // to 5. A null result leaves the current hero watched.
        if (SoloRanking.NextWatched(heroes, me.Player_Killer_UserID) is { } next)
            me.Player_Killer_UserID = next;
    }

    public void ResponseBtn_Exit()
    {
        if (Game_Script.Live() is not { } hub)
            return;
        // Battle royal outside custom games reports the solo game over first; the exit call then
        // follows in every mode.
        if (Mode == BattleKind.BATTLEROYAL && !Link_Script.i.IsCustomBattleGame())
            hub.Solo_GameOver_Out();
        hub.Progress_Exit_Button();
    }
}
