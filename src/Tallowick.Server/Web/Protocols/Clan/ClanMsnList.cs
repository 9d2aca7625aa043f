using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>The clan's missions of this week, their shared progress and the caller's rewarded steps.</summary>
public sealed class ClanMsnList() : Protocol(ProtocolName.ClanMsnList)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var (clan, _) = ClanRules.Membership(call);
        return ClanWeek.Read(call.Site.Tables, call.Now).Reply(call, clan.ClanId);
    }
}
