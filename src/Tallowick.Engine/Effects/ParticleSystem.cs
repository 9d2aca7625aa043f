using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Effects;

/// <summary>
/// Emits, ages and moves particles from its entity: a burst when played, then a steady rate for
/// its duration (again and again when looping). Runs without a window; the renderer draws what it holds.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Particles a system holds unless a template says otherwise.</summary>
    public const int DefaultMaxParticles = 128;

    /// <summary>Longest step <see cref="Simulate"/> takes, so that a long preview moves as frames would.</summary>
    const float SimulationStep = 1f / 60f;

    /// <summary>Room for the live particles: it grows as emissions need it, up to the most allowed, so that the many small bursts of a match do not each hold room for the most.</summary>
    Particle[] particles = [];
    int maxParticles = DefaultMaxParticles;

    /// <summary>Room the first emission makes, or the most allowed when that is less.</summary>
    const int FirstRoom = 8;

    /// <summary>Seconds into the current cycle.</summary>
    float cycleTime;

    /// <summary>Fractional particles owed by the rate, carried between frames.</summary>
    float rateDebt;

    /// <summary>Set by a play or an emission, cleared when <see cref="Finished"/> is told.</summary>
    bool played;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start a new cycle when one ends, until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Play whenever the system becomes enabled, so that a pooled effect plays when it is taken; off for systems that a timeline or a clip event plays.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Particles emitted per second during a cycle.</summary>
    public float Rate { get; set; }

    /// <summary>The most particles alive at once; more emissions are dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(1, value);
            Count = Math.Min(Count, maxParticles);
        }
    }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Radius of the sphere or the cone's base, in metres.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(0.4f, 0.6f);

    /// <summary>Speed at birth in metres per second.</summary>
    public FloatRange Speed { get; set; } = new(1f, 2f);

    /// <summary>Width at birth in metres.</summary>
    public FloatRange Size { get; set; } = new(0.1f, 0.2f);

    /// <summary>Width at death as a share of the width at birth.</summary>
    public float EndSize { get; set; } = 1f;

    /// <summary>Starting turn in degrees and turn per second.</summary>
    public FloatRange Rotation { get; set; } = new(0f, 360f);
    public FloatRange Spin { get; set; }

    /// <summary>Colour at birth and at death; the colour runs between them over each particle's life.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Share of the world's gravity that pulls the particles (negative rises).</summary>
    public float GravityScale { get; set; }

    /// <summary>Share of speed lost per second to the air.</summary>
    public float Drag { get; set; }

    /// <summary>Particles live in the world (true: they stay where emitted as the emitter moves) or ride the emitter.</summary>
    public bool SimulateInWorld { get; set; } = true;

    public EffectBlend Blend { get; set; } = EffectBlend.Additive;

    public EffectShape Look { get; set; } = EffectShape.Glow;

    /// <summary>For sparks: the drawn length is the speed times this many seconds, along the flight.</summary>
    public float Stretch { get; set; }

    /// <summary>Particles test their flight against colliders on these layers; none when false.</summary>
    public bool Collides { get; set; }

    public int CollisionMask { get; set; } = PhysicsLayers.All;

    /// <summary>Share of speed kept on a bounce; 0 ends the particle where it hits.</summary>
    public float Bounce { get; set; }

    /// <summary>Told of each particle hit, with the system and the hit.</summary>
    public Action<ParticleSystem, RaycastHit>? Hit { get; set; }

    /// <summary>Told once when a played system has stopped emitting and its last particle has died.</summary>
    public Action<ParticleSystem>? Finished { get; set; }

    /// <summary>True from <see cref="Play"/> until its last cycle ends or it is stopped.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits or any particle lives.</summary>
    public bool IsAlive => IsEmitting || Count > 0;

    /// <summary>Particles alive now.</summary>
    public int Count { get; private set; }

    /// <summary>The live particles, in no set order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>Starts a cycle from the beginning: its burst at once, then its rate. Live particles carry on.</summary>
    public void Play()
    {
        IsEmitting = true;
        played = true;
        cycleTime = 0f;
        rateDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Ends emission; live particles finish their lives unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => Count = 0;

    /// <summary>Emits a number of particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && Count < maxParticles; i++)
        {
            if (Count == particles.Length)
                Array.Resize(ref particles, Math.Min(maxParticles, Math.Max(FirstRoom, particles.Length * 2)));
            particles[Count++] = Spawn();
        }
        if (count > 0)
            played = true;
    }

    /// <summary>Moves the system on by a time, as frames would: for tests and previews.</summary>
    public void Simulate(float seconds)
    {
        while (seconds > 0f)
        {
            var step = MathF.Min(seconds, SimulationStep);
            Advance(step);
            seconds -= step;
        }
    }

    /// <summary>A particle's place in the world, whichever space the system simulates in.</summary>
    public Vector3 WorldPosition(in Particle particle) =>
        SimulateInWorld ? particle.Position : Transform.TransformPoint(particle.Position);

    protected internal override void OnEnable()
    {
        EffectScene.Of(World).Add(this);
        if (PlayOnEnable)
            Play();
    }

    /// <summary>A disabled system shows nothing, so a pooled effect comes back empty.</summary>
    protected internal override void OnDisable()
    {
        EffectScene.Of(World).Remove(this);
        IsEmitting = false;
        played = false;
        Count = 0;
    }

    protected internal override void Update() => Advance(World.Clock.DeltaTime);
}
