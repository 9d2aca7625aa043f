using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>The weekly rotation slot (1 to 4) in which a store entry is offered.</summary>
public sealed class Infos_ShopWeek
{
    public ushort ShopIdx;
    public byte WkVal;
    public byte WkMax;
}
