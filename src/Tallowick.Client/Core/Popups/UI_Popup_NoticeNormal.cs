using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Popups;

/// <summary>A plain message with a title and one answer.</summary>
public sealed class UI_Popup_NoticeNormal : PopupBase
{
    public Label Text_Title = null!;
    public Label Text_Main = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        NoticeTexts.Show(this, Text_Title, Text_Main);
    }
}
