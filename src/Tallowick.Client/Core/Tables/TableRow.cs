using System.Globalization;
using System.Text.Json;

namespace Tallowick.Client.Core.Tables;

/// <summary>
/// One positional row of a table reply, with conversions to the field types; columns are found by their
/// names in the table's schema. A column the row lacks reads as the type's default.
/// </summary>
public readonly struct TableRow
{
    readonly JsonElement row;
    readonly TableColumns? columns;

    public TableRow(JsonElement row, TableColumns? columns = null)
    {
        if (row.ValueKind != JsonValueKind.Array)
            throw new TableFormatException($"a row must be an array, not {row.ValueKind}");
        this.row = row;
        this.columns = columns;
        Count = row.GetArrayLength();
    }

    /// <summary>The position of a named column of the row's table.</summary>
    public int At(string column) =>
        (columns ?? throw new TableFormatException($"a row read by name (\"{column}\") needs its table's columns"))[
            column
        ];

    public bool Has(string column) => Has(At(column));

    public byte Byte(string column) => Byte(At(column));

    public sbyte SByte(string column) => SByte(At(column));

    public ushort UShort(string column) => UShort(At(column));

    public uint UInt(string column) => UInt(At(column));

    public int Int(string column) => Int(At(column));

    public float Float(string column) => Float(At(column));

    public string? Text(string column) => Text(At(column));

    public DateTime Date(string column) => Date(At(column));

    /// <summary>Number of columns the row carries.</summary>
    public int Count { get; }

    public bool Has(int col) => col < Count;

    public byte Byte(int col) => (byte)Integer(col, byte.MinValue, byte.MaxValue);

    public sbyte SByte(int col) => (sbyte)Integer(col, sbyte.MinValue, sbyte.MaxValue);

    public ushort UShort(int col) => (ushort)Integer(col, ushort.MinValue, ushort.MaxValue);

    public uint UInt(int col) => (uint)Integer(col, uint.MinValue, uint.MaxValue);

    public int Int(int col) => (int)Integer(col, int.MinValue, int.MaxValue);

    /// <summary>A decimal column as a float.</summary>
    public float Float(int col) => Has(col) ? (float)Number(col) : 0f;

    /// <summary>A text column; numbers are taken as their JSON text, null stays null.</summary>
    public string? Text(int col)
    {
        if (!Has(col))
            return null;
        var value = row[col];
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number => value.GetRawText(),
            JsonValueKind.Null => null,
            _ => throw new TableFormatException($"column {col} must be a text, not {value.ValueKind}"),
        };
    }

    /// <summary>A date column: a text or null, converted as the table store converts dates.</summary>
    public DateTime Date(int col)
    {
        if (!Has(col))
            return DateTime.MinValue;
        var value = row[col];
        return value.ValueKind switch
        {
            JsonValueKind.String => TableDataManager.Check_returnTime(value.GetString()),
            JsonValueKind.Null => DateTime.MinValue,
            _ => throw new TableFormatException($"column {col} must be a date text, not {value.ValueKind}"),
        };
    }

    /// <summary>A single value (not a row column) as an unsigned byte, converted as columns are.</summary>
    public static byte ByteOf(JsonElement value, string where) =>
        (byte)IntegerOf(value, where, byte.MinValue, byte.MaxValue);

    long Integer(int col, long min, long max) => Has(col) ? IntegerOf(row[col], Where(col), min, max) : 0;

    double Number(int col) => NumberOf(row[col], Where(col));

    static string Where(int col) => "column " + col.ToString(CultureInfo.InvariantCulture);

    static long IntegerOf(JsonElement value, string where, long min, long max)
    {
        double number = NumberOf(value, where);
        double whole = Math.Round(number);
        if (whole < min || whole > max)
            throw new TableFormatException($"{where} holds {number}, outside {min}..{max}");
        return (long)whole;
    }

    static double NumberOf(JsonElement value, string where)
    {
        double number = value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetDouble(out double parsed)
                ? parsed
                : throw new TableFormatException($"{where} holds a number out of range"),
            JsonValueKind.String => ParseNumber(value.GetString(), where),
            _ => throw new TableFormatException($"{where} must be a number, not {value.ValueKind}"),
        };
        if (!double.IsFinite(number))
            throw new TableFormatException($"{where} is not a finite number");
        return number;
    }

    static double ParseNumber(string? text, string where) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            ? number
            : throw new TableFormatException($"{where} holds \"{text}\", not a number");
}
