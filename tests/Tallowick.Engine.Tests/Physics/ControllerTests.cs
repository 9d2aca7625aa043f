/*
 * Drives the character controller through small box worlds and checks where it ends up, whether it
 * is grounded and which collision flags it reports. Each test builds its own PhysicsFixture,
 * places a hero in it, and moves it either over many frames with PhysicsFixture.Walk or by calling
 * Move directly when a single large step matters. Positions are those of the feet. Limits come
 * from box faces less the hero's 0.4 m radius, often written as 0.39 to leave a centimetre of
 * slack.
 */
using System.Numerics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Physics;

public sealed class ControllerTests
{
    const float Speed = 6f;

    /// <summary>
    /// Sits on the hero's entity and keeps the hits reported during its moves, so a test can search
    /// them afterwards.
    /// </summary>
    sealed class HitLog : Component, IControllerHitHandler
    {
        public readonly List<ControllerHit> Hits = [];

        public void OnControllerColliderHit(in ControllerHit hit) => Hits.Add(hit);
    }

    /// <summary>A ramp of the given slope rising along +z from z = 2, with a landing at its top.</summary>
    static float Ramp(PhysicsFixture f, float degrees, float length = 6f)
    {
        var rad = degrees * MathF.PI / 180f;
        var thickness = 0.4f;
        // The length is measured along the slope: 6 m at 30 degrees rises 3 m over a run of about
        // 5.2 m.
        var rise = length * MathF.Sin(rad);
        var run = length * MathF.Cos(rad);
        // Centre the slab so its top surface starts at (z = 2, y = 0).
        var mid =
            new Vector3(0, rise / 2f, 2f + run / 2f)
            + new Vector3(0, -MathF.Cos(rad), MathF.Sin(rad)) * (thickness / 2f);
        // A negative pitch lifts the +z end; the downhill slab in the stairs test uses a positive
        // one.
        f.Box(mid, new Vector3(4, thickness, length), new Vector3(-degrees, 0, 0));
        // The landing is 1 m thick and centred half a metre below the rise, so its top is level
        // with the end of the ramp and leaves no lip to climb. The rise is returned as the height
        // the feet should reach.
        f.Box(new Vector3(0, rise - 0.5f, 2f + run + 2f), new Vector3(4, 1, 4));
        return rise;
    }

