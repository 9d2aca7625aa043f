using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>Joins a clan open to all, or files a request with a clan whose master approves each member.</summary>
public sealed class ClanJoin() : Protocol(ProtocolName.ClanJoin)
{
    /// <summary>Requests one player may have waiting at once.</summary>
    public const int MaxOpenRequests = 5;

    public override JsonObject Handle(ProtocolCall call)
    {
        var store = new ClanStore(call.Db, call.Tx);
        var clan =
            store.Find(call.Params.UInt(WebKey.ClanID))
            ?? throw new ProtocolError(WebErrorKind.NotExistClan, "no such clan");
        CheckMayJoin(call, store, call.UserId);
        if (store.Members(clan.ClanId).Count >= clan.Capacity)
            throw new ProtocolError(WebErrorKind.FullClan, "the clan is full");
        if (clan.JoinRule == ClanRules.MasterApproves)
        {
            if (
                store.RequestsBy(call.UserId).Count >= MaxOpenRequests
                && !store.RequestsBy(call.UserId).Contains(clan.ClanId)
            )
                throw new ProtocolError(WebErrorKind.FailToJoinClan, "too many requests wait");
            store.AddRequest(clan.ClanId, call.UserId, call.Now);
            return new JsonObject { [WebSection.user_clans] = ClanRules.UserClans(call, 0) };
        }
        store.AddMember(clan.ClanId, call.UserId, ClanRules.NormalRank, call.Now);
        store.Post(clan.ClanId, ClanRules.BoardJoined, call.UserId, "", call.Now);
        return ClanRules.Whole(call, clan);
    }

    /// <summary>Refuses one who is in a clan, or who left one less than a day ago.</summary>
    public static void CheckMayJoin(ProtocolCall call, ClanStore store, uint userId)
    {
        if (store.ClanOf(userId) is not null)
            throw new ProtocolError(WebErrorKind.AlreadyJoinedClanUser, "already in a clan");
        var left = store.LeftAt(userId);
        if (left != DateTime.MinValue && call.Now < left + ClanRules.RejoinWait)
            throw new ProtocolError(WebErrorKind.AvailableJoinClanAfter24Hr, "left a clan less than a day ago");
    }
}
