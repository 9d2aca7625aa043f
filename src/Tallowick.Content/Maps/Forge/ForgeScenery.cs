/*
 * Adds the backdrop beyond the forge's playfield to a single mesh builder, the arena's Scenery.
 * Build lays the far ground, then hands that builder to the lava, chimney and volcano methods,
 * which append their shapes around the map's centre. Nothing is random: positions come from
 * literals and loop indices, so the scenery is the same on each build.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Forge.ForgePalette;

namespace Tallowick.Content.Maps.Forge;

/// <summary>
/// What lies beyond the forge's wall: ash fields, a lake of lava with cooling crust, smelter chimneys that
/// smoke, and a ring of volcanoes with glowing craters. None of it can be reached.
/// </summary>
public static class ForgeScenery
{
    public static void Build(ArenaBuilder arena)
    {
        var b = arena.Scenery;
        MapKit.FarGround(b, ForgeMap.HalfSize, AshDeep, Basalt);
        LavaLake(b);
        // The farthest chimney stands about 65.5 from the centre, so with its foot radius of 3.2
        // it ends short of the lava's inner edge at 70.
        foreach (
            var (x, z, h) in (ReadOnlySpan<(float, float, float)>)[(48f, 22f, 26f), (-56f, 34f, 22f), (20f, -62f, 30f)]
        )
            Chimney(b, new Vector3(x, 0, z), h);
        Volcanoes(b);
    }

    /// <summary>A ring of lava beyond the near ash, broken by dark crust islands.</summary>
    static void LavaLake(MeshBuilder b)
    {
        const int Around = 48;
        const float Inner = 70f;
        const float Outer = 105f;
        for (var i = 0; i < Around; i++)
        {
            var a0 = i * MathF.Tau / Around;
            var a1 = (i + 1) * MathF.Tau / Around;
            var color = i % 5 == 0 ? Ember : Lava;
            // Segments don't share vertices, so an Ember inner edge can sit next to a Lava one
            // without blending.
            var v0 = b.Vertex(MapKit.Around2(a0, Inner, 0.02f), Vector3.UnitY, color);
            var v1 = b.Vertex(MapKit.Around2(a1, Inner, 0.02f), Vector3.UnitY, color);
            var v2 = b.Vertex(MapKit.Around2(a1, Outer, 0.02f), Vector3.UnitY, EmberBright);
            var v3 = b.Vertex(MapKit.Around2(a0, Outer, 0.02f), Vector3.UnitY, EmberBright);
            b.Quad(v0, v1, v2, v3);
        }
        for (var i = 0; i < 12; i++)
        {
            // A turn of about 137.5 degrees per step scatters the islands, while their distances
            // cycle through 78, 84, 90 and 96, inside the lava band.
            var at = MapKit.Around2(i * 2.39996f, 78f + i % 4 * 6f, 0f);
            b.Ellipsoid(at, new Vector3(5f + i % 3 * 2f, 0.8f, 3.5f), i % 2 == 0 ? BasaltDeep : Soot);
        }
    }

    /// <summary>A smelter chimney with bronze bands and a plume of stacked smoke puffs.</summary>
    static void Chimney(MeshBuilder b, Vector3 foot, float height)
    {
        b.Cone(foot, foot + new Vector3(0, height, 0), 3.2f, 2.2f, BasaltPale, 14);
        // The bands follow the cone's taper: at k = 2, halfway up, 3.2 - 0.5 = 2.7 is the mean of
        // the two cone radii.
        for (var k = 1; k < 4; k++)
            b.Torus(foot + new Vector3(0, height * k / 4f, 0), Vector3.UnitY, 3.2f - k * 0.25f, 0.3f, Bronze);
        b.Cylinder(foot + new Vector3(0, height, 0), foot + new Vector3(0, height + 0.6f, 0), 2.5f, Ember, 14);
        for (var k = 0; k < 5; k++)
            b.Sphere(foot + new Vector3(k * 2.5f, height + 3f + k * 3.5f, k * 1.2f), 3f + k * 0.8f, Smoke);
    }

    static void Volcanoes(MeshBuilder b)
    {
        for (var i = 0; i < 9; i++)
        {
            var angle = i * MathF.Tau / 9f + 0.3f;
            // Distance and radius both depend on i % 3: the nearest cones reach in to 180 - 60 =
            // 120, clear of the lava's outer edge at 105.
            var foot = MapKit.Around2(angle, 180f + i % 3 * 40f, -1f);
            var height = 55f + i % 4 * 18f;
            var radius = 60f + i % 3 * 15f;
            b.Cone(
                foot,
                foot + new Vector3(0, height, 0),
                radius,
                radius * 0.18f,
                i % 2 == 0 ? Basalt : BasaltDeep,
                16
            );
            b.Cylinder(
                foot + new Vector3(0, height - 0.5f, 0),
                foot + new Vector3(0, height + 0.4f, 0),
                radius * 0.15f,
                Ember,
                16
            );
            b.Sphere(foot + new Vector3(0, height + 12f, 0), 9f, Smoke);
        }
    }
}
