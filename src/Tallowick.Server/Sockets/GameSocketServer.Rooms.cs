using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Sockets.Rooms;

namespace Tallowick.Server.Sockets;

/// <summary>
/// Custom rooms: made, joined by number (with a password when set), set up by their master, and started
/// after a countdown as a match of the room's roster and observers; afterwards everyone is back in the room.
/// After every change each human in the room gets the room information and the observer list.
/// </summary>
public sealed partial class GameSocketServer
{
    /// <summary>Room numbers count up from here.</summary>
    const int FirstRoomNumber = 1001;

    /// <summary>The countdown's first figure only closes the room's popups; the match starts after 0.</summary>
    const int CountdownStart = 4;

    /// <summary>The longest room chat text relayed, in UTF-8 bytes.</summary>
    const int MaxRoomChatBytes = 200;

    const byte RoomChatKind = 2;

    readonly Dictionary<int, CustomRoom> rooms = [];

    /// <summary>The room number each user last asked to join and that wants a password.</summary>
    readonly Dictionary<uint, int> passwordAsked = [];

    readonly Dictionary<CustomRoom, (DateTime Next, Match? Match)> roomClocks = [];
    readonly List<KeyValuePair<CustomRoom, (DateTime Next, Match? Match)>> steppedRooms = [];

    readonly Chat.BannedWords banned = Chat.BannedWords.Shared;
    readonly Chat.FloodGuard roomFlood = new();

    int nextRoomNumber = FirstRoomNumber;

    static bool IsRoomKind(NETKIND kind) =>
        kind
            is NETKIND.CTS_ROOM_MAKE
                or NETKIND.CTS_TEAM_MOVE
                or NETKIND.CTS_WATCH_MOVE
                or NETKIND.CTS_WATCH_LIST
                or NETKIND.CTS_MAP_CHANGE
                or NETKIND.CTS_TEAM_NAME_CHANGE
                or NETKIND.CTS_SLOT_LOCK
                or NETKIND.CTS_READYROOM_READY
                or NETKIND.CTS_CUSTOM_ROOM_JOIN
                or NETKIND.CTS_BOT_ADD
                or NETKIND.CTS_SET_ROOM_PASSWORD
                or NETKIND.CTS_INPUT_ROOM_PASSWORD
                or NETKIND.CTS_ROOM_KICK
                or NETKIND.CTS_MASTER_CHANGE
                or NETKIND.CTS_CHAT_MESSAGE;

    /// <summary>The room a user is in, as a player or an observer, or null.</summary>
    public CustomRoom? RoomOf(uint userId)
    {
        lock (battle)
            return FindRoom(userId);
    }

    CustomRoom? FindRoom(uint userId)
    {
        foreach (var (_, room) in rooms)
            if (room.Holds(userId))
                return room;
        return null;
    }

    void HandleRoom(FrameConnection connection, NETKIND kind, ByteData body)
    {
        if (connection.State is not GamePlayer player)
            return;
        var id = player.UserId;
        lock (battle)
        {
            switch (kind)
            {
                case NETKIND.CTS_ROOM_MAKE:
                    body.Getbyte();
                    MakeRoom(player);
                    return;
                case NETKIND.CTS_CUSTOM_ROOM_JOIN:
                    JoinRoom(player, body.Getint(), password: null);
                    return;
                case NETKIND.CTS_INPUT_ROOM_PASSWORD:
                    var typed = body.Getushort();
                    if (passwordAsked.TryGetValue(id, out var asked))
                        JoinRoom(player, asked, typed);
                    return;
                case NETKIND.CTS_CHAT_MESSAGE:
                    body.Getbyte();
                    RoomChat(player, body.Getstring());
                    return;
            }
            if (FindRoom(id) is not { } room)
                return;
            if (Apply(room, id, kind, body))
                Broadcast(room);
        }
    }

