/*
 * Feeds hand-built server frames to the battle layer and checks the join state, roster and
 * loadouts they leave behind. Receive puts a frame, kind byte first, into the static queue of
 * Link_Script and lets Network_Battle_Script read it; the tests then look at battle, link and
 * socket for the result. The constructor empties that queue and adds a hero row to the unit table,
 * which Dispose takes out again. The weapon theory calls MatchWeapon directly, and the training
 * test sends no frame but asks link for a quick join and steps the client world.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Tests.Net.Battle;

/// <summary>Joining a match: the set-up messages as the server sends them, and the matches set up without a room.</summary>
public sealed class BattleJoinTests : IDisposable
{
    /// <summary>
    /// The game start frame below spells this id as 79 63 01 00, low byte first, so a new value
    /// here needs new bytes there.
    /// </summary>
    const uint Hero = 91001;
    const uint HeroSkill = 93001;

    readonly ClientWorld client = new();
    readonly Network_Battle_Script battle;
    readonly Network_MainMenuSoketManager socket;
    readonly Link_Script link;

    public BattleJoinTests()
    {
        // The queue is static and can still hold frames from an earlier test, which would be read
        // ahead of this test's own.
        while (Link_Script.TryTakeBattleFrame(out _)) { }
        socket = Network_MainMenuSoketManager.Getsingleton;
        socket.ConnectLogin_State = SOKETSERVER_STATE.LOGIN_COMPLETE;
        battle = Singleton.CreatePersistent<Network_Battle_Script>(Network_Battle_Script.ObjectName);
        link = Link_Script.i;
        link.User_ID = 7;
        // The frames carry no skill for the hero itself; the battle layer looks it up in this row,
        // so the loadout tests depend on UnitSkillIdx.
        TableDataManager.instance.Infos_units[Hero] = new infos_unit
        {
            UnitIdx = Hero,
            UnitSkillIdx = HeroSkill,
            Hp = 1000f,
            MvSpeed = 4.26f,
        };
    }

    public void Dispose()
    {
        TableDataManager.instance.Infos_units.Remove(Hero);
        client.Dispose();
    }

    /// <summary>
    /// Queues one frame and reads it in the same call, so a test can assert straight afterwards
    /// without stepping the world.
    /// </summary>
    void Receive(params byte[] frame)
    {
        Link_Script.GamePlay_Receive_Data(frame);
        battle.Network_Receive_Operation();
    }

    /// <summary>Master 7, star grab on map 4, kill limit 20; user 7 (human, red, spot 3) and AI user 9 (level 2, blue).</summary>
    static byte[] RoomInfo(byte kind, byte master) =>
        [
            kind,
            master,
            0x00,
            0x00,
            0x00, // battle master
            0x06,
            0x04,
            0x14, // star grab, map 4, kill limit 20
            0x02, // two players
            0x00, // human
            0x07,
            0x00,
            0x00,
            0x00, // user 7
            0x03, // icon
            0x03,
            0x00,
            0x00,
            0x00,
            0x41,
            0x6E,
            0x6E, // "Ann"
            0x00, // red
            0x03, // spot 3
            0x00,
            0x00,
            0x00,
            0x00, // no clan tag
            0x75,
            0x73, // "us"
            0x02, // AI level 2
            0x09,
            0x00,
            0x00,
            0x00, // user 9
            0x01,
            0x01,
            0x00,
            0x00,
            0x00,
            0x42, // "B"
            0x01, // blue
            0x04,
            0x01,
            0x00,
            0x00,
            0x00,
            0x58, // "X"
            0x6B,
            0x72, // "kr"
        ];

    /// <summary>
    /// The same kind of frame is read twice to separate what depends on the state from what does
    /// not. While QUICKJOINING it fills the roster and moves the state to QUICKJOIN_OK; while
    /// GAMEPLAYING it only updates the room. The master flag is raised on the second read because
    /// user 9, the new master, is an AI entry.
    /// </summary>
    [Fact]
    public void A_room_information_takes_the_roster_and_answers_once()
    {
        battle.Network_State = NETWORK_STATE.QUICKJOINING;
        Receive(RoomInfo(105, 7));

        Assert.Equal(NETWORK_STATE.QUICKJOIN_OK, battle.Network_State);
        Assert.Equal(
            (BattleKind.STAR_GREP, (byte)4, (byte)20),
            (link.Play_Mode, link.MapIndex, link.GameOver_Kill_Max)
        );
        Assert.Equal(((byte)0, (byte)3), (link.User_Team, link.Start_Pos_Index));
        var ai = link.User_Data[9];
        Assert.Equal(
            (true, (byte)2, "B", "X", (byte)1),
            (ai.IsAI, ai.AI_IntelligenceLv, ai.User_NickName, ai.ClanTag, ai.User_Team)
        );
        Assert.Equal("kr"u8.ToArray(), ai.User_Country_Mark);
        Assert.False(link.User_Data[7].IsAI);
        Assert.False(link.isChangedControllMasterUserToAI);

        // A later one, during play, names a new master: the roster changes, the state does not.
        battle.Network_State = NETWORK_STATE.GAMEPLAYING;
        Receive(RoomInfo(105, 9));
        Assert.Equal(NETWORK_STATE.GAMEPLAYING, battle.Network_State);
        Assert.Equal(9u, link.BattleMasterUserId);
        Assert.True(link.isChangedControllMasterUserToAI);
    }

    /// <summary>
    /// The master id comes before the roster in the frame, yet it must still be 0 afterwards: a
    /// repeated user stops the read before the room is taken over, and the join stays pending.
    /// </summary>
    [Fact]
    public void A_room_listing_a_player_twice_is_not_applied_past_the_repeat()
    {
        battle.Network_State = NETWORK_STATE.QUICKJOINING;
        var twice = RoomInfo(105, 7);
        // Index 31 is the low byte of the AI entry's user id: 9 header bytes, 21 bytes for user
        // 7's entry, then the AI level at index 30.
        twice[31] = 0x07; // the AI entry now repeats user 7
        Receive(twice);
        Assert.Equal(NETWORK_STATE.QUICKJOINING, battle.Network_State);
        Assert.Equal(0u, link.BattleMasterUserId);
    }

    /// <summary>
    /// Kind 106 needs no QUICKJOINING state beforehand. It also sets a finished reward state back
    /// to IDLE, and the master going from 3 to 7 does not raise the AI flag, since user 7 is human.
    /// </summary>
    [Fact]
    public void A_custom_room_start_begins_the_join_itself()
    {
        link.BattleMasterUserId = 3;
        battle.Recv_RewardEnd_State = RECV_GAMEOVER_SATAE.SET_INIT_END;
        Receive(RoomInfo(106, 7));
        Assert.Equal(NETWORK_STATE.QUICKJOIN_OK, battle.Network_State);
        Assert.Equal(RECV_GAMEOVER_SATAE.IDLE, battle.Recv_RewardEnd_State);
        Assert.False(link.isChangedControllMasterUserToAI);
    }

    /// <summary>
    /// The rows pin the lower edge of the replaced range: 20999 is kept, while 21000 and 21500
    /// become 20100. 40005 shows that higher ids can be kept too.
    /// </summary>
    [Theory]
    [InlineData(20999, 20999)]
    [InlineData(21000, 20100)]
    [InlineData(21500, 20100)]
    [InlineData(40005, 40005)]
    public void A_weapon_outside_the_match_weapons_is_replaced(int sent, int kept) =>
        Assert.Equal(kept, Network_Battle_Script.MatchWeapon(sent));

    /// <summary>
    /// The stored loadout differs from the sent one in two places. Weapon 21004 becomes 20100 but
    /// keeps its sent level 2, and the hero's own skill is put in front of the two sent skills with
    /// the hero's level, giving levels 5, 3 and 1. The map index set on link beforehand is handed
    /// on to the socket.
    /// </summary>
    [Fact]
    public void A_game_start_stores_every_loadout_and_completes_the_search()
    {
        link.MapIndex = 4;
        Receive(
            109,
            0x01, // one player
            0x07,
            0x00,
            0x00,
            0x00, // user 7
            0x79,
            0x63,
            0x01,
            0x00, // hero 91001
            0x05, // level 5
            0x0C,
            0x52,
            0x00,
            0x00, // weapon 21004: replaced
            0x02, // level 2
            0x65,
            0x75,
            0x00,
            0x00, // skill 30053
            0x03,
            0x00,
            0x00,
            0x00,
            0x00, // none
            0x01
        );
        var data = link.Dic_PlayerGameDatas[7];
        Assert.Equal(((int)Hero, 20100, (byte)2), (data.Char_Index, data.Main_Gun_Index, data.Main_Gun_Level));
        Assert.Equal(new uint[] { HeroSkill, 30053, 0 }, data.SkillIndexies);
        Assert.Equal(new byte[] { 5, 3, 1 }, data.SkillLevels);
        Assert.Equal((SOKETSERVER_STATE.COMPLETE_QUICKJOIN, (byte)4), (socket.Operation_State, socket.MapIdx));

        // A start with zero players is valid and empties the dictionary, so loadouts of the
        // previous match do not linger.
        Receive(109, 0x00);
        Assert.Empty(link.Dic_PlayerGameDatas);
    }

    /// <summary>
    /// The equipped unit and weapon are found through their gain ids, so keys 4 and 11 must match
    /// the ids set on user_useUnit. Skill and HP then come from the hero's table row.
    /// </summary>
    [Fact]
    public void Training_from_the_lobby_plays_the_equipped_loadout_without_a_server()
    {
        var user = UserDataManager.instance.user;
        user.user_Users.UserID = 7;
        user.User_Units[4] = new User_Units(4, Hero, 3, 7);
        user.User_useUnit.GainUnitidx = 4;
        user.User_Weapons[11] = new User_weapon(11, 20101, 1, 1);
        user.User_useUnit.GainWpnidex = 11;

        link.GamePlay_Send_Quick_Join(BattleKind.TRAINING);
        client.Step();

        Assert.Equal(NETWORK_STATE.QUICKJOIN_OK, battle.Network_State);
        Assert.Equal((SOKETSERVER_STATE.COMPLETE_QUICKJOIN, (byte)2), (socket.Operation_State, socket.MapIdx));
        Assert.Equal(((int)Hero, 20101, (byte)1), (link.Char_Index, link.Main_Gun_Index, link.Char_Level));
        Assert.Equal(HeroSkill, link.SkillIndexies![0]);
        Assert.Equal(1000f, link.Char_Now_HP);
        Assert.Equal(0, link.User_Data[7].Start_Pos_Index);
        // The battle layer follows the socket's operation state: once that is idle, the next step
        // takes the battle back to idle as well.
        socket.Operation_State = SOKETSERVER_STATE.IDEL;
        client.Step();
        Assert.Equal(NETWORK_STATE.IDEL, battle.Network_State);
    }
}
