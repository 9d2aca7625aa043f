/*
 * Turns clan actions such as founding, joining, member handling, missions and promotion into
 * queued web requests. Each builder hands its protocol name and keys to Request, which creates an
 * envelope, appends the keys in the order given here and queues it; the outcome arrives through
 * delfunc. Builders that call Spend do so first, which overwrites the shared nowUseGoods, while
 * the others leave the earlier value standing. No clan request passes a gain callback.
 */
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Requests;

/// <summary>Builders of the clan requests.</summary>
public static partial class webRequest
{
    /// <summary>The clan buff kind that is sent as 2; every other kind is sent as 1.</summary>
    public const int ClanExpBuff = 0;
    const int ExpBuffOnWire = 2;
    const int OtherBuffOnWire = 1;

    public static void ClanMake(
        string _ClanName,
        string _ClanTag,
        int _JoinRule,
        int _ClanMark,
        string _ClanInfoTxt,
        Next_WebProcess? delfunc
    )
    {
        // Spend only records the currency and takes nothing off a balance. It does so when the
        // request is built, not when it is sent, so the next spending builder replaces the value.
        Spend(ITEMTYPE.GEM);
        Request(
            ProtocolName.ClanMake,
            delfunc,
            null,
            (WebKey.ClanName, _ClanName),
            (WebKey.ClanTag, _ClanTag),
            (WebKey.JoinRule, _JoinRule),
            (WebKey.ClanMark, _ClanMark),
            (WebKey.ClanInfoTxt, _ClanInfoTxt)
        );
    }

    /// <summary>
    /// ClanJoinCancle sends the same WebKey.ClanID; the two requests differ in the protocol name
    /// and in the Spend call here.
    /// </summary>
    public static void ClanJoin(uint _ClanID, Next_WebProcess? delfunc)
    {
        Spend(ITEMTYPE.GOLD);
        Request(ProtocolName.ClanJoin, delfunc, null, (WebKey.ClanID, _ClanID));
    }

    public static void ClanInfo(Next_WebProcess? delfunc) => Request(ProtocolName.ClanInfo, delfunc, null);

    /// <summary>
    /// Only kind 0 is told apart: 0 goes out as 2, while 1 and 7 both go out as 1. A further kind
    /// needs its own branch here before the server can distinguish it.
    /// </summary>
    public static void ClanSetBuf(int _BufType, Next_WebProcess? delfunc)
    {
        Spend(ITEMTYPE.GEM);
        Request(
            ProtocolName.ClanSetBuf,
            delfunc,
            null,
            (WebKey.BufType, _BufType == ClanExpBuff ? ExpBuffOnWire : OtherBuffOnWire)
        );
    }

    /// <summary>Changes one clan setting: its member text as "KeyNm", the value unchanged as "KeyVal".</summary>
    public static void ClanSetOption(ClanSetOpionKind SetOption, object _KeyVal, Next_WebProcess? delfunc) =>
        Request(
            ProtocolName.ClanSetOption,
            delfunc,
            null,
            (WebKey.KeyNm, SetOption.ToString()),
            (WebKey.KeyVal, _KeyVal)
        );

    public static void ClanSearch(string _ClanName, Next_WebProcess? delfunc) =>
        Request(ProtocolName.ClanSearch, delfunc, null, (WebKey.ClanName, _ClanName));

    /// <summary>
    /// The price travels with the new name, but the currency stays in nowUseGoods and is not part
    /// of the message.
    /// </summary>
    public static void ClanNameChange(int _Price, string _ClanName, Next_WebProcess? delfunc)
    {
        Spend(ITEMTYPE.GEM);
        Request(ProtocolName.ClanNameChange, delfunc, null, (WebKey.Price, _Price), (WebKey.ClanName, _ClanName));
    }

    public static void ClanList(Next_WebProcess? delfunc) => Request(ProtocolName.ClanList, delfunc, null);

    public static void ClanOut(uint _OutUserID, Next_WebProcess? delfunc) =>
        Request(ProtocolName.ClanOut, delfunc, null, (WebKey.OutUserID, _OutUserID));

    public static void ClanSetStep(byte _MemIdx, byte _CnRank, Next_WebProcess? delfunc) =>
        Request(ProtocolName.ClanSetStep, delfunc, null, (WebKey.MemIdx, _MemIdx), (WebKey.CnRank, _CnRank));

    public static void ClanInvite(uint _InviteUserID, Next_WebProcess? delfunc)
    {
        Spend(ITEMTYPE.GOLD);
        Request(ProtocolName.ClanInvite, delfunc, null, (WebKey.InviteUserID, _InviteUserID));
    }

    /// <summary>
    /// Accepting and refusing share one protocol: the flag is written as a bare true or false, so a
    /// refusal must be sent too.
    /// </summary>
    public static void ClanJoinAccept(uint _JoinUserID, bool _AcceptFlg, Next_WebProcess? delfunc) =>
        Request(
            ProtocolName.ClanJoinAccept,
            delfunc,
            null,
            (WebKey.JoinUserID, _JoinUserID),
            (WebKey.AcceptFlg, _AcceptFlg)
        );

    public static void ClanJoinUserList(Next_WebProcess? delfunc) =>
        Request(ProtocolName.ClanJoinUserList, delfunc, null);

    public static void ClanJoinClanList(Next_WebProcess? delfunc) =>
        Request(ProtocolName.ClanJoinClanList, delfunc, null);

    public static void ClanJoinCancle(uint _ClanID, Next_WebProcess? delfunc) =>
        Request(ProtocolName.ClanJoinCancle, delfunc, null, (WebKey.ClanID, _ClanID));

    public static void ClanMsnList(Next_WebProcess? delfunc) => Request(ProtocolName.ClanMsnList, delfunc, null);

    /// <summary>
    /// With no gain callback here, the caller learns of the claim through delfunc alone.
    /// </summary>
    public static void ClanMsnRwd(int _MsnKnd, int _MsnSubIdx, Next_WebProcess? delfunc) =>
        Request(ProtocolName.ClanMsnRwd, delfunc, null, (WebKey.MsnKnd, _MsnKnd), (WebKey.MsnSubIdx, _MsnSubIdx));

    /// <summary>
    /// Line breaks in the text are escaped by WebJson, so a text of several lines still travels as
    /// one JSON string.
    /// </summary>
    public static void ClanBodWrite(string _BodTxt, Next_WebProcess? delfunc) =>
        Request(ProtocolName.ClanBodWrite, delfunc, null, (WebKey.BodTxt, _BodTxt));

    /// <summary>Promotes the clan: 0 for a free promotion, else the promotion price constant.</summary>
    public static void ClanPromote(int _Price, Next_WebProcess? delfunc) =>
        Request(ProtocolName.ClanPromote, delfunc, null, (WebKey.Price, _Price));
}
