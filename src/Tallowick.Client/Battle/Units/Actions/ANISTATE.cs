using Tallowick.Engine.Mathx;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>
/// The one table of hero animation names and their stable hashes: move parameters, the upper-body
/// hold, attack and reload states by weapon kind, skill states by skill kind, dances and single states.
/// The names are the contract with the hero rigs' controllers.
/// </summary>
public static class ANISTATE
{
    public const string MoveX = "Move_X";
    public const string MoveZ = "Move_Z";
    public const string LowSpeed = "Low_Speed";
    public const string UpperSpeed = "Upper_Speed";
    public const string IsJump = "IsJump";

    /// <summary>The held gun kind, for states that several kinds share and for returning to the right hold.</summary>
    public const string WeaponKind = "Weapon_Kind";

    public static readonly int XPOS = NameHash.Of(MoveX);
    public static readonly int ZPOS = NameHash.Of(MoveZ);
    public static readonly int LOW_SPEED = NameHash.Of(LowSpeed);
    public static readonly int UPPER_SPEED = NameHash.Of(UpperSpeed);
    public static readonly int WEAPON_KIND = NameHash.Of(WeaponKind);

    /// <summary>Upper-body hold states by weapon kind; null where the kind has none.</summary>
    public static readonly string?[] UpperMoveNames =
    [
        "Upper_Move_Pistols",
        "Upper_Move_Revolver",
        "Upper_Move_DualPistols",
        "Upper_Move_PumpShotgun",
        "Upper_Move_PumpShotgun",
        "Upper_Move_Rifle",
        "Upper_Move_SubMachinGun",
        "Upper_Move_Heavy_MachinGun",
        "Upper_Move_Sniper",
        "Upper_Move_Grenade",
        "Upper_Move_Launcher",
        null,
        null,
        null,
        null,
    ];

    /// <summary>Attack states by weapon kind; the empty name where a kind's attack is not a state.</summary>
    public static readonly string[] AttackNames =
    [
        "ATTACK_Pistols",
        "ATTACK_Revolver",
        "ATTACK_DualPistols",
        "ATTACK_PumpShotgun",
        "ATTACK_PumpShotgun",
        "ATTACK_Rifle",
        "ATTACK_SubMachinGun",
        "ATTACK_Heavy_MachinGun",
        "ATTACK_Sniper",
        "ATTACK_Grenade",
        "ATTACK_Launcher",
        "",
        "",
        "",
        "SKILL_Rocket",
    ];

    public static readonly string?[] ReloadNames =
    [
        "RELOAD_Pistols",
        "RELOAD_Revolver",
        "RELOAD_DualPistols",
        "RELOAD_PumpShotgun",
        "RELOAD_PumpShotgun",
        "RELOAD_Rifle",
        "RELOAD_SubMachinGun",
        "RELOAD_Heavy_MachinGun",
        "RELOAD_Sniper",
        "RELOAD_Grenade",
        "RELOAD_Launcher",
        null,
        null,
        null,
        null,
    ];

    /// <summary>Skill states by skill kind 0 to 25; the empty name where a skill plays no state.</summary>
    public static readonly string[] SkillNames =
    [
        "NONE",
        "SKILL_Lanuncher",
        "SKILL_Superjump",
        "SKILL_Rolling",
        "SKILL_Shield",
        "SKILL_Explosion",
        "SKILL_FlameThrower",
        "SKILL_Rocket",
        "SKILL_Flying",
        "SKILL_Rage",
        "SKILL_Grenade",
        "SKILL_MultyMissile",
        "SKILL_SplahDown",
        "SKILL_BounceBall",
        "SKILL_Robot",
        "SKILL_Turret",
        "SKILL_Spinspear",
        "SKILL_StunShot",
        "SKILL_DiffusionMissile",
        "SKILL_Rush",
        "SKILL_PoisonBall",
        "SKILL_BlackHole",
        "",
        "",
        "",
        "SKILL_CoolingShell",
    ];

    public static readonly string[] DanceNames = ["Dance_1", "Dance_2"];

    public const string LowMoveName = "Low_Move";
    public const string SightName = "SIGHT";
    public const string DieName = "DIE";

    /// <summary>Hashes by weapon kind; a kind without the state holds 0.</summary>
    public static readonly int[] UPPER_MOVE = Hashes(UpperMoveNames);
    public static readonly int[] ATTACK = Hashes(AttackNames);
    public static readonly int[] RELOAD = Hashes(ReloadNames);
    public static readonly int[] SKILL = Hashes(SkillNames);
    public static readonly int[] DANCE = Hashes(DanceNames);

    public static readonly int LOW_MOVE = NameHash.Of(LowMoveName);
    public static readonly int SIGHT = NameHash.Of(SightName);
    public static readonly int SKILL_FLAME = NameHash.Of("SKILL_FlameThrower");
    public static readonly int SKILL_BOOM = NameHash.Of("ATTACK_Boom");
    public static readonly int ATTACK_RUSH = NameHash.Of("SKILL_Rolling");
    public static readonly int ATTACK_THROWSHOT = NameHash.Of("ATTACK_Throwshot");
    public static readonly int DIE = NameHash.Of(DieName);

    static int[] Hashes(string?[] names)
    {
        var hashes = new int[names.Length];
        for (var i = 0; i < names.Length; i++)
            hashes[i] = names[i] is { } name ? NameHash.Of(name) : 0;
        return hashes;
    }
}
