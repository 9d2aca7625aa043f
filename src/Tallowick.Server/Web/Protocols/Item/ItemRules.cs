using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>The checks that every card and option request shares; each refusal ends the request whole.</summary>
public static class ItemRules
{
    /// <summary>The most cards one upgrade consumes, and the most cards one sale takes.</summary>
    public const int MaxCardBatch = 10;

    /// <summary>The most option items one request may name.</summary>
    public const int MaxOptionBatch = 1000;

    /// <summary>The card kind a request names by its item type: hero, weapon or skill.</summary>
    public static ItemKind CardKind(int itemType) =>
        itemType switch
        {
            (int)ItemKind.Unit => ItemKind.Unit,
            (int)ItemKind.Weapon => ItemKind.Weapon,
            (int)ItemKind.Skill => ItemKind.Skill,
            _ => throw new ProtocolError(WebErrorKind.UndefinedValue, $"item type {itemType} is no card kind"),
        };

    /// <summary>1 for heroes, 2 for weapons, 3 for skills: the kind number in an option item's table index.</summary>
    public static int OptionKindOf(ItemKind card) => (int)card - (int)ItemKind.Unit + 1;

    public static CardRow OwnedCard(Collection collection, ItemKind kind, long gain) =>
        collection.Card(kind, gain) ?? throw new ProtocolError(WebErrorKind.DontHaveItems, $"no {kind} card {gain}");

    public static OptionItemRow OwnedOption(Collection collection, long gain) =>
        collection.OptionItem(gain) ?? throw new ProtocolError(WebErrorKind.DontHaveItems, $"no option item {gain}");

    /// <summary>The gain indexes of the equipped cards of a kind.</summary>
    public static HashSet<long> Equipped(Collection collection, ItemKind kind) =>
        collection.Loadout() is not { } loadout
            ? []
            : kind switch
            {
                ItemKind.Unit => [loadout.Unit],
                ItemKind.Weapon => [loadout.Weapon],
                _ => [loadout.Skill1, loadout.Skill2],
            };

    /// <summary>
    /// The cards a request consumes or sells: each named once, owned, unlocked, not equipped and not the
    /// request's target.
    /// </summary>
    public static List<CardRow> SpendableCards(Collection collection, ItemKind kind, List<int> gains, long target = -1)
    {
        Distinct(gains);
        var equipped = Equipped(collection, kind);
        var cards = new List<CardRow>(gains.Count);
        foreach (var gain in gains)
        {
            if (gain == target)
                throw new ProtocolError(WebErrorKind.DuplicateData, "the target is among the materials");
            var card = OwnedCard(collection, kind, gain);
            if (card.Locked)
                throw new ProtocolError(WebErrorKind.ExistUnlockItem, $"card {gain} is locked");
            if (equipped.Contains(gain))
                throw new ProtocolError(WebErrorKind.ImpossibleSetting, $"card {gain} is equipped");
            cards.Add(card);
        }
        return cards;
    }

    /// <summary>The option items a request consumes or sells: each named once, owned, unlocked and not fitted.</summary>
    public static List<OptionItemRow> SpendableOptions(Collection collection, List<int> gains, long target = -1)
    {
        Distinct(gains);
        var items = new List<OptionItemRow>(gains.Count);
        foreach (var gain in gains)
        {
            if (gain == target)
                throw new ProtocolError(WebErrorKind.DuplicateData, "the target is among the materials");
            var item = OwnedOption(collection, gain);
            if (item.Locked)
                throw new ProtocolError(WebErrorKind.ExistUnlockItem, $"option item {gain} is locked");
            if (item.Fitted)
                throw new ProtocolError(WebErrorKind.ImpossibleSetting, $"option item {gain} is fitted");
            items.Add(item);
        }
        return items;
    }

    public static void Distinct(List<int> gains)
    {
        if (gains.Distinct().Count() != gains.Count)
            throw new ProtocolError(WebErrorKind.DuplicateData, "an item is named twice");
    }

    /// <summary>Takes a price from a good, or refuses the request when the account holds too little.</summary>
    public static void Pay(Collection collection, ItemKind good, long price, DateTime now)
    {
        if (price <= 0)
            return;
        var held = collection.Good(good);
        if (held < price)
            throw new ProtocolError(WebErrorKind.NotEnoughGoods, $"{price} {good} asked, {held} held");
        collection.SetGood(good, held - price, now);
    }

    public static void Earn(Collection collection, ItemKind good, long amount, DateTime now)
    {
        if (amount > 0)
            collection.SetGood(good, collection.Good(good) + amount, now);
    }
}
