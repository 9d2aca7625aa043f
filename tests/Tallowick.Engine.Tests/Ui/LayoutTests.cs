/*
 * Checks where rectangles end up after anchors, scale, canvas scaling and the layout components
 * have done their work. A test builds nodes under a fresh UiWorld, steps it when a layout or the
 * canvas must catch up, and compares the result with numbers worked out by hand. Canvas units have
 * their origin at the bottom-left and y grows upwards, so things stacked from the top have falling
 * y values.
 */
using System.Numerics;
using Tallowick.Engine.Tests.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Engine.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// Carries the node's local rectangle through its placement on the canvas, scale included, so
    /// nested nodes can be compared in one space.
    /// </summary>
    static UiRect CanvasRect(RectTransform r) => r.CanvasPlacement.Apply(r.LocalRect);

    /// <summary>
    /// Size is the span between the anchors plus sizeDelta, and the pivot point lands at the anchor
    /// plus the position. In the fourth case the width is 400 - 20 = 380 and its middle is at 100 +
    /// 200 = 300, so x is 300 - 190 = 110. In the last the top edge is pinned at 300, so y is 300 -
    /// 30 = 270.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, position, sizeDelta -> x, y, w, h in a 400×200 parent at (100, 100)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 50, 20, 275, 190, 50, 20)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 5, 50, 20, 110, 105, 50, 20)]
    [InlineData(1, 1, 1, 1, 1, 1, -10, -5, 50, 20, 440, 275, 50, 20)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -10, 110, 105, 380, 190)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 30, 100, 270, 400, 30)]
    public void Anchors_pivot_and_stretch_place_a_rectangle(
        float amx,
        float amy,
        float aMx,
        float aMy,
        float px,
        float py,
        float x,
        float y,
        float sx,
        float sy,
        float ex,
        float ey,
        float ew,
        float eh
    )
    {
        var ui = new UiWorld();
        var parent = UiWorld.Box("Parent", ui.Root, 100, 100, 400, 200);
        var child = UiNode.Create("Child", parent.Transform).Rect();
        child.AnchorMin = new(amx, amy);
        child.AnchorMax = new(aMx, aMy);
        child.Pivot = new(px, py);
        child.AnchoredPosition = new(x, y);
        child.SizeDelta = new(sx, sy);
        Assert.Equal(new UiRect(ex, ey, ew, eh), CanvasRect(child));
    }

    [Fact]
    public void Scale_applies_about_the_pivot_and_reaches_children()
    {
        var ui = new UiWorld();
        var box = UiWorld.Box("Box", ui.Root, 100, 100, 100, 50).Rect();
        box.Pivot = new(0.5f, 0.5f);
        // The pivot is now the centre, so the position moves to (150, 125) to keep the box where
        // it was. Doubling about that point gives x = 150 - 100 = 50 and y = 125 - 50 = 75. The
        // inner node's margins of 10 double too, so it starts at 50 + 20 = 70.
        box.AnchoredPosition = new(150, 125);
        box.LocalScale = new Vector3(2, 2, 1);
        var inner = UiNode.Stretched("Inner", box, 10, 10, 10, 10).Rect();
        Assert.Equal(new UiRect(50, 75, 200, 100), CanvasRect(box));
        Assert.Equal(new UiRect(70, 95, 160, 60), CanvasRect(inner));
    }

    [Fact]
    public void The_canvas_keeps_its_reference_height_and_scales_to_the_window()
    {
        var ui = new UiWorld(1920, 1080);
        // 1080 / 720 = 1.5, and 1920 / 1.5 gives the 1280 units of width.
        Assert.Equal(1.5f, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(new Vector2(1280, 720), ui.Canvas.Size);
        ui.World.Screen.Width = 2520; // 21:9
        // The canvas is read again only after a step. The height is unchanged, so the factor stays
        // and the extra width becomes extra units: 2520 / 1.5 = 1680.
        ui.Step();
        Assert.Equal(1.5f, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(1680, ui.Canvas.Size.X, 1);
        var stretched = UiNode.Stretched("Full", ui.Root).Rect();
        Assert.Equal(1680, stretched.Size.X, 1);
        var box = UiWorld.Box("Box", ui.Root, 100, 100, 200, 50).Rect();
        // ScreenRect is in window pixels, so canvas units are multiplied by 1.5 here.
        Assert.Equal(new UiRect(150, 150, 300, 75), box.ScreenRect);
    }

    [Fact]
    public void A_row_shares_width_by_preferred_and_flexible_sizes_and_aligns_across()
    {
        var ui = new UiWorld();
        var row = UiWorld.Box("Row", ui.Root, 0, 0, 500, 100);
        var layout = row.AddComponent<RowLayout>();
        layout.Padding = new Padding(10, 10, 5, 5);
        layout.Spacing = 20;
        layout.ControlChildWidth = true;
        layout.ChildAlignment = Alignment.MiddleCenter;
        var a = Child(row, "A", preferredWidth: 100, flexibleWidth: 0, height: 40);
        var b = Child(row, "B", preferredWidth: 100, flexibleWidth: 1, height: 60);
        var c = Child(row, "C", preferredWidth: 50, flexibleWidth: 3, height: 20);
        ui.Step();
        // 480 inside padding, 40 of spacing, 250 preferred: 190 spare split 1:3.
        Assert.Equal(new UiRect(10, 30, 100, 40), CanvasRect(a));
        // B gets 100 + 190 / 4 = 147.5 and starts at 10 + 100 + 20 = 130. C gets 50 + 142.5 =
        // 192.5. Heights are kept and centred on y = 50, so B's 60 starts at 20.
        Assert.Equal(new UiRect(130, 20, 147.5f, 60), CanvasRect(b));
        Assert.Equal(new UiRect(297.5f, 40, 192.5f, 20), CanvasRect(c));
        // Padding, spacing and preferred widths count here; the spare width handed to flexible
        // children does not.
        Assert.Equal(20 + 40 + 250, layout.PreferredWidth);
    }

    [Fact]
    public void A_column_with_a_size_fitter_grows_with_its_labels_and_only_relays_out_on_change()
    {
        var ui = new UiWorld();
        var column = UiWorld.Box("Column", ui.Root, 0, 0, 300, 10);
        var layout = column.AddComponent<ColumnLayout>();
        layout.Spacing = 8;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        // The fitter replaces the column's starting height of 10 with the height its layout
        // prefers.
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var labels = new List<Label>();
        for (var i = 0; i < 3; i++)
        {
            var label = UiNode.Create("L" + i, column.Transform).AddComponent<Label>();
            label.Text = "Line " + i;
            label.FontSize = 20;
            labels.Add(label);
        }
        ui.Step();
        var one = labels[0].Rect().Size.Y;
        Assert.True(one > 20 && one < 32, $"line height {one}");
        // Three lines and two gaps of 8.
        Assert.Equal(3 * one + 16, column.Rect().Size.Y, 2);
        Assert.True(labels[1].Rect().OffsetInParent.Y < labels[0].Rect().OffsetInParent.Y, "first child on top");

        ui.Step();
        // With nothing changed since the last step, no layout may run.
        Assert.Equal(0, UiSystem.Of(ui.World).LastLayoutCount);

        // Both changes land before the same step, so together they must leave the layout count at
        // 1.
        labels[2].Wrap = true;
        labels[2].Text = "A much longer line that wraps onto a second line inside three hundred units";
        ui.Step();
        Assert.Equal(1, UiSystem.Of(ui.World).LastLayoutCount);
        Assert.True(labels[2].Rect().Size.Y > 1.8f * one);
        Assert.Equal(
            labels[0].Rect().Size.Y + labels[1].Rect().Size.Y + labels[2].Rect().Size.Y + 16,
            column.Rect().Size.Y,
            2
        );
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_fits_columns_to_the_width()
    {
        var ui = new UiWorld();
        var grid = UiWorld.Box("Grid", ui.Root, 0, 0, 350, 400);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new(100, 50);
        layout.Spacing = new(10, 10);
        layout.Padding = new Padding(5, 5, 5, 5);
        var cells = new List<RectTransform>();
        for (var i = 0; i < 7; i++)
            cells.Add(UiNode.Create("C" + i, grid.Transform).Rect());
        ui.Step();
        // Padding leaves 340 of the width. Three cells need 3 × 100 + 2 × 10 = 320, a fourth would
        // need 430.
        Assert.Equal(3, layout.Columns);
        // The first cell hangs from the top: 400 - 5 - 50 = 345. The next row is a cell and a gap
        // lower, at 285.
        Assert.Equal(new UiRect(5, 345, 100, 50), CanvasRect(cells[0]));
        Assert.Equal(new UiRect(225, 345, 100, 50), CanvasRect(cells[2]));
        Assert.Equal(new UiRect(5, 285, 100, 50), CanvasRect(cells[3]));
        // Seven cells in three columns make three rows: 10 of padding, 150 of cells and 20 of
        // gaps.
        Assert.Equal(10 + 3 * 50 + 20, layout.PreferredHeight);
    }

    [Fact]
    public void Inactive_and_ignored_children_take_no_room()
    {
        var ui = new UiWorld();
        var row = UiWorld.Box("Row", ui.Root, 0, 0, 500, 100);
        var layout = row.AddComponent<RowLayout>();
        layout.ControlChildWidth = true;
        var a = Child(row, "A", 100, 0, 10);
        var hidden = Child(row, "Hidden", 100, 0, 10);
        var ignored = Child(row, "Ignored", 100, 0, 10);
        var b = Child(row, "B", 100, 0, 10);
        hidden.Entity.SetActive(false);
        ignored.Entity.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        ui.Step();
        // Only A's 100 lies before B. Once the hidden child is active again B moves to 200, not
        // 300, as the ignored one still takes no room.
        Assert.Equal(100, b.OffsetInParent.X);
        hidden.Entity.SetActive(true);
        ui.Step();
        Assert.Equal(200, b.OffsetInParent.X);
        Assert.Equal(0, a.OffsetInParent.X);
    }

    [Fact]
    public void An_image_reports_its_sprite_size_and_set_native_size_applies_it()
    {
        var ui = new UiWorld();
        var sprites = TestSprites.Load();
        var image = UiNode.Create<Image>("Star", ui.Root);
        image.Sprite = sprites.Get("star");
        image.SetNativeSize();
        Assert.Equal(new Vector2(48, 40), image.Rect().Size);
        // Axis 0 is the width.
        Assert.Equal(48, LayoutUtility.GetPreferredSize(image.Rect(), 0));
    }

    static RectTransform Child(
        Tallowick.Engine.Scene.Entity parent,
        string name,
        float preferredWidth,
        float flexibleWidth,
        float height
    )
    {
        // The width of 10 gives way to the one the row works out, since these rows control child
        // width. The height is not controlled, so the value given here survives layout.
        var e = UiNode.Create(name, parent.Transform);
        var element = e.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.FlexibleWidth = flexibleWidth;
        var r = e.Rect();
        r.SizeDelta = new(10, height);
        return r;
    }
}
