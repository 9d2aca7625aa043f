/*
 * Loads the progress and event tables and answers questions about the current season, tiers,
 * league rewards, modes and maps. Most tables go through ReadRows, whose callback builds a record
 * per row and stores it by key, or by two keys through Put. The league calendar and the quiz texts
 * have other shapes and are read by their own code. Several lookups walk a table in its stored
 * order and stop at the first fit, so their answers depend on the rows arriving in ascending
 * order.
 */
using System.Globalization;
using System.Text.Json;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Core.Tables;

/// <summary>Levels, battle-pass seasons, the league calendar, tiers, missions, modes, maps, adverts, quizzes and notices.</summary>
public sealed partial class TableDataManager
{
    /// <summary>
    /// The tier name, numeral, group and medal lookups share this upper limit, so a new tier means
    /// checking all of them and the ranges in GetTierType.
    /// </summary>
    const byte TopTier = 13;
    const int TierNameTextBase = 841;
    /// <summary>
    /// Used only for a mode that has no row; a row's own MaxPpCnt is returned even when it is 0.
    /// </summary>
    const int DefaultPlayerCount = 8;
    /// <summary>
    /// Repeats for each group of three tiers from tier 2 on.
    /// </summary>
    static readonly string[] TierNumerals = ["Ⅰ", "Ⅱ", "Ⅲ"];
    static readonly byte[] ShortCutMissionKinds = [14, 22, 23, 24, 25, 26, 27, 30, 31];
    /// <summary>
    /// Position matters: entry i fills answer i of a quiz text, so the array needs at least
    /// Infos_QuizTxt.Answers keys.
    /// </summary>
    static readonly string[] QuizAnswerKeys = [WebKey.QzIdxTxt1, WebKey.QzIdxTxt2, WebKey.QzIdxTxt3, WebKey.QzIdxTxt4];

    public void Applydata_Notices(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.notices,
            rows,
            row =>
            {
                var notice = new Infos_Notice
                {
                    NotiIdx = row.Byte("NotiIdx"),
                    NotiTitle = row.Text("NotiTitle"),
                    NotiText = row.Text("NotiText"),
                    ctime = row.Date("ctime"),
                    Noticetime = row.Date("Noticetime"),
                    LggCd = row.Byte("LggCd"),
                };
                // NotiIdx alone is the key, so rows that share it replace one another whatever
                // their LggCd.
                Infos_Notices[notice.NotiIdx] = notice;
            }
        );

    public void Applydata_UserLv(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.user_levels,
            rows,
            row =>
            {
                var level = new Infos_UserLv
                {
                    UserLv = row.Byte("UserLv"),
                    UserExp = row.UInt("UserExp"),
                    RwdItTp = (ITEMTYPE)row.Byte("RwdItTp"),
                    RwdItIdx = row.UInt("RwdItIdx"),
                    RwdItNum = row.UInt("RwdItNum"),
                };
                Infos_UserLvs[level.UserLv] = level;
            }
        );

    public void Applydata_Battlepass(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.battle_pass,
            rows,
            row =>
            {
                var season = new Infos_Battlepass
                {
                    BtlPsIdx = row.UShort("BtlPsIdx"),
                    STime = row.Date("STime"),
                    ETime = row.Date("ETime"),
                };
                Infos_BattlePasses[season.BtlPsIdx] = season;
            }
        );

    public void Applydata_BattlepassReward(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.battle_pass_rewards,
            rows,
            row =>
            {
                var reward = new Infos_BattlepassReward
                {
                    BtlPsIdx = row.UShort("BtlPsIdx"),
                    BtlPsLv = row.Byte("BtlPsLv"),
                    BtlPsKnd = (BattlePassKind)row.Byte("BtlPsKnd"),
                    RwdItTp = (ITEMTYPE)row.Byte("RwdItTp"),
                    RwdItIdx = row.UInt("RwdItIdx"),
                    RwdItNum = row.UInt("RwdItNum"),
                };
                // Stored by season and then by level, which lets Get_BpRewardTargetSeason hand
                // over a whole season at once.
                Put(Infos_BattlepassRewards, reward.BtlPsIdx, reward.BtlPsLv, reward);
            }
        );

