using SkiaSharp;

namespace Tallowick.Engine.Text;

/// <summary>
/// The typefaces of the interface: one heavy primary face (the preferred family, else the boldest sans the
/// system has) and per-character fallbacks found through the system's font matching, for scripts the
/// primary face lacks. Works with whatever fonts are installed, down to the library's built-in default.
/// </summary>
public static class Fonts
{
    static readonly object Gate = new();
    static readonly List<FontFace> Faces = [];
    static readonly Dictionary<int, FontFace?> ByCodepoint = [];
    static readonly Dictionary<string, FontFace> ByTypeface = [];
    static FontFace? primary;
    static string[]? languages;

    /// <summary>Families tried in order for the primary face, heaviest weight first.</summary>
    public static readonly string[] PreferredFamilies =
    [
        "Lato",
        "Noto Sans",
        "DejaVu Sans",
        "Liberation Sans",
        "Arial",
        "Helvetica",
        "Nimbus Sans",
        "sans-serif",
    ];

    /// <summary>The face text is set in unless a character needs a fallback.</summary>
    public static FontFace Primary
    {
        get
        {
            lock (Gate)
                return primary ??= Register(FindPrimary());
        }
    }

    /// <summary>A face by the id stored in laid-out glyphs.</summary>
    public static FontFace ById(int id)
    {
        lock (Gate)
            return Faces[id];
    }

    /// <summary>The face to draw a character with: the primary one when it covers it, else a system fallback.</summary>
    public static FontFace For(int codepoint)
    {
        var main = Primary;
        if (codepoint < 0x80 || main.Covers(codepoint))
            return main;
        lock (Gate)
        {
            if (!ByCodepoint.TryGetValue(codepoint, out var face))
            {
                face = FindFallback(codepoint);
                ByCodepoint[codepoint] = face;
            }
            return face ?? main;
        }
    }

    /// <summary>
    /// The language whose letter forms fallbacks should follow (a BCP 47 tag such as "ja" or "zh-TW"), so that
    /// a character shared by Chinese, Japanese and Korean is drawn the way its reader expects; null for none.
    /// </summary>
    public static void PreferLanguage(string? tag)
    {
        lock (Gate)
        {
            if ((languages?[0]) == tag)
                return;
            languages = tag is null ? null : [tag];
            ByCodepoint.Clear();
        }
    }

    static SKTypeface FindPrimary()
    {
        var manager = SKFontManager.Default;
        var style = new SKFontStyle(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        foreach (var family in PreferredFamilies)
        {
            var typeface = manager.MatchFamily(family, style);
            if (typeface is not null && typeface.FamilyName == family)
                return typeface;
        }
        return manager.MatchFamily(null, style) ?? SKTypeface.Default;
    }

    static FontFace? FindFallback(int codepoint)
    {
        var manager = SKFontManager.Default;
        var typeface = manager.MatchCharacter(
            null,
            SKFontStyleWeight.Bold,
            SKFontStyleWidth.Normal,
            SKFontStyleSlant.Upright,
            languages,
            codepoint
        );
        if (typeface is null)
            return null;
        var face = Register(typeface);
        return face.Covers(codepoint) ? face : null;
    }

    static FontFace Register(SKTypeface typeface)
    {
        var key = typeface.FamilyName + "|" + typeface.FontWeight + "|" + typeface.PostScriptName;
        if (ByTypeface.TryGetValue(key, out var known))
            return known;
        var face = new FontFace(Faces.Count, typeface);
        Faces.Add(face);
        ByTypeface[key] = face;
        return face;
    }
}
