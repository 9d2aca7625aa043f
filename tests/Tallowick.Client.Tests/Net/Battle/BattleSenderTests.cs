/*
 * Connects the game socket to a loopback listener and compares the bytes the battle senders write
 * with frames built by hand. The constructor accepts the connection as peer and waits until the
 * client reports itself connected; each test then calls senders on battle and reads the result
 * through Read. Frames are compared in send order, so a later frame also shows that nothing was
 * written before it.
 */
using System.Net;
using System.Net.Sockets;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Net.Battle;

/// <summary>What the battle layer's senders put on the game socket, byte for byte.</summary>
public sealed class BattleSenderTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly ClientWorld client = new();
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Socket peer;
    readonly Network_Battle_Script battle;

    public BattleSenderTests()
    {
        listener.Start();
        var game = Network_MainMenuSoketManager.Getsingleton;
        game.Net_Script.Connect_Start(IPAddress.Loopback.ToString(), ((IPEndPoint)listener.LocalEndpoint).Port, 0);
        peer = listener.AcceptSocket();
        // A frame that is never sent makes the read throw after this time instead of hanging the
        // run.
        peer.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        // The listener can accept before the client side has noted the connection, so the senders
        // are held back until IsConnect is true.
        SpinWait.SpinUntil(() => game.IsConnect(), Patience);
        battle = Singleton.CreatePersistent<Network_Battle_Script>(Network_Battle_Script.ObjectName);
    }

    public void Dispose()
    {
        Network_MainMenuSoketManager.Getsingleton.Net_Script.Disconnect();
        peer.Dispose();
        listener.Stop();
        client.Dispose();
    }

    /// <summary>
    /// TCP may deliver a frame in pieces, so one Receive is not enough; the loop collects until
    /// count bytes are there.
    /// </summary>
    byte[] Read(int count)
    {
        var got = new byte[count];
        var read = 0;
        while (read < count)
            read += peer.Receive(got, read, count - read, SocketFlags.None);
        return got;
    }

    /// <summary>
    /// The length byte counts the kind as well as the body: a 3-byte body gives 4, and 9 bytes in
    /// all. The cast limits this helper to bodies of at most 254 bytes.
    /// </summary>
    static byte[] Frame(byte kind, params byte[] body) =>
        [0x54, 0x57, 0x50, (byte)(body.Length + 1), 0x00, kind, .. body];

    /// <summary>
    /// Damage and star counts travel as one byte: 12.9 is cut to 12, 300.7 and 300 stop at 255, and
    /// -3 becomes 0. Summon and field damage stay floats, low byte first, so 1.5 is 00 00 C0 3F and
    /// 10 is 00 00 20 41.
    /// </summary>
    public static TheoryData<string, byte[]> Sends =>
        new()
        {
            { "quick join", Frame(0x66, 0x06) },
            { "box hit 12.9", Frame(0xA3, 0x07, 0x00, 0x0C) },
            { "box hit 300.7", Frame(0xA3, 0x07, 0x00, 0xFF) },
            { "box hit -3", Frame(0xA3, 0x07, 0x00, 0x00) },
            { "300 stars", Frame(0xAD, 0x05, 0x00, 0x00, 0x00, 0xFF) },
            { "summon hit", Frame(0xB3, 0x05, 0x00, 0x00, 0x00, 0x03, 0x00, 0x00, 0xC0, 0x3F) },
            { "field hit", Frame(0xA5, 0x05, 0x00, 0x00, 0x00, 0x00, 0x00, 0x20, 0x41) },
            { "room time", Frame(0x7D) },
            { "leave", Frame(0x81) },
        };

    [Theory]
    [MemberData(nameof(Sends))]
    public void Each_sender_writes_its_body(string send, byte[] expected)
    {
        // The quick join body is the play mode, so its expected 0x06 depends on this line.
        Link_Script.i.Play_Mode = BattleKind.STAR_GREP;
        Action act = send switch
        {
            "quick join" => battle.Send_Quick_Join,
            "box hit 12.9" => () => battle.Send_BoxStuff_Atk(7, 12.9f),
            "box hit 300.7" => () => battle.Send_BoxStuff_Atk(7, 300.7f),
            "box hit -3" => () => battle.Send_BoxStuff_Atk(7, -3f),
            "300 stars" => () => battle.Send_StorageStarToRocket(5, 300),
            "summon hit" => () => battle.Send_AtkCreation(5, 3, 1.5f),
            "field hit" => () => battle.Send_MagneticField_Hit(5, 10f),
            "room time" => battle.Send_GetServerTime,
            _ => battle.Send_Game_Out,
        };
        act();
        Assert.Equal(expected, Read(expected.Length));
    }

    /// <summary>
    /// The report sent during the delay is dropped, not queued: just one attack frame comes before
    /// the bot kill frame. The buffer holds 8 bytes but the frames carry 4, so only what was
    /// written is sent.
    /// </summary>
    [Fact]
    public void An_attack_report_waits_out_a_delayed_connection()
    {
        var report = new ByteData(8, 0);
        report.InPutByte(9u);
        battle.Network_Delay_Check = true;
        battle.Send_AtkDmg_Data(report);
        battle.Network_Delay_Check = false;
        battle.Send_AtkDmg_Data(report);
        battle.Send_Bot_Kill_Data(report);
        byte[] expected = [.. Frame(0x72, 0x09, 0x00, 0x00, 0x00), .. Frame(0x85, 0x09, 0x00, 0x00, 0x00)];
        Assert.Equal(expected, Read(expected.Length));
    }

    /// <summary>
    /// Star grab and big boss send the leave frame by themselves, but not in a closed room; normal
    /// mode does not send it. The reward state moves to GET_PROTOCOL in all four rows.
    /// </summary>
    [Theory]
    [InlineData(BattleKind.STAR_GREP, false, true)]
    [InlineData(BattleKind.BIG_BOSS, false, true)]
    [InlineData(BattleKind.STAR_GREP, true, false)]
    [InlineData(BattleKind.NORMAL, false, false)]
    public void The_reward_end_leaves_the_room_at_once_in_the_modes_that_end_alone(
        BattleKind mode,
        bool custom,
        bool leaves
    )
    {
        Link_Script.i.Play_Mode = mode;
        UserDataManager.instance.user.ReadyRoomInfo.isCloseRoom = custom;
        Network_MainMenuSoketManager.Getsingleton.ConnectLogin_State = SOKETSERVER_STATE.LOGIN_COMPLETE;
        while (Link_Script.TryTakeBattleFrame(out _)) { }

        Link_Script.GamePlay_Receive_Data([0x7B]);
        battle.Network_Receive_Operation();
        // This request marks the end of the output. Without it, the rows that expect no leave
        // frame would have nothing to read and could only wait for a timeout.
        battle.Send_GetServerTime();

        byte[] expected = leaves ? [.. Frame(0x81), .. Frame(0x7D)] : Frame(0x7D);
        Assert.Equal(expected, Read(expected.Length));
        Assert.Equal(RECV_GAMEOVER_SATAE.GET_PROTOCOL, battle.Recv_RewardEnd_State);
    }
}
