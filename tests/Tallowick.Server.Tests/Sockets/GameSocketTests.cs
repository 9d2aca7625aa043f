/*
 * Tests the game port with hand-built frames: pings, logins and malformed input. Each test starts
 * a server of its own and watches only what a client could see, so an accepted login shows as
 * `LoginReply` and a refused one as a closed connection.
 */
namespace Tallowick.Server.Tests.Sockets;

public class GameSocketTests
{
    /// <summary>
    /// The length field counts the kind byte, so a frame without payload has length 1; `LoginReply`
    /// has 2, for its kind and one byte of payload.
    /// </summary>
    static readonly byte[] Ping = [0x54, 0x57, 0x50, 0x01, 0x00, 0x02];
    static readonly byte[] Pong = [0x54, 0x57, 0x50, 0x01, 0x00, 0x03];
    static readonly byte[] LoginReply = [0x54, 0x57, 0x50, 0x02, 0x00, 0x65, 0x00];

    /// <summary>
    /// A login body for user <paramref name="userId"/>: nickname "Ann", kill phrase "None", country "us", tag "",
    /// and last the login token that proves the user id.
    /// </summary>
    internal static byte[] Login(uint userId, string token = "")
    {
        // The token goes last with a four-byte length in front, which counts its UTF-8 bytes.
        var proof = System.Text.Encoding.UTF8.GetBytes(token);
        byte[] id = BitConverter.GetBytes(userId);
        byte[] body =
        [
            0x64, // kind 100
            .. id,
            0x03,
            0x00,
            0x00,
            0x00,
            0x41,
            0x6E,
            0x6E, // "Ann"
            0x20,
            0x4E, // version 20000
            0x04,
            0x00,
            0x00,
            0x00,
            0x4E,
            0x6F,
            0x6E,
            0x65, // "None"
            0x75,
            0x73, // "us"
            0x00,
            0x00, // clan mark
            0x01, // language
            0x01,
            0x00,
            0x00,
            0x00,
            0x01, // hero 1, level 1
            0x02,
            0x00,
            0x00,
            0x00,
            0x01, // weapon 2, level 1
            0x03,
            0x00,
            0x00,
            0x00,
            0x01, // skill 3
            0x04,
            0x00,
            0x00,
            0x00,
            0x01, // skill 4
            0x00, // icon
            0x00,
            0x00,
            0x00,
            0x00, // clan tag ""
            .. BitConverter.GetBytes(proof.Length),
            .. proof,
        ];
        // `body` already starts with the kind, so its length is used without adding one. The high
        // byte is fixed at 0, so the body may not pass 255 bytes: 56 are taken by the other
        // fields, which leaves 199 for the token.
        return [0x54, 0x57, 0x50, (byte)body.Length, 0x00, .. body];
    }

    [Fact]
    public async Task A_ping_is_answered_without_a_login()
    {
        await using var server = await TestServer.StartAsync();
        await using var peer = await RawSocket.ConnectAsync(server.Addresses.GamePort);
        // Both pings travel in one write, so the server has to split them and answer each.
        await peer.SendAsync([.. Ping, .. Ping]);
        Assert.Equal(Pong, await peer.ReadFrameAsync());
        Assert.Equal(Pong, await peer.ReadFrameAsync());
    }

    [Fact]
    public async Task The_login_proves_its_web_login_by_token_and_may_be_repeated()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await Guest.SignInAsync(server, "socket-ann");
        var bob = await Guest.SignInAsync(server, "socket-bob");
        var retired = ann.Token;
        // Signing in again with the same key keeps the player but replaces the token, which makes
        // `retired` an outdated one.
        ann = await Guest.SignInAsync(server, "socket-ann");
        // Both players have live web logins from this very address: only Ann's current token logs in as Ann.
        byte[][] forged =
        [
            Login(ann.UserId),
            Login(ann.UserId, bob.Token),
            Login(ann.UserId, retired),
            Login(ann.UserId, ann.Token.ToUpperInvariant()),
            Login(ann.UserId, ann.Token[..^1]),
            Login(4242, ann.Token),
        ];
        // Each attempt needs a new connection, because a refusal closes the one it came on.
        foreach (var login in forged)
        {
            await using var stranger = await RawSocket.ConnectAsync(server.Addresses.GamePort);
            await stranger.SendAsync(login);
            Assert.True(await stranger.IsClosedAsync());
        }
        await using var peer = await RawSocket.ConnectAsync(server.Addresses.GamePort);
        await peer.SendAsync(Login(ann.UserId, ann.Token));
        Assert.Equal(LoginReply, await peer.ReadFrameAsync());
        await peer.SendAsync(Login(ann.UserId, ann.Token));
        Assert.Equal(LoginReply, await peer.ReadFrameAsync());
        // Bob's id and token do belong together, but this connection is already Ann's: a login may
        // be repeated, not changed to another user.
        await peer.SendAsync(Login(bob.UserId, bob.Token));
        Assert.True(await peer.IsClosedAsync());
    }

    [Fact]
    public async Task A_bad_frame_closes_only_its_own_connection()
    {
        await using var server = await TestServer.StartAsync();
        await using var good = await RawSocket.ConnectAsync(server.Addresses.GamePort);
        await using var truncated = await RawSocket.ConnectAsync(server.Addresses.GamePort);
        await using var negative = await RawSocket.ConnectAsync(server.Addresses.GamePort);
        // The frame itself is complete, as length 3 covers the kind and two bytes; it is the login
        // inside that ends halfway through the four-byte user id.
        await truncated.SendAsync(0x54, 0x57, 0x50, 0x03, 0x00, 0x64, 0x01, 0x02); // a login cut short
        // The length bytes 00 80 read as a signed 16-bit number give -32768.
        await negative.SendAsync(0x54, 0x57, 0x50, 0x00, 0x80, 0x02);
        Assert.True(await truncated.IsClosedAsync());
        Assert.True(await negative.IsClosedAsync());
        // This connection was open before the bad frames arrived, so its answer shows that they
        // did not disturb it.
        await good.SendAsync(Ping);
        Assert.Equal(Pong, await good.ReadFrameAsync());
    }
}
