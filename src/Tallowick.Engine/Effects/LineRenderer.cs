using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Effects;

/// <summary>
/// A camera-facing strip through a list of points, with width and colour running from the first
/// point to the last, that can fade out on its own: tracers, beams, aim guides.
/// </summary>
public sealed class LineRenderer : Component
{
    Vector3[] points = new Vector3[2];
    int count = 2;
    float fadePerSecond;

    /// <summary>Points are world positions (true) or in the entity's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Width in metres at the first and at the last point.</summary>
    public float StartWidth { get; set; } = 0.05f;
    public float EndWidth { get; set; } = 0.05f;

    /// <summary>Colour at the first and at the last point.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies the whole line's opacity; <see cref="FadeOut"/> runs it down to 0.</summary>
    public float Opacity { get; set; } = 1f;

    public EffectBlend Blend { get; set; } = EffectBlend.Additive;

    /// <summary>Told once when a fade started by <see cref="FadeOut"/> has reached nothing.</summary>
    public Action<LineRenderer>? Faded { get; set; }

    /// <summary>True while a fade runs.</summary>
    public bool IsFading { get; private set; }

    /// <summary>Points in use; setting it keeps the first ones and puts new ones at the origin.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            var wanted = Math.Max(0, value);
            Reserve(wanted);
            if (wanted > count)
                Array.Clear(points, count, wanted - count);
            count = wanted;
        }
    }

    public Vector3 GetPosition(int index) => points[Checked(index)];

    public void SetPosition(int index, Vector3 position) => points[Checked(index)] = position;

    /// <summary>Replaces every point; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        Reserve(positions.Length);
        positions.CopyTo(points);
        count = positions.Length;
    }

    /// <summary>Full opacity again, and any fade stopped.</summary>
    public void Show()
    {
        Opacity = 1f;
        IsFading = false;
    }

    /// <summary>Runs the opacity from where it is down to 0 over a time in seconds, then calls <see cref="Faded"/>.</summary>
    public void FadeOut(float seconds)
    {
        IsFading = true;
        fadePerSecond = seconds > 0f ? Opacity / seconds : float.PositiveInfinity;
        if (seconds <= 0f)
            StepFade(0f);
    }

    /// <summary>A point in world space, whichever space the points are kept in.</summary>
    public Vector3 WorldPoint(int index) =>
        UseWorldSpace ? points[Checked(index)] : Transform.TransformPoint(points[Checked(index)]);

    protected internal override void OnEnable() => EffectScene.Of(World).Add(this);

    protected internal override void OnDisable()
    {
        EffectScene.Of(World).Remove(this);
        IsFading = false;
    }

    protected internal override void Update()
    {
        if (IsFading)
            StepFade(World.Clock.DeltaTime);
    }

    void StepFade(float dt)
    {
        Opacity = float.IsPositiveInfinity(fadePerSecond) ? 0f : MathF.Max(0f, Opacity - fadePerSecond * dt);
        if (Opacity > 0f)
            return;
        IsFading = false;
        Faded?.Invoke(this);
    }

    int Checked(int index) =>
        (uint)index < (uint)count
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), $"The line has {count} points.");

    void Reserve(int wanted)
    {
        if (wanted > points.Length)
            Array.Resize(ref points, Math.Max(wanted, points.Length * 2));
    }
}
