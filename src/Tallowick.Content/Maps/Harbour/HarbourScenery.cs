using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;
using static Tallowick.Content.Maps.Harbour.HarbourPalette;

namespace Tallowick.Content.Maps.Harbour;

/// <summary>
/// What lies beyond the sea wall: the quay, the sea with sail boats, two harbour cranes, a hillside town,
/// a lighthouse on its rock and green islands against far cliffs. None of it can be reached.
/// </summary>
public static class HarbourScenery
{
    const float SeaLevel = -1.2f;
    const float QuayReach = 38f;
    const float SeaReach = 420f;

    public static void Build(ArenaBuilder arena)
    {
        var b = arena.Scenery;
        Quay(b);
        Water(b);
        Foam(b);
        Crane(b, new Vector3(-16f, 0, -42f), 180f, Red, RedDeep);
        Crane(b, new Vector3(16f, 0, 42f), 0f, Blue, BlueDeep);
        Town(b);
        Lighthouse(b, new Vector3(-78f, SeaLevel, 96f));
        foreach (var (at, yaw, sail) in Boats)
            Boat(b, at, yaw, sail);
        foreach (var (at, radius) in Islands)
            Island(b, at, radius);
        Cliffs(b);
    }

    static readonly (Vector3 At, float Yaw, Color Sail)[] Boats =
    [
        (new(-52f, SeaLevel, -20f), 30f, StoneCap),
        (new(-60f, SeaLevel, 34f), -70f, Yellow),
        (new(28f, SeaLevel, -66f), 110f, Red),
        (new(-30f, SeaLevel, 70f), 15f, Teal),
    ];

    static readonly (Vector3 At, float Radius)[] Islands =
    [
        (new(-130f, SeaLevel, -40f), 18f),
        (new(-150f, SeaLevel, 60f), 24f),
        (new(40f, SeaLevel, -150f), 22f),
        (new(-40f, SeaLevel, 160f), 20f),
    ];

    /// <summary>A stone quay outside the wall, at the arena's height, dropping to the water.</summary>
    static void Quay(MeshBuilder b)
    {
        var inner = HarbourMap.HalfSize + 1.6f;
        var width = QuayReach - inner;
        var length = QuayReach * 2f;
        var edges = new (Vector3 Center, Vector3 Size)[]
        {
            (new(0, -0.6f, inner + width * 0.5f), new(length, 1.2f, width)),
            (new(0, -0.6f, -inner - width * 0.5f), new(length, 1.2f, width)),
            (new(inner + width * 0.5f, -0.6f, 0), new(width, 1.2f, length)),
            (new(-inner - width * 0.5f, -0.6f, 0), new(width, 1.2f, length)),
        };
        foreach (var (center, size) in edges)
        {
            b.RoundedBox(center, size, 0.15f, StoneShade);
            b.RoundedBox(center + new Vector3(0, 0.55f, 0), size + new Vector3(0.1f, -1f, 0.1f), 0.05f, Stone);
        }
    }

    /// <summary>The sea: rings of water from the quay to the horizon, deeper in colour further out, foam at the quay.</summary>
    static void Water(MeshBuilder b)
    {
        const int Around = 48;
        ReadOnlySpan<float> radii = [QuayReach * 1.02f, QuayReach * 1.25f, 90f, 200f, SeaReach];
        for (var ring = 0; ring < radii.Length - 1; ring++)
        {
            var inner = ring == 0 ? HarbourPalette.Foam : SeaColor(radii[ring]);
            var outer = SeaColor(radii[ring + 1]);
            for (var i = 0; i < Around; i++)
            {
                var a0 = i * MathF.Tau / Around;
                var a1 = (i + 1) * MathF.Tau / Around;
                // The first ring is a square around the quay's corners so that no land shows through.
                var r0 = radii[ring] * (ring == 0 ? SquareReach(a0) : 1f);
                var r1 = radii[ring] * (ring == 0 ? SquareReach(a1) : 1f);
                var v0 = b.Vertex(Flat(a0, r0), Vector3.UnitY, inner);
                var v1 = b.Vertex(Flat(a1, r1), Vector3.UnitY, inner);
                var v2 = b.Vertex(Flat(a1, radii[ring + 1]), Vector3.UnitY, outer);
                var v3 = b.Vertex(Flat(a0, radii[ring + 1]), Vector3.UnitY, outer);
                b.Quad(v0, v1, v2, v3);
            }
        }
    }

