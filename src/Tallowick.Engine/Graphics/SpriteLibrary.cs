using SkiaSharp;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Graphics;

/// <summary>
/// The game's pictures: SVG files under <c>root/&lt;Atlas&gt;/&lt;name&gt;.svg</c>, rasterised at the window's
/// pixel scale and packed into atlas pages. A sprite keeps its identity when the scale changes; only its
/// page and region move. Unknown names give a visible "missing" sprite and one warning each.
/// </summary>
public sealed class SpriteLibrary
{
    /// <summary>Side of one atlas page in pixels.</summary>
    public const int PageSize = 2048;

    /// <summary>Empty pixels around each sprite; the inner one repeats the sprite's edge so sampling does not bleed.</summary>
    public const int Padding = 2;

    readonly string root;
    readonly Dictionary<string, SpriteSource> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, Dictionary<string, SpriteSource>> byAtlas = new(StringComparer.Ordinal);
    readonly List<string> atlasNames = [];
    readonly List<SpriteSource> sources = [];
    bool loaded;
    string? cacheKey;
    readonly List<Texture> pages = [];
    readonly HashSet<string> warned = [];

    public SpriteLibrary(string root) => this.root = root;

    /// <summary>Real pixels per design unit the pages were last built at.</summary>
    public float Scale { get; private set; } = 1f;

    public IReadOnlyList<string> AtlasNames => atlasNames;

    public IReadOnlyList<Texture> Pages => pages;

    public int Count => sources.Count;

    /// <summary>A magenta and black checker that shows where a picture is missing.</summary>
    public static readonly Sprite Missing = MakeMissing();

    /// <summary>Where built pages are kept between runs (keyed by the files and the scale); none keeps nothing.</summary>
    public string? CacheFolder { get; set; }

    /// <summary>The background write of the last built pages to the cache, for callers that must wait for it.</summary>
    public Task PendingCacheWrite { get; private set; } = Task.CompletedTask;

    /// <summary>True when the last build came from the cache instead of rasterising.</summary>
    public bool LastBuildFromCache { get; private set; }

    /// <summary>
    /// Reads every SVG under the root (atlases in name order) and builds the pages at a scale. Loading
    /// again keeps the sprites and only follows a new scale.
    /// </summary>
    public void Load(float scale = 1f)
    {
        if (loaded)
        {
            SetScale(scale);
            return;
        }
        loaded = true;
        Scale = scale;
        if (!Directory.Exists(root))
        {
            Log.Warning($"Sprite folder '{root}' not found; every sprite will show as missing.");
            return;
        }
        var folders = Directory.GetDirectories(root);
        Array.Sort(folders, StringComparer.Ordinal);
        var found = new List<SpriteSource>();
        foreach (var folder in folders)
        {
            var atlas = Path.GetFileName(folder);
            atlasNames.Add(atlas);
            byAtlas[atlas] = new Dictionary<string, SpriteSource>(StringComparer.Ordinal);
            var files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
                found.Add(new SpriteSource(atlas, file));
        }
        cacheKey = CacheFolder is null ? null : SpriteCache.Key(found, scale);
        if (cacheKey is null || !SpriteCache.TryLoad(CacheFolder!, cacheKey, found, pages))
        {
            // Parsing dominates start-up; files are independent, so read them side by side.
            Parallel.ForEach(found, source => source.Parse());
            found.RemoveAll(static source => !source.Parsed);
            foreach (var source in found)
                source.Sprite = new Sprite(
                    source.Name,
                    Missing.Texture,
                    Missing.Region,
                    source.Width,
                    source.Height,
                    source.Border
                );
            Register(found);
            Build();
            return;
        }
        LastBuildFromCache = true;
        Register(found);
    }

    void Register(List<SpriteSource> found)
    {
        foreach (var source in found)
        {
            byAtlas[source.Atlas][source.Name] = source;
            byName.TryAdd(source.Name, source);
            sources.Add(source);
        }
    }

    /// <summary>Rebuilds the pages when the scale changed (a window resize); sprites stay the same objects.</summary>
    public void SetScale(float scale)
    {
        if (scale <= 0 || MathF.Abs(scale - Scale) < 0.001f)
            return;
        Scale = scale;
        cacheKey = CacheFolder is null ? null : SpriteCache.Key(sources, scale);
        if (cacheKey is not null && SpriteCache.TryLoad(CacheFolder!, cacheKey, sources, pages))
        {
            LastBuildFromCache = true;
            return;
        }
        Parallel.ForEach(sources, static source => source.Parse());
        Build();
    }

