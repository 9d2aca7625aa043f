using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Tables;

/// <summary>The game data tables as the client reads them: positional rows by table id.</summary>
public interface IGameTables
{
    /// <summary>Every table as of <paramref name="now"/>: table ids as text to rows (one flat row for single-row tables).</summary>
    JsonObject All(DateTime now);

    /// <summary>
    /// A table's rows with named columns as of <paramref name="now"/>, notes included and enumeration names as
    /// numbers, for the server's own rules; tables that hold no such rows give none.
    /// </summary>
    IReadOnlyList<JsonObject> NamedRows(string name, DateTime now) => [];
}
