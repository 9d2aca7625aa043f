/*
 * Builds and sorts the card collections behind the lists and edits the picks of the upgrade,
 * combine and sell modes. RefreshUserCardData reads the user model, sorts the shown tab and
 * filters out Lst_ExceptCards, so exclusions must be entered before it for the WithoutExept
 * collections to reflect them. Cards turns a collection into fresh CardInfo objects, and AllCards
 * keeps such lists in shownCards, which has to be dropped whenever an All collection is replaced.
 * Taps arrive at Selected_Card, which opens the detail view, equips, or changes the mode's list of
 * gain indexes and redraws.
 */
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>
/// The per-kind collections the lists show (every owned card, sorted; the cards the mode may pick), the
/// excluded cards, and what a tap does in the picking modes.
/// </summary>
public sealed partial class UI_Card
{
    /// <summary>
    /// Keyed by gain index, with an integer type that differs by kind. The order of entries is the
    /// order of display, which is why sorting replaces the dictionary.
    /// </summary>
    public readonly Dictionary<UserCardCollectionType, OrderedDictionary<ushort, User_Units>> Dic_UserHeroCardInfo = [];
    public readonly Dictionary<UserCardCollectionType, OrderedDictionary<uint, User_weapon>> Dic_UserWpnCardInfo = [];
    public readonly Dictionary<UserCardCollectionType, OrderedDictionary<ushort, User_Skill>> Dic_UserSkillCardInfo =
    [];

    /// <summary>Rebuilds both collections of every kind from the user model and sorts the shown tab.</summary>
    public void RefreshUserCardData()
    {
        // The cached lists were made from the collections replaced below. The sort further down
        // drops the cache of the shown kind alone, so the others must go here.
        shownCards.Clear();
        var heroes = new OrderedDictionary<ushort, User_Units>();
        foreach (var (gain, card) in Player.User_Units)
            if (card.Unitidx != 0)
                heroes[gain] = card;
        var weapons = new OrderedDictionary<uint, User_weapon>();
        foreach (var (gain, card) in Player.User_Weapons)
            if (card.WpnIdx != 0)
                weapons[gain] = card;
        var skills = new OrderedDictionary<ushort, User_Skill>();
        foreach (var (gain, card) in Player.User_Skills)
            if (card.SkillIdx != 0)
                skills[gain] = card;
        // All must be filled before UserCardSort, which reads it through Cards. WithoutExept
        // shares the same dictionary only until the filter below replaces it.
        Dic_UserHeroCardInfo[UserCardCollectionType.All] = Dic_UserHeroCardInfo[UserCardCollectionType.WithoutExept] =
            heroes;
        Dic_UserWpnCardInfo[UserCardCollectionType.All] = Dic_UserWpnCardInfo[UserCardCollectionType.WithoutExept] =
            weapons;
        Dic_UserSkillCardInfo[UserCardCollectionType.All] = Dic_UserSkillCardInfo[UserCardCollectionType.WithoutExept] =
            skills;
        UserCardSort();
        // The filter walks the local dictionaries, while the sort has put a new one under All.
        // WithoutExept therefore keeps the order of the user model, even for the tab just sorted.
        Dic_UserHeroCardInfo[UserCardCollectionType.WithoutExept] = Without(heroes, g => g);
        Dic_UserWpnCardInfo[UserCardCollectionType.WithoutExept] = Without(weapons, g => (int)g);
        Dic_UserSkillCardInfo[UserCardCollectionType.WithoutExept] = Without(skills, g => g);
    }

    /// <summary>
    /// gainOf brings the key to int, the type Lst_ExceptCards holds. With gains 3, 5 and 8 and 5
    /// excluded, the result is a new dictionary of 3 and 8; the source stays whole.
    /// </summary>
    OrderedDictionary<TKey, TCard> Without<TKey, TCard>(OrderedDictionary<TKey, TCard> all, Func<TKey, int> gainOf)
        where TKey : notnull
    {
        var left = new OrderedDictionary<TKey, TCard>();
        foreach (var (gain, card) in all)
            if (!Lst_ExceptCards.Contains(gainOf(gain)))
                left[gain] = card;
        return left;
    }

