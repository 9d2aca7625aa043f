using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Layout;

/// <summary>Sizes its own rectangle to what its content wants (a label's text, a layout's children).</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    public void CalculateLayout(int axis) { }

    public void SetLayout(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained)
            return;
        var rect = this.Rect();
        var size =
            mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis == 0, size);
    }
}

/// <summary>Which wanted size a fitter takes on an axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
