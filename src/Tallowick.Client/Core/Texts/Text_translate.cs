using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Texts;

/// <summary>Keeps a label's text in the current language: the label shows the text of <see cref="Text_Index"/>.</summary>
public sealed class Text_translate : Component
{
    public int Text_Index;

    /// <summary>Set when the label first shows: joining the language's list then also writes the current wording.</summary>
    [Optional]
    public LanguageManager? _langManager;

    /// <summary>The label this component keeps translated; its own label unless the template names another.</summary>
    public Label? text;

    public Label? GetText() => text;

    public void Write(string value)
    {
        if (text.Live() is { } label)
            label.Text = value;
    }

    /// <summary>Writes the current table's text of the index; a missing index leaves the template text.</summary>
    public void Refresh()
    {
        if (TextDataManager.Dic_TranslateText.TryGetValue(Text_Index, out var value))
            Write(value);
    }

    protected override void Awake()
    {
        text ??= GetComponent<Label>();
        _langManager = LanguageManager.Getsingleton;
        _langManager.AddTextTranslate(this);
    }

    protected override void OnDestroy() => _langManager.Live()?.list_Tranlatelst.Remove(this);
}
