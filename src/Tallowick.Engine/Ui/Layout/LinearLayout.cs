/*
 * Lays children out in a line and works out the size that line wants. Calculate adds child sizes
 * up along the main axis and takes the largest across it, then stores the totals in the base
 * class. SetLayout reads the totals back to share out the real size along the line, and fits
 * children one by one across it. Calculate must therefore have run for an axis before SetLayout
 * does. ChildSizes feeds both steps, so they agree on what a child wants.
 */
namespace Tallowick.Engine.Ui.Layout;

/// <summary>Children in one line, left to right (row) or top to bottom (column).</summary>
public abstract class LinearLayout : LayoutGroup
{
    float spacing;
    bool controlWidth,
        controlHeight;
    bool expandWidth,
        expandHeight;
    bool reverse;

    /// <summary>The axis children follow: 0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>Gap between neighbours, in canvas units.</summary>
    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>The layout sets children's widths from their wanted sizes.</summary>
    public bool ControlChildWidth
    {
        get => controlWidth;
        set => Set(ref controlWidth, value);
    }

    public bool ControlChildHeight
    {
        get => controlHeight;
        set => Set(ref controlHeight, value);
    }

    /// <summary>Children share any spare width (when the layout controls width) or spread out.</summary>
    public bool ChildForceExpandWidth
    {
        get => expandWidth;
        set => Set(ref expandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => expandHeight;
        set => Set(ref expandHeight, value);
    }

    /// <summary>Lays children out from the last to the first.</summary>
    public bool ReverseArrangement
    {
        get => reverse;
        set => Set(ref reverse, value);
    }

    bool Controls(int axis) => axis == 0 ? controlWidth : controlHeight;

    bool Expands(int axis) => axis == 0 ? expandWidth : expandHeight;

    (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        // A child whose size is not controlled reports its current size as both minimum and
        // preferred, so it is never squeezed; expanding only gives it a share of spare room.
        if (!Controls(axis))
        {
            var current = axis == 0 ? child.Size.X : child.Size.Y;
            return (current, current, Expands(axis) ? 1 : 0);
        }
        var flex = LayoutUtility.GetFlexibleSize(child, axis);
        // Expanding guarantees a share of at least 1, while a child that asks for 3 keeps 3.
        if (Expands(axis))
            flex = MathF.Max(flex, 1);
        return (LayoutUtility.GetMinSize(child, axis), LayoutUtility.GetPreferredSize(child, axis), flex);
    }

    protected override void Calculate(int axis)
    {
        var pad = PaddingTotal(axis);
        float min = 0,
            preferred = 0,
            flexible = 0;
        var along = axis == MainAxis;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var (cMin, cPref, cFlex) = ChildSizes(children[i], axis);
            if (along)
            {
                // Gaps go between neighbours only: 3 children with spacing 10 add 20.
                var gap = i > 0 ? spacing : 0;
                min += cMin + gap;
                preferred += cPref + gap;
                flexible += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin);
                preferred = MathF.Max(preferred, cPref);
                flexible = MathF.Max(flexible, cFlex);
            }
        }
        SetTotals(axis, min + pad, preferred + pad, flexible);
    }

    public override void SetLayout(int axis)
    {
        if (axis == MainAxis)
            SetAlong(axis);
        else
            SetAcross(axis);
    }

    void SetAcross(int axis)
    {
        var size = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        var available = size - PaddingTotal(axis);
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var (cMin, cPref, cFlex) = ChildSizes(child, axis);
            // With 300 available, a child with minimum 50 and preferred 120 gets 120, or the full
            // 300 if it is flexible. With 30 available it still gets 50 and overflows. The upper
            // bound is never under cMin, which Math.Clamp requires.
            var childSize = Controls(axis)
                ? Math.Clamp(available, cMin, cFlex > 0 ? MathF.Max(cMin, available) : cPref)
                : cPref;
            var pos = PaddingStart(axis) + (available - childSize) * AlignmentOn(axis);
            SetChildAlongAxis(child, axis, pos, Controls(axis) ? childSize : null);
        }
    }

    void SetAlong(int axis)
    {
        var size = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        var available = size - PaddingTotal(axis);
        var children = Children;
        var pad = PaddingTotal(axis);
        // The stored totals include padding; taking it off leaves children plus gaps, comparable
        // with available.
        var totalMin = (axis == 0 ? MinWidth : MinHeight) - pad;
        var totalPreferred = (axis == 0 ? PreferredWidth : PreferredHeight) - pad;
        var totalFlexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
        var pos = PaddingStart(axis);
        if (totalFlexible <= 0 || !Controls(axis) && !Expands(axis))
            pos += (available - totalPreferred) * AlignmentOn(axis);
        // How far children grow from minimum to preferred: totals of 100 and 200 with 150
        // available give 0.5. Equal totals take 1, which avoids dividing by zero.
        var lerp =
            totalPreferred <= totalMin ? 1f : Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        var surplus = available - totalPreferred;
        // Room beyond the preferred total is split by flexible weight: 60 spare over weights 1 and
        // 2 gives 20 per unit, so 20 and 40. When there is a shortage this is 0 and only lerp
        // acts.
        var perFlex = surplus > 0 && totalFlexible > 0 ? surplus / totalFlexible : 0;
        for (var n = 0; n < children.Count; n++)
        {
            // Reversing changes which child comes next, not where the line starts; the totals do
            // not depend on order.
            var child = children[reverse ? children.Count - 1 - n : n];
            var (cMin, cPref, cFlex) = ChildSizes(child, axis);
            var childSize = cMin + (cPref - cMin) * lerp + cFlex * perFlex;
            if (Controls(axis))
                SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                // Uncontrolled children keep their size; expand spreads them over their share.
                var extra = cFlex * perFlex;
                // Alignment places the child inside its own share: 40 extra, centred, moves it 20.
                // The position then advances by the child's size plus the full 40, so the next
                // share starts clear of this one.
                SetChildAlongAxis(child, axis, pos + extra * AlignmentOn(axis), null);
                childSize = cPref + extra;
            }
            pos += childSize + spacing;
        }
    }
}
