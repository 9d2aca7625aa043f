using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>An extra item that comes with a store entry.</summary>
public sealed class Infos_ShopBonusItem
{
    public ushort ShopIdx;
    public byte SubIdx;
    public ITEMTYPE SellItTp;
    public uint SellItIdx;
    public uint SellItNum;
    public DateTime ctime;
}
