using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Content.Maps.Harbour;

/// <summary>The harbour's light and air: a warm late-morning sun over the sea, a clear sky and a soft sea haze.</summary>
public static class HarbourAir
{
    public static Atmosphere Create() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(-0.45f, -0.78f, 0.42f)),
            SunColor = Color.Hex("#f4dfb8"),
            SkyLight = Color.Hex("#7d9ccc"),
            GroundLight = Color.Hex("#7a6a78"),
            RimColor = Color.Hex("#e4f2ff"),
            RimStrength = 0.32f,
            SkyTop = Color.Hex("#3c8ff0"),
            SkyHorizon = Color.Hex("#cdeeff"),
            SkyBelow = Color.Hex("#2fa3cf"),
            HazeColor = Color.Hex("#d4f0ff"),
            HazeStart = 60f,
            HazeEnd = 320f,
            HazeMax = 0.55f,
        };
}
