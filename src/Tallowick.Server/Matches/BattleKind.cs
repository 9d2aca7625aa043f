namespace Tallowick.Server.Matches;

/// <summary>The match modes by their wire numbers, as the quick join and the room information carry them.</summary>
public enum BattleKind : byte
{
    NONE = 0,
    NORMAL = 1,
    BEGINNER_TEAM_BATTLE = 2,
    BATTLEROYAL = 3,
    WAR_OF_POSITION = 4,
    TRAINING = 5,
    STAR_GREP = 6,
    CROWN = 7,
    BIG_BOSS = 8,
    TUTORIAL = 10,
}
