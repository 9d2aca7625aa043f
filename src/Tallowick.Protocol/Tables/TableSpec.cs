namespace Tallowick.Protocol.Tables;

/// <summary>
/// One table of the schema: its id on the wire, its name (and file), its column order, whether it is a
/// single flat row, and which columns take names of a schema enumeration instead of numbers.
/// </summary>
public sealed record TableSpec(
    int Id,
    string Name,
    IReadOnlyList<string> Columns,
    bool Flat,
    IReadOnlyDictionary<string, string> EnumOf
);
