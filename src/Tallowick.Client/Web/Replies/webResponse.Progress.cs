/*
 * Copies progress sections of a web reply into the User passed in. Single records, such as the
 * battle pass or tier, are written field by field into the object the user already holds. Lists of
 * records build a fresh object for each one and store it under the key read from it, so an entry
 * is replaced whole and entries the reply leaves out stay. Issued coupon codes are the exception:
 * that list is cleared and refilled. Medals, buff items and event goods also compare the old count
 * with the new one and report the difference through the request's gain callback before storing.
 */
using System.Text.Json.Nodes;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Transport;
using static Tallowick.Client.Web.Replies.JsonRead;

namespace Tallowick.Client.Web.Replies;

/// <summary>Readers of adverts, battle pass, league tier, missions, quizzes, rewards, buff and event items.</summary>
public static partial class webResponse
{
    public static void Public_User_AdsData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var ad = new User_Ad();
            Set(o, AdTp, v => ad.AdItemKnd = ByNumber<AdItemKind>(v));
            Set(o, ShowCnt, v => ad.ShowCnt = U8(v));
            Set(o, mtime, v => ad.mtime = Date(v));
            // The key comes from the record itself, so the store has to follow the Set calls. If
            // two records carry the same kind, the later one wins.
            _user.User_Ads[ad.AdItemKnd] = ad;
        }
    }

    public static void Public_User_ADGamesdata(User _user, JsonObject _data)
    {
        var prize = _user.User_AdGameInfo;
        // A plain cast accepts numbers that ITEMTYPE does not declare, so code that switches on
        // ItTp must cope with them.
        Set(_data, ItTp, v => prize.ItTp = (ITEMTYPE)I32(v));
        Set(_data, ItIdx, v => prize.ItIdx = U32(v));
        Set(_data, ItNum, v => prize.ItNum = U32(v));
    }

    public static void Public_UsersBattlePassData(User _user, JsonObject _data)
    {
        var pass = _user.User_BattlePass;
        Set(_data, BtlPsIdx, v => pass.BtlPsIdx = U16(v));
        Set(_data, BtlPsBuyIdx, v => pass.BtlPsBuyIdx = U16(v));
        Set(_data, BtlPsLv, v => pass.BtlPsLv = U16(v));
        Set(_data, BtlPsExp, v => pass.BtlPsExp = U32(v));
        Set(_data, RwdBitFlg, v => pass.RwdBitFlg = U64(v));
        Set(_data, RwdChkLv, v => pass.RwdChkLv = U16(v));
    }

    /// <summary>Stores the tier; a changed medal count is reported with its signed difference.</summary>
    public static void Public_UsersTierData(User _user, JsonObject _data, netData sendedData)
    {
        var tier = _user.User_TierInfo;
        Set(
            _data,
            Medal,
            v =>
            {
                var medal = U32(v);
                // Subtracting the uints wraps on a loss, and the unchecked cast turns that into a
                // negative number: 120 to 95 gives 4294967271, which becomes -25. An equal count
                // reports nothing.
                if (medal != tier.Medal)
                    sendedData.Del_gainItemProcess?.Invoke(
                        new GainItem(ITEMTYPE.MEDAL, unchecked((int)(medal - tier.Medal)))
                    );
                // Stored after the callback, which therefore still sees the old count in the tier,
                // and outside the if, so the medal is kept even when no callback is set.
                tier.Medal = medal;
            }
        );
        Set(_data, LgIdx, v => tier.LgIdx = U32(v));
        Set(_data, NowLgTier, v => tier.NowLgTier = U8(v));
        Set(_data, BestMedal, v => tier.BestMedal = U32(v));
        Set(_data, LastWkMedal, v => tier.LastWkMedal = U32(v));
    }

    public static void Public_UsersTierRewardData(User _user, JsonObject _data)
    {
        var reward = _user.User_TierRewardInfo;
        Set(_data, ViewFlg, v => reward.ViewFlag = U8(v));
        Set(_data, UserRk, v => reward.UserRk = U8(v));
        Set(_data, RwdRkLg, v => reward.RwdRkLg = U8(v));
    }

    public static void Public_User_DailyMissionData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var mission = ReadMission(o, new User_DailyMission());
            _user.User_DailyMissions[mission.MsnIdx] = mission;
        }
    }

    public static void Public_User_WeekMissionData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var mission = ReadMission(o, new User_WeekMission());
            _user.User_WeekMissions[mission.MsnIdx] = mission;
        }
    }

    /// <summary>
    /// Fills the fields daily and weekly missions share and returns the same instance. The generic
    /// type keeps the concrete class, so each caller can store the result in its own dictionary
    /// without a cast.
    /// </summary>
    static T ReadMission<T>(JsonObject o, T mission)
        where T : User_BaseMission
    {
        Set(o, MsnIdx, v => mission.MsnIdx = U8(v));
        Set(o, MsnKnd, v => mission.MsnKnd = U8(v));
        Set(o, MsnCnt, v => mission.MsnCnt = U32(v));
        Set(o, RwdFlg, v => mission.RwdFlg = U8(v));
        return mission;
    }

    /// <summary>
    /// Achievements are keyed by MsnKnd, not by MsnIdx as the daily and weekly missions are, so one
    /// entry exists for each kind.
    /// </summary>
    public static void Public_User_AchievementData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var achievement = new User_Achievement();
            Set(o, MsnKnd, v => achievement.MsnKnd = U8(v));
            Set(o, MsnCnt, v => achievement.MsnCnt = U32(v));
            Set(o, RwdBitFlg, v => achievement.RwdBitFlg = U8(v));
            _user.User_Achievements[achievement.MsnKnd] = achievement;
        }
    }

    public static void Public_QuizData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var quiz = new User_Quiz();
            Set(o, QzTp, v => quiz.QuizKnd = ByNumber<QuizKind>(v));
            Set(o, QzIdx, v => quiz.QzIdx = U8(v));
            _user.User_Quizs[quiz.QuizKnd] = quiz;
        }
    }

    public static void Public_GameRewardData(User _user, JsonObject _data)
    {
        var rewards = _user.User_GameRewardInfo;
        // The length of GameRwdItTp sets how many slots are read; GameRwdIdx and GameRwdNum must
        // be at least as long, or the write below runs out of range.
        for (var i = 0; i < rewards.GameRwdItTp.Length; i++)
        {
            // A for variable is shared by the lambdas of all its rounds, so each round copies it
            // to give its own lambdas a fixed index.
            var slot = i;
            // Wire keys count from 1 and array slots from 0: slot 0 reads the keys ending in 1,
            // slot 1 those ending in 2.
            var n = (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Set(_data, ItTp + n, v => rewards.GameRwdItTp[slot] = (ITEMTYPE)I32(v));
            Set(_data, ItIdx + n, v => rewards.GameRwdIdx[slot] = U32(v));
            Set(_data, ItNum + n, v => rewards.GameRwdNum[slot] = U32(v));
        }
    }

    /// <summary>Stores buff items, reporting each changed count before the store.</summary>
    public static void Public_UseItemData(User _user, JsonObject _data, netData sendedData)
    {
        foreach (var o in Records(_data))
        {
            var item = new User_UseItem();
            Set(o, ItIdx, v => item.ItemKnd = ByNumber<UseItemKind>(v));
            Set(o, ItNum, v => item.ItNum = U32(v));
            // An item the user does not hold yet counts as 0, so a first record with 5 reports +5
            // and one with 0 reports nothing.
            var old = _user.User_UseItems.GetValueOrDefault(item.ItemKnd)?.ItNum ?? 0;
            ReportCountChange(sendedData, ITEMTYPE.USEITEM, (int)item.ItemKnd, old, item.ItNum);
            _user.User_UseItems[item.ItemKnd] = item;
        }
    }

    /// <summary>Stores event goods, reporting each changed count before the store.</summary>
    public static void Public_UserEventData(User _user, JsonObject _data, netData sendedData)
    {
        foreach (var o in Records(_data))
        {
            var item = new User_EventInfo();
            Set(o, ItIdx, v => item.EventGoodKnd = ByNumber<EventGoodKind>(v));
            Set(o, ItNum, v => item.ItNum = U32(v));
            // Read before the store below, which replaces the entry and with it the old count. A
            // second record of the same kind is compared with the first one's count.
            var old = _user.User_EventInfos.GetValueOrDefault(item.EventGoodKnd)?.ItNum ?? 0;
            ReportCountChange(sendedData, ITEMTYPE.EVENTITEM, (int)item.EventGoodKnd, old, item.ItNum);
            _user.User_EventInfos[item.EventGoodKnd] = item;
        }
    }

    /// <summary>
    /// Passes the signed change to the request's callback, if there is one. From 3 to 1 the uint
    /// difference is 4294967294, which the unchecked cast turns into -2.
    /// </summary>
    static void ReportCountChange(netData request, ITEMTYPE kind, int index, uint old, uint now)
    {
        if (now != old)
            request.Del_gainItemProcess?.Invoke(new GainItem(kind, index, unchecked((int)(now - old))));
    }

    /// <summary>Refills the issued coupon codes, newest (the reply's last) first.</summary>
    public static void Public_IssudedCodeData(User _user, JsonObject _data)
    {
        // Expects the object that holds the DATA key, not its content. Without that key or the
        // coupon key the method leaves early and the codes already held stay.
        if (!_data.TryGetPropertyValue(JsonKey.DATA, out var data))
            return;
        if (!Obj(data).TryGetPropertyValue(JsonKey.PAVOCOOPON, out var codes))
            return;
        var list = Arr(codes);
        // Cleared once the new array has been read, so a failure there keeps the old list. An
        // empty array leaves the user with no codes.
        _user.User_IssuedCodes.Clear();
        // Walks backwards, so a reply of A, B, C is stored as C, B, A.
        for (var i = list.Count - 1; i >= 0; i--)
            _user.User_IssuedCodes.Add(new User_IssuedCode { Code = Text(list[i]) });
    }
}
