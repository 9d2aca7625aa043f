/*
 * Checks the tables behind player progress: each test loads a few literal rows, then asserts on
 * the parsed dictionaries or on the lookups that choose a season, tier, reward or map from them.
 * The expected values pin down the edges, such as which end of a date range counts, which of two
 * competing rows wins, and what a lookup returns when nothing matches. Several tier and mission
 * lookups work from the number alone and run on a store with no matching table. The tier name test
 * also needs the current world's texts, which the constructor makes fresh for each case.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Tables;

/// <summary>Levels, seasons, tiers, missions, modes, maps, quizzes and notices.</summary>
public sealed class ProgressTablesTests
{
    /// <summary>The tables and texts a test fills are those of its own world.</summary>
    public ProgressTablesTests() => new World(new Random(1)).MakeCurrent();

    /// <summary>
    /// Thirteen tiers, each with the medals needed to enter it: tier 1 at 0, then 100 more per tier
    /// up to 1200 for tier 13.
    /// </summary>
    const string Tiers = """
        {"27":[[1,0],[2,100],[3,200],[4,300],[5,400],[6,500],[7,600],[8,700],[9,800],[10,900],[11,1000],[12,1100],[13,1200]]}
        """;

    [Fact]
    public void Notice_dates_sit_in_reverse_order_of_the_fields()
    {
        var notice = TableJson
            .Load("""{"5":[[1,"Hi","Body","2026-01-01 00:00:00","2026-02-01 00:00:00",1]]}""")
            .Infos_Notices[1];
        Assert.Equal(new DateTime(2026, 1, 1), notice.ctime);
        Assert.Equal(new DateTime(2026, 2, 1), notice.Noticetime);
        Assert.Equal(1, notice.LggCd);
    }

    [Fact]
    public void The_current_season_is_the_last_open_one_in_table_order()
    {
        // Season 4 is listed before season 3 and their dates overlap from 15 January to 1
        // February, so table order and season number would give different answers.
        var store = TableJson.Load(
            """{"24":[[4,"2026-01-15 00:00:00","2026-02-15 00:00:00"],[3,"2026-01-01 00:00:00","2026-02-01 00:00:00"]],"25":[[3,1,1,2,0,500],[3,1,2,1,0,50],[3,2,1,2,0,600]]}"""
        );
        // On 20 January both seasons are open and 3 wins as the later row, not the higher number.
        // The start counts and the end doesn't: 3 is open at its first instant, closed on 1
        // February, and 0 means no season is open.
        Assert.Equal(3, store.Get_BpNowSeansonIndex(new DateTime(2026, 1, 20)));
        Assert.Equal(4, store.Get_BpNowSeansonIndex(new DateTime(2026, 2, 1)));
        Assert.Equal(0, store.Get_BpNowSeansonIndex(new DateTime(2026, 2, 15)));
        Assert.Equal(3, store.Get_BpNowSeansonIndex(new DateTime(2026, 1, 1)));
        var rewards = store.Get_BpRewardTargetSeason(3)!;
        Assert.Equal(BattlePassKind.Primium, rewards[1].BtlPsKnd);
        // Season 3 has three reward rows but two entries, since two of the rows share a key.
        Assert.Equal(2, rewards.Count);
        // A season with dates but no reward rows gives null, not an empty set.
        Assert.Null(store.Get_BpRewardTargetSeason(4));
    }

    /// <summary>
    /// The tier is the highest one whose threshold has been reached, and the threshold itself
    /// counts: 1199 stays in 12 and 1200 enters 13. Beyond the last threshold the tier stays at 13.
    /// </summary>
    [Theory]
    [InlineData(0u, 1)]
    [InlineData(99u, 1)]
    [InlineData(100u, 2)]
    [InlineData(150u, 2)]
    [InlineData(1199u, 12)]
    [InlineData(1200u, 13)]
    [InlineData(90000u, 13)]
    public void Medals_give_the_tier(uint medals, int tier) =>
        Assert.Equal(tier, TableJson.Load(Tiers).Get_NowLeague(medals));

    /// <summary>
    /// The first threshold here is 10, so 5 medals reach no row and the result is 0, which is not a
    /// valid tier.
    /// </summary>
    [Fact]
    public void Below_the_first_threshold_there_is_no_tier() =>
        Assert.Equal(0, TableJson.Load("""{"27":[[1,10],[13,500]]}""").Get_NowLeague(5));

    /// <summary>
    /// Tier 1 stands alone as "B"; after it each type spans three numerals, so 2 to 4 are type 2, 5
    /// to 7 type 3, and 13 is the third of type 5. Out-of-range tiers get an empty numeral but type
    /// 1, so the type alone can't tell a bad tier from tier 1.
    /// </summary>
    [Theory]
    [InlineData(1, "B", 1)]
    [InlineData(2, "Ⅰ", 2)]
    [InlineData(4, "Ⅲ", 2)]
    [InlineData(5, "Ⅰ", 3)]
    [InlineData(9, "Ⅱ", 4)]
    [InlineData(10, "Ⅲ", 4)]
    [InlineData(13, "Ⅲ", 5)]
    [InlineData(14, "", 1)]
    [InlineData(0, "", 1)]
    public void Tier_numerals_and_types(byte tier, string numeral, int type)
    {
        var store = new TableDataManager();
        Assert.Equal(numeral, store.GetTierRomanNummerals(tier));
        Assert.Equal(type, store.GetTierType(tier));
    }

    [Fact]
    public void Tier_names_come_from_the_texts()
    {
        // The text key is 841 plus the tier, giving 842 for tier 1 and 854 for tier 13.
        GlobalTables.Texts(new() { [842] = "Bronze", [854] = "Legend" });
        var store = new TableDataManager();
        Assert.Equal("Bronze", store.GetTierName(1));
        Assert.Equal("Legend", store.GetTierName(13));
        Assert.Equal("", store.GetTierName(0));
    }

    [Fact]
    public void League_rewards_by_position()
    {
        // Row 7 stands after rows 10 and 50 on purpose of the lookup order. An exact position wins
        // first, so 7 gives 77; otherwise the first row in table order that reaches the position
        // is taken, so 4 gives row 10 although 7 is nearer. Past the last row, at 51, there is no
        // reward.
        var store = TableJson.Load("""{"29":[[1,1,500],[2,1,300],[3,1,200],[10,1,100],[50,1,50],[7,1,77]]}""");
        Assert.Equal(77, store.GetLeagueReward(7)!.RwdItNum);
        Assert.Equal(10, store.GetLeagueReward(8)!.LgRank);
        Assert.Equal(10, store.GetLeagueReward(4)!.LgRank);
        Assert.Null(store.GetLeagueReward(51));
        // Without a row of its own, position 7 falls into the band that ends at 10.
        var fromTop = TableJson.Load("""{"29":[[1,1,500],[2,1,300],[3,1,200],[10,1,100],[50,1,50]]}""");
        Assert.Equal(10, fromTop.GetLeagueReward(7)!.LgRank);
    }

    [Fact]
    public void Missions_keep_one_row_a_kind_and_achievements_every_step()
    {
        // Daily missions are keyed by kind alone, so the second row for kind 2 replaces the first
        // and its count of 5 remains. Achievements and clan missions are keyed by kind and then
        // step, so both of their rows survive.
        var store = TableJson.Load(
            """{"30":[[2,1,3,2,0,500],[2,0,5,2,0,900]],"32":[[2,1,10,2,0,500],[2,2,50,1,0,20]],"34":[[3,1,25,2,0,1000],[3,2,75,2,0,2000]],"31":[[4,1,100,72,0,300]]}"""
        );
        Assert.Equal(5u, store.Infos_DailyMissions[2].MsnCnt);
        Assert.Equal([1, 2], store.Infos_Achievements[2].Keys.Select(k => (int)k));
        Assert.Equal(2, store.Infos_ClanMissions[3].Count);
        Assert.Equal(ITEMTYPE.BATTLEPASS_EXP, store.Infos_WeekMissions[4].RwdItTp);
        Assert.True(store.IsShortCutMissionKind(14));
        Assert.True(store.IsShortCutMissionKind(27));
        Assert.False(store.IsShortCutMissionKind(28));
        Assert.True(store.IsShortCutMissionKind(31));
    }

    [Fact]
    public void Modes_and_maps()
    {
        // Map rows carry two comma-separated mode lists, which are joined in order: "1,6" and "8"
        // give three modes.
        var store = TableJson.Load("""{"38":[[6,180,10]],"46":[[5,"1,6","8"],[6,"1,,2"],[7,"x"],[8,"3"]]}""");
        Assert.Equal(10, store.GetGameTotalPlayerCount(BattleKind.STAR_GREP));
        // CROWN has no mode row, so the player count falls back to 8.
        Assert.Equal(8, store.GetGameTotalPlayerCount(BattleKind.CROWN));
        Assert.Equal(
            [BattleKind.NORMAL, BattleKind.STAR_GREP, BattleKind.BIG_BOSS],
            store.Infos_GameMaps[5].GameModeLst
        );
        Assert.True(store.IsContainTargetMapInBattleKnd(5, BattleKind.BIG_BOSS));
        Assert.False(store.IsContainTargetMapInBattleKnd(5, BattleKind.CROWN));
        Assert.False(store.IsContainTargetMapInBattleKnd(300, BattleKind.NORMAL));
        // One unreadable piece drops the whole map: the gap in "1,,2" loses map 6 and "x" loses
        // map 7. A missing second list is fine, as map 8 shows.
        Assert.False(store.Infos_GameMaps.ContainsKey(6));
        Assert.False(store.Infos_GameMaps.ContainsKey(7));
        Assert.True(store.Infos_GameMaps.ContainsKey(8));
    }

    [Fact]
    public void Quizzes_and_their_texts()
    {
        var store = TableJson.Load(
            """{"42":[[2,"quiz_2.png","2026-01-01 00:00:00","2026-02-01 00:00:00"]],"43":[[2,5,30]]}"""
        );
        Assert.Equal("quiz_2.png", store.Infos_Quizs[QuizKind.Quiz2].QzImgPath);
        Assert.Equal((byte)5, store.Infos_Ads[AdItemKind.FreeGem].ShowCnt);

        // Only entry "a" is usable; "b" is not an object and "c" has a type that is not a number.
        // Both are skipped without stopping the load.
        store.Applydata_QuizTxts(
            TableJson.Parse(
                """{"a":{"QzTp":2,"QzTitle":"Pick","QzInfo":"Which?","QzIdxTxt1":"One","QzIdxTxt2":"Two","QzIdxTxt4":"Four"},"b":"broken","c":{"QzTp":"x"}}"""
            )
        );
        var text = store.Infos_QuizTxts[QuizKind.Quiz2];
        Assert.Equal(("Pick", "Which?"), (text.QzTitle, text.QzInfo));
        // The answer missing at position 3 stays as an empty string, so "Four" keeps its place as
        // the fourth choice.
        Assert.Equal(["One", "Two", "", "Four"], text.QzIdxTxts);
        Assert.Single(store.Infos_QuizTxts);
        // A root that is an array is ignored without throwing, and a later valid object still
        // loads.
        store.Applydata_QuizTxts(TableJson.Parse("[1]"));
        store.Applydata_QuizTxts(System.Text.Json.Nodes.JsonNode.Parse("""{"z":{"QzTp":1,"QzTitle":"Node"}}"""));
        Assert.Equal("Node", store.Infos_QuizTxts[QuizKind.Quiz1].QzTitle);
    }

    [Fact]
    public void Level_rows()
    {
        var level = TableJson.Load("""{"22":[[5,420,71,2,1]]}""").Infos_UserLvs[5];
        Assert.Equal((420u, ITEMTYPE.BOX, 2u, 1u), (level.UserExp, level.RwdItTp, level.RwdItIdx, level.RwdItNum));
    }
}
