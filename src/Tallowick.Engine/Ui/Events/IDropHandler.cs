namespace Tallowick.Engine.Ui.Events;

/// <summary>A drag ended over this entity; <see cref="PointerEvent.DragTarget"/> is what was dragged.</summary>
public interface IDropHandler
{
    bool OnDrop(PointerEvent e);
}
