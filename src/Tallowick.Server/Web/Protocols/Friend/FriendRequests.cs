/*
 * Settles one friend request held as a mail row: it finds the sender, makes the friendship if
 * accepted, marks the mail taken and returns the caller's rebuilt friend list.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Friend;

/// <summary>Answers a friend request from the mailbox: accepting makes the two friends; either way the mail is taken.</summary>
public static class FriendRequests
{
    public static JsonObject Answer(ProtocolCall call, long postIdx, bool accept)
    {
        // Stays 0 unless an untaken request addressed to the caller matches, so a second answer to
        // the same mail is refused.
        uint sender = 0;
        Sql.Query(
            call.Db,
            call.Tx,
            "SELECT sender_id FROM posts WHERE post_idx = $p AND user_id = $u AND kind = $k AND taken = 0;",
            row => sender = (uint)row.GetInt64(0),
            ("$p", postIdx),
            ("$u", call.UserId),
            ("$k", Friendships.RequestPostKind)
        );
        if (sender == 0)
            throw new ProtocolError(WebErrorKind.SendDataError, "no such friend request");
        var friends = new Friendships(call.Db, call.Tx);
        if (accept)
        {
            // Accepting needs room on both sides, so a list already at the cap refuses; declining
            // skips these checks.
            if (friends.Of(call.UserId).Count >= Friendships.Cap || friends.Of(sender).Count >= Friendships.Cap)
                throw new ProtocolError(WebErrorKind.FullFriendList, "a friend list is full");
            if (call.Accounts.Find(sender) is null)
                throw new ProtocolError(WebErrorKind.NotExistUser, "the sender is gone");
            friends.Make(call.UserId, sender, call.Now);
        }
        // Runs after the checks, so a refused accept leaves the request open to answer later.
        Sql.Execute(call.Db, call.Tx, "UPDATE posts SET taken = 1 WHERE post_idx = $p;", ("$p", postIdx));
        return new JsonObject { [WebSection.user_friends] = FriendList.Friends(call) };
    }
}
