/*
 * Covers TextDataManager: text and error tables per language, translations received from the
 * server, and the masking of banned words. Serve registers small in-memory tables, and
 * AssignTextData then loads them and selects the current language, so Serve has to run first.
 * Lookups answer with an empty text when nothing is found. Masking has a word pass,
 * Chk_BannedWord, and the fuller Chk_BannedLetter, which also finds banned words inside longer
 * ones.
 */
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Core;

public sealed class TextTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose()
    {
        client.Dispose();
    }

    static void Serve(string banned)
    {
        // Every language first gets tables without content, and the registrations below then
        // replace those of EN and KR. In the reverse order they would be wiped out.
        foreach (var lang in Enum.GetValues<LanguageCode>())
        {
            TextAssets.RegisterLocal($"TextData/{lang}/TextData", static () => null);
            TextAssets.RegisterLocal($"TextData/{lang}/ErrorCode", static () => null);
        }
        TextAssets.RegisterLocal(
            "TextData/EN/TextData",
            static () => "[{\"IDX\":290,\"Text\":\"Quit?\"},{\"IDX\":7,\"Text\":\"old\"},{\"IDX\":7,\"Text\":\"new\"}]"
        );
        TextAssets.RegisterLocal("TextData/KR/TextData", static () => "[{\"IDX\":290,\"Text\":\"종료?\"}]");
        TextAssets.RegisterLocal("TextData/EN/ErrorCode", static () => "[{\"Idx\":65537,\"Text\":\"wrapped\"}]");
        TextAssets.RegisterLocal("TextData/BannedTextList", () => banned);
    }

    [Fact]
    public void Tables_load_once_and_switching_language_switches_the_texts()
    {
        Serve("ab");
        TextDataManager.AssignTextData(LanguageCode.EN);
        Assert.Equal("Quit?", TextDataManager.GetTextData(290));
        // Index 7 is listed twice, and the later entry wins.
        Assert.Equal("new", TextDataManager.GetTextData(7));
        Assert.Equal("", TextDataManager.GetTextData(12345));
        // Error numbers are 16-bit: 65537 reads as 1.
        Assert.Equal("wrapped", TextDataManager.GetErrorTextData(1));

        // Registered after the first assignment, which already loaded the tables of all languages,
        // so KR still answers with the earlier text.
        TextAssets.RegisterLocal("TextData/KR/TextData", static () => "[{\"IDX\":290,\"Text\":\"changed\"}]");
        TextDataManager.AssignTextData(LanguageCode.KR);
        Assert.Equal("종료?", TextDataManager.GetTextData(290));
        Assert.Equal("", TextDataManager.GetTextData(7));
        TextDataManager.AssignTextData(LanguageCode.DE);
        // A language without its own table does not fall back to English at this level.
        Assert.Equal("", TextDataManager.GetTextData(290));
    }

    [Fact]
    public void Server_texts_are_read_for_the_settings_language_only()
    {
        Serve("ab");
        TextDataManager.AssignTextData(LanguageCode.EN);
        TextDataManager.Dic_CategoryTranslateText[LanguageCode.EN] = new()
        {
            [TextType.ShopItemName] = new() { [5] = new Infos_Text { Txt = "Gem Pack" } },
        };
        OptionSetting.instance.usingLangueage = (int)LanguageCode.EN;
        Assert.Equal("Gem Pack", TextDataManager.GetTextData(TextType.ShopItemName, 5));
        Assert.Equal("", TextDataManager.GetTextData(TextType.ShopItemDescript, 5));
        // The assigned language is still EN, but this lookup follows the language in the settings,
        // so switching the settings alone makes the text disappear.
        OptionSetting.instance.usingLangueage = (int)LanguageCode.FR;
        Assert.Equal("", TextDataManager.GetTextData(TextType.ShopItemName, 5));
    }

    [Fact]
    public void Server_texts_are_asked_for_once_logged_in_and_not_yet_received()
    {
        Serve("ab");
        var asked = new List<LanguageCode>();
        TextDataManager.RequestServerTexts = asked.Add;
        // Not logged in yet, so nothing is requested. JP, assigned after login, is requested. EN
        // then has an entry, and even an empty one counts as received, so JP is the only request.
        TextDataManager.AssignTextData(LanguageCode.EN);
        TextDataManager.IsLoggedIn = static () => true;
        TextDataManager.AssignTextData(LanguageCode.JP);
        TextDataManager.Dic_CategoryTranslateText[LanguageCode.EN] = [];
        TextDataManager.AssignTextData(LanguageCode.EN);
        Assert.Equal([LanguageCode.JP], asked);
    }

    /// <summary>
    /// Masked text is rebuilt from the pieces between blanks, each followed by a blank, which
    /// explains the trailing one: "ab  ab" splits into "ab", an empty piece and "ab", and becomes
    /// "**  ** ". Text without a hit is returned untouched. Inside a longer piece only the banned
    /// run is covered, and adjacent runs join, so "xabcdy" gives "x****y ".
    /// </summary>
    [Theory]
    [InlineData("ab", "ab cd", "** cd ", true)]
    [InlineData("ab", "cd", "cd", false)]
    [InlineData("abc", "x abc", "x *** ", true)]
    [InlineData("ab", "xxaby", "xx**y ", true)]
    [InlineData("ab", "xab", "x** ", true)]
    [InlineData("ab", "xxabyy", "xx**yy ", true)]
    [InlineData("ab", "a  b", "a  b", false)]
    [InlineData("ab", "ab  ab", "**  ** ", true)]
    [InlineData("ab,cd", "xabcdy", "x****y ", true)]
    [InlineData("ab", "ab xab", "** xab ", true)] // the whole-word pass wins
    [InlineData("bad", "xbadz", "x***z ", true)]
    [InlineData("bad", "So BAD", "So *** ", true)] // a capital letter hides no banned word
    [InlineData("bad", "xBadz", "x***z ", true)]
    public void The_run_pass_covers_banned_runs_exactly(string banned, string input, string expected, bool changed)
    {
        Serve(banned);
        TextDataManager.AssignTextData(LanguageCode.EN);
        var text = input;
        Assert.Equal(changed, TextDataManager.Chk_BannedLetter(ref text));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void A_trailing_comma_in_the_list_bans_the_empty_text()
    {
        Serve("ab,");
        TextDataManager.AssignTextData(LanguageCode.EN);
        // Splitting at the comma keeps the empty piece after it as a word, but that piece adds
        // nothing to the banned characters.
        Assert.Equal(["ab", ""], TextDataManager.Dic_BannedText.Keys);
        Assert.Equal(['a', 'b'], TextDataManager.Dic_BannedChar.Keys);
    }

    /// <summary>
    /// "xab" stays as it is because the piece as a whole is not on the list, whereas
    /// Chk_BannedLetter turns the same input into "x** ".
    /// </summary>
    [Theory]
    [InlineData("ab cd", "** cd ", true)]
    [InlineData("xab", "xab", false)]
    [InlineData("cd  ab", "cd  ** ", true)]
    public void The_word_pass_covers_whole_pieces_only(string input, string expected, bool changed)
    {
        Serve("ab");
        TextDataManager.AssignTextData(LanguageCode.EN);
        var text = input;
        Assert.Equal(changed, TextDataManager.Chk_BannedWord(ref text));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void The_shipped_texts_serve_english_to_every_language()
    {
        // Uses the content files in place of Serve. TH must answer with the same text as EN, so
        // the check holds whatever the wording of entry 290 is.
        TextResources.Register();
        TextDataManager.AssignTextData(LanguageCode.TH);
        var quit = TextDataManager.GetTextData(290);
        Assert.NotEqual("", quit);
        TextDataManager.AssignTextData(LanguageCode.EN);
        Assert.Equal(quit, TextDataManager.GetTextData(290));
        Assert.NotEmpty(TextDataManager.Dic_BannedText);
        Assert.DoesNotContain("", TextDataManager.Dic_BannedText.Keys);
    }
}
