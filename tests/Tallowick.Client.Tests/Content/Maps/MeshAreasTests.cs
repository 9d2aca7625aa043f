/*
 * Checks how MeshAreas.Split cuts a wide mesh into one mesh per square area. The first test splits
 * a built mesh and compares its triangles before and after; the second splits a builder together
 * with a lighter one that follows it, and checks that both levels of a shape land in the same
 * area.
 */
using System.Numerics;
using Tallowick.Content.Maps;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Client.Tests.Content.Maps;

public sealed class MeshAreasTests
{
    [Fact]
    public void A_wide_mesh_is_cut_by_area_with_every_triangle_kept_once_and_its_look_unchanged()
    {
        var b = new MeshBuilder();
        // Two spheres in one area, one far off in another, and a tile across the line between two areas.
        b.Sphere(new Vector3(5, 0, 5), 1f, Color.Hex("#ff0000"));
        b.Sphere(new Vector3(8, 0, 4), 0.5f, Color.Hex("#00ff00"));
        b.Sphere(new Vector3(-40, 3, 70), 2f, Color.Hex("#0000ff"));
        b.RoundedBox(new Vector3(30, 0, 5), new Vector3(4, 0.2f, 4), 0f, Color.Hex("#ffffff"));
        var whole = b.Build("whole");

        var areas = MeshAreas.Split(whole, 30f);

        // Goes together with the set comparison at the end: a set hides a triangle that was kept
        // twice, while this count would show it.
        Assert.Equal(whole.TriangleCount, areas.Sum(a => a.TriangleCount));
        // The two near spheres share an area, the far sphere has its own, and the tile centred on
        // the line at x = 30 adds the third.
        Assert.Equal(3, areas.Count(a => a.TriangleCount > 0));
        Assert.Contains(
            areas,
            a => a.BoundsRadius < 5f && Vector3.Distance(a.BoundsCenter, new Vector3(-40, 3, 70)) < 0.1f
        );
        // The same triangles, corner for corner.
        var before = Corners(whole.Positions, whole.Indices);
        var after = areas.SelectMany(a => Corners(a.Positions, a.Indices)).ToHashSet();
        Assert.True(before.SetEquals(after));
    }

    [Fact]
    public void Each_area_carries_the_lighter_copy_of_its_own_shapes_and_a_shape_stays_whole_at_every_level()
    {
        var full = new MeshBuilder();
        var far = new MeshBuilder { PixelsPerMetre = 20f };
        // Has to come before the shapes, so that the lighter builder receives its own copy of
        // each.
        full.Follow(far);
        full.Sphere(new Vector3(2, 0, 2), 1f, Color.Hex("#ff0000"));
        // A long slab across the line between two areas, its middle in the second: its big faces must not
        // fall to one area at full detail and to the other when light.
        full.RoundedBox(new Vector3(11, 0, 2), new Vector3(6, 1, 1), 0.2f, Color.Hex("#00ff00"));
        var a = full.Vertex(new Vector3(25, 0, 2), Vector3.UnitY, Color.Hex("#0000ff"));
        var b = full.Vertex(new Vector3(26, 0, 2), Vector3.UnitY, Color.Hex("#0000ff"));
        var c = full.Vertex(new Vector3(25, 0, 3), Vector3.UnitY, Color.Hex("#0000ff"));
        full.Triangle(a, b, c);

        var areas = MeshAreas.Split("whole", full, [far], 10f);

        Assert.Equal(3, areas.Count);
        foreach (var area in areas)
        {
            var lighter = Assert.Single(area.Levels).Mesh;
            Assert.True(lighter.TriangleCount <= area.TriangleCount);
            Assert.True(Vector3.Distance(lighter.BoundsCenter, area.BoundsCenter) < 0.05f);
            // The lighter builder was set to 20 pixels per metre, so a scale of 10 has to pick its
            // mesh.
            Assert.Same(lighter, area.ForScale(10f));
        }
        // Areas are 10 metres wide: the sphere at x = 2 falls in the first, the slab centred on 11
        // in the second and the triangle from 25 in the third. The slab spans 8 to 14, so a centre
        // of exactly 11 shows that no part of it was left in the first area.
        var slab = areas[1];
        Assert.Equal(new Vector3(11, 0, 2), slab.BoundsCenter);
        Assert.Equal(slab.BoundsCenter, slab.Levels[0].Mesh.BoundsCenter);
    }

    /// <summary>
    /// Keys each triangle by its corner positions, so renumbered vertices still match. Positions
    /// must be bit-equal and the corners in the same order.
    /// </summary>
    static HashSet<(Vector3, Vector3, Vector3)> Corners(Vector3[] positions, int[] indices)
    {
        var set = new HashSet<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i < indices.Length; i += 3)
            set.Add((positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]));
        return set;
    }
}
