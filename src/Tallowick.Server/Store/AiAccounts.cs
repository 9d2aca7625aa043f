using Microsoft.Data.Sqlite;
using Tallowick.Server.Matches;

namespace Tallowick.Server.Store;

/// <summary>
/// The AI heroes as accounts of their own, with medals and a few clans open to all, so that a lone player
/// finds rankings to climb and a clan to join. They have no sign-in, so nobody plays as them.
/// </summary>
public static class AiAccounts
{
    /// <summary>Each AI hero's medals, in the order of the names.</summary>
    static readonly int[] Medals = [620, 480, 390, 310, 240, 180, 130, 90, 60, 30];

    static readonly (string Name, string Tag, int Mark, string Intro, int[] Members)[] Clans =
    [
        ("Toy Box Tigers", "TBT", 3, "Friendly players, daily matches. All welcome!", [0, 3, 6]),
        ("Star Grabbers", "STAR", 12, "We love star grab. Join and grab with us.", [1, 4, 7]),
        ("Harbour Crew", "HBR", 27, "Relaxed crew from the harbour. Say hello!", [2, 5]),
    ];

    const int AiIcons = 16;
    const int StartCapacity = 10;
    const int MasterRank = 2;
    const int NormalRank = 0;

    /// <summary>Makes the accounts and clans once; a store that has them is left as it is.</summary>
    public static void Seed(Database database, DateTime now)
    {
        using var db = database.Open();
        using var tx = db.BeginTransaction();
        if (Sql.Scalar(db, tx, "SELECT 1 FROM accounts WHERE ai = 1 LIMIT 1;") is not null)
            return;
        var ids = new List<uint>();
        for (var i = 0; i < MatchMaker.AiNames.Length; i++)
            ids.Add(Account(db, tx, MatchMaker.AiNames[i], i, now));
        var clans = new ClanStore(db, tx);
        foreach (var (name, tag, mark, intro, members) in Clans)
        {
            if (members.Any(m => m >= ids.Count))
                continue;
            var clanId = clans.Create(name, tag, mark, ids[members[0]], intro, StartCapacity, 0, now);
            for (var m = 0; m < members.Length; m++)
                clans.AddMember(clanId, ids[members[m]], m == 0 ? MasterRank : NormalRank, now);
            clans.Post(clanId, 7, ids[members[0]], intro, now);
        }
        tx.Commit();
    }

    static uint Account(SqliteConnection db, SqliteTransaction tx, string name, int index, DateTime now)
    {
        Sql.Execute(
            db,
            tx,
            "INSERT INTO accounts (nickname, country, icon, created, ai) VALUES ($n, 'gb', $i, $t, 1);",
            ("$n", name),
            ("$i", index % AiIcons),
            ("$t", WireDateText.Of(now.AddDays(-index - 1)))
        );
        var userId = (uint)(long)Sql.Scalar(db, tx, "SELECT last_insert_rowid();")!;
        var medal = index < Medals.Length ? Medals[index] : 0;
        Sql.Execute(
            db,
            tx,
            "INSERT INTO game_records (user_id, medal, best_medal) VALUES ($u, $m, $m);",
            ("$u", userId),
            ("$m", medal)
        );
        new Collection(db, tx, userId).SetGood(ItemKind.Level, 1 + medal / 60, now);
        return userId;
    }
}
