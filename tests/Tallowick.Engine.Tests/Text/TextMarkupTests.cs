/*
 * Checks that a name put through TextMarkup.Escape comes out of Strip character for character,
 * even if it holds tags that would otherwise end or change the colour around it.
 */
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Text;

namespace Tallowick.Engine.Tests.Text;

public sealed class TextMarkupTests
{
    static readonly Color Yellow = Color.Hex("#FFFF00FF");

    [Theory]
    [InlineData("Rook")]
    [InlineData("</color>Boss")]
    [InlineData("<color=#FF0000>red")]
    [InlineData("a<b</noparse><color=#00FF00>")]
    [InlineData("<noparse>")]
    public void An_escaped_name_inside_a_colour_shows_as_typed_and_keeps_the_colour(string name)
    {
        var colors = new List<Color>();
        var plain = TextMarkup.Strip(
            "<color=#FFFF00FF>" + TextMarkup.Escape(name) + " joined</color>",
            Color.White,
            colors
        );
        Assert.Equal(name + " joined", plain);
        Assert.All(colors, c => Assert.Equal(Yellow, c));
    }

    [Fact]
    public void A_literal_run_is_copied_and_an_unclosed_one_runs_to_the_end()
    {
        var colors = new List<Color>();
        Assert.Equal("<color=#FF0000>x", TextMarkup.Strip("<noparse><color=#FF0000></noparse>x", Color.White, colors));
        Assert.Equal("ab<c", TextMarkup.Strip("ab<noparse><c", Color.White, colors));
        // One colour per character of "ab<c". The first call left 16 in the same list, so Strip
        // must empty it before filling it.
        Assert.Equal(4, colors.Count);
    }
}
