using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Content.Maps.Forge;

/// <summary>The forge's light and air: a low copper sun through smoke, a violet dusk sky and an ember haze.</summary>
public static class ForgeAir
{
    public static Atmosphere Create() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.6f, 0.62f)),
            SunColor = Color.Hex("#ffd2a0"),
            SkyLight = Color.Hex("#8a6fb8"),
            GroundLight = Color.Hex("#c0705a"),
            RimColor = Color.Hex("#ffb070"),
            RimStrength = 0.5f,
            SkyTop = Color.Hex("#4a3590"),
            SkyHorizon = Color.Hex("#ff9f6a"),
            SkyBelow = Color.Hex("#7a4a6a"),
            HazeColor = Color.Hex("#e9a08a"),
            HazeStart = 45f,
            HazeEnd = 260f,
            HazeMax = 0.6f,
        };
}
