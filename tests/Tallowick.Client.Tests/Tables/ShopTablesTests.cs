/*
 * Checks store entries, boxes and their rewards by loading literal rows and calling the lookups
 * that a store screen would use. Several tests share the Store literal, whose rows include an
 * entry numbered below 100, bonus rows without an entry and products of two kinds, so changing one
 * row can affect more than one test. Other tests load small tables of their own, or an empty
 * manager when only texts matter. Much of what they fix is the result for a missing item, which is
 * null, an empty list, an empty string or 0 depending on the lookup.
 */
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Tables;

/// <summary>Store entries, boxes, rewards and their lookups.</summary>
public sealed class ShopTablesTests
{
    /// <summary>The tables and texts a test fills are those of its own world.</summary>
    public ShopTablesTests() => new World(new Random(1)).MakeCurrent();

    /// <summary>
    /// Table 10 holds the entries, 19 their bonus items, 40 the product ids and 41 the banner
    /// images; the last three point back to an entry by its index. Bonus index 555 has no entry in
    /// table 10.
    /// </summary>
    const string Store = """
        {
          "10":[
            [99,1,80,9,99,99,1,1,0,0,"$0.99",0,0,0,0],
            [301,2,1000,1,20,20,1,1,0,0,"",0,0,0,0],
            [201,1,80,9,99,99,1,1,0,0,"$0.99",0,0,0,0],
            [202,1,420,9,499,499,2,1,5,0,"$4.99",3,1,2,7]
          ],
          "19":[[202,2,71,3,1],[202,1,2,0,500],[555,1,66,20100,1]],
          "40":[[201,2,"apple.80"],[201,1,"gems.80"],[202,1,"gems.420"]],
          "41":[[2,99,"banner99.png"],[1,201,"small.png"],[2,202,"banner202.png"]]
        }
        """;

    [Fact]
    public void Store_entry_columns()
    {
        var entry = TableJson.Load(Store).Get_ShopInfo(202)!;
        Assert.Equal((byte)ITEMTYPE.GEM, entry.SellItTp);
        Assert.Equal(
            (420u, (byte)9, 499u, (byte)5, "$4.99"),
            (entry.SellItNum, entry.BuyItTp, entry.BuyItNum, entry.PurLimit, entry.OriginPrice)
        );
        Assert.Equal(
            (ShopPurLimitKind.Weekly, (byte)1, (byte)2, 7u),
            (entry.PurLimitKnd, entry.WorthTp, entry.TitleIdx, entry.SellItIdx)
        );
    }

    [Fact]
    public void Tab_lookup_keeps_table_order_and_skips_entries_below_100()
    {
        var store = TableJson.Load(Store);
        // Card gives null while tabs that merely have no entries give an empty list, so a caller
        // has to handle both.
        Assert.Null(store.Get_ShopInfo(ShopTitleKind.Card));
        Assert.Equal([201, 202], store.Get_ShopInfo(ShopTitleKind.Gem)!.Select(s => (int)s.ShopIdx));
        Assert.Empty(store.Get_ShopInfo(ShopTitleKind.BattlePass)!);
        Assert.Empty(store.Get_ShopInfo(ShopTitleKind.Ranking)!);
    }

    [Fact]
    public void Bonus_items_products_and_banners()
    {
        var store = TableJson.Load(Store);
        // Bonus items keep table order, so sub index 2 comes before 1; an entry without any gives
        // null.
        Assert.Equal([2, 1], store.Get_ShopBonusItems(202)!.Select(b => (int)b.SubIdx));
        Assert.Null(store.Get_ShopBonusItems(201));
        // Both the entry's own item and its bonus rows count as sold: 202 has BOX from a bonus row
        // and GEM from the entry itself. 555 passes on its bonus row alone.
        Assert.True(store.IsExistSellItem(202, ITEMTYPE.BOX));
        Assert.True(store.IsExistSellItem(202, ITEMTYPE.GEM));
        Assert.True(store.IsExistSellItem(555, ITEMTYPE.WEAPON));
        Assert.False(store.IsExistSellItem(201, ITEMTYPE.BOX));
        // Only product rows with 1 in the second column are used, so "apple.80", marked 2, is
        // neither listed nor found by id.
        Assert.Equal(["gems.80", "gems.420"], store.GetShopProductIds().Select(p => p.ProductId));
        Assert.Equal((ushort)202, store.GetShopIdxUsingProductId("gems.420"));
        Assert.Equal((ushort)0, store.GetShopIdxUsingProductId("apple.80"));
        Assert.Equal("gems.80", store.GetProductidUsingShopIdx(201));
        Assert.Equal("", store.GetProductidUsingShopIdx(301));

        // The first banner row is passed over because its index 99 is below 100, and the second
        // because its kind is 1, which leaves 202.
        ushort found = 42;
        Assert.Equal("banner202.png", store.GetMainShopImagePath(ref found));
        Assert.Equal((ushort)202, found);
        // With no usable banner the path is empty and the ref argument keeps the caller's value,
        // so the path is what tells success from failure.
        ushort untouched = 42;
        Assert.Equal(
            "",
            TableJson.Load("""{"10":[[99]],"41":[[2,99,"banner99.png"]]}""").GetMainShopImagePath(ref untouched)
        );
        Assert.Equal((ushort)42, untouched);
        Assert.Empty(new global::Tallowick.Client.Core.Tables.TableDataManager().GetShopProductIds());
    }

