using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Net;
using static Tallowick.Client.Tests.Battle.BattleBed;
using ServerBoard = Tallowick.Server.Matches.ScoreBoard;
using ServerWire = Tallowick.Server.Matches.BattleWire;

namespace Tallowick.Client.Tests.Battle;

public sealed class ScoreReceiverTests
{
    // Killer 7, victim 9, head shot.
    static readonly byte[] KillHead = [0x07, 0, 0, 0, 0x09, 0, 0, 0, 0x01];

    // Respawn ticks 0x0102030405060708, then the local player's 5 kills and 2 deaths.
    static readonly byte[] KillTail = [0x08, 0x07, 0x06, 0x05, 0x04, 0x03, 0x02, 0x01, 0x05, 0, 0x02, 0];

    /// <summary>
    /// All eight bytes differ, so a read that starts at the wrong offset or in the wrong byte order
    /// gives another number.
    /// </summary>
    const long RespawnTicks = 0x0102030405060708;

    /// <summary>
    /// The middle bytes are what differs between modes: four 16-bit totals, one four-byte count, or
    /// nothing. A null text means the HUD must get neither a score nor a count of those left.
    /// </summary>
    public static TheoryData<BattleKind, byte[], string?> KillLayouts =>
        new()
        {
            // Red kills 3, blue kills 1, red deaths 1, blue deaths 4: shown as red kills, red deaths, blue kills, blue deaths.
            { BattleKind.TRAINING, [0x03, 0, 0x01, 0, 0x01, 0, 0x04, 0], "score 3 1 1 4" },
            { BattleKind.NORMAL, [0x03, 0, 0x01, 0, 0x01, 0, 0x04, 0], "score 3 1 1 4" },
            { BattleKind.BATTLEROYAL, [0x06, 0, 0, 0], "left 6" },
            { BattleKind.STAR_GREP, [], null },
            { BattleKind.BIG_BOSS, [], null },
        };

    [Theory]
    [MemberData(nameof(KillLayouts))]
    public void A_kill_reads_the_totals_its_mode_carries_then_the_respawn_time_and_counts(
        BattleKind mode,
        byte[] middle,
        string? shown
    )
    {
        using var bed = new BattleBed(mode);
        bed.AddHero(7, team: 1, name: "Seven");
        var victim = bed.AddHero(9, team: 0, name: "Nine");

        // The tail comes straight after the mode's middle part, so reading too many or too few
        // bytes there would spoil the ticks and both counts checked below.
        bed.Hub.Recv_Kill_Info(Bytes([.. KillHead, .. middle, .. KillTail]));

        Assert.Equal(RespawnTicks, bed.Hub.Respawn_Server_Time);
        Assert.Equal(5, bed.Hub.Respawn_Player_Kill_Count);
        Assert.Equal(2, bed.Hub.Respawn_Player_Death_Count);
        Assert.Equal(RespawnTicks, victim.Respawn_Time.Ticks);
        Assert.Contains("kill 7 9", bed.Hud.Calls);
        // Finding no score line is the whole check for modes without totals, since their message
        // has nothing in the middle to show.
        if (shown is null)
            Assert.DoesNotContain(bed.Hud.Calls, c => c.StartsWith("score") || c.StartsWith("left"));
        else
            Assert.Contains(shown, bed.Hud.Calls);
    }

    /// <summary>
    /// Builds a 29-byte kill: 9 bytes of head, 8 zero bytes for the four team totals, 12 of tail.
    /// That layout suits only modes that carry team totals, here TRAINING and NORMAL. Each id fills
    /// a single byte, so it must be below 256.
    /// </summary>
    static byte[] KillOf(uint killer, uint victim, bool headShot) =>
        [(byte)killer, 0, 0, 0, (byte)victim, 0, 0, 0, headShot ? (byte)1 : (byte)0, .. new byte[8], .. KillTail];

