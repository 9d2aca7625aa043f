using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Content.Maps.Temple;

/// <summary>The temple's light and air: a high noon sun, a deep blue sky and a damp green haze over the jungle.</summary>
public static class TempleAir
{
    public static Atmosphere Create() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(0.3f, -0.82f, 0.48f)),
            SunColor = Color.Hex("#fff0c8"),
            SkyLight = Color.Hex("#7fb0e0"),
            GroundLight = Color.Hex("#7fb060"),
            RimColor = Color.Hex("#f0ffd8"),
            RimStrength = 0.35f,
            SkyTop = Color.Hex("#2f7fe0"),
            SkyHorizon = Color.Hex("#cdf2e0"),
            SkyBelow = Color.Hex("#8fc8a0"),
            HazeColor = Color.Hex("#c8ecd0"),
            HazeStart = 50f,
            HazeEnd = 270f,
            HazeMax = 0.55f,
        };
}
