using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>A shop price by item rank, for the card shop (shop kind 1) or the option item shop.</summary>
public sealed class Infos_ShopCardRankPer
{
    public byte ItRk;
    public ITEMTYPE BuyItTp;
    public uint BuyItNum;
    public byte ItSpKnd;
}
