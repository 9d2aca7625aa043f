/*
 * Gives each slot element of one card its equipped item or null, and passes slot presses on to
 * CardOptionUI. SetConfig must run first, since unequipping works on the card it stores. The slots
 * share one tool tip, created on first use.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>The card's option slots: locked with their opening experience, open and empty, or holding an item.</summary>
public sealed class CardOptionSlotGroupUI : Component
{
    /// <summary>How far beside a held slot its tool tip stands, design units.</summary>
    public const float TipOffset = 230;

    /// <summary>Element n - 1 is slot n.</summary>
    public List<CardOptionSlotUIElement> Lst_OptionSlotElemnet = [];
    public Entity OpItemUnEquipBtnObj = null!;

    [Optional]
    public CardInfo? TargetCardInfo;

    [Optional]
    public CardOptionItemToolTipUI? TooltipElementUI;

    static User Player => UserDataManager.instance.user;

    public void SetConfig(CardInfo _targetCardInfo)
    {
        TargetCardInfo = _targetCardInfo;
        var items = Player.GetEquipedOptionItemsTheseSlots(_targetCardInfo.CardIdx, _targetCardInfo.GainCardIdx);
        // The single pass below needs this order.
        items = [.. items.OrderBy(item => item.EqSlotIdx)];
        OpItemUnEquipBtnObj.SetActive(items.Count > 0);
        // p moves on only when its item's slot number equals n, so numbers must be distinct and
        // start at 1. Items in slots 1 and 3 give slot 2 null.
        var p = 0;
        for (var n = 1; n <= Lst_OptionSlotElemnet.Count; n++)
        {
            User_OptionItem? inSlot = null;
            if (p < items.Count && items[p].EqSlotIdx == n)
                inSlot = items[p++];
            Lst_OptionSlotElemnet[n - 1].Set_Config(_targetCardInfo.CardIdx, n - 1, inSlot);
        }
    }

    /// <summary>
    /// Takes the slot number counted from 1, not the element's index.
    /// </summary>
    public void ResponsetBtn_ClickSlot(int slotidx) => CardOptionUI.Getsingleton?.OpenSlot(slotidx);

    public void ResponseBtn_UnEquipOptionItem()
    {
        if (TargetCardInfo is not { } card)
            return;
        var list = new List<uint>();
        // Reads the user model afresh rather than the elements' items; an empty slot or a gain
        // index of 0 is skipped.
        for (var n = 1; n <= Lst_OptionSlotElemnet.Count; n++)
            if (Player.GetEquipedOptionItemThisSlot(card.CardIdx, card.GainCardIdx, n) is { GainOpIdx: not 0 } item)
                list.Add(item.GainOpIdx);
        CardOptionUI.Getsingleton?.TryUnEquipOptionItem(list);
    }

    public void SetOptionItemToolTipInOptionViewInfo(bool isActive, Transform targetItemRectTr, CardOpItemData? opData)
    {
        if (isActive && TooltipElementUI.Live() is null)
            TooltipElementUI =
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_CARDOPTIONITEMTOOLTIP, Transform)
                as CardOptionItemToolTipUI;
        // Hiding a tip that was never created ends here.
        if (TooltipElementUI.Live() is not { } tip)
            return;
        tip.Show(isActive, opData);
        // A slot at (100, 40) puts the tip at (330, 40).
        if (isActive && targetItemRectTr is RectTransform held && tip.Transform is RectTransform rect)
            rect.AnchoredPosition = held.AnchoredPosition + new Vector2(TipOffset, 0);
    }
}