    /// <summary>One change asked of a room; true when it was applied.</summary>
    bool Apply(CustomRoom room, uint by, NETKIND kind, ByteData body)
    {
        switch (kind)
        {
            case NETKIND.CTS_TEAM_MOVE:
                var target = body.Getuint();
                body.Getbyte(); // The team follows the slot.
                return room.MoveToSlot(by, target, body.Getbyte());
            case NETKIND.CTS_WATCH_MOVE:
                return room.MoveToObservers(by, body.Getuint());
            case NETKIND.CTS_WATCH_LIST:
                SendUser(by, NETKIND.STC_WATCH_LIST, RoomWire.Observers(room));
                return false;
            case NETKIND.CTS_MAP_CHANGE:
                var mode = (BattleKind)body.Getbyte();
                var map = body.Getbyte();
                body.Getbyte(); // The room keeps five a side.
                var revival = body.Getbool();
                var autoReady = body.Getbool();
                return room.SetUp(by, mode, map, revival, autoReady, Maker.Tables.Maps(mode));
            case NETKIND.CTS_TEAM_NAME_CHANGE:
                var team = body.Getbyte();
                // The room screen sends team names unfiltered, so the room covers them for everyone.
                return room.SetTeamName(by, team, banned.Cover(body.Getstring()));
            case NETKIND.CTS_SLOT_LOCK:
                return room.Lock(by, body.Getbyte(), body.Getbool());
            case NETKIND.CTS_BOT_ADD:
                var slot = body.Getbyte();
                return by == room.MasterId && room.AddBot(by, slot, Maker.AiPlayer(slot));
            case NETKIND.CTS_SET_ROOM_PASSWORD:
                return room.SetPassword(by, body.Getushort());
            case NETKIND.CTS_MASTER_CHANGE:
                return room.HandOver(by, body.Getuint());
            case NETKIND.CTS_ROOM_KICK:
                return Kick(room, by, body.Getuint());
            case NETKIND.CTS_READYROOM_READY:
                return Ready(room, by, body.Getbool());
            default:
                return false;
        }
    }

    void MakeRoom(GamePlayer player)
    {
        if (FindRoom(player.UserId) is not null)
        {
            SendUser(player.UserId, NETKIND.STC_CUSTOM_ROOM_JOIN, RoomWire.JoinResult(RoomJoinResult.InAnotherRoom, 0));
            return;
        }
        var room = new CustomRoom(nextRoomNumber++, player);
        rooms[room.Number] = room;
        SendUser(player.UserId, NETKIND.STC_ROOM_MAKE, new ByteData(0, 0));
        Broadcast(room);
    }

    void JoinRoom(GamePlayer player, int number, ushort? password)
    {
        var id = player.UserId;
        var result = JoinResultOf(player, number, password);
        if (result is RoomJoinResult.NeedsPassword or RoomJoinResult.WrongPassword)
            passwordAsked[id] = number;
        else
            passwordAsked.Remove(id);
        SendUser(id, NETKIND.STC_CUSTOM_ROOM_JOIN, RoomWire.JoinResult(result, number));
        if (result == RoomJoinResult.Joined)
            Broadcast(rooms[number]);
    }

    RoomJoinResult JoinResultOf(GamePlayer player, int number, ushort? password)
    {
        var current = FindRoom(player.UserId);
        if (current is not null)
            return current.Number == number ? RoomJoinResult.Refused : RoomJoinResult.InAnotherRoom;
        if (!rooms.TryGetValue(number, out var room))
            return RoomJoinResult.Refused;
        if (room.InMatch || room.Countdown is not null)
            return RoomJoinResult.Started;
        if (room.Password != 0 && password is null)
            return RoomJoinResult.NeedsPassword;
        if (room.Password != 0 && password != room.Password)
            return RoomJoinResult.WrongPassword;
        return room.Join(player) ? RoomJoinResult.Joined : RoomJoinResult.Refused;
    }

    bool Kick(CustomRoom room, uint by, uint target)
    {
        var human = room.Humans().Contains(target);
        if (!room.Kick(by, target))
            return false;
        if (human)
            SendUser(target, NETKIND.STC_ROOM_KICK, new ByteData(0, 0));
        return true;
    }

