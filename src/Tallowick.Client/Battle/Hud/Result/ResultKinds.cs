namespace Tallowick.Client.Battle.Hud.Result;

/// <summary>The result screen's page.</summary>
public enum ResultViewKind
{
    Reward = 0,
    MedalChanges = 1,
}

/// <summary>The medal page's two views: the change, then a league rise.</summary>
public enum ResultMedalChangesKind
{
    Medal = 0,
    RiseTier = 1,
}

/// <summary>The reward a rewarded advert can increase.</summary>
public enum ResultRwdType
{
    EXP = 0,
    GOLD = 1,
    Card = 2,
    None = 99,
}

/// <summary>The buff icons of the reward page.</summary>
public enum BUFF_TYPE
{
    CLANEXP = 0,
    CLANGOLD = 1,
    ITEMEXP = 2,
    ITEMGOLD = 3,
}

/// <summary>How a rewarded advert ended.</summary>
public enum AdRewardResultKind
{
    Fail = 0,
    Success = 1,
    Cancel = 2,
}
