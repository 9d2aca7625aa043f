/*
 * Checks the ready-made mesh shapes and the rules Mesh keeps about its own data. Shapes come from
 * MeshShapes and are inspected through their index, position and normal arrays. The remaining
 * tests cover the bounds, the arguments the constructor refuses, and what survives once the vertex
 * arrays are dropped.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Engine.Tests.Graphics.Meshes;

public sealed class MeshTests
{
    public static TheoryData<string> Shapes => ["box", "sphere", "disc"];

    /// <summary>
    /// A name other than box or sphere gives the disc, so a new entry in Shapes needs its own arm
    /// here to be tested.
    /// </summary>
    static Mesh Shape(string name) =>
        name switch
        {
            "box" => MeshShapes.Box(name, new Vector3(1, 2, 3), Color.White),
            "sphere" => MeshShapes.Sphere(name, 1.5f, Color.White),
            _ => MeshShapes.Disc(name, 2f, Color.White),
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_wind_clockwise_seen_from_outside(string name)
    {
        var mesh = Shape(name);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var p = mesh.Positions;
            // In left-handed space, (b - a) x (c - a) of a clockwise triangle points at the viewer.
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            // A collapsed triangle has a cross product of about zero, so the strict check below
            // would fail on it without saying anything about winding.
            if (face.LengthSquared() < 1e-10f)
                continue; // collapsed triangles at a sphere's poles
            // The sum is not normalised, for only the sign of the dot product matters.
            var outward = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{name} triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void Bounds_hold_every_vertex()
    {
        var mesh = MeshShapes.Box("box", new Vector3(2, 4, 6), Color.White);

        Assert.Equal(Vector3.Zero, mesh.BoundsCenter);
        // The box is centred, so its corners lie at half its size, (1, 2, 3), and the radius is
        // the distance to them, about 3.742.
        Assert.Equal(MathF.Sqrt(1 + 4 + 9), mesh.BoundsRadius, 4);
    }

    [Fact]
    public void A_mesh_with_missing_vertex_data_or_a_stray_index_is_refused()
    {
        Vector3[] three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Color[] colours = [Color.White, Color.White, Color.White];

        // In turn: one normal for three positions, two indices that make no whole triangle, and
        // index 3 where 0 to 2 are valid.
        Assert.Throws<ArgumentException>(() => new Mesh("m", three, [Vector3.UnitZ], colours, [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => new Mesh("m", three, three, colours, [0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh("m", three, three, colours, [0, 1, 3]));
    }

    [Fact]
    public void A_mesh_that_let_its_vertices_go_keeps_its_counts_and_bounds_and_refuses_a_change()
    {
        var mesh = MeshShapes.Box("box", new Vector3(2, 4, 6), Color.White);
        // Taken before the drop, since the arrays are empty afterwards and the counts can no
        // longer be read from them.
        var (vertices, triangles, min, max) = (mesh.VertexCount, mesh.TriangleCount, mesh.BoundsMin, mesh.BoundsMax);

        mesh.DropVertexData();

        Assert.False(mesh.HasVertexData);
        Assert.Empty(mesh.Positions);
        Assert.Equal(
            (vertices, triangles, min, max),
            (mesh.VertexCount, mesh.TriangleCount, mesh.BoundsMin, mesh.BoundsMax)
        );
        // With the vertices gone there is nothing to edit, so announcing a change is an error
        // rather than being ignored.
        Assert.Throws<InvalidOperationException>(mesh.MarkChanged);
    }
}
