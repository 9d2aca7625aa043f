/*
 * Checks the request's texts and numbers first, then the caller's membership and the name, and
 * only then charges gems and writes. Those refusals throw before Pay, so a rejected request costs
 * no gems. The reply is built from the clan read back by its new id, with the caller's goods as
 * they stand after the payment.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Item;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>Founds a clan with the caller as its master, for the founding price in gems.</summary>
public sealed class ClanMake() : Protocol(ProtocolName.ClanMake)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var name = ClanRules.ShownText(
            call.Params.Text(WebKey.ClanName, 64),
            ClanRules.MinNameLength,
            ClanRules.MaxNameLength
        );
        var tag = ClanRules.ShownText(
            call.Params.Text(WebKey.ClanTag, 64),
            ClanRules.MinTagLength,
            ClanRules.MaxTagLength
        );
        // The minimum of 1 makes an introduction compulsory at founding, though ClanSetOption
        // later accepts an empty one.
        var intro = ClanRules.ShownText(call.Params.Text(WebKey.ClanInfoTxt, 256), 1, ClanRules.MaxIntroLength);
        var rule = (int)call.Params.Integer(WebKey.JoinRule, ClanRules.FreeJoin, ClanRules.MasterApproves);
        var mark = ClanRules.Mark(call.Params.Integer(WebKey.ClanMark, 0, ushort.MaxValue));
        var store = new ClanStore(call.Db, call.Tx);
        if (store.ClanOf(call.UserId) is not null)
            throw new ProtocolError(WebErrorKind.AlreadyJoinedClanUser, "the caller already belongs to a clan");
        // The name is already trimmed here, so spaces around a taken name do not make it pass as
        // new.
        if (store.FindByName(name) is not null)
            throw new ProtocolError(WebErrorKind.AlreadyUseClanName, "a clan of that name exists");
        var collection = call.CollectionOf(call.UserId);
        ItemRules.Pay(
            collection,
            ItemKind.Gem,
            ClanRules.Constant(call, (int)ConstValue_TYPE.Const_CreateClanPrice),
            call.Now
        );
        var clanId = store.Create(name, tag, mark, call.UserId, intro, ClanRules.StartCapacity, rule, call.Now);
        // ClanRules.Mastered wants both this rank and the caller's id as the clan's master, so the
        // two writes belong together.
        store.AddMember(clanId, call.UserId, ClanRules.MasterRank, call.Now);
        store.Post(clanId, ClanRules.BoardJoined, call.UserId, "", call.Now);
        var data = ClanRules.Whole(call, store.Find(clanId)!);
        data[WebSection.user_goods] = Sections.Goods(collection.Goods());
        return data;
    }
}
