using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The server's clock, which the client's corrected clock follows.</summary>
public sealed class GetServerTime() : Protocol(ProtocolName.GetServerTime, needsLogin: false)
{
    public override JsonObject Handle(ProtocolCall call) => new() { [WebKey.ServerTime] = Sections.Date(call.Now) };
}
