using System.Text.Json.Nodes;
using Tallowick.Protocol.Shop;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>
/// Buys a shop entry or a card-shop offer. Only the index comes from the client: the server takes the price,
/// the goods it is paid with, the limit and the contents from its own tables, and refuses the purchase whole
/// when the limit is used up or the goods do not reach. A free entry is claimed for a watched advert. The
/// reply carries the goods and whatever the purchase added, from which the client reports the gains.
/// </summary>
public sealed class ShopBuyItem() : Protocol(ProtocolName.ShopBuyItem)
{
    static readonly HashSet<ItemKind> Payable = [ItemKind.Gem, ItemKind.Gold, ItemKind.Blackcoin];

    public override JsonObject Handle(ProtocolCall call)
    {
        var shopIdx = call.Params.Int(WebKey.ShopIdx);
        var ledger = new ShopLedger(call.Db, call.Tx, call.UserId);
        var collection = call.CollectionOf(call.UserId);
        var tables = ShopTables.Read(call.Site.Tables, call.Now);
        var goods = new ShopGoods(collection, tables, call.Site.Dice, call.Now);
        var data = new JsonObject();
        if (CardShopSlots.Holds(shopIdx))
        {
            CardShop.Buy(ledger, tables, goods, collection, call.Site.Dice, shopIdx, call.Now);
            data[WebSection.user_card_shop_items] = ShopSections.CardOffers(ledger.CardOffers());
        }
        else
            BuyEntry(ledger, collection, tables, goods, Entry(tables, shopIdx, call.Now), call.Now);
        ShopSections.AddGains(data, collection, goods);
        ShopSections.AddState(data, ledger, call.Now);
        return data;
    }

    static ShopEntry Entry(ShopTables tables, int shopIdx, DateTime now)
    {
        if (!tables.Entries.TryGetValue(shopIdx, out var entry))
            throw new ProtocolError(WebErrorKind.UndefinedValue, "no such shop entry");
        if (!tables.OnSale(entry, now) || !(entry.IsFree || Payable.Contains(entry.PayKind)))
            throw new ProtocolError(WebErrorKind.CannotBuy, "the entry is not on sale");
        return entry;
    }

    static void BuyEntry(
        ShopLedger ledger,
        Collection collection,
        ShopTables tables,
        ShopGoods goods,
        ShopEntry entry,
        DateTime now
    )
    {
        ShopLimits.Renew(ledger, now);
        ShopLimits.Count(ledger, entry, now);
        if (entry.IsFree)
            AdWatch.Count(ledger, tables, AdWatch.FreeGem, now);
        else
            Item.ItemRules.Pay(collection, entry.PayKind, entry.Price, now);
        goods.Give(entry.SellKind, entry.SellIdx, entry.SellNum);
        foreach (var (kind, idx, num) in tables.Bonuses.GetValueOrDefault(entry.ShopIdx) ?? [])
            goods.Give(kind, idx, num);
        if (entry.RemovesAds && entry.SellKind != ItemKind.AdRemove)
            goods.Give(ItemKind.AdRemove, 0, 1);
        GiveFirstBonus(ledger, tables, goods, entry.ShopIdx);
    }

    /// <summary>The first purchase of an entry with a first-purchase row brings its bonus, once: one bit per entry of its tab.</summary>
    static void GiveFirstBonus(ShopLedger ledger, ShopTables tables, ShopGoods goods, int shopIdx)
    {
        if (!tables.Firsts.TryGetValue(shopIdx, out var bonus))
            return;
        var tab = shopIdx / 100;
        var bits = ledger.Firsts().GetValueOrDefault(tab);
        var bit = 1L << ((shopIdx % 100 + 31) % 32);
        if ((bits & bit) != 0)
            return;
        goods.Give(bonus.Kind, bonus.Idx, bonus.Num);
        ledger.SaveFirsts(tab, bits | bit);
    }
}
