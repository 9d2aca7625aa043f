using System.Numerics;
using Tallowick.Engine.Mathx;

namespace Tallowick.Engine.Effects;

/// <summary>Where a new particle starts and how it flies, by the emitter's shape.</summary>
public sealed partial class ParticleSystem
{
    Particle Spawn()
    {
        // Particles whose touches count (a hit handler) take part in play and draw from the game's numbers.
        var random = Hit is null ? World.EffectRandom : World.Random;
        var (position, direction) = ShapePoint(random);
        var velocity = direction * Speed.Pick(random);
        if (SimulateInWorld)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(Lifetime.Pick(random), 0.001f),
            Size = Size.Pick(random),
            Rotation = Rotation.Pick(random),
            Spin = Spin.Pick(random),
            Seed = random.NextSingle(),
        };
    }

    /// <summary>A start point and a unit direction in the emitter's own space.</summary>
    (Vector3 Position, Vector3 Direction) ShapePoint(Random random)
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
                var outward = RandomDirection(random);
                return (outward * (ShapeRadius * MathF.Cbrt(random.NextSingle())), outward);
            case EmitterShape.Cone:
                return (DiscPoint(random) * ShapeRadius, ConeDirection(random));
            default:
                return (Vector3.Zero, RandomDirection(random));
        }
    }

    /// <summary>Evenly over the unit sphere.</summary>
    static Vector3 RandomDirection(Random random)
    {
        var z = random.NextSingle() * 2f - 1f;
        var turn = random.NextSingle() * MathF.Tau;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(turn), ring * MathF.Sin(turn), z);
    }

    /// <summary>Evenly over the unit disc across x and y.</summary>
    static Vector3 DiscPoint(Random random)
    {
        var radius = MathF.Sqrt(random.NextSingle());
        var turn = random.NextSingle() * MathF.Tau;
        return new Vector3(radius * MathF.Cos(turn), radius * MathF.Sin(turn), 0f);
    }

    /// <summary>Evenly over the cap of the unit sphere around +z within the cone's half-angle.</summary>
    Vector3 ConeDirection(Random random)
    {
        var spread = Math.Clamp(ConeAngle, 0f, 180f) * Mathf.Deg2Rad;
        var z = 1f - random.NextSingle() * (1f - MathF.Cos(spread));
        var turn = random.NextSingle() * MathF.Tau;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(turn), ring * MathF.Sin(turn), z);
    }
}
