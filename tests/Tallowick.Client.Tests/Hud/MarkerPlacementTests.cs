using System.Numerics;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Markers;

namespace Tallowick.Client.Tests.Hud;

/// <summary>Where edge pointers land for points on, off and behind the screen, and how world bars shrink.</summary>
public sealed class MarkerPlacementTests
{
    static readonly Vector2 Screen = new(1280, 720);

    public static TheoryData<Vector3, Vector2, bool> RocketCases() =>
        new()
        {
            // Near the right edge: clamped in, arrow turned.
            { new Vector3(1275, 300, 10), new Vector2(1240, 300), false },
            // Behind the camera, not left of centre: mirrored to the left edge, y negated and clamped.
            { new Vector3(640, 300, -10), new Vector2(40, 40), false },
            // Behind on the left half: the right edge.
            { new Vector3(100, -500, -3), new Vector2(1240, 500), false },
            { new Vector3(600, 400, 5), new Vector2(600, 400), true },
        };

    [Theory]
    [MemberData(nameof(RocketCases))]
    public void The_rocket_pointer_stays_half_its_size_inside_the_screen(Vector3 raw, Vector2 expected, bool onScreen)
    {
        var (at, shown) = ScreenEdge.ClampHalf(raw, new Vector2(40, 40), Screen);

        Assert.Equal(expected, at);
        Assert.Equal(onScreen, shown);
    }

    [Fact]
    public void A_boss_behind_the_camera_on_the_left_half_shows_at_the_right_edge()
    {
        var size = new Vector2(72, 72);

        Assert.Equal(new Vector2(1280 - 72, 360), ScreenEdge.ClampBody(new Vector3(300, 360, -8), size, Screen));
        Assert.Equal(new Vector2(72, 360), ScreenEdge.ClampBody(new Vector3(900, 360, -8), size, Screen));
        // In front the side margin is the body's whole width and the top margin half its height.
        Assert.Equal(new Vector2(72, 720 - 36), ScreenEdge.ClampBody(new Vector3(10, 719, 4), size, Screen));
    }

    [Theory]
    [InlineData(0f, 4)]
    [InlineData(90f, 2)]
    [InlineData(-90f, 6)]
    [InlineData(180f, 0)]
    [InlineData(-135f, 7)]
    public void The_arrow_picture_faces_the_turn(float angle, int picture) =>
        Assert.Equal(picture, GameUI_RocketPointer.ArrowIndex(angle));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 0.6f)]
    [InlineData(15f, 0.4f)]
    [InlineData(40f, 0.4f)]
    public void A_world_bar_shrinks_with_distance_to_a_floor(float metres, float scale) =>
        Assert.Equal(scale, GameUI_BasicalHp.ScaleAt(metres), 3);

    [Theory]
    [InlineData(11, true, 16)]
    [InlineData(10, true, 15)]
    [InlineData(7, true, 10)]
    [InlineData(10, false, 10)]
    public void The_special_star_adds_half_truncated(int stored, bool held, int shown) =>
        Assert.Equal(shown, GamePlayUI.WithSpecialStar(stored, held));

    [Theory]
    [InlineData("Ember", "Ember")]
    [InlineData("<color=#ff0000>Red</color>", "<\u200Bcolor=#ff0000>Red<\u200B/color>")]
    public void A_name_inside_markup_can_open_or_close_no_tag(string name, string escaped)
    {
        Assert.Equal(escaped, GameUI_Chat.EscapeMarkup(name));
        var colors = new List<Engine.Graphics.Color>();
        var shown = Engine.Text.TextMarkup.Strip("<color=#ffc531>" + escaped + "</color> joined", default, colors);
        Assert.Equal(name.Replace("<", "<\u200B", StringComparison.Ordinal) + " joined", shown);
    }
}
