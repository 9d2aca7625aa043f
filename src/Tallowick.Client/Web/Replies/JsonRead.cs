using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web.Replies;

/// <summary>
/// The value conversions of every reply reader: numbers (JSON numbers or numeric texts, null as 0) checked
/// against their field's width, texts, dates, flags and enumerations. A value of the wrong kind throws
/// <see cref="WebFormatException"/> (or an overflow), which ends the reading of that reply.
/// </summary>
public static class JsonRead
{
    public static JsonObject Obj(JsonNode? node) =>
        node as JsonObject ?? throw new WebFormatException($"object expected, got {Kind(node)}");

    public static JsonArray Arr(JsonNode? node) =>
        node as JsonArray ?? throw new WebFormatException($"array expected, got {Kind(node)}");

    /// <summary>The record objects of a record set: the member values, in reply order, all checked first.</summary>
    public static List<JsonObject> Records(JsonNode? node)
    {
        var records = new List<JsonObject>();
        foreach (var (_, value) in Obj(node))
            records.Add(Obj(value));
        return records;
    }

    /// <summary>The objects of an array, in order, all checked first.</summary>
    public static List<JsonObject> Items(JsonNode? node)
    {
        var items = new List<JsonObject>();
        foreach (var value in Arr(node))
            items.Add(Obj(value));
        return items;
    }

    public static decimal Number(JsonNode? node)
    {
        if (node is null)
            return 0;
        if (node is not JsonValue value)
            throw new WebFormatException($"number expected, got {Kind(node)}");
        switch (value.GetValueKind())
        {
            case JsonValueKind.Number:
                return decimal.Truncate(value.GetValue<decimal>());
            case JsonValueKind.String:
                var text = value.GetValue<string>();
                if (
                    decimal.TryParse(
                        text,
                        NumberStyles.Float & ~NumberStyles.AllowThousands,
                        CultureInfo.InvariantCulture,
                        out var parsed
                    )
                )
                    return decimal.Truncate(parsed);
                throw new WebFormatException($"number expected, got \"{text}\"");
            case JsonValueKind.Null:
                return 0;
            default:
                throw new WebFormatException($"number expected, got {Kind(node)}");
        }
    }

    public static byte U8(JsonNode? node) => (byte)Number(node);

    public static ushort U16(JsonNode? node) => (ushort)Number(node);

    public static uint U32(JsonNode? node) => (uint)Number(node);

    public static ulong U64(JsonNode? node) => (ulong)Number(node);

    public static short I16(JsonNode? node) => (short)Number(node);

    public static int I32(JsonNode? node) => (int)Number(node);

    public static long I64(JsonNode? node) => (long)Number(node);

    /// <summary>The value's text form; null is "".</summary>
    public static string Text(JsonNode? node) =>
        node switch
        {
            null => "",
            JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
            JsonValue v when v.GetValueKind() == JsonValueKind.Null => "",
            JsonValue v => v.ToJsonString(),
            _ => throw new WebFormatException($"text expected, got {Kind(node)}"),
        };

    /// <summary>A value that must be a JSON text or null.</summary>
    public static string JsonText(JsonNode? node) =>
        node switch
        {
            null => "",
            JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
            JsonValue v when v.GetValueKind() == JsonValueKind.Null => "",
            _ => throw new WebFormatException($"text expected, got {Kind(node)}"),
        };

    public static DateTime Date(JsonNode? node) => webResponse.Check_returnTime(node);

    /// <summary>Flag, not 0.</summary>
    public static bool FlagNotZero(JsonNode? node) => U8(node) != 0;

    /// <summary>Flag, is 1.</summary>
    public static bool FlagIsOne(JsonNode? node) => U8(node) == 1;

    /// <summary>An item kind by member name (exact case) or by number.</summary>
    public static ITEMTYPE ItemKind(JsonNode? node)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.String)
        {
            var text = v.GetValue<string>();
            if (text.Length > 0 && char.IsLetter(text[0]) && Enum.TryParse<ITEMTYPE>(text, false, out var named))
                return named;
        }
        return (ITEMTYPE)I32(node);
    }

    /// <summary>An enumeration member by its number, read as 8 bits.</summary>
    public static T ByNumber<T>(JsonNode? node)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), U8(node));

    /// <summary>Calls the setter with the key's value when the key is present.</summary>
    public static void Set(JsonObject o, string key, Action<JsonNode?> set)
    {
        if (o.TryGetPropertyValue(key, out var value))
            set(value);
    }

    static string Kind(JsonNode? node) => node is null ? "null" : node.GetValueKind().ToString();
}
