/*
 * Signs two players in to a local server and lets the first speak over a raw chat connection while
 * the second runs the client's own chat manager. The test wires a bare ticker into the lobby
 * singleton, starts the manager, waits until the client has joined its channel, and then waits for
 * the spoken line to appear with its sender.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Tests.Net;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Lobby;

/// <summary>The ticker against the real local chat server: what another player says reaches the lobby.</summary>
public sealed class LobbyChatLiveTests
{
    [Fact]
    public async Task A_line_said_in_the_channel_by_another_player_reaches_the_lobby_ticker()
    {
        await using var bed = await SocketBed.StartAsync();
        await bed.SignInAsync("ticker-bob");
        // SocketBed.User is shared by both sign-ins, so Bob's id and token are taken out before
        // Ann signs in.
        var (bob, bobsToken) = (SocketBed.User.user_Users.UserID, SocketBed.User.user_Users.LgnToken);
        await bed.SignInAsync("ticker-ann");
        using var raw = new RawChatter(bob, bobsToken);
        raw.Join(bed.Addresses.ChatPort);

        var ticker = new Entity("Ticker", new RectTransform()).AddComponent<UIItem_ChatNoticeMessage>();
        ticker.Text_NormalMessage = new Entity("Message", new RectTransform()).AddComponent<Label>();
        ticker.Text_SendName = new Entity("Sender", new RectTransform()).AddComponent<Label>();
        // The ticker and the current screen are set before the chat connection starts, so that
        // arriving lines find the lobby showing and a ticker to write to.
        UI_Lobby.Getsingleton.LobbyChatNoticeMsgElement = ticker;
        UI_Manager.Getsingleton.m_UI = UI.LOBBY;

        NetworkChatSoketManager.Getsingleton.Start_ChatSocketSever();
        // Bob must not speak before these two lines are in, or his text could be sent while Ann is
        // not yet in the channel and would never reach her.
        bed.UntilReal(() => SocketBed.User.Lst_user_ChatMessages.Count == 2); // joined, then channel 1
        raw.Say("anyone for crown?");
        bed.UntilReal(() => ticker.Text_NormalMessage.Text == "anyone for crown?");
        Assert.Equal(("Bob :", ChatNoticeKind.NomalMsg), (ticker.Text_SendName.Text, ticker.NowChatNoticeMsgKnd));
    }
}
