/*
 * Follows a frame from the socket to its effect on the battle side. ReciveData_Delegate puts
 * battle kinds into a static queue in Link_Script, and Network_Receive_Operation takes them out
 * and handles them by their first byte, but only once the login is complete. The tests then read
 * the battle object's state, the socket's state and the client's log. The queue outlives a test,
 * so it is emptied both before and after each one.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Core;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Net.Battle;

/// <summary>The battle side of the game connection: what reaches it, when it is read, and where each kind goes.</summary>
public sealed class BattleDispatchTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly Network_Battle_Script battle;
    readonly Network_MainMenuSoketManager socket;

    public BattleDispatchTests()
    {
        while (Link_Script.TryTakeBattleFrame(out _)) { }
        client.DeveloperLog();
        socket = Network_MainMenuSoketManager.Getsingleton;
        battle = Singleton.CreatePersistent<Network_Battle_Script>(Network_Battle_Script.ObjectName);
        // Without this state frames would stay in the queue and Receive would have no visible
        // effect.
        socket.ConnectLogin_State = SOKETSERVER_STATE.LOGIN_COMPLETE;
    }

    public void Dispose()
    {
        while (Link_Script.TryTakeBattleFrame(out _)) { }
        client.Dispose();
    }

    bool LoggedUndeclared() => client.Logged.Exists(l => l.Text.Contains(Network_Battle_Script.UndeclaredNote));

    /// <summary>
    /// Does both halves at once: the socket sorts the frame, then the battle side reads what is
    /// waiting.
    /// </summary>
    void Receive(params byte[] frame)
    {
        socket.ReciveData_Delegate(frame);
        battle.Network_Receive_Operation();
    }

    /// <summary>
    /// The frames hold a kind and no body, so a receiver may still fail on the missing data, as 122
    /// does. The case proves only that the frame left the queue and was not reported as undeclared.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(103)]
    [InlineData(104)]
    [InlineData(105)]
    [InlineData(106)]
    [InlineData(107)]
    [InlineData(109)]
    [InlineData(113)]
    [InlineData(116)]
    [InlineData(118)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(121)]
    [InlineData(122)]
    [InlineData(123)]
    [InlineData(126)]
    [InlineData(128)]
    [InlineData(130)]
    [InlineData(162)]
    [InlineData(166)]
    [InlineData(167)]
    [InlineData(168)]
    [InlineData(170)]
    [InlineData(171)]
    [InlineData(174)]
    [InlineData(176)]
    [InlineData(178)]
    public void Every_battle_kind_has_a_receiver(byte kind)
    {
        Receive(kind);
        Assert.False(Link_Script.TryTakeBattleFrame(out _));
        Assert.False(LoggedUndeclared());
    }

    /// <summary>
    /// The log ends with the kind's declared name, or with its plain number when there is none, as
    /// for 187 and 255.
    /// </summary>
    [Theory]
    [InlineData(0, "NONE")]
    [InlineData(5, "STC_SERVER_TIME")]
    [InlineData(102, "CTS_QUICK_JOIN")]
    [InlineData(187, "187")]
    [InlineData(255, "255")]
    public void Kinds_without_a_receiver_reach_the_battle_side_and_are_only_logged(byte kind, string name)
    {
        Receive(kind, 1, 2);
        Assert.Contains(client.Logged, l => l.Text.EndsWith(Network_Battle_Script.UndeclaredNote + name));
        Assert.Equal(NETWORK_STATE.IDEL, battle.Network_State);
    }

    [Fact]
    public void Lobby_kinds_never_reach_the_battle_side()
    {
        // Only the socket half runs here, so a frame sorted wrongly would still be in the queue.
        socket.ReciveData_Delegate([131, 0, 0, 0, 0]);
        Assert.False(Link_Script.TryTakeBattleFrame(out _));
    }

    [Fact]
    public void Frames_wait_in_order_until_the_login_is_complete()
    {
        socket.ConnectLogin_State = SOKETSERVER_STATE.LOGIN_START;
        battle.Recv_HeartBeat_Time = 5f;
        // Neither frame may act yet: the time over stays IDLE and the heartbeat time stays at 5.
        Receive(122, 0xAA, 0xBB);
        Receive(3);
        Assert.Equal(RECV_GAMEOVER_SATAE.IDLE, battle.Recv_TimerOver_State);
        Assert.Equal(5f, battle.Recv_HeartBeat_Time);

        socket.ConnectLogin_State = SOKETSERVER_STATE.LOGIN_COMPLETE;
        // A single call reads both waiting frames. The kept time-over data still includes the kind
        // byte.
        battle.Network_Receive_Operation();

        Assert.Equal(RECV_GAMEOVER_SATAE.GET_PROTOCOL, battle.Recv_TimerOver_State);
        Assert.Equal(new byte[] { 122, 0xAA, 0xBB }, battle.Recv_TimerOver_Data!.data);
        Assert.Equal(0f, battle.Recv_HeartBeat_Time);
    }

    [Fact]
    public void A_time_over_cut_short_is_dropped_and_a_whole_one_still_ends_the_match()
    {
        Receive(122);
        Assert.Equal(RECV_GAMEOVER_SATAE.IDLE, battle.Recv_TimerOver_State);
        Assert.Contains(client.Logged, l => l.Text.StartsWith("Error_Note : "));
        Receive(122, 0x01);
        Assert.Equal(RECV_GAMEOVER_SATAE.GET_PROTOCOL, battle.Recv_TimerOver_State);
        // Reading starts behind the kind byte, so the first byte returned is 0x01 and not 122.
        Assert.Equal(0x01, battle.Recv_TimerOver_Data!.Getbyte());
    }

    [Fact]
    public void A_frame_that_fails_is_logged_and_the_next_one_is_still_read()
    {
        battle.Recv_HeartBeat_Time = 5f;
        // Queued directly, past the socket. An empty frame has no kind byte to read, and its
        // failure must not end the loop before the heartbeat behind it.
        Link_Script.GamePlay_Receive_Data([]);
        Link_Script.GamePlay_Receive_Data([3]);
        battle.Network_Receive_Operation();
        Assert.Contains(client.Logged, l => l.Text.StartsWith("Error_Note : "));
        Assert.Equal(0f, battle.Recv_HeartBeat_Time);
    }

    /// <summary>
    /// A drop needs both a match being played and no time over received. The log line is written in
    /// each case, whether or not the match is dropped.
    /// </summary>
    [Theory]
    [InlineData(NETWORK_STATE.GAMEPLAYING, RECV_GAMEOVER_SATAE.IDLE, true)]
    [InlineData(NETWORK_STATE.GAMEPLAYING, RECV_GAMEOVER_SATAE.GET_PROTOCOL, false)]
    [InlineData(NETWORK_STATE.IDEL, RECV_GAMEOVER_SATAE.IDLE, false)]
    public void The_server_time_out_drops_a_match_that_has_not_ended(
        NETWORK_STATE state,
        RECV_GAMEOVER_SATAE timeOver,
        bool drops
    )
    {
        battle.Network_State = state;
        battle.Recv_TimerOver_State = timeOver;
        socket.Operation_State = SOKETSERVER_STATE.IDEL;

        Receive(124);

        Assert.Equal(drops ? NETWORK_STATE.IDEL : state, battle.Network_State);
        Assert.Equal(drops ? SOKETSERVER_STATE.ERROR : SOKETSERVER_STATE.IDEL, socket.Operation_State);
        Assert.Contains(client.Logged, l => l.Text.StartsWith("battle connection lagging, state "));
    }

    [Fact]
    public void Silence_while_playing_shows_the_delay_after_two_seconds_and_drops_the_match_after_seven()
    {
        using var host = new Tallowick.Engine.Hosting.WindowlessHost(world: client.World);
        battle.Network_State = NETWORK_STATE.GAMEPLAYING;
        host.StepSeconds = 0.25f;

        // Steps of 0.25 s: seven make 1.75 s, under the two-second limit, and two more make 2.25
        // s, over it.
        host.Step(7);
        Assert.False(battle.Network_Delay_Check);
        host.Step(2);
        Assert.True(battle.Network_Delay_Check);
        Receive(3);
        host.Step();
        Assert.False(battle.Network_Delay_Check);

        // With the step after the heartbeat this makes 29 steps, or 7.25 s of silence, just over
        // the limit of seven.
        host.Step(28);
        Assert.Equal(NETWORK_STATE.IDEL, battle.Network_State);
    }
}
