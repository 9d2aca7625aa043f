using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Input;

namespace Tallowick.Client.Tests.Battle;

/// <summary>The pad's look stick: a round dead zone and a curve, so that fine aim is possible.</summary>
public sealed class LookStickTests
{
    static (float X, float Y) Look(float x, float y)
    {
        var input = new InputState { PadConnected = true };
        input.SetPadAxis(PadAxis.RightX, x);
        input.SetPadAxis(PadAxis.RightY, y);
        return (
            BattleAxes.Get(input, DefineKey.RightSticNameX_Mobile),
            -BattleAxes.Get(input, DefineKey.RightSticNameY_Mobile)
        );
    }

    [Theory]
    // rest and drift inside the circle, along an axis and on a diagonal
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.08f, 0.08f, 0f, 0f)]
    // full tilt turns at the full rate
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    // half the travel past the dead zone turns at a quarter of the rate
    [InlineData(0.56f, 0f, 0.25f, 0f)]
    public void The_look_stick_rests_in_a_circle_and_curves_its_travel(float x, float y, float lookX, float lookY)
    {
        var (gotX, gotY) = Look(x, y);
        Assert.Equal(lookX, gotX, 3);
        Assert.Equal(lookY, gotY, 3);
    }

    [Fact]
    public void A_small_diagonal_tilt_keeps_both_axes_where_a_cross_shaped_zone_dropped_one()
    {
        // 0.1 across and 0.5 up: each axis alone would test 0.1 against the zone and lose the sideways part.
        var (x, y) = Look(0.1f, 0.5f);
        Assert.True(x > 0f, $"sideways part lost: {x}");
        Assert.True(y > x, $"up part {y}, sideways {x}");
        Assert.Equal(0.2f, x / y, 3);
    }
}
