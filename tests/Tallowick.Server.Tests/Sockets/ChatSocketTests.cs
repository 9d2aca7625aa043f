/*
 * Tests the chat port over raw sockets by comparing whole frames byte for byte. A frame is three
 * fixed bytes, a 16-bit length with its low byte first that counts the kind and the payload, then
 * the kind and the payload. `JoinAsync` signs a guest in, logs the socket in and takes the channel
 * reply off the stream, so the next read belongs to the test. To show that nothing was sent, a
 * test sends a ping (0x02) and expects its answer (0x03) as the very next frame.
 */
using System.Text;

namespace Tallowick.Server.Tests.Sockets;

public class ChatSocketTests
{
    /// <summary>
    /// The length here fits in one byte, so the payload may hold at most 254 bytes; anything longer
    /// needs `LongFrame`.
    /// </summary>
    static byte[] Frame(byte kind, params byte[] payload) =>
        [0x54, 0x57, 0x50, (byte)(payload.Length + 1), 0x00, kind, .. payload];

    /// <summary>
    /// The prefix is a four-byte count of UTF-8 bytes, not characters: "hi" becomes 02 00 00 00 68
    /// 69.
    /// </summary>
    static byte[] Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return [.. BitConverter.GetBytes(bytes.Length), .. bytes];
    }

    /// <summary>A chat login of the user, with icon 5, no clan, and last the login token that proves the user id.</summary>
    static byte[] Login(uint userId, string nickname, string token = "") =>
        Frame(
            0x06,
            [.. BitConverter.GetBytes(userId), 0, 0, 0, 0, 0x05, .. Text(""), .. Text(nickname), 0x01, .. Text(token)]
        );

    static byte[] ChannelMove(uint channel) => Frame(0x07, [0x01, .. BitConverter.GetBytes(channel)]);

    static byte[] Say(string text) => Frame(0x0A, [0x01, .. Text(text)]);

    /// <summary>
    /// Icon 5 and the empty tag repeat what `Login` sent, so a match also shows that the server
    /// relays the sender's login details with each line.
    /// </summary>
    static byte[] Heard(uint from, string nickname, string text) =>
        Frame(0x0B, [0x01, .. BitConverter.GetBytes(from), 0x05, .. Text(""), .. Text(nickname), .. Text(text)]);

    /// <summary>
    /// The login needs the id and token of a web sign-in, so that comes first. The caller owns the
    /// returned socket and must dispose of it.
    /// </summary>
    static async Task<(Guest, RawSocket)> JoinAsync(TestServer server, string key, string nickname)
    {
        var guest = await Guest.SignInAsync(server, key);
        var peer = await RawSocket.ConnectAsync(server.Addresses.ChatPort);
        await peer.SendAsync(Login(guest.UserId, nickname, guest.Token));
        Assert.Equal(Frame(0x08, 0x01, 0x01, 0x00, 0x00, 0x00), await peer.ReadFrameAsync()); // channel 1
        return (guest, peer);
    }

    [Fact]
    public async Task Channel_lines_reach_the_members_of_that_channel()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, annPeer) = await JoinAsync(server, "chat-ann", "Ann");
        var (_, bobPeer) = await JoinAsync(server, "chat-bob", "Bob");
        await using var _a = annPeer;
        await using var _b = bobPeer;

        // The sender hears its own line too. Both copies are read here, so neither is left over to
        // be mistaken for a later reply.
        await annPeer.SendAsync(Say("hi"));
        Assert.Equal(Heard(ann.UserId, "Ann", "hi"), await annPeer.ReadFrameAsync());
        Assert.Equal(Heard(ann.UserId, "Ann", "hi"), await bobPeer.ReadFrameAsync());

        await bobPeer.SendAsync(ChannelMove(7));
        Assert.Equal(Frame(0x08, 0x01, 0x07, 0x00, 0x00, 0x00), await bobPeer.ReadFrameAsync());
        await annPeer.SendAsync(Say("anyone?"));
        Assert.Equal(Heard(ann.UserId, "Ann", "anyone?"), await annPeer.ReadFrameAsync());
        await bobPeer.SendAsync(Frame(0x02));
        Assert.Equal(Frame(0x03), await bobPeer.ReadFrameAsync()); // the ping, not Ann's line, comes first
    }

    [Fact]
    public async Task Banned_words_are_covered_and_a_fourth_repeat_within_ten_seconds_locks_the_sender_for_ten()
    {
        var now = DateTime.Now;
        // The lambda captures the variable itself, so assigning `now` later moves the server's
        // clock without any waiting.
        await using var server = await TestServer.StartAsync(clock: () => now);
        var (ann, annPeer) = await JoinAsync(server, "flood-ann", "Ann");
        await using var _a = annPeer;

        await annPeer.SendAsync(Say("you SHIT ok"));
        Assert.Equal(Heard(ann.UserId, "Ann", "you *** ok"), await annPeer.ReadFrameAsync());
        // The second and third copies; with the one above, three equal lines pass at the same
        // instant.
        for (var i = 0; i < 2; i++)
        {
            await annPeer.SendAsync(Say("you SHIT ok"));
            Assert.Equal(Heard(ann.UserId, "Ann", "you *** ok"), await annPeer.ReadFrameAsync());
        }
        await annPeer.SendAsync([.. Say("you SHIT ok"), .. Frame(0x02)]);
        Assert.Equal(Frame(0x03), await annPeer.ReadFrameAsync()); // the fourth was dropped
        // The lock began at second 0, so a different line at second 9 is still dropped. At second
        // 11 the sender is free again, which also shows that the line dropped at 9 did not prolong
        // the lock.
        now = now.AddSeconds(9);
        await annPeer.SendAsync(Say("something else"));
        await annPeer.SendAsync(Frame(0x02));
        Assert.Equal(Frame(0x03), await annPeer.ReadFrameAsync()); // so was everything for ten seconds
        now = now.AddSeconds(2);
        await annPeer.SendAsync(Say("back"));
        Assert.Equal(Heard(ann.UserId, "Ann", "back"), await annPeer.ReadFrameAsync());
    }

    [Fact]
    public async Task Messages_before_the_login_are_ignored_and_a_claim_without_its_token_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await Guest.SignInAsync(server, "chat-ann");
        var bob = await Guest.SignInAsync(server, "chat-bob");
        await using (var peer = await RawSocket.ConnectAsync(server.Addresses.ChatPort))
        {
            // The answered ping shows that the early line was only ignored and the connection
            // kept, unlike the refused login below, which closes it.
            await peer.SendAsync([.. Say("sneaky"), .. Frame(0x02)]);
            Assert.Equal(Frame(0x03), await peer.ReadFrameAsync());
            await peer.SendAsync(Login(4242, "Nobody"));
            Assert.True(await peer.IsClosedAsync());
        }
        // Bob has a live web login from this address, but claims Ann's id with his own token.
        await using var forger = await RawSocket.ConnectAsync(server.Addresses.ChatPort);
        await forger.SendAsync(Login(ann.UserId, "Ann", bob.Token));
        Assert.True(await forger.IsClosedAsync());
    }

    [Fact]
    public async Task The_longest_legal_line_with_the_longest_name_and_tag_is_relayed_whole()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "chat-long");
        await using var peer = await RawSocket.ConnectAsync(server.Addresses.ChatPort);
        // With these lengths the relayed payload is 1 + 4 + 1 + 129 + 129 + 255 = 519 bytes, each
        // text counting its four-byte prefix. That is past what a one-byte length can express.
        var tag = new string('T', 125);
        var name = new string('N', 125);
        var text = new string('x', 251);
        await peer.SendAsync(
            LongFrame(
                0x06,
                [
                    .. BitConverter.GetBytes(guest.UserId),
                    0,
                    0,
                    0,
                    0,
                    0x05,
                    .. Text(tag),
                    .. Text(name),
                    0x01,
                    .. Text(guest.Token),
                ]
            )
        );
        Assert.Equal(Frame(0x08, 0x01, 0x01, 0x00, 0x00, 0x00), await peer.ReadFrameAsync());

        await peer.SendAsync(LongFrame(0x0A, [0x01, .. Text(text)]));
        Assert.Equal(
            LongFrame(
                0x0B,
                [0x01, .. BitConverter.GetBytes(guest.UserId), 0x05, .. Text(tag), .. Text(name), .. Text(text)]
            ),
            await peer.ReadFrameAsync()
        );
    }

    /// <summary>
    /// Splits the length over both bytes, low byte first: a 519-byte payload plus its kind is 520,
    /// or 0x0208, written as 08 02.
    /// </summary>
    static byte[] LongFrame(byte kind, params byte[] payload) =>
        [0x54, 0x57, 0x50, (byte)((payload.Length + 1) & 0xFF), (byte)((payload.Length + 1) >> 8), kind, .. payload];
}
