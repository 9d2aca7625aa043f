using System.Text.Json;
using System.Text.RegularExpressions;
using Tallowick.Content;

namespace Tallowick.Client.Tests.Core;

/// <summary>
/// Every shipped translation says the same things as the English it comes from: each file of a translated
/// language holds exactly the English file's keys, and each text keeps the English text's placeholders and
/// markup, so that no formatted value goes missing or is asked for twice.
/// </summary>
public sealed partial class TranslationTests
{
    [GeneratedRegex(@"\{\d+\}|<[^<>]*>|\\n|\n")]
    private static partial Regex Marks();

    public static TheoryData<string> Languages =>
        ["ko", "ja", "zh-Hans", "zh-Hant", "th", "vi", "fr", "es", "pt", "de", "id"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_translation_has_the_english_keys_and_placeholders(string language)
    {
        var faults = new List<string>();
        var texts = ContentFiles.PathOf("texts");
        if (Directory.Exists(Path.Combine(texts, language)))
            foreach (var english in Directory.GetFiles(Path.Combine(texts, "en"), "*.json"))
                Compare(english, Path.Combine(texts, language, Path.GetFileName(english)), faults);
        var server = ContentFiles.PathOf("server_texts");
        if (File.Exists(Path.Combine(server, language + ".json")))
            Compare(Path.Combine(server, "en.json"), Path.Combine(server, language + ".json"), faults);
        Assert.Empty(faults);
    }

    [Fact]
    public void No_text_index_is_given_by_two_files_of_a_language()
    {
        var faults = new List<string>();
        foreach (var folder in Directory.GetDirectories(ContentFiles.PathOf("texts")))
        {
            var owner = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var file in Directory.GetFiles(folder, "*.json"))
            {
                // The error texts are a table of their own, numbered apart from the others.
                if (Path.GetFileName(file) == "errors.json")
                    continue;
                foreach (var key in Flatten(file).Keys)
                    if (!owner.TryAdd(key, Path.GetFileName(file)))
                        faults.Add(
                            $"{Path.GetFileName(folder)}: {key} is in {owner[key]} and {Path.GetFileName(file)}"
                        );
            }
        }
        Assert.Empty(faults);
    }

    static void Compare(string englishFile, string translatedFile, List<string> faults)
    {
        var name = $"{Path.GetFileName(Path.GetDirectoryName(translatedFile))}/{Path.GetFileName(translatedFile)}";
        if (!File.Exists(translatedFile))
        {
            faults.Add($"{name} is missing");
            return;
        }
        var english = Flatten(englishFile);
        var translated = Flatten(translatedFile);
        foreach (var (key, text) in english)
        {
            if (!translated.TryGetValue(key, out var wording))
                faults.Add($"{name}: {key} is not translated");
            else if (wording.Trim().Length == 0 && text.Trim().Length > 0)
                faults.Add($"{name}: {key} is empty");
            else if (MarksOf(wording) != MarksOf(text))
                faults.Add($"{name}: {key} has '{MarksOf(wording)}' where English has '{MarksOf(text)}'");
        }
        foreach (var key in translated.Keys)
            if (!english.ContainsKey(key))
                faults.Add($"{name}: {key} is not an English key");
    }

    /// <summary>Placeholders, tags and line breaks of a text, sorted: a translation may move them, not change them.</summary>
    static string MarksOf(string text)
    {
        var marks = new List<string>();
        foreach (Match match in Marks().Matches(text))
            marks.Add(match.Value == "\n" ? "\\n" : match.Value);
        marks.Sort(StringComparer.Ordinal);
        return string.Join(" ", marks);
    }

    /// <summary>Every string of a JSON file by its path of keys, so that nested texts compare too.</summary>
    static Dictionary<string, string> Flatten(string file)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        Walk(document.RootElement, "", result);
        return result;
    }

    static void Walk(JsonElement element, string path, Dictionary<string, string> into)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                    Walk(member.Value, path.Length == 0 ? member.Name : $"{path}.{member.Name}", into);
                break;
            case JsonValueKind.String:
                into[path] = element.GetString()!;
                break;
            default:
                into[path] = element.GetRawText();
                break;
        }
    }
}
