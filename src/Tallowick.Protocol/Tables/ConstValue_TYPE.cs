namespace Tallowick.Protocol.Tables;

/// <summary>
/// Keys of the game constant table (19 and 20 are unused). The keys from 38 on tune the match server; the
/// client reads none of them.
/// </summary>
public enum ConstValue_TYPE
{
    Const_GameRwdBasicExp = 1,
    Const_GameRwdBasicGold = 2,
    Const_limitChangeNm = 3,
    Const_limitAdTime = 4,
    Const_CreateClanPrice = 5,
    Const_ChangeClanNamePrice = 6,
    Const_ChangeClanMarkPrice = 7,
    Const_AvailableShowAdCount = 8,
    Const_AfterGameShowAdPercentage = 9,
    Const_ClanBuffPrice = 10,
    Const_ClanBuffDurationTime = 11,
    Const_ClanGoldBuffRateValue = 12,
    Const_ClanExpBuffRateValue = 13,
    Const_BattlePassExpSpan = 14,
    Const_PriceBuyBattlePassLv = 15,
    Const_RepeatRewardBattlePassStartLv = 16,
    Const_ClanTagChangePrice = 17,
    Const_UpgradeAbilityIncreaseAmount = 18,
    Const_BossHP = 21,
    Const_MaxRefLv = 22,
    Const_NeedStarForCrown = 23,
    Const_NeedTimeCrownToWin = 24,
    Const_MaxShield = 25,
    Const_ShieldIncreaseAmount = 26,
    Const_NickNameChangePrice = 27,
    Const_InstantRevivalPrice = 28,
    Const_HaveCardMaxCount = 29,
    Const_BossIncreaseHpPersantByLv = 30,
    Const_ClanPromotePrice = 31,
    Const_MinLvForBuyClanBuffAndClanPeople = 32,
    Const_ResultRwdGoldExpRateAfterAd = 33,
    Const_BuffExpItemRate = 34,
    Const_BuffGoldItemRate = 35,
    Const_NotShowNoticeMoreToday = 36,
    Const_AiCompensationAtkRateToBoss = 37,

    /// <summary>Seconds a quick join waits for people before AI heroes fill the match.</summary>
    Const_MatchSearchSeconds = 38,
    Const_RespawnSeconds = 39,

    /// <summary>Stars lying on the star-grab field at once.</summary>
    Const_FieldStarCount = 40,

    /// <summary>Seconds until a taken star is replaced.</summary>
    Const_StarRefillSeconds = 41,
    Const_FieldBoxHp = 42,
    Const_RecoveryItemHp = 43,

    /// <summary>Seconds until a taken item or box comes back on its spot.</summary>
    Const_ItemRefillSeconds = 44,

    /// <summary>Gold a won match gives on top of <see cref="Const_GameRwdBasicGold"/>.</summary>
    Const_GameRwdWinGold = 45,

    /// <summary>Experience a won match gives on top of <see cref="Const_GameRwdBasicExp"/>.</summary>
    Const_GameRwdWinExp = 46,
    Const_TeamBattleKillLimit = 47,

    /// <summary>Seconds after the start when the special star comes.</summary>
    Const_SpecialStarSeconds = 48,

    /// <summary>The most damage one report may deal; larger reports are cut to it.</summary>
    Const_MaxHitDamage = 49,
    Const_MatchAiLevel = 50,

    /// <summary>Item spots used on every match map.</summary>
    Const_MatchItemSpots = 51,

    /// <summary>Star spawn grids used on every match map.</summary>
    Const_MatchStarGrids = 52,

    /// <summary>League medals a won match gives.</summary>
    Const_GameRwdWinMedal = 53,

    /// <summary>League medals a lost match takes, never below none.</summary>
    Const_GameRwdLoseMedal = 54,
}
