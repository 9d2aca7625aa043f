using System.Collections;
using System.Numerics;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;

namespace Tallowick.Content.Popups;

/// <summary>
/// Drops the toast in below the toasts already up, holds it for as long as its kind asks, fades it out
/// and then ends it: the fade's end is what ends a toast.
/// </summary>
public sealed class ToastMotion : Component
{
    const float InSeconds = 0.25f;
    const float OutSeconds = 0.35f;
    const float Drop = 28;
    const float Stack = 68;
    const float TutorialNoticeBand = 150;

    /// <summary>Seconds a toast stays readable, by its kind: a server notice stays longer.</summary>
    static readonly float[] HoldSeconds = [2.2f, 4f];

    public CanvasGroup Group = null!;
    public UI_Popup_Toast Popup = null!;

    bool placed;

    protected override void Start() => StartRoutine(Run());

    IEnumerator Run()
    {
        var rect = this.Rect();
        var rest = rect.AnchoredPosition - new Vector2(0, Stack * ToastsAbove() + BelowTutorialNotice());
        rect.AnchoredPosition = rest + new Vector2(0, Drop);
        Group.Alpha = 0;
        Tween.Move(rect, rest, InSeconds).SetEase(Ease.OutBack).SetUnscaled();
        Tween.Fade(Group, 1, InSeconds).SetUnscaled();
        var kind = GetComponent<UiAnimator>()?.GetInteger(UI_Popup_Toast.DisappearParameter) ?? 0;
        yield return Wait.RealSeconds(InSeconds + HoldSeconds[Math.Clamp(kind, 0, HoldSeconds.Length - 1)]);
        Tween.Fade(Group, 0, OutSeconds).SetUnscaled().OnEnd(Popup.endToast);
    }

    /// <summary>While a tutorial step speaks at the top of the screen, toasts come up below its words.</summary>
    float BelowTutorialNotice() =>
        World.FindFirst<TutoAssistController>()?.ShownNotice is { } notice
        && notice.ScreenRect.Y + notice.ScreenRect.Height / 2 > World.Screen.Height / 2f
            ? TutorialNoticeBand
            : 0;

    /// <summary>How many toasts under the same root came up before this one, so that it goes below them.</summary>
    int ToastsAbove()
    {
        var count = 0;
        if (Transform.Parent is { } parent)
            foreach (var sibling in parent.Children)
                if (sibling.Entity.GetComponent<ToastMotion>() is { placed: true } other && other != this)
                    count++;
        placed = true;
        return count;
    }
}
