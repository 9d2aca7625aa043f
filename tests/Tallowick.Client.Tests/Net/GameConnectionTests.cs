/*
 * Takes Network_MainMenuSoketManager, the lobby's connection to the game server, through
 * connecting, login, keep-alive, silence, failure and reset. Two kinds of time are at work:
 * StepSeconds passes game time, on which the timeouts run, and UntilReal waits for sockets that
 * answer in real time. ConnectLogin_State shows how far the connection has come; IsConnect follows
 * the connection at once, while IsNetConnected is the lobby's view and can lag some frames behind.
 * The last test adds a Network_Battle_Script, to which the manager hands a match request.
 */
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Net;

public class GameConnectionTests
{
    /// <summary>
    /// Searches the open popups without touching them, so it can serve as a loop condition. Other
    /// notices share this popup kind, which is why the tests check for CONNECT_FAIL beside it.
    /// </summary>
    static bool FailurePopupShown() =>
        UI_Manager.Getsingleton.Lst_popup.Exists(p => p.PopupKind == UIPOPUP.POPUPNOTICENORMAL);

    [Fact]
    public async Task Connects_logs_in_and_keeps_the_connection_alive_in_the_lobby()
    {
        await using var bed = await SocketBed.StartAsync();
        await bed.SignInAsync("game-login");
        var game = Network_MainMenuSoketManager.Getsingleton;
        game.Start_mainMenuServer();
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);
        // IsNetConnected is brought up to date by a frame, so one passes before it is checked.
        bed.Client.Step();
        Assert.True(game.IsNetConnected);

        // Retention replies keep the connection for longer than the silence limit. The reply comes in real time:
        // once a retention is out with no reply yet, the time waits for it.
        for (var frame = 0; frame < 30 / ClientWorld.Frame; frame++)
        {
            bed.Client.Step();
            // Frames can run far faster than real time. Without this wait, game time could pass
            // the silence limit while a reply is still on its way, and a healthy connection would
            // be closed.
            if (game.RecvRetentionTime > DefineKey.TRY_INMAIN_RETENTION_TIME)
                bed.UntilReal(() => game.RecvRetentionTime < DefineKey.TRY_INMAIN_RETENTION_TIME);
        }
        Assert.Equal(SOKETSERVER_STATE.LOGIN_COMPLETE, game.ConnectLogin_State);
        Assert.True(game.IsNetConnected);

