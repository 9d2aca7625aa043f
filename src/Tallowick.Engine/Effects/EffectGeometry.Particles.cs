using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Mathx;

namespace Tallowick.Engine.Effects;

/// <summary>Particles as quads: round ones turned to face the camera, sparks stretched along their flight.</summary>
public sealed partial class EffectGeometry
{
    void AddParticles(ParticleSystem system)
    {
        var particles = system.Particles;
        var stretched = system.Stretch > 0f;
        for (var i = 0; i < particles.Length && Room; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Life;
            var color = Color.Lerp(system.StartColor, system.EndColor, life);
            if (color.A <= 0f)
                continue;
            var size = p.Size * (1f + (system.EndSize - 1f) * life);
            var at = system.WorldPosition(p);
            var shape = ShapeOf(system.Look, p.Seed);
            if (stretched)
                AddStreak(system, p, at, size, color.ToRgba32(), shape);
            else
                AddBillboard(at, size, p.Rotation, color.ToRgba32(), shape);
        }
    }

    void AddBillboard(Vector3 centre, float size, float degrees, uint color, float shape)
    {
        var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        var half = size * 0.5f;
        var right = (viewRight * cos + viewUp * sin) * half;
        var up = (viewUp * cos - viewRight * sin) * half;
        Quad(centre - right - up, centre + right - up, centre + right + up, centre - right + up, color, color, shape);
    }

    /// <summary>A streak from behind the particle up to it, its length the distance flown in the system's stretch time.</summary>
    void AddStreak(ParticleSystem system, in Particle p, Vector3 head, float width, uint color, float shape)
    {
        var velocity = system.SimulateInWorld ? p.Velocity : system.Transform.TransformDirection(p.Velocity);
        var speed = velocity.Length();
        if (speed < 1e-4f)
        {
            AddBillboard(head, width, 0f, color, shape);
            return;
        }
        var along = velocity / speed;
        var tail = head - along * MathF.Max(width, speed * system.Stretch);
        var side = Side(along, eye - head) * (width * 0.5f);
        Quad(tail - side, head - side, head + side, tail + side, color, color, shape);
    }

    /// <summary>A unit vector across a strip running along a direction, turned to face the eye.</summary>
    Vector3 Side(Vector3 along, Vector3 toEye)
    {
        var side = Vector3.Cross(along, toEye);
        var length = side.Length();
        return length > 1e-6f ? side / length : viewUp;
    }
}
