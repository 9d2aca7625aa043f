/*
 * Asks the player to confirm a new name, with a heading and price that depend on what is being
 * renamed. Set_Open copies three positional arguments into fields: the kind of name, free or paid,
 * and the new text. Set_PopupConfig then draws from those fields, so they must be set first.
 * Without usable popup data the labels stay as they were.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Popups;

/// <summary>
/// Confirms a new nickname, clan name or clan tag and its price. Its owner holds it and opens it
/// directly; both answers only hide it, and the owner decides what follows.
/// </summary>
public sealed class UI_Popup_ConfirmChangeName : PopupBase
{
    public string ChangedName = "";
    public ChangeNameKind ChangeNameKnd;
    public ChangePurchaseType PurchaseType;
    public Label Text_PopupName = null!;
    public Label Text_ChangTxt = null!;
    public Label Text_Price = null!;
    public Image Image_BuyType = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        if (!IsAvailablePopupData())
            return;
        var datas = PopupData!.m_Datas;
        // Missing entries fall back to a free nickname change with an empty name.
        ChangeNameKnd = PopupArgs.Kind(datas, 0, ChangeNameKind.UserName);
        PurchaseType = PopupArgs.Kind(datas, 1, ChangePurchaseType.Free);
        ChangedName = PopupArgs.Text(datas, 2);
        Set_PopupConfig();
    }

    void Set_PopupConfig()
    {
        // Heading and price constant are picked as a pair; an undefined kind, such as 7, gets the
        // nickname pair.
        var (label, constant) = ChangeNameKnd switch
        {
            ChangeNameKind.ClanName => (PopupTexts.ChangeClanName, ConstValue_TYPE.Const_ChangeClanNamePrice),
            ChangeNameKind.ClanTag => (PopupTexts.ChangeClanTag, ConstValue_TYPE.Const_ClanTagChangePrice),
            _ => (PopupTexts.ChangeNickname, ConstValue_TYPE.Const_NickNameChangePrice),
        };
        var pay = PurchaseType == ChangePurchaseType.Pay;
        // The opener passes no amount: a paid change reads it from the constants table, and a free
        // one writes 0 into a hidden label.
        var price = pay ? TableDataManager.instance.Get_ConstValue(constant) : 0;
        Text_PopupName.Text = TextDataManager.GetTextData(label);
        Text_ChangTxt.Text = ChangedName;
        Image_BuyType.Entity.SetActive(pay);
        Text_Price.Entity.SetActive(pay);
        Text_Price.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    public override void ResponseButtonYes() => AnswerAndHide(PopupData?.callbackNextYes);

    public override void ResponseButtonClose() => AnswerAndHide(PopupData?.callbackNextClose);

    void AnswerAndHide(del_NextProcess? callback)
    {
        // The callback runs while the popup is still showing; without one, the popup just hides.
        callback?.Invoke();
        Set_Hide();
    }
}

/// <summary>Which name is changed.</summary>
public enum ChangeNameKind
{
    UserName = 0,
    ClanName = 1,
    ClanTag = 2,
}

/// <summary>Whether the change is free or paid for.</summary>
public enum ChangePurchaseType
{
    Free = 0,
    Pay = 1,
}
