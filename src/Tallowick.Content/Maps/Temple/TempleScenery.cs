/*
 * Draws the backdrop around the temple arena by appending shapes to the one mesh builder the arena
 * exposes as its scenery. Build hands that builder to each helper in turn, and no helper calls the
 * arena's Floor or Barrier, so none of them asks for a collider. Placement comes from loop indices
 * and fixed numbers with no random source, so each build gives the same layout.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Temple.TemplePalette;

namespace Tallowick.Content.Maps.Temple;

/// <summary>
/// What lies beyond the temple's wall: a jungle canopy all round, a river, cliffs with a waterfall, a great
/// ziggurat half lost in the trees and far green hills. None of it can be reached.
/// </summary>
public static class TempleScenery
{
    public static void Build(ArenaBuilder arena)
    {
        var b = arena.Scenery;
        MapKit.FarGround(b, TempleMap.HalfSize, GrassDeep, LeafDeep);
        River(b);
        Canopy(b);
        Ziggurat(b, new Vector3(-20f, 0, 95f));
        Falls(b, new Vector3(90f, 0, -40f));
        Hills(b);
    }

    static void River(MeshBuilder b)
    {
        // Sixteen strips centred 20 m apart, from x = -150 to 150; each is 21 m long, so
        // neighbours overlap and leave no gap.
        for (var i = 0; i < 16; i++)
        {
            var x = -150f + i * 20f;
            var at = new Vector3(x, 0.02f, -58f + MathF.Sin(i * 0.7f) * 6f);
            Harbour.HarbourGround.Quad(b, at, new Vector2(21f, 9f), MathF.Cos(i * 0.7f) * 15f, Water);
        }
    }

    /// <summary>Rings of round tree crowns on trunks, thicker further out.</summary>
    static void Canopy(MeshBuilder b)
    {
        for (var i = 0; i < 70; i++)
        {
            // Steps by the golden angle in radians, about 137.5 degrees, so successive trees
            // scatter instead of lining up in spokes.
            var angle = i * 2.39996f;
            var radius = 40f + i % 9 * 7f + i * 0.6f;
            var foot = MapKit.Around2(angle, radius, 0f);
            // Skips trunks within 7 m of z = -58, the river's mean line; its strips' centres swing
            // 6 m either side of it.
            if (MathF.Abs(foot.Z + 58f) < 7f)
                continue;
            var height = 8f + i % 5 * 2.5f;
            var crown = 4.5f + i % 4 * 1.5f;
            b.Cylinder(foot, foot + new Vector3(0, height, 0), 0.7f + crown * 0.08f, Bark, 8);
            b.Ellipsoid(
                foot + new Vector3(0, height + crown * 0.4f, 0),
                new Vector3(crown, crown * 0.7f, crown),
                i % 3 == 0 ? LeafDeep : Leaf
            );
            if (i % 4 == 0)
                b.Sphere(foot + new Vector3(crown * 0.5f, height + crown * 0.8f, 0), crown * 0.5f, Moss);
        }
    }

    static void Ziggurat(MeshBuilder b, Vector3 foot)
    {
        // Tiers are 6 m high and centred at 3, 9, 15, 21 and 27, so they stack to 30 m while the
        // width shrinks from 50 to 14.
        for (var step = 0; step < 5; step++)
            b.RoundedBox(
                foot + new Vector3(0, 3f + step * 6f, 0),
                new Vector3(50f - step * 9f, 6f, 50f - step * 9f),
                0.6f,
                step % 2 == 0 ? Stone : StonePale
            );
        // Centred at 33 with a height of 6, so it rests exactly on the top tier.
        b.RoundedBox(foot + new Vector3(0, 33f, 0), new Vector3(8f, 6f, 8f), 0.5f, Gold);
        // Spans z = -26 to -25 from the foot, against the bottom tier's face on the arena's side.
        b.RoundedBox(foot + new Vector3(0, 15f, -25.5f), new Vector3(6f, 30f, 1f), 0.3f, StoneDeep);
    }

    static void Falls(MeshBuilder b, Vector3 foot)
    {
        b.RoundedBox(foot + new Vector3(0, 20f, 0), new Vector3(20f, 40f, 60f), 3f, StoneDeep);
        b.RoundedBox(foot + new Vector3(0, 40.5f, 0), new Vector3(21f, 2f, 61f), 1f, Moss);
        // The cliff's face is at x = -10, so this sheet lies just outside it, toward the arena.
        b.RoundedBox(foot + new Vector3(-10.3f, 20f, 0), new Vector3(0.6f, 40f, 7f), 0.3f, Water);
        b.Ellipsoid(foot + new Vector3(-14f, 0.5f, 0), new Vector3(8f, 1.5f, 10f), Water);
    }

    static void Hills(MeshBuilder b)
    {
        for (var i = 0; i < 12; i++)
        {
            var foot = MapKit.Around2(i * MathF.Tau / 12f + 0.2f, 230f + i % 3 * 30f, -4f);
            b.Ellipsoid(foot, new Vector3(70f, 35f + i % 4 * 10f, 55f), i % 2 == 0 ? LeafDeep : MossDeep);
        }
    }
}
