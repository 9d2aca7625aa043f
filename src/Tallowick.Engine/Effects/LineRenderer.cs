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
        get => 0; // PENDING
        set { } // PENDING
    }

    public Vector3 GetPosition(int index) => points[index]; // PENDING range check against the count

    public void SetPosition(int index, Vector3 position)
    {
        // PENDING
    }

    /// <summary>Replaces every point; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // PENDING
    }

    /// <summary>Full opacity again, and any fade stopped.</summary>
    public void Show()
    {
        // PENDING
    }

    /// <summary>Runs the opacity from where it is down to 0 over a time in seconds, then calls <see cref="Faded"/>.</summary>
    public void FadeOut(float seconds)
    {
        // PENDING
    }

    /// <summary>A point in world space, whichever space the points are kept in.</summary>
    public Vector3 WorldPoint(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    protected internal override void OnEnable()
    {
        // PENDING
    }

    protected internal override void OnDisable()
    {
        // PENDING
    }

    protected internal override void Update()
    {
        // PENDING
    }
}
