using System.Globalization;
using System.Text;
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Text;

/// <summary>
/// Reads the one markup labels may opt into: &lt;color=#rrggbb&gt;...&lt;/color&gt; (also #rrggbbaa), nestable;
/// text inside &lt;noparse&gt;...&lt;/noparse&gt; is shown as it stands.
/// </summary>
public static class TextMarkup
{
    const string Open = "<color=";
    const string Close = "</color>";
    const string Literal = "<noparse>";
    const string LiteralEnd = "</noparse>";
    const string LiteralBracket = Literal + "<" + LiteralEnd;

    /// <summary>
    /// Text that shows as typed when pasted into markup, such as a player's name: each '&lt;' is kept literal,
    /// so no tag in it can colour or close the text around it.
    /// </summary>
    public static string Escape(string text) =>
        text.Contains('<', StringComparison.Ordinal)
            ? text.Replace("<", LiteralBracket, StringComparison.Ordinal)
            : text;

    /// <summary>The text without tags, and each remaining character's colour (the base colour outside tags).</summary>
    public static string Strip(string text, Color baseColor, List<Color> colors)
    {
        colors.Clear();
        if (text.IndexOf('<') < 0)
        {
            for (var i = 0; i < text.Length; i++)
                colors.Add(baseColor);
            return text;
        }
        var plain = new StringBuilder(text.Length);
        var stack = new Stack<Color>();
        var current = baseColor;
        var i2 = 0;
        while (i2 < text.Length)
        {
            if (TryLiteral(text, i2, plain, colors, current, out var skipped))
            {
                i2 += skipped;
                continue;
            }
            if (TryOpen(text, i2, out var color, out var length))
            {
                stack.Push(current);
                current = color;
                i2 += length;
                continue;
            }
            if (stack.Count > 0 && string.CompareOrdinal(text, i2, Close, 0, Close.Length) == 0)
            {
                current = stack.Pop();
                i2 += Close.Length;
                continue;
            }
            plain.Append(text[i2]);
            colors.Add(current);
            i2++;
        }
        return plain.ToString();
    }

    /// <summary>Copies a literal run as plain text; an unclosed one runs to the end of the text.</summary>
    static bool TryLiteral(string text, int at, StringBuilder plain, List<Color> colors, Color color, out int length)
    {
        length = 0;
        if (string.CompareOrdinal(text, at, Literal, 0, Literal.Length) != 0)
            return false;
        var start = at + Literal.Length;
        var end = text.IndexOf(LiteralEnd, start, StringComparison.Ordinal);
        var stop = end < 0 ? text.Length : end;
        plain.Append(text, start, stop - start);
        for (var i = start; i < stop; i++)
            colors.Add(color);
        length = (end < 0 ? text.Length : end + LiteralEnd.Length) - at;
        return true;
    }

    static bool TryOpen(string text, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(text, at, Open, 0, Open.Length) != 0)
            return false;
        var end = text.IndexOf('>', at);
        if (end < 0)
            return false;
        var value = text.Substring(at + Open.Length, end - at - Open.Length).Trim('"', '\'', ' ');
        var hex = value.TrimStart('#');
        if (
            !value.StartsWith('#')
            || (hex.Length != 6 && hex.Length != 8)
            || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)
        )
            return false;
        color = Color.Hex(value);
        length = end - at + 1;
        return true;
    }
}
