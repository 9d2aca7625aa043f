using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Ranking;

/// <summary>The weekly result has been shown: the lobby asks for it no more until the next week's end.</summary>
public sealed class SetLeagueViewFlg() : Protocol(ProtocolName.SetLeagueViewFlg)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var data = new JsonObject();
        LeagueWeek.Into(data, call);
        LeagueWeek.MarkSeen(call);
        data[WebSection.user_tier_rewards]![WebKey.ViewFlg] = 1;
        return data;
    }
}
