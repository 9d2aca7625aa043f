/*
 * Fills the user's clan state from two kinds of input. The Public_ readers take the value of a
 * single "Data" key and are called by the common step, while the ResponseWeb_ handlers take a
 * whole reply and look up the keys they need themselves. Single records such as the clan or the
 * membership are swapped for new objects; members and board posts are merged by key. The list
 * handlers empty their dictionary before refilling it, and do so only when the list key is
 * present.
 */
using System.Text.Json.Nodes;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Social;
using static Tallowick.Client.Web.Replies.JsonRead;

namespace Tallowick.Client.Web.Replies;

/// <summary>Readers of the clan keys and the clan list, ranking, join-request and mission replies.</summary>
public static partial class webResponse
{
    /// <summary>
    /// Keeps the rank among the goods, with the rank as amount and DateTime.MinValue because no
    /// time comes with it. Both the common step and the clan ranking handler use this.
    /// </summary>
    public static void Public_OwnClanRank(User _user, JsonNode? _data) =>
        _user.User_Goods[ITEMTYPE.CLANRANK] = new User_Good(ITEMTYPE.CLANRANK, I32(_data), DateTime.MinValue);

    /// <summary>
    /// Builds a new membership and assigns it last, so a field absent from the reply ends at its
    /// default and not at the former clan's value.
    /// </summary>
    public static void Public_User_ClansData(User _user, JsonObject _data)
    {
        var membership = new User_Clans();
        Set(_data, ClanID, v => membership.ClanID = U32(v));
        Set(_data, RwdIdx, v => membership.RwdIdx = U8(v));
        Set(_data, JoinTmLm, v => membership.JoinTmLm = Date(v));
        _user.user_Clans = membership;
    }

    /// <summary>
    /// The data is the clan record itself, not a map of records. The new object replaces the old
    /// one, so code must read clan_Clans again to see the change.
    /// </summary>
    public static void Public_Clan_ClansData(User _user, JsonObject _data)
    {
        var clan = new Clans();
        Set(_data, ClanID, v => clan.ClanID = U32(v));
        Set(_data, ClanName, v => clan.ClanName = Text(v));
        Set(_data, ClanMark, v => clan.ClanMark = U16(v));
        Set(_data, ClanTag, v => clan.ClanTag = Text(v));
        Set(_data, MstUserID, v => clan.MstUserID = U32(v));
        Set(_data, ClanInfoTxt, v => clan.ClanInfoTxt = Text(v));
        Set(_data, ClanNoti, v => clan.ClanNoti = Text(v));
        Set(_data, MemberCnt, v => clan.MemberCnt = U8(v));
        Set(_data, PersonsCnt, v => clan.PersonCnt = U8(v));
        Set(_data, JoinRule, v => clan.JoinRule = U8(v));
        Set(_data, GoldBufTm, v => clan.GoldBufTm = Date(v));
        Set(_data, ExpBufTm, v => clan.ExpBufTm = Date(v));
        Set(_data, PrmtTm, v => clan.PrmtTm = Date(v));
        _user.clan_Clans = clan;
    }

    /// <summary>Replaces members slot by slot, then copies the own slot into the own member record.</summary>
    public static void Public_Clan_ClansMemberData(User _user, JsonObject _data)
    {
        // Nothing is cleared here, so a slot that the reply does not name keeps the member it had.
        foreach (var o in Records(_data))
        {
            var member = new Clan_members();
            Set(o, MemIdx, v => member.MemIdx = U8(v));
            Set(o, CnRank, v => member.CnRank = U8(v));
            Set(o, UserId, v => member.UserID = U32(v));
            Set(o, Nknm, v => member.NkNm = Text(v));
            Set(o, JoinTime, v => member.JoinTime = Date(v));
            Set(o, mtime, v => member.mtime = Date(v));
            Set(o, SvIdx, v => member.SvIdx = U8(v));
            Set(o, CtrCd, v => member.CtrCd = Text(v));
            // A level of 0 is raised to 1.
            Set(o, UserLv, v => member.UserLv = Math.Max((ushort)1, U16(v)));
            Set(o, Medal, v => member.Medal = U32(v));
            Set(o, IconIdx, v => member.IconIdx = U8(v));
            _user.Clan_members[member.MemIdx] = member;
        }
        // Runs after the loop because it searches the stored members, which must already be the
        // new ones. An empty object changes nothing, so the copy is skipped.
        if (_data.Count > 0)
            CopyOwnMemberSlot(_user);
    }

