/*
 * Settles one join request: the request is removed first whatever the answer, and only an accepted
 * asker goes on to the membership checks, the member row and the board post.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>The master takes a player who asked to join into the clan, or turns the request down.</summary>
public sealed class ClanJoinAccept() : Protocol(ProtocolName.ClanJoinAccept)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var asker = call.Params.UInt(WebKey.JoinUserID);
        var accept = call.Params.Bool(WebKey.AcceptFlg);
        var clan = ClanRules.Mastered(call);
        var store = new ClanStore(call.Db, call.Tx);
        // If a later check throws, the rollback restores this request.
        if (!store.RemoveRequest(clan.ClanId, asker))
            throw new ProtocolError(WebErrorKind.FailToJoinClan, "no such request");
        if (!accept)
            return ClanRules.Whole(call, clan);
        // Checked for the asker, not the caller: they may have joined another clan since asking.
        ClanJoin.CheckMayJoin(call, store, asker);
        if (store.Members(clan.ClanId).Count >= clan.Capacity)
            throw new ProtocolError(WebErrorKind.ClanAvailableMemberCountIsMax, "the clan is full");
        store.AddMember(clan.ClanId, asker, ClanRules.NormalRank, call.Now);
        store.Post(clan.ClanId, ClanRules.BoardJoined, asker, "", call.Now);
        return ClanRules.Whole(call, clan);
    }
}
