using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>The caller's card shop: its refresh state and offers.</summary>
public sealed class ShopItemList() : Protocol("Shop", "ShopItemList")
{
    public override JsonObject Handle(ProtocolCall call)
    {
        call.Params.Bool("Reset");
        return new JsonObject
        {
            ["user_card_shops"] = new JsonObject { ["RsCnt"] = 0, ["RsDate"] = WireDateText.Unset },
            ["user_card_shop_items"] = new JsonObject(),
        };
    }
}
