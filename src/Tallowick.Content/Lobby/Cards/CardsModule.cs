namespace Tallowick.Content.Lobby.Cards;

/// <summary>Registers the card screen, its card cell and the upgrade warning, with their gallery pages.</summary>
public sealed class CardsModule : IContentModule
{
    public static void Register()
    {
        CardScreen.Register();
        UpgradeNoticePopup.Register();
        CardsGallery.Register();
    }
}
