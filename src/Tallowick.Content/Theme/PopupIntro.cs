using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;

namespace Tallowick.Content.Theme;

/// <summary>Each time a popup shows, its window scales in and the screen behind it dims.</summary>
public sealed class PopupIntro : Component
{
    const float Seconds = 0.22f;
    const float StartScale = 0.82f;

    public RectTransform Window = null!;
    public Image Dim = null!;

    protected override void OnEnable() => Play();

    /// <summary>Scales the window in from small over a fading-in dim.</summary>
    public void Play()
    {
        // The first enable comes while the template is still wiring the parts.
        if (Window is null || Dim is null)
            return;
        Window.LocalScale = new Vector3(StartScale, StartScale, 1);
        Tween.Scale(Window, 1f, Seconds).SetEase(Ease.OutBack).SetUnscaled();
        var dim = Palette.Dim;
        Dim.Color = dim with { A = 0 };
        Tween.Colour(Dim, dim, Seconds).SetUnscaled();
    }

    /// <summary>Skips to the shown state (screenshots, tests).</summary>
    public void Finish()
    {
        UiSystem.Of(World).Tweens.StopAll(Window.Entity);
        UiSystem.Of(World).Tweens.StopAll(Dim);
        Window.LocalScale = Vector3.One;
        Dim.Color = Palette.Dim;
    }
}
