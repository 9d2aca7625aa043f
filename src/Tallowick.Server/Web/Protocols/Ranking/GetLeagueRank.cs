/*
 * Ranks all players once by medals and answers with the first 100 of either the whole ranking or
 * the caller's league. The caller's own rank is counted on the whole server for both kinds.
 * LeagueWeek.Into then adds the league sections and may settle the caller's finished week, so this
 * request can also pay rewards and write.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Clan;

namespace Tallowick.Server.Web.Protocols.Ranking;

/// <summary>
/// The players of the caller's league (1) or of the whole server (2), ranked by medals, and the caller's rank
/// on the whole server.
/// </summary>
public sealed class GetLeagueRank() : Protocol(ProtocolName.GetLeagueRank)
{
    const int OwnLeague = 1;
    const int Whole = 2;
    public const int Shown = 100;

    public override JsonObject Handle(ProtocolCall call)
    {
        var kind = (int)call.Params.Integer(WebKey.RankKnd, OwnLeague, Whole);
        var leagues = Leagues.Read(call.Site.Tables, call.Now);
        var everyone = Leagues.Ranked(Players.All(call));
        var me = everyone.Find(p => p.UserId == call.UserId);
        // FindAll keeps the medal order, so the league's list needs no second sort. A caller
        // missing from the ranking is treated as having 0 medals.
        var shown =
            kind == Whole ? everyone : everyone.FindAll(p => leagues.TierOf(p.Medal) == leagues.TierOf(me?.Medal ?? 0));
        var store = new ClanStore(call.Db, call.Tx);
        var list = new JsonObject();
        var n = 0;
        foreach (var player in shown.Take(Shown))
        {
            var clan = store.ClanOf(player.UserId)?.Clan;
            // Keys are positions from "1", not shared ranks: medals 50, 40, 40 are keyed 1, 2, 3,
            // while RankIn gives 1, 2, 2.
            list[(++n).ToString(CultureInfo.InvariantCulture)] = new JsonObject
            {
                [WebKey.UserID] = player.UserId,
                [WebKey.NkNm] = player.Nickname,
                [WebKey.Medal] = player.Medal,
                [WebKey.ClanMark] = clan?.Mark ?? 0,
                [WebKey.ClanName] = clan?.Name ?? "",
                [WebKey.ClanTag] = clan?.Tag ?? "",
                [WebKey.IconIdx] = player.Icon,
            };
        }
        var data = new JsonObject
        {
            [WebSection.MyRanking] = Leagues.RankIn(everyone, call.UserId),
            [WebSection.RankListData] = list,
        };
        LeagueWeek.Into(data, call);
        return data;
    }
}
