namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>What kind of hit reached a unit; picks the hit effect and the debuff it leaves.</summary>
public enum ATTACK_HIT_TYPE
{
    Suicide = 0,
    Gun = 1,
    Bomb_Rocket = 2,
    Bomb_Mine = 3,
    Flame = 4,
    Crash_Normal = 5,
    Crash_Splash = 6,
    Crash_PushOut = 7,
    Crash_Rolling = 8,
    Poison = 9,
    Stun = 10,
    Freezing = 11,
    Magnetic = 12,
    Heal = 13,
}
