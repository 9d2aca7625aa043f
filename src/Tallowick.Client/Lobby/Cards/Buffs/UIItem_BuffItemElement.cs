/*
 * Draws one row of the boost popup. Set_Config stores the boost type and the popup that made the
 * row, then ApplyBuffItem takes the values that differ by type from Row and writes them to the
 * widgets. Clan boosts show the time left until the clan's end time; item boosts show how many the
 * player holds and offer the store button. Time and count are read when ApplyBuffItem runs, so a
 * later change shows only after another call.
 */
using System.Globalization;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Lobby.Cards.Buffs;

/// <summary>One boost in force: its icon, its name with the rate, and the time or the number of items left.</summary>
public sealed class UIItem_BuffItemElement : UI_Base
{
    /// <summary>
    /// The values are indexes into both Lst_RemainTxtOJ and Lst_TextRemain, so the order of those
    /// two lists must match them.
    /// </summary>
    public enum BuffItemSubTxtType
    {
        RemainNum = 0,
        RemainTime = 1,
    }

    /// <summary>A clan boost is a percentage of the normal reward: 100 is none.</summary>
    const int NoBoost = 100;
    const int ClanCountWord = 904;

    public Image Image_BuffItemIcon = null!;
    public Label Text_BuffItemNum = null!;
    public Label Text_BuffItemPersant = null!;
    public Label Text_BuffItemName = null!;
    public List<Entity> Lst_RemainTxtOJ = [];
    public List<Label> Lst_TextRemain = [];
    public Entity BuyMoreBtnOJ = null!;
    public BUFF_TYPE BuffType;
    public St_BuffItemData BuffData;

    [Optional]
    public UI_Popup_BuffItemList? PopupBuffList;

    static User Player => UserDataManager.instance.user;

    public override void set_Open() { }

    public void Set_Config(UI_Popup_BuffItemList _PopupBuffList, St_BuffItemData _buffData)
    {
        // The type must be set before ApplyBuffItem, since Row and the end time both depend on it.
        BuffType = _buffData.BuffType;
        BuffData = _buffData;
        PopupBuffList = _PopupBuffList;
        ApplyBuffItem();
    }

    /// <summary>Icon, name text, rate, count, whether the line tells the time, and whether the store button shows.</summary>
    (string Icon, int Name, int Rate, int Count, bool Timed, bool Store) Row()
    {
        var tables = TableDataManager.instance;
        // Clan constants hold the whole reward, so NoBoost is taken off: 150 gives a rate of 50,
        // shown as "+50%". Item constants are already the bare rate. An unlisted type gets a blank
        // icon, no name, a zero rate and no store button.
        return BuffType switch
        {
            BUFF_TYPE.CLANEXP => (
                "icon_expbuff_clan",
                905,
                tables.Get_ConstValue(ConstValue_TYPE.Const_ClanExpBuffRateValue) - NoBoost,
                0,
                true,
                false
            ),
            BUFF_TYPE.CLANGOLD => (
                "icon_goldbuff_clan",
                906,
                tables.Get_ConstValue(ConstValue_TYPE.Const_ClanGoldBuffRateValue) - NoBoost,
                0,
                true,
                false
            ),
            BUFF_TYPE.ITEMEXP => (
                "icon_expbuff_Item",
                907,
                tables.Get_ConstValue(ConstValue_TYPE.Const_BuffExpItemRate),
                (int)UI_Popup_BuffItemList.Held(UseItemKind.ExpBuff),
                false,
                true
            ),
            BUFF_TYPE.ITEMGOLD => (
                "icon_goldbuff_Item",
                908,
                tables.Get_ConstValue(ConstValue_TYPE.Const_BuffGoldItemRate),
                (int)UI_Popup_BuffItemList.Held(UseItemKind.GoldBuff),
                false,
                true
            ),
            _ => ("", 0, 0, 0, false, false),
        };
    }

    public void ApplyBuffItem()
    {
        var (icon, name, rate, count, timed, store) = Row();
        Image_BuffItemIcon.Sprite = Core.Images.ImageManager.Getsingleton.Get_Sprite(icon);
        // Clan boosts carry a count of 0, which hides the number badge.
        Text_BuffItemNum.Entity.SetActive(count > 0);
        Text_BuffItemNum.Text = count.ToString(CultureInfo.InvariantCulture);
        Text_BuffItemPersant.Text = string.Format(CultureInfo.InvariantCulture, "+{0}%", rate);
        // Name 0 is Row's mark for "no name", so no text is looked up for it.
        var nameText = name == 0 ? "" : TextDataManager.GetTextData(name);
        Text_BuffItemName.Text = string.Format(CultureInfo.InvariantCulture, "{0}  +{1}%", nameText, rate);
        // The end time matters only to timed rows, which are the two clan boosts; an item row
        // works it out but passes TimeSpan.Zero instead.
        var end = BuffType == BUFF_TYPE.CLANEXP ? Player.clan_Clans.ExpBufTm : Player.clan_Clans.GoldBufTm;
        if (timed)
            Activate_BuffSubTxt(BuffItemSubTxtType.RemainTime, 0, end - TimeManager.Instance.Get_nowTime());
        else
            Activate_BuffSubTxt(BuffItemSubTxtType.RemainNum, count, TimeSpan.Zero);
        BuyMoreBtnOJ.SetActive(store);
    }

    /// <summary>
    /// Fills the label chosen by the type, then shows that line and hides the other; num is used
    /// only for RemainNum, time only for RemainTime.
    /// </summary>
    public void Activate_BuffSubTxt(BuffItemSubTxtType subtxtType, int num, TimeSpan time)
    {
        if (subtxtType == BuffItemSubTxtType.RemainTime)
            StaticMethod.SetRemainTime(Lst_TextRemain[(int)BuffItemSubTxtType.RemainTime], time);
        else
            Lst_TextRemain[(int)BuffItemSubTxtType.RemainNum].Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                num,
                BuffType is BUFF_TYPE.CLANEXP or BUFF_TYPE.CLANGOLD ? TextDataManager.GetTextData(ClanCountWord) : ""
            );
        for (var i = 0; i < Lst_RemainTxtOJ.Count; i++)
            Lst_RemainTxtOJ[i].SetActive(i == (int)subtxtType);
    }

    public void ResponseBtn_MoreBuy()
    {
        // The list closes before the store opens at its package tab; a row without a popup just
        // opens the store.
        PopupBuffList?.Set_Close();
        UI_Manager.Getsingleton.CreatUI(UI.STORE, null, new UIData([ShopTitleKind.Package]));
    }
}
