using Tallowick.Client.Core.Texts;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Popups;

/// <summary>The words of the common popups' templates, kept in the current language by their text index.</summary>
public static class PopupWords
{
    public const int Notice = 145;
    public const int Ok = 9101;
    public const int Yes = 9102;
    public const int No = 9103;
    public const int Delete = 9104;
    public const int Allow = 9105;
    public const int NotNow = 9106;
    public const int TapToContinue = 9107;
    public const int PermissionAsk = 9108;
    public const int PermissionDenied = 9109;
    public const int Change = 9110;
    public const int Cancel = 9111;

    /// <summary>The wording of an index in the current language.</summary>
    public static string Of(int index) => TextDataManager.GetTextData(index);

    /// <summary>A label that follows the language.</summary>
    public static Label Keep(this Label label, int index)
    {
        label.Entity.Add(new Text_translate { Text_Index = index, text = label });
        return label;
    }

    /// <summary>A themed button whose words follow the language.</summary>
    public static Button Words(ButtonKind kind, int index, Action onClick)
    {
        var button = Buttons.Text(kind, Of(index), onClick);
        button.Entity.GetComponentInChildren<Label>()!.Keep(index);
        return button;
    }

    /// <summary>Running text in the middle of a popup.</summary>
    public static Label Message(string text = "") =>
        Labels.Text(text, TypeSize.Body, Palette.Text, Alignment.MiddleCenter, true).Flexible(1, 1);

    public static Color Faint => Palette.Muted;
}
