/*
 * Loads the store, box, reward and sale-window tables into the dictionaries of TableDataManager
 * and answers lookups on them. The reader list calls the Applydata methods with one table's rows;
 * each hands ReadRows a callback that builds a record from a row's columns and stores it by key,
 * in nested dictionaries where one key is not enough. The lookups further down only read those
 * dictionaries, so until the tables have arrived they find no entries. Where a lookup returns a
 * list or the first match, the order in which records first arrived decides the result.
 */
using System.Text.Json;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;

namespace Tallowick.Client.Core.Tables;

/// <summary>Store entries, boxes, rewards, double-reward events and sale windows.</summary>
public sealed partial class TableDataManager
{
    /// <summary>
    /// Store indexes are grouped in hundreds, and the index divided by this size gives the tab
    /// number: entry 205 belongs to tab 2.
    /// </summary>
    const int ShopTabSize = 100;
    /// <summary>
    /// The ItSpKnd value that sends a price row to the card table; rows with another value go to
    /// Infos_ShopOpItemRankPers.
    /// </summary>
    const byte CardShopKind = 1;
    /// <summary>
    /// Inner key in Infos_ShopImgPaths under which GetMainShopImagePath looks for an entry's
    /// banner.
    /// </summary>
    const byte MainBannerImageKind = 2;
    /// <summary>
    /// Pairs a box index with the text id of its name. The indexes have a gap between 5 and 11, so
    /// Get_BoxName searches the pairs instead of indexing by position.
    /// </summary>
    static readonly (byte Box, int Text)[] BoxNameTexts =
    [
        (1, 545),
        (2, 546),
        (3, 547),
        (4, 548),
        (5, 13030),
        (11, 1201),
        (12, 1202),
        (13, 1203),
        (14, 1204),
        (15, 13031),
    ];
    /// <summary>
    /// Indexed by the numeric value of ShopPurLimitKind, so the order matters: kind 2 reads text
    /// 600. The leading 0 only keeps the later ids at their positions.
    /// </summary>
    static readonly int[] PurLimitTexts = [0, 599, 600, 601, 602];

    public void Applydata_Shop(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.shops,
            rows,
            row =>
            {
                var shop = new Infos_Shop
                {
                    ShopIdx = row.UShort("ShopIdx"),
                    SellItTp = row.Byte("SellItTp"),
                    SellItNum = row.UInt("SellItNum"),
                    BuyItTp = row.Byte("BuyItTp"),
                    BuyOriItNum = row.UInt("BuyOriItNum"),
                    BuyItNum = row.UInt("BuyItNum"),
                    SortIdx = row.Byte("SortIdx"),
                    OpenFlg = row.Byte("OpenFlg"),
                    PurLimit = row.Byte("PurLimit"),
                    AdDelFlg = row.Byte("AdDelFlg"),
                    OriginPrice = row.Text("OriginPrice"),
                    PurLimitKnd = (ShopPurLimitKind)row.Byte("PurLimitKnd"),
                    WorthTp = row.Byte("WorthTp"),
                    TitleIdx = row.Byte("TitleIdx"),
                    SellItIdx = row.UInt("SellItIdx"),
                };
                // The store comes after all columns are read, so a row that fails part-way throws
                // before this point and leaves an earlier record with the same index untouched.
                // The other readers here follow the same order.
                Infos_shops[shop.ShopIdx] = shop;
            }
        );

    public void Applydata_ShopBonusItem(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.shop_items,
            rows,
            row =>
            {
                var bonus = new Infos_ShopBonusItem
                {
                    ShopIdx = row.UShort("ShopIdx"),
                    SubIdx = row.Byte("SubIdx"),
                    SellItTp = (ITEMTYPE)row.Byte("SellItTp"),
                    SellItIdx = row.UInt("SellItIdx"),
                    SellItNum = row.UInt("SellItNum"),
                };
                // Keyed by store entry, then by SubIdx, so one entry can carry several bonus
                // items; a repeated pair replaces the earlier record.
                Put(Infos_ShopBonusItems, bonus.ShopIdx, bonus.SubIdx, bonus);
            }
        );

