using System.Text.Json;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;

namespace Tallowick.Client.Core.Tables;

/// <summary>Store entries, boxes, rewards, double-reward events and sale windows.</summary>
public sealed partial class TableDataManager
{
    const int ShopTabSize = 100;
    const byte CardShopKind = 1;
    const byte MainBannerImageKind = 2;
    static readonly (byte Box, int Text)[] BoxNameTexts =
    [
        (1, 545),
        (2, 546),
        (3, 547),
        (4, 548),
        (11, 1201),
        (12, 1202),
        (13, 1203),
        (14, 1204),
    ];
    static readonly int[] PurLimitTexts = [0, 599, 600, 601, 602];

    public void Applydata_Shop(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var shop = new Infos_Shop
                {
                    ShopIdx = row.UShort(0),
                    SellItTp = row.Byte(1),
                    SellItNum = row.UInt(2),
                    BuyItTp = row.Byte(3),
                    BuyOriItNum = row.UInt(4),
                    BuyItNum = row.UInt(5),
                    SortIdx = row.Byte(6),
                    OpenFlg = row.Byte(7),
                    PurLimit = row.Byte(8),
                    AdDelFlg = row.Byte(9),
                    OriginPrice = row.Text(10),
                    PurLimitKnd = (ShopPurLimitKind)row.Byte(11),
                    WorthTp = row.Byte(12),
                    TitleIdx = row.Byte(13),
                    SellItIdx = row.UInt(14),
                };
                Infos_shops[shop.ShopIdx] = shop;
            }
        );

    public void Applydata_ShopBonusItem(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var bonus = new Infos_ShopBonusItem
                {
                    ShopIdx = row.UShort(0),
                    SubIdx = row.Byte(1),
                    SellItTp = (ITEMTYPE)row.Byte(2),
                    SellItIdx = row.UInt(3),
                    SellItNum = row.UInt(4),
                };
                Put(Infos_ShopBonusItems, bonus.ShopIdx, bonus.SubIdx, bonus);
            }
        );

    public void Applydata_ShopFirst(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var first = new Infos_ShopFirst
                {
                    ShopIdx = row.UShort(0),
                    RwdItTp = (ITEMTYPE)row.Byte(1),
                    RwdItIdx = row.UInt(2),
                    RwdItNum = row.UShort(3),
                };
                Infos_ShopFirsts[first.ShopIdx] = first;
            }
        );

    public void Applydata_ShopWeek(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var week = new Infos_ShopWeek
                {
                    ShopIdx = row.UShort(0),
                    WkVal = row.Byte(1),
                    WkMax = row.Byte(2),
                };
                Infos_ShopWeeks[week.ShopIdx] = week;
            }
        );

    public void Applydata_ShopPopup(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var popup = new Infos_ShopPopup
                {
                    ShopIdx = row.UShort(0),
                    MinLv = row.Byte(1),
                    MaxLv = row.Byte(2),
                    RandPer = row.UShort(3),
                };
                Infos_ShopPopups[popup.ShopIdx] = popup;
            }
        );

    public void Applydata_CardShopRankPersant(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var price = new Infos_ShopCardRankPer
                {
                    ItRk = row.Byte(0),
                    BuyItTp = (ITEMTYPE)row.Byte(1),
                    BuyItNum = row.UInt(2),
                    ItSpKnd = row.Byte(3),
                };
                var table = price.ItSpKnd == CardShopKind ? Infos_ShopCardRankPers : Infos_ShopOpItemRankPers;
                table[price.ItRk] = price;
            }
        );

    public void Applydata_ShopProductId(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var product = new Infos_ShopProductId
                {
                    ShopIdx = row.UShort(0),
                    MktKnd = (MarketKind)row.Byte(1),
                    ProductId = row.Text(2),
                };
                Put(Infos_ShopProductIds, product.MktKnd, product.ShopIdx, product);
            }
        );

    public void Applydata_ShopImgPath(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var image = new Infos_ShopImgPath
                {
                    ShopImgPathKnd = row.Byte(0),
                    ShopIdx = row.UShort(1),
                    ImagePath = row.Text(2),
                };
                Put(Infos_ShopImgPaths, image.ShopIdx, image.ShopImgPathKnd, image);
            }
        );

    /// <summary>Sale windows of store entries.</summary>
    public void Applydata_ShopItem_Time(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var time = new Infos_ShopItemTime
                {
                    ShopIdx = row.UShort(0),
                    BuyStartTm = row.Date(1),
                    BuyEndTm = row.Date(2),
                };
                Infos_ShopItemTimes[time.ShopIdx] = time;
            }
        );

    /// <summary>Sale windows of event items.</summary>
    public void Applydata_ShopItemTime(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var time = new Infos_EventItemTime
                {
                    ItemIdx = row.UInt(0),
                    BuyStartTm = row.Date(1),
                    BuyEndTm = row.Date(2),
                };
                Infos_EventItemTimes[time.ItemIdx] = time;
            }
        );

    public void Applydata_Box(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var box = new Infos_Box
                {
                    BoxIdx = row.Byte(0),
                    BoxName = row.Text(1),
                    SellItTp = (ITEMTYPE)row.Byte(2),
                    SellItNum = row.UInt(3),
                    GetMinGold = row.UShort(4),
                    GetMaxGold = row.UShort(5),
                    CardCnt = row.Byte(11),
                    BnsBoxIdx = row.Byte(12),
                };
                for (int i = 0; i < Infos_Box.Ranks; i++)
                    box.RankPersants[i] = row.UShort(6 + i);
                Infos_Boxs[box.BoxIdx] = box;
            }
        );

    public void Applydata_AttendRwd(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var reward = new Infos_AttendReward
                {
                    AtdDay = row.Byte(0),
                    RwdItNum = row.UShort(1),
                    RwdItTp = (ITEMTYPE)row.Byte(2),
                    RwdItIdx = row.UInt(3),
                };
                Infos_AttendRewards[reward.AtdDay] = reward;
            }
        );

    public void Applydata_DoubleEventReward(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var window = new Infos_doubleEventsReward
                {
                    EvtWeek = (DayOfWeek)row.Byte(0),
                    EvtKind = (EVENT_KIND)row.Byte(1),
                    SHour = row.Byte(2),
                    EHour = row.Byte(3),
                };
                if (!Infos_DoubleEventReward.TryGetValue(window.EvtWeek, out var day))
                    Infos_DoubleEventReward[window.EvtWeek] = day = [];
                Put(day, window.EvtKind, window.SHour, window);
            }
        );

    public void Applydata_PushReward(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var reward = new Infos_PushReward
                {
                    PushIdx = row.Byte(0),
                    SHour = row.Byte(1),
                    EHour = row.Byte(2),
                    RwdItTp = (ITEMTYPE)row.Byte(3),
                    RwdItIdx = row.UShort(4),
                    RwdItNum = row.UShort(5),
                };
                Infos_PushRewards[reward.PushIdx] = reward;
            }
        );

    public void Applydata_Shop_monthReward(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var reward = new Infos_Shop_monthReward
                {
                    SellItTp = (ITEMTYPE)row.Byte(0),
                    SubIdx = row.Byte(1),
                    RwdItTp = (ITEMTYPE)row.Byte(2),
                    RwdItIdx = row.UInt(3),
                    RwdItNum = row.UShort(4),
                };
                Infos_Shop_monthRewards[reward.SellItTp] = reward;
            }
        );

    public void Applydata_RouletteReward(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var reward = new Infos_RouletteReward
                {
                    RltIdx = row.Byte(0),
                    RwdItTp = (ITEMTYPE)row.Byte(1),
                    RwdItIdx = row.UInt(2),
                    RwdItNum = row.UShort(3),
                    RndPer = row.UShort(4),
                };
                Infos_RouletteRewards[reward.RltIdx] = reward;
            }
        );

    public void Applydata_SetBuff(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var set = new Infos_SetBuf { SetIdx = row.UShort(0), BufKind = (SetBufKnd)row.Byte(1) };
                set.BufVal = set.BufKind == SetBufKnd.NONE ? 0f : row.UInt(2) / 1000f;
                set.MainWpnIdx = row.UInt(3);
                set.SubWpnIdx = row.UInt(4);
                set.DecoIdx1 = row.UInt(5);
                set.DecoIdx2 = row.UInt(6);
                set.DecoIdx3 = row.UInt(7);
                Infos_SetBuffs[set.SetIdx] = set;
            }
        );

    public string Get_BoxName(byte boxidx)
    {
        foreach (var (box, text) in BoxNameTexts)
        {
            if (box == boxidx)
                return TextDataManager.GetTextData(text);
        }
        return "";
    }

    public Infos_Shop? Get_ShopInfo(ushort targetShopIdx) => Infos_shops.GetValueOrDefault(targetShopIdx);

    /// <summary>The entries of a store tab in table order; null for the card tab, which lists no entries.</summary>
    public List<Infos_Shop>? Get_ShopInfo(ShopTitleKind kind)
    {
        if (kind == ShopTitleKind.Card)
            return null;
        var entries = new List<Infos_Shop>();
        foreach (var shop in Infos_shops.Values)
        {
            if (shop.ShopIdx >= ShopTabSize && shop.ShopIdx / ShopTabSize == (int)kind)
                entries.Add(shop);
        }
        return entries;
    }

    public List<Infos_ShopBonusItem>? Get_ShopBonusItems(ushort shopIdx) =>
        Infos_ShopBonusItems.TryGetValue(shopIdx, out var bonus) ? [.. bonus.Values] : null;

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

    public string GetStorePurLimitTxt(ShopPurLimitKind kind) =>
        kind > ShopPurLimitKind.None && (int)kind < PurLimitTexts.Length
            ? TextDataManager.GetTextData(PurLimitTexts[(int)kind])
            : "";

    public List<Infos_ShopProductId> GetShopProductIds() =>
        Infos_ShopProductIds.TryGetValue(MarketKind.GooglePlay, out var products) ? [.. products.Values] : [];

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
                findShopIdx = shop.ShopIdx;
                return image.ImagePath ?? "";
            }
        }
        return "";
    }
}
