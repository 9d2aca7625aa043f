using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Lobby.Frame.Settings;

/// <summary>Hands the drags of a mock-up control's body, or of its resize handle, to the control.</summary>
public sealed class CustomInterfaceDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public UIItem_CustomInterface? Item;

    /// <summary>True on the resize handle, false on the body.</summary>
    public bool Resizes;

    public bool OnBeginDrag(PointerEvent e)
    {
        if (Item is null)
            return false;
        if (Resizes)
            Item.Event_ScaleDragStart(e);
        else
            Item.Event_PositionDragStart(e);
        return true;
    }

    public bool OnDrag(PointerEvent e)
    {
        if (Item is null)
            return false;
        if (Resizes)
            Item.Event_ScaleDrag(e);
        else
            Item.Event_PositionDrag(e);
        return true;
    }

    public bool OnEndDrag(PointerEvent e)
    {
        if (Item is null)
            return false;
        if (Resizes)
            Item.Event_ScaleDragEnd(e);
        else
            Item.Event_PositionDragEnd(e);
        return true;
    }
}
