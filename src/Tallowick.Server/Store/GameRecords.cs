using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>One account's match record inside the caller's transaction: counts, the last rewards, missions.</summary>
public sealed class GameRecords(SqliteConnection db, SqliteTransaction tx, uint userId)
{
    public long PlayCount() =>
        (long?)Sql.Scalar(db, tx, "SELECT play_count FROM game_records WHERE user_id = $u;", ("$u", userId)) ?? 0;

    /// <summary>Counts one match played, and won when <paramref name="won"/>.</summary>
    public void CountPlayed(bool won) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO game_records (user_id, play_count, win_count) VALUES ($u, 1, $w) "
                + "ON CONFLICT(user_id) DO UPDATE SET play_count = play_count + 1, win_count = win_count + $w;",
            ("$u", userId),
            ("$w", won ? 1 : 0)
        );

    /// <summary>The league medals held now and the most ever held.</summary>
    public (long Medal, long Best) Medals()
    {
        (long, long) medals = (0, 0);
        Sql.Query(
            db,
            tx,
            "SELECT medal, best_medal FROM game_records WHERE user_id = $u;",
            row => medals = (row.GetInt64(0), row.GetInt64(1)),
            ("$u", userId)
        );
        return medals;
    }

    /// <summary>Adds a match's medal change; the count never goes below none, and the best keeps the highest.</summary>
    public void ChangeMedals(int change)
    {
        var medal = Math.Max(0, Medals().Medal + change);
        Sql.Execute(
            db,
            tx,
            "INSERT INTO game_records (user_id, medal, best_medal) VALUES ($u, $m, $m) "
                + "ON CONFLICT(user_id) DO UPDATE SET medal = $m, best_medal = MAX(best_medal, $m);",
            ("$u", userId),
            ("$m", medal)
        );
    }

    /// <summary>Replaces the last match's reward lines.</summary>
    public void SetRewards(IReadOnlyList<(ItemKind Kind, long Count)> lines)
    {
        Sql.Execute(db, tx, "DELETE FROM game_rewards WHERE user_id = $u;", ("$u", userId));
        for (var slot = 0; slot < lines.Count; slot++)
            Sql.Execute(
                db,
                tx,
                "INSERT INTO game_rewards (user_id, slot, item_kind, item_count) VALUES ($u, $s, $k, $c);",
                ("$u", userId),
                ("$s", slot + 1),
                ("$k", (int)lines[slot].Kind),
                ("$c", lines[slot].Count)
            );
    }

    public List<(ItemKind Kind, long Count)> Rewards()
    {
        var lines = new List<(ItemKind, long)>();
        Sql.Query(
            db,
            tx,
            "SELECT item_kind, item_count FROM game_rewards WHERE user_id = $u ORDER BY slot;",
            row => lines.Add(((ItemKind)row.GetInt32(0), row.GetInt64(1))),
            ("$u", userId)
        );
        return lines;
    }

    /// <summary>True once the last match's reward has been doubled for an advert; a new match clears it.</summary>
    public bool RewardsDoubled() =>
        Sql.Scalar(db, tx, "SELECT 1 FROM game_rewards WHERE user_id = $u AND doubled = 1;", ("$u", userId))
            is not null;

    public void MarkRewardsDoubled() =>
        Sql.Execute(db, tx, "UPDATE game_rewards SET doubled = 1 WHERE user_id = $u;", ("$u", userId));

    public void AddMission(int kind, long amount) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO mission_counts (user_id, kind, count) VALUES ($u, $k, $c) "
                + "ON CONFLICT(user_id, kind) DO UPDATE SET count = count + excluded.count;",
            ("$u", userId),
            ("$k", kind),
            ("$c", amount)
        );

    /// <summary>Counts toward a mission kind for all time and for the day and the week of <paramref name="now"/>.</summary>
    public void AddMission(int kind, long amount, DateTime now)
    {
        AddMission(kind, amount);
        foreach (var period in new[] { Progress.MissionPeriod.Daily, Progress.MissionPeriod.Week })
            Sql.Execute(
                db,
                tx,
                "INSERT INTO period_counts (user_id, period, starts, kind, count) VALUES ($u, $p, $t, $k, $c) "
                    + "ON CONFLICT(user_id, period, starts, kind) DO UPDATE SET count = count + excluded.count;",
                ("$u", userId),
                ("$p", (int)period),
                ("$t", WireDateText.Of(Progress.Periods.StartOf(period, now))),
                ("$k", kind),
                ("$c", amount)
            );
    }

    public List<(int Kind, long Count)> Missions()
    {
        var missions = new List<(int, long)>();
        Sql.Query(
            db,
            tx,
            "SELECT kind, count FROM mission_counts WHERE user_id = $u ORDER BY kind;",
            row => missions.Add((row.GetInt32(0), row.GetInt64(1))),
            ("$u", userId)
        );
        return missions;
    }
}