    /// <summary>
    /// Finds the own entry by comparing user ids and copies five fields into the existing own
    /// record. Name, clan id and ctime are not copied and keep what the record held. If no stored
    /// member has the own id, the record stays as it is.
    /// </summary>
    static void CopyOwnMemberSlot(User user)
    {
        var own = user.MyUserClan_member;
        // The search goes on after a match, so if two slots carry the own id, the last one visited
        // decides.
        foreach (var member in user.Clan_members.Values)
        {
            if (member.UserID != user.user_Users.UserID)
                continue;
            own.MemIdx = member.MemIdx;
            own.CnRank = member.CnRank;
            own.UserID = member.UserID;
            own.JoinTime = member.JoinTime;
            own.mtime = member.mtime;
        }
    }

    /// <summary>
    /// Replaces the own member record as a whole, unlike CopyOwnMemberSlot, which edits it. The
    /// common step reads this key after the member list, so when a reply has both, this record is
    /// the one that remains.
    /// </summary>
    public static void Public_Clan_UserClanMemberData(User _user, JsonObject _data)
    {
        var member = new Clan_members();
        Set(_data, ClanID, v => member.ClanID = U32(v));
        Set(_data, MemIdx, v => member.MemIdx = U8(v));
        Set(_data, CnRank, v => member.CnRank = U8(v));
        Set(_data, UserId, v => member.UserID = U32(v));
        Set(_data, Nknm, v => member.NkNm = Text(v));
        Set(_data, JoinTime, v => member.JoinTime = Date(v));
        Set(_data, mtime, v => member.mtime = Date(v));
        Set(_data, ctime, v => member.ctime = Date(v));
        _user.MyUserClan_member = member;
    }

