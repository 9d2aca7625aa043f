/*
 * Tests a claim against the current week, the caller's count of rewarded steps and the clan's
 * progress, then raises the count and earns the reward. Progress is kept per clan, the count per
 * user, both by week number and mission kind. The reply is read after the count was raised, so it
 * shows the step as paid.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Item;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>
/// Pays a member the next step of one of this week's clan missions, once the clan's progress reached it.
/// Steps are paid in order, each once.
/// </summary>
public sealed class ClanMsnRwd() : Protocol(ProtocolName.ClanMsnRwd)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var kind = (int)call.Params.Integer(WebKey.MsnKnd, 0, byte.MaxValue);
        var step = (int)call.Params.Integer(WebKey.MsnSubIdx, 0, byte.MaxValue);
        var (clan, _) = ClanRules.Membership(call);
        var week = ClanWeek.Read(call.Site.Tables, call.Now);
        var index = week.IndexOf(call.Now);
        if (Array.IndexOf(ClanMissions.KindsOf(index, week.Kinds), kind) < 0)
            throw Refused("not a mission of this week");
        var missions = new ClanMissions(call.Db, call.Tx);
        var rewarded = missions.Rewarded(call.UserId, index, kind);
        var steps = week.StepsOf(kind);
        // The count of paid steps is also the index of the next one: after 2 paid steps, steps[2]
        // must carry the requested number. The bounds test comes first, so a finished mission is
        // refused, not indexed past its end.
        if (rewarded >= steps.Count || steps[rewarded].Step != step)
            throw Refused("that step is not the next one");
        var (_, target, rewardKind, rewardCount) = steps[rewarded];
        if (missions.Count(clan.ClanId, index, kind) < target)
            throw Refused("the clan has not reached that step");
        missions.SetRewarded(call.UserId, index, kind, rewarded + 1);
        var collection = call.CollectionOf(call.UserId);
        ItemRules.Earn(collection, (ItemKind)rewardKind, rewardCount, call.Now);
        var data = week.Reply(call, clan.ClanId);
        data[WebSection.user_goods] = Sections.Goods(collection.Goods());
        return data;
    }

    static ProtocolError Refused(string why) => new(WebErrorKind.ImpossibleReceiptClanReward, why);
}
