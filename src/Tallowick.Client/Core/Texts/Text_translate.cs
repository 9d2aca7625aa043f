using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Texts;

/// <summary>Keeps a label's text in the current language: the label shows the text of <see cref="Text_Index"/>.</summary>
public sealed class Text_translate : Component
{
    public int Text_Index;
    public LanguageManager? _langManager;

    /// <summary>Writes a text into the label. PENDING: bound to the toolkit's label once it is on main.</summary>
    public Action<string>? text;

    public void Write(string value) => text?.Invoke(value);

    /// <summary>Writes the current table's text of the index; a missing index leaves the template text.</summary>
    public void Refresh()
    {
        if (TextDataManager.Dic_TranslateText.TryGetValue(Text_Index, out var value))
            Write(value);
    }

    protected override void Awake()
    {
        _langManager = LanguageManager.Getsingleton;
        _langManager.AddTextTranslate(this);
    }

    protected override void OnDestroy() => _langManager.Live()?.list_Tranlatelst.Remove(this);
}
