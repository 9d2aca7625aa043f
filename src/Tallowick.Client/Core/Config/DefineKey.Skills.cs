using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Core.Config;

public static partial class DefineKey
{
    /// <summary>The object-template name of what a skill of the given kind spawns.</summary>
    public static string Get_UsingSkillObjectName(SKILL_TYPE type) =>
        type switch
        {
            SKILL_TYPE.TIMEBOMB => "TimeBomb",
            SKILL_TYPE.SHIELD => "ShieldDefence",
            SKILL_TYPE.BOOMER => "Grenade_Boomer",
            SKILL_TYPE.ROCKET => "RocketThroughshell",
            SKILL_TYPE.GRENADE => "Grenade",
            SKILL_TYPE.SPLASHDOWN => "SplashDown_Plane",
            SKILL_TYPE.BOUNCEBALL => "Bounce_Ball",
            SKILL_TYPE.ROBOT => "HumanSummon",
            SKILL_TYPE.TURRET => "TurretCannon",
            SKILL_TYPE.SPINSPEAR => "SpinSpear_Ball",
            SKILL_TYPE.STUNSHOT => "Stunshotshell",
            SKILL_TYPE.RUSH => "RushBomb_Ball",
            SKILL_TYPE.POISONBALL => "Poison_Ball",
            SKILL_TYPE.BLACKHOLE => "BlackHole_Ball",
            SKILL_TYPE.ARROWBOMB => "ArrowBomb",
            SKILL_TYPE.BLOCKBOMB => "BlockBomb",
            SKILL_TYPE.DRONE => "Drone",
            SKILL_TYPE.COOLINGSHELL => "CoolingShell",
            SKILL_TYPE.BOSS_SKILL1 => "BossRocket",
            SKILL_TYPE.BOSS_SKILL2 => "BossGrenade",
            SKILL_TYPE.BOSS_SKILL3 => "Boss_SplashDownPlane",
            _ => "Multy_Missile",
        };
}