    public void Applydata_ShopFirst(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.shop_firsts,
            rows,
            row =>
            {
                var first = new Infos_ShopFirst
                {
                    ShopIdx = row.UShort("ShopIdx"),
                    RwdItTp = (ITEMTYPE)row.Byte("RwdItTp"),
                    RwdItIdx = row.UInt("RwdItIdx"),
                    RwdItNum = row.UShort("RwdItNum"),
                };
                // Keyed by store entry alone, so an entry has at most one such reward and the last
                // row for it wins.
                Infos_ShopFirsts[first.ShopIdx] = first;
            }
        );

    public void Applydata_ShopWeek(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.shop_weeks,
            rows,
            row =>
            {
                var week = new Infos_ShopWeek
                {
                    ShopIdx = row.UShort("ShopIdx"),
                    WkVal = row.Byte("WkVal"),
                    WkMax = row.Byte("WkMax"),
                };
                // An entry has a single record here; entries without a row are simply absent, and
                // a reader of this dictionary must expect that.
                Infos_ShopWeeks[week.ShopIdx] = week;
            }
        );

    public void Applydata_ShopPopup(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.shop_popups,
            rows,
            row =>
            {
                var popup = new Infos_ShopPopup
                {
                    ShopIdx = row.UShort("ShopIdx"),
                    MinLv = row.Byte("MinLv"),
                    MaxLv = row.Byte("MaxLv"),
                    RandPer = row.UShort("RandPer"),
                };
                // The level bounds and RandPer are stored as they come; nothing here checks that
                // MinLv is at most MaxLv.
                Infos_ShopPopups[popup.ShopIdx] = popup;
            }
        );

    public void Applydata_CardShopRankPersant(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.card_shop_rank_pers,
            rows,
            row =>
            {
                var price = new Infos_ShopCardRankPer
                {
                    ItRk = row.Byte("ItRk"),
                    BuyItTp = (ITEMTYPE)row.Byte("BuyItTp"),
                    BuyItNum = row.UInt("BuyItNum"),
                    ItSpKnd = row.Byte("ItSpKnd"),
                };
                // Both tables share one record type and are keyed by rank only. Splitting them by
                // ItSpKnd keeps a rank 3 card price and a rank 3 price of another kind from
                // overwriting each other.
                var table = price.ItSpKnd == CardShopKind ? Infos_ShopCardRankPers : Infos_ShopOpItemRankPers;
                table[price.ItRk] = price;
            }
        );

    public void Applydata_ShopProductId(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.shop_productids,
            rows,
            row =>
            {
                var product = new Infos_ShopProductId
                {
                    ShopIdx = row.UShort("ShopIdx"),
                    MktKnd = (MarketKind)row.Byte("MktKnd"),
                    ProductId = row.Text("ProductId"),
                };
                // The market is the outer key, so the same store entry can have a different
                // product id in each market. The product lookups below read the Google Play
                // branch.
                Put(Infos_ShopProductIds, product.MktKnd, product.ShopIdx, product);
            }
        );

    public void Applydata_ShopImgPath(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.shop_img_paths,
            rows,
            row =>
            {
                var image = new Infos_ShopImgPath
                {
                    ShopImgPathKnd = row.Byte("ShopImgPathKnd"),
                    ShopIdx = row.UShort("ShopIdx"),
                    ImagePath = row.Text("ImagePath"),
                };
                // Here the store entry is the outer key and the image kind the inner one, the
                // order GetMainShopImagePath relies on.
                Put(Infos_ShopImgPaths, image.ShopIdx, image.ShopImgPathKnd, image);
            }
        );

