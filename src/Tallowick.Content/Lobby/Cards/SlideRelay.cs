using Tallowick.Client.Lobby.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>Hands the drags of the upgrade warning's handle to the popup, with the pointer's position.</summary>
public sealed class SlideRelay : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    public UI_Popup_NoticeUpgrede Popup = null!;

    public bool OnPointerDown(PointerEvent e) => true;

    public bool OnBeginDrag(PointerEvent e)
    {
        Popup.OnBeginDrag();
        return true;
    }

    public bool OnDrag(PointerEvent e)
    {
        Popup.OnDrag(e.Position);
        return true;
    }

    public bool OnEndDrag(PointerEvent e)
    {
        Popup.OnEndDrag(e.Position);
        return true;
    }
}
