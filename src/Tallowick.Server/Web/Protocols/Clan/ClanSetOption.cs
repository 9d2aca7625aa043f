/*
 * Applies one setting per request, with KeyNm choosing the case and KeyVal holding the new value.
 * Each case checks value and rights before it pays and stores, so those refusals cost no gems.
 * Name, tag, mark and capacity have a price; introduction, notice and join rule are free. The
 * reply is built from the clan read again after the change, with the caller's remaining goods.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Item;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>
/// Changes one clan setting, named by "KeyNm". The master changes the texts, the mark and the join rule; any
/// member may buy one more member place. The server prices each change itself.
/// </summary>
public sealed class ClanSetOption() : Protocol(ProtocolName.ClanSetOption)
{
    /// <summary>Gems a new clan mark costs.</summary>
    public const int MarkPrice = 100;

    /// <summary>The only step the capacity grows by.</summary>
    const int CapacityStep = 1;

    public override JsonObject Handle(ProtocolCall call)
    {
        var key = call.Params.Text(WebKey.KeyNm, 32);
        var (clan, _) = ClanRules.Membership(call);
        var store = new ClanStore(call.Db, call.Tx);
        var collection = call.CollectionOf(call.UserId);
        switch (key)
        {
            // The one case that does not call Mastered: here the caller's level decides, not the
            // rank.
            case WebKey.PersonsCnt:
                GrowCapacity(call, store, clan, collection);
                break;
            case WebKey.ClanName:
                Rename(call, store, ClanRules.Mastered(call), collection);
                break;
            case WebKey.ClanTag:
                var tag = ClanRules.ShownText(Text(call), ClanRules.MinTagLength, ClanRules.MaxTagLength);
                // Called only for its refusal; the clan it returns is the one Membership already
                // gave.
                ClanRules.Mastered(call);
                Pay(call, collection, ClanRules.Constant(call, (int)ConstValue_TYPE.Const_ClanTagChangePrice));
                store.Set(clan.ClanId, "tag", tag);
                break;
            case WebKey.ClanMark:
                // The parameter's range is wider than the marks: 0 and 48 lie within it, but Mark
                // accepts only 1 to 47.
                var mark = ClanRules.Mark(call.Params.Integer(WebKey.KeyVal, 0, ushort.MaxValue));
                ClanRules.Mastered(call);
                Pay(call, collection, MarkPrice);
                store.Set(clan.ClanId, "mark", mark);
                break;
            case WebKey.ClanInfoTxt:
                // A minimum of 0 lets the master clear the text, as with the notice below.
                var intro = ClanRules.ShownText(Text(call), 0, ClanRules.MaxIntroLength);
                ClanRules.Mastered(call);
                store.Set(clan.ClanId, "intro", intro);
                break;
            case WebKey.ClanNoti:
                var notice = ClanRules.ShownText(Text(call), 0, ClanRules.MaxNoticeLength);
                ClanRules.Mastered(call);
                store.Set(clan.ClanId, "notice", notice);
                break;
            case WebKey.JoinRule:
                var rule = call.Params.Integer(WebKey.KeyVal, ClanRules.FreeJoin, ClanRules.MasterApproves);
                ClanRules.Mastered(call);
                store.Set(clan.ClanId, "join_rule", rule);
                break;
            default:
                throw new ProtocolError(WebErrorKind.SendDataError, "no such clan setting");
        }
        var data = ClanRules.Whole(call, store.Find(clan.ClanId)!);
        data[WebSection.user_goods] = Sections.Goods(collection.Goods());
        return data;
    }

    /// <summary>
    /// Read inside each case, because KeyVal is a text for some settings and a number for others.
    /// </summary>
    static string Text(ProtocolCall call) => call.Params.Text(WebKey.KeyVal, 512);

    static void Rename(ProtocolCall call, ClanStore store, ClanRow clan, Collection collection)
    {
        var name = ClanRules.ShownText(Text(call), ClanRules.MinNameLength, ClanRules.MaxNameLength);
        // A match with the clan's own id is let through, so a master may send the present name
        // again; the price is charged all the same.
        if (store.FindByName(name) is { } other && other.ClanId != clan.ClanId)
            throw new ProtocolError(WebErrorKind.AlreadyUseClanName, "a clan of that name exists");
        Pay(call, collection, ClanRules.Constant(call, (int)ConstValue_TYPE.Const_ChangeClanNamePrice));
        store.Set(clan.ClanId, "name", name);
    }

    /// <summary>One more member place, at a price that grows with the places: 10 up to 10, then ten a place more.</summary>
    static void GrowCapacity(ProtocolCall call, ClanStore store, ClanRow clan, Collection collection)
    {
        // The client's number is only checked; the growth below uses CapacityStep itself.
        if (call.Params.Integer(WebKey.KeyVal, CapacityStep, CapacityStep) != CapacityStep)
            throw new ProtocolError(WebErrorKind.SendDataError, "the capacity grows by one");
        var minLevel = ClanRules.Constant(call, (int)ConstValue_TYPE.Const_MinLvForBuyClanBuffAndClanPeople);
        if (collection.Good(ItemKind.Level) < minLevel)
            throw new ProtocolError(WebErrorKind.ClanAccessAuthorityIsLow, "the level is too low");
        // With 49 places next is 50, which is still allowed; with 50 it is 51 and refused.
        var next = clan.Capacity + CapacityStep;
        if (next > ClanRules.MaxCapacity)
            throw new ProtocolError(WebErrorKind.ClanAvailableMemberCountIsMax, "the clan holds no more places");
        Pay(call, collection, CapacityPrice(next));
        store.Set(clan.ClanId, "capacity", next);
    }

    /// <summary>
    /// Takes the capacity after the purchase, not before: 11 costs 10, 12 costs 20 and 50 costs
    /// 400.
    /// </summary>
    public static long CapacityPrice(int next) => next <= 10 ? 10 : next * 10L - 100;

    static void Pay(ProtocolCall call, Collection collection, long price) =>
        ItemRules.Pay(collection, ItemKind.Gem, price, call.Now);
}
