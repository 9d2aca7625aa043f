/*
 * Checks the quads that ImageMesh adds to a UiGeometry for sliced, bar, sliced-bar and radial
 * images. The tests create a fresh UiGeometry, call an ImageMesh method and read the result back
 * by index, so the order in which quads are added is part of what is pinned. For upright
 * rectangles P0 is the lower-left corner and P2 the upper-right one. Expected numbers come from
 * the shared 64-unit Panel sprite or from plain rectangles with round sizes.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;

namespace Tallowick.Engine.Tests.Graphics;

public sealed class ImageMeshTests
{
    // A 64×64 design-unit sprite in a 128×128 texture region at (0, 0) of a 256×256 page: scale 2.
    static readonly Texture Page = new("page", 256, 256);
    /// <summary>
    /// The borders of 10 across and 20 up are in design units; at scale 2 they cover 20 and 40
    /// texels, which the UV checks rely on.
    /// </summary>
    static readonly Sprite Panel = new(
        "panel",
        Page,
        new PixelRect(0, 0, 128, 128),
        64,
        64,
        new Border(10, 20, 10, 20)
    );

    [Fact]
    public void Nine_slice_keeps_corners_at_their_design_size_and_maps_them_to_the_border_texels()
    {
        var g = new UiGeometry();
        ImageMesh.Sliced(g, Page, Panel.Uv, Panel, new Vector2(200, 100), fillCenter: true);
        Assert.Equal(9, g.Count);
        // Index 0 is the bottom-left corner, 4 the centre and 8 the top-right one.
        ref var bottomLeft = ref g.QuadAt(0);
        Assert.Equal(new Vector2(0, 0), bottomLeft.P0);
        Assert.Equal(new Vector2(10, 20), bottomLeft.P2);
        // 10 design units = 20 texels of 256 across; the bottom row is the bottom of the region (v = 0.5).
        Assert.Equal(new Vector2(20 / 256f, 0.5f), bottomLeft.Uv1);
        // V grows downwards: the 20-unit border is 40 texels, so its upper edge lies at texel row
        // 128 - 40 = 88.
        Assert.Equal(new Vector2(0, (128 - 40) / 256f), bottomLeft.Uv3);
        ref var centre = ref g.QuadAt(4);
        Assert.Equal(new Vector2(10, 20), centre.P0);
        Assert.Equal(new Vector2(190, 80), centre.P2);

        // Without clearing, the second mesh would be added to the first nine quads and the count
        // would not be 8.
        g.Clear();
        ImageMesh.Sliced(g, Page, Panel.Uv, Panel, new Vector2(200, 100), fillCenter: false);
        Assert.Equal(8, g.Count);
    }

    [Fact]
    public void Borders_shrink_evenly_when_the_rectangle_is_smaller_than_them()
    {
        var g = new UiGeometry();
        // The borders need 20 × 40 units but get 10 × 20, so both are halved to 5 and 10 and the
        // corners meet at (5, 10).
        ImageMesh.Sliced(g, Page, Panel.Uv, Panel, new Vector2(10, 20), fillCenter: true);
        ref var topRight = ref g.QuadAt(g.Count - 1);
        Assert.Equal(new Vector2(10, 20), topRight.P2);
        Assert.Equal(new Vector2(5, 10), topRight.P0);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0, 0, 30, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 70, 0, 30, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0, 0, 100, 15)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0, 35, 100, 15)]
    public void A_bar_shows_its_share_from_the_origin(
        FillMethod method,
        FillOrigin origin,
        float x,
        float y,
        float w,
        float h
    )
    {
        var g = new UiGeometry();
        // A fill of 0.3 shows 30 of 100 units across or 15 of 50 up; from the right it starts at
        // 100 - 30 = 70, from the top at 50 - 15 = 35.
        ImageMesh.Bar(g, Texture.WhitePixel, (0, 0, 1, 1), new UiRect(0, 0, 100, 50), 0.3f, method, origin);
        ref var q = ref g.QuadAt(0);
        Assert.Equal(new Vector2(x, y), q.P0);
        Assert.Equal(new Vector2(x + w, y + h), q.P2, new Vector2Comparer());
    }

    [Fact]
    public void A_bar_of_a_sliced_sprite_keeps_its_ends_and_shrinks_from_the_far_side()
    {
        var g = new UiGeometry();
        ImageMesh.SlicedBar(
            g,
            Page,
            Panel.Uv,
            Panel,
            new UiRect(0, 0, 200, 60),
            0.5f,
            FillMethod.Horizontal,
            FillOrigin.Right
        );
        Assert.Equal(9, g.Count);
        // Half of 200 units, kept at the right, spans 100 to 200; the slices are laid out anew in
        // that span instead of being cut.
        Assert.Equal(new Vector2(100, 0), g.QuadAt(0).P0);
        Assert.Equal(new Vector2(110, 20), g.QuadAt(0).P2); // the left end keeps its 10 × 20 corner
        Assert.Equal(new Vector2(200, 60), g.QuadAt(8).P2);
    }

    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.3f, 3)]
    [InlineData(1f, 8)]
    public void A_ring_fill_is_built_from_eighth_turns_and_covers_its_share_of_the_area(float amount, int triangles)
    {
        var g = new UiGeometry();
        ImageMesh.Radial(
            g,
            Texture.WhitePixel,
            (0, 0, 1, 1),
            new UiRect(0, 0, 100, 100),
            amount,
            FillOrigin.Top,
            true,
            8
        );
        // The count is the share of eight eighths rounded up: 0.3 × 8 = 2.4 needs a third, partial
        // triangle.
        Assert.Equal(triangles, g.Count);
        var area = 0f;
        for (var i = 0; i < g.Count; i++)
        {
            ref var q = ref g.QuadAt(i);
            // Half the cross product of two edges is the triangle's area; P0, P1 and P2 are enough
            // to describe it.
            area += MathF.Abs((q.P1.X - q.P0.X) * (q.P2.Y - q.P0.Y) - (q.P2.X - q.P0.X) * (q.P1.Y - q.P0.Y)) / 2;
        }
        // Whole eighths of the square have equal areas of 1250, so 0.25 gives 2500. A cut inside
        // an eighth shares out the angle, not the area, so 0.3 is left out.
        if (amount is 0.25f or 1f)
            Assert.Equal(10000 * amount, area, 1);
        // Clockwise from the top: the first quarter lies right of the centre line.
        ref var first = ref g.QuadAt(0);
        Assert.True(first.P1.X >= 50 && first.P2.X >= 50);
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.001f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
