using System.Numerics;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>A vertical recycling list; rows may differ in height through <see cref="ItemHeight"/>.</summary>
public sealed class RecyclingList : RecyclingView
{
    /// <summary>Height of the row of an index; when unset every row is <see cref="DefaultItemHeight"/>.</summary>
    public Func<int, float>? ItemHeight { get; set; }

    public float DefaultItemHeight { get; set; } = 80;

    protected override int RowCount => ItemCount;

    protected override float RowHeight(int row) => ItemHeight?.Invoke(row) ?? DefaultItemHeight;

    protected override int RowOf(int index) => index;

    protected override (int First, int End) ItemsInRow(int row) => (row, row + 1);

    protected override void Place(
        RectTransform item,
        int index,
        int row,
        float top,
        float rowHeight,
        float contentWidth
    )
    {
        item.AnchorMin = new Vector2(0, 1);
        item.AnchorMax = new Vector2(1, 1);
        item.Pivot = new Vector2(0.5f, 1);
        item.SizeDelta = new Vector2(-(Padding.Left + Padding.Right), rowHeight);
        item.AnchoredPosition = new Vector2((Padding.Left - Padding.Right) / 2f, -top);
    }
}
