using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Today's attendance reward, once a calendar day: the reward of the day the account has reached, and the
/// attendance days one further, stamped now. The day the popup marks as today's stays the one just taken.
/// </summary>
public sealed class GetAttendDayRwd() : Protocol(ProtocolName.GetAttendDayRwd)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var account = call.Caller();
        ProgressState.Renew(call);
        var collection = call.CollectionOf(call.UserId);
        var attendance = ProgressState.Attendance(collection);
        if (ProgressState.AttendedToday(attendance, call.Now))
            throw new ProtocolError(WebErrorKind.AlreadyBeenRecieved, "today was attended already");
        var day = (int)(attendance?.Count ?? 0);
        var row =
            Row(call, day) ?? throw new ProtocolError(WebErrorKind.ConfigDataError, "no attendance reward for the day");
        Rewards.Give(
            collection,
            (ItemKind)UserLevels.Number(row, "RwdItTp"),
            UserLevels.Number(row, "RwdItIdx"),
            UserLevels.Number(row, "RwdItNum"),
            call.Now
        );
        collection.SetGood(ItemKind.InitialAttendDay, day, call.Now);
        collection.SetGood(ItemKind.AttendDays, day + 1, call.Now);
        return ProgressState.AddTo(Sections.Holdings(account, collection), call);
    }

    static JsonObject? Row(ProtocolCall call, int day)
    {
        foreach (var row in call.Site.Tables.NamedRows("attend_rewards", call.Now))
            if (UserLevels.Number(row, "AtdDay") == day)
                return row;
        return null;
    }
}
