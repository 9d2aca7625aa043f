using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Popups;

/// <summary>A question with two answers; the confirming button says yes or delete.</summary>
public sealed class UI_Popup_NoticeSelective : PopupBase
{
    public Label Text_Title = null!;
    public Label Text_Main = null!;

    /// <summary>The confirming buttons, one per <see cref="NoticeSelectiveConfirmBtnKind"/>.</summary>
    public List<Entity> Lst_ComfirmBtnOJ = [];

    public NoticeSelectiveConfirmBtnKind ConfirmKind;

    public override void Set_Open()
    {
        base.Set_Open();
        Init();
    }

    void Init()
    {
        ConfirmKind = PopupArgs.Kind(PopupData?.m_Datas, 0, NoticeSelectiveConfirmBtnKind.BtnYes);
        NoticeTexts.Show(this, Text_Title, Text_Main);
        Actiavate_ComfirmBtnOJ(ConfirmKind);
    }

    public void Actiavate_ComfirmBtnOJ(NoticeSelectiveConfirmBtnKind kind)
    {
        for (var i = 0; i < Lst_ComfirmBtnOJ.Count; i++)
            Lst_ComfirmBtnOJ[i].SetActive(i == (int)kind);
    }
}

/// <summary>What the confirming button of a question says.</summary>
public enum NoticeSelectiveConfirmBtnKind
{
    BtnYes = 0,
    BtnDelete = 1,
}
