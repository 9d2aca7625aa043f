/*
 * Tests scrolling by wheel, drag and flick, and the lists and grids that create only the rows in
 * view. MakeList wires a scroll view, its masked viewport and a recycling list together; the tests
 * then send pointer input through UiWorld and read back the content's offset or the bound indices.
 * The content's offset is measured upwards, so content 1200 high in a view of 300 shows its top at
 * -900 and its end at 0.
 */
using System.Numerics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Engine.Tests.Ui;

public sealed class ScrollTests
{
    /// <summary>A 300-unit-high scroll view at the canvas's bottom-left, with a list of the given heights.</summary>
    static (ScrollView View, RecyclingList List, Dictionary<Entity, int> Bound) MakeList(
        UiWorld ui,
        Func<int, float> heights,
        int count
    )
    {
        var scroll = UiWorld.Box("Scroll", ui.Root, 0, 0, 200, 300);
        scroll.AddComponent<Image>();
        var viewport = UiNode.Stretched("Viewport", scroll.Transform);
        var content = UiNode.Create("Content", viewport.Transform);
        var view = scroll.AddComponent<ScrollView>();
        view.Viewport = viewport.Rect();
        view.Content = content.Rect();
        viewport.AddComponent<RectMask>();
        var list = scroll.AddComponent<RecyclingList>();
        list.Scroll = view;
        list.ItemHeight = heights;
        // Holds the last index bound to each entity. Rows are reused, so a later Bind overwrites
        // the old index, and a row that was moved without being bound again can be caught.
        var bound = new Dictionary<Entity, int>();
        list.CreateItem = parent =>
        {
            var item = UiNode.Create("Item", parent);
            item.AddComponent<Image>();
            return item;
        };
        list.Bind = (item, index) => bound[item] = index;
        // Comes last, once the view, the heights and both callbacks are in place.
        list.SetCount(count);
        return (view, list, bound);
    }

    [Fact]
    public void Only_the_visible_rows_of_varying_height_exist_and_each_is_bound_to_its_index()
    {
        var ui = new UiWorld();
        // Rows of 50 and 100 alternately: 0..49, 50..149, 150..199, 200..299, 300..349 from the top.
        var (view, list, bound) = MakeList(ui, i => i % 2 == 0 ? 50 : 100, 1000);
        ui.Step();
        // Row 4 starts exactly at 300, the lower edge of the view, and so must not exist.
        Assert.Equal([0, 1, 2, 3], Indices(list));
        // 500 rows of 50 and 500 of 100.
        Assert.Equal(75_000, view.Content!.Size.Y);

        list.ScrollToIndex(500);
        ui.Step();
        Assert.Equal(500, Indices(list)[0]);
        Assert.InRange(list.ActiveItems.Count, 4, 5);
        // After a jump of 500 rows the total ever created is still about one screenful, which
        // shows that the old rows were reused.
        Assert.InRange(list.CreatedCount, 4, 6);
        foreach (var (index, item) in list.ActiveItems)
            Assert.Equal(index, bound[item]);
        var top = list.ItemAt(500)!.Rect();
        // The row's top edge must meet the top of the view, at 300 canvas units.
        Assert.Equal(300, top.CanvasPlacement.Apply(top.LocalRect).YMax, 2);
    }

    [Fact]
    public void The_wheel_scrolls_and_dragging_past_the_end_springs_back()
    {
        var ui = new UiWorld();
        var (view, list, _) = MakeList(ui, _ => 60, 20);
        ui.Step();
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
        // The pointer must be over the view for the wheel to reach it.
        ui.MoveTo(new(100, 150));
        ui.Input.AddWheel(-2);
        ui.Step();
        // Two notches move the content 120 units from its top position of -900, which puts row 2
        // (120 to 179) first in view.
        Assert.Equal(120, view.Content!.OffsetInParent.Y - (300 - 1200), 1);
        Assert.Contains(list.ActiveItems, a => a.Index == 2);

        view.NormalizedPosition = new(0, 1);
        ui.Drag(new(100, 100), new(100, 20)); // pull down past the top
        Assert.True(view.Content.OffsetInParent.Y < 300 - 1200 - 1, "content pulled beyond the top");
        // Sixty frames give the spring one second to bring the content back.
        ui.Step(60);
        Assert.Equal(300 - 1200, view.Content.OffsetInParent.Y, 1);
    }

