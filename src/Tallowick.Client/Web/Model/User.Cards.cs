/*
 * Answers questions about the user's cards: how many there are, which are equipped, which option
 * items they carry and which have been seen. Option lookups narrow in steps, from items that fit
 * the card's kind, to those equipped on that card, to the one in a given slot. Seen lists are
 * loaded into ConfirmCardDatas on first use and changed in memory; they reach the local store only
 * through SaveCardConfirmLstDatas.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;

namespace Tallowick.Client.Web.Model;

/// <summary>Card counts, equip tests, option slots and the seen-card lists.</summary>
public sealed partial class User
{
    const uint DefaultSubSkill = 30101;
    const int MaxCardsPerKind = 240;
    const int OptionKindDivisor = 1000;
    const int OptionKindOffset = 24;
    const string ConfirmCardKey = "ConfirmCard_";

    /// <summary>
    /// A gain index without a record gives DefaultSubSkill; an existing record gives its own
    /// SkillIdx, even when that is 0.
    /// </summary>
    public uint Get_SubSkillIndex(byte gainSkillIndex) =>
        User_Skills.TryGetValue(gainSkillIndex, out var skill) ? skill.SkillIdx : DefaultSubSkill;

    /// <summary>Cards of a kind whose table index is not 0.</summary>
    public int HaveCardTotalCount(CardListKind kind)
    {
        // Stays 0 for a kind without a case below.
        var count = 0;
        switch (kind)
        {
            case CardListKind.Hero:
                foreach (var c in User_Units.Values)
                    count += c.Unitidx != 0 ? 1 : 0;
                break;
            case CardListKind.Weapon:
                foreach (var c in User_Weapons.Values)
                    count += c.WpnIdx != 0 ? 1 : 0;
                break;
            case CardListKind.Skill:
                foreach (var c in User_Skills.Values)
                    count += c.SkillIdx != 0 ? 1 : 0;
                break;
        }
        return count;
    }

    public bool IsEquipHero(ushort gainUnitIdx) => User_useUnit.GainUnitidx == gainUnitIdx;

    public bool IsEquipWeapon(uint gainWpnidx) => User_useUnit.GainWpnidex == gainWpnidx;

    public bool IsEquipSkill(ushort gainSkillIndex)
    {
        // Slots are bytes, so a gain index above 255 matches none of them.
        foreach (var equipped in User_useUnit.GainSkillIndexies)
            if (equipped == gainSkillIndex)
                return true;
        return false;
    }

    /// <summary>
    /// One full kind is enough: 240 heroes return true even with no weapons or skills.
    /// </summary>
    public bool IsMaxCardHaving() =>
        HaveCardTotalCount(CardListKind.Hero) >= MaxCardsPerKind
        || HaveCardTotalCount(CardListKind.Weapon) >= MaxCardsPerKind
        || HaveCardTotalCount(CardListKind.Skill) >= MaxCardsPerKind;

    /// <summary>The option items that fit the card of a table index, in map order.</summary>
    public OrderedDictionary<ushort, User_OptionItem> GetUserOptionItemsInFilter(int targetCardIdx)
    {
        var kind = TableDataManager.instance.GetTypeOfCardItem(targetCardIdx);
        // An item's thousands digit group must equal the kind's number minus 24. A kind numbered
        // 27 gives code 3, which accepts OpIdx 3000 to 3999 because the division drops the
        // remainder. NONE gives 0 and so accepts 0 to 999.
        var code = kind == ITEMTYPE.NONE ? 0 : (int)kind - OptionKindOffset;
        var fit = new OrderedDictionary<ushort, User_OptionItem>();
        foreach (var item in User_OptionItems.Values)
            if (item.OpIdx / OptionKindDivisor == code)
                fit[item.GainOpIdx] = item;
        // The dictionary is new but holds the user's own item objects, so editing an item here
        // changes the user's data.
        return fit;
    }

    public List<User_OptionItem> GetEquipedOptionItemsTheseSlots(int targetcardIdx, int targetcardGainIdx)
    {
        var list = new List<User_OptionItem>();
        SetEquipedOptionItemsList(list, targetcardIdx, targetcardGainIdx);
        return list;
    }

    /// <summary>Appends the fitting items equipped on the card; the list is not cleared first.</summary>
    public void SetEquipedOptionItemsList(List<User_OptionItem> list, int targetcardIdx, int targetcardGainIdx)
    {
        // Filtering by kind comes first because cards of different kinds can share a gain index.
        // Slot 0 means the item is not equipped.
        foreach (var item in GetUserOptionItemsInFilter(targetcardIdx).Values)
            if (item.EqItIdx == (ushort)targetcardGainIdx && item.EqSlotIdx != 0)
                list.Add(item);
    }

    /// <summary>The item in a slot of the card; the later one when two claim the slot.</summary>
    public User_OptionItem? GetEquipedOptionItemThisSlot(int targetcardIdx, int targetcardGainIdx, int slotidx)
    {
        // There is no early exit, which is what lets the later item win. Asking for slot 0 gives
        // null, as unequipped items were already left out.
        User_OptionItem? found = null;
        foreach (var item in GetEquipedOptionItemsTheseSlots(targetcardIdx, targetcardGainIdx))
            if (item.EqSlotIdx == slotidx)
                found = item;
        return found;
    }

    public CardOpSlotItemData GetSlotItemDataOfThisSlotOptionItem(int targetcardIdx, int targetcardGainIdx, int slotidx)
    {
        var item = GetEquipedOptionItemThisSlot(targetcardIdx, targetcardGainIdx, slotidx);
        // An empty slot still yields an object, carrying only the card and slot, so callers need
        // no null check.
        return item is null
            ? new CardOpSlotItemData(targetcardIdx, targetcardGainIdx, slotidx)
            : new CardOpSlotItemData(
                targetcardIdx,
                targetcardGainIdx,
                slotidx,
                item.GainOpIdx,
                item.OpIdx,
                item.LockFlg,
                item.ItRk,
                item.ItOpRks
            );
    }

    public CardOpItemData GetCardOpItemData(ushort gainIdx, uint opIdx, bool lockflg, byte itrk, byte[] itoprk) =>
        new(gainIdx, opIdx, lockflg, itrk, itoprk);

    public CardOpItemData GetCardOpItemData(User_OptionItem item) =>
        new(item.GainOpIdx, item.OpIdx, item.LockFlg, item.ItRk, item.ItOpRks);

    /// <summary>
    /// Gives null when the user has no option item under this gain index.
    /// </summary>
    public CardOpItemData? GetCardOpItemData(ushort gainOpIdx) =>
        User_OptionItems.TryGetValue(gainOpIdx, out var item) ? GetCardOpItemData(item) : null;

    /// <summary>The seen list of a kind, read from the local store the first time.</summary>
    public List<int> GetCardConfirmLstDatas(CardListKind kind)
    {
        if (ConfirmCardDatas.TryGetValue(kind, out var list))
            return list;
        // The key ends in the enum member's name, such as ConfirmCard_Hero, so renaming a member
        // would lose touch with lists already stored. Nothing stored gives an empty list.
        list = WebHost.Store.GetIntList(ConfirmCardKey + kind) ?? [];
        // Caching the list means callers share one instance, and whatever they add to it is what a
        // later save writes.
        ConfirmCardDatas[kind] = list;
        return list;
    }

    public void SaveCardConfirmLstDatas()
    {
        // Only kinds loaded so far are written; the stored lists of other kinds stay as they are.
        foreach (var (kind, list) in ConfirmCardDatas)
            WebHost.Store.SetIntList(ConfirmCardKey + kind, list);
    }

    public bool IsContainConfirmCardData(CardListKind kind, int gainIdx) =>
        GetCardConfirmLstDatas(kind).Contains(gainIdx);
}
