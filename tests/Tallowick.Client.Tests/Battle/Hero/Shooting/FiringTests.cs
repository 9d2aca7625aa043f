/*
 * Drives a hero's trigger, reload and weapon change through a GunRange and checks rounds, states
 * and impact points. Each test builds its own range, sets the hero up, then steps frames, because
 * GunRange.Frame is what runs the hero's shot and reload steps. Results are read from the hero's
 * fields and from the effect names the range recorded. Many tests run two frames after Shot_On,
 * which is enough for the first shot to leave and too short for a second.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hero.Shooting;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Animation;

namespace Tallowick.Client.Tests.Battle.Hero.Shooting;

/// <summary>The trigger, the fire interval, the reload and where each bullet ends, on the range.</summary>
public sealed class FiringTests
{
    [Fact]
    public void A_held_trigger_fires_once_per_interval_taken_up_to_whole_frames()
    {
        using var range = new GunRange(GUN_TYPE.RIFLE);
        var hero = range.Hero;
        // At 30 frames a second 0.12 s is 3.6 frames, so the interval is taken up to 4 whole
        // frames.
        hero.Atk_Speed[0] = 0.12f;
        hero.Gun_Bullet = hero.Gun_Bullet_MAX = 100;
        var shotFrames = new List<int>();
        // One frame passes with the trigger up, so the numbering below starts at the first frame
        // after Shot_On.
        range.Frame(1f / 30f);
        hero.Shot_On();
        for (var frame = 1; frame <= 12; frame++)
        {
            var before = hero.Gun_Bullet;
            range.Frame(1f / 30f);
            if (hero.Gun_Bullet < before)
                shotFrames.Add(frame);
        }
        // Frame 1 only starts the trigger up; the first round leaves on frame 2 and the next ones
        // 4 frames apart, on 6 and 10.
        Assert.Equal([2, 6, 10], shotFrames);

        hero.Shot_Off();
        // Ten frames cover more than two intervals, so a trigger still firing would show as a
        // count below 100 - 3 = 97.
        range.Frames(10, 1f / 30f);
        Assert.Equal(CHAR_SHOT_STATE.IDEL, hero.Char_Shot_State);
        Assert.Equal(97, hero.Gun_Bullet);
    }

    [Fact]
    public void A_reload_with_rounds_left_empties_the_magazine_at_once_and_refills_it_whole()
    {
        using var range = new GunRange(GUN_TYPE.PISTOL);
        var hero = range.Hero;
        // Half a second is 30 frames at the range's 60 Hz. One has already run when the count
        // below starts, hence a window of about 30.
        hero.Gun_Reload_MAX_Time = 0.5f;
        hero.Gun_Bullet = 3;
        range.Frame();

        hero.Reload_Start();
        range.Frame();
        Assert.Equal(0, hero.Gun_Bullet);
        Assert.Equal(RELOAD_STATE.RELOAD, hero.Gun_Reload_State);

        // The trigger is held all through the reload, so the wait also shows that no round is
        // fired from the empty magazine. The count is still whole when seen, because Frame runs
        // the shot step before the reload check.
        hero.Shot_On();
        var frames = range.Until(() => hero.Gun_Bullet > 0);
        Assert.InRange(frames, 29, 32);
        Assert.Equal(hero.Gun_Bullet_MAX, hero.Gun_Bullet);
        Assert.Equal(RELOAD_STATE.IDEL, hero.Gun_Reload_State);

        // With a full magazine Reload_Start leaves the state idle.
        hero.Reload_Start();
        Assert.Equal(RELOAD_STATE.IDEL, hero.Gun_Reload_State);
    }

    [Fact]
    public void A_shotgun_volley_costs_one_round_for_six_pellets_each_with_its_own_tracer()
    {
        using var range = new GunRange(GUN_TYPE.PUMP_SHOTGUN);
        var hero = range.Hero;
        var full = hero.Gun_Bullet;
        hero.Shot_On();
        range.Frames(2);
        hero.Shot_Off();
        range.Frames(2);
        Assert.Equal(full - 1, hero.Gun_Bullet);
        Assert.Equal(6, range.Count(ShotEffectNames.LaserBeam));
        // Every pellet must end on the target's near face, z = 9.5 to two decimals, so none may
        // slip past to the wall.
        for (var i = 0; i < 6; i++)
            Assert.Equal(GunRange.TargetFace, hero.ShotGun_Aim_Pos[i].Z, 2);
    }

    [Fact]
    public void A_pair_always_finishes_even_when_the_trigger_is_let_go_and_no_motion_plays()
    {
        // The range gives its hero no Animator, so the second shot of the pair has to come from
        // the frames alone.
        using var range = new GunRange(GUN_TYPE.DOUBLE_HANDGUN);
        var hero = range.Hero;
        var full = hero.Gun_Bullet;
        hero.Shot_On();
        range.Frames(2);
        Assert.Equal(full - 1, hero.Gun_Bullet);
        hero.Shot_Off();

        range.Until(() => hero.Double_Shot_State == DOUBLE_SHOOTING_STATE.IDEL, 60);
        Assert.Equal(full - 2, hero.Gun_Bullet);
        // Half a second more shows that the pair stops at two rounds and does not start another.
        range.Frames(30);
        Assert.Equal(full - 2, hero.Gun_Bullet);
        Assert.Equal(CHAR_SHOT_STATE.IDEL, hero.Char_Shot_State);
    }

    [Fact]
    public void Changing_weapon_starts_the_trigger_and_the_pair_afresh()
    {
        using var range = new GunRange(GUN_TYPE.DOUBLE_HANDGUN);
        var hero = range.Hero;
        hero.Shot_On();
        range.Frames(2);
        Assert.Equal(DOUBLE_SHOOTING_STATE.SHOT_WAIT, hero.Double_Shot_State);
        // The change is made between the two shots of a pair. No frame runs afterwards, so
        // Gun_Change itself must reset both states.
        hero.Gun_Change(GUN_EQUIP_STATE.MAIN);
        Assert.Equal(CHAR_SHOT_STATE.IDEL, hero.Char_Shot_State);
        Assert.Equal(DOUBLE_SHOOTING_STATE.IDEL, hero.Double_Shot_State);
        Assert.Equal(GUN_EQUIP_STATE.MAIN, hero.Gun_Equip_State);
    }

    [Fact]
    public void The_animator_is_told_the_held_gun_kind_so_shared_states_play_the_right_motion()
    {
        using var range = new GunRange(GUN_TYPE.PUMP_SHOTGUN);
        var animator = range.Hero.Entity.AddComponent<Animator>();
        // The parameter starts at another kind than the one held, so the first check passes only
        // if a frame writes it. The second kind shows that the value is followed while playing,
        // not just set once.
        animator.Controller = new AnimatorController("Kinds").Int(ANISTATE.WeaponKind, (int)GUN_TYPE.RIFLE);
        range.Hero.Char_Animator = animator;
        range.Frame();
        Assert.Equal((int)GUN_TYPE.PUMP_SHOTGUN, animator.GetInteger(ANISTATE.WeaponKind));
        range.Hero.Gun_Type = GUN_TYPE.AUTO_SHOTGUN;
        range.Frame();
        Assert.Equal((int)GUN_TYPE.AUTO_SHOTGUN, animator.GetInteger(ANISTATE.WeaponKind));
    }

    /// <summary>Which way the hero fires, and what the bullet's end leaves there.</summary>
    public static TheoryData<Vector3, string?, bool> Ends() =>
        new()
        {
            { Vector3.UnitZ, ShotEffectNames.BulletSpark, false },
            { Vector3.Normalize(new Vector3(0.2f, 0f, 1f)), ShotEffectNames.BulletHole, true },
            { -Vector3.UnitZ, null, false },
        };

    /// <summary>
    /// Straight ahead the bullet meets the target 9 m from the muzzle. The slanted ray is at x =
    /// 1.9 when it reaches z = 9.5, clear of the target's half width of 0.5, and meets the wall
    /// about 13.5 m out. Backwards there is nothing to hit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void A_bullet_ends_on_what_it_meets_and_a_miss_flies_far_along_its_ray(
        Vector3 facing,
        string? mark,
        bool hole
    )
    {
        using var range = new GunRange(GUN_TYPE.RIFLE);
        var hero = range.Hero;
        range.Face(facing);
        // Read after Face, because the muzzle is a child of the hero and swings round with it.
        var muzzle = hero.FireLocationTr!.Position;
        hero.Shot_On();
        range.Frames(2);

        Assert.Equal(hole, hero.BulletMark_Check);
        Assert.Equal(1, range.Count(ShotEffectNames.LaserBeam));
        // Both marks are counted, so a wrong or additional mark fails too; with a null mark
        // neither may appear.
        foreach (var effect in new[] { ShotEffectNames.BulletSpark, ShotEffectNames.BulletHole })
            Assert.Equal(effect == mark ? 1 : 0, range.Count(effect));
        if (mark is null)
            Assert.Equal(200f, Vector3.Distance(muzzle, hero.Shot_Aim_Pos), 1);
        else
            Assert.InRange(Vector3.Distance(muzzle, hero.Shot_Aim_Pos), 9f, 15f);
    }
}