    [Fact]
    public void Eleven_kills_in_a_row_stop_the_combo_at_ten_and_a_death_resets_it()
    {
        using var bed = new BattleBed(BattleKind.TRAINING);
        // Only the last of the eleven kills is a head shot, and it comes when the combo already
        // stands at ten. The head shot flag must therefore still be raised although the count no
        // longer grows.
        for (var i = 0; i < 11; i++)
            bed.Hub.Recv_Kill_Info(Bytes(KillOf(Me, 9, headShot: i == 10)));
        Assert.Equal(10, bed.Hub.Combo_Count);
        Assert.True(bed.Hub.Combo_Check);
        Assert.True(bed.Hub.HeadShot_UI_Check);

        // Swapping killer and victim makes the local player the one who dies, which takes the
        // combo from 10 to 0.
        bed.Hub.Recv_Kill_Info(Bytes(KillOf(9, Me, headShot: false)));
        Assert.Equal(0, bed.Hub.Combo_Count);
        Assert.False(bed.Hub.Combo_Check);
    }

    [Fact]
    public void The_local_players_death_names_the_killer_and_their_phrase_but_a_suicide_names_the_player()
    {
        using var bed = new BattleBed(BattleKind.NORMAL);
        var me = bed.AddHero(Me, name: "Me");
        bed.AddHero(9, team: 1, name: "Nine");
        // The phrase is given only to the roster entry, not to the hero, so the killing message
        // has to be looked up there by the killer's id.
        AddRoster(9, team: 1, name: "Nine", phrase: "Too slow!");

        bed.Hub.Recv_Kill_Info(Bytes(KillOf(9, Me, false)));
        Assert.Equal("Nine", bed.Hub.Respawn_Player_Killer_NickName);
        Assert.Equal("Too slow!", bed.Hub.Respawn_Killing_Message);
        Assert.Equal(9u, me.Player_Killer_UserID);
        Assert.Equal(9u, me.Revenge_UserID);
        Assert.True(bed.Hub.Respawn_UI_Check);

        // The first death left 9 here. Clearing it by hand lets the zero below show that a suicide
        // sets no revenge target.
        me.Revenge_UserID = 0;
        bed.Hub.Recv_Kill_Info(Bytes(KillOf(Me, Me, false)));
        Assert.Equal("Me", bed.Hub.Respawn_Player_Killer_NickName);
        Assert.Equal("", bed.Hub.Respawn_Killing_Message);
        // The test does not clear this one, so the suicide itself must take it from 9 back to 0.
        Assert.Equal(0u, me.Player_Killer_UserID);
        Assert.Equal(0u, me.Revenge_UserID);
    }

    [Fact]
    public void Killing_the_revenge_target_lights_the_revenge_sign()
    {
        using var bed = new BattleBed(BattleKind.NORMAL);
        var me = bed.AddHero(Me);
        // Victim 9 has no hero in this bed, so the sign depends on the ids matching, not on
        // finding the victim.
        me.Revenge_UserID = 9;
        bed.Hub.Recv_Kill_Info(Bytes(KillOf(Me, 9, false)));
        // A lit sign is a timer set to its full length.
        Assert.Equal(me.Revenge_OK_Icon_MAX_Time, me.Revenge_OK_Icon_Time);
    }

    [Fact]
    public void Without_a_hud_a_kill_changes_nothing()
    {
        using var bed = new BattleBed(BattleKind.TRAINING);
        // Both the hub's reference and the HUD's entity go, so neither the field nor the world
        // still offers one.
        bed.Hub.GamePlay_UI = null;
        bed.World.Destroy(bed.Hud.Entity);
        bed.Hub.Recv_Kill_Info(Bytes(KillOf(Me, 9, false)));
        // The message holds a kill by the local player and non-zero ticks, so two zeros mean
        // neither was stored.
        Assert.Equal(0, bed.Hub.Combo_Count);
        Assert.Equal(0, bed.Hub.Respawn_Server_Time);
    }

