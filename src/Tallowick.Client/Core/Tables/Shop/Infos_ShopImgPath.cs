using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>A picture of a store entry on the content server, by image kind (2 is the lobby's main banner).</summary>
public sealed class Infos_ShopImgPath
{
    public byte ShopImgPathKnd;
    public ushort ShopIdx;
    public string? ImagePath;
}
