/*
 * Checks how error replies are told from good ones, what they show the player and which user model
 * a reply fills. Reply processes a text directly, while the look-up tests send real requests,
 * answer them through Http.Last and step the world before looking. Popups collects the messages,
 * and the texts in them are built from numbers, so an assertion can name the message it expects.
 * Queued ids of other users link a request to its answer, so they must be gone once it is handled.
 */
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Web;

public sealed class ErrorReplyTests : WebTestBed
{
    /// <summary>
    /// The mere presence of a code makes an error, even a code of 0, and ErrorCode wins over
    /// ResultCode when both are there. A filled EmailResult is an error too and supplies its own
    /// text. Text that is not JSON counts as the Null kind.
    /// </summary>
    [Theory]
    [InlineData("{\"ErrorCode\":0,\"Data\":{\"users\":{\"NkNm\":\"x\"}}}", WebErrorKind.Success, "error 0")]
    [InlineData("{\"ResultCode\":0}", WebErrorKind.Success, "error 0")]
    [InlineData("{\"ErrorCode\":9,\"ResultCode\":105}", WebErrorKind.NotExistUser, "error 9")]
    [InlineData("{\"ResultCode\":216}", WebErrorKind.InventoryIsFull, "error 216")]
    [InlineData(
        "{\"Data\":{\"EmailResult\":\"no such mail\",\"users\":{\"NkNm\":\"x\"}}}",
        WebErrorKind.EmailError,
        "no such mail"
    )]
    [InlineData("not json", WebErrorKind.Null, "text 514")]
    [InlineData("{\"ErrorCode\":505}", WebErrorKind.CannotBuy, "error 505")]
    public void An_error_reply_fails_touches_nothing_and_shows_its_kinds_text(
        string body,
        WebErrorKind kind,
        string text
    )
    {
        Assert.Equal(WebResultType.Fail, Reply(body));
        Assert.Equal(kind, web_Manager.LastWebErrorKnd);
        Assert.Equal(text, Assert.Single(Popups).Text);
        // Two of the bodies carry a nickname beside the error; it must not reach the user model.
        Assert.Equal("", Own.user_Users.NkNm);
    }

    [Fact]
    public void An_empty_mail_result_is_no_error()
    {
        Assert.Equal(WebResultType.Success, Reply("{\"Data\":{\"EmailResult\":\"\",\"users\":{\"NkNm\":\"x\"}}}"));
        Assert.Equal("x", Own.user_Users.NkNm);
        Assert.Empty(Popups);
    }

