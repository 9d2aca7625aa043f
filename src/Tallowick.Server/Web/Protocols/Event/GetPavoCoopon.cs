using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store.Progress;

namespace Tallowick.Server.Web.Protocols.Event;

/// <summary>The partner ticket codes issued to the caller, oldest first.</summary>
public sealed class GetPavoCoopon() : Protocol(ProtocolName.GetPavoCoopon)
{
    public override JsonObject Handle(ProtocolCall call) =>
        new() { [WebSection.pavo_coopons] = Codes(new IssuedCodes(call.Db, call.Tx, call.UserId).All()) };

    public static JsonArray Codes(IEnumerable<string> all)
    {
        var codes = new JsonArray();
        foreach (var code in all)
            codes.Add(code);
        return codes;
    }

    /// <summary>The account's event goods: its tickets, one a code issued; no record while it has none.</summary>
    public static JsonObject EventCounts(int tickets) =>
        Sections.RecordSet(
            tickets > 0 ? [tickets] : Array.Empty<int>(),
            _ => IssuedCodes.Ticket,
            count => new JsonObject { [WebKey.ItIdx] = IssuedCodes.Ticket, [WebKey.ItNum] = count }
        );
}
