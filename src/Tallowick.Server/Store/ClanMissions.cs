using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>
/// The clans' weekly missions: which three kinds a week asks for, what the clan's members have counted toward
/// them, and how many steps each member has been rewarded for.
/// </summary>
public sealed class ClanMissions(SqliteConnection db, SqliteTransaction tx)
{
    public const int PerWeek = 3;

    /// <summary>The week's three kinds: the table's kinds in turn, each week starting one further.</summary>
    public static int[] KindsOf(long week, IReadOnlyList<int> tableKinds)
    {
        var kinds = new int[PerWeek];
        if (tableKinds.Count == 0)
            return kinds;
        for (var i = 0; i < PerWeek; i++)
            kinds[i] = tableKinds[(int)((week + i) % tableKinds.Count)];
        return kinds;
    }

    public long Count(long clanId, long week, int kind) =>
        (long?)
            Sql.Scalar(
                db,
                tx,
                "SELECT count FROM clan_mission_counts WHERE clan_id = $c AND week = $w AND kind = $k;",
                ("$c", clanId),
                ("$w", week),
                ("$k", kind)
            )
        ?? 0;

    public void Add(long clanId, long week, int kind, long amount) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO clan_mission_counts (clan_id, week, kind, count) VALUES ($c, $w, $k, $n) "
                + "ON CONFLICT(clan_id, week, kind) DO UPDATE SET count = count + $n;",
            ("$c", clanId),
            ("$w", week),
            ("$k", kind),
            ("$n", amount)
        );

    public int Rewarded(uint userId, long week, int kind) =>
        (int)(
            (long?)
                Sql.Scalar(
                    db,
                    tx,
                    "SELECT steps FROM clan_mission_rewards WHERE user_id = $u AND week = $w AND kind = $k;",
                    ("$u", userId),
                    ("$w", week),
                    ("$k", kind)
                )
            ?? 0
        );

    public void SetRewarded(uint userId, long week, int kind, int steps) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO clan_mission_rewards (user_id, week, kind, steps) VALUES ($u, $w, $k, $s) "
                + "ON CONFLICT(user_id, week, kind) DO UPDATE SET steps = $s;",
            ("$u", userId),
            ("$w", week),
            ("$k", kind),
            ("$s", steps)
        );
}
