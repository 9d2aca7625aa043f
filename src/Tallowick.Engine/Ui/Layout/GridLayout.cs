/*
 * Sizes and places children in a grid of equal cells, without asking what sizes the children want.
 * Columns decides how many cells fit across, and the row count and height follow from it. The x
 * axis must be calculated and set before y, because a flexible grid counts its columns from its
 * current width.
 */
using System.Numerics;

namespace Tallowick.Engine.Ui.Layout;

/// <summary>Children in equal cells, row by row from the top-left.</summary>
public sealed class GridLayout : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => Set(ref constraint, value);
    }

    /// <summary>Columns or rows for the fixed constraints.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        // Kept at 1 or more because Columns divides by it when the row count is fixed.
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    /// <summary>Columns at the current width.</summary>
    public int Columns
    {
        get
        {
            // Fixed rows round up: 7 children in 3 rows need 3 columns. In the flexible case k
            // cells have only k - 1 gaps, so one spacing is added before dividing: width 320
            // without padding, cells 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps float
            // rounding from losing the last column.
            var n = Children.Count;
            return constraint switch
            {
                GridConstraint.FixedColumnCount => constraintCount,
                GridConstraint.FixedRowCount => Math.Max(1, (n + constraintCount - 1) / constraintCount),
                _ => Math.Max(
                    1,
                    (int)((Rect.Size.X - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X))
                ),
            };
        }
    }

    protected override void Calculate(int axis)
    {
        var n = Children.Count;
        if (axis == 0)
        {
            var min = constraint == GridConstraint.FixedColumnCount ? constraintCount : 1;
            // A flexible grid asks for a roughly square shape, 4 columns for 10 children, since
            // Columns would depend on the very width being measured.
            var preferred = constraint switch
            {
                GridConstraint.Flexible => (int)MathF.Ceiling(MathF.Sqrt(n)),
                _ => Columns,
            };
            SetTotals(0, Span(0, min), Span(0, Math.Max(1, preferred)), 0);
            return;
        }
        var rows = (n + Columns - 1) / Math.Max(1, Columns);
        var h = Span(1, rows);
        SetTotals(1, h, h, 0);
    }

    float Span(int axis, int count) =>
        (axis == 0 ? Padding.Horizontal : Padding.Vertical)
        + count * (axis == 0 ? cellSize.X : cellSize.Y)
        + Math.Max(0, count - 1) * (axis == 0 ? spacing.X : spacing.Y);

    public override void SetLayout(int axis)
    {
        var children = Children;
        var columns = Math.Max(1, Columns);
        var rows = (children.Count + columns - 1) / columns;
        // Capped at the child count, so 2 children in a grid 5 columns wide are aligned as a block
        // of 2 cells.
        var used = axis == 0 ? Span(0, Math.Min(columns, children.Count)) : Span(1, rows);
        var size = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        var start = PaddingStart(axis) + (size - used) * AlignmentOn(axis);
        var step = axis == 0 ? cellSize.X + spacing.X : cellSize.Y + spacing.Y;
        for (var i = 0; i < children.Count; i++)
        {
            var cell = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(children[i], axis, start + cell * step, axis == 0 ? cellSize.X : cellSize.Y);
        }
    }
}
