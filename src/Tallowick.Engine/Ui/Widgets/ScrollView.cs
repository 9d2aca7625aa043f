using System.Numerics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>
/// Shows a part of a larger content rectangle through a clipping viewport: the wheel and dragging move
/// the content, with inertia and elastic ends. The content must be a direct child of the viewport.
/// </summary>
public sealed class ScrollView
    : Component,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler,
        IPointerDownHandler
{
    /// <summary>How hard pulling past an end gets: larger resists sooner.</summary>
    const float RubberStiffness = 0.55f;

    /// <summary>How quickly the measured drag speed follows the pointer, per second.</summary>
    const float VelocityFollow = 10f;

    Vector2 velocity;
    Vector2 dragStartPointer;
    Vector2 dragStartContent;
    Vector2 lastNormalized = new(float.NaN);
    bool dragging;
    Vector2 previousOffset;

    RectTransform? viewport;

    /// <summary>The clipping window (given a mask if it has none); the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            if (value is not null && value.Entity.GetComponent<RectMask>() is null)
                value.Entity.AddComponent<RectMask>();
        }
    }

    /// <summary>What moves: anchored to the viewport's top-left for vertical lists.</summary>
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel step moves.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Runs with the normalised position whenever the content moves.</summary>
    public readonly UiEvent<Vector2> OnValueChanged = new();

    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    RectTransform View => Viewport ?? this.Rect();

    /// <summary>0 left … 1 right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 bottom … 1 top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>The content's bottom-left corner in the viewport's space.</summary>
    Vector2 ContentOffset => Content!.OffsetInParent;

    /// <summary>The lowest and highest allowed offset on an axis.</summary>
    (float Min, float Max) Range(int axis)
    {
        var view = axis == 0 ? View.Size.X : View.Size.Y;
        var content = axis == 0 ? Content!.Size.X : Content!.Size.Y;
        var slack = view - content;
        if (slack >= 0)
            // Short content sticks to the top (vertical) or the left (horizontal).
            return axis == 0 ? (0, 0) : (slack, slack);
        return (slack, 0);
    }

    float Normalized(int axis)
    {
        if (Content is null)
            return 0;
        var (min, max) = Range(axis);
        if (max - min < 0.001f)
            return axis == 0 ? 0 : 1;
        var offset = axis == 0 ? ContentOffset.X : ContentOffset.Y;
        // x: offset 0 is the left end (0); y: offset min is the top (1).
        return axis == 0 ? (max - offset) / (max - min) : (max - offset) / (max - min);
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var (min, max) = Range(axis);
        var target = max - Math.Clamp(value, 0, 1) * (max - min);
        MoveContent(axis, target - (axis == 0 ? ContentOffset.X : ContentOffset.Y));
        velocity = Vector2.Zero;
    }

    /// <summary>Scrolls so that a point of the content (distance from its top, canvas units) sits at the viewport's top.</summary>
    public void ScrollToContentY(float fromTop)
    {
        if (Content is null)
            return;
        var target = View.Size.Y - Content.Size.Y + fromTop;
        var (min, max) = Range(1);
        target = Math.Clamp(target, min, max);
        MoveContent(1, target - ContentOffset.Y);
        velocity = Vector2.Zero;
    }

    void MoveContent(int axis, float delta)
    {
        if (delta == 0 || Content is null)
            return;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? p with { X = p.X + delta } : p with { Y = p.Y + delta };
    }

    public bool OnPointerDown(PointerEvent e)
    {
        velocity = Vector2.Zero;
        return false;
    }

    public bool OnBeginDrag(PointerEvent e)
    {
        if (Content is null || !IsActiveAndEnabled || !Suits(e.Position - e.PressPosition))
            return false;
        dragging = true;
        velocity = Vector2.Zero;
        dragStartPointer = e.LocalPosition(View);
        dragStartContent = ContentOffset;
        previousOffset = ContentOffset;
        return true;
    }

    public bool OnDrag(PointerEvent e)
    {
        if (!dragging || Content is null)
            return false;
        var moved = e.LocalPosition(View) - dragStartPointer;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!AxisOn(axis))
                continue;
            var want = (axis == 0 ? dragStartContent.X : dragStartContent.Y) + (axis == 0 ? moved.X : moved.Y);
            want = Restrain(axis, want);
            MoveContent(axis, want - (axis == 0 ? ContentOffset.X : ContentOffset.Y));
        }
        return true;
    }

    public bool OnEndDrag(PointerEvent e)
    {
        dragging = false;
        return true;
    }

    public bool OnScroll(PointerEvent e)
    {
        if (Content is null || !IsActiveAndEnabled)
            return false;
        var steps = e.ScrollDelta.Y;
        var axis = Vertical ? 1 : 0;
        var delta = axis == 1 ? -steps * ScrollSensitivity : steps * ScrollSensitivity;
        var current = axis == 0 ? ContentOffset.X : ContentOffset.Y;
        var (min, max) = Range(axis);
        var target = Movement == ScrollMovement.Unrestricted ? current + delta : Math.Clamp(current + delta, min, max);
        MoveContent(axis, target - current);
        velocity = Vector2.Zero;
        return true;
    }

    bool AxisOn(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>A one-way view leaves drags along its other axis to a view around it (a row of cards in a list).</summary>
    bool Suits(Vector2 moved) =>
        (Horizontal && Vertical)
        || (Horizontal && MathF.Abs(moved.X) >= MathF.Abs(moved.Y))
        || (Vertical && MathF.Abs(moved.Y) >= MathF.Abs(moved.X));

    /// <summary>Applies the end rule to a wanted offset while dragging.</summary>
    float Restrain(int axis, float want)
    {
        var (min, max) = Range(axis);
        if (Movement == ScrollMovement.Unrestricted)
            return want;
        if (Movement == ScrollMovement.Clamped)
            return Math.Clamp(want, min, max);
        var view = axis == 0 ? View.Size.X : View.Size.Y;
        if (want > max)
            return max + Rubber(want - max, view);
        if (want < min)
            return min + Rubber(want - min, view);
        return want;
    }

    static float Rubber(float over, float view) =>
        view <= 0 ? 0 : (1 - 1 / (MathF.Abs(over) * RubberStiffness / view + 1)) * view * MathF.Sign(over);

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var dt = World.Clock.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        if (dragging)
        {
            var moved = (ContentOffset - previousOffset) / dt;
            velocity = Vector2.Lerp(velocity, moved, MathF.Min(1, dt * VelocityFollow));
        }
        for (var axis = 0; axis < 2; axis++)
            if (AxisOn(axis))
                StepAxis(axis, dt);
        previousOffset = ContentOffset;
        var n = NormalizedPosition;
        if (n != lastNormalized)
        {
            var first = float.IsNaN(lastNormalized.X);
            lastNormalized = n;
            if (!first)
                OnValueChanged.Invoke(n);
        }
    }

    void StepAxis(int axis, float dt)
    {
        if (dragging)
            return;
        var (min, max) = Range(axis);
        var offset = axis == 0 ? ContentOffset.X : ContentOffset.Y;
        var v = axis == 0 ? velocity.X : velocity.Y;
        var outside =
            offset > max ? offset - max
            : offset < min ? offset - min
            : 0;
        if (Movement == ScrollMovement.Elastic && outside != 0)
        {
            // Spring back over about Elasticity seconds.
            var back = -outside * MathF.Min(1, dt / MathF.Max(0.01f, Elasticity) * 0.5f);
            if (MathF.Abs(outside) < 0.5f)
                back = -outside;
            MoveContent(axis, back);
            v = 0;
        }
        else if (Inertia && v != 0)
        {
            v *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(v) < 1)
                v = 0;
            var target = offset + v * dt;
            if (Movement == ScrollMovement.Clamped)
                target = Math.Clamp(target, min, max);
            MoveContent(axis, target - offset);
        }
        else if (Movement == ScrollMovement.Clamped && outside != 0)
            MoveContent(axis, -outside);
        else
            v = 0;
        if (axis == 0)
            velocity.X = v;
        else
            velocity.Y = v;
    }
}
