/*
 * Checks which greeting popups a lobby refresh queues, in what order, and when the timed store
 * offer is shown, picked or passed over. A refresh decides which entries of the popup sequence are
 * open; those that need a server reply hold the whole queue back until their Complete method runs.
 * RefreshAndQueue keeps the frame from showing what was queued, so the tests can read the list and
 * the callbacks in it. The replies are played by calling the Complete methods directly, after
 * writing the player data a reply would have brought.
 */
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Tests.Lobby;

/// <summary>The greeting popups of a lobby entry and the timed store offer, on the gallery player.</summary>
public sealed class LobbyEntryPopupTests : IDisposable
{
    const ushort OfferShop = 601;
    readonly LobbyRig rig = new();

    public void Dispose() => rig.Dispose();

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;
    static DateTime Now => TimeManager.Instance.Get_nowTime();
    static UI_Manager Frame => UI_Manager.Getsingleton;

    UI_Lobby Lobby => rig.Lobby;

    /// <summary>
    /// Gives the sequence's record for one kind of greeting, whose IsOpen tells whether the last
    /// refresh found it due.
    /// </summary>
    LobbyOpenPopupInfo Entry(LobbyOpenPopupKind kind) => Lobby.OpenPopupSequenceData[kind];

    /// <summary>Refreshes with the frame's queue held, so that every queued popup stays in the queue to be looked at.</summary>
    List<UIPOPUP> RefreshAndQueue()
    {
        // Leftovers from the lobby's own start or an earlier refresh are dropped first, so the
        // returned list holds what this refresh queued.
        Frame.Lst_ShowingPopup.Clear();
        // While this flag is set the frame takes a popup to be on its way up and leaves the rest
        // waiting; without it the first one would be taken out of the list.
        Frame.IsOnActivateShowingPopup = true;
        Lobby.set_refresh();
        return Queued();
    }

    static List<UIPOPUP> Queued() => Frame.Lst_ShowingPopup.ConvertAll(p => p.PopupKnd);

    /// <summary>
    /// Resets the player's store offer, so that the tests of the other greetings do not depend on
    /// the offer the gallery player starts with.
    /// </summary>
    static void NoOffer() => Player.User_ShopPopupInfo.Init();

    [Fact]
    public void Only_the_attendance_is_due_so_it_is_queued_at_once_and_its_closing_leads_to_the_review_check()
    {
        NoOffer();
        Assert.Equal([UIPOPUP.POPUPATTENDENCE], RefreshAndQueue());
        var close = Frame.Lst_ShowingPopup[0].pData.callbackNextClose;
        // The callback is compared by method name, so renaming that method is followed by nameof,
        // but wrapping it in a lambda would fail here.
        Assert.Equal(nameof(UI_Lobby.Callback_ProcessPopupLastWhenClose), close?.Method.Name);
    }

    [Fact]
    public void League_and_level_rewards_wait_for_their_requests_and_a_failed_level_claim_queues_nothing()
    {
        NoOffer();
        Player.User_TierRewardInfo.ViewFlag = 0;
        // The reward count stands at 5, below the player's level of 7, so there are level rewards
        // left to claim.
        Player.User_Goods[ITEMTYPE.LV_REWARD].ItNum = 5;
        Assert.Empty(RefreshAndQueue());
        Assert.True(Entry(LobbyOpenPopupKind.LeagueReward).IsOpen && Entry(LobbyOpenPopupKind.LvReward).IsOpen);

        // The league's reply counts as done even on failure, but the queue stays empty because the
        // level claim is still open.
        Lobby.Complete_LeagueRefreshResult(WebResultType.Fail); // the league result is shown whatever the reply
        Lobby.Complete_UserLvUpReward(WebResultType.Fail);
        Assert.Empty(Queued());

        // Once the last awaited reply succeeds, everything held back is queued in one go: league
        // result, level reward, attendance.
        Lobby.Complete_UserLvUpReward(WebResultType.Success);
        Assert.Equal([UIPOPUP.POPUPWEEKLYRESULT, UIPOPUP.POPUPSHOWING, UIPOPUP.POPUPATTENDENCE], Queued());
        Assert.Null(Frame.Lst_ShowingPopup[1].pData.callbackNextClose);
        // The step to the review check hangs on the last popup alone; on an earlier one it would
        // run before the greetings are through.
        Assert.NotNull(Frame.Lst_ShowingPopup[2].pData.callbackNextClose);
    }