    [Fact]
    public void The_score_board_fills_known_players_rows_writes_them_back_and_stops_past_the_last_row()
    {
        using var bed = new BattleBed(BattleKind.TRAINING);
        // The message carries no team, name or hero index. Those parts of the row can only come
        // from this hero.
        bed.AddHero(7, team: 1, name: "Seven").Char_Index = 10003;
        // The rows are structs: the new array is usable at once, but a changed copy must be stored
        // back to count. Its length of 2 is also the limit on entries kept.
        bed.Hub.Progress_InfoLst = new PROGRESS_PANEL_INFO[2];
        // Leftovers from an earlier board: the id must be reset to 0, while the clan tag must
        // survive.
        bed.Hub.Progress_InfoLst[1].User_ID = 55;
        bed.Hub.Progress_InfoLst[1].ClanTag = "OLD";
        // After 8 bytes of totals and a one-byte count, each entry takes 18 bytes: user 4, carried
        // 4, kills 2, deaths 2, stolen 2, stored 4.
        byte[] message =
        [
            // Team totals: red kills 2, blue kills 3, red deaths 4, blue deaths 5.
            0x02,
            0,
            0x03,
            0,
            0x04,
            0,
            0x05,
            0,
            // Three entries, one more than the rows.
            0x03,
            // User 7: carried 1, kills 6, deaths 2, stolen 0, stored 4.
            0x07,
            0,
            0,
            0,
            0x01,
            0,
            0,
            0,
            0x06,
            0,
            0x02,
            0,
            0x00,
            0,
            0x04,
            0,
            0,
            0,
            // User 8 has no hero: its row stays reset.
            0x08,
            0,
            0,
            0,
            0x01,
            0,
            0,
            0,
            0x01,
            0,
            0x01,
            0,
            0x00,
            0,
            0x00,
            0,
            0,
            0,
            // User 7 again, past the last row.
            0x07,
            0,
            0,
            0,
            0x09,
            0,
            0,
            0,
            0x09,
            0,
            0x09,
            0,
            0x09,
            0,
            0x09,
            0,
            0,
            0,
        ];

        bed.Hub.Recv_Now_Total_Score(Bytes(message));

        Assert.Equal(
            (2, 3, 4, 5),
            (bed.Hub.R_Total_Kill, bed.Hub.B_Total_Kill, bed.Hub.R_Total_Death, bed.Hub.B_Total_Death)
        );
        var row = bed.Hub.Progress_InfoLst[0];
        Assert.Equal((7u, (byte)1, 10003u, "Seven"), (row.User_ID, row.User_Team, row.CharIdx, row.NickName));
        Assert.Equal((1u, (ushort)6, (ushort)2, 4u), (row.Carry_Num, row.Kill_Num, row.Death_Num, row.Save_Num));
        // Still 6 and not 9: the third entry, for the same user, must not overwrite the dictionary
        // either.
        Assert.Equal(6, bed.Hub.Dic_ProgressInfo[7].Kill_Num);
        Assert.Equal(0u, bed.Hub.Progress_InfoLst[1].User_ID);
        Assert.Equal("OLD", bed.Hub.Progress_InfoLst[1].ClanTag);
        Assert.False(bed.Hub.Dic_ProgressInfo.ContainsKey(8));
    }

    [Theory]
    [InlineData(BattleKind.STAR_GREP)]
    [InlineData(BattleKind.NORMAL)]
    public void The_servers_own_board_reads_back_row_for_row_in_each_modes_layout(BattleKind mode)
    {
        using var bed = new BattleBed(mode);
        bed.AddHero(7, team: 1, name: "Seven");
        bed.AddHero(9, team: 0, name: "Nine");
        bed.Hub.Progress_InfoLst = [new PROGRESS_PANEL_INFO(), new PROGRESS_PANEL_INFO()];
        // 70000 and 65536 do not fit in 16 bits, where they would come back as 4464 and 0. They
        // prove that carried and stored stars travel as wider numbers.
        var board = new ServerBoard(
            new TeamTotals
            {
                RedKills = 3,
                BlueKills = 4,
                RedDeaths = 5,
                BlueDeaths = 6,
            },
            [Entry(7, 2, 3, 1, 4, 11), Entry(9, 70000, 1, 2, 0, 65536)]
        );
        var body = ServerWire.Score(board, mode);

        // Only the first DataIndex bytes of the buffer are handed over, so the reader gets what
        // was written and no spare room behind it.
        bed.Hub.Recv_Now_Total_Score(new ByteData(body.data.AsSpan(0, body.DataIndex).ToArray()));

        var rows = bed.Hub.Progress_InfoLst;
        Assert.Equal((7u, "Seven", 2u, (ushort)3, (ushort)1, (ushort)4, 11u), Row(rows[0]));
        Assert.Equal((9u, "Nine", 70000u, (ushort)1, (ushort)2, (ushort)0, 65536u), Row(rows[1]));
        // Totals are compared for NORMAL alone. In the other mode, correct rows are the evidence
        // that the reader began at the right offset.
        if (mode == BattleKind.NORMAL)
            Assert.Equal(
                (3, 4, 5, 6),
                (bed.Hub.R_Total_Kill, bed.Hub.B_Total_Kill, bed.Hub.R_Total_Death, bed.Hub.B_Total_Death)
            );
    }

