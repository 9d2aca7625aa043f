using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>
/// Upgrades a card by consuming cards of its kind. The success percent and the gold price come from the
/// table formulas, as the card screen shows them; the server rolls the chance. Success raises the level by
/// one; a failure keeps it. Either way the materials and the gold are spent, and the materials' experience
/// goes to the slot experience of the card.
/// </summary>
public sealed class SetItemRef() : Protocol(ProtocolName.SetItemRef)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var kind = ItemRules.CardKind(call.Params.Int(WebKey.RefItTp));
        var gain = call.Params.Integer(WebKey.RefItIdx, 0, uint.MaxValue);
        var list = call.Params.IntList(WebKey.MetarialList, ItemRules.MaxCardBatch);
        var collection = call.CollectionOf(call.UserId);
        var tables = CardTables.Read(call.Site.Tables, call.Now);
        var target = ItemRules.OwnedCard(collection, kind, gain);
        if (target.Level >= tables.MaxLevel)
            throw new ProtocolError(WebErrorKind.ImpossibleSetting, "the card is at the highest level");
        if (list.Count == 0)
            throw new ProtocolError(WebErrorKind.NotEnoughUpgradeMaterials, "no materials");
        var materials = ItemRules.SpendableCards(collection, kind, list, gain);

        var exp = materials.Sum(tables.CardExp);
        var percent = tables.Formula(CardTables.UpgradePercentFormula, exp, tables.CardExp(target));
        var price = tables.Formula(CardTables.UpgradePriceFormula, tables.RankValue(target.Rank), materials.Count);
        ItemRules.Pay(collection, ItemKind.Gold, CardTables.Whole(price), call.Now);

        var released = new List<OptionItemRow>();
        foreach (var material in materials)
            released.AddRange(collection.RemoveCard(kind, material.GainIdx));
        if (call.Site.Dice.NextDouble() * 100 < percent)
        {
            target = target with { Level = target.Level + 1 };
            collection.SaveCard(target);
        }
        collection.AddSlotExp(target.TableIdx, exp);

        return new JsonObject
        {
            [WebSection.user_goods] = Sections.Goods(collection.Goods()),
            [Sections.CardSection(kind)] = Sections.CardsOf(kind, [target], materials.Select(m => m.GainIdx)),
            [WebSection.user_option_items] = Sections.OptionItems(released),
            [WebSection.user_item_exps] = Sections.SlotExps(collection.SlotExps()),
        };
    }
}
