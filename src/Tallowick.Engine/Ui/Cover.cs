using Tallowick.Engine.Ui.Events;

namespace Tallowick.Engine.Ui;

/// <summary>
/// A raycast target over everything beneath it (usually stretched over the screen, dimmed or clear) that
/// swallows presses, clicks, drags and the wheel; <see cref="OnClick"/> lets a popup close on a tap outside.
/// </summary>
public sealed class Cover : Image, IPointerDownHandler, IPointerClickHandler, IScrollHandler, IBeginDragHandler
{
    public Cover() => Color = Graphics.Color.Clear;

    public readonly UiEvent OnClick = new();

    public bool OnPointerDown(PointerEvent e) => true;

    public bool OnPointerClick(PointerEvent e)
    {
        OnClick.Invoke();
        return true;
    }

    public bool OnScroll(PointerEvent e) => true;

    public bool OnBeginDrag(PointerEvent e) => true;
}
