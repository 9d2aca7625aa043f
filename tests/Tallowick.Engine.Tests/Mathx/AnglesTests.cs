/*
 * Pins down the angle conventions by converting degrees to a rotation and back, and by turning the
 * forward axis +Z and looking where it ends up.
 */
using System.Numerics;
using Tallowick.Engine.Mathx;

namespace Tallowick.Engine.Tests.Mathx;

public sealed class AnglesTests
{
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(10, 200, 5)]
    [InlineData(350, 90, 0)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z)
    {
        // A pitch of 350 must come back as 350, not as the equal turn of -10.
        var back = Angles.ToEuler(Angles.FromEuler(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Positive_pitch_looks_down_and_yaw_turns_right()
    {
        var down = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(30, 0, 0));
        // Pitching +Z by 30 degrees gives it a height of -sin 30 = -0.5.
        Assert.True(down.Y < 0);
        var right = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0, 90, 0));
        Assert.Equal(1f, right.X, 4);
    }
}
