/*
 * Turns the store's rows into reply sections. Small builders shape one record or a keyed record
 * set, and AddState and AddGains put them into a reply that the caller has already begun. AddState
 * is more than formatting: renewing the limits saves each row it resets, so it needs a ledger that
 * may write. AddGains reads the collection as it stands, so a purchase must be applied to it
 * first.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>The reply sections of the store's records.</summary>
public static class ShopSections
{
    public static JsonObject Limits(IEnumerable<ShopLimitRow> rows) =>
        Sections.RecordSet(
            rows,
            row => row.ShopIdx,
            row => new JsonObject
            {
                [WebKey.ShopIdx] = row.ShopIdx,
                [WebKey.LimitCnt] = row.Count,
                [WebKey.mtime] = Sections.Date(row.Mtime),
            }
        );

    /// <summary>
    /// The dictionary key is both the record's key and its ShopTp; the value goes out whole as one
    /// number of bits.
    /// </summary>
    public static JsonObject Firsts(Dictionary<int, long> bits) =>
        Sections.RecordSet(
            bits,
            pair => pair.Key,
            pair => new JsonObject { [WebKey.ShopTp] = pair.Key, [WebKey.SpBitFlg] = pair.Value }
        );

    public static JsonObject Ads(IEnumerable<AdRow> rows) =>
        Sections.RecordSet(
            rows,
            row => row.Kind,
            row => new JsonObject
            {
                [WebKey.AdTp] = row.Kind,
                [WebKey.ShowCnt] = row.Count,
                [WebKey.mtime] = Sections.Date(row.Mtime),
            }
        );

    public static JsonObject CardShop(CardShopRow row) =>
        new() { [WebKey.RsCnt] = row.Refreshes, [WebKey.RsDate] = Sections.Date(row.Refreshed) };

    public static JsonObject CardOffers(IEnumerable<CardOfferRow> rows) =>
        Sections.RecordSet(
            rows,
            row => row.ShopIdx,
            row => new JsonObject
            {
                [WebKey.ShopIdx] = row.ShopIdx,
                [WebKey.SellItTp] = (int)row.Kind,
                [WebKey.SellItIdx] = row.ItemIdx,
                [WebKey.ItRk] = row.Rank,
                [WebKey.SalePer] = row.Sale,
                [WebKey.BuyFlg] = row.Bought ? 1 : 0,
            }
        );

    public static JsonObject Offer((int ShopIdx, DateTime Opened) offer) =>
        new() { [WebKey.ShopIdx] = offer.ShopIdx, [WebKey.OpTm] = Sections.Date(offer.Opened) };

    /// <summary>The store's records an account's state carries, with every limit and advert count renewed.</summary>
    public static void AddState(JsonObject data, ShopLedger ledger, DateTime now)
    {
        // Renewal comes before formatting: a row with Count 3 whose PeriodEnd is now or earlier is
        // saved as 0 and sent as 0, and it still appears in the section.
        data[WebSection.user_shop_limits] = Limits(ShopLimits.Renew(ledger, now));
        data[WebSection.user_ads] = Ads(AdWatch.Renew(ledger, now));
        data[WebSection.user_shop_firsts] = Firsts(ledger.Firsts());
        // With no offer in the ledger the section is left out, not sent empty.
        if (ledger.Offer() is { } offer)
            data[WebSection.user_shop_pops] = Offer(offer);
    }

    /// <summary>Goods and whatever cards and option items a purchase added.</summary>
    public static void AddGains(JsonObject data, Collection collection, ShopGoods goods)
    {
        data[WebSection.user_goods] = Sections.Goods(collection.Goods());
        foreach (var kind in new[] { ItemKind.Unit, ItemKind.Weapon, ItemKind.Skill })
        {
            // Each kind has its own section, so the gained cards are split by kind, and a kind
            // that gained nothing adds no section.
            var cards = goods.Cards.Where(card => card.Kind == kind).ToList();
            if (cards.Count > 0)
                data[Sections.CardSection(kind)] = Sections.CardsOf(kind, cards, []);
        }
        // Options holds gain indexes, not table indexes; the full rows are looked up in the
        // collection by them.
        if (goods.Options.Count > 0)
            data[WebSection.user_option_items] = Sections.OptionItems(
                collection.OptionItems().Where(item => goods.Options.Contains(item.GainIdx))
            );
        // Cards or option items alone are enough to send the books again; a purchase of plain
        // goods skips them.
        if (goods.Cards.Count + goods.Options.Count > 0)
            data[WebSection.user_books] = Sections.Books(collection.Books());
        if (goods.Codes.Count > 0)
        {
            // The whole list of codes is sent, not just the new ones, and the count comes from
            // that same list so the two sections agree.
            var codes = collection.Codes.All();
            data[WebSection.user_event_cnts] = Event.GetPavoCoopon.EventCounts(codes.Count);
            data[WebSection.pavo_coopons] = Event.GetPavoCoopon.Codes(codes);
        }
    }
}
