using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Content.Theme;

/// <summary>Rows, columns and grids that size and place the builders' nodes.</summary>
public static class Layouts
{
    /// <summary>Children side by side, centred on the row's height.</summary>
    public static RowLayout Row(float spacing, params Component[] children)
    {
        var row = UiNode.Create<RowLayout>("Row");
        Setup(row, spacing, Alignment.MiddleLeft);
        Adopt(row, children);
        return row;
    }

    /// <summary>Children one under another, each as wide as the column.</summary>
    public static ColumnLayout Column(float spacing, params Component[] children)
    {
        var column = UiNode.Create<ColumnLayout>("Column");
        Setup(column, spacing, Alignment.UpperLeft);
        column.ChildForceExpandWidth = true;
        Adopt(column, children);
        return column;
    }

    /// <summary>Equal cells, filled row by row.</summary>
    public static GridLayout Grid(float cellWidth, float cellHeight, float spacing, params Component[] children)
    {
        var grid = UiNode.Create<GridLayout>("Grid");
        grid.CellSize = new(cellWidth, cellHeight);
        grid.Spacing = new(spacing, spacing);
        Adopt(grid, children);
        return grid;
    }

    /// <summary>Room that grows to push its neighbours apart.</summary>
    public static LayoutElement Spring()
    {
        var spring = UiNode.Create<LayoutElement>("Spring");
        spring.FlexibleWidth = 1;
        spring.FlexibleHeight = 1;
        return spring;
    }

    /// <summary>Fixed empty room.</summary>
    public static LayoutElement Gap(float size) => UiNode.Create<LayoutElement>("Gap").Sized(size, size);

    /// <summary>Sets padding inside a layout.</summary>
    public static T Padded<T>(this T layout, float all)
        where T : LayoutGroup
    {
        layout.Padding = Padding.All(all);
        return layout;
    }

    public static T Padded<T>(this T layout, float horizontal, float vertical)
        where T : LayoutGroup
    {
        layout.Padding = new Padding(horizontal, horizontal, vertical, vertical);
        return layout;
    }

    public static T Aligned<T>(this T layout, Alignment alignment)
        where T : LayoutGroup
    {
        layout.ChildAlignment = alignment;
        return layout;
    }

    /// <summary>Puts children under a node in order.</summary>
    public static T Adopt<T>(T parent, params Component[] children)
        where T : Component
    {
        foreach (var child in children)
            child.Transform.SetParent(parent.Transform, false);
        return parent;
    }

    static void Setup(LinearLayout layout, float spacing, Alignment alignment)
    {
        layout.Spacing = spacing;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildAlignment = alignment;
    }
}
