using Tallowick.Server.Web.Protocols.Clan;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Web.Protocols.Ranking;

/// <summary>The leagues of the tier table, and players ranked by medals.</summary>
public sealed class Leagues
{
    readonly List<(int Tier, long Medals)> tiers = [];
    readonly Dictionary<int, (int Kind1, long Count1, int Kind2, long Count2, double Multiplier)> tierRewards = [];
    readonly List<(int LastRank, int Kind, long Count)> rankRewards = [];

    public static Leagues Read(IGameTables tables, DateTime now)
    {
        var leagues = new Leagues();
        foreach (var row in tables.NamedRows("tier_levels", now))
            leagues.tiers.Add(((int)RowValues.Long(row, "Tier"), RowValues.Long(row, "MedalPnt")));
        leagues.tiers.Sort((a, b) => a.Medals.CompareTo(b.Medals));
        foreach (var row in tables.NamedRows("tier_rewards", now))
            leagues.tierRewards[(int)RowValues.Long(row, "Tier")] = (
                (int)RowValues.Long(row, "RwdItTp1"),
                RowValues.Long(row, "RwdItNum1"),
                (int)RowValues.Long(row, "RwdItTp2"),
                RowValues.Long(row, "RwdItNum2"),
                RowValues.Double(row, "LgRwdPer")
            );
        foreach (var row in tables.NamedRows("league_rewards", now))
            leagues.rankRewards.Add(
                (
                    (int)RowValues.Long(row, "LgRank"),
                    (int)RowValues.Long(row, "RwdItTp"),
                    RowValues.Long(row, "RwdItNum")
                )
            );
        return leagues;
    }

    /// <summary>The highest league whose medal mark the count reaches; 1 when the table is empty.</summary>
    public int TierOf(long medals)
    {
        var tier = 1;
        foreach (var (t, need) in tiers)
            if (medals >= need)
                tier = t;
        return tier;
    }

    /// <summary>The league's own rewards and its multiplier of the rank rewards, when the table has the league.</summary>
    public (int Kind1, long Count1, int Kind2, long Count2, double Multiplier)? TierReward(int tier) =>
        tierRewards.TryGetValue(tier, out var reward) ? reward : null;

    /// <summary>The rank reward of the band that holds the rank, or none beyond the last band.</summary>
    public (int Kind, long Count)? RankReward(int rank)
    {
        foreach (var (last, kind, count) in rankRewards)
            if (rank <= last)
                return (kind, count);
        return null;
    }

    /// <summary>Players by medals, most first; equal medals keep the order of the accounts.</summary>
    public static List<PlayerFacts> Ranked(IEnumerable<PlayerFacts> players) =>
        [.. players.OrderByDescending(p => p.Medal)];

    /// <summary>The player's rank in the list, equal medals sharing one; 0 when the player is not in it.</summary>
    public static int RankIn(List<PlayerFacts> ranked, uint userId)
    {
        var at = ranked.FindIndex(p => p.UserId == userId);
        return at < 0 ? 0 : 1 + ranked.Count(p => p.Medal > ranked[at].Medal);
    }
}
