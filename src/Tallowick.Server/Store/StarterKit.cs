namespace Tallowick.Server.Store;

/// <summary>What a new account starts with: a full loadout, a spare weapon card and gold for one upgrade.</summary>
public static class StarterKit
{
    public const uint Hero = 10001;
    public const uint Weapon = 20100;

    /// <summary>A second weapon card: upgrade material, or a weapon of its own.</summary>
    public const uint SpareWeapon = 20100;
    public const uint FirstSkill = 30101;
    public const uint SecondSkill = 30107;
    public const int StartRank = 1;
    public const int StartLevel = 1;

    /// <summary>Enough for the first upgrade of a weapon card.</summary>
    public const int Gold = 1000;

    /// <summary>The tutorial counter runs 0 to 3: a new account has finished no section.</summary>
    public const int TutorialStart = 0;

    /// <summary>Goods of a new account, in the order they are stored.</summary>
    public static readonly (ItemKind Kind, int Count)[] Goods =
    [
        (ItemKind.Gem, 0),
        (ItemKind.Gold, Gold),
        (ItemKind.Exp, 0),
        (ItemKind.Level, 1),
        (ItemKind.TutorialBit, TutorialStart),
        (ItemKind.LevelReward, 1),
    ];
}
