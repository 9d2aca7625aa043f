using Tallowick.Protocol.Net;

namespace Tallowick.Server.Sockets.Rooms;

/// <summary>The bodies of the room messages the game server sends.</summary>
public static class RoomWire
{
    /// <summary>Names and tags are cut to this many bytes.</summary>
    const int MaxNameBytes = 64;

    /// <summary>
    /// Screens only ask whether a room has a password, so everyone is told 1 for any password: the number
    /// itself never leaves the server.
    /// </summary>
    const ushort PasswordSet = 1;

    const int HeadBytes = 4 + 1 + 1 + 1 + 2 + 1 + 4 + 2 + 1 + 1 + 1 + 1 + 1;
    const int TeamBytes = 1 + ByteData.StringCount + CustomRoom.MaxTeamNameBytes;
    const int MemberBytes = 4 + 1 + 1 + 1 + 1 + 4 + 2 * (ByteData.StringCount + MaxNameBytes);
    const int ObserverBytes = 4 + 1 + 2 * (ByteData.StringCount + MaxNameBytes);

    /// <summary>The room's state and its players; it is a custom room, so the closed flag is set.</summary>
    public static ByteData Info(CustomRoom room)
    {
        var body = new ByteData(HeadBytes + 2 * TeamBytes + CustomRoom.SlotCount * MemberBytes, 0);
        body.InPutByte(room.MasterId);
        body.InPutByte((byte)room.Mode);
        body.InPutByte(room.PerTeam);
        body.InPutByte(room.Map);
        body.InPutByte(room.Locks);
        body.InPutByte(true);
        body.InPutByte(room.Number);
        body.InPutByte(room.Password == 0 ? (ushort)0 : PasswordSet);
        body.InPutByte(room.Revival);
        body.InPutByte(room.AutoReady);
        body.InPutByte((byte)room.Observers.Count);
        body.InPutByte((byte)room.TeamNames.Length);
        for (var team = 0; team < room.TeamNames.Length; team++)
        {
            body.InPutByte((byte)team);
            body.InPutByte(room.TeamNames[team]);
        }
        var players = room.Players().ToList();
        body.InPutByte((byte)players.Count);
        foreach (var (slot, seat) in players)
        {
            var player = seat.Player;
            body.InPutByte(player.UserId);
            body.InPutByte(slot);
            body.InPutByte(seat.Ready);
            body.InPutByte(CustomRoom.TeamOf(slot));
            body.InPutByte(player.Icon);
            body.InPutByte(player.Loadout.HeroIndex);
            body.InPutByte(ByteData.FitText(player.ClanTag, MaxNameBytes));
            body.InPutByte(ByteData.FitText(player.Nickname, MaxNameBytes));
        }
        return body;
    }

    public static ByteData Observers(CustomRoom room)
    {
        var body = new ByteData(1 + CustomRoom.MaxObservers * ObserverBytes, 0);
        body.InPutByte((byte)room.Observers.Count);
        foreach (var observer in room.Observers)
        {
            body.InPutByte(observer.UserId);
            body.InPutByte(observer.Icon);
            body.InPutByte(ByteData.FitText(observer.ClanTag, MaxNameBytes));
            body.InPutByte(ByteData.FitText(observer.Nickname, MaxNameBytes));
        }
        return body;
    }

    public static ByteData JoinResult(RoomJoinResult result, int number)
    {
        var body = new ByteData(5, 0);
        body.InPutByte((byte)result);
        body.InPutByte(number);
        return body;
    }

    public static ByteData Seconds(int seconds)
    {
        var body = new ByteData(1, 0);
        body.InPutByte((byte)seconds);
        return body;
    }

    /// <summary>A chat line: its kind, the sender and the text, already covered.</summary>
    public static ByteData ChatLine(byte kind, GamePlayer sender, string text)
    {
        var body = new ByteData(
            1 + 4 + 1 + 3 * ByteData.StringCount + 2 * MaxNameBytes + System.Text.Encoding.UTF8.GetByteCount(text),
            0
        );
        body.InPutByte(kind);
        body.InPutByte(sender.UserId);
        body.InPutByte(sender.Icon);
        body.InPutByte(ByteData.FitText(sender.ClanTag, MaxNameBytes));
        body.InPutByte(ByteData.FitText(sender.Nickname, MaxNameBytes));
        body.InPutByte(text);
        return body;
    }
}

/// <summary>The answer to a join by room number.</summary>
public enum RoomJoinResult : byte
{
    Joined = 0,
    Refused = 1,
    NeedsPassword = 2,
    WrongPassword = 3,
    Started = 4,
    InAnotherRoom = 5,
    Gone = 6,
}
