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

    /// <summary>Days attended; its time is when the player last attended.</summary>
    AttendDays = 7,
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

    /// <summary>Battle pass experience: a reward of it goes into the pass of the season.</summary>
    BattlePassExp = 72,

    /// <summary>A premium pass bought and not yet given to a season's pass.</summary>
    BattlePassPremium = 74,
    EventItem = 76,
    OptionItem = 77,

    /// <summary>The attendance day the popup marks as today's.</summary>
    InitialAttendDay = 92,
}
