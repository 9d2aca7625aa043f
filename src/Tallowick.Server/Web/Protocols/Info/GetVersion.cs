using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The oldest client version this server accepts, and the store page.</summary>
public sealed class GetVersion() : Protocol(ProtocolName.GetVersion, needsLogin: false)
{
    /// <summary>The release client's version; the development client's is higher.</summary>
    public const int OldestClient = 10002;

    public override JsonObject Handle(ProtocolCall call) =>
        new()
        {
            [WebSection.market_versions] = new JsonObject
            {
                [WebKey.Ver] = OldestClient.ToString(CultureInfo.InvariantCulture),
                [WebKey.MktUrl] = "",
            },
        };
}
