using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Settings;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Text;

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

    /// <summary>Loads or switches the texts; does not change <see cref="language"/>.</summary>
    public void SetLanguage(LanguageCode lang)
    {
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

    /// <summary>Rewrites every registered label with the current language's text.</summary>
    public void SetLanguageRefresh()
    {
        foreach (var t in list_Tranlatelst.ToArray())
            t.Refresh();
    }
}
