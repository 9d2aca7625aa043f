/*
 * Checks text at three levels: ShapedText turns a string into glyphs, TextLayout breaks the shaped
 * glyphs into lines, and Label turns its text into quads for a rectangle. Glyphs, Faces and
 * Clusters of a ShapedText run in parallel, and a cluster is an index into the source string,
 * which is how a line start is traced back to a character. The label tests call GetGeometry, with
 * a size and a pixel scale, before they read FittedFontSize or LineCount. Many expectations are
 * ranges or ratios, since exact glyph sizes depend on the font.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Tests.Ui;
using Tallowick.Engine.Text;
using Tallowick.Engine.Ui;

namespace Tallowick.Engine.Tests.Text;

public sealed class LabelTests
{
    /// <summary>
    /// Leaves best fit at its default, which is on: the first test counts on that, and tests that
    /// need an exact font size switch it off.
    /// </summary>
    static Label MakeLabel(UiWorld ui, string text, float w, float h, float size = 28)
    {
        var label = UiWorld.Box("Label", ui.Root, 0, 0, w, h).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }

    /// <summary>
    /// Takes all four corners of every quad, so it does not depend on which corner comes first.
    /// With no quads the extremes stay inverted, so callers need text that draws something.
    /// </summary>
    static UiRect Bounds(UiGeometry g)
    {
        float x0 = float.MaxValue,
            y0 = float.MaxValue,
            x1 = float.MinValue,
            y1 = float.MinValue;
        for (var i = 0; i < g.Count; i++)
        {
            ref var q = ref g.QuadAt(i);
            foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
            {
                x0 = MathF.Min(x0, p.X);
                y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X);
                y1 = MathF.Max(y1, p.Y);
            }
        }
        return UiRect.FromMinMax(new(x0, y0), new(x1, y1));
    }

    [Fact]
    public void Best_fit_shrinks_a_long_line_so_its_glyphs_stay_inside_the_rectangle()
    {
        var ui = new UiWorld();
        var label = MakeLabel(ui, "A rather long title for a small button", 200, 40);
        var g = label.GetGeometry(label.Rect().Size, 1);
        Assert.True(label.FittedFontSize < 28);
        var b = Bounds(g);
        // Glyph quads carry a pixel or two of transparent margin.
        Assert.InRange(b.X, -3, 200);
        Assert.InRange(b.XMax, 0, 203);

        // Switching best fit off must make the next GetGeometry drop the shrunken size and return
        // to the requested 28.
        label.BestFit = false;
        label.GetGeometry(label.Rect().Size, 1);
        Assert.Equal(28, label.FittedFontSize);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_between_cjk_characters_and_measures_without_a_window()
    {
        var ui = new UiWorld();
        var label = MakeLabel(ui, "one two three four five six", 150, 400);
        label.Wrap = true;
        label.BestFit = false;
        label.GetGeometry(label.Rect().Size, 1);
        Assert.True(label.LineCount >= 2);
        // The argument is the greatest line width, so infinity measures the text as one line. A
        // height above 1.5 times that one proves a second line.
        var single = label.MeasureText(float.PositiveInfinity);
        var wrapped = label.MeasureText(150);
        Assert.True(wrapped.X <= 150 && wrapped.Y > single.Y * 1.5f);

        // There is no space in this text. Its 15 full-width characters take about 420 units at
        // size 28, so a width of 120 needs three lines or more, broken between characters.
        var japanese = MakeLabel(ui, "日本語のテキストを折り返します", 120, 400);
        japanese.Wrap = true;
        japanese.BestFit = false;
        japanese.GetGeometry(japanese.Rect().Size, 1);
        Assert.True(japanese.LineCount >= 3);
        Assert.True(japanese.MeasureText(120).X <= 120);
    }

    [Fact]
    public void Colour_markup_is_read_only_when_the_label_opts_in()
    {
        var ui = new UiWorld();
        var text = "Win <color=#ff0000>10</color> gems";
        var plain = MakeLabel(ui, text, 800, 60);
        Assert.Equal(text, plain.PlainText);

        // The flag is set after the text, so changing it must make the label read the same string
        // again.
        var rich = MakeLabel(ui, text, 800, 60);
        rich.RichText = true;
        Assert.Equal("Win 10 gems", rich.PlainText);
        var g = rich.GetGeometry(rich.Rect().Size, 1);
        // Only the two digits of "10" stand inside the colour tag, hence two red quads.
        var red = 0;
        for (var i = 0; i < g.Count; i++)
            if (g.QuadAt(i).Color == Color.Hex("#ff0000"))
                red++;
        Assert.Equal(2, red);
        // Without markup the tags are shaped as ordinary characters, which makes the line wider.
        Assert.True(plain.PreferredWidth > rich.PreferredWidth);
    }

    [Fact]
    public void An_outline_draws_a_stroked_copy_of_every_glyph_first()
    {
        var ui = new UiWorld();
        var label = MakeLabel(ui, "Go", 200, 60);
        var fillOnly = label.GetGeometry(label.Rect().Size, 1).Count;
        label.OutlineWidth = 2;
        label.OutlineColor = Color.Black;
        // With n fill quads, 0 to n-1 are the outline and n onwards the fill, so the fill is drawn
        // over it. Quad 0 and quad n show the same letter, and the stroked one must be wider.
        var g = label.GetGeometry(label.Rect().Size, 1);
        Assert.Equal(2 * fillOnly, g.Count);
        Assert.Equal(Color.Black, g.QuadAt(0).Color);
        Assert.True(g.QuadAt(0).P1.X - g.QuadAt(0).P0.X > g.QuadAt(fillOnly).P1.X - g.QuadAt(fillOnly).P0.X);
    }

    [Theory]
    [InlineData("한국어")]
    [InlineData("日本語")]
    [InlineData("ภาษาไทย")]
    public void Scripts_the_primary_face_lacks_are_shaped_with_a_fallback_face(string text)
    {
        var shaped = new ShapedText();
        shaped.Shape(text);
        Assert.True(shaped.Count > 0);
        for (var i = 0; i < shaped.Count; i++)
        {
            Assert.NotEqual(0, shaped.Glyphs[i]); // no missing-glyph boxes
            // Clusters count UTF-16 units, so the whole code point is read at that index before
            // the face is asked about it.
            Assert.True(shaped.Faces[i].Covers(char.ConvertToUtf32(text, shaped.Clusters[i])));
        }
    }

    [Theory]
    [InlineData("ランクアップ！")]
    [InlineData("「強化」をクリックして強くしよう。")]
    [InlineData("加入条件を変更しました：オープン")]
    [InlineData("（クラン）ちょっと待ってね？")]
    public void Wrapped_japanese_never_starts_a_line_with_a_closing_mark_nor_ends_one_with_an_opening_one(string text)
    {
        var shaped = new ShapedText();
        shaped.Shape(text);
        var layout = new TextLayout();
        // Narrower than a run that may not be broken, a line is cut wherever it must.
        for (var chars = 5; chars <= 10; chars++)
        {
            // A full-width character is 20 wide at size 20, so this width holds exactly that many,
            // with 1 to spare for rounding: 5 characters give 101.
            layout.Build(shaped, 20, chars * 20 + 1, 1);
            // Starts at the second line, as the first has no break before it.
            for (var line = 1; line < layout.LineCount; line++)
            {
                // LineStart gives a glyph index, and Clusters turns it into a text index. The
                // character before it ends the previous line, as these texts contain no spaces.
                var at = shaped.Clusters[layout.LineStart(line)];
                Assert.DoesNotContain(text[at], "、。！？：」）ーッっャ");
                Assert.DoesNotContain(text[at - 1], "「（");
            }
        }
    }

    [Fact]
    public void A_zero_width_space_is_where_a_thai_line_breaks()
    {
        const string text = "ยินดีต้อนรับ\u200Bสู่ทัลโลวิก";
        var shaped = new ShapedText();
        shaped.Shape(text);
        var layout = new TextLayout();
        layout.Build(shaped, 20, float.PositiveInfinity, 1);
        // The width of the unbroken line. Allowing 80% of it forces a break, yet each half still
        // fits, so there are two lines and no overflow.
        var whole = layout.Width;
        layout.Build(shaped, 20, whole * 0.8f, 1);
        Assert.Equal(2, layout.LineCount);
        // This letter first occurs right after the zero-width space, so the mark itself stays on
        // the first line.
        Assert.Equal(text.IndexOf('ส'), shaped.Clusters[layout.LineStart(1)]);
        Assert.False(layout.Overflows);
        for (var i = 0; i < shaped.Count; i++)
            Assert.NotEqual(0, shaped.Glyphs[i]); // the break mark draws nothing, not a missing-glyph box
    }

    [Fact]
    public void A_han_character_takes_the_letter_forms_of_the_preferred_language()
    {
        try
        {
            Fonts.PreferLanguage("ja");
            // Japanese and Chinese share this code point but draw it differently, so the text
            // alone cannot decide the face.
            var japanese = Fonts.For('骨');
            Fonts.PreferLanguage("zh-CN");
            var chinese = Fonts.For('骨');
            Assert.NotEqual(japanese.FamilyName, chinese.FamilyName);
            Assert.True(japanese.Covers('骨') && chinese.Covers('骨'));
        }
        finally
        {
            // The preference is static and would otherwise carry over into other tests.
            Fonts.PreferLanguage(null);
        }
    }

    [Fact]
    public void Glyphs_are_rasterised_at_the_pixel_scale_so_quads_keep_their_design_size()
    {
        var ui = new UiWorld();
        var label = MakeLabel(ui, "H", 100, 60, 44);
        label.BestFit = false;
        var small = Bounds(label.GetGeometry(label.Rect().Size, 1));
        var large = Bounds(label.GetGeometry(label.Rect().Size, 2));
        Assert.InRange(MathF.Abs(small.Height - large.Height), 0, 2); // only the transparent margin differs
        var q = label.GetGeometry(label.Rect().Size, 2).QuadAt(0);
        // Texture coordinates are fractions of an atlas page, so multiplying by the page size
        // gives texels. At scale 2 a quad 50 units high must span 100 of them; the sign is dropped
        // because either edge may come first.
        var texels = (q.Uv2.Y - q.Uv1.Y) * GlyphAtlas.PageSize;
        Assert.Equal(2 * (q.P2.Y - q.P1.Y), MathF.Abs(texels), 1);
    }

    [Fact]
    public void Preferred_size_follows_the_text_for_layouts()
    {
        var ui = new UiWorld();
        // The box is far smaller than the text: the preferred size must ignore it, and asking for
        // that size must not resize it.
        var label = MakeLabel(ui, "Hi", 10, 10, 20);
        var shortWidth = label.PreferredWidth;
        label.Text = "Hello there";
        Assert.True(label.PreferredWidth > 2 * shortWidth);
        // One line at size 20 is expected to be between 1 and 1.6 times the font size high.
        Assert.InRange(label.PreferredHeight, 20, 32);
        Assert.Equal(new Vector2(10, 10), label.Rect().Size);
    }

    /// <summary>
    /// Each case has one line more than it has newlines, a leading or trailing newline included:
    /// "\none\n" has two and gives three.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("one", 1)]
    [InlineData("one\ntwo", 2)]
    [InlineData("one\n\ntwo", 3)]
    [InlineData("\none\n", 3)]
    [InlineData("\n\n", 3)]
    public void Every_newline_starts_a_line_even_an_empty_one(string text, int lines)
    {
        var shaped = new ShapedText();
        shaped.Shape(text);
        var layout = new TextLayout();
        layout.Build(shaped, 20, float.PositiveInfinity, 1);
        Assert.Equal(lines, layout.LineCount);
    }
}
