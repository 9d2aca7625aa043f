using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Battle.Flow;

/// <summary>The modes' rules the match context answers: stand-by, custom games, sides and skill levels.</summary>
public sealed partial class Link_Script
{
    /// <summary>The team a custom star-grab game and a custom-game observer see as their own side.</summary>
    const byte CustomOwnTeam = 1;

    /// <summary>Seconds of stand-by before play starts, by mode.</summary>
    public double GetStandByTimeForGameMode() => Rules.StandBySeconds;

    /// <summary>Whether the current match is a custom-room game.</summary>
    public bool IsCustomBattleGame() => user.ReadyRoomInfo.isCloseRoom;

    /// <summary>The local user's own side: the enemy side only for a custom-game player not on team 1 in a mode that fixes sides.</summary>
    public CHAR_TEAM_SATAE GetMyTeamState() =>
        IsCustomBattleGame()
        && PlayerKnd == PLAYER_KIND.Player
        && Rules.CustomGameFixesSides
        && User_Team != CustomOwnTeam
            ? CHAR_TEAM_SATAE.ENEMY_TEAM
            : CHAR_TEAM_SATAE.PLAYER_TEAM;

    /// <summary>The side a team number is on, as seen locally.</summary>
    public CHAR_TEAM_SATAE GetTeamState(byte team)
    {
        var custom = IsCustomBattleGame();
        var fixedSides = custom && (PlayerKnd == PLAYER_KIND.Observer || Rules.CustomGameFixesSides);
        var own = fixedSides ? team == CustomOwnTeam : team == User_Team;
        return own ? CHAR_TEAM_SATAE.PLAYER_TEAM : CHAR_TEAM_SATAE.ENEMY_TEAM;
    }

    /// <summary>
    /// The level of a player's skill of one type: the last slot holding that skill, else the hero's own
    /// level; 1 for a player without a loadout or a skill type the table lacks.
    /// </summary>
    public int Get_SkillAccumLvInPlayerGameData(uint userId, SKILL_TYPE skillType)
    {
        if (!Dic_PlayerGameDatas.TryGetValue(userId, out var data))
            return 1;
        if (TableDataManager.instance.Get_SkillInfo(skillType) is not { } skill)
            return 1;
        var slot = 0;
        for (var i = 0; i < data.SkillIndexies.Length; i++)
            if (data.SkillIndexies[i] == skill.SkillIndex)
                slot = i;
        return data.SkillLevels[slot];
    }
}
