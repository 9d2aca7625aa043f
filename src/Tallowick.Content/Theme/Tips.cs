/*
 * Builds tooltip bubbles and hangs them over other nodes. Tooltip measures the body text first,
 * because the bubble's height is computed from it, and adds the tail below the bottom edge.
 * PointAt then parents a finished bubble to its target, raised by the tail's height.
 */
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>Tooltips: a raised bubble with a tail that points at what it explains.</summary>
public static class Tips
{
    const float Padding = 14;
    const float TailWidth = 24;
    const float TailHeight = 14;

    /// <summary>Hangs a tooltip over a node, its tail touching the node's top middle.</summary>
    public static Image PointAt(this Image tip, Tallowick.Engine.Scene.Component target)
    {
        tip.In(target).Floating().At(Anchor.Top, 0, TailHeight);
        // With the pivot on the bottom edge, the offset lifts the whole bubble clear of the
        // target.
        tip.Rect().Pivot = Anchor.Bottom;
        return tip;
    }

    public static Image Tooltip(string title, string text, float width = 280)
    {
        var bubble = Compose.Picture(Compose.Node("Tooltip"), SpriteNames.Tooltip, Color.White);
        bubble.RaycastTarget = false;
        var heading = Labels.Text(title, TypeSize.Body, Palette.Action);
        var body = Labels.Text(text, TypeSize.Small, Palette.Text, Alignment.UpperLeft, true);
        // Measured at the width left between the paddings, 280 - 28 = 252 by default, so wrapped
        // lines count.
        var bodyHeight = body.MeasureText(width - 2 * Padding).Y + 4;
        Layouts.Column(4, heading.Height(24), body.Height(bodyHeight)).Padded(Padding, Padding - 2).In(bubble).Fill();
        var tail = Compose.Picture(
            Compose.Node("Tail", bubble.Transform),
            SpriteNames.TooltipArrow,
            Color.White,
            false
        );
        tail.RaycastTarget = false;
        // The offset of -11 leaves the top 3 units of the tail overlapping the bubble, which hides
        // the seam.
        tail.Sized(TailWidth, TailHeight).At(Anchor.Bottom, 0, -TailHeight + 3);
        tail.Rect().Pivot = Anchor.Bottom;
        // Body, heading (24), gap (4), vertical padding (2 * 12) and 4 spare: a body height of 40
        // gives 96.
        return bubble.Sized(width, bodyHeight + 24 + 4 + 2 * (Padding - 2) + 4);
    }
}