    /// <summary>The cards of a collection as the screen shows them, in the collection's order.</summary>
    public List<CardInfo> Cards(CardListKind kind, UserCardCollectionType collection = UserCardCollectionType.All)
    {
        // The list and its CardInfo objects are new at every call, so a caller may sort them
        // freely. The collection must exist: before the first RefreshUserCardData the indexer
        // below throws.
        var cards = new List<CardInfo>();
        switch (kind)
        {
            case CardListKind.Hero:
                foreach (var card in Dic_UserHeroCardInfo[collection].Values)
                    cards.Add(InfoOf(card));
                break;
            case CardListKind.Weapon:
                foreach (var card in Dic_UserWpnCardInfo[collection].Values)
                    cards.Add(InfoOf(card));
                break;
            default:
                foreach (var card in Dic_UserSkillCardInfo[collection].Values)
                    cards.Add(InfoOf(card));
                break;
        }
        return cards;
    }

    /// <summary>The cards of every kind's whole collection as the lists show them, made once per rebuild or sort.</summary>
    readonly Dictionary<CardListKind, List<CardInfo>> shownCards = [];

    /// <summary>A kind's whole collection as the lists bind it: read, never changed, by the callers.</summary>
    List<CardInfo> AllCards(CardListKind kind)
    {
        // Before the first rebuild the answer is an empty list that is not cached, so the first
        // call after the rebuild makes the real one.
        if (!Dic_UserHeroCardInfo.ContainsKey(UserCardCollectionType.All))
            return [];
        if (!shownCards.TryGetValue(kind, out var cards))
            shownCards[kind] = cards = Cards(kind);
        return cards;
    }

    static CardInfo InfoOf(User_Units c) => new(c.GainIndex, (int)c.Unitidx, c.RefLv, c.ItRk, c.RefExp, c.LockFlg, 0);

    static CardInfo InfoOf(User_weapon c) =>
        new((int)c.GainWpnIdx, (int)c.WpnIdx, c.RefLv, c.ItRk, c.RefExp, c.LockFlg, 0);

    static CardInfo InfoOf(User_Skill c) =>
        new(c.GainSkillIdx, (int)c.SkillIdx, c.RefLv, c.ItRk, c.RefExp, c.LockFlg, 0);

    /// <summary>A card of the user model by kind and gain index (a skill by the low 8 bits), or none.</summary>
    public CardInfo? Get_MakeCardInfoForCardListKind(CardListKind kind, int gainCardIdex) =>
        kind switch
        {
            CardListKind.Hero => Player.User_Units.TryGetValue((ushort)gainCardIdex, out var h) ? InfoOf(h) : null,
            CardListKind.Weapon => Player.User_Weapons.TryGetValue((uint)gainCardIdex, out var w) ? InfoOf(w) : null,
            _ => Player.User_Skills.TryGetValue((byte)gainCardIdex, out var s) ? InfoOf(s) : null,
        };

    /// <summary>The same, looked up in the screen's collection of every owned card.</summary>
    public CardInfo? GetCardInfo(int idx, CardListKind knd) =>
        knd switch
        {
            CardListKind.Hero => Dic_UserHeroCardInfo[UserCardCollectionType.All].TryGetValue((ushort)idx, out var h)
                ? InfoOf(h)
                : null,
            CardListKind.Weapon => Dic_UserWpnCardInfo[UserCardCollectionType.All].TryGetValue((uint)idx, out var w)
                ? InfoOf(w)
                : null,
            _ => Dic_UserSkillCardInfo[UserCardCollectionType.All].TryGetValue((byte)idx, out var s) ? InfoOf(s) : null,
        };

    /// <summary>
    /// The gain index is narrowed to the key type of its kind. The last arm serves skills and would
    /// also take any other kind.
    /// </summary>
    bool IsEquipped(CardListKind kind, int gain) =>
        kind switch
        {
            CardListKind.Hero => Player.IsEquipHero((ushort)gain),
            CardListKind.Weapon => Player.IsEquipWeapon((uint)gain),
            _ => Player.IsEquipSkill((byte)gain),
        };

