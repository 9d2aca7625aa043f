using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Gallery;

/// <summary>Carries its entity round a flat circle about where it started, so that a trail has something to follow.</summary>
public sealed class Orbit : Component
{
    Vector3 centre;

    /// <summary>Radius in metres and turns per second.</summary>
    public float Radius { get; set; } = 0.5f;
    public float TurnsPerSecond { get; set; } = 0.6f;

    protected override void Awake() => centre = Transform.Position;

    protected override void Update()
    {
        var angle = (float)(World.Clock.Time * TurnsPerSecond * MathF.Tau);
        var (sin, cos) = MathF.SinCos(angle);
        Transform.Position = centre + new Vector3(cos * Radius, sin * Radius * 0.6f, sin * Radius);
    }
}
