using Tallowick.Content.Gallery;

namespace Tallowick.Content.Lobby;

/// <summary>Registers the lobby hub, the top bar, the stage's heroes and the lobby's gallery pages.</summary>
public sealed class LobbyModule : IContentModule
{
    public static void Register()
    {
        LobbyScreen.Register();
        TopBar.Register();
        LobbyHeroes.Register();
        GalleryPages.Register(new GalleryPage("lobby", LobbyGallery.Build, LobbyGallery.Ready));
    }
}
