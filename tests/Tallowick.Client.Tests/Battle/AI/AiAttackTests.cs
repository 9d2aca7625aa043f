/*
 * Checks how an AI hero attacks and casts, on the flat course that AiCourse builds. Each test
 * places heroes, sets weapon or skill fields by hand, steps the world and then reads the AI's
 * state and its navigation agent. Enemies have their AI disabled, so they do not act while the
 * hero under test picks its shot.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>Aimed shots by what the ray meets, shotgun pellets, and a skill that takes the walk over.</summary>
public sealed class AiAttackTests
{
    [Fact]
    public void A_target_behind_a_wall_is_fired_at_anyway_and_the_hero_keeps_walking()
    {
        using var course = new AiCourse();
        // The wall spans z 4.75 to 5.25 and stands 3 high, squarely between the hero at z = 0 and
        // the enemy at z = 10.
        course.Box(new Vector3(-10f, 1.5f, 5f), new Vector3(6f, 3f, 0.5f));
        // The course baked its grid before this box existed, so it must be baked again for the
        // wall to count in navigation.
        course.Bake();
        var ai = course.Hero(1, 0, new Vector3(-10f, 0f, 0f));
        var enemy = course.Hero(2, 1, new Vector3(-10f, 0f, 10f));
        enemy.Enabled = false;
        course.Client.Until(() => ai.AIAtkKnd == AIAttackKind.ShotWall, 60 * 3);
        Assert.Equal(AIBehaviourState.Attack, ai.AIBehaviour);
        Assert.Equal(CHAR_SHOT_STATE.ANI_START, ai.OwnPlayer!.Char_Shot_State);
        Assert.False(ai.nav!.IsStopped);
    }

    [Fact]
    public void A_shotgun_hero_aims_all_six_pellets_at_a_target_in_the_open_and_stands_to_shoot()
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-10f, 0f, 0f));
        ai.OwnPlayer!.Gun_Type = GUN_TYPE.PUMP_SHOTGUN;
        var enemy = course.Hero(2, 1, new Vector3(-10f, 0f, 10f));
        enemy.Enabled = false;
        course.Client.Until(() => ai.AIAtkKnd == AIAttackKind.ShotTarget, 60 * 3);
        foreach (var pellet in ai.Array_ShotGunAimPos)
            Assert.Equal(1f, pellet.Length(), 3);
        // The enemy lies straight along +z, so a unit direction scoring above 0.9 is within about
        // 26 degrees of it.
        Assert.True(Vector3.Dot(ai.ShotDirection, Vector3.UnitZ) > 0.9f);
        course.Step(2);
        Assert.True(ai.nav!.IsStopped || ai.AIMovestate != AIMoveState.Moving);
    }

    [Fact]
    public void A_rush_stops_the_walk_until_the_hero_reports_its_end_then_the_route_is_planned_again()
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-10f, 0f, 0f));
        var rush = ai.OwnPlayer!.PlayerSkills[0];
        rush.SkillType = SKILL_TYPE.RUSH;
        rush.Skill_RunningMaxTime = 1f;
        course.Step(10);
        ai.ActSkillSlot = 0;
        ai.AIUseSkillState = AISkillState.InitSkill;
        course.Step();
        // The running time is set by hand to stand for a skill under way; the last test leaves it
        // alone, and its cast ends by itself.
        rush.PassedSkill_RunningTime = 1f;
        course.Step();
        Assert.Equal(AISkillState.CastingSkill, ai.AIUseSkillState);
        Assert.Equal(AIMoveState.Idle, ai.AIMovestate);
        // Thirty more steps show that the agent stays off until Set_EndSkill is called.
        course.Step(30);
        Assert.False(ai.nav!.Enabled);

        rush.PassedSkill_RunningTime = 0f;
        ai.Set_EndSkill();
        course.Step(2);
        Assert.Equal(AISkillState.Idle, ai.AIUseSkillState);
        Assert.True(ai.nav.Enabled);
        Assert.Equal(AIMoveState.Moving, ai.AIMovestate);
    }

    [Fact]
    public void A_cast_whose_skill_never_runs_ends_at_the_next_step()
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-10f, 0f, 0f));
        ai.OwnPlayer!.PlayerSkills[1].SkillType = SKILL_TYPE.JUMPER;
        ai.ActSkillSlot = 1;
        ai.AIUseSkillState = AISkillState.InitSkill;
        // Neither the running time nor Set_EndSkill is touched here, so the return to Idle is the
        // AI's own doing.
        course.Step(4);
        Assert.Equal(AISkillState.Idle, ai.AIUseSkillState);
        Assert.NotEqual(AIBehaviourState.Jump, ai.AIBehaviour);
    }
}
