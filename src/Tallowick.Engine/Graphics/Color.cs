/*
 * Holds four float components that nothing here limits on construction; Lerp clamps only its
 * fraction, while ToRgba32 rounds and clamps each channel when packing it to a byte.
 */
using System.Globalization;

namespace Tallowick.Engine.Graphics;

/// <summary>A colour with straight (not premultiplied) alpha, components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        // Malformed digits throw here. With eight digits the alpha is the lowest byte: "#ff000080"
        // gives R = 255/255 = 1 and A = 128/255, about 0.5; any other length is read as rrggbb
        // with alpha 1.
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return s.Length == 8
            ? new Color((v >> 24 & 255) / 255f, (v >> 16 & 255) / 255f, (v >> 8 & 255) / 255f, (v & 255) / 255f)
            : new Color((v >> 16 & 255) / 255f, (v >> 8 & 255) / 255f, (v & 255) / 255f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between a and b: t = 1.5 gives b, not a colour past it.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>RGBA bytes packed little-endian (R in the lowest byte).</summary>
    public uint ToRgba32()
    {
        static uint Pack(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return Pack(R) | Pack(G) << 8 | Pack(B) << 16 | Pack(A) << 24;
    }
}