    static ScoreEntry Entry(uint user, uint carried, ushort kills, ushort deaths, ushort stolen, uint stored) =>
        new()
        {
            User = user,
            Carried = carried,
            Kills = kills,
            Deaths = deaths,
            Stolen = stolen,
            Stored = stored,
        };

    /// <summary>
    /// Lists the fields in the order of Entry's arguments, with the name put in after the id, so
    /// expected and actual rows can be compared by eye.
    /// </summary>
    static (uint, string, uint, ushort, ushort, ushort, uint) Row(PROGRESS_PANEL_INFO row) =>
        (row.User_ID, row.NickName, row.Carry_Num, row.Kill_Num, row.Death_Num, row.Steal_Num, row.Save_Num);

    [Theory]
    [InlineData(BattleKind.NORMAL, 1f)]
    [InlineData(BattleKind.CROWN, 3f)]
    public void Time_over_keeps_the_result_as_team_or_rank_by_mode_and_holds_play(BattleKind mode, float wait)
    {
        using var bed = new BattleBed(mode);
        // Starting from ZOOM_END makes the later ZOOM_OUT the receiver's doing.
        bed.Hud.Zoom_Ani_State = ZOOM_ANI_STATE.ZOOM_END;
        // The same byte 2 has two meanings: a draw in the team mode, second place in CROWN.
        bed.Hub.Recv_TimerOver(Bytes(0x02));

        Assert.Equal(GAMEPLAY_STATE.GAME_OVER_STANBY, bed.Hub.GamePlay_State);
        Assert.True(bed.Hub.GameOver_Check);
        Assert.Equal(wait, bed.Hub.GameOver_Net_Check_Time);
        Assert.Equal(ZOOM_ANI_STATE.ZOOM_OUT, bed.Hud.Zoom_Ani_State);
        if (mode == BattleKind.CROWN)
        {
            Assert.Equal(2, bed.Hub.GameOver_SoloRanking_Result);
            // The whole list is compared, so an extra HUD call or a changed order fails too.
            Assert.Equal(["times up True", "controls False"], bed.Hud.Calls);
        }
        else
            Assert.Equal(GAMEOVER_WIN_TEAM.DRAW, bed.Hub.GameOver_WinTeam_Result);
    }

    /// <summary>
    /// The two values sit on either side of the limit: 100 is still finished off, 101 is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(101f, false)]
    public void In_the_boss_mode_time_over_finishes_a_boss_at_100_hit_points_or_fewer(float hp, bool killed)
    {
        using var bed = new BattleBed(BattleKind.BIG_BOSS);
        // The battle master has the same id, 3, that the boss is added with.
        Link.BattleMasterUserId = 3;
        var boss = bed.AddCreation(GamePlay_Script.BossCreationKey, 3, CreationType.BossGolem);
        boss.MY_HP = hp;
        bed.Hub.Recv_TimerOver(Bytes(0x01));
        Assert.Equal(killed, boss.Calls.Contains("hit 0"));
    }

    [Fact]
    public void Mode_points_crown_and_special_star_reach_the_heroes_and_hud()
    {
        using var bed = new BattleBed(BattleKind.CROWN);
        var hero = bed.AddHero(7);
        // The points are the last two bytes, low byte first: 0x2C + 0x01 * 256 = 300.
        bed.Hub.Recv_PlayerModePoint(Bytes(0x07, 0, 0, 0, 0x2C, 0x01));
        Assert.Equal(300, hero.GamePoint);
        // After the four-byte user id comes an eight-byte value, here 16, which the HUD is given
        // along with the id.
        bed.Hub.Recv_PlayerSetKing(Bytes(0x07, 0, 0, 0, 0x10, 0, 0, 0, 0, 0, 0, 0));
        bed.Hub.Recv_PlayerGetSpecialStar(Bytes(0x07, 0, 0, 0));
        Assert.Equal((7u, 7u), (bed.Hub.StarKingUserId, bed.Hub.GotSpecialStarUserId));
        Assert.Equal(["stars 7 300", "king 7 16", "special star 7"], bed.Hud.Calls);
    }
}
