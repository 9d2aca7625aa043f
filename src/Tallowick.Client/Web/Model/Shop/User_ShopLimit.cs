namespace Tallowick.Client.Web.Model.Shop;

/// <summary>Purchases of one limited offer in its current period.</summary>
public sealed class User_ShopLimit
{
    public ushort ShopIdx;
    public byte PurchaseCnt;

    /// <summary>The time the server keeps for the limit period.</summary>
    public DateTime mtime;
}
