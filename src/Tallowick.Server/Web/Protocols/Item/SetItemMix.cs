using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>
/// Combines into a higher rank. A card at the highest level takes as many other cards of its rank, each at
/// level 5 or more, as its rank number, costs the combine formula's gems, and comes back one rank higher at
/// level 1. An option item takes the combine rule's number of unfitted items of its kind and rank and costs
/// the rule's gold. The guide book follows the new rank.
/// </summary>
public sealed class SetItemMix() : Protocol(ProtocolName.SetItemMix)
{
    /// <summary>The lowest level a card must have to be combined into another.</summary>
    public const int MinMaterialLevel = 5;

    public override JsonObject Handle(ProtocolCall call)
    {
        var type = call.Params.Int(WebKey.ItTp);
        var gain = call.Params.Integer(WebKey.ItIdx, 0, uint.MaxValue);
        var list = call.Params.IntList(WebKey.MetarialList, ItemRules.MaxOptionBatch);
        var collection = call.CollectionOf(call.UserId);
        var tables = CardTables.Read(call.Site.Tables, call.Now);
        var data =
            type == (int)ItemKind.OptionItem
                ? Options(call, collection, tables, gain, list)
                : Cards(call, collection, tables, ItemRules.CardKind(type), gain, list);
        data[WebSection.user_goods] = Sections.Goods(collection.Goods());
        data[WebSection.user_books] = Sections.Books(collection.Books());
        return data;
    }

    static JsonObject Cards(
        ProtocolCall call,
        Collection collection,
        CardTables tables,
        ItemKind kind,
        long gain,
        List<int> list
    )
    {
        var target = ItemRules.OwnedCard(collection, kind, gain);
        if (target.Rank >= tables.TopRank)
            throw new ProtocolError(WebErrorKind.ImpossibleSetting, "the card is at the top rank");
        if (target.Level < tables.MaxLevel)
            throw new ProtocolError(WebErrorKind.InsufficientLevel, "the card is below the highest level");
        var materials = ItemRules.SpendableCards(collection, kind, list, gain);
        if (materials.Count != target.Rank || materials.Any(m => m.Rank != target.Rank || m.Level < MinMaterialLevel))
            throw new ProtocolError(WebErrorKind.NotEnoughUpgradeMaterials, "the materials do not fit the rule");
        var price = tables.Formula(CardTables.CombinePriceFormula, tables.RankValue(target.Rank), 0);
        ItemRules.Pay(collection, ItemKind.Gem, CardTables.Whole(price), call.Now);
        var released = new List<OptionItemRow>();
        foreach (var material in materials)
            released.AddRange(collection.RemoveCard(kind, material.GainIdx));
        target = target with { Rank = target.Rank + 1, Level = 1 };
        collection.SaveCard(target);
        collection.RaiseBook(target.TableIdx, target.Rank);
        return new JsonObject
        {
            [Sections.CardSection(kind)] = Sections.CardsOf(kind, [target], materials.Select(m => m.GainIdx)),
            [WebSection.user_option_items] = Sections.OptionItems(released),
        };
    }

    static JsonObject Options(ProtocolCall call, Collection collection, CardTables tables, long gain, List<int> list)
    {
        var target = ItemRules.OwnedOption(collection, gain);
        if (tables.Mix(target.Rank) is not { } rule)
            throw new ProtocolError(WebErrorKind.ImpossibleSetting, "no combine rule for the item's rank");
        var materials = ItemRules.SpendableOptions(collection, list, gain);
        if (materials.Count != rule.Count || materials.Any(m => m.Rank != target.Rank || m.FitsKind != target.FitsKind))
            throw new ProtocolError(WebErrorKind.NotEnoughUpgradeMaterials, "the materials do not fit the rule");
        ItemRules.Pay(collection, ItemKind.Gold, rule.Gold, call.Now);
        foreach (var material in materials)
            collection.RemoveOptionItem(material.GainIdx);
        target = target with { Rank = target.Rank + 1 };
        collection.SaveOptionItem(target);
        collection.RaiseBook(target.TableIdx, target.Rank);
        return new JsonObject
        {
            [WebSection.user_option_items] = Sections.OptionItems([target], materials.Select(m => m.GainIdx)),
        };
    }
}