    [Fact]
    public void A_flick_keeps_moving_after_release_and_slows_down()
    {
        var ui = new UiWorld();
        var (view, _, _) = MakeList(ui, _ => 60, 200);
        ui.Step();
        // 200 units in four frames is 50 a frame, fast enough to leave speed at release.
        ui.Drag(new(100, 50), new(100, 250), 4);
        var released = view.Content!.OffsetInParent.Y;
        ui.Step(10);
        var later = view.Content.OffsetInParent.Y;
        Assert.True(later > released + 20, $"coasted from {released} to {later}");
        ui.Step(600);
        // The speed must reach exactly zero within ten seconds, not just become small.
        Assert.Equal(0, view.Velocity.Y);
    }

    [Fact]
    public void A_sideways_row_inside_a_vertical_list_leaves_up_and_down_drags_to_the_list()
    {
        var ui = new UiWorld();
        var (outer, _, _) = MakeList(ui, _ => 60, 50);
        var row = UiWorld.Box("Row", ui.Root, 0, 100, 200, 100);
        row.AddComponent<Image>();
        var rowContent = UiNode.Create("RowContent", row.Transform).Rect();
        rowContent.SizeDelta = new(1000, 100);
        var inner = row.AddComponent<ScrollView>();
        inner.Horizontal = true;
        inner.Vertical = false;
        inner.Content = rowContent;
        // The row sits inside the list so that drags it refuses bubble up to the list.
        row.Transform.SetParent(outer.Transform, false);
        ui.Step();
        var before = outer.Content!.OffsetInParent.Y;
        // The drag starts on the row, which spans 100 to 200. The inner view has Vertical off, so
        // the outer content must move.
        ui.Drag(new(100, 120), new(100, 220));
        Assert.True(outer.Content.OffsetInParent.Y > before + 50);
        var sideways = rowContent.OffsetInParent.X;
        // The row hangs from the list's root and not its content, so it has not scrolled away and
        // this drag still starts on it.
        ui.Drag(new(150, 150), new(50, 150));
        Assert.True(rowContent.OffsetInParent.X < sideways - 50);
    }

    [Fact]
    public void A_recycling_grid_fits_columns_to_the_width_and_binds_whole_visible_rows()
    {
        var ui = new UiWorld();
        var (view, _, _) = MakeList(ui, _ => 60, 0);
        // The list from MakeList is switched off so that it and the grid do not both manage the
        // same content.
        view.Entity.GetComponent<RecyclingList>()!.Enabled = false;
        var grid = view.Entity.AddComponent<RecyclingGrid>();
        grid.Scroll = view;
        grid.CellSize = new(60, 100);
        grid.ColumnSpacing = 10;
        grid.Spacing = 10;
        var bound = new List<int>();
        grid.CreateItem = parent => UiNode.Create("Cell", parent);
        grid.Bind = (_, i) => bound.Add(i);
        grid.SetCount(25);
        ui.Step();
        Assert.Equal(3, grid.Columns); // 3 × 60 + 2 × 10 = 200
        // Sorting removes any dependence on bind order. A cell bound twice would still show up as
        // a duplicate and fail.
        bound.Sort();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], bound); // rows 0-2 reach into the 300-unit view
        var third = grid.ItemAt(2)!.Rect();
        // Column 2 starts at 2 × (60 + 10) = 140, and the first row hangs from 300, so its lower
        // edge is at 200.
        Assert.Equal(new UiRect(140, 200, 60, 100), third.CanvasPlacement.Apply(third.LocalRect));
        grid.ScrollToIndex(24);
        ui.Step();
        Assert.Contains(grid.ActiveItems, a => a.Index == 24);
        // Index 24 is in row 8, the last. The content is 980 high, so at its end the view starts
        // at 680, within row 6; rows 0 to 3 must be gone.
        Assert.DoesNotContain(grid.ActiveItems, a => a.Index < 12);
    }

    static List<int> Indices(RecyclingList list)
    {
        // Sorted so that the tests do not depend on the order in which the list keeps its active
        // items.
        var result = new List<int>();
        foreach (var (index, _) in list.ActiveItems)
            result.Add(index);
        result.Sort();
        return result;
    }
}
