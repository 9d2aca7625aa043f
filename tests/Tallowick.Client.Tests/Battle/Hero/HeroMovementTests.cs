/*
 * Moves a hero over boxes, ramps, ledges and walls and checks where it ends up and what it passes
 * through on the way. Each test lays its course with HeroBed, sets the hero down slightly above or
 * on it, and lets bed.Run push the stick and step the world at 60 frames a second. The callback
 * given to Run sees the hero after each frame, which is how short-lived states such as a fall, a
 * jump's peak or a head bump are caught. Skill tests write straight into the hero's skill slots
 * instead of waiting for the game to start them.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Core;

namespace Tallowick.Client.Tests.Battle.Hero;

public sealed class HeroMovementTests
{
    /// <summary>
    /// The stick pushed fully forward, which for a newly placed hero is +z.
    /// </summary>
    static readonly Vector2 Ahead = new(0f, 1f);

    [Fact]
    public void Stands_still_on_the_ground_and_walking_off_a_ledge_falls_by_the_growing_gravity_each_frame()
    {
        using var bed = new HeroBed();
        bed.Floor();
        bed.Box(new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f));
        var hero = bed.Hero(new Vector3(0f, 3.02f, 0f));
        // The hero is placed 2 cm above the deck, so it needs some frames to settle before its
        // rest state can be checked.
        bed.Run(hero, Vector2.Zero, 30);
        Assert.Equal(0f, hero.Char_Gravity);
        Assert.True(hero.Char_Controller!.IsGrounded);
        Assert.Equal(3f, hero.Transform.Position.Y, 1);

        // Off the edge: each frame the factor grows by half a unit a second and the hero drops by it.
        var falls = new List<(float Gravity, float Drop)>();
        var lastY = hero.Transform.Position.Y;
        bed.Run(
            hero,
            Ahead,
            120,
            _ =>
            {
                var y = hero.Transform.Position.Y;
                // A factor above zero marks a falling frame; the drop is measured from the height
                // of the frame before, so lastY has to be updated on every frame, falling or not.
                if (hero.Char_Gravity > 0f)
                    falls.Add((hero.Char_Gravity, lastY - y));
                lastY = y;
            }
        );
        // Growing by 0.5 / 60 a frame from zero, the drops add up to the deck's 3 m after about 27
        // frames, so ten is a modest minimum.
        Assert.True(falls.Count > 10, $"fell for {falls.Count} frames");
        // Stays within the first eight falling frames, about 0.3 m down, well clear of the
        // landing, where the floor cuts the drop short.
        for (var i = 1; i < 8; i++)
        {
            Assert.Equal(falls[i - 1].Gravity + HeroBed.Dt * 0.5f, falls[i].Gravity, 4);
            Assert.Equal(falls[i].Gravity, falls[i].Drop, 3);
        }
        Assert.True(hero.Char_Controller.IsGrounded);
        Assert.Equal(0f, hero.Char_Gravity);
        Assert.Equal(0f, hero.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_jump_needs_the_ground_or_the_first_tenth_of_a_second_after_walking_off_it()
    {
        using var bed = new HeroBed();
        bed.Floor();
        bed.Box(new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f));
        // The deck ends at z = 2, so the hero starts 0.4 m from its edge and leaves it early in
        // the 40 frames.
        var hero = bed.Hero(new Vector3(0f, 3.02f, 1.6f));
        bed.Run(hero, Vector2.Zero, 10);
        Assert.True(hero.CanJumpFromGround, "standing on the deck");

        // Walk off the deck's edge and note, frame by frame, whether a jump is still allowed in the fall.
        var allowed = new List<(float Seconds, bool Can)>();
        // Negative means the hero has not left the deck yet.
        var leftAt = -1f;
        bed.Run(
            hero,
            Ahead,
            40,
            frame =>
            {
                if (hero.Char_Controller!.IsGrounded)
                    return;
                if (leftAt < 0f)
                    leftAt = frame * HeroBed.Dt;
                // Time counts from the first frame in the air, which is therefore noted as 0
                // seconds.
                allowed.Add((frame * HeroBed.Dt - leftAt, hero.CanJumpFromGround));
            }
        );
        Assert.NotEmpty(allowed);
        // Within a frame of the grace time either answer is fair; well before it a jump is allowed, well after it not.
        foreach (var (seconds, can) in allowed)
            if (MathF.Abs(seconds - Player_Script.JumpGraceSeconds) > HeroBed.Dt * 1.5f)
                Assert.True(can == seconds < Player_Script.JumpGraceSeconds, $"{seconds:0.000} s into the fall: {can}");
        // Makes sure the fall lasted well past the grace time, as otherwise the refusal would
        // never have been tested.
        Assert.Contains(allowed, a => a.Seconds > 0.2f);
    }

    /// <summary>
    /// Guards the difference between a jump that is over and a hero that is on the ground: after
    /// the bump the jump state is idle again while the feet are still in the air.
    /// </summary>
    [Fact]
    public void A_jump_that_bumps_its_head_gives_no_second_jump_in_the_air()
    {
        using var bed = new HeroBed();
        bed.Floor();
        // A low ceiling over the hero.
        bed.Box(new Vector3(0f, 2.6f, 0f), new Vector3(6f, 0.2f, 6f));
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        bed.Run(hero, Vector2.Zero, 10);
        hero.Jump_Start();
        var bumped = false;
        bed.Run(
            hero,
            Vector2.Zero,
            60,
            _ =>
            {
                // An idle jump state without ground contact is the fall after the bump.
                if (hero.Jump_State == JUMP_STATE.IDEL && !hero.Char_Controller!.IsGrounded)
                {
                    bumped = true;
                    Assert.False(hero.CanJumpFromGround, "a jump was offered in mid-air after the head bump");
                }
            }
        );
        // Without this the test would pass even if the hero never reached the ceiling and the
        // check in the callback never ran.
        Assert.True(bumped, "the jump never met the ceiling");
        Assert.True(hero.CanJumpFromGround, "back on the ground");
    }

    /// <summary>
    /// A ramp angle of 0 selects the step course. The limits lie between the rows: 30 degrees and
    /// 0.35 m are climbed, 60 degrees and 0.6 m are not.
    /// </summary>
    [Theory]
    [InlineData("gentle ramp", 30f, 0f, true)]
    [InlineData("steep ramp", 60f, 0f, false)]
    [InlineData("kerb", 0f, 0.35f, true)]
    [InlineData("knee-high block", 0f, 0.6f, false)]
    public void Climbs_gentle_ramps_and_low_steps_and_stops_at_steep_ones(
        string course,
        float rampDegrees,
        float stepHeight,
        bool climbs
    )
    {
        using var bed = new HeroBed();
        bed.Floor();
        // The height the feet should reach: a 30 degree ramp of length 6 rises 6 x sin 30 = 3 m.
        var top = rampDegrees > 0f ? bed.Ramp(rampDegrees) : stepHeight;
        if (stepHeight > 0f)
            bed.Box(new Vector3(0f, stepHeight / 2f, 5f), new Vector3(4f, stepHeight, 6f));
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        // Where the hero is once it has had time to reach the top, before it runs off the far side.
        var topZ = rampDegrees > 0f ? 2f + 6f * MathF.Cos(rampDegrees * MathF.PI / 180f) + 1f : 5f;
        bed.Run(
            hero,
            Ahead,
            150,
            _ =>
            {
                // Run keeps pushing the stick, so the hero is halted by taking its speed away. For
                // the 30 degree ramp topZ is 2 + 5.2 + 1 = 8.2, one metre onto the landing; for a
                // step it is the middle of the block.
                if (hero.Transform.Position.Z > topZ)
                    hero.Move_Speed = 0f;
            }
        );
        var feet = hero.Transform.Position;
        if (climbs)
        {
            Assert.True(MathF.Abs(feet.Y - top) < 0.1f, $"{course}: feet at {feet}, top at {top}");
            Assert.True(hero.Char_Controller!.IsGrounded, course);
        }
        else
        {
            // Ramp and block both begin at z = 2, so the two bounds allow a little creeping at the
            // foot but no climb.
            Assert.True(feet.Y < 0.5f, $"{course}: climbed to {feet}");
            Assert.True(feet.Z < 2.5f, $"{course}: got through to {feet}");
        }
    }

    /// <summary>
    /// At 20 units a second a frame covers 0.33 m, over three times the 0.1 m thickness of the
    /// walls, so a move that looked just at its end point could skip right over one.
    /// </summary>
    [Fact]
    public void A_hero_running_at_full_rush_speed_never_passes_through_a_thin_wall_or_a_corner()
    {
        using var bed = new HeroBed();
        bed.Floor();
        bed.Box(new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.1f));
        bed.Box(new Vector3(3f, 1.5f, 0f), new Vector3(0.1f, 3f, 6f));
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        hero.Move_Speed = 20f;
        hero.MY_AddMoveSpeed_WeaponRate = 1f;
        // The check runs on every frame, because a hero that went through and came back would pass
        // a check at the end.
        bed.Run(
            hero,
            Ahead,
            60,
            _ => Assert.True(hero.Transform.Position.Z < 3f - 0.4f, $"at {hero.Transform.Position}")
        );
        // Starts pressed against the first wall and pushes diagonally, so the hero slides into the
        // corner where both walls must hold.
        bed.Run(
            hero,
            new Vector2(1f, 1f),
            60,
            _ =>
            {
                var p = hero.Transform.Position;
                Assert.True(p.Z < 3f - 0.4f && p.X < 3f - 0.4f, $"at {p}");
            }
        );
    }

    /// <summary>
    /// The box ends at x = 2 and the hero's centre starts beyond that by the overhang, so it has at
    /// most its rim over the box.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    [InlineData(0.4f)]
    public void A_hero_left_on_a_ledge_edge_either_stands_over_it_or_drops_off_and_never_hangs_in_the_air(
        float overhang
    )
    {
        using var bed = new HeroBed();
        bed.Floor();
        bed.Box(new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        var hero = bed.Hero(new Vector3(2f + overhang, 1.05f, 0f));
        bed.Run(hero, Vector2.Zero, 90);
        var feet = hero.Transform.Position;
        // Standing at the box's height counts only with the centre over the box; at that height
        // with x beyond 2 the hero would be hanging on its rim.
        var onTop = MathF.Abs(feet.Y - 1f) < 0.05f && feet.X <= 2f;
        var onFloor = MathF.Abs(feet.Y) < 0.05f;
        Assert.True(onTop || onFloor, $"hangs at {feet}");
        Assert.True(hero.Char_Controller!.IsGrounded);
    }

    [Fact]
    public void A_jump_rises_lands_on_a_platform_ahead_and_ends_with_the_jump_flag_down()
    {
        using var bed = new HeroBed();
        bed.Floor();
        // Spans z = 2.5 to 5.5 with its top at y = 1, within reach of a jump made while running
        // forward.
        bed.Box(new Vector3(0f, 0.5f, 4f), new Vector3(4f, 1f, 3f));
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        bed.Run(hero, Vector2.Zero, 5);
        hero.Jump_Start();
        Assert.Equal(JUMP_STATE.JUMP_UP, hero.Jump_State);
        Assert.True(hero.Jump_Trigger);
        // Raised by the start of the jump; it must be down again at the end, once the landing has
        // been relayed.
        Assert.True(hero.Char_Skill_Now_Send_Check);
        var peak = 0f;
        bed.Run(hero, Ahead, 50, _ => peak = MathF.Max(peak, hero.Transform.Position.Y));
        Assert.InRange(peak, 1.5f, 3f);
        Assert.Equal(JUMP_STATE.IDEL, hero.Jump_State);
        Assert.False(hero.Jump_Trigger);
        // The landing raises the jump-animation flag and asks for the skill relay at once, which carries it and lowers it.
        Assert.False(hero.Animator_Jump_Check);
        Assert.False(hero.Char_Skill_Now_Send_Check);
        Assert.Equal(1f, hero.Transform.Position.Y, 1);
        // Inside the platform's extent, so a height of 1 means that the hero stands on it.
        Assert.InRange(hero.Transform.Position.Z, 2.6f, 5.5f);
    }

    [Fact]
    public void A_jump_against_a_wall_slides_up_and_down_it_without_catching()
    {
        using var bed = new HeroBed();
        bed.Floor();
        bed.Box(new Vector3(0f, 3f, 1.5f), new Vector3(6f, 6f, 1f));
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        // Walks up to the wall first, so that the jump begins in contact with it.
        bed.Run(hero, Ahead, 20);
        hero.Jump_Start();
        var peak = 0f;
        var landed = -1;
        bed.Run(
            hero,
            new Vector2(0.5f, 1f),
            90,
            frame =>
            {
                peak = MathF.Max(peak, hero.Transform.Position.Y);
                // Keeps the first frame on which the jump is over, and ignores later ones.
                if (landed < 0 && hero.Jump_State == JUMP_STATE.IDEL)
                    landed = frame;
                // The wall's face is at z = 1, and the hero's centre has to stay 0.4 m short of
                // it.
                Assert.True(hero.Transform.Position.Z < 1f - 0.4f, $"in the wall at {hero.Transform.Position}");
            }
        );
        Assert.True(peak > 1.5f, $"rose only to {peak}");
        // Half a second to a second: ending sooner would mean the wall cut the jump short, later
        // that it held the hero up.
        Assert.InRange(landed, 30, 60);
        Assert.Equal(0f, hero.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_jump_that_bumps_a_low_ceiling_ends_there_and_the_hero_falls_back()
    {
        using var bed = new HeroBed();
        bed.Floor();
        bed.Box(new Vector3(0f, 2.6f, 0f), new Vector3(6f, 0.4f, 6f));
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        bed.Run(hero, Vector2.Zero, 5);
        hero.Jump_Start();
        var ended = -1;
        bed.Run(
            hero,
            Vector2.Zero,
            40,
            frame =>
            {
                if (ended < 0 && hero.Jump_State == JUMP_STATE.IDEL)
                    ended = frame;
            }
        );
        // An open jump takes at least 30 frames in the wall test above, so ending within 20 shows
        // that the ceiling, with its underside at 2.4 m, stopped it.
        Assert.InRange(ended, 0, 20);
        Assert.True(hero.Char_Controller!.IsGrounded);
        Assert.True(hero.Transform.Position.Y < 0.05f);
    }

    /// <summary>
    /// The stick points right in each row. The fourth number is a multiple of Move_Speed, the last
    /// a plain speed in units a second. A roll gives 1.5 times the stride, flying alongside it
    /// brings that back to 1, and a rush ignores the stick and runs forward at 20.
    /// </summary>
    [Theory]
    [InlineData(new SKILL_TYPE[0], 1f, 0f, 1f, 0f)]
    [InlineData(new[] { SKILL_TYPE.ROLLER }, 1f, 0f, 1.5f, 0f)]
    [InlineData(new[] { SKILL_TYPE.ROLLER, SKILL_TYPE.FLYING }, 1f, 0f, 1f, 0f)]
    [InlineData(new[] { SKILL_TYPE.RUSH }, 1f, 0f, 0f, 20f)]
    public void Running_skills_change_the_stride_and_a_rush_charges_straight_ahead(
        SKILL_TYPE[] running,
        float stickX,
        float stickZ,
        float sideways,
        float ahead
    )
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        for (var i = 0; i < running.Length; i++)
        {
            hero.PlayerSkills[i].SkillType = running[i];
            // Ten seconds keeps the skill running throughout the half-second run.
            hero.PlayerSkills[i].PassedSkill_RunningTime = 10f;
        }
        hero.Move_Speed = 4f;
        hero.MY_AddMoveSpeed_WeaponRate = 1f;
        bed.Run(hero, new Vector2(stickX, stickZ), 30);
        var moved = hero.Transform.Position;
        var speed = hero.Move_Speed;
        // Thirty frames are half a second: at a speed of 4 a roll covers 1.5 x 4 x 0.5 = 3 m
        // sideways, and a rush 20 x 0.5 = 10 m ahead.
        Assert.Equal(sideways * speed * 0.5f, moved.X, 1);
        Assert.Equal(ahead * 0.5f, moved.Z, 1);
    }

    [Fact]
    public void A_flying_hero_rises_into_its_hover_band_and_stays_there_but_holds_still_with_no_ground_below()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        var flying = hero.PlayerSkills[1];
        flying.SkillType = SKILL_TYPE.FLYING;
        flying.PassedSkill_RunningTime = 60f;
        // Five seconds to climb before heights are recorded; the band holds for the hover, not for
        // the way up.
        bed.Run(hero, Vector2.Zero, 5 * 60);
        var heights = new List<float>();
        bed.Run(hero, Vector2.Zero, 4 * 60, _ => heights.Add(hero.Transform.Position.Y));
        Assert.All(heights, h => Assert.InRange(h, 8.9f, 10.1f));

        // The floor reaches to x = 100, so at x = 500 there is nothing beneath the hero.
        hero.Transform.Position = new Vector3(500f, 30f, 0f);
        bed.Run(hero, Vector2.Zero, 30);
        Assert.Equal(30f, hero.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The camera looks over the hero's shoulder, so what the crosshair is on lies beside the hero's own way
    /// ahead: a rush runs at the crosshair's point, and keeps that heading while the view is held.
    /// </summary>
    [Fact]
    public void A_rush_runs_at_what_the_crosshair_is_on_not_straight_past_it()
    {
        using var bed = new HeroBed();
        bed.Floor();
        // Gives the crosshair something to rest on, with its near face at z = 13.5.
        bed.Box(new Vector3(0f, 2f, 14f), new Vector3(40f, 4f, 1f));
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        var rig = bed.World.Instantiate(CameraControl_Script.TemplatePath)!.GetComponent<CameraControl_Script>()!;
        rig.Init_CameraControl(hero.Transform, CameraViewKind.OnTPSChar);
        hero.CameraControlScript = rig;
        bed.Run(hero, Vector2.Zero, 10);
        var aim = rig.ShotPointPos;
        // If the aim point lay straight ahead, a rush that ignored the crosshair would pass as
        // well.
        Assert.True(MathF.Abs(aim.X) > 0.3f, $"the crosshair's point {aim} lies beside the hero's way ahead");

        var slot = hero.PlayerSkills[0];
        slot.SkillType = SKILL_TYPE.RUSH;
        // 0.4 seconds is 24 frames, so the hero is still rushing when its position is read after
        // 20.
        slot.Skill_RunningMaxTime = 0.4f;
        // Clears the slot's waiting times, so that none of them holds the skill back.
        slot.PassedSkill_CoolTime = slot.PassedSkill_GlCoolTime = slot.PassedDisableUseSkillTime = 0f;
        hero.Use_SKill(SKILL_SLOT_KIND.SKILL_1);
        bed.Run(hero, Vector2.Zero, 20);
        var moved = hero.Transform.Position;
        Assert.True(moved.Z > 3f, $"the rush charged ({moved})");
        // The hero stands on the line from where it started to the crosshair's point.
        var expectedX = aim.X * moved.Z / aim.Z;
        // By similar triangles, halfway to the aim point in z the hero should be halfway there in
        // x too; 0.2 either side allows for small drift.
        Assert.InRange(moved.X, expectedX - 0.2f, expectedX + 0.2f);
    }
}
