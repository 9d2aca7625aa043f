using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Friend;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Takes a mail out of the mailbox: its attachment, when it has one, goes to the account, and the mail is
/// gone. The month must be that of the mail's making; a mail past its days is gone without paying. Requests
/// from other players are answered by accepting them where they were made, so an accept is refused here; a
/// friend request is the one a mail answers, by accepting or declining it.
/// </summary>
public sealed class PostRecv() : Protocol(ProtocolName.PostRecv)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var postIdx = call.Params.UInt(WebKey.PostIdx);
        var month = call.Params.UInt(WebKey.Month);
        var accept = call.Params.Bool(WebKey.Accept);
        var account = call.Caller();
        var mailbox = new Mailbox(call.Db, call.Tx, call.UserId);
        var post =
            mailbox.Open().Find(p => p.PostIdx == postIdx)
            ?? throw new ProtocolError(WebErrorKind.NoExistPostData, "no such mail");
        if (post.Created.Month != month)
            throw new ProtocolError(WebErrorKind.IndexMisMatch, "the month is not the mail's");
        if (post.Kind == Friendships.RequestPostKind)
            return FriendRequests.Answer(call, post.PostIdx, accept);
        if (accept)
            throw new ProtocolError(WebErrorKind.ImpossibleSetting, "requests are not answered from the mailbox");
        mailbox.Take(post.PostIdx);
        var collection = call.CollectionOf(call.UserId);
        if (post.ItemKind != 0 && !Mailbox.Expired(post, call.Now))
            Rewards.Give(collection, (ItemKind)post.ItemKind, (int)post.ItemIdx, (int)post.ItemCount, call.Now);
        var data = Sections.Holdings(account, collection);
        data[WebSection.user_post_count] = mailbox.Open().Count;
        return data;
    }
}
