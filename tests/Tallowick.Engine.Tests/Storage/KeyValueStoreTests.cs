using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "tallowick-kv", Guid.NewGuid().ToString("N"));

    string FilePath => Path.Combine(folder, KeyValueStore.FileName);

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [Fact]
    public void Values_survive_a_save_and_keep_their_kind_and_exact_keys()
    {
        var store = new KeyValueStore(FilePath);
        store.SetString("name", "Jïn \"7\"");
        store.SetInt("setting_VolumBGM ", 35);
        store.SetFloat("seconds", 86400.5f);
        store.Save();

        var again = new KeyValueStore(FilePath);
        Assert.Equal("Jïn \"7\"", again.GetString("name"));
        Assert.Equal(35, again.GetInt("setting_VolumBGM "));
        Assert.False(again.HasKey("setting_VolumBGM"));
        Assert.Equal(86400.5f, again.GetFloat("seconds"));
        Assert.Equal(7, again.GetInt("missing", 7));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_save()
    {
        var store = new KeyValueStore(FilePath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        store.Save();
        var again = new KeyValueStore(FilePath);
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 5}")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string damaged)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, damaged);
        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (_, text) => lines.Add(text);
        try
        {
            var store = new KeyValueStore(FilePath);
            Assert.False(store.HasKey("a"));
            store.SetInt("a", 1);
            store.Save();
        }
        finally
        {
            Log.Sink = sink;
        }
        var aside = Assert.Single(Directory.GetFiles(folder, KeyValueStore.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(1, new KeyValueStore(FilePath).GetInt("a"));
        Assert.Contains(lines, l => l.Contains(aside, StringComparison.Ordinal));
    }
}
