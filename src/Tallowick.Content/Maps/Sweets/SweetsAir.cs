using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Content.Maps.Sweets;

/// <summary>The sweet works' light and air: a soft afternoon sun, a candy-floss pink and blue sky and a sugary haze.</summary>
public static class SweetsAir
{
    public static Atmosphere Create() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.66f, 0.5f)),
            SunColor = Color.Hex("#f2e2d8"),
            SkyLight = Color.Hex("#a8a8f0"),
            GroundLight = Color.Hex("#f0b8d8"),
            RimColor = Color.Hex("#ffffff"),
            RimStrength = 0.45f,
            SkyTop = Color.Hex("#6f9cff"),
            SkyHorizon = Color.Hex("#ffb8df"),
            SkyBelow = Color.Hex("#f2c2de"),
            HazeColor = Color.Hex("#ffe2f2"),
            HazeStart = 50f,
            HazeEnd = 280f,
            HazeMax = 0.42f,
        };
}
