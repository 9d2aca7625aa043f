using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Claims the rewards of every level reached since the last claim: gems and gold into the goods, cards into
/// the collection; the claimed level then equals the level. The reply carries the totals, from which the
/// client works out what was gained.
/// </summary>
public sealed class UserLvRwd() : Protocol(ProtocolName.UserLvRwd)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var account = call.Caller();
        var collection = call.CollectionOf(call.UserId);
        var level = (int)collection.Good(ItemKind.Level);
        var claimed = (int)collection.Good(ItemKind.LevelReward);
        var levels = UserLevels.Read(call.Site.Tables, call.Now);
        foreach (var reached in levels.Between(claimed, level))
            Rewards.Give(collection, reached.RewardKind, reached.RewardIndex, reached.RewardCount, call.Now);
        collection.SetGood(ItemKind.LevelReward, Math.Max(level, claimed), call.Now);
        return Sections.Holdings(account, collection);
    }
}
