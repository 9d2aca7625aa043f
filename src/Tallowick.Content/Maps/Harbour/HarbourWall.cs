using System.Numerics;
using Tallowick.Engine.Graphics;
using static Tallowick.Content.Maps.Harbour.HarbourPalette;

namespace Tallowick.Content.Maps.Harbour;

/// <summary>The built edges of the harbour: the white sea wall, the base awnings, the piers' posts and railings.</summary>
public static class HarbourWall
{
    const float CapHeight = 0.35f;
    const float MerlonSpacing = 3.2f;
    const float PilasterSpacing = 8f;

    /// <summary>One straight run of the sea wall, its body filling the given box.</summary>
    public static void Segment(ArenaBuilder arena, Vector3 center, Vector3 size)
    {
        var (alongX, length, thickness, along, inward, top) = WallRun.Of(center, size);
        for (var s = -length * 0.5f + PilasterSpacing * 0.5f; s < length * 0.5f; s += PilasterSpacing)
        {
            var at = center + along * s;
            var solid = arena.Solid(at);
            var piece = alongX
                ? new Vector3(PilasterSpacing, size.Y - CapHeight, size.Z)
                : new Vector3(size.X, size.Y - CapHeight, PilasterSpacing);
            solid.RoundedBox(at - new Vector3(0, CapHeight * 0.5f, 0), piece + along * 0.02f, 0.1f, Stone);
            // A pilaster on the inner face and a darker footing give the long wall a rhythm.
            var pilaster = alongX
                ? new Vector3(0.9f, size.Y - CapHeight, 0.5f)
                : new Vector3(0.5f, size.Y - CapHeight, 0.9f);
            solid.RoundedBox(
                at + inward * (thickness * 0.5f) - new Vector3(0, CapHeight * 0.5f, 0),
                pilaster,
                0.1f,
                StoneShade
            );
            var footing = alongX
                ? new Vector3(PilasterSpacing, 0.5f, size.Z + 0.3f)
                : new Vector3(size.X + 0.3f, 0.5f, PilasterSpacing);
            solid.RoundedBox(new Vector3(at.X, 0.25f, at.Z), footing + along * 0.02f, 0.1f, StoneShade);
            var cap = alongX
                ? new Vector3(PilasterSpacing + 0.02f, CapHeight, size.Z + 0.35f)
                : new Vector3(size.X + 0.35f, CapHeight, PilasterSpacing + 0.02f);
            solid.RoundedBox(new Vector3(at.X, top - CapHeight * 0.5f, at.Z), cap, 0.1f, StoneCap);
            for (var m = -1; m <= 1; m += 2)
            {
                var merlon = new Vector3(at.X, top + 0.28f, at.Z) + along * (m * MerlonSpacing * 0.5f) - inward * 0.3f;
                solid.RoundedBox(
                    merlon,
                    alongX ? new Vector3(1.7f, 0.6f, 0.8f) : new Vector3(0.8f, 0.6f, 1.7f),
                    0.12f,
                    StoneCap
                );
            }
        }
    }

    /// <summary>A striped awning on posts against the wall behind a base, in the team's colour.</summary>
    public static void Awning(ArenaBuilder arena, Vector3 wallFoot, float yawDegrees, Color team)
    {
        const float Width = 14f;
        const float Depth = 2.4f;
        const float High = 3.9f;
        const float Low = 3.3f;
        const int Stripes = 10;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var solid = arena.Solid(wallFoot);
        var slope = MathF.Atan2(High - Low, Depth);
        // High at the wall, low at the front edge.
        var tilt = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, slope);
        // The canopy is solid, so neither a jump nor the camera goes through it.
        arena.Floor(
            wallFoot + Vector3.Transform(new Vector3(0, (High + Low) * 0.5f, Depth * 0.5f), turn),
            new Vector3(Width, 0.12f, Depth),
            tilt
        );
        for (var i = 0; i < Stripes; i++)
        {
            var x = -Width * 0.5f + (i + 0.5f) * Width / Stripes;
            var mid = wallFoot + Vector3.Transform(new Vector3(x, (High + Low) * 0.5f, Depth * 0.5f), turn);
            solid.RoundedBox(
                mid,
                new Vector3(Width / Stripes + 0.01f, 0.1f, Depth),
                0.04f,
                i % 2 == 0 ? team : StoneCap,
                tilt
            );
        }
        for (var i = -1; i <= 1; i += 2)
        {
            var foot = wallFoot + Vector3.Transform(new Vector3(i * (Width * 0.5f - 0.3f), 0, Depth - 0.2f), turn);
            solid.Cylinder(foot, foot + new Vector3(0, Low, 0), 0.09f, StoneCap, 10);
            arena.Post(foot, new Vector3(0.3f, Low, 0.3f));
        }
        // A scalloped valance along the low edge.
        for (var i = 0; i < Stripes * 2; i++)
        {
            var x = -Width * 0.5f + (i + 0.5f) * Width / (Stripes * 2);
            var at = wallFoot + Vector3.Transform(new Vector3(x, Low - 0.12f, Depth + 0.02f), turn);
            solid.Ellipsoid(
                at,
                new Vector3(Width / (Stripes * 4) + 0.02f, 0.18f, 0.05f),
                i % 2 == 0 ? team : StoneCap,
                turn
            );
        }
    }

    /// <summary>Round timber posts along the long sides of a pier, standing in front of its block.</summary>
    public static void PierPosts(ArenaBuilder arena, Vector3 center, Vector3 size)
    {
        const float Spacing = 3f;
        var solid = arena.Solid(center);
        var bottom = center.Y - size.Y * 0.5f;
        for (var side = -1; side <= 1; side += 2)
        for (var z = -size.Z * 0.5f + 0.4f; z <= size.Z * 0.5f - 0.3f; z += Spacing)
        {
            var foot = new Vector3(center.X + side * (size.X * 0.5f + 0.12f), bottom, center.Z + z);
            solid.Cylinder(foot, foot + new Vector3(0, size.Y + 0.25f, 0), 0.22f, PlankEdge, 12);
            solid.Sphere(foot + new Vector3(0, size.Y + 0.25f, 0), 0.22f, PlankEdge);
        }
    }

    /// <summary>A rope railing along an edge: posts with two rope swags, the team's flag at the far end.</summary>
    public static void Railing(ArenaBuilder arena, Vector3 start, float length, float yawDegrees, Color team)
    {
        const float Spacing = 2.2f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var solid = arena.Solid(start);
        var along = Vector3.Transform(Vector3.UnitZ, turn);
        var count = (int)(length / Spacing);
        for (var i = 0; i <= count; i++)
        {
            var foot = start + along * (-length * 0.5f + i * length / count);
            solid.Cylinder(foot, foot + new Vector3(0, 1.05f, 0), 0.07f, PlankEdge, 8);
            solid.Sphere(foot + new Vector3(0, 1.07f, 0), 0.1f, team);
            if (i == count)
                break;
            var next = foot + along * (length / count);
            foreach (var h in (ReadOnlySpan<float>)[0.55f, 0.95f])
            {
                var mid = (foot + next) * 0.5f + new Vector3(0, h - 0.12f, 0);
                solid.Capsule(foot + new Vector3(0, h, 0), mid, 0.035f, Rope);
                solid.Capsule(mid, next + new Vector3(0, h, 0), 0.035f, Rope);
            }
        }
    }
}
