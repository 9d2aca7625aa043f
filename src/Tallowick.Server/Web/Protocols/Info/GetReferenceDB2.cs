/*
 * Answers with the requested tables as they stand at the call's time, keyed by id, leaving out ids
 * that have no table.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The game data tables the client asks for, each as positional rows under its id.</summary>
public sealed class GetReferenceDB2() : Protocol(ProtocolName.GetReferenceDB2)
{
    const int MaxTableIds = 128;

    public override JsonObject Handle(ProtocolCall call)
    {
        var asked = call.Params.IntList(WebKey.DataIdxLst, MaxTableIds);
        var all = call.Site.Tables.All(call.Now);
        var data = new JsonObject();
        foreach (var id in asked)
        {
            var key = id.ToString(CultureInfo.InvariantCulture);
            // A repeated id is copied once. The clone is needed because a JsonNode can have only
            // one parent.
            if (!data.ContainsKey(key) && all[key] is { } rows)
                data[key] = rows.DeepClone();
        }
        return data;
    }
}
