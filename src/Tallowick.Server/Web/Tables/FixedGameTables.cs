using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Tables;

/// <summary>Tables given whole as reply JSON, for tests that need rows of their own.</summary>
public sealed class FixedGameTables(string dataJson) : IGameTables
{
    public JsonObject All(DateTime now) => JsonNode.Parse(dataJson)!.AsObject();
}
