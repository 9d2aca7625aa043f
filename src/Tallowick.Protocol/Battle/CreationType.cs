namespace Tallowick.Protocol.Battle;

/// <summary>The kinds of summoned unit; with the creation index it forms the unit's registry key.</summary>
public enum CreationType : byte
{
    Turret = 2,
    Robot = 3,
    Dron = 4,
    Shield = 5,
    BossGolem = 9,
    StorageRocket = 10,
}
