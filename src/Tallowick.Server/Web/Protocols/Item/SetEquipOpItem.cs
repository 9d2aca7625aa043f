using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>
/// Fits option items into card slots, or takes them out (an entry whose card kind is 0), entry by entry in
/// the list's order. A slot takes an item of the card's kind once the card's slot experience has reached the
/// slot's threshold; the gun-type rule decides what a weapon takes; a card carries one item of each type but
/// any number of sub-skill items; an item already in the slot is taken out, and an item fitted elsewhere
/// moves.
/// </summary>
public sealed class SetEquipOpItem() : Protocol(ProtocolName.SetEquipOpItem)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var entries = call.Params.ObjectList(WebKey.OpEqList, ItemRules.MaxOptionBatch);
        var collection = call.CollectionOf(call.UserId);
        var tables = CardTables.Read(call.Site.Tables, call.Now);
        var named = new HashSet<long>();
        var changed = new SortedSet<long>();
        foreach (var entry in entries)
        {
            var gain = entry.Integer(WebKey.OtIdx, 0, ushort.MaxValue);
            if (!named.Add(gain))
                throw new ProtocolError(WebErrorKind.DuplicateData, $"option item {gain} is named twice");
            var item = ItemRules.OwnedOption(collection, gain);
            var cardType = entry.Int(WebKey.EqItTp);
            if (cardType == 0)
                collection.SaveOptionItem(item with { CardKind = ItemKind.None, CardGain = 0, Slot = 0 });
            else
                Fit(
                    collection,
                    tables,
                    item,
                    ItemRules.CardKind(cardType),
                    entry.Integer(WebKey.EqItIdx, 0, uint.MaxValue),
                    entry.Integer(WebKey.EqSlIdx, 0, byte.MaxValue),
                    changed
                );
            changed.Add(gain);
        }
        var items = collection.OptionItems().Where(item => changed.Contains(item.GainIdx));
        return new JsonObject { [WebSection.user_option_items] = Sections.OptionItems(items) };
    }

    static void Fit(
        Collection collection,
        CardTables tables,
        OptionItemRow item,
        ItemKind kind,
        long cardGain,
        long slot,
        SortedSet<long> changed
    )
    {
        var card = ItemRules.OwnedCard(collection, kind, cardGain);
        if (item.FitsKind != ItemRules.OptionKindOf(kind))
            throw new ProtocolError(WebErrorKind.ImpossibleSetting, "the item is for another card kind");
        var thresholds = tables.SlotExps(kind);
        if (slot < 1 || slot > thresholds.Count)
            throw new ProtocolError(WebErrorKind.ImpossibleSetting, $"the card has no slot {slot}");
        if ((collection.SlotExp(card.TableIdx) ?? -1) < thresholds[(int)slot - 1])
            throw new ProtocolError(WebErrorKind.InsufficientLevel, $"slot {slot} is not open");
        var type = OptionFit.TypeOfIndex(item.TableIdx);
        var gunType = kind == ItemKind.Weapon ? tables.GunType(card.TableIdx) : 0;
        if (!OptionFit.Fits(type, gunType))
            throw new ProtocolError(WebErrorKind.ImpossibleSetting, "the item's type does not go on the card");
        var onCard = collection
            .OptionItems()
            .Where(o => o.GainIdx != item.GainIdx && o.Fitted && o.CardKind == kind && o.CardGain == cardGain)
            .ToList();
        if (type != OptionFit.SubSkill && onCard.Any(o => o.Slot != slot && OptionFit.TypeOfIndex(o.TableIdx) == type))
            throw new ProtocolError(WebErrorKind.DuplicateData, "the card already carries an item of the type");
        foreach (var occupant in onCard.Where(o => o.Slot == slot))
        {
            collection.SaveOptionItem(occupant with { CardKind = ItemKind.None, CardGain = 0, Slot = 0 });
            changed.Add(occupant.GainIdx);
        }
        collection.SaveOptionItem(item with { CardKind = kind, CardGain = cardGain, Slot = (int)slot });
    }
}
