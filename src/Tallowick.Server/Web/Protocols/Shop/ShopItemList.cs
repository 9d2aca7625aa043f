/*
 * Answers with the card shop of one moment: the ledger, collection and tables are all taken for
 * the same caller and time. A requested refresh runs first, then today's shop and offers are read,
 * and last come the goods and the store's other records.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>The caller's card shop of today, drawn anew for a paid refresh when "Reset" asks for one.</summary>
public sealed class ShopItemList() : Protocol(ProtocolName.ShopItemList)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var reset = call.Params.Bool(WebKey.Reset);
        var ledger = new ShopLedger(call.Db, call.Tx, call.UserId);
        var collection = call.CollectionOf(call.UserId);
        var tables = ShopTables.Read(call.Site.Tables, call.Now);
        // Comes before Today and before the goods are listed below, so that the reply shows the
        // offers and totals as the refresh left them.
        if (reset)
            CardShop.Refresh(ledger, collection, tables, call.Site.Dice, call.Now);
        var (shop, offers) = CardShop.Today(ledger, tables, call.Site.Dice, call.Now);
        var data = new JsonObject
        {
            [WebSection.user_card_shops] = ShopSections.CardShop(shop),
            [WebSection.user_card_shop_items] = ShopSections.CardOffers(offers),
            [WebSection.user_goods] = Sections.Goods(collection.Goods()),
        };
        ShopSections.AddState(data, ledger, call.Now);
        return data;
    }
}
