/*
 * Exercises a ParticleSystem through its life: emission, the cap, motion, collision, finishing and
 * reuse. A system starts playing when the fixture adds it, so its burst can be read before any
 * step, and later state is reached by stepping the fixture's world. The tests read Particles and
 * Count directly and use the Finished and Hit callbacks to count events. Where direction matters,
 * the emitter is turned to face +x, so expected values lie on one axis.
 */
using System.Numerics;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Effects;

public sealed class ParticleSystemTests
{
    readonly EffectFixture f = new();

    /// <summary>Particles that outlive the test, so that the count is what was emitted.</summary>
    static ParticleSystem LongLived(int burst, float rate, bool loop = false) =>
        new()
        {
            Burst = burst,
            Rate = rate,
            Loop = loop,
            Duration = 1f,
            Lifetime = 100f,
            MaxParticles = 1000,
        };

    /// <summary>
    /// The looping case starts cycles at 0, 1 and 2 s, which gives three bursts of 5 and 2.5 * 30 =
    /// 75 from the rate, 90 in all. That is well below the cap of 1000.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 5 + 15, true)]
    [InlineData(false, 2.5f, 5 + 30, false)] // one cycle only: the rate stops at its end
    [InlineData(true, 2.5f, 3 * 5 + 75, true)] // a burst at the start of every cycle
    public void A_cycle_emits_its_burst_at_once_then_its_rate_for_its_duration(
        bool loop,
        float seconds,
        int expected,
        bool emitting
    )
    {
        var system = f.Add(LongLived(5, 30f, loop));
        // The burst is out as soon as the system is enabled, before the world has stepped.
        Assert.Equal(5, system.Count);
        f.Seconds(seconds);
        // The rate gives half a particle a step (30 / 60), so where the fraction falls may shift
        // the count by one.
        Assert.InRange(system.Count, expected - 1, expected + 1);
        Assert.Equal(emitting, system.IsEmitting);
    }

    [Fact]
    public void Finished_is_told_once_after_the_last_particle_dies_and_a_pooled_system_comes_back_empty_and_playing()
    {
        var system = f.Add(
            new ParticleSystem
            {
                Burst = 3,
                Duration = 0.1f,
                Lifetime = 0.5f,
            }
        );
        var finished = 0;
        system.Finished = _ => finished++;
        f.Seconds(0.4f);
        // Emission ended at 0.1 s, but the particles live until 0.5 s, so the system has not
        // finished yet.
        Assert.Equal((0, 3), (finished, system.Count));
        f.Seconds(1f);
        Assert.Equal((1, 0, false), (finished, system.Count, system.IsAlive));

        // Playing again gives the system live particles, so switching it off has something to
        // clear. They go at once, without a step, and the system leaves the scene's list.
        system.Play();
        system.Entity.SetActive(false);
        Assert.Equal(0, system.Count);
        Assert.DoesNotContain(system, f.Scene.Systems);
        f.Seconds(1f);
        Assert.Equal(1, finished); // switching off is not finishing
        system.Entity.SetActive(true);
        // Switching on starts a new cycle, so the burst of three is there without a call to Play.
        Assert.Equal(3, system.Count);
    }

    [Fact]
    public void Emission_past_the_cap_is_dropped_and_shrinking_the_cap_keeps_the_first_particles()
    {
        var system = f.Add(LongLived(0, 0f));
        system.MaxParticles = 10;
        system.Emit(25);
        Assert.Equal(10, system.Count);
        // Index 3 is the last one that a cap of 4 can keep, so its unchanged position shows that
        // the tail was cut and the order held.
        var kept = system.Particles[3].Position;
        system.MaxParticles = 4;
        Assert.Equal(4, system.Count);
        Assert.Equal(kept, system.Particles[3].Position);
    }