    /// <summary>
    /// Merges posts by BodIdx: a known index is overwritten, a new one is added, and the others
    /// stay.
    /// </summary>
    public static void Public_Clan_ClanBoardsData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var post = new Clan_Boards();
            Set(o, BodIdx, v => post.BodIdx = U16(v));
            Set(o, BodKind, v => post.BodKind = U8(v));
            Set(o, UserId, v => post.UserID = U32(v));
            Set(o, Nknm, v => post.NkNm = Text(v));
            Set(o, BodTxt, v => post.BodTxt = Text(v));
            Set(o, IconIdx, v => post.IconIdx = U8(v));
            Set(o, mtime, v => post.mtime = Date(v));
            _user.Clan_boards[post.BodIdx] = post;
        }
    }

    public static void ResponseWeb_ClanList_Data(User _user, JsonObject _data)
    {
        // Without "Data" or without the list key the old list is kept, whereas a list that is
        // present but empty clears it.
        if (DataOf(_data) is not { } data || !data.TryGetPropertyValue(JsonKey.CLAN_LIST, out var list))
            return;
        // The node is converted before the Clear, so if Arr throws on an unexpected shape the old
        // list is still whole.
        var clans = Items(Arr(list));
        _user.Clan_clanLists.Clear();
        foreach (var o in clans)
        {
            var clan = new Clan_Lists();
            Set(o, ClanID, v => clan.ClanID = U32(v));
            Set(o, ClanMark, v => clan.ClanMark = U16(v));
            Set(o, ClanName, v => clan.ClanName = Text(v));
            Set(o, ClanTag, v => clan.ClanTag = Text(v));
            Set(o, ClanInfoTxt, v => clan.ClanInfoTxt = Text(v));
            Set(o, MstUserID, v => clan.MstUserID = U32(v));
            Set(o, Nknm, v => clan.NkNm = Text(v));
            Set(o, CtrCd, v => clan.CtrCd = Text(v));
            Set(o, MemberCnt, v => clan.MemberCnt = U8(v));
            Set(o, PersonsCnt, v => clan.PersonCnt = U8(v));
            Set(o, JoinRule, v => clan.JoinRule = U8(v));
            Set(o, CnPointSum0, v => clan.CnPointSum0 = U16(v));
            Set(o, CnPointSum1, v => clan.CnPointSum1 = U16(v));
            // Keyed by clan id, so a clan that appears twice is kept once, with the later values.
            _user.Clan_clanLists[clan.ClanID] = clan;
        }
    }

    public static void ResponseWeb_ClanRankingList_Data(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data)
            return;
        // Read before the list is looked for, so a reply that has only the own rank still updates
        // it.
        Set(data, JsonKey.MYCLANRANK, v => Public_OwnClanRank(_user, v));
        if (!data.TryGetPropertyValue(JsonKey.ClanRankList, out var list))
            return;
        var rows = Items(Arr(list));
        // Clearing drops clans that have left the ranking; merging would leave them next to the
        // new rows.
        _user.Dic_ClanRankingDatas.Clear();
        foreach (var o in rows)
        {
            var row = new Rank_ClanData();
            Set(o, ClanID, v => row.ClanID = U32(v));
            Set(o, ClanMark, v => row.ClanMark = U16(v));
            Set(o, ClanName, v => row.ClanName = Text(v));
            Set(o, ClanMedal, v => row.ClanMedal = U32(v));
            Set(o, ClanTag, v => row.ClanTag = Text(v));
            _user.Dic_ClanRankingDatas[row.ClanID] = row;
        }
    }

    /// <summary>
    /// Holds the players who ask to join. The key maps to an object of records here, not to an
    /// array as in the clan list, hence Records(Obj(...)) in place of Items(Arr(...)).
    /// </summary>
    public static void ResponseWeb_ClanJoinUserList_Data(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data || !data.TryGetPropertyValue(JsonKey.ClanJoinUsers, out var users))
            return;
        var records = Records(Obj(users));
        // Requests that the reply no longer contains disappear with this Clear.
        _user.Clan_JoinRequestUsers.Clear();
        foreach (var o in records)
        {
            var asker = new Clan_JoinRequestUser();
            Set(o, UserId, v => asker.UserId = U32(v));
            Set(o, Nknm, v => asker.NkNm = Text(v));
            Set(o, ClanMark, v => asker.ClanMark = U16(v));
            Set(o, ClanTag, v => asker.ClanTag = Text(v));
            Set(o, ClanName, v => asker.ClanName = Text(v));
            Set(o, UserLv, v => asker.UserLv = U16(v));
            Set(o, Medal, v => asker.Medal = U32(v));
            Set(o, IconIdx, v => asker.IconIdx = U8(v));
            Set(o, mtime, v => asker.mtime = Date(v));
            Set(o, ctime, v => asker.ctime = Date(v));
            _user.Clan_JoinRequestUsers[asker.UserId] = asker;
        }
    }

    /// <summary>
    /// Reads the same CLAN_LIST key as the clan list handler but fills its own dictionary, so it
    /// matters which of the two is called for a reply.
    /// </summary>
    public static void ResponseWeb_ClanJoinClanList_Data(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data || !data.TryGetPropertyValue(JsonKey.CLAN_LIST, out var list))
            return;
        var clans = Items(Arr(list));
        // Only the join-request clans are emptied; the general clan list is left alone.
        _user.Clan_JoinRequestClans.Clear();
        foreach (var o in clans)
        {
            var clan = new Clan_JoinRequestClan();
            Set(o, ClanID, v => clan.ClanID = U32(v));
            Set(o, ClanMark, v => clan.ClanMark = U16(v));
            Set(o, ClanName, v => clan.ClanName = Text(v));
            Set(o, ClanTag, v => clan.ClanTag = Text(v));
            Set(o, ClanInfoTxt, v => clan.ClanInfoTxt = Text(v));
            Set(o, MstUserID, v => clan.MstUserID = U32(v));
            Set(o, MemberCnt, v => clan.MemberCnt = U8(v));
            Set(o, PersonsCnt, v => clan.PersonCnt = U8(v));
            Set(o, JoinRule, v => clan.JoinRule = U8(v));
            _user.Clan_JoinRequestClans[clan.ClanID] = clan;
        }
    }

    public static void ResponseWeb_ClanMissionList_Data(User _user, JsonObject _data)
    {
        if (DataOf(_data) is not { } data)
            return;
        // Missions and reward marks are separate keys, and each is written into an object that
        // already exists, so a reply with one of them leaves the other untouched.
        Set(data, JsonKey.CLANMSN, v => ReadClanMissions(_user.Clan_MissionLists, Obj(v)));
        Set(data, JsonKey.USER_CLANMSN, v => ReadClanMissionRewards(_user.User_ClanMission, Obj(v)));
    }

    static void ReadClanMissions(Clan_Mission missions, JsonObject o)
    {
        Set(o, ClanID, v => missions.ClanId = U32(v));
        // The length of MsnKnds sets the number of slots, so MsnCnts must be at least as long.
        for (var i = 0; i < missions.MsnKnds.Length; i++)
        {
            // A for loop shares one variable among all its lambdas, so each callback gets its own
            // copy of the index.
            var slot = i;
            // Keys count from 1 and array places from 0: place 0 reads MsnKnd followed by "1",
            // place 1 the one followed by "2". The invariant culture keeps the key text the same
            // on every device.
            var n = (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Set(o, MsnKnd + n, v => missions.MsnKnds[slot] = ByNumber<MissionKind>(v));
            Set(o, MsnCnt + n, v => missions.MsnCnts[slot] = U32(v));
        }
    }

    /// <summary>
    /// Uses the same numbering as ReadClanMissions, with the array's length as the limit: place 0
    /// takes RwdIdx followed by "1".
    /// </summary>
    static void ReadClanMissionRewards(User_ClanMission rewards, JsonObject o)
    {
        Set(o, WkIdx, v => rewards.WkIdx = U16(v));
        for (var i = 0; i < rewards.RwdIdxies.Length; i++)
        {
            var slot = i;
            Set(
                o,
                RwdIdx + (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                v => rewards.RwdIdxies[slot] = U8(v)
            );
        }
    }
}
