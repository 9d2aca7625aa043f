using Microsoft.Data.Sqlite;
using Tallowick.Protocol.Tables;

namespace Tallowick.Server.Store.Progress;

/// <summary>
/// One account's battle pass, inside the caller's transaction. The pass belongs to the season of the moment:
/// when a new season begins, the experience, the rewards received and the repeat level start again. A premium
/// pass bought in the store waits as a good until the pass is next read, and then belongs to that season.
/// </summary>
public sealed class PassBook(SqliteConnection db, SqliteTransaction tx, uint userId)
{
    /// <summary>The pass of the season of <paramref name="now"/>, made or started again as needed.</summary>
    public PassRow Current(DateTime now)
    {
        var season = TableCalendar.SeasonOf(now);
        PassRow? held = null;
        Sql.Query(
            db,
            tx,
            "SELECT season, bought_season, exp, reward_bits, repeat_level FROM battle_passes WHERE user_id = $u;",
            row =>
                held = new PassRow(row.GetInt32(0), row.GetInt32(1), row.GetInt64(2), row.GetInt64(3), row.GetInt32(4)),
            ("$u", userId)
        );
        var pass =
            held is { } row && row.Season == season ? row : new PassRow(season, held?.BoughtSeason ?? 0, 0, 0, 0);
        var collection = new Collection(db, tx, userId);
        if (collection.Good(ItemKind.BattlePassPremium) > 0)
        {
            collection.SetGood(ItemKind.BattlePassPremium, 0, now);
            pass = pass with { BoughtSeason = season };
        }
        if (pass != held)
            Store(pass);
        return pass;
    }

    public void Store(PassRow pass) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO battle_passes (user_id, season, bought_season, exp, reward_bits, repeat_level) "
                + "VALUES ($u, $s, $b, $e, $r, $l) ON CONFLICT(user_id) DO UPDATE SET season = $s, bought_season = $b, "
                + "exp = $e, reward_bits = $r, repeat_level = $l;",
            ("$u", userId),
            ("$s", pass.Season),
            ("$b", pass.BoughtSeason),
            ("$e", pass.Exp),
            ("$r", pass.RewardBits),
            ("$l", pass.RepeatLevel)
        );

    public void AddExp(long amount, DateTime now)
    {
        var pass = Current(now);
        Store(pass with { Exp = Math.Max(0, pass.Exp + amount) });
    }

    /// <summary>Gives the premium pass of the season of <paramref name="now"/>; false when it is held already.</summary>
    public bool BuyPremium(DateTime now)
    {
        var pass = Current(now);
        if (pass.Premium)
            return false;
        Store(pass with { BoughtSeason = pass.Season });
        return true;
    }
}
