/*
 * Reads clan and custom-room state straight from the shared fields of User, so an answer is only
 * as fresh as the last write to them. The two Clear methods empty records that the queries read,
 * which changes their answers at once.
 */
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Model.Social;

namespace Tallowick.Client.Web.Model;

/// <summary>Clan membership queries and the custom-room queries.</summary>
public sealed partial class User
{
    /// <summary>Forgets the clan the user was in; the clan lists and missions stay.</summary>
    public void ClearClanInfo()
    {
        user_Clans.Init();
        clan_Clans.Init();
        Clan_members.Clear();
        Clan_boards.Clear();
        Clan_JoinRequestUsers.Clear();
        Clan_JoinRequestClans.Clear();
        // Only the user's own mission record is reset here; Clan_MissionLists keeps its contents.
        User_ClanMission.Init();
    }

    /// <summary>
    /// Rows with UserID 0 are skipped, so the result can be lower than Clan_members.Count.
    /// </summary>
    public int GetClanMemberCount()
    {
        var count = 0;
        foreach (var m in Clan_members.Values)
            count += m.UserID != 0 ? 1 : 0;
        return count;
    }

    /// <summary>
    /// Scans the values because the map is keyed by a byte, not by user id.
    /// </summary>
    public Clan_members? Get_ClanMember(uint memberUserid)
    {
        foreach (var m in Clan_members.Values)
            if (m.UserID == memberUserid)
                return m;
        return null;
    }

    /// <summary>
    /// ClanID 0 counts as no clan and gives null without a lookup.
    /// </summary>
    public Rank_ClanData? Get_MyClanRankData() =>
        clan_Clans.ClanID != 0 && Dic_ClanRankingDatas.TryGetValue(clan_Clans.ClanID, out var row) ? row : null;

    public void ClearDataCustomMode()
    {
        ReadyRoomInfo.Init();
        User_RoomUserInfos.Clear();
        User_RoomObUserIfos.Clear();
        Lst_user_RoomChatMessages.Clear();
    }

    public bool IsCustomModeMaster() => user_Users.UserID == ReadyRoomInfo.RoomMsterUserID;

    /// <summary>
    /// After ClearDataCustomMode both maps are empty, so this is true until the user is entered in
    /// User_RoomUserInfos.
    /// </summary>
    public bool IsCustomModeObserverMyself() => IsCustomModeObserverUser(user_Users.UserID);

    /// <summary>An observer, or somebody in neither list.</summary>
    public bool IsCustomModeObserverUser(uint targetUserid) =>
        User_RoomObUserIfos.ContainsKey(targetUserid) || !User_RoomUserInfos.ContainsKey(targetUserid);
}
