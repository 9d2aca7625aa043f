namespace Tallowick.Server.Store;

/// <summary>The item kinds the server stores, by their wire numbers.</summary>
public enum ItemKind
{
    None = 0,
    Gem = 1,
    Gold = 2,
    AdRemove = 3,
    Exp = 4,
    Level = 6,
    TutorialBit = 8,
    MonthCash = 15,
    Blackcoin = 24,
    LevelReward = 25,

    /// <summary>The push rewards received, one bit each (bit index - 1).</summary>
    PushReward = 26,
    Unit = 65,
    Weapon = 66,
    Skill = 67,
    Box = 71,
    BattlePassPremium = 74,
    OptionItem = 77,
}
