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
        var goods = new Collection(db, tx, userId);
        return (Clamp(goods.Good(ItemKind.Gold)), Clamp(goods.Good(ItemKind.Gem)));
    }

    public bool TrySpendGems(uint userId, int gems)
    {
        using var db = database.Open();
        using var tx = db.BeginTransaction();
        var goods = new Collection(db, tx, userId);
        var have = goods.Good(ItemKind.Gem);
        if (gems < 0 || have < gems)
            return false;
        goods.SetGood(ItemKind.Gem, have - gems, clock());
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
            goods.SetGood(ItemKind.Gold, goods.Good(ItemKind.Gold) + reward.Gold, now);
            var experience = goods.Good(ItemKind.Exp) + reward.Exp;
            goods.SetGood(ItemKind.Exp, experience, now);
            goods.SetGood(ItemKind.Level, levels.LevelOf(experience, (int)goods.Good(ItemKind.Level)), now);
            var record = new GameRecords(db, tx, reward.UserId);
            record.CountPlayed(reward.Won);
            record.ChangeMedals(reward.Medals);
            record.SetRewards([(ItemKind.Gold, reward.Gold), (ItemKind.Exp, reward.Exp)]);
            foreach (var (kind, count) in reward.Missions)
                record.AddMission(kind, count, now);
        }
        tx.Commit();
    }

    static int Clamp(long count) => (int)Math.Clamp(count, 0, int.MaxValue);
}
