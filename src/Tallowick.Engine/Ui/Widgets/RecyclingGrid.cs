using System.Numerics;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>A recycling grid: cells of one width in rows; rows may differ in height through <see cref="RowHeightOf"/>.</summary>
public sealed class RecyclingGrid : RecyclingView
{
    public Vector2 CellSize { get; set; } = new(160, 200);

    /// <summary>Canvas units between cells in a row.</summary>
    public float ColumnSpacing { get; set; }

    /// <summary>Fixed number of columns; 0 fits as many as the width allows.</summary>
    public int FixedColumns { get; set; }

    /// <summary>Height of a row; when unset, the cell height.</summary>
    public Func<int, float>? RowHeightOf { get; set; }

    public int Columns
    {
        get
        {
            if (FixedColumns > 0)
                return FixedColumns;
            var width = (Scroll?.Content?.Size.X ?? CellSize.X) - Padding.Horizontal;
            return Math.Max(1, (int)((width + ColumnSpacing + 0.001f) / (CellSize.X + ColumnSpacing)));
        }
    }

    protected override int RowCount => (ItemCount + Columns - 1) / Columns;

    protected override float RowHeight(int row) => RowHeightOf?.Invoke(row) ?? CellSize.Y;

    protected override int RowOf(int index) => index / Columns;

    protected override (int First, int End) ItemsInRow(int row)
    {
        var c = Columns;
        return (row * c, Math.Min(ItemCount, (row + 1) * c));
    }

    protected override void Place(
        RectTransform item,
        int index,
        int row,
        float top,
        float rowHeight,
        float contentWidth
    )
    {
        var c = Columns;
        var column = index % c;
        var used = c * CellSize.X + (c - 1) * ColumnSpacing;
        var left = Padding.Left + MathF.Max(0, contentWidth - Padding.Horizontal - used) / 2f;
        item.AnchorMin = new Vector2(0, 1);
        item.AnchorMax = new Vector2(0, 1);
        item.Pivot = new Vector2(0, 1);
        item.SizeDelta = new Vector2(CellSize.X, rowHeight);
        item.AnchoredPosition = new Vector2(left + column * (CellSize.X + ColumnSpacing), -top);
    }
}
