using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Lobby.Frame.Viewer;

/// <summary>
/// Turns presses and drags on a see-through area into plain callbacks. A held press repeats its
/// callback once a frame, so a press handler acts for as long as the pointer stays down.
/// </summary>
public sealed class SelecterSector
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public del_NextProcess? CallBack_PointDown;
    public del_NextProcess? CallBack_PointUp;
    public del_NextProcess? CallBack_DragStart;
    public del_NextDragProcess? CallBack_Drag;
    public del_NextProcess? CallBack_DragEnd;
    public bool IsPointDown;
    public Vector3 BeginPointPos;

    /// <summary>The pointer position of the latest event, window pixels.</summary>
    Vector3 pointerPos;

    public void Set_SelectorPointEvent(del_NextProcess? pointDownEvent, del_NextProcess? pointUpEvent)
    {
        CallBack_PointDown = pointDownEvent;
        CallBack_PointUp = pointUpEvent;
    }

    public void Set_SelectorDragEvent(
        del_NextProcess? dragStarEvent,
        del_NextDragProcess? dragEvent,
        del_NextProcess? dragEndEvent
    )
    {
        CallBack_DragStart = dragStarEvent;
        CallBack_Drag = dragEvent;
        CallBack_DragEnd = dragEndEvent;
    }

    public void Event_PointDown() => IsPointDown = true;

    public void Event_PointUp()
    {
        IsPointDown = false;
        CallBack_PointUp?.Invoke();
    }

    public void Event_DragStart()
    {
        BeginPointPos = pointerPos;
        CallBack_DragStart?.Invoke();
    }

    public void Event_Drag() => CallBack_Drag?.Invoke(BeginPointPos, pointerPos);

    public void Event_DragEnd() => CallBack_DragEnd?.Invoke();

    protected override void Update()
    {
        if (IsPointDown)
            CallBack_PointDown?.Invoke();
    }

    bool IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        Track(e);
        Event_PointDown();
        return true;
    }

    bool IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        Track(e);
        Event_PointUp();
        return true;
    }

    bool IBeginDragHandler.OnBeginDrag(PointerEvent e)
    {
        // The drag starts where the press did, so the first few pixels of movement also turn the stage.
        pointerPos = new Vector3(e.PressPosition, 0);
        Event_DragStart();
        Track(e);
        return true;
    }

    bool IDragHandler.OnDrag(PointerEvent e)
    {
        Track(e);
        Event_Drag();
        return true;
    }

    bool IEndDragHandler.OnEndDrag(PointerEvent e)
    {
        Track(e);
        Event_DragEnd();
        return true;
    }

    void Track(PointerEvent e) => pointerPos = new Vector3(e.Position, 0);
}
