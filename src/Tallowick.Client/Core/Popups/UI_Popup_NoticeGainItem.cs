using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Popups;

/// <summary>A message about one gained item, drawn by a reward element above the text.</summary>
public sealed class UI_Popup_NoticeGainItem : PopupBase
{
    const float LargeArtScale = 0.7f;

    public Transform ItemParentTr = null!;
    public Label Text_Main = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        Init();
    }

    void Init()
    {
        if (PopupData?.m_Datas is [GainItem item, ..])
            CreateGainItem(item);
        Text_Main.Text = PopupData?.MainTxt ?? "";
    }

    public void CreateGainItem(GainItem newGainItem)
    {
        if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_GAINITEM, ItemParentTr) is UIItem_GainItem element)
            element.Set_GainItemInfo(newGainItem, ScaleOf(newGainItem.ItTp));
    }

    /// <summary>Currencies, cards and boxes have large art and are drawn smaller.</summary>
    public static float ScaleOf(ITEMTYPE type) =>
        type is ITEMTYPE.GEM or ITEMTYPE.GOLD or ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL or ITEMTYPE.BOX
            ? LargeArtScale
            : 1f;
}
