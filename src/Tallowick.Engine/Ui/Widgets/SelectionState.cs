namespace Tallowick.Engine.Ui.Widgets;

/// <summary>How a selectable looks right now.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