    /// <summary>Sale windows of store entries.</summary>
    public void Applydata_ShopItem_Time(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.event_shop_times,
            rows,
            row =>
            {
                var time = new Infos_ShopItemTime
                {
                    ShopIdx = row.UShort("ShopIdx"),
                    BuyStartTm = row.Date("BuyStartTm"),
                    BuyEndTm = row.Date("BuyEndTm"),
                };
                // Fills the windows keyed by ShopIdx. Applydata_ShopItemTime has nearly the same
                // name but reads another table and keys by ItemIdx, so the two must not be swapped
                // in the reader list.
                Infos_ShopItemTimes[time.ShopIdx] = time;
            }
        );

    /// <summary>Sale windows of event items.</summary>
    public void Applydata_ShopItemTime(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.event_item_times,
            rows,
            row =>
            {
                var time = new Infos_EventItemTime
                {
                    ItemIdx = row.UInt("ItemIdx"),
                    BuyStartTm = row.Date("BuyStartTm"),
                    BuyEndTm = row.Date("BuyEndTm"),
                };
                // The key is a uint item index, not a store index, so a ShopIdx cannot be used to
                // look up a window here.
                Infos_EventItemTimes[time.ItemIdx] = time;
            }
        );

    public void Applydata_Box(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.boxs,
            rows,
            row =>
            {
                var box = new Infos_Box
                {
                    BoxIdx = row.Byte("BoxIdx"),
                    BoxName = row.Text("BoxName"),
                    SellItTp = (ITEMTYPE)row.Byte("SellItTp"),
                    SellItNum = row.UInt("SellItNum"),
                    GetMinGold = row.UShort("GetMinGold"),
                    GetMaxGold = row.UShort("GetMaxGold"),
                    CardCnt = row.Byte("CardCnt"),
                    BnsBoxIdx = row.Byte("BnsBoxIdx"),
                };
                // The columns count from 1 and the array from 0, so RankPer1 lands in slot 0.
                // Infos_Box.Ranks sets how many columns a row must supply, and raising it makes
                // the reader ask for further columns.
                for (int i = 0; i < Infos_Box.Ranks; i++)
                    box.RankPersants[i] = row.UShort(Numbered("RankPer", i + 1));
                Infos_Boxs[box.BoxIdx] = box;
            }
        );

    public void Applydata_AttendRwd(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.attend_rewards,
            rows,
            row =>
            {
                var reward = new Infos_AttendReward
                {
                    AtdDay = row.Byte("AtdDay"),
                    RwdItNum = row.UShort("RwdItNum"),
                    RwdItTp = (ITEMTYPE)row.Byte("RwdItTp"),
                    RwdItIdx = row.UInt("RwdItIdx"),
                };
                // One reward per AtdDay; a second row for the same day replaces the first.
                Infos_AttendRewards[reward.AtdDay] = reward;
            }
        );

    public void Applydata_DoubleEventReward(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.reward_double_events,
            rows,
            row =>
            {
                // EvtWeek is cast straight to DayOfWeek, where 0 is Sunday and 6 is Saturday, so
                // the table's numbering has to match for a lookup by a date's DayOfWeek to find
                // the row.
                var window = new Infos_doubleEventsReward
                {
                    EvtWeek = (DayOfWeek)row.Byte("EvtWeek"),
                    EvtKind = (EVENT_KIND)row.Byte("EvtKind"),
                    SHour = row.Byte("SHour"),
                    EHour = row.Byte("EHour"),
                };
                // This table has three levels and Put creates only the innermost one when missing,
                // so the day's dictionary has to exist first.
                if (!Infos_DoubleEventReward.TryGetValue(window.EvtWeek, out var day))
                    Infos_DoubleEventReward[window.EvtWeek] = day = [];
                // Within a day the key is event kind, then start hour. One kind can therefore have
                // several windows a day, say from 12 and from 20, while two windows with the same
                // start hour collapse into the later row.
                Put(day, window.EvtKind, window.SHour, window);
            }
        );

