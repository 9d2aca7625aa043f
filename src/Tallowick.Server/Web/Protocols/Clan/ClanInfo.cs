using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>The caller's clan membership; until clans are built, nobody belongs to one.</summary>
public sealed class ClanInfo() : Protocol(ProtocolName.ClanInfo)
{
    const int NoClan = 0;

    public override JsonObject Handle(ProtocolCall call) =>
        new()
        {
            [WebSection.user_clans] = new JsonObject
            {
                [WebKey.ClanID] = NoClan,
                [WebKey.RwdIdx] = 0,
                [WebKey.JoinTmLm] = WireDateText.Unset,
            },
        };
}
