/*
 * Sums the medals of each clan's members and sorts the clans by that total. Handle sends the first
 * Shown entries but looks for the caller's clan in the full list, so a clan beyond the cut still
 * gets its rank. RankOf builds the same list anew for ClanRules.Into, so each whole-clan reply
 * reads all clans and their members.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>Clans ranked by their members' medals, most first; equal totals keep the order of founding.</summary>
public sealed class ClanRanking() : Protocol(ProtocolName.GetClanRank)
{
    public const int Shown = 100;

    public override JsonObject Handle(ProtocolCall call)
    {
        var ranked = Ranked(call);
        var list = new JsonArray();
        foreach (var (clan, medals) in ranked.Take(Shown))
            list.Add(
                new JsonObject
                {
                    [WebKey.ClanID] = clan.ClanId,
                    [WebKey.ClanMark] = clan.Mark,
                    [WebKey.ClanName] = clan.Name,
                    [WebKey.ClanTag] = clan.Tag,
                    [WebKey.ClanMedal] = medals,
                }
            );
        var own = new ClanStore(call.Db, call.Tx).ClanOf(call.UserId)?.Clan.ClanId ?? 0;
        return new JsonObject { [WebSection.MyClanRank] = RankIn(ranked, own), [WebSection.ClanRankList] = list };
    }

    /// <summary>Every clan with its medal total, in ranking order.</summary>
    public static List<(ClanRow Clan, long Medals)> Ranked(ProtocolCall call)
    {
        // OrderByDescending is stable, so equal totals stay in the order List gave them. A member
        // whose player is not found adds 0.
        var store = new ClanStore(call.Db, call.Tx);
        return
        [
            .. store
                .List(int.MaxValue)
                .Select(clan => (clan, store.Members(clan.ClanId).Sum(m => Players.Find(call, m.UserId)?.Medal ?? 0)))
                .OrderByDescending(entry => entry.Item2),
        ];
    }

    /// <summary>The clan's rank, equal totals sharing one; 0 for no clan.</summary>
    public static int RankOf(ProtocolCall call, long clanId) => RankIn(Ranked(call), clanId);

    static int RankIn(List<(ClanRow Clan, long Medals)> ranked, long clanId)
    {
        var at = ranked.FindIndex(entry => entry.Clan.ClanId == clanId);
        if (clanId == 0 || at < 0)
            return 0;
        // One more than the number of clans with strictly more medals: totals of 50, 40, 40 and 10
        // give ranks 1, 2, 2 and 4.
        return 1 + ranked.Count(entry => entry.Medals > ranked[at].Medals);
    }
}
