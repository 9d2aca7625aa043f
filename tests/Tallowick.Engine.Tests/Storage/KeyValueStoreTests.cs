/*
 * Drives KeyValueStore against real files. The round-trip tests save through one store and open a
 * second on the same path, so the values they assert came from disk and not from memory. The
 * others damage, lock or block the file and check that the constructor still succeeds and that the
 * old text is kept, either under a ".damaged-" name or in place. The test framework builds a new
 * instance for each case, so every case works in a folder of its own, which Dispose removes.
 */
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Only a path: tests that plant a file create the folder themselves, the others rely on the
    /// store to do so when saving.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tallowick-kv", Guid.NewGuid().ToString("N"));

    string FilePath => Path.Combine(folder, KeyValueStore.FileName);

    public void Dispose()
    {
        // Deleting a missing folder throws, which would hide the real failure of a test that
        // stopped before its first save.
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [Fact]
    public void Values_survive_a_save_and_keep_their_kind_and_exact_keys()
    {
        var store = new KeyValueStore(FilePath);
        store.SetString("name", "Jïn \"7\"");
        // The trailing space belongs to the key; the lookup without it further down must find
        // nothing.
        store.SetInt("setting_VolumBGM ", 35);
        // This value is exact in a float, so the comparison needs no tolerance.
        store.SetFloat("seconds", 86400.5f);
        store.Save();

        var again = new KeyValueStore(FilePath);
        Assert.Equal("Jïn \"7\"", again.GetString("name"));
        Assert.Equal(35, again.GetInt("setting_VolumBGM "));
        Assert.False(again.HasKey("setting_VolumBGM"));
        Assert.Equal(86400.5f, again.GetFloat("seconds"));
        Assert.Equal(7, again.GetInt("missing", 7));
        // No temporary file may be left beside the saved one.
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
        // The file still holds "a" at this point, so a save that merged with it would bring the
        // key back.
        store.Save();
        var again = new KeyValueStore(FilePath);
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));
    }

    /// <summary>
    /// The second case is valid JSON but an array, and the third an object whose value is a bare
    /// number where the store expects an entry such as {"i": 5}.
    /// </summary>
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
        // Log.Sink is static, so the previous sink is put back in the finally block; otherwise
        // later tests would log into this list.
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
        // Exactly one copy: the save that follows the damaged load must not set anything aside
        // again.
        var aside = Assert.Single(Directory.GetFiles(folder, KeyValueStore.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(1, new KeyValueStore(FilePath).GetInt("a"));
        Assert.Contains(lines, l => l.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_replaces_the_file_and_never_writes_into_the_old_one()
    {
        var store = new KeyValueStore(FilePath);
        store.SetString("name", "first");
        store.Save();
        var before = File.ReadAllText(FilePath);
        // A reader that opened the file before the save still sees a whole old file: a save written in place
        // would change what it reads, and a crash half-way would leave half a file.
        using var reader = new FileStream(
            FilePath,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );
        store.SetString("name", "second, and longer than the first");
        store.Save();
        // The handle was opened before the second save, so it must still show the first text.
        // leaveOpen leaves the closing of the stream to its own using.
        using (var old = new StreamReader(reader, leaveOpen: true))
            Assert.Equal(before, old.ReadToEnd());
        Assert.Equal("second, and longer than the first", new KeyValueStore(FilePath).GetString("name"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_does_not_stop_the_start_and_is_set_aside()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "{\"a\": {\"i\": 5}}");
        KeyValueStore store;
        // Held open by another process without sharing, the file cannot be read.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = new KeyValueStore(FilePath);
        // The file holds a valid "a", but a store that could not read it starts without it.
        Assert.False(store.HasKey("a"));
        // Looked for before any save, so the constructor itself must have set the file aside.
        var aside = Assert.Single(Directory.GetFiles(folder, KeyValueStore.FileName + ".damaged-*"));
        Assert.Equal("{\"a\": {\"i\": 5}}", File.ReadAllText(aside));
        store.SetInt("b", 2);
        store.Save();
        Assert.Equal(2, new KeyValueStore(FilePath).GetInt("b"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_set_aside_is_never_overwritten()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "{ damaged");
        // Every name the file could be set aside under in the next minute is taken by a folder.
        var now = DateTime.Now;
        // Names differ by the second, so 65 folders cover five seconds back to 59 ahead, enough
        // for the clock to move on before the store is built. The stamp format has to match the
        // store's own, or a free name would remain.
        for (var s = -5; s < 60; s++)
        {
            var stamp = now.AddSeconds(s)
                .ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            Directory.CreateDirectory($"{FilePath}.damaged-{stamp}");
        }

        var store = new KeyValueStore(FilePath);
        Assert.False(store.HasKey("a"));
        store.SetInt("a", 1);
        // Must neither throw nor touch the damaged file; the value lives on in memory only, as the
        // last two checks show.
        store.Save();
        Assert.Equal("{ damaged", File.ReadAllText(FilePath));
        Assert.Equal(1, store.GetInt("a"));
    }
}
