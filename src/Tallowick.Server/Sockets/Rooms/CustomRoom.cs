using System.Text;

namespace Tallowick.Server.Sockets.Rooms;

/// <summary>
/// A custom room: ten player slots, ten observer seats, one master, the mode, map, lock bits, password and
/// team names. Each change names who asks for it and is applied whole or refused; only the master may set
/// the room up, move or remove others, and start.
/// </summary>
public sealed class CustomRoom(int number, GamePlayer master)
{
    public const int SlotCount = 10;
    public const int MaxObservers = 10;

    /// <summary>A team name at its longest, in UTF-8 bytes.</summary>
    public const int MaxTeamNameBytes = 24;

    /// <summary>Slots that must stay open for a lock: two outside star grab, one a side in it.</summary>
    const int MinimumOpen = 2;
    const int MinimumOpenEachSide = 1;

    public static readonly BattleKind[] Modes =
    [
        BattleKind.BATTLEROYAL,
        BattleKind.STAR_GREP,
        BattleKind.CROWN,
        BattleKind.BIG_BOSS,
    ];

    readonly RoomSeat?[] seats = NewSeats(master);
    readonly List<GamePlayer> observers = [];

    public int Number { get; } = number;
    public uint MasterId { get; private set; } = master.UserId;
    public BattleKind Mode { get; private set; } = BattleKind.STAR_GREP;

    /// <summary>0 lets the server draw a map of the mode.</summary>
    public byte Map { get; private set; }
    public byte PerTeam { get; } = SlotCount / 2;

    /// <summary>Bit n - 1 set: slot n is closed.</summary>
    public ushort Locks { get; private set; }

    /// <summary>0: no password.</summary>
    public ushort Password { get; private set; }
    public bool Revival { get; private set; } = true;
    public bool AutoReady { get; private set; }
    public string[] TeamNames { get; } = ["REDTEAM", "BLUETEAM"];

    /// <summary>The seconds left of the start countdown, or null when none runs.</summary>
    public int? Countdown { get; set; }

    /// <summary>True from the start of the match until everyone is back in the room.</summary>
    public bool InMatch { get; set; }

    public IReadOnlyList<GamePlayer> Observers => observers;

    static RoomSeat?[] NewSeats(GamePlayer master)
    {
        var seats = new RoomSeat?[SlotCount];
        seats[0] = new RoomSeat(master, false);
        return seats;
    }

    /// <summary>The taken slots, in slot order, with their numbers from 1.</summary>
    public IEnumerable<(byte Slot, RoomSeat Seat)> Players()
    {
        for (var i = 0; i < SlotCount; i++)
            if (seats[i] is { } seat)
                yield return ((byte)(i + 1), seat);
    }

    /// <summary>The team a slot plays for: odd slots blue, even slots red.</summary>
    public static byte TeamOf(byte slot) => (byte)(slot % 2 == 1 ? 1 : 0);

    public bool IsLocked(byte slot) => (Locks & (1 << (slot - 1))) != 0;

    public bool IsPlayer(uint userId) => SlotOf(userId) != 0;

    public bool IsObserver(uint userId) => observers.Exists(o => o.UserId == userId);

    public bool Holds(uint userId) => IsPlayer(userId) || IsObserver(userId);

    /// <summary>The humans in the room, players and observers: who hears its news.</summary>
    public IEnumerable<uint> Humans()
    {
        foreach (var (_, seat) in Players())
            if (!seat.IsBot)
                yield return seat.Player.UserId;
        foreach (var observer in observers)
            yield return observer.UserId;
    }

    byte SlotOf(uint userId)
    {
        for (var i = 0; i < SlotCount; i++)
            if (seats[i]?.Player.UserId == userId)
                return (byte)(i + 1);
        return 0;
    }

    RoomSeat? SeatOf(uint userId) => SlotOf(userId) is var slot and > 0 ? seats[slot - 1] : null;

    static bool ValidSlot(byte slot) => slot is >= 1 and <= SlotCount;

    bool Open(byte slot) => ValidSlot(slot) && seats[slot - 1] is null && !IsLocked(slot);

