namespace Tallowick.Engine.Ui.Layout;

/// <summary>
/// A component that sizes or places rectangles. The layout pass calls it in four steps: measure widths
/// (children first), set widths (parents first), then the same for heights, so wrapped text can grow.
/// </summary>
public interface ILayoutController
{
    void CalculateLayout(int axis);

    void SetLayout(int axis);
}
