namespace Tallowick.Engine.Graphics;

/// <summary>
/// An image in memory: RGBA bytes with straight alpha, rows from the top. The renderer uploads it
/// when <see cref="Version"/> changes and keeps its own handle in <see cref="DeviceHandle"/>.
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
    public byte[] Pixels { get; }

    /// <summary>Bumped by whoever changes the pixels; the renderer re-uploads on change.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth sampling when scaled (true) or nearest pixels.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>The renderer's own handle for the uploaded copy.</summary>
    public object? DeviceHandle { get; set; }

    public void MarkChanged() => Version++;

    /// <summary>A 1×1 white texture for flat colour quads.</summary>
    public static readonly Texture WhitePixel = new("white", 1, 1, [255, 255, 255, 255]);
}
