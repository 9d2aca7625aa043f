using System.Numerics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;

namespace Tallowick.Content.Hud;

/// <summary>Each time a reward shows it pops in from small, after its place in the row's stagger.</summary>
public sealed class RewardPop : Component
{
    const float Seconds = 0.35f;
    const float StartScale = 0.2f;

    public float DelaySeconds;

    protected override void OnEnable()
    {
        if (Entity.Transform is not RectTransform rect)
            return;
        rect.LocalScale = new Vector3(StartScale, StartScale, 1);
        Tween.Scale(rect, 1f, Seconds).SetEase(Ease.OutBack).SetDelay(DelaySeconds).SetUnscaled();
    }

    /// <summary>Skips to the shown state (screenshots, tests).</summary>
    public void Finish()
    {
        if (Entity.Transform is not RectTransform rect)
            return;
        UiSystem.Of(World).Tweens.StopAll(rect.Entity);
        rect.LocalScale = Vector3.One;
    }
}
