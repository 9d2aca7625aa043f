using System.Numerics;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Stuff;

/// <summary>Makes a pick-up's model bob and turn in place so it reads as something to grab; the item itself stays put.</summary>
public sealed class StuffBob : Component
{
    public float Height = 0.15f;
    public float BobsPerSecond = 0.8f;
    public float DegreesPerSecond = 90f;
    public Vector3 Rest;

    float time;

    protected override void Awake() => Rest = Transform.LocalPosition;

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        time += Time.DeltaTime;
        var lift = MathF.Sin(time * BobsPerSecond * MathF.Tau) * Height;
        Transform.LocalPosition = Rest + new Vector3(0f, Height + lift, 0f);
        Transform.LocalRotation = Angles.FromEuler(0f, time * DegreesPerSecond, 0f);
    }
}
