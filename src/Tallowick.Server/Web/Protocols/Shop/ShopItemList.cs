using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>The caller's card shop: its refresh state and offers.</summary>
public sealed class ShopItemList() : Protocol(ProtocolName.ShopItemList)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        call.Params.Bool(WebKey.Reset);
        return new JsonObject
        {
            [WebSection.user_card_shops] = new JsonObject { [WebKey.RsCnt] = 0, [WebKey.RsDate] = WireDateText.Unset },
            [WebSection.user_card_shop_items] = new JsonObject(),
        };
    }
}
