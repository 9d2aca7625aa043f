using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>The caller's clan: its settings, every slot, the board and the clan's rank; without a clan an empty record.</summary>
public sealed class ClanInfo() : Protocol(ProtocolName.ClanInfo)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        if (new ClanStore(call.Db, call.Tx).ClanOf(call.UserId) is { } membership)
            return ClanRules.Whole(call, membership.Clan);
        return new JsonObject
        {
            [WebSection.user_clans] = ClanRules.UserClans(call, 0),
            [WebSection.clans] = ClanRules.NoClanRecord(),
        };
    }
}
