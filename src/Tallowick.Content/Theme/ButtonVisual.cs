using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>
/// How themed buttons show their state: the face lifts on hover and sinks onto its lip on press,
/// and the whole button goes grey when it cannot be used.
/// </summary>
public sealed class ButtonVisual(RectTransform face, Image faceImage, Image lip, CanvasGroup content, Color faceColor)
    : SelectableVisual
{
    /// <summary>How far the face rises when the pointer is over it, in design units.</summary>
    public const float Lift = 2;

    /// <summary>Height of the lip the face sinks onto when pressed.</summary>
    public const float LipHeight = 5;

    const float Seconds = 0.07f;
    const float HoverLight = 0.14f;
    const float PressShade = 0.1f;
    const float DisabledContentAlpha = 0.6f;

    readonly Vector2 rest = face.AnchoredPosition;

    public Color FaceColor { get; set; } = faceColor;

    public override void Apply(Selectable target, SelectionState state, bool instant)
    {
        var (rise, color) = state switch
        {
            SelectionState.Highlighted => (Lift, Palette.Lighter(FaceColor, HoverLight)),
            SelectionState.Pressed => (1 - LipHeight, Palette.Darker(FaceColor, PressShade)),
            SelectionState.Disabled => (0f, Palette.Disabled),
            _ => (0f, FaceColor),
        };
        lip.Color =
            state == SelectionState.Disabled
                ? Palette.Darker(Palette.Disabled, 0.45f)
                : Palette.Darker(FaceColor, 0.45f);
        content.Alpha = state == SelectionState.Disabled ? DisabledContentAlpha : 1;
        var to = rest + new Vector2(0, rise);
        var tweens = UiSystem.Of(target.World).Tweens;
        tweens.StopAll(face.Entity);
        tweens.StopAll(faceImage);
        if (instant)
        {
            face.AnchoredPosition = to;
            faceImage.Color = color;
            return;
        }
        Tween.Move(face, to, Seconds).SetUnscaled();
        Tween.Colour(faceImage, color, Seconds).SetUnscaled();
    }
}
