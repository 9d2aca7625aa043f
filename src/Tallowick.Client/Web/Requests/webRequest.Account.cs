/*
 * Turns calls from the game into web requests for the server check, sign-in, user data, post and
 * rewards. Most methods make one call to Request with the protocol, the completion callback, an
 * optional gain callback and the key and value pairs to send. Methods that must change the netData
 * first build it themselves and then hand it to Send. Look-ups of other users set IsLookup on it,
 * which the reply handling later reads to choose between the own user and the scratch user.
 */
using System.Globalization;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Requests;

/// <summary>Builders of the server, sign-in and user requests.</summary>
public static partial class webRequest
{
    public static void CheckServer(byte _MktIdx, int _ver, byte _LggCd, Next_WebProcess? delfunc)
    {
        // Uses the special server check form of netData instead of Envelope, so its fields are
        // added by hand. The version goes under WebKey.ver here, while SetMemberLogin uses
        // WebKey.Ver; the two keys are not interchangeable.
        var data = new netData(checkServerForm: true);
        data.set_SendData(WebKey.MktIdx, _MktIdx);
        data.set_SendData(WebKey.ver, _ver);
        data.set_SendData(WebKey.LggCd, _LggCd);
        Send(data, ProtocolName.CheckServer, delfunc);
    }

    public static void GetVersion(byte _MktIdx, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GetVersion, delfunc, null, (WebKey.MktIdx, _MktIdx));

    public static void GetServerTime(Next_WebProcess? delfunc) => Request(ProtocolName.GetServerTime, delfunc, null);

    /// <summary>
    /// Goes out as GetReferenceDB2, whose reply is handed to WebHost.ReadTables.
    /// </summary>
    public static void GetReferenceDB(List<int> _dataIdxLst, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GetReferenceDB2, delfunc, null, (WebKey.DataIdxLst, _dataIdxLst));

    public static void GetServerList(string _CtrCd, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GetServerList, delfunc, null, (WebKey.CtrCd, _CtrCd));

    /// <summary>
    /// The language is cast to int, so its number is sent and renumbering LanguageCode would change
    /// the request.
    /// </summary>
    public static void GetTextData(LanguageCode _LggCd, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GetTextData, delfunc, null, (WebKey.LggCd, (int)_LggCd));

    public static void GetImgNotices(LanguageCode _LggCd, string _CtrCd, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GetImgNotices, delfunc, null, (WebKey.LggCd, (int)_LggCd), (WebKey.CtrCd, _CtrCd));

    /// <summary>
    /// Has no protocol step of its own: the common step alone handles the reply and fills the own
    /// user.
    /// </summary>
    public static void SetMemberLogin(
        byte _PlfID,
        string _lgnKey,
        int _ver,
        byte _MktIdx,
        byte _LggCd,
        string _CtrCd,
        string _PNID,
        Next_WebProcess? delfunc
    ) =>
        Request(
            ProtocolName.SetMemberLogin,
            delfunc,
            null,
            (WebKey.PlfID, _PlfID),
            (WebKey.LgnKey, _lgnKey),
            (WebKey.Ver, _ver),
            (WebKey.MktIdx, _MktIdx),
            (WebKey.LggCd, _LggCd),
            (WebKey.CtrCd, _CtrCd),
            (WebKey.PNID, _PNID)
        );

    /// <summary>Registration; the nickname goes before the sign-in key.</summary>
    public static void SetMemeberJoin(
        byte _PlfID,
        string _lgnKey,
        string _nkNm,
        string _Email,
        Next_WebProcess? delfunc
    ) =>
        Request(
            ProtocolName.SetMemberJoin,
            delfunc,
            null,
            (WebKey.PlfID, _PlfID),
            (WebKey.NkNm, _nkNm),
            (WebKey.LgnKey, _lgnKey),
            (WebKey.Email, _Email)
        );

