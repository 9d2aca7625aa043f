using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>The caller's mailbox: every mail not yet taken, and the time of the newest.</summary>
public sealed class PostGetList() : Protocol("User", "PostGetList")
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var posts = new Mailbox(call.Db, call.Tx, call.UserId).Open();
        var list = new JsonArray();
        var newest = DateTime.MinValue;
        foreach (var post in posts)
        {
            list.Add(Post(post));
            if (post.Created > newest)
                newest = post.Created;
        }
        var data = new JsonObject();
        if (posts.Count > 0)
            data["post_last_times"] = new JsonObject { ["mtime"] = Sections.Date(newest) };
        data["user_post_count"] = posts.Count;
        data["user_posts"] = list;
        return data;
    }

    static JsonObject Post(PostRow post) =>
        new()
        {
            ["PostIdx"] = post.PostIdx,
            ["SndUserID"] = post.SenderId,
            ["SndClanID"] = post.SenderClan,
            ["SndNkNm"] = post.SenderName,
            ["GetFlg"] = post.Taken ? 1 : 0,
            ["PstPasIdx"] = post.Kind,
            ["ItTp"] = post.ItemKind,
            ["ItIdx"] = post.ItemIdx,
            ["PostTxt"] = post.Text,
            ["ExpiryDay"] = post.ExpiryDays,
            ["ItNum"] = post.ItemCount,
            ["ctime"] = Sections.Date(post.Created),
        };
}
