using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Harbour.HarbourPalette;

namespace Tallowick.Content.Maps.Harbour;

/// <summary>The harbour's ground pattern: sand and terracotta paving, boardwalk planks and the plaza's compass rose.</summary>
public static class HarbourGround
{
    const float TileSize = 2f;
    const float GroutGap = 0.12f;

    /// <summary>Height of painted and laid shapes above the floor they sit on, in metres.</summary>
    const float Lift = 0.01f;

    /// <summary>Half the width of the terracotta path that runs from base to base.</summary>
    const float PathHalfWidth = 3f;

    const float PlankWidth = 0.42f;

    /// <summary>Paves the square inside the wall: grout below, a tile in each cell, a terracotta path down the middle.</summary>
    public static void Tiles(ArenaBuilder arena, float half)
    {
        var cells = (int)(half * 2f / TileSize);
        for (var i = 0; i < cells; i++)
        for (var j = 0; j < cells; j++)
        {
            var center = new Vector3(-half + (i + 0.5f) * TileSize, Lift, -half + (j + 0.5f) * TileSize);
            Quad(arena.Flat(center), center, new Vector2(TileSize - GroutGap), 0f, TileColor(i, j, center));
        }
        MapKit.Beds(arena, half, TileSize, Lift * 0.5f, (at, _, _) => GroutColor(at));
    }

    static Color GroutColor(Vector3 at) => MathF.Abs(at.X) < PathHalfWidth ? TerracottaDeep : Grout;

    static Color TileColor(int i, int j, Vector3 at)
    {
        if (MathF.Abs(at.X) < PathHalfWidth)
            return (i + j) % 2 == 0 ? Terracotta : Color.Lerp(Terracotta, TerracottaDeep, 0.35f);
        // A small fixed wobble per tile so that the paving does not read as a grid of one colour.
        var wobble = (i * 73 + j * 151) % 7 / 7f;
        return Color.Lerp((i + j) % 2 == 0 ? Sand : SandDeep, Terracotta, wobble * 0.12f);
    }

    /// <summary>A boardwalk of planks across a rectangle (size x across, y along the planks), turned by a yaw.</summary>
    public static void Boardwalk(ArenaBuilder arena, Vector3 center, Vector2 size, float yawDegrees)
    {
        var flat = arena.Flat(center);
        Quad(flat, center + new Vector3(0, Lift, 0), size + new Vector2(0.3f), yawDegrees, PlankEdge);
        Planks(arena, center + new Vector3(0, Lift * 2f, 0), size, yawDegrees);
    }

    /// <summary>Planks laid side by side across a rectangle (x across the planks).</summary>
    public static void Planks(ArenaBuilder arena, Vector3 center, Vector2 size, float yawDegrees)
    {
        var flat = arena.Flat(center);
        var count = (int)(size.X / PlankWidth);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        for (var i = 0; i < count; i++)
        {
            var x = -size.X * 0.5f + (i + 0.5f) * size.X / count;
            var at = center + Vector3.Transform(new Vector3(x, Lift, 0), turn);
            var shade = i % 3 == 0 ? PlankDeep : Color.Lerp(Plank, PlankDeep, i % 3 * 0.2f);
            Quad(flat, at, new Vector2(size.X / count - 0.06f, size.Y), yawDegrees, shade);
        }
    }

    /// <summary>A compass rose painted on the plaza: an eight-pointed star in a ring.</summary>
    public static void Rosette(ArenaBuilder arena, Vector3 center, float radius)
    {
        var flat = arena.Flat(center);
        Ring(flat, center, radius, radius * 0.08f, StoneCap);
        const int Points = 8;
        for (var i = 0; i < Points; i++)
        {
            var angle = i * MathF.Tau / Points;
            var length = i % 2 == 0 ? radius * 0.92f : radius * 0.6f;
            var color = i % 2 == 0 ? Yellow : StoneCap;
            var tip = center + Direction(angle) * length;
            var left = center + Direction(angle - MathF.PI / Points) * (radius * 0.18f);
            var right = center + Direction(angle + MathF.PI / Points) * (radius * 0.18f);
            var lift = new Vector3(0, i % 2 == 0 ? Lift : Lift * 0.5f, 0);
            Triangle(flat, center + lift, left + lift, tip + lift, color);
            Triangle(flat, center + lift, tip + lift, right + lift, Color.Lerp(color, YellowDeep, 0.35f));
        }
    }

    static Vector3 Direction(float angle) => new(MathF.Sin(angle), 0, MathF.Cos(angle));

    static void Ring(MeshBuilder b, Vector3 center, float radius, float width, Color color)
    {
        const int Segments = 48;
        for (var i = 0; i < Segments; i++)
        {
            var a0 = i * MathF.Tau / Segments;
            var a1 = (i + 1) * MathF.Tau / Segments;
            var v0 = b.Vertex(center + Direction(a0) * radius, Vector3.UnitY, color);
            var v1 = b.Vertex(center + Direction(a1) * radius, Vector3.UnitY, color);
            var v2 = b.Vertex(center + Direction(a1) * (radius - width), Vector3.UnitY, color);
            var v3 = b.Vertex(center + Direction(a0) * (radius - width), Vector3.UnitY, color);
            b.Quad(v0, v1, v2, v3);
        }
    }

    /// <summary>A flat, upward-facing rectangle.</summary>
    public static void Quad(MeshBuilder b, Vector3 center, Vector2 size, float yawDegrees, Color color)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var x = Vector3.Transform(new Vector3(size.X * 0.5f, 0, 0), turn);
        var z = Vector3.Transform(new Vector3(0, 0, size.Y * 0.5f), turn);
        var a = b.Vertex(center - x - z, Vector3.UnitY, color);
        var c = b.Vertex(center + x - z, Vector3.UnitY, color);
        var d = b.Vertex(center + x + z, Vector3.UnitY, color);
        var e = b.Vertex(center - x + z, Vector3.UnitY, color);
        b.Quad(a, c, d, e);
    }

    static void Triangle(MeshBuilder b, Vector3 p, Vector3 q, Vector3 r, Color color) =>
        b.Triangle(
            b.Vertex(p, Vector3.UnitY, color),
            b.Vertex(q, Vector3.UnitY, color),
            b.Vertex(r, Vector3.UnitY, color)
        );
}
