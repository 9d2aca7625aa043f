namespace Tallowick.Content.Rooms;

/// <summary>Registers the mode select, its description popup, the match-search wait, the custom room with its rows and popups, and their gallery pages.</summary>
public sealed class RoomsModule : IContentModule
{
    public static void Register()
    {
        ModeSelectScreen.Register();
        ModeDescPopup.Register();
        FindPlayerScreen.Register();
        CustomModeScreen.Register();
        CustomRoomRows.Register();
        CustomRoomPopups.Register();
        UserInfoPopup.Register();
        PartyRoomScreen.Register();
        RoomsGallery.Register();
        CustomRoomGallery.Register();
    }
}
