/*
 * Checks how MeshBuilder lightens shapes for a given number of pixels per metre, and how the
 * lighter meshes are attached to a full one and chosen. PixelsPerMetre is set before shapes are
 * added, and a value of 0 means full detail. Some tests build the same shape at several scales and
 * compare triangle counts; others multiply a size in metres by the scale to find where rounding,
 * ink or a whole shape is dropped. Later tests join the parts: SetLevels with ForScale,
 * DetailLevels.Build for jointed models, and Follow, which feeds a second builder from the first.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Engine.Tests.Graphics.Modeling;

public sealed class DetailLevelTests
{
    static readonly Color Red = Color.Hex("#ff0000");
    static readonly Color Ink = Color.Hex("#141a33");

    public static TheoryData<string> Shapes => ["sphere", "rounded box", "cylinder", "capsule", "torus"];

    /// <summary>
    /// Sizes here are in metres, so a scale turns them directly into pixels: the sphere's 0.3
    /// radius is 24 pixels at 80 pixels a metre.
    /// </summary>
    static Mesh Shape(string shape, float pixelsPerMetre)
    {
        var b = new MeshBuilder { PixelsPerMetre = pixelsPerMetre };
        switch (shape)
        {
            case "sphere":
                b.Sphere(Vector3.Zero, 0.3f, Red);
                break;
            case "rounded box":
                b.RoundedBox(Vector3.Zero, new Vector3(1f, 0.5f, 0.8f), 0.14f, Red);
                break;
            case "cylinder":
                b.Cylinder(Vector3.Zero, Vector3.UnitY, 0.2f, Red);
                break;
            case "capsule":
                b.Capsule(Vector3.Zero, Vector3.UnitY * 0.4f, 0.12f, Red);
                break;
            default:
                b.Torus(Vector3.Zero, Vector3.UnitY, 0.3f, 0.05f, Red);
                break;
        }
        return b.Build(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_is_lighter_only_where_its_screen_scale_lets_it(string shape)
    {
        var full = Shape(shape, 0f).TriangleCount;
        // Close up (a metre across thousands of pixels) every segment is needed.
        Assert.Equal(full, Shape(shape, 5000f).TriangleCount);
        // At 80 every listed shape must lose triangles; from there to 20 it may stay the same, for
        // a shape can already be at its lightest.
        var mid = Shape(shape, 80f).TriangleCount;
        var far = Shape(shape, 20f).TriangleCount;
        Assert.True(mid < full, $"{shape}: {mid} of {full} triangles at 80 pixels a metre");
        Assert.True(far <= mid, $"{shape}: {far} far against {mid}");
        Assert.True(far > 0);
    }

    [Fact]
    public void A_lighter_sphere_keeps_its_size_and_stays_round_enough_on_screen()
    {
        const float Radius = 0.3f;
        const float Scale = 40f;
        var mesh = Shape("sphere", Scale);
        // Every corner lies on the sphere, and the widest gap between neighbours around the equator
        // strays from the curve by at most the allowed error at that scale.
        foreach (var p in mesh.Positions)
            Assert.Equal(Radius, p.Length(), 3);
        // Collects the angle around Y of each vertex at height zero; vertices doubled at a seam
        // add a gap of zero, which does no harm.
        var equator = new List<float>();
        foreach (var p in mesh.Positions)
            if (MathF.Abs(p.Y) < 1e-4f)
                equator.Add(MathF.Atan2(p.Z, p.X));
        equator.Sort();
        var widest = 0f;
        for (var i = 0; i < equator.Count; i++)
        {
            // The last angle is compared with the first one a full turn on, or the gap across the
            // ±180 degree break would be missed.
            var next = i + 1 < equator.Count ? equator[i + 1] : equator[0] + MathF.Tau;
            widest = MathF.Max(widest, next - equator[i]);
        }
        // A straight edge strays furthest from its arc at the middle, by radius × (1 - cos(half
        // the gap)). A gap of 45 degrees would give 0.3 × 0.076 = 0.023 m, or about 0.9 pixels at
        // 40 pixels a metre.
        var errorPixels = Radius * (1f - MathF.Cos(widest * 0.5f)) * Scale;
        Assert.InRange(errorPixels, 0f, MeshBuilder.MaxErrorPixels + 1e-3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(18f)]
    [InlineData(-90f)]
    public void A_sharp_box_is_twelve_triangles_all_facing_out(float yawDegrees)
    {
        // A sloping slat, as an awning is made of.
        var turn =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.32f);
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, new Vector3(1.2f, 0.12f, 2.6f), 0f, Red, turn);
        var mesh = b.Build("box");
        Assert.Equal(12, mesh.TriangleCount);
        // Every corner is shared by three faces: each triangle must still face away from the middle, or its
        // front is culled and the ink shell behind it shows through.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var c = mesh.Positions[mesh.Indices[i + 1]];
            var d = mesh.Positions[mesh.Indices[i + 2]];
            // The box is convex and centred on the origin, so a triangle's middle, read as a
            // vector, points outwards whatever the turn.
            var middle = (a + c + d) / 3f;
            Assert.True(Vector3.Dot(Vector3.Cross(c - a, d - a), middle) > 0f, $"triangle {i / 3} faces in");
            // Winding decides culling and the stored normal decides lighting; they are separate
            // data, so one can be right while the other is wrong.
            Assert.True(
                Vector3.Dot(mesh.Normals[mesh.Indices[i]], middle) > 0f,
                $"triangle {i / 3} is lit from inside"
            );
        }
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(100f, true)]
    [InlineData(20f, false)]
    public void The_ink_outline_is_left_out_once_thinner_than_half_a_pixel(float pixelsPerMetre, bool kept)
    {
        var b = new MeshBuilder { PixelsPerMetre = pixelsPerMetre };
        b.RoundedBox(Vector3.Zero, Vector3.One, 0f, Red);
        // Counted before the outline is added, so any growth afterwards is the ink shell.
        var shape = b.VertexCount;
        // The ink is 0.011 m thick: 1.1 pixels at 100 pixels a metre, but 0.22 at 20, which is
        // under the half-pixel limit. Scale 0 keeps it as full detail.
        b.Outline(0.011f, Ink);
        Assert.Equal(kept, b.VertexCount > shape);
    }

    [Theory]
    // A 4 cm bead beside a body a metre wide: at full detail both have a shell; from afar the bead is first
    // left without one, then left out, while the body keeps its shell.
    [InlineData(0f, true, true)]
    [InlineData(200f, true, true)]
    [InlineData(100f, true, false)]
    [InlineData(20f, false, false)]
    public void A_shape_small_on_screen_loses_its_shell_then_itself(float pixelsPerMetre, bool bead, bool beadInk)
    {
        var b = new MeshBuilder { PixelsPerMetre = pixelsPerMetre };
        b.RoundedBox(Vector3.Zero, Vector3.One, 0f, Red);
        // The bead is 0.04 m across: 8 pixels at scale 200, 4 at 100 and 0.8 at 20.
        b.Sphere(new Vector3(0.8f, 0, 0), 0.02f, Color.Hex("#00ff00"));
        b.Outline(0.05f, Ink);
        var mesh = b.Build("bead");
        // Looks for any vertex of the given colour in the given region, which tells body, bead and
        // ink apart after they are merged into one mesh.
        bool Has(Color color, Func<Vector3, bool> where) =>
            Enumerable.Range(0, mesh.VertexCount).Any(i => mesh.Colors[i] == color && where(mesh.Positions[i]));
        Assert.Equal(bead, Has(Color.Hex("#00ff00"), _ => true));
        // The body ends at X 0.5 and its ink at 0.55, while the bead starts at 0.78, so ink beyond
        // 0.7 can belong only to the bead.
        Assert.Equal(beadInk, Has(Ink, p => p.X > 0.7f));
        Assert.True(Has(Ink, p => p.X > 0.5f && p.X < 0.6f), "the body keeps its shell");
    }

    [Theory]
    [InlineData(500f, "full")]
    [InlineData(80f, "mid")]
    [InlineData(60f, "mid")]
    [InlineData(35f, "far")]
    [InlineData(1f, "far")]
    public void A_mesh_is_drawn_as_the_lightest_level_its_screen_scale_allows(float pixelsPerMetre, string expected)
    {
        var full = Shape("sphere", 0f);
        var mid = Shape("sphere", 80f);
        var far = Shape("sphere", 35f);
        // A level serves scales up to and including its own number, and the lowest one that still
        // covers the scale wins: 60 is above 35 but within 80, so it gets mid, and 500 is above
        // both, so it gets the full mesh.
        full.SetLevels([new MeshLevel(35f, far), new MeshLevel(80f, mid)]);
        var chosen = full.ForScale(pixelsPerMetre);
        var name =
            chosen == full ? "full"
            : chosen == mid ? "mid"
            : "far";
        Assert.Equal(expected, name);
    }

    [Fact]
    public void A_model_built_with_levels_gives_each_joint_its_own_lighter_meshes()
    {
        // The recipe takes the scale as a parameter and must hand it to the builder, or the levels
        // would come out as heavy as the full model.
        var definition = DetailLevels.Build(scale =>
        {
            var m = new ModelBuilder("Doll") { PixelsPerMetre = scale, OutlineThickness = 0.011f };
            m.Joint("Body", null, Vector3.Zero)
                .Joint("Head", "Body", Vector3.UnitY)
                .Joint("Empty", "Body", Vector3.Zero);
            m.Shapes("Body").Capsule(Vector3.Zero, Vector3.UnitY * 0.5f, 0.2f, Red);
            m.Shapes("Head").Sphere(Vector3.Zero, 0.3f, Red);
            return m;
        });
        // Joints keep the order in which they were declared: Body, Head, Empty.
        var body = definition.Joints[0].Mesh!;
        var head = definition.Joints[1].Mesh!;
        // A joint without shapes has no mesh at all, so code walking the joints has to expect
        // null.
        Assert.Null(definition.Joints[2].Mesh);
        Assert.Equal(DetailLevels.Standard, head.Levels.Select(l => l.PixelsPerMetre).ToArray());
        foreach (var mesh in new[] { head, body })
        {
            // Starts from the full mesh and then moves along the list, so each level is held
            // against the one before it and the list must run from heavy to light.
            var heavier = mesh.TriangleCount;
            foreach (var level in mesh.Levels)
            {
                Assert.True(level.Mesh.TriangleCount <= heavier, $"{mesh.Name} grows at {level.PixelsPerMetre}");
                heavier = level.Mesh.TriangleCount;
            }
            Assert.True(mesh.Levels[^1].Mesh.TriangleCount < mesh.TriangleCount / 4);
        }
    }

    [Fact]
    public void A_following_builder_gets_every_shape_at_its_own_scale_and_the_loose_triangles_as_they_are()
    {
        var full = new MeshBuilder();
        var far = new MeshBuilder { PixelsPerMetre = 20f };
        // Linked before the first shape, so that the follower receives all of them.
        full.Follow(far);
        full.Sphere(new Vector3(2, 0, 0), 0.3f, Red);
        full.Torus(Vector3.Zero, Vector3.UnitY, 0.3f, 0.05f, Red, 180f);
        var a = full.Vertex(Vector3.Zero, Vector3.UnitY, Red);
        var b = full.Vertex(Vector3.UnitX, Vector3.UnitY, Red);
        var c = full.Vertex(Vector3.UnitZ, Vector3.UnitY, Red);
        // Loose triangles have no curve to simplify, so the follower takes these three vertices
        // unchanged.
        full.Triangle(a, b, c);
        // The reference builder below gets no outline: at 20 pixels a metre this ink is 0.22
        // pixels thick and would be left out anyway.
        full.Outline(0.011f, Ink);

        var alone = new MeshBuilder { PixelsPerMetre = 20f };
        alone.Sphere(new Vector3(2, 0, 0), 0.3f, Red);
        alone.Torus(Vector3.Zero, Vector3.UnitY, 0.3f, 0.05f, Red, 180f);
        alone.Triangle(
            alone.Vertex(Vector3.Zero, Vector3.UnitY, Red),
            alone.Vertex(Vector3.UnitX, Vector3.UnitY, Red),
            alone.Vertex(Vector3.UnitZ, Vector3.UnitY, Red)
        );
        var followed = far.Build("far");
        var expected = alone.Build("alone");
        // Exact equality, order included: following must give the same mesh as building directly
        // at that scale.
        Assert.Equal(expected.Positions, followed.Positions);
        Assert.Equal(expected.Indices, followed.Indices);
        Assert.True(full.Build("full").TriangleCount > followed.TriangleCount * 2);
    }

    [Fact]
    public void A_loose_triangle_on_a_shapes_vertices_cannot_be_followed()
    {
        var full = new MeshBuilder();
        full.Follow(new MeshBuilder { PixelsPerMetre = 20f });
        full.Sphere(Vector3.Zero, 0.3f, Red);
        var loose = full.Vertex(Vector3.UnitX, Vector3.UnitY, Red);
        // Vertices 0 and 1 belong to the sphere, which has other vertices at the follower's scale,
        // so these indices would mean something else there. The builder refuses instead of making
        // a wrong triangle.
        Assert.Throws<InvalidOperationException>(() => full.Triangle(0, 1, loose));
    }

    [Theory]
    // A rounding of two pixels or so only softens a thin band along each edge, under the ink.
    [InlineData(5f, 12)]
    [InlineData(40f, 12)]
    [InlineData(60f, 6 * 9 * 2)]
    public void A_box_whose_rounding_would_barely_show_is_drawn_sharp(float pixelsPerMetre, int triangles)
    {
        var b = new MeshBuilder { PixelsPerMetre = pixelsPerMetre };
        // The 0.05 m rounding is 0.25 pixels at scale 5 and 2 at 40, both drawn sharp with 12
        // triangles. At 60 it is 3 pixels and stays: six faces of nine cells with two triangles
        // each make 108.
        b.RoundedBox(Vector3.Zero, Vector3.One, 0.05f, Red);
        Assert.Equal(triangles, b.Build("box").TriangleCount);
    }

    [Theory]
    // A wick a few pixels across is a line on screen, with three or four sides; a wider tube keeps six.
    [InlineData(30f, 3)]
    [InlineData(60f, 4)]
    [InlineData(100f, 6)]
    [InlineData(0f, 10)]
    public void A_lighter_tube_too_thin_to_read_round_gets_three_sides(float pixelsPerMetre, int sides)
    {
        var b = new MeshBuilder { PixelsPerMetre = pixelsPerMetre };
        // The tube is 0.06 m across: 1.8 pixels at scale 30, 3.6 at 60 and 6 at 100. The last
        // argument asks for ten sides, which full detail keeps.
        b.Cylinder(Vector3.Zero, Vector3.UnitY, 0.03f, Red, 10);
        // Each side is two triangles and each cap one triangle a side.
        Assert.Equal(sides * 4, b.Build("tube").TriangleCount);
    }
}
