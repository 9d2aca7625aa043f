namespace Tallowick.Engine.Ui.Events;

/// <summary>The drag this entity took ended.</summary>
public interface IEndDragHandler
{
    bool OnEndDrag(PointerEvent e);
}
