using System.Text.Json.Serialization;

namespace Tallowick.Client.Core.Storage;

/// <summary>The storable form of a dictionary: its keys and its values as two lists in the same order.</summary>
public sealed class DictionarySerialize<TKey, TValue>
    where TKey : notnull
{
    public List<TKey> keys = [];
    public List<TValue> values = [];

    [JsonIgnore]
    public Dictionary<TKey, TValue> target = [];

    public DictionarySerialize() { }

    public DictionarySerialize(Dictionary<TKey, TValue> target) => this.target = target;

    public Dictionary<TKey, TValue> ToDictionary() => target;

    /// <summary>Fills both lists from the dictionary, in its enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keys = [.. target.Keys];
        values = [.. target.Values];
    }

    /// <summary>Rebuilds the dictionary from the pairs both lists hold; extra entries of the longer list are ignored.</summary>
    public void OnAfterDeserialize()
    {
        target = [];
        var n = Math.Min(keys.Count, values.Count);
        for (var i = 0; i < n; i++)
            target[keys[i]] = values[i];
    }
}
