/*
 * Generates three closed-form meshes in memory, each with one colour on every vertex. Box, Sphere
 * and Disc fill parallel position and normal lists, add triangle indices into them, and hand all
 * three to Build, which makes the Mesh. Corners that need different normals are separate vertices,
 * so a box has 24 rather than 8. Triangles run in one sense throughout: the cross product of their
 * first two edges points along the outward normal.
 */
using System.Numerics;

namespace Tallowick.Engine.Graphics.Meshes;

/// <summary>Plain one-colour shapes: a box, a sphere and a flat disc, for backdrops and stand-ins.</summary>
public static class MeshShapes
{
    /// <summary>An axis-aligned box centred on the origin.</summary>
    public static Mesh Box(string name, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (
            var n in (ReadOnlySpan<Vector3>)
                [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]
        )
            AddFace(n, h, positions, normals, indices);
        return Build(name, positions, normals, color, indices, false);
    }

    static void AddFace(Vector3 normal, Vector3 half, List<Vector3> positions, List<Vector3> normals, List<int> indices)
    {
        // Two axes across the face; the corner order makes the face wind clockwise seen from outside.
        var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, normal);
        // UnitY crossed with a vertical normal would be zero, so those two faces start from UnitX
        // instead.
        var v = Vector3.Cross(normal, u);
        var start = positions.Count;
        foreach (var (a, b) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            // Before scaling, each corner coordinate is 1 or -1, so multiplying by half fits any
            // size: for size (2, 4, 6) and normal UnitX, the first corner is (1, -1, 1) * (1, 2,
            // 3) = (1, -2, 3).
            positions.Add((normal + u * a + v * b) * half);
            normals.Add(normal);
        }
        indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    /// <summary>A sphere of the given radius centred on the origin.</summary>
    public static Mesh Sphere(string name, float radius, Color color, int rings = 12, int segments = 24)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (var r = 0; r <= rings; r++)
        {
            var theta = MathF.PI * r / rings;
            // The last column repeats the first one's position, so quads can close the seam
            // without wrapping their indices.
            for (var s = 0; s <= segments; s++)
            {
                var phi = 2f * MathF.PI * s / segments;
                var n = new Vector3(
                    MathF.Sin(theta) * MathF.Cos(phi),
                    MathF.Cos(theta),
                    MathF.Sin(theta) * MathF.Sin(phi)
                );
                positions.Add(n * radius);
                normals.Add(n);
            }
        }
        // With 24 segments a row holds 25 vertices, so r = 1, s = 2 gives a = 27, b = 52 and
        // triangles 27, 28, 53 and 27, 53, 52. At each pole a whole row meets in one point,
        // leaving one triangle of each quad there without area.
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        for (var s = 0; s < segments; s++)
        {
            var a = r * row + s;
            var b = a + row;
            indices.AddRange([a, a + 1, b + 1, a, b + 1, b]);
        }
        return Build(name, positions, normals, color, indices, false);
    }

    /// <summary>A flat disc facing up, centred on the origin.</summary>
    public static Mesh Disc(string name, float radius, Color color, int segments = 48)
    {
        var positions = new List<Vector3> { Vector3.Zero };
        var normals = new List<Vector3> { Vector3.UnitY };
        var indices = new List<int>();
        for (var s = 0; s <= segments; s++)
        {
            var phi = 2f * MathF.PI * s / segments;
            positions.Add(new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi)) * radius);
            normals.Add(Vector3.UnitY);
        }
        // Vertex 0 is the centre and the rim starts at 1; s + 1 comes before s to make the
        // triangle face up.
        for (var s = 1; s <= segments; s++)
            indices.AddRange([0, s + 1, s]);
        return Build(name, positions, normals, color, indices, false);
    }

    static Mesh Build(
        string name,
        List<Vector3> positions,
        List<Vector3> normals,
        Color color,
        List<int> indices,
        bool doubleSided
    )
    {
        var colors = new Color[positions.Count];
        Array.Fill(colors, color);
        return new Mesh(name, [.. positions], [.. normals], colors, [.. indices]) { DoubleSided = doubleSided };
    }
}
