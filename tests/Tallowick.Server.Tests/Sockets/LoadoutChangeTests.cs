/*
 * Sends one hand-built unit-change frame to a real socket server twice, before and after the
 * login, and reads the player's loadout from the server each time. The first copy must leave the
 * login's loadout alone; the second must replace it and nothing else about the player.
 */
using System.Net;
using Tallowick.Server.Sockets;

namespace Tallowick.Server.Tests.Sockets;

public class LoadoutChangeTests
{
    sealed class Everyone : ISessionDirectory
    {
        public bool IsLive(uint userId, string token) => true;
    }

    [Fact]
    public async Task A_unit_change_replaces_the_loadout_of_the_logged_in_player()
    {
        await using var server = new GameSocketServer(new Everyone(), null);
        server.Start(IPAddress.Loopback, 0);
        await using var peer = await RawSocket.ConnectAsync(server.Port);
        // The length 0x15 is 21: the kind byte plus 20 bytes of body. Numbers are little-endian,
        // so 0x12 0x27 is 0x2712, hero 10002.
        byte[] unitChange =
        [
            0x54,
            0x57,
            0x50,
            0x15,
            0x00,
            0x6F, // kind 111, 20 bytes of body
            0x12,
            0x27,
            0x00,
            0x00,
            0x03, // hero 10002, level 3
            0x85,
            0x4E,
            0x00,
            0x00,
            0x02, // weapon 20101, level 2
            0x65,
            0x75,
            0x00,
            0x00,
            0x01, // skill 30053
            0x00,
            0x00,
            0x00,
            0x00,
            0x00, // none
        ];
        await peer.SendAsync(unitChange); // before the login: ignored
        await peer.SendAsync(GameSocketTests.Login(5));
        await peer.ReadFrameAsync();
        Assert.Equal(new Loadout(1, 1, 2, 1, 3, 1, 4, 1), server.PlayerOf(5)!.Loadout);
        // A ping (kind 2) follows in the same write, because its reply is what the test can wait
        // for.
        await peer.SendAsync([.. unitChange, 0x54, 0x57, 0x50, 0x01, 0x00, 0x02]);
        await peer.ReadFrameAsync(); // the ping's reply: the change before it is in
        Assert.Equal(new Loadout(10002, 3, 20101, 2, 30053, 1, 0, 0), server.PlayerOf(5)!.Loadout);
        Assert.Equal(
            ("Ann", "us", "None"),
            (server.PlayerOf(5)!.Nickname, server.PlayerOf(5)!.Country, server.PlayerOf(5)!.KillPhrase)
        );
    }
}
