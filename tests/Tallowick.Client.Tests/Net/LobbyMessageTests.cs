/*
 * Feeds raw frames to Network_MainMenuSoketManager and checks what they change in the user data,
 * and also which bytes the client sends to log in. A frame starts with its kind; numbers are
 * little-endian and texts carry a four-byte length in front. ReciveData_Delegate only queues a
 * frame, and the next client step handles it, so tests can queue several or look at the queue
 * first. Frames for a match go to Link_Script instead. The Bodies table supplies the messages that
 * are cut at each length, and the login test alone opens a socket.
 */
using System.Net;
using System.Net.Sockets;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Net;

public sealed class LobbyMessageTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly FrameStage stage = new();
    readonly Network_MainMenuSoketManager game;
    readonly List<string> errors = [];

    public LobbyMessageTests()
    {
        // Collects error lines for the malformed body test. The lock keeps the list whole should a
        // line be logged from another thread, such as a socket's.
        Log.Sink = (level, text) =>
        {
            if (level == Log.Level.Error)
                lock (errors)
                    errors.Add(text);
        };
        client.World.Scenes.LoadNow("Main");
        // The frames below are written for this player: 7 is the room master, the room's only
        // member, a party member and the user in the expected login bytes.
        User.user_Users.UserID = 7;
        game = Network_MainMenuSoketManager.Getsingleton;
        // The battle queue is static and outlasts a test, so frames left by an earlier one are
        // taken out; the routing test would otherwise find them.
        while (Link_Script.TryTakeBattleFrame(out _)) { }
    }

    static User User => UserDataManager.instance.user;

    /// <summary>
    /// Queues one frame and steps once to have it handled. Tests that need two frames in the same
    /// step, or a frame still in the queue, call ReciveData_Delegate themselves.
    /// </summary>
    void Receive(params byte[] frame)
    {
        game.ReciveData_Delegate(frame);
        client.Step();
    }

    /// <summary>
    /// Numbers have their lowest byte first: 11 27 00 00 is 0x2711, or 10001. Other tests cut this
    /// body by position: byte 1 is the low byte of the master's ID, the last three bytes are the
    /// member's name, and the first 20 end just before the team count. A field added or moved has
    /// to keep those slices in step.
    /// </summary>
    static readonly byte[] RoomInfo =
    [
        0x90, // 144
        0x07,
        0x00,
        0x00,
        0x00, // master 7
        0x03,
        0x05,
        0x02, // battle kind 3, 5 a team, map 2
        0x0F,
        0x00, // slots
        0x00, // open
        0x2A,
        0x00,
        0x00,
        0x00, // room 42
        0x00,
        0x00, // no password
        0x01,
        0x00,
        0x00, // revival, no auto ready, no observers
        0x01,
        0x00,
        0x03,
        0x00,
        0x00,
        0x00,
        0x52,
        0x65,
        0x64, // one team: 0 "Red"
        0x01, // one member
        0x07,
        0x00,
        0x00,
        0x00,
        0x02,
        0x01,
        0x00,
        0x05,
        0x11,
        0x27,
        0x00,
        0x00, // 7 in slot 2, ready, team 0, icon 5, hero 10001
        0x00,
        0x00,
        0x00,
        0x00,
        0x03,
        0x00,
        0x00,
        0x00,
        0x41,
        0x6E,
        0x6E, // tag "", "Ann"
    ];

    [Fact]
    public void A_room_information_fills_the_room_and_its_members()
    {
        Receive(RoomInfo);
        var room = User.ReadyRoomInfo;
        Assert.Equal(
            (7u, BattleKind.BATTLEROYAL, (byte)5, (byte)2, 42),
            (room.RoomMsterUserID, room.BattleKnd, room.PersonPerTeam, room.MapIndex, room.RoomInex)
        );
        // The message names team 0 only, so the second name is the one the room has without it.
        Assert.Equal(["Red", "BLUETEAM"], room.TeamNames);
        var ann = Assert.Single(User.User_RoomUserInfos).Value;
        Assert.Equal(
            ("Ann", (byte)2, true, 10001),
            (ann.roomUserNkNm, ann.roomUserSlot, ann.roomUserIsReady, ann.roomUserHeroIdx)
        );
    }

    [Fact]
    public void A_malformed_body_is_logged_and_skipped_and_the_next_message_is_handled()
    {
        client.DeveloperLog();
        // Both frames are queued before the single step, so the step must get past the failed body
        // and still reach the login reply.
        game.ReciveData_Delegate(RoomInfo[..20]);
        game.ReciveData_Delegate([0x65, 0x00]); // the login reply behind it
        client.Step();
        Assert.Equal(SOKETSERVER_STATE.LOGIN_OK, game.ConnectLogin_State);
        lock (errors)
            Assert.Contains(errors, e => e.Contains("STC_READYROOM_INFO", StringComparison.Ordinal));
    }

    /// <summary>
    /// For ASCII text only: the length is counted in characters, which equals the number of bytes
    /// just for those.
    /// </summary>
    static byte[] Text(string text) =>
        [.. BitConverter.GetBytes(text.Length), .. System.Text.Encoding.UTF8.GetBytes(text)];

    /// <summary>
    /// The empty text still takes four bytes, a length of zero, so the name's length starts nine
    /// bytes into the entry.
    /// </summary>
    static byte[] Observer(uint id, string name) => [.. BitConverter.GetBytes(id), 0x02, .. Text(""), .. Text(name)];

    /// <summary>
    /// The last eight bytes are two numbers, 0x2711 for hero 10001 and 0x4E84 for weapon 20100.
    /// </summary>
    static byte[] PartyMember(uint id, byte state, string name) =>
        [.. BitConverter.GetBytes(id), state, .. Text(name), 0x11, 0x27, 0, 0, 0x84, 0x4E, 0, 0];

    /// <summary>
    /// For each lobby message that fills existing state: a first body, a second that differs, and what the
    /// message fills, as text.
    /// </summary>
    static readonly Dictionary<string, (byte[] First, byte[] Second, Func<string> State)> Bodies = new()
    {
        ["room"] = (
            RoomInfo,
            [.. RoomInfo[..1], 0x09, .. RoomInfo[2..^3], 0x42, 0x6F, 0x62],
            static () =>
            {
                // The second body changes the master from 7 to 9 near its start and the name from
                // Ann to Bob at its end. Most cuts therefore hold the new master without the whole
                // name, and would show a handler that applied fields before it had read them all.
                var room = User.ReadyRoomInfo;
                var members = string.Join(
                    ",",
                    User.User_RoomUserInfos.Values.Select(m => m.roomUserID + m.roomUserNkNm)
                );
                // Built as text on each call, so the copy taken before a cut body cannot change
                // along with the live objects.
                return $"{room.RoomMsterUserID} {room.BfRoomMsterUserID} {room.BattleKnd} {room.RoomInex} {room.PersonCnt} {string.Join(",", room.TeamNames)} {members}";
            }
        ),
        ["watchers"] = (
            [(byte)NETKIND.STC_WATCH_LIST, 0x01, .. Observer(3, "Cy")],
            [(byte)NETKIND.STC_WATCH_LIST, 0x02, .. Observer(4, "Di"), .. Observer(5, "Ed")],
            static () =>
                User.ReadyRoomInfo.ObserverCnt
                + " "
                + string.Join(",", User.User_RoomObUserIfos.Values.Select(o => o.roomUserNkNm))
        ),
        ["party"] = (
            [(byte)NETKIND.STC_PARTY_INFO, 0x00, 0x07, 0, 0, 0, 0x01, .. PartyMember(7, 1, "Ann")],
            [
                (byte)NETKIND.STC_PARTY_INFO,
                0x00,
                0x07,
                0,
                0,
                0,
                0x02,
                .. PartyMember(7, 1, "Ann"),
                .. PartyMember(8, 1, "Bo"),
            ],
            static () => string.Join(",", User.User_PartyInfos.Values.Select(p => p.UserId + p.UserName))
        ),
        ["friend join"] = (
            [(byte)NETKIND.STC_FRIEND_ROOM_JOIN, 0x00, 0x04],
            [(byte)NETKIND.STC_FRIEND_ROOM_JOIN, 0x00, 0x06],
            static () => $"{User.User_RcvJoinTogether.JoinResult} {User.User_RcvJoinTogether.JoinSuccessState}"
        ),
    };

    /// <summary>
    /// The theory gets the keys alone and looks the bodies up by name, so a new entry in Bodies
    /// becomes a test case without further work.
    /// </summary>
    public static TheoryData<string> BodyKinds => [.. Bodies.Keys];

    [Theory]
    [MemberData(nameof(BodyKinds))]
    public void A_body_cut_short_changes_nothing(string kind)
    {
        var (first, second, state) = Bodies[kind];
        Receive(first);
        var before = state();
        // Runs from the kind byte alone to one byte short of the whole. A message added to the
        // table must need its last byte, or the longest cut would count as complete.
        for (var cut = 1; cut < second.Length; cut++)
        {
            Receive(second[..cut]);
            Assert.Equal(before, state());
        }
        // The whole body has to change the state; if it did not, the unchanged state during the
        // loop would prove nothing.
        Receive(second);
        Assert.NotEqual(before, state());
    }

    [Fact]
    public void The_fifty_first_room_chat_line_drops_the_oldest()
    {
        for (var i = 0; i < 51; i++)
            Receive(
                0xA1,
                0x02,
                0x09,
                0x00,
                0x00,
                0x00,
                0x01,
                0,
                0,
                0,
                0,
                0x01,
                0,
                0,
                0,
                0x42,
                0x01,
                0,
                0,
                0,
                (byte)('0' + i % 10)
            );
        Assert.Equal(50, User.Lst_user_RoomChatMessages.Count);
        Assert.Equal("1", User.Lst_user_RoomChatMessages[0].ChatMsg);
    }

    [Fact]
    public void A_party_invitation_is_kept_for_the_lobby()
    {
        // Laid out like PartyMember, with a name of one letter: 0x5A is "Z" and 0x41 is "A".
        byte[] member(uint id, byte state, byte letter) =>
            [.. BitConverter.GetBytes(id), state, 0x01, 0, 0, 0, letter, 0x11, 0x27, 0, 0, 0x84, 0x4E, 0, 0];
        // The body names 9 first and lists two members: 9 with state 1 and the player, 7, with
        // state 0. Both enter the party list, while the invitation is kept under 9 with that
        // member's name, hero and weapon.
        Receive([0xBA, 0x00, 0x09, 0, 0, 0, 0x02, .. member(9, 1, 0x5A), .. member(7, 0, 0x41)]);
        Assert.Equal(2, User.User_PartyInfos.Count);
        var invite = Assert.Single(User.User_LstIniviteParties);
        Assert.Equal((9u, "Z", 10001u, 20100u), (invite.UserId, invite.UserName, invite.UnitIdx, invite.WpnIdx));
        Receive(0xB8);
        Assert.Empty(User.User_PartyInfos);
    }

    [Theory]
    [InlineData(3, 9956)] // the party is full
    [InlineData(2, 9957)] // the invitee is in another party
    public void A_refused_party_invitation_is_told_in_the_players_language(byte result, int text)
    {
        // A text that exists only in this test is stored under the number, so the popup can show
        // it only if the refusal was looked up in the text table.
        Tallowick.Client.Core.Texts.TextDataManager.Dic_TranslateText[text] = "in the player's words " + text;
        Receive(0xB5, result);
        var toast = client.World.FindFirst<Tallowick.Client.Core.Frame.PopupBase>(true);
        Assert.Equal("in the player's words " + text, toast?.PopupData?.MainTxt);
    }

    [Theory]
    [InlineData(0x65, true, false)] // login reply: lobby only
    [InlineData(0x03, true, true)] // retention reply: both
    [InlineData(0x7C, true, true)] // connect time-over: both
    [InlineData(0x71, false, true)] // relayed game data: match only
    [InlineData(0xBB, false, true)] // undeclared: match
    public void Frames_are_routed_by_kind(byte kind, bool lobby, bool battle)
    {
        // The login reply gets a result byte as well, and the other kinds go in as a bare kind
        // byte. No frame is stepped, because a step would handle the message before the queues are
        // looked at.
        game.ReciveData_Delegate(kind == 0x65 ? [kind, 0x00] : [kind]);
        Assert.Equal(lobby, game.Chk_readBuffer());
        // The frame is compared only if one was taken. The constructor emptied the queue, so it
        // has to be the one just received.
        Assert.Equal(battle, Link_Script.TryTakeBattleFrame(out var frame) && frame[0] == kind);
    }

    [Fact]
    public void The_socket_login_carries_the_player_and_the_loadout()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        User.user_Users.NkNm = "Ann";
        // Given in capitals, yet the expected bytes hold "kr": the code is sent in lower case.
        User.user_Users.CtrCd = "KR";
        User.user_Users.IconIdx = 3;
        User.user_Users.LgnToken = "ab";
        User.User_Units[1] = new User_Units(1, 10001, 1, 4);
        User.User_Weapons[2] = new User_weapon(2, 20100, 1, 1);
        // These are the keys 1 and 2 of the entries above. The login must follow them and send the
        // hero and weapon numbers, 10001 and 20100, not the keys.
        User.User_useUnit.GainUnitidx = 1;
        User.User_useUnit.GainWpnidex = 2;
        game.Net_Script.Connect_Start("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, 0);
        using var peer = listener.AcceptSocket();
        // The listener can accept before the client side has noticed its own connect, so the login
        // waits until IsConnect is true.
        SpinWait.SpinUntil(() => game.IsConnect(), 5000);
        game.Send_CTS_Login();
        var got = new byte[64];
        // Five seconds, after which Receive throws, so a login that never comes fails the test and
        // does not hang it.
        peer.ReceiveTimeout = 5000;
        var count = 0;
        // TCP may deliver the login in pieces, so they are gathered until 63 bytes are in. The
        // buffer has room for one more, which would then show up in the comparison.
        while (count < 63)
            count += peer.Receive(got, count, got.Length - count, SocketFlags.None);
        // The fourth byte, 0x3A, is 58: as many bytes as follow the first five, 63 in all. A field
        // added to the login changes this byte as well as the 63 in the loop above.
        byte[] expected =
        [
            0x54,
            0x57,
            0x50,
            0x3A,
            0x00,
            0x64,
            0x07,
            0x00,
            0x00,
            0x00, // user 7
            0x03,
            0x00,
            0x00,
            0x00,
            0x41,
            0x6E,
            0x6E, // "Ann"
            0x12,
            0x27, // release client 10002
            0x04,
            0x00,
            0x00,
            0x00,
            0x4E,
            0x6F,
            0x6E,
            0x65, // "None"
            0x6B,
            0x72, // "kr"
            0x00,
            0x00,
            0x01, // no clan, language 1
            0x11,
            0x27,
            0x00,
            0x00,
            0x04, // hero 10001, rank 1 level 4
            0x84,
            0x4E,
            0x00,
            0x00,
            0x01, // weapon 20100
            0x00,
            0x00,
            0x00,
            0x00,
            0x00,
            0x00,
            0x00,
            0x00,
            0x00,
            0x00, // no skills
            0x03, // icon
            0x00,
            0x00,
            0x00,
            0x00, // clan tag ""
            0x02,
            0x00,
            0x00,
            0x00,
            0x61,
            0x62, // the web login's token "ab"
        ];
        Assert.Equal(expected, got[..count]);
        game.Net_Script.Disconnect();
    }

    public void Dispose()
    {
        // Runs after each test, so a login test that fails before its own Disconnect leaves no
        // open connection on the shared manager.
        game.Net_Script.Disconnect();
        stage.Dispose();
        client.Dispose();
    }
}