    /// <summary>The league calendar: one flat row whose values overwrite the fields they carry.</summary>
    public void Applydata_LeagueTime(JsonElement row)
    {
        // The input is the row itself rather than a list of rows, so it bypasses ReadRows and is
        // matched to the shipped column names here.
        var values = new TableRow(row, TableSchema.Shipped.Columns(nameof(TABLEDATE_TYPE.league_times)));
        for (int col = 0; col < values.Count; col++)
        {
            // A list of rows, such as [[...]], would put an array in the first column; it is
            // refused before any value is read.
            if (row[col].ValueKind is JsonValueKind.Array or JsonValueKind.Object)
                throw new TableFormatException("the league calendar must be one flat row");
        }
        // Both values are read before either is assigned, so if reading one throws, the calendar
        // stays as it was. A column the row lacks keeps its present value.
        var start = values.Has("LgSTm") ? values.Date("LgSTm") : Infos_LeagueTimes.LgSTm;
        var cycle = values.Has("LgCycleMin") ? values.UInt("LgCycleMin") : Infos_LeagueTimes.LgCycleMin;
        Infos_LeagueTimes.LgSTm = start;
        Infos_LeagueTimes.LgCycleMin = cycle;
    }

    public void Applydata_TierLv(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.tier_levels,
            rows,
            row =>
            {
                var tier = new Infos_TierLevel { Tier = row.Byte("Tier"), MedalPnt = row.UInt("MedalPnt") };
                Infos_TierLevels[tier.Tier] = tier;
            }
        );

    public void Applydata_TierReward(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.tier_rewards,
            rows,
            row =>
            {
                var reward = new Infos_TierReward
                {
                    Tier = row.Byte("Tier"),
                    RwdItTp1 = (ITEMTYPE)row.Byte("RwdItTp1"),
                    RwdItNum1 = row.UShort("RwdItNum1"),
                    RwdItTp2 = (ITEMTYPE)row.Byte("RwdItTp2"),
                    RwdItNum2 = row.UShort("RwdItNum2"),
                    LgRwdPer = row.Float("LgRwdPer"),
                };
                Infos_TierRewards[reward.Tier] = reward;
            }
        );

    public void Applydata_LeagueReward(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.league_rewards,
            rows,
            row =>
            {
                var reward = new Infos_LeagueReward
                {
                    LgRank = row.Byte("LgRank"),
                    RwdItTp = (ITEMTYPE)row.Byte("RwdItTp"),
                    RwdItNum = row.UShort("RwdItNum"),
                };
                Infos_LeagueRewards[reward.LgRank] = reward;
            }
        );

    public void Applydata_DailyMission(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.daily_msns,
            rows,
            row =>
            {
                var mission = FillMission(new Infos_DailyMission(), row);
                // Daily missions are keyed by kind alone, so one row per kind survives; MsnSubIdx
                // is stored but does not tell rows apart.
                Infos_DailyMissions[mission.MsnKnd] = mission;
            }
        );

    public void Applydata_WeekMission(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.week_msns,
            rows,
            row =>
            {
                var mission = FillMission(new Infos_WeekMission(), row);
                Infos_WeekMissions[mission.MsnKnd] = mission;
            }
        );

    public void Applydata_ClanMission(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.clan_msns,
            rows,
            row =>
            {
                var mission = FillMission(new Infos_ClanMission(), row);
                // Clan missions use kind and sub index together, so one kind can hold several
                // steps.
                Put(Infos_ClanMissions, mission.MsnKnd, mission.MsnSubIdx, mission);
            }
        );

