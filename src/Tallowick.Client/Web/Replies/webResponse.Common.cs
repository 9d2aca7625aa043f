/*
 * Routes the "Data" object of a reply to the readers that store its parts in the user.
 * Response_CommonProtocolProcess sets the shared Result, then runs the account, card, progress,
 * clan and shop groups, and at the end the coupon and book keys. Each group is a fixed series of
 * Set calls that pair a key with a reader and convert the node to the shape that reader takes. The
 * sequence comes from this code and not from the reply, which matters where two keys touch the
 * same record.
 */
using System.Text.Json.Nodes;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Transport;
using static Tallowick.Client.Web.Replies.JsonRead;

namespace Tallowick.Client.Web.Replies;

/// <summary>The common step: the same "Data" keys mean the same records, whatever was asked.</summary>
public static partial class webResponse
{
    /// <summary>Reads the fixed list of "Data" keys, in order, into the target user.</summary>
    public static void Response_CommonProtocolProcess(User _user, JsonObject dicInfo, netData sendedData)
    {
        // A reply without the key leaves both the user and Result as they were.
        if (!dicInfo.TryGetPropertyValue(JsonKey.DATA, out var dataNode))
            return;
        var data = Obj(dataNode);
        // Any key counts, even one that no reader below asks for; only an empty object gives
        // Noting. Result is static, so the next reply that has "Data" overwrites it.
        Result = data.Count > 0 ? WebResultType.Success : WebResultType.Noting;
        // The request is passed along because it carries the handler to which readers report
        // gained items.
        ReadAccountKeys(_user, data, sendedData);
        ReadCardKeys(_user, data, sendedData);
        ReadProgressKeys(_user, data, sendedData);
        ReadClanKeys(_user, data);
        ReadShopKeys(_user, data, sendedData);
        // The key only acts as a trigger: its value is ignored and the reader gets the whole reply
        // instead of the "Data" part.
        Set(data, JsonKey.PAVOCOOPON, _ => Public_IssudedCodeData(_user, dicInfo));
        Set(data, JsonKey.USER_BOOKS, v => Public_UserBooks(_user, Obj(v)));
    }

    /// <summary>
    /// The box log is an array, hence Arr, while the other readers here take an object. RltIdx is a
    /// plain number and is stored directly.
    /// </summary>
    static void ReadAccountKeys(User user, JsonObject data, netData request)
    {
        Set(data, JsonKey.BOXOPENLOG, v => Public_UserBoxOpenLogData(user, Arr(v)));
        Set(data, JsonKey.POSTLASTTIMES, v => Public_UserPostLastTimeData(user, Obj(v)));
        Set(data, JsonKey.RltIdx, v => user.RltIdx = U8(v));
        Set(data, JsonKey.USERS, v => Public_UsersData(user, Obj(v)));
        Set(data, JsonKey.USER_LOGINS, v => Public_UserLoginData(user, Obj(v)));
        Set(data, JsonKey.USER_GOODS, v => Public_UserGoodsData(user, Obj(v), request));
    }

    /// <summary>
    /// The first four readers receive the request because they report gains. The last three only
    /// store, so they do not need it.
    /// </summary>
    static void ReadCardKeys(User user, JsonObject data, netData request)
    {
        Set(data, JsonKey.USER_UNITS, v => Public_User_UnitData(user, Obj(v), request));
        Set(data, JsonKey.USER_WEAPONS, v => Public_User_WeaponsData(user, Obj(v), request));
        Set(data, JsonKey.USER_SKILLS, v => Public_userSkillData(user, Obj(v), request));
        Set(data, JsonKey.USER_OPTIONITEMS, v => Public_userOptionItemData(user, Obj(v), request));
        Set(data, JsonKey.USER_ITEMEXPS, v => Public_userOptionSlotExpData(user, Obj(v)));
        Set(data, JsonKey.USER_USEUNITS, v => Public_User_UseUnitData(user, Obj(v)));
        Set(data, JsonKey.USER_UNIT_USEINFOS, v => Public_User_Unit_UseInfosData(user, Obj(v)));
    }

