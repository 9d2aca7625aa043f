using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Protocol.Tables;

/// <summary>
/// The game data tables as authored: one JSON file per table (an array of objects with named fields) and
/// a schema with each table's id, name and column order. Turns them into the positional rows of the
/// table reply. Fields whose name begins with "_" are notes and never reach the wire. Read-only once
/// loaded, so one instance serves every request.
/// </summary>
public sealed class TableContent
{
    public const string SchemaFile = "schema.json";
    const char NotePrefix = '_';
    const char EnumSeparator = ':';

    readonly Dictionary<string, List<JsonObject>> rows;
    readonly Dictionary<string, Dictionary<string, int>> enums;

    TableContent(
        IReadOnlyList<TableSpec> tables,
        Dictionary<string, Dictionary<string, int>> enums,
        Dictionary<string, List<JsonObject>> rows
    )
    {
        Tables = tables;
        this.enums = enums;
        this.rows = rows;
    }

    /// <summary>The schema's tables in schema order.</summary>
    public IReadOnlyList<TableSpec> Tables { get; }

    /// <summary>
    /// The shipped tables folder: "content/tables" beside the binaries, else the nearest such folder above
    /// them (a build or test run from the source tree).
    /// </summary>
    public static string DefaultFolder()
    {
        string relative = Path.Combine("content", "tables");
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(Path.Combine(candidate, SchemaFile)))
                return candidate;
        }
        throw new TableContentException($"no {relative} folder beside or above {AppContext.BaseDirectory}");
    }

    /// <summary>Reads the shipped tables (see <see cref="DefaultFolder"/>).</summary>
    public static TableContent LoadDefault() => Load(DefaultFolder());

    /// <summary>Reads the schema and every table file of a folder; fails on anything the schema does not allow.</summary>
    public static TableContent Load(string folder)
    {
        var (tables, enums) = ReadSchema(Path.Combine(folder, SchemaFile));
        var rows = new Dictionary<string, List<JsonObject>>();
        foreach (var table in tables)
            rows[table.Name] = ReadTable(folder, table, enums);
        return new TableContent(tables, enums, rows);
    }

    public TableSpec Spec(string name) =>
        Tables.FirstOrDefault(t => t.Name == name) ?? throw new TableContentException($"no table \"{name}\"");

    /// <summary>A table's rows as authored (date tokens not yet worked out).</summary>
    public IReadOnlyList<JsonObject> Rows(string name) =>
        rows.TryGetValue(name, out var list) ? list : throw new TableContentException($"no table \"{name}\"");

    /// <summary>A table's rows with every date token worked out against now and every enumeration name as its number.</summary>
    public List<JsonObject> ResolvedRows(string name, DateTime now) =>
        [.. Rows(name).Select(row => ResolveRow(Spec(name), row, now))];

    /// <summary>The first row of a table, worked out against now, whose column holds the number; null when none.</summary>
    public JsonObject? Find(string name, string column, long key, DateTime now)
    {
        foreach (var row in ResolvedRows(name, now))
        {
            if (row[column] is JsonValue value && NumberOf(value) == key)
                return row;
        }
        return null;
    }

    /// <summary>The number of a name of a schema enumeration, such as ("item", "GOLD").</summary>
    public int EnumValue(string enumName, string member) =>
        enums.TryGetValue(enumName, out var members) && members.TryGetValue(member, out int value)
            ? value
            : throw new TableContentException($"\"{member}\" is not a member of {enumName}");

    /// <summary>The "Data" object of the table reply: table ids to arrays of positional rows (a flat row for single-row tables).</summary>
    public JsonObject ToReplyData(DateTime now)
    {
        var data = new JsonObject();
        foreach (var table in Tables)
            data[table.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Positional(table, now);
        return data;
    }

    /// <summary>One table's positional rows (a flat row for single-row tables) by its wire id; null when the schema has no such table.</summary>
    public JsonArray? PositionalRows(int tableId, DateTime now)
    {
        foreach (var table in Tables)
        {
            if (table.Id == tableId)
                return Positional(table, now);
        }
        return null;
    }

    /// <summary>The whole table reply body, {"Data": {...}}, as JSON text.</summary>
    public string ToReplyJson(DateTime now) => new JsonObject { [WebEnvelope.Data] = ToReplyData(now) }.ToJsonString();

    JsonArray Positional(TableSpec table, DateTime now)
    {
        var positional = new JsonArray();
        foreach (var row in ResolvedRows(table.Name, now))
        {
            var cells = new JsonArray();
            foreach (var column in table.Columns)
                cells.Add(row[column]?.DeepClone());
            if (table.Flat)
                return cells;
            positional.Add(cells);
        }
        return positional;
    }

    static long? NumberOf(JsonValue value) =>
        value.TryGetValue(out long whole) ? whole
        : value.TryGetValue(out int small) ? small
        : value.TryGetValue(out double real) && real == Math.Floor(real) ? (long)real
        : null;

    JsonObject ResolveRow(TableSpec table, JsonObject row, DateTime now)
    {
        var resolved = new JsonObject();
        foreach (var column in table.Columns)
            resolved[column] = ResolveCell(table, column, row[column], now);
        return resolved;
    }

    JsonNode? ResolveCell(TableSpec table, string column, JsonNode? value, DateTime now)
    {
        if (value is not JsonValue cell || !cell.TryGetValue(out string? text))
            return value?.DeepClone();
        if (TableCalendar.IsToken(text))
            return TableCalendar.Resolve(text, now) switch
            {
                int number => JsonValue.Create(number),
                var date => JsonValue.Create((string)date),
            };
        return table.EnumOf.TryGetValue(column, out var enumName)
            ? JsonValue.Create(EnumValue(enumName, text))
            : cell.DeepClone();
    }

    static (List<TableSpec>, Dictionary<string, Dictionary<string, int>>) ReadSchema(string path)
    {
        var schema =
            Parse(path)?.Deserialize<SchemaFileForm>(JsonOptions)
            ?? throw new TableContentException($"{path}: expected the enumerations and the tables");
        var tables = new List<TableSpec>();
        foreach (var entry in schema.Tables)
        {
            if (string.IsNullOrEmpty(entry.Name) || entry.Columns is not { Length: > 0 })
                throw new TableContentException($"{path}: table {entry.Id} needs a name and columns");
            tables.Add(SpecOf(path, entry, schema.Enums));
        }
        return (tables, schema.Enums);
    }

    // A column written "Name:enum" takes the names of that enumeration.
    static TableSpec SpecOf(string path, SchemaEntry entry, Dictionary<string, Dictionary<string, int>> enums)
    {
        var columns = new List<string>();
        var enumOf = new Dictionary<string, string>();
        foreach (var column in entry.Columns)
        {
            var parts = column.Split(EnumSeparator);
            columns.Add(parts[0]);
            if (parts.Length == 1)
                continue;
            if (!enums.ContainsKey(parts[1]))
                throw new TableContentException($"{path}: {entry.Name}.{parts[0]} names no enumeration \"{parts[1]}\"");
            enumOf[parts[0]] = parts[1];
        }
        return new TableSpec(entry.Id, entry.Name, columns, entry.Flat, enumOf);
    }

    static List<JsonObject> ReadTable(string folder, TableSpec table, Dictionary<string, Dictionary<string, int>> enums)
    {
        string path = Path.Combine(folder, table.Name + ".json");
        var array = Parse(path) as JsonArray ?? throw new TableContentException($"{path}: expected an array of rows");
        var list = new List<JsonObject>();
        for (int i = 0; i < array.Count; i++)
        {
            var row = array[i] as JsonObject ?? throw new TableContentException($"{path} row {i}: expected an object");
            CheckFields(path, i, table, row);
            CheckEnums(path, i, table, row, enums);
            CheckTokens(path, i, row);
            list.Add(row);
        }
        if (table.Flat && list.Count != 1)
            throw new TableContentException($"{path}: a single-row table needs exactly one row");
        return list;
    }

    static void CheckFields(string path, int index, TableSpec table, JsonObject row)
    {
        foreach (var column in table.Columns)
        {
            if (!row.ContainsKey(column))
                throw new TableContentException($"{path} row {index}: missing \"{column}\"");
        }
        foreach (var (name, _) in row)
        {
            if (name[0] != NotePrefix && !table.Columns.Contains(name))
                throw new TableContentException($"{path} row {index}: \"{name}\" is not a column of {table.Name}");
        }
    }

    static void CheckEnums(
        string path,
        int index,
        TableSpec table,
        JsonObject row,
        Dictionary<string, Dictionary<string, int>> enums
    )
    {
        foreach (var (column, enumName) in table.EnumOf)
        {
            if (
                row[column] is JsonValue cell
                && cell.TryGetValue(out string? text)
                && !TableCalendar.IsToken(text)
                && !enums[enumName].ContainsKey(text)
            )
                throw new TableContentException($"{path} row {index}: \"{text}\" is not a member of {enumName}");
        }
    }

    static void CheckTokens(string path, int index, JsonObject row)
    {
        foreach (var (name, value) in row)
        {
            if (value is not JsonValue cell || !cell.TryGetValue(out string? text) || !TableCalendar.IsToken(text))
                continue;
            try
            {
                TableCalendar.Resolve(text, TableCalendar.Epoch);
            }
            catch (TableContentException e)
            {
                throw new TableContentException($"{path} row {index} \"{name}\": {e.Message}");
            }
        }
    }

    static JsonNode? Parse(string path)
    {
        if (!File.Exists(path))
            throw new TableContentException($"{path}: missing");
        try
        {
            return JsonNode.Parse(
                File.ReadAllText(path),
                documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }
            );
        }
        catch (JsonException e)
        {
            throw new TableContentException($"{path}: {e.Message}");
        }
    }

    static readonly JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true };

    sealed record SchemaEntry(int Id, string Name, string[] Columns, bool Flat);

    sealed record SchemaFileForm(Dictionary<string, Dictionary<string, int>> Enums, SchemaEntry[] Tables);
}
