/*
 * Checks that a built mesh leaves out triangles buried inside a convex shape, along with their
 * ink, and keeps those that are visible or merely touching. Each test adds overlapping or
 * adjoining shapes to a MeshBuilder, calls Build and inspects what remains. Colours tell the parts
 * apart in the merged mesh, and ShapeEnds is read after Build because it has to match the trimmed
 * indices.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Engine.Tests.Graphics.Modeling;

public sealed class HiddenTriangleTests
{
    static readonly Color Body = Color.Hex("#ff0000");
    static readonly Color Bead = Color.Hex("#00ff00");
    static readonly Color Ink = Color.Hex("#141a33");

    /// <summary>
    /// Counts entries in the index list, not vertices, so a vertex shared by several triangles
    /// counts once for each. That makes the result comparable with Indices.Length.
    /// </summary>
    static int Corners(Mesh mesh, Color color, Func<Vector3, bool> where)
    {
        var count = 0;
        foreach (var i in mesh.Indices)
            if (mesh.Colors[i] == color && where(mesh.Positions[i]))
                count++;
        return count;
    }

    [Fact]
    public void Triangles_inside_a_convex_shape_and_their_ink_are_left_out_and_the_rest_kept()
    {
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, Vector3.One, 0.1f, Body);
        // One bead wholly inside the box, one half out of its top face.
        b.Sphere(new Vector3(0.1f, 0, 0), 0.2f, Bead);
        // This bead spans Y 0.4 to 0.6 across the box's top at 0.5, while the buried one stays
        // below 0.2, so the height 0.3 separates them.
        b.Sphere(new Vector3(0, 0.5f, 0), 0.1f, Bead);
        // The same bead built alone, with nothing to hide it, gives the full corner count to
        // compare with.
        var reference = new MeshBuilder();
        reference.Sphere(new Vector3(0, 0.5f, 0), 0.1f, Bead);
        b.Outline(0.02f, Ink);
        var mesh = b.Build("box");

        Assert.Equal(0, Corners(mesh, Bead, p => p.Y < 0.3f));
        var bead = Corners(mesh, Bead, _ => true);
        var whole = reference.Build("bead").Indices.Length;
        // The bead's top half stays, its bottom half (inside the box) goes.
        Assert.InRange(bead, whole * 4 / 10, whole * 7 / 10);
        // The box's ink shell stays whole, for nothing covers it; the buried bead has none left.
        Assert.True(Corners(mesh, Ink, p => p.Y < -0.5f) > 0);
        // The buried bead's ink would reach at most 0.1 + 0.2 + 0.02 = 0.32 from the origin; the
        // other shells start further out than 0.35.
        Assert.Equal(0, Corners(mesh, Ink, p => p.Length() < 0.35f));
        // Every vertex left is used by a triangle.
        Assert.Equal(mesh.VertexCount, mesh.Indices.Distinct().Count());
    }

    [Fact]
    public void The_shape_ends_follow_the_triangles_taken_out()
    {
        var b = new MeshBuilder();
        b.Sphere(new Vector3(0, 0, 0), 0.1f, Bead);
        b.RoundedBox(Vector3.Zero, Vector3.One, 0f, Body);
        b.Sphere(new Vector3(3, 0, 0), 0.1f, Bead);
        var mesh = b.Build("three");

        Assert.Equal(3, b.ShapeEnds.Count);
        // Each end is a running total of indices. The first bead vanishes inside the box but keeps
        // its entry, so later shapes keep their positions in the list.
        Assert.Equal(0, b.ShapeEnds[0]);
        Assert.Equal(12 * 3, b.ShapeEnds[1]);
        Assert.Equal(mesh.Indices.Length, b.ShapeEnds[2]);
    }

    [Fact]
    public void Shapes_that_only_touch_keep_every_triangle()
    {
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, Vector3.One, 0f, Body);
        b.RoundedBox(new Vector3(1, 0, 0), Vector3.One, 0f, Bead);
        // The boxes share the plane X = 0.5. Faces lying on a surface are not inside it, so both
        // keep their 12 triangles.
        Assert.Equal(24, b.Build("pair").TriangleCount);
    }
}
