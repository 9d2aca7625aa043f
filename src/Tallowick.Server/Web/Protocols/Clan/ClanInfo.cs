using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>The caller's clan membership; until clans are built, nobody belongs to one.</summary>
public sealed class ClanInfo() : Protocol("Clan", "ClanInfo")
{
    const int NoClan = 0;

    public override JsonObject Handle(ProtocolCall call) =>
        new()
        {
            ["user_clans"] = new JsonObject
            {
                ["ClanID"] = NoClan,
                ["RwdIdx"] = 0,
                ["JoinTmLm"] = WireDateText.Unset,
            },
        };
}
