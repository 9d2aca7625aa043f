/*
 * Adapts the shared key-value store to the interface the web layer uses, and WebWiring installs it
 * as WebHost.Store. Single numbers and texts go straight to the store, while lists pass through
 * LocalDataManager as JSON text, which also flushes the store on every write.
 */
using Tallowick.Client.Core.Storage;
using Tallowick.Client.Web;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Core.Startup.Wiring;

/// <summary>The device's key-value store as the web layer and the user model use it.</summary>
public sealed class KeyValueWebStore : IWebStore
{
    static KeyValueStore Store => KeyValueStore.Shared;

    public bool HasKey(string key) => Store.HasKey(key);

    public int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public void SetString(string key, string value) => Store.SetString(key, value);

    public List<int>? GetIntList(string key)
    {
        var stored = LocalDataManager.Instance.LoadLocalDataToList(key);
        if (stored is null)
            return null;
        var list = new List<int>(stored.Count);
        // JSON integers arrive as longs. Other items, and longs outside the int range, are
        // dropped, so [1, 2.5, 3000000000] loads as [1].
        foreach (var item in stored)
            if (item is long n && n is >= int.MinValue and <= int.MaxValue)
                list.Add((int)n);
        return list;
    }

    public void SetIntList(string key, List<int> values) => LocalDataManager.Instance.SaveLocalSimpleData(key, values);
}
