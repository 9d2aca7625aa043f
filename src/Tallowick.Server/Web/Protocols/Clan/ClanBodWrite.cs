/*
 * Checks the text, then the caller's membership, stores the post and answers with the whole clan.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>A member's post on the clan board.</summary>
public sealed class ClanBodWrite() : Protocol(ProtocolName.ClanBodWrite)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        // Raw text over 512 characters is refused before ShownText gets it with its own limits.
        var text = ClanRules.ShownText(call.Params.Text(WebKey.BodTxt, 512), 1, ClanRules.MaxPostLength);
        var (clan, _) = ClanRules.Membership(call);
        new ClanStore(call.Db, call.Tx).Post(clan.ClanId, ClanRules.BoardUser, call.UserId, text, call.Now);
        return ClanRules.Whole(call, clan);
    }
}
