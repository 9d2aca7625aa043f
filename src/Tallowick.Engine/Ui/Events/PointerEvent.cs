using System.Numerics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Events;

/// <summary>What a pointer handler is told: where the pointer is (window pixels, origin bottom-left) and what it did.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel steps, positive up (y) and right (x).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public MouseButton Button { get; internal set; }

    /// <summary>The graphic under the pointer when the event was sent.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The entity whose handler took the press, if any.</summary>
    public Entity? PressTarget { get; internal set; }

    /// <summary>The entity being dragged, if a drag runs.</summary>
    public Entity? DragTarget { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Hold events sent so far in this press.</summary>
    public int HoldCount { get; internal set; }

    /// <summary>Unscaled seconds since the press began.</summary>
    public float PressDuration { get; internal set; }

    /// <summary>The position in a rectangle's local space (origin at its bottom-left corner, canvas units).</summary>
    public Vector2 LocalPosition(RectTransform rect) => rect.ScreenToLocal(Position);

    /// <summary>The movement since the last frame in a rectangle's canvas units.</summary>
    public Vector2 LocalDelta(RectTransform rect)
    {
        var canvas = rect.Canvas;
        var scale = rect.CanvasPlacement.Scale * (canvas?.ScaleFactor ?? 1f);
        return new(scale.X == 0 ? 0 : Delta.X / scale.X, scale.Y == 0 ? 0 : Delta.Y / scale.Y);
    }
}