    /// <summary>Sorts the shown tab's collection of every card, stably, from its current order.</summary>
    public void UserCardSort()
    {
        var kind = NowCardListViewKind;
        // A comparison runs many times for one card, so the user model's answer is kept by gain
        // index for the length of this sort.
        var seen = new Dictionary<int, bool>();
        bool Seen(CardInfo c) =>
            seen.TryGetValue(c.GainCardIdx, out var s)
                ? s
                : seen[c.GainCardIdx] = Player.IsContainConfirmCardData(kind, c.GainCardIdx);
        // Each step binds the result of one criterion and falls through to the next on 0.
        // Descending takes equipped, unseen, higher rank, higher level; ascending takes equipped,
        // lower rank, lower level, lower card index, seen. Equipped cards lead both ways: an
        // equipped card of rank 1 stands before an unequipped one of rank 5.
        Comparison<CardInfo> order =
            SortKnd == SortKind.Desending
                ? (a, b) =>
                    First(IsEquipped(kind, a.GainCardIdx), IsEquipped(kind, b.GainCardIdx)) is var e and not 0 ? e
                    : First(!Seen(a), !Seen(b)) is var n and not 0 ? n
                    : b.ItRk != a.ItRk ? b.ItRk.CompareTo(a.ItRk)
                    : b.RefLv.CompareTo(a.RefLv)
                : (a, b) =>
                    First(IsEquipped(kind, a.GainCardIdx), IsEquipped(kind, b.GainCardIdx)) is var e and not 0 ? e
                    : a.ItRk != b.ItRk ? a.ItRk.CompareTo(b.ItRk)
                    : a.RefLv != b.RefLv ? a.RefLv.CompareTo(b.RefLv)
                    : a.CardIdx != b.CardIdx ? a.CardIdx.CompareTo(b.CardIdx)
                    : First(Seen(a), Seen(b));
        var cards = Cards(kind);
        StableSort(cards, order);
        // A second pass puts the cards that may be picked in front. It relies on the sort being
        // stable: with A and C excluded, the order A, B, C, D becomes B, D, A, C, and each group
        // keeps the order of the first pass.
        if (IsPickingMode)
            StableSort(
                cards,
                (a, b) => First(!IsContainInExceptLst(a.GainCardIdx), !IsContainInExceptLst(b.GainCardIdx))
            );
        Reorder(kind, cards);
    }

    /// <summary>-1 when only the first holds, 1 when only the second, 0 otherwise: holders come first.</summary>
    static int First(bool a, bool b) =>
        a == b ? 0
        : a ? -1
        : 1;

    /// <summary>An insertion sort: equal cards keep the order they had.</summary>
    static void StableSort(List<CardInfo> cards, Comparison<CardInfo> order)
    {
        // List.Sort alone does not keep equal cards in order, so each card carries its starting
        // position, which breaks ties. Two different entries therefore never compare as equal.
        var keyed = new List<(CardInfo Card, int At)>(cards.Count);
        for (var i = 0; i < cards.Count; i++)
            keyed.Add((cards[i], i));
        keyed.Sort((x, y) => order(x.Card, y.Card) is var c and not 0 ? c : x.At.CompareTo(y.At));
        for (var i = 0; i < cards.Count; i++)
            cards[i] = keyed[i].Card;
    }

    void Reorder(CardListKind kind, List<CardInfo> order)
    {
        // The cached list still has the old order; AllCards makes it again at its next call.
        shownCards.Remove(kind);
        switch (kind)
        {
            case CardListKind.Hero:
                Dic_UserHeroCardInfo[UserCardCollectionType.All] = Rebuilt(
                    Dic_UserHeroCardInfo[UserCardCollectionType.All],
                    order,
                    c => (ushort)c.GainCardIdx
                );
                break;
            case CardListKind.Weapon:
                Dic_UserWpnCardInfo[UserCardCollectionType.All] = Rebuilt(
                    Dic_UserWpnCardInfo[UserCardCollectionType.All],
                    order,
                    c => (uint)c.GainCardIdx
                );
                break;
            default:
                Dic_UserSkillCardInfo[UserCardCollectionType.All] = Rebuilt(
                    Dic_UserSkillCardInfo[UserCardCollectionType.All],
                    order,
                    c => (ushort)c.GainCardIdx
                );
                break;
        }
    }

