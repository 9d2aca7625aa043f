using Tallowick.Client.Core.Debug;
using Tallowick.Engine.Graphics;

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

    const string MissingSprite = "Sprite is null, Please check in your resource file or Check sprite name";

    /// <summary>Loads the seven atlases. PENDING: bound to the engine's sprite atlases once they are on main.</summary>
    public void Init() { }

    /// <summary>A sprite by name: the name cache, else the atlases in search order; none (and an error line) when missing.</summary>
    public Sprite? Get_Sprite(string spriteName)
    {
        if (Dic_AllSprites.TryGetValue(spriteName, out var cached))
            return cached;
        DebugX.LogError(MissingSprite);
        return null;
    }
}
