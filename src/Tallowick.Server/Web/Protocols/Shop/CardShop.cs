using Tallowick.Protocol.Shop;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>
/// The daily card shop: six offers in the fixed slots, drawn anew each day or for a paid refresh. The slots
/// hold a hero, a weapon, a skill, an option item, a card of any kind and a free card; the others may be on
/// sale.
/// </summary>
public static class CardShop
{
    /// <summary>Sale percentages a paid offer may carry, drawn alike.</summary>
    static readonly int[] Sales = [0, 0, 10, 20, 30, 50];

    /// <summary>The chance of each rank out of 100 for an offer.</summary>
    static readonly int[] RankChances = [45, 30, 15, 8, 2];

    /// <summary>The shop of today: drawn first when the stored one is of an earlier day, or there is none.</summary>
    public static (CardShopRow Shop, List<CardOfferRow> Offers) Today(
        ShopLedger ledger,
        ShopTables tables,
        Random dice,
        DateTime now
    )
    {
        var shop = ledger.CardShop();
        if (shop is null || shop.Day != now.Date)
        {
            shop = new CardShopRow(now.Date, 0, shop?.Refreshed ?? DateTime.MinValue);
            ledger.SaveCardShop(shop);
            Draw(ledger, tables, dice);
        }
        return (shop, ledger.CardOffers());
    }

    /// <summary>A paid refresh: its price in gems grows with each one bought today.</summary>
    public static void Refresh(ShopLedger ledger, Collection collection, ShopTables tables, Random dice, DateTime now)
    {
        var (shop, _) = Today(ledger, tables, dice, now);
        Item.ItemRules.Pay(collection, ItemKind.Gem, ShopPrice.CardShopRefresh(shop.Refreshes), now);
        ledger.SaveCardShop(shop with { Refreshes = shop.Refreshes + 1, Refreshed = now });
        Draw(ledger, tables, dice);
    }

    static void Draw(ShopLedger ledger, ShopTables tables, Random dice)
    {
        ItemKind[] kinds =
        [
            ItemKind.Unit,
            ItemKind.Weapon,
            ItemKind.Skill,
            ItemKind.OptionItem,
            ItemKind.None,
            ItemKind.None,
        ];
        for (var slot = 0; slot < CardShopSlots.Count; slot++)
        {
            var shopIdx = CardShopSlots.First + slot;
            var kind = kinds[slot] == ItemKind.None ? AnyCard(dice) : kinds[slot];
            var pool = kind == ItemKind.OptionItem ? tables.DrawableOptions : tables.DrawableCards[kind];
            if (pool.Count == 0)
                (kind, pool) = (ItemKind.Unit, tables.DrawableCards[ItemKind.Unit]);
            var free = shopIdx == CardShopSlots.Free;
            ledger.SaveCardOffer(
                new CardOfferRow(
                    shopIdx,
                    kind,
                    pool.Count == 0 ? 0 : pool[dice.Next(pool.Count)],
                    free ? 1 : DrawRank(dice),
                    free ? 100 : Sales[dice.Next(Sales.Length)],
                    Bought: false
                )
            );
        }
    }

    static ItemKind AnyCard(Random dice) => (ItemKind)((int)ItemKind.Unit + dice.Next(3));

    static int DrawRank(Random dice)
    {
        var roll = dice.Next(100);
        for (var rank = 0; rank < RankChances.Length; rank++)
        {
            roll -= RankChances[rank];
            if (roll < 0)
                return rank + 1;
        }
        return 1;
    }

    /// <summary>
    /// Buys an offer of today's shop once, for its price with the sale taken off, paid in its rank's goods.
    /// </summary>
    public static void Buy(
        ShopLedger ledger,
        ShopTables tables,
        ShopGoods goods,
        Collection collection,
        Random dice,
        int shopIdx,
        DateTime now
    )
    {
        var (_, offers) = Today(ledger, tables, dice, now);
        var offer =
            offers.Find(o => o.ShopIdx == shopIdx)
            ?? throw new ProtocolError(Tallowick.Protocol.Web.WebErrorKind.UndefinedValue, "no such offer");
        if (offer.Bought)
            throw new ProtocolError(Tallowick.Protocol.Web.WebErrorKind.AlreadyHaveItems, "the offer was bought");
        var (pay, price) = tables.CardPrice(offer.Kind, offer.Rank) ?? (ItemKind.Gold, 0);
        Item.ItemRules.Pay(collection, pay, ShopPrice.AfterSale(price, offer.Sale), now);
        if (offer.Kind == ItemKind.OptionItem)
            goods.AddOption(offer.ItemIdx, offer.Rank);
        else
            goods.AddCard(offer.Kind, offer.ItemIdx, offer.Rank);
        ledger.SaveCardOffer(offer with { Bought = true });
    }
}
