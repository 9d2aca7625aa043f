namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>A hero's firing phase.</summary>
public enum CHAR_SHOT_STATE
{
    IDEL = 0,
    ANI_START = 1,
    SHOT_LAUNCH = 2,
    SHOT_END = 3,
    SHOT_SNIPER_END = 4,
}
