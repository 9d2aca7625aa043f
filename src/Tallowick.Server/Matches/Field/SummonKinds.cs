namespace Tallowick.Server.Matches.Field;

/// <summary>The summoned-unit types a skill may ask for, and the skill kind behind each.</summary>
public static class SummonKinds
{
    public const byte Turret = 2;
    public const byte Robot = 3;
    public const byte Drone = 4;
    public const byte Shield = 5;

    const int SkillShield = 4;
    const int SkillRobot = 14;
    const int SkillTurret = 15;
    const int SkillDrone = 24;

    public static bool IsSummon(byte type) => type is Turret or Robot or Drone or Shield;

    /// <summary>The unit type a skill kind summons; 0 for a skill that summons nothing.</summary>
    public static byte TypeOfSkill(int skillKind) =>
        skillKind switch
        {
            SkillTurret => Turret,
            SkillRobot => Robot,
            SkillDrone => Drone,
            SkillShield => Shield,
            _ => 0,
        };
}