    [Fact]
    public void Walks_up_a_gentle_slope_but_not_a_steep_one_and_slides_off_it()
    {
        var gentle = new PhysicsFixture();
        gentle.Floor();
        var top = Ramp(gentle, 30f);
        var hero = gentle.Hero(new Vector3(0, 0.05f, 0));
        PhysicsFixture.Walk(hero, new Vector3(0, 0, Speed), 100);
        Assert.True(hero.IsGrounded);
        Assert.Equal(top, hero.Transform.Position.Y, 1);

        var steep = new PhysicsFixture();
        steep.Floor();
        Ramp(steep, 60f);
        hero = steep.Hero(new Vector3(0, 0.05f, 0));
        PhysicsFixture.Walk(hero, new Vector3(0, 0, Speed), 150);
        // The ramp starts at z = 2, so staying under 0.5 m high and short of z = 2.5 means the
        // hero was held at its foot.
        Assert.True(hero.Transform.Position.Y < 0.5f, $"climbed to {hero.Transform.Position.Y}");
        Assert.True(hero.Transform.Position.Z < 2.5f);

        // At z = 3.5 the 60 degree surface is about 2.6 m high, so the hero starts just above it.
        // With no walking speed given, it can reach the floor only by falling and sliding.
        hero.Transform.Position = new Vector3(0, 3f, 3.5f);
        PhysicsFixture.Walk(hero, Vector3.Zero, 180);
        Assert.True(hero.Transform.Position.Y < 0.1f, $"stuck on the slope at {hero.Transform.Position}");
        Assert.True(hero.IsGrounded);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void Climbs_steps_up_to_its_offset_and_treats_taller_ones_as_walls(float height, bool climbs)
    {
        var f = new PhysicsFixture();
        f.Floor();
        // The step's front face is at z = 2 and its top at the given height.
        f.Box(new Vector3(0, height / 2f, 4f), new Vector3(4, height, 4));
        var hero = f.Hero(new Vector3(0, 0.02f, 0));
        var flags = CollisionFlags.None;
        // The flags are gathered over the whole walk, because the property may change with each
        // move and the last frame alone could miss the contact with the side.
        PhysicsFixture.Walk(hero, new Vector3(0, 0, Speed), 60, _ => flags |= hero.CollisionFlags);
        var feet = hero.Transform.Position;
        if (climbs)
        {
            Assert.Equal(height, feet.Y, 1);
            Assert.True(feet.Z > 3f);
        }
        else
        {
            Assert.True(feet.Y < 0.1f);
            // The face at z = 2 less the radius puts the feet at about 1.6. The lower limit proves
            // that the hero reached the step and did not stop early.
            Assert.True(feet.Z < 2f - 0.39f && feet.Z > 1.5f, $"feet at {feet}");
            Assert.True(flags.HasFlag(CollisionFlags.Sides));
        }
        Assert.True(hero.IsGrounded);
        Assert.True(hero.CollisionFlags.HasFlag(CollisionFlags.Below));
    }

    [Fact]
    public void Crosses_box_seams_and_slides_along_walls_without_snagging()
    {
        var f = new PhysicsFixture();
        // One-metre boxes set end to end give a flat floor at y = 0 with a seam at each metre. The
        // wall boxes below have their seams at the same z, and their inner face is at x = 1.
        for (var i = 0; i < 20; i++)
            f.Box(new Vector3(0, -0.5f, i), new Vector3(4, 1, 1));
        for (var i = 0; i < 20; i++)
            f.Box(new Vector3(1.5f, 1f, i), new Vector3(1, 2, 1));
        var hero = f.Hero(new Vector3(0, 0.02f, 0));
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // Walk along the seams while pressing into the wall of seamed boxes at a slant.
        PhysicsFixture.Walk(
            hero,
            new Vector3(2f, 0, Speed),
            120,
            _ =>
            {
                // The whole range of heights is tracked because a bump at a seam would be gone
                // again by the last frame.
                lowest = MathF.Min(lowest, hero.Transform.Position.Y);
                highest = MathF.Max(highest, hero.Transform.Position.Y);
                Assert.True(hero.IsGrounded);
            }
        );
        var feet = hero.Transform.Position;
        Assert.True(feet.Z > 10f, $"snagged at {feet}");
        Assert.True(feet.X < 1f - 0.39f, "pushed into the wall");
        Assert.True(highest - lowest < 0.02f, $"bounced between {lowest} and {highest}");
    }

    [Fact]
    public void Stops_in_a_corner_and_slides_off_the_top_edge_of_a_wall()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box(new Vector3(0, 1, 3), new Vector3(6, 2, 1));
        f.Box(new Vector3(3, 1, 0), new Vector3(1, 2, 6));
        var hero = f.Hero(new Vector3(0, 0.02f, 0));
        PhysicsFixture.Walk(hero, new Vector3(Speed, 0, Speed), 90);
        var feet = hero.Transform.Position;
        // Both walls have their inner face at 2.5, so the feet can get to 2.1 on each axis.
        // Passing 2 on both shows that the hero slid along one wall into the corner.
        Assert.True(feet.X <= 2.5f - 0.4f + 0.01f && feet.Z <= 2.5f - 0.4f + 0.01f, $"in the wall at {feet}");
        Assert.True(feet.X > 2f && feet.Z > 2f, $"stuck short of the corner at {feet}");

        // Dropped onto the very edge of a wall top, the hero must not hang there.
        var edge = new PhysicsFixture();
        edge.Floor();
        edge.Box(new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        // The block ends at x = 1 and the hero's axis is at 1.35, so the axis misses the top while
        // the 0.4 m radius still overlaps the edge.
        hero = edge.Hero(new Vector3(1.35f, 2.5f, 0));
        PhysicsFixture.Walk(hero, Vector3.Zero, 120);
        var y = hero.Transform.Position.Y;
        // Either result is accepted, on the floor or on the 2 m top; only resting somewhere
        // between them fails.
        Assert.True(y < 0.1f || y > 1.95f, $"hanging on the edge at {hero.Transform.Position}");

        // Jumping forward at a ledge a little lower than the jump rolls over its top edge onto it.
        var ledge = new PhysicsFixture();
        ledge.Floor();
        ledge.Box(new Vector3(0, 0.6f, 5f), new Vector3(4, 1.2f, 6));
        hero = ledge.Hero(new Vector3(0, 0.02f, 0));
        // A few idle frames let the hero settle on the floor before the jump.
        PhysicsFixture.Walk(hero, Vector3.Zero, 3);
        // This launch speed peaks at about 5.5² / (2 × 9.81) ≈ 1.54 m, a little above the 1.2 m
        // ledge.
        var up = 5.5f;
        var stalled = 0;
        var last = hero.Transform.Position;
        for (var i = 0; i < 70; i++)
        {
            hero.Move(new Vector3(0, up, Speed) * PhysicsFixture.Dt);
            // On the ground a small downward speed keeps the hero pressed to the surface; in the
            // air gravity builds up.
            up = hero.IsGrounded ? -1f : up - 9.81f * PhysicsFixture.Dt;
            // Moving less than a millimetre in an airborne frame means the hero is caught on the
            // edge. None of the 70 frames may do so.
            if (!hero.IsGrounded && Vector3.Distance(last, hero.Transform.Position) < 1e-3f)
                stalled++;
            last = hero.Transform.Position;
        }
        Assert.Equal(1.2f, hero.Transform.Position.Y, 1);
        Assert.True(hero.Transform.Position.Z > 3f);
        Assert.Equal(0, stalled);
    }

    [Fact]
    public void Never_passes_through_a_wall_at_any_speed()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var wall = f.Box(new Vector3(0, 1, 5), new Vector3(10, 2, 0.1f));
        var hero = f.Hero(new Vector3(0, 0.02f, 0));
        var log = hero.Entity.AddComponent<HitLog>();
        hero.Move(new Vector3(0, -0.1f, 0));
        // A single move of 500 m against a wall 0.1 m thick: checking only the end position would
        // miss the wall altogether.
        var flags = hero.Move(new Vector3(0, 0, 500f));
        Assert.True(flags.HasFlag(CollisionFlags.Sides));
        Assert.True(hero.Transform.Position.Z < 4.95f - 0.39f);
        // The normal points back at the hero, along -z, while the move direction points into the
        // wall, along +z.
        Assert.Contains(log.Hits, h => h.Collider == wall && h.Normal.Z < -0.9f && h.MoveDirection.Z > 0.9f);
        // Repeated pushes make sure that small overlaps do not add up until the hero slips
        // through.
        for (var i = 0; i < 30; i++)
            hero.Move(new Vector3(0, -0.1f, 40f));
        Assert.True(hero.Transform.Position.Z < 4.95f - 0.39f);

        // Teleported half into the wall, the next move puts the hero back out on the side it came from.
        hero.Transform.Position = new Vector3(0, 0.02f, 4.8f);
        hero.Move(Vector3.Zero);
        Assert.True(hero.Transform.Position.Z < 4.95f - 0.4f, $"left inside the wall at {hero.Transform.Position}");
        var overlapping = new Collider[4];
        // The query's mask of 1 covers layer 0 only, so moving the hero to layer 9 keeps it from
        // being counted as its own overlap.
        hero.Entity.Layer = 9;
        // The two sphere centres, 0.4 and 1.4 m above the feet, with a radius of 0.4 cover the
        // space from the feet up to 1.8 m.
        var count = f.Physics.OverlapCapsule(
            hero.Transform.Position + new Vector3(0, 0.4f, 0),
            hero.Transform.Position + new Vector3(0, 1.4f, 0),
            0.4f,
            overlapping,
            1
        );
        Assert.True(count == 0, $"{overlapping[0]?.Name} at {hero.Transform.Position}");
    }

