namespace Tallowick.Protocol.Web;

/// <summary>Keys of the web records and requests, each named like its text: the store's per-user state and its purchases.</summary>
public static partial class WebKey
{
    public const string ShopIdx = "ShopIdx";
    public const string LimitCnt = "LimitCnt";
    public const string RsCnt = "RsCnt";
    public const string RsDate = "RsDate";
    public const string SellItIdx = "SellItIdx";
    public const string SellItTp = "SellItTp";
    public const string SalePer = "SalePer";
    public const string BuyFlg = "BuyFlg";
    public const string ShopTp = "ShopTp";
    public const string SpBitFlg = "SpBitFlg";
    public const string OpTm = "OpTm";
    public const string Reset = "Reset";
    public const string BoxIdx = "BoxIdx";
    public const string DecoIdx = "DecoIdx";
}
