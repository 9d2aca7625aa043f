/*
 * Feeds literal replies to TableDataManager and checks what its tables hold afterwards. Most tests
 * go through TableJson, which wraps the given tables in a Data object and has a new store read
 * them; a second Read on the same store plays a later login. The faulty inputs get smaller in
 * scope from a whole reply to a table, a row or a value, and the tests check that the damage stays
 * within that scope. The constructor makes a new world current first, because the tables belong to
 * the world.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Tables;

/// <summary>The reply format, the reading loop and what the store does with faulty input.</summary>
public sealed class TableStoreTests
{
    /// <summary>The tables and texts a test fills are those of its own world.</summary>
    public TableStoreTests() => new World(new Random(1)).MakeCurrent();

    [Fact]
    public void The_request_list_names_every_id_from_1_to_52()
    {
        var ids = new TableDataManager().GetTableList();
        Assert.Equal(Enumerable.Range(1, 52), ids);
        // The key of a table is its id written as a decimal number, the same form the replies use.
        Assert.Equal("33", new TableDataManager().Get_TableKey((TABLEDATE_TYPE)33));
    }

    /// <summary>
    /// Tables 33 and 45 hold a string and an object instead of rows, and neither may keep the
    /// others from loading.
    /// </summary>
    [Fact]
    public void Tables_are_read_in_the_fixed_order_whatever_the_key_order()
    {
        // Product ids (40) come after ranks (1) in the reader order; both must land.
        var store = TableJson.Load("""{"40":[[101,1,"gems.80"]],"1":[[1,1],[2,2]],"8":[[1]],"33":"x","45":{}}""");
        Assert.Equal(2, store.Infos_Ranks.Count);
        Assert.Equal((ushort)101, store.GetShopIdxUsingProductId("gems.80"));
    }

    [Fact]
    public void A_repeated_key_replaces_the_record_in_its_first_place_and_a_later_login_keeps_what_it_omits()
    {
        // Key 1 comes twice. The last row wins, so NeedCard is 9, but the key keeps its place
        // ahead of 2.
        var store = TableJson.Load("""{"3":[[1,1,100],[2,1,200],[1,9,900]]}""");
        Assert.Equal([1, 2], store.Infos_Reinforces.Keys.Select(k => (int)k));
        Assert.Equal((ushort)9, store.Infos_Reinforces[1].NeedCard);

        // A second reply merges into the store: rows 1 and 2 stay though it names only 3, and the
        // highest level rises to 3.
        store.Read("""{"3":[[3,1,300]]}""");
        Assert.Equal([1, 2, 3], store.Infos_Reinforces.Keys.Select(k => (int)k));
        Assert.Equal((byte)3, store.Get_MaxRefLv());
    }

    [Fact]
    public void Short_rows_fill_what_they_carry_and_an_empty_row_lands_under_key_0()
    {
        // The first row ends after three values, so AtkMin and Magazine stay 0. The empty row has
        // no key value either and is stored under 0.
        var store = TableJson.Load("""{"4":[[20100,"Sparrow",5],[]]}""");
        var weapon = store.Infos_weapons[20100];
        Assert.Equal(global::Tallowick.Client.Core.Tables.Cards.GUN_TYPE.RIFLE, weapon.WpnType);
        Assert.Equal(0, weapon.AtkMin);
        Assert.Equal(0, weapon.Magazine);
        Assert.True(store.Infos_weapons.ContainsKey(0));
    }

    [Fact]
    public void The_league_calendar_is_one_flat_row()
    {
        var store = TableJson.Load("""{"26":["2024-03-04 00:00:00",10080]}""");
        Assert.Equal(new DateTime(2024, 3, 4), store.Infos_LeagueTimes.LgSTm);
        Assert.Equal(10080u, store.Infos_LeagueTimes.LgCycleMin);

        // A row nested in a list is the wrong form for this table, so it is passed over and the
        // earlier values stay.
        store.Read("""{"26":[["2030-01-01 00:00:00",60]]}""");
        Assert.Equal(new DateTime(2024, 3, 4), store.Infos_LeagueTimes.LgSTm);
        Assert.Equal(10080u, store.Infos_LeagueTimes.LgCycleMin);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0000-00-00 00:00:00")]
    public void Null_dates_read_as_the_least_date(string? text) =>
        Assert.Equal(DateTime.MinValue, TableDataManager.Check_returnTime(text));

    [Fact]
    public void Dates_are_local_with_no_zone()
    {
        var date = TableDataManager.Check_returnTime("2026-12-31 23:59:58");
        Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 58), date);
        Assert.Equal(DateTimeKind.Unspecified, date.Kind);
        var store = TableJson.Load("""{"24":[[1,null,""],[2,"0000-00-00 00:00:00","2026-01-01 00:00:00"]]}""");
        // The empty end date reads as DateTime.MinValue, so a pass without an end counts as
        // already over.
        Assert.True(store.Infos_BattlePasses[1].ETime < DateTime.Now);
    }

    /// <summary>
    /// Each case puts one bad row between two good ones, so loading must go on past the fault. A
    /// byte holds at most 255, which is why key 300 fails.
    /// </summary>
    [Theory]
    [InlineData("""{"3":[[1,1,100],"row",[2,1,200]]}""", "a row that is not an array")]
    [InlineData("""{"3":[[1,1,100],[300,1,1],[2,1,200]]}""", "a key too big for its byte")]
    [InlineData("""{"3":[[1,1,100],[7,"many",1],[2,1,200]]}""", "a word in a number column")]
    [InlineData("""{"3":[[1,1,100],[7,{"n":1},1],[2,1,200]]}""", "an object in a number column")]
    [InlineData("""{"3":[[1,1,100],[7,1,-5],[2,1,200]]}""", "a negative unsigned value")]
    public void A_faulty_row_is_skipped_and_the_rest_still_load(string data, string fault)
    {
        var store = TableJson.Load(data);
        Assert.True(store.Infos_Reinforces.ContainsKey(1), fault);
        Assert.True(store.Infos_Reinforces.ContainsKey(2), fault);
        // Key 7 belongs to the faulty row in the last three cases.
        Assert.False(store.Infos_Reinforces.ContainsKey(7), fault);
    }

    /// <summary>
    /// The faults are an object or a string in place of rows, a nested row in the flat table, and a
    /// number or a word in a date column.
    /// </summary>
    [Theory]
    [InlineData("""{"1":{"rows":1},"3":[[1,1,100]]}""")]
    [InlineData("""{"1":"1,2","3":[[1,1,100]]}""")]
    [InlineData("""{"26":[["2030-01-01 00:00:00"]],"3":[[1,1,100]]}""")]
    [InlineData("""{"24":[[1,5,"2026-01-01"]],"3":[[1,1,100]]}""")]
    [InlineData("""{"24":[[1,"yesterday","2026-01-01"]],"3":[[1,1,100]]}""")]
    public void A_faulty_table_or_value_never_stops_the_tables_after_it(string data)
    {
        var store = TableJson.Load(data);
        Assert.True(store.Infos_Reinforces.ContainsKey(1));
    }

    [Theory]
    [InlineData("""{"Data":[1,2]}""")]
    [InlineData("""{"Data":null}""")]
    [InlineData("""{"Result":1}""")]
    [InlineData("""[1,2,3]""")]
    [InlineData("""{"Data":{"3":[[1,1,""")]
    [InlineData("")]
    public void A_reply_of_another_shape_reads_nothing(string reply)
    {
        var store = new TableDataManager();
        // The raw text goes straight to the store, since TableJson.Parse would throw on the
        // cut-off and the empty reply before the store saw them.
        store.Set_tableData(reply);
        Assert.Empty(store.Infos_Reinforces);
    }

    [Fact]
    public void Numbers_may_arrive_as_decimals_or_text()
    {
        // The key, the skill id and the speed come as text and Hp as a decimal; each must reach
        // its typed field with the same value.
        var store = TableJson.Load("""{"2":[["10001","Bramble","30102",1000.0,"5.5",1,1]]}""");
        var hero = store.Infos_units[10001];
        Assert.Equal(30102u, hero.UnitSkillIdx);
        Assert.Equal(1000f, hero.Hp);
        Assert.Equal(5.5f, hero.MvSpeed);
    }
}
