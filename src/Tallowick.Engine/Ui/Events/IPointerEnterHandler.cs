namespace Tallowick.Engine.Ui.Events;

/// <summary>The pointer came over this entity or one below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
