using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>
/// A long list shown through a scroll view with only the visible elements alive: elements are taken from a
/// pool, bound to a data index by <see cref="Bind"/>, and given back when they scroll out of sight.
/// </summary>
public abstract class RecyclingView : Component
{
    readonly List<(int Index, Entity Item)> active = [];
    readonly Stack<Entity> pool = new();
    float[] rowTops = new float[1];
    int count;
    bool layoutDirty = true;
    bool rebindAll;

    /// <summary>The scroll view whose content holds the elements.</summary>
    public ScrollView? Scroll { get; set; }

    /// <summary>Builds one new element under the given parent (usually a template instance).</summary>
    public Func<Transform, Entity>? CreateItem { get; set; }

    /// <summary>Fills an element with the data at an index; runs each time an element is handed out.</summary>
    public Action<Entity, int>? Bind { get; set; }

    /// <summary>Canvas units between rows.</summary>
    public float Spacing { get; set; }

    public Layout.Padding Padding { get; set; }

    /// <summary>Data items in the list.</summary>
    public int Count => count;

    /// <summary>Elements alive right now, with their data index.</summary>
    public IReadOnlyList<(int Index, Entity Item)> ActiveItems => active;

    /// <summary>Elements created so far (alive plus pooled).</summary>
    public int CreatedCount => active.Count + pool.Count;

    /// <summary>Sets the number of items and rebinds what shows; the scroll position stays unless reset.</summary>
    public void SetCount(int itemCount, bool resetPosition = false)
    {
        count = Math.Max(0, itemCount);
        layoutDirty = true;
        rebindAll = true;
        UpdateNow();
        if (resetPosition)
            Scroll?.ScrollToContentY(0);
        UpdateNow();
    }

    /// <summary>Rebinds the visible elements (the data changed, the count did not).</summary>
    public void Refresh()
    {
        layoutDirty = true;
        rebindAll = true;
        UpdateNow();
    }

    /// <summary>Scrolls so the row of an item sits at the top of the viewport (as far as the ends allow).</summary>
    public void ScrollToIndex(int index)
    {
        UpdateLayout();
        var row = Math.Clamp(RowOf(index), 0, Math.Max(0, RowCount - 1));
        Scroll?.ScrollToContentY(RowCount == 0 ? 0 : rowTops[row]);
        UpdateNow();
    }

    /// <summary>The element bound to an index, when it is alive.</summary>
    public Entity? ItemAt(int index)
    {
        for (var i = 0; i < active.Count; i++)
            if (active[i].Index == index)
                return active[i].Item;
        return null;
    }

    protected int ItemCount => count;

    protected abstract int RowCount { get; }

    protected abstract float RowHeight(int row);

    protected abstract int RowOf(int index);

    protected abstract (int First, int End) ItemsInRow(int row);

    /// <summary>Places an element of a row: top is its distance from the content's top.</summary>
    protected abstract void Place(
        RectTransform item,
        int index,
        int row,
        float top,
        float rowHeight,
        float contentWidth
    );

    protected internal override void LateUpdate() => UpdateNow();

    /// <summary>Brings the alive elements in line with the scroll position now.</summary>
    public void UpdateNow()
    {
        var content = Scroll?.Content;
        if (content is null)
            return;
        UpdateLayout();
        var (first, last) = VisibleRows(content);
        var firstItem = first <= last ? ItemsInRow(first).First : 0;
        var endItem = first <= last ? ItemsInRow(last).End : 0;
        Release(firstItem, endItem);
        var width = content.Size.X;
        for (var row = first; row <= last; row++)
        {
            var (a, b) = ItemsInRow(row);
            for (var index = a; index < b; index++)
                Show(content, index, row, width);
        }
        rebindAll = false;
    }

    void UpdateLayout()
    {
        var content = Scroll?.Content;
        if (!layoutDirty || content is null)
            return;
        layoutDirty = false;
        var rows = RowCount;
        if (rowTops.Length < rows + 1)
            rowTops = new float[rows + 1];
        var y = Padding.Top;
        for (var r = 0; r < rows; r++)
        {
            rowTops[r] = y;
            y += RowHeight(r) + (r < rows - 1 ? Spacing : 0);
        }
        rowTops[rows] = y;
        var height = y + Padding.Bottom;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = content.SizeDelta with { X = 0, Y = height };
    }

    (int First, int Last) VisibleRows(RectTransform content)
    {
        var rows = RowCount;
        if (rows == 0)
            return (0, -1);
        var view = Scroll!.Viewport ?? Scroll.Rect();
        var top = content.OffsetInParent.Y + content.Size.Y;
        // The viewport as distances from the content's top.
        var from = top - view.Size.Y;
        var to = top;
        var first = FirstRowEndingAfter(from, rows);
        var last = first;
        while (last + 1 < rows && rowTops[last + 1] < to)
            last++;
        return (first, last);
    }

    int FirstRowEndingAfter(float distance, int rows)
    {
        int lo = 0,
            hi = rows - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (rowTops[mid] + RowHeight(mid) > distance)
                hi = mid;
            else
                lo = mid + 1;
        }
        return lo;
    }

    void Release(int firstItem, int endItem)
    {
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var (index, item) = active[i];
            if (index >= firstItem && index < endItem && index < count && Alive(item))
                continue;
            active.RemoveAt(i);
            if (!Alive(item))
                continue;
            item.SetActive(false);
            pool.Push(item);
        }
    }

    void Show(RectTransform content, int index, int row, float width)
    {
        var item = ItemAt(index);
        var fresh = item is null;
        if (item is null)
        {
            item = Take(content);
            if (item is null)
                return;
            active.Add((index, item));
        }
        Place(UiNode.Rect(item), index, row, rowTops[row], RowHeight(row), width);
        if (fresh || rebindAll)
            Bind?.Invoke(item, index);
    }

    Entity? Take(RectTransform content)
    {
        while (pool.Count > 0)
        {
            var pooled = pool.Pop();
            if (!Alive(pooled))
                continue;
            pooled.SetActive(true);
            return pooled;
        }
        return CreateItem?.Invoke(content);
    }
}
