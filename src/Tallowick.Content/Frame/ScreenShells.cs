using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Rooms;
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
        Shell<UI_CustomMode>(UI.CUSTOMMODE, FrameTexts.CustomGame, "mode_custom_room");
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
