using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Renews what a new day or week renews (missions, attendance, push rewards) and sends the records again, so
/// that a client left open across midnight catches up.
/// </summary>
public sealed class CheckDailyReset() : Protocol(ProtocolName.CheckDailyReset)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var account =
            call.Accounts.Find(call.UserId) ?? throw new ProtocolError(WebErrorKind.NotExistUser, "no such user");
        ProgressState.Renew(call);
        return ProgressState.AddTo(Sections.Holdings(account, call.CollectionOf(call.UserId)), call);
    }
}
