using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Tallowick.Server.Web;

/// <summary>
/// The pictures of the content server: each is drawn from its SVG source in the shipped pictures folder and
/// served as a PNG under "{name}.png". A picture is drawn once and then kept.
/// </summary>
public sealed class ContentPictures(string folder)
{
    /// <summary>Pictures are drawn at this many times their SVG size, so that they stay sharp when scaled up.</summary>
    const float Scale = 2f;

    readonly ConcurrentDictionary<string, byte[]?> drawn = new(StringComparer.Ordinal);

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "pictures");

    /// <summary>The PNG of a picture name (letters, digits, '_' and '-' only), or null when there is none.</summary>
    public byte[]? Png(string name)
    {
        if (name.EndsWith(".png", StringComparison.Ordinal))
            name = name[..^4];
        if (name.Length == 0 || name.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '_' or '-')))
            return null;
        return drawn.GetOrAdd(name, Draw);
    }

    byte[]? Draw(string name)
    {
        var path = Path.Combine(folder, name + ".svg");
        if (!File.Exists(path))
            return null;
        using var svg = new SKSvg();
        if (svg.Load(path) is not { } picture)
            return null;
        var bounds = picture.CullRect;
        var info = new SKImageInfo((int)MathF.Ceiling(bounds.Width * Scale), (int)MathF.Ceiling(bounds.Height * Scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(Scale);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
