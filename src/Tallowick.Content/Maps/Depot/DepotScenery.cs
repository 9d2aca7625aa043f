/*
 * Draws the depot's surroundings into the arena's single Scenery mesh builder. Build hands that
 * builder to one method per theme, from the snow outwards to the mountains, and only the train and
 * the water tower take a position from it. The methods share no other state, but their numbers
 * depend on each other: the woods leave a gap where the train stands, and the mountains rise from
 * the outer snow rings. Placement is computed from loop indices, without random numbers, so each
 * build gives the same view.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Depot.DepotPalette;

namespace Tallowick.Content.Maps.Depot;

/// <summary>
/// What lies beyond the depot's fence: snowfields, the main line with a waiting train, a water tower, pine
/// woods and a ring of snow-capped mountains. None of it can be reached.
/// </summary>
public static class DepotScenery
{
    /// <summary>
    /// Outer radius of the last snow ring; the far mountains are centred at 285, still inside it.
    /// </summary>
    const float Reach = 320f;

    public static void Build(ArenaBuilder arena)
    {
        var b = arena.Scenery;
        Snowfields(b);
        // The z of 44 is repeated in Woods, which keeps trees off the line; move both together.
        Train(b, new Vector3(-20f, 0, 44f));
        WaterTower(b, new Vector3(46f, 0, -30f));
        Woods(b);
        Mountains(b);
    }

    static void Snowfields(MeshBuilder b)
    {
        // Four strips, 16 m wide, frame the square just outside the fence. The two along x are 32
        // m longer and so fill the corners, while the other two fit between them without overlap.
        var inner = DepotMap.HalfSize + 1.5f;
        foreach (
            var (center, size) in (ReadOnlySpan<(Vector3, Vector2)>)
                [
                    (new(0, -0.02f, inner + 8f), new(inner * 2f + 32f, 16f)),
                    (new(0, -0.02f, -inner - 8f), new(inner * 2f + 32f, 16f)),
                    (new(inner + 8f, -0.02f, 0), new(16f, inner * 2f)),
                    (new(-inner - 8f, -0.02f, 0), new(16f, inner * 2f)),
                ]
        )
            Harbour.HarbourGround.Quad(b, center, size, 0f, Snow);
        const int Around = 40;
        // The first radius is a little over the square root of two times HalfSize, so the circle
        // clears the corners of the square, even at the middle of its 40 straight edges. The rings
        // lie at -0.05, below the strips at -0.02, so the strips win where both cover the ground.
        ReadOnlySpan<float> radii = [DepotMap.HalfSize * 1.42f, 100f, 200f, Reach];
        for (var ring = 0; ring < radii.Length - 1; ring++)
        for (var i = 0; i < Around; i++)
        {
            var a0 = i * MathF.Tau / Around;
            var a1 = (i + 1) * MathF.Tau / Around;
            // Each ring starts with the shade the previous one ended on: 0 to 0.3, 0.3 to 0.6,
            // then 0.6 to 0.9. This leaves no visible step between rings.
            var near = Color.Lerp(Snow, SnowShade, ring * 0.3f);
            var far = Color.Lerp(Snow, SnowShade, (ring + 1) * 0.3f);
            var v0 = b.Vertex(Flat(a0, radii[ring], -0.05f), Vector3.UnitY, near);
            var v1 = b.Vertex(Flat(a1, radii[ring], -0.05f), Vector3.UnitY, near);
            var v2 = b.Vertex(Flat(a1, radii[ring + 1], -0.05f), Vector3.UnitY, far);
            var v3 = b.Vertex(Flat(a0, radii[ring + 1], -0.05f), Vector3.UnitY, far);
            b.Quad(v0, v1, v2, v3);
        }
    }

    /// <summary>A locomotive and three wagons on the main line north of the depot.</summary>
    static void Train(MeshBuilder b, Vector3 at)
    {
        // The bed is centred 20 m east of the locomotive, which puts it at x = 0, reaching 70 m
        // each way. Gravel and sleepers lie 2 cm apart in height so they don't flicker.
        Harbour.HarbourGround.Quad(b, at + new Vector3(20f, 0.02f, 0), new Vector2(140f, 3.2f), 0f, GravelDeep);
        Harbour.HarbourGround.Quad(b, at + new Vector3(20f, 0.04f, 0), new Vector2(140f, 1.6f), 0f, Sleeper);
        // The locomotive: a long boiler, a cab, a chimney and a red cow-catcher.
        b.RoundedBox(at + new Vector3(0, 1f, 0), new Vector3(9f, 0.8f, 2.8f), 0.12f, Ink);
        b.Cylinder(at + new Vector3(-4f, 2.4f, 0), at + new Vector3(2f, 2.4f, 0), 1.3f, Red, 16);
        b.RoundedBox(at + new Vector3(3.4f, 2.8f, 0), new Vector3(3f, 3.4f, 3f), 0.15f, RedDeep);
        b.RoundedBox(at + new Vector3(3.4f, 4.6f, 0), new Vector3(3.4f, 0.3f, 3.3f), 0.1f, Ink);
        b.Cone(at + new Vector3(-3f, 3.4f, 0), at + new Vector3(-3f, 5f, 0), 0.35f, 0.6f, Ink, 10);
        // Four sides make this cone a wedge; it sits at the -x end, which is the front of the
        // train.
        b.Cone(at + new Vector3(-5.2f, 0.5f, 0), at + new Vector3(-4.4f, 1.4f, 0), 1.3f, 0.5f, Hazard, 4);
        b.Sphere(at + new Vector3(-4.1f, 2.6f, 0), 0.4f, Glow);
        // Gives wheels at -3, -1, 1 and 3. The frame is 1.4 m deep on each side, so discs starting
        // at 1.45 stand just clear of it.
        for (var x = -3f; x <= 3f; x += 2f)
            foreach (var side in (ReadOnlySpan<float>)[-1.45f, 1.45f])
                b.Cylinder(
                    at + new Vector3(x, 0.7f, side),
                    at + new Vector3(x, 0.7f, side * 1.1f),
                    0.7f,
                    SteelDeep,
                    12
                );
        for (var car = 0; car < 3; car++)
        {
            // Wagons are 8.5 m long and 9.5 m apart, which leaves a 1 m gap for each coupling.
            var c = at + new Vector3(11f + car * 9.5f, 0, 0);
            b.RoundedBox(c + new Vector3(0, 2.2f, 0), new Vector3(8.5f, 3f, 2.9f), 0.15f, car % 2 == 0 ? Rust : Steel);
            b.RoundedBox(c + new Vector3(0, 3.8f, 0), new Vector3(8.6f, 0.3f, 3f), 0.2f, Snow);
            foreach (var x in (ReadOnlySpan<float>)[-3f, 3f])
                b.Cylinder(c + new Vector3(x, 0.5f, -1.5f), c + new Vector3(x, 0.5f, 1.5f), 0.5f, Ink, 10);
        }
    }

    /// <summary>A wooden water tower on stilts with a snowy conical roof.</summary>
    static void WaterTower(MeshBuilder b, Vector3 foot)
    {
        // The legs lean inwards, from 2 m at the foot to 1.6 m at the top, and end under the
        // tank's 3.2 m radius.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-2f, -2f), (2f, -2f), (-2f, 2f), (2f, 2f)])
            b.Cylinder(foot + new Vector3(x, 0, z), foot + new Vector3(x * 0.8f, 8f, z * 0.8f), 0.25f, Bark, 8);
        b.Cylinder(foot + new Vector3(0, 8f, 0), foot + new Vector3(0, 12.5f, 0), 3.2f, Rust, 16);
        b.Torus(foot + new Vector3(0, 9.5f, 0), Vector3.UnitY, 3.2f, 0.12f, Ink);
        b.Torus(foot + new Vector3(0, 11.5f, 0), Vector3.UnitY, 3.2f, 0.12f, Ink);
        b.Cone(foot + new Vector3(0, 12.5f, 0), foot + new Vector3(0, 15f, 0), 3.6f, 0.2f, Snow, 16);
    }

    static void Woods(MeshBuilder b)
    {
        const int Count = 52;
        const float GoldenAngle = 2.39996f;
        for (var i = 0; i < Count; i++)
        {
            // Turning by the golden angle, about 137.5 degrees, keeps successive trees from lining
            // up in rows while the radius grows from 42 to about 154 m.
            var angle = i * GoldenAngle;
            var at = Flat(angle, 42f + i * 2.2f, 0f);
            // Drops trees between z = 39 and 49, the railway's band, along its whole length. The
            // very first one, at (0, 0, 42), is skipped, so fewer than Count trees stand.
            if (MathF.Abs(at.Z - 44f) < 5f)
                continue;
            var scale = 1.2f + i % 4 * 0.35f;
            b.Cylinder(at, at + new Vector3(0, 1f * scale, 0), 0.3f * scale, Bark, 6);
            b.Cone(
                at + new Vector3(0, 0.8f * scale, 0),
                at + new Vector3(0, 3.2f * scale, 0),
                1.6f * scale,
                0.05f,
                i % 2 == 0 ? Pine : PineDeep,
                10
            );
            b.Cone(
                at + new Vector3(0, 2.2f * scale, 0),
                at + new Vector3(0, 4.4f * scale, 0),
                1.1f * scale,
                0.05f,
                Snow,
                10
            );
        }
    }

    static void Mountains(MeshBuilder b)
    {
        const int Count = 14;
        for (var i = 0; i < Count; i++)
        {
            // Count is even, so near and far peaks keep alternating where the circle closes.
            var angle = i * MathF.Tau / Count + 0.15f;
            var near = i % 2 == 0;
            // The feet sink 2 m, below the snow at -0.05, so their lower rims stay hidden.
            var at = Flat(angle, near ? 210f : 285f, -2f);
            // Near peaks, with even i, are 60 or 96 m high; far ones are 78 or 114 and show above
            // them.
            var height = 60f + i % 4 * 18f;
            var radius = 50f + i % 3 * 14f;
            b.Cone(at, at + new Vector3(0, height, 0), radius, 2f, near ? Mountain : MountainFar, 10);
            b.Cone(
                at + new Vector3(0, height * 0.62f, 0),
                at + new Vector3(0, height + 0.5f, 0),
                radius * 0.4f,
                1.5f,
                Snow,
                10
            );
        }
    }

    /// <summary>
    /// Angle 0 points along +z and a quarter turn along +x.
    /// </summary>
    static Vector3 Flat(float angle, float radius, float y) =>
        new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
}
