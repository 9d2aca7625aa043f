/*
 * Checks that banned words are found and starred out, first with a four-word list that shows the
 * matching rules, then with the list of each game language, which the shared instance must know in
 * full.
 */
using Tallowick.Server.Chat;

namespace Tallowick.Server.Tests.Chat;

public sealed class BannedWordsTests
{
    /// <summary>
    /// The Latin words match only as whole words, or "badge abbot" would become "***ge **bot"; the
    /// Korean and Thai ones match inside longer text.
    /// </summary>
    static readonly BannedWords Words = new(["ab", "bad", "나쁜", "เลว"]);

    [Theory]
    [InlineData("so bad", "so ***")]
    [InlineData("BAD, ab!", "***, **!")]
    [InlineData("badge abbot", "badge abbot")] // inside a longer word of a spaced script
    [InlineData("\uFF42\uFF41\uFF44 day", "*** day")] // full-width letters
    [InlineData("b\u200Bad", "***")] // an invisible character between its letters
    [InlineData("진짜나쁜놈", "진짜**놈")] // an unspaced script counts anywhere
    [InlineData("คนเลวมาก", "คน***มาก")]
    [InlineData("", "")]
    public void Banned_words_are_found_and_covered(string text, string covered)
    {
        Assert.Equal(covered, Words.Cover(text));
        // Holds must agree with Cover: it is true exactly when covering changes the text.
        Assert.Equal(covered != text, Words.Holds(text));
    }

    [Fact]
    public void Every_language_of_the_game_has_a_list_and_the_server_reads_them_all()
    {
        var texts = Path.Combine(AppContext.BaseDirectory, "content", "texts");
        string[] languages = ["ko", "en", "ja", "zh-Hans", "zh-Hant", "fr", "es", "pt", "de", "vi", "th", "id"];
        foreach (var language in languages)
        {
            var words = File.ReadAllText(Path.Combine(texts, language, BannedWords.ListFile)).Split(',');
            Assert.All(
                words,
                w => Assert.True(w.Length > 0 && w == w.Trim() && !w.Contains(' '), $"{language}: '{w}'")
            );
            // Shared is one instance for all languages, so a list it failed to load shows up here
            // as its first unknown word.
            Assert.All(words, w => Assert.True(BannedWords.Shared.Holds(w), $"{language}: '{w}'"));
        }
    }
}
