using SkiaSharp;

namespace Tallowick.Engine.Graphics;

/// <summary>Cuts a square out of a picture and encodes it as PNG, for profile pictures.</summary>
public static class ImageEncoder
{
    /// <summary>
    /// The square of <paramref name="size"/> pixels at (<paramref name="x"/>, <paramref name="y"/>) from the
    /// picture's top left, scaled to <paramref name="outSize"/> pixels a side, as PNG bytes; the square is kept
    /// inside the picture.
    /// </summary>
    public static byte[] CropSquarePng(Texture picture, int x, int y, int size, int outSize)
    {
        size = Math.Clamp(size, 1, Math.Min(picture.Width, picture.Height));
        x = Math.Clamp(x, 0, picture.Width - size);
        y = Math.Clamp(y, 0, picture.Height - size);
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = new SKBitmap();
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(
            picture.Pixels,
            System.Runtime.InteropServices.GCHandleType.Pinned
        );
        try
        {
            source.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var output = new SKBitmap(
                new SKImageInfo(outSize, outSize, SKColorType.Rgba8888, SKAlphaType.Unpremul)
            );
            using (var canvas = new SKCanvas(output))
            {
                canvas.Clear(SKColors.Transparent);
                using var image = SKImage.FromBitmap(source);
                canvas.DrawImage(
                    image,
                    new SKRect(x, y, x + size, y + size),
                    new SKRect(0, 0, outSize, outSize),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                );
            }
            using var encoded = output.Encode(SKEncodedImageFormat.Png, 100);
            return encoded.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }
}
