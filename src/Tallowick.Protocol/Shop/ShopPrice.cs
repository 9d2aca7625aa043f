namespace Tallowick.Protocol.Shop;

/// <summary>
/// How the store's prices are worked out, the same on both ends: what a tile shows is what the server charges.
/// </summary>
public static class ShopPrice
{
    const int Whole = 100;

    /// <summary>
    /// The price before a sale, from the price and the sale figure (a percentage of the price): multiplied
    /// before it is divided, so that 50 gives half the price, not nothing.
    /// </summary>
    public static long BeforeSale(long price, long percent) => price * percent / Whole;

    /// <summary>
    /// A card-shop offer's price with its sale taken off, in whole coins rounded down: a free offer (100 off or
    /// more) costs nothing.
    /// </summary>
    public static long AfterSale(long price, int salePercent) =>
        salePercent >= Whole ? 0 : price * (Whole - Math.Max(0, salePercent)) / Whole;

    /// <summary>A paid card-shop refresh: 10 gems, and 10 more for each refresh already bought today.</summary>
    public static long CardShopRefresh(int refreshes) => refreshes * 10L + 10;
}
