using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Tables;

/// <summary>The game data tables as the client reads them: positional rows by table id.</summary>
public interface IGameTables
{
    /// <summary>The rows of one table (table 26 is one flat row), or null when there is no such table.</summary>
    JsonNode? Rows(int tableId, DateTime now);
}
