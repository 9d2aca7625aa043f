namespace Tallowick.Content.Store;

/// <summary>Registers the store, its tiles and popups, the box screen, the house advert and their gallery pages.</summary>
public sealed class StoreModule : IContentModule
{
    public static void Register()
    {
        StoreScreen.Register();
        StoreTiles.Register();
        StorePopups.Register();
        OfferPopups.Register();
        DrawingScreen.Register();
        HouseAdvert.Register();
        StoreGallery.Register();
    }
}
