/*
 * Builds the mailbox reply from a single read: expired mails are dropped, the open ones are loaded
 * once, and the list, the count and the newest creation time all come from that load, so they
 * agree with each other.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>The caller's mailbox: every mail not yet taken, and the time of the newest.</summary>
public sealed class PostGetList() : Protocol(ProtocolName.PostGetList)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var mailbox = new Mailbox(call.Db, call.Tx, call.UserId);
        // Runs before the mails are read, so that a mail dropped here is in neither the list nor
        // the count.
        mailbox.DropExpired(call.Now);
        var posts = mailbox.Open();
        var list = new JsonArray();
        // Starts below any real creation time, so the loop finds the newest mail whatever order
        // they come in.
        var newest = DateTime.MinValue;
        foreach (var post in posts)
        {
            list.Add(Post(post));
            if (post.Created > newest)
                newest = post.Created;
        }
        var data = new JsonObject();
        // An empty mailbox leaves the section out; otherwise the starting minimum would go out as
        // a date.
        if (posts.Count > 0)
            data[WebSection.post_last_times] = new JsonObject { [WebKey.mtime] = Sections.Date(newest) };
        data[WebSection.user_post_count] = posts.Count;
        data[WebSection.user_posts] = list;
        return data;
    }

    static JsonObject Post(PostRow post) =>
        new()
        {
            [WebKey.PostIdx] = post.PostIdx,
            [WebKey.SndUserID] = post.SenderId,
            [WebKey.SndClanID] = post.SenderClan,
            [WebKey.SndNkNm] = post.SenderName,
            [WebKey.GetFlg] = post.Taken ? 1 : 0,
            [WebKey.PstPasIdx] = post.Kind,
            [WebKey.ItTp] = post.ItemKind,
            [WebKey.ItIdx] = post.ItemIdx,
            [WebKey.PostTxt] = post.Text,
            [WebKey.ExpiryDay] = post.ExpiryDays,
            [WebKey.ItNum] = post.ItemCount,
            [WebKey.ctime] = Sections.Date(post.Created),
        };
}
