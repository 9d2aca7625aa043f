using System.Text;

namespace Tallowick.Client.Core.Texts;

/// <summary>
/// Covers banned words in the player's own texts. Its output is exact, because peers see it: every piece
/// is followed by one blank, and a banned run becomes "**" (under three characters) or "***".
/// </summary>
public static class BannedWordFilter
{
    public const string coverTxt1 = "*";
    public const string coverTxt2 = "**";
    public const string coverTxt3 = "***";

    /// <summary>Runs shorter than this are covered with two stars.</summary>
    const int LongRun = 3;

    public static string Cover(string run) => run.Length < LongRun ? coverTxt2 : coverTxt3;

    /// <summary>Covers every whole piece between blanks that is a banned word.</summary>
    public static bool CoverWords(ref string inputTxt, IReadOnlyDictionary<string, bool> banned)
    {
        var pieces = inputTxt.Split(' ');
        var changed = false;
        for (var i = 0; i < pieces.Length; i++)
            if (pieces[i].Length > 0 && banned.ContainsKey(pieces[i]))
            {
                pieces[i] = Cover(pieces[i]);
                changed = true;
            }
        if (changed)
            inputTxt = Join(pieces);
        return changed;
    }

    /// <summary>Covers banned words, whole or inside longer pieces; the whole-word pass wins when it finds one.</summary>
    public static bool CoverRuns(
        ref string inputTxt,
        IReadOnlyDictionary<string, bool> banned,
        IReadOnlyDictionary<char, bool> bannedChars
    )
    {
        var pieces = inputTxt.Split(' ');
        if (CoverWords(ref inputTxt, banned))
            return true;
        var changed = false;
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = CoverPiece(pieces[i], banned, bannedChars, ref changed);
        if (changed)
            inputTxt = Join(pieces);
        return changed;
    }

    static string CoverPiece(
        string piece,
        IReadOnlyDictionary<string, bool> banned,
        IReadOnlyDictionary<char, bool> bannedChars,
        ref bool changed
    )
    {
        var output = new StringBuilder();
        var run = new StringBuilder();
        var matched = false;
        foreach (var ch in piece)
        {
            if (IsBannedChar(ch, bannedChars))
            {
                if (matched)
                {
                    if (banned.ContainsKey(run.ToString()))
                    {
                        output.Append(Cover(run.ToString()));
                        run.Clear();
                        changed = true;
                    }
                    // The character that ended a banned run starts the next one.
                    run.Append(ch);
                    matched = run.Length >= 2 && banned.ContainsKey(run.ToString());
                }
                else
                {
                    run.Append(ch);
                    if (run.Length >= 2)
                        matched = banned.ContainsKey(run.ToString());
                }
                continue;
            }
            if (run.Length == 0)
            {
                output.Append(ch);
                matched = false;
            }
            else if (banned.ContainsKey(run.ToString()))
            {
                output.Append(Cover(run.ToString())).Append(ch);
                run.Clear();
                changed = true;
            }
            else
            {
                output.Append(run).Append(ch);
                run.Clear();
                matched = false;
            }
        }
        var tail = run.ToString();
        if (matched && banned.ContainsKey(tail))
        {
            tail = Cover(tail);
            changed = true;
        }
        return output.Append(tail).ToString();
    }

    /// <summary>A character of some banned word, in either case (the lists are written in small letters).</summary>
    static bool IsBannedChar(char ch, IReadOnlyDictionary<char, bool> bannedChars) =>
        bannedChars.ContainsKey(ch) || bannedChars.ContainsKey(char.ToLowerInvariant(ch));

    static string Join(string[] pieces)
    {
        var sb = new StringBuilder();
        foreach (var p in pieces)
            sb.Append(p).Append(' ');
        return sb.ToString();
    }
}
