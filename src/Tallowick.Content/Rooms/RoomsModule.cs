namespace Tallowick.Content.Rooms;

/// <summary>Registers the mode select, its description popup and the match-search wait, with their gallery pages.</summary>
public sealed class RoomsModule : IContentModule
{
    public static void Register()
    {
        ModeSelectScreen.Register();
        ModeDescPopup.Register();
        FindPlayerScreen.Register();
        RoomsGallery.Register();
    }
}
