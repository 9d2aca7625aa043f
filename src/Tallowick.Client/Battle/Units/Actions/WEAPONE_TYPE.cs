namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>What a hero holds or fires, for choosing its upper-body states: the gun kinds, then the skill weapons.</summary>
public enum WEAPONE_TYPE
{
    PISTOL = 0,
    REVOLVER = 1,
    DOUBLE_HANDGUN = 2,
    PUMP_SHOTGUN = 3,
    AUTO_SHOTGUN = 4,
    RIFLE = 5,
    SUB_MACHINGUN = 6,
    HEAVY_MACHINGUN = 7,
    SNIPER = 8,
    GRENADE = 9,
    LAUNCHER = 10,
    RUSH_SKILL = 11,
    FLAME_THROWER_SKILL = 12,
    SUICIDE = 13,
    ROCKET_SKILL = 14,
}