    bool Settling => Countdown is not null || InMatch;

    /// <summary>A newcomer takes the first open slot, else an observer seat; false when the room has neither.</summary>
    public bool Join(GamePlayer player)
    {
        if (Holds(player.UserId) || Settling)
            return false;
        for (byte slot = 1; slot <= SlotCount; slot++)
            if (Open(slot))
            {
                seats[slot - 1] = new RoomSeat(player, false);
                return true;
            }
        if (observers.Count >= MaxObservers)
            return false;
        observers.Add(player);
        return true;
    }

    /// <summary>Someone leaves; a leaving master hands the room to the first human player, else the first observer, seated.</summary>
    public void Leave(uint userId)
    {
        var slot = SlotOf(userId);
        if (slot != 0)
            seats[slot - 1] = null;
        observers.RemoveAll(o => o.UserId == userId);
        if (userId == MasterId)
            NewMaster();
        Countdown = null;
    }

    /// <summary>True when no human is left and the room can go.</summary>
    public bool Empty => !Humans().Any();

    void NewMaster()
    {
        foreach (var (_, seat) in Players())
            if (!seat.IsBot)
            {
                MasterId = seat.Player.UserId;
                seat.Ready = false;
                return;
            }
        // Only observers are left: the master needs a slot, so the first of them takes one.
        if (observers.Count == 0)
        {
            MasterId = 0;
            return;
        }
        var first = observers[0];
        for (byte slot = 1; slot <= SlotCount; slot++)
            if (seats[slot - 1] is null)
            {
                observers.RemoveAt(0);
                seats[slot - 1] = new RoomSeat(first, false);
                Locks &= (ushort)~(1 << (slot - 1));
                MasterId = first.UserId;
                return;
            }
    }

    /// <summary>
    /// A player or observer into an empty open slot: anyone may move themselves, the master anyone. The team
    /// follows the slot; a move clears the mover's ready.
    /// </summary>
    public bool MoveToSlot(uint by, uint target, byte slot)
    {
        if (Settling || !Open(slot) || (by != target && by != MasterId))
            return false;
        var seat = SeatOf(target);
        var watcher = observers.Find(o => o.UserId == target);
        if (seat is null && watcher is null)
            return false;
        if (seat is not null)
        {
            // A ready player stays put until they cancel; the master is never ready outside the countdown.
            if (seat.Ready && !seat.IsBot)
                return false;
            seats[SlotOf(target) - 1] = null;
            seats[slot - 1] = seat;
            return true;
        }
        observers.Remove(watcher!);
        seats[slot - 1] = new RoomSeat(watcher!, false);
        return true;
    }

    /// <summary>A player to an observer seat: themselves when not ready, or the master moving another; never the master, never a bot.</summary>
    public bool MoveToObservers(uint by, uint target)
    {
        if (Settling || target == MasterId || (by != target && by != MasterId) || observers.Count >= MaxObservers)
            return false;
        var seat = SeatOf(target);
        if (seat is null || seat.IsBot || (by == target && seat.Ready))
            return false;
        seats[SlotOf(target) - 1] = null;
        observers.Add(seat.Player);
        return true;
    }

    /// <summary>The master sets mode, map and the two switches; the map must be one the mode plays, or 0.</summary>
    public bool SetUp(uint by, BattleKind mode, byte map, bool revival, bool autoReady, IReadOnlyList<byte> mapsOfMode)
    {
        if (by != MasterId || Settling || Array.IndexOf(Modes, mode) < 0)
            return false;
        if (map != 0 && !mapsOfMode.Contains(map))
            return false;
        Mode = mode;
        Map = map;
        Revival = revival;
        AutoReady = autoReady;
        return true;
    }

    public bool SetTeamName(uint by, byte team, string name)
    {
        if (by != MasterId || team >= TeamNames.Length || name.Length == 0)
            return false;
        if (Encoding.UTF8.GetByteCount(name) > MaxTeamNameBytes)
            return false;
        TeamNames[team] = name;
        return true;
    }

