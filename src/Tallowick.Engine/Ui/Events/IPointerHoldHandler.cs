namespace Tallowick.Engine.Ui.Events;

/// <summary>A press stayed over this entity for the hold delay. Return true to take it (the click is then dropped).</summary>
public interface IPointerHoldHandler
{
    bool OnPointerHold(PointerEvent e);

    /// <summary>Seconds between repeated hold events after the first; zero or less sends one.</summary>
    float HoldRepeatInterval => 0f;
}
