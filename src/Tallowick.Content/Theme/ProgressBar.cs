using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;

namespace Tallowick.Content.Theme;

/// <summary>A bar that eases to its value; the fill keeps its rounded ends at any length.</summary>
public sealed class ProgressBar : Component
{
    const float Seconds = 0.45f;
    float value;
    Tween? easing;

    public RectTransform Fill = null!;

    /// <summary>Shows "12 / 20" style text over the bar, when set.</summary>
    [Optional]
    public Label? Caption;

    /// <summary>0 to 1; setting it eases the bar there.</summary>
    public float Value
    {
        get => value;
        set
        {
            var to = Math.Clamp(value, 0, 1);
            easing?.Stop();
            var from = this.value;
            this.value = to;
            easing = Tween.Value(from, to, Seconds, Show, Entity).SetEase(Ease.OutCubic).SetUnscaled();
        }
    }

    /// <summary>Jumps to a value at once (first showing).</summary>
    public void SetInstant(float to)
    {
        easing?.Stop();
        value = Math.Clamp(to, 0, 1);
        Show(value);
    }

    void Show(float shown)
    {
        Fill.AnchorMin = new(0, 0);
        Fill.AnchorMax = new(shown, 1);
        Fill.Entity.SetActive(shown > 0.001f);
    }
}
