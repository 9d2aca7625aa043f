namespace Tallowick.Client.Lobby.Cards;

/// <summary>The modes of the card screen: what a tap on a card means, and which parts show.</summary>
public enum CardUIModeKind
{
    Normal = 0,
    Equipment = 1,
    Upgrade = 2,
    Combine = 3,
    Sell = 4,
}

/// <summary>The elements of the bar above the list.</summary>
public enum ListTopMenuKind
{
    SellButton = 0,
    HaveCount = 1,
    Sorting = 2,
    RankNCardBundle = 3,
    RankRCardBundle = 4,
}

/// <summary>The cells of the equipped set.</summary>
public enum CardEquipSlotKind
{
    Hero = 0,
    Weapon = 1,
    Skill1 = 2,
    Skill2 = 3,
}

/// <summary>What the detail view shows.</summary>
public enum CardDetailViewKind
{
    DetailInfo = 0,
    UpgredeSuccess = 1,
    CombineSuccess = 2,
    OptionInfo = 3,
}

/// <summary>The detail view's mode buttons.</summary>
public enum DetailInfoButtonKind
{
    Equipment = 0,
    Upgrede = 1,
    Combine = 2,
}

/// <summary>The lock button's labels: Lock shows on an unlocked card, Unlock on a locked one.</summary>
public enum CardLockBtnState
{
    Lock = 0,
    Unlock = 1,
}

/// <summary>The screen's two collections of each kind: every card, and those the mode may pick.</summary>
public enum UserCardCollectionType
{
    All = 0,
    WithoutExept = 1,
}

/// <summary>The list's order.</summary>
public enum SortKind
{
    Desending = 0,
    Asending = 1,
}

/// <summary>What the materials add up to: the success percent, or their experience.</summary>
public enum UpgradSumValueType
{
    Percantage = 0,
    SumExp = 1,
}

/// <summary>The rank a bundle button collects.</summary>
public enum CardBundleKind
{
    Rank_N = 1,
    Rank_R = 2,
}

/// <summary>The before and after labels of the success views.</summary>
public enum AbilityTxtKind
{
    Before = 0,
    After = 1,
}

/// <summary>The value panels of the upgrade's success view.</summary>
public enum AbliityUpgOJKind
{
    Hp = 0,
    SkillPower = 1,
    WpnPower = 2,
    SubAbilty = 3,
}

/// <summary>The value panels of the combination's success view.</summary>
public enum AbliityCombOJKind
{
    MvSpeed = 0,
    CoolTm = 1,
    Critical = 2,
}