    /// <summary>
    /// Flecks of foam on the water around the harbour, spread by the golden angle so they never line up. Each is
    /// a flat oval seen only from above: a flattened ellipsoid would cost its round underside and its rim at every
    /// distance, and from the arena they are a few pixels high.
    /// </summary>
    static void Foam(MeshBuilder b)
    {
        const int Count = 90;
        const float GoldenAngle = 2.39996f;
        for (var i = 0; i < Count; i++)
        {
            var angle = i * GoldenAngle;
            var radius = QuayReach + 4f + i * 1.6f;
            var at = Flat(angle, radius) + new Vector3(0, 0.07f, 0);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * 1.7f);
            FlatOval(b, at, new Vector2(1.6f + i % 3, 0.35f), turn, HarbourPalette.Foam);
        }
    }

    /// <summary>A flat oval facing up: a fan of triangles round its middle.</summary>
    static void FlatOval(MeshBuilder b, Vector3 center, Vector2 radii, Quaternion turn, Color color)
    {
        const int Around = 12;
        var middle = b.Vertex(center, Vector3.UnitY, color);
        var ring = new int[Around];
        for (var i = 0; i < Around; i++)
        {
            var a = i * MathF.Tau / Around;
            var local = new Vector3(MathF.Cos(a) * radii.X, 0f, MathF.Sin(a) * radii.Y);
            ring[i] = b.Vertex(center + Vector3.Transform(local, turn), Vector3.UnitY, color);
        }
        for (var i = 0; i < Around; i++)
            b.Triangle(middle, ring[i], ring[(i + 1) % Around]);
    }

    /// <summary>How far a square of half-size one reaches along an angle, so a ring can start on the quay's square.</summary>
    static float SquareReach(float angle) => 1f / MathF.Max(MathF.Abs(MathF.Sin(angle)), MathF.Abs(MathF.Cos(angle)));

    static Color SeaColor(float radius) => Color.Lerp(Sea, SeaDeep, (radius - QuayReach) / (SeaReach * 0.5f));

    static Vector3 Flat(float angle, float radius) =>
        new(MathF.Sin(angle) * radius, SeaLevel, MathF.Cos(angle) * radius);

    /// <summary>A dockside gantry crane: two A-frame legs, a cross beam, a long boom and a hanging hook.</summary>
    static void Crane(MeshBuilder b, Vector3 foot, float yawDegrees, Color body, Color deep)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        const float Height = 18f;
        // The crane stands on a jetty of its own that juts out from the quay.
        b.RoundedBox(At(0, -0.6f, 0), new Vector3(14f, 1.2f, 10f), 0.15f, StoneShade, turn);
        b.RoundedBox(At(0, -0.05f, 0), new Vector3(14.1f, 0.1f, 10.1f), 0.05f, Stone, turn);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Capsule(At(side * 5f, 0, -3f), At(side * 4f, Height, 0), 0.45f, body);
            b.Capsule(At(side * 5f, 0, 3f), At(side * 4f, Height, 0), 0.45f, body);
            b.Capsule(At(side * 4.7f, 6f, -2.2f), At(side * 4.7f, 6f, 2.2f), 0.3f, deep);
            b.RoundedBox(At(side * 5f, 0.4f, 0), new Vector3(1.4f, 0.8f, 7.5f), 0.2f, Metal, turn);
        }
        b.RoundedBox(At(0, Height, 0), new Vector3(10f, 1.2f, 1.6f), 0.3f, deep, turn);
        b.RoundedBox(At(0, Height + 1.4f, 0), new Vector3(3.6f, 2.4f, 3f), 0.35f, body, turn);
        b.RoundedBox(At(0, Height + 1.5f, 1.55f), new Vector3(2.6f, 1.1f, 0.1f), 0.1f, Glow, turn);
        b.RoundedBox(At(0, Height + 0.4f, 11f), new Vector3(1.4f, 1f, 26f), 0.3f, body, turn);
        b.RoundedBox(At(0, Height + 0.4f, -6f), new Vector3(2.4f, 1.8f, 3f), 0.3f, Metal, turn);
        b.Cylinder(At(0, Height, 18f), At(0, 8f, 18f), 0.06f, Ink, 6);
        b.Torus(At(0, 7.6f, 18f), Vector3.UnitX, 0.5f, 0.14f, Yellow);
    }

    /// <summary>The foot of the town's hill, well beyond the east quay.</summary>
    static readonly Vector3 TownHill = new(112f, 0f, -10f);

    /// <summary>Bright houses with pitched roofs climbing a hill beyond the east wall.</summary>
    static void Town(MeshBuilder b)
    {
        b.Ellipsoid(new Vector3(TownHill.X, -12f, TownHill.Z), new Vector3(45f, 26f, 70f), Hill);
        ReadOnlySpan<Color> walls = [StoneCap, Yellow, Teal, Color.Hex("#ffb3c1"), Stone, Color.Hex("#b8f0ff")];
        ReadOnlySpan<Color> roofs = [Terracotta, Red, TerracottaDeep, Blue];
        var n = 0;
        for (var row = 0; row < 4; row++)
        for (var i = 0; i < 7; i++)
        {
            var x = TownHill.X - 30f + row * 9f + (i % 2) * 2.5f;
            var z = -50f + i * 13f + row * 4f;
            var ground = HillHeight(x, z);
            var size = new Vector3(6f + (n % 3), 5f + (n % 4) * 1.2f, 7f + (n % 2) * 2f);
            var center = new Vector3(x, ground + size.Y * 0.5f - 0.5f, z);
            b.RoundedBox(center, size, 0.25f, walls[n % walls.Length]);
            Roof(b, center + new Vector3(0, size.Y * 0.5f, 0), size, roofs[n % roofs.Length]);
            b.RoundedBox(
                center + new Vector3(-size.X * 0.5f - 0.02f, -size.Y * 0.1f, 0),
                new Vector3(0.1f, 1.4f, 1.1f),
                0.1f,
                Ink
            );
            n++;
        }
    }

    static float HillHeight(float x, float z)
    {
        var dx = (x - TownHill.X) / 45f;
        var dz = (z - TownHill.Z) / 70f;
        var inside = 1f - dx * dx - dz * dz;
        return inside <= 0f ? -12f : -12f + 26f * MathF.Sqrt(inside);
    }

    /// <summary>A pitched roof over a house, its ridge along z.</summary>
    static void Roof(MeshBuilder b, Vector3 eaves, Vector3 house, Color color)
    {
        Span<Vector2> gable = [new(-house.X * 0.5f - 0.4f, 0), new(house.X * 0.5f + 0.4f, 0), new(0, house.X * 0.45f)];
        b.Extrude(gable, house.Z + 0.6f, color, Matrix4x4.CreateTranslation(eaves));
    }

    /// <summary>A striped lighthouse on a heap of rocks, taller than anything in the harbour.</summary>
    static void Lighthouse(MeshBuilder b, Vector3 foot)
    {
        b.Ellipsoid(foot, new Vector3(14f, 5f, 12f), Rock);
        b.Ellipsoid(foot + new Vector3(6f, 1f, -4f), new Vector3(7f, 4f, 6f), RockDeep);
        b.Ellipsoid(foot + new Vector3(-5f, 1.5f, 3f), new Vector3(6f, 4.5f, 5f), Rock);
        const int Bands = 6;
        const float Height = 26f;
        for (var i = 0; i < Bands; i++)
        {
            var r0 = 3.4f - i * 0.3f;
            var r1 = r0 - 0.3f;
            b.Cone(
                foot + new Vector3(0, 4f + i * Height / Bands, 0),
                foot + new Vector3(0, 4f + (i + 1) * Height / Bands, 0),
                r0,
                r1,
                i % 2 == 0 ? StoneCap : Red,
                20
            );
        }
        var top = foot + new Vector3(0, 4f + Height, 0);
        b.Cylinder(top, top + new Vector3(0, 0.5f, 0), 2.6f, Metal, 20);
        b.Cylinder(top + new Vector3(0, 0.5f, 0), top + new Vector3(0, 3f, 0), 1.5f, Glow, 16);
        b.Cone(top + new Vector3(0, 3f, 0), top + new Vector3(0, 4.6f, 0), 2f, 0.2f, Red, 16);
    }

    /// <summary>A little sail boat at anchor.</summary>
    static void Boat(MeshBuilder b, Vector3 at, float yawDegrees, Color sail)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        b.Ellipsoid(at + new Vector3(0, 0.2f, 0), new Vector3(1.6f, 0.9f, 4.2f), StoneCap, turn);
        b.Ellipsoid(at + new Vector3(0, 0.55f, 0), new Vector3(1.5f, 0.25f, 4f), Blue, turn);
        b.Cylinder(at + new Vector3(0, 0.6f, 0), at + new Vector3(0, 7.5f, 0), 0.1f, PlankEdge, 8);
        Span<Vector2> canvas = [new(0.2f, 1.2f), new(3.2f, 1.2f), new(0.2f, 7.2f)];
        var placement =
            Matrix4x4.CreateRotationY(-MathF.PI * 0.5f)
            * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(at);
        b.Extrude(canvas, 0.06f, sail, placement);
    }

    /// <summary>A green island with a rocky skirt and a few round trees.</summary>
    static void Island(MeshBuilder b, Vector3 at, float radius)
    {
        b.Ellipsoid(at, new Vector3(radius * 1.15f, radius * 0.22f, radius), Sand);
        b.Ellipsoid(
            at + new Vector3(0, radius * 0.1f, 0),
            new Vector3(radius * 0.9f, radius * 0.45f, radius * 0.78f),
            Hill
        );
        for (var i = 0; i < 5; i++)
        {
            var angle = i * 1.7f;
            var spot =
                at + new Vector3(MathF.Sin(angle) * radius * 0.4f, radius * 0.42f, MathF.Cos(angle) * radius * 0.35f);
            b.Cylinder(spot - new Vector3(0, 1f, 0), spot + new Vector3(0, 2.5f, 0), 0.4f, Trunk, 8);
            b.Sphere(spot + new Vector3(0, 3.8f, 0), 2.4f, i % 2 == 0 ? Leaf : LeafDeep);
        }
    }

    /// <summary>A ring of far headlands that closes the horizon, with gaps of open sea.</summary>
    static void Cliffs(MeshBuilder b)
    {
        const int Count = 14;
        const float Distance = 290f;
        for (var i = 0; i < Count; i++)
        {
            if (i % 5 == 2)
                continue;
            var angle = i * MathF.Tau / Count + 0.2f;
            var outward = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var across = new Vector3(outward.Z, 0, -outward.X);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            var height = 34f + i % 4 * 9f;
            // Three lumps of rising height make a craggy headland rather than one dome.
            for (var lump = -1; lump <= 1; lump++)
            {
                var at = outward * (Distance + lump * 12f) + across * (lump * 34f) + new Vector3(0, SeaLevel, 0);
                var size = new Vector3(34f + (i + lump) % 3 * 8f, height * (1f - MathF.Abs(lump) * 0.3f), 28f);
                b.Ellipsoid(at, size, (i + lump) % 2 == 0 ? RockDeep : Rock, turn);
                // A green crown that drapes over the rock's shoulders rather than a cap on top.
                b.Ellipsoid(
                    at + new Vector3(0, size.Y * 0.45f, 0),
                    size * new Vector3(0.95f, 0.6f, 0.95f),
                    lump == 0 ? Hill : LeafDeep,
                    turn
                );
            }
        }
    }
}
