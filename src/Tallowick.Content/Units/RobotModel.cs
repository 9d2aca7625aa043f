using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Units;

/// <summary>
/// The summoned robot: a wind-up tin buddy as tall as a hero, with a boxy red body, a round dome head with a
/// visor and antenna, a wind-up key on its back, springy legs and two big mitten fists it punches with.
/// </summary>
public static class RobotModel
{
    const float Outline = 0.04f;
    public const float Height = 1.9f;
    public const float Radius = 0.5f;

    /// <summary>Where the fists rest, in the robot's own space.</summary>
    public static readonly Vector3 LeftFist = new(-0.62f, 0.85f, 0.25f);
    public static readonly Vector3 RightFist = new(0.62f, 0.85f, 0.25f);

    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Tin = Color.Hex("#ff5468");
    static readonly Color TinShade = Color.Hex("#d43a52");
    static readonly Color Metal = Color.Hex("#c9c6e6");
    static readonly Color Visor = Color.Hex("#38a8ff");
    static readonly Color Gold = Color.Hex("#ffc531");
    static readonly Color White = Color.Hex("#f4f3ff");

    static Mesh? made;

    public static Mesh Body
    {
        get
        {
            lock (typeof(RobotModel))
                return made ??= Build();
        }
    }

    static Mesh Build()
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            b.Cylinder(new Vector3(side * 0.2f, 0.1f, 0f), new Vector3(side * 0.2f, 0.55f, 0f), 0.09f, Metal, 12);
            b.RoundedBox(new Vector3(side * 0.22f, 0.08f, 0.06f), new Vector3(0.26f, 0.16f, 0.36f), 0.06f, TinShade);
            b.Capsule(new Vector3(side * 0.45f, 1.3f, 0f), new Vector3(side * 0.6f, 0.95f, 0.15f), 0.08f, Metal);
            b.Sphere(side < 0 ? LeftFist : RightFist, 0.2f, Tin);
        }
        b.RoundedBox(new Vector3(0f, 1.05f, 0f), new Vector3(0.8f, 0.85f, 0.55f), 0.14f, Tin);
        b.RoundedBox(new Vector3(0f, 1.05f, 0.28f), new Vector3(0.46f, 0.34f, 0.05f), 0.05f, Metal);
        for (var i = 0; i < 3; i++)
            b.Sphere(new Vector3(-0.12f + i * 0.12f, 1.05f, 0.32f), 0.04f, i == 1 ? Gold : Visor);
        b.Ellipsoid(new Vector3(0f, 1.68f, 0f), new Vector3(0.34f, 0.3f, 0.32f), Metal);
        b.RoundedBox(new Vector3(0f, 1.7f, 0.25f), new Vector3(0.46f, 0.15f, 0.1f), 0.05f, Visor);
        b.Sphere(new Vector3(0.1f, 1.73f, 0.31f), 0.03f, White);
        b.Capsule(new Vector3(0f, 1.95f, 0f), new Vector3(0f, 2.15f, 0f), 0.025f, Metal);
        b.Sphere(new Vector3(0f, 2.18f, 0f), 0.06f, Gold);
        b.Capsule(new Vector3(0f, 1.1f, -0.28f), new Vector3(0f, 1.1f, -0.45f), 0.04f, Gold);
        b.RoundedBox(new Vector3(0f, 1.1f, -0.5f), new Vector3(0.34f, 0.14f, 0.05f), 0.04f, Gold);
        b.Outline(Outline, Ink);
        return b.Build("Units/Robot");
    }
}
