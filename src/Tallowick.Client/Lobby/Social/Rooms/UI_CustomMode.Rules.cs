using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The room's queries: sides, readiness, the minimum counts and the searches for a free place.</summary>
public sealed partial class UI_CustomMode
{
    /// <summary>Open slots a lock must leave: three before it outside star grab, two of the side in it.</summary>
    const int OpenBeforeLock = 3;
    const int OpenOfSideBeforeLock = 2;

    public RoomUserInfo? GetOwnRoomInfo() => OwnUser.User_RoomUserInfos.GetValueOrDefault(OwnId);

    public bool GetMyReadyFlg() => GetOwnRoomInfo() is { roomUserIsReady: true };

    public static bool IsObserverMyself() => OwnUser.IsCustomModeObserverMyself();

    /// <summary>Every player but the master is ready, bots included; a master alone counts as all ready.</summary>
    public static bool IsAllUserReady()
    {
        foreach (var record in OwnUser.User_RoomUserInfos.Values)
            if (record.roomUserID != roomInfo.RoomMsterUserID && !record.roomUserIsReady)
                return false;
        return true;
    }

    /// <summary>Two players or more, bots counting; in star grab at least one on team 0 and one on another.</summary>
    public static bool IsCustomPlayerMinimunCnt()
    {
        var records = OwnUser.User_RoomUserInfos.Values;
        if (records.Count < 2)
            return false;
        if (CustomBattleKnd != BattleKind.STAR_GREP)
            return true;
        var red = false;
        var other = false;
        foreach (var record in records)
            if (record.roomUserTeam == 0)
                red = true;
            else
                other = true;
        return red && other;
    }

    public static SlotSectionKind GetSlotSectionKnd(int slot)
    {
        if (CustomBattleKnd == BattleKind.STAR_GREP)
            return slot % 2 == 1 ? SlotSectionKind.Blue : SlotSectionKind.Red;
        if (IsObserverMyself())
            return SlotSectionKind.Blue;
        return OwnUser.User_RoomUserInfos.TryGetValue(OwnId, out var own) && own.roomUserSlot == slot
            ? SlotSectionKind.Blue
            : SlotSectionKind.Red;
    }

    public bool IsLocked(int slot) => (roomInfo.SlotUnlockBit & (1 << (slot - 1))) != 0;

    public CustomRoomSlotCountState GetSlotCntState(byte target)
    {
        var open = 0;
        var odd = 0;
        var even = 0;
        for (var slot = 1; slot <= JoinPeopleNum; slot++)
        {
            if (IsLocked(slot))
                continue;
            open++;
            if (slot % 2 == 1)
                odd++;
            else
                even++;
        }
        var few =
            CustomBattleKnd == BattleKind.STAR_GREP
                ? (target % 2 == 1 ? odd : even) < OpenOfSideBeforeLock
                : open < OpenBeforeLock;
        return few ? CustomRoomSlotCountState.MinimumNum : CustomRoomSlotCountState.EnoughNum;
    }

    /// <summary>The next map after <paramref name="now"/> that the mode plays; past the last map, 0 (random).</summary>
    public static byte NextBattleMap(byte now, BattleKind mode)
    {
        for (var map = now + 1; map <= LastMap; map++)
            if (TableDataManager.instance.IsContainTargetMapInBattleKnd(map, mode))
                return (byte)map;
        return 0;
    }

    public byte GetEmptyTeamSlot(SlotSectionKind side)
    {
        foreach (var (slot, row) in Rows())
            if (
                row.SlotStatement != SlotStateKind.Close
                && row.SlotUserRoomInfo.roomUserID == 0
                && GetSlotSectionKnd(slot) == side
            )
                return (byte)slot;
        return 0;
    }

    public byte GetEmptyIndividualSlot()
    {
        foreach (var (slot, row) in Rows())
            if (row.SlotStatement != SlotStateKind.Close && row.SlotUserRoomInfo.roomUserID == 0)
                return (byte)slot;
        return 0;
    }

    public int GetEmptyObserverSlot() => JoinPeopleMax - OwnUser.User_RoomObUserIfos.Count;

    IEnumerable<(int Slot, UIItem_CustomSlotElement Row)> Rows()
    {
        for (var slot = 1; slot <= JoinPeopleNum; slot++)
            if (Dic_UserSlotElement.TryGetValue(slot, out var row))
                yield return (slot, row);
    }
}
