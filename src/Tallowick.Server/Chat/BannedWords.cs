namespace Tallowick.Server.Chat;

/// <summary>
/// Covers banned words in relayed chat, whatever the sender's client did: a banned run, in any case and inside
/// longer words too, becomes "**" when it is shorter than three characters and "***" otherwise.
/// </summary>
public sealed class BannedWords(IEnumerable<string> words)
{
    const int LongRun = 3;

    readonly string[] words = [.. words.Select(w => w.Trim()).Where(w => w.Length > 0)];

    /// <summary>The shipped list beside the binaries, comma separated; none when it is missing.</summary>
    public static BannedWords Shipped()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "texts", "banned.txt");
        return new BannedWords(File.Exists(path) ? File.ReadAllText(path).Split(',', '\n') : []);
    }

    public string Cover(string text)
    {
        foreach (var word in words)
        {
            var at = text.IndexOf(word, StringComparison.OrdinalIgnoreCase);
            while (at >= 0)
            {
                var cover = word.Length < LongRun ? "**" : "***";
                text = string.Concat(text.AsSpan(0, at), cover, text.AsSpan(at + word.Length));
                at = text.IndexOf(word, at + cover.Length, StringComparison.OrdinalIgnoreCase);
            }
        }
        return text;
    }
}
