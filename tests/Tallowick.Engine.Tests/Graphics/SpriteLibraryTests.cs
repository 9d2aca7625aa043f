/*
 * Checks loading SVG folders into texture pages, finding sprites by name, rebuilding at another
 * scale, packing, decoding single pictures and the page cache on disk. Most tests start from a
 * fresh folder made by TestSprites, either loaded at once or handed to a SpriteLibrary of their
 * own when files or the cache folder matter. Two sizes run through the assertions: Width and
 * Height in design units, which stay fixed, and Region in page pixels, which follows the scale.
 */
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Graphics;

public sealed class SpriteLibraryTests
{
    [Fact]
    public void Sprites_load_by_name_with_their_design_size_border_and_scaled_pixels()
    {
        var sprites = TestSprites.Load(1.5f);
        var panel = sprites.Get("panel");
        Assert.Equal((64f, 64f), (panel.Width, panel.Height));
        // The border stays in design units; the scale of 1.5 changes only the region, 64 × 1.5 =
        // 96 pixels.
        Assert.Equal(new Border(20, 20, 20, 20), panel.Border);
        Assert.Equal(96, panel.Region.Width);
        Assert.Equal(1.5f, panel.Scale, 3);
        // The folder name is the atlas name, and lookups with or without it must return the same
        // object, not an equal copy.
        Assert.Same(panel, sprites.Get("Ui", "panel"));
        Assert.Same(sprites.Get("star"), sprites.Get("Icons", "star"));
        Assert.Equal(["Icons", "Ui"], sprites.AtlasNames);

        // The panel is opaque inside and its edge repeats into the padding, so sampling never bleeds.
        var page = panel.Texture.Pixels;
        var r = panel.Region;
        // Row times page width plus column, times four bytes a pixel, gives the region's middle
        // pixel; its fourth byte is alpha.
        var inside = ((r.Y + r.Height / 2) * SpriteLibrary.PageSize + r.X + r.Width / 2) * 4;
        Assert.Equal(255, page[inside + 3]);
    }

