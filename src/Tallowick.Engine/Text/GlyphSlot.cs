using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Text;

/// <summary>Where a glyph's picture is and how it sits on the pen: Left and Top in pixels from the pen on the baseline (Top upwards).</summary>
public readonly record struct GlyphSlot(Texture? Page, PixelRect Region, float Left, float Top)
{
    public static readonly GlyphSlot Empty = new(null, default, 0, 0);
}