    static OrderedDictionary<TKey, TCard> Rebuilt<TKey, TCard>(
        OrderedDictionary<TKey, TCard> from,
        List<CardInfo> order,
        Func<CardInfo, TKey> keyOf
    )
        where TKey : notnull
    {
        // The order must name the same cards as the source: a key the source lacks throws, and a
        // card missing from the order would be lost from the collection.
        var sorted = new OrderedDictionary<TKey, TCard>();
        foreach (var card in order)
            sorted[keyOf(card)] = from[keyOf(card)];
        return sorted;
    }

    public void ResponseBtn_Sorting()
    {
        // Switches between 0 and 1: from 0 the sum is 1 and is kept, from 1 it is 2 and wraps to
        // 0. The number is then read as a SortKind.
        SortProcessIndex = SortProcessIndex + 1 > 1 ? 0 : SortProcessIndex + 1;
        SortKnd = (SortKind)SortProcessIndex;
        Activate_MarkSortOJ(SortKnd);
        UserCardSort();
        RefreshVisibleCells();
    }

    public void Activate_MarkSortOJ(SortKind nowsort)
    {
        // Lights the icon whose position equals the sort's numeric value, and turns the others
        // off.
        for (var i = 0; i < Lst_CardSortMarkIcon.Count; i++)
            Lst_CardSortMarkIcon[i].SetActive(i == (int)nowsort);
    }

    /// <summary>The gain indexes of the equipped cards of a kind: the hero, the weapon, or both skills.</summary>
    public int[] Get_UsingGainCardIndexAboutCardListKind(CardListKind knd) =>
        knd switch
        {
            CardListKind.Hero => [Player.User_useUnit.GainUnitidx],
            CardListKind.Weapon => [(int)Player.User_useUnit.GainWpnidex],
            CardListKind.Skill => [Player.User_useUnit.GainSkillIndexies[0], Player.User_useUnit.GainSkillIndexies[1]],
            _ => [],
        };

    /// <summary>
    /// Keeps a gain index from being listed twice, since a card can be both equipped and locked.
    /// The list does not record the kind, and kinds may share indexes, so its entries are meant for
    /// the tab they were taken from.
    /// </summary>
    void AddExcept(int gain)
    {
        if (!Lst_ExceptCards.Contains(gain))
            Lst_ExceptCards.Add(gain);
    }

    void AddExceptEquipped()
    {
        foreach (var gain in Get_UsingGainCardIndexAboutCardListKind(NowCardListViewKind))
            AddExcept(gain);
    }

    public void AddExcept_LockCard()
    {
        foreach (var card in Cards(NowCardListViewKind))
            if (card.LockFlag)
                AddExcept(card.GainCardIdx);
    }

    /// <summary>Excludes every card that is not of the target's rank at level 5 or more.</summary>
    public void AddExcept_CombinationExceptionCard(CardInfo _targetCard)
    {
        // For a target of rank 3, a rank 3 card at level 5 stays available, while a rank 3 card at
        // level 4 and a rank 4 card at level 9 are excluded.
        foreach (var card in Cards(NowCardListViewKind))
            if (!(card.ItRk == _targetCard.ItRk && card.RefLv >= MinCombineLevel))
                AddExcept(card.GainCardIdx);
    }

    /// <summary>The lowest level a card must have to be combined into another.</summary>
    public const int MinCombineLevel = 5;

    public bool IsContainInExceptLst(int cardGainIdx) => Lst_ExceptCards.Contains(cardGainIdx);

    public bool IsContainInMatLst(int cardGainIdx) => CardMatIndexies.Contains(cardGainIdx);

