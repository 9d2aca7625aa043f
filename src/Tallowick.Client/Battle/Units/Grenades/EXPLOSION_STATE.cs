namespace Tallowick.Client.Battle.Units.Grenades;

/// <summary>The phases of a projectile's explosion, as its owner relays them.</summary>
public enum EXPLOSION_STATE : byte
{
    IDEL = 0,
    BOOM_INIT = 1,
    BOOM_STANDBY = 2,
    BOOM = 3,
    BOOM_STAY = 4,
    BOOM_END = 5,
}