    /// <summary>The master closes an empty slot, as long as enough stay open, or opens a closed one.</summary>
    public bool Lock(uint by, byte slot, bool close)
    {
        if (by != MasterId || Settling || !ValidSlot(slot))
            return false;
        var bit = (ushort)(1 << (slot - 1));
        if (!close)
        {
            Locks &= (ushort)~bit;
            return true;
        }
        if (IsLocked(slot) || seats[slot - 1] is not null || !LeavesEnoughOpen(slot))
            return false;
        Locks |= bit;
        return true;
    }

    bool LeavesEnoughOpen(byte closing)
    {
        var open = 0;
        var sameSide = 0;
        for (byte slot = 1; slot <= SlotCount; slot++)
        {
            if (slot == closing || IsLocked(slot))
                continue;
            open++;
            if (slot % 2 == closing % 2)
                sameSide++;
        }
        return Mode == BattleKind.STAR_GREP ? sameSide >= MinimumOpenEachSide : open >= MinimumOpen;
    }

    /// <summary>The master seats an AI hero in an empty open slot; it is ready from the start.</summary>
    public bool AddBot(uint by, byte slot, GamePlayer bot)
    {
        if (by != MasterId || Settling || !Open(slot))
            return false;
        seats[slot - 1] = new RoomSeat(bot, true) { IsBot = true };
        return true;
    }

    public bool SetPassword(uint by, ushort password)
    {
        if (by != MasterId)
            return false;
        Password = password;
        return true;
    }

    /// <summary>The master removes a player, a bot or an observer; the master cannot remove themselves.</summary>
    public bool Kick(uint by, uint target)
    {
        if (by != MasterId || target == MasterId || Settling || !Holds(target))
            return false;
        Leave(target);
        return true;
    }

    /// <summary>The master hands the room to a human player who is not ready.</summary>
    public bool HandOver(uint by, uint target)
    {
        if (by != MasterId || Settling || SeatOf(target) is not { IsBot: false, Ready: false })
            return false;
        MasterId = target;
        return true;
    }

    /// <summary>
    /// A player's ready toggle. The master's ready is the start: it needs two players, in star grab one on
    /// each team, and every other player ready; the master's cancel stops the countdown. A member cannot
    /// cancel once the countdown runs.
    /// </summary>
    public RoomReady Ready(uint by, bool ready)
    {
        var seat = SeatOf(by);
        if (seat is null || seat.IsBot || InMatch)
            return RoomReady.Refused;
        if (by == MasterId)
        {
            if (!ready)
            {
                if (Countdown is null)
                    return RoomReady.Refused;
                Countdown = null;
                seat.Ready = false;
                return RoomReady.Cancelled;
            }
            if (Countdown is not null || !CanStart())
                return RoomReady.Refused;
            seat.Ready = true;
            return RoomReady.Starting;
        }
        if (Countdown is not null || seat.Ready == ready)
            return RoomReady.Refused;
        seat.Ready = ready;
        return RoomReady.Changed;
    }

    public bool CanStart()
    {
        var count = 0;
        var red = 0;
        var blue = 0;
        foreach (var (slot, seat) in Players())
        {
            count++;
            if (TeamOf(slot) == 0)
                red++;
            else
                blue++;
            if (seat.Player.UserId != MasterId && !seat.Ready)
                return false;
        }
        return count >= 2 && (Mode != BattleKind.STAR_GREP || (red > 0 && blue > 0));
    }

    /// <summary>After a match: everyone is back in the room and no human is ready.</summary>
    public void BackFromMatch()
    {
        InMatch = false;
        Countdown = null;
        foreach (var (_, seat) in Players())
            seat.Ready = seat.IsBot;
    }
}

/// <summary>A taken slot: who holds it and whether they are ready.</summary>
public sealed class RoomSeat(GamePlayer player, bool ready)
{
    public GamePlayer Player { get; } = player;
    public bool Ready { get; set; } = ready;
    public bool IsBot { get; init; }
}

/// <summary>What a ready toggle did.</summary>
public enum RoomReady
{
    Refused,
    Changed,
    Starting,
    Cancelled,
}
