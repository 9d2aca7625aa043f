using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>Store tabs; a store entry's tab is its index divided by 100.</summary>
public enum ShopTitleKind
{
    BattlePass = 0,
    Package = 1,
    Gem = 2,
    Gold = 3,
    Ranking = 4,
    Card = 5,
    PopupStore = 6,
}

/// <summary>Period of a purchase limit.</summary>
public enum ShopPurLimitKind
{
    None = 0,
    Whole = 1,
    Daily = 2,
    Weekly = 3,
    Monthly = 4,
}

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
