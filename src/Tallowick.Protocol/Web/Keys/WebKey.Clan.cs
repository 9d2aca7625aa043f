/*
 * Names the fields of clan data as compile-time constants, which lets them stand where C# demands
 * a constant, such as attribute arguments and case labels. Each identifier equals its text, yet
 * the two are independent: renaming the identifier leaves the text on the wire as it was, while
 * editing the text changes which field is written or looked up.
 */
namespace Tallowick.Protocol.Web;

/// <summary>Keys of the web records and requests, each named like its text: clans, their members, boards, missions, join requests and settings.</summary>
public static partial class WebKey
{
    public const string ClanID = "ClanID";
    public const string ClanName = "ClanName";
    public const string ClanMark = "ClanMark";
    public const string ClanTag = "ClanTag";
    public const string ClanInfoTxt = "ClanInfoTxt";
    public const string ClanNoti = "ClanNoti";
    public const string MstUserID = "MstUserID";
    public const string MemberCnt = "MemberCnt";
    public const string PersonsCnt = "PersonsCnt";
    public const string JoinRule = "JoinRule";
    /// <summary>
    /// Numbering begins at 0 here, whereas SkIdx1 and ItOpRk1 begin at 1, so code that builds such
    /// a name from a counter must start at the right number.
    /// </summary>
    public const string CnPointSum0 = "CnPointSum0";
    public const string CnPointSum1 = "CnPointSum1";
    public const string ClanMedal = "ClanMedal";
    public const string GoldBufTm = "GoldBufTm";
    public const string ExpBufTm = "ExpBufTm";
    public const string PrmtTm = "PrmtTm";
    public const string RwdIdx = "RwdIdx";
    public const string JoinTmLm = "JoinTmLm";
    public const string MemIdx = "MemIdx";
    public const string CnRank = "CnRank";
    public const string JoinTime = "JoinTime";
    public const string UserLv = "UserLv";
    public const string BodIdx = "BodIdx";
    public const string BodKind = "BodKind";
    public const string BodTxt = "BodTxt";
    public const string WkIdx = "WkIdx";
    public const string BufType = "BufType";
    public const string KeyNm = "KeyNm";
    public const string KeyVal = "KeyVal";
    public const string OutUserID = "OutUserID";
    public const string InviteUserID = "InviteUserID";
    public const string JoinUserID = "JoinUserID";
    public const string AcceptFlg = "AcceptFlg";
    public const string MsnSubIdx = "MsnSubIdx";
    public const string Price = "Price";
}
