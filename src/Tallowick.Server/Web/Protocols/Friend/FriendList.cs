/*
 * Turns the caller's friendships into one numbered JSON section, joining player facts and clan for
 * each friend. The remove and request handlers call Friends after their own change, on the same
 * connection and transaction, so their replies carry the updated list.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Clan;

namespace Tallowick.Server.Web.Protocols.Friend;

/// <summary>The caller's friends, keyed by the order they became friends, each with clan and last activity.</summary>
public sealed class FriendList() : Protocol(ProtocolName.FriendList)
{
    public override JsonObject Handle(ProtocolCall call) => new() { [WebSection.user_friends] = Friends(call) };

    public static JsonObject Friends(ProtocolCall call)
    {
        var store = new ClanStore(call.Db, call.Tx);
        var friends = new JsonObject();
        var n = 0;
        foreach (var friendId in new Friendships(call.Db, call.Tx).Of(call.UserId))
        {
            // A friend whose account is not found is skipped before the number moves on, so keys
            // stay gapless: friends 7, 9 and 12 with 9 missing give "1" and "2".
            if (Players.Find(call, friendId) is not { } friend)
                continue;
            var clan = store.ClanOf(friendId)?.Clan;
            friends[(++n).ToString(CultureInfo.InvariantCulture)] = new JsonObject
            {
                [WebKey.FrUserID] = friendId,
                [WebKey.NkNm] = friend.Nickname,
                [WebKey.CtrCd] = friend.Country,
                [WebKey.ClanMark] = clan?.Mark ?? 0,
                [WebKey.ClanName] = clan?.Name ?? "",
                [WebKey.SvIdx] = Players.ServerIndex(friend),
                [WebKey.mtime] = Sections.Date(friend.LastSeen),
            };
        }
        return friends;
    }
}
