using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web.Model.Shop;

/// <summary>One offer of the card shop.</summary>
public sealed class User_ShopCardItem
{
    public ushort ShopIdx;
    public ITEMTYPE SellItTp;
    public uint SellItIdx;
    public byte ItRk;

    /// <summary>Discount in percent.</summary>
    public byte SalePer;
    public bool BuyFlag;
}
