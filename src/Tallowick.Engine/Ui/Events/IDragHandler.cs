namespace Tallowick.Engine.Ui.Events;

/// <summary>The pointer moved during a drag this entity took.</summary>
public interface IDragHandler
{
    bool OnDrag(PointerEvent e);
}
