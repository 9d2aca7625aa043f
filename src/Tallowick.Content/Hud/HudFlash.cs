using System.Numerics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;

namespace Tallowick.Content.Hud;

/// <summary>
/// Each time its object shows it pops in, holds, then fades; with <see cref="HideAtEnd"/> it also hides
/// itself, so that showing it again starts over.
/// </summary>
public sealed class HudFlash : Component
{
    /// <summary>Seconds of the pop, and the scale it grows from (1 for a flash that does not pop).</summary>
    public float PopSeconds = 0.3f;
    public float PopFrom = 0.4f;

    /// <summary>Seconds shown at full strength, then fading out.</summary>
    public float HoldSeconds = 2;
    public float FadeSeconds = 0.4f;
    public bool HideAtEnd = true;

    public CanvasGroup Group = null!;

    Tween? fade;

    protected override void OnEnable()
    {
        fade?.Stop();
        Group.Alpha = 1;
        if (PopFrom < 1 && Entity.Transform is RectTransform rect)
        {
            rect.LocalScale = new Vector3(PopFrom, PopFrom, 1);
            Tween.Scale(rect, 1f, PopSeconds).SetEase(Ease.OutBack);
        }
        fade = Tween.Value(1, 0, FadeSeconds, a => Group.Alpha = a, this).SetDelay(HoldSeconds).OnEnd(End);
    }

    protected override void OnDisable() => fade?.Stop();

    void End()
    {
        if (HideAtEnd)
            Entity.SetActive(false);
    }
}
