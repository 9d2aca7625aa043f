using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The game, content and chat servers: this server's own ports, at the address the caller used.</summary>
public sealed class GetServerList() : Protocol(ProtocolName.GetServerList)
{
    const int MaxCountryLength = 8;
    const int LocalServer = 1;
    const int Load = 0;

    /// <summary>Where downloaded shop, pass, quiz and notice pictures are asked for: this prefix, the name, ".png".</summary>
    public const string ContentPath = "/Content/";

    public override JsonObject Handle(ProtocolCall call)
    {
        call.Params.Text(WebKey.CtrCd, MaxCountryLength);
        var site = call.Site;
        return new JsonObject
        {
            [WebSection.game_servers] = new JsonArray(
                new JsonObject
                {
                    [WebKey.SubIdx] = LocalServer,
                    [WebKey.ServerName] = "Local",
                    [WebKey.PubIp] = site.Host,
                    [WebKey.CnPort] = site.GamePort,
                    [WebKey.ConPer] = Load,
                }
            ),
            [WebKey.DefaultSvIdx] = LocalServer,
            [WebSection.cdn_servers] = new JsonObject
            {
                [WebKey.PubIp] = site.WebAddress + ContentPath,
                [WebKey.CnPort] = site.WebPort,
            },
            [WebSection.chatting_servers] = new JsonObject
            {
                [WebKey.PubIp] = site.Host,
                [WebKey.CnPort] = site.ChatPort,
            },
        };
    }
}
