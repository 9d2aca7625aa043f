/*
 * Turns a web error kind into at most one popup. Process_WebErrorPopup records and logs the kind,
 * asks AnswerTo for a WebPopup and hands it to WebHost; null means nothing is shown. The current
 * screen matters because the title and clan screens change the Yes action of some kinds, or
 * whether a popup opens. Building an answer can also act at once: LeftClan clears the own user's
 * clan data and NoReply can restart the server check, so AnswerTo should run once per error.
 */
using System.Globalization;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Transport;

/// <summary>The answer to each web error kind: which popup, with which text and Yes action, or none.</summary>
public sealed partial class web_Manager
{
    const int NotEnoughGoodsTitle = 145;
    const int GoToStoreText = 86;
    const int NetworkErrorText = 514;
    const int BlockedText = 803;
    const int ClanBuffCannotBuyText = 951;
    const int LeftClanText = 958;
    const int MinutesPerDay = 1440;
    const int MinutesPerHour = 60;

    /// <summary>The last error kind reported, whether a popup showed or not.</summary>
    public static WebErrorKind LastWebErrorKnd
    {
        get => Errs.LastWebErrorKnd;
        set => Errs.LastWebErrorKnd = value;
    }

    /// <summary>Reports one error: logs it and opens the popup its kind calls for.</summary>
    public static void Process_WebErrorPopup(
        WebErrorKind webErrKnd,
        ProtocolName nowProtocolName,
        object? errorSendedData
    )
    {
        // Set before the answer is built, so code that AnswerTo runs already sees this kind.
        LastWebErrorKnd = webErrKnd;
        DebugX.Log($"<b><color=#ff0000>web error {webErrKnd} / {nowProtocolName}</color></b>");
        var popup = AnswerTo(webErrKnd, nowProtocolName, errorSendedData);
        if (popup is not null)
            WebHost.ShowPopup(popup);
    }

    static WebPopup? AnswerTo(WebErrorKind kind, ProtocolName protocol, object? data)
    {
        var screen = WebHost.CurrentScreen();
        var text = WebHost.ErrorText((int)kind);
        switch (kind)
        {
            case WebErrorKind.TokenMisMatch:
                // The delegate is read now, so replacing WebHost.RestartServerCheck later does not
                // change a popup already open.
                return Notice(text, screen == WebScreen.Title ? WebHost.RestartServerCheck : null);
            case WebErrorKind.ServerMaintenance:
                return Notice(text, WebHost.Quit);
            case WebErrorKind.BlockedUser:
                // Only a boxed uint counts as the minutes; null or another type gives 0.
                return Notice(BlockedMessage(data as uint? ?? 0), WebHost.Quit);
            case WebErrorKind.NotEnoughGoods:
                return NotEnoughGoods(text);
            case WebErrorKind.DontJoinClan:
                return LeftClan(screen);
            case WebErrorKind.IsImpossibleToJoinClan:
                // Recorded and logged by the caller, but the player sees nothing.
                return null;
            case WebErrorKind.AlreadyLeftClanUser:
                return Notice(text, screen == WebScreen.Clan ? WebHost.CompleteRefreshClan : null);
            case WebErrorKind.CannotBuy:
                return Notice(protocol == ProtocolName.ClanSetBuf ? WebHost.Text(ClanBuffCannotBuyText) : text, null);
            case WebErrorKind.Null:
                return NoReply(screen);
            case WebErrorKind.EmailError:
                return Notice(data as string ?? "", null);
            default:
                return Notice(text, null);
        }
    }

    static WebPopup Notice(string text, Action? yes) => new("", text, false, yes);

    static string BlockedMessage(uint minutes)
    {
        var format = WebHost.Text(BlockedText);
        var days = minutes / MinutesPerDay;
        var minuteOfHour = minutes % MinutesPerHour;
        var hourOfDay = minutes % MinutesPerDay / MinutesPerHour;
        try
        {
            // The text takes {0} days, {1} minutes and {2} hours, in that order. For 1590 minutes:
            // 1590 / 1440 = 1 day, 1590 % 60 = 30 minutes, and the remaining 150 / 60 = 2 hours.
            return string.Format(CultureInfo.InvariantCulture, format, days, minuteOfHour, hourOfDay);
        }
        catch (FormatException)
        {
            // A malformed placeholder, or an index above 2, shows the raw text instead of losing
            // the popup.
            return format;
        }
    }

    static WebPopup NotEnoughGoods(string text)
    {
        var title = WebHost.Text(NotEnoughGoodsTitle);
        // Gems and gold get a Yes that opens the store. The callback reads nowUseGoods again when
        // pressed, so the tab follows the value at that moment.
        if (webRequest.nowUseGoods is ITEMTYPE.GEM or ITEMTYPE.GOLD)
            return new WebPopup(
                title,
                text + "\n" + WebHost.Text(GoToStoreText),
                true,
                static () => Getsingleton.Callback_WebErrorPopupNotEnoughGood()
            );
        return new WebPopup(title, text, false, null);
    }

    /// <summary>The server says the own user is in no clan: a member (not the master) forgets the clan.</summary>
    static WebPopup? LeftClan(WebScreen screen)
    {
        var own = UserDataManager.instance.user;
        // Returns before anything is cleared, so in these cases no popup opens even on the clan
        // screen.
        if (own.clan_Clans.ClanID == 0 || own.user_Users.UserID == own.clan_Clans.MstUserID)
            return null;
        own.ClearClanInfo();
        // The clan data is already gone here, whatever the screen; outside the clan screen that
        // happens silently.
        return screen == WebScreen.Clan
            ? Notice(WebHost.Text(LeftClanText), static () => Getsingleton.Callback_WebErrorDontJoinClan())
            : null;
    }

    static WebPopup? NoReply(WebScreen screen)
    {
        // Reached with kind Null, which WebConnectionError reports after it has emptied the queue.
        // The title restarts its check without asking.
        if (screen != WebScreen.Title)
            return Notice(WebHost.Text(NetworkErrorText), null);
        DebugX.Log("starting the title over");
        WebHost.RestartServerCheck();
        return null;
    }

    /// <summary>
    /// Looked up on each access, so the last kind belongs to the current world and is not shared
    /// between worlds.
    /// </summary>
    static Errors Errs => World.Current.Services.Get<Errors>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class Errors
    {
        public WebErrorKind LastWebErrorKnd;
    }
}
