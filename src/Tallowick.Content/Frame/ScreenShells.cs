using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Lobby.Social.Clans;
using Tallowick.Client.Lobby.Social.Friends;
using Tallowick.Client.Lobby.Social.Ranking;
using Tallowick.Client.Lobby.Store.News;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Content.Gallery;
using Tallowick.Content.Lobby;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Frame;

/// <summary>
/// The lobby screens whose content comes with their own features: each the themed frame with its heading and
/// an empty body, and a gallery page apiece.
/// </summary>
public sealed class ScreenShells : IContentModule
{
    public static void Register()
    {
        Shell<UI_Store>(UI.STORE, FrameTexts.Store, "gem");
        Shell<UI_News>(UI.NEWS, FrameTexts.News, "mail");
        Shell<UI_Clan>(UI.CLAN, FrameTexts.Clan, "clan");
        Shell<UI_Ranking>(UI.RANKING, FrameTexts.Rankings, "rankings");
        Shell<UI_Friend>(UI.FRIEND, FrameTexts.Friends, "friends");
        Shell<UI_Card>(UI.CARD, LobbyTexts.Cards, "cards");
        // Kinds whose own screen class comes with their feature.
        Shell<PendingScreen>(UI.DRAWING, LobbyTexts.Boxes, "box");
        Shell<PendingScreen>(UI.MISSION, LobbyTexts.Missions, "missions");
        Shell<PendingScreen>(UI.LEVELREWARD, LobbyTexts.Rewards, "attendance");
        Shell<PendingScreen>(UI.GUIDEBOOK, LobbyTexts.Guide, "guide_book");
        Shell<PendingScreen>(UI.BATTLEPASS, FrameTexts.BattlePass, "battle_pass");
        Shell<PendingScreen>(UI.PROFILE, FrameTexts.Profile, "heroes");
    }

    static void Shell<T>(UI kind, int heading, string icon)
        where T : PendingScreen, new()
    {
        Screen.Register(kind, () => Screen.For<T>(kind, heading, icon, ScreenBody.Panel, static _ => []));
        GalleryPages.Register(new GalleryPage("screen-" + kind.ToString().ToLowerInvariant(), Page(kind)));
    }

    /// <summary>The screen under the top bar, as the player sees it.</summary>
    static Action<Transform> Page(UI kind) =>
        root =>
        {
            PopupGallery.Lobby(root);
            var (lobby, top) = (root.Children[^2], root.Children[^1]);
            lobby.Entity.SetActive(false);
            World.Current.Instantiate(Screen.PathOf(kind))!.Transform.SetParent(root, false);
            top.SetAsLastSibling();
        };
}
