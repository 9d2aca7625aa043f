using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Content.Maps.Sky;

/// <summary>The garden's light and air: a high clear sun, a deep blue sky over a sea of white cloud.</summary>
public static class SkyAir
{
    public static Atmosphere Create() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.3f, -0.85f, -0.42f)),
            SunColor = Color.Hex("#efdcc0"),
            SkyLight = Color.Hex("#7d88c8"),
            GroundLight = Color.Hex("#8a84b0"),
            RimColor = Color.Hex("#f0f4ff"),
            RimStrength = 0.38f,
            SkyTop = Color.Hex("#2f6fe8"),
            SkyHorizon = Color.Hex("#bfe2ff"),
            SkyBelow = Color.Hex("#ffffff"),
            HazeColor = Color.Hex("#e6f0ff"),
            HazeStart = 60f,
            HazeEnd = 340f,
            HazeMax = 0.5f,
        };
}
