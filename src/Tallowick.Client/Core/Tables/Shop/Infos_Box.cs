using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>A card box: price, gold range, card count and the chance of each rank in hundredths of a percent.</summary>
public sealed class Infos_Box
{
    public const int Ranks = 5;

    public byte BoxIdx;
    public string? BoxName;
    public byte CardCnt;
    public byte BnsBoxIdx;
    public ITEMTYPE SellItTp;
    public uint SellItNum;
    public ushort GetMinGold;
    public ushort GetMaxGold;
    public ushort[] RankPersants = new ushort[Ranks];
}
