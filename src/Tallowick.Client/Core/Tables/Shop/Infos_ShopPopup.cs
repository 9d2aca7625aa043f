using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>A store-offer popup: user levels from MinLv up to but not including MaxLv, shown with a chance out of 10000.</summary>
public sealed class Infos_ShopPopup
{
    public ushort ShopIdx;
    public byte MinLv;
    public byte MaxLv;
    public ushort RandPer;
}
