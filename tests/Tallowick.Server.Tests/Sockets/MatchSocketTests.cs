/*
 * Drives the matchmaker through real connections while the test holds the clock. Players log in
 * and queue with literal frames, InspectMatches shows the server's side, and StepMatches moves the
 * matches on once the captured time has been advanced. Frames without a reply are awaited either
 * by polling or by a ping sent behind them.
 */
using System.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Sockets;

namespace Tallowick.Server.Tests.Sockets;

/// <summary>Matches over the game socket: the quick join, a dropped player's login taking them back in, and leaving by searching anew.</summary>
public class MatchSocketTests
{
    sealed class Everyone : ISessionDirectory
    {
        public bool IsLive(uint userId, string token) => true;
    }

    const byte RoomInfoKind = 105;
    const byte StartInfoKind = 106;
    const byte SnapshotKind = 104;

    /// <summary>A quick join for a star-grab match (mode 6).</summary>
    static readonly byte[] QuickJoin = [0x54, 0x57, 0x50, 0x02, 0x00, 0x66, 0x06];

    /// <summary>The search screen's back button.</summary>
    static readonly byte[] RoomOut = [0x54, 0x57, 0x50, 0x01, 0x00, 0x8F];

    static readonly byte[] Ping = [0x54, 0x57, 0x50, 0x01, 0x00, 0x02];

    static readonly byte[] RejoinReply = [0x54, 0x57, 0x50, 0x02, 0x00, 0x65, 0x01];

    /// <summary>
    /// Polls for up to five seconds, since the server handles frames on its own time and a quick
    /// join brings no reply to wait for.
    /// </summary>
    static void Until(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5)), "the server did not get there");

    [Fact]
    public async Task A_quick_join_starts_a_match_after_the_search_and_a_dropped_player_is_taken_back_on_login()
    {
        // The server's clock is a lambda over this variable, so assigning to it moves the server's
        // time.
        var now = new DateTime(2026, 5, 6, 7, 8, 9);
        await using var server = new GameSocketServer(new Everyone(), null, () => now, random: new Random(3));
        server.Start(IPAddress.Loopback, 0);
        await using var first = await RawSocket.ConnectAsync(server.Port);
        var second = await RawSocket.ConnectAsync(server.Port);
        foreach (var (peer, id) in new[] { (first, 5u), (second, 6u) })
        {
            await peer.SendAsync([.. GameSocketTests.Login(id), .. QuickJoin]);
            await peer.ReadFrameAsync();
        }
        Until(() => server.InspectMatches(maker => maker.IsWaiting(5) && maker.IsWaiting(6)));

        // The search ends only by this clock: time first goes forward by the whole search time,
        // then one step forms the match.
        now += MatchTables.Defaults.SearchTime;
        server.StepMatches();
        // Index 5 is the kind byte, after three bytes of magic and two of length.
        Assert.Equal(RoomInfoKind, (await first.ReadFrameAsync())[5]);
        Assert.Equal(RoomInfoKind, (await second.ReadFrameAsync())[5]);

        await second.DisposeAsync();
        // The match must still hold the hero, marked as disconnected. A missing match or hero
        // gives null, which is not equal to false, so the wait would go on.
        Until(() => server.InspectMatches(maker => maker.MatchOf(6)?.Hero(6)?.Connected == false));
        await using var back = await RawSocket.ConnectAsync(server.Port);
        await back.SendAsync(GameSocketTests.Login(6));
        Assert.Equal(RejoinReply, await back.ReadFrameAsync());
        Assert.Equal(StartInfoKind, (await back.ReadFrameAsync())[5]);
        await back.ReadFrameAsync(); // the kill phrases
        Assert.Equal(SnapshotKind, (await back.ReadFrameAsync())[5]);

        // Seated again by that login, the player asks for a new match instead: they have left the old one.
        await back.SendAsync(QuickJoin);
        Until(() => server.InspectMatches(maker => maker.IsWaiting(6)));
        Assert.True(server.InspectMatches(maker => maker.MatchOf(6) is null));
    }

    [Fact]
    public async Task The_search_screens_back_button_leaves_the_queue()
    {
        await using var server = new GameSocketServer(new Everyone(), null, random: new Random(3));
        server.Start(IPAddress.Loopback, 0);
        await using var peer = await RawSocket.ConnectAsync(server.Port);
        await peer.SendAsync([.. GameSocketTests.Login(5), .. QuickJoin]);
        await peer.ReadFrameAsync();
        Until(() => server.InspectMatches(maker => maker.IsWaiting(5)));

        // Frames of one connection are handled in order, so the ping's reply shows that the back
        // button has been dealt with.
        await peer.SendAsync([.. RoomOut, .. Ping]);
        await peer.ReadFrameAsync();
        Assert.False(server.InspectMatches(maker => maker.IsWaiting(5)));
    }
}
