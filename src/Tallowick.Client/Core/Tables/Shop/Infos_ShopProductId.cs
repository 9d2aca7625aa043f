using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>App markets.</summary>
public enum MarketKind
{
    GooglePlay = 1,
    AppStore = 2,
    OneStore = 3,
}

/// <summary>The market's product id of a store entry.</summary>
public sealed class Infos_ShopProductId
{
    public ushort ShopIdx;
    public MarketKind MktKnd;
    public string? ProductId;
}
