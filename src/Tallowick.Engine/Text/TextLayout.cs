namespace Tallowick.Engine.Text;

/// <summary>
/// Lines of a shaped text at one font size and width: where each line starts and how wide it is, in
/// design units. Greedy breaking at spaces, between CJK characters, and inside a word only when the word
/// alone is wider than the line.
/// </summary>
public sealed class TextLayout
{
    int[] lineStart = new int[8];
    int[] lineEnd = new int[8];
    float[] lineWidth = new float[8];

    public int LineCount { get; private set; }
    public float FontSize { get; private set; }

    /// <summary>Widest line.</summary>
    public float Width { get; private set; }

    /// <summary>All lines with their spacing.</summary>
    public float Height => LineCount * LineHeight;

    public float LineHeight { get; private set; }

    /// <summary>Baseline below a line's top.</summary>
    public float Ascent { get; private set; }

    /// <summary>True when some piece could not be broken to fit the width (a single glyph wider than it).</summary>
    public bool Overflows { get; private set; }

    public int LineStart(int line) => lineStart[line];

    public int LineEnd(int line) => lineEnd[line];

    public float LineWidth(int line) => lineWidth[line];

    /// <summary>Where glyph i sits from the start of its line, in design units at this size.</summary>
    public float GlyphX(ShapedText shaped, int line, int i) =>
        (shaped.X[i] - shaped.X[lineStart[line]]) * FontSize / FontFace.ReferenceSize;

    /// <summary>Breaks the text into lines no wider than maxWidth (infinity: only at '\n').</summary>
    public void Build(ShapedText shaped, float fontSize, float maxWidth, float lineSpacing)
    {
        FontSize = fontSize;
        var k = fontSize / FontFace.ReferenceSize;
        var face = Fonts.Primary;
        Ascent = face.Ascent * k;
        LineHeight = (face.Ascent + face.Descent + face.Leading) * k * lineSpacing;
        LineCount = 0;
        Width = 0;
        Overflows = false;
        var limit = maxWidth / k;
        var text = shaped.Text;
        var n = shaped.Count;
        if (n == 0)
        {
            // Nothing to draw: one empty line per paragraph.
            AddBlankLines(CountNewlines(text, 0, text.Length) + 1, 0);
            return;
        }
        AddBlankLines(CountNewlines(text, 0, shaped.Clusters[0]), 0);
        var s = 0;
        while (s < n)
        {
            var end = FindLineEnd(shaped, text, s, limit, out var next);
            AddLine(s, end, Measure(shaped, text, s, end) * k);
            // Newlines beyond the one that ends a paragraph are empty lines of their own.
            var breaks = CountNewlines(
                text,
                shaped.Clusters[end - 1] + 1,
                next < n ? shaped.Clusters[next] : text.Length
            );
            AddBlankLines(next < n ? breaks - 1 : breaks, next);
            s = next;
        }
    }

    static int CountNewlines(string text, int from, int to)
    {
        var count = 0;
        for (var i = Math.Max(0, from); i < Math.Min(text.Length, to); i++)
            if (text[i] == '\n')
                count++;
        return count;
    }

    void AddBlankLines(int count, int at)
    {
        for (var i = 0; i < count; i++)
            AddLine(at, at, 0);
    }

    int FindLineEnd(ShapedText shaped, string text, int s, float limit, out int next)
    {
        var origin = shaped.X[s];
        var lastBreak = -1;
        for (var i = s; i < shaped.Count; i++)
        {
            var c = text[shaped.Clusters[i]];
            if (i > s && NewParagraph(shaped, text, i))
            {
                next = i;
                return i;
            }
            if (i > s && CanBreakBefore(shaped, text, i))
                lastBreak = i;
            var right = shaped.X[i] + shaped.Advances[i] - origin;
            if (right > limit + 0.01f && i > s && c != ' ')
            {
                if (lastBreak > s)
                {
                    next = SkipSpaces(shaped, text, lastBreak);
                    return lastBreak;
                }
                var cut = ClusterStart(shaped, i, s);
                if (cut == s)
                {
                    Overflows = true;
                    cut = i + 1;
                }
                next = cut;
                return cut;
            }
            if (right > limit + 0.01f && i == s && c != ' ')
                Overflows = true;
        }
        next = shaped.Count;
        return shaped.Count;
    }

    static bool NewParagraph(ShapedText shaped, string text, int i)
    {
        var previous = shaped.Clusters[i - 1];
        var current = shaped.Clusters[i];
        for (var c = previous; c < current; c++)
            if (text[c] == '\n')
                return true;
        return false;
    }

    static bool CanBreakBefore(ShapedText shaped, string text, int i)
    {
        var previous = text[shaped.Clusters[i - 1]];
        var current = text[shaped.Clusters[i]];
        if (shaped.Clusters[i] == shaped.Clusters[i - 1])
            return false;
        if (previous == ' ' && current != ' ')
            return true;
        if (previous == ZeroWidthSpace)
            return true;
        return (IsWide(previous) || IsWide(current))
            && !IsClosingPunctuation(current)
            && !IsOpeningPunctuation(previous)
            && current != ' ';
    }

    /// <summary>Marks a break between words of a script written without spaces, such as Thai.</summary>
    const char ZeroWidthSpace = '\u200B';

    /// <summary>Scripts written without spaces between words, where a line may break between characters.</summary>
    static bool IsWide(char c) =>
        c
            is >= '\u3040'
                and <= '\u30FF'
                or >= '\u3400'
                and <= '\u9FFF'
                or >= '\uF900'
                and <= '\uFAFF'
                or >= '\uFF00'
                and <= '\uFFEF';

    /// <summary>Marks that never start a line: closing brackets, stops, small kana and the long vowel sign.</summary>
    static bool IsClosingPunctuation(char c) =>
        c is '!' or '?' or '.' or ',' or ':' or ';' or ')'
        || "、。，．」』）】〕〉》！？：；…‥～・ー々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ".Contains(c);

    /// <summary>Marks that never end a line: opening brackets.</summary>
    static bool IsOpeningPunctuation(char c) => "（「『【〔〈《(".Contains(c);

    static int ClusterStart(ShapedText shaped, int i, int s)
    {
        while (i > s && shaped.Clusters[i] == shaped.Clusters[i - 1])
            i--;
        return i;
    }

    static int SkipSpaces(ShapedText shaped, string text, int i)
    {
        while (i < shaped.Count && text[shaped.Clusters[i]] == ' ')
            i++;
        return i;
    }

    /// <summary>Width of glyphs s..end at the reference size, trailing spaces left out.</summary>
    static float Measure(ShapedText shaped, string text, int s, int end)
    {
        var last = end - 1;
        while (last >= s && IsBlank(text[shaped.Clusters[last]]))
            last--;
        return last < s ? 0 : shaped.X[last] + shaped.Advances[last] - shaped.X[s];
    }

    static bool IsBlank(char c) => c is ' ' or '\n' or '\r' or '\t';

    void AddLine(int start, int end, float width)
    {
        if (LineCount == lineStart.Length)
        {
            Array.Resize(ref lineStart, LineCount * 2);
            Array.Resize(ref lineEnd, LineCount * 2);
            Array.Resize(ref lineWidth, LineCount * 2);
        }
        lineStart[LineCount] = start;
        lineEnd[LineCount] = end;
        lineWidth[LineCount] = width;
        LineCount++;
        Width = MathF.Max(Width, width);
    }
}
