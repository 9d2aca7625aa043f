namespace Tallowick.Engine.Ui.Events;

/// <summary>A press began over this entity. Return true to take it.</summary>
public interface IPointerDownHandler
{
    bool OnPointerDown(PointerEvent e);
}
