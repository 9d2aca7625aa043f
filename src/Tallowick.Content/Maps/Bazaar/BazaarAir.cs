using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Content.Maps.Bazaar;

/// <summary>The bazaar's light and air: a hard high desert sun, a deep sky and a warm dusty haze.</summary>
public static class BazaarAir
{
    public static Atmosphere Create() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.8f, -0.3f)),
            SunColor = Color.Hex("#f6dcb4"),
            SkyLight = Color.Hex("#7f8fcc"),
            GroundLight = Color.Hex("#9a6f5a"),
            RimColor = Color.Hex("#ffe6c8"),
            RimStrength = 0.34f,
            SkyTop = Color.Hex("#2f7ae0"),
            SkyHorizon = Color.Hex("#ffe0b8"),
            SkyBelow = Color.Hex("#e0a070"),
            HazeColor = Color.Hex("#f8dcb8"),
            HazeStart = 55f,
            HazeEnd = 300f,
            HazeMax = 0.6f,
        };
}