    void Build()
    {
        LastBuildFromCache = false;
        var images = new SKBitmap?[sources.Count];
        Parallel.For(0, sources.Count, i => images[i] = sources[i].Rasterise(Scale, PageSize - 2 * Padding));
        var order = new int[sources.Count];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        Array.Sort(order, (a, b) => (images[b]?.Height ?? 0).CompareTo(images[a]?.Height ?? 0));
        foreach (var page in pages)
            page.ClearPixels();
        var packers = new List<ShelfPacker>();
        foreach (var i in order)
        {
            using var image = images[i];
            if (image is null)
                continue;
            Place(sources[i].Sprite, image, packers);
        }
        foreach (var page in pages)
            page.MarkChanged();
        if (cacheKey is not null)
            PendingCacheWrite = SpriteCache.Save(CacheFolder!, cacheKey, sources, pages);
    }

    /// <summary>
    /// An atlas page. Its pixels are redrawn whole or not at all, so the renderer lets them go once the device
    /// holds them.
    /// </summary>
    internal static Texture NewPage(int index, byte[]? pixels = null) =>
        new("sprites" + index, PageSize, PageSize, pixels) { DropsPixelsWhenUploaded = true };

    void Place(Sprite sprite, SKBitmap image, List<ShelfPacker> packers)
    {
        for (var p = 0; ; p++)
        {
            if (p == packers.Count)
            {
                packers.Add(new ShelfPacker(PageSize, PageSize, Padding));
                if (p == pages.Count)
                    pages.Add(NewPage(p));
            }
            if (!packers[p].TryPack(image.Width, image.Height, out var x, out var y))
                continue;
            var page = pages[p];
            Blit(image, page, x, y);
            sprite.Texture = page;
            sprite.Region = new PixelRect(x, y, image.Width, image.Height);
            return;
        }
    }

    /// <summary>Copies a premultiplied picture as straight alpha, then repeats its edge one pixel outwards.</summary>
    static void Blit(SKBitmap image, Texture page, int x, int y)
    {
        var src = image.GetPixelSpan();
        var rowBytes = image.RowBytes;
        var dst = page.Pixels;
        var w = image.Width;
        var h = image.Height;
        for (var row = -1; row <= h; row++)
        for (var col = -1; col <= w; col++)
        {
            var sr = Math.Clamp(row, 0, h - 1);
            var sc = Math.Clamp(col, 0, w - 1);
            var s = sr * rowBytes + sc * 4;
            var d = ((y + row) * page.Width + x + col) * 4;
            var a = src[s + 3];
            dst[d + 3] = a;
            for (var c = 0; c < 3; c++)
                dst[d + c] = a == 0 ? (byte)0 : (byte)Math.Min(255, src[s + c] * 255 / a);
        }
    }

    /// <summary>A sprite by name from any atlas (first atlas in name order wins); the missing sprite when none has it.</summary>
    public Sprite Get(string name)
    {
        if (byName.TryGetValue(name, out var entry))
            return entry.Sprite;
        WarnMissing(name);
        return Missing;
    }

    /// <summary>A sprite by atlas and name; the missing sprite when absent.</summary>
    public Sprite Get(string atlas, string name)
    {
        if (byAtlas.TryGetValue(atlas, out var map) && map.TryGetValue(name, out var entry))
            return entry.Sprite;
        WarnMissing(atlas + "/" + name);
        return Missing;
    }

    public bool TryGet(string name, out Sprite sprite)
    {
        var found = byName.TryGetValue(name, out var entry);
        sprite = found ? entry!.Sprite : Missing;
        return found;
    }

    public bool TryGet(string atlas, string name, out Sprite sprite)
    {
        SpriteSource? entry = null;
        var found = byAtlas.TryGetValue(atlas, out var map) && map.TryGetValue(name, out entry);
        sprite = found ? entry!.Sprite : Missing;
        return found;
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    void WarnMissing(string name)
    {
        lock (warned)
            if (warned.Add(name))
                Log.Warning($"Sprite '{name}' not found; showing the missing sprite.");
    }

    static Sprite MakeMissing()
    {
        const int size = 8;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var magenta = (x / 4 + y / 4) % 2 == 0;
            var o = (y * size + x) * 4;
            pixels[o] = magenta ? (byte)255 : (byte)0;
            pixels[o + 1] = 0;
            pixels[o + 2] = magenta ? (byte)255 : (byte)0;
            pixels[o + 3] = 255;
        }
        var texture = new Texture("missing", size, size, pixels) { Smooth = false };
        return new Sprite("missing", texture, new PixelRect(0, 0, size, size), 32, 32, Border.None);
    }
}