    public void Applydata_Achievement(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.achievements,
            rows,
            row =>
            {
                var step = new Infos_Achievement
                {
                    MsnKnd = row.Byte("MsnKnd"),
                    MsnSubIdx = row.Byte("MsnSubIdx"),
                    MsnCnt = row.UInt("MsnCnt"),
                    RwdItTp = (ITEMTYPE)row.Byte("RwdItTp"),
                    RwdItIdx = row.UShort("RwdItIdx"),
                    RwdItNum = row.UShort("RwdItNum"),
                };
                // The same two-level key as clan missions: the kind leads to its steps by sub
                // index.
                Put(Infos_Achievements, step.MsnKnd, step.MsnSubIdx, step);
            }
        );

    public void Applydata_GameMode(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.game_modes,
            rows,
            row =>
            {
                var mode = new Infos_GameMode
                {
                    GameModeKnd = (BattleKind)row.Byte("GameModeKnd"),
                    GmMdSec = row.UInt("GmMdSec"),
                    MaxPpCnt = row.Byte("MaxPpCnt"),
                };
                Infos_GameModes[mode.GameModeKnd] = mode;
            }
        );

    /// <summary>Maps: the map, then from the modes column on, each column a comma-separated list of mode numbers.</summary>
    public void Applydata_GameMap(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.map_infos,
            rows,
            row =>
            {
                var map = new Infos_GameMap { MapIdx = row.Byte("MapIdx") };
                // The number of mode columns is open: everything from Modes to the end of the row
                // is read, and all the lists are joined into one.
                for (int col = row.At("Modes"); col < row.Count; col++)
                    AppendModes(map.GameModeLst, row.Text(col), col);
                // Reached only when every mode column parsed, so a map with a faulty list is never
                // stored half filled.
                Infos_GameMaps[map.MapIdx] = map;
            }
        );

    public void Applydata_Ads(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.ads,
            rows,
            row =>
            {
                var ad = new Infos_Ad
                {
                    AdItemKnd = (AdItemKind)row.Byte("AdItemKnd"),
                    ShowCnt = row.Byte("ShowCnt"),
                    ShowCoolTimeMin = row.Byte("ShowCoolTimeMin"),
                };
                Infos_Ads[ad.AdItemKnd] = ad;
            }
        );

    public void Applydata_Quizs(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.quizs,
            rows,
            row =>
            {
                var quiz = new Infos_Quiz
                {
                    QuizKnd = (QuizKind)row.Byte("QuizKnd"),
                    QzImgPath = row.Text("QzImgPath"),
                    EvtSTm = row.Date("EvtSTm"),
                    EvtETm = row.Date("EvtETm"),
                };
                Infos_Quizs[quiz.QuizKnd] = quiz;
            }
        );

    /// <summary>Fills the quiz texts from the text reply's object of objects; a faulty entry is logged and skipped.</summary>
    public void Applydata_QuizTxts(JsonElement quizTexts)
    {
        // A reply of the wrong shape is logged and changes nothing; quiz texts already loaded
        // stay.
        if (quizTexts.ValueKind != JsonValueKind.Object)
        {
            DebugX.LogWarning($"Quiz texts: expected an object, got {quizTexts.ValueKind}.");
            return;
        }
        foreach (var entry in quizTexts.EnumerateObject())
        {
            // Each entry has its own try, so a faulty one does not stop those after it. Only
            // format errors are caught; other exceptions reach the caller.
            try
            {
                var text = ReadQuizText(entry.Value);
                // The key is the kind inside the entry; the property name serves only the log
                // message. Two entries of the same kind leave the later one.
                Infos_QuizTxts[text.QuizKnd] = text;
            }
            catch (TableFormatException e)
            {
                DebugX.LogWarning($"Quiz text \"{entry.Name}\" skipped: {e.Message}");
            }
        }
    }

    /// <summary>The same from a parsed node tree; a missing object fills nothing.</summary>
    public void Applydata_QuizTxts(System.Text.Json.Nodes.JsonNode? quizTexts)
    {
        // Converted to an element so that both overloads share one reader. Null returns silently,
        // without the warning a wrong shape would cause.
        if (quizTexts is not null)
            Applydata_QuizTxts(JsonSerializer.SerializeToElement(quizTexts));
    }

