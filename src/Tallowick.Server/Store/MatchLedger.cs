using Tallowick.Server.Matches;

namespace Tallowick.Server.Store;

/// <summary>
/// The store's side of the matches: each call is one transaction, so a reward commit is all or nothing. The
/// experience a match gives raises the level as the level table says.
/// </summary>
public sealed class MatchLedger(Database database, Func<DateTime> clock, UserLevels levels) : IMatchLedger
{
    public (int Gold, int Gems) Goods(uint userId)
    {
        using var db = database.Open();
        using var tx = db.BeginTransaction();
        return (Clamp(Count(db, tx, userId, ItemKind.Gold)), Clamp(Count(db, tx, userId, ItemKind.Gem)));
    }

    public bool TrySpendGems(uint userId, int gems)
    {
        using var db = database.Open();
        using var tx = db.BeginTransaction();
        var have = Count(db, tx, userId, ItemKind.Gem);
        if (gems < 0 || have < gems)
            return false;
        new Collection(db, tx, userId).SetGood(ItemKind.Gem, have - gems, clock());
        tx.Commit();
        return true;
    }

    public void Commit(IReadOnlyList<MatchReward> rewards)
    {
        using var db = database.Open();
        using var tx = db.BeginTransaction();
        var now = clock();
        foreach (var reward in rewards)
        {
            if (Sql.Scalar(db, tx, "SELECT 1 FROM accounts WHERE user_id = $u;", ("$u", reward.UserId)) is null)
                continue;
            var goods = new Collection(db, tx, reward.UserId);
            goods.SetGood(ItemKind.Gold, Count(db, tx, reward.UserId, ItemKind.Gold) + reward.Gold, now);
            var experience = Count(db, tx, reward.UserId, ItemKind.Exp) + reward.Exp;
            goods.SetGood(ItemKind.Exp, experience, now);
            var level = (int)Count(db, tx, reward.UserId, ItemKind.Level);
            goods.SetGood(ItemKind.Level, levels.LevelOf(experience, level), now);
            var record = new GameRecords(db, tx, reward.UserId);
            record.CountPlayed(reward.Won);
            record.SetRewards([(ItemKind.Gold, reward.Gold), (ItemKind.Exp, reward.Exp)]);
            foreach (var (kind, count) in reward.Missions)
                record.AddMission(kind, count);
        }
        tx.Commit();
    }

    static long Count(
        Microsoft.Data.Sqlite.SqliteConnection db,
        Microsoft.Data.Sqlite.SqliteTransaction tx,
        uint user,
        ItemKind kind
    ) =>
        (long?)
            Sql.Scalar(
                db,
                tx,
                "SELECT count FROM goods WHERE user_id = $u AND kind = $k;",
                ("$u", user),
                ("$k", (int)kind)
            )
        ?? 0;

    static int Clamp(long count) => (int)Math.Clamp(count, 0, int.MaxValue);
}
