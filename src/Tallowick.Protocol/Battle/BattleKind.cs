/*
 * Numbers the match modes; RoomHead and QuickJoin carry them as a byte, limiting values to 255.
 */
namespace Tallowick.Protocol.Battle;

/// <summary>The match mode.</summary>
public enum BattleKind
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
    DrivingDemo = 99,
}
