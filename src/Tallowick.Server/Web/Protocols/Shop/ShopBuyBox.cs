using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>
/// Opens a box: a sold box for its price, a free one for a watched advert of its kind (card boxes and, above
/// index 10, option boxes count apart). An account that holds the most cards of a kind gets no box.
/// </summary>
public sealed class ShopBuyBox() : Protocol(ProtocolName.ShopBuyBox)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var boxIdx = call.Params.Int(WebKey.BoxIdx);
        var tables = ShopTables.Read(call.Site.Tables, call.Now);
        if (!tables.Boxes.TryGetValue(boxIdx, out var box) || !box.Sold)
            throw new ProtocolError(WebErrorKind.UndefinedValue, "no such box");
        var collection = call.CollectionOf(call.UserId);
        if (ShopGoods.CardsFull(collection))
            throw new ProtocolError(WebErrorKind.InventoryIsFull, "too many cards for a box");
        var ledger = new ShopLedger(call.Db, call.Tx, call.UserId);
        if (box.IsFree)
            AdWatch.Count(
                ledger,
                tables,
                box.BoxIdx > BoxRow.FirstOptionBox ? AdWatch.FreeOptionBox : AdWatch.FreeBox,
                call.Now
            );
        else
            Item.ItemRules.Pay(collection, box.PayKind, box.Price, call.Now);
        var goods = new ShopGoods(collection, tables, call.Site.Dice, call.Now);
        goods.Open(box, bonus: true);
        var data = new JsonObject();
        ShopSections.AddGains(data, collection, goods);
        ShopSections.AddState(data, ledger, call.Now);
        return data;
    }
}
