/*
 * Ends the friendship between the caller and the given player, then answers with the list rebuilt
 * from what remains.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Friend;

/// <summary>Ends a friendship, for both players.</summary>
public sealed class FriendRemove() : Protocol(ProtocolName.FriendRemove)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var friend = call.Params.UInt(WebKey.FrUserID);
        // End returning false means there was nothing to end, which is answered as an error, not
        // an unchanged list.
        if (!new Friendships(call.Db, call.Tx).End(call.UserId, friend))
            throw new ProtocolError(WebErrorKind.NotExistUser, "no such friend");
        return new JsonObject { [WebSection.user_friends] = FriendList.Friends(call) };
    }
}
