using System.Text;
using HarfBuzzSharp;

namespace Tallowick.Engine.Text;

/// <summary>
/// A text shaped into glyphs at <see cref="FontFace.ReferenceSize"/>: per glyph its face, glyph id, the
/// character it came from, and its pen position. Paragraphs are split at '\n'; each starts at x = 0.
/// </summary>
public sealed class ShapedText
{
    public string Text { get; private set; } = "";
    public int Count { get; private set; }
    public FontFace[] Faces = new FontFace[16];
    public ushort[] Glyphs = new ushort[16];

    /// <summary>Index of the first character of the glyph's cluster in <see cref="Text"/>.</summary>
    public int[] Clusters = new int[16];

    /// <summary>Pen x of the glyph from its paragraph's start, and its advance, at the reference size.</summary>
    public float[] X = new float[16];
    public float[] Advances = new float[16];
    public float[] OffsetY = new float[16];

    /// <summary>Shapes a text; runs break where the face a character needs changes.</summary>
    public void Shape(string text)
    {
        Text = text;
        Count = 0;
        var paragraphStart = 0;
        for (var i = 0; i <= text.Length; i++)
            if (i == text.Length || text[i] == '\n')
            {
                ShapeParagraph(text, paragraphStart, i);
                paragraphStart = i + 1;
            }
    }

    void ShapeParagraph(string text, int start, int end)
    {
        var x = 0f;
        var runStart = start;
        FontFace? runFace = null;
        var i = start;
        while (i < end)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var used);
            var face = IsJoiner(rune.Value) && runFace is not null ? runFace : Fonts.For(rune.Value);
            if (runFace is not null && face != runFace)
            {
                x = ShapeRun(text, runStart, i, runFace, x);
                runStart = i;
            }
            runFace = face;
            i += used;
        }
        if (runFace is not null)
            ShapeRun(text, runStart, end, runFace, x);
    }

    static bool IsJoiner(int cp) => cp is 0x200B or 0x200D or 0xFE0F or 0x20 || (cp >= 0x0300 && cp < 0x0370);

    float ShapeRun(string text, int start, int end, FontFace face, float x)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text.AsSpan(start, end - start));
        buffer.GuessSegmentProperties();
        var result = face.Shaper.Shape(buffer, face.Font);
        var n = result.Codepoints.Length;
        Grow(Count + n);
        for (var g = 0; g < n; g++)
        {
            var k = Count + g;
            Faces[k] = face;
            Glyphs[k] = (ushort)result.Codepoints[g];
            Clusters[k] = start + (int)result.Clusters[g];
            X[k] = x + result.Points[g].X;
            OffsetY[k] = result.Points[g].Y;
            var next = g + 1 < n ? result.Points[g + 1].X : result.Width;
            Advances[k] = next - result.Points[g].X;
        }
        Count += n;
        return x + result.Width;
    }

    void Grow(int needed)
    {
        if (needed <= Glyphs.Length)
            return;
        var size = Math.Max(needed, Glyphs.Length * 2);
        Array.Resize(ref Faces, size);
        Array.Resize(ref Glyphs, size);
        Array.Resize(ref Clusters, size);
        Array.Resize(ref X, size);
        Array.Resize(ref Advances, size);
        Array.Resize(ref OffsetY, size);
    }
}
