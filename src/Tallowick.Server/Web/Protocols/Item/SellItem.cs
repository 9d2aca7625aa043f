using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>
/// Sells cards of one kind, or option items, for gold: each brings the sell formula of its rank value, and
/// the total is rounded to a whole number as the sale window shows it. A rank without a rank row brings
/// nothing. Equipped, fitted and locked items are not for sale.
/// </summary>
public sealed class SellItem() : Protocol(ProtocolName.SellItem)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var type = call.Params.Int(WebKey.ItTp);
        var options = type == (int)ItemKind.OptionItem;
        var kind = options ? ItemKind.OptionItem : ItemRules.CardKind(type);
        var list = call.Params.IntList(WebKey.ItemList, options ? ItemRules.MaxOptionBatch : ItemRules.MaxCardBatch);
        var collection = call.CollectionOf(call.UserId);
        var tables = CardTables.Read(call.Site.Tables, call.Now);
        var data = new JsonObject();
        List<int> ranks;
        if (options)
        {
            var items = ItemRules.SpendableOptions(collection, list);
            foreach (var item in items)
                collection.RemoveOptionItem(item.GainIdx);
            ranks = [.. items.Select(item => item.Rank)];
            data[WebSection.user_option_items] = Sections.OptionItems([], items.Select(item => item.GainIdx));
        }
        else
        {
            var cards = ItemRules.SpendableCards(collection, kind, list);
            var released = new List<OptionItemRow>();
            foreach (var card in cards)
                released.AddRange(collection.RemoveCard(kind, card.GainIdx));
            ranks = [.. cards.Select(card => card.Rank)];
            data[Sections.CardSection(kind)] = Sections.CardsOf(kind, [], cards.Select(card => card.GainIdx));
            data[WebSection.user_option_items] = Sections.OptionItems(released);
        }
        var total = 0f;
        foreach (var rank in ranks.Where(tables.HasRank))
            total += tables.Formula(CardTables.SellPriceFormula, tables.RankValue(rank), 0);
        ItemRules.Earn(collection, ItemKind.Gold, CardTables.Whole(total), call.Now);
        data[WebSection.user_goods] = Sections.Goods(collection.Goods());
        return data;
    }
}
