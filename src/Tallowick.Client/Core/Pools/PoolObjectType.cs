namespace Tallowick.Client.Core.Pools;

/// <summary>Kinds of pooled object; each has its own template folder and holder.</summary>
public enum PoolObjectType
{
    Unit = 0,
    GameOJ = 1,
    GameUI = 2,
    Effect = 3,
    Granade = 4,
    Weapon = 5,
    Deco = 6,
    Skill = 7,
    UIUnit = 10,
    UIItem = 11,
}
