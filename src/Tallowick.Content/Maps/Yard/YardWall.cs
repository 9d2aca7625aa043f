using System.Numerics;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Yard.YardPalette;

namespace Tallowick.Content.Maps.Yard;

/// <summary>The built edges of the yard: the brick wall with its buttresses, the base shopfronts and the rack's rails.</summary>
public static class YardWall
{
    const float CapHeight = 0.3f;
    const float BayLength = 6f;
    const float CourseHeight = 0.5f;

    /// <summary>One straight run of the brick wall, its body filling the given box.</summary>
    public static void Segment(ArenaBuilder arena, Vector3 center, Vector3 size)
    {
        var (alongX, length, thickness, along, inward, top) = WallRun.Of(center, size);
        for (var s = -length * 0.5f + BayLength * 0.5f; s < length * 0.5f; s += BayLength)
        {
            var at = center + along * s;
            var solid = arena.Solid(at);
            var bay = Across(alongX, BayLength + 0.02f, size.Y - CapHeight, thickness);
            solid.RoundedBox(at - new Vector3(0, CapHeight * 0.5f, 0), bay, 0.08f, Brick);
            Courses(arena, at, inward, thickness, size.Y, alongX);
            // A buttress at each bay's end gives the long wall a rhythm and hides the bay joins.
            var buttress = Across(alongX, 0.9f, size.Y + 0.2f, 0.6f);
            var end = at + along * (BayLength * 0.5f) + inward * (thickness * 0.5f + 0.1f);
            solid.RoundedBox(new Vector3(end.X, (size.Y + 0.2f) * 0.5f, end.Z), buttress, 0.08f, BrickDeep);
            solid.RoundedBox(
                new Vector3(end.X, size.Y + 0.3f, end.Z),
                Across(alongX, 1.1f, 0.2f, 0.8f),
                0.05f,
                BrickCap
            );
            var cap = Across(alongX, BayLength + 0.02f, CapHeight, thickness + 0.3f);
            solid.RoundedBox(new Vector3(at.X, top - CapHeight * 0.5f, at.Z), cap, 0.08f, BrickCap);
        }
    }

    /// <summary>
    /// Darker brick courses painted on the inner face, offset every other row: flat quads a hair proud of the
    /// face, for the wall runs all round the yard and rounded bricks would cost far more to draw.
    /// </summary>
    static void Courses(ArenaBuilder arena, Vector3 at, Vector3 inward, float thickness, float height, bool alongX)
    {
        const float BrickLength = 1.2f;
        const float BrickHeight = 0.22f;
        const float Proud = 0.012f;
        var flat = arena.Flat(at);
        var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
        var face = at + inward * (thickness * 0.5f + Proud);
        var halfAlong = along * (BrickLength * 0.5f);
        var halfUp = new Vector3(0, BrickHeight * 0.5f, 0);
        for (var row = 1; row * CourseHeight < height - CapHeight - 0.2f; row += 2)
        {
            var offset = row % 4 == 1 ? 0f : 0.75f;
            for (var u = -BayLength * 0.5f + 0.6f + offset; u < BayLength * 0.5f - 0.5f; u += 1.5f)
            {
                var p = face + along * u;
                var middle = new Vector3(p.X, row * CourseHeight, p.Z);
                flat.Quad(
                    flat.Vertex(middle - halfAlong - halfUp, inward, BrickDeep),
                    flat.Vertex(middle + halfAlong - halfUp, inward, BrickDeep),
                    flat.Vertex(middle + halfAlong + halfUp, inward, BrickDeep),
                    flat.Vertex(middle - halfAlong + halfUp, inward, BrickDeep)
                );
            }
        }
    }

    /// <summary>A box of a length along the wall, a height and a depth across it.</summary>
    static Vector3 Across(bool alongX, float length, float height, float depth) =>
        alongX ? new Vector3(length, height, depth) : new Vector3(depth, height, length);

