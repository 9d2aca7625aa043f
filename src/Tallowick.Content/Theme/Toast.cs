using System.Collections;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;

namespace Tallowick.Content.Theme;

/// <summary>A short message that drops in, stays a moment and fades away by itself.</summary>
public sealed class Toast : Component
{
    const float InSeconds = 0.25f;
    const float OutSeconds = 0.3f;
    const float Drop = 24;

    public CanvasGroup Group = null!;
    public Label Message = null!;

    /// <summary>Seconds the message stays readable.</summary>
    public float Hold = 2f;

    /// <summary>Shows a message; a toast already up starts over.</summary>
    public void Show(string text)
    {
        Message.Text = text;
        Entity.SetActive(true);
        StopAllRoutines();
        StartRoutine(Run());
    }

    IEnumerator Run()
    {
        var rect = this.Rect();
        var rest = rect.AnchoredPosition;
        rect.AnchoredPosition = rest + new System.Numerics.Vector2(0, Drop);
        Group.Alpha = 0;
        Tween.Move(rect, rest, InSeconds).SetEase(Ease.OutBack).SetUnscaled();
        Tween.Fade(Group, 1, InSeconds).SetUnscaled();
        yield return Wait.RealSeconds(InSeconds + Hold);
        Tween.Fade(Group, 0, OutSeconds).SetUnscaled().OnEnd(() => Entity.SetActive(false));
    }
}