    /// <summary>
    /// Unlike login and registration, this protocol also runs the protocol step, which sets the
    /// result again to Success or Noting, depending on whether the reply's Data has any members.
    /// </summary>
    public static void SetMemeberChange(byte _PlfID, string _lgnKey, string _Email, Next_WebProcess? delfunc) =>
        Request(
            ProtocolName.SetMemberChange,
            delfunc,
            null,
            (WebKey.PlfID, _PlfID),
            (WebKey.LgnKey, _lgnKey),
            (WebKey.Email, _Email)
        );

    public static void GetConnectAdress(Next_WebProcess? delfunc) =>
        Request(ProtocolName.GetConnectAdress, delfunc, null);

    public static void SetChangeUsers(string _CtrCd, Next_WebProcess? delfunc) =>
        Request(ProtocolName.SetChangeUsers, delfunc, null, (WebKey.CtrCd, _CtrCd));

    /// <summary>The own id refreshes the own record; any other id is a look-up that fills the scratch user.</summary>
    public static void GetUserInfos(uint _ChkUserID, Next_WebProcess? delfunc)
    {
        // The && keeps the own id out of the look-up queue. With own id 7, asking for 7 gives
        // false and refreshes the own user; asking for 9 calls QueueLookup, whose answer becomes
        // the flag.
        var lookup = _ChkUserID != UserDataManager.instance.user.user_Users.UserID && QueueLookup(_ChkUserID);
        var data = Envelope((WebKey.ChkUserID, _ChkUserID));
        // Must be set before Send, because the reply handling reads it from this same object. For
        // a flagged request it takes one id off Que_OtherUserIDs, on an error reply too, so flag
        // and queue have to stay in step.
        data.IsLookup = lookup;
        Send(data, ProtocolName.GetUserInfos, delfunc);
    }

    public static void PostGetList(Next_WebProcess? delfunc) => Request(ProtocolName.PostGetList, delfunc, null);

    /// <summary>
    /// The gain callback is optional; without one the changed counts are still stored but not
    /// reported.
    /// </summary>
    public static void PostRecv(
        uint _PostIdx,
        uint _Month,
        bool _Accept,
        Next_WebProcess? delfunc,
        Del_GainItemProcess? gain = null
    ) =>
        Request(
            ProtocolName.PostRecv,
            delfunc,
            gain,
            (WebKey.PostIdx, _PostIdx),
            (WebKey.Month, _Month),
            (WebKey.Accept, _Accept)
        );

    public static void GetAttendDayRwd(Next_WebProcess? delfunc, Del_GainItemProcess? gain = null) =>
        Request(ProtocolName.GetAttendDayRwd, delfunc, gain);

    /// <summary>A search for somebody else (not the own name, clan or id) is a look-up that fills the scratch user.</summary>
    public static void SearchUserClan(SearchInfoUsingKind _SearchKind, string _SearchID, Next_WebProcess? delfunc)
    {
        // The ownership test comes first, so a search for the own name, clan or id queues nothing
        // and its reply fills the own user.
        var lookup = IsAboutSomebodyElse(_SearchKind, _SearchID) && QueueLookup(_SearchID);
        var data = Envelope((WebKey.SearchKnd, (int)_SearchKind), (WebKey.SearchID, _SearchID));
        data.IsLookup = lookup;
        Send(data, ProtocolName.SearchUserClan, delfunc);
    }

    /// <summary>
    /// Compares the search text with the own user's data. Names must match exactly, so a different
    /// letter case counts as somebody else, while ids are compared as numbers. None and unlisted
    /// kinds give false and are treated as the own user.
    /// </summary>
    static bool IsAboutSomebodyElse(SearchInfoUsingKind kind, string text)
    {
        var own = UserDataManager.instance.user;
        return kind switch
        {
            SearchInfoUsingKind.UserName => text != own.user_Users.NkNm,
            SearchInfoUsingKind.ClanName => text != own.clan_Clans.ClanName,
            SearchInfoUsingKind.ClanId => !IsNumber(text, own.clan_Clans.ClanID),
            SearchInfoUsingKind.UserId => !IsNumber(text, own.user_Users.UserID),
            _ => false,
        };
    }

