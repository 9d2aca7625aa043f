namespace Tallowick.Engine.Graphics;

/// <summary>Pixel rectangle with its origin at the top-left of a texture.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>Nine-slice borders in design units: left, bottom, right, top.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public static readonly Border None = new(0, 0, 0, 0);
    public bool IsNone => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}

/// <summary>
/// A named picture: a region of an atlas texture. <see cref="Width"/> and <see cref="Height"/> are its
/// native size in design units (1280×720 space); the texture region may hold more pixels when the atlas
/// was rasterised at a larger scale.
/// </summary>
public sealed record Sprite(string Name, Texture Texture, PixelRect Region, float Width, float Height, Border Border)
{
    /// <summary>The atlas page; the sprite library moves it when it rebuilds its pages at a new scale.</summary>
    public Texture Texture { get; internal set; } = Texture;

    public PixelRect Region { get; internal set; } = Region;

    /// <summary>Texture pixels per design unit.</summary>
    public float Scale => Width > 0 ? Region.Width / Width : 1f;

    /// <summary>The region as texture coordinates: u0, v0 (top-left), u1, v1.</summary>
    public (float U0, float V0, float U1, float V1) Uv =>
        (
            Region.X / (float)Texture.Width,
            Region.Y / (float)Texture.Height,
            (Region.X + Region.Width) / (float)Texture.Width,
            (Region.Y + Region.Height) / (float)Texture.Height
        );
}
