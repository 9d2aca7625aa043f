using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>Starts the missions of a new day or week; the reply re-sends every mission in its slot.</summary>
public sealed class MsnReset() : Protocol(ProtocolName.MsnReset)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        ProgressState.Renew(call);
        return ProgressState.AddTo([], call);
    }
}
