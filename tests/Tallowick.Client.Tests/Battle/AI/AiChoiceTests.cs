/*
 * Checks the figures an AI hero takes from its level and the choices it makes about stars,
 * targets, sight and launcher aim. Most tests build an AiCourse, place heroes, set hub or hero
 * fields, step the world and read the result; the sight and launcher tests read computed
 * properties without a step, and StarsToCarry is called directly. The level tests place a single
 * hero, as each call to AiCourse.Hero overwrites the level held in the shared UserEditor
 * singleton.
 */
using System.Numerics;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>Levels, stars to carry, whom the AI targets, what it sees, and where it aims a launcher.</summary>
public sealed class AiChoiceTests
{
    /// <summary>
    /// Higher levels try skills more often and with a better chance, and aim sooner and closer:
    /// from level 1 to 5 the period falls from 8 to 1 and the aim error from 4 to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 15, 8f, 4f, 2f)]
    [InlineData(4, 50, 1.5f, 0.04f, 0.3f)]
    [InlineData(5, 70, 1f, 0f, 0.1f)]
    public void A_level_sets_the_skill_chance_period_aim_error_and_delay(
        int level,
        int chance,
        float period,
        float aimError,
        float aimDelay
    )
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, 0f), level);
        course.Step();
        Assert.Equal(chance, ai.ActSkillPersant);
        Assert.Equal(period, ai.TryActSkillTime);
        Assert.Equal(aimError, ai.AimCtrl, 4);
        Assert.Equal(aimDelay, ai.AimDelayTime);
    }

    [Fact]
    public void A_level_outside_the_table_keeps_its_skill_figures_and_aims_loosely()
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, 0f), level: 9);
        // Read before the step, so the later comparison shows that stepping with an unknown level
        // leaves the period as it was set up.
        var period = ai.TryActSkillTime;
        course.Step();
        Assert.Equal(80, ai.ActSkillPersant);
        Assert.Equal(period, ai.TryActSkillTime);
        // Comes to 4, the aim error that level 1 has in the test above.
        Assert.Equal(0.1f * 40, ai.AimCtrl, 4);
        Assert.Equal(1f, ai.AimDelayTime);
    }

    [Fact]
    public void A_sniper_aims_every_three_seconds_at_any_level()
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, 0f), level: 5);
        // Level 5 alone would give a delay of 0.1, so a delay of 3 can only come from the gun
        // type.
        ai.OwnPlayer!.Gun_Type = GUN_TYPE.SNIPER;
        course.Step();
        Assert.Equal(3f, ai.AimDelayTime);
    }

    [Theory]
    [InlineData(9, 1, 1)]
    [InlineData(10, 1, 1)]
    [InlineData(45, 4, 11)]
    [InlineData(75, 6, 11)]
    [InlineData(100, 8, 14)]
    public void Stars_to_carry_grow_with_the_time_left(double secondsLeft, int min, int max)
    {
        // The fixed seed makes the 400 draws the same on every run. The widest row, 4 to 11, has
        // only eight values, so both ends turn up and min and max can be compared exactly.
        var random = new Random(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
            seen.Add(AI_Behaviour.StarsToCarry(secondsLeft, random));
        Assert.Equal(min, seen.Min());
        Assert.Equal(max, seen.Max());
    }

    /// <summary>
    /// As the time left passes into a shorter row of the table the number is drawn afresh, but never raised: a
    /// higher draw turned back heroes already on their way to the rocket.
    /// </summary>
    [Fact]
    public void The_number_of_stars_drawn_afresh_as_time_runs_out_is_never_higher()
    {
        using var course = new AiCourse(BattleKind.STAR_GREP);
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, 0f));
        var drawn = new HashSet<int>();
        for (var trip = 0; trip < 12; trip++)
        {
            course.Hub.Play_GameRamain_Time = TimeSpan.FromSeconds(100);
            ai.AI_SetDicide_TargetStorageStarNum();
            // 7 lies below anything the 100-second row draws (8 to 14) but inside the 45-second
            // row (4 to 11), so an uncapped new draw could show up as 8 to 11.
            ai.StorageStarTargetNum = 7;
            course.Hub.Play_GameRamain_Time = TimeSpan.FromSeconds(45);
            course.Step();
            drawn.Add(ai.StorageStarTargetNum);
        }
        Assert.InRange(drawn.Max(), 4, 7);
        // Guards against passing for the wrong reason: a number simply left at 7 would satisfy the
        // range check too.
        Assert.True(drawn.Count > 1, "the number was not drawn afresh");
    }

    const float SpotX = AiCourse.SpotX;

    [Fact]
    public void The_target_is_the_nearest_living_enemy_and_a_tie_goes_to_the_earlier_unit()
    {
        using var course = new AiCourse();
        // The teammate at distance 1 and the dead enemy at about 1.4 are both nearer than the two
        // living enemies at 4, so choosing by distance alone would fail.
        var ai = course.Hero(1, 0, Vector3.Zero);
        course.Hero(2, 0, new Vector3(0f, 0f, 1f));
        var first = course.Hero(3, 1, new Vector3(4f, 0f, 0f));
        var tied = course.Hero(4, 1, new Vector3(-4f, 0f, 0f));
        var dead = course.Hero(5, 1, new Vector3(1f, 0f, 1f));
        dead.OwnPlayer!.MY_HP = 0f;
        course.Step(2);
        Assert.Same(first.OwnPlayer, ai.AttackTargetPlayer);

        // With the first enemy dead, the tied one is the only living enemy left, which shows that
        // a target is dropped once it dies.
        first.OwnPlayer!.MY_HP = 0f;
        course.Step(8);
        Assert.Same(tied.OwnPlayer, ai.AttackTargetPlayer);
    }

    [Fact]
    public void In_crown_mode_the_enemy_crown_holder_is_the_target_at_any_distance_and_an_own_one_is_ignored()
    {
        using var course = new AiCourse(BattleKind.CROWN);
        var ai = course.Hero(1, 0, Vector3.Zero);
        var near = course.Hero(2, 1, new Vector3(3f, 0f, 0f));
        var king = course.Hero(3, 1, new Vector3(18f, 0f, 18f));
        var friend = course.Hero(4, 0, new Vector3(-18f, 0f, 18f));

        // The king stands about 25.5 away, past the attack distance of 24 that the sight test
        // reads for such a hero, while another enemy is only 3 away.
        course.Hub.StarKingUserId = 3;
        course.Step(2);
        Assert.Same(king.OwnPlayer, ai.AttackTargetPlayer);

        // The crown passes to a teammate, so the choice falls back to the nearest enemy.
        course.Hub.StarKingUserId = 4;
        course.Step(8);
        Assert.Same(near.OwnPlayer, ai.AttackTargetPlayer);
        Assert.NotSame(friend.OwnPlayer, ai.AttackTargetPlayer);
    }

    [Theory]
    [InlineData(0f, 10f, true)]
    [InlineData(60f, 10f, true)]
    [InlineData(80f, 10f, false)]
    [InlineData(180f, 10f, false)]
    [InlineData(0f, 25f, false)]
    public void A_target_is_in_sight_within_seventy_degrees_and_the_range(float degrees, float distance, bool inSight)
    {
        // The hero faces +z, so the angle is measured from there: 60 degrees at distance 10 puts
        // the enemy about 8.7 to the side and 5 ahead. No step is run, so the target set by hand
        // stays in place.
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-10f, 0f, 0f));
        var angle = degrees * MathF.PI / 180f;
        var enemy = course.Hero(2, 1, new Vector3(-10f + MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance));
        ai.AttackTargetPlayer = enemy.OwnPlayer;
        Assert.Equal(24f, ai.Distance);
        Assert.Equal(inSight, ai.IsTargetInSight);
        // Range is judged without the angle: at 80 degrees and distance 10 the target is in range
        // yet out of sight, while at 25 straight ahead it fails both.
        Assert.Equal(distance <= ai.Distance, ai.IsThereInDistanceAttackTarget);
    }

    [Fact]
    public void A_launcher_aims_above_the_target_by_a_third_of_its_distance_or_ahead_without_one()
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-10f, 0f, 0f));
        var enemy = course.Hero(2, 1, new Vector3(-10f, 0f, 9f));
        ai.AttackTargetPlayer = enemy.OwnPlayer;
        // The distance is 9, so the aim point lies 9 / 3 = 3 above the target's feet.
        Assert.Equal(new Vector3(-10f, 3f, 9f), ai.SkillLauncherTargetPos);
        ai.AttackTargetPlayer = null;
        // With no target the point lies 10 ahead along the hero's facing, at a height of 5/3. It
        // is read once into a local, and launcherPos is then expected to hold that same point.
        var ahead = ai.SkillLauncherTargetPos;
        Assert.Equal(-10f, ahead.X, 3);
        Assert.Equal(5f / 3f, ahead.Y, 3);
        Assert.Equal(10f, ahead.Z, 3);
        Assert.Equal(ahead, ai.launcherPos);
    }
}
