using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Popups;

/// <summary>Writes a popup's ready title and main text; an empty title keeps the template's heading.</summary>
public static class NoticeTexts
{
    public static void Show(PopupBase popup, Label? title, Label? main)
    {
        var data = popup.PopupData;
        if (title is not null && data is { TitleTxt.Length: > 0 })
            title.Text = data.TitleTxt;
        if (main is not null)
            main.Text = data?.MainTxt ?? "";
    }
}
