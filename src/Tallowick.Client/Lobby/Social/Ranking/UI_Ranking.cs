/*
 * Shows one ranking tab at a time, or the reward view, according to NowRankType and NowViewKnd.
 * Handlers change one of these and call Set_RankInfo, which either builds the reward view or
 * requests the tab's ranking. On success Complete_RequestRankList runs Set_RankList, which numbers
 * the cached records and fills the recycling list, and then Set_MyRankInfo. That order matters
 * because the player's league place is worked out while the list is built. The recycling lists
 * fetch their rows through Set_ScrollItemData.
 */
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Ranking;

/// <summary>
/// The league, whole-server and clan rankings by medals (equal medals share a rank), the player's own place
/// and the time left in the league week, and a view of the league and rank rewards.
/// </summary>
public sealed partial class UI_Ranking : UI_Base
{
    /// <summary>
    /// The values are indexes into Lst_RankViewOJ.
    /// </summary>
    public enum RankViewKind
    {
        RankView = 0,
        RewardView = 1,
    }

    /// <summary>Rows above the player's own when the list opens on it.</summary>
    const int RowsAbove = 3;
    /// <summary>
    /// A list with fewer rows than this opens at its top.
    /// </summary>
    const int ScrollsFrom = 6;

    /// <summary>
    /// Its number also picks the entry in the per-tab lists, such as Lst_LoopScrollRect,
    /// Lst_RankListOJ and Lst_TextMyRank, so those must follow the order of RankingType.
    /// </summary>
    public RankingType NowRankType = RankingType.Leauge;
    public RankViewKind NowViewKnd = RankViewKind.RankView;
    /// <summary>
    /// Holds the players of the league and whole-server tabs under their own keys; clans are kept
    /// apart in Lst_RankClanData.
    /// </summary>
    public Dictionary<RankingType, List<Rank_UserData>> Dic_RankUserdata = [];
    public List<Rank_ClanData> Lst_RankClanData = [];
    /// <summary>
    /// 0 means that the player is not in the list last built, and is shown as a dash.
    /// </summary>
    public int OwnLeagueRanking;
    public List<RecyclingList> Lst_LoopScrollRect = [];
    public List<Entity> Lst_RankListOJ = [];
    public List<Entity> Lst_RankViewOJ = [];
    public List<Entity> Lst_MyRankOJ = [];
    public List<Entity> Lst_MyProcessOJ = [];
    public List<Label> Lst_TextMyRank = [];
    public List<Image> Lst_ImageLeageuBg = [];
    public List<Label> Lst_TextLeagueLv = [];
    public Image Image_TierBg = null!;
    public Label Text_TierName = null!;
    public Image Image_ClanMark = null!;
    public Label Text_ClanName = null!;
    public Label Text_MedalNum = null!;
    public Entity NoticeClanMedalOJ = null!;
    public Entity LeftTimeOJ = null!;
    public Label Text_LeftTime = null!;
    public Entity WeeklyRewardInfoBtnOJ = null!;

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;

    public override void set_Open()
    {
        base.set_Open();
        // Binding comes before the first request, so the lists can already fill their rows when a
        // count is set.
        for (var i = 0; i < Lst_LoopScrollRect.Count; i++)
            Lst_LoopScrollRect[i].Bind = Set_ScrollItemData;
        Set_RankInfo();
    }

    public override void set_refresh()
    {
        base.set_refresh();
        Set_RankInfo();
    }

    public void Set_RankInfo()
    {
        // The top bar stays hidden while this screen is open; ResponseBtn_Back brings it back on
        // leaving.
        if (UI_Top.Getsingleton.IsActive_TopUI())
            UI_Top.Getsingleton.Active_TopUI(false);
        if (NowViewKnd == RankViewKind.RewardView)
            Set_RewardInfoView();
        else
            Set_RequestRankingList();
        ShowOnly(Lst_RankViewOJ, (int)NowViewKnd);
    }

    void Set_RequestRankingList()
    {
        if (NowRankType == RankingType.Clan)
            webRequest.GetClanRank(Complete_RequestRankList);
        else
            webRequest.GetLeagueRank(NowRankType, Complete_RequestRankList);
    }

    /// <summary>
    /// Serves both requests and draws for the tab selected when the reply arrives. A failed request
    /// leaves the earlier rows and figures in place.
    /// </summary>
    public void Complete_RequestRankList(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        Set_RankList();
        Set_MyRankInfo();
    }

    void Set_RankList()
    {
        var tab = (int)NowRankType;
        ShowOnly(Lst_RankListOJ, tab);
        var list = Lst_LoopScrollRect[tab];
        var start = 0;
        if (NowRankType == RankingType.Clan)
        {
            // The clans are not sorted here, and NumberClans compares neighbours only, so the
            // dictionary has to yield them by falling medals already.
            Lst_RankClanData = [.. Player.Dic_ClanRankingDatas.Values];
            NumberClans(Lst_RankClanData);
            // Rank 10 opens the list at index 7, and ranks 1 to 3, or no rank, at index 0.
            if (Lst_RankClanData.Count >= ScrollsFrom)
                start = Math.Max(0, Player.Get_user_goods(ITEMTYPE.CLANRANK) - RowsAbove);
            list.SetCount(Lst_RankClanData.Count, true);
        }
        else
        {
            // The sort is stable, so players with equal medals keep the order in which the
            // dictionary yields them.
            var players = Player.Dic_RankingDatas.Values.OrderByDescending(p => p.Medal).ToList();
            NumberPlayers(players);
            var own = players.Find(p => p.UserId == Player.user_Users.UserID);
            // A player missing from this list has no place in it, whatever the other tab said.
            OwnLeagueRanking = own?.Rank ?? 0;
            Dic_RankUserdata[NowRankType] = players;
            // The league tab opens near the player's own row; the whole-server tab starts at the
            // top.
            if (NowRankType == RankingType.Leauge && players.Count >= ScrollsFrom)
                start = Math.Max(0, OwnLeagueRanking - RowsAbove);
            list.SetCount(players.Count, true);
        }
        // The count has been set by now, so the index scrolled to lies within the new list.
        list.Refresh();
        list.ScrollToIndex(start);
    }

