/*
 * Carries a skill's figures in plain mutable fields with no checks of their own; the battle
 * preload reads the kind to decide how many projectile copies to pool.
 */
namespace Tallowick.Client.Core.Tables.Cards;

/// <summary>Skill kind.</summary>
public enum SKILL_TYPE
{
    NONE = 0,
    TIMEBOMB = 1,
    JUMPER = 2,
    ROLLER = 3,
    SHIELD = 4,
    BOOMER = 5,
    FLAMER = 6,
    ROCKET = 7,
    FLYING = 8,
    RAGE = 9,
    GRENADE = 10,
    MULTY_MISSILE = 11,
    SPLASHDOWN = 12,
    BOUNCEBALL = 13,
    ROBOT = 14,
    TURRET = 15,
    SPINSPEAR = 16,
    STUNSHOT = 17,
    DIFFUSION_MISSILE = 18,
    RUSH = 19,
    POISONBALL = 20,
    BLACKHOLE = 21,
    ARROWBOMB = 22,
    BLOCKBOMB = 23,
    DRONE = 24,
    COOLINGSHELL = 25,
    ACCELERATION = 48,
    HIDE = 49,
    BOSS_SKILL1 = 50,
    BOSS_SKILL2 = 51,
    BOSS_SKILL3 = 52,
}

/// <summary>Which skill values grow with the upgrade level (bit set).</summary>
[Flags]
public enum SkillLvUpType
{
    None = 0,
    SkillVal1 = 1,
    SkillVal2 = 2,
    RunningTm = 4,
}

/// <summary>A skill: kind, values and times (seconds, sent as milliseconds).</summary>
public sealed class Infos_Skill
{
    public uint SkillIndex;
    /// <summary>
    /// Battle preload tallies nothing for SHIELD, ROBOT, TURRET and DRONE, five copies for
    /// TIMEBOMB, MULTY_MISSILE, DIFFUSION_MISSILE and COOLINGSHELL, and one for other kinds.
    /// </summary>
    public SKILL_TYPE SkillKnd;
    public ushort SkillVal1;
    public ushort SkillVal2;
    public string? SkillName;
    public float CoolTime;
    public float Gl_CoolTime;
    public float RunningTime;
    /// <summary>
    /// SkillLvUpType bits held as a byte, so cast before testing; 5 (1 + 4) means SkillVal1 and
    /// RunningTm grow.
    /// </summary>
    public byte LvUpType;
    public byte UnlockLv;
    public byte RanPer;
    public DateTime mtime;
    public DateTime ctime;
}
