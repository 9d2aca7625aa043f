using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>The sale window of a store entry.</summary>
public sealed class Infos_ShopItemTime
{
    public ushort ShopIdx;
    public DateTime BuyStartTm;
    public DateTime BuyEndTm;
    public DateTime ctime;
}
