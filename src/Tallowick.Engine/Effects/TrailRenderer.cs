using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Effects;

/// <summary>
/// A camera-facing strip left behind its entity as it moves: each point it drops lives for
/// <see cref="Time"/> seconds, thinning and fading from the head to the tail.
/// </summary>
public sealed class TrailRenderer : Component
{
    /// <summary>Points a trail holds at most; the oldest go first.</summary>
    public const int MaxPoints = 64;

    /// <summary>Seconds a point stays behind the entity.</summary>
    public float Time { get; set; } = 0.3f;

    /// <summary>The entity moves this far (metres) before a new point is dropped.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Width in metres at the head (the entity) and at the tail.</summary>
    public float StartWidth { get; set; } = 0.15f;
    public float EndWidth { get; set; }

    /// <summary>Colour at the head and at the tail.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public EffectBlend Blend { get; set; } = EffectBlend.Additive;

    /// <summary>Drops new points while true; points already dropped age out either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Points alive now, the head included.</summary>
    public int PointCount => 0; // PENDING

    /// <summary>A point's world position and its age in seconds; 0 is the newest.</summary>
    public (Vector3 Position, float Age) Point(int index) => default; // PENDING

    /// <summary>Forgets every point, so that a pooled projectile starts without a streak from its last flight.</summary>
    public void Clear()
    {
        // PENDING
    }

    protected internal override void OnEnable()
    {
        // PENDING
    }

    protected internal override void OnDisable()
    {
        // PENDING
    }

    protected internal override void LateUpdate()
    {
        // PENDING
    }
}
