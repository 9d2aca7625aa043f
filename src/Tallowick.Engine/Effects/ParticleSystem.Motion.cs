using System.Numerics;
using Tallowick.Engine.Physics;

namespace Tallowick.Engine.Effects;

/// <summary>Ageing, flight and hits of the live particles, and the emission owed by the rate.</summary>
public sealed partial class ParticleSystem
{
    /// <summary>The pull of gravity in metres per second squared, downward.</summary>
    static readonly Vector3 StandardGravity = new(0f, -9.81f, 0f);

    /// <summary>A bounced particle restarts this far off the surface (metres), so that it does not hit it again at once.</summary>
    const float BounceLift = 0.01f;

    /// <summary>One frame: the live particles move first, then the newly owed ones are born at the emitter.</summary>
    void Advance(float dt)
    {
        if (dt <= 0f)
            return;
        MoveParticles(dt);
        if (IsEmitting)
            EmitForCycle(dt);
        if (played && !IsAlive)
        {
            played = false;
            Finished?.Invoke(this);
        }
    }

    void EmitForCycle(float dt)
    {
        var until = MathF.Min(cycleTime + dt, Duration);
        rateDebt += Rate * MathF.Max(0f, until - cycleTime);
        cycleTime += dt;
        var owed = (int)rateDebt;
        rateDebt -= owed;
        Emit(owed);
        if (cycleTime < Duration)
            return;
        if (!Loop || Duration <= 0f)
        {
            IsEmitting = false;
            return;
        }
        cycleTime %= Duration;
        Emit(Burst);
    }

    void MoveParticles(float dt)
    {
        var pull = StandardGravity * (GravityScale * dt);
        if (!SimulateInWorld && GravityScale != 0f)
            pull = Transform.InverseTransformDirection(pull);
        var keep = MathF.Max(0f, 1f - Drag * dt);
        for (var i = Count - 1; i >= 0; i--)
        {
            if (i >= Count)
                continue; // a hit handler cleared the system
            ref var p = ref particles[i];
            p.Age += dt;
            p.Rotation += p.Spin * dt;
            p.Velocity = (p.Velocity + pull) * keep;
            if ((p.Age >= p.Lifetime || !Fly(ref p, dt)) && i < Count)
                particles[i] = particles[--Count];
        }
    }

    /// <summary>Moves one particle along its flight; false when a hit ends it.</summary>
    bool Fly(ref Particle p, float dt)
    {
        var next = p.Position + p.Velocity * dt;
        if (!Collides || next == p.Position)
        {
            p.Position = next;
            return true;
        }
        var from = WorldPosition(p);
        var to = SimulateInWorld ? next : Transform.TransformPoint(next);
        if (!PhysicsSystem.Of(World).Linecast(from, to, CollisionMask, out var hit))
        {
            p.Position = next;
            return true;
        }
        Hit?.Invoke(this, hit);
        if (Bounce <= 0f)
            return false;
        var velocity = SimulateInWorld ? p.Velocity : Transform.TransformDirection(p.Velocity);
        velocity = Vector3.Reflect(velocity, hit.Normal) * Bounce;
        var at = hit.Point + hit.Normal * BounceLift;
        p.Velocity = SimulateInWorld ? velocity : Transform.InverseTransformDirection(velocity);
        p.Position = SimulateInWorld ? at : Transform.InverseTransformPoint(at);
        return true;
    }
}