    /// <summary>
    /// Only the tier reader is handed the request in this group; the others work on the user alone.
    /// </summary>
    static void ReadProgressKeys(User user, JsonObject data, netData request)
    {
        Set(data, JsonKey.USER_ADS, v => Public_User_AdsData(user, Obj(v)));
        Set(data, JsonKey.USER_ADGAMES, v => Public_User_ADGamesdata(user, Obj(v)));
        Set(data, JsonKey.USER_WORDS, v => Public_UserWordsData(user, Obj(v)));
        Set(data, JsonKey.USERS_TIMES, v => Public_UserTimeData(user, Obj(v)));
        Set(data, JsonKey.USERS_CHECKTIME, v => Public_User_CheckTimeData(user, Obj(v)));
        Set(data, JsonKey.USER_GAMES, v => Public_userGameData(user, Obj(v)));
        Set(data, JsonKey.USER_BATTLEPASS, v => Public_UsersBattlePassData(user, Obj(v)));
        Set(data, JsonKey.USER_TIERS, v => Public_UsersTierData(user, Obj(v), request));
        Set(data, JsonKey.USER_TIERREWARDS, v => Public_UsersTierRewardData(user, Obj(v)));
        Set(data, JsonKey.USER_DAILYMSN, v => Public_User_DailyMissionData(user, Obj(v)));
        Set(data, JsonKey.USER_WEEKMSN, v => Public_User_WeekMissionData(user, Obj(v)));
        Set(data, JsonKey.USER_ACHIEVEMENT, v => Public_User_AchievementData(user, Obj(v)));
    }

    /// <summary>
    /// The member list must come before the single member. The list edits the own record in place
    /// and the single member then replaces it; the other way round, the list would write over five
    /// fields of the newer record.
    /// </summary>
    static void ReadClanKeys(User user, JsonObject data)
    {
        // The node is passed as it is, because the rank is a bare number and Obj would not fit.
        Set(data, JsonKey.MYCLANRANK, v => Public_OwnClanRank(user, v));
        Set(data, JsonKey.USER_CLANS, v => Public_User_ClansData(user, Obj(v)));
        Set(data, JsonKey.CLANS, v => Public_Clan_ClansData(user, Obj(v)));
        Set(data, JsonKey.CLAN_MEMBERS, v => Public_Clan_ClansMemberData(user, Obj(v)));
        Set(data, JsonKey.CLAN_MEMBER, v => Public_Clan_UserClanMemberData(user, Obj(v)));
        Set(data, JsonKey.CLAN_BOARDS, v => Public_Clan_ClanBoardsData(user, Obj(v)));
    }

    /// <summary>
    /// The use-item and event readers at the end take the request as well; the rest need just the
    /// user and their own object.
    /// </summary>
    static void ReadShopKeys(User user, JsonObject data, netData request)
    {
        Set(data, JsonKey.USER_SHOPLIMIT, v => Public_ShopLimitData(user, Obj(v)));
        Set(data, JsonKey.USER_SHOPCARD, v => Public_ShopCardData(user, Obj(v)));
        Set(data, JsonKey.USER_SHOPCARDITEMS, v => Public_ShopCardItemsData(user, Obj(v)));
        Set(data, JsonKey.USER_FIRSTS, v => Public_ShopFirstData(user, Obj(v)));
        Set(data, JsonKey.USER_SHOPPOPUP, v => Public_ShopPopupData(user, Obj(v)));
        Set(data, JsonKey.USER_QUIZ, v => Public_QuizData(user, Obj(v)));
        Set(data, JsonKey.USER_GAMEREWARD, v => Public_GameRewardData(user, Obj(v)));
        Set(data, JsonKey.USER_USEITEM, v => Public_UseItemData(user, Obj(v), request));
        Set(data, JsonKey.USER_EVENTCNT, v => Public_UserEventData(user, Obj(v), request));
    }
}