    public void Applydata_PushReward(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.push_rewards,
            rows,
            row =>
            {
                var reward = new Infos_PushReward
                {
                    PushIdx = row.Byte("PushIdx"),
                    SHour = row.Byte("SHour"),
                    EHour = row.Byte("EHour"),
                    RwdItTp = (ITEMTYPE)row.Byte("RwdItTp"),
                    RwdItIdx = row.UShort("RwdItIdx"),
                    RwdItNum = row.UShort("RwdItNum"),
                };
                Infos_PushRewards[reward.PushIdx] = reward;
            }
        );

    public void Applydata_Shop_monthReward(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.shop_month_rewards,
            rows,
            row =>
            {
                var reward = new Infos_Shop_monthReward
                {
                    SellItTp = (ITEMTYPE)row.Byte("SellItTp"),
                    SubIdx = row.Byte("SubIdx"),
                    RwdItTp = (ITEMTYPE)row.Byte("RwdItTp"),
                    RwdItIdx = row.UInt("RwdItIdx"),
                    RwdItNum = row.UShort("RwdItNum"),
                };
                Infos_Shop_monthRewards[reward.SellItTp] = reward;
            }
        );

    public void Applydata_RouletteReward(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.roulette_rewards,
            rows,
            row =>
            {
                var reward = new Infos_RouletteReward
                {
                    RltIdx = row.Byte("RltIdx"),
                    RwdItTp = (ITEMTYPE)row.Byte("RwdItTp"),
                    RwdItIdx = row.UInt("RwdItIdx"),
                    RwdItNum = row.UShort("RwdItNum"),
                    RndPer = row.UShort("RndPer"),
                };
                // RndPer is kept as read; the rows are not summed or normalised here.
                Infos_RouletteRewards[reward.RltIdx] = reward;
            }
        );

    public void Applydata_SetBuff(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.set_bufs,
            rows,
            row =>
            {
                // BufKind has to be set before BufVal, because the next statement decides by it
                // whether the value column is read.
                var set = new Infos_SetBuf { SetIdx = row.UShort("SetIdx"), BufKind = (SetBufKnd)row.Byte("BufKind") };
                // The column holds thousandths: 150 becomes 0.15. Dividing by a float avoids
                // integer division, which would turn values under 1000 into 0. For NONE the column
                // is not read at all, so its content cannot make the row fail.
                set.BufVal = set.BufKind == SetBufKnd.NONE ? 0f : row.UInt("BufVal") / 1000f;
                set.MainWpnIdx = row.UInt("MainWpnIdx");
                set.SubWpnIdx = row.UInt("SubWpnIdx");
                set.DecoIdx1 = row.UInt("DecoIdx1");
                set.DecoIdx2 = row.UInt("DecoIdx2");
                set.DecoIdx3 = row.UInt("DecoIdx3");
                Infos_SetBuffs[set.SetIdx] = set;
            }
        );

    /// <summary>
    /// Goes from the box index to a text id and from there to TextDataManager. It does not use the
    /// BoxName column of Infos_Box, and an index without a pair gives empty text.
    /// </summary>
    public string Get_BoxName(byte boxidx)
    {
        foreach (var (box, text) in BoxNameTexts)
        {
            if (box == boxidx)
                return TextDataManager.GetTextData(text);
        }
        return "";
    }

    /// <summary>
    /// An index that is not in the table gives the default value instead of throwing, so callers
    /// must handle a missing entry.
    /// </summary>
    public Infos_Shop? Get_ShopInfo(ushort targetShopIdx) => Infos_shops.GetValueOrDefault(targetShopIdx);

