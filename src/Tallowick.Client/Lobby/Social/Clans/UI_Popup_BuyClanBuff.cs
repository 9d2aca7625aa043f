/*
 * Fills the popup for one of two clan buffs as it opens. The kind comes from the popup data and
 * selects a rate constant and an icon; the rate, duration and price are then read from the
 * constant table into the labels. Nothing is bought here: the class only displays, and the buttons
 * keep the behaviour of PopupBase.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Tables;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>Confirms buying a clan buff: its rate, how long it runs and its price.</summary>
public sealed class UI_Popup_BuyClanBuff : PopupBase
{
    public ClanBuffKind BuffType;
    public Label Text_BuffValue = null!;
    public Image Image_BuffTypeIcon = null!;
    public Label Text_BuffPrice = null!;
    public Label Text_BuffDurationTime = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        // Without popup data BuffType keeps the value it already had, and the labels are filled
        // for that kind.
        if (IsAvailablePopupData())
            BuffType = PopupArgs.Kind(PopupData!.m_Datas, 0, ClanBuffKind.CLANGOLD);
        var tables = TableDataManager.instance;
        var (rate, icon) =
            BuffType == ClanBuffKind.CLANGOLD
                ? (ConstValue_TYPE.Const_ClanGoldBuffRateValue, ITEMTYPE.GOLD)
                : (ConstValue_TYPE.Const_ClanExpBuffRateValue, ITEMTYPE.EXP);
        // The table gives the rate as a whole percentage, so 100 is taken off to show the gain
        // alone: 150 becomes "+50%".
        Text_BuffValue.Text = Format("+{0}%", tables.Get_ConstValue(rate) - 100);
        Sprite(Image_BuffTypeIcon, StaticMethod.GetItemTypeIconName(icon, ItemIconSizeType.Normal, 0));
        StaticMethod.SetRemainTime(
            Text_BuffDurationTime,
            TimeSpan.FromMinutes(tables.Get_ConstValue(ConstValue_TYPE.Const_ClanBuffDurationTime))
        );
        Text_BuffPrice.Text = Number(tables.Get_ConstValue(ConstValue_TYPE.Const_ClanBuffPrice));
    }
}