    [Fact]
    public void A_running_image_notice_opens_at_once_once_a_run_and_the_attendance_then_asks_no_review()
    {
        NoOffer();
        // The flag is static and outlives a lobby, so it is cleared here rather than trusted to be
        // false.
        User.HasbeenOpenNotice = false;
        Tables.Infos_ImgNotices.Add(new Info_ImgNotice { NotiStime = Now.AddDays(-1), NotiEtime = Now.AddDays(1) });
        Assert.Equal([UIPOPUP.POPUPATTENDENCE], RefreshAndQueue());
        Assert.True(User.HasbeenOpenNotice);
        Assert.Null(Frame.Lst_ShowingPopup[0].pData.callbackNextClose);

        // The notice is still within its dates, so it is the flag set by the first refresh that
        // keeps it closed now.
        RefreshAndQueue();
        Assert.False(Entry(LobbyOpenPopupKind.ImgNotice).IsOpen);

        // With the flag cleared again, the stored day setting is the one thing left that can hold
        // the notice back.
        User.HasbeenOpenNotice = false;
        KeyValueStore.Shared.SetInt(
            DefineKey.OpenNoticeDay,
            Tables.Get_ConstValue(ConstValue_TYPE.Const_NotShowNoticeMoreToday)
        );
        RefreshAndQueue();
        Assert.False(Entry(LobbyOpenPopupKind.ImgNotice).IsOpen, "don't show today");
    }

    [Fact]
    public void A_game_that_ended_away_shows_only_its_notice_and_its_answer_asks_for_the_result()
    {
        Player.user_Games.GameProceedState = BattleGameProceedState.GameOver;
        Player.user_Games.ViewProceedingGameIsOverFlag = true;
        // The attendance would be due as well, yet nothing is queued, because the notice of the
        // ended game takes the place of all greetings.
        Assert.Empty(RefreshAndQueue());
        Assert.False(Entry(LobbyOpenPopupKind.AtdReward).IsOpen);
        // The notice is opened on the frame directly and not through the queue, so it is found as
        // an open popup although the queue is empty.
        var notice = Frame.GetPopup(UIPOPUP.POPUPNOTICENORMAL)!;
        notice.ResponseButtonYes();
        Assert.False(Player.user_Games.ViewProceedingGameIsOverFlag);
    }

    /// <summary>Offer states, each refreshed with the pick condition set and one always-winning rule for the player's level.</summary>
    [Theory]
    [InlineData(-3, 7, 27, true, false, ShopPopupOpenKind.None)] // running: shown, nothing picked
    [InlineData(-13, -3, 17, false, false, ShopPopupOpenKind.None)] // over, still cooling: hidden, nothing picked
    [InlineData(-40, -30, -10, false, true, ShopPopupOpenKind.EnterLobbyAfterBattle)] // cool-down over: a new pick
    public void The_store_offer_shows_while_it_runs_and_a_new_one_is_picked_only_after_its_cool_down(
        int setMinutes,
        int endMinutes,
        int coolMinutes,
        bool shown,
        bool picked,
        ShopPopupOpenKind conditionAfter
    )
    {
        // The three times are offsets from now in minutes and must keep their order: set, end of
        // stay, end of cool-down. In the second case the offer ended 3 minutes ago but cools for
        // 17 more; in the third the cool-down ended 10 minutes ago.
        var offer = Player.User_ShopPopupInfo;
        offer.OpTm = Now.AddMinutes(setMinutes);
        offer.StayEndTm = Now.AddMinutes(endMinutes);
        offer.OpCoolTm = Now.AddMinutes(coolMinutes);
        Tables.Infos_ShopPopups[1] = new Infos_ShopPopup
        {
            ShopIdx = 700,
            MinLv = 1,
            MaxLv = 50,
            RandPer = 10000,
        };
        Player.ShopPopOpenConditionKnd = ShopPopupOpenKind.EnterLobbyAfterBattle;
        RefreshAndQueue();
        Assert.Equal(shown, Lobby.PopupStoreOJ.ActiveSelf); // a fresh pick shows once the server confirms it
        Assert.Equal(picked, Entry(LobbyOpenPopupKind.PopupShop).IsOpen);
        // The pick condition is used up by a refresh that picks nothing, while a fresh pick keeps
        // it until the server confirms.
        Assert.Equal(conditionAfter, Player.ShopPopOpenConditionKnd);
    }

