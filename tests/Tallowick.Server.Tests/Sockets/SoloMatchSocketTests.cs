/*
 * Plays solo matches over a real socket and compares whole reply frames byte for byte. A logged-in
 * player's first battle request starts a match, later ones read its clock or change its score, and
 * leaving drops it so that the next request starts another. The other tests cover bodies of the
 * wrong length, which cost the sender its connection, and battle messages before a login, which do
 * nothing. Moves and dummy kills have no reply, so each test reads the answer to a later request.
 */
using System.Net;
using Tallowick.Server.Sockets;

namespace Tallowick.Server.Tests.Sockets;

/// <summary>Training and the tutorial over the game socket: battle messages from a logged-in player without a room.</summary>
public class SoloMatchSocketTests
{
    sealed class Everyone : ISessionDirectory
    {
        public bool IsLive(uint userId, string token) => true;
    }

    static readonly byte[] Ping = [0x54, 0x57, 0x50, 0x01, 0x00, 0x02];
    static readonly byte[] Pong = [0x54, 0x57, 0x50, 0x01, 0x00, 0x03];
    static readonly byte[] AskTime = [0x54, 0x57, 0x50, 0x01, 0x00, 0x7D];
    static readonly byte[] AskScore = [0x54, 0x57, 0x50, 0x01, 0x00, 0x7F];
    static readonly byte[] Leave = [0x54, 0x57, 0x50, 0x01, 0x00, 0x81];

    /// <summary>A dummy killed with hero 10001.</summary>
    static readonly byte[] DummyKill = [0x54, 0x57, 0x50, 0x05, 0x00, 0x85, 0x11, 0x27, 0x00, 0x00];

    /// <summary>A relayed move of user 5: nobody else is in the match to receive it.</summary>
    static readonly byte[] Move = [0x54, 0x57, 0x50, 0x06, 0x00, 0x70, 0x00, 0x05, 0x00, 0x00, 0x00];

    static readonly DateTime Start = new(2026, 1, 2, 3, 4, 5);

    /// <summary>
    /// The kills appear twice, in the red side's total and in the entry of user 5, so the two must
    /// agree. The length 0x1C is 28: the kind byte and 27 bytes of body.
    /// </summary>
    static byte[] ScoreWithKills(byte kills) =>
        [
            0x54,
            0x57,
            0x50,
            0x1C,
            0x00,
            0x80, // kind 128, 27 bytes of body
            kills,
            0x00, // red kills
            0x00,
            0x00, // blue kills
            0x00,
            0x00,
            0x00,
            0x00, // deaths
            0x01, // one entry
            0x05,
            0x00,
            0x00,
            0x00, // user 5
            0x00,
            0x00,
            0x00,
            0x00, // carried
            kills,
            0x00, // kills
            0x00,
            0x00, // deaths
            0x00,
            0x00, // stolen
            0x00,
            0x00,
            0x00,
            0x00, // stored
        ];

    [Fact]
    public async Task Training_gets_its_clock_and_score_and_leaving_ends_it()
    {
        var now = Start;
        await using var server = new GameSocketServer(new Everyone(), null, () => now);
        server.Start(IPAddress.Loopback, 0);
        await using var peer = await RawSocket.ConnectAsync(server.Port);
        await peer.SendAsync(GameSocketTests.Login(5));
        await peer.ReadFrameAsync();

        // These are DateTime ticks of 100 nanoseconds, lowest byte first. The first is Start, the
        // second is 300,000,000 ticks or 30 seconds later, and the third is one hour after Start.
        byte[] started = [0x80, 0x00, 0xB7, 0x96, 0xAB, 0x49, 0xDE, 0x08];
        byte[] later = [0x80, 0xA3, 0x98, 0xA8, 0xAB, 0x49, 0xDE, 0x08];
        byte[] end = [0x80, 0x68, 0x7B, 0xF8, 0xB3, 0x49, 0xDE, 0x08];
        // The length 0x19 is 25: the kind byte and three times of eight bytes, namely the present
        // time, the end and the start.
        byte[] timeHead = [0x54, 0x57, 0x50, 0x19, 0x00, 0x7E];
        byte[] first = [.. timeHead, .. started, .. end, .. started];
        byte[] second = [.. timeHead, .. later, .. end, .. started];
        await peer.SendAsync(AskTime);
        Assert.Equal(first, await peer.ReadFrameAsync());
        // Only the present time may differ in the second reply; the end and the start belong to
        // the match and stay.
        now = Start.AddSeconds(30);
        // The two kills must be counted before the score is asked for, so all five frames go in
        // one write and are handled in order.
        await peer.SendAsync([.. Move, .. DummyKill, .. DummyKill, .. AskTime, .. AskScore]);
        Assert.Equal(second, await peer.ReadFrameAsync());
        Assert.Equal(ScoreWithKills(2), await peer.ReadFrameAsync());

        await peer.SendAsync([.. Leave, .. AskScore]);
        // No kills are left, since asking for the score after leaving begins a new match. Its
        // start is the moved clock, 30 seconds past the first.
        Assert.Equal(ScoreWithKills(0), await peer.ReadFrameAsync());
        Assert.Equal(Start.AddSeconds(30), server.SoloMatchOf(5)!.Started);
    }

    [Theory]
    [InlineData(new byte[] { 0x54, 0x57, 0x50, 0x02, 0x00, 0x7D, 0x00 })] // room time with a body
    [InlineData(new byte[] { 0x54, 0x57, 0x50, 0x03, 0x00, 0x85, 0x11, 0x27 })] // dummy kill cut short
    [InlineData(new byte[] { 0x54, 0x57, 0x50, 0x01, 0x00, 0x70 })] // relay without its first byte
    public async Task A_battle_body_of_the_wrong_length_closes_that_connection_only(byte[] bad)
    {
        await using var server = new GameSocketServer(new Everyone(), null);
        server.Start(IPAddress.Loopback, 0);
        await using var offender = await RawSocket.ConnectAsync(server.Port);
        await using var other = await RawSocket.ConnectAsync(server.Port);
        // The login comes first because battle messages from a peer without one are ignored,
        // whatever their length.
        await offender.SendAsync(GameSocketTests.Login(5));
        await offender.ReadFrameAsync();

        await offender.SendAsync(bad);

        Assert.True(await offender.IsClosedAsync());
        // The other connection has not logged in, but a ping is answered without that.
        await other.SendAsync(Ping);
        Assert.Equal(Pong, await other.ReadFrameAsync());
    }

    [Fact]
    public async Task Battle_messages_before_the_login_are_ignored()
    {
        await using var server = new GameSocketServer(new Everyone(), null);
        server.Start(IPAddress.Loopback, 0);
        await using var peer = await RawSocket.ConnectAsync(server.Port);

        await peer.SendAsync([.. AskTime, .. DummyKill, .. AskScore, .. Ping]);

        // The first frame to arrive is the ping's reply, so none of the three battle messages
        // before it was answered.
        Assert.Equal(Pong, await peer.ReadFrameAsync());
        Assert.Null(server.SoloMatchOf(0));
    }
}
