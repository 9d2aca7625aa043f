/*
 * Lays coloured floor beds from a small cell pattern with MapKit.Beds and checks the finished
 * meshes from above, in X and Z only. Sample points in each cell prove the colour and the gaps,
 * the summed triangle area proves that no bed overlaps another, and the triangle count proves that
 * neighbouring cells were merged. Flat, Cross and ColoursAt do the geometry for these checks.
 */
using System.Numerics;
using Tallowick.Content.Maps;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Content.Maps;

public sealed class FloorBedTests
{
    static readonly Color Red = Color.Hex("#ff0000");
    static readonly Color Blue = Color.Hex("#0000ff");

    /// <summary>
    /// A square of 2-metre cells across the line between two areas: a red band, a blue rest with a notch and a
    /// cell of no bed.
    /// </summary>
    static Color? Pattern(int i, int j) =>
        i == 5 && j == 5 ? null
        : i < 3 ? Red
        : i == 6 && j > 4 ? Red
        : Blue;

    [Fact]
    public void The_beds_cover_each_cell_once_in_its_own_colour_with_a_few_quads()
    {
        var world = new World(new Random(1));
        // No call below is handed the world, so it has to be current before the arena is built.
        world.MakeCurrent();
        const float Half = 9f;
        const float Tile = 2f;
        var arena = new ArenaBuilder("Beds");
        MapKit.Beds(arena, Half, Tile, 0.005f, (_, i, j) => Pattern(i, j));
        var flats = new List<Mesh>();
        foreach (var renderer in arena.Finish().GetComponentsInChildren<MeshRenderer>())
            if (renderer.Entity.Name.EndsWith("flat", StringComparison.Ordinal) && renderer.Mesh is { } mesh)
                flats.Add(mesh);
        Assert.True(flats.Count >= 2, "the square crosses into a second area");

        var triangles = flats.Sum(m => m.TriangleCount);
        // Nine cells of 2 metres span the 18 metres from -Half to Half. One quad per bedded cell
        // would take 160 triangles for 80 cells; the limit below is 81 / 2 = 40.
        const int Cells = 9;
        Assert.InRange(triangles, 2, Cells * Cells / 2);
        var area = 0f;
        var bedded = 0;
        for (var i = 0; i < Cells; i++)
        for (var j = 0; j < Cells; j++)
        {
            var expected = Pattern(i, j);
            if (expected is not null)
                bedded++;
            // Points off the cell's middle, near its corners, where one quad meets the next.
            foreach (var (u, v) in (ReadOnlySpan<(float, float)>)[(0.13f, 0.29f), (0.96f, 0.97f), (0.04f, 0.91f)])
            {
                var at = new Vector2(-Half + (i + u) * Tile, -Half + (j + v) * Tile);
                var found = ColoursAt(flats, at);
                if (expected is { } colour)
                    Assert.True(found.Count > 0 && found.All(c => c == colour), $"cell {i},{j} at {at}");
                else
                    Assert.Empty(found);
            }
        }
        foreach (var mesh in flats)
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (Flat(mesh, t), Flat(mesh, t + 1), Flat(mesh, t + 2));
                // Half the cross product of two edges is the triangle's area, and Abs makes the
                // winding irrelevant. The 80 bedded cells of 4 square metres must sum to 320.
                area += MathF.Abs(Cross(b - a, c - a)) * 0.5f;
            }
        // Covered once: the beds' area is that of the cells with a bed, so none lies over another.
        Assert.Equal(bedded * Tile * Tile, area, 2);
    }

    /// <summary>
    /// Takes a place in the index list, not a vertex number, and drops the height.
    /// </summary>
    static Vector2 Flat(Mesh mesh, int index)
    {
        var p = mesh.Positions[mesh.Indices[index]];
        return new Vector2(p.X, p.Z);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Returns one colour per triangle that holds the point, so a point on a shared edge yields two
    /// entries.
    /// </summary>
    static List<Color> ColoursAt(List<Mesh> meshes, Vector2 at)
    {
        var found = new List<Color>();
        foreach (var mesh in meshes)
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (Flat(mesh, t), Flat(mesh, t + 1), Flat(mesh, t + 2));
                var d1 = Cross(b - a, at - a);
                var d2 = Cross(c - b, at - b);
                var d3 = Cross(a - c, at - c);
                // The point is inside when it lies on the same side of all three edges, whichever
                // way the triangle winds; zero means on the edge and counts as inside. The first
                // corner's colour stands for the whole triangle.
                if ((d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0))
                    found.Add(mesh.Colors[mesh.Indices[t]]);
            }
        return found;
    }
}
