/*
 * Compares the toggle's state with the last one shown on each late update and moves the knob only
 * when they differ. The first pass places the knob at once, and later changes slide it. Knob and
 * Toggle must both be assigned before that first pass.
 */
using System.Numerics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>Slides a switch's knob to the side its toggle is on.</summary>
public sealed class SwitchKnob : Component
{
    const float Inset = 0;
    const float Seconds = 0.14f;
    bool? shown;

    public RectTransform Knob = null!;
    public Toggle Toggle = null!;

    protected override void LateUpdate()
    {
        var on = Toggle.IsOn;
        if (on == shown)
            return;
        var first = shown is null;
        shown = on;
        Knob.AnchorMin = Knob.AnchorMax = Knob.Pivot = Anchor.Left;
        // A 34-unit knob in a 64-unit switch goes to 64 - 34 = 30 when on.
        var to = new Vector2(on ? Knob.ParentSize.X - Knob.Size.X - Inset : Inset, 0);
        if (first)
            Knob.AnchoredPosition = to;
        else
            Tween.Move(Knob, to, Seconds).SetEase(Ease.OutBack).SetUnscaled();
    }
}
