/*
 * Runs the chat side of the client, NetworkChatSoketManager, and checks what it leaves in the
 * shared user data: the message list, the current channel and the connection state. The socket
 * tests start a SocketBed and sign a user in first, because the chat connects only for a signed-in
 * user. They then start the chat, use UntilReal for what depends on the socket, and step frames
 * for what the client does by itself. The channel move test needs no server: it hands frames
 * straight to ReciveData_Delegate and steps the world once to have each handled.
 */
using Tallowick.Client.Net;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Net;

public class ChatConnectionTests
{
    [Fact]
    public async Task Two_clients_talk_in_a_channel_and_a_channel_move_restarts_the_list()
    {
        await using var bed = await SocketBed.StartAsync();
        await bed.SignInAsync("chat-bob");
        // SocketBed.User holds one signed-in user at a time, so Bob's ID and token are read before
        // Ann's sign-in replaces them. From here the raw chatter speaks as Bob and the client
        // under test as Ann.
        var (bob, bobsToken) = (SocketBed.User.user_Users.UserID, SocketBed.User.user_Users.LgnToken);
        var ann = await bed.SignInAsync("chat-ann");
        using var raw = new RawChatter(bob, bobsToken);
        raw.Join(bed.Addresses.ChatPort);

        var chat = NetworkChatSoketManager.Getsingleton;
        chat.Start_ChatSocketSever();
        // The second start must change nothing: the exact counts of 2, 3 and 4 lines below leave
        // no room for lines from a second connection.
        chat.Start_ChatSocketSever();
        bed.UntilReal(() => chat.IsNetChatConnected);
        var lines = SocketBed.User.Lst_user_ChatMessages;
        bed.UntilReal(() => lines.Count == 2); // the joined line, then the server's channel 1
        Assert.Equal((ChatMessageType.System, 1u), (lines[1].msgTp, SocketBed.User.user_ChatChannel.ChennelIdx));

        raw.Say("hello Ann");
        bed.UntilReal(() => lines.Count == 3);
        Assert.Equal(("Bob", bob, "hello Ann"), (lines[2].NkNm, lines[2].UserID, lines[2].ChatMsg));

        chat.Send_CTS_Chatmessage(new string('é', 200), ChatMessageType.Channel); // 400 bytes: cut, not dropped
        bed.UntilReal(() => lines.Count == 4);
        // Each 'é' takes two bytes in UTF-8, so the 125 characters that come back are 250 bytes
        // and the cut falls between two characters, not inside one.
        Assert.Equal((ann, 125), (lines[3].UserID, lines[3].ChatMsg.Length));

        chat.Send_CTS_ChannelMove(ChatMessageType.Channel, 12);
        // The list is emptied by the call itself, before the server has answered, which is why the
        // next line to arrive makes the count 1 and not 5.
        Assert.Empty(lines);
        bed.UntilReal(() => lines.Count == 1);
        Assert.Equal(12u, SocketBed.User.user_ChatChannel.ChennelIdx);
        raw.Say("not heard in 12");
        // Bob follows into 12 and speaks again: the server takes his lines in order, so a line of channel 1
        // that reached 12 would come before this one.
        raw.MoveTo(12);
        raw.Say("heard in 12");
        bed.UntilReal(() => lines.Exists(line => line.ChatMsg == "heard in 12"));
        Assert.DoesNotContain(lines, line => line.ChatMsg == "not heard in 12");
    }

    [Fact]
    public async Task A_refused_chat_connect_is_tried_again_in_the_lobby()
    {
        await using var bed = await SocketBed.StartAsync();
        await bed.SignInAsync("chat-retry");
        var chatPort = bed.Addresses.ChatPort;
        // Nothing listens on this port, so the first connect is refused.
        SocketBed.User.User_ChatServer = SocketBed.Server(1, SocketBed.RefusedPort());
        var chat = NetworkChatSoketManager.Getsingleton;
        chat.Start_ChatSocketSever();
        bed.Client.Step();
        Assert.Equal(SOKETSERVER_STATE.CONNECTING, chat.ConnectLogin_State);
        SocketBed.User.User_ChatServer = SocketBed.Server(1, chatPort); // the server comes up
        // Start is not called again. The retry falls due after ConnectRetrySeconds and has to read
        // User_ChatServer afresh, or it would go on trying the refused port.
        bed.StepSeconds(NetworkChatSoketManager.ConnectRetrySeconds + 1);
        bed.UntilReal(() => chat.IsNetChatConnected);
    }

