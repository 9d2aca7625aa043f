namespace Tallowick.Content.Gallery;

/// <summary>The pictures the gallery pages borrow from the icon and title sets.</summary>
public static class GallerySprites
{
    public const string Backdrop = "sheet_backdrop";
    public const string Gold = "gold";
    public const string Gem = "gem";
    public const string Star = "star";
    public const string Rankings = "rankings";
    public const string Mail = "mail";
    public const string Settings = "settings";
    public const string Heroes = "heroes";
    public const string Cards = "cards";
    public const string Store = "store";
    public const string Box = "box";
    public const string Missions = "missions";
    public const string Clan = "clan";

    /// <summary>The little rank mark of a rank, 1 to 5.</summary>
    public static string Rank(int rank) => "rank_" + Math.Clamp(rank, 1, 5);
}
