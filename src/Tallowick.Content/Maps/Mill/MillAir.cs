using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Content.Maps.Mill;

/// <summary>The mill's light and air: a low golden autumn sun, a peach horizon and a soft field haze.</summary>
public static class MillAir
{
    public static Atmosphere Create() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(0.62f, -0.58f, 0.35f)),
            SunColor = Color.Hex("#ffd9a0"),
            SkyLight = Color.Hex("#8e9ccc"),
            GroundLight = Color.Hex("#8a7260"),
            RimColor = Color.Hex("#ffe2c0"),
            RimStrength = 0.36f,
            SkyTop = Color.Hex("#5a86e0"),
            SkyHorizon = Color.Hex("#ffd8b0"),
            SkyBelow = Color.Hex("#c9a37a"),
            HazeColor = Color.Hex("#f6dcc0"),
            HazeStart = 55f,
            HazeEnd = 300f,
            HazeMax = 0.6f,
        };
}
