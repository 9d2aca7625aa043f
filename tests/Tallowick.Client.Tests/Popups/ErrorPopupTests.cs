/*
 * Raises web errors through web_Manager and checks the popup that the frame then holds. Report
 * sets the screen, raises the error and steps the world; Shown reads the newest popup, answers Yes
 * and returns its texts with the actions that followed. The constructor points the WebHost hooks
 * at a list of words, so quitting, opening the store or reloading a clan leaves a trace there
 * instead of happening.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Popups;

/// <summary>Web errors reported through the real frame: which popup opens, with what words, and what Yes does.</summary>
public sealed class ErrorPopupTests : IDisposable
{
    readonly PopupBed bed = new();
    readonly List<string> actions = [];

    public ErrorPopupTests()
    {
        WebHost.Quit = () => actions.Add("quit");
        WebHost.RestartServerCheck = () => actions.Add("server check");
        WebHost.OpenStore = tab => actions.Add("store " + tab);
        WebHost.RefreshClanScreen = () => actions.Add("clan refresh");
        WebHost.CompleteRefreshClan = () => actions.Add("clan reload");
    }

    /// <summary>
    /// The currency is static and would outlive the test. The plain-notice test relies on finding
    /// it at NONE.
    /// </summary>
    public void Dispose()
    {
        webRequest.nowUseGoods = ITEMTYPE.NONE;
        bed.Dispose();
    }

    /// <summary>
    /// The screen is set before the error is raised because the outcome can depend on it: a token
    /// mismatch restarts the server check from the title but does nothing more from the lobby.
    /// </summary>
    void Report(WebErrorKind kind, UI screen, object? data = null, ProtocolName protocol = ProtocolName.NONE)
    {
        bed.Frame.m_UI = screen;
        web_Manager.Process_WebErrorPopup(kind, protocol, data);
        bed.Client.Step(2);
    }

    /// <summary>The newest popup's kind, title and main text, and what its Yes does.</summary>
    (UIPOPUP Kind, string Title, string Text, List<string> Yes) Shown()
    {
        // Needs an open popup; tests that expect none look at Lst_popup instead.
        var popup = bed.Frame.GetPopupLastest()!;
        // Texts are read before Yes closes the popup. A popup of another type gives "?", which
        // fails the caller's comparison with a readable value.
        var (title, text) = popup switch
        {
            UI_Popup_NoticeNormal n => (n.Text_Title.Text, n.Text_Main.Text),
            UI_Popup_NoticeSelective s => (s.Text_Title.Text, s.Text_Main.Text),
            _ => ("?", "?"),
        };
        popup.ResponseButtonYes();
        // Whatever else Yes does, it must take the popup off the frame's list.
        Assert.DoesNotContain(popup, bed.Frame.Lst_popup);
        // The list is copied whole, so a hook that ran already when the popup opened would show up
        // here as well.
        return (popup.PopupKind, title, text, [.. actions]);
    }

    /// <summary>
    /// Each row gives the error, the screen, its data, the protocol, the expected text and the
    /// expected actions; an empty list means Yes only closes the popup. The blocked user's 1505 is
    /// in minutes: 1440 for one day, 60 for one hour and 5 left over. The email error shows the
    /// text passed as its data, and Success opens a notice with an empty text.
    /// </summary>
    public static TheoryData<WebErrorKind, UI, object?, ProtocolName, string, string[]> Notices() =>
        new()
        {
            {
                WebErrorKind.TokenMisMatch,
                UI.TITLE,
                null,
                ProtocolName.NONE,
                "Your session has expired. Please sign in again.",
                ["server check"]
            },
            {
                WebErrorKind.TokenMisMatch,
                UI.LOBBY,
                null,
                ProtocolName.NONE,
                "Your session has expired. Please sign in again.",
                []
            },
            {
                WebErrorKind.ServerMaintenance,
                UI.LOBBY,
                null,
                ProtocolName.NONE,
                "The server is under maintenance. Please come back later.",
                ["quit"]
            },
            {
                WebErrorKind.BlockedUser,
                UI.TITLE,
                1505u,
                ProtocolName.NONE,
                "This account is blocked for 1 days, 1 hours and 5 minutes.",
                ["quit"]
            },
            {
                WebErrorKind.AlreadyLeftClanUser,
                UI.CLAN,
                null,
                ProtocolName.NONE,
                "That player has already left the clan.",
                ["clan reload"]
            },
            {
                WebErrorKind.CannotBuy,
                UI.CLAN,
                null,
                ProtocolName.ClanSetBuf,
                "This buff cannot be bought right now.",
                []
            },
            {
                WebErrorKind.Null,
                UI.STORE,
                null,
                ProtocolName.NONE,
                "Network error. Please check your connection and try again.",
                []
            },
            {
                WebErrorKind.EmailError,
                UI.SETTING,
                "That address is not valid.",
                ProtocolName.NONE,
                "That address is not valid.",
                []
            },
            { WebErrorKind.Success, UI.LOBBY, null, ProtocolName.NONE, "", [] },
        };

    [Theory]
    [MemberData(nameof(Notices))]
    public void Each_error_kind_opens_its_notice(
        WebErrorKind kind,
        UI screen,
        object? data,
        ProtocolName protocol,
        string text,
        string[] yes
    )
    {
        Report(kind, screen, data, protocol);
        var shown = Shown();
        Assert.Equal((UIPOPUP.POPUPNOTICENORMAL, "Notice"), (shown.Kind, shown.Title));
        Assert.Equal(text, shown.Text);
        Assert.Equal(yes, shown.Yes);
    }

    [Theory]
    [InlineData(ITEMTYPE.GOLD, "store Gold")]
    [InlineData(ITEMTYPE.GEM, "store Gem")]
    public void Too_few_gems_or_gold_offers_the_store(ITEMTYPE currency, string yes)
    {
        // Must be set before the report, since the error itself carries no currency; this value
        // decides which store tab Yes opens.
        webRequest.nowUseGoods = currency;
        Report(WebErrorKind.NotEnoughGoods, UI.CARD);
        var shown = Shown();
        Assert.Equal(UIPOPUP.POPUPNOTICESELECTIVE, shown.Kind);
        Assert.Equal("You do not have enough.\nWould you like to visit the store?", shown.Text);
        Assert.Equal("Notice", shown.Title);
        Assert.Equal([yes], shown.Yes);
    }

    [Fact]
    public void Too_few_of_anything_else_is_a_plain_notice()
    {
        // No currency is set here, so it is still NONE and there is no store to offer.
        Report(WebErrorKind.NotEnoughGoods, UI.CARD);
        var shown = Shown();
        Assert.Equal((UIPOPUP.POPUPNOTICENORMAL, "You do not have enough."), (shown.Kind, shown.Text));
        Assert.Empty(shown.Yes);
    }

    /// <summary>
    /// Null is silent on the title but gives the network notice on the store screen, as the notices
    /// above show. DontJoinClan is silent here because the user has no clan set; the next test
    /// gives it one.
    /// </summary>
    [Theory]
    [InlineData(WebErrorKind.IsImpossibleToJoinClan, UI.CLAN)]
    [InlineData(WebErrorKind.Null, UI.TITLE)]
    [InlineData(WebErrorKind.DontJoinClan, UI.CLAN)]
    public void Some_errors_show_nothing(WebErrorKind kind, UI screen)
    {
        Report(kind, screen);
        Assert.Empty(bed.Frame.Lst_popup);
        // The error is remembered even when nothing is shown.
        Assert.Equal(kind, web_Manager.LastWebErrorKnd);
    }

    [Theory]
    [InlineData(UI.CLAN, true)]
    [InlineData(UI.LOBBY, false)]
    public void A_member_told_it_is_in_no_clan_forgets_it_and_the_clan_screen_says_so(UI screen, bool shown)
    {
        var own = UserDataManager.instance.user;
        // User 7 differs from the clan's master, user 9, so this is an ordinary member of clan 40.
        own.user_Users.UserID = 7;
        own.clan_Clans.ClanID = 40;
        own.clan_Clans.MstUserID = 9;

        Report(WebErrorKind.DontJoinClan, screen);

        // The clan is forgotten on both screens; only the popup depends on which one is open.
        Assert.Equal(0u, own.clan_Clans.ClanID);
        if (!shown)
        {
            Assert.Empty(bed.Frame.Lst_popup);
            return;
        }
        var popup = Shown();
        Assert.Equal("You are no longer a member of that clan.", popup.Text);
        Assert.Equal(["clan refresh"], popup.Yes);
    }
}
