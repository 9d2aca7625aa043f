/*
 * Draws a 64 by 64 icon in memory with SkiaSharp and hands its pixels to raylib for the open
 * window. Apply asks Draw for a plain RGBA byte array, and Draw paints the tile, its edge and then
 * the letter through DrawLetter. GameWindow.Open calls Apply after InitWindow, since the icon is
 * set on an existing window.
 */
using Raylib_cs;
using SkiaSharp;

namespace Tallowick.Desktop.Window;

/// <summary>The window's icon, drawn at start: a rounded action-yellow tile with a heavy "T" outlined in ink.</summary>
static unsafe class WindowIcon
{
    const int Size = 64;
    const float Corner = 14f;
    static readonly SKColor Ink = new(0x14, 0x1a, 0x33);
    static readonly SKColor ActionTop = new(0xff, 0xd8, 0x66);
    static readonly SKColor ActionBottom = new(0xff, 0xb3, 0x00);

    public static void Apply()
    {
        var pixels = Draw();
        // Pinned so that the garbage collector cannot move the array while native code reads it.
        // The image only borrows this memory, so it must not be unloaded through raylib.
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.SetWindowIcon(image); // the window system keeps its own copy
        }
    }

    static byte[] Draw()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The 4 pixel edge is centred on this outline and reaches 2 pixels past it, so an
            // inset of 3 keeps 1 pixel free at the border.
            var tile = new SKRect(3, 3, Size - 3, Size - 3);
            using var face = new SKPaint { IsAntialias = true };
            face.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, tile.Top),
                new SKPoint(0, tile.Bottom),
                [ActionTop, ActionBottom],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRoundRect(tile, Corner, Corner, face);
            using var edge = new SKPaint
            {
                IsAntialias = true,
                Color = Ink,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 4,
            };
            canvas.DrawRoundRect(tile, Corner, Corner, edge);
            DrawLetter(canvas);
        }
        var pixels = new byte[Size * Size * 4];
        using var image = SKImage.FromBitmap(bitmap);
        // Skia draws with premultiplied alpha; this read converts to straight alpha, without which
        // the soft rim would look too dark. A row is 64 * 4 = 256 bytes.
        fixed (byte* target = pixels)
            image.ReadPixels(
                new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul),
                (nint)target,
                Size * 4,
                0,
                0
            );
        return pixels;
    }

    static void DrawLetter(SKCanvas canvas)
    {
        using var typeface =
            SKTypeface.FromFamilyName(
                "Lato",
                SKFontStyleWeight.Black,
                SKFontStyleWidth.Normal,
                SKFontStyleSlant.Upright
            ) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 44);
        font.MeasureText("T", out var bounds);
        // The bounds are measured from the baseline origin, so their offset is taken off. With Top
        // -32 and Height 32, y is 16 + 32 = 48.
        var x = (Size - bounds.Width) / 2 - bounds.Left;
        var y = (Size - bounds.Height) / 2 - bounds.Top;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Ink,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // The outline goes first: the fill then covers its inner half and leaves about 3 of its 6
        // pixels showing.
        canvas.DrawText("T", x, y, SKTextAlign.Left, font, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
        canvas.DrawText("T", x, y, SKTextAlign.Left, font, paint);
    }
}
