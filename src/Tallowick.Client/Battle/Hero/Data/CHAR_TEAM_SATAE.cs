namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>A side as seen from the local user.</summary>
public enum CHAR_TEAM_SATAE
{
    PLAYER_TEAM = 0,
    ENEMY_TEAM = 1,
}