    [Fact]
    public async Task Silence_counts_in_the_lobby_only()
    {
        await using var bed = await SocketBed.StartAsync();
        await bed.SignInAsync("chat-silence");
        var chat = NetworkChatSoketManager.Getsingleton;
        chat.Start_ChatSocketSever();
        bed.UntilReal(() => chat.IsNetChatConnected);
        bed.Client.World.Scenes.LoadNow("REMAP_2");
        bed.Client.Step();
        // Read after a frame in the battle scene, so the comparison below covers only time spent
        // outside the lobby.
        var silence = chat.RecvRetentionTime;
        bed.StepSeconds(30);
        Assert.Equal((SOKETSERVER_STATE.RECONNECT_START, silence), (chat.ConnectLogin_State, chat.RecvRetentionTime));
        bed.Client.World.Scenes.LoadNow("Main");
        // Eleven seconds count as too long a silence: a single lobby frame closes the connection
        // and sets CONNECT_START, and the chat then connects again without another start.
        chat.RecvRetentionTime = 11f;
        bed.Client.Step();
        Assert.False(chat.IsNetChatConnected);
        Assert.Equal(SOKETSERVER_STATE.CONNECT_START, chat.ConnectLogin_State);
        bed.UntilReal(() => chat.IsNetChatConnected);
    }

    [Fact]
    public async Task The_chat_ends_with_the_sign_in_and_never_connects_without_one()
    {
        await using var bed = await SocketBed.StartAsync();
        var id = await bed.SignInAsync("chat-reset");
        var chat = NetworkChatSoketManager.Getsingleton;
        // Gives the chat one frame to notice that its user is gone, then checks the state, the
        // lobby's flag and the socket itself, since the three could disagree.
        void Ended()
        {
            bed.Client.Step();
            Assert.Equal(
                (SOKETSERVER_STATE.IDEL, false, false),
                (chat.ConnectLogin_State, chat.IsNetChatConnected, chat.ChatNet.IsConnected)
            );
        }

        // A web reset after an error signs the user out.
        chat.Start_ChatSocketSever();
        bed.UntilReal(() => chat.IsNetChatConnected);
        web_Manager.Getsingleton.Reset_Process();
        Ended();
        // Starting with nobody signed in must stay without effect, even after a second of frames.
        chat.Start_ChatSocketSever();
        bed.StepSeconds(1);
        Ended();

        // The way back to the server choice, and a connect still under way when the user leaves.
        bed.FillUser(id);
        chat.Start_ChatSocketSever();
        bed.UntilReal(() => chat.IsNetChatConnected);
        SocketBed.User.LogInState = Login_State.LogSelectServer;
        Ended();
        bed.FillUser(id);
        chat.Start_ChatSocketSever();
        bed.Client.Step();
        // One frame after the start the connect may still be pending. The changed user ID alone
        // has to end it, or the chat would join as the user who left.
        SocketBed.User.user_Users.UserID = id + 1;
        Ended();
    }

    [Fact]
    public void A_channel_move_cut_short_changes_nothing()
    {
        using var client = new ClientWorld();
        var chat = NetworkChatSoketManager.Getsingleton;
        var channel = UserDataManager.instance.user.user_ChatChannel;
        channel.msgTp = ChatMessageType.Channel;
        channel.ChennelIdx = 3;
        // The kind, the message type, then the channel as four little-endian bytes: 09 00 00 00 is
        // channel 9.
        byte[] move = [(byte)CT_NETKIND.STC_CHANNEL_MOVE, (byte)ChatMessageType.Clan, 0x09, 0x00, 0x00, 0x00];
        // From two bytes on, the cut frame already holds the new type Clan, so a handler that
        // stored each field as it read it would fail here.
        for (var cut = 1; cut < move.Length; cut++)
        {
            chat.ReciveData_Delegate(move[..cut]);
            client.Step();
            Assert.Equal((ChatMessageType.Channel, 3u), (channel.msgTp, channel.ChennelIdx));
        }
        chat.ReciveData_Delegate(move);
        client.Step();
        Assert.Equal((ChatMessageType.Clan, 9u), (channel.msgTp, channel.ChennelIdx));
    }
}
