using System.Text.Json;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Core.Texts;

/// <summary>
/// Every text the player reads: the text and error tables of all languages (read once, at the first language
/// assignment), the server texts per language, and the banned-word filter for the player's own texts.
/// </summary>
public static class TextDataManager
{
    /// <summary>Resource path of a language's table: {0} the language code's name, {1} the table name.</summary>
    public const string TextResourcePath = "TextData/{0}/{1}";
    public const string TextTableName = "TextData";
    public const string ErrorTableName = "ErrorCode";
    public const string BannedListPath = "TextData/BannedTextList";

    const int ModeTitleStarGrab = 518;
    const int ModeTitleBattleRoyal = 519;
    const int ModeTitleCrown = 520;
    const int ModeTitleBigBoss = 521;

    public const string coverTxt1 = BannedWordFilter.coverTxt1;
    public const string coverTxt2 = BannedWordFilter.coverTxt2;
    public const string coverTxt3 = BannedWordFilter.coverTxt3;

    public static Dictionary<LanguageCode, Dictionary<int, string>> Dic_AllTranslateText
    {
        get => State.Dic_AllTranslateText;
        set => State.Dic_AllTranslateText = value;
    }
    public static Dictionary<LanguageCode, Dictionary<int, string>> Dic_AllErrorTranslateText
    {
        get => State.Dic_AllErrorTranslateText;
        set => State.Dic_AllErrorTranslateText = value;
    }
    public static Dictionary<int, string> Dic_TranslateText
    {
        get => State.Dic_TranslateText;
        set => State.Dic_TranslateText = value;
    }
    public static Dictionary<int, string> Dic_ErrorCode
    {
        get => State.Dic_ErrorCode;
        set => State.Dic_ErrorCode = value;
    }
    public static Dictionary<string, bool> Dic_BannedText
    {
        get => State.Dic_BannedText;
        set => State.Dic_BannedText = value;
    }
    public static Dictionary<char, bool> Dic_BannedChar
    {
        get => State.Dic_BannedChar;
        set => State.Dic_BannedChar = value;
    }
    public static Dictionary<LanguageCode, Dictionary<TextType, Dictionary<int, Infos_Text>>> Dic_CategoryTranslateText
    {
        get => State.Dic_CategoryTranslateText;
        set => State.Dic_CategoryTranslateText = value;
    }

    /// <summary>Asks the web server for a language's server texts, with no completion callback.</summary>
    public static Action<LanguageCode>? RequestServerTexts
    {
        get => State.RequestServerTexts;
        set => State.RequestServerTexts = value;
    }

    /// <summary>True while the player is logged in.</summary>
    public static Func<bool> IsLoggedIn
    {
        get => State.IsLoggedIn;
        set => State.IsLoggedIn = value;
    }

    /// <summary>Selects a language, reading every table first on the first call of the process.</summary>
    public static void AssignTextData(LanguageCode lang)
    {
        if (Dic_AllTranslateText.Count == 0)
        {
            ReadAllTextData();
            Select(lang);
            Load_ChatFilterData();
        }
        else
            Select(lang);
        if (!Dic_CategoryTranslateText.ContainsKey(lang) && IsLoggedIn())
            RequestServerTexts?.Invoke(lang);
    }

    public static void ReadAllTextData()
    {
        foreach (var lang in Enum.GetValues<LanguageCode>())
        {
            if (lang == LanguageCode.NONE)
                continue;
            Dic_AllTranslateText[lang] = ReadTextData(lang);
            Dic_AllErrorTranslateText[lang] = ReadErrorTextData(lang);
        }
    }

    public static Dictionary<int, string> ReadTextData(LanguageCode lang) => ReadTable(lang, TextTableName, "IDX");

    public static Dictionary<int, string> ReadErrorTextData(LanguageCode lang) =>
        ReadTable(lang, ErrorTableName, "Idx");

    /// <summary>Reads the banned words: one text, split at every comma.</summary>
    public static void Load_ChatFilterData()
    {
        var text = TextAssets.Load(BannedListPath);
        if (text is null)
        {
            Log.Error($"The banned-word list '{BannedListPath}' is missing.");
            return;
        }
        foreach (var word in text.Split(','))
        {
            Dic_BannedText[word] = true;
            foreach (var ch in word)
                Dic_BannedChar[ch] = true;
        }
    }

