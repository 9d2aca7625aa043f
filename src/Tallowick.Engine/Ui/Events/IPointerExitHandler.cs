namespace Tallowick.Engine.Ui.Events;

/// <summary>The pointer left this entity and everything below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
