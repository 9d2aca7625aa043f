using SkiaSharp;

namespace Tallowick.Engine.Graphics;

/// <summary>Turns encoded pictures (PNG, JPEG, WebP) into textures, e.g. downloaded shop or profile pictures.</summary>
public static class ImageDecoder
{
    /// <summary>The picture as straight-alpha RGBA rows from the top, or null when the bytes are not a picture.</summary>
    public static Texture? Decode(string name, ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var result = codec.GetPixels(info, pixels);
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            return null;
        return new Texture(name, info.Width, info.Height, pixels);
    }

    /// <summary>A whole texture as a sprite whose native size is its pixel size.</summary>
    public static Sprite ToSprite(Texture texture) =>
        new(
            texture.Name,
            texture,
            new PixelRect(0, 0, texture.Width, texture.Height),
            texture.Width,
            texture.Height,
            Border.None
        );
}
