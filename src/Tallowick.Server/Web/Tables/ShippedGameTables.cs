using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;

namespace Tallowick.Server.Web.Tables;

/// <summary>The tables shipped in the content folder, with seasons and events worked out from the date asked for.</summary>
public sealed class ShippedGameTables(TableContent content) : IGameTables
{
    /// <summary>Where the content folder's tables lie beside the binaries.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "tables");

    /// <summary>Reads and checks every table of a folder; fails with the first fault it finds.</summary>
    public static ShippedGameTables Load(string folder) => new(TableContent.Load(folder));

    public JsonObject All(DateTime now) => content.ToReplyData(now);

    public IReadOnlyList<JsonObject> NamedRows(string name, DateTime now)
    {
        var resolved = content.ResolvedRows(name, now);
        var authored = content.Rows(name);
        for (var i = 0; i < resolved.Count; i++)
        {
            foreach (var (key, value) in authored[i])
                if (key.StartsWith(NotePrefix, StringComparison.Ordinal))
                    resolved[i][key] = value?.DeepClone();
        }
        return resolved;
    }

    /// <summary>Fields whose names begin so are notes for people and the server, never sent to the client.</summary>
    const string NotePrefix = "_";
}
