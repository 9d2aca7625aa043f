using System.Globalization;
using System.Text.Json;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Core.Storage;

/// <summary>Small structured data kept as JSON texts in the key-value store: lists, dictionaries, the HUD layout.</summary>
public sealed class LocalDataManager
{
    public static LocalDataManager Instance => World.Current.Services.Get<LocalDataManager>();

    static KeyValueStore Store => KeyValueStore.Shared;

    /// <summary>Writes the JSON text of a list, dictionary or value under a key and flushes the store.</summary>
    public void SaveLocalSimpleData(string key, object saveData)
    {
        Store.SetString(key, JsonSerializer.Serialize(saveData, saveData.GetType(), StoredJson.Options));
        Store.Save();
    }

    /// <summary>The JSON array stored under a key, or null when absent or not an array.</summary>
    public List<object?>? LoadLocalDataToList(string key) => LoadPlain(key) as List<object?>;

    /// <summary>The JSON object stored under a key, or null when absent or not an object.</summary>
    public Dictionary<string, object?>? LoadLocalDataToDictionary(string key) =>
        LoadPlain(key) as Dictionary<string, object?>;

    public bool HasLocaData(string key) => Store.HasKey(key);

    /// <summary>Writes a dictionary as its keys and values lists and flushes the store.</summary>
    public void SaveLocalDictionaryData<TKey, TValue>(string key, Dictionary<TKey, TValue> savedata)
        where TKey : notnull
    {
        var form = new DictionarySerialize<TKey, TValue>(savedata);
        form.OnBeforeSerialize();
        Store.SetString(key, JsonSerializer.Serialize(form, StoredJson.Options));
        Store.Save();
    }

    /// <summary>A dictionary saved by <see cref="SaveLocalDictionaryData{TKey,TValue}"/>, or null when absent or unreadable.</summary>
    public Dictionary<TKey, TValue>? LoadLocalDataToDictionary<TKey, TValue>(string key)
        where TKey : notnull
    {
        if (!Store.HasKey(key))
            return null;
        try
        {
            var form = JsonSerializer.Deserialize<DictionarySerialize<TKey, TValue>>(
                Store.GetString(key),
                StoredJson.Options
            );
            if (form is null)
                return null;
            form.keys ??= [];
            form.values ??= [];
            form.OnAfterDeserialize();
            return form.ToDictionary();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Records the profile-picture index last seen for a user.</summary>
    public void SaveLocalDataUserProfileImgIdx(string userid, int profileImgIdx)
    {
        var d = LoadLocalDataToDictionary(DefineKey.UserProfileImgIdx) ?? [];
        d[userid] = profileImgIdx;
        SaveLocalSimpleData(DefineKey.UserProfileImgIdx, d);
    }

    /// <summary>True only when an index was recorded for the user and it differs from <paramref name="idx"/>.</summary>
    public bool IsDiffProfileImgIdxWithLocalData(string dickey, int idx)
    {
        var d = LoadLocalDataToDictionary(DefineKey.UserProfileImgIdx);
        if (d is null)
        {
            DebugX.Log($"{dickey} profile picture index changed? no stored map, now {idx}");
            return false;
        }
        if (!d.TryGetValue(dickey, out var stored))
        {
            DebugX.Log($"{dickey} profile picture index changed? none stored, now {idx}");
            return false;
        }
        var local = Convert.ToInt32(stored, CultureInfo.InvariantCulture);
        var differs = local != idx;
        DebugX.Log($"{dickey} profile picture index changed? {differs}, stored {local}, now {idx}");
        return differs;
    }

    public Dictionary<CustomInterfaceKind, CustomInterfaceData>? GetCustomInterfaceLocalDatas() =>
        LoadLocalDataToDictionary<CustomInterfaceKind, CustomInterfaceData>(DefineKey.CustomInterfaceInfo);

    public void SaveCustomInterfaceLocalData(Dictionary<CustomInterfaceKind, CustomInterfaceData> datas) =>
        SaveLocalDictionaryData(DefineKey.CustomInterfaceInfo, datas);

    /// <summary>The saved layout of one HUD element; the empty record when none was saved.</summary>
    public CustomInterfaceData GetTargetCustomInterfaceData(CustomInterfaceKind knd) =>
        GetCustomInterfaceLocalDatas() is { } d && d.TryGetValue(knd, out var data) ? data : default;

    static object? LoadPlain(string key)
    {
        if (!Store.HasKey(key))
            return null;
        try
        {
            using var doc = JsonDocument.Parse(Store.GetString(key));
            return StoredJson.ToPlain(doc.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
