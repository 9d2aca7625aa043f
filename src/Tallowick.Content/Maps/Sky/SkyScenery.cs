using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Sky.SkyPalette;

namespace Tallowick.Content.Maps.Sky;

/// <summary>
/// What lies beyond the colonnade: the lawn's rim and the island's rocky underside, a sea of cloud far below,
/// small floating islets with blossom trees and waterfalls, and hot-air balloons. None of it can be reached.
/// </summary>
public static class SkyScenery
{
    const float CloudLevel = -34f;

    public static void Build(ArenaBuilder arena)
    {
        var b = arena.Scenery;
        Rim(b);
        CloudSea(b);
        foreach (var (at, radius) in Islets)
            Islet(b, at, radius);
        foreach (var (at, color) in Balloons)
            Balloon(b, at, color);
    }

    static readonly (Vector3 At, float Radius)[] Islets =
    [
        (new(-70f, -6f, 30f), 9f),
        (new(60f, 4f, -50f), 12f),
        (new(24f, -12f, 78f), 8f),
        (new(-50f, 10f, -80f), 14f),
        (new(110f, -2f, 40f), 16f),
        (new(-130f, 6f, -10f), 18f),
    ];

    static readonly (Vector3 At, Color Color)[] Balloons =
    [
        (new(-40f, 22f, -48f), Red),
        (new(52f, 30f, 20f), Gold),
        (new(-16f, 38f, 70f), Blue),
    ];

    /// <summary>A strip of lawn outside the wall, then the island's rock tapering away beneath.</summary>
    static void Rim(MeshBuilder b)
    {
        var reach = SkyMap.HalfSize + 6f;
        b.RoundedBox(new Vector3(0, -0.6f, 0), new Vector3(reach * 2f, 1.2f, reach * 2f), 0.6f, LawnDeep);
        b.Cone(new Vector3(0, -1.1f, 0), new Vector3(0, -20f, 0), reach * 1.35f, reach * 0.8f, Rock, 16);
        b.Cone(new Vector3(0, -20f, 0), new Vector3(0, -46f, 0), reach * 0.8f, 4f, RockDeep, 16);
        // Boulders round the rim soften the edge of the lawn.
        for (var k = 0; k < 18; k++)
        {
            var a = k * MathF.Tau / 18f + 0.1f;
            var at = new Vector3(MathF.Sin(a) * reach * 1.28f, -2.4f, MathF.Cos(a) * reach * 1.28f);
            b.Ellipsoid(at, new Vector3(6f, 3f, 6f), k % 2 == 0 ? Rock : RockDeep);
        }
    }

    /// <summary>Big soft cloud banks far below, spread by the golden angle, and a flat white floor under them.</summary>
    static void CloudSea(MeshBuilder b)
    {
        const int Around = 36;
        ReadOnlySpan<float> radii = [30f, 160f, 420f];
        for (var ring = 0; ring < radii.Length - 1; ring++)
        for (var i = 0; i < Around; i++)
        {
            var a0 = i * MathF.Tau / Around;
            var a1 = (i + 1) * MathF.Tau / Around;
            var color = ring == 0 ? CloudShade : Cloud;
            var v0 = b.Vertex(Flat(a0, radii[ring], CloudLevel), Vector3.UnitY, color);
            var v1 = b.Vertex(Flat(a1, radii[ring], CloudLevel), Vector3.UnitY, color);
            var v2 = b.Vertex(Flat(a1, radii[ring + 1], CloudLevel), Vector3.UnitY, Cloud);
            var v3 = b.Vertex(Flat(a0, radii[ring + 1], CloudLevel), Vector3.UnitY, Cloud);
            b.Quad(v0, v1, v2, v3);
        }
        const int Count = 34;
        const float GoldenAngle = 2.39996f;
        for (var i = 0; i < Count; i++)
        {
            var angle = i * GoldenAngle;
            var at = Flat(angle, 60f + i * 6f, CloudLevel + 2f + i % 3 * 3f);
            var size = 14f + i % 4 * 6f;
            b.Ellipsoid(at, new Vector3(size, size * 0.35f, size * 0.7f), i % 3 == 0 ? CloudShade : Cloud);
            b.Ellipsoid(
                at + new Vector3(size * 0.5f, size * 0.15f, 0),
                new Vector3(size * 0.6f, size * 0.3f, size * 0.5f),
                Cloud
            );
        }
    }

    /// <summary>A floating islet: a lawn top, a rock cone beneath, a blossom tree and a thin waterfall.</summary>
    static void Islet(MeshBuilder b, Vector3 at, float radius)
    {
        b.Cylinder(at - new Vector3(0, 0.8f, 0), at, radius, Lawn, 14);
        b.Cone(at - new Vector3(0, 0.8f, 0), at - new Vector3(0, radius * 1.6f, 0), radius, 0.6f, Rock, 12);
        var tree = at + new Vector3(radius * 0.2f, 0, -radius * 0.1f);
        b.Cone(tree, tree + new Vector3(0, radius * 0.45f, 0), radius * 0.06f, radius * 0.03f, Bark, 8);
        b.Sphere(tree + new Vector3(0, radius * 0.6f, 0), radius * 0.28f, Blossom);
        b.Sphere(tree + new Vector3(radius * 0.2f, radius * 0.5f, 0), radius * 0.18f, BlossomDeep);
        var edge = at + new Vector3(-radius * 0.95f, -0.4f, 0);
        b.RoundedBox(
            edge - new Vector3(0, radius * 0.6f, 0),
            new Vector3(0.4f, radius * 1.2f, radius * 0.25f),
            0.1f,
            Water
        );
    }

    /// <summary>A striped hot-air balloon with its basket.</summary>
    static void Balloon(MeshBuilder b, Vector3 at, Color color)
    {
        b.Ellipsoid(at, new Vector3(5f, 6f, 5f), color);
        b.Torus(at, Vector3.UnitY, 5f, 0.35f, Marble);
        b.Cone(at - new Vector3(0, 4.6f, 0), at - new Vector3(0, 8f, 0), 3.2f, 0.9f, color, 12);
        b.RoundedBox(at - new Vector3(0, 9.6f, 0), new Vector3(1.6f, 1.2f, 1.6f), 0.15f, Bark);
    }

    static Vector3 Flat(float angle, float radius, float y) =>
        new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
}
