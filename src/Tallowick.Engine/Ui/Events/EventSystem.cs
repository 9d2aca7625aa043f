/*
 * Turns the frame's mouse position, first-finger touches, wheel and Tab key into calls on
 * interface components. Update runs Process, which raycasts once, reports hover changes, then
 * handles press and release, drag or hold, wheel and focus; the later steps rely on the hit found
 * first. Bubble climbs from an entity through its parents, and SendTo offers the event to one
 * entity's components until a handler returns true. A press keeps its state from Press to Release
 * in the pointer object and the private fields, which decide whether it ends as a click, a drag or
 * a hold.
 */
using System.Numerics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Events;

/// <summary>
/// Routes the world's pointer (the mouse, serving as the first touch) and keyboard focus to the interface.
/// Each event goes to the topmost raycast target under the pointer across canvases, then up its parents
/// until a handler takes it. One per world; put it on a persistent entity.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>
    /// One object is reused for each event, so a handler that needs values later must copy them.
    /// </summary>
    readonly PointerEvent pointer = new();
    readonly List<IPointerEnterHandler> hovered = [];
    readonly List<IPointerEnterHandler> hoverScratch = [];
    Graphic? hoverHit;
    Graphic? pressHit;
    bool pressing;
    /// <summary>
    /// Cleared when a drag starts; a taken hold also rules the click out, through holdTarget.
    /// </summary>
    bool clickEligible;
    /// <summary>
    /// Allows one drag attempt per press, even if nobody takes it.
    /// </summary>
    bool dragTried;
    Entity? holdTarget;
    double pressStart;
    /// <summary>
    /// Unscaled time of the next hold event; double.MaxValue means no more in this press.
    /// </summary>
    double nextHold;
    IFocusHandler? focused;

    /// <summary>Window pixels the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds a press must last before the first hold event.</summary>
    public float HoldDelay { get; set; } = 0.5f;

    /// <summary>The graphic under the pointer this frame, or null.</summary>
    public Graphic? Hovered => hoverHit.Live();

    /// <summary>True while the pointer is over a raycast target or a press or drag that the interface took runs.</summary>
    public bool IsPointerOverUi => Hovered is not null || (pressing && pointer.PressTarget is not null);

    /// <summary>The component that has the keyboard, or null.</summary>
    public IFocusHandler? Focused => focused is Component c && !c.IsActiveAndEnabled ? null : focused;

    /// <summary>The pointer of the last frame, for code that needs positions outside an event.</summary>
    public PointerEvent Pointer => pointer;

    protected internal override void OnEnable() => UiSystem.Of(World).Events = this;

    protected internal override void OnDisable()
    {
        // Another event system may have taken the place since, and must not be cleared by this
        // one.
        if (UiSystem.Of(World).Events == this)
            UiSystem.Of(World).Events = null;
    }

    protected internal override void Update() => Process(World.Input);

    /// <summary>Moves the keyboard to a focusable component (null: nobody).</summary>
    public void SetFocus(IFocusHandler? target)
    {
        if (ReferenceEquals(focused, target))
            return;
        // The field changes before either callback, so when OnBlur runs the focus already belongs
        // to the new target.
        var old = focused;
        focused = target;
        old?.OnBlur();
        target?.OnFocus();
    }

    /// <summary>One frame of routing; the component's update calls it with the world's input.</summary>
    public void Process(InputState input)
    {
        var now = World.Clock.UnscaledTime;
        // Must come before the position is overwritten, which still holds last frame's value here.
        pointer.Delta = input.MousePosition - pointer.Position;
        pointer.Position = input.MousePosition;
        pointer.Button = MouseButton.Left;
        hoverHit = UiSystem.Of(World).Raycast(pointer.Position);
        pointer.Hit = hoverHit;
        UpdateHover();
        for (var i = 0; i < input.Touches.Count; i++)
        {
            var touch = input.Touches[i];
            if (touch.FingerId != 0)
                continue;
            if (touch.Phase == TouchPhase.Began)
                Press(now);
            else if (touch.Phase == TouchPhase.Ended || touch.Phase == TouchPhase.Canceled)
                Release();
        }
        // Runs also in the frame of the press itself, but not once a release above has ended it.
        if (pressing)
            WhilePressed(now);
        if (input.MouseWheel != 0)
            Scroll(new Vector2(0, input.MouseWheel));
        if (input.GetKeyDown(Key.Tab))
            MoveFocus(input.Shift);
    }

    /// <summary>
    /// Compares the handlers from the hit up to the root with last frame's set: moving from a
    /// button to its label child sends the button no exit, as it is still in the chain.
    /// </summary>
    void UpdateHover()
    {
        hoverScratch.Clear();
        for (var t = hoverHit?.Entity.Transform; t is not null; t = t.Parent)
        {
            var components = t.Entity.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerEnterHandler h && components[i].IsActiveAndEnabled)
                    hoverScratch.Add(h);
        }
        for (var i = 0; i < hovered.Count; i++)
            if (
                !hoverScratch.Contains(hovered[i])
                && hovered[i] is IPointerExitHandler exit
                && hovered[i] is Component { IsDestroyed: false }
            )
                exit.OnPointerExit(pointer);
        for (var i = 0; i < hoverScratch.Count; i++)
            if (!hovered.Contains(hoverScratch[i]))
                hoverScratch[i].OnPointerEnter(pointer);
        hovered.Clear();
        hovered.AddRange(hoverScratch);
    }

    void Press(double now)
    {
        pressing = true;
        pressHit = hoverHit;
        pressStart = now;
        nextHold = now + HoldDelay;
        holdTarget = null;
        pointer.PressPosition = pointer.Position;
        pointer.Dragging = false;
        pointer.DragTarget = null;
        pointer.HoldCount = 0;
        pointer.PressDuration = 0;
        clickEligible = true;
        dragTried = false;
        var start = pressHit?.Entity;
        // A press nobody takes leaves this null, yet pressHit is kept, so a drag, hold or click
        // can still start from it.
        pointer.PressTarget = Bubble<IPointerDownHandler>(start, static (h, e) => h.OnPointerDown(e));
        // Pressing where nothing can take focus passes null, and so blurs the current owner.
        SetFocus(FindFocus(start));
    }

    void WhilePressed(double now)
    {
        pointer.PressDuration = (float)(now - pressStart);
        // The distance is measured from the press point, so slow movement adds up. With the
        // threshold at 10, a move of (6, 8) is exactly 10 and does not start a drag yet.
        if (
            !pointer.Dragging
            && !dragTried
            && Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold
        )
            BeginDrag();
        if (pointer.Dragging)
        {
            if (pointer.Delta != Vector2.Zero && Alive(pointer.DragTarget))
                SendTo<IDragHandler>(pointer.DragTarget!, static (h, e) => h.OnDrag(e));
            return;
        }
        if (now >= nextHold && clickEligible)
            Hold(now);
    }

    void BeginDrag()
    {
        dragTried = true;
        var target = Bubble<IBeginDragHandler>(pressHit.Live()?.Entity, static (h, e) => h.OnBeginDrag(e));
        if (target is null)
            return;
        pointer.Dragging = true;
        pointer.DragTarget = target;
        clickEligible = false;
        // The drag went to another entity, such as a list around a button, so the pressed one gets
        // its up event now and is forgotten, or Release would send a second.
        if (pointer.PressTarget is not null && pointer.PressTarget != target)
        {
            SendTo<IPointerUpHandler>(pointer.PressTarget, static (h, e) => h.OnPointerUp(e));
            pointer.PressTarget = null;
        }
    }

    void Hold(double now)
    {
        var still = hoverHit?.Entity;
        var origin = pressHit.Live()?.Entity;
        // The pointer must still be on the pressed branch, above or below the pressed entity. Once
        // it leaves, holds end for this press, even if it comes back.
        if (
            still is null
            || origin is null
            || !still.Transform.IsChildOf(origin.Transform) && !origin.Transform.IsChildOf(still.Transform)
        )
        {
            nextHold = double.MaxValue;
            return;
        }
        pointer.HoldCount++;
        // The first hold climbs to find a taker; later ones go straight to that entity and end
        // when it declines.
        var taker = holdTarget is not null
            ? (SendTo<IPointerHoldHandler>(holdTarget, static (h, e) => h.OnPointerHold(e)) ? holdTarget : null)
            : Bubble<IPointerHoldHandler>(origin, static (h, e) => h.OnPointerHold(e));
        if (taker is null)
        {
            nextHold = double.MaxValue;
            return;
        }
        holdTarget = taker;
        var repeat = RepeatOf(taker);
        // With a delay of 0.5 and a repeat of 0.1, a press at 2.0 holds at 2.5 and 2.6 if frames
        // fall there; a repeat of 0 gives a single hold.
        nextHold = repeat > 0 ? now + repeat : double.MaxValue;
    }

    static float RepeatOf(Entity entity)
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerHoldHandler h)
                return h.HoldRepeatInterval;
        return 0;
    }

    void Release()
    {
        if (!pressing)
            return;
        pressing = false;
        // Order matters: up, then end of drag, then drop. The targets are reset last, so drop
        // handlers can still read what was dragged.
        if (Alive(pointer.PressTarget))
            SendTo<IPointerUpHandler>(pointer.PressTarget!, static (h, e) => h.OnPointerUp(e));
        if (pointer.Dragging)
        {
            if (Alive(pointer.DragTarget))
                SendTo<IEndDragHandler>(pointer.DragTarget!, static (h, e) => h.OnEndDrag(e));
            Bubble<IDropHandler>(hoverHit?.Entity, static (h, e) => h.OnDrop(e));
        }
        else if (clickEligible && holdTarget is null)
            Click();
        pointer.Dragging = false;
        pointer.DragTarget = null;
        pointer.PressTarget = null;
        pressHit = null;
    }

    void Click()
    {
        var origin = pressHit.Live()?.Entity;
        if (origin is null)
            return;
        // The click goes to a handler that both the press and the release were over.
        for (var t = hoverHit?.Entity.Transform; t is not null; t = t.Parent)
        {
            if (!origin.Transform.IsChildOf(t))
                continue;
            if (SendTo<IPointerClickHandler>(t.Entity, static (h, e) => h.OnPointerClick(e)))
                return;
        }
    }

    void Scroll(Vector2 steps)
    {
        pointer.ScrollDelta = steps;
        Bubble<IScrollHandler>(hoverHit?.Entity, static (h, e) => h.OnScroll(e));
        // Reset so that the shared event carries no wheel movement into later calls.
        pointer.ScrollDelta = Vector2.Zero;
    }

    static IFocusHandler? FindFocus(Entity? start)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.Entity.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IFocusHandler f && components[i].IsActiveAndEnabled && f.CanFocus)
                    return f;
        }
        return null;
    }

    void MoveFocus(bool backwards)
    {
        if (focused is not Component current)
            return;
        var canvas = current.Rect().Canvas;
        if (canvas is null)
            return;
        var all = new List<IFocusHandler>();
        canvas.Entity.CollectInChildren(all, false);
        // A focused component that is itself inactive drops out here and gets index -1 below, so
        // the focus stays put.
        all.RemoveAll(static f => f is Component c && !c.IsActiveAndEnabled || !f.CanFocus);
        var index = all.IndexOf(focused);
        if (all.Count < 2 || index < 0)
            return;
        // Adding Count - 1 steps back without a negative remainder: from index 0 of 3, (0 + 2) % 3
        // is 2.
        SetFocus(all[(index + (backwards ? all.Count - 1 : 1)) % all.Count]);
    }

    /// <summary>Sends an event up from an entity until a handler takes it; returns the taker.</summary>
    Entity? Bubble<T>(Entity? start, Func<T, PointerEvent, bool> send)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (SendTo(t.Entity, send))
                return t.Entity;
        return null;
    }

    bool SendTo<T>(Entity entity, Func<T, PointerEvent, bool> send)
        where T : class
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                bool taken;
                try
                {
                    taken = send(handler, pointer);
                }
                catch (Exception e)
                {
                    World.ReportError(e, components[i]);
                    // A throwing handler counts as having taken the event, so it goes no further
                    // up.
                    taken = true;
                }
                if (taken)
                    return true;
            }
        return false;
    }
}
