namespace Tallowick.Content.Social;

/// <summary>Registers the clan, friend, ranking and profile screens, their popups and rows, and their gallery pages.</summary>
public sealed class SocialModule : IContentModule
{
    public static void Register()
    {
        ClanScreen.Register();
        ClanRows.Register();
        ClanPopups.Register();
        FriendsScreen.Register();
        RankingScreen.Register();
        ProfileScreen.Register();
        WeeklyResultPopup.Register();
        SocialGallery.Register();
    }
}
