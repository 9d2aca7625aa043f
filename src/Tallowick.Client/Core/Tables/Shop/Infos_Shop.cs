using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>A store entry: what it sells, its price, limits and tab (the index divided by 100).</summary>
public sealed class Infos_Shop
{
    public ushort ShopIdx;
    public byte SellItTp;
    public uint SellItIdx;
    public uint SellItNum;
    public byte AdDelFlg;
    public byte BuyItTp;
    public uint BuyOriItNum;
    public uint BuyItNum;
    public string? OriginPrice;
    public byte SortIdx;
    public byte OpenFlg;
    public byte PurLimit;
    public ShopPurLimitKind PurLimitKnd;
    public byte WorthTp;
    public byte TitleIdx;
    public DateTime mtime;
    public DateTime ctime;
}
