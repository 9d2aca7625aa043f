using System.Numerics;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// Moves the rocket's body for its phase: it comes down from the sky on landing, rumbles while it prepares
/// and climbs away on departure. Only the body moves; the rocket's own place, which storing reads, stays.
/// </summary>
public sealed class StorageRocketLook : Component
{
    public StorageRocketCreation Rocket = null!;
    public Transform Body = null!;

    [Optional]
    public ParticleSystem? Exhaust;

    public float DropHeight = 40f;
    public float LandingSeconds = 2.5f;
    public float ShakeDegrees = 1.5f;
    public float ClimbAcceleration = 14f;

    RocketBehaviourKind shown = (RocketBehaviourKind)(-1);
    float phaseTime;

    protected override void Update()
    {
        var phase = Rocket.NowRocketBehaviour;
        if (phase != shown)
        {
            shown = phase;
            phaseTime = 0f;
            Exhaust?.Play();
        }
        phaseTime += Time.DeltaTime;
        Body.LocalPosition = new Vector3(0f, Height(phase), 0f);
        Body.LocalRotation = phase == RocketBehaviourKind.ReadyDeparture ? Shake() : Quaternion.Identity;
        if (phase == RocketBehaviourKind.Landing && phaseTime > LandingSeconds)
            Exhaust?.Stop();
    }

    float Height(RocketBehaviourKind phase) =>
        phase switch
        {
            RocketBehaviourKind.Landing when phaseTime < LandingSeconds => DropHeight
                * EaseOut(1f - phaseTime / LandingSeconds),
            RocketBehaviourKind.Departure => 0.5f * ClimbAcceleration * phaseTime * phaseTime,
            _ => 0f,
        };

    static float EaseOut(float t) => t * t * t;

    Quaternion Shake() =>
        Angles.FromEuler(MathF.Sin(phaseTime * 37f) * ShakeDegrees, 0f, MathF.Cos(phaseTime * 29f) * ShakeDegrees);
}
