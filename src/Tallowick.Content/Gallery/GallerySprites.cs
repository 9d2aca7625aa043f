namespace Tallowick.Content.Gallery;

/// <summary>The pictures the gallery pages borrow from the icon and title sets.</summary>
public static class GallerySprites
{
    public const string Backdrop = "backdrop";
    public const string Coin = "coin";
    public const string Gem = "gem";
    public const string Star = "star";
    public const string Trophy = "trophy";
    public const string Mail = "mail";
    public const string Settings = "gear";
}
