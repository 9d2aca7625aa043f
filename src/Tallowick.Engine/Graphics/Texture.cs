namespace Tallowick.Engine.Graphics;

/// <summary>
/// An image in memory: RGBA bytes with straight alpha, rows from the top. The renderer uploads it
/// when <see cref="Version"/> changes, only the part changed since its last upload, and keeps its own
/// handle in <see cref="DeviceHandle"/>.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("Pixel buffer does not match the size.");
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels; empty once they were let go after an upload (see <see cref="DropsPixelsWhenUploaded"/>).</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>
    /// The renderer lets the pixels go once the device holds them: for an image that is only ever redrawn
    /// whole (a sprite page), whose megabytes would otherwise be held twice for the rest of the run.
    /// </summary>
    public bool DropsPixelsWhenUploaded { get; init; }

    public bool HasPixels => Pixels.Length == Width * Height * 4;

    /// <summary>For the renderer, after an upload of a texture that <see cref="DropsPixelsWhenUploaded"/>.</summary>
    public void DropPixels() => Pixels = [];

    /// <summary>Blank pixels to draw the whole image into again, fresh ones when they were let go.</summary>
    public void ClearPixels()
    {
        if (HasPixels)
            Array.Clear(Pixels);
        else
            Pixels = new byte[Width * Height * 4];
    }

    /// <summary>Takes a whole new image of the same size as the pixels.</summary>
    public void ReplacePixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4)
            throw new ArgumentException("Pixel buffer does not match the size.");
        Pixels = pixels;
    }

    readonly Lock changeGate = new();
    PixelRect? changed;

    /// <summary>Bumped by whoever changes the pixels; the renderer re-uploads on change.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth sampling when scaled (true) or nearest pixels.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>The renderer's own handle for the uploaded copy.</summary>
    public object? DeviceHandle { get; set; }

    /// <summary>Marks every pixel changed.</summary>
    public void MarkChanged() => MarkChanged(new PixelRect(0, 0, Width, Height));

    /// <summary>
    /// Marks a part of the pixels changed (cut to the image). A glyph page gains a few glyphs at a time, and
    /// sending its whole megapixel again for each cost a software device several milliseconds.
    /// </summary>
    public void MarkChanged(PixelRect area)
    {
        var left = Math.Max(area.X, 0);
        var top = Math.Max(area.Y, 0);
        var right = Math.Min(area.X + area.Width, Width);
        var bottom = Math.Min(area.Y + area.Height, Height);
        lock (changeGate)
        {
            Version++;
            if (right <= left || bottom <= top)
                return;
            if (changed is { } c)
            {
                left = Math.Min(left, c.X);
                top = Math.Min(top, c.Y);
                right = Math.Max(right, c.X + c.Width);
                bottom = Math.Max(bottom, c.Y + c.Height);
            }
            changed = new PixelRect(left, top, right - left, bottom - top);
        }
    }

    /// <summary>
    /// For the renderer: the box around every part marked changed since its last call (null when none),
    /// and the version the pixels are at.
    /// </summary>
    public (PixelRect? Area, int Version) TakeChanged()
    {
        lock (changeGate)
        {
            var area = changed;
            changed = null;
            return (area, Version);
        }
    }

    /// <summary>A 1×1 white texture for flat colour quads.</summary>
    public static readonly Texture WhitePixel = new("white", 1, 1, [255, 255, 255, 255]);
}
