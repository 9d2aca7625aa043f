/*
 * Reads the clans, drops the full ones, sorts by promotion time and cuts to Shown; the clan search
 * shares that limit and Rows.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>Clans with room for one more, the most recently promoted first.</summary>
public sealed class ClanList() : Protocol(ProtocolName.ClanList)
{
    public const int Shown = 30;

    public override JsonObject Handle(ProtocolCall call)
    {
        var store = new ClanStore(call.Db, call.Tx);
        // The cut comes after the filter and the sort, so full clans use up no row.
        var open = store
            .List(int.MaxValue)
            .Where(clan => store.Members(clan.ClanId).Count < clan.Capacity)
            .OrderByDescending(clan => clan.Promoted)
            .Take(Shown);
        return new JsonObject { [WebSection.ClanList] = Rows(call, open) };
    }

    public static JsonArray Rows(ProtocolCall call, IEnumerable<ClanRow> clans) =>
        [.. clans.Select(clan => (JsonNode)ClanRules.ListRow(call, clan))];
}
