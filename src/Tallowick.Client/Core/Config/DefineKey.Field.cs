/*
 * Holds the names by which field items, their pickup effects and skill objects are found, and maps
 * an item kind to two of them. One switch gives the object to place and the other the effect to
 * play when it is picked up. They treat an unknown kind differently: the first returns an empty
 * text that a caller can test for, while the second still returns a usable effect name. A new kind
 * therefore needs an arm in both.
 */
using Tallowick.Client.Battle.Flow;

namespace Tallowick.Client.Core.Config;

/// <summary>Field items, their pickup effects and the objects skills spawn.</summary>
public static partial class DefineKey
{
    public const string GameStuff = "GameStuff";
    /// <summary>
    /// Recovery items use this name, while Box items use GameStuff above, so go by the switch and
    /// not by the constant's name when looking for a kind's object.
    /// </summary>
    public const string DropStuff = "DropStuff";
    public const string NormalStarStuff = "NormalStarStuff";
    public const string SpecialStarStuff = "SpecialStarStuff";
    public const string PowerUpStuff = "PowerUpStuff";
    public const string ShieldStuff = "ShieldStuff";
    /// <summary>
    /// Box and NormalStar items share this effect, so changing it alters the pickup of both.
    /// </summary>
    public const string EffGainNormalStar = "Effect_GainNormalStar";
    public const string EffGainSpecialStar = "Effect_GainSpecialStar";
    public const string EffGainPowerupItem = "Effect_GainPowerupItem";
    /// <summary>
    /// ShieldRecovery has no arm of its own in the effect switch and gets this name through the
    /// default arm.
    /// </summary>
    public const string EffGainSheildItem = "Effect_GainSheildItem";
    public const string EffGainRecoveryItem = "Effect_GainRecoveryItem";

    /// <summary>
    /// Get_UsingSkillObjectName returns the same texts as literals of its own, so a renamed object
    /// must be changed there as well as here.
    /// </summary>
    public const string TimeBomb = "TimeBomb";
    public const string ShieldDefence = "ShieldDefence";
    public const string Grenade_Boomer = "Grenade_Boomer";
    public const string RocketThroughshell = "RocketThroughshell";
    public const string Grenade = "Grenade";
    public const string Multy_Missile = "Multy_Missile";
    public const string SplashDown_Plane = "SplashDown_Plane";
    public const string Bounce_Ball = "Bounce_Ball";
    public const string HumanSummon = "HumanSummon";
    public const string TurretCannon = "TurretCannon";
    public const string SpinSpear_Ball = "SpinSpear_Ball";
    public const string Stunshotshell = "Stunshotshell";
    public const string RushBomb_Ball = "RushBomb_Ball";
    public const string Poison_Ball = "Poison_Ball";
    public const string BlackHole_Ball = "BlackHole_Ball";
    public const string ArrowBomb = "ArrowBomb";
    public const string BlockBomb = "BlockBomb";
    public const string Drone = "Drone";
    public const string CoolingShell = "CoolingShell";
    public const string BossRocket = "BossRocket";
    public const string BossGrenade = "BossGrenade";
    public const string Boss_SplashDownPlane = "Boss_SplashDownPlane";

    /// <summary>The object-template name of a field item; the empty text for an unknown kind.</summary>
    public static string Get_StuffObjectName(GameStuffKind kind) =>
        kind switch
        {
            GameStuffKind.Box => GameStuff,
            GameStuffKind.Recovery => DropStuff,
            GameStuffKind.NormalStar => NormalStarStuff,
            GameStuffKind.SpecialStar => SpecialStarStuff,
            GameStuffKind.PowerUp => PowerUpStuff,
            GameStuffKind.ShieldRecovery => ShieldStuff,
            _ => "",
        };

    /// <summary>The pickup effect of a field item; the shield effect for an unknown kind.</summary>
    public static string Get_StuffDestroyEffectName(GameStuffKind kind) =>
        kind switch
        {
            GameStuffKind.Box or GameStuffKind.NormalStar => EffGainNormalStar,
            GameStuffKind.Recovery => EffGainRecoveryItem,
            GameStuffKind.SpecialStar => EffGainSpecialStar,
            GameStuffKind.PowerUp => EffGainPowerupItem,
            _ => EffGainSheildItem,
        };
}
