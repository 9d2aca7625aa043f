/*
 * Builds a working slider out of plain nodes: a clear root, a thin track with its fill, and a knob
 * in an area of its own. The Slider component goes on the root once these parts exist, and is then
 * given them, its range and its starting value. The caller's handler is attached last.
 */
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>A value picked along a track with a round knob.</summary>
public static class Sliders
{
    const float Height = 36;
    const float TrackHeight = 20;
    const float KnobSize = 34;

    public static Slider Slider(float value, Action<float> onChange, float min = 0, float max = 1)
    {
        var root = Compose.Node("Slider");
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var track = Compose.Picture(Compose.Node("Track", root.Transform), SpriteNames.SliderTrack, Color.White);
        track.RaycastTarget = false;
        // (36 - 20) / 2 leaves 8 units on both sides of the 20-unit track.
        track.Rect().Stretch(0, (Height - TrackHeight) / 2, 0, (Height - TrackHeight) / 2);
        var fill = Compose.Layer(track.Transform, "Fill", SpriteNames.SliderFill, Color.White);
        // Insetting the knob's area by half a knob, 17 units, at both ends keeps the knob inside
        // the root at the minimum and maximum.
        var handleArea = UiNode.Stretched("Handles", root.Transform, KnobSize / 2, 0, KnobSize / 2, 0);
        var knob = Compose.Picture(
            Compose.Node("Knob", handleArea.Transform),
            SpriteNames.SliderHandle,
            Color.White,
            false
        );
        knob.RaycastTarget = false;
        knob.Rect().SizeDelta = new(KnobSize, KnobSize);
        var slider = root.AddComponent<Slider>();
        slider.TargetGraphic = hit;
        slider.Visual = new FadeWhenDisabled();
        slider.Track = handleArea.Rect();
        slider.FillRect = fill.Rect();
        slider.HandleRect = knob.Rect();
        slider.MinValue = min;
        slider.MaxValue = max;
        // Set before the listener is added and without notifying, so building the slider does not
        // call onChange.
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged.AddListener(onChange);
        return slider.Height(Height);
    }
}
