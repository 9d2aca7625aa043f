namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>Which weapon a hero holds; per-slot arrays are indexed by the first two.</summary>
public enum GUN_EQUIP_STATE
{
    MAIN = 0,
    SUB = 1,
    SKILL = 2,
}