    [Fact]
    public void A_bought_out_offer_hides_and_a_rule_whose_item_is_bought_out_or_out_of_level_is_passed_over()
    {
        Tables.Infos_shops[OfferShop] = new Infos_Shop
        {
            ShopIdx = OfferShop,
            OpenFlg = 1,
            PurLimit = 1,
        };
        // One purchase against a limit of 1 makes the item bought out, and the purchase time is
        // now, so the count is still current.
        Player.User_ShopLimits[OfferShop] = new User_ShopLimit
        {
            ShopIdx = OfferShop,
            PurchaseCnt = 1,
            mtime = Now,
        };
        RefreshAndQueue();
        Assert.False(Lobby.PopupStoreOJ.ActiveSelf);

        Tables.Infos_ShopPopups[1] = new Infos_ShopPopup
        {
            ShopIdx = OfferShop,
            MinLv = 1,
            MaxLv = 50,
            RandPer = 10000,
        };
        // MaxLv is exclusive: at level 7 this rule for levels 1 to 7 no longer applies, whereas
        // the next one, starting at MinLv 7, does.
        Tables.Infos_ShopPopups[2] = new Infos_ShopPopup
        {
            ShopIdx = 702,
            MinLv = 1,
            MaxLv = 7,
            RandPer = 10000,
        };
        Tables.Infos_ShopPopups[3] = new Infos_ShopPopup
        {
            ShopIdx = 703,
            MinLv = 7,
            MaxLv = 8,
            RandPer = 10000,
        };
        Assert.Equal((ushort)703, UI_Lobby.PickOffer(7)); // 703 has no shop row, so it counts as on sale
        Tables.Infos_shops[OfferShop].PurLimit = 0; // a limit of 0 is no limit, however often it was bought
        // Rules 1 and 3 would now both win, and the earlier one is taken, so the order of the
        // table decides.
        Assert.Equal(OfferShop, UI_Lobby.PickOffer(7));
        // Without rules there is nothing to pick, and the answer is null, not a shop index of 0.
        Tables.Infos_ShopPopups.Clear();
        Assert.Null(UI_Lobby.PickOffer(7));
    }

    [Fact]
    public void A_confirmed_pick_joins_the_greetings_and_shows_its_countdown()
    {
        NoOffer();
        // A pick needs a condition to be set; this one is that of the first entry, unlike the
        // after-battle one used for the offer states.
        Player.ShopPopOpenConditionKnd = ShopPopupOpenKind.EnterLobbyFirstly;
        Tables.Infos_ShopPopups[1] = new Infos_ShopPopup
        {
            ShopIdx = 705,
            MinLv = 1,
            MaxLv = 50,
            RandPer = 10000,
        };
        Assert.Empty(RefreshAndQueue()); // the attendance waits for the offer
        Assert.False(Lobby.PopupStoreOJ.ActiveSelf, "the countdown reads the old, past offer and hides the button");

        // The offer's new data must be in place before the completion is called, since the button,
        // the countdown and the queued popup are built from it.
        var offer = Player.User_ShopPopupInfo;
        (offer.ShopIdx, offer.OpTm, offer.StayEndTm) = (705, Now, Now.AddMinutes(10));
        offer.OpCoolTm = offer.StayEndTm.AddMinutes(20);
        Lobby.Complete_ShopPopupSet(WebResultType.Success);
        Assert.Equal([UIPOPUP.POPUPATTENDENCE, UIPOPUP.POPUPSTOREEVENT], Queued());
        // The popup carries the shop index as a boxed ushort, and the cast matters because a boxed
        // int 705 would not be equal to it.
        Assert.Equal([(object)(ushort)705], Frame.Lst_ShowingPopup[1].pData.m_Datas!);
        Assert.True(Lobby.PopupStoreOJ.ActiveSelf);
        // Real time runs on between setting the offer and reading the label, so up to ten seconds
        // of delay are allowed for.
        Assert.Matches("^(10m0s|9m5[0-9]s)$", Lobby.Text_popupStoreRemainTime.Text);
        // The confirmation uses the condition up, so the next refresh does not pick again.
        Assert.Equal(ShopPopupOpenKind.None, Player.ShopPopOpenConditionKnd);
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.5 reads 59s. From 60 s on minutes are split off, 61
    /// being 1 and 1, and they never roll over into hours: 7200 / 60 gives 120m0s.
    /// </summary>
    [Theory]
    [InlineData(59.5, "59s")]
    [InlineData(61, "1m1s")]
    [InlineData(7200, "120m0s")]
    public void The_offer_countdown_reads_seconds_under_a_minute_then_every_minute(double seconds, string shown) =>
        Assert.Equal(shown, UI_Lobby.StoreOfferRemainText(TimeSpan.FromSeconds(seconds)));
}
