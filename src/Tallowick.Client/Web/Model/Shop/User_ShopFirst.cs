namespace Tallowick.Client.Web.Model.Shop;

/// <summary>Offers of one store tab already bought once, as a bit set numbered from 1.</summary>
public sealed class User_ShopFirst
{
    public ShopTitleKind ShopKnd;
    public uint SpBitFlg;
}
