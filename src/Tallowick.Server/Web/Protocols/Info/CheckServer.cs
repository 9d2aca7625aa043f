using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The server check: this server is open, and its web address is the one the caller used.</summary>
public sealed class CheckServer() : Protocol(ProtocolName.CheckServer, needsLogin: false)
{
    /// <summary>The check-server path the release client posts to.</summary>
    public const string ReleasePath = WebPath.ReleaseCheckServer;

    /// <summary>The check-server path the development client posts to.</summary>
    public const string DevelopmentPath = WebPath.DevelopmentCheckServer;

    const int ServerIndex = 1;
    const int Open = 0;

    public override JsonObject Handle(ProtocolCall call) =>
        new()
        {
            [WebKey.SvIdx] = ServerIndex,
            [WebKey.SvStatus] = Open,
            [WebKey.SvChkMsg] = "",
            [WebKey.SvChkTm] = WireDateText.Unset,
            [WebKey.WebSvIp] = call.Site.WebAddress,
            [WebKey.ServerTime] = Sections.Date(call.Now),
        };
}
