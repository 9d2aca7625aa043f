using System.Collections.Concurrent;
using SkiaSharp;

namespace Tallowick.Engine.Graphics;

/// <summary>
/// Pictures drawn once each from the SVG files of a folder and encoded as PNG, the way a picture server hands
/// them out. A name without a file gives null.
/// </summary>
public sealed class SvgPictures(string folder, float scale = 1)
{
    const int MaxSide = 2048;

    readonly ConcurrentDictionary<string, byte[]?> drawn = new(StringComparer.Ordinal);

    /// <summary>The folder of the shipped content pictures beside the binaries.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content", "pictures");

    public byte[]? Png(string name) => drawn.GetOrAdd(name, Draw);

    /// <summary>Draws every picture of the folder on a worker, so that no request waits for a first drawing.</summary>
    public SvgPictures Warm()
    {
        if (Directory.Exists(folder))
            Task.Run(() =>
            {
                foreach (var file in Directory.GetFiles(folder, "*.svg"))
                    Png(Path.GetFileNameWithoutExtension(file));
            });
        return this;
    }

    byte[]? Draw(string name)
    {
        var path = Path.Combine(folder, name + ".svg");
        if (!File.Exists(path))
            return null;
        var source = new SpriteSource("pictures", path);
        source.Parse();
        using var bitmap = source.Rasterise(scale, MaxSide);
        if (bitmap is null)
            return null;
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