    /// <summary>A cell's tap, after the cell has set its own state.</summary>
    public void Selected_Card(UIItem_CardElement selectedCard)
    {
        NowSelectCard = selectedCard;
        // Copied, because the cell can be set to another card later while the selection must stay.
        NowSelectCardInfo = new CardInfo(selectedCard.CardInfo);
        switch (NowModeKind)
        {
            case CardUIModeKind.Normal:
                Set_CardDetailView(CardDetailViewKind.DetailInfo, NowSelectCardInfo);
                return;
            case CardUIModeKind.Equipment:
                EquipAt(selectedCard);
                return;
        }
        // The remaining modes pick cards. A list cell adds or removes, a slot cell gives back, and
        // the redraw comes after the change so that the marks follow the new picks.
        if (selectedCard.cardUsingKnd == CardUsingKind.List)
            PickFromList(selectedCard);
        else if (selectedCard.cardUsingKnd == CardUsingKind.Slot)
            DropFromSlot(selectedCard);
        Set_CardUI();
        RefreshVisibleCells();
    }

    /// <summary>
    /// Hands out the mode's own list, not a copy, so that Add and Remove by the callers change the
    /// picks themselves.
    /// </summary>
    List<int> PickedListOfMode() =>
        NowModeKind switch
        {
            CardUIModeKind.Upgrade => Lst_UpgredeMaterialCardIndexies,
            CardUIModeKind.Combine => Lst_CombinationMaterialCardIndexies,
            _ => Lst_SellCardIndexies,
        };

    void PickFromList(UIItem_CardElement cell)
    {
        var picked = PickedListOfMode();
        // Points the shared reference at this mode's list. IsContainInMatLst reads it, and through
        // that the cells know which cards are picked.
        CardMatIndexies = picked;
        var gain = cell.CardInfo.GainCardIdx;
        // The Assigned state set by the cell is not enough: the mode's limit must leave room too,
        // and a card already listed is not added twice.
        if (
            MayAddOneMore(cell.CardInfo)
            && cell.CardButtonState == ButtonElementState.Assigned
            && !picked.Contains(gain)
        )
            picked.Add(gain);
        // Dropping has no limit to pass, so a full list can still be reduced. Removing an index
        // that is not there does nothing.
        if (cell.CardButtonState != ButtonElementState.Assigned)
            picked.Remove(gain);
    }

    /// <summary>
    /// Judges the list as it is before the tapped card joins. Combining takes as many materials as
    /// the tapped card's rank: at rank 3, counts 0 to 2 allow one more and 3 refuses. Upgrading
    /// needs a target and a free place, and stops once the sum reaches FullPercent; the test for a
    /// count above 0 lets the first material in even then.
    /// </summary>
    bool MayAddOneMore(CardInfo tapped) =>
        NowModeKind switch
        {
            CardUIModeKind.Sell => Lst_SellCardIndexies.Count < SELL_MAX_COUNT,
            CardUIModeKind.Combine => Lst_CombinationMaterialCardIndexies.Count < tapped.ItRk,
            _ => TargetCardInfo is not null
                && Lst_UpgredeMaterialCardIndexies.Count < UPGREDE_MAT_NEED_COUNT
                && !(
                    GetUpgredeValueOfMaterials(UpgradSumValueType.Percantage) >= FullPercent
                    && Lst_UpgredeMaterialCardIndexies.Count > 0
                ),
        };

    List<UIItem_CardElement> SlotCellsOfMode() =>
        NowModeKind switch
        {
            CardUIModeKind.Upgrade => Lst_UpgredeSlotCardElements,
            CardUIModeKind.Combine => Lst_CombinationCardElements,
            _ => Lst_SellCardElements,
        };

    /// <summary>
    /// A tap on a material or sale slot gives its card back. The equipped set's cells are slots too, but of any
    /// kind: a skill there may share its gain index with a picked hero, which it must not drop.
    /// </summary>
    void DropFromSlot(UIItem_CardElement slot)
    {
        if (!SlotCellsOfMode().Contains(slot))
            return;
        PickedListOfMode().Remove(slot.CardInfo.GainCardIdx);
        // The pick is already gone at this point; what follows only brings the matching list cell
        // into line, if the tab has cells.
        if (!Dic_CardElements.TryGetValue(NowCardListViewKind, out var cells))
            return;
        foreach (var cell in cells)
            if (cell.CardInfo.GainCardIdx == slot.CardInfo.GainCardIdx)
            {
                // Without this the list cell would stay Assigned, and the next tap on it would
                // toggle it to Normal and remove nothing, instead of picking the card again.
                cell.Clear_CardState();
                break;
            }
    }
}
