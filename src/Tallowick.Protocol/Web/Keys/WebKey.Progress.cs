/*
 * Supplies the field names for play progress as plain constants, with nothing that checks them at
 * run time. Two constants holding the same text would still compile, since only duplicate
 * identifiers are rejected, and their values would then collide in one record. Keeping each
 * identifier equal to its text turns such a clash into a compile error across the whole class.
 */
namespace Tallowick.Protocol.Web;

/// <summary>Keys of the web records and requests, each named like its text: adverts, the battle pass, the league tier, missions, quizzes, match rewards and matches.</summary>
public static partial class WebKey
{
    public const string AdTp = "AdTp";
    public const string ShowCnt = "ShowCnt";
    public const string BtlPsIdx = "BtlPsIdx";
    public const string BtlPsBuyIdx = "BtlPsBuyIdx";
    public const string BtlPsLv = "BtlPsLv";
    public const string BtlPsExp = "BtlPsExp";
    public const string BtlPsType = "BtlPsType";
    public const string UpLv = "UpLv";
    /// <summary>
    /// A separate field from RwdFlg below; swapping the two still compiles, because both are just
    /// strings.
    /// </summary>
    public const string RwdBitFlg = "RwdBitFlg";
    public const string RwdChkLv = "RwdChkLv";
    public const string Medal = "Medal";
    public const string LgIdx = "LgIdx";
    public const string NowLgTier = "NowLgTier";
    public const string BestMedal = "BestMedal";
    public const string LastWkMedal = "LastWkMedal";
    public const string UserRk = "UserRk";
    public const string RwdRkLg = "RwdRkLg";
    public const string MsnIdx = "MsnIdx";
    public const string MsnKnd = "MsnKnd";
    public const string MsnCnt = "MsnCnt";
    public const string RwdFlg = "RwdFlg";
    public const string MsnType = "MsnType";
    public const string QzTp = "QzTp";
    public const string QzIdx = "QzIdx";
    public const string QzTitle = "QzTitle";
    public const string QzInfo = "QzInfo";
    /// <summary>
    /// Four flat fields numbered 1 to 4, with the digit as the last character of the text.
    /// </summary>
    public const string QzIdxTxt1 = "QzIdxTxt1";
    public const string QzIdxTxt2 = "QzIdxTxt2";
    public const string QzIdxTxt3 = "QzIdxTxt3";
    public const string QzIdxTxt4 = "QzIdxTxt4";
    public const string BtIdx = "BtIdx";
    public const string EndKey = "EndKey";
    public const string WinFlg = "WinFlg";
    public const string PushIdx = "PushIdx";
}
