namespace Tallowick.Engine.Ui.Events;

/// <summary>The wheel turned over this entity. Return true to take it.</summary>
public interface IScrollHandler
{
    bool OnScroll(PointerEvent e);
}
