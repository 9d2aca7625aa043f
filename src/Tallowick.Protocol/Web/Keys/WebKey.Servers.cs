namespace Tallowick.Protocol.Web;

/// <summary>Keys of the web records and requests, each named like its text: the server check, the server list, the region, the tables asked for and the image notices.</summary>
public static partial class WebKey
{
    public const string SvIdx = "SvIdx";
    public const string SvStatus = "SvStatus";
    public const string SvChkMsg = "SvChkMsg";
    public const string SvChkTm = "SvChkTm";
    public const string WebSvIp = "WebSvIp";
    public const string ServerTime = "ServerTime";
    public const string continent_code = "continent_code";
    public const string continent_name = "continent_name";
    public const string country_iso_code = "country_iso_code";
    public const string DefaultSvIdx = "DefaultSvIdx";
    public const string SubIdx = "SubIdx";
    public const string ServerName = "ServerName";
    public const string CnPort = "CnPort";
    public const string ConPer = "ConPer";
    public const string PubIp = "PubIp";
    public const string DataIdxLst = "DataIdxLst";
    public const string NotiIdx = "NotiIdx";
    public const string NotiSTime = "NotiSTime";
    public const string NotiETime = "NotiETime";
    public const string LinkURL = "LinkURL";
    public const string ImgName = "ImgName";

    /// <summary>A notice picture's version: it changes whenever the picture does, so a cached copy can be told stale.</summary>
    public const string ImgVer = "ImgVer";
}
