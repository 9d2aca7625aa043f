/*
 * Holds the JSON rules that LocalDataManager uses for saving and loading. Typed data goes through
 * Options in both directions, while untyped loads parse the text and pass its root to ToPlain,
 * which recurses through objects and arrays. Whole numbers that fit become longs and other numbers
 * doubles, so 7 gives a long and 7.5 a double. The result holds no JsonElement, so it outlives the
 * parsed document that LoadPlain disposes.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tallowick.Client.Core.Storage;

/// <summary>The JSON form of stored records: public fields by name, vectors as {"x":..,"y":..(,"z":..)}.</summary>
public static class StoredJson
{
    /// <summary>
    /// IncludeFields is needed because DictionarySerialize and CustomInterfaceData keep their data
    /// in public fields, which the serializer skips by default. Enums are stored as numbers, so
    /// renumbering CustomInterfaceKind would change the meaning of saved layouts.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new Vector2Converter(), new Vector3Converter() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>A parsed JSON value as plain objects: lists, text-keyed dictionaries, texts, longs, doubles, bools, null.</summary>
    public static object? ToPlain(JsonElement e) =>
        e.ValueKind switch
        {
            JsonValueKind.Object => ToDictionary(e),
            JsonValueKind.Array => ToList(e),
            JsonValueKind.String => e.GetString(),
            JsonValueKind.Number => e.TryGetInt64(out var l) ? (object)l : e.GetDouble(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        };

    static Dictionary<string, object?> ToDictionary(JsonElement e)
    {
        var d = new Dictionary<string, object?>();
        // When a name occurs twice, the later value wins.
        foreach (var p in e.EnumerateObject())
            d[p.Name] = ToPlain(p.Value);
        return d;
    }

    static List<object?> ToList(JsonElement e)
    {
        var l = new List<object?>();
        // Null items are kept, so positions match the stored array.
        foreach (var item in e.EnumerateArray())
            l.Add(ToPlain(item));
        return l;
    }

    sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // ParseValue consumes the whole value and leaves the reader on its last token, as the
            // serializer requires of a converter.
            using var doc = JsonDocument.ParseValue(ref reader);
            return new Vector2(Axis(doc.RootElement, "x"), Axis(doc.RootElement, "y"));
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            // The lower-case names must match those Read asks for, since property lookup is
            // case-sensitive.
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteEndObject();
        }
    }

    sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            using var doc = JsonDocument.ParseValue(ref reader);
            var r = doc.RootElement;
            return new Vector3(Axis(r, "x"), Axis(r, "y"), Axis(r, "z"));
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteNumber("z", value.Z);
            writer.WriteEndObject();
        }
    }

    /// <summary>
    /// The object check comes first because TryGetProperty throws on other kinds. A missing or
    /// non-numeric axis reads as 0, so {"x":3} becomes (3, 0).
    /// </summary>
    static float Axis(JsonElement o, string name) =>
        o.ValueKind == JsonValueKind.Object && o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number
            ? v.GetSingle()
            : 0f;
}
