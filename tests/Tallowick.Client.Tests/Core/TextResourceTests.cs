/*
 * Checks TextResources, which reads text tables and banned word lists from the content folder and
 * serves them to TextDataManager. Each test writes its own files below a temporary root, calls
 * Register, and then assigns a language or reads the entries directly.
 */
using CsCheck;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Content;
using Tallowick.Content.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Core;

public sealed class TextResourceTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly string root;

    public TextResourceTests()
    {
        root = Path.Combine(client.DataPath, "content");
        Directory.CreateDirectory(Path.Combine(root, "texts", "en"));
        Directory.CreateDirectory(Path.Combine(root, "texts", "ko"));
        // Must be set before Register, so that the files written by the test are the ones read.
        ContentFiles.Root = root;
    }

    public void Dispose()
    {
        client.Dispose();
    }

    void Write(string relative, string text) => File.WriteAllText(Path.Combine(root, "texts", relative), text);

    [Fact]
    public void A_translated_entry_wins_and_a_missing_one_falls_back_to_english()
    {
        Write("en/lobby.json", "{\"1\": \"Play\", \"2\": \"Store\"}");
        Write("en/errors.json", "{\"11\": \"Maintenance\"}");
        Write("ko/lobby.json", "{\"1\": \"플레이\"}");
        Write("en/banned.txt", "ab,cd\n");
        Write("ko/banned.txt", "cd,나쁜,");
        TextResources.Register();
        TextDataManager.AssignTextData(LanguageCode.KR);
        Assert.Equal("플레이", TextDataManager.GetTextData(1));
        Assert.Equal("Store", TextDataManager.GetTextData(2));
        Assert.Equal("Maintenance", TextDataManager.GetErrorTextData(11));
        // Error texts and ordinary texts have separate tables, so number 11 exists only among the
        // errors.
        Assert.Equal("", TextDataManager.GetTextData(11));
        // The Korean list comes first, "cd" keeps its first place, and the trailing comma adds no
        // empty word.
        Assert.Equal(["cd", "나쁜", "ab"], TextDataManager.Dic_BannedText.Keys); // every list, each word once
    }

    [Fact]
    public void A_text_index_given_twice_is_reported()
    {
        Write("en/a.json", "{\"5\": \"one\"}");
        Write("en/b.json", "{\"5\": \"two\"}");
        TextResources.Register();
        // The entry from a.json stays, and the second one is logged as an error instead of
        // replacing it.
        Assert.Equal("one", TextResources.Entries("en", false)[5]);
        Assert.Contains(client.Logged, l => l.Level == Log.Level.Error && l.Text.Contains("text 5 is given twice"));
    }

    [Fact]
    public void Text_without_banned_characters_is_never_changed()
    {
        Write("en/banned.txt", "fool,xyz");
        TextResources.Register();
        TextDataManager.AssignTextData(LanguageCode.EN);
        // The alphabet leaves out f, l, o, x, y and z, the letters of both banned words. The
        // comparison with the input also catches a blank added to unchanged text.
        Gen.String["abcdeghijk mnpqrstuvw 0123456789"]
            .Sample(text =>
            {
                var copy = text;
                return !TextDataManager.Chk_BannedLetter(ref copy) && copy == text;
            });
    }
}