    [Fact]
    public void Keys_that_hold_one_record_a_kind()
    {
        var store = TableJson.Load(
            """{"18":[[15,1,1,0,30],[15,2,2,0,900]],"35":[[1,2,200,1],[1,2,300,2],[1,1,50,0]],"21":[[1,0,1500,20100,20101],[2,2,1500,20200,20201]]}"""
        );
        // Month rewards are keyed by item type, so the later row replaces the first and 900
        // remains.
        Assert.Equal((ushort)900, store.Infos_Shop_monthRewards[ITEMTYPE.MONTH_CASH].RwdItNum);
        Assert.Single(store.Infos_Shop_monthRewards);
        // Table 35 feeds two dictionaries, one for cards and one for option items. Here key 1
        // gives 200 from the first card row, not 300 from the later one.
        Assert.Equal(200u, store.Infos_ShopCardRankPers[1].BuyItNum);
        Assert.Equal(50u, store.Infos_ShopOpItemRankPers[1].BuyItNum);
        // A set row of kind 0 gives a value of 0 even though it holds 1500; with a real kind the
        // same 1500 is read in thousandths, as 1.5.
        Assert.Equal(0f, store.Infos_SetBuffs[1].BufVal);
        Assert.Equal(1.5f, store.Infos_SetBuffs[2].BufVal);
        Assert.Equal(SetBufKnd.HP_UP, store.Infos_SetBuffs[2].BufKind);
    }

    [Fact]
    public void Boxes_attendance_and_double_events()
    {
        var store = TableJson.Load(
            """{"13":[[3,"Golden",1,300,800,2000,0,5000,3500,1200,300,8,2]],"7":[[4,1,71,1]],"9":[[6,1,12,14],[6,1,20,22],[6,2,20,21]]}"""
        );
        var box = store.Infos_Boxs[3];
        // The five rank chances start at the seventh column and keep their order; the card count 8
        // and bonus box 2 follow them.
        Assert.Equal([0, 5000, 3500, 1200, 300], box.RankPersants.Select(p => (int)p));
        Assert.Equal((ITEMTYPE.GEM, 300u, (byte)8, (byte)2), (box.SellItTp, box.SellItNum, box.CardCnt, box.BnsBoxIdx));
        var day = store.Infos_AttendRewards[4];
        Assert.Equal(((ushort)1, ITEMTYPE.BOX, 1u), (day.RwdItNum, day.RwdItTp, day.RwdItIdx));
        var saturday = store.Infos_DoubleEventReward[DayOfWeek.Saturday];
        // Double events are grouped by day, then kind, then starting hour, so two windows on one
        // Saturday, from 12 and from 20, both stay.
        Assert.Equal([12, 20], saturday[EVENT_KIND.EXP].Keys.Select(k => (int)k));
        Assert.Single(saturday[EVENT_KIND.GOLD]);
    }

    [Fact]
    public void Box_and_limit_texts()
    {
        GlobalTables.Texts(
            new()
            {
                [545] = "Tin",
                [1204] = "Hoard",
                [600] = "Daily",
                [13030] = "Daily Box",
                [13031] = "Daily Gear Box",
                // The card screen's upgrade warnings, which once named the daily boxes.
                [9790] = "This upgrade uses up a valuable card.",
                [9791] = "It is gone for good.",
            }
        );
        var store = new global::Tallowick.Client.Core.Tables.TableDataManager();
        // Box names don't share one text range: box 1 reads 545, box 14 reads 1204, and boxes 5
        // and 15 read 13030 and 13031. The 979x texts are present to show that they are not picked
        // up.
        Assert.Equal("Tin", store.Get_BoxName(1));
        Assert.Equal("Hoard", store.Get_BoxName(14));
        Assert.Equal("Daily Box", store.Get_BoxName(5));
        Assert.Equal("Daily Gear Box", store.Get_BoxName(15));
        Assert.Equal("", store.Get_BoxName(6));
        Assert.Equal("Daily", store.GetStorePurLimitTxt(ShopPurLimitKind.Daily));
        Assert.Equal("", store.GetStorePurLimitTxt(ShopPurLimitKind.None));
        // A limit kind outside the enum gives an empty string, the same as None, and doesn't
        // throw.
        Assert.Equal("", store.GetStorePurLimitTxt((ShopPurLimitKind)9));
    }
}
