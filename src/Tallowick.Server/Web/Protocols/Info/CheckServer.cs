using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The server check: this server is open, and its web address is the one the caller used.</summary>
public sealed class CheckServer() : Protocol("", "", needsLogin: false)
{
    /// <summary>The check-server path the release client posts to.</summary>
    public const string ReleasePath = "/GetServerList_Tallowick.php";

    /// <summary>The check-server path the development client posts to.</summary>
    public const string DevelopmentPath = "/GetServerList_VK.php";

    const int ServerIndex = 1;
    const int Open = 0;

    public override JsonObject Handle(ProtocolCall call) =>
        new()
        {
            ["SvIdx"] = ServerIndex,
            ["SvStatus"] = Open,
            ["SvChkMsg"] = "",
            ["SvChkTm"] = WireDateText.Unset,
            ["WebSvIp"] = call.Site.WebAddress,
            ["ServerTime"] = Sections.Date(call.Now),
        };
}
