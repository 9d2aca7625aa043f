using Tallowick.Client.Core.Debug;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Images;

/// <summary>The built-in sprite atlases and the search by name.</summary>
public sealed partial class ImageManager
{
    public const string AtlasUI = "Image/SpriteAtlas_UI";
    public const string AtlasCardThumbnail = "Image/SpriteAtlas_Cardthumbnail";
    public const string AtlasMapThumbnail = "Image/SpriteAtlas_Mapthumnail";
    public const string AtlasClanMark = "Image/SpriteAtlas_ClanMark";
    public const string AtlasShop = "Image/SpriteAtlas_Shop";
    public const string AtlasProfileIcon = "Image/SpriteAtlas_ProfileIcon";
    public const string AtlasCardOptionIcon = "Image/SpriteAtlas_CardOptionIcon";

    const string AtlasPrefix = "Image/SpriteAtlas_";

    /// <summary>Stands for every atlas of the library.</summary>
    const string AnyAtlas = "";
    const string MissingSprite = "Sprite is null, Please check in your resource file or Check sprite name";

    /// <summary>The process's sprite library (one sub-folder per atlas); set by the content layer.</summary>
    public static Func<SpriteLibrary?> SharedLibrary { get; set; } = static () => null;

    /// <summary>The loaded atlases by field: the atlas's folder name, or null when the library has no such atlas.</summary>
    public string? DynamicSpriteAltas;
    public string? CardThumnailSpriteAltas;
    public string? MapThumnailSpriteAltas;
    public string? ClanMarkSpriteAltas;
    public string? ShopSpriteAltas;
    public string? ProfileIconSpriteAtlas;
    public string? CardOptinItemIconSpriteAtlas;

    /// <summary>The sprite library the atlases live in: the interface's, else the process's.</summary>
    public SpriteLibrary? Library { get; private set; }

    /// <summary>Loads the seven atlases; the sprite library is read once and shared with the interface.</summary>
    public void Init()
    {
        var ui = UiSystem.Of(World);
        Library = ui.Sprites ?? SharedLibrary();
        ui.Sprites ??= Library;
        // The interface's pictures are spread over several folders (theme, icons, title): the UI atlas is all of them.
        DynamicSpriteAltas = Atlas(AtlasUI) ?? (Library is null ? null : AnyAtlas);
        CardThumnailSpriteAltas = Atlas(AtlasCardThumbnail);
        MapThumnailSpriteAltas = Atlas(AtlasMapThumbnail);
        ClanMarkSpriteAltas = Atlas(AtlasClanMark);
        ShopSpriteAltas = Atlas(AtlasShop);
        ProfileIconSpriteAtlas = Atlas(AtlasProfileIcon);
        CardOptinItemIconSpriteAtlas = Atlas(AtlasCardOptionIcon);
    }

    /// <summary>A sprite by name: the name cache, else the atlases in search order; none (and an error line) when missing.</summary>
    public Sprite? Get_Sprite(string spriteName)
    {
        if (Dic_AllSprites.TryGetValue(spriteName, out var cached))
            return cached;
        // A screen built before start-up loaded the atlases (a test or a gallery page) still finds its pictures.
        if (Library is null)
            Init();
        foreach (var atlas in SearchOrder())
            if (FindSpriteFromAtlas(atlas, spriteName) is { } found)
                return found;
        DebugX.LogError(MissingSprite + ": " + spriteName);
        return null;
    }

    /// <summary>The atlas's sprite of that name, cached when found; none for an absent atlas.</summary>
    public Sprite? FindSpriteFromAtlas(string? sa, string spriteName)
    {
        if (sa is null || Library is null)
            return null;
        var found =
            sa == AnyAtlas ? Library.TryGet(spriteName, out var sprite) : Library.TryGet(sa, spriteName, out sprite);
        if (!found)
            return null;
        Dic_AllSprites[spriteName] = sprite;
        return sprite;
    }

    /// <summary>UI, card thumbnails, clan marks, shop, profile icons, map thumbnails, card option icons.</summary>
    IEnumerable<string?> SearchOrder()
    {
        yield return DynamicSpriteAltas;
        yield return CardThumnailSpriteAltas;
        yield return ClanMarkSpriteAltas;
        yield return ShopSpriteAltas;
        yield return ProfileIconSpriteAtlas;
        yield return MapThumnailSpriteAltas;
        yield return CardOptinItemIconSpriteAtlas;
    }

    string? Atlas(string resourcePath)
    {
        var name = resourcePath[AtlasPrefix.Length..];
        if (Library is null)
            return null;
        foreach (var known in Library.AtlasNames)
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
                return known;
        return null;
    }
}
