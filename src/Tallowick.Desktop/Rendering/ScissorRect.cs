namespace Tallowick.Desktop.Rendering;

/// <summary>A clip rectangle in whole drawing pixels, origin bottom-left as OpenGL's scissor is; <see cref="None"/> clips nothing.</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    public static readonly ScissorRect None = new(0, 0, -1, -1);

    public bool IsNone => Width < 0;

    public bool IsEmpty => Width == 0 || Height == 0;

    /// <summary>Whole pixels covered by a rectangle in fractional pixels: edges round to the nearest pixel.</summary>
    public static ScissorRect FromRect(float x, float y, float width, float height)
    {
        var x0 = (int)MathF.Round(x);
        var y0 = (int)MathF.Round(y);
        var x1 = (int)MathF.Round(x + width);
        var y1 = (int)MathF.Round(y + height);
        return new(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public ScissorRect Intersect(ScissorRect other)
    {
        if (IsNone)
            return other;
        if (other.IsNone)
            return this;
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        var x1 = Math.Min(X + Width, other.X + other.Width);
        var y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
