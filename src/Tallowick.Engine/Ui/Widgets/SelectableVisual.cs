namespace Tallowick.Engine.Ui.Widgets;

/// <summary>
/// How a selectable shows its state. The theme derives its own (lift on hover, sink on press, grey when
/// disabled); the default tints the target graphic.
/// </summary>
public abstract class SelectableVisual
{
    /// <summary>Called when the state changes; instant is true for the first showing and for changes while hidden.</summary>
    public abstract void Apply(Selectable target, SelectionState state, bool instant);
}
