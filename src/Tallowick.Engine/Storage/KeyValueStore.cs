using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Storage;

/// <summary>
/// The device's small key-value store: texts, integers and floats by key, kept in one JSON file.
/// Writes go to a temporary file that replaces the old one, so a crash never leaves half a file;
/// a file that cannot be read is set aside under a new name and the store starts empty. One that cannot be
/// set aside either is left as it is: the store then keeps its values for this run only.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly List<string> order = [];
    bool dirty;

    /// <summary>The file could be neither read nor set aside: saving would overwrite what it still holds.</summary>
    bool keptOffDisk;

    enum Kind
    {
        Text,
        Int,
        Float,
    }

    readonly record struct Entry(Kind Kind, string Text, int Int, float Float);

    /// <summary>Opens the store kept in a file, reading what it holds.</summary>
    public KeyValueStore(string path)
    {
        FilePath = path;
        Load();
    }

    /// <summary>The file behind this store.</summary>
    public string FilePath { get; }

    /// <summary>The current world's store, in its data folder; opened at first use and again when the folder changes.</summary>
    public static KeyValueStore Shared
    {
        get
        {
            var world = World.Current;
            var path = Path.Combine(world.App.DataPath, FileName);
            var opened = world.Services.Get<SharedSlot>();
            if (opened.Store is null || opened.Store.FilePath != path)
                opened.Store = new KeyValueStore(path);
            return opened.Store;
        }
    }

    /// <summary>Forgets the current world's store, so the next use reads the file again.</summary>
    public static void ResetShared() => World.Current.Services.Get<SharedSlot>().Store = null;

    sealed class SharedSlot
    {
        public KeyValueStore? Store;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
        {
            order.Remove(key);
            dirty = true;
        }
    }

    public void SetString(string key, string value) => Put(key, new Entry(Kind.Text, value, 0, 0));

    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, "", value, 0));

    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, "", 0, value));

    /// <summary>The text under a key; a number is read back as its invariant text.</summary>
    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e)
            ? e.Kind switch
            {
                Kind.Text => e.Text,
                Kind.Int => e.Int.ToString(CultureInfo.InvariantCulture),
                _ => e.Float.ToString("R", CultureInfo.InvariantCulture),
            }
            : defaultValue;

    /// <summary>The integer under a key; a float is truncated, a text that is no integer gives the default.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!entries.TryGetValue(key, out var e))
            return defaultValue;
        return e.Kind switch
        {
            Kind.Int => e.Int,
            Kind.Float => (int)e.Float,
            _ => int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue,
        };
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!entries.TryGetValue(key, out var e))
            return defaultValue;
        return e.Kind switch
        {
            Kind.Float => e.Float,
            Kind.Int => e.Int,
            _ => float.TryParse(e.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue,
        };
    }

    /// <summary>Writes the store to its file when something changed since the last save.</summary>
    public void Save()
    {
        if (!dirty || keptOffDisk)
            return;
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            var temp = FilePath + ".tmp";
            File.WriteAllText(temp, Serialise());
            File.Move(temp, FilePath, true);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save settings to {FilePath}: {e.Message}");
        }
    }

    void Put(string key, Entry entry)
    {
        if (!entries.ContainsKey(key))
            order.Add(key);
        entries[key] = entry;
        dirty = true;
    }

    string Serialise()
    {
        var root = new JsonObject();
        foreach (var key in order)
        {
            var e = entries[key];
            root[key] = e.Kind switch
            {
                Kind.Text => new JsonObject { ["s"] = e.Text },
                Kind.Int => new JsonObject { ["i"] = e.Int },
                _ => new JsonObject { ["f"] = e.Float },
            };
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            var text = File.ReadAllText(FilePath);
            if (JsonNode.Parse(text) is not JsonObject root)
                throw new JsonException("The store is not a JSON object.");
            foreach (var (key, node) in root)
                Put(key, Read(node));
            dirty = false;
        }
        catch (Exception e)
            when (e
                    is JsonException
                        or InvalidOperationException
                        or FormatException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            entries.Clear();
            order.Clear();
            dirty = false;
            keptOffDisk = !SetAside(e.Message);
        }
    }

    static Entry Read(JsonNode? node)
    {
        if (node is not JsonObject o || o.Count != 1)
            throw new JsonException("A stored value must be one typed entry.");
        if (o["s"] is { } s)
            return new Entry(Kind.Text, s.GetValue<string>(), 0, 0);
        if (o["i"] is { } i)
            return new Entry(Kind.Int, "", i.GetValue<int>(), 0);
        if (o["f"] is { } f)
            return new Entry(Kind.Float, "", 0, f.GetValue<float>());
        throw new JsonException("Unknown stored value kind.");
    }

    /// <summary>Moves the unreadable file out of the way; false when it stays where it is.</summary>
    bool SetAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{FilePath}.damaged-{stamp}-{n}";
        try
        {
            File.Move(FilePath, aside);
            Log.Warning($"The settings file could not be read ({reason}); kept as {aside}, starting with defaults.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"The settings file could not be read ({reason}) nor set aside ({e.Message}); it is left untouched and settings are not saved this run."
            );
            return false;
        }
    }
}
