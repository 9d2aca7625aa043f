/*
 * Ends a membership: the caller's own id goes to Leave, another id to Expel. Both vacate the
 * member's slot and post to the board, except that the last member's leaving deletes the clan.
 * Leave answers with empty clan records, Expel with the caller's whole clan.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>
/// Leaves the clan (the own id) or expels a member (another id, the master only). The master leaves only as
/// the last member, which closes the clan.
/// </summary>
public sealed class ClanOut() : Protocol(ProtocolName.ClanOut)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var target = call.Params.UInt(WebKey.OutUserID);
        var (clan, _) = ClanRules.Membership(call);
        var store = new ClanStore(call.Db, call.Tx);
        return target == call.UserId ? Leave(call, store, clan) : Expel(call, store, target);
    }

    static JsonObject Leave(ProtocolCall call, ClanStore store, ClanRow clan)
    {
        // Read before Vacate, so the caller is still counted: 1 means the clan ends up empty and
        // is deleted, 2 or more that it goes on.
        var members = store.Members(clan.ClanId);
        if (clan.MasterId == call.UserId && members.Count > 1)
            throw new ProtocolError(WebErrorKind.ImpossibleClanOutBecauseOfClanMember, "the master leaves last");
        store.Vacate(clan.ClanId, call.UserId, call.Now);
        if (members.Count <= 1)
            store.Delete(clan.ClanId);
        else
            store.Post(clan.ClanId, ClanRules.BoardLeft, call.UserId, "", call.Now);
        return new JsonObject
        {
            [WebSection.user_clans] = ClanRules.UserClans(call, 0),
            [WebSection.clans] = ClanRules.NoClanRecord(),
        };
    }

    static JsonObject Expel(ProtocolCall call, ClanStore store, uint target)
    {
        // Throws unless the caller leads the clan; the target is then sought in that clan alone,
        // so members of other clans are out of reach.
        var clan = ClanRules.Mastered(call);
        if (!store.Members(clan.ClanId).Exists(m => m.UserId == target))
            throw new ProtocolError(WebErrorKind.AlreadyLeftClanUser, "that player is no longer a member");
        store.Vacate(clan.ClanId, target, call.Now);
        store.Post(clan.ClanId, ClanRules.BoardExpelled, target, "", call.Now);
        return ClanRules.Whole(call, clan);
    }
}
