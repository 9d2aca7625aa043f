/*
 * Builds quads from a scene of effects and checks their corners, colours and grouping. Effects are
 * placed through the fixture, the world is stepped where age matters, and Build then fills the
 * geometry that the assertions read. Marks come first in the vertex data, then alpha-blended
 * quads, then additive ones, so a quad's index depends on what else is in the scene. The last two
 * tests cover the quad limit and allocation during steady play.
 */
using System.Numerics;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Tests.Support;

namespace Tallowick.Engine.Tests.Effects;

/// <summary>The quads the renderer gets: facing the camera, sized and coloured as set, in the right run.</summary>
public sealed class EffectGeometryTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no effects carry over from
    /// one to the next.
    /// </summary>
    readonly EffectFixture f = new();
    readonly EffectGeometry geometry = new();

    /// <summary>A camera 10 m behind the origin looking along +z.</summary>
    void Build() => geometry.Build(f.Scene, new Vector3(0, 0, -10), Quaternion.Identity);

    /// <summary>
    /// Quad n owns vertices 4n to 4n + 3. In a line or streak, corners 0 and 3 form the edge at the
    /// start or tail, and 1 and 2 the edge at the end or head.
    /// </summary>
    Vector3[] Corners(int quad) => [.. geometry.Vertices.Slice(quad * 4, 4).ToArray().Select(v => v.Position)];

    [Fact]
    public void Each_kind_lands_in_its_run_and_marks_that_have_expired_are_left_out()
    {
        f.Add(
            new ParticleSystem
            {
                Burst = 2,
                Blend = EffectBlend.Additive,
                Lifetime = 9f,
            }
        );
        f.Add(
            new ParticleSystem
            {
                Burst = 3,
                Blend = EffectBlend.Alpha,
                Lifetime = 9f,
            }
        );
        f.Add(new LineRenderer { Blend = EffectBlend.Alpha }).SetPositions([Vector3.Zero, Vector3.UnitX]);
        f.Add(new Decal());
        f.Add(new Decal { Lifetime = 0f, FadeTime = 0f });
        // The mark with no lifetime and no fade needs a step to expire; until then it would still
        // count.
        f.World.Step(EffectFixture.Dt);
        Build();
        // A batch is a first quad and a count. One mark is left, then three alpha particles plus
        // one line segment make 4 from quad 1, and the two additive particles start at quad 5.
        Assert.Equal(new EffectBatch(0, 1), geometry.Marks);
        Assert.Equal(new EffectBatch(1, 4), geometry.Covering);
        Assert.Equal(new EffectBatch(5, 2), geometry.Glowing);
    }

    [Fact]
    public void A_particle_is_a_square_of_its_size_facing_the_camera_in_its_colour_now()
    {
        var system = f.Add(
            new ParticleSystem
            {
                Burst = 1,
                Speed = 0f,
                Size = 0.4f,
                EndSize = 2f,
                Rotation = 0f,
                Lifetime = 1f,
                StartColor = Color.White,
                EndColor = Color.Black.WithAlpha(0f),
            }
        );
        f.Seconds(0.5f);
        Build();
        var c = Corners(0);
        // The camera looks along +z at a particle on the origin, so a quad facing it lies flat in
        // z = 0.
        Assert.All(c, p => Assert.Equal(0f, p.Z, 1e-4f));
        // EndSize is a factor on Size, not a size in metres: 0.4 * 2 = 0.8 at the end of life.
        Assert.Equal(0.6f, Vector3.Distance(c[0], c[1]), 0.02f); // halfway from 0.4 to 0.8
        Assert.Equal(0.6f, Vector3.Distance(c[1], c[2]), 0.02f);
        // The expected colour uses the particle's own Life rather than 0.5, so it matches exactly
        // however the steps add up.
        var mid = Color.Lerp(Color.White, Color.Black.WithAlpha(0f), system.Particles[0].Life).ToRgba32();
        Assert.Equal(mid, geometry.Vertices[0].Color);
        Assert.Equal((int)EffectShape.Glow, (int)geometry.Vertices[0].Shape);
    }

    [Fact]
    public void A_line_is_one_strip_whose_segments_share_their_edges_and_run_from_start_to_end_width()
    {
        var line = f.Add(
            new LineRenderer
            {
                StartWidth = 0.2f,
                EndWidth = 0.1f,
                Opacity = 0.5f,
                StartColor = Color.White,
            }
        );
        line.SetPositions([new Vector3(-1, 0, 0), new Vector3(0, 0.5f, 0), new Vector3(1, 0, 0)]);
        Build();
        // Three points make two segments, with one quad for each.
        Assert.Equal(2, geometry.QuadCount);
        var (first, second) = (Corners(0), Corners(1));
        Assert.Equal(first[1], second[0]); // no gap at the bend
        Assert.Equal(first[2], second[3]);
        Assert.Equal(0.2f, Vector3.Distance(first[0], first[3]), 1e-3f);
        Assert.Equal(0.1f, Vector3.Distance(second[1], second[2]), 1e-3f);
        var eye = new Vector3(0, 0, -10);
        // The edge across the line is perpendicular to the direction from its point to the eye,
        // which shows the full width to the camera.
        Assert.Equal(0f, Vector3.Dot(first[3] - first[0], eye - new Vector3(-1, 0, 0)), 1e-4f); // turned toward the eye
        Assert.Equal(Color.White.WithAlpha(0.5f).ToRgba32(), geometry.Vertices[0].Color);
    }

    [Fact]
    public void A_spark_streaks_back_along_its_flight_and_a_mark_lies_just_off_its_surface()
    {
        var sparks = f.Add(
            new ParticleSystem
            {
                Burst = 1,
                Speed = 10f,
                ConeAngle = 0f,
                Stretch = 0.05f,
                Size = 0.02f,
                Lifetime = 9f,
            },
            facing: EffectFixture.AlongX
        );
        // Half a turn about y points the mark's forward at -z, back toward the camera.
        var facingCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        f.Add(new Decal { Size = 0.2f }, new Vector3(0, 1, 3), facingCamera);
        Build();
        // The mark is quad 0, although it was added second, because marks come before particles.
        var hole = Corners(0);
        // The mark sits 0.01 m off its surface along its forward: 3 - 0.01 = 2.99.
        Assert.All(hole, p => Assert.Equal(2.99f, p.Z, 1e-4f));
        Assert.Equal(0.2f, Vector3.Distance(hole[0], hole[1]), 1e-4f);
        var streak = Corners(1);
        Assert.Equal(0.5f, streak[1].X - streak[0].X, 1e-3f); // 10 m/s for 0.05 s
        // The head of the streak is at the particle, and the tail trails behind it.
        Assert.Equal(sparks.Particles[0].Position.X, streak[1].X, 1e-3f);
    }

    [Fact]
    public void More_quads_than_a_frame_holds_are_dropped()
    {
        // Together the systems ask for 21,000 quads, which has to be more than MaxQuads for
        // anything to be dropped.
        for (var i = 0; i < 3; i++)
            f.Add(
                new ParticleSystem
                {
                    Burst = 7000,
                    MaxParticles = 7000,
                    Lifetime = 9f,
                }
            );
        Build();
        Assert.Equal(EffectGeometry.MaxQuads, geometry.QuadCount);
    }

    [Fact]
    public void Stepping_and_building_playing_effects_allocates_nothing_once_warm()
    {
        f.Add(
            new ParticleSystem
            {
                Rate = 200f,
                Loop = true,
                Lifetime = 0.5f,
                Collides = true,
            }
        );
        f.Add(new TrailRenderer { MinVertexDistance = 0f });
        // The 100 s fade outlasts the 240 frames run here (4 s), so the line is still fading and
        // drawn while allocation is measured.
        f.Add(new LineRenderer()).FadeOut(100f);
        f.Add(new Decal());
        var mover = f.Add(new TrailRenderer());
        void Frame(int i)
        {
            mover.Transform.Position = new Vector3(MathF.Sin(i * 0.1f), 0, 0);
            f.World.Step(EffectFixture.Dt);
            Build();
        }
        // Two seconds of warm-up let the particle count level off, at about 200 * 0.5 = 100 alive,
        // before counting starts.
        for (var i = 0; i < 120; i++)
            Frame(i);
        // Frame numbers carry on from the warm-up, so the moving trail does not jump back to its
        // start.
        var frame = 120;
        Assert.Equal(
            0L,
            Allocations.Of(() =>
            {
                for (var i = 0; i < 120; i++)
                    Frame(frame++);
            })
        );
    }
}
