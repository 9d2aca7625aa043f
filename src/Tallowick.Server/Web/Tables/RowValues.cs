/*
 * Reads numbers from table rows without the caller knowing which CLR type a row's JSON value
 * wraps, by trying one type after another.
 */
using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Tables;

/// <summary>Numbers of a named table row, whatever number kind the row holds them as; 0 when absent.</summary>
public static class RowValues
{
    /// <summary>
    /// A fraction is cut toward zero, so 2.9 gives 2 and -2.9 gives -2; text and booleans fall
    /// through to 0.
    /// </summary>
    public static long Long(JsonObject row, string column) =>
        row[column] switch
        {
            JsonValue value when value.TryGetValue(out long number) => number,
            JsonValue value when value.TryGetValue(out int number) => number,
            JsonValue value when value.TryGetValue(out double real) => (long)real,
            _ => 0,
        };

    /// <summary>
    /// Whole numbers are widened, so a row holding 3 gives 3.0.
    /// </summary>
    public static double Double(JsonObject row, string column) =>
        row[column] switch
        {
            JsonValue value when value.TryGetValue(out double real) => real,
            JsonValue value when value.TryGetValue(out float real) => real,
            JsonValue value when value.TryGetValue(out long number) => number,
            JsonValue value when value.TryGetValue(out int number) => number,
            _ => 0,
        };
}
