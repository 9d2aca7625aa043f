/*
 * Draws a line of text with Skia, first as a wide dark stroke and then as a fill on top, into a
 * bitmap cut to the measured text plus a margin. The pixels are then read back as straight-alpha
 * RGBA bytes and handed to a new engine texture.
 */
using SkiaSharp;
using Tallowick.Engine.Graphics;

namespace Tallowick.Desktop.Placeholder;

/// <summary>Renders one line of heavy white type with an ink outline into a texture.</summary>
static class TitleText
{
    static readonly SKColor Ink = new(0x14, 0x1a, 0x33);

    public static unsafe Texture Render(string text, float size, SKColor fill)
    {
        using var typeface =
            SKTypeface.FromFamilyName(
                "Lato",
                SKFontStyleWeight.Black,
                SKFontStyleWidth.Normal,
                SKFontStyleSlant.Upright
            ) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, size);
        var outline = MathF.Max(2f, size * 0.08f);
        font.MeasureText(text, out var bounds);
        // The margin holds the outline on every side plus 2 spare pixels for smoothed edges: size
        // 172.8 gives an outline of 13.824 and a pad of 16.
        var pad = (int)MathF.Ceiling(outline) + 2;
        var width = (int)MathF.Ceiling(bounds.Width) + pad * 2;
        var height = (int)MathF.Ceiling(bounds.Height) + pad * 2;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Bounds are relative to the pen position on the baseline, and Top is usually
            // negative. Subtracting them puts the text's top-left corner at (pad, pad).
            var x = pad - bounds.Left;
            var y = pad - bounds.Top;
            // A stroke is centred on the glyph's edge, so it is twice the outline's width; the
            // fill drawn afterwards covers the inner half.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = Ink,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outline * 2f,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
            paint.Style = SKPaintStyle.Fill;
            paint.Color = fill;
            canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
        }
        var pixels = new byte[width * height * 4];
        using var image = SKImage.FromBitmap(bitmap);
        // Reading into an Unpremul layout converts the premultiplied colours Skia drew with. The
        // array stays pinned while native code writes to it.
        fixed (byte* target = pixels)
            image.ReadPixels(
                new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
                (nint)target,
                width * 4,
                0,
                0
            );
        return new Texture("title " + text, width, height, pixels);
    }
}
