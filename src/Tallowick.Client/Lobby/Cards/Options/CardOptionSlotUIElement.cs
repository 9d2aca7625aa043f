/*
 * Draws one slot and forwards its presses to the slot group. Set_Config stores the inputs, then
 * settles the state, draws the bar or item art for it and switches on the matching entity; that
 * order matters because the later steps read OpSlotSate. SlotIdx counts from 0 here, while the
 * group's click handler expects numbers from 1.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>One option slot of the card: its state, its item, and the press that opens it or shows the item's tip.</summary>
public sealed class CardOptionSlotUIElement : OptionPress
{
    /// <summary>
    /// The values are indexes into Lst_SlotStateOJ.
    /// </summary>
    public enum OptionSlotState
    {
        Lock = 0,
        CanUse = 1,
        UsedItem = 2,
    }

    public List<Entity> Lst_SlotStateOJ = [];
    public Image Image_OptionClassBack = null!;
    public Image Image_OptionItemIcon = null!;
    public Image Image_OptionClassIcon = null!;
    public Image Image_ExpFill = null!;
    public CardOptionSlotGroupUI SlotGroup = null!;

    public int TargetCardIdx;

    /// <summary>Counted from 0: slot number - 1.</summary>
    public int SlotIdx;

    [Optional]
    public User_OptionItem? EquipedOpItem;

    [Optional]
    public CardOpItemData? cardOpItemData;
    public OptionSlotState OpSlotSate = OptionSlotState.Lock;
    public int GainExp;
    public int MaxExp;

    static User Player => UserDataManager.instance.user;

    public override void set_Open() { }

    public void Set_Config(int targetCardIdx, int slotidx, User_OptionItem? equipedOpItem)
    {
        TargetCardIdx = targetCardIdx;
        SlotIdx = slotidx;
        EquipedOpItem = equipedOpItem;
        // An empty slot leaves the previous data in place, so EquipedOpItem, not this field, tells
        // whether the slot holds an item. The rank list is copied into a new one.
        if (equipedOpItem is not null)
            cardOpItemData = new CardOpItemData(
                equipedOpItem.GainOpIdx,
                equipedOpItem.OpIdx,
                equipedOpItem.LockFlg,
                equipedOpItem.ItRk,
                [.. equipedOpItem.ItOpRks]
            );
        ComfirmSlotState();
        ApplySlotOptionItem();
        Activate_SlotOJ();
    }

    void ComfirmSlotState()
    {
        var tables = TableDataManager.instance;
        var row = tables.Infos_OptionSlot.GetValueOrDefault(tables.GetTypeOfCardItem(TargetCardIdx));
        // A slot beyond the table's thresholds gets 0, which any card with an experience record
        // meets.
        if (row is not null)
            MaxExp = SlotIdx < row.SlotExps.Length ? row.SlotExps[SlotIdx] : 0;
        // No record means locked, whatever the threshold.
        if (!Player.User_OptionSlotExps.TryGetValue((ushort)TargetCardIdx, out var exp))
        {
            OpSlotSate = OptionSlotState.Lock;
            GainExp = 0;
            return;
        }
        GainExp = (int)exp.ItExp;
        if (row is null)
            return;
        // Experience is tested before the item, so a slot below its threshold shows as locked even
        // when it holds one. At 100 of 100 it is open.
        OpSlotSate =
            GainExp < MaxExp ? OptionSlotState.Lock
            : EquipedOpItem is not null ? OptionSlotState.UsedItem
            : OptionSlotState.CanUse;
    }

    /// <summary>
    /// An open, empty slot needs no drawing of its own; Activate_SlotOJ shows its entity.
    /// </summary>
    void ApplySlotOptionItem()
    {
        if (OpSlotSate == OptionSlotState.Lock)
            // Only a card without any slot experience is locked at a threshold of 0: its bar is empty.
            Image_ExpFill.FillAmount = MaxExp > 0 ? Math.Clamp((float)GainExp / MaxExp, 0, 1) : 0;
        else if (OpSlotSate == OptionSlotState.UsedItem && EquipedOpItem is { } item)
            OptionArt.Draw(Image_OptionClassBack, Image_OptionItemIcon, Image_OptionClassIcon, item.OpIdx, item.ItRk);
    }

    void Activate_SlotOJ()
    {
        for (var i = 0; i < Lst_SlotStateOJ.Count; i++)
            Lst_SlotStateOJ[i].SetActive(i == (int)OpSlotSate);
    }

    public override void OptionItemClick() => SlotGroup.ResponsetBtn_ClickSlot(SlotIdx + 1);

    /// <summary>
    /// Showing needs an item, but hiding is forwarded even from an empty slot, so a tip still up
    /// when the item leaves can be closed.
    /// </summary>
    public override void SetToolTip(bool isActive)
    {
        if (EquipedOpItem is not null || !isActive)
            SlotGroup.SetOptionItemToolTipInOptionViewInfo(
                isActive && EquipedOpItem is not null,
                Transform,
                cardOpItemData
            );
    }
}
