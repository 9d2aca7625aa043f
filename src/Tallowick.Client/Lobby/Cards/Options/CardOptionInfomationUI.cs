/*
 * Shows an option slot or an inventory item and offers the actions on it. SetConfig stores the
 * item and the window kind, ChkOpInfomationState works out the state, and ApplyOpItemInfomation
 * draws picture, lines and buttons from that state. The picked-item window takes its slot from the
 * slot window through CardOptionUI, so the slot window has to be configured first. Button handlers
 * reuse the stored item and hand the actual work to CardOptionUI.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Cards.Draw;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>
/// One option item in full, with its actions. The slot window shows the slot the player opened (locked,
/// empty or holding an item); the picked-item window shows an inventory item beside it and decides whether
/// it may go into that slot.
/// </summary>
public sealed class CardOptionInfomationUI : CardOptionWindowBaseUI
{
    /// <summary>
    /// The values double as indexes into Lst_TargetIconView, so the list in the scene must keep
    /// this order.
    /// </summary>
    public enum OpInfomationState
    {
        UseItem = 0,
        Lock = 1,
        Empty = 2,
    }

    /// <summary>
    /// The values are positions in Lst_FunctionBtnOJ; a value past the end of that list is ignored.
    /// </summary>
    public enum OpInfomantionFuncBtnKind
    {
        Equip = 0,
        UnEquip = 1,
        Comb = 2,
        Change = 3,
    }

    public enum OpAbilityDescrptKind
    {
        Ablty1 = 0,
        Ablty2 = 1,
        Ablty3 = 2,
        LockExp = 3,
        Empty = 4,
    }

    public enum OpItemLockBtnState
    {
        Lock = 0,
        Unlock = 1,
    }

    public const int SlotTitleText = 1002;
    public const int LockedSlotText = 1003;
    public const int EmptySlotText = 1010;
    public const int SlotLockLineText = 1113;
    public const int SlotLockedNotice = 1114;
    public const int TypeOnCardNotice = 1115;
    public const int DoesNotFitNotice = 1116;
    /// <summary>
    /// Items with ItRk 0 to 2 get the change button's disabled cover, and the inventory excludes
    /// them from a change by the same constant.
    /// </summary>
    public const int LowestChangeRank = 3;

    [Optional]
    public Label? Text_InfomationWindowName;
    public List<Entity> Lst_TargetIconView = [];
    public Image Image_OpItemIcon = null!;
    public Image Image_OpItemClassBack = null!;
    public Image Image_OpItemClassIcon = null!;
    public Label Text_OpItemName = null!;
    public Label Text_OpItemTypeName = null!;

    /// <summary>Effect lines 0 to 2, then the lock line.</summary>
    public List<Label> Lst_TextOpAbilityDescript = [];

    /// <summary>0 to 2 the effect lines, 3 the lock line, 4 and after the empty note.</summary>
    public List<Entity> Lst_OpAbilityDescriptOJ = [];
    public Label Text_OpSlotLockExp = null!;
    public Image Image_OpSlotLockExpFill = null!;
    public Entity SafeLockBtnOJ = null!;
    public List<Entity> Lst_SafeLockTxtOJ = [];
    public List<Entity> Lst_FunctionBtnOJ = [];
    public Entity DisableChagneBtnOJ = null!;
    public Entity DisableEquipBtnOJ = null!;

    public CardOptionWindowKind OptionWindownKnd;

    /// <summary>
    /// In the slot window this has to be a CardOpSlotItemData; with a plain item Slot() yields null
    /// and the window shows as locked.
    /// </summary>
    [Optional]
    public CardOpItemData? TargetOpItData;
    public OpInfomationState OpInfoState = OpInfomationState.Empty;
    public int LockExp;
    public int LockMaxExp;
    /// <summary>
    /// Types of the items on the slot's card, the chosen slot's own item included. Filled only for
    /// the picked-item window, and read by EquipRefusal.
    /// </summary>
    public List<OptionItemType> opItemEquipTypeList = [];
    /// <summary>
    /// Meaningful for the picked-item window, where it blocks equipping. The slot window expresses
    /// a lock through OpInfoState instead.
    /// </summary>
    public bool isSlotLock;
    public int cardIdx;

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;

    bool IsSlotWindow => OptionWindownKnd == CardOptionWindowKind.SlotItInfo;

    /// <summary>
    /// The state must be worked out before drawing, because each Apply step branches on
    /// OpInfoState.
    /// </summary>
    public override void SetConfig(CardOpItemData opitData, CardOptionWindowKind optionWindownKnd)
    {
        TargetOpItData = opitData;
        OptionWindownKnd = optionWindownKnd;
        ChkOpInfomationState();
        ApplyOpItemInfomation();
    }

    /// <summary>The slot: this window's own in the slot window, the slot window's in the picked-item window.</summary>
    CardOpSlotItemData? Slot() =>
        IsSlotWindow
            ? TargetOpItData as CardOpSlotItemData
            : CardOptionUI.Getsingleton?.OptionSlotItInfomationUI.GetOpSlotItemDataOfSlotInfomationUI();

    /// <summary>
    /// Called on the slot window by the picked-item window to learn which slot is the target; null
    /// when the held data is not slot data.
    /// </summary>
    public CardOpSlotItemData? GetOpSlotItemDataOfSlotInfomationUI() => TargetOpItData as CardOpSlotItemData;

    void ChkOpInfomationState()
    {
        isSlotLock = false;
        opItemEquipTypeList.Clear();
        var slot = Slot();
        // Without a slot the picked item is still shown in full, but isSlotLock makes EquipRefusal
        // answer SlotLockedNotice before it reads cardIdx or the type list.
        if (slot is null)
        {
            OpInfoState = IsSlotWindow ? OpInfomationState.Lock : OpInfomationState.UseItem;
            isSlotLock = true;
            return;
        }
        var thresholds = Tables.Infos_OptionSlot.GetValueOrDefault(Tables.GetTypeOfCardItem(slot.TargetCardIdx));
        // Slot numbers count from 1, so slot 1 reads SlotExps[0]. A missing table row or a number
        // outside 1 to Length gives null, which means no threshold.
        var threshold =
            thresholds is not null && slot.SlotIdx >= 1 && slot.SlotIdx <= thresholds.SlotExps.Length
                ? thresholds.SlotExps[slot.SlotIdx - 1]
                : (int?)null;
        LockMaxExp = threshold ?? LockMaxExp;
        LockExp = Player.User_OptionSlotExps.TryGetValue((ushort)slot.TargetCardIdx, out var exp) ? (int)exp.ItExp : 0;
        var hasRecord = Player.User_OptionSlotExps.ContainsKey((ushort)slot.TargetCardIdx);
        // A card without an experience record is locked even at a threshold of 0. With a record
        // the comparison is strict: 99 of 100 is locked, 100 of 100 is open, and a null threshold
        // does not lock.
        var locked = !hasRecord || (threshold is { } t && LockExp < t);
        if (IsSlotWindow)
        {
            // Lock wins over a held item. Whether the slot is filled is asked of the user model,
            // not read from the data passed in.
            OpInfoState =
                locked ? OpInfomationState.Lock
                : IsExistEquipedTargetOpItem(slot.TargetCardGainIdx, slot.TargetCardIdx, slot.SlotIdx)
                    ? OpInfomationState.UseItem
                : OpInfomationState.Empty;
            return;
        }
        isSlotLock = locked;
        cardIdx = slot.TargetCardIdx;
        OpInfoState = OpInfomationState.UseItem;
        // Items without a table row add no type and so cannot cause a type conflict later.
        foreach (var item in Player.GetEquipedOptionItemsTheseSlots(slot.TargetCardIdx, slot.TargetCardGainIdx))
            if (Tables.GetOptionItemInfo(item.OpIdx) is { } row)
                opItemEquipTypeList.Add(row.OptionItemTp);
    }

    void ApplyOpItemInfomation()
    {
        if (IsSlotWindow && Text_InfomationWindowName is not null && TargetOpItData is CardOpSlotItemData slot)
            Text_InfomationWindowName.Text = string.Format(
                CultureInfo.InvariantCulture,
                TextDataManager.GetTextData(SlotTitleText),
                slot.SlotIdx
            );
        ApplyMain();
        ApplyLines();
        ApplyButtons();
    }

    /// <summary>
    /// Name, type, art and lock button. Type name and lock button are hidden unless an item is
    /// shown, so Lock and Empty need only set the name.
    /// </summary>
    void ApplyMain()
    {
        var item = TargetOpItData!;
        var useItem = OpInfoState == OpInfomationState.UseItem;
        Text_OpItemTypeName.Entity.SetActive(useItem);
        SafeLockBtnOJ.SetActive(useItem);
        switch (OpInfoState)
        {
            case OpInfomationState.Lock:
                Text_OpItemName.Text = TextDataManager.GetTextData(LockedSlotText);
                break;
            case OpInfomationState.Empty:
                Text_OpItemName.Text = TextDataManager.GetTextData(EmptySlotText);
                break;
            default:
                OptionArt.Draw(Image_OpItemClassBack, Image_OpItemIcon, Image_OpItemClassIcon, item);
                Text_OpItemName.Text = Tables.GetOptionItemName(item.OpIdx);
                Text_OpItemTypeName.Text = Tables.GetOptionItemTypeName(item.OpIdx);
                // The entry shown is the opposite of the item's flag: a locked item shows Unlock
                // (1), an unlocked one Lock (0).
                Activate_OpItemLockState(item.LockFlg ? OpItemLockBtnState.Unlock : OpItemLockBtnState.Lock);
                break;
        }
        Activate_ViewIconOJ(OpInfoState);
    }

    /// <summary>
    /// Picks one of three layouts: effect lines, lock line or empty note. An item whose table row
    /// is missing falls through to the empty note.
    /// </summary>
    void ApplyLines()
    {
        var item = TargetOpItData!;
        var row = Tables.GetOptionItemInfo(item.OpIdx);
        if (OpInfoState == OpInfomationState.UseItem && row is not null)
        {
            // Hiding every row first removes a lock line or empty note left from the previous
            // state.
            for (var i = 0; i < Lst_OpAbilityDescriptOJ.Count; i++)
                Lst_OpAbilityDescriptOJ[i].SetActive(false);
            // Capped at three because index 3 is the lock line, which Fill must not overwrite.
            var effectLabels = Lst_TextOpAbilityDescript.GetRange(0, Math.Min(3, Lst_TextOpAbilityDescript.Count));
            OptionEffectText.Fill(effectLabels, row, item.ItRk, item.ItOpRk, OptionEffectText.ByKind);
            // Each row follows its label's active flag, so this has to run after Fill. With only
            // two labels active, the third row stays hidden.
            for (var i = 0; i < effectLabels.Count && i < Lst_OpAbilityDescriptOJ.Count; i++)
                Lst_OpAbilityDescriptOJ[i].SetActive(effectLabels[i].Entity.ActiveSelf);
            return;
        }
        if (OpInfoState == OpInfomationState.Lock)
        {
            // LockExp is index 3 in both the label list and the row list, so the label list needs
            // at least four entries here.
            Lst_TextOpAbilityDescript[(int)OpAbilityDescrptKind.LockExp].Text = string.Format(
                CultureInfo.InvariantCulture,
                TextDataManager.GetTextData(SlotLockLineText),
                CardName(CardOptionUI.Getsingleton?.TargetCardOInfo),
                LockMaxExp
            );
            Text_OpSlotLockExp.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", LockExp, LockMaxExp);
            // Only a card without any slot experience is locked at a threshold of 0: its bar is empty.
            Image_OpSlotLockExpFill.FillAmount = LockMaxExp > 0 ? Math.Clamp((float)LockExp / LockMaxExp, 0, 1) : 0;
            Activate_OpAbilityDescriptOJ((int)OpAbilityDescrptKind.LockExp);
            return;
        }
        // Rows 0 to 3 go off, and row 4 and later go on.
        for (var i = 0; i < Lst_OpAbilityDescriptOJ.Count; i++)
            Lst_OpAbilityDescriptOJ[i].SetActive(i >= (int)OpAbilityDescrptKind.Empty);
    }

    static string CardName(CardInfo? card) => card is null ? "" : CardNames.Of(card.CardIdx);

    /// <summary>
    /// Only a shown item has actions. The slot window offers UnEquip and never Equip; the
    /// picked-item window offers one or the other, depending on whether the item is already on a
    /// card.
    /// </summary>
    void ApplyButtons()
    {
        if (OpInfoState != OpInfomationState.UseItem)
        {
            foreach (var button in Lst_FunctionBtnOJ)
                button.SetActive(false);
            return;
        }
        var item = TargetOpItData!;
        var equipped = IsEquipedTargetOpItem(item.GainOpIdx);
        Activate_EachOpFunctionBtnOJ(OpInfomantionFuncBtnKind.Equip, !IsSlotWindow && !equipped);
        Activate_EachOpFunctionBtnOJ(OpInfomantionFuncBtnKind.UnEquip, IsSlotWindow || equipped);
        Activate_EachOpFunctionBtnOJ(OpInfomantionFuncBtnKind.Comb, true);
        Activate_EachOpFunctionBtnOJ(OpInfomantionFuncBtnKind.Change, true);
        DisableChagneBtnOJ.SetActive(item.ItRk < LowestChangeRank);
        // The cover belongs to the Equip button, which the slot window does not show, so only the
        // picked-item window updates it.
        if (!IsSlotWindow)
            DisableEquipBtnOJ.SetActive(EquipRefusal() != 0);
    }

    /// <summary>The notice that refuses equipping the picked item into the slot, or 0 when it may go in.</summary>
    int EquipRefusal()
    {
        // The lock comes first because without a slot cardIdx and the type list do not describe
        // the current target.
        if (isSlotLock)
            return SlotLockedNotice;
        // An item without a table row has no type and is refused as not fitting.
        var type = Tables.GetOptionItemInfo(TargetOpItData!.OpIdx)?.OptionItemTp;
        if (type is not { } t || !IsEquipOptionItemType(t))
            return DoesNotFitNotice;
        // Apart from SubSkill, a type may sit on a card once. Replacing is allowed: with type A in
        // slot 1, another A may go into slot 1 but gets TypeOnCardNotice for slot 2.
        if (t != OptionItemType.SubSkill && opItemEquipTypeList.Contains(t))
        {
            var slot = Slot();
            var inSlot = slot is null ? null : Tables.GetOptionItemInfo(slot.OpIdx);
            if (inSlot is null || inSlot.OptionItemTp != t)
                return TypeOnCardNotice;
        }
        return 0;
    }

    /// <summary>
    /// An EqItIdx of 0 means the item is on no card. An index the user does not own also counts as
    /// not equipped.
    /// </summary>
    public bool IsEquipedTargetOpItem(ushort opItGainidx) =>
        Player.User_OptionItems.TryGetValue(opItGainidx, out var item) && item.EqItIdx != 0;

    /// <summary>
    /// The first argument is the owned card's index, matched against EqItIdx; the second is the
    /// table index that narrows the search. Swapping them compiles but compares the wrong numbers.
    /// </summary>
    public bool IsExistEquipedTargetOpItem(int targetcardGainIdx, int targetcardidx, int targetEqSlotidx)
    {
        foreach (var item in Player.GetUserOptionItemsInFilter(targetcardidx).Values)
            if (item.EqItIdx == targetcardGainIdx && item.EqSlotIdx == targetEqSlotidx)
                return true;
        return false;
    }

    /// <summary>
    /// Tests against cardIdx, which ChkOpInfomationState sets only for the picked-item window.
    /// </summary>
    public bool IsEquipOptionItemType(OptionItemType type)
    {
        // PISTOL is also what Fits receives for cards that are not weapons and for weapons without
        // a table row.
        var gun = GUN_TYPE.PISTOL;
        if (Tables.GetTypeOfCardItem(cardIdx) == ITEMTYPE.WEAPON)
            gun = Tables.Infos_weapons.GetValueOrDefault((uint)cardIdx)?.WpnType ?? GUN_TYPE.PISTOL;
        return OptionFitRules.Fits(type, gun);
    }

    /// <summary>
    /// The refusal is worked out again on the press and shown as a notice, so the disabled cover is
    /// not the only check. Without an item, slot or panel nothing happens.
    /// </summary>
    public void ResponseBtn_EquipOptionItem()
    {
        if (TargetOpItData is not { } item || Slot() is not { } slot || CardOptionUI.Getsingleton is not { } panel)
            return;
        var refusal = EquipRefusal();
        if (refusal != 0)
        {
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPNOTICENORMAL,
                new UIPopupData("", TextDataManager.GetTextData(refusal), null)
            );
            return;
        }
        panel.TryEquipOptionItem(
            item.GainOpIdx,
            Tables.GetTypeOfCardItem(slot.TargetCardIdx),
            slot.TargetCardGainIdx,
            slot.SlotIdx
        );
    }

    public void ResponseBtn_UnEquipOptionItem()
    {
        if (TargetOpItData is { } item)
            CardOptionUI.Getsingleton?.TryUnEquipOptionItem([item.GainOpIdx]);
    }

    /// <summary>
    /// Passes the flag as it stands before the change, not the wanted value.
    /// </summary>
    public void ResponseBtn_LockChanges()
    {
        if (TargetOpItData is { } item)
            CardOptionUI.Getsingleton?.TryLockChangesOptionItem(item.GainOpIdx, item.LockFlg);
    }

    public void ResponseBtn_TryCombnationOptionItem() => OpenWorkingWindow(CardOptionWindowKind.CombInfo);

    public void ResponseBtn_TryChangeOptionItem() => OpenWorkingWindow(CardOptionWindowKind.ChangeInfo);

    /// <summary>
    /// The window opens before the exclusions are set, because the inventory sorts excluded items
    /// last only while it finds a working window open; otherwise it sorts by equipped state and
    /// rank.
    /// </summary>
    void OpenWorkingWindow(CardOptionWindowKind window)
    {
        if (TargetOpItData is not { } item || CardOptionUI.Getsingleton is not { } panel)
            return;
        panel.OpenWindowView(window, item);
        panel.OptionInventoryUI.SetExceptOpItems(window, item);
    }

    public void Activate_OpItemLockState(OpItemLockBtnState state)
    {
        for (var i = 0; i < Lst_SafeLockTxtOJ.Count; i++)
            Lst_SafeLockTxtOJ[i].SetActive(i == (int)state);
    }

    public void Activate_ViewIconOJ(OpInfomationState knd)
    {
        for (var i = 0; i < Lst_TargetIconView.Count; i++)
            Lst_TargetIconView[i].SetActive(i == (int)knd);
    }

    public void Activate_EachOpFunctionBtnOJ(OpInfomantionFuncBtnKind knd, bool isActive)
    {
        if ((int)knd < Lst_FunctionBtnOJ.Count)
            Lst_FunctionBtnOJ[(int)knd].SetActive(isActive);
    }

    /// <summary>
    /// Shows the one row at this index and hides the others; an index outside the list hides them
    /// all.
    /// </summary>
    public void Activate_OpAbilityDescriptOJ(int activeidx)
    {
        for (var i = 0; i < Lst_OpAbilityDescriptOJ.Count; i++)
            Lst_OpAbilityDescriptOJ[i].SetActive(i == activeidx);
    }
}
