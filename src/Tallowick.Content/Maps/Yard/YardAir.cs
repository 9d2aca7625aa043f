using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Content.Maps.Yard;

/// <summary>The yard's light and air: a low golden afternoon sun, a peach horizon and a warm, smoky haze.</summary>
public static class YardAir
{
    public static Atmosphere Create() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.62f, 0.5f)),
            SunColor = Color.Hex("#ffe0b0"),
            SkyLight = Color.Hex("#b7b9ee"),
            GroundLight = Color.Hex("#8a6a62"),
            RimColor = Color.Hex("#ffe9cf"),
            RimStrength = 0.36f,
            SkyTop = Color.Hex("#5b86e6"),
            SkyHorizon = Color.Hex("#ffd9b3"),
            SkyBelow = Color.Hex("#c6a58c"),
            HazeColor = Color.Hex("#ffe4c8"),
            HazeStart = 55f,
            HazeEnd = 300f,
            HazeMax = 0.6f,
        };
}
