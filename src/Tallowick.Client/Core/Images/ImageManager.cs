using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Debug;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Images;

/// <summary>
/// Pictures by name: sprites from the atlases through a name cache, and pictures that are not built in,
/// downloaded one at a time, kept for the process and saved in a file cache for later runs.
/// </summary>
public sealed partial class ImageManager : Component
{
    static ImageManager? Instance;

    /// <summary>Every sprite found by name: atlas sprites and downloaded pictures.</summary>
    public readonly Dictionary<string, Sprite> Dic_AllSprites = [];

    /// <summary>The download in flight; null when none runs.</summary>
    public Task<byte[]>? www;
    public readonly List<St_ExternalImageInfo> Lst_DownloadImageInfos = [];

    public static ImageManager Getsingleton =>
        Singleton.Ensure(ref Instance, static () => Singleton.CreatePersistent<ImageManager>("ImageManager"));

    /// <summary>Puts a sprite in the name cache, replacing one of the same name.</summary>
    public void Add_Sprite(string spriteName, Sprite sp) => Dic_AllSprites[spriteName] = sp;

    public bool IsExistSpriteInContainer(string spriteName) => Get_Sprite(spriteName) is not null;

    /// <summary>Removes a picture from the file cache and the name cache.</summary>
    public void FileDelete(string filename)
    {
        var path = ImageCacheFile.PathOf(CacheRoot, filename);
        DebugX.Log("cached picture deleted: " + path);
        if (ImageCacheFile.IsSafeName(filename))
            ImageCacheFile.TryDelete(path);
        if (IsExistSpriteInContainer(filename))
            Dic_AllSprites.Remove(filename);
    }

    /// <summary>Writes a downloaded picture to the cache; the folder is taken from the path.</summary>
    public void FileSave(string path, string directoryName, byte[] data) => ImageCacheFile.Save(path, data);

    /// <summary>
    /// Makes a sprite of a whole picture and caches it under <paramref name="imagename"/>; the sprite is named
    /// <paramref name="pictureName"/> when that is given.
    /// </summary>
    public Sprite MakeSpriteUsingTexture(Texture RawTex, string imagename, string? pictureName = null)
    {
        var sprite = ImageDecoder.ToSprite(RawTex) with { Name = pictureName ?? imagename };
        Add_Sprite(imagename, sprite);
        return sprite;
    }
}