    /// <summary>The current language's text of an index; the empty text when absent.</summary>
    public static string GetTextData(int idx) => Dic_TranslateText.GetValueOrDefault(idx) ?? "";

    /// <summary>A server text of the settings language; the empty text when any level is missing.</summary>
    public static string GetTextData(TextType textType, int idx) =>
        Dic_CategoryTranslateText.TryGetValue((LanguageCode)OptionSetting.instance.usingLangueage, out var byType)
        && byType.TryGetValue(textType, out var byIdx)
        && byIdx.TryGetValue(idx, out var info)
            ? info.Txt
            : "";

    /// <summary>The current language's error text of a web error number; the empty text when absent.</summary>
    public static string GetErrorTextData(int idx) => Dic_ErrorCode.GetValueOrDefault(idx) ?? "";

    /// <summary>The current language's error text of a web error kind; the empty text when absent.</summary>
    public static string GetErrorTextData(WebErrorKind idx) => GetErrorTextData((int)idx);

    /// <summary>The title text of a mode with its own title; the empty text for any other mode.</summary>
    public static string get_BattleKindTitle(BattleKind kind) =>
        kind switch
        {
            BattleKind.STAR_GREP => GetTextData(ModeTitleStarGrab),
            BattleKind.BATTLEROYAL => GetTextData(ModeTitleBattleRoyal),
            BattleKind.CROWN => GetTextData(ModeTitleCrown),
            BattleKind.BIG_BOSS => GetTextData(ModeTitleBigBoss),
            _ => "",
        };

    /// <summary>Covers banned whole words; true when something was covered.</summary>
    public static bool Chk_BannedWord(ref string inputTxt) => BannedWordFilter.CoverWords(ref inputTxt, Dic_BannedText);

    /// <summary>Covers banned words, also inside longer words; true when something was covered.</summary>
    public static bool Chk_BannedLetter(ref string inputTxt) =>
        BannedWordFilter.CoverRuns(ref inputTxt, Dic_BannedText, Dic_BannedChar);

    /// <summary>Forgets every table, so the next assignment reads them again.</summary>
    public static void Reset()
    {
        Dic_AllTranslateText = [];
        Dic_AllErrorTranslateText = [];
        Dic_TranslateText = [];
        Dic_ErrorCode = [];
        Dic_BannedText = new(StringComparer.OrdinalIgnoreCase);
        Dic_BannedChar = [];
        Dic_CategoryTranslateText = [];
    }

    static void Select(LanguageCode lang)
    {
        Dic_TranslateText = Dic_AllTranslateText.GetValueOrDefault(lang) ?? [];
        Dic_ErrorCode = Dic_AllErrorTranslateText.GetValueOrDefault(lang) ?? [];
    }

    static Dictionary<int, string> ReadTable(LanguageCode lang, string table, string indexMember)
    {
        var result = new Dictionary<int, string>();
        var path = string.Format(TextResourcePath, lang, table);
        var text = TextAssets.Load(path);
        if (text is null)
            return result;
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var entry in doc.RootElement.EnumerateArray())
                if (
                    entry.TryGetProperty(indexMember, out var idx)
                    && entry.TryGetProperty("Text", out var txt)
                    && idx.TryGetInt32(out var index)
                )
                    result[table == ErrorTableName ? (short)index : index] = txt.GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            DebugX.LogError($"{path} could not be read: {e.Message}");
        }
        return result;
    }

    static Texts State => World.Current.Services.Get<Texts>();

    /// <summary>The texts and the filter one world has read, and its hooks.</summary>
    sealed class Texts
    {
        public Dictionary<LanguageCode, Dictionary<int, string>> Dic_AllTranslateText = [];
        public Dictionary<LanguageCode, Dictionary<int, string>> Dic_AllErrorTranslateText = [];
        public Dictionary<int, string> Dic_TranslateText = [];
        public Dictionary<int, string> Dic_ErrorCode = [];

        /// <summary>Looked up with the case ignored, so that a capital letter hides no banned word.</summary>
        public Dictionary<string, bool> Dic_BannedText = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<char, bool> Dic_BannedChar = [];
        public Dictionary<LanguageCode, Dictionary<TextType, Dictionary<int, Infos_Text>>> Dic_CategoryTranslateText =
        [];
        public Action<LanguageCode>? RequestServerTexts = static lang => webRequest.GetTextData(lang, null);
        public Func<bool> IsLoggedIn = static () => UserDataManager.instance.user.LogInState == Login_State.LogedIn;
    }
}
