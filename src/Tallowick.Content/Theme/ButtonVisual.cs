using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>
/// How themed buttons show their state: the button lifts on hover, its face sinks onto its lip on press
/// (the pressed picture, with the content going down with it), and it goes grey when it cannot be used.
/// </summary>
public sealed class ButtonVisual(Image body, RectTransform content, CanvasGroup contentGroup, ButtonSkin skin)
    : SelectableVisual
{
    /// <summary>How far the button rises when the pointer is over it, in design units.</summary>
    public const float Lift = 3;

    /// <summary>How far the face and its content sink when pressed.</summary>
    public const float Sink = 5;

    const float Seconds = 0.07f;
    const float DisabledContentAlpha = 0.55f;
    static readonly Color PressShade = new(0.86f, 0.86f, 0.86f);

    readonly Vector2 contentRest = content.AnchoredPosition;

    public override void Apply(Selectable target, SelectionState state, bool instant)
    {
        var pressed = state == SelectionState.Pressed;
        var disabled = state == SelectionState.Disabled;
        body.Sprite =
            disabled ? skin.Disabled ?? skin.Normal
            : pressed ? skin.Pressed ?? skin.Normal
            : skin.Normal;
        body.Color =
            disabled && skin.Disabled is null ? Palette.Disabled
            : pressed && skin.Pressed is null ? PressShade
            : Color.White;
        contentGroup.Alpha = disabled ? DisabledContentAlpha : 1;
        content.AnchoredPosition = contentRest - new Vector2(0, pressed ? Sink : 0);
        var lift = new Vector2(0, state == SelectionState.Highlighted ? Lift : 0);
        var rect = body.RectTransform;
        var tweens = UiSystem.Of(target.World).Tweens;
        tweens.StopAll(rect.Entity);
        if (instant)
            rect.AnchoredPosition = lift;
        else
            Tween.Move(rect, lift, Seconds).SetUnscaled();
    }
}
