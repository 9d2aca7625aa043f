using System.Globalization;
using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The game data tables the client asks for, each as positional rows under its id.</summary>
public sealed class GetReferenceDB2() : Protocol("Info", "GetReferenceDB2")
{
    const int MaxTableIds = 128;

    public override JsonObject Handle(ProtocolCall call)
    {
        var data = new JsonObject();
        foreach (var id in call.Params.IntList("DataIdxLst", MaxTableIds))
        {
            var key = id.ToString(CultureInfo.InvariantCulture);
            if (data.ContainsKey(key))
                continue;
            var rows = call.Site.Tables.Rows(id, call.Now);
            if (rows != null)
                data[key] = rows;
        }
        return data;
    }
}