    bool Ready(CustomRoom room, uint by, bool ready)
    {
        switch (room.Ready(by, ready))
        {
            case RoomReady.Starting:
                room.Countdown = CountdownStart;
                roomClocks[room] = (now() + TimeSpan.FromSeconds(1), null);
                SendRoom(room, NETKIND.STC_READYROOM_START, RoomWire.Seconds(CountdownStart));
                return true;
            case RoomReady.Cancelled:
                roomClocks.Remove(room);
                return true;
            case RoomReady.Changed:
                return true;
            default:
                return false;
        }
    }

    /// <summary>A user leaves their room: by the leave button, or when their connection ends outside a match.</summary>
    void LeaveRoom(uint userId)
    {
        passwordAsked.Remove(userId);
        if (FindRoom(userId) is not { } room)
            return;
        room.Leave(userId);
        if (!roomClocks.TryGetValue(room, out var clock) || clock.Match is null)
            roomClocks.Remove(room);
        if (room.Empty)
        {
            rooms.Remove(room.Number);
            roomClocks.Remove(room);
            return;
        }
        Broadcast(room);
    }

    /// <summary>The countdowns and the rooms whose match has ended, on the match clock.</summary>
    void StepRooms(DateTime at)
    {
        // A copy, as a room's turn may end or start its clock; the list is kept, so that a step allocates none.
        steppedRooms.Clear();
        steppedRooms.AddRange(roomClocks);
        foreach (var (room, clock) in steppedRooms)
        {
            if (clock.Match is { } match)
            {
                if (match.Phase != MatchPhase.Playing)
                    BackToRoom(room);
                continue;
            }
            if (room.Countdown is not { } left || at < clock.Next)
                continue;
            left--;
            if (left < 0)
            {
                StartRoomMatch(room, at);
                continue;
            }
            room.Countdown = left;
            roomClocks[room] = (clock.Next + TimeSpan.FromSeconds(1), null);
            SendRoom(room, NETKIND.STC_READYROOM_START, RoomWire.Seconds(left));
        }
        // Nor does it keep an ended room's match alive until the next step.
        steppedRooms.Clear();
    }

    void StartRoomMatch(CustomRoom room, DateTime at)
    {
        var roster = new List<(GamePlayer, byte, bool)>();
        foreach (var (slot, seat) in room.Players())
            roster.Add((seat.Player, CustomRoom.TeamOf(slot), seat.IsBot));
        var observers = room.Observers.Select(o => o.UserId).ToList();
        room.Countdown = null;
        room.InMatch = true;
        roomClocks[room] = (at, Maker.StartCustom(room.Mode, room.Map, roster, observers, at));
    }

    /// <summary>The client sends no leave after a custom match: the server puts everyone back and tells them.</summary>
    void BackToRoom(CustomRoom room)
    {
        roomClocks.Remove(room);
        room.BackFromMatch();
        foreach (var id in room.Humans().ToList())
            if (!players.ContainsKey(id))
                room.Leave(id);
        if (room.Empty)
        {
            rooms.Remove(room.Number);
            return;
        }
        Broadcast(room);
    }

    void RoomChat(GamePlayer sender, string text)
    {
        text = ByteData.FitText(text, MaxRoomChatBytes);
        if (text.Length == 0 || !roomFlood.Allows(sender.UserId, text, now()))
            return;
        var line = RoomWire.ChatLine(RoomChatKind, sender, banned.Cover(text));
        if (FindRoom(sender.UserId) is { } room)
        {
            SendRoom(room, NETKIND.STC_CHAT_MESSAGE, line);
            return;
        }
        // A quick match's battle chat reaches the match's players.
        if (Maker.MatchOf(sender.UserId) is { } match)
            foreach (var hero in match.Heroes)
                if (hero.Connected)
                    SendUser(hero.UserId, NETKIND.STC_CHAT_MESSAGE, line);
    }

    void Broadcast(CustomRoom room)
    {
        SendRoom(room, NETKIND.STC_READYROOM_INFO, RoomWire.Info(room));
        SendRoom(room, NETKIND.STC_WATCH_LIST, RoomWire.Observers(room));
    }

    void SendRoom(CustomRoom room, NETKIND kind, ByteData body)
    {
        foreach (var id in room.Humans())
            SendUser(id, kind, body);
    }

    void SendUser(uint userId, NETKIND kind, ByteData body) => ((IMatchOutbox)this).Send(userId, kind, body);
}