        // A changed nickname is sent with a repeated login, which the server answers again.
        game.Send_CTS_Login();
        bed.Client.Step();
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);
        Assert.True(game.IsConnect());
    }

    [Fact]
    public async Task A_stopped_server_ends_in_the_popup_and_a_new_login_gets_back_in()
    {
        await using var bed = await SocketBed.StartAsync();
        var userId = await bed.SignInAsync("game-stopped");
        var game = Network_MainMenuSoketManager.Getsingleton;
        game.Start_mainMenuServer();
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);
        await bed.StopServerAsync();

        bed.StepSeconds(12); // silence: closed and reconnecting
        Assert.False(game.IsNetConnected);
        // Lets up to 22 seconds of game time pass, one at a time, and stops as soon as the popup
        // is up. If it never comes, the loop still ends and the assertion below fails.
        for (var i = 0; i < 22 && !FailurePopupShown(); i++)
        {
            // A refused connect completes on a socket thread, which lets the connection go.
            bed.UntilReal(() => game.Net_Script.Socket_Client is null);
            bed.StepSeconds(1);
        }
        Assert.True(FailurePopupShown());
        Assert.Equal(SOKETSERVER_STATE.CONNECT_FAIL, game.ConnectLogin_State);

        await bed.RestartServerAsync();
        // The same name is signed in again after the restart, and the last assertion expects it to
        // have the user ID it had before.
        await bed.SignInAsync("game-stopped");
        game.Start_mainMenuServer();
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);
        Assert.Equal(userId, SocketBed.User.user_Users.UserID);
    }

    [Fact]
    public async Task A_server_that_never_accepts_gets_two_tries_then_the_popup()
    {
        await using var bed = await SocketBed.StartAsync();
        // No web sign-in is needed, since the port refuses the connection and no login is ever
        // sent.
        bed.FillUser(1);
        SocketBed.User.User_userGameServer = SocketBed.Server(1, SocketBed.RefusedPort());
        var game = Network_MainMenuSoketManager.Getsingleton;
        game.Start_mainMenuServer();
        // With T for ConnectTrySeconds, the first look is at T + 1, when the first try has run out
        // and the second is under way without a popup. The next look is at 2T + 1, when the second
        // try has run out too.
        bed.StepSeconds(Network_MainMenuSoketManager.ConnectTrySeconds + 1);
        Assert.Equal(SOKETSERVER_STATE.CONNECTING, game.ConnectLogin_State);
        Assert.False(FailurePopupShown());
        bed.StepSeconds(Network_MainMenuSoketManager.ConnectTrySeconds);
        Assert.Equal(SOKETSERVER_STATE.CONNECT_FAIL, game.ConnectLogin_State);
        Assert.True(FailurePopupShown());
    }

    [Fact]
    public async Task A_login_that_is_never_answered_ends_in_the_popup()
    {
        await using var bed = await SocketBed.StartAsync();
        bed.FillUser(999); // no web login: the server refuses the socket login
        var game = Network_MainMenuSoketManager.Getsingleton;
        game.Start_mainMenuServer();
        // loginWait_Time is negative until a login waits for its reply, so the reply limit is
        // counted from this point and not from the start of the connect.
        bed.UntilReal(() => game.loginWait_Time >= 0);
        bed.StepSeconds(Network_MainMenuSoketManager.LoginReplySeconds + 1);
        Assert.Equal(SOKETSERVER_STATE.CONNECT_FAIL, game.ConnectLogin_State);
        Assert.True(FailurePopupShown());
    }

    [Fact]
    public async Task A_reset_does_not_reconnect_as_nobody_yet_the_next_login_connects()
    {
        await using var bed = await SocketBed.StartAsync();
        var userId = await bed.SignInAsync("game-reset");
        var game = Network_MainMenuSoketManager.Getsingleton;
        game.Start_mainMenuServer();
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);

        // What the web reset does: drop the connection, clear the user.
        game.Disconnect(DISCONNECT_STATE.NORMALITY, "reset");
        SocketBed.User.Init();
        Assert.False(game.IsConnect());
        // Twelve seconds are enough for silence to bring a reconnect, as in the stopped server
        // test. With the user cleared, the state must rest at IDEL instead.
        bed.StepSeconds(12);
        Assert.Equal(SOKETSERVER_STATE.IDEL, game.ConnectLogin_State);
        Assert.False(game.IsConnect());

        // The same ID is filled in again because the server accepts a socket login only for a user
        // with a web login, which this one has.
        bed.FillUser(userId);
        game.Start_mainMenuServer();
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);
    }

    [Fact]
    public async Task Going_back_to_choose_a_server_and_entering_again_connects_at_once()
    {
        await using var bed = await SocketBed.StartAsync();
        await bed.SignInAsync("game-back");
        var game = Network_MainMenuSoketManager.Getsingleton;
        game.ConnectForLobby();
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);
        bed.Client.Step();

        // The lobby's back: the connection is closed, and the lobby's view of it has not caught up yet.
        game.Disconnect(DISCONNECT_STATE.NORMALITY, "back to the server choice");
        bed.Client.Step();
        Assert.True(game.IsNetConnected);

        game.ConnectForLobby();
        bed.Client.Step();
        // The first connection left LOGIN_COMPLETE behind. This makes sure the state has moved on,
        // as the wait below could otherwise be met by the old login.
        Assert.NotEqual(SOKETSERVER_STATE.LOGIN_COMPLETE, game.ConnectLogin_State);
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE && game.IsConnect());
        // The silence count has to start anew with the connection; time carried over from the old
        // one could close the new one early.
        Assert.True(game.RecvRetentionTime < 1);
    }

    [Fact]
    public async Task A_silent_server_is_reconnected_once_it_is_back()
    {
        await using var bed = await SocketBed.StartAsync();
        await bed.SignInAsync("game-silence");
        var game = Network_MainMenuSoketManager.Getsingleton;
        game.Start_mainMenuServer();
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);
        // Stands for a match search under way. Silence still closes the connection, but the
        // reconnect is held back until the operation is IDEL again.
        game.Operation_State = SOKETSERVER_STATE.STANDBY_QUICKJOIN;
        game.RecvRetentionTime = 11f; // as the developer key does
        bed.Client.Step();
        Assert.False(game.IsNetConnected);
        Assert.Equal(SOKETSERVER_STATE.LOGIN_COMPLETE, game.ConnectLogin_State); // waits for the operation
        game.Operation_State = SOKETSERVER_STATE.IDEL;
        game.RecvRetentionTime = 11f; // a late reply may have reset it meanwhile
        bed.Client.Step();
        Assert.Equal(SOKETSERVER_STATE.RECONNECT_START, game.ConnectLogin_State);
        // No start is called: the reconnect runs from RECONNECT_START to a finished login by
        // itself.
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);
    }

    [Fact]
    public async Task A_search_begun_while_disconnected_sends_once_the_connection_is_back()
    {
        await using var bed = await SocketBed.StartAsync();
        await bed.SignInAsync("game-search");
        // The request shows up as QUICKJOIN_START on this component, so it has to exist before the
        // search begins.
        var battle = new Entity(Network_Battle_Script.ObjectName).AddComponent<Network_Battle_Script>();
        var game = Network_MainMenuSoketManager.Getsingleton;
        // With no connection, the search moves on to STANDBY_QUICKJOIN and waits there, and
        // nothing is handed to the battle layer.
        game.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        bed.StepSeconds(1);
        Assert.Equal(
            (SOKETSERVER_STATE.STANDBY_QUICKJOIN, NETWORK_STATE.IDEL),
            (game.Operation_State, battle.Network_State)
        );
        game.Start_mainMenuServer();
        bed.UntilReal(() => battle.Network_State == NETWORK_STATE.QUICKJOIN_START);
        // Set back to IDEL so that a second request would show. After two more seconds it is still
        // IDEL, so the waiting search was sent once.
        battle.Network_State = NETWORK_STATE.IDEL;
        bed.StepSeconds(2);
        Assert.Equal(NETWORK_STATE.IDEL, battle.Network_State);
    }
}
