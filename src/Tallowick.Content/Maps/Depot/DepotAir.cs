using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Content.Maps.Depot;

/// <summary>The depot's light and air: a pale winter sun low in the south, a cold blue sky and a snowy haze.</summary>
public static class DepotAir
{
    public static Atmosphere Create() =>
        new()
        {
            SunDirection = Vector3.Normalize(new Vector3(0.4f, -0.62f, 0.66f)),
            SunColor = Color.Hex("#f2e6d8"),
            SkyLight = Color.Hex("#8596d0"),
            GroundLight = Color.Hex("#9aa6cc"),
            RimColor = Color.Hex("#e8f4ff"),
            RimStrength = 0.4f,
            SkyTop = Color.Hex("#4f7fd8"),
            SkyHorizon = Color.Hex("#dfeaff"),
            SkyBelow = Color.Hex("#c8d6f2"),
            HazeColor = Color.Hex("#e6eeff"),
            HazeStart = 50f,
            HazeEnd = 280f,
            HazeMax = 0.65f,
        };
}
