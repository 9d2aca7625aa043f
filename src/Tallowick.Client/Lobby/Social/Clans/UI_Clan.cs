using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>The clan screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_Clan : PendingScreen
{
    /// <summary>The registered clan screen, when it has been shown in this process.</summary>
    public static UI_Clan? Getinstance =>
        UI_Manager.Getsingleton.Dic_UILst.TryGetValue(UI.CLAN, out var screen) ? screen.Live() as UI_Clan : null;

    /// <summary>Finishes a clan refresh. PENDING: the clan screen's content.</summary>
    public void CompleteRefreshClan() { }
}
