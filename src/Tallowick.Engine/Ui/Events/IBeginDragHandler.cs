namespace Tallowick.Engine.Ui.Events;

/// <summary>The pointer moved far enough while pressed to start a drag. Return true to take the drag.</summary>
public interface IBeginDragHandler
{
    bool OnBeginDrag(PointerEvent e);
}
