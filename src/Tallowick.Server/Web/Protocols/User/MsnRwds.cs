using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Store.Progress;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Pays a mission's reward once: a daily or weekly mission in its slot that reached its target in the current
/// day or week, the all-done mission once every other mission of its span paid, or an achievement step that
/// the account's all-time count reached. The type comes one higher than the span (daily 1, weekly 2,
/// achievement 3); the index is the slot, or the achievement's step.
/// </summary>
public sealed class MsnRwds() : Protocol(ProtocolName.MsnRwds)
{
    const int Daily = 1;
    const int Weekly = 2;
    const int Achievement = 3;

    public override JsonObject Handle(ProtocolCall call)
    {
        var type = call.Params.Int(WebKey.MsnType);
        var index = call.Params.Int(WebKey.MsnIdx);
        var kind = call.Params.Int(WebKey.MsnKnd);
        var account = call.Caller();
        ProgressState.Renew(call);
        var collection = call.CollectionOf(call.UserId);
        var goal = type switch
        {
            Daily => Mission(call, collection, MissionPeriod.Daily, index, kind),
            Weekly => Mission(call, collection, MissionPeriod.Week, index, kind),
            Achievement => Step(call, collection, index, kind),
            _ => throw new ProtocolError(WebErrorKind.UndefinedValue, "no such mission type"),
        };
        Rewards.Give(collection, goal.RewardKind, goal.RewardIndex, goal.RewardCount, call.Now);
        return ProgressState.AddTo(Sections.Holdings(account, collection), call);
    }

    static MissionGoal Mission(ProtocolCall call, Collection collection, MissionPeriod period, int slot, int kind)
    {
        var book = collection.Missions;
        var mission =
            book.Missions(period, call.Now).Find(m => m.Slot == slot && m.Kind == kind)
            ?? throw new ProtocolError(WebErrorKind.NoExistQuest, "no such mission in that slot");
        var goal =
            MissionGoal.Read(call.Site.Tables, period, call.Now).Find(g => g.Kind == kind)
            ?? throw new ProtocolError(WebErrorKind.NoExistQuest, "the mission was withdrawn");
        if (mission.Rewarded)
            throw new ProtocolError(WebErrorKind.AlreadyBeenRecieved, "the mission paid already");
        if (mission.Count < Target(call, period, goal))
            throw new ProtocolError(WebErrorKind.NoCompleteQuest, "the mission is not done");
        book.MarkRewarded(period, slot);
        return goal;
    }

    /// <summary>The all-done mission asks for every other mission of its span, at most its table count.</summary>
    static long Target(ProtocolCall call, MissionPeriod period, MissionGoal goal)
    {
        if (goal.Kind != MissionBook.AllDoneKind(period))
            return goal.Target;
        var others = MissionGoal.Read(call.Site.Tables, period, call.Now).Count(g => g.Kind != goal.Kind);
        return Math.Min(goal.Target, others);
    }

    static MissionGoal Step(ProtocolCall call, Collection collection, int step, int kind)
    {
        var goal =
            MissionGoal
                .Read(call.Site.Tables, MissionGoal.AchievementTable, call.Now)
                .Find(g => g.Kind == kind && g.Step == step)
            ?? throw new ProtocolError(WebErrorKind.NoExistQuest, "no such achievement step");
        var book = collection.Missions;
        var bits = book.AchievementBits(kind);
        var bit = 1L << ((step - 1) % 63);
        if ((bits & bit) != 0)
            throw new ProtocolError(WebErrorKind.AlreadyBeenRecieved, "the step paid already");
        if (book.Lifetime(kind) < goal.Target)
            throw new ProtocolError(WebErrorKind.NoCompleteQuest, "the step is not reached");
        book.SetAchievementBits(kind, bits | bit);
        return goal;
    }
}
