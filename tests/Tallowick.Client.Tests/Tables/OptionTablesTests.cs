/*
 * Feeds literal JSON rows through the table loader and checks the option item, price and slot
 * records that come out, along with the names looked up for them. The constructor makes a new
 * world current before each case, and the text lookups depend on that, because GlobalTables.Texts
 * clears and refills the current world's dictionary. Each test then builds its own store with
 * TableJson.Load, whose literal maps a table number to positional rows: 47 holds the option items,
 * 48 to 52 the prices and slots.
 */
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Tables;

/// <summary>Equipment option items and their price tables.</summary>
public sealed class OptionTablesTests
{
    /// <summary>The tables and texts a test fills are those of its own world.</summary>
    public OptionTablesTests() => new World(new Random(1)).MakeCurrent();

    /// <summary>
    /// The type comes from the index alone, with no table loaded: 41203 falls in the 412xx band and
    /// gives Shoes, 42712 in 427xx gives Reverse. Indices outside the known bands, such as 40999,
    /// 41601, 42001 and 42800, fall back to Armor instead of failing.
    /// </summary>
    [Theory]
    [InlineData(41100u, OptionItemType.Armor)]
    [InlineData(41203u, OptionItemType.Shoes)]
    [InlineData(41312u, OptionItemType.ElecEquipment)]
    [InlineData(41401u, OptionItemType.MedicKit)]
    [InlineData(41501u, OptionItemType.Accessory)]
    [InlineData(41601u, OptionItemType.Armor)]
    [InlineData(42105u, OptionItemType.Sight)]
    [InlineData(42201u, OptionItemType.Barrel)]
    [InlineData(42301u, OptionItemType.Trigger)]
    [InlineData(42401u, OptionItemType.Ammo)]
    [InlineData(42501u, OptionItemType.ShotgunAmmo)]
    [InlineData(42601u, OptionItemType.Handle)]
    [InlineData(42712u, OptionItemType.Reverse)]
    [InlineData(42800u, OptionItemType.Armor)]
    [InlineData(42001u, OptionItemType.Armor)]
    [InlineData(43001u, OptionItemType.SubSkill)]
    [InlineData(40999u, OptionItemType.Armor)]
    public void The_fitting_follows_from_the_index(uint index, OptionItemType type) =>
        Assert.Equal(type, Infos_OptionItem.TypeOfIndex(index));

    [Fact]
    public void Option_rows_fill_appearance_effects_and_draw_value()
    {
        // The second row stops after its first effect kind, so it shows what columns missing from
        // the end of a row become.
        var store = TableJson.Load(
            """{"47":[[41102,40,30,15,10,5,1101,80,12,1202,-30,-3,0,0,0,1],[42105,1,2,3,4,5,2136]]}"""
        );
        var full = store.GetOptionItemInfo(41102)!;
        Assert.Equal([40, 30, 15, 10, 5], full.AppearItRk.Select(b => (int)b));
        // Effects follow the five appearance figures as triples of kind, start value and value per
        // level: 1101, 80, 12 is the first.
        Assert.Equal(
            (OptionEffectKind.MaxHP_P, (sbyte)80, (sbyte)12),
            (full.OtData[0].OpTp, full.OtData[0].DefaultVal, full.OtData[0].LvUpVal)
        );
        // Start and per-level values are signed bytes, so a penalty such as -30 keeps its sign.
        Assert.Equal(
            (OptionEffectKind.MoveSpeed_N, (sbyte)-30, (sbyte)-3),
            (full.OtData[1].OpTp, full.OtData[1].DefaultVal, full.OtData[1].LvUpVal)
        );
        Assert.Equal(OptionEffectKind.None, full.OtData[2].OpTp);
        Assert.Equal(1, full.RndPer);

        var seven = store.GetOptionItemInfo(42105)!;
        Assert.Equal(OptionItemType.Sight, seven.OptionItemTp);
        Assert.Equal(OptionEffectKind.WpnAimInit_P, seven.OtData[0].OpTp);
        Assert.Equal(0, seven.OtData[0].DefaultVal);
        Assert.Equal(OptionEffectKind.None, seven.OtData[1].OpTp);
        Assert.Null(store.GetOptionItemInfo(1));
    }

    [Fact]
    public void Option_names_come_from_the_texts_and_absent_items_have_none()
    {
        // Text keys are offsets from the looked-up number: item 41102 reads 61102 (plus 20000) and
        // effect 1101 reads 71101 (plus 70000), so None, being 0, reads 70000.
        GlobalTables.Texts(
            new()
            {
                [61102] = "Plated Vest",
                [1100] = "Armour",
                [71101] = "Max HP",
                [70000] = "nothing",
            }
        );
        var store = TableJson.Load("""{"47":[[41102]]}""");
        Assert.Equal("Plated Vest", store.GetOptionItemName(41102));
        Assert.Equal("Armour", store.GetOptionItemTypeName(41102));
        // Item 41103 has no row, so even its type name is empty, although the type could be worked
        // out from the index.
        Assert.Equal("", store.GetOptionItemTypeName(41103));
        Assert.Equal("", store.GetOptionItemName(41103));
        Assert.Equal("Max HP", store.GetOptionItemEffectDescriptTxt(OptionEffectKind.MaxHP_P));
        Assert.Equal("nothing", store.GetOptionItemEffectDescriptTxt(OptionEffectKind.None));
    }

    [Fact]
    public void Price_tables_fill_their_arrays()
    {
        var store = TableJson.Load(
            """{"48":[[1,3,1000]],"49":[[2,300]],"50":[[1,10,15,20,30,40,50]],"51":[[3,2,1500]],"52":[[66,0,100,300,600],[65,5]]}"""
        );
        Assert.Equal((byte)3, store.Infos_OptionItemMixs[1].NeedItNum);
        Assert.Equal((ushort)300, store.Infos_OptionItemPrices[2].ItNum);
        Assert.Equal([10, 15, 20, 30, 40, 50], store.Infos_OptionItemChgGems[1].ItNums.Select(n => (int)n));
        Assert.Equal(1500u, store.Infos_OptionItemChgGolds[3].NeedGold);
        Assert.Equal([0, 100, 300, 600], store.Infos_OptionSlot[ITEMTYPE.WEAPON].SlotExps.Select(n => (int)n));
        // The row [65,5] gives one of four slot figures; the array still has four entries, with
        // zeros for the rest.
        Assert.Equal([5, 0, 0, 0], store.Infos_OptionSlot[ITEMTYPE.UNIT].SlotExps.Select(n => (int)n));
    }
}
