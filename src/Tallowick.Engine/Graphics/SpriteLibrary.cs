using System.Xml;
using SkiaSharp;
using Svg.Skia;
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

    const string BorderAttribute = "data-border";
    readonly string root;
    readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, Dictionary<string, Entry>> byAtlas = new(StringComparer.Ordinal);
    readonly List<string> atlasNames = [];
    readonly List<Entry> entries = [];
    readonly List<Texture> pages = [];
    readonly HashSet<string> warned = [];

    public SpriteLibrary(string root) => this.root = root;

    /// <summary>Real pixels per design unit the pages were last built at.</summary>
    public float Scale { get; private set; } = 1f;

    public IReadOnlyList<string> AtlasNames => atlasNames;

    public IReadOnlyList<Texture> Pages => pages;

    public int Count => entries.Count;

    /// <summary>A magenta and black checker that shows where a picture is missing.</summary>
    public static readonly Sprite Missing = MakeMissing();

    /// <summary>Reads every SVG under the root (atlases in name order) and builds the pages at a scale.</summary>
    public void Load(float scale = 1f)
    {
        byName.Clear();
        byAtlas.Clear();
        atlasNames.Clear();
        entries.Clear();
        if (!Directory.Exists(root))
        {
            Log.Warning($"Sprite folder '{root}' not found; every sprite will show as missing.");
            return;
        }
        var folders = Directory.GetDirectories(root);
        Array.Sort(folders, StringComparer.Ordinal);
        foreach (var folder in folders)
            LoadAtlas(folder);
        Scale = scale;
        Build();
    }

    void LoadAtlas(string folder)
    {
        var atlas = Path.GetFileName(folder);
        var files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        var map = new Dictionary<string, Entry>(StringComparer.Ordinal);
        atlasNames.Add(atlas);
        byAtlas[atlas] = map;
        // Parsing dominates start-up; files are independent, so read them side by side.
        var read = new Entry?[files.Length];
        Parallel.For(0, files.Length, i => read[i] = Read(atlas, files[i]));
        foreach (var entry in read)
        {
            if (entry is null)
                continue;
            map[entry.Sprite.Name] = entry;
            byName.TryAdd(entry.Sprite.Name, entry);
            entries.Add(entry);
        }
    }

    static Entry? Read(string atlas, string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            var svg = new SKSvg();
            var picture = svg.Load(file);
            if (picture is null)
                throw new InvalidDataException("no picture");
            var bounds = picture.CullRect;
            var border = ReadBorder(file);
            var sprite = new Sprite(name, Missing.Texture, Missing.Region, bounds.Width, bounds.Height, border);
            return new Entry(atlas, sprite, svg, picture);
        }
        catch (Exception e)
        {
            Log.Warning($"Sprite '{atlas}/{name}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Nine-slice borders from the root element's data-border="left bottom right top" (design units).</summary>
    static Border ReadBorder(string file)
    {
        using var reader = XmlReader.Create(
            file,
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }
        );
        reader.MoveToContent();
        var value = reader.GetAttribute(BorderAttribute);
        if (string.IsNullOrWhiteSpace(value))
            return Border.None;
        var parts = value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
            return Border.None;
        var v = new float[4];
        for (var i = 0; i < 4; i++)
            if (
                !float.TryParse(
                    parts[i],
                    System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out v[i]
                )
            )
                return Border.None;
        return new Border(v[0], v[1], v[2], v[3]);
    }

    /// <summary>Rebuilds the pages when the scale changed (a window resize); sprites stay the same objects.</summary>
    public void SetScale(float scale)
    {
        if (scale <= 0 || MathF.Abs(scale - Scale) < 0.001f)
            return;
        Scale = scale;
        Build();
    }

    void Build()
    {
        var images = new SKBitmap?[entries.Count];
        Parallel.For(0, entries.Count, i => images[i] = Rasterise(entries[i], Scale));
        var order = new int[entries.Count];
        for (var i = 0; i < order.Length; i++)
            order[i] = i;
        Array.Sort(order, (a, b) => (images[b]?.Height ?? 0).CompareTo(images[a]?.Height ?? 0));
        foreach (var page in pages)
            Array.Clear(page.Pixels);
        var packers = new List<ShelfPacker>();
        foreach (var i in order)
        {
            using var image = images[i];
            if (image is null)
                continue;
            Place(entries[i].Sprite, image, packers);
        }
        foreach (var page in pages)
            page.MarkChanged();
    }

    static SKBitmap? Rasterise(Entry entry, float scale)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(entry.Sprite.Width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(entry.Sprite.Height * scale));
        if (w > PageSize - 2 * Padding || h > PageSize - 2 * Padding)
        {
            Log.Warning($"Sprite '{entry.Sprite.Name}' is larger than an atlas page at scale {scale}.");
            return null;
        }
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var bounds = entry.Picture.CullRect;
        canvas.Scale(w / bounds.Width, h / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(entry.Picture);
        canvas.Flush();
        return bitmap;
    }

    void Place(Sprite sprite, SKBitmap image, List<ShelfPacker> packers)
    {
        for (var p = 0; ; p++)
        {
            if (p == packers.Count)
            {
                packers.Add(new ShelfPacker(PageSize, PageSize, Padding));
                if (p == pages.Count)
                    pages.Add(new Texture("sprites" + p, PageSize, PageSize));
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
        Entry? entry = null;
        var found = byAtlas.TryGetValue(atlas, out var map) && map.TryGetValue(name, out entry);
        sprite = found ? entry!.Sprite : Missing;
        return found;
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>Names in an atlas, in file order.</summary>
    public IEnumerable<string> NamesIn(string atlas) => byAtlas.TryGetValue(atlas, out var map) ? map.Keys : [];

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

    sealed record Entry(string Atlas, Sprite Sprite, SKSvg Svg, SKPicture Picture);
}
