/*
 * Adds three pages to GalleryPages, where a later page of the same name replaces the earlier one;
 * only the widgets page passes a Ready callback.
 */
namespace Tallowick.Content.Gallery;

/// <summary>Registers the theme's own gallery pages.</summary>
public sealed class GalleryModule : IContentModule
{
    public static void Register()
    {
        GalleryPages.Register(new GalleryPage("widgets", WidgetSheet.Build, WidgetSheet.Ready));
        GalleryPages.Register(new GalleryPage("widgets-popup", PopupSheet.Build));
        GalleryPages.Register(new GalleryPage("effects", EffectsGallery.Build));
    }
}