    [Fact]
    public void Gravity_and_drag_bend_the_flight_and_world_particles_stay_behind_a_moving_emitter()
    {
        var falling = f.Add(
            new ParticleSystem
            {
                Burst = 1,
                Speed = 0f,
                GravityScale = 1f,
                Lifetime = 5f,
            }
        );
        var slowed = f.Add(
            new ParticleSystem
            {
                Burst = 1,
                Speed = 10f,
                Drag = 2f,
                Lifetime = 5f,
                ConeAngle = 0f,
            }
        );
        var riding = f.Add(
            new ParticleSystem
            {
                Burst = 1,
                Speed = 0f,
                Lifetime = 5f,
                SimulateInWorld = false,
            }
        );
        var left = f.Add(
            new ParticleSystem
            {
                Burst = 1,
                Speed = 0f,
                Lifetime = 5f,
            }
        );
        f.Seconds(1f);
        // Falling from rest for 1 s covers about 9.8 / 2 = 4.9 m; the tolerance takes up the error
        // of stepping at 60 Hz.
        Assert.Equal(-4.9f, falling.Particles[0].Position.Y, 0.15f);
        // 10 * e^-2 is about 1.35 m/s.
        Assert.InRange(slowed.Particles[0].Velocity.Length(), 0.5f, 2f); // e^-2 of 10 m/s, roughly
        // Both emitters move after the last step, so the difference comes from WorldPosition
        // alone: it follows the emitter for local particles and leaves world ones where they are.
        riding.Transform.Position = new Vector3(3, 0, 0);
        left.Transform.Position = new Vector3(3, 0, 0);
        Assert.Equal(new Vector3(3, 0, 0), riding.WorldPosition(riding.Particles[0]));
        Assert.Equal(Vector3.Zero, left.WorldPosition(left.Particles[0]));
    }

    [Theory]
    [InlineData(EmitterShape.Cone, 0.5f, 20f)]
    [InlineData(EmitterShape.Sphere, 0.5f, 180f)]
    [InlineData(EmitterShape.Point, 0f, 180f)]
    public void New_particles_start_within_the_shape_and_fly_within_its_spread(
        EmitterShape shape,
        float radius,
        float spread
    )
    {
        var system = f.Add(
            new ParticleSystem
            {
                Shape = shape,
                ShapeRadius = radius,
                ConeAngle = spread,
                Burst = 200,
                MaxParticles = 200,
                Speed = 1f,
            },
            facing: EffectFixture.AlongX
        );
        // Nothing has been stepped, so these are the positions and velocities at birth. The widest
        // angle from the emitter's forward is kept to check the spread from both sides.
        var widest = 0f;
        foreach (var p in system.Particles)
        {
            Assert.InRange(p.Position.Length(), 0f, radius + 1e-4f);
            // Rounding can push the dot product just past 1, where Acos would return NaN and spoil
            // the comparison, so it is clamped.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX), -1f, 1f));
            widest = MathF.Max(widest, angle * Mathf.Rad2Deg);
        }
        // The lower bound catches particles bunched around the axis: for a 20 degree cone, at
        // least one of the 200 must be 16 degrees or more off it.
        Assert.InRange(widest, spread * 0.8f, spread + 0.01f);
    }

    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.5f, 1, -2.5f)]
    public void A_particle_that_hits_a_collider_is_reported_and_ends_or_bounces(
        float bounce,
        int alive,
        float speedAfter
    )
    {
        var wall = new Entity(f.World, "Wall");
        wall.Transform.Position = new Vector3(2, 0, 0);
        // The box is 0.2 m thick and centred at x = 2, so the face toward the emitter is at 1.9.
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 4, 4);
        var hits = new List<Entity>();
        var system = f.Add(
            new ParticleSystem
            {
                Burst = 1,
                Speed = 5f,
                ConeAngle = 0f,
                Lifetime = 5f,
                Collides = true,
                Bounce = bounce,
                Hit = (_, hit) => hits.Add(hit.Entity),
            },
            facing: EffectFixture.AlongX
        );
        // At 5 m/s the particle reaches the wall after about 0.38 s, which leaves time for a
        // bounce but not for a second hit.
        f.Seconds(0.5f);
        Assert.Equal([wall], hits);
        Assert.Equal(alive, system.Count);
        // Bounce scales the speed as it turns it round: 5 * 0.5 = 2.5 m/s, now toward -x. With a
        // bounce of 0 the particle is gone and there is none to read.
        if (alive > 0)
            Assert.Equal(speedAfter, system.Particles[0].Velocity.X, 0.01f);
    }
}
