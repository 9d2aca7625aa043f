using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Item;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>
/// The master puts the clan at the top of the clan list: free once a calendar day, at the promotion price
/// again on the same day. The price the client sends is not believed.
/// </summary>
public sealed class ClanPromote() : Protocol(ProtocolName.ClanPromote)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        call.Params.Integer(WebKey.Price, 0, int.MaxValue);
        var clan = ClanRules.Mastered(call);
        var collection = call.CollectionOf(call.UserId);
        var price = PriceOf(
            clan.Promoted,
            call.Now,
            ClanRules.Constant(call, (int)ConstValue_TYPE.Const_ClanPromotePrice)
        );
        ItemRules.Pay(collection, ItemKind.Gem, price, call.Now);
        var store = new ClanStore(call.Db, call.Tx);
        store.Set(clan.ClanId, "promoted", Sections.Date(call.Now));
        var data = ClanRules.Whole(call, store.Find(clan.ClanId)!);
        data[WebSection.user_goods] = Sections.Goods(collection.Goods());
        return data;
    }

    /// <summary>Free when the last promotion was on another date (not only another day of the month).</summary>
    public static long PriceOf(DateTime lastPromoted, DateTime now, long price) =>
        lastPromoted.Date == now.Date ? price : 0;
}
