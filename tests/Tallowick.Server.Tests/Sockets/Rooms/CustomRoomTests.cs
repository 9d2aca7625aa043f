/*
 * Exercises the rules of a custom room directly on the room object, with no socket or clock. Each
 * test builds a room whose master sits in slot 1, lets others join into the next slots, and checks
 * what each call returns. Odd slots are blue and even ones red, which decides the star-grab cases.
 * A new room plays star grab until SetUp chooses another kind.
 */
using Tallowick.Server.Sockets;
using Tallowick.Server.Sockets.Rooms;

namespace Tallowick.Server.Tests.Sockets.Rooms;

public class CustomRoomTests
{
    static readonly Loadout NoLoadout = new(10001, 1, 20100, 1, 0, 1, 0, 1);

    static GamePlayer Player(uint id) => new(id, "P" + id, 0, "", "gb", 0, 0, NoLoadout, 0, "");

    const uint Master = 1;
    const uint Member = 2;
    const uint Bot = 1_000_000_001;

    /// <summary>
    /// Others take the lowest free slots in the order given: Room(Member, 3) puts Member in slot 2
    /// and player 3 in slot 3. A refused join fails the test here.
    /// </summary>
    static CustomRoom Room(params uint[] others)
    {
        var room = new CustomRoom(1001, Player(Master));
        foreach (var id in others)
            Assert.True(room.Join(Player(id)));
        return room;
    }

    [Fact]
    public void Only_the_master_sets_the_room_up_moves_others_removes_and_hands_over()
    {
        // Each call below would need the master's rights, and the member asking is not the master.
        var room = Room(Member, 3);
        Assert.False(room.Lock(Member, 9, true));
        Assert.False(room.AddBot(Member, 9, Player(Bot)));
        Assert.False(room.SetPassword(Member, 7));
        Assert.False(room.SetTeamName(Member, 0, "Foxes"));
        Assert.False(room.Kick(Member, 3));
        Assert.False(room.HandOver(Member, 3));
        Assert.False(room.MoveToSlot(Member, 3, 9));
        Assert.False(room.SetUp(Member, BattleKind.CROWN, 0, true, false, []));

        Assert.True(room.MoveToSlot(Member, Member, 9)); // anyone takes an empty slot for themselves
        Assert.True(room.MoveToSlot(Master, 3, 8));
        Assert.True(room.AddBot(Master, 4, Player(Bot)));
        Assert.True(room.HandOver(Master, Member));
        Assert.Equal(Member, room.MasterId);
        // The rights pass at once: the former master can no longer remove anyone, and can be
        // removed by the new one.
        Assert.False(room.Kick(Master, 3));
        Assert.True(room.Kick(Member, Master));
        Assert.False(room.Holds(Master));
    }

    [Theory]
    [InlineData(7, true)] // slots 1 to 3 open: closing 3 leaves two
    [InlineData(8, false)] // slots 1 and 2 open: closing 2 would leave one
    public void Outside_star_grab_a_lock_leaves_two_slots_open(int lockedBefore, bool allowed)
    {
        var room = Room();
        // Another kind than star grab is needed here, as star grab counts open slots for each side
        // instead.
        Assert.True(room.SetUp(Master, BattleKind.CROWN, 0, true, false, []));
        for (var slot = 10; slot > 10 - lockedBefore; slot--)
            Assert.True(room.Lock(Master, (byte)slot, true));
        // With 7 locked, slots 10 down to 4 are closed and slot 3 is tried, leaving 1 and 2. With
        // 8 locked, slot 2 is tried, which would leave only the master's slot.
        Assert.Equal(allowed, room.Lock(Master, (byte)(10 - lockedBefore), true));
        Assert.True(room.Lock(Master, 10, false)); // opening is never refused
    }

    [Fact]
    public void In_star_grab_a_lock_leaves_one_open_slot_a_side_and_a_held_slot_never_closes()
    {
        var room = Room();
        // Closing these even slots leaves slot 2 as the only open one on the red side, while all
        // the blue ones stay open.
        foreach (byte slot in new byte[] { 4, 6, 8, 10 })
            Assert.True(room.Lock(Master, slot, true));
        Assert.False(room.Lock(Master, 2, true)); // the last open red slot
        Assert.False(room.Lock(Master, 1, true)); // the master's own slot
        Assert.True(room.Lock(Master, 3, true));
    }

    [Fact]
    public void The_start_needs_two_players_on_both_sides_in_star_grab_and_every_other_player_ready()
    {
        var room = Room();
        Assert.Equal(RoomReady.Refused, room.Ready(Master, true)); // alone
        Assert.True(room.Join(Player(Member))); // slot 2, red
        Assert.Equal(RoomReady.Refused, room.Ready(Master, true)); // not ready
        Assert.Equal(RoomReady.Changed, room.Ready(Member, true));
        Assert.True(room.MoveToSlot(Master, Member, 3) is false); // a ready player stays put
        Assert.Equal(RoomReady.Starting, room.Ready(Master, true));
        // Set by hand, as nothing in this test counts down. From here only the master's cancel
        // gets through.
        room.Countdown = 3;
        Assert.Equal(RoomReady.Refused, room.Ready(Member, false)); // no cancel once counting
        Assert.Equal(RoomReady.Cancelled, room.Ready(Master, false));

        var sameSide = Room();
        Assert.True(sameSide.AddBot(Master, 3, Player(Bot))); // slot 3 is blue like slot 1
        Assert.Equal(RoomReady.Refused, sameSide.Ready(Master, true));
        // Slot 2 is red, so both sides are now filled and the same request succeeds.
        Assert.True(sameSide.AddBot(Master, 2, Player(Bot + 1)));
        Assert.Equal(RoomReady.Starting, sameSide.Ready(Master, true)); // bots are ready
    }

    [Fact]
    public void Ten_observers_at_most_the_master_never_watches_and_a_leaving_master_hands_the_room_on()
    {
        var room = Room();
        for (byte slot = 2; slot <= 10; slot++)
            Assert.True(room.Join(Player(slot)));
        // The ten slots are full, so these ten joiners become observers, and the next one finds no
        // place at all.
        for (uint id = 100; id < 110; id++)
            Assert.True(room.Join(Player(id)));
        Assert.False(room.Join(Player(200)));
        Assert.Equal(10, room.Observers.Count);
        Assert.False(room.MoveToObservers(Master, Master));
        // Removing one observer frees one of the ten seats, which player 2 then takes, leaving
        // slot 2 empty.
        room.Kick(Master, 100);
        Assert.True(room.MoveToObservers(2, 2));
        Assert.False(room.MoveToObservers(Master, 3)); // the seats are full again
        room.Leave(Master);
        Assert.Equal(3u, room.MasterId); // the first human player left in a slot
    }
}
