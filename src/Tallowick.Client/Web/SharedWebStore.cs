/*
 * Passes single values through to KeyValueStore.Shared, and integer lists to LocalDataManager.
 * Setting an int or a string also saves the store at once, so callers need no separate save step.
 */
using Tallowick.Client.Core.Storage;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Web;

/// <summary>The game's own key-value store, as the user model uses it.</summary>
public sealed class SharedWebStore : IWebStore
{
    static KeyValueStore Store => KeyValueStore.Shared;

    public bool HasKey(string key) => Store.HasKey(key);

    public int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    public string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public void SetString(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    /// <summary>A stored JSON list with every element taken as an integer.</summary>
    public List<int>? GetIntList(string key)
    {
        var stored = LocalDataManager.Instance.LoadLocalDataToList(key);
        // Null is passed on, so a caller can tell it from an empty list.
        if (stored is null)
            return null;
        var list = new List<int>(stored.Count);
        // Conversion is culture-independent; a null element becomes 0, and a number outside the
        // int range throws OverflowException.
        foreach (var element in stored)
            list.Add(Convert.ToInt32(element, System.Globalization.CultureInfo.InvariantCulture));
        return list;
    }

    public void SetIntList(string key, List<int> values) => LocalDataManager.Instance.SaveLocalSimpleData(key, values);
}
