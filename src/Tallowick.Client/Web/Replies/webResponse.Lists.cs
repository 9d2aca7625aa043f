/*
 * Handles replies that carry a full list, where old entries must go before the new ones are
 * stored, and two small replies that deliver a link. Each list handler gets the list out of
 * "Data", clears the dictionary and adds the entries by id. They differ when the list is missing:
 * the ranking keeps its old rows, the mailbox is emptied if "Data" exists, and the friends are
 * emptied in either case.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Social;
using static Tallowick.Client.Web.Replies.JsonRead;

namespace Tallowick.Client.Web.Replies;

/// <summary>Handlers that empty and refill a list: the mailbox, friends and the player ranking.</summary>
public static partial class webResponse
{
    /// <summary>Refills the mailbox, stores how many posts it holds and turns the news badge off.</summary>
    public static void ResponseWeb_GetPostList_Data(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data)
            return;
        // This is the count sent by the server, kept apart from the number of posts actually
        // received, which is stored further down.
        Set(data, JsonKey.USER_POSTS_COUNT, v => _user.User_Post_Count = I64(v));
        // A missing key is treated as an empty mailbox, so the Clear below still runs.
        var posts = data.TryGetPropertyValue(JsonKey.USER_POSTS, out var list) ? Items(Arr(list)) : [];
        _user.User_Posts.Clear();
        foreach (var o in posts)
        {
            var post = ReadPost(o);
            _user.User_Posts[post.PostIdx] = post;
        }
        // Must follow the refill. It counts distinct indexes: three posts of which two share a
        // PostIdx give 2.
        WebHost.Store.SetInt(PostCountKey, _user.User_Posts.Count);
        _user.MarkChanges[MarkTitleType.NewsCount] = false;
    }

    /// <summary>
    /// Builds one post without touching the user; the caller stores it under its PostIdx.
    /// </summary>
    static User_Posts ReadPost(JsonObject o)
    {
        var post = new User_Posts();
        Set(o, PostIdx, v => post.PostIdx = U32(v));
        Set(o, SndUserID, v => post.SndUserID = U32(v));
        Set(o, SndClanID, v => post.SndClanID = U32(v));
        Set(o, SndNkNm, v => post.SndNkNm = Text(v));
        Set(o, GetFlg, v => post.GetFlg = U8(v));
        Set(o, PstPasIdx, v => post.PstPasIdx = U8(v));
        Set(o, ItTp, v => post.ItTp = ItemKind(v));
        Set(o, ItIdx, v => post.ItIdx = U32(v));
        Set(o, PostTxt, v => post.PostTxt = Text(v));
        Set(o, ExpiryDay, v => post.ExpiryDay = U8(v));
        Set(o, ItNum, v => post.ItNum = U32(v));
        Set(o, ctime, v => post.ctime = Date(v));
        return post;
    }

    public static void ResponseWeb_FriendsList_Data(User _user, JsonObject _data)
    {
        var data = DataOf(_data);
        // Gathers slot names and records before the Clear, so an unexpected shape that makes Obj
        // throw leaves the old friends in place.
        var friends = new List<(string Slot, JsonObject Friend)>();
        if (data is not null && data.TryGetPropertyValue(JsonKey.USER_FRIENDS, out var node))
            foreach (var (slot, value) in Obj(node))
                friends.Add((slot, Obj(value)));
        _user.User_Friends.Clear();
        foreach (var (slot, o) in friends)
        {
            var friend = new User_Friends();
            Set(o, FrUserID, v => friend.FrUserID = U32(v));
            Set(o, Nknm, v => friend.NkNm = Text(v));
            Set(o, CtrCd, v => friend.CtrCd = Text(v));
            Set(o, ClanMark, v => friend.ClanMark = U16(v));
            Set(o, ClanName, v => friend.ClanName = Text(v));
            Set(o, SvIdx, v => friend.SvIdx = U8(v));
            Set(o, mtime, v => friend.mtime = Date(v));
            // The slot number is the property name, not a field of the record. NumberStyles.None
            // allows digits only and the type limits it to 255, so "7" gives 7 while "-1", " 7"
            // and "256" throw. The friends stored before the bad slot remain.
            friend.FrIdx = byte.TryParse(slot, NumberStyles.None, CultureInfo.InvariantCulture, out var idx)
                ? idx
                : throw new WebFormatException($"friend slot \"{slot}\" is no number");
            // The key is the friend's user id; the slot is kept only in FrIdx.
            _user.User_Friends[friend.FrUserID] = friend;
        }
    }

    public static void ResponseWeb_RankingList_Data(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data)
            return;
        // The own rank is stored among the goods before the list is checked, so it is updated even
        // when no rows come.
        Set(
            data,
            JsonKey.MYRANKING,
            v => _user.User_Goods[ITEMTYPE.RANK] = new User_Good(ITEMTYPE.RANK, I32(v), DateTime.MinValue)
        );
        if (!data.TryGetPropertyValue(JsonKey.RankListData, out var list))
            return;
        var rows = Records(Obj(list));
        // Removes players who have dropped out of the ranking.
        _user.Dic_RankingDatas.Clear();
        foreach (var o in rows)
        {
            var row = new Rank_UserData();
            Set(o, UserId, v => row.UserId = U32(v));
            Set(o, Nknm, v => row.NkNm = Text(v));
            Set(o, Medal, v => row.Medal = U32(v));
            Set(o, ClanMark, v => row.ClanMark = U16(v));
            Set(o, ClanName, v => row.ClanName = Text(v));
            Set(o, ClanTag, v => row.ClanTag = Text(v));
            Set(o, IconIdx, v => row.IconIdx = U8(v));
            _user.Dic_RankingDatas[row.UserId] = row;
        }
    }

    public static void ResponseWeb_GetSweeterURL_Data(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data)
            return;
        Set(data, JsonKey.SweeterURL, v => _user.GetSweeterURL = Text(v));
    }

    /// <summary>Sets the friend invitation link to the given prefix followed by "Data"."Url".</summary>
    public static void ResponseWeb_FriendInviteUrl_Data(User _user, JsonObject _data, string url)
    {
        // The prefix is passed as an argument and not as the format, so braces in it are kept as
        // plain text. Without "Url" the former link stays.
        if (DataOf(_data) is { } data && data.TryGetPropertyValue(Url, out var link))
            _user.InviteURL = string.Format(CultureInfo.InvariantCulture, "{0}{1}", url, Text(link));
    }
}
