using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store.Progress;

/// <summary>
/// One account's daily and weekly missions and achievement rewards, inside the caller's transaction. Each
/// mission table row has a fixed slot (its place in the table, from 1); when a new day or week begins, every
/// slot starts again with its row's kind, nothing counted and nothing paid. A mission counts what the account
/// did in its span (<see cref="GameRecords.AddMission(int, long, DateTime)"/>); an achievement counts all time.
/// </summary>
public sealed class MissionBook(SqliteConnection db, SqliteTransaction tx, uint userId)
{
    /// <summary>The all-done mission of each span, which counts the other missions of the span that paid.</summary>
    public static int AllDoneKind(MissionPeriod period) =>
        (int)(period == MissionPeriod.Daily ? MissionKind.ToCompleteDailyMission : MissionKind.ToCompleteWeekMission);

    /// <summary>Starts the span's missions again when the span they were given for is over; true when it did.</summary>
    public bool Renew(MissionPeriod period, IReadOnlyList<MissionGoal> goals, DateTime now)
    {
        var starts = WireDateText.Of(Periods.StartOf(period, now));
        var renewed = false;
        for (var i = 0; i < goals.Count; i++)
        {
            var slot = i + 1;
            var held = Sql.Scalar(
                db,
                tx,
                "SELECT starts FROM missions WHERE user_id = $u AND period = $p AND slot = $s AND kind = $k;",
                ("$u", userId),
                ("$p", (int)period),
                ("$s", slot),
                ("$k", goals[i].Kind)
            );
            if (held as string == starts)
                continue;
            Sql.Execute(
                db,
                tx,
                "INSERT INTO missions (user_id, period, slot, kind, starts, rewarded) VALUES ($u, $p, $s, $k, $t, 0) "
                    + "ON CONFLICT(user_id, period, slot) DO UPDATE SET kind = $k, starts = $t, rewarded = 0;",
                ("$u", userId),
                ("$p", (int)period),
                ("$s", slot),
                ("$k", goals[i].Kind),
                ("$t", starts)
            );
            renewed = true;
        }
        return renewed;
    }

    /// <summary>Every slot of a span with its count in the current span; a slot given for an earlier one reads 0.</summary>
    public List<MissionRow> Missions(MissionPeriod period, DateTime now)
    {
        var starts = WireDateText.Of(Periods.StartOf(period, now));
        var rows = new List<(int Slot, int Kind, string Starts, bool Rewarded)>();
        Sql.Query(
            db,
            tx,
            "SELECT slot, kind, starts, rewarded FROM missions WHERE user_id = $u AND period = $p ORDER BY slot;",
            row => rows.Add((row.GetInt32(0), row.GetInt32(1), row.GetString(2), row.GetInt32(3) != 0)),
            ("$u", userId),
            ("$p", (int)period)
        );
        var paid = 0;
        foreach (var row in rows)
            if (row.Rewarded && row.Starts == starts && row.Kind != AllDoneKind(period))
                paid++;
        var missions = new List<MissionRow>();
        foreach (var row in rows)
        {
            var current = row.Starts == starts;
            var count =
                !current ? 0
                : row.Kind == AllDoneKind(period) ? paid
                : PeriodCount(period, starts, row.Kind);
            missions.Add(new MissionRow(row.Slot, row.Kind, count, current && row.Rewarded));
        }
        return missions;
    }

    long PeriodCount(MissionPeriod period, string starts, int kind) =>
        (long?)
            Sql.Scalar(
                db,
                tx,
                "SELECT count FROM period_counts WHERE user_id = $u AND period = $p AND starts = $t AND kind = $k;",
                ("$u", userId),
                ("$p", (int)period),
                ("$t", starts),
                ("$k", kind)
            )
        ?? 0;

    public void MarkRewarded(MissionPeriod period, int slot) =>
        Sql.Execute(
            db,
            tx,
            "UPDATE missions SET rewarded = 1 WHERE user_id = $u AND period = $p AND slot = $s;",
            ("$u", userId),
            ("$p", (int)period),
            ("$s", slot)
        );

    /// <summary>The achievement steps rewarded of a kind, step s at bit s - 1.</summary>
    public long AchievementBits(int kind) =>
        (long?)
            Sql.Scalar(
                db,
                tx,
                "SELECT step_bits FROM achievement_rewards WHERE user_id = $u AND kind = $k;",
                ("$u", userId),
                ("$k", kind)
            )
        ?? 0;

    public void SetAchievementBits(int kind, long bits) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO achievement_rewards (user_id, kind, step_bits) VALUES ($u, $k, $b) "
                + "ON CONFLICT(user_id, kind) DO UPDATE SET step_bits = $b;",
            ("$u", userId),
            ("$k", kind),
            ("$b", bits)
        );

    /// <summary>All that the account has counted of a kind.</summary>
    public long Lifetime(int kind) =>
        (long?)
            Sql.Scalar(
                db,
                tx,
                "SELECT count FROM mission_counts WHERE user_id = $u AND kind = $k;",
                ("$u", userId),
                ("$k", kind)
            )
        ?? 0;
}
