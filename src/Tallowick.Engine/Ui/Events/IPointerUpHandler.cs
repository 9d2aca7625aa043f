namespace Tallowick.Engine.Ui.Events;

/// <summary>The press taken by this entity ended, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    bool OnPointerUp(PointerEvent e);
}
