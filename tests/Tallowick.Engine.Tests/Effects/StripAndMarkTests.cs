/*
 * Follows lines, trails, decals and see-through obstacles as the world is stepped, checking what
 * they keep and how they fade. Lines and decals report the end of a fade through callbacks, which
 * the tests count or capture. Several tests then switch an entity off, or on again, to check that
 * no old state is carried over. Opacities halfway through a fade are compared with a tolerance,
 * since time moves in steps of 1/60 s.
 */
using System.Numerics;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Effects;

/// <summary>Lines, trails, marks and see-through obstacles: what each keeps and how each fades.</summary>
public sealed class StripAndMarkTests
{
    readonly EffectFixture f = new();

    [Fact]
    public void A_line_keeps_its_points_as_it_grows_checks_its_range_and_fades_out_once()
    {
        var line = f.Add(new LineRenderer());
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        // Growing keeps the three points already set and fills indices 3 and 4 with zero.
        line.PositionCount = 5;
        Assert.Equal((Vector3.UnitY, Vector3.Zero), (line.GetPosition(2), line.GetPosition(4)));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(5));
        line.Transform.Position = new Vector3(0, 0, 2);
        // The same stored points now count as local, so point 1 becomes (1, 0, 0) + (0, 0, 2).
        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(1, 0, 2), line.WorldPoint(1));

        var faded = 0;
        line.Faded = _ => faded++;
        line.FadeOut(0.5f);
        f.Seconds(0.25f);
        Assert.Equal(0.5f, line.Opacity, 0.05f);
        // This runs 0.25 s past the end of the fade, so a callback repeated on later steps would
        // show in the count.
        f.Seconds(0.5f);
        Assert.Equal((0f, 1, false), (line.Opacity, faded, line.IsFading));
        line.Show();
        // A fade of zero length ends inside the call: opacity and callback are checked without a
        // step.
        line.FadeOut(0f);
        Assert.Equal((0f, 2), (line.Opacity, faded));
    }

    [Fact]
    public void A_trail_drops_points_as_it_moves_lets_old_ones_go_and_starts_clean_when_reused()
    {
        // At 0.05 m a frame the trail has moved 0.1 m after two, just over the 0.09 m spacing; the
        // gap between the two keeps rounding from delaying a point.
        var trail = f.Add(new TrailRenderer { Time = 0.5f, MinVertexDistance = 0.09f });
        for (var i = 0; i < 30; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.05f, 0, 0); // a point every other frame
            f.World.Step(EffectFixture.Dt);
        }
        Assert.Equal(1 + 15, trail.PointCount); // the head and 15 dropped in half a second
        // Point 0 is the head, which follows the transform, so index 1 is the newest dropped
        // point. It fell at i = 28, where x = 1.4, one frame before the end.
        var (newest, age) = trail.Point(1);
        Assert.Equal(1.4f, newest.X, 0.001f);
        Assert.InRange(age, 0f, 0.02f);
        Assert.True(trail.Point(trail.PointCount - 1).Age <= 0.5f);

        trail.Emitting = false;
        f.Seconds(0.6f);
        // With emitting off the head goes too, once the last point has aged past 0.5 s.
        Assert.Equal(0, trail.PointCount);
        trail.Emitting = true;
        f.Seconds(0.1f);
        trail.Entity.SetActive(false);
        // Moved while switched off, as a pooled object would be; a point kept from before would
        // draw a streak to x = 50.
        trail.Transform.Position = new Vector3(50, 0, 0);
        trail.Entity.SetActive(true);
        Assert.Equal(1, trail.PointCount); // nothing left from before the jump
    }

    [Fact]
    public void A_trail_holds_at_most_its_cap_dropping_the_oldest()
    {
        // The long Time keeps points from ageing out, so the cap is what removes them.
        var trail = f.Add(new TrailRenderer { Time = 100f, MinVertexDistance = 0f });
        for (var i = 0; i < TrailRenderer.MaxPoints + 10; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            f.World.Step(EffectFixture.Dt);
        }
        Assert.Equal(1 + TrailRenderer.MaxPoints, trail.PointCount);
        // The positions run from 0 to MaxPoints + 9, and the first ten are dropped. The highest
        // index is therefore the oldest point left, at x = 10.
        Assert.Equal(10f, trail.Point(TrailRenderer.MaxPoints).Position.X);
    }

    [Fact]
    public void A_mark_stays_fades_after_its_lifetime_then_switches_itself_off_unless_someone_takes_it()
    {
        var mark = f.Add(new Decal { Lifetime = 1f, FadeTime = 0.5f });
        f.Seconds(1.25f);
        // 1.25 s is 0.25 s into the 0.5 s fade that follows the lifetime.
        Assert.Equal(0.5f, mark.Opacity, 0.05f);
        f.Seconds(0.5f);
        Assert.False(mark.Entity.ActiveSelf);
        Assert.Empty(f.Scene.Decals);

        Decal? taken = null;
        var kept = f.Add(
            new Decal
            {
                Lifetime = 0.1f,
                FadeTime = 0.1f,
                Expired = d => taken = d,
            }
        );
        f.Seconds(0.5f);
        Assert.Same(kept, taken);
        // With an Expired handler set, the mark leaves its entity active, and the handler decides
        // what becomes of it.
        Assert.True(kept.Entity.ActiveSelf);
    }

    [Fact]
    public void Past_the_cap_the_oldest_marks_fade_quickly_and_the_newest_stay()
    {
        f.Scene.MaxDecals = 3;
        var marks = new List<Decal>();
        for (var i = 0; i < 5; i++)
        {
            marks.Add(f.Add(new Decal()));
            f.World.Step(EffectFixture.Dt);
        }
        // Five marks against a cap of 3 leave two too many, so the two oldest are retired.
        Assert.Equal([true, true, false, false, false], marks.Select(m => m.IsFading));
        f.Seconds(Decal.RetireSeconds + 0.05f);
        Assert.Equal(marks.Skip(2), f.Scene.Decals);
    }

    [Fact]
    public void A_see_through_obstacle_eases_every_renderer_below_it_and_is_solid_again_when_switched_off()
    {
        var wall = new Entity(f.World, "Wall");
        var parts = new List<MeshRenderer>();
        for (var i = 0; i < 2; i++)
        {
            var part = new Entity(f.World, "Part");
            part.Transform.SetParent(wall.Transform, false);
            parts.Add(part.Add(new MeshRenderer { Tint = Color.Hex("#ff8040") }));
        }
        // The renderers sit on child entities made beforehand, and the wall has none of its own,
        // so the fade has to reach down the hierarchy.
        var see = SeeThrough.On(wall);
        Assert.Same(see, SeeThrough.On(wall));
        (see.FadedOpacity, see.FadeSeconds) = (0.2f, 0.2f);
        see.Fade(true);
        f.Seconds(0.1f);
        // Halfway through the 0.2 s fade from 1 to 0.2, opacity is about 0.6.
        Assert.InRange(see.Opacity, 0.5f, 0.7f);
        f.Seconds(0.2f);
        // Fading replaces the alpha of the tint and leaves its colour alone.
        Assert.All(parts, p => Assert.Equal(Color.Hex("#ff8040").WithAlpha(0.2f), p.Tint));
        see.Fade(false);
        f.Seconds(0.3f);
        Assert.Equal(1f, parts[1].Tint.A);

        // Snap reaches the faded opacity without a step. Switching the wall off then makes it
        // solid just as directly, so it does not come back see-through.
        see.Snap(true);
        Assert.Equal(0.2f, parts[0].Tint.A);
        wall.SetActive(false);
        Assert.Equal((false, 1f), (see.IsSeeThrough, parts[0].Tint.A));
    }
}
