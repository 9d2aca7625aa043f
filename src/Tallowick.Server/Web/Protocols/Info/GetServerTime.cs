using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The server's clock, which the client's corrected clock follows.</summary>
public sealed class GetServerTime() : Protocol("Info", "GetServerTime", needsLogin: false)
{
    public override JsonObject Handle(ProtocolCall call) => new() { ["ServerTime"] = Sections.Date(call.Now) };
}