    [Fact]
    public void A_picture_wider_than_a_page_at_this_scale_is_drawn_smaller_to_fit_and_keeps_its_size()
    {
        var root = TestSprites.Write();
        // Written before the library loads, so it is picked up with the other files of the Ui
        // folder. At 1.5 it would be 2520 pixels wide.
        File.WriteAllText(
            Path.Combine(root, "Ui", "backdrop.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" width="1680" height="720"><rect width="1680" height="720" fill="#38a8ff"/></svg>"""
        );
        var sprites = new SpriteLibrary(root);
        sprites.Load(1.5f);
        Assert.True(sprites.TryGet("backdrop", out var backdrop));
        Assert.Equal((1680f, 720f), (backdrop.Width, backdrop.Height));
        Assert.InRange(backdrop.Region.Width, 2000, SpriteLibrary.PageSize - 2 * SpriteLibrary.Padding);
        // Width and height must shrink by the same factor; two decimals leave room for rounding to
        // whole pixels.
        Assert.Equal(backdrop.Region.Width / 1680f, backdrop.Region.Height / 720f, 2);
    }

    [Fact]
    public void An_unknown_name_gives_the_missing_sprite_and_one_warning()
    {
        var warnings = new List<string>();
        // The sink is shared by the whole process, so the old one is kept here and put back in the
        // finally block even when an assertion fails.
        var sink = Log.Sink;
        Log.Sink = (level, text) =>
        {
            if (level == Log.Level.Warning)
                warnings.Add(text);
        };
        try
        {
            var sprites = TestSprites.Load();
            Assert.Same(SpriteLibrary.Missing, sprites.Get("nope"));
            Assert.Same(SpriteLibrary.Missing, sprites.Get("nope"));
            Assert.False(sprites.TryGet("nope", out _));
            // Three lookups of the same unknown name leave a single warning. Filtering by name
            // ignores any other warnings that reach the shared sink.
            Assert.Single(warnings, w => w.Contains("nope"));
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    [Fact]
    public void A_new_scale_rebuilds_the_pages_in_place_and_keeps_each_sprite()
    {
        var sprites = TestSprites.Load(1f);
        var star = sprites.Get("star");
        var page = star.Texture;
        var version = page.Version;
        // Holders of a sprite or page keep their references across a change of scale; the higher
        // Version is what shows them that the pixels are new.
        sprites.SetScale(2f);
        Assert.Same(star, sprites.Get("star"));
        Assert.Same(page, star.Texture);
        Assert.True(page.Version > version);
        Assert.Equal(96, star.Region.Width);
        Assert.Equal(48, star.Width);
    }

    [Fact]
    public void Packing_keeps_padding_between_rectangles_and_starts_a_new_shelf_when_a_row_is_full()
    {
        var packer = new ShelfPacker(100, 100, 2);
        var placed = new List<PixelRect>();
        // The first two take 2 + 40 + 2 + 40 + 2 = 86 across, so the third needs a new shelf. The
        // fourth fits beside it, and the fifth, 90 wide, needs a third shelf.
        foreach (var (w, h) in new[] { (40, 30), (40, 20), (40, 30), (30, 30), (90, 10) })
        {
            Assert.True(packer.TryPack(w, h, out var x, out var y));
            placed.Add(new PixelRect(x, y, w, h));
        }
        // The shelves and their padding use 78 of the 100 rows, so a height of 60 no longer fits
        // and the packer returns false.
        Assert.False(packer.TryPack(90, 60, out _, out _));
        for (var i = 0; i < placed.Count; i++)
        {
            var a = placed[i];
            Assert.True(a.X >= 2 && a.Y >= 2 && a.X + a.Width <= 98 && a.Y + a.Height <= 98, $"{a} inside the margin");
            for (var j = i + 1; j < placed.Count; j++)
            {
                var b = placed[j];
                // A gap of 2 along one axis is enough, as two rectangles side by side may share
                // the same rows.
                var apart =
                    a.X + a.Width + 2 <= b.X
                    || b.X + b.Width + 2 <= a.X
                    || a.Y + a.Height + 2 <= b.Y
                    || b.Y + b.Height + 2 <= a.Y;
                Assert.True(apart, $"{a} and {b} keep their padding");
            }
        }
        Assert.Equal(placed[2].Y, placed[3].Y); // the third went to a new shelf, the fourth beside it
    }

    [Fact]
    public void Downloaded_pictures_decode_to_straight_alpha_textures_and_junk_gives_none()
    {
        using var bitmap = new SkiaSharp.SKBitmap(
            new SkiaSharp.SKImageInfo(3, 2, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul)
        );
        // Half-transparent on purpose: colours multiplied by alpha would come out near 100, 50,
        // 25, so this pixel shows whether they stay straight.
        bitmap.SetPixel(0, 0, new SkiaSharp.SKColor(200, 100, 50, 128));
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        var texture = ImageDecoder.Decode("shop_1", png.ToArray());
        Assert.NotNull(texture);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(new byte[] { 200, 100, 50, 128 }, texture.Pixels[..4]);
        // A decoded picture has no separate design size, so one pixel counts as one unit.
        Assert.Equal(3, ImageDecoder.ToSprite(texture).Width);
        Assert.Null(ImageDecoder.Decode("junk", "not a picture"u8));
    }

    [Fact]
    public async Task A_second_start_reads_the_pages_from_the_cache_until_a_file_changes()
    {
        var root = TestSprites.Write();
        // Placed beside the sprite folder, not inside it, so cache files are never among the
        // sources; the unique folder name keeps runs apart.
        var cache = Path.Combine(root, "..", Path.GetFileName(root) + "-cache");
        var first = new SpriteLibrary(root) { CacheFolder = cache };
        first.Load(1.5f);
        // The cache is written in the background, so the second library could start before it is
        // complete without this wait.
        await first.PendingCacheWrite;
        Assert.False(first.LastBuildFromCache);

        var second = new SpriteLibrary(root) { CacheFolder = cache };
        second.Load(1.5f);
        Assert.True(second.LastBuildFromCache);
        var a = first.Get("panel");
        var b = second.Get("panel");
        Assert.Equal((a.Region, a.Width, a.Border), (b.Region, b.Width, b.Border));
        // Compares 100 pixels of the region's top row, from 10 pixels in. The region is 96 wide,
        // so the run also covers what lies just to its right.
        var o = (a.Region.Y * SpriteLibrary.PageSize + a.Region.X + 10) * 4;
        Assert.Equal(a.Texture.Pixels[o..(o + 400)], b.Texture.Pixels[o..(o + 400)]);

        second.SetScale(2f); // not cached yet: parses and rasterises, same sprite object
        Assert.False(second.LastBuildFromCache);
        Assert.Same(b, second.Get("panel"));
        Assert.Equal(128, b.Region.Width);

        // The size and scale stay as they were and only a colour differs, so the change must be
        // noticed from the file itself.
        File.WriteAllText(Path.Combine(root, "Ui", "panel.svg"), TestSprites.Panel.Replace("#34407a", "#ff0000"));
        var third = new SpriteLibrary(root) { CacheFolder = cache };
        third.Load(1.5f);
        Assert.False(third.LastBuildFromCache);

        // A write still under way could replace the damaged files made below, so both are awaited
        // first.
        await Task.WhenAll(second.PendingCacheWrite, third.PendingCacheWrite);
        foreach (var file in Directory.GetFiles(cache, "*.bin"))
            File.WriteAllBytes(file, [1, 2, 3]);
        var fourth = new SpriteLibrary(root) { CacheFolder = cache };
        fourth.Load(1.5f); // a damaged cache is set aside and the pages are built again
        Assert.False(fourth.LastBuildFromCache);
        Assert.Equal(96, fourth.Get("panel").Region.Width);
    }
}
