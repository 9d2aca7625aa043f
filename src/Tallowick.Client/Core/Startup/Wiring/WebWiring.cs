/*
 * Fills the static hooks of WebHost so that the web layer can reach the clock, storage, texts,
 * popups, screens and connections. GameStartAction calls Connect first in its Awake, ahead of
 * Main's own set-up. Most hooks look up their manager when they are invoked, not when they are
 * connected, so wiring does not depend on those managers being ready.
 */
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Social.Clans;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web;

namespace Tallowick.Client.Core.Startup.Wiring;

/// <summary>Connects the web layer's hooks to the core managers that own them; run once at start-up.</summary>
public static class WebWiring
{
    /// <summary>
    /// Each hook is assigned rather than added to, so a repeated call replaces the earlier hooks
    /// and does not stack them.
    /// </summary>
    public static void Connect()
    {
        WebHost.NowTime = static () => TimeManager.Instance.Get_nowTime();
        WebHost.SetServerTime = static t => TimeManager.Instance.SetServerTime(t);
        WebHost.Store = new KeyValueWebStore();
        WebHost.Switches = new UserEditorSwitches();
        WebHost.ShowPopup = ShowPopup;
        WebHost.CurrentScreen = CurrentScreen;
        WebHost.ErrorText = TextDataManager.GetErrorTextData;
        WebHost.Text = TextDataManager.GetTextData;
        WebHost.LoadingUI = static show => Loadmanager.instance.LoadingUI(show);
        WebHost.CancelReminders = static () => NotificationManager.Getsingleton.CancelNotification();
        WebHost.CheckServerUrl = static () => DefineKey.CheckServerURL;
        WebHost.RefreshLobbyBadges = RedrawLobbyBadges;
        // Without a current clan screen, this hook and the next one do nothing.
        WebHost.RefreshClanScreen = static () => UI_Clan.Getinstance?.set_refresh();
        WebHost.CompleteRefreshClan = static () => UI_Clan.Getinstance?.CompleteRefreshClan();
        WebHost.ScheduleReminders = static () => NotificationManager.Getsingleton.AddNotification_ConnectReward();
        WebHost.ResetConnectionAndScreens = static note =>
        {
            // The note goes only to the game connection; chat is closed with its own logout kind,
            // and the interface is initialised after both disconnect calls.
            Network_MainMenuSoketManager.Getsingleton.Disconnect(DISCONNECT_STATE.NORMALITY, note);
            NetworkChatSoketManager.Getsingleton.DisconnectChatSoket(CHATDISCONNECT_KIND.Logout);
            UI_Manager.Getsingleton.Init();
        };
    }

    static void RedrawLobbyBadges()
    {
        // Badges are redrawn only once the lobby is registered with the UI manager and has a
        // current instance.
        if (UI_Manager.Getsingleton.Dic_UILst.ContainsKey(UI.LOBBY))
            UI_Lobby.Current?.Set_newsMark();
    }

    static void ShowPopup(WebPopup popup)
    {
        var data = new UIPopupData(popup.Title, popup.Text, null);
        // The callback is attached only when the web layer supplied one.
        if (popup.Yes is { } yes)
            data.Set_CallbackNext(() => yes(), PopupButton.Yes);
        var kind = popup.Selective ? UIPOPUP.POPUPNOTICESELECTIVE : UIPOPUP.POPUPNOTICENORMAL;
        UI_Manager.Getsingleton.CreatePopup(kind, data);
    }

    /// <summary>
    /// A screen the web layer must tell apart needs its own arm here; until then it reports as
    /// Other.
    /// </summary>
    static WebScreen CurrentScreen() =>
        UI_Manager.Getsingleton.m_UI switch
        {
            UI.TITLE => WebScreen.Title,
            UI.CLAN => WebScreen.Clan,
            _ => WebScreen.Other,
        };
}
