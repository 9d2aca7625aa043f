/*
 * Turns pointer presses and drags along a track into a number between two bounds, and shows that
 * number through optional fill, image and handle parts. Pointer input becomes a 0 to 1 share of
 * the track, then passes through NormalizedValue and Value into Set, where bound and rounding
 * changes also arrive. Set stores the result, redraws and then notifies listeners.
 */
using System.Numerics;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>A value between a minimum and a maximum, set by dragging the handle or pressing the track.</summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    float minValue;
    float maxValue = 1;
    float value;
    bool wholeNumbers;

    public readonly UiEvent<float> OnValueChanged = new();

    /// <summary>The part that grows with the value: its anchors follow the value along the track.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>A filled image to drive instead of (or besides) the fill rectangle.</summary>
    public Image? FillImage { get; set; }

    /// <summary>The knob: its anchors sit at the value along the track.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The rectangle the pointer position is read against; the slider's own when unset.</summary>
    public RectTransform? Track { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Fits the stored value to the new bound, which can change it and notify: with value
            // 7, lowering the maximum from 10 to 4 gives 4.
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as 0 to 1 between minimum and maximum.</summary>
    public float NormalizedValue
    {
        // Equal bounds give 0 instead of dividing by zero.
        get => maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are ordered
        // first; a minimum above the maximum then simply reverses the scale.
        var clamped = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        // Midpoints round to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers)
            clamped = MathF.Round(clamped);
        var changed = clamped != value;
        value = clamped;
        // Redraws even when the value is unchanged, because a new bound moves its share: 5 sits at
        // 0.5 of 0 to 10 but at 0.25 of 0 to 20.
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Assigning a fill, image, handle or direction does not redraw by itself, so enabling
        // brings the parts in line.
        ShowValue();
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void ShowValue()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A reversed fill grows from the far end: a share of 0.3 spans anchors 0.7 to 1.
            if (Reversed)
                SetAxis(ref min, axis, 1 - n);
            else
                SetAxis(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (FillImage is not null)
            FillImage.FillAmount = n;
        if (HandleRect is not null)
        {
            var at = Reversed ? 1 - n : n;
            // Starts from the current anchors so that those across the track are kept.
            var min = HandleRect.AnchorMin;
            var max = HandleRect.AnchorMax;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }

    public override bool OnPointerDown(PointerEvent e)
    {
        if (!base.OnPointerDown(e))
            return false;
        SetFromPointer(e);
        return true;
    }

    public bool OnBeginDrag(PointerEvent e) => IsInteractable();

    public bool OnDrag(PointerEvent e)
    {
        if (!IsInteractable())
            return false;
        SetFromPointer(e);
        return true;
    }

    public bool OnEndDrag(PointerEvent e) => true;

    void SetFromPointer(PointerEvent e)
    {
        var track = Track ?? this.Rect();
        var local = e.LocalPosition(track);
        var size = track.Size;
        // A track without length reads as 0, which avoids a division by zero.
        var t = Vertical ? (size.Y <= 0 ? 0 : local.Y / size.Y) : (size.X <= 0 ? 0 : local.X / size.X);
        t = Math.Clamp(t, 0, 1);
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
