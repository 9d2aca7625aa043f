using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Claims the connection reward of an hour window of the push-reward table, once: the lobby asks for it when
/// the player's clock is inside the window, and this server checks the window on its own clock. Each claimed
/// reward sets its bit in the push-reward goods, and the bits set on an earlier day count for nothing, so
/// that each window gives once a day. The reply carries the totals.
/// </summary>
public sealed class GetPushRwd() : Protocol(ProtocolName.GetPushRwd)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var index = call.Params.Int(WebKey.PushIdx);
        var account = call.Caller();
        var row = Row(call, index) ?? throw new ProtocolError(WebErrorKind.UndefinedValue, "no such push reward");
        var hour = call.Now.Hour;
        if (hour < UserLevels.Number(row, "SHour") || hour > UserLevels.Number(row, "EHour"))
            throw new ProtocolError(WebErrorKind.ImpossibleTimeToReceipt, "the push reward's hours are over");
        var collection = call.CollectionOf(call.UserId);
        ForgetEarlierDays(collection, call.Now);
        var received = collection.Good(ItemKind.PushReward);
        var bit = 1L << (index - 1);
        if ((received & bit) != 0)
            throw new ProtocolError(WebErrorKind.AlreadyBeenRecieved, "the push reward was received");
        Rewards.Give(
            collection,
            (ItemKind)UserLevels.Number(row, "RwdItTp"),
            UserLevels.Number(row, "RwdItIdx"),
            UserLevels.Number(row, "RwdItNum"),
            call.Now
        );
        collection.SetGood(ItemKind.PushReward, received | bit, call.Now);
        return Sections.Holdings(account, collection);
    }

    /// <summary>Clears the push rewards received on an earlier day than today.</summary>
    public static void ForgetEarlierDays(Collection collection, DateTime now)
    {
        foreach (var good in collection.Goods())
            if (good.Kind == ItemKind.PushReward && good.Count != 0 && good.Changed.Date < now.Date)
                collection.SetGood(ItemKind.PushReward, 0, now);
    }

    /// <summary>The table row of a push index from 1 to 63 (the bits of one goods count), or null.</summary>
    static JsonObject? Row(ProtocolCall call, int index)
    {
        if (index is < 1 or > 63)
            return null;
        foreach (var row in call.Site.Tables.NamedRows("push_rewards", call.Now))
            if (UserLevels.Number(row, "PushIdx") == index)
                return row;
        return null;
    }
}
