/*
 * Adds the far landscape to one shared mesh builder, the arena's Scenery, which Build passes to
 * each step in turn. All positions come from fixed tables and loop indices, with no random source,
 * so the layout is the same on each build. The steps are tied by numbers rather than by calls:
 * Woods leaves a gap around the line x = 62 that River winds along.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Sweets.SweetsPalette;

namespace Tallowick.Content.Maps.Sweets;

/// <summary>
/// What lies beyond the sweet works' wall: icing fields, a chocolate river, the factory's round towers with
/// pastel smoke, lollipop woods and hills of pink and mint. None of it can be reached.
/// </summary>
public static class SweetsScenery
{
    public static void Build(ArenaBuilder arena)
    {
        var b = arena.Scenery;
        MapKit.FarGround(b, SweetsMap.HalfSize, Cream, Pink);
        River(b);
        foreach (var (x, z, h, color) in Towers)
            Tower(b, new Vector3(x, 0, z), h, color);
        Woods(b);
        Hills(b);
    }

    static readonly (float X, float Z, float Height, Color Color)[] Towers =
    [
        (-46f, 40f, 24f, Mint),
        (-60f, 18f, 18f, Lilac),
        (52f, -36f, 28f, Pink),
        (40f, 58f, 20f, Lemon),
    ];

    static void River(MeshBuilder b)
    {
        for (var i = 0; i < 16; i++)
        {
            // Pieces are 20 m apart but 21 m long, so they overlap at the bends. The yaw follows
            // the cosine, the slope of the sine that shifts x: 18 degrees at i = 0, where x is 62,
            // and near 0 at the widest swing.
            var z = -150f + i * 20f;
            var at = new Vector3(62f + MathF.Sin(i * 0.6f) * 8f, 0.02f, z);
            Harbour.HarbourGround.Quad(b, at, new Vector2(10f, 21f), MathF.Cos(i * 0.6f) * 18f, Chocolate);
        }
    }

    /// <summary>A round factory tower with a striped roof and a chimney puffing candy-floss smoke.</summary>
    static void Tower(MeshBuilder b, Vector3 foot, float height, Color color)
    {
        b.Cylinder(foot, foot + new Vector3(0, height, 0), 7f, Cream, 18);
        for (var k = 1; k < 4; k++)
            b.Torus(foot + new Vector3(0, height * k / 4f, 0), Vector3.UnitY, 7f, 0.5f, color);
        b.Cone(foot + new Vector3(0, height, 0), foot + new Vector3(0, height + 8f, 0), 8f, 0.4f, color, 18);
        // The chimney starts inside the roof, 2 m above its eaves, so its foot is hidden.
        var chimney = foot + new Vector3(3f, height + 2f, 0);
        b.Cylinder(chimney, chimney + new Vector3(0, 9f, 0), 1.2f, ChocolateDeep, 10);
        // Puffs begin 2 m above the chimney's 9 m top and grow from 2.2 to 4.3 m as they drift,
        // still overlapping.
        for (var k = 0; k < 4; k++)
            b.Sphere(chimney + new Vector3(k * 1.5f, 11f + k * 3f, k), 2.2f + k * 0.7f, k % 2 == 0 ? Pink : Sugar);
    }

    static void Woods(MeshBuilder b)
    {
        ReadOnlySpan<Color> swirls = [Cherry, Mint, Lemon, Lilac, Pink];
        for (var i = 0; i < 46; i++)
        {
            var foot = MapKit.Around2(i * 2.39996f, 42f + i % 7 * 6f + i * 0.8f, 0f);
            // Skips lollipops that would stand in or near the river, so fewer than 46 may be
            // built.
            if (MathF.Abs(foot.X - 62f) < 12f)
                continue;
            var height = 6f + i % 4 * 2f;
            b.Cylinder(foot, foot + new Vector3(0, height, 0), 0.35f, Sugar, 8);
            b.Sphere(foot + new Vector3(0, height + 1.8f, 0), 2.2f + i % 3 * 0.5f, swirls[i % swirls.Length]);
        }
    }

    static void Hills(MeshBuilder b)
    {
        for (var i = 0; i < 12; i++)
        {
            var foot = MapKit.Around2(i * MathF.Tau / 12f + 0.4f, 220f + i % 3 * 35f, -4f);
            b.Ellipsoid(foot, new Vector3(65f, 30f + i % 4 * 10f, 50f), i % 2 == 0 ? Pink : Mint);
            // The i % 4 term must match the hill's: the cap's centre then stays 8 m below the peak
            // and its top 2 m above.
            b.Ellipsoid(foot + new Vector3(0, 22f + i % 4 * 10f, 0), new Vector3(30f, 10f, 24f), Sugar);
        }
    }
}
