using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Lobby.Social.Profile;

/// <summary>The shown picture of the cropper: dragging moves the square, the wheel sizes it.</summary>
public sealed class PictureCropArea : Component, IBeginDragHandler, IDragHandler, IScrollHandler
{
    const float WheelStep = 0.9f;

    public UI_Popup_PicturePick Picker = null!;

    public bool OnBeginDrag(PointerEvent e) => true;

    public bool OnDrag(PointerEvent e)
    {
        Picker.MoveCrop(e.LocalDelta(Entity.Rect()));
        return true;
    }

    public bool OnScroll(PointerEvent e)
    {
        Picker.ZoomCrop(e.ScrollDelta.Y > 0 ? WheelStep : 1 / WheelStep);
        return true;
    }
}
