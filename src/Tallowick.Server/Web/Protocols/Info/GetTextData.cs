using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>
/// The server texts of one language: shop item names and descriptions, and the quiz texts. A
/// language with no file of its own gets the English texts, so that no product goes nameless.
/// </summary>
public sealed class GetTextData() : Protocol(ProtocolName.GetTextData)
{
    /// <summary>The texts' kinds by their names in the files, as the client numbers them.</summary>
    static readonly Dictionary<string, int> Kinds = new(StringComparer.Ordinal)
    {
        ["ShopItemName"] = 1,
        ["ShopItemDescript"] = 2,
    };

    /// <summary>The file of each language, by the client's language code.</summary>
    static readonly Dictionary<int, string> Files = new()
    {
        [0] = "ko",
        [1] = "en",
        [2] = "ja",
        [3] = "zh-Hans",
        [4] = "zh-Hant",
        [5] = "fr",
        [6] = "es",
        [7] = "pt",
        [8] = "de",
        [9] = "vi",
        [10] = "th",
        [11] = "id",
    };

    const string Fallback = "en";

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "server_texts");

    public override JsonObject Handle(ProtocolCall call)
    {
        var language = call.Params.Int(WebKey.LggCd);
        var path = PathOf(language);
        return new JsonObject { [WebSection.text_datas] = Read(path), [WebSection.quiz_texts] = QuizTexts(path) };
    }

    /// <summary>The file of a language, or of the fallback when the language has none yet.</summary>
    public static string PathOf(int language)
    {
        var own = Path.Combine(DefaultFolder, Files.GetValueOrDefault(language, Fallback) + ".json");
        return File.Exists(own) ? own : Path.Combine(DefaultFolder, Fallback + ".json");
    }

    const string QuizKey = "QuizTxts";

    /// <summary>The quiz texts of a file as they stand: an object of objects, by quiz.</summary>
    public static JsonObject QuizTexts(string path)
    {
        if (!File.Exists(path) || JsonNode.Parse(File.ReadAllText(path)) is not JsonObject texts)
            return [];
        return texts[QuizKey] is JsonObject quizzes ? (JsonObject)quizzes.DeepClone() : [];
    }

    /// <summary>Every text of a file as [kind, index, text]; none when the file is missing.</summary>
    static JsonArray Read(string path)
    {
        var rows = new JsonArray();
        if (!File.Exists(path))
            return rows;
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var kind in document.RootElement.EnumerateObject())
        {
            if (!Kinds.TryGetValue(kind.Name, out var number))
                continue;
            foreach (var text in kind.Value.EnumerateObject())
                if (int.TryParse(text.Name, out var index))
                    rows.Add(new JsonArray(number, index, text.Value.GetString()));
        }
        return rows;
    }
}
