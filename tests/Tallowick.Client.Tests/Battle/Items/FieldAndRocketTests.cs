/*
 * Pins down the rules of the shrinking field, the storage rocket, summons and flying stars. The
 * rules for scale, damage, next phase and hit points are called as static functions with plain
 * numbers. The rest build a single component in a fresh ClientWorld and call its methods directly,
 * so only the floor search steps the world.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Core;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Items;

/// <summary>The shrinking field's size, damage and floor points, the rocket's phases and disc, and summon stats.</summary>
public sealed class FieldAndRocketTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    static readonly TimeSpan Total = TimeSpan.FromSeconds(200);

    /// <summary>
    /// Scale follows the share of time left and damage the share gone. With 150 of 200 seconds left
    /// the share is 0.75, so a starting scale of 2 becomes 1.5 and damage is a quarter of the
    /// maximum of 20, which is 5.
    /// </summary>
    [Theory]
    [InlineData(200, 1.0, 0)]
    [InlineData(150, 0.75, 5)]
    [InlineData(100, 0.5, 10)]
    [InlineData(50, 0.25, 15)]
    [InlineData(0, 0.0, 20)]
    public void The_field_shrinks_and_hurts_more_as_the_match_runs_out(int secondsLeft, double scale, float damage)
    {
        var left = TimeSpan.FromSeconds(secondsLeft);
        Assert.Equal(scale * 2, MagneticField.ScaleFor(left, Total, 2f), 6);
        Assert.Equal(damage, MagneticField.DamageFor(left, Total, MagneticField.MaxDamage));
    }

    [Fact]
    public void Before_the_end_time_is_known_the_field_neither_shrinks_nor_hurts()
    {
        // A zero total means the end is not known yet; the share of time left would be a division
        // by zero, so both results must be plain 0.
        Assert.Equal(0, MagneticField.ScaleFor(TimeSpan.FromSeconds(90), TimeSpan.Zero, 2f));
        Assert.Equal(0f, MagneticField.DamageFor(TimeSpan.FromSeconds(90), TimeSpan.Zero, MagneticField.MaxDamage));
    }

    MagneticField Field(float scale)
    {
        var field = new Entity(client.World, "MagneticField").AddComponent<MagneticField>();
        // With a mesh one unit wide the field's radius equals the scale passed in, as the edge
        // check at 10 shows.
        field.MeshSize = new Vector3(1f, 1f, 1f);
        field.Transform.LocalScale = new Vector3(scale, 1f, scale);
        return field;
    }

    [Fact]
    public void Inside_is_the_current_circle_whatever_the_height()
    {
        var field = Field(10f);
        // The edge itself counts as inside and height is ignored, while a hundredth of a unit
        // sideways from the edge is already out.
        Assert.True(field.IsPositionInMagneticRange(new Vector3(10f, 100f, 0f)));
        Assert.False(field.IsPositionInMagneticRange(new Vector3(10f, 0f, 0.01f)));
    }

    [Fact]
    public void A_random_point_of_a_small_field_uses_a_wider_square_and_gives_up_over_no_floor()
    {
        var field = Field(1.5f);
        var nowhere = field.GetRandPosInsideField();
        // A radius of 1.5 is widened to a half-width of 4 for the search, and with no floor below,
        // the answer is the zero vector.
        Assert.Equal(new Vector3(4f, 1f, 4f), field.FieldRange);
        Assert.Equal(Vector3.Zero, nowhere);
        var floor = new Entity(client.World, "Floor") { Tag = "WALL" };
        floor.Transform.Position = new Vector3(0f, 1.5f, 0f);
        // The box is 1 high and centred at 1.5, so its top, where the point must lie, is at 2.
        floor.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(8f, 1f, 8f);
        client.World.Step(ClientWorld.Frame);
        var point = field.GetRandPosInsideField();
        Assert.Equal(2f, point.Y, 3);
        Assert.InRange(MathF.Abs(point.X), 0f, 4f);
    }

    /// <summary>
    /// Landing ends at 10 seconds left, that value included. The next phase depends on the current
    /// one, so even at 0.5 seconds a landing rocket only becomes ready, and Departure stays put
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(RocketBehaviourKind.Landing, 11, RocketBehaviourKind.Landing)]
    [InlineData(RocketBehaviourKind.Landing, 10, RocketBehaviourKind.ReadyDeparture)]
    [InlineData(RocketBehaviourKind.Landing, 0.5, RocketBehaviourKind.ReadyDeparture)] // one phase a step
    [InlineData(RocketBehaviourKind.ReadyDeparture, 1, RocketBehaviourKind.Departure)]
    [InlineData(RocketBehaviourKind.Departure, -5, RocketBehaviourKind.Departure)]
    public void The_rocket_moves_on_one_phase_a_step_by_the_time_left(
        RocketBehaviourKind now,
        double secondsLeft,
        RocketBehaviourKind next
    ) => Assert.Equal(next, StorageRocketCreation.NextPhase(now, secondsLeft));

    [Fact]
    public void The_ais_storing_points_lie_on_the_rockets_disc_at_its_height()
    {
        var rocket = new Entity(client.World, "Rocket").AddComponent<StorageRocketCreation>();
        rocket.StartPos = new Vector3(3f, 2f, -4f);
        rocket.Init_Creation();
        Assert.Equal(StorageRocketCreation.StorageRange, rocket.Range);
        var far = 0f;
        // The points are random, so 200 draws are taken: the farthest must reach 5 units out,
        // which rules out a cluster at the centre, yet stay inside StorageRange.
        for (var i = 0; i < 200; i++)
        {
            var p = rocket.GetRandomPositionInCircleRange(null) - rocket.StartPos;
            Assert.Equal(0f, p.Y);
            far = MathF.Max(far, new Vector2(p.X, p.Z).Length());
        }
        Assert.InRange(far, 5f, StorageRocketCreation.StorageRange);
    }

    /// <summary>
    /// Type 2 adds 3% of the base per level above the first: level 3 gives 100 + 2 * 3 = 106, and
    /// level 1 adds nothing. Type 0 ignores the level.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 100)]
    [InlineData(2, 3, 106)]
    [InlineData(0, 3, 100)]
    public void A_summons_hit_points_grow_by_level_only_when_its_skill_says_so(byte lvUp, int level, float hp) =>
        Assert.Equal(hp, CreationBase.MaxHpFor(new Infos_Skill { SkillVal2 = 100, LvUpType = lvUp }, level, 0.03f));

    [Fact]
    public void A_summon_whose_owner_has_left_hits_with_its_base_damage()
    {
        var unit = new Entity(client.World, "Turret").AddComponent<CreationBase>();
        // No hero with id 42 exists in this world, so the owner lookup yields null and the damage
        // has nothing to build on but AtkDamage.
        unit.User_ID = 42;
        unit.AtkDamage = 30f;
        Assert.Null(unit.Owner);
        Assert.Equal(30f, unit.Get_HitDamage(onBoss: true));
    }

    [Fact]
    public void A_flying_star_speeds_up_and_stops_within_a_unit_of_its_target()
    {
        var star = new Entity(client.World, "Star").AddComponent<StorageStarContorll>();
        star.Init_StorageStar(new Vector3(0f, 0f, 10f));
        star.Fly(0.5f);
        star.Fly(0.5f);
        Assert.Equal(1.5f, star.Transform.Position.Z, 4);
        // Far more steps than the flight needs, so the star must stop by itself and not overshoot
        // the target at 10.
        for (var i = 0; i < 20; i++)
            star.Fly(0.5f);
        Assert.False(star.IsStartMove);
        Assert.InRange(star.Transform.Position.Z, 9f, 10f);
        var near = new Entity(client.World, "Near").AddComponent<StorageStarContorll>();
        // A target exactly one unit away already counts as reached, so the first step leaves the
        // star at its origin.
        near.Init_StorageStar(new Vector3(0f, 0f, 1f));
        near.Fly(0.5f);
        Assert.Equal(Vector3.Zero, near.Transform.Position);
    }
}