    /// <summary>
    /// Gives the stored dictionary itself, keyed by pass level, or null when the season has no
    /// rewards; callers should only read it.
    /// </summary>
    public OrderedDictionary<byte, Infos_BattlepassReward>? Get_BpRewardTargetSeason(ushort bpidx) =>
        Infos_BattlepassRewards.GetValueOrDefault(bpidx);

    /// <summary>
    /// Uses the time from TimeManager; the overload taking a time lets a caller ask about another
    /// moment.
    /// </summary>
    public int Get_BpNowSeansonIndex() => Get_BpNowSeansonIndex(TimeManager.Instance.Get_nowTime());

    /// <summary>The last season in table order whose window (start included, end excluded) holds the time; 0 when none.</summary>
    public int Get_BpNowSeansonIndex(DateTime now)
    {
        int current = 0;
        foreach (var season in Infos_BattlePasses.Values)
        {
            // No early exit, so where windows overlap the later row wins. With the end excluded, a
            // season that starts at the moment another ends takes over exactly then.
            if (season.STime <= now && now < season.ETime)
                current = season.BtlPsIdx;
        }
        return current;
    }

    /// <summary>
    /// Tiers 1 to 13 read texts 842 to 854; tier 0 and anything above 13 give an empty string
    /// without a text lookup.
    /// </summary>
    public string GetTierName(byte tier) =>
        tier is >= 1 and <= TopTier ? TextDataManager.GetTextData(TierNameTextBase + tier) : "";

    /// <summary>
    /// Tier 1 stands alone as B. From tier 2 the numerals cycle by remainder: tier 2 gives (2 - 2)
    /// % 3 = 0, so Ⅰ, tier 4 gives Ⅲ, tier 5 starts again at Ⅰ, and tier 13 gives 11 % 3 = 2, so Ⅲ.
    /// </summary>
    public string GetTierRomanNummerals(byte tier) =>
        tier switch
        {
            1 => "B",
            >= 2 and <= TopTier => TierNumerals[(tier - 2) % TierNumerals.Length],
            _ => "",
        };

    /// <summary>
    /// Groups the tiers in threes to match the numerals. Tier 1 falls to the default group 1, as do
    /// 0 and values above 13.
    /// </summary>
    public int GetTierType(byte tier) =>
        tier switch
        {
            >= 2 and <= 4 => 2,
            >= 5 and <= 7 => 3,
            >= 8 and <= 10 => 4,
            >= 11 and <= TopTier => 5,
            _ => 1,
        };

    /// <summary>The tier of a medal count, walking the tiers in table order.</summary>
    public byte Get_NowLeague(uint medal)
    {
        // Stays 0 for an empty table, and also when the medals pass every threshold but there is
        // no tier 13 row.
        byte result = 0;
        foreach (var tier in Infos_TierLevels.Values)
        {
            // The first threshold above the medals ends the walk, and the tier just below it is
            // the answer. With tiers 1, 2 and 3 at 0, 100 and 200, 150 medals pass tiers 1 and 2
            // and stop at 3, giving 2. This needs thresholds that rise in table order and tier
            // numbers without gaps.
            if (medal < tier.MedalPnt)
                return (byte)(tier.Tier - 1);
            // Reaching a threshold exactly already grants its tier: 200 medals in that table give
            // 3.
            if (medal == tier.MedalPnt)
                return tier.Tier;
            // Above the last threshold nothing stops the walk, so the top tier is noted here and
            // returned after the loop.
            if (Infos_TierLevels.TryGetValue(TopTier, out var top) && medal >= top.MedalPnt)
                result = TopTier;
        }
        return result;
    }

