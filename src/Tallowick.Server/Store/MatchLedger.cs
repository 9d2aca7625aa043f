/*
 * Pays out match results and spends gems against the SQLite store. Each public call opens its own
 * connection and transaction, and leaving before the commit rolls everything back on disposal.
 * Commit walks the rewards, writing goods, level, match record and clan missions for each account,
 * then pairs up the players for friend requests. The private helpers work on the transaction they
 * are handed, so their writes stand or fall with the rest.
 */
using Tallowick.Server.Matches;

namespace Tallowick.Server.Store;

/// <summary>
/// The store's side of the matches: each call is one transaction, so a reward commit is all or nothing. The
/// experience a match gives raises the level as the level table says.
/// </summary>
public sealed class MatchLedger(
    Database database,
    Func<DateTime> clock,
    UserLevels levels,
    ClanMatchRules? clans = null
) : IMatchLedger
{
    public (int Gold, int Gems) Goods(uint userId)
    {
        using var db = database.Open();
        using var tx = db.BeginTransaction();
        var goods = new Collection(db, tx, userId);
        return (Clamp(goods.Good(ItemKind.Gold)), Clamp(goods.Good(ItemKind.Gem)));
    }

    /// <summary>
    /// False leaves the balance untouched. A negative price is refused because subtracting it would
    /// add gems.
    /// </summary>
    public bool TrySpendGems(uint userId, int gems)
    {
        using var db = database.Open();
        // Microsoft.Data.Sqlite begins a non-deferred transaction by default, so the write lock is
        // held before the balance is read and no other writer can spend the same gems in between.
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
            // An unknown account is skipped: foreign keys are on, so writing its rows would throw
            // and undo the other players' rewards too.
            if (Sql.Scalar(db, tx, "SELECT 1 FROM accounts WHERE user_id = $u;", ("$u", reward.UserId)) is null)
                continue;
            var goods = new Collection(db, tx, reward.UserId);
            var (gold, exp) = WithClanBuffs(db, tx, reward, now);
            goods.SetGood(ItemKind.Gold, goods.Good(ItemKind.Gold) + gold, now);
            var experience = goods.Good(ItemKind.Exp) + exp;
            goods.SetGood(ItemKind.Exp, experience, now);
            // The level comes from the new experience total, not from this match's gain alone.
            goods.SetGood(ItemKind.Level, levels.LevelOf(experience, (int)goods.Good(ItemKind.Level)), now);
            var record = new GameRecords(db, tx, reward.UserId);
            record.CountPlayed(reward.Won);
            record.ChangeMedals(reward.Medals);
            // Stores the buffed amounts, the same as were paid. Replacing the rows also clears the
            // doubled mark.
            record.SetRewards([(ItemKind.Gold, gold), (ItemKind.Exp, exp)]);
            foreach (var (kind, count) in reward.Missions)
                record.AddMission(kind, count, now);
            CountForClan(db, tx, reward, now);
        }
        AskToBeFriends(db, tx, rewards, now);
        tx.Commit();
    }

    /// <summary>The match's gold and experience, raised by the buffs the player's clan has running.</summary>
    (int Gold, int Exp) WithClanBuffs(
        Microsoft.Data.Sqlite.SqliteConnection db,
        Microsoft.Data.Sqlite.SqliteTransaction tx,
        MatchReward reward,
        DateTime now
    )
    {
        if (clans is null || new ClanStore(db, tx).ClanOf(reward.UserId) is not { } membership)
            return (reward.Gold, reward.Exp);
        var clan = membership.Clan;
        // A buff whose end equals now still counts as running.
        return (
            ClanMatchRules.Buffed(reward.Gold, clans.GoldPercent, clan.GoldBuff >= now),
            ClanMatchRules.Buffed(reward.Exp, clans.ExpPercent, clan.ExpBuff >= now)
        );
    }

    /// <summary>What a member counts in a match counts toward the clan's missions of the week.</summary>
    void CountForClan(
        Microsoft.Data.Sqlite.SqliteConnection db,
        Microsoft.Data.Sqlite.SqliteTransaction tx,
        MatchReward reward,
        DateTime now
    )
    {
        if (clans is null || new ClanStore(db, tx).ClanOf(reward.UserId) is not { } membership)
            return;
        var missions = new ClanMissions(db, tx);
        foreach (var (kind, count) in reward.Missions)
            missions.Add(membership.Clan.ClanId, clans.WeekOf(now), kind, count);
    }

    /// <summary>Players who finished a match together each get a friend request from the others.</summary>
    static void AskToBeFriends(
        Microsoft.Data.Sqlite.SqliteConnection db,
        Microsoft.Data.Sqlite.SqliteTransaction tx,
        IReadOnlyList<MatchReward> rewards,
        DateTime now
    )
    {
        var players = new List<(uint Id, string Name)>();
        foreach (var reward in rewards)
            if (new AccountStore(db, tx).Find(reward.UserId) is { } account)
                players.Add((account.UserId, account.Nickname));
        var friends = new Friendships(db, tx);
        // Each pair is visited once, the earlier player asking the later: players A, B and C give
        // A to B, A to C and B to C.
        for (var i = 0; i < players.Count; i++)
        for (var j = i + 1; j < players.Count; j++)
            friends.Request(players[i].Id, players[i].Name, players[j].Id, now);
    }

    /// <summary>
    /// Narrows a stored count without wrapping: 3,000,000,000 becomes 2,147,483,647, and a negative
    /// becomes 0.
    /// </summary>
    static int Clamp(long count) => (int)Math.Clamp(count, 0, int.MaxValue);
}
