using System.Numerics;

namespace Tallowick.Engine.Graphics.Meshes;

/// <summary>The light and air a camera sees: sun, sky light, rim, sky gradient and distance haze.</summary>
public sealed class Atmosphere
{
    /// <summary>Direction the sunlight travels (pointing down into the scene).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
    public Color SunColor { get; set; } = Color.Hex("#ffe9c4");

    /// <summary>Light from above and from the ground; normals blend between them.</summary>
    public Color SkyLight { get; set; } = Color.Hex("#8da6e0");
    public Color GroundLight { get; set; } = Color.Hex("#4a4763");

    /// <summary>Light along silhouettes; strength 0 turns it off.</summary>
    public Color RimColor { get; set; } = Color.Hex("#cfe2ff");
    public float RimStrength { get; set; } = 0.35f;

    public Color SkyTop { get; set; } = Color.Hex("#3f7fe0");
    public Color SkyHorizon { get; set; } = Color.Hex("#bfe3ff");
    public Color SkyBelow { get; set; } = Color.Hex("#6b7bb0");

    /// <summary>Haze blends toward its colour from the start distance to full haze at the end (metres).</summary>
    public Color HazeColor { get; set; } = Color.Hex("#bfe3ff");
    public float HazeStart { get; set; } = 30f;
    public float HazeEnd { get; set; } = 160f;

    /// <summary>Haze at and beyond the end distance, 0 to 1.</summary>
    public float HazeMax { get; set; } = 0.85f;
}
