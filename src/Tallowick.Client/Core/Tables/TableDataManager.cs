/*
 * Holds the game data tables and fills them from the table reply. GetTableList gives the ids to
 * request; the text and node overloads of Set_tableData then lead to the JsonElement one, which
 * walks Readers and passes each table present to ReadTable. Readers built on ReadRows handle a
 * table row by row, so a faulty row costs that row and a faulty table costs that table.
 * Set_tableData clears nothing beforehand, so a second reply is laid over the records already
 * held.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Core.Tables;

/// <summary>
/// The game data tables received at login, with their lookups. Every dictionary keeps its records in the
/// order they first arrived; a replaced record keeps its place, and nothing is ever removed.
/// </summary>
public sealed partial class TableDataManager
{
    /// <summary>The current world's tables.</summary>
    public static TableDataManager instance => World.Current.Services.Get<TableDataManager>();

    /// <summary>
    /// Upper end of the id range that GetTableList builds. It is set by the constructor and can be
    /// changed from outside, which changes the request list but not which tables have a reader.
    /// </summary>
    public int TABLE_DATA_COUNT;
    public OrderedDictionary<byte, Infos_Rank> Infos_Ranks = [];
    public OrderedDictionary<uint, infos_unit> Infos_units = [];
    public OrderedDictionary<uint, Infos_Weapon> Infos_weapons = [];
    public OrderedDictionary<byte, Infos_reinforce> Infos_Reinforces = [];
    /// <summary>
    /// The order here is visible to users of the class: the tab listing and the main banner search
    /// walk these values from first to last.
    /// </summary>
    public OrderedDictionary<ushort, Infos_Shop> Infos_shops = [];
    /// <summary>
    /// Outer key ShopIdx, inner key SubIdx.
    /// </summary>
    public OrderedDictionary<ushort, OrderedDictionary<byte, Infos_ShopBonusItem>> Infos_ShopBonusItems = [];
    public OrderedDictionary<ushort, Infos_ShopWeek> Infos_ShopWeeks = [];
    public OrderedDictionary<ushort, Infos_ShopFirst> Infos_ShopFirsts = [];
    public OrderedDictionary<ushort, Infos_ShopPopup> Infos_ShopPopups = [];
    /// <summary>
    /// Sale windows by store index, from the event_shop_times table; windows by item index are in
    /// Infos_EventItemTimes.
    /// </summary>
    public OrderedDictionary<ushort, Infos_ShopItemTime> Infos_ShopItemTimes = [];
    /// <summary>
    /// Prices by item rank for rows whose ItSpKnd is 1. The next dictionary takes the remaining
    /// rows of the same table, so a price lookup has to pick the right one of the two.
    /// </summary>
    public OrderedDictionary<byte, Infos_ShopCardRankPer> Infos_ShopCardRankPers = [];
    public OrderedDictionary<byte, Infos_ShopCardRankPer> Infos_ShopOpItemRankPers = [];
    /// <summary>
    /// Outer key market, inner key ShopIdx, the reverse nesting of Infos_ShopImgPaths, which starts
    /// with ShopIdx.
    /// </summary>
    public OrderedDictionary<MarketKind, OrderedDictionary<ushort, Infos_ShopProductId>> Infos_ShopProductIds = [];
    public OrderedDictionary<ushort, OrderedDictionary<byte, Infos_ShopImgPath>> Infos_ShopImgPaths = [];
    public OrderedDictionary<byte, Infos_Notice> Infos_Notices = [];
    public OrderedDictionary<byte, Infos_AttendReward> Infos_AttendRewards = [];
    public OrderedDictionary<ulong, Infos_IpConcode> Infos_IpConcodes = [];
    /// <summary>
    /// Filled by the same reader method as Infos_ConstValuesClient; the table type passed in the
    /// reader list tells the two apart.
    /// </summary>
    public OrderedDictionary<byte, Infos_constValue> Infos_ConstValues = [];
    public OrderedDictionary<byte, Infos_constValue> Infos_ConstValuesClient = [];
    public OrderedDictionary<ITEMTYPE, Infos_Shop_monthReward> Infos_Shop_monthRewards = [];
    /// <summary>
    /// Day of the week, then event kind, then start hour. A day or kind without rows has no inner
    /// dictionary, so each level needs its own lookup.
    /// </summary>
    public OrderedDictionary<
        DayOfWeek,
        OrderedDictionary<EVENT_KIND, OrderedDictionary<byte, Infos_doubleEventsReward>>
    > Infos_DoubleEventReward = [];
    public OrderedDictionary<uint, Infos_Skill> Infos_Skills = [];
    public OrderedDictionary<byte, Infos_WeaponReinforce> Infos_WeaponReinforces = [];
    public OrderedDictionary<uint, Infos_EventItemTime> Infos_EventItemTimes = [];
    public OrderedDictionary<byte, Infos_RouletteReward> Infos_RouletteRewards = [];
    public OrderedDictionary<byte, Infos_PushReward> Infos_PushRewards = [];
    public OrderedDictionary<AdItemKind, Infos_Ad> Infos_Ads = [];
    /// <summary>
    /// BufVal in these records is already divided by 1000, so it must not be scaled again.
    /// </summary>
    public OrderedDictionary<ushort, Infos_SetBuf> Infos_SetBuffs = [];
    public OrderedDictionary<byte, Infos_Box> Infos_Boxs = [];
    public OrderedDictionary<byte, Infos_UserLv> Infos_UserLvs = [];
    public OrderedDictionary<byte, Infos_Calculus> Infos_Calculuses = [];

    /// <summary>Stays unset: each formula keeps its own sheet.</summary>
    public FormulaSheet? FormulaTable;
    public OrderedDictionary<ushort, Infos_Battlepass> Infos_BattlePasses = [];
    public OrderedDictionary<ushort, OrderedDictionary<byte, Infos_BattlepassReward>> Infos_BattlepassRewards = [];
    /// <summary>
    /// A single record instead of a dictionary, created up front so that it can be read before the
    /// table arrives.
    /// </summary>
    public Infos_LeagueTime Infos_LeagueTimes = new();
    public OrderedDictionary<byte, Infos_LeagueReward> Infos_LeagueRewards = [];
    public OrderedDictionary<byte, Infos_TierLevel> Infos_TierLevels = [];
    public OrderedDictionary<byte, Infos_TierReward> Infos_TierRewards = [];
    public OrderedDictionary<byte, Infos_DailyMission> Infos_DailyMissions = [];
    public OrderedDictionary<byte, Infos_WeekMission> Infos_WeekMissions = [];
    public OrderedDictionary<byte, OrderedDictionary<byte, Infos_Achievement>> Infos_Achievements = [];
    public OrderedDictionary<byte, OrderedDictionary<byte, Infos_ClanMission>> Infos_ClanMissions = [];
    public OrderedDictionary<BattleKind, Infos_GameMode> Infos_GameModes = [];
    public OrderedDictionary<byte, Infos_GameMap> Infos_GameMaps = [];
    public OrderedDictionary<QuizKind, Infos_Quiz> Infos_Quizs = [];
    public OrderedDictionary<QuizKind, Infos_QuizTxt> Infos_QuizTxts = [];
    public List<Info_ImgNotice> Infos_ImgNotices = [];
    public OrderedDictionary<uint, Infos_OptionItem> Infos_OptionItems = [];
    public OrderedDictionary<byte, Infos_OptionItemMix> Infos_OptionItemMixs = [];
    public OrderedDictionary<uint, Infos_OptionItemPrice> Infos_OptionItemPrices = [];
    public OrderedDictionary<byte, Infos_OptionItemChgGem> Infos_OptionItemChgGems = [];
    public OrderedDictionary<byte, Infos_OptionItemChgGold> Infos_OptionItemChgGolds = [];
    public OrderedDictionary<ITEMTYPE, Infos_OptionItemSlot> Infos_OptionSlot = [];

    /// <summary>
    /// Table ids run from 1 to this number without gaps in the request. A new table with a higher
    /// id is not requested until this is raised, and is not read until it also has an entry in
    /// Readers.
    /// </summary>
    const int TableCount = 52;
    /// <summary>
    /// Compared as text before parsing, because year 0 is outside the range of DateTime and would
    /// fail to parse.
    /// </summary>
    const string NullDate = "0000-00-00 00:00:00";
    /// <summary>
    /// Tried against the whole text. The second form accepts single digits, as in 2024-3-5 7:05:09,
    /// the third a T between date and time, and the last a bare date, which gives midnight.
    /// </summary>
    static readonly string[] DateForms = ["yyyy-MM-dd HH:mm:ss", "yyyy-M-d H:m:s", "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-dd"];

    public TableDataManager()
    {
        TABLE_DATA_COUNT = TableCount;
    }

    /// <summary>Every table id from 1 to the table count, the request list of the table reply.</summary>
    public List<int> GetTableList()
    {
        var ids = new List<int>(TABLE_DATA_COUNT);
        // Ids start at 1, so the upper bound is inclusive: a count of 52 gives 1 to 52.
        for (int id = 1; id <= TABLE_DATA_COUNT; id++)
            ids.Add(id);
        return ids;
    }

    /// <summary>The reply key of a table: its id in decimal.</summary>
    public string Get_TableKey(TABLEDATE_TYPE type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads every table under "Data" of the table reply, in the fixed reader order.</summary>
    public void Set_tableData(JsonElement reply)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object. A
        // reply without the data property is left silently, while one of the wrong kind is logged
        // below.
        if (reply.ValueKind != JsonValueKind.Object || !reply.TryGetProperty(WebEnvelope.Data, out var data))
            return;
        if (data.ValueKind != JsonValueKind.Object)
        {
            DebugX.LogWarning($"Table reply: \"Data\" is {data.ValueKind}, not an object; no table read.");
            return;
        }
        // The reader list sets the order, not the reply. Tables in the reply without a reader are
        // ignored.
        foreach (var (type, read) in Readers())
        {
            // A table absent from the reply keeps the records it already has.
            if (data.TryGetProperty(Get_TableKey(type), out var table))
                ReadTable(type, table, read);
        }
    }

    /// <summary>The same from the reply text; text that is not JSON (a truncated reply, say) is logged and reads nothing.</summary>
    public void Set_tableData(string replyText)
    {
        // Declared outside the try so that only parsing is guarded; faults while reading tables
        // are handled further down, in ReadTable and ReadRows.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(replyText);
        }
        catch (JsonException e)
        {
            DebugX.LogWarning($"Table reply is not JSON: {e.Message}");
            return;
        }
        // The root element is a view into the document's memory, so the document must stay open
        // until the readers have finished. A reader has to copy out the values it needs and not
        // keep a JsonElement.
        using (document)
            Set_tableData(document.RootElement);
    }

    /// <summary>The same from a parsed node tree; a missing reply reads nothing.</summary>
    public void Set_tableData(JsonNode? reply)
    {
        // The conversion yields an element that stands on its own, so there is nothing to dispose
        // here, unlike in the text overload.
        if (reply is not null)
            Set_tableData(JsonSerializer.SerializeToElement(reply));
    }

    /// <summary>
    /// A date column's value: null, the empty text and "0000-00-00 00:00:00" give the least date; otherwise
    /// year-month-day hours:minutes:seconds, local, with no time-zone conversion.
    /// </summary>
    public static DateTime Check_returnTime(string? value)
    {
        // The least date acts as the mark for no date. As a start it lies before any real time,
        // and as an end it has already passed, so code that compares windows must treat it
        // knowingly.
        if (string.IsNullOrEmpty(value) || value == NullDate)
            return DateTime.MinValue;
        if (
            DateTime.TryParseExact(
                value,
                DateForms,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AllowWhiteSpaces,
                out var date
            )
        )
            return date;
        // This exception type is one that IsBadInput accepts, so a bad date in a row read through
        // ReadRows skips that row and not the whole table. Text of spaces only also ends here,
        // since it is not empty.
        throw new TableFormatException($"\"{value}\" is not a date");
    }

    /// <summary>
    /// The outer of two guards. It catches faults that concern a table as a whole, such as a value
    /// that is not an array, so that the tables after it are still read.
    /// </summary>
    static void ReadTable(TABLEDATE_TYPE type, JsonElement table, Action<JsonElement> read)
    {
        try
        {
            read(table);
        }
        catch (Exception e) when (IsBadInput(e))
        {
            // Records stored before the fault remain; there is no rollback. The id and the name
            // are both logged because the reply uses the id and the schema the name.
            DebugX.LogWarning($"Table {(int)type} {type} skipped: {e.Message}");
        }
    }

    /// <summary>
    /// Walks the rows of a table, each read by the column names of the table's schema; a faulty row is
    /// logged and skipped, and the rest still load.
    /// </summary>
    static void ReadRows(TABLEDATE_TYPE table, JsonElement rows, Action<TableRow> apply) =>
        ReadRows(rows, apply, TableSchema.Shipped.Columns(table.ToString()));

    /// <summary>
    /// The row loop behind the overload above, which finds the columns by the enum member's name,
    /// so renaming a member of TABLEDATE_TYPE also changes the schema lookup. With no columns
    /// given, null is passed on to TableRow.
    /// </summary>
    static void ReadRows(JsonElement rows, Action<TableRow> apply, TableColumns? columns = null)
    {
        // Thrown outside the row guard on purpose of scope: it leaves this method and, for tables
        // read through Set_tableData, is logged by ReadTable.
        if (rows.ValueKind != JsonValueKind.Array)
            throw new TableFormatException($"the table must be an array of rows, not {rows.ValueKind}");
        int index = 0;
        foreach (var row in rows.EnumerateArray())
        {
            try
            {
                // The callback runs inside the guard, so both reading a column and storing the
                // record count as part of the row.
                apply(new TableRow(row, columns));
            }
            catch (Exception e) when (IsBadInput(e))
            {
                DebugX.LogWarning($"Table row {index} skipped: {e.Message}");
            }
            // Stands after the catch so that skipped rows are counted too; the logged number is
            // the row's zero-based position in the array.
            index++;
        }
    }

    // Faults that a reply of the wrong shape can cause; anything else is a bug and is left to surface.
    static bool IsBadInput(Exception e) =>
        e is TableFormatException or FormatException or OverflowException or InvalidOperationException;

    /// <summary>The name of one of a run of numbered columns, such as "RankPer3".</summary>
    static string Numbered(string stem, int number) => stem + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores a record under its first key, then its second, creating the inner dictionary when missing.</summary>
    static void Put<TOuter, TInner, TRecord>(
        OrderedDictionary<TOuter, OrderedDictionary<TInner, TRecord>> table,
        TOuter outer,
        TInner inner,
        TRecord record
    )
        where TOuter : notnull
        where TInner : notnull
    {
        // One new dictionary is assigned to both the table and the local, so the write below
        // reaches the stored one. A new outer key goes to the end of the table.
        if (!table.TryGetValue(outer, out var level))
            table[outer] = level = [];
        // Setting by key replaces an existing record in place or appends a new one, where Add
        // would throw on a repeated key.
        level[inner] = record;
    }

    /// <summary>The reader of each table, in the order the tables are read.</summary>
    (TABLEDATE_TYPE Type, Action<JsonElement> Read)[] Readers() =>
        [
            (TABLEDATE_TYPE.unit_ranks, Applydata_unitRanks),
            (TABLEDATE_TYPE.unit_infos, Applydata_infosUnits),
            (TABLEDATE_TYPE.reinforces, Applydata_reinforce_prices),
            (TABLEDATE_TYPE.weapon_infos, Applydata_weaponInfos),
            (TABLEDATE_TYPE.notices, Applydata_Notices),
            (TABLEDATE_TYPE.const_values, rows => Applydata_Const_Values(rows, TABLEDATE_TYPE.const_values)),
            (
                TABLEDATE_TYPE.client_const_values,
                rows => Applydata_Const_Values(rows, TABLEDATE_TYPE.client_const_values)
            ),
            (TABLEDATE_TYPE.attend_rewards, Applydata_AttendRwd),
            (TABLEDATE_TYPE.reward_double_events, Applydata_DoubleEventReward),
            (TABLEDATE_TYPE.shops, Applydata_Shop),
            (TABLEDATE_TYPE.event_shop_times, Applydata_ShopItem_Time),
            (TABLEDATE_TYPE.shop_weeks, Applydata_ShopWeek),
            (TABLEDATE_TYPE.shop_firsts, Applydata_ShopFirst),
            (TABLEDATE_TYPE.shop_popups, Applydata_ShopPopup),
            (TABLEDATE_TYPE.card_shop_rank_pers, Applydata_CardShopRankPersant),
            (TABLEDATE_TYPE.shop_productids, Applydata_ShopProductId),
            (TABLEDATE_TYPE.shop_img_paths, Applydata_ShopImgPath),
            (TABLEDATE_TYPE.skill_infos, Applydata_Skill),
            (TABLEDATE_TYPE.boxs, Applydata_Box),
            (TABLEDATE_TYPE.event_item_times, Applydata_ShopItemTime),
            (TABLEDATE_TYPE.roulette_rewards, Applydata_RouletteReward),
            (TABLEDATE_TYPE.push_rewards, Applydata_PushReward),
            (TABLEDATE_TYPE.shop_month_rewards, Applydata_Shop_monthReward),
            (TABLEDATE_TYPE.shop_items, Applydata_ShopBonusItem),
            (TABLEDATE_TYPE.set_bufs, Applydata_SetBuff),
            (TABLEDATE_TYPE.user_levels, Applydata_UserLv),
            (TABLEDATE_TYPE.calculus_datas, Applydata_Calculus),
            (TABLEDATE_TYPE.battle_pass, Applydata_Battlepass),
            (TABLEDATE_TYPE.battle_pass_rewards, Applydata_BattlepassReward),
            (TABLEDATE_TYPE.league_times, Applydata_LeagueTime),
            (TABLEDATE_TYPE.league_rewards, Applydata_LeagueReward),
            (TABLEDATE_TYPE.tier_levels, Applydata_TierLv),
            (TABLEDATE_TYPE.tier_rewards, Applydata_TierReward),
            (TABLEDATE_TYPE.daily_msns, Applydata_DailyMission),
            (TABLEDATE_TYPE.week_msns, Applydata_WeekMission),
            (TABLEDATE_TYPE.achievements, Applydata_Achievement),
            (TABLEDATE_TYPE.clan_msns, Applydata_ClanMission),
            (TABLEDATE_TYPE.game_modes, Applydata_GameMode),
            (TABLEDATE_TYPE.map_infos, Applydata_GameMap),
            (TABLEDATE_TYPE.ads, Applydata_Ads),
            (TABLEDATE_TYPE.quizs, Applydata_Quizs),
            (TABLEDATE_TYPE.option_items, Applydata_OptionItems),
            (TABLEDATE_TYPE.option_item_mixs, Applydata_OptionItemMixs),
            (TABLEDATE_TYPE.option_item_chg_gems, Applydata_OptionItemChgGems),
            (TABLEDATE_TYPE.option_item_chg_golds, Applydata_OptionItemChgGolds),
            (TABLEDATE_TYPE.option_item_prices, Applydata_OptionItemPrices),
            (TABLEDATE_TYPE.option_item_slots, Applydata_OptionItemSlot),
        ];
}
