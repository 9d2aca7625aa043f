using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Tables;

/// <summary>Tables given whole, for tests and until the shipped tables are wired in.</summary>
public sealed class FixedGameTables(IReadOnlyDictionary<int, string> rowsById) : IGameTables
{
    public static readonly FixedGameTables Empty = new(new Dictionary<int, string>());

    public JsonNode? Rows(int tableId, DateTime now) =>
        rowsById.TryGetValue(tableId, out var json) ? JsonNode.Parse(json) : null;
}
