using SkiaSharp;
using Tallowick.Client.Core.Images;
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Frame;

/// <summary>Points the picture manager at the shipped sprite sources and gives it a decoder for downloaded pictures.</summary>
public sealed class PictureResources : IContentModule
{
    public static void Register()
    {
        ImageManager.SpriteRoot = ContentFiles.PathOf("sprites");
        ImageManager.Decode = Decode;
    }

    /// <summary>A texture from PNG or JPEG bytes, straight alpha, rows from the top; null when the bytes are no picture.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        using var stream = new SKMemoryStream(bytes);
        using var codec = SKCodec.Create(stream);
        if (codec is null || codec.Info.Width == 0 || codec.Info.Height == 0)
            return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        return bitmap is null ? null : new Texture(name, bitmap.Width, bitmap.Height, bitmap.Bytes);
    }
}
