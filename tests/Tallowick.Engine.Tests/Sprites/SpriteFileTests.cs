/*
 * Finds the repository's content/sprites folder from the running test binaries, checks each SVG
 * below it and gathers one line per bad sprite, so that a single run reports them all. Check reads
 * the declared attributes first and rasterises only a file that passes them, then judges the
 * bitmap by the share of pixels it covers. When the environment variable names a folder,
 * WriteSheet draws the same file list again, one PNG per atlas folder. That step follows the
 * assertion, so a run with a fault writes no sheets.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tallowick.Engine.Tests.Sprites;

/// <summary>
/// Every shipped SVG sprite parses, declares its size, keeps its nine-slice borders inside itself and draws
/// something. Set TALLOWICK_SPRITE_SHEETS to a folder to also get a contact sheet of each atlas there.
/// </summary>
public sealed class SpriteFileTests
{
    /// <summary>
    /// Pixels on a contact sheet: each sprite has a square of Cell with a name strip of Label below
    /// it, so one row is 168 high.
    /// </summary>
    const int Cell = 150;
    const int Label = 18;

    static string SpriteRoot()
    {
        // Climbs from the build output towards the drive root. A content/sprites folder counts
        // only with the solution file beside its content folder, so any other is passed over.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "sprites");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Tallowick.sln")))
                return candidate;
        }
        throw new DirectoryNotFoundException("No content/sprites folder above the test binaries.");
    }

    static List<string> SpriteFiles()
    {
        var files = new List<string>(Directory.GetFiles(SpriteRoot(), "*.svg", SearchOption.AllDirectories));
        // The file system promises no order; an ordinal sort keeps the fault list and the sheets
        // the same on every machine.
        files.Sort(string.CompareOrdinal);
        return files;
    }

    [Fact]
    public void Every_sprite_declares_its_size_keeps_its_borders_inside_and_draws()
    {
        var files = SpriteFiles();
        // Without this, an empty sprite folder would pass with nothing checked.
        Assert.NotEmpty(files);
        var faults = new List<string>();
        foreach (var file in files)
        {
            var name = Path.GetRelativePath(SpriteRoot(), file);
            var fault = Check(file);
            if (fault is not null)
                faults.Add($"{name}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        var sheets = Environment.GetEnvironmentVariable("TALLOWICK_SPRITE_SHEETS");
        if (string.IsNullOrEmpty(sheets))
            return;
        Directory.CreateDirectory(sheets);
        foreach (var atlas in Directory.GetDirectories(SpriteRoot()))
        {
            // Both paths are built from SpriteRoot, so plain string equality works. Only files
            // lying directly in the atlas folder match; one nested deeper is checked above but
            // drawn on no sheet.
            var own = files.FindAll(f => Path.GetDirectoryName(f) == atlas);
            WriteSheet(own, Path.Combine(sheets, Path.GetFileName(atlas) + ".png"));
        }
    }

    /// <summary>
    /// Returns the first fault found, or null for a good sprite.
    /// </summary>
    static string? Check(string file)
    {
        var root = XDocument.Load(file).Root!;
        // A missing attribute parses as a failure, and so does a value with a unit such as "48px".
        if (
            !TryNumber(root.Attribute("width")?.Value, out var width)
            || !TryNumber(root.Attribute("height")?.Value, out var height)
        )
            return "no numeric width and height";
        if (Path.GetDirectoryName(file) is not { } folder || Path.GetFileName(folder) == "sprites")
            return "not inside an atlas folder";
        if (root.Attribute("data-border")?.Value is { } border)
        {
            var parts = border.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var n = new double[4];
            // The lambda fills n while All runs it. The length is tested first, which keeps i
            // below 4.
            if (parts.Length != 4 || !parts.Select((p, i) => TryNumber(p, out n[i])).All(ok => ok))
                return $"data-border '{border}' is not four numbers";
            // First and third share the width, second and fourth the height. Equality is allowed:
            // "10 4 10 4" fits a 20x8 sprite, while "11 4 10 4" does not.
            if (n[0] + n[2] > width || n[1] + n[3] > height)
                return $"data-border '{border}' is larger than {width}x{height}";
        }
        using var bitmap = Rasterise(file, 1f);
        // In a 100x100 bitmap at least 200 pixels must be covered.
        return bitmap is null ? "does not render"
            : CoveredShare(bitmap) < 0.02 ? "draws (almost) nothing"
            : null;
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike whatever the machine's regional settings.
    /// </summary>
    static bool TryNumber(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    static SKBitmap? Rasterise(string file, float scale)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file);
        if (picture is null)
            return null;
        // The size comes from the loaded picture, not from the declared attributes. It is rounded
        // up so no edge is cut, and kept at 1 or more so that an empty picture still yields a
        // bitmap. The caller disposes it.
        var bounds = picture.CullRect;
        var bitmap = new SKBitmap(
            Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale)),
            Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale))
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    static double CoveredShare(SKBitmap bitmap)
    {
        var covered = 0;
        // An alpha of 16 or less, about 6%, counts as empty.
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
            if (bitmap.GetPixel(x, y).Alpha > 16)
                covered++;
        return covered / (double)(bitmap.Width * bitmap.Height);
    }

    /// <summary>Every sprite fitted into a cell over a checker, with its name, for looking at them all at once.</summary>
    static void WriteSheet(List<string> files, string path)
    {
        const int columns = 10;
        // Rounds up: 23 files need 3 rows.
        var rows = (files.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * Cell, rows * (Cell + Label));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x5a, 0x6a, 0xb0));
        using var font = new SKFont(SKTypeface.Default, 11);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < files.Count; i++)
        {
            // File 23 lands in column 3 of row 2, at (450, 336).
            var (cx, cy) = (i % columns * Cell, i / columns * (Cell + Label));
            using var picture = new SKSvg();
            var drawn = picture.Load(files[i]);
            if (drawn is null)
                continue;
            var bounds = drawn.CullRect;
            // Leaves at least 6 pixels on each side and enlarges at most 1.5 times: a 300x100
            // picture is scaled by 0.46, a 20x20 one by 1.5.
            var fit = MathF.Min(1.5f, MathF.Min((Cell - 12) / bounds.Width, (Cell - 12) / bounds.Height));
            canvas.Save();
            // Moving before scaling keeps this offset in sheet pixels.
            canvas.Translate(cx + (Cell - bounds.Width * fit) / 2, cy + (Cell - bounds.Height * fit) / 2);
            canvas.Scale(fit);
            canvas.DrawPicture(drawn);
            // Undone before the name is drawn, or the text would be moved and scaled with the
            // sprite.
            canvas.Restore();
            var name = Path.GetFileNameWithoutExtension(files[i]);
            canvas.DrawText(name, cx + 4, cy + Cell + 13, SKTextAlign.Left, font, ink);
        }
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
