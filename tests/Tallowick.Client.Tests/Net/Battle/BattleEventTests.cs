/*
 * Feeds raw battle frames to the battle side and checks what it keeps. Receive queues a frame
 * directly in Link_Script and has the battle object read it at once, which needs the completed
 * login set in the constructor. Without a GamePlay_Script in the world, events are kept in
 * Link_Script for later or dropped; tests that need the hub add one themselves. In a frame the
 * first byte is the kind, and the numbers after it are stored low byte first. The end-of-match
 * tests also step the client, because the state changes there and not on receipt.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Net.Battle;

/// <summary>Battle events received before the battle scene can take them, and the end of a match.</summary>
public sealed class BattleEventTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly Network_Battle_Script battle;
    readonly Network_MainMenuSoketManager socket;
    readonly Link_Script link;

    public BattleEventTests()
    {
        // The queue is static, so frames left by an earlier test would otherwise be read here
        // first.
        while (Link_Script.TryTakeBattleFrame(out _)) { }
        client.DeveloperLog();
        socket = Network_MainMenuSoketManager.Getsingleton;
        socket.ConnectLogin_State = SOKETSERVER_STATE.LOGIN_COMPLETE;
        battle = Singleton.CreatePersistent<Network_Battle_Script>(Network_Battle_Script.ObjectName);
        link = Link_Script.i;
    }

    public void Dispose() => client.Dispose();

    void Receive(params byte[] frame)
    {
        Link_Script.GamePlay_Receive_Data(frame);
        battle.Network_Receive_Operation();
    }

    [Fact]
    public void Field_items_boss_and_bases_wait_in_the_match_context()
    {
        // One item takes 23 bytes after the count. The floats are low byte first: 00 00 80 3F is
        // 0x3F800000, which is 1.
        Receive(
            162,
            0x01, // one item
            0x0A,
            0x00, // item 10
            0x03, // special star
            0x02,
            0x01, // spot 2, direction 1
            0x00,
            0x00,
            0x80,
            0x3F, // x 1
            0x00,
            0x00,
            0x00,
            0x40, // y 2
            0x00,
            0x00,
            0x40,
            0x40, // z 3
            0x05,
            0x00, // value 5
            0x00,
            0x00,
            0x00,
            0x00 // nobody took it
        );
        Receive(170, 0x07, 0x00, 0x00, 0x00, 0x02, 0x00, 0x00, 0x00, 0x48, 0x42); // boss 2 of user 7 at 50
        Receive(118, 0x00, 0x00, 0xC8, 0x42, 0x00, 0x00, 0x48, 0x42, 0x00, 0x00, 0x20, 0x41); // 100, 50, 10
        // A later frame with no items must leave the stored item alone; the Assert.Single below
        // depends on that.
        Receive(162, 0x00);

        var item = Assert.Single(link.Lst_RecievedStuffDatas);
        Assert.Equal(
            (10, GameStuffKind.SpecialStar, 2, 1),
            (item.StuffID, item.StuffKind, item.PositionIndex, item.DirectionIndex)
        );
        Assert.Equal(
            (new Vector3(1, 2, 3), (ushort)5, 0u, (byte)1),
            (item.Position, item.StuffValue, item.GetItemUserId, item.CreateTotalCount)
        );
        var boss = Assert.Single(link.RecvBossDataArray);
        Assert.Equal((7u, (ushort)2, 50f), (boss.UserId, boss.BossKnd, boss.Hp));
        // The frame gives the shared maximum first, then the current value of each base: 50 for
        // index 0 and 10 for index 1.
        Assert.Equal((100f, 50f, 10f), (link.Base_OJ_Max_HP, link.Base_OJ_Now_HP[0], link.Base_OJ_Now_HP[1]));
    }

    [Fact]
    public void Kill_phrases_reach_the_players_in_the_roster_and_skip_the_others()
    {
        link.User_Data[7] = new User_Data_class { User_ID = 7 };
        // Two entries, each made of a four-byte user id, a four-byte length and the text. User 7
        // gets one character, 0x21, which is "!". User 8 has length 0 and is not in the roster, so
        // no entry may be created for it.
        Receive(
            107,
            0x02,
            0x07,
            0x00,
            0x00,
            0x00,
            0x01,
            0x00,
            0x00,
            0x00,
            0x21,
            0x08,
            0x00,
            0x00,
            0x00,
            0x00,
            0x00,
            0x00,
            0x00
        );
        Assert.Equal("!", link.User_Data[7].Killing_Message);
        Assert.False(link.User_Data.ContainsKey(8));
    }

    [Theory]
    [InlineData(0x00, 0x00, 0x00, 0x00, 0f)] // destroyed: marked in the snapshot
    [InlineData(0x00, 0x00, 0xA0, 0x40, 9f)] // hit points 5: the snapshot keeps its own
    public void A_destroyed_summon_is_marked_in_the_rejoin_snapshot(byte a, byte b, byte c, byte d, float kept)
    {
        var snapshot = new ReconnectPlayerData();
        snapshot.LstRecCreationData.Add(
            new ReconnectCreationData
            {
                CreateUserId = 9,
                CreationIdx = 3,
                Hp = 9f,
            }
        );
        snapshot.LstRecCreationData.Add(
            new ReconnectCreationData
            {
                CreateUserId = 9,
                CreationIdx = 4,
                Hp = 9f,
            }
        );
        link.Reconnect_PlayerData = snapshot;
        // The frame names 7 while both entries hold CreateUserId 9, so the entry is found by its
        // index 3 and not by that user. The last four bytes are the hit points as a float: 00 00
        // A0 40 is 5, and only 0 is copied into the snapshot.
        Receive(178, 0x07, 0x00, 0x00, 0x00, 0x03, 0x02, a, b, c, d);
        Assert.Equal(kept, snapshot.LstRecCreationData[0].Hp);
        Assert.Equal(9f, snapshot.LstRecCreationData[1].Hp);
    }

    [Fact]
    public void A_reward_end_before_the_time_over_is_handed_on_after_it()
    {
        battle.Network_State = NETWORK_STATE.GAMEPLAYING;
        // The reward end comes too early: the match stays in play and the event is held until the
        // time over has arrived.
        Receive(123);
        client.Step();
        Assert.Equal(NETWORK_STATE.GAMEPLAYING, battle.Network_State);
        Receive(122, 0x01);
        client.Step();
        Assert.Equal(NETWORK_STATE.GAMEPLAY_END, battle.Network_State);
        // An ended match also changes to its own heartbeat interval.
        Assert.Equal(Network_Battle_Script.EndedHeartBeatSeconds, battle.Send_HeartBeat_TryTime);
    }

    [Fact]
    public void Silence_after_the_time_over_ends_the_match_instead_of_dropping_it()
    {
        link.Play_Mode = BattleKind.NORMAL;
        battle.Network_State = NETWORK_STATE.GAMEPLAYING;
        socket.Operation_State = SOKETSERVER_STATE.Play_QUICKJOIN;
        Receive(122, 0x01);
        // Eight seconds at sixty steps a second, past the seven seconds of silence that would
        // otherwise drop the match. The untouched Operation_State shows that it ended without an
        // error.
        client.Step(8 * 60);
        Assert.Equal(NETWORK_STATE.GAMEPLAY_END, battle.Network_State);
        Assert.Equal(SOKETSERVER_STATE.Play_QUICKJOIN, socket.Operation_State);
    }

    [Fact]
    public void Leaving_a_match_ends_the_lobby_search_so_a_dead_socket_reconnects()
    {
        socket.Operation_State = SOKETSERVER_STATE.Play_QUICKJOIN;
        // The search state is still set from the join, so ClearNetworkBattle has to reset the
        // socket's state as well as its own.
        battle.Network_State = NETWORK_STATE.GAMEPLAY_END;
        battle.ClearNetworkBattle();
        Assert.Equal((NETWORK_STATE.IDEL, SOKETSERVER_STATE.IDEL), (battle.Network_State, socket.Operation_State));
    }

    [Fact]
    public void A_relay_without_a_battle_is_dropped_quietly()
    {
        // The second byte is the relay's own kind, here 14. With no hub in the world the relay is
        // dropped before that kind is looked at, so nothing is logged.
        Receive(113, 0x0E, 0x07, 0x00, 0x00, 0x00);
        Assert.DoesNotContain(client.Logged, l => l.Text.Contains(Network_Battle_Script.UndeclaredRelayNote));
    }

    [Fact]
    public void The_room_time_sets_the_hub_clock_against_the_device_clock()
    {
        // The room time is written to the hub, so it has to exist before the frame is read.
        var hub = new Entity(GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        var device = new DateTime(2026, 1, 2, 3, 4, 0);
        // A fixed device clock makes the difference to the room's clock exact.
        TimeManager.DeviceNow = () => device;
        // now 03:04:35, end 04:04:05, start 03:04:05 (date-time ticks)
        Receive(
            126,
            0x80,
            0xA3,
            0x98,
            0xA8,
            0xAB,
            0x49,
            0xDE,
            0x08,
            0x80,
            0x68,
            0x7B,
            0xF8,
            0xB3,
            0x49,
            0xDE,
            0x08,
            0x80,
            0x00,
            0xB7,
            0x96,
            0xAB,
            0x49,
            0xDE,
            0x08
        );
        Assert.Equal(new DateTime(2026, 1, 2, 4, 4, 5), hub.Play_GameEnd_Time);
        // The 35 s is the room's 03:04:35 less the device's 03:04:00. The 30 s below is the same
        // room time less the start at 03:04:05, so it does not depend on the device clock.
        Assert.Equal(TimeSpan.FromSeconds(35), hub.Play_PassedGameStartTime);
        Assert.Equal(TimeSpan.FromSeconds(30), hub.Play_PassedTimeFromStart);
    }

    [Fact]
    public void Relays_for_heroes_not_here_are_dropped_and_unknown_ones_logged()
    {
        // With a hub present the relay kind is looked at, unlike in the case without a battle.
        _ = new Entity(GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        Receive(113, 0x01, 0x07, 0x00, 0x00, 0x00, 0xFF); // a shot of user 7, who has no hero
        Receive(113, 0x0B, 0x07, 0x00, 0x00, 0x00, 0x01); // a boss event of the same user
        // This relay has no body at all, so its handling must not try to read one, or an error
        // would be logged.
        Receive(113, 0x07); // a summon's end: nothing to do
        Assert.DoesNotContain(client.Logged, l => l.Text.StartsWith("Error_Note"));
        // Kind 14 has no handling, so with a hub it is logged by number.
        Receive(113, 0x0E);
        Assert.Contains(client.Logged, l => l.Text.EndsWith(Network_Battle_Script.UndeclaredRelayNote + "14"));
    }
}