    /// <summary>Ranks 1, 2, 3 ..., equal medals taking the rank of the one before.</summary>
    public static void NumberPlayers(List<Rank_UserData> players)
    {
        // Needs the list sorted by medals, since only neighbours are compared. Medals 50, 40, 40,
        // 30 give ranks 1, 2, 2, 4: a shared rank uses up the place after it.
        for (var i = 0; i < players.Count; i++)
            players[i].Rank = i > 0 && players[i].Medal == players[i - 1].Medal ? players[i - 1].Rank : i + 1;
    }

    /// <summary>
    /// The same rule as NumberPlayers, by ClanMedal, and with the same need for a sorted list.
    /// </summary>
    public static void NumberClans(List<Rank_ClanData> clans)
    {
        for (var i = 0; i < clans.Count; i++)
            clans[i].Rank = i > 0 && clans[i].ClanMedal == clans[i - 1].ClanMedal ? clans[i - 1].Rank : i + 1;
    }

    /// <summary>
    /// Called by the recycling lists for a row about to show an index. An index beyond the current
    /// tab's data, or a tab with no data yet, leaves the row as it is instead of failing.
    /// </summary>
    public void Set_ScrollItemData(Entity row, int index)
    {
        if (row.GetComponent<UIItem_RankElement>() is not { } element)
            return;
        if (NowRankType == RankingType.Clan)
        {
            if (index < Lst_RankClanData.Count)
                element.Set_Config(Lst_RankClanData[index]);
        }
        else if (Dic_RankUserdata.TryGetValue(NowRankType, out var players) && index < players.Count)
            element.Set_Config(players[index]);
    }

    void Set_MyRankInfo()
    {
        var tab = (int)NowRankType;
        var tier = Player.User_TierInfo;
        var league = Tables.Get_NowLeague(tier.Medal);
        switch (NowRankType)
        {
            case RankingType.Leauge:
                Lst_TextMyRank[tab].Text = OwnLeagueRanking < 1 ? "-" : Number(OwnLeagueRanking);
                // The first icon shows the league stored in NowLgTier, the second the one the
                // current medals give, and these can differ.
                Sprite(Lst_ImageLeageuBg[0], LeaguePrefix, Tables.GetTierType(tier.NowLgTier));
                Lst_TextLeagueLv[0].Text = "L-" + Number(tier.NowLgTier);
                Sprite(Lst_ImageLeageuBg[1], LeaguePrefix, Tables.GetTierType(league));
                Lst_TextLeagueLv[1].Text = "L-" + Number(league);
                break;
            case RankingType.Whole:
                // The whole-server place comes from the player's own goods, not from the list, so
                // it can be shown even when the player is not among the listed rows.
                var rank = Player.Get_user_goods(ITEMTYPE.RANK);
                Lst_TextMyRank[tab].Text = rank < 1 ? "-" : Number(rank);
                Sprite(Image_TierBg, TierPrefix, league);
                Text_TierName.Text = Tables.GetTierName(league);
                break;
            // Handles the clan tab. Without clan ranking data the place and name become dashes,
            // the mark falls back to 0 and the medals below to 0.
            default:
                var mine = Player.Get_MyClanRankData();
                var clanRank = Player.Get_user_goods(ITEMTYPE.CLANRANK);
                Lst_TextMyRank[tab].Text = mine is null || clanRank < 1 ? "-" : Number(clanRank);
                Sprite(Image_ClanMark, ClanMarkPrefix, mine?.ClanMark ?? 0);
                Text_ClanName.Text = mine?.ClanName ?? "-";
                break;
        }
        Text_MedalNum.Text =
            NowRankType == RankingType.Clan ? Number(Player.Get_MyClanRankData()?.ClanMedal ?? 0) : Number(tier.Medal);
        StaticMethod.SetRemainTime(
            Text_LeftTime,
            StaticMethod.GetCurrentWeeklyEndTime() - TimeManager.Instance.Get_nowTime()
        );
        ShowOnly(Lst_MyRankOJ, tab);
        ShowOnly(Lst_MyProcessOJ, tab);
        // The clan tab shows its medal notice in place of the weekly time left and the reward
        // button.
        Show(NoticeClanMedalOJ, NowRankType == RankingType.Clan);
        Show(WeeklyRewardInfoBtnOJ, NowRankType != RankingType.Clan);
        Show(LeftTimeOJ, NowRankType != RankingType.Clan);
    }

    public void ResponstToggle_Rank(int tab)
    {
        // Selecting the current tab again is ignored, which saves a repeated request and keeps the
        // scroll position.
        if ((RankingType)tab == NowRankType)
            return;
        NowRankType = (RankingType)tab;
        Set_RankInfo();
    }

    public void ResponseBtn_RewardInfoView()
    {
        NowViewKnd = RankViewKind.RewardView;
        Set_RankInfo();
    }

    public override void ResponseBtn_Back()
    {
        // Back first closes the reward view and requests the ranking again; from the ranking
        // itself it restores the top bar and leaves the screen.
        if (NowViewKnd == RankViewKind.RewardView)
        {
            NowViewKnd = RankViewKind.RankView;
            Set_RankInfo();
            return;
        }
        UI_Top.Getsingleton.Active_TopUI(true);
        UI_Manager.Getsingleton.BackUI(null);
    }
}
