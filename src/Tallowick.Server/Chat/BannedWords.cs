using System.Globalization;
using System.Text;

namespace Tallowick.Server.Chat;

/// <summary>
/// The banned words, checked by the server whatever the sender's client did: chat has them covered ("**" for a
/// word shorter than three characters, "***" otherwise), and the texts a player sets for others to read (clan
/// texts, nicknames) are refused when they hold one. Case, width and invisible characters do not hide a word.
/// A word of a script written with blanks between words counts only as a word of its own, so that a banned word
/// inside an ordinary longer one is left alone; a word of a script written without blanks (Chinese, Japanese,
/// Korean, Thai) counts wherever it stands.
/// </summary>
public sealed class BannedWords(IEnumerable<string> words)
{
    const int LongRun = 3;

    /// <summary>The name of each language's list in its text folder.</summary>
    public const string ListFile = "banned.txt";

    readonly string[] words =
    [
        .. words
            .Select(w => Fold(w.Trim()))
            .Where(w => w.Length > 0)
            .Distinct(StringComparer.Ordinal)
            .OrderByDescending(w => w.Length),
    ];

    static readonly Lazy<BannedWords> shared = new(Shipped);

    /// <summary>The shipped lists, read once for the whole server.</summary>
    public static BannedWords Shared => shared.Value;

    /// <summary>Every language's list beside the binaries, comma separated; none when there are none.</summary>
    public static BannedWords Shipped() => FromFolder(Path.Combine(AppContext.BaseDirectory, "content", "texts"));

    /// <summary>The lists of every language folder under a text folder.</summary>
    public static BannedWords FromFolder(string texts)
    {
        var found = new List<string>();
        if (Directory.Exists(texts))
            foreach (var dir in Directory.GetDirectories(texts).Order(StringComparer.Ordinal))
            {
                var path = Path.Combine(dir, ListFile);
                if (File.Exists(path))
                    found.AddRange(File.ReadAllText(path).Split(',', '\n'));
            }
        return new BannedWords(found);
    }

    /// <summary>Whether the text holds a banned word.</summary>
    public bool Holds(string text)
    {
        var folded = Fold(text);
        foreach (var word in words)
            if (Find(folded, word, 0) >= 0)
                return true;
        return false;
    }

    /// <summary>
    /// The text with every banned word covered. A text that holds none comes back as it was; one that holds
    /// some comes back in the plain form the words were found in (full-width letters as ordinary ones).
    /// </summary>
    public string Cover(string text)
    {
        if (!Holds(text))
            return text;
        var plain = Plain(text);
        foreach (var word in words)
        {
            var at = Find(plain, word, 0);
            while (at >= 0)
            {
                var cover = word.Length < LongRun ? "**" : "***";
                plain = string.Concat(plain.AsSpan(0, at), cover, plain.AsSpan(at + word.Length));
                at = Find(plain, word, at + cover.Length);
            }
        }
        return plain;
    }

    /// <summary>Where the word next stands in the text from a start, with the case ignored; -1 when nowhere.</summary>
    static int Find(string text, string word, int from)
    {
        var spaced = IsSpacedScript(word);
        while (from <= text.Length)
        {
            var at = text.IndexOf(word, from, StringComparison.OrdinalIgnoreCase);
            if (at < 0)
                return -1;
            if (!spaced || (!IsWordChar(text, at - 1) && !IsWordChar(text, at + word.Length)))
                return at;
            from = at + 1;
        }
        return -1;
    }

    static bool IsWordChar(string text, int at) =>
        at >= 0 && at < text.Length && (char.IsLetterOrDigit(text[at]) || IsMark(text[at]));

    static bool IsMark(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    /// <summary>Whether a word is of a script that puts blanks between words: none of its letters is Chinese, Japanese, Korean or Thai.</summary>
    static bool IsSpacedScript(string word)
    {
        foreach (var c in word)
            if (
                c
                is >= '\u0E00'
                    and <= '\u0E7F' // Thai
                    or >= '\u1100'
                    and <= '\u11FF' // Hangul letters
                    or >= '\u3040'
                    and <= '\u30FF' // kana
                    or >= '\u3130'
                    and <= '\u318F' // Hangul compatibility letters
                    or >= '\u3400'
                    and <= '\u9FFF' // ideographs
                    or >= '\uAC00'
                    and <= '\uD7AF' // Hangul syllables
                    or >= '\uF900'
                    and <= '\uFAFF' // compatibility ideographs
            )
                return false;
        return true;
    }

    /// <summary>The text in its compatibility form (full-width letters as ordinary ones), without invisible formatting characters.</summary>
    static string Plain(string text)
    {
        var normal = text.IsNormalized(NormalizationForm.FormKC) ? text : text.Normalize(NormalizationForm.FormKC);
        StringBuilder? kept = null;
        for (var i = 0; i < normal.Length; i++)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(normal[i]) == UnicodeCategory.Format)
            {
                kept ??= new StringBuilder(normal, 0, i, normal.Length);
                continue;
            }
            kept?.Append(normal[i]);
        }
        return kept?.ToString() ?? normal;
    }

    static string Fold(string text) => Plain(text).ToLowerInvariant();
}