    /// <summary>The reward of a ranking position: its own row, else the first row in table order with a greater bound; null above every bound.</summary>
    public Infos_LeagueReward? GetLeagueReward(byte leagueRank)
    {
        // The exact row comes first because the scan below accepts only bounds strictly greater
        // than the rank.
        if (Infos_LeagueRewards.TryGetValue(leagueRank, out var exact))
            return exact;
        foreach (var reward in Infos_LeagueRewards.Values)
        {
            // LgRank acts as the last position of a band. With rows 1, 2, 3 and 10, position 7 has
            // no row of its own and gets the reward of row 10, while position 11 gets null. Rows
            // out of ascending order would let a wider band answer first.
            if (reward.LgRank > leagueRank)
                return reward;
        }
        return null;
    }

    public bool IsShortCutMissionKind(byte msnknd) => Array.IndexOf(ShortCutMissionKinds, msnknd) >= 0;

    public int GetGameTotalPlayerCount(BattleKind battleknd) =>
        Infos_GameModes.TryGetValue(battleknd, out var mode) ? mode.MaxPpCnt : DefaultPlayerCount;

    /// <summary>
    /// The range check must come before the cast: an unchecked cast would turn 257 into 1 and test
    /// the wrong map. An unknown map counts as not containing the mode.
    /// </summary>
    public bool IsContainTargetMapInBattleKnd(int mapidx, BattleKind battleknd) =>
        mapidx is >= byte.MinValue and <= byte.MaxValue
        && Infos_GameMaps.TryGetValue((byte)mapidx, out var map)
        && map.GameModeLst.Contains(battleknd);

    /// <summary>
    /// Fills the fields shared by daily, weekly and clan missions and returns the same instance.
    /// Being generic, it keeps the concrete type, so callers can store the result without a cast.
    /// </summary>
    static T FillMission<T>(T mission, TableRow row)
        where T : Infos_BaseMission
    {
        mission.MsnKnd = row.Byte("MsnKnd");
        mission.MsnSubIdx = row.Byte("MsnSubIdx");
        mission.MsnCnt = row.UInt("MsnCnt");
        mission.RwdItTp = (ITEMTYPE)row.Byte("RwdItTp");
        mission.RwdItIdx = row.UShort("RwdItIdx");
        mission.RwdItNum = row.UShort("RwdItNum");
        return mission;
    }

    static void AppendModes(List<BattleKind> modes, string? text, int col)
    {
        // Splitting an empty text still yields one empty piece, so a null or empty column fails
        // the parse below rather than adding no modes.
        foreach (var piece in (text ?? "").Split(','))
        {
            // NumberStyles.None accepts digits only. "1,3" adds two modes, while "1, 3", "-1" and
            // a trailing comma are all rejected.
            if (!int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int mode))
                throw new TableFormatException($"column {col} holds \"{text}\", not a list of mode numbers");
            modes.Add((BattleKind)mode);
        }
    }

    static Infos_QuizTxt ReadQuizText(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw new TableFormatException($"expected an object, got {value.ValueKind}");
        var text = new Infos_QuizTxt();
        // Without a QzTp the kind keeps its default value, and the entry is stored under that.
        if (value.TryGetProperty(WebKey.QzTp, out var kind))
            text.QuizKnd = (QuizKind)TableRow.ByteOf(kind, "\"QzTp\"");
        text.QzTitle = OptionalText(value, WebKey.QzTitle);
        text.QzInfo = OptionalText(value, WebKey.QzInfo);
        // A missing answer becomes an empty string, so these slots hold no null, whereas the title
        // and info may be null.
        for (int i = 0; i < Infos_QuizTxt.Answers; i++)
            text.QzIdxTxts[i] = OptionalText(value, QuizAnswerKeys[i]) ?? "";
        return text;
    }

    /// <summary>
    /// An absent key and a JSON null both give null. A number, object or other kind throws, and
    /// Applydata_QuizTxts then skips that whole entry.
    /// </summary>
    static string? OptionalText(JsonElement value, string key) =>
        !value.TryGetProperty(key, out var text) ? null
        : text.ValueKind == JsonValueKind.String ? text.GetString()
        : text.ValueKind == JsonValueKind.Null ? null
        : throw new TableFormatException($"\"{key}\" must be a text");
}
