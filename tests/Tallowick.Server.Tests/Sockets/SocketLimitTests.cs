/*
 * Checks the chat server's limits on connections by giving each test its own SocketLimits: a short
 * time for the limit under test and a long one where another could interfere. Peers are RawSocket
 * clients, whose wait for a close or a frame ends after five seconds. A login answered with
 * ChannelOne shows that a player was let in.
 */
using System.Net;
using System.Text;
using Tallowick.Server.Chat;
using Tallowick.Server.Sockets;

namespace Tallowick.Server.Tests.Sockets;

/// <summary>
/// Idle, stalled and crowding peers cannot lock others out: a login is due within its time, a frame once begun
/// must arrive whole, and one address holds only its share of the connections.
/// </summary>
public class SocketLimitTests
{
    /// <summary>
    /// Accepts any token, so the empty one in Login is enough.
    /// </summary>
    sealed class Everyone : ISessionDirectory
    {
        public bool IsLive(uint userId, string token) => true;
    }

    static readonly IPAddress Crowd = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// The length counts the kind byte too, and its high byte is fixed at zero, so a payload may
    /// have at most 254 bytes.
    /// </summary>
    static byte[] Frame(byte kind, params byte[] payload) =>
        [0x54, 0x57, 0x50, (byte)(payload.Length + 1), 0x00, kind, .. payload];

    /// <summary>
    /// The four-byte prefix counts UTF-8 bytes, not characters: "Ann" becomes 3, 0, 0, 0 and three
    /// letters.
    /// </summary>
    static byte[] Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return [.. BitConverter.GetBytes(bytes.Length), .. bytes];
    }

    static byte[] Login(uint userId) =>
        Frame(
            0x06,
            [.. BitConverter.GetBytes(userId), 0, 0, 0, 0, 0x05, .. Text(""), .. Text("Ann"), 0x01, .. Text("")]
        );

    static readonly byte[] ChannelOne = Frame(0x08, 0x01, 0x01, 0x00, 0x00, 0x00);

    static ChatServer Start(SocketLimits limits)
    {
        var server = new ChatServer(new Everyone(), null) { Limits = limits };
        server.Start(IPAddress.Loopback, 0);
        return server;
    }

    /// <summary>
    /// Short runs out well within the five seconds a RawSocket waits, and Long far beyond them.
    /// </summary>
    static readonly TimeSpan Short = TimeSpan.FromMilliseconds(300);
    static readonly TimeSpan Long = TimeSpan.FromMinutes(5);

    [Fact]
    public async Task A_peer_that_does_not_log_in_in_time_is_closed_and_one_that_does_stays()
    {
        await using var server = Start(SocketLimits.Default with { LoginWithin = Short });
        await using var idle = await RawSocket.ConnectAsync(server.Port);
        await using var player = await RawSocket.ConnectAsync(server.Port);
        await player.SendAsync(Login(7));
        Assert.Equal(ChannelOne, await player.ReadFrameAsync());

        // This waits until the login time has run out, so the ping after it finds the logged-in
        // player still served past that limit.
        Assert.True(await idle.IsClosedAsync(), "the idle peer was kept");
        await player.SendAsync(Frame(0x02));
        Assert.Equal(Frame(0x03), await player.ReadFrameAsync());
    }

    [Fact]
    public async Task A_frame_that_stops_half_way_times_out()
    {
        // The login time is long, so only the frame limit can close this peer, which has not
        // logged in.
        await using var server = Start(SocketLimits.Default with { LoginWithin = Long, FrameWithin = Short });
        await using var stalled = await RawSocket.ConnectAsync(server.Port);
        // A header announcing a hundred bytes, and then only three of them.
        await stalled.SendAsync(0x54, 0x57, 0x50, 0x64, 0x00, 0x06, 0x01, 0x02);
        Assert.True(await stalled.IsClosedAsync(), "the stalled frame held its socket");
    }

    [Fact]
    public async Task Six_hundred_idle_sockets_from_one_address_leave_room_for_a_player_from_another()
    {
        // With a short login time the idle sockets would be closed during the test and free their
        // places, hiding what the share per address does.
        await using var server = Start(SocketLimits.Default with { LoginWithin = Long });
        var crowd = new List<RawSocket>();
        try
        {
            for (var i = 0; i < 600; i++)
                crowd.Add(await RawSocket.ConnectAsync(server.Port, Crowd));
            await using var player = await RawSocket.ConnectAsync(server.Port);
            await player.SendAsync(Login(7));
            Assert.Equal(ChannelOne, await player.ReadFrameAsync());
            // Beyond its share the crowd was turned away.
            Assert.True(await crowd[^1].IsClosedAsync());
        }
        finally
        {
            // Closes whatever part of the crowd was connected, even when a connect or an assertion
            // failed.
            foreach (var peer in crowd)
                await peer.DisposeAsync();
        }
    }
}
