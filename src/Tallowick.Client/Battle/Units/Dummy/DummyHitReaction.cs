using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Dummy;

/// <summary>
/// How a training dummy answers a hit: its body flashes warm and rocks away from the shot on its spring,
/// then settles. Looks only; the dummy's rules never read it.
/// </summary>
public sealed class DummyHitReaction : Component
{
    /// <summary>Seconds the flash takes to fade.</summary>
    const float FlashSeconds = 0.16f;

    /// <summary>Degrees a hit tips the body, and the spring that brings it back (per second squared, per second).</summary>
    const float KickDegrees = 14f;
    const float MaxTiltDegrees = 24f;
    const float Stiffness = 140f;
    const float Damping = 9f;

    public static readonly Color FlashTint = new(1f, 0.62f, 0.5f, 1f);

    /// <summary>The joint the body rocks about: the top of the spring.</summary>
    public Transform Pivot = null!;

    readonly List<MeshRenderer> renderers = [];
    float flash;

    /// <summary>Tilt about the local x (forward and back) and z (side to side) axes, degrees, and its rate.</summary>
    Vector2 tilt;
    Vector2 tiltSpeed;

    protected override void Awake() => Pivot.Entity.CollectInChildren(renderers, true);

    /// <summary>A hit along a world direction.</summary>
    public void Hit(Vector3 direction)
    {
        flash = 1f;
        var local = Transform.InverseTransformDirection(direction);
        var push = new Vector2(local.Z, -local.X);
        if (push.LengthSquared() > 0)
            tiltSpeed += Vector2.Normalize(push) * KickDegrees * Stiffness / Damping;
    }

    /// <summary>Upright and unlit at once, for a dummy standing up again.</summary>
    public void Settle()
    {
        flash = 0;
        tilt = tiltSpeed = Vector2.Zero;
        Apply();
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (flash <= 0 && tilt == Vector2.Zero && tiltSpeed == Vector2.Zero)
            return;
        flash = MathF.Max(0, flash - dt / FlashSeconds);
        tiltSpeed += (-Stiffness * tilt - Damping * tiltSpeed) * dt;
        tilt += tiltSpeed * dt;
        if (tilt.Length() > MaxTiltDegrees)
            tilt = Vector2.Normalize(tilt) * MaxTiltDegrees;
        if (flash <= 0 && tilt.LengthSquared() < 0.0025f && tiltSpeed.LengthSquared() < 0.01f)
            tilt = tiltSpeed = Vector2.Zero;
        Apply();
    }

    void Apply()
    {
        Pivot.LocalEulerAngles = new Vector3(tilt.X, 0, tilt.Y);
        var tint = Color.Lerp(Color.White, FlashTint, flash);
        foreach (var renderer in renderers)
            renderer.Tint = tint;
    }
}
