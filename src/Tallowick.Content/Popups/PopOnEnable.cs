using System.Numerics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;

namespace Tallowick.Content.Popups;

/// <summary>Each time its object shows, it pops from small to full size with a little overshoot.</summary>
public sealed class PopOnEnable : Component
{
    const float Seconds = 0.35f;
    const float From = 0.2f;

    protected override void OnEnable()
    {
        if (Entity.Transform is not RectTransform rect)
            return;
        rect.LocalScale = new Vector3(From, From, 1);
        Tween.Scale(rect, 1f, Seconds).SetEase(Ease.OutBack).SetUnscaled();
    }
}
