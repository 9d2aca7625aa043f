/*
 * Holds the constant strings that name fields in web records and requests, so code that writes a
 * field and code that reads it can share one spelling. There is no logic or state here. The
 * compiler copies each constant into the code that uses it, so after a text changes, every
 * assembly that refers to it must be rebuilt or it keeps the old text.
 */
namespace Tallowick.Protocol.Web;

/// <summary>Keys of the web records and requests, each named like its text: the signed-in user, sign-in requests, goods and the user's own small records.</summary>
public static partial class WebKey
{
    public const string UserID = "UserID";
    public const string LgnToken = "LgnToken";
    public const string NkNm = "NkNm";
    public const string CtrCd = "CtrCd";
    public const string IconIdx = "IconIdx";
    public const string LggCd = "LggCd";
    public const string ClanPush = "ClanPush";
    public const string PlfID = "PlfID";
    public const string LgnKey = "LgnKey";
    public const string Email = "Email";
    /// <summary>
    /// Differs from the next key only in the case of its first letter; C# and an ordinal comparison
    /// keep the two apart, but a case-insensitive lookup would merge them.
    /// </summary>
    public const string Ver = "Ver";
    public const string ver = "ver";
    public const string MktIdx = "MktIdx";
    public const string MktUrl = "MktUrl";
    public const string PNID = "PNID";
    public const string ChkUserID = "ChkUserID";
    public const string ItTp = "ItTp";
    public const string ItIdx = "ItIdx";
    public const string ItNum = "ItNum";
    public const string mtime = "mtime";
    public const string ctime = "ctime";
    public const string WrdKind = "WrdKind";
    public const string Words = "Words";
    public const string TmIdx = "TmIdx";
    public const string TmSubIdx = "TmSubIdx";
    public const string Stime = "Stime";
    public const string Etime = "Etime";
    public const string ChkTmIdx = "ChkTmIdx";
    public const string ChkTime = "ChkTime";
    public const string PlayCnt = "PlayCnt";
    public const string ViewFlg = "ViewFlg";
    public const string BoxRwd = "BoxRwd";
    public const string BitIdx = "BitIdx";
    public const string SearchKnd = "SearchKnd";
    public const string SearchID = "SearchID";
    public const string CpNum = "CpNum";
    public const string Url = "Url";
}
