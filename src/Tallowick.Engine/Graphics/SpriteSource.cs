using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Graphics;

/// <summary>One SVG file of the sprite library: its design size, nine-slice border and, once parsed, its picture.</summary>
internal sealed class SpriteSource(string atlas, string path)
{
    const string BorderAttribute = "data-border";
    SKSvg? svg;
    SKPicture? picture;

    public string Atlas { get; } = atlas;
    public string Path { get; } = path;
    public string Name { get; } = System.IO.Path.GetFileNameWithoutExtension(path);
    public float Width { get; set; }
    public float Height { get; set; }
    public Border Border { get; set; }
    public bool Parsed => picture is not null;

    /// <summary>The sprite handed out; it stays the same object for the library's life.</summary>
    public Sprite Sprite { get; set; } = null!;

    /// <summary>Reads the file once; a broken file is logged and left unparsed.</summary>
    public void Parse()
    {
        if (picture is not null)
            return;
        try
        {
            svg = new SKSvg();
            picture = svg.Load(Path) ?? throw new InvalidDataException("no picture");
            Width = picture.CullRect.Width;
            Height = picture.CullRect.Height;
            Border = ReadBorder(Path);
        }
        catch (Exception e)
        {
            Log.Warning($"Sprite '{Atlas}/{Name}' could not be read: {e.Message}");
            picture = null;
        }
    }

    /// <summary>Draws the picture at a scale (real pixels per design unit), or null when it cannot.</summary>
    public SKBitmap? Rasterise(float scale, int maxSide)
    {
        if (picture is null)
            return null;
        // A picture bigger than a page at this scale is drawn smaller, to fit, and stretched back when shown:
        // a little softer, never missing.
        var fit = MathF.Min(
            1f,
            MathF.Min(maxSide / MathF.Max(1f, Width * scale), maxSide / MathF.Max(1f, Height * scale))
        );
        var w = Math.Clamp((int)MathF.Ceiling(Width * scale * fit), 1, maxSide);
        var h = Math.Clamp((int)MathF.Ceiling(Height * scale * fit), 1, maxSide);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        canvas.Scale(w / bounds.Width, h / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Nine-slice borders from the root element's data-border="left bottom right top" (design units).</summary>
    static Border ReadBorder(string file)
    {
        using var reader = XmlReader.Create(
            file,
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }
        );
        reader.MoveToContent();
        var value = reader.GetAttribute(BorderAttribute);
        if (string.IsNullOrWhiteSpace(value))
            return Border.None;
        var parts = value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
            return Border.None;
        Span<float> v = stackalloc float[4];
        for (var i = 0; i < 4; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]))
                return Border.None;
        return new Border(v[0], v[1], v[2], v[3]);
    }
}
