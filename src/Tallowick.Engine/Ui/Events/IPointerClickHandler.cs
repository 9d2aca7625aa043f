namespace Tallowick.Engine.Ui.Events;

/// <summary>A press and release both over this entity, with no drag between.</summary>
public interface IPointerClickHandler
{
    bool OnPointerClick(PointerEvent e);
}