    /// <summary>
    /// Accepts plain digits: "007" equals 7, while "+7", " 7", an empty text or a number above the
    /// uint range fails to parse and gives false, which the caller takes as somebody else's id.
    /// </summary>
    static bool IsNumber(string text, uint value) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n == value;

    public static void UserNameChange(string _NkNm, Next_WebProcess? delfunc)
    {
        // Runs before the request is made, so it does not depend on whether the server accepts the
        // new name.
        Spend(ITEMTYPE.GEM);
        Request(ProtocolName.UserNameChange, delfunc, null, (WebKey.NkNm, _NkNm));
    }

    public static void SetTutoBit(TutorialKind _BitIdx, Next_WebProcess? delfunc, Del_GainItemProcess? gain = null) =>
        Request(ProtocolName.SetTutoBit, delfunc, gain, (WebKey.BitIdx, (int)_BitIdx));

    /// <summary>Collects a mission reward; the type goes out one higher (daily 1, weekly 2, achievement 3).</summary>
    public static void MsnRwds(
        Model.Progress.MissionType _MsnType,
        int _MsnIdx,
        int _MsnKnd,
        Next_WebProcess? delfunc,
        Del_GainItemProcess? gain = null
    ) =>
        Request(
            ProtocolName.MsnRwds,
            delfunc,
            gain,
            (WebKey.MsnType, (int)_MsnType + 1),
            (WebKey.MsnIdx, _MsnIdx),
            (WebKey.MsnKnd, _MsnKnd)
        );

    public static void MsnReset(Next_WebProcess? delfunc) => Request(ProtocolName.MsnReset, delfunc, null);

    /// <summary>
    /// The quiz kind goes out with its own number, without the shift by one that MsnRwds applies to
    /// its mission type.
    /// </summary>
    public static void QuizRwds(Model.Progress.QuizKind _QzTp, int _QzIdx, Next_WebProcess? delfunc) =>
        Request(ProtocolName.QuizRwds, delfunc, null, (WebKey.QzTp, (int)_QzTp), (WebKey.QzIdx, _QzIdx));

    public static void SetIconIdx(int _IconIdx, Next_WebProcess? delfunc) =>
        Request(ProtocolName.SetIconIdx, delfunc, null, (WebKey.IconIdx, _IconIdx));

    /// <summary>Uploads the own profile picture beside the icon number.</summary>
    public static void SetIconIdx(int _IconIdx, byte[] _bytes, Next_WebProcess? delfunc)
    {
        var data = Envelope((WebKey.IconIdx, _IconIdx));
        // The picture is attached separately from the key and value pairs, which is why this
        // overload builds the envelope itself instead of calling Request. It has to be attached
        // before Send and shares its protocol with the overload that sends the number alone.
        data.set_SendFileBytesData(netData.FileBytesKey, _bytes);
        Send(data, ProtocolName.SetIconIdx, delfunc);
    }

    /// <summary>
    /// Sent as CheckDailyReset; look for that protocol name when tracing the reply.
    /// </summary>
    public static void CheckUserDateSequnceReset(Next_WebProcess? delfunc) =>
        Request(ProtocolName.CheckDailyReset, delfunc, null);

    public static void UserLvRwd(Next_WebProcess? delfunc, Del_GainItemProcess? gain = null) =>
        Request(ProtocolName.UserLvRwd, delfunc, gain);

    public static void GetPushRwd(byte _PushIdx, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GetPushRwd, delfunc, null, (WebKey.PushIdx, _PushIdx));

    /// <summary>
    /// Takes no gain callback, so item changes in this reply are stored without being reported to
    /// the caller.
    /// </summary>
    public static void GetCooponReward(string _CpNum, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GetCooponReward, delfunc, null, (WebKey.CpNum, _CpNum));

    public static void SetGameViewFlg(Next_WebProcess? delfunc) => Request(ProtocolName.SetGameViewFlg, delfunc, null);

    /// <summary>
    /// One of the protocols with a handler of its own, which runs after the common step;
    /// SetGameViewFlg above relies on the common step alone.
    /// </summary>
    public static void GetSweeterURL(Next_WebProcess? delfunc) => Request(ProtocolName.GetSweeterURL, delfunc, null);
}
