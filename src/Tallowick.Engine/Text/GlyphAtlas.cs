/*
 * Turns a glyph outline into a cached picture inside a shared texture page. Get rounds the sizes
 * into a key and returns the stored slot, or rasterises the glyph into a temporary bitmap, finds
 * room on a page, copies the pixels in and marks that region as changed. Slots, fonts, pages and
 * packers are shared state that Get touches only under one lock, so the private helpers rely on
 * their caller holding it.
 */
using SkiaSharp;
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Text;

/// <summary>
/// Glyph pictures rasterised on demand at the real pixel size (and, for outlines, as a stroked glyph)
/// and packed into shared atlas textures, white with coverage in alpha so quads tint them.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>Side of one atlas page in pixels.</summary>
    public const int PageSize = 1024;
    const int Padding = 1;

    /// <summary>The atlas all labels share.</summary>
    public static readonly GlyphAtlas Shared = new();

    readonly Dictionary<GlyphKey, GlyphSlot> slots = [];
    readonly Dictionary<(int Face, int Size), SKFont> fonts = [];
    /// <summary>
    /// Runs parallel to packers: the packer at an index hands out the room on the page at that
    /// index, so both lists must grow together.
    /// </summary>
    readonly List<Texture> pages = [];
    readonly List<ShelfPacker> packers = [];
    readonly object gate = new();

    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>The picture of a glyph at a pixel size, with the outline stroke width in pixels (0 for the fill).</summary>
    public GlyphSlot Get(FontFace face, ushort glyph, float pixelSize, float strokePixels)
    {
        // Rasterising works from these rounded values, not the caller's, so the picture does not
        // depend on who asked first: 18.1 pixels becomes 72 quarters and is drawn at 18.
        var key = new GlyphKey(face.Id, glyph, Quantise(pixelSize), Quantise(strokePixels));
        lock (gate)
        {
            if (slots.TryGetValue(key, out var slot))
                return slot;
            slot = Rasterise(face, glyph, key);
            slots[key] = slot;
            return slot;
        }
    }

    /// <summary>Sizes go in quarter pixels so nearly equal sizes share pictures.</summary>
    static int Quantise(float pixels) => (int)MathF.Round(pixels * 4f);

    GlyphSlot Rasterise(FontFace face, ushort glyph, GlyphKey key)
    {
        var font = FontAt(face, key.Size);
        using var path = font.GetGlyphPath(glyph);
        // A glyph without an outline, such as a space, takes no atlas room; Get caches the empty
        // slot too, so it is not tried again.
        if (path is null || path.IsEmpty)
            return GlyphSlot.Empty;
        var stroke = key.Stroke / 4f;
        var bounds = path.Bounds;
        // Leaves room for the stroke outside the outline plus one pixel for antialiased edges.
        bounds.Inflate(stroke + 1, stroke + 1);
        // Rounding outwards keeps partly covered pixels: edges at -1.3 and 10.2 give left -2 and
        // width 13.
        var left = (int)MathF.Floor(bounds.Left);
        var top = (int)MathF.Floor(bounds.Top);
        var w = (int)MathF.Ceiling(bounds.Right) - left;
        var h = (int)MathF.Ceiling(bounds.Bottom) - top;
        if (w <= 0 || h <= 0 || w > PageSize / 2 || h > PageSize / 2)
            return GlyphSlot.Empty;
        var (page, x, y) = Place(w, h);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            // Moves the box's top left corner to the bitmap's origin, as glyph paths are relative
            // to the pen.
            canvas.Translate(-left, -top);
            if (stroke > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                // A stroke is centred on the path, so only half its width shows outside the fill.
                paint.StrokeWidth = stroke * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
        }
        Copy(bitmap, page, x, y);
        page.MarkChanged(new PixelRect(x, y, w, h));
        // Skia's y runs downwards, so a top of -14 is stored as 14 above the baseline.
        return new GlyphSlot(page, new PixelRect(x, y, w, h), left, -top);
    }

    SKFont FontAt(FontFace face, int quarterPixels)
    {
        if (!fonts.TryGetValue((face.Id, quarterPixels), out var font))
        {
            font = new SKFont(face.Typeface, quarterPixels / 4f) { Subpixel = true, Edging = SKFontEdging.Antialias };
            fonts[(face.Id, quarterPixels)] = font;
        }
        return font;
    }

    (Texture Page, int X, int Y) Place(int w, int h)
    {
        for (var i = 0; i < pages.Count; i++)
            if (packers[i].TryPack(w, h, out var x, out var y))
                return (pages[i], x, y);
        var page = new Texture("glyphs" + pages.Count, PageSize, PageSize);
        var packer = new ShelfPacker(PageSize, PageSize, Padding);
        pages.Add(page);
        packers.Add(packer);
        packer.TryPack(w, h, out var nx, out var ny);
        return (page, nx, ny);
    }

    static void Copy(SKBitmap bitmap, Texture page, int x, int y)
    {
        var source = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var pixels = page.Pixels;
        for (var row = 0; row < bitmap.Height; row++)
        for (var col = 0; col < bitmap.Width; col++)
        {
            // Four bytes a pixel: on a 1024-wide page, x 10 and y 2 start at byte 8232.
            var o = ((y + row) * page.Width + x + col) * 4;
            pixels[o] = 255;
            pixels[o + 1] = 255;
            pixels[o + 2] = 255;
            // Bitmap rows may be padded, so they are stepped by RowBytes, not by width.
            pixels[o + 3] = source[row * rowBytes + col];
        }
    }

    readonly record struct GlyphKey(int Face, ushort Glyph, int Size, int Stroke);
}
