/*
 * Checks the answers Link_Script derives from the room, the battle kind and the local team: player
 * or observer, side colours, stand-by time and skill levels. The tests write straight into the
 * Link_Script and UserDataManager singletons and then ask one question. A ClientWorld is created
 * before each test and disposed after it.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Tests.Battle.Flow;

/// <summary>The match context's rules: who watches, which side a team is on, stand-by and skill levels.</summary>
public sealed class MatchContextTests : IDisposable
{
    /// <summary>
    /// Has to differ from 1, 2 and 3, which fill the other slots in the skill level test.
    /// </summary>
    const uint Skill = 93101;

    /// <summary>
    /// Field initialisers run from top to bottom, so the client world exists before Link_Script.i
    /// is read below.
    /// </summary>
    readonly ClientWorld client = new();
    readonly Link_Script link = Link_Script.i;
    static User user => UserDataManager.instance.user;

    /// <summary>
    /// No test enters user 7 in the room's lists, and that is what makes this user an observer in a
    /// custom room.
    /// </summary>
    public MatchContextTests() => user.user_Users.UserID = 7;

    public void Dispose()
    {
        client.Dispose();
    }

    [Theory]
    [InlineData(false, BattleKind.STAR_GREP, false, PLAYER_KIND.Player)] // a quick join lists nobody: still a player
    [InlineData(true, BattleKind.STAR_GREP, false, PLAYER_KIND.Observer)]
    [InlineData(true, BattleKind.STAR_GREP, true, PLAYER_KIND.Player)] // rejoining plays
    [InlineData(true, BattleKind.TRAINING, false, PLAYER_KIND.Player)]
    public void Only_a_custom_room_observer_watches(bool custom, BattleKind mode, bool rejoin, PLAYER_KIND kind)
    {
        user.ReadyRoomInfo.isCloseRoom = custom;
        link.isRejoinBattle = rejoin;
        link.Play_Mode = mode;
        // PlayerKnd is worked out in this call, so the room, rejoin flag and mode have to be set
        // before it.
        link.User_Data_Init();
        Assert.Equal(kind, link.PlayerKnd);
    }

    /// <summary>
    /// With own team 0, team 1 is normally the enemy. In a custom STAR_GREP room, and for an
    /// observer, team 1 has the player side whatever the local team is. The last row shows that a
    /// custom room alone does not fix the sides.
    /// </summary>
    [Theory]
    [InlineData(false, PLAYER_KIND.Player, BattleKind.NORMAL, 0, 0, CHAR_TEAM_SATAE.PLAYER_TEAM)]
    [InlineData(false, PLAYER_KIND.Player, BattleKind.NORMAL, 0, 1, CHAR_TEAM_SATAE.ENEMY_TEAM)]
    [InlineData(true, PLAYER_KIND.Player, BattleKind.STAR_GREP, 0, 1, CHAR_TEAM_SATAE.PLAYER_TEAM)]
    [InlineData(true, PLAYER_KIND.Player, BattleKind.STAR_GREP, 0, 0, CHAR_TEAM_SATAE.ENEMY_TEAM)]
    [InlineData(true, PLAYER_KIND.Observer, BattleKind.NORMAL, 0, 1, CHAR_TEAM_SATAE.PLAYER_TEAM)]
    [InlineData(true, PLAYER_KIND.Player, BattleKind.NORMAL, 1, 1, CHAR_TEAM_SATAE.PLAYER_TEAM)]
    public void Sides_are_seen_from_the_local_team_except_in_custom_star_grab_and_for_observers(
        bool custom,
        PLAYER_KIND kind,
        BattleKind mode,
        byte own,
        byte team,
        CHAR_TEAM_SATAE side
    )
    {
        user.ReadyRoomInfo.isCloseRoom = custom;
        (link.PlayerKnd, link.Play_Mode, link.User_Team) = (kind, mode, own);
        Assert.Equal(side, link.GetTeamState(team));
    }

    [Fact]
    public void A_custom_star_grab_player_off_team_1_sees_their_own_side_as_the_enemy_colour()
    {
        user.ReadyRoomInfo.isCloseRoom = true;
        (link.PlayerKnd, link.Play_Mode, link.User_Team) = (PLAYER_KIND.Player, BattleKind.STAR_GREP, 0);
        Assert.Equal(CHAR_TEAM_SATAE.ENEMY_TEAM, link.GetMyTeamState());
        // Only the local team changes, so the colour depends on being on team 1 and not on the
        // side being one's own.
        link.User_Team = 1;
        Assert.Equal(CHAR_TEAM_SATAE.PLAYER_TEAM, link.GetMyTeamState());
    }

    [Theory]
    [InlineData(BattleKind.BATTLEROYAL, 5)]
    [InlineData(BattleKind.CROWN, 5)]
    [InlineData(BattleKind.BIG_BOSS, 5)]
    [InlineData(BattleKind.TRAINING, 0)]
    [InlineData(BattleKind.TUTORIAL, 0)]
    [InlineData(BattleKind.NORMAL, 0)]
    public void Only_the_gathering_modes_stand_by(BattleKind mode, double seconds)
    {
        link.Play_Mode = mode;
        Assert.Equal(seconds, link.GetStandByTimeForGameMode());
    }

    [Fact]
    public void A_skill_level_comes_from_the_last_slot_holding_it_else_the_hero_level()
    {
        // The level is asked for by skill kind, so the table has to link this index to TURRET
        // before a slot can match.
        TableDataManager.instance.Infos_Skills[Skill] = new Infos_Skill
        {
            SkillIndex = Skill,
            SkillKnd = SKILL_TYPE.TURRET,
        };
        // Slots two and three both hold the skill, with levels 2 and 3, and the later one wins.
        link.Dic_PlayerGameDatas[9] = new PlayerGameData { SkillIndexies = [1, Skill, Skill], SkillLevels = [4, 2, 3] };
        Assert.Equal(3, link.Get_SkillAccumLvInPlayerGameData(9, SKILL_TYPE.TURRET));
        link.Dic_PlayerGameDatas[9].SkillIndexies = [1, 2, 3];
        // No slot holds the skill now, and the answer is 4, the level stored in the first slot.
        Assert.Equal(4, link.Get_SkillAccumLvInPlayerGameData(9, SKILL_TYPE.TURRET));
        // User 8 has no game data at all and gets level 1.
        Assert.Equal(1, link.Get_SkillAccumLvInPlayerGameData(8, SKILL_TYPE.TURRET));
    }
}
