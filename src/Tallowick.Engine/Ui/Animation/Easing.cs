/*
 * Maps linear progress to eased progress with plain arithmetic: Apply picks one formula per Ease
 * value and passes the piecewise bounce on to Bounce.
 */
namespace Tallowick.Engine.Ui.Animation;

/// <summary>Evaluates the curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    const float Back = 1.70158f;

    /// <summary>
    /// The back and elastic curves leave 0..1 on the way, so callers must cope with overshoot:
    /// InBack at 0.5 gives about -0.088.
    /// </summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.InBack => (Back + 1) * t * t * t - Back * t * t,
            Ease.OutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
            Ease.OutElastic => t is 0 or 1
                ? t
                : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            Ease.OutBounce => Bounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// Each branch shifts t to its own arc's centre before squaring: 0.5 becomes about -0.045 and
    /// yields 0.766.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f,
            d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
