using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store.Progress;

namespace Tallowick.Server.Web.Protocols.Event;

/// <summary>The partner ticket codes issued to the caller, oldest first.</summary>
public sealed class GetPavoCoopon() : Protocol(ProtocolName.GetPavoCoopon)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var codes = new JsonArray();
        foreach (var code in new IssuedCodes(call.Db, call.Tx, call.UserId).All())
            codes.Add(code);
        return new JsonObject { [WebSection.pavo_coopons] = codes };
    }
}
