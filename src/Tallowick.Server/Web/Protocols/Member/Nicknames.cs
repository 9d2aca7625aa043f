using System.Globalization;

namespace Tallowick.Server.Web.Protocols.Member;

/// <summary>What a nickname, shown to every player, may hold.</summary>
public static class Nicknames
{
    /// <summary>
    /// False for a name with control characters, line breaks, a broken surrogate pair, or direction marks and
    /// overrides, which reverse or reorder the text around the name wherever it is shown.
    /// </summary>
    public static bool IsShowable(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsSurrogate(c))
            {
                if (!char.IsSurrogatePair(name, i))
                    return false;
                i++;
                continue;
            }
            if (IsDirectionControl(c))
                return false;
            if (
                CharUnicodeInfo.GetUnicodeCategory(c)
                is UnicodeCategory.Control
                    or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator
            )
                return false;
        }
        return true;
    }

    /// <summary>The Arabic letter mark, the left-to-right and right-to-left marks, embeddings, overrides and isolates.</summary>
    static bool IsDirectionControl(char c) =>
        c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
