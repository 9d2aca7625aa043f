using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Animation;

/// <summary>
/// A short animation of one value over time with easing: move, scale, fade, colour, fill or any value.
/// Starts when made, runs in the interface system's step, ends with <see cref="Ended"/>; stops by itself
/// when its target is destroyed.
/// </summary>
public sealed class Tween
{
    readonly Action<float> apply;
    float elapsed;

    Tween(EngineObject? target, float duration, Action<float> apply)
    {
        Target = target;
        Duration = MathF.Max(0, duration);
        this.apply = apply;
    }

    public EngineObject? Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Runs on the unscaled clock (popups while the game is paused).</summary>
    public bool Unscaled { get; private set; }

    /// <summary>Repeats forever, going back and forth when <see cref="PingPong"/> is set.</summary>
    public bool Loop { get; private set; }

    public bool PingPong { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Fires once when the tween reaches its end (not when stopped without completing).</summary>
    public event Action? Ended;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    public Tween SetLoop(bool pingPong = false)
    {
        Loop = true;
        PingPong = pingPong;
        return this;
    }

    public Tween OnEnd(Action handler)
    {
        Ended += handler;
        return this;
    }

    /// <summary>Stops now; with complete, jumps to the end value and fires the end event.</summary>
    public void Stop(bool complete = false)
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        if (!complete)
            return;
        apply(Easing.Apply(Ease, 1));
        Ended?.Invoke();
    }

    /// <summary>Advances by a clock step; false once finished.</summary>
    internal bool Advance(float unscaledDelta, float scaledDelta)
    {
        if (!IsPlaying)
            return false;
        if (Target is not null && Target.IsDestroyed)
        {
            IsPlaying = false;
            return false;
        }
        elapsed += Unscaled ? unscaledDelta : scaledDelta;
        var t = elapsed - Delay;
        if (t < 0)
            return true;
        if (Loop && Duration > 0)
        {
            var cycles = t / Duration;
            var phase = cycles - MathF.Floor(cycles);
            if (PingPong && ((int)cycles & 1) == 1)
                phase = 1 - phase;
            apply(Easing.Apply(Ease, phase));
            return true;
        }
        var progress = Duration <= 0 ? 1 : t / Duration;
        apply(Easing.Apply(Ease, MathF.Min(1, progress)));
        if (progress < 1)
            return true;
        IsPlaying = false;
        Ended?.Invoke();
        return false;
    }

    static Tween Start(EngineObject? target, float duration, Action<float> apply)
    {
        var tween = new Tween(target, duration, apply);
        UiSystem.Current.Tweens.Add(tween);
        return tween;
    }

    /// <summary>Any value: the callback gets the eased value from start to end.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set, EngineObject? owner = null) =>
        Start(owner, duration, k => set(from + (to - from) * k));

    /// <summary>Moves a rectangle's anchored position.</summary>
    public static Tween Move(RectTransform rect, Vector2 to, float duration)
    {
        var from = rect.AnchoredPosition;
        return Start(rect.Entity, duration, k => rect.AnchoredPosition = Vector2.Lerp(from, to, k));
    }

    /// <summary>Scales a rectangle about its pivot.</summary>
    public static Tween Scale(RectTransform rect, Vector2 to, float duration)
    {
        var from = new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
        return Start(
            rect.Entity,
            duration,
            k =>
            {
                var s = Vector2.Lerp(from, to, k);
                rect.LocalScale = new Vector3(s.X, s.Y, 1);
            }
        );
    }

    public static Tween Scale(RectTransform rect, float to, float duration) => Scale(rect, new Vector2(to), duration);

    /// <summary>Fades a whole subtree.</summary>
    public static Tween Fade(CanvasGroup group, float to, float duration)
    {
        var from = group.Alpha;
        return Start(group, duration, k => group.Alpha = from + (to - from) * k);
    }

    /// <summary>Fades one graphic's alpha.</summary>
    public static Tween Fade(Graphic graphic, float to, float duration)
    {
        var from = graphic.Color.A;
        return Start(graphic, duration, k => graphic.Color = graphic.Color with { A = from + (to - from) * k });
    }

    public static Tween Colour(Graphic graphic, Color to, float duration)
    {
        var from = graphic.Color;
        return Start(graphic, duration, k => graphic.Color = Color.Lerp(from, to, k));
    }

    /// <summary>Eases a filled image's amount (bars, rings).</summary>
    public static Tween Fill(Image image, float to, float duration)
    {
        var from = image.FillAmount;
        return Start(image, duration, k => image.FillAmount = from + (to - from) * k);
    }
}
