using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units;

/// <summary>
/// What every damageable battle unit shares (heroes, summons, the boss, training dummies): where it is, who
/// drives it, its hit points and its team. The world queries of the battle hub read only these fields.
/// </summary>
public class UnitBase : Component
{
    /// <summary>The unit's transform; its position is the unit's position for every query.</summary>
    public Transform? Tr;

    /// <summary>The point a turret aims at when it targets this unit; null aims at <see cref="Tr"/>.</summary>
    [Optional]
    public Transform? HitLocationTr;

    public CHAR_USER_KIND User_Kind;

    /// <summary>Hit points; 0 or less counts as dead.</summary>
    public float MY_HP;

    /// <summary>Team number; the boss and its pieces use <see cref="BossTeam"/>.</summary>
    public byte User_Team;

    public const byte BossTeam = 49;
}
