using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Frame;

/// <summary>
/// Serves the localised texts from content/texts: one folder per language ("en", "ko", ...) holding JSON
/// objects from text index to wording, split by area; "errors.json" holds the web error texts. A language
/// without its own wording for an index serves the English one. Each language folder's banned.txt lists that
/// language's banned words; the client filters every player's text by all of them together.
/// </summary>
public sealed class TextResources : IContentModule
{
    /// <summary>The folder of the English texts, which every language falls back to.</summary>
    public const string EnglishFolder = "en";

    /// <summary>The file of a language folder that holds the error texts.</summary>
    public const string ErrorFile = "errors.json";

    /// <summary>The file of a language folder that lists its banned words, comma separated.</summary>
    public const string BannedFile = "banned.txt";

    static readonly Dictionary<LanguageCode, string> Folders = new()
    {
        [LanguageCode.KR] = "ko",
        [LanguageCode.EN] = EnglishFolder,
        [LanguageCode.JP] = "ja",
        [LanguageCode.ZH_CN] = "zh-Hans",
        [LanguageCode.ZH_TW] = "zh-Hant",
        [LanguageCode.FR] = "fr",
        [LanguageCode.ES] = "es",
        [LanguageCode.PT] = "pt",
        [LanguageCode.DE] = "de",
        [LanguageCode.VI] = "vi",
        [LanguageCode.TH] = "th",
        [LanguageCode.ID] = "id",
    };

    /// <summary>The folder of a language's texts ("ja" for Japanese).</summary>
    public static string FolderOf(LanguageCode lang) => Folders.GetValueOrDefault(lang, EnglishFolder);

    /// <summary>A language by its folder ("th") or its code's name ("TH").</summary>
    public static bool TryLanguage(string name, out LanguageCode lang)
    {
        foreach (var (code, folder) in Folders)
            if (
                string.Equals(folder, name, StringComparison.OrdinalIgnoreCase)
                || string.Equals(code.ToString(), name, StringComparison.OrdinalIgnoreCase)
            )
            {
                lang = code;
                return true;
            }
        lang = LanguageCode.NONE;
        return false;
    }

    /// <summary>The folder holding every language's texts.</summary>
    public static string Root => ContentFiles.PathOf("texts");

    public static void Register()
    {
        foreach (var (lang, folder) in Folders)
        {
            var texts = string.Format(
                CultureInfo.InvariantCulture,
                TextDataManager.TextResourcePath,
                lang,
                TextDataManager.TextTableName
            );
            var errors = string.Format(
                CultureInfo.InvariantCulture,
                TextDataManager.TextResourcePath,
                lang,
                TextDataManager.ErrorTableName
            );
            TextAssets.Register(texts, () => Table(folder, false, "IDX"));
            TextAssets.Register(errors, () => Table(folder, true, "Idx"));
        }
        TextAssets.Register(TextDataManager.BannedListPath, BannedList);
    }

    /// <summary>Every entry of a language's table as the client reads it: [{"IDX": n, "Text": "..."}].</summary>
    static string Table(string folder, bool errors, string indexMember)
    {
        var merged = Entries(EnglishFolder, errors);
        if (folder != EnglishFolder)
            foreach (var (idx, text) in Entries(folder, errors))
                merged[idx] = text;
        var keys = new List<int>(merged.Keys);
        keys.Sort();
        var array = new JsonArray();
        foreach (var idx in keys)
            array.Add(new JsonObject { [indexMember] = idx, ["Text"] = merged[idx] });
        return array.ToJsonString();
    }

    /// <summary>The wording of one language folder: the error file, or every other file of the folder.</summary>
    public static Dictionary<int, string> Entries(string folder, bool errors)
    {
        var result = new Dictionary<int, string>();
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir))
            return result;
        var files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if ((Path.GetFileName(file) == ErrorFile) != errors)
                continue;
            ReadFile(file, result);
        }
        return result;
    }

    static void ReadFile(string file, Dictionary<int, string> into)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (!int.TryParse(entry.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var idx))
                {
                    Log.Error($"{file}: '{entry.Name}' is not a text index");
                    continue;
                }
                if (!into.TryAdd(idx, entry.Value.GetString() ?? ""))
                    Log.Error($"{file}: text {idx} is given twice");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Log.Error($"{file} could not be read: {e.Message}");
        }
    }

    /// <summary>
    /// Every language's banned words as one comma-separated text, each word once and none empty, for a player
    /// may type a word of any language; none when no folder has a list.
    /// </summary>
    static string? BannedList()
    {
        var words = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var any = false;
        foreach (var folder in Folders.Values)
        {
            var path = Path.Combine(Root, folder, BannedFile);
            if (!File.Exists(path))
                continue;
            any = true;
            foreach (var piece in File.ReadAllText(path).Split(','))
            {
                var word = piece.Trim();
                if (word.Length > 0 && seen.Add(word))
                    words.Add(word);
            }
        }
        return any ? string.Join(',', words) : null;
    }
}
