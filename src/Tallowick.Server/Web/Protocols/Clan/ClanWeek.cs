/*
 * Turns the league_times and clan_msns tables into a week clock and the steps of each mission
 * kind. Read builds the instance, IndexOf numbers the week, and ClanMissions.KindsOf picks that
 * week's missions from the number and Kinds. Progress and rewarded steps are looked up by this
 * number, so a changed start or cycle leads to other records.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>The league week the clan missions and the league follow, and the clan mission steps of the tables.</summary>
public sealed class ClanWeek
{
    /// <summary>
    /// A Monday, so with the seven-day fallback cycle the weeks run from Monday midnight.
    /// </summary>
    static readonly DateTime FallbackStart = new(2020, 1, 6);
    const double FallbackCycleMinutes = 7 * 24 * 60;

    /// <summary>
    /// Steps by mission kind, in table order. ClanMsnRwd indexes a list by the number of steps
    /// paid, so the row order is the order of payment.
    /// </summary>
    readonly Dictionary<int, List<(int Step, long Target, int RewardKind, long RewardCount)>> steps = [];

    public DateTime Start { get; private init; } = FallbackStart;
    public double CycleMinutes { get; private init; } = FallbackCycleMinutes;

    /// <summary>The mission kinds of the table, in the table's order.</summary>
    public List<int> Kinds { get; } = [];

    public static ClanWeek Read(IGameTables tables, DateTime now)
    {
        var start = FallbackStart;
        var cycle = FallbackCycleMinutes;
        // Later rows override earlier ones, for start and cycle separately. A missing or
        // unreadable date, or a cycle not above 0, leaves the value so far, which keeps IndexOf
        // from dividing by 0.
        foreach (var row in tables.NamedRows("league_times", now))
        {
            if (
                (string?)row["LgSTm"] is { } text
                && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var s)
            )
                start = s;
            if (RowValues.Double(row, "LgCycleMin") is var minutes && minutes > 0)
                cycle = minutes;
        }
        var week = new ClanWeek { Start = start, CycleMinutes = cycle };
        foreach (var row in tables.NamedRows("clan_msns", now))
        {
            var kind = (int)RowValues.Long(row, "MsnKnd");
            // A kind's first row enters it in Kinds and opens its list, so Kinds holds no
            // duplicates.
            if (!week.steps.TryGetValue(kind, out var list))
            {
                week.Kinds.Add(kind);
                week.steps[kind] = list = [];
            }
            list.Add(
                (
                    (int)RowValues.Long(row, "MsnSubIdx"),
                    RowValues.Long(row, "MsnCnt"),
                    (int)RowValues.Long(row, "RwdItTp"),
                    RowValues.Long(row, "RwdItNum")
                )
            );
        }
        return week;
    }

    /// <summary>The number of the week that holds the time: whole cycles since the start.</summary>
    public long IndexOf(DateTime now) => (long)Math.Floor((now - Start).TotalMinutes / CycleMinutes);

    /// <summary>
    /// The end is also the start of the next week: with the fallbacks EndOf(0) is 13 January 2020,
    /// for which IndexOf gives 1.
    /// </summary>
    public DateTime EndOf(long week) => Start.AddMinutes((week + 1) * CycleMinutes);

    /// <summary>
    /// An unknown kind gives an empty list, which ClanMsnRwd refuses through its bounds test.
    /// </summary>
    public IReadOnlyList<(int Step, long Target, int RewardKind, long RewardCount)> StepsOf(int kind) =>
        steps.TryGetValue(kind, out var list) ? list : [];

    /// <summary>The clan's three missions and progress, and the caller's rewarded steps, as the mission replies carry them.</summary>
    public JsonObject Reply(ProtocolCall call, long clanId)
    {
        var index = IndexOf(call.Now);
        var kinds = ClanMissions.KindsOf(index, Kinds);
        var missions = new ClanMissions(call.Db, call.Tx);
        var clan = new JsonObject { [WebKey.ClanID] = clanId };
        // Only the number sent is reduced, so week 65535 goes out as 0; the lookups below use the
        // full index.
        var mine = new JsonObject { [WebKey.WkIdx] = index % ushort.MaxValue };
        for (var i = 0; i < kinds.Length; i++)
        {
            // Field names count from 1, and the same number ties a mission's kind, progress and
            // rewarded steps together across both records.
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            clan[WebKey.MsnKnd + n] = kinds[i];
            clan[WebKey.MsnCnt + n] = missions.Count(clanId, index, kinds[i]);
            mine[WebKey.RwdIdx + n] = missions.Rewarded(call.UserId, index, kinds[i]);
        }
        return new JsonObject { [WebSection.clan_msns] = clan, [WebSection.user_clan_msns] = mine };
    }
}
