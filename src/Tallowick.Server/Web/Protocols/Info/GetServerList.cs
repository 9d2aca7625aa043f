using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The game, content and chat servers: this server's own ports, at the address the caller used.</summary>
public sealed class GetServerList() : Protocol("Info", "GetServerList")
{
    const int MaxCountryLength = 8;
    const int LocalServer = 1;
    const int Load = 0;

    /// <summary>Where downloaded shop, pass, quiz and notice pictures are asked for: this prefix, the name, ".png".</summary>
    public const string ContentPath = "/Content/";

    public override JsonObject Handle(ProtocolCall call)
    {
        call.Params.Text("CtrCd", MaxCountryLength);
        var site = call.Site;
        return new JsonObject
        {
            ["game_servers"] = new JsonArray(
                new JsonObject
                {
                    ["SubIdx"] = LocalServer,
                    ["ServerName"] = "Local",
                    ["PubIp"] = site.Host,
                    ["CnPort"] = site.GamePort,
                    ["ConPer"] = Load,
                }
            ),
            ["DefaultSvIdx"] = LocalServer,
            ["cdn_servers"] = new JsonObject { ["PubIp"] = site.WebAddress + ContentPath, ["CnPort"] = site.WebPort },
            ["chatting_servers"] = new JsonObject { ["PubIp"] = site.Host, ["CnPort"] = site.ChatPort },
        };
    }
}
