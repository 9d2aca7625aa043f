using System.Text.Json;

namespace Tallowick.Protocol.Tables;

/// <summary>
/// The column order of every table as the schema gives it, so that both ends find a column of a positional
/// row by its name. The shipped schema is built into this library; the server's folder holds the same file.
/// </summary>
public sealed class TableSchema
{
    const string ShippedResource = "Tallowick.Protocol.Tables.schema.json";
    const char EnumSeparator = ':';

    readonly Dictionary<string, TableColumns> byName = [];

    TableSchema(JsonDocument schema)
    {
        foreach (var table in schema.RootElement.GetProperty("tables").EnumerateArray())
        {
            var names = new List<string>();
            foreach (var column in table.GetProperty("columns").EnumerateArray())
                names.Add(column.GetString()!.Split(EnumSeparator)[0]);
            byName[table.GetProperty("name").GetString()!] = new TableColumns(names);
        }
    }

    /// <summary>The schema shipped with the game.</summary>
    public static TableSchema Shipped { get; } = LoadShipped();

    /// <summary>The columns of a table by its name; fails for a table the schema lacks.</summary>
    public TableColumns Columns(string table) =>
        byName.TryGetValue(table, out var columns)
            ? columns
            : throw new TableContentException($"the schema has no table \"{table}\"");

    static TableSchema LoadShipped()
    {
        using var stream =
            typeof(TableSchema).Assembly.GetManifestResourceStream(ShippedResource)
            ?? throw new TableContentException($"{ShippedResource} is not built in");
        using var document = JsonDocument.Parse(stream);
        return new TableSchema(document);
    }
}

/// <summary>One table's columns: the position of each name in a positional row.</summary>
public sealed class TableColumns
{
    readonly Dictionary<string, int> positions = [];

    public TableColumns(IReadOnlyList<string> names)
    {
        Names = names;
        for (int i = 0; i < names.Count; i++)
            positions[names[i]] = i;
    }

    public IReadOnlyList<string> Names { get; }

    /// <summary>The position of a column; fails for a name the table does not have.</summary>
    public int this[string name] =>
        positions.TryGetValue(name, out int position)
            ? position
            : throw new TableContentException($"no column \"{name}\" among {string.Join(", ", Names)}");
}
