using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Layout;

/// <summary>Places the active children of its entity; its own wanted size comes from theirs.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    readonly List<RectTransform> children = [];
    readonly float[] totalMin = new float[2];
    readonly float[] totalPreferred = new float[2];
    readonly float[] totalFlexible = new float[2];
    Padding padding;
    Alignment childAlignment = Alignment.UpperLeft;

    public Padding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>Where children sit when they do not fill the rectangle.</summary>
    public Alignment ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    public float MinWidth => totalMin[0];
    public float PreferredWidth => totalPreferred[0];
    public float FlexibleWidth => totalFlexible[0];
    public float MinHeight => totalMin[1];
    public float PreferredHeight => totalPreferred[1];
    public float FlexibleHeight => totalFlexible[1];
    public int LayoutPriority => 0;
    public int LayoutVersion { get; private set; }

    protected RectTransform Rect => this.Rect();

    /// <summary>The children being laid out (active, not ignored), in sibling order.</summary>
    protected List<RectTransform> Children => children;

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        LayoutVersion++;
    }

    public void CalculateLayout(int axis)
    {
        if (axis == 0)
            GatherChildren();
        Calculate(axis);
    }

    public abstract void SetLayout(int axis);

    /// <summary>Fills the totals for one axis (0 = x, 1 = y) with <see cref="SetTotals"/>.</summary>
    protected abstract void Calculate(int axis);

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = MathF.Max(min, preferred);
        totalFlexible[axis] = flexible;
    }

    void GatherChildren()
    {
        children.Clear();
        var all = Rect.Children;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is RectTransform child && !LayoutUtility.Ignored(child))
                children.Add(child);
    }

    /// <summary>
    /// Puts a child along one axis: pos from the left (x) or from the top (y) of this rectangle, in canvas units.
    /// The child's anchors move to the top-left corner on that axis.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var position = child.AnchoredPosition;
        var delta = child.SizeDelta;
        if (axis == 0)
        {
            child.AnchorMin = min with { X = 0 };
            child.AnchorMax = max with { X = 0 };
            var w = size ?? child.Size.X;
            child.SizeDelta = delta with { X = w };
            child.AnchoredPosition = position with { X = pos + w * child.Pivot.X };
        }
        else
        {
            child.AnchorMin = min with { Y = 1 };
            child.AnchorMax = max with { Y = 1 };
            var h = size ?? child.Size.Y;
            child.SizeDelta = delta with { Y = h };
            child.AnchoredPosition = position with { Y = -pos - h * (1 - child.Pivot.Y) };
        }
    }

    /// <summary>Leading padding on an axis: left for x, top for y.</summary>
    protected float PaddingStart(int axis) => axis == 0 ? padding.Left : padding.Top;

    protected float PaddingTotal(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    /// <summary>0 to 1 along an axis: from the left for x, from the top for y.</summary>
    protected float AlignmentOn(int axis) => axis == 0 ? childAlignment.Horizontal() : 1 - childAlignment.Vertical();
}
