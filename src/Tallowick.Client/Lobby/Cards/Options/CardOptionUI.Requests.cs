/*
 * Sends the option panel's equip, unequip, lock, combine, change and sell requests and handles
 * their replies. A completion receives only the result code, so the Try methods first store in
 * fields what the reply will need, such as the slot number or the target as sent. On anything but
 * Success a completion returns and leaves the panel as it was. On success it brings targets and
 * the material list up to date before ApplyCardOption, because that call configures the open
 * windows from those fields.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>The option panel's requests and their completions, which redraw the panel from the user model.</summary>
public sealed partial class CardOptionUI
{
    /// <summary>
    /// This text is used as a format string: Complete_EquipOptionItem passes the slot number as
    /// argument 0.
    /// </summary>
    public const int EquippedText = 1005;
    public const int UnequippedText = 1004;
    public const int LockedText = 12;
    public const int UnlockedText = 13;

    /// <summary>The rank after which an item cannot be combined any further.</summary>
    public const int TopRank = 5;

    public void TryEquipOptionItem(int _opidx, ITEMTYPE _eqItemType, int eqItemGainIdx, int eqSlotidx)
    {
        EquipingSlotIdx = eqSlotidx;
        webRequest.SetEquipOpItem(
            _opidx,
            (int)_eqItemType,
            eqItemGainIdx,
            eqSlotidx,
            Complete_EquipOptionItem,
            Callback_GainItemProcess
        );
    }

    public void TryUnEquipOptionItem(List<uint> _list) =>
        webRequest.SetUnEquipOpItem(_list, Complete_UnEquipOptionItem);

    /// <summary>
    /// The flag is the lock state before the request, not the wanted one: true sends 0 and later
    /// toasts UnlockedText, false sends 1 and toasts LockedText.
    /// </summary>
    public void TryLockChangesOptionItem(int opidx, bool lockflg)
    {
        LockFlg = lockflg;
        webRequest.SetCardLock(ITEMTYPE.OPTIONITEM, opidx, lockflg ? 0 : 1, Complete_LockChangesOptionItem);
    }

    public void TryCombinationOpItem()
    {
        if (TargetCombItOptionData is not { } target)
            return;
        // Kept apart from TargetCombItOptionData, which OpenWindowView can point at another item
        // before the reply arrives.
        sentCombine = target;
        // The spread hands the request its own list, so clearing MaterialLst later, as
        // CloseWindowView does, cannot empty what was passed.
        webRequest.SetItemMix(ITEMTYPE.OPTIONITEM, target.GainOpIdx, [.. MaterialLst], Complete_Combination);
    }

    public void TryChangesOptionItem(OptionItemChgUsingGood usingGood)
    {
        if (TargetChangeItOptionData is not { } target)
            return;
        ChangesUsingGood = usingGood;
        sentChange = target;
        // Only a change paid with gold uses up materials; with any other good the request carries
        // an empty list, whatever MaterialLst holds.
        var materials = usingGood == OptionItemChgUsingGood.Gold ? new List<int>(MaterialLst) : [];
        webRequest.SetItemChange(usingGood, target.GainOpIdx, materials, Complete_ChangesOptionItem);
    }

    public void TrySellOptionItem() =>
        webRequest.SellItem(ITEMTYPE.OPTIONITEM, [.. MaterialLst], Complete_SellOptionItem);

    /// <summary>The combine and change targets as they were sent, for the success view's "before" side.</summary>
    CardOpItemData? sentCombine;
    CardOpItemData? sentChange;

    public void Callback_GainItemProcess(GainItem _gain) => Que_Gain.Enqueue(_gain);

    public void Complete_EquipOptionItem(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        Toast(string.Format(CultureInfo.InvariantCulture, TextDataManager.GetTextData(EquippedText), EquipingSlotIdx));
        // The slot is looked up by card and by the slot number stored when the request was sent,
        // so this works even if no slot target was set before.
        if (TargetCardOInfo is { } card)
            TargetSlotItOptionData = Player.GetSlotItemDataOfThisSlotOptionItem(
                card.CardIdx,
                card.GainCardIdx,
                EquipingSlotIdx
            );
        ApplyCardOption();
        Que_Gain.Clear();
    }

    public void Complete_UnEquipOptionItem(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPNOTICENORMAL,
            new UIPopupData("", TextDataManager.GetTextData(UnequippedText), null)
        );
        // Must come before ApplyCardOption, which hands TargetSlotItOptionData to the slot window;
        // otherwise that window would be configured with the slot as it was before the request.
        RereadSlotTarget();
        ApplyCardOption();
    }

    public void Complete_LockChangesOptionItem(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        Toast(TextDataManager.GetTextData(LockFlg ? UnlockedText : LockedText));
        RereadSlotTarget();
        // The picked item matters only while its window is open. If the user model has no record
        // under its GainOpIdx, the old one stays, so the target does not become null.
        if (IsIncludeViewWindow(CardOptionWindowKind.SelectItInfo) && TargetSelectItOptionData is { } picked)
            TargetSelectItOptionData = Player.GetCardOpItemData(picked.GainOpIdx) ?? picked;
        ApplyCardOption();
    }

    public void Complete_Combination(WebResultType result)
    {
        if (result != WebResultType.Success || TargetCombItOptionData is not { } target)
            return;
        OptionUpgSuccessViewUI.SuccessViewKnd = CardOptionUpgradeSuccessViewUI.JobSuccessViewKind.Combination;
        OptionUpgSuccessViewUI.BfTargetOpItemData = sentCombine ?? target;
        OptionUpgSuccessViewUI.SetViewSuccecssUI();
        EnableViewUpgradeSuccessUI();
        RereadSlotTarget();
        // The item keeps its GainOpIdx through a combine, so the same key finds the upgraded
        // record; the target then moves to it before the inventory and the windows are configured
        // again.
        var fresh = Player.GetCardOpItemData(target.GainOpIdx) ?? target;
        TargetCombItOptionData = fresh;
        MaterialLst.Clear();
        OptionInventoryUI.SetExceptOpItems(CardOptionWindowKind.CombInfo, fresh);
        ApplyCardOption();
        var selected = UI_Card.Getsingleton.SelectCardInfo;
        // Leaves the combine window when the item can't go on there: its kind no longer matches
        // the selected card, or it has reached TopRank. For example, OpIdx 42015 gives (42015 -
        // 40000) / 1000 = 2, which matches a CardKnd of 1. This runs last because ResponseBtn_Back
        // closes the windows and applies the panel again.
        if (selected is null || OptionKindOf(fresh.OpIdx) != (int)selected.CardKnd + 1 || fresh.ItRk >= TopRank)
            ResponseBtn_Back();
    }

    public void Complete_ChangesOptionItem(WebResultType result)
    {
        if (result != WebResultType.Success || TargetChangeItOptionData is not { } target)
            return;
        OptionUpgSuccessViewUI.SuccessViewKnd = CardOptionUpgradeSuccessViewUI.JobSuccessViewKind.Changes;
        OptionUpgSuccessViewUI.BfTargetOpItemData = sentChange ?? target;
        OptionUpgSuccessViewUI.SetViewSuccecssUI();
        EnableViewUpgradeSuccessUI();
        TargetChangeItOptionData = Player.GetCardOpItemData(target.GainOpIdx) ?? target;
        // Counts only changes paid with gems, and does so before ApplyCardOption configures the
        // change window again.
        if (ChangesUsingGood == OptionItemChgUsingGood.Gem)
            OptionChanageUI.ContinusChgUsingGemCnt++;
        MaterialLst.Clear();
        RereadSlotTarget();
        ApplyCardOption();
    }

    public void Complete_SellOptionItem(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        // Runs while MaterialLst still holds the sold items; the list is emptied just after.
        OptionSellUI.SetProcessSuccessSell();
        MaterialLst.Clear();
        ApplyCardOption();
    }

    /// <summary>The slot window's slot as the user model now has it, for the same card and slot number.</summary>
    void RereadSlotTarget()
    {
        if (TargetSlotItOptionData is CardOpSlotItemData slot)
            TargetSlotItOptionData = Player.GetSlotItemDataOfThisSlotOptionItem(
                slot.TargetCardIdx,
                slot.TargetCardGainIdx,
                slot.SlotIdx
            );
    }

    /// <summary>1 hero, 2 weapon, 3 skill options; 0 for a record that was sold or used up.</summary>
    public static int OptionKindOf(uint opIdx) => opIdx >= 40000 ? (int)(opIdx - 40000) / 1000 : 0;

    static void Toast(string text) =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPTOAST, new UIPopupData("", text, null));
}
