/*
 * Keeps finished atlas pages as PNGs, with a table of where each sprite sits on them. Key hashes
 * the inputs into a file name, and TryLoad reads that file in full and checks it before Apply
 * touches a sprite or page. Save snapshots the pages on the calling thread, then Write encodes and
 * stores them in a background task. The format has no field names, so TryLoad must read in exactly
 * the order Write writes, and sources are matched by position. A disk error while loading or
 * writing is logged as a warning.
 */
using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Graphics;

/// <summary>
/// Built sprite pages kept on disk between runs, one file per set of SVG files and scale, so a start-up
/// at a known window size decodes pages instead of parsing and rasterising every SVG.
/// </summary>
internal static class SpriteCache
{
    /// <summary>
    /// Goes into both the key and the file header, so a new value turns away files written with the
    /// old one. Change it whenever the field order in Write changes.
    /// </summary>
    const int Magic = 0x31435354; // "TSC1"
    const int KeptFiles = 4;
    const string Prefix = "sprites-";

    /// <summary>A hash of the layout rules, the scale and every file's place and bytes.</summary>
    public static string Key(IReadOnlyList<SpriteSource> sources, float scale)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Page size and padding decide where sprites land, so they belong in the key. The
        // invariant culture keeps the decimal point the same on every machine. Four decimals let
        // nearly equal scales share a file: 1.33333 and 1.33334 both give 1.3333.
        hash.AppendData(
            Encoding.UTF8.GetBytes(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Magic}|{SpriteLibrary.PageSize}|{SpriteLibrary.Padding}|{scale:F4}|"
                )
            )
        );
        // Order counts: the same files listed differently give another key, in step with the
        // position-by-position check in TryLoad.
        foreach (var source in sources)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(source.Atlas + "/" + source.Name + "|"));
            hash.AppendData(File.ReadAllBytes(source.Path));
        }
        // 32 hex digits are the first 16 bytes of the 32-byte hash, which keeps the file name
        // short.
        return Convert.ToHexString(hash.GetHashAndReset())[..32];
    }

    static string FileOf(string folder, string key) => Path.Combine(folder, Prefix + key + ".bin");

    /// <summary>Fills the sources' sprites and the pages from a cache file; false (and the file gone) when it does not fit.</summary>
    public static bool TryLoad(string folder, string key, IReadOnlyList<SpriteSource> sources, List<Texture> pages)
    {
        var file = FileOf(folder, key);
        // No file is the normal first run for a key, so nothing is logged.
        if (!File.Exists(file))
            return false;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            if (reader.ReadInt32() != Magic || reader.ReadInt32() != sources.Count)
                throw new InvalidDataException("stale cache");
            // Records wait here instead of going straight into the sources, so a file that fails
            // halfway leaves the sprites as they were.
            var placed = new (float W, float H, Border B, int Page, PixelRect R)[sources.Count];
            for (var i = 0; i < sources.Count; i++)
            {
                if (reader.ReadString() != sources[i].Atlas || reader.ReadString() != sources[i].Name)
                    throw new InvalidDataException("stale cache");
                var w = reader.ReadSingle();
                var h = reader.ReadSingle();
                // Arguments are evaluated left to right, so these reads follow the left, bottom,
                // right, top order of Write.
                var b = new Border(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                var page = reader.ReadInt32();
                var r = new PixelRect(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                placed[i] = (w, h, b, page, r);
            }
            var pageCount = reader.ReadInt32();
            var packed = new byte[pageCount][];
            // ReadBytes returns a short array at the end of the file instead of throwing; a page
            // cut off this way fails in DecodePage.
            for (var p = 0; p < pageCount; p++)
                packed[p] = reader.ReadBytes(reader.ReadInt32());
            // The pages are independent, and decoding them is most of a returning player's sprite start.
            var decoded = new byte[pageCount][];
            try
            {
                // Each worker fills only its own slot, so no lock is needed.
                Parallel.For(0, pageCount, p => decoded[p] = DecodePage(packed[p]));
            }
            catch (AggregateException failed) when (failed.InnerException is InvalidDataException bad)
            {
                // Parallel.For wraps failures in an AggregateException, which the outer catch does
                // not accept; rethrowing the inner one gets the file set aside, with its stack
                // trace kept.
                ExceptionDispatchInfo.Throw(bad);
            }
            Apply(sources, pages, placed, decoded);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException)
        {
            Log.Warning($"Sprite cache '{file}' set aside: {e.Message}");
            // The reader is already disposed here, so its handle does not block the delete.
            TryDelete(file);
            return false;
        }
    }

    static byte[] DecodePage(byte[] png)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("bad page");
        var size = SpriteLibrary.PageSize;
        if (codec.Info.Width != size || codec.Info.Height != size)
            throw new InvalidDataException("bad page size");
        var pixels = new byte[size * size * 4];
        // Must match the format in EncodePage, or channels and translucent colours would not
        // survive the round trip.
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(info, pixels) != SKCodecResult.Success)
            throw new InvalidDataException("bad page");
        return pixels;
    }

    static void Apply(
        IReadOnlyList<SpriteSource> sources,
        List<Texture> pages,
        (float W, float H, Border B, int Page, PixelRect R)[] placed,
        byte[][] decoded
    )
    {
        for (var p = 0; p < decoded.Length; p++)
        {
            // A new page takes the decoded pixels as they are: a copy would leave megabytes behind for the collector.
            if (p == pages.Count)
                pages.Add(SpriteLibrary.NewPage(p, decoded[p]));
            else
                pages[p].ReplacePixels(decoded[p]);
        }
        // Pages beyond the cached count are blanked but stay in the list: with two decoded and
        // three present, page 2 is cleared.
        for (var p = decoded.Length; p < pages.Count; p++)
            pages[p].ClearPixels();
        for (var i = 0; i < sources.Count; i++)
        {
            var (w, h, b, page, region) = placed[i];
            var source = sources[i];
            source.Width = w;
            source.Height = h;
            source.Border = b;
            // Save stores page -1 for a sprite whose texture is not among the pages; such a sprite
            // gets the Missing picture.
            var texture = page >= 0 && page < pages.Count ? pages[page] : SpriteLibrary.Missing.Texture;
            if (page < 0)
                region = SpriteLibrary.Missing.Region;
            if (source.Sprite is null)
                source.Sprite = new Sprite(source.Name, texture, region, w, h, b);
            else
            {
                // The existing Sprite is changed in place, so whoever holds it sees the new page
                // and region.
                source.Sprite.Texture = texture;
                source.Sprite.Region = region;
            }
        }
        foreach (var page in pages)
            page.MarkChanged();
    }

    /// <summary>Writes the pages in the background (from copies), replacing the file atomically.</summary>
    public static Task Save(string folder, string key, IReadOnlyList<SpriteSource> sources, List<Texture> pages)
    {
        var used = 0;
        var table = new (string Atlas, string Name, float W, float H, Border B, int Page, PixelRect R)[sources.Count];
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            var page = pages.IndexOf(s.Sprite.Texture);
            // One past the highest page in use: sprites on pages 0 and 2 give 3, so page 1 is
            // stored too and the indices stay valid. A page of -1 adds nothing.
            used = Math.Max(used, page + 1);
            table[i] = (s.Atlas, s.Name, s.Width, s.Height, s.Border, page, s.Sprite.Region);
        }
        var copies = new byte[used][];
        // Cloned before the task starts, so later changes to the live pages cannot reach the file.
        for (var p = 0; p < used; p++)
            copies[p] = (byte[])pages[p].Pixels.Clone();
        return Task.Run(() => Write(folder, key, table, copies));
    }

    static void Write(
        string folder,
        string key,
        (string Atlas, string Name, float W, float H, Border B, int Page, PixelRect R)[] table,
        byte[][] copies
    )
    {
        try
        {
            Directory.CreateDirectory(folder);
            var file = FileOf(folder, key);
            // The unique name keeps simultaneous writers apart, and the .tmp ending hides a
            // half-written file from TryLoad and Prune.
            var temp = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
            using (var writer = new BinaryWriter(File.Create(temp)))
            {
                writer.Write(Magic);
                writer.Write(table.Length);
                foreach (var (atlas, name, w, h, b, page, r) in table)
                {
                    writer.Write(atlas);
                    writer.Write(name);
                    writer.Write(w);
                    writer.Write(h);
                    writer.Write(b.Left);
                    writer.Write(b.Bottom);
                    writer.Write(b.Right);
                    writer.Write(b.Top);
                    writer.Write(page);
                    writer.Write(r.X);
                    writer.Write(r.Y);
                    writer.Write(r.Width);
                    writer.Write(r.Height);
                }
                writer.Write(copies.Length);
                foreach (var pixels in copies)
                {
                    var png = EncodePage(pixels);
                    writer.Write(png.Length);
                    writer.Write(png);
                }
            }
            // Runs after the writer's block has closed, so the temporary file is complete before
            // it takes the real name.
            File.Move(temp, file, true);
            Prune(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sprite cache not written: {e.Message}");
        }
    }

    static byte[] EncodePage(byte[] pixels)
    {
        var size = SpriteLibrary.PageSize;
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Keeps the few newest cache files (recent window sizes) and removes the rest.</summary>
    static void Prune(string folder)
    {
        var files = new DirectoryInfo(folder).GetFiles(Prefix + "*.bin");
        // Comparing b with a sorts newest first, so with six files the loop deletes indices 4 and
        // 5, the two oldest.
        Array.Sort(files, static (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
        for (var i = KeptFiles; i < files.Length; i++)
            TryDelete(files[i].FullName);
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException)
        {
            // Another process may hold it; it is only a cache.
        }
    }
}
