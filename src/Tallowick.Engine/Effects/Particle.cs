using System.Numerics;

namespace Tallowick.Engine.Effects;

/// <summary>One live particle, in world space or the emitter's space as the system says. Units are metres and seconds.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Width at birth in metres.</summary>
    public float Size;

    /// <summary>Turn of the quad about the view axis, in degrees, and its change per second.</summary>
    public float Rotation;
    public float Spin;

    /// <summary>A fixed value from 0 to 1 that varies the drawn shape from particle to particle.</summary>
    public float Seed;

    /// <summary>Share of its life gone, 0 at birth to 1 at death.</summary>
    public readonly float Life => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
