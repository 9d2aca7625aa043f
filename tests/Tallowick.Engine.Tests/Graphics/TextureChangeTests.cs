/*
 * Checks the bookkeeping that lets a renderer upload just the changed part of a texture. A test
 * marks or draws pixels, then drains the pending box with TakeChanged; since that call also
 * empties the box, the order of calls decides what the next one reports. The version is counted
 * apart from the box, and pixel storage can be dropped and made again.
 */
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Text;

namespace Tallowick.Engine.Tests.Graphics;

public class TextureChangeTests
{
    [Fact]
    public void The_renderer_is_given_the_box_around_every_change_since_it_last_asked_and_then_none()
    {
        var texture = new Texture("page", 64, 32);
        var (first, _) = texture.TakeChanged();
        Assert.Null(first);

        texture.MarkChanged(new PixelRect(4, 2, 3, 3));
        texture.MarkChanged(new PixelRect(10, 20, 6, 4));
        var (area, version) = texture.TakeChanged();
        // The box spans both marks: x runs from 4 to 10 + 6 = 16, so 12 wide, and y from 2 to 20 +
        // 4 = 24, so 22 high.
        Assert.Equal(new PixelRect(4, 2, 12, 22), area);
        Assert.Equal(texture.Version, version);
        // One per mark, so taking the area beforehand did not count as a change.
        Assert.Equal(2, version);

        Assert.Null(texture.TakeChanged().Area);
    }

    [Theory]
    [InlineData(-5, -5, 10, 10, 0, 0, 5, 5)] // over the top-left corner
    [InlineData(60, 30, 10, 10, 60, 30, 4, 2)] // over the bottom-right corner
    public void A_change_is_cut_to_the_image(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var texture = new Texture("page", 64, 32);
        texture.MarkChanged(new PixelRect(x, y, w, h));
        // From -5, a width of 10 ends at 5, leaving 5; from 60 it would end at 70, so the 64 wide
        // image leaves 4.
        Assert.Equal(new PixelRect(ex, ey, ew, eh), texture.TakeChanged().Area);
    }

    [Fact]
    public void A_change_wholly_outside_still_bumps_the_version_but_sends_nothing()
    {
        var texture = new Texture("page", 64, 32);
        texture.MarkChanged(new PixelRect(100, 100, 4, 4));
        Assert.Equal(1, texture.Version);
        Assert.Null(texture.TakeChanged().Area);
    }

    [Fact]
    public void A_new_glyph_marks_only_its_own_part_of_the_page()
    {
        var atlas = new GlyphAtlas();
        var face = Fonts.Primary;
        using var font = new SkiaSharp.SKFont(face.Typeface);
        var first = atlas.Get(face, font.GetGlyph('A'), 28f, 0f);
        // Empties the box left by the first glyph; otherwise a shared page would report both
        // glyphs joined and the comparison with the second region would fail.
        first.Page!.TakeChanged();
        var second = atlas.Get(face, font.GetGlyph('B'), 28f, 0f);
        var (area, _) = second.Page!.TakeChanged();
        Assert.NotNull(area);
        Assert.True(area.Value.Width * area.Value.Height < 64 * 64, $"{area} is more than a glyph");
        Assert.Equal(second.Region, area.Value);
    }

    [Fact]
    public void A_page_whose_pixels_were_let_go_gets_blank_ones_to_draw_into_again()
    {
        var page = new Texture("page", 4, 2) { DropsPixelsWhenUploaded = true };
        // A nonzero byte gives the later all-zero check something to disprove.
        page.Pixels[0] = 9;

        page.DropPixels();
        Assert.False(page.HasPixels);
        page.ClearPixels();

        Assert.True(page.HasPixels);
        Assert.All(page.Pixels, value => Assert.Equal(0, value));
        // Three bytes are fewer than one per pixel of a 4 by 2 image.
        Assert.Throws<ArgumentException>(() => page.ReplacePixels(new byte[3]));
    }
}