    [Fact]
    public void Snaps_down_stairs_and_slopes_instead_of_flying_off_them()
    {
        var f = new PhysicsFixture();
        f.Floor(-2.75f);
        // Each tread is 0.25 m lower and 0.5 m further on than the last, from a top of -0.25 down
        // to -2.5. The box after the loop is the landing they start from, with its top at 0.
        for (var i = 0; i < 10; i++)
            f.Box(new Vector3(0, -0.25f - i * 0.25f - 0.5f, 0.5f + i * 0.5f), new Vector3(4, 1, 0.5f));
        f.Box(new Vector3(0, -0.5f, -1.75f), new Vector3(4, 1, 4));
        var hero = f.Hero(new Vector3(0, 0.02f, -1f));
        // Settling first keeps the initial drop from being counted as airborne frames.
        PhysicsFixture.Walk(hero, Vector3.Zero, 5);
        var airborne = 0;
        PhysicsFixture.Walk(
            hero,
            new Vector3(0, 0, Speed * 0.5f),
            140,
            _ =>
            {
                if (!hero.IsGrounded)
                    airborne++;
            }
        );
        Assert.True(hero.Transform.Position.Z > 5.5f);
        Assert.True(airborne <= 2, $"left the stairs for {airborne} frames");

        var ramp = new PhysicsFixture();
        ramp.Floor(-20f);
        ramp.Box(new Vector3(0, -0.5f, -2f), new Vector3(4, 1, 4));
        // 28.6 degrees is about 0.5 radians. The slab's centre lies 5 m down the slope and half
        // its thickness below it, and its length of 10.5 m makes it overlap the landing slightly,
        // so there is no gap at the top.
        ramp.Box(
            new Vector3(0, -5f * MathF.Sin(0.5f) - 0.2f, 5f * MathF.Cos(0.5f)),
            new Vector3(4, 0.4f, 10.5f),
            new Vector3(28.6f, 0, 0)
        );
        hero = ramp.Hero(new Vector3(0, 0.02f, -1f));
        PhysicsFixture.Walk(hero, Vector3.Zero, 5);
        airborne = 0;
        PhysicsFixture.Walk(
            hero,
            new Vector3(0, 0, Speed),
            60,
            _ =>
            {
                if (!hero.IsGrounded)
                    airborne++;
            }
        );
        Assert.True(airborne <= 1, $"flew off the slope for {airborne} frames");
    }