    [Fact]
    public void A_blocked_account_shows_days_minutes_and_hours_and_quits_on_yes()
    {
        var quits = 0;
        WebHost.Quit = () => quits++;
        // 1505 minutes are one day of 1440 plus 65, that is 1 hour and 5 minutes. The popup puts
        // the minutes before the hours.
        Reply("{\"ErrorCode\":110,\"BlkTm\":1505}");
        var popup = Assert.Single(Popups);
        Assert.Equal("1d 5m 1h", popup.Text);
        popup.Yes!();
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Not_enough_gold_offers_the_gold_store_and_an_unknown_currency_offers_nothing()
    {
        ShopTitleKind? opened = null;
        WebHost.OpenStore = tab => opened = tab;
        // The purchase sets gold as the currency in use. The error reply does not name a currency,
        // so the offer depends on this earlier request.
        webRequest.ShopBuyItem(1, ITEMTYPE.GOLD, null);
        Reply("{\"ErrorCode\":201}");
        var offer = Popups[0];
        Assert.True(offer.Selective);
        Assert.Equal("text 145", offer.Title);
        Assert.Equal("error 201\ntext 86", offer.Text);
        offer.Yes!();
        Assert.Equal(ShopTitleKind.Gold, opened);

        // Without a known currency the same error shows a plain popup that has no Yes action.
        webRequest.nowUseGoods = ITEMTYPE.NONE;
        Reply("{\"ErrorCode\":201}");
        Assert.False(Popups[1].Selective);
        Assert.Null(Popups[1].Yes);
    }

    /// <summary>
    /// The own user id is 1. A master of 5 makes the player an ordinary member whose clan is
    /// cleared, with a popup on the clan screen alone. A master of 1 is the player, whose clan
    /// stays and who sees no popup even there.
    /// </summary>
    [Theory]
    [InlineData(WebScreen.Other, 5u, true, 0)]
    [InlineData(WebScreen.Clan, 5u, true, 1)]
    [InlineData(WebScreen.Clan, 1u, false, 0)]
    public void No_longer_in_a_clan_clears_a_members_clan_and_tells_only_the_clan_screen(
        WebScreen screen,
        uint master,
        bool cleared,
        int popups
    )
    {
        Screen = screen;
        Own.user_Users.UserID = 1;
        Own.clan_Clans.ClanID = 40;
        Own.clan_Clans.MstUserID = master;
        Own.clan_Clans.ClanTag = "TAG";
        Assert.Equal(WebResultType.Fail, Reply("{\"ErrorCode\":306}"));
        Assert.Equal(cleared, Own.clan_Clans.ClanID == 0);
        Assert.Equal(cleared, Own.clan_Clans.ClanTag == "");
        Assert.Equal(popups, Popups.Count);
        if (popups > 0)
            Assert.Equal("text 958", Popups[0].Text);
    }

    [Fact]
    public void Some_kinds_show_nothing_yet_still_fail()
    {
        Assert.Equal(WebResultType.Fail, Reply("{\"ErrorCode\":315}"));
        // On the title screen an empty reply starts the server check again instead of showing a
        // popup, yet the caller still gets Fail.
        Screen = WebScreen.Title;
        Assert.Equal(WebResultType.Fail, Reply(""));
        Assert.Empty(Popups);
        Assert.Equal(1, ServerCheckRestarts);
    }

    [Fact]
    public void A_reply_with_neither_error_nor_data_fails_instead_of_repeating_the_last_result()
    {
        // A success goes first, so that a result carried over from it would show up in the next
        // reply. An empty Data object is neither success nor failure and gives Noting.
        Assert.Equal(WebResultType.Success, Reply("{\"Data\":{\"RltIdx\":2}}"));
        Assert.Equal(WebResultType.Fail, Reply("{\"Msg\":\"ok\"}"));
        Assert.Equal(WebResultType.Noting, Reply("{\"Data\":{}}"));
    }

    [Fact]
    public void A_look_up_fills_the_scratch_user_and_its_error_takes_its_id_along()
    {
        Own.user_Users.UserID = 1;
        Own.user_Users.NkNm = "me";
        webRequest.GetUserInfos(2, null);
        var lookup = Http.Last;
        // The request for user 2 queues an id, which routes the answer to OtherUser and keeps the
        // own nickname as it was.
        Assert.Single(UserDataManager.instance.Que_OtherUserIDs);
        lookup.Answer("{\"Data\":{\"users\":{\"UserID\":2,\"NkNm\":\"them\"},\"clan_boards\":{\"0\":{\"BodIdx\":4}}}}");
        World.Step(0.1f);
        Assert.Equal("them", UserDataManager.instance.OtherUser.user_Users.NkNm);
        Assert.Equal("me", Own.user_Users.NkNm);
        Assert.Empty(UserDataManager.instance.Que_OtherUserIDs);

        // An error must take its id off the queue as well, or the id would stay behind and the
        // next answer could be taken for a look-up.
        webRequest.SearchUserClan(SearchInfoUsingKind.UserId, "3", null);
        Http.Last.Answer("{\"ErrorCode\":210}");
        World.Step(0.1f);
        Assert.Empty(UserDataManager.instance.Que_OtherUserIDs);

        // A request for the own id fills the own model. The answer carries no user id, so the
        // target follows from the request.
        webRequest.GetUserInfos(1, null);
        Http.Last.Answer("{\"Data\":{\"users\":{\"NkNm\":\"me again\"}}}");
        World.Step(0.1f);
        Assert.Equal("me again", Own.user_Users.NkNm);

        webRequest.GetUserInfos(4, null);
        Http.Last.Answer("{\"Data\":{\"users\":{\"UserID\":4}}}");
        World.Step(0.1f);
        // User 2 left a board entry in the scratch user. Looking up user 4 has to clear it,
        // although the answer does not mention boards.
        Assert.Empty(UserDataManager.instance.OtherUser.Clan_boards);
    }

    /// <summary>
    /// The text is compared with the own id or name of the matching kind, so "1" and "40" are not
    /// look-ups but "41" is. Text that is no number, such as "01x", still counts as another user,
    /// and the None kind queues nothing.
    /// </summary>
    [Theory]
    [InlineData(SearchInfoUsingKind.UserId, "1", false)]
    [InlineData(SearchInfoUsingKind.UserId, "01x", true)]
    [InlineData(SearchInfoUsingKind.UserName, "me", false)]
    [InlineData(SearchInfoUsingKind.UserName, "you", true)]
    [InlineData(SearchInfoUsingKind.ClanId, "41", true)]
    [InlineData(SearchInfoUsingKind.ClanId, "40", false)]
    [InlineData(SearchInfoUsingKind.ClanName, "Ours", false)]
    [InlineData(SearchInfoUsingKind.None, "x", false)]
    public void A_search_is_a_look_up_unless_it_names_the_own_user_or_clan(
        SearchInfoUsingKind kind,
        string text,
        bool lookup
    )
    {
        Own.user_Users.UserID = 1;
        Own.user_Users.NkNm = "me";
        Own.clan_Clans.ClanID = 40;
        Own.clan_Clans.ClanName = "Ours";
        webRequest.SearchUserClan(kind, text, null);
        Assert.Equal(lookup ? 1 : 0, UserDataManager.instance.Que_OtherUserIDs.Count);
    }

    [Theory]
    [InlineData(ProtocolName.ClanNameChange, false)]
    [InlineData(ProtocolName.ClanList, true)]
    [InlineData(ProtocolName.FriendGetInviteUrl, false)]
    public void Only_protocols_with_a_protocol_step_read_their_lists(ProtocolName protocol, bool filled)
    {
        // The same body goes to each protocol, so the protocol alone decides whether clan 8 is
        // stored.
        Reply("{\"Data\":{\"ClanList\":[{\"ClanID\":8,\"ClanName\":\"A\"}]}}", protocol);
        Assert.Equal(filled, Own.Clan_clanLists.ContainsKey(8));
        // The invite address protocol is left out of the common processing, whereas NONE goes
        // through it.
        Assert.False(webResponse.IsCommonProcessing(ProtocolName.FriendGetInviteUrl));
        Assert.True(webResponse.IsCommonProcessing(ProtocolName.NONE));
    }
}
