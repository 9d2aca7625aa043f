/*
 * Draws the landscape round the yard as simple coloured shapes, all written into the one mesh
 * builder that the arena holds as Scenery. Build is the entry: it lays the ground, sets down the
 * works, then walks four tables and calls one shape method per row. Each shape method takes a
 * world position at ground level, y 0, and derives the sizes and offsets of its pieces from there.
 * Nothing is kept between calls, and no posts or floors are added to the arena, so the pieces are
 * only drawn.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Yard.YardPalette;

namespace Tallowick.Content.Maps.Yard;

/// <summary>
/// What lies beyond the yard's wall: a ring of meadow, the chandlery works with its smoking stacks, a street of
/// gabled houses, apiaries of straw skeps, orchards and rolling hills to the horizon. None of it can be reached.
/// </summary>
public static class YardScenery
{
    /// <summary>
    /// Outer radius of the last ground ring. The farthest hill ends within 265 of the centre, so
    /// all hills stand on painted ground; a smaller reach could leave them hanging past its edge.
    /// </summary>
    const float GroundReach = 420f;

    public static void Build(ArenaBuilder arena)
    {
        var b = arena.Scenery;
        Fields(b);
        // The hall is 14 deep, so it fills z 49 to 63, inside the meadow square that ends at 85.
        Works(b, new Vector3(0, 0, 56f));
        foreach (var (at, yaw, roof) in Houses)
            House(b, at, yaw, roof);
        foreach (var at in Skeps)
            Skep(b, at);
        foreach (var (at, size) in Trees)
            Tree(b, at, size);
        foreach (var (at, radius, height) in Hills)
            Hillock(b, at, radius, height);
    }

    /// <summary>
    /// Yaw is in degrees and turns the front, which is local +Z, towards the yard: 0 looks along
    /// +Z, so the row at z -54 needs only -4, while the house at x -52 needs 80 to look along +X.
    /// </summary>
    static readonly (Vector3 At, float Yaw, Color Roof)[] Houses =
    [
        (new(-44f, 0, -40f), 20f, Roof),
        (new(-30f, 0, -50f), 5f, BrickDeep),
        (new(-14f, 0, -54f), -4f, Roof),
        (new(14f, 0, -55f), 8f, RoofDeep),
        (new(30f, 0, -48f), -12f, BrickDeep),
        (new(46f, 0, -36f), -30f, Roof),
        (new(-52f, 0, 10f), 80f, RoofDeep),
        (new(-50f, 0, 28f), 100f, Roof),
        (new(52f, 0, -8f), -85f, BrickDeep),
        (new(54f, 0, 22f), -95f, Roof),
    ];

    static readonly Vector3[] Skeps =
    [
        new(-40f, 0, 40f),
        new(-37f, 0, 43f),
        new(-43f, 0, 45f),
        new(40f, 0, 42f),
        new(43f, 0, 39f),
        new(-46f, 0, -14f),
        new(-48f, 0, -18f),
    ];

    static readonly (Vector3 At, float Size)[] Trees =
    [
        (new(-38f, 0, -34f), 1.2f),
        (new(-22f, 0, -44f), 1f),
        (new(0f, 0, -46f), 1.4f),
        (new(22f, 0, -42f), 1.1f),
        (new(40f, 0, -24f), 1.3f),
        (new(42f, 0, 2f), 1f),
        (new(38f, 0, 30f), 1.2f),
        (new(-38f, 0, 22f), 1.3f),
        (new(-40f, 0, -2f), 1.1f),
        (new(-26f, 0, 44f), 1.2f),
        (new(26f, 0, 46f), 1f),
        (new(60f, 0, 48f), 1.6f),
        (new(-64f, 0, -48f), 1.5f),
    ];

    /// <summary>
    /// Height is the peak above the ground, since each hill is centred at y 0.
    /// </summary>
    static readonly (Vector3 At, float Radius, float Height)[] Hills =
    [
        (new(-150f, 0, -60f), 60f, 26f),
        (new(-120f, 0, 90f), 70f, 32f),
        (new(20f, 0, 170f), 90f, 40f),
        (new(150f, 0, 40f), 70f, 30f),
        (new(110f, 0, -120f), 80f, 34f),
        (new(-40f, 0, -170f), 90f, 38f),
    ];

    /// <summary>A square of meadow round the wall with a cobbled verge, then rings to the horizon, paler further out.</summary>
    static void Fields(MeshBuilder b)
    {
        // Half the side of the meadow square, and also the radius where the first ring starts.
        // GrassColor repeats the value 85, so change both together or a colour step appears where
        // square and ring meet.
        const float Square = 85f;
        const float Verge = 4f;
        var wall = YardMap.HalfSize + 1.4f;
        // Both squares are full sheets that run under the yard too. Their heights step down, -0.03
        // for the verge, -0.05 for the meadow and -0.08 for the rings, so that overlapping sheets
        // never share a plane and flicker.
        YardGround.Quad(b, new Vector3(0, -0.03f, 0), new Vector2((wall + Verge) * 2f), 0f, CobbleDeep);
        YardGround.Quad(b, new Vector3(0, -0.05f, 0), new Vector2(Square * 2f), 0f, Meadow);
        const int Around = 48;
        ReadOnlySpan<float> radii = [Square, 200f, GroundReach];
        for (var ring = 0; ring < radii.Length - 1; ring++)
        {
            var inner = GrassColor(radii[ring]);
            var outer = GrassColor(radii[ring + 1]);
            // Each ring is cut into 48 slices of 7.5 degrees. The straight inner edges bow
            // slightly inside radius 85, so they stay under the square and leave no gap.
            for (var i = 0; i < Around; i++)
            {
                var a0 = i * MathF.Tau / Around;
                var a1 = (i + 1) * MathF.Tau / Around;
                // Just under the square, which covers the ring's start near its corners.
                const float Y = -0.08f;
                var v0 = b.Vertex(Point(a0, radii[ring], Y), Vector3.UnitY, inner);
                var v1 = b.Vertex(Point(a1, radii[ring], Y), Vector3.UnitY, inner);
                var v2 = b.Vertex(Point(a1, radii[ring + 1], Y), Vector3.UnitY, outer);
                var v3 = b.Vertex(Point(a0, radii[ring + 1], Y), Vector3.UnitY, outer);
                b.Quad(v0, v1, v2, v3);
            }
        }
    }

    /// <summary>
    /// Blends from Meadow at radius 85 to Hill at 385 and holds there: radius 200 gives 115 / 300,
    /// about 0.38, and 420 is clamped to 1.
    /// </summary>
    static Color GrassColor(float radius) => Color.Lerp(Meadow, Hill, Math.Clamp((radius - 85f) / 300f, 0f, 1f));

    /// <summary>
    /// Angle 0 points along +Z and a quarter turn along +X.
    /// </summary>
    static Vector3 Point(float angle, float radius, float y) =>
        new(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);

    /// <summary>The chandlery works: a long brick hall with a saw-tooth roof, two tall stacks and their smoke.</summary>
    static void Works(MeshBuilder b, Vector3 at)
    {
        b.RoundedBox(at + new Vector3(0, 5f, 0), new Vector3(40f, 10f, 14f), 0.4f, Brick);
        for (var i = 0; i < 5; i++)
        {
            // Five teeth, 8 apart, centred at x -16, -8, 0, 8 and 16. Each is 7.6 wide and tilted
            // 0.3 radians about Z, which lifts its +X edge and sinks the other into the hall to
            // make the saw-tooth.
            var x = -16f + i * 8f;
            b.RoundedBox(
                at + new Vector3(x, 11f, 0),
                new Vector3(7.6f, 2.4f, 14.4f),
                0.3f,
                RoofDeep,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f)
            );
            // The windows sit on the -Z face, the one that looks at the yard.
            b.RoundedBox(at + new Vector3(x, 6f, -7.1f), new Vector3(3f, 4f, 0.3f), 0.2f, Flame);
        }
        b.RoundedBox(at + new Vector3(0, 12.8f, -7.3f), new Vector3(18f, 2.6f, 0.4f), 0.3f, Plaster);
        foreach (var x in (ReadOnlySpan<float>)[-12f, 12f])
        {
            var foot = at + new Vector3(x, 0, 4f);
            b.Cone(foot, foot + new Vector3(0, 26f, 0), 2.2f, 1.5f, BrickDeep, 16);
            // The stack narrows from 2.2 to 1.5 over 26, so at height 24 it is about 1.55 wide in
            // radius and a ring of 1.6 hugs it.
            b.Torus(foot + new Vector3(0, 24f, 0), Vector3.UnitY, 1.6f, 0.3f, BrickCap);
            // Puffs grow and drift as they rise: the first is centred at 28 with radius 1.8, just
            // clear of the stack's top, the fourth at 35.8 with radius 3.9. Neighbours overlap, so
            // they read as one plume.
            for (var puff = 0; puff < 4; puff++)
                b.Sphere(foot + new Vector3(puff * 1.6f, 28f + puff * 2.6f, puff * 0.8f), 1.8f + puff * 0.7f, Smoke);
        }
    }

    /// <summary>A gabled house: plaster walls, a timber band, a steep roof, a chimney and glowing windows.</summary>
    static void House(MeshBuilder b, Vector3 at, float yawDegrees, Color roof)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // Turns a house-local point and moves it into the world. It places only the centre of a
        // piece, so each box also needs the turn itself.
        Vector3 Local(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        b.RoundedBox(Local(0, 3f, 0), new Vector3(8f, 6f, 6f), 0.2f, Plaster, turn);
        b.RoundedBox(Local(0, 3.2f, 0), new Vector3(8.1f, 0.4f, 6.1f), 0.1f, TimberDeep, turn);
        // The pitch is applied before the house's turn, so it stays in the house's own frame. With
        // 0.75 radians the slabs meet near height 8.9 in the middle and end near 5.9, just outside
        // the 6 high walls.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.RoundedBox(
                Local(0, 7.4f, side * 1.7f),
                new Vector3(8.8f, 0.5f, 4.4f),
                0.15f,
                roof,
                turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * 0.75f)
            );
        b.RoundedBox(Local(2.4f, 8.6f, 1f), new Vector3(0.9f, 2.4f, 0.9f), 0.1f, Brick, turn);
        foreach (var x in (ReadOnlySpan<float>)[-2.2f, 2.2f])
            b.RoundedBox(Local(x, 4.6f, 3.02f), new Vector3(1.2f, 1.2f, 0.1f), 0.05f, Flame, turn);
        b.RoundedBox(Local(0, 1.2f, 3.02f), new Vector3(1.2f, 2.4f, 0.12f), 0.05f, Timber, turn);
    }

    /// <summary>A straw bee skep on a stool.</summary>
    static void Skep(MeshBuilder b, Vector3 at)
    {
        b.Cylinder(at, at + new Vector3(0, 0.6f, 0), 0.8f, Timber, 10);
        // Pairs of radius and height above the stool, from the foot up; the last radius of 0.05
        // all but closes the top.
        Span<Vector2> dome = [new(0.9f, 0f), new(0.95f, 0.5f), new(0.75f, 1.2f), new(0.35f, 1.6f), new(0.05f, 1.7f)];
        b.Lathe(at + new Vector3(0, 0.6f, 0), Vector3.UnitY, dome, Straw);
        for (var i = 1; i <= 3; i++)
            b.Torus(at + new Vector3(0, 0.6f + i * 0.38f, 0), Vector3.UnitY, 0.93f - i * 0.12f, 0.07f, StrawDeep);
    }

    /// <summary>
    /// Every length scales with size, so proportions hold. At size 1 the trunk ends at 3, inside
    /// the main crown that starts at 2 and tops out at 6.4.
    /// </summary>
    static void Tree(MeshBuilder b, Vector3 at, float size)
    {
        b.Cylinder(at, at + new Vector3(0, 3f * size, 0), 0.3f * size, Bark, 8);
        b.Sphere(at + new Vector3(0, 4.2f * size, 0), 2.2f * size, Leaf);
        b.Sphere(at + new Vector3(1.1f * size, 3.6f * size, 0.4f * size), 1.5f * size, LeafDeep);
        b.Sphere(at + new Vector3(-0.9f * size, 3.8f * size, -0.6f * size), 1.4f * size, Leaf);
    }

    /// <summary>
    /// The ellipsoid is centred on the ground, so only its upper half shows.
    /// </summary>
    static void Hillock(MeshBuilder b, Vector3 at, float radius, float height) =>
        b.Ellipsoid(at, new Vector3(radius, height, radius * 0.8f), Color.Lerp(Hill, MeadowDeep, 0.3f));
}
