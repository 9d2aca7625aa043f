/*
 * Decides what the user may collect, watch, buy or attend by comparing stored records with the
 * targets, constants and clock that WebHost supplies. No User field is written here, so an answer
 * changes only when other code updates the records or time passes. The advert, shop-limit and
 * attendance checks treat a missing record as no restriction. Daily and weekly missions carry one
 * reward flag each, while achievements, the battle pass and some goods pack their reward states
 * into bits that count from 1.
 */
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Shop;

namespace Tallowick.Client.Web.Model;

/// <summary>Missions, battle pass, adverts, purchase limits, attendance and bit sets.</summary>
public sealed partial class User
{
    /// <summary>
    /// The bit tests fold the shift with these widths. A C# remainder keeps the sign of its left
    /// operand, so the width is added and the remainder taken again: index 0 gives -1, then 31, and
    /// never a negative shift.
    /// </summary>
    const int BitsInInt = 32;
    const int BitsInLong = 64;
    const int PercentRange = 100;
    const int InterstitialMinLevel = 6;

    /// <summary>
    /// Achievements are counted by step, so one achievement can add several to the result; a daily
    /// or weekly mission adds at most one.
    /// </summary>
    public int GetCountCompletedMission(MissionType type) =>
        type switch
        {
            MissionType.Daily => CountMissions(User_DailyMissions.Values, false, collected: true),
            MissionType.Week => CountMissions(User_WeekMissions.Values, true, collected: true),
            MissionType.Achieve => CountAchievementSteps(collected: true),
            _ => 0,
        };

    public bool IsHaveAvailableRewardMission(MissionType type) =>
        type switch
        {
            MissionType.Daily => CountMissions(User_DailyMissions.Values, false, collected: false) > 0,
            MissionType.Week => CountMissions(User_WeekMissions.Values, true, collected: false) > 0,
            MissionType.Achieve => CountAchievementSteps(collected: false) > 0,
            _ => false,
        };

    /// <summary>Missions that reached their table target and whose reward is (or is not) collected.</summary>
    static int CountMissions<T>(IEnumerable<T> missions, bool weekly, bool collected)
        where T : User_BaseMission
    {
        var count = 0;
        foreach (var m in missions)
        {
            // A mission without a table target is left out of both the collected and the
            // uncollected count. With target 5, MsnCnt 5 and RwdFlg 0, the mission counts only
            // when collected is false.
            var target = WebHost.MissionTarget(weekly, m.MsnKnd);
            if (target is { } t && m.MsnCnt >= t && (m.RwdFlg == 1) == collected)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Each step has its own target and bit. With MsnCnt 30, steps 1 to 3 at 10, 20 and 50, and
    /// RwdBitFlg 1, step 1 is collected, step 2 is waiting and step 3 is not reached, so either
    /// value of collected gives 1.
    /// </summary>
    int CountAchievementSteps(bool collected)
    {
        var count = 0;
        foreach (var a in User_Achievements.Values)
        foreach (var (subIdx, target) in WebHost.AchievementSteps(a.MsnKnd))
            if (a.MsnCnt >= target && IsIncludeBitFlag(a.RwdBitFlg, subIdx) == collected)
                count++;
        return count;
    }

    /// <summary>The last daily or weekly mission of a kind in map order.</summary>
    public User_BaseMission? GetUserMission(MissionType type, MissionKind knd)
    {
        IEnumerable<User_BaseMission>? missions = type switch
        {
            MissionType.Daily => User_DailyMissions.Values,
            MissionType.Week => User_WeekMissions.Values,
            _ => null,
        };
        User_BaseMission? found = null;
        if (missions is not null)
            foreach (var m in missions)
                if (m.MsnKnd == (byte)knd)
                    found = m;
        return found;
    }

    /// <summary>
    /// Level 1 reads bit 0 and level 64 reads bit 63.
    /// </summary>
    public bool HasReceivedBPReward(int InfoLv) =>
        ((User_BattlePass.RwdBitFlg >> (((InfoLv - 1) % BitsInLong + BitsInLong) % BitsInLong)) & 1) == 1;

    /// <summary>
    /// The wait runs from the mtime of this advert kind alone, and the advert is allowed again at
    /// the exact minute the wait ends.
    /// </summary>
    public bool IsPossibleShowRewardAdTime(AdItemKind knd)
    {
        if (!User_Ads.TryGetValue(knd, out var ad))
            return true;
        return WebHost.NowTime() >= ad.mtime.AddMinutes(WebHost.ConstValue("Const_limitAdTime"));
    }

    public int GetTotalAdCount()
    {
        var total = 0;
        foreach (var ad in User_Ads.Values)
            total += ad.ShowCnt;
        return total;
    }

    public bool IsPossibleShowIntertitialAd()
    {
        // Both conditions are settled before the random draw, so a user at level 5 or with
        // AD_REMOVE above 0 never reaches it.
        if (Get_user_goods(ITEMTYPE.AD_REMOVE) > 0 || Get_user_goods(ITEMTYPE.LV) < InterstitialMinLevel)
            return false;
        return WebHost.Probability((int)WebHost.ConstValue("Const_AfterGameShowAdPercentage"), PercentRange);
    }

    /// <summary>True while a bought limited offer is blocked by its period. Months compare with their year.</summary>
    public bool IsOverLimitTimeOfBoughtShopItem(ShopPurLimitKind targetLimitKnd, ushort targetShopIdx)
    {
        if (!User_ShopLimits.TryGetValue(targetShopIdx, out var limit))
            return false;
        var now = WebHost.NowTime();
        // Daily and weekly limits treat mtime as the moment the block ends. Monthly limits compare
        // month numbers: December of year 1 is 24 and January of year 2 is 25, so the order holds
        // across a year change, and the day of the month has no effect.
        return targetLimitKnd switch
        {
            ShopPurLimitKind.Daily or ShopPurLimitKind.Weekly => limit.mtime > now,
            ShopPurLimitKind.Monthly => limit.mtime.Year * 12 + limit.mtime.Month > now.Year * 12 + now.Month,
            _ => false,
        };
    }

    /// <summary>True when the last attendance was on another calendar day.</summary>
    public bool IsPossibleAttendToday()
    {
        if (!User_Goods.TryGetValue(ITEMTYPE.ATDDAY, out var days))
            return true;
        // Compares dates, not elapsed hours: attending at 23:50 allows the next attendance at
        // 00:10.
        return WebHost.NowTime().Date != days.mtime.Date;
    }

    /// <summary>Bit (compareValue - 1) of the flags; bits count from 1.</summary>
    public bool IsIncludeBitFlag(int targetFlag, int compareValue) =>
        ((targetFlag >> (((compareValue - 1) % BitsInInt + BitsInInt) % BitsInInt)) & 1) == 1;

    public bool chk_PurchaseLimit(byte bitIdx) => IsIncludeBitFlag(Get_user_goods(ITEMTYPE.PUR_LIMIT), bitIdx);

    public bool HasReceivedPushReward(int infoPushIdx) =>
        IsIncludeBitFlag(Get_user_goods(ITEMTYPE.PUSH_REWARD), infoPushIdx);

    /// <summary>The newest issued coupon code, or "".</summary>
    public string GetLastestIssedCode() => User_IssuedCodes.Count == 0 ? "" : User_IssuedCodes[0].Code;
}
