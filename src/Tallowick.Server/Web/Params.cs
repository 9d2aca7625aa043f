/*
 * Turns the JSON members of a request into checked C# values, so that a protocol's Handle can use
 * them without testing them again. Single values go through Value, which finds the member, and the
 * integer readers then share the range check in Integer. The two list readers look up their arrays
 * themselves and cap the count before copying. Each refusal is a ProtocolError:
 * InvalidParameterName for an absent key, SendDataError for a member that is present but unusable.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web;

/// <summary>Typed reads of a request's "Params" object; a missing key or a wrong kind ends the protocol.</summary>
public sealed class Params(JsonObject json)
{
    public bool Has(string key) => json.ContainsKey(key);

    public long Integer(string key, long min, long max)
    {
        var value = Value(key);
        // A fraction such as 1.5, or a number beyond the range of long, fails TryGetValue and is
        // refused like a wrong kind.
        if (value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue(out long number))
            throw new ProtocolError(WebErrorKind.SendDataError, $"{key} is not an integer");
        // Both bounds are inclusive.
        if (number < min || number > max)
            throw new ProtocolError(WebErrorKind.SendDataError, $"{key} is out of range");
        return number;
    }

    /// <summary>
    /// The range check comes before the cast, so 4294967296 is refused instead of wrapping to 0.
    /// </summary>
    public uint UInt(string key) => (uint)Integer(key, 0, uint.MaxValue);

    public int Int(string key) => (int)Integer(key, int.MinValue, int.MaxValue);

    public byte Byte(string key) => (byte)Integer(key, 0, byte.MaxValue);

    public bool Bool(string key)
    {
        var kind = Value(key).GetValueKind();
        if (kind != JsonValueKind.True && kind != JsonValueKind.False)
            throw new ProtocolError(WebErrorKind.SendDataError, $"{key} is not a boolean");
        return kind == JsonValueKind.True;
    }

    public string Text(string key, int maxLength)
    {
        var value = Value(key);
        if (value.GetValueKind() != JsonValueKind.String)
            throw new ProtocolError(WebErrorKind.SendDataError, $"{key} is not a text");
        var text = value.GetValue<string>();
        // Length counts UTF-16 units, so a character outside the basic plane, such as most emoji,
        // counts as two.
        if (text.Length > maxLength)
            throw new ProtocolError(WebErrorKind.SendDataError, $"{key} is too long");
        return text;
    }

    public List<int> IntList(string key, int maxCount)
    {
        if (json[key] is not JsonArray array)
            throw Missing(key, json.ContainsKey(key));
        if (array.Count > maxCount)
            throw new ProtocolError(WebErrorKind.SendDataError, $"{key} is too long");
        var list = new List<int>(array.Count);
        foreach (var item in array)
        {
            // A JSON null in the array arrives as a null item and is refused here too; an empty
            // array gives an empty list.
            if (item is not JsonValue number || !number.TryGetValue(out int value))
                throw new ProtocolError(WebErrorKind.SendDataError, $"{key} holds a non-integer");
            list.Add(value);
        }
        return list;
    }

    /// <summary>A list of JSON objects, each read as parameters of its own.</summary>
    public List<Params> ObjectList(string key, int maxCount)
    {
        if (json[key] is not JsonArray array)
            throw Missing(key, json.ContainsKey(key));
        if (array.Count > maxCount)
            throw new ProtocolError(WebErrorKind.SendDataError, $"{key} is too long");
        // Errors thrown later by an entry's own Params name only the inner key, not this list or
        // the position in it.
        var list = new List<Params>(array.Count);
        foreach (var item in array)
            list.Add(
                item is JsonObject entry
                    ? new Params(entry)
                    : throw new ProtocolError(WebErrorKind.SendDataError, $"{key} holds a non-object")
            );
        return list;
    }

    /// <summary>
    /// The indexer gives null both for an absent key and for a JSON null; ContainsKey tells Missing
    /// which of the two it was.
    /// </summary>
    JsonValue Value(string key) => json[key] as JsonValue ?? throw Missing(key, json.ContainsKey(key));

    static ProtocolError Missing(string key, bool present) =>
        present
            ? new ProtocolError(WebErrorKind.SendDataError, $"{key} has the wrong kind")
            : new ProtocolError(WebErrorKind.InvalidParameterName, $"{key} is missing");
}