    [Fact]
    public void Reports_the_ceiling_and_pushes_nothing()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box(new Vector3(0, 2.5f, 0), new Vector3(4, 1, 4));
        var crate = f.Box(new Vector3(0, 0.5f, 2f), new Vector3(1, 1, 1));
        var body = crate.Entity.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        var hero = f.Hero(new Vector3(0, 0.02f, 0));
        // The ceiling's underside is at y = 2, which leaves the hero about 0.2 m of headroom, so a
        // rise of 1 m must be cut short.
        var flags = hero.Move(new Vector3(0, 1f, 0));
        Assert.True(flags.HasFlag(CollisionFlags.Above));
        Assert.True(hero.Transform.Position.Y < 0.2f + 0.02f);
        hero.Move(new Vector3(0, -1f, 3f));
        // Compared exactly: the hero was driven 3 m towards a crate whose near face is at z = 1.5,
        // and the crate must not shift at all.
        Assert.Equal(new Vector3(0, 0.5f, 2f), crate.Transform.Position);
    }

    [Fact]
    public void The_layer_matrix_lets_a_hero_walk_through_a_barrier_that_still_blocks_rays()
    {
        const int Heroes = 9;
        const int Barrier = 12;
        var f = new PhysicsFixture();
        f.Floor();
        f.Box(new Vector3(0, 1, 3), new Vector3(4, 2, 0.5f), layer: Barrier);
        var hero = f.Hero(new Vector3(0, 0.02f, 0));
        hero.Entity.Layer = Heroes;
        // Set with the hero's layer first and read back below the other way round, which shows
        // that the pair has no order.
        f.Physics.IgnoreLayerCollision(Heroes, Barrier);

        PhysicsFixture.Walk(hero, new Vector3(0, 0, Speed), 60);

        Assert.True(hero.Transform.Position.Z > 5f);
        Assert.True(f.Physics.GetIgnoreLayerCollision(Barrier, Heroes));
        // The mask holds the barrier's layer alone, so the hit must be the barrier: ignoring a
        // pair of layers affects the hero's moves but not queries.
        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10f, 1 << Barrier, out _));
    }

    /// <summary>
    /// A hero put down with its feet exactly on the ground (a spawn point, a teleport) and falling fast in that
    /// same step lands there: it neither drops into a block nor through a thin deck into the void below.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(0f, 1f, 2.4f)]
    [InlineData(3f, 0.2f, 0.5f)]
    [InlineData(3f, 0.2f, 2.4f)]
    public void A_hero_put_down_touching_the_ground_lands_on_it_however_fast_it_falls(
        float top,
        float thickness,
        float drop
    )
    {
        var f = new PhysicsFixture();
        // Centred half its thickness below top, so the surface is exactly at top. With top = 3 and
        // thickness 0.2 there is nothing beneath the deck, and a drop of 2.4 is twelve times its
        // thickness.
        f.Box(new Vector3(0f, top - thickness * 0.5f, 0f), new Vector3(40f, thickness, 40f));
        // The feet start exactly on the surface with no gap, so the fall begins already in
        // contact.
        var hero = f.Hero(new Vector3(-3.46f, top, -7.25f));
        f.Step(1);

        hero.Move(new Vector3(0f, -drop, 0f));

        Assert.True(hero.IsGrounded);
        Assert.InRange(hero.Transform.Position.Y, top - hero.SkinWidth, top + hero.SkinWidth);
    }

    /// <summary>
    /// A hero put down inside another (two spawns on one spot, a copy placed on the local hero) is pushed out
    /// sideways, by the two radii, and stays on the floor: never through it, never to a point that is not a
    /// number. Axis on axis, the nearest points of the two capsules give no direction at all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 1e-6f, 0f)]
    [InlineData(1e-7f, 0f, 0f)]
    [InlineData(0f, 0.3f, 1e-6f)]
    [InlineData(0.2f, -0.01f, 0.1f)]
    public void A_hero_inside_another_is_pushed_out_sideways_and_stays_on_the_floor(float x, float y, float z)
    {
        var f = new PhysicsFixture();
        f.Floor();
        var feet = new Vector3(2f, 0.02f, 2f);
        // The offsets run from exact coincidence, through a millionth of a metre or less, where a
        // direction taken from the difference is unreliable, to a plain overlap.
        var standing = f.Hero(feet + new Vector3(x, y, z), "Standing");
        var mover = f.Hero(feet, "Mover");
        f.Step(1);

        // A move of zero leaves pushing out of the overlap as the only reason for the mover to
        // change place.
        mover.Move(Vector3.Zero);

        var at = mover.Transform.Position;
        var apart = standing.Transform.Position - at;
        // One sum covers three checks, since a NaN or an infinity on any axis makes the total
        // non-finite too.
        Assert.True(float.IsFinite(at.X + at.Y + at.Z), $"pushed out to {at}");
        // The mover may not sink below its starting height by more than the skin, nor climb higher
        // than the other hero's feet plus the skin, so being lifted on top fails.
        Assert.InRange(at.Y, feet.Y - mover.SkinWidth, feet.Y + y + mover.SkinWidth);
        Assert.True(
            new Vector2(apart.X, apart.Z).Length() >= mover.Radius + standing.Radius,
            $"still inside the other hero, at {at}"
        );
        // Only the hero that moves gives way; the standing one must stay exactly where it was put.
        Assert.Equal(feet + new Vector3(x, y, z), standing.Transform.Position);
    }
}
