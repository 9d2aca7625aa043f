/*
 * Removes the caller's own pending request and returns their clan record, built with clan id 0 as
 * for a player without a clan.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>Withdraws the caller's request to join a clan.</summary>
public sealed class ClanJoinCancle() : Protocol(ProtocolName.ClanJoinCancle)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var clanId = call.Params.UInt(WebKey.ClanID);
        // The removal itself reports whether a request existed.
        if (!new ClanStore(call.Db, call.Tx).RemoveRequest(clanId, call.UserId))
            throw new ProtocolError(WebErrorKind.NotExistClan, "no request to that clan");
        return new JsonObject { [WebSection.user_clans] = ClanRules.UserClans(call, 0) };
    }
}
