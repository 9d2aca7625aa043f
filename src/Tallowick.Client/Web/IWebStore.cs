namespace Tallowick.Client.Web;

/// <summary>The local key-value store as the user model uses it.</summary>
public interface IWebStore
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    void SetInt(string key, int value);

    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    /// <summary>A stored JSON list of integers, or null when nothing is stored.</summary>
    List<int>? GetIntList(string key);

    /// <summary>Stores a JSON list of integers and flushes the store.</summary>
    void SetIntList(string key, List<int> values);
}
