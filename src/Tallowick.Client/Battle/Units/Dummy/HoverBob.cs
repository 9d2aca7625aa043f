using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Dummy;

/// <summary>Floats its object gently up and down about where the template put it, and turns it slowly.</summary>
public sealed class HoverBob : Component
{
    /// <summary>Metres up and down from the rest height.</summary>
    public float Amplitude = 0.08f;

    /// <summary>Bobs a second.</summary>
    public float Frequency = 1.1f;

    /// <summary>Degrees a second about the vertical.</summary>
    public float TurnSpeed = 90f;

    Vector3 rest;
    float phase;
    float turn;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        phase = (phase + dt * Frequency) % 1f;
        turn = (turn + dt * TurnSpeed) % 360f;
        Transform.LocalPosition = rest + new Vector3(0, Amplitude * MathF.Sin(phase * MathF.Tau), 0);
        Transform.LocalEulerAngles = new Vector3(0, turn, 0);
    }
}
