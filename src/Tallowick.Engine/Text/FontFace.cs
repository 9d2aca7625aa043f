using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tallowick.Engine.Text;

/// <summary>One typeface the text engine uses, with its shaper and metrics at the reference size.</summary>
public sealed class FontFace
{
    /// <summary>Shaping and metrics are taken at this size and scaled linearly.</summary>
    public const float ReferenceSize = 100f;

    internal FontFace(int id, SKTypeface typeface)
    {
        Id = id;
        Typeface = typeface;
        Shaper = new SKShaper(typeface);
        Font = new SKFont(typeface, ReferenceSize) { Subpixel = true, Hinting = SKFontHinting.None };
        Font.GetFontMetrics(out var m);
        Ascent = -m.Ascent;
        Descent = m.Descent;
        Leading = m.Leading;
    }

    public int Id { get; }
    public SKTypeface Typeface { get; }
    public string FamilyName => Typeface.FamilyName;
    internal SKShaper Shaper { get; }
    internal SKFont Font { get; }

    /// <summary>Above the baseline, at the reference size (positive).</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, at the reference size (positive).</summary>
    public float Descent { get; }

    public float Leading { get; }

    public bool Covers(int codepoint) => Font.ContainsGlyph(codepoint);
}
