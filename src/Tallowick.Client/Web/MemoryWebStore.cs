/*
 * Keeps all values in one untyped dictionary, so a key holds whatever type was written last and a
 * typed read of any other type yields the fallback or null.
 */
namespace Tallowick.Client.Web;

/// <summary>A key-value store held in memory, until the real store is wired and for tests.</summary>
public sealed class MemoryWebStore : IWebStore
{
    readonly Dictionary<string, object> values = [];

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public void SetInt(string key, int value) => values[key] = value;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>
    /// Returns a new list, as the setter stores one, so a caller's later edits never reach the
    /// stored values.
    /// </summary>
    public List<int>? GetIntList(string key) => values.TryGetValue(key, out var v) && v is List<int> l ? [.. l] : null;

    public void SetIntList(string key, List<int> list) => values[key] = new List<int>(list);
}
