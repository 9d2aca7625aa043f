using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>The state look of toggles and fields: they stay as drawn, and fade when they cannot be used.</summary>
public sealed class FadeWhenDisabled : SelectableVisual
{
    const float DisabledAlpha = 0.45f;

    public override void Apply(Selectable target, SelectionState state, bool instant)
    {
        var group = target.Entity.GetComponent<CanvasGroup>();
        if (state != SelectionState.Disabled && group is null)
            return;
        group ??= target.Entity.AddComponent<CanvasGroup>();
        group.Alpha = state == SelectionState.Disabled ? DisabledAlpha : 1;
    }
}
