using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Battle.Flow;

/// <summary>The match context at the start of a join: the local identity and loadout, and the modes' rules.</summary>
public sealed partial class Link_Script
{
    /// <summary>Fills the local identity and loadout from the user model for the coming match.</summary>
    public void User_Data_Init()
    {
        // PENDING
    }

    /// <summary>Forgets the field items and boss updates of the previous match.</summary>
    public void GameContainerDataInit()
    {
        // PENDING
    }

    /// <summary>Seconds of stand-by before play starts, by mode.</summary>
    public double GetStandByTimeForGameMode() => 0; // PENDING

    /// <summary>Whether the current match is a custom-room game.</summary>
    public bool IsCustomBattleGame() => false; // PENDING

    /// <summary>The local user's own side as the match shows it.</summary>
    public CHAR_TEAM_SATAE GetMyTeamState() => CHAR_TEAM_SATAE.PLAYER_TEAM; // PENDING

    /// <summary>The side a team number is on, as seen locally.</summary>
    public CHAR_TEAM_SATAE GetTeamState(byte team) => CHAR_TEAM_SATAE.PLAYER_TEAM; // PENDING

    /// <summary>The level of a player's skill of one type; 1 for a player without a loadout.</summary>
    public int Get_SkillAccumLvInPlayerGameData(uint userId, SKILL_TYPE skillType) => 1; // PENDING
}
