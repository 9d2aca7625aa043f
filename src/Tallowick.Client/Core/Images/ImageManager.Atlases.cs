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
    const string MissingSprite = "Sprite is null, Please check in your resource file or Check sprite name";

    /// <summary>The folder of the sprite sources (one sub-folder per atlas); set by the content layer.</summary>
    public static string SpriteRoot { get; set; } = "";

    /// <summary>The loaded atlases by field: the atlas's folder name, or null when the library has no such atlas.</summary>
    public string? DynamicSpriteAltas;
    public string? CardThumnailSpriteAltas;
    public string? MapThumnailSpriteAltas;
    public string? ClanMarkSpriteAltas;
    public string? ShopSpriteAltas;
    public string? ProfileIconSpriteAtlas;
    public string? CardOptinItemIconSpriteAtlas;

    /// <summary>The sprite library the atlases live in: the interface's, or one loaded here from <see cref="SpriteRoot"/>.</summary>
    public SpriteLibrary? Library { get; private set; }

    /// <summary>Loads the seven atlases; the sprite library is read once and shared with the interface.</summary>
    public void Init()
    {
        var ui = UiSystem.Of(World);
        Library = ui.Sprites ?? Library;
        if (Library is null && SpriteRoot.Length > 0 && Directory.Exists(SpriteRoot))
        {
            Library = new SpriteLibrary(SpriteRoot);
            Library.Load(ui.PixelScale);
            ui.Sprites = Library;
        }
        DynamicSpriteAltas = Atlas(AtlasUI);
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
        foreach (var atlas in SearchOrder())
            if (FindSpriteFromAtlas(atlas, spriteName) is { } found)
                return found;
        DebugX.LogError(MissingSprite);
        return null;
    }

    /// <summary>The atlas's sprite of that name, cached when found; none for an absent atlas.</summary>
    public Sprite? FindSpriteFromAtlas(string? sa, string spriteName)
    {
        if (sa is null || Library is null || !Library.TryGet(sa, spriteName, out var sprite))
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
