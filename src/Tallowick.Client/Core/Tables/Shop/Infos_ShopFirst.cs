using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>The bonus of a store entry's first purchase.</summary>
public sealed class Infos_ShopFirst
{
    public ushort ShopIdx;
    public ITEMTYPE RwdItTp;
    public uint RwdItIdx;
    public ushort RwdItNum;
}
