namespace Tallowick.Protocol.Web;

/// <summary>Keys of the web records and requests, each named like its text: mail, friends and the ranking.</summary>
public static partial class WebKey
{
    public const string PostIdx = "PostIdx";
    public const string SndUserID = "SndUserID";
    public const string SndClanID = "SndClanID";
    public const string SndNkNm = "SndNkNm";
    public const string GetFlg = "GetFlg";
    public const string PstPasIdx = "PstPasIdx";
    public const string PostTxt = "PostTxt";
    public const string ExpiryDay = "ExpiryDay";
    public const string Month = "Month";
    public const string Accept = "Accept";
    public const string FrUserID = "FrUserID";
    public const string FrToken = "FrToken";
    public const string RankKnd = "RankKnd";
}
