using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Shop;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Renews what a new day, week or month renews (missions, attendance, push rewards, the store's purchase limits
/// and advert counts) and sends the records again, so that a client left open across midnight catches up.
/// </summary>
public sealed class CheckDailyReset() : Protocol(ProtocolName.CheckDailyReset)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var account = call.Caller();
        ProgressState.Renew(call);
        var data = Sections.Holdings(account, call.CollectionOf(call.UserId));
        ShopSections.AddState(data, new ShopLedger(call.Db, call.Tx, call.UserId), call.Now);
        return ProgressState.AddTo(data, call);
    }
}
