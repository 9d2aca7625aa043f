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

    // A ring of dropped points: the oldest at `first`, the newest at first + dropped - 1.
    readonly Vector3[] positions = new Vector3[MaxPoints];
    readonly double[] times = new double[MaxPoints];
    int first;
    int dropped;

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

    /// <summary>Points alive now: the head (while emitting) and the dropped ones.</summary>
    public int PointCount => (Emitting ? 1 : 0) + dropped;

    /// <summary>A point's world position and its age in seconds; 0 is the newest (the head while emitting).</summary>
    public (Vector3 Position, float Age) Point(int index)
    {
        if ((uint)index >= (uint)PointCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"The trail has {PointCount} points.");
        if (Emitting)
        {
            if (index == 0)
                return (Transform.Position, 0f);
            index--;
        }
        var at = (first + dropped - 1 - index) % MaxPoints;
        return (positions[at], (float)(World.Clock.Time - times[at]));
    }

    /// <summary>Forgets every point, so that a pooled projectile starts without a streak from its last flight.</summary>
    public void Clear()
    {
        first = 0;
        dropped = 0;
    }

    protected internal override void OnEnable()
    {
        Clear();
        EffectScene.Of(World).Add(this);
    }

    protected internal override void OnDisable() => EffectScene.Of(World).Remove(this);

    /// <summary>After movers have moved: drops a point where the entity now is, then lets the old ones go.</summary>
    protected internal override void LateUpdate()
    {
        var now = World.Clock.Time;
        if (Emitting)
            DropPoint(Transform.Position, now);
        while (dropped > 0 && now - times[first] > Time)
        {
            first = (first + 1) % MaxPoints;
            dropped--;
        }
    }

    void DropPoint(Vector3 position, double now)
    {
        if (dropped > 0)
        {
            var newest = (first + dropped - 1) % MaxPoints;
            if (Vector3.DistanceSquared(positions[newest], position) < MinVertexDistance * MinVertexDistance)
                return;
        }
        if (dropped == MaxPoints)
        {
            first = (first + 1) % MaxPoints;
            dropped--;
        }
        var at = (first + dropped) % MaxPoints;
        positions[at] = position;
        times[at] = now;
        dropped++;
    }
}
