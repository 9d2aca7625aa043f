using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Settings;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Text;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Texts;

/// <summary>Switches the language and rewrites the labels that carry a fixed text index.</summary>
public sealed class LanguageManager : Component
{
    static LanguageManager? _instance;

    public LanguageCode language = LanguageCode.EN;
    public readonly List<Text_translate> list_Tranlatelst = [];

    public static LanguageManager Getsingleton =>
        Singleton.Ensure(ref _instance, static () => Singleton.CreatePersistent<LanguageManager>("LanguageManager"));

    /// <summary>
    /// The writing each language is read in, for the letter forms of the characters that Chinese, Japanese
    /// and Korean share; the other languages need no preference.
    /// </summary>
    static readonly Dictionary<LanguageCode, string> Scripts = new()
    {
        [LanguageCode.KR] = "ko",
        [LanguageCode.JP] = "ja",
        [LanguageCode.ZH_CN] = "zh-CN",
        [LanguageCode.ZH_TW] = "zh-TW",
        [LanguageCode.TH] = "th",
    };

    /// <summary>The texts shown before the last switch, until the refresh has reworded the labels written from them.</summary>
    Dictionary<int, string>? shownBefore;

    /// <summary>Loads or switches the texts; does not change <see cref="language"/>.</summary>
    public void SetLanguage(LanguageCode lang)
    {
        if (shownBefore is null && TextDataManager.Dic_TranslateText.Count > 0)
            shownBefore = TextDataManager.Dic_TranslateText;
        Fonts.PreferLanguage(Scripts.GetValueOrDefault(lang));
        TextDataManager.AssignTextData(lang);
    }

    public void AddTextTranslate(Text_translate? t)
    {
        if (t is null)
            return;
        list_Tranlatelst.Add(t);
        if (TextDataManager.Dic_TranslateText.TryGetValue(t.Text_Index, out var text))
            t.Write(text);
    }

    /// <summary>
    /// Rewrites every registered label with the current language's text, then every other label that still
    /// shows a wording of the language shown before: screens are built once and shown again, and most of
    /// their fixed words were written from the table when they were built.
    /// </summary>
    public void SetLanguageRefresh()
    {
        foreach (var t in list_Tranlatelst.ToArray())
            t.Refresh();
        RewordLabels();
    }

    void RewordLabels()
    {
        var before = shownBefore;
        shownBefore = null;
        var now = TextDataManager.Dic_TranslateText;
        if (before is null || ReferenceEquals(before, now) || !World.HasCurrent)
            return;
        var wordings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (idx, text) in before)
            if (text.Length > 0 && now.TryGetValue(idx, out var translated) && translated.Length > 0)
                wordings.TryAdd(text, translated);
        foreach (var label in World.Current.FindAll<Label>(includeInactive: true))
            if (wordings.TryGetValue(label.Text, out var translated))
                label.Text = translated;
    }
}
