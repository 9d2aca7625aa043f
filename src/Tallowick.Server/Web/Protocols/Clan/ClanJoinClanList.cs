using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>The clans the caller has asked to join, oldest request first.</summary>
public sealed class ClanJoinClanList() : Protocol(ProtocolName.ClanJoinClanList)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var store = new ClanStore(call.Db, call.Tx);
        var clans = store.RequestsBy(call.UserId).Select(store.Find).OfType<ClanRow>();
        return new JsonObject { [WebSection.ClanList] = ClanList.Rows(call, clans) };
    }
}
