/*
 * Sells the clan a timed buff: the caller pays gems, and the end time is stored with the clan.
 * Membership is enough, as no rank is tested. The kind selects the end time checked, the field
 * written and the board entry, so these choices must stay in step.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Item;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>A member buys the clan's gold (1) or experience (2) buff for every member, while it is not running.</summary>
public sealed class ClanSetBuf() : Protocol(ProtocolName.ClanSetBuf)
{
    public const int Gold = 1;
    public const int Experience = 2;

    public override JsonObject Handle(ProtocolCall call)
    {
        var kind = (int)call.Params.Integer(WebKey.BufType, Gold, Experience);
        var (clan, _) = ClanRules.Membership(call);
        var end = kind == Gold ? clan.GoldBuff : clan.ExpBuff;
        // Each buff has its own end time, so one can be bought while the other runs. An end equal
        // to now still counts as running.
        if (end >= call.Now)
            throw new ProtocolError(WebErrorKind.CannotBuy, "the buff is running");
        var collection = call.CollectionOf(call.UserId);
        ItemRules.Pay(
            collection,
            ItemKind.Gem,
            ClanRules.Constant(call, (int)ConstValue_TYPE.Const_ClanBuffPrice),
            call.Now
        );
        var minutes = ClanRules.Constant(call, (int)ConstValue_TYPE.Const_ClanBuffDurationTime);
        var store = new ClanStore(call.Db, call.Tx);
        store.Set(clan.ClanId, kind == Gold ? "gold_buff" : "exp_buff", Sections.Date(call.Now.AddMinutes(minutes)));
        store.Post(
            clan.ClanId,
            kind == Gold ? ClanRules.BoardGoldBuff : ClanRules.BoardExpBuff,
            call.UserId,
            "",
            call.Now
        );
        // Read again because the clan row in hand dates from before Set and holds the old end
        // time.
        var data = ClanRules.Whole(call, store.Find(clan.ClanId)!);
        data[WebSection.user_goods] = Sections.Goods(collection.Goods());
        return data;
    }
}