    /// <summary>
    /// A base's shopfront against the wall: a striped team awning over a counter of candles, with two posts that
    /// heroes stand between. The awning hangs above head height; the posts are solid.
    /// </summary>
    public static void Shopfront(ArenaBuilder arena, Vector3 wallFoot, float yawDegrees, Color team, Color teamDeep)
    {
        const float Width = 12f;
        const float Depth = 2.6f;
        const float Height = 3.9f;
        const int Stripes = 10;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 Local(float x, float y, float z) => wallFoot + Vector3.Transform(new Vector3(x, y, z), turn);
        var solid = arena.Solid(wallFoot);
        for (var i = 0; i < Stripes; i++)
        {
            var x = -Width * 0.5f + (i + 0.5f) * Width / Stripes;
            var color = i % 2 == 0 ? team : Wax;
            var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.32f) * Quaternion.Identity;
            solid.RoundedBox(
                Local(x, Height, Depth * 0.5f),
                new Vector3(Width / Stripes, 0.12f, Depth),
                0.04f,
                color,
                turn * slope
            );
            // Scalloped valance along the front edge.
            solid.Sphere(Local(x, Height - 0.5f, Depth + 0.05f), 0.3f, color);
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = Local(side * (Width * 0.5f - 0.2f), 0, Depth);
            solid.Cylinder(foot, foot + new Vector3(0, Height - 0.3f, 0), 0.14f, teamDeep, 10);
            arena.Post(foot, new Vector3(0.32f, Height - 0.3f, 0.32f), yawDegrees);
        }
        // A counter of stacked candles under the awning, against the wall.
        solid.RoundedBox(Local(0, 0.5f, 0.5f), new Vector3(Width - 1.5f, 1f, 0.9f), 0.1f, Timber, turn);
        arena.Floor(Local(0, 0.5f, 0.5f), new Vector3(Width - 1.5f, 1f, 0.9f), turn);
        for (var i = 0; i < 14; i++)
        {
            var x = -Width * 0.5f + 1.2f + i * (Width - 2.4f) / 13f;
            var tall = 0.3f + (i * 7 % 4) * 0.12f;
            var color =
                i % 3 == 0 ? Honey
                : i % 3 == 1 ? Wax
                : team;
            solid.Cylinder(Local(x, 1f, 0.5f), Local(x, 1f + tall, 0.5f), 0.12f, color, 10);
        }
        solid.RoundedBox(Local(0, Height + 0.7f, 0.15f), new Vector3(5f, 0.9f, 0.2f), 0.08f, teamDeep, turn);
        solid.RoundedBox(Local(0, Height + 0.7f, 0.28f), new Vector3(4.4f, 0.55f, 0.08f), 0.05f, Wax, turn);
    }

    /// <summary>Iron rails along a deck's long edges, at a height above the deck's top.</summary>
    public static void Rail(ArenaBuilder arena, Vector3 from, Vector3 to)
    {
        const float RailHeight = 1f;
        var solid = arena.Solid((from + to) * 0.5f);
        var run = to - from;
        var length = run.Length();
        var posts = Math.Max(2, (int)(length / 2f) + 1);
        for (var i = 0; i < posts; i++)
        {
            var p = from + run * (i / (float)(posts - 1));
            solid.Cylinder(p, p + new Vector3(0, RailHeight, 0), 0.06f, Iron, 8);
        }
        solid.Cylinder(from + new Vector3(0, RailHeight, 0), to + new Vector3(0, RailHeight, 0), 0.07f, IronLight, 8);
        solid.Cylinder(
            from + new Vector3(0, RailHeight * 0.5f, 0),
            to + new Vector3(0, RailHeight * 0.5f, 0),
            0.04f,
            Iron,
            8
        );
        var mid = (from + to) * 0.5f;
        var yaw = MathF.Atan2(run.X, run.Z) * 180f / MathF.PI;
        arena.Post(mid, new Vector3(0.2f, RailHeight, length), yaw);
    }
}
