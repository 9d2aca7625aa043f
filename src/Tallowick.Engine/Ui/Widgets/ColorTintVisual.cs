/*
 * Picks one of four colours by selection state and writes it to the target graphic at once,
 * whether or not an instant change is asked for; a target without a graphic is left alone.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>Tints the selectable's target graphic per state.</summary>
public sealed class ColorTintVisual : SelectableVisual
{
    public Color Normal = Color.White;
    public Color Highlighted = new(0.96f, 0.96f, 0.96f);
    public Color Pressed = new(0.78f, 0.78f, 0.78f);
    public Color Disabled = new(0.78f, 0.78f, 0.78f, 0.5f);

    public override void Apply(Selectable target, SelectionState state, bool instant)
    {
        if (target.TargetGraphic is not { } graphic)
            return;
        // Any state without an arm of its own gets Normal.
        graphic.Color = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
    }
}
