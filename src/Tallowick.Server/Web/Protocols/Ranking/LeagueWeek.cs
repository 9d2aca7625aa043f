/*
 * Keeps a league_weeks row for each account and settles it when a request calls Into, not on a
 * timer. Settle compares the stored week with the current one; if the stored week is older, it
 * ranks the caller within the league, pays through Pay and overwrites the row through Save. Into
 * then reports the row, the medals and the goods. A settlement leaves the view flag at 0 until
 * MarkSeen sets it to 1.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Clan;
using Tallowick.Server.Web.Protocols.Item;

namespace Tallowick.Server.Web.Protocols.Ranking;

/// <summary>
/// Each account's league week. The first request after a week's end settles it once: the rank in the league
/// and the league reached are recorded, the league's reward and the rank's reward (times the league's
/// multiplier) are paid, and the result waits to be shown.
/// </summary>
public static class LeagueWeek
{
    /// <summary>Settles the caller's finished week, if any, and adds the league records to the reply.</summary>
    public static void Into(JsonObject data, ProtocolCall call)
    {
        var leagues = Leagues.Read(call.Site.Tables, call.Now);
        var week = ClanWeek.Read(call.Site.Tables, call.Now).IndexOf(call.Now);
        var state = Settle(call, leagues, week);
        var record = new GameRecords(call.Db, call.Tx, call.UserId);
        var (medal, best) = record.Medals();
        data[WebSection.user_tiers] = new JsonObject
        {
            [WebKey.Medal] = medal,
            [WebKey.BestMedal] = best,
            [WebKey.LgIdx] = week,
            [WebKey.NowLgTier] = leagues.TierOf(medal),
            [WebKey.LastWkMedal] = state.LastWeekMedal,
        };
        // The rank is sent as at most 255, so 300 goes out as 255, while the stored row keeps 300.
        data[WebSection.user_tier_rewards] = new JsonObject
        {
            [WebKey.ViewFlg] = state.ViewFlag,
            [WebKey.UserRk] = Math.Min(state.LastRank, byte.MaxValue),
            [WebKey.RwdRkLg] = state.RewardTier,
        };
        // Settle has run by now, so the goods sent include a reward it has just paid.
        data[WebSection.user_goods] = Sections.Goods(call.CollectionOf(call.UserId).Goods());
    }

    /// <summary>The settled result has been shown.</summary>
    public static void MarkSeen(ProtocolCall call) =>
        Sql.Execute(call.Db, call.Tx, "UPDATE league_weeks SET view_flag = 1 WHERE user_id = $u;", ("$u", call.UserId));

    sealed record State(long Week, int ViewFlag, int LastRank, int RewardTier, long LastWeekMedal);

    static State Settle(ProtocolCall call, Leagues leagues, long week)
    {
        var medal = new GameRecords(call.Db, call.Tx, call.UserId).Medals().Medal;
        State? state = null;
        Sql.Query(
            call.Db,
            call.Tx,
            "SELECT week, view_flag, last_rank, reward_tier, last_week_medal FROM league_weeks WHERE user_id = $u;",
            row =>
                state = new State(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetInt64(4)),
            ("$u", call.UserId)
        );
        // An account without a row has no finished week to settle: its row starts at the current
        // week, with the view flag already 1 and nothing paid.
        if (state is null)
            return Save(call, new State(week, 1, 0, 0, 0), medal);
        // This check keeps the payment to once a week, as a settlement stores the current week.
        // After a gap, say stored week 5 and current week 8, a single settlement runs and the row
        // moves straight to 8.
        if (state.Week >= week)
            return state;
        var tier = leagues.TierOf(medal);
        // League and rank both come from the medals held at the time of this request. The caller's
        // rank counts only players whose medals give the same tier.
        var league = Leagues.Ranked(Players.All(call).Where(p => leagues.TierOf(p.Medal) == tier));
        var rank = Leagues.RankIn(league, call.UserId);
        Pay(call, leagues, tier, rank);
        return Save(call, new State(week, 0, rank, tier, medal), medal);
    }

    static void Pay(ProtocolCall call, Leagues leagues, int tier, int rank)
    {
        var collection = call.CollectionOf(call.UserId);
        var reward = leagues.TierReward(tier);
        if (reward is { } own)
        {
            ItemRules.Earn(collection, (ItemKind)own.Kind1, own.Count1, call.Now);
            ItemRules.Earn(collection, (ItemKind)own.Kind2, own.Count2, call.Now);
        }
        // Only the rank reward is multiplied, by 1 when the table lacks the league. The cast drops
        // the fraction: 5 at 1.5 pays 7. A rank beyond the last band pays nothing here.
        if (leagues.RankReward(rank) is { } band)
            ItemRules.Earn(collection, (ItemKind)band.Kind, (long)(band.Count * (reward?.Multiplier ?? 1)), call.Now);
    }

    static State Save(ProtocolCall call, State state, long medal)
    {
        // The first save inserts the row and later ones replace its values, so no history of weeks
        // is kept. start_medal takes the medals held at this save; after a settlement
        // last_week_medal holds the same number.
        Sql.Execute(
            call.Db,
            call.Tx,
            "INSERT INTO league_weeks (user_id, week, start_medal, view_flag, last_rank, reward_tier, last_week_medal) "
                + "VALUES ($u, $w, $m, $v, $r, $t, $l) ON CONFLICT(user_id) DO UPDATE SET week = $w, start_medal = $m, "
                + "view_flag = $v, last_rank = $r, reward_tier = $t, last_week_medal = $l;",
            ("$u", call.UserId),
            ("$w", state.Week),
            ("$m", medal),
            ("$v", state.ViewFlag),
            ("$r", state.LastRank),
            ("$t", state.RewardTier),
            ("$l", state.LastWeekMedal)
        );
        return state;
    }
}
