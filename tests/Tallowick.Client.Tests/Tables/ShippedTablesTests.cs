/*
 * Loads the real content tables through the same reply JSON the client parses and checks that
 * nothing is lost and that references between tables resolve. Content is read once; LoadStore
 * turns it into a reply for a given moment and parses that into a new TableDataManager. Most tests
 * query the shared Store built for Now, while the expiry test builds its own for other dates. Row
 * counts are compared with the source rows, and item references go through Exists, so a failure
 * usually points at a content row or at the parser that reads it.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Tests.Tables;

/// <summary>The shipped tables, turned into positional rows as the server sends them, load in full and hold together.</summary>
public sealed class ShippedTablesTests
{
    /// <summary>The tables and texts a test fills are those of its own world.</summary>
    public ShippedTablesTests() => new World(new Random(1)).MakeCurrent();

    /// <summary>
    /// A fixed moment keeps the date-dependent rows the same on each run. Static fields are
    /// initialised in the order written, so Now and Content must stay above Store, whose LoadStore
    /// call uses both.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 28, 15, 30, 0);
    static readonly TableContent Content = TableContent.Load(ContentFiles.PathOf("tables"));

    [Fact]
    public void The_default_folder_is_the_shipped_one() =>
        Assert.Equal(Path.GetFullPath(ContentFiles.PathOf("tables")), Path.GetFullPath(TableContent.DefaultFolder()));

    /// <summary>
    /// Shared by the tests, so they should only read it. A test that needs other dates or altered
    /// rows should call LoadStore for a store of its own.
    /// </summary>
    static readonly TableDataManager Store = LoadStore(Now);
    /// <summary>
    /// The box numbers that may appear in the shipped box table; a box added to the content outside
    /// this list fails the reward test.
    /// </summary>
    static readonly byte[] NamedBoxes = [1, 2, 3, 4, 5, 11, 12, 13, 14, 15];

    static TableDataManager LoadStore(DateTime now)
    {
        // A separate manager, not the shared instance, so loading for another date leaves the
        // current world's tables alone.
        var store = new TableDataManager();
        store.Set_tableData(Content.ToReplyJson(now));
        return store;
    }

    [Fact]
    public void Every_table_the_client_reads_arrives_with_every_row()
    {
        var data = Content.ToReplyData(Now);
        // The exact count makes adding or removing a table a deliberate change here as well as in
        // the content.
        Assert.Equal(47, Content.Tables.Count);
        // The reply is keyed by table number written as text, the same form as the "47" or "10"
        // keys in the literal test data.
        foreach (var table in Content.Tables)
            Assert.True(data.ContainsKey(table.Id.ToString()), table.Name);
        Assert.Equal(Content.Rows("unit_infos").Count, Store.Infos_units.Count);
        Assert.Equal(Content.Rows("weapon_infos").Count, Store.Infos_weapons.Count);
        Assert.Equal(Content.Rows("skill_infos").Count, Store.Infos_Skills.Count);
        Assert.Equal(Content.Rows("option_items").Count, Store.Infos_OptionItems.Count);
        Assert.Equal(Content.Rows("const_values").Count, Store.Infos_ConstValues.Count);
        Assert.Equal(Content.Rows("calculus_datas").Count, Store.Infos_Calculuses.Count);
        // Achievements and pass rewards are nested dictionaries, so their inner entries are
        // counted, not the outer keys.
        Assert.Equal(Content.Rows("achievements").Count, Count(Store.Infos_Achievements));
        Assert.Equal(Content.Rows("battle_pass_rewards").Count, Count(Store.Infos_BattlepassRewards));
        // The league cycle is in minutes: 7 days of 24 hours of 60 minutes is 10080.
        Assert.Equal(10080u, Store.Infos_LeagueTimes.LgCycleMin);
    }

    [Fact]
    public void No_row_of_any_table_is_skipped_on_the_way()
    {
        // Maps each table name to the number of records the store kept. Nested tables go through
        // Count, and card_shop_rank_pers is the sum of the two dictionaries its rows are split
        // between. league_times is a single record, not a dictionary, so its 1 only checks that
        // the content has exactly one row.
        var counts = new Dictionary<string, int>
        {
            ["unit_ranks"] = Store.Infos_Ranks.Count,
            ["unit_infos"] = Store.Infos_units.Count,
            ["reinforces"] = Store.Infos_Reinforces.Count,
            ["weapon_infos"] = Store.Infos_weapons.Count,
            ["notices"] = Store.Infos_Notices.Count,
            ["const_values"] = Store.Infos_ConstValues.Count,
            ["attend_rewards"] = Store.Infos_AttendRewards.Count,
            ["reward_double_events"] = Store.Infos_DoubleEventReward.Values.Sum(Count),
            ["shops"] = Store.Infos_shops.Count,
            ["skill_infos"] = Store.Infos_Skills.Count,
            ["boxs"] = Store.Infos_Boxs.Count,
            ["event_item_times"] = Store.Infos_EventItemTimes.Count,
            ["roulette_rewards"] = Store.Infos_RouletteRewards.Count,
            ["push_rewards"] = Store.Infos_PushRewards.Count,
            ["shop_month_rewards"] = Store.Infos_Shop_monthRewards.Count,
            ["shop_items"] = Count(Store.Infos_ShopBonusItems),
            ["event_shop_times"] = Store.Infos_ShopItemTimes.Count,
            ["set_bufs"] = Store.Infos_SetBuffs.Count,
            ["user_levels"] = Store.Infos_UserLvs.Count,
            ["calculus_datas"] = Store.Infos_Calculuses.Count,
            ["battle_pass"] = Store.Infos_BattlePasses.Count,
            ["battle_pass_rewards"] = Count(Store.Infos_BattlepassRewards),
            ["league_times"] = 1,
            ["tier_levels"] = Store.Infos_TierLevels.Count,
            ["tier_rewards"] = Store.Infos_TierRewards.Count,
            ["league_rewards"] = Store.Infos_LeagueRewards.Count,
            ["daily_msns"] = Store.Infos_DailyMissions.Count,
            ["week_msns"] = Store.Infos_WeekMissions.Count,
            ["achievements"] = Count(Store.Infos_Achievements),
            ["clan_msns"] = Count(Store.Infos_ClanMissions),
            ["card_shop_rank_pers"] = Store.Infos_ShopCardRankPers.Count + Store.Infos_ShopOpItemRankPers.Count,
            ["shop_firsts"] = Store.Infos_ShopFirsts.Count,
            ["shop_weeks"] = Store.Infos_ShopWeeks.Count,
            ["game_modes"] = Store.Infos_GameModes.Count,
            ["shop_popups"] = Store.Infos_ShopPopups.Count,
            ["shop_productids"] = Count(Store.Infos_ShopProductIds),
            ["shop_img_paths"] = Count(Store.Infos_ShopImgPaths),
            ["quizs"] = Store.Infos_Quizs.Count,
            ["ads"] = Store.Infos_Ads.Count,
            ["client_const_values"] = Store.Infos_ConstValuesClient.Count,
            ["map_infos"] = Store.Infos_GameMaps.Count,
            ["option_items"] = Store.Infos_OptionItems.Count,
            ["option_item_mixs"] = Store.Infos_OptionItemMixs.Count,
            ["option_item_prices"] = Store.Infos_OptionItemPrices.Count,
            ["option_item_chg_gems"] = Store.Infos_OptionItemChgGems.Count,
            ["option_item_chg_golds"] = Store.Infos_OptionItemChgGolds.Count,
            ["option_item_slots"] = Store.Infos_OptionSlot.Count,
        };
        // Both name lists must match in full, so a new table fails here until it gets an entry
        // above. It also means the lookup by name in the loop below can't miss.
        Assert.Equal(Content.Tables.Select(t => t.Name).Order(), counts.Keys.Order());
        // A row is lost either when its parser rejects it or when it repeats an earlier key and
        // the two share one entry; both leave the count short of the content.
        foreach (var table in Content.Tables)
            Assert.True(
                Content.Rows(table.Name).Count == counts[table.Name],
                $"{table.Name}: {counts[table.Name]} of {Content.Rows(table.Name).Count}"
            );
    }

    [Fact]
    public void The_roster_is_eight_heroes_two_weapons_a_gun_kind_and_a_skill_a_kind()
    {
        // The count of 8 together with the loop over 10001 to 10008 fixes the exact set of heroes,
        // with no gaps and no extras.
        Assert.Equal(8, Store.Infos_units.Count);
        for (uint hero = 10001; hero <= 10008; hero++)
        {
            Assert.True(Store.Infos_units.ContainsKey(hero));
            Assert.NotNull(Store.Get_SkillInfo(Store.Get_UnitSkillIndex(hero)));
            // The hero's weapon is taken from the raw content row's _weapon column, then looked up
            // among the loaded weapons, so a renamed column or a mistyped index fails here.
            uint weapon = (uint)Content.Rows("unit_infos").First(r => (uint)r["UnitIdx"]! == hero)["_weapon"]!;
            Assert.True(Store.Infos_weapons.ContainsKey(weapon), $"hero {hero} weapon {weapon}");
        }
        // Adding a gun kind to the enum calls for exactly two weapons of that kind in the content.
        foreach (var kind in Enum.GetValues<GUN_TYPE>())
            Assert.Equal(2, Store.Infos_weapons.Values.Count(w => w.WpnType == kind));
        // Weapon indices must stay within 20000 to 20999, both ends included.
        Assert.All(Store.Infos_weapons.Keys, id => Assert.InRange(id, 20000u, 20999u));
        // Kinds 1 to 25 are checked by number, each needing at least one skill row; the boss kinds
        // are checked by name below.
        for (int kind = 1; kind <= 25; kind++)
            Assert.NotNull(Store.Get_SkillInfo((SKILL_TYPE)kind));
        foreach (var boss in new[] { SKILL_TYPE.BOSS_SKILL1, SKILL_TYPE.BOSS_SKILL2, SKILL_TYPE.BOSS_SKILL3 })
            Assert.NotNull(Store.Get_SkillInfo(boss));
        foreach (uint fixedIndex in new uint[] { 30101, 30107, 30202 })
            Assert.Equal(1, Store.Get_SkillInfo(fixedIndex)!.RanPer);
        Assert.True(Store.Infos_weapons.ContainsKey(20100));
    }

    [Fact]
    public void Ranks_tiers_constants_and_formulas_are_complete()
    {
        // The comparison is ordered, so ranks and tiers must be both complete and listed in
        // ascending order in their tables.
        Assert.Equal([1, 2, 3, 4, 5], Store.Infos_Ranks.Keys.Select(k => (int)k));
        Assert.Equal(Enumerable.Range(1, 13), Store.Infos_TierLevels.Keys.Select(k => (int)k));
        Assert.Equal(Enumerable.Range(1, 13), Store.Infos_TierRewards.Keys.Select(k => (int)k));
        // Walking the enum means that a constant added in code without a content row fails, and
        // the message names it.
        foreach (var constant in Enum.GetValues<ConstValue_TYPE>())
            Assert.True(Store.Infos_ConstValues.ContainsKey((byte)constant), constant.ToString());
        // The top reinforcement level is available both from Get_MaxRefLv and as a constant, and
        // the two must change together.
        Assert.Equal(Store.Get_MaxRefLv(), Store.Get_ConstValue(ConstValue_TYPE.Const_MaxRefLv));
        Assert.True(Store.Get_ClientConstValue(ClientConstValueKind.SocketTimeOutForLatency) > 0);
        // Each formula needs a row whose FormulaTable was actually built; a row that loads without
        // one is not enough.
        foreach (var formula in Enum.GetValues<FormulaType>())
            Assert.NotNull(Store.Infos_Calculuses[(byte)formula].FormulaTable);
        // The result of one formula is fed into the other: DecisionExp at 1, 1 gives a figure, and
        // UpgredePercent with that figure as both arguments must be exactly 100.
        float exp = Store.GetValueFromFormulas(FormulaType.DecisionExp, 1, 1);
        Assert.Equal(100f, Store.GetValueFromFormulas(FormulaType.UpgredePercent, (int)exp, (int)exp));
    }

    [Fact]
    public void Option_items_cover_every_effect_and_type_their_band()
    {
        // Gathers the kinds over all effect slots of all items. None is left out of the check
        // because it marks an unused slot.
        var effects = Store.Infos_OptionItems.Values.SelectMany(o => o.OtData).Select(d => d.OpTp).ToHashSet();
        foreach (var kind in Enum.GetValues<OptionEffectKind>().Where(k => k != OptionEffectKind.None))
            Assert.Contains(kind, effects);
        // Comparing the number of distinct types with the size of the enum shows that each type
        // has at least one item.
        var types = Store.Infos_OptionItems.Values.Select(o => o.OptionItemTp).ToHashSet();
        Assert.Equal(Enum.GetValues<OptionItemType>().Length, types.Count);
        foreach (var kind in new[] { ITEMTYPE.UNIT, ITEMTYPE.WEAPON, ITEMTYPE.SKILL })
            Assert.True(Store.Infos_OptionSlot.ContainsKey(kind));
    }

    [Fact]
    public void Every_reward_and_sale_points_at_a_real_item()
    {
        // Collects the rewards and sales of many tables into one list, each with a label, so a
        // single loop can check them and the failure message can say which source holds the bad
        // reference.
        var items = new List<(string Where, ITEMTYPE Type, uint Index)>();
        items.AddRange(Store.Infos_AttendRewards.Values.Select(r => ("attendance", r.RwdItTp, r.RwdItIdx)));
        items.AddRange(Store.Infos_UserLvs.Values.Select(r => ("level", r.RwdItTp, r.RwdItIdx)));
        items.AddRange(Store.Infos_RouletteRewards.Values.Select(r => ("roulette", r.RwdItTp, r.RwdItIdx)));
        items.AddRange(Store.Infos_PushRewards.Values.Select(r => ("push", r.RwdItTp, (uint)r.RwdItIdx)));
        items.AddRange(Store.Infos_ShopFirsts.Values.Select(r => ("first", r.RwdItTp, r.RwdItIdx)));
        items.AddRange(Store.Infos_Shop_monthRewards.Values.Select(r => ("month", r.RwdItTp, r.RwdItIdx)));
        // A shop entry keeps its item type as a plain byte, so it is cast before it joins the
        // others.
        items.AddRange(Store.Infos_shops.Values.Select(s => ("shop", (ITEMTYPE)s.SellItTp, s.SellItIdx)));
        items.AddRange(
            Store.Infos_ShopBonusItems.Values.SelectMany(b => b.Values).Select(b => ("bonus", b.SellItTp, b.SellItIdx))
        );
        items.AddRange(
            Store.Infos_BattlepassRewards.Values.SelectMany(b => b.Values).Select(r => ("pass", r.RwdItTp, r.RwdItIdx))
        );
        items.AddRange(Store.Infos_DailyMissions.Values.Select(m => ("daily", m.RwdItTp, (uint)m.RwdItIdx)));
        items.AddRange(Store.Infos_WeekMissions.Values.Select(m => ("week", m.RwdItTp, (uint)m.RwdItIdx)));
        items.AddRange(
            Store
                .Infos_Achievements.Values.SelectMany(a => a.Values)
                .Select(m => ("achievement", m.RwdItTp, (uint)m.RwdItIdx))
        );
        items.AddRange(
            Store.Infos_ClanMissions.Values.SelectMany(a => a.Values).Select(m => ("clan", m.RwdItTp, (uint)m.RwdItIdx))
        );
        foreach (var (where, type, index) in items)
            Assert.True(Exists(type, index), $"{where}: {type} {index}");
        // A set bonus names a main and a sub weapon, and both must exist for the pair to be
        // completed.
        foreach (var set in Store.Infos_SetBuffs.Values)
            Assert.True(
                Store.Infos_weapons.ContainsKey(set.MainWpnIdx) && Store.Infos_weapons.ContainsKey(set.SubWpnIdx)
            );
        foreach (var box in Store.Infos_Boxs.Values)
        {
            // A box's rank chances are parts of 10000 and must use it up exactly, as in 0 + 5000 +
            // 3500 + 1200 + 300.
            Assert.Equal(10000, box.RankPersants.Sum(p => p));
            // A bonus box index of 0 means there is none; another value must be a real box.
            Assert.True(box.BnsBoxIdx == 0 || Store.Infos_Boxs.ContainsKey(box.BnsBoxIdx));
            Assert.Contains(box.BoxIdx, NamedBoxes);
        }
        // Weekly, popup and timed tables are keyed by shop index, so each key must lead to a shop
        // entry.
        foreach (
            var entry in Store
                .Infos_ShopWeeks.Keys.Concat(Store.Infos_ShopPopups.Keys)
                .Concat(Store.Infos_ShopItemTimes.Keys)
        )
            Assert.NotNull(Store.Get_ShopInfo(entry));
    }

    [Fact]
    public void Modes_and_maps_agree()
    {
        // A mode listed by a map but absent from the mode table would fail here; the message gives
        // the map and mode.
        foreach (var map in Store.Infos_GameMaps.Values)
            Assert.All(
                map.GameModeLst,
                mode => Assert.True(Store.Infos_GameModes.ContainsKey(mode), $"map {map.MapIdx} mode {mode}")
            );
        Assert.True(Store.IsContainTargetMapInBattleKnd(2, BattleKind.TRAINING));
        Assert.True(Store.Infos_GameMaps.Values.Count(m => m.GameModeLst.Contains(BattleKind.STAR_GREP)) >= 2);
    }

    /// <summary>
    /// The reply is built for each date in turn, so the windows have to move with it. The cases
    /// include the last second of a February and midnight on the first of a month.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28 15:30:00")]
    [InlineData("2031-02-28 23:59:59")]
    [InlineData("2044-07-01 00:00:00")]
    public void Seasons_events_and_the_league_never_expire(string when)
    {
        // The invariant culture keeps the parsing independent of the machine's regional settings.
        var now = DateTime.Parse(when, System.Globalization.CultureInfo.InvariantCulture);
        var store = LoadStore(now);
        // 0 is the answer when no season is open, and an open season must also have rewards.
        int season = store.Get_BpNowSeansonIndex(now);
        Assert.NotEqual(0, season);
        Assert.NotNull(store.Get_BpRewardTargetSeason((ushort)season));
        // InRange accepts both ends, so a window that starts or ends exactly at the given moment
        // passes. Notices are stricter and must end after it.
        Assert.All(store.Infos_ShopItemTimes.Values, t => Assert.InRange(now, t.BuyStartTm, t.BuyEndTm));
        Assert.All(store.Infos_Quizs.Values, q => Assert.InRange(now, q.EvtSTm, q.EvtETm));
        Assert.All(store.Infos_Notices.Values, n => Assert.True(n.Noticetime > now));
        var league = store.Infos_LeagueTimes;
        // Only the start is checked: a positive number of cycles means the league began before the
        // given moment, and there is no upper limit because cycles repeat.
        double cycles = (now - league.LgSTm).TotalMinutes / league.LgCycleMin;
        Assert.True(cycles > 0);
    }

    /// <summary>
    /// Box keys are bytes, so the range is tested before the cast; without it index 257 would wrap
    /// to 1 and pass as box 1. Types without a table of their own, such as currencies, must carry
    /// index 0.
    /// </summary>
    bool Exists(ITEMTYPE type, uint index) =>
        type switch
        {
            ITEMTYPE.UNIT => Store.Infos_units.ContainsKey(index),
            ITEMTYPE.WEAPON => Store.Infos_weapons.ContainsKey(index),
            ITEMTYPE.SKILL => Store.Infos_Skills.ContainsKey(index),
            ITEMTYPE.BOX => index <= byte.MaxValue && Store.Infos_Boxs.ContainsKey((byte)index),
            ITEMTYPE.OPTIONITEM => Store.Infos_OptionItems.ContainsKey(index),
            // An event good is sold while its own sale window runs.
            ITEMTYPE.EVENTITEM => Store.Infos_EventItemTimes.ContainsKey(index),
            _ => index == 0,
        };

    /// <summary>
    /// Counts a flat table. A table of tables also fits this signature, but the compiler prefers
    /// the more specific overload below for it.
    /// </summary>
    static int Count<TKey, TValue>(System.Collections.Generic.OrderedDictionary<TKey, TValue> table)
        where TKey : notnull => table.Count;

    /// <summary>
    /// Adds up the inner entries of a two-level table. The double-event table has three levels, so
    /// the counts dictionary applies this to each day and sums the results.
    /// </summary>
    static int Count<TOuter, TInner, TValue>(
        System.Collections.Generic.OrderedDictionary<
            TOuter,
            System.Collections.Generic.OrderedDictionary<TInner, TValue>
        > table
    )
        where TOuter : notnull
        where TInner : notnull => table.Values.Sum(inner => inner.Count);
}
