using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Settings;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Texts;

/// <summary>Switches the language and rewrites the labels that carry a fixed text index.</summary>
public sealed class LanguageManager : Component
{
    static LanguageManager? _instance;

    public LanguageCode language = LanguageCode.EN;
    public readonly List<Text_translate> list_Tranlatelst = [];

    public static LanguageManager Getsingleton =>
        Singleton.Ensure(ref _instance, static () => Singleton.CreatePersistent<LanguageManager>("LanguageManager"));

    /// <summary>Loads or switches the texts; does not change <see cref="language"/>.</summary>
    public void SetLanguage(LanguageCode lang) => TextDataManager.AssignTextData(lang);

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