    /// <summary>The entries of a store tab in table order; null for the card tab, which lists no entries.</summary>
    public List<Infos_Shop>? Get_ShopInfo(ShopTitleKind kind)
    {
        if (kind == ShopTitleKind.Card)
            return null;
        var entries = new List<Infos_Shop>();
        foreach (var shop in Infos_shops.Values)
        {
            // Indexes below 100 divide to 0 and would match a kind whose number is 0, so the first
            // test keeps them out of every tab.
            if (shop.ShopIdx >= ShopTabSize && shop.ShopIdx / ShopTabSize == (int)kind)
                entries.Add(shop);
        }
        return entries;
    }

    /// <summary>
    /// Null means the entry has no bonus rows. Otherwise the list is new on each call, so adding to
    /// it or sorting it does not disturb the table.
    /// </summary>
    public List<Infos_ShopBonusItem>? Get_ShopBonusItems(ushort shopIdx) =>
        Infos_ShopBonusItems.TryGetValue(shopIdx, out var bonus) ? [.. bonus.Values] : null;

    /// <summary>
    /// Tests the entry's own item first, then its bonus items. The two tables are checked
    /// independently, so bonus rows count even when the entry itself is not loaded.
    /// </summary>
    public bool IsExistSellItem(ushort shopidx, ITEMTYPE sellItTp)
    {
        if (Infos_shops.TryGetValue(shopidx, out var shop) && shop.SellItTp == (byte)sellItTp)
            return true;
        if (Infos_ShopBonusItems.TryGetValue(shopidx, out var bonus))
        {
            foreach (var item in bonus.Values)
            {
                if (item.SellItTp == sellItTp)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The kind can come from a table byte by plain cast, so a number with no text, such as 9, is
    /// possible; the bounds test turns it into empty text instead of an index error.
    /// </summary>
    public string GetStorePurLimitTxt(ShopPurLimitKind kind) =>
        kind > ShopPurLimitKind.None && (int)kind < PurLimitTexts.Length
            ? TextDataManager.GetTextData(PurLimitTexts[(int)kind])
            : "";

    /// <summary>
    /// Gives an empty list, not null, when no Google Play rows have been loaded.
    /// </summary>
    public List<Infos_ShopProductId> GetShopProductIds() =>
        Infos_ShopProductIds.TryGetValue(MarketKind.GooglePlay, out var products) ? [.. products.Values] : [];

    /// <summary>
    /// The reverse of GetProductidUsingShopIdx. Products are keyed by store index, so this scans
    /// them and returns the first whose id matches exactly, case included; 0 stands for not found.
    /// </summary>
    public ushort GetShopIdxUsingProductId(string id)
    {
        if (Infos_ShopProductIds.TryGetValue(MarketKind.GooglePlay, out var products))
        {
            foreach (var product in products.Values)
            {
                if (product.ProductId == id)
                    return product.ShopIdx;
            }
        }
        return 0;
    }

    /// <summary>
    /// Falls back to empty text when the market, the entry or the id itself is missing, so callers
    /// need no null check but must test for an empty id.
    /// </summary>
    public string GetProductidUsingShopIdx(ushort shopidx) =>
        Infos_ShopProductIds.TryGetValue(MarketKind.GooglePlay, out var products)
        && products.TryGetValue(shopidx, out var product)
            ? product.ProductId ?? ""
            : "";

    /// <summary>The main banner of the first store entry (index 100 or more) that has one; writes that entry's index.</summary>
    public string GetMainShopImagePath(ref ushort findShopIdx)
    {
        foreach (var shop in Infos_shops.Values)
        {
            if (shop.ShopIdx < ShopTabSize)
                continue;
            if (
                Infos_ShopImgPaths.TryGetValue(shop.ShopIdx, out var images)
                && images.TryGetValue(MainBannerImageKind, out var image)
            )
            {
                // Written only when a banner is found. Without one the caller's value stays as it
                // was, so the returned text has to be checked before the index is used.
                findShopIdx = shop.ShopIdx;
                return image.ImagePath ?? "";
            }
        }
        return "";
    }
}
