/*
 * Puts a battle hero through hits, death, respawn, debuffs, dead zones and a roll, and checks its
 * state after a chosen number of 60 Hz frames. Each test builds its own HeroBed, which connects
 * the game socket and fills the shared tables, and the using statement takes both down again at
 * the end. Hits enter through Receive_ATK_Data, whose first two numbers are the hit points and
 * shield left, not the damage. Some results are there as soon as that call returns and others need
 * bed.Run to step the world, so where a check stands between the runs matters.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Battle.Hero;

public sealed class HeroLifeTests
{
    /// <summary>
    /// Differs from the bed's local user id, 7001, so these hits count as somebody else's.
    /// </summary>
    const uint Killer = 4242;

    /// <summary>A respawn body as the server sends it after the user id: hero, two unused fields, hit points, spot.</summary>
    static HeroRespawn RespawnBody(float hp, byte spot) =>
        new()
        {
            Hero = 10001,
            Hp = hp,
            Spot = spot,
        };

    /// <summary>
    /// Follows Die_State through its whole round: ANI_START, RAGDOLL_START, RESPAWN_TIME,
    /// RESPAWN_INIT and back to IDEL. The runs of a single frame are deliberate, as a longer one
    /// would step past the phase being checked.
    /// </summary>
    [Fact]
    public void A_killing_hit_runs_the_death_one_phase_a_frame_and_the_respawn_brings_the_hero_back()
    {
        using var bed = new HeroBed(BattleKind.NORMAL);
        bed.Floor();
        var hub = bed.Hub();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f), hub: hub);
        bed.Run(hero, Vector2.Zero, 2);

        // Zero hit points left makes this a killing hit; the death state is set inside the call,
        // before a frame has run.
        hero.Receive_ATK_Data(0f, 0f, Killer, Vector3.Zero, Vector3.UnitZ, (byte)ATTACK_HIT_TYPE.Gun);
        Assert.Equal(DIE_STATE.ANI_START, hero.Die_State);
        Assert.True(hero.Damage_UI_Check);
        bed.Run(hero, Vector2.Zero, 1);
        Assert.Equal(DIE_STATE.RAGDOLL_START, hero.Die_State);
        Assert.False(hero.Char_Controller!.Enabled);
        // Besides being disabled, the controller has its centre moved far below the ground, which
        // is why the respawn has to restore both.
        Assert.Equal(-100f, hero.Char_Controller.Center.Y);
        Assert.False(hero.Lst_CharacterSkinnedMeshOJ[0].ActiveSelf);
        Assert.Equal(CHAR_SHOT_STATE.SHOT_END, hero.Char_Shot_State);
        bed.Run(hero, Vector2.Zero, 1);
        Assert.Equal(DIE_STATE.RESPAWN_TIME, hero.Die_State);

        // A second killing hit while dead changes the hit points, not the death.
        hero.Receive_ATK_Data(0f, 5f, 99, Vector3.One, Vector3.One, (byte)ATTACK_HIT_TYPE.Crash_Splash);
        Assert.Equal(5f, hero.MY_SHIELD);
        // Still the second point of the first hit; the later one passed Vector3.One and must not
        // replace it.
        Assert.Equal(Vector3.UnitZ, hero.Die_Atk_Target_Vec);
        // Two seconds of frames show that the wait does not end by itself; here it takes the
        // respawn data to end it.
        bed.Run(hero, Vector2.Zero, 120);
        Assert.Equal(DIE_STATE.RESPAWN_TIME, hero.Die_State);

        // Spot 7 of team 1 is the third spot of team 1's group, six entries on: entry 8.
        hero.User_Team = 1;
        hero.Recv_Respawn_Data(RespawnBody(850f, 7));
        // Receiving the data just sets the phase; position, hit points, controller and mesh are
        // checked after the next frame.
        Assert.Equal(DIE_STATE.RESPAWN_INIT, hero.Die_State);
        bed.Run(hero, Vector2.Zero, 1);
        Assert.Equal(DIE_STATE.IDEL, hero.Die_State);
        Assert.Equal(850f, hero.MY_HP);
        Assert.Equal(850f, hero.MY_MAX_HP);
        Assert.True(hero.Char_Controller.Enabled);
        Assert.Equal(Player_Script.ControllerCenter, hero.Char_Controller.Center);
        Assert.True(hero.Lst_CharacterSkinnedMeshOJ[0].ActiveSelf);
        Assert.True(hero.Barrier_Check);
        // Entry 8 of the hub's map lies at x = 8 x 10 = 80.
        Assert.Equal(8 * HeroBed.SpotSpacing, hero.Transform.Position.X, 2);
    }

    /// <summary>
    /// The last column is the start entry expected: a number is an index into the map's start
    /// spots, -1 the tutorial spot, and null means the hero does not move. The tutorial map has one
    /// spot, so index 9 is out of its range, as is the entry that team 50 leads to.
    /// </summary>
    [Theory]
    [InlineData(BattleKind.NORMAL, 0, 3, 3)]
    [InlineData(BattleKind.NORMAL, 1, 7, 8)]
    [InlineData(BattleKind.BATTLEROYAL, 1, 15, 3)]
    [InlineData(BattleKind.TUTORIAL, 0, 0, -1)]
    [InlineData(BattleKind.TUTORIAL, 0, 9, null)]
    [InlineData(BattleKind.NORMAL, 50, 2, null)]
    public void Spawn_spots_follow_the_mode_and_an_index_the_map_lacks_leaves_the_hero_in_place(
        BattleKind mode,
        byte team,
        byte spot,
        int? entry
    )
    {
        using var bed = new HeroBed(mode);
        bed.Floor();
        var hero = bed.Hero(new Vector3(1f, 0.02f, 1f), hub: bed.Hub());
        hero.User_Team = team;
        hero.Char_Respawn_Pos_Init(spot);
        // The hero starts at x = 1, which is neither the tutorial spot (-5) nor a multiple of 10,
        // so the three outcomes cannot be mistaken for one another. Entry 3, for example, gives
        // 30.
        var expected = entry switch
        {
            null => 1f,
            -1 => -5f,
            _ => entry.Value * HeroBed.SpotSpacing,
        };
        Assert.Equal(expected, hero.Transform.Position.X, 2);
    }

    [Fact]
    public void A_suicide_kills_whatever_the_hit_points_and_touches_no_hit_effect()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        // The hit claims 500 hit points left and names the hero itself as the attacker, yet the
        // hero ends at 0: the suicide type overrides the number passed in.
        hero.Receive_ATK_Data(500f, 0f, hero.User_ID, Vector3.Zero, Vector3.Zero, (byte)ATTACK_HIT_TYPE.Suicide);
        Assert.Equal(0f, hero.MY_HP);
        Assert.Equal(DIE_STATE.ANI_START, hero.Die_State);
        Assert.False(hero.Damage_UI_Check);
        Assert.Empty(hero.Que_HitedEffect);
    }

    [Fact]
    public void A_freeze_slows_the_hero_for_five_seconds_and_a_stun_shuts_the_skills_for_the_stun_shot_cool_down()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        var tables = TableDataManager.instance;
        // SkillVal2 is a percentage taken off the speed: a value of 30 would leave a rate of 0.7.
        var slowed = 1f - tables.Get_SkillInfo(SKILL_TYPE.COOLINGSHELL)!.SkillVal2 / 100f;
        var stun = tables.Get_SkillInfo(SKILL_TYPE.STUNSHOT)!.CoolTime;

        hero.Receive_ATK_Data(900f, 0f, 5, Vector3.Zero, Vector3.Zero, (byte)ATTACK_HIT_TYPE.Freezing);
        hero.Receive_ATK_Data(800f, 0f, 5, Vector3.Zero, Vector3.Zero, (byte)ATTACK_HIT_TYPE.Stun);
        // Checked before a frame runs, while the slots still hold the full cool-down.
        Assert.All(hero.PlayerSkills, slot => Assert.Equal(stun, slot.PassedDisableUseSkillTime));
        bed.Run(hero, Vector2.Zero, 60);
        Assert.Equal(slowed, hero.MY_AddMoveSpeed_SkillRate, 4);
        // With the 60 frames before, this makes 310 frames, or about 5.2 seconds, just past the
        // five the freeze lasts.
        bed.Run(hero, Vector2.Zero, 4 * 60 + 10);
        Assert.Equal(1f, hero.MY_AddMoveSpeed_SkillRate);
        Assert.Empty(hero.Lst_GotDebuffInfos);
    }

    [Fact]
    public void A_push_moves_a_driven_hero_but_only_runs_out_on_a_relayed_copy()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        bed.Run(hero, Vector2.Zero, 2);
        hero.Receive_ATK_Data(900f, 0f, 5, Vector3.Zero, Vector3.UnitX, (byte)ATTACK_HIT_TYPE.Crash_PushOut);
        bed.Run(hero, Vector2.Zero, 30);
        // The push runs from the first point towards the second, here along +x, and is over within
        // half a second.
        Assert.InRange(hero.Transform.Position.X, 3f, 7f);
        Assert.Empty(hero.Lst_GotDebuffInfos);

        // A push whose two points coincide has no direction and moves nothing.
        hero.Receive_ATK_Data(900f, 0f, 5, Vector3.One, Vector3.One, (byte)ATTACK_HIT_TYPE.Crash_PushOut);
        var before = hero.Transform.Position;
        bed.Run(hero, Vector2.Zero, 30);
        Assert.Equal(before, hero.Transform.Position);

        // The relayed copy stands 5 m off in z. Its debuff must still expire, though its position
        // is not driven by the push.
        var copy = bed.Hero(new Vector3(0f, 0.02f, 5f), CHAR_USER_KIND.NETWORK, userId: 8002);
        copy.Receive_ATK_Data(900f, 0f, 5, Vector3.Zero, Vector3.UnitX, (byte)ATTACK_HIT_TYPE.Crash_PushOut);
        bed.Run(copy, Vector2.Zero, 30);
        Assert.Equal(0f, copy.Transform.Position.X, 3);
        Assert.Empty(copy.Lst_GotDebuffInfos);
    }

    [Fact]
    public void Walking_into_a_dead_zone_zeroes_the_hit_points_at_once_and_leaves_the_death_to_the_server()
    {
        using var bed = new HeroBed();
        bed.Floor();
        bed.Box(new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 1f), tag: "DeadZone");
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        bed.Run(hero, new Vector2(0f, 1f), 60);
        Assert.Equal(0f, hero.MY_HP);
        Assert.Equal(DIE_STATE.IDEL, hero.Die_State);
        // The zone's near face is at z = 2.5, so the hero has not gone through it.
        Assert.True(hero.Transform.Position.Z < 2.5f);
    }

    [Theory]
    [InlineData(BattleKind.NORMAL, "WALL", false)]
    [InlineData(BattleKind.NORMAL, "Untagged", true)]
    [InlineData(BattleKind.TRAINING, "Untagged", false)]
    public void A_roll_restarts_its_hit_interval_on_what_it_touches_but_never_on_a_wall_nor_off_target_in_training(
        BattleKind mode,
        string tag,
        bool restarts
    )
    {
        using var bed = new HeroBed(mode);
        bed.Floor();
        bed.Box(new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 1f), tag: tag);
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        var roll = hero.PlayerSkills[1];
        roll.SkillType = SKILL_TYPE.ROLLER;
        bed.Run(hero, Vector2.Zero, 2);
        // Set right before the walk, so a 0 afterwards can only come from those 30 frames; without
        // a restart the value stays exactly 1.
        roll.PassedContinusHit_Time = 1f;
        bed.Run(hero, new Vector2(0f, 1f), 30);
        Assert.Equal(restarts ? 0f : 1f, roll.PassedContinusHit_Time);
    }

    [Fact]
    public void A_fallen_hero_leaves_a_pop_above_its_spot_that_goes_back_to_its_pool_when_done()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(3f, 0.02f, 0f));
        bed.Run(hero, Vector2.Zero, 2);
        hero.Receive_ATK_Data(0f, 0f, Killer, Vector3.Zero, Vector3.Zero, (byte)ATTACK_HIT_TYPE.Gun);
        bed.Run(hero, Vector2.Zero, 2);
        // Looked up by pool name, since the hero hands out no reference to the effect.
        var pop = bed.World.FindAll<HeroEffectLife>().Find(e => e.PoolName == Player_Script.DeathEffect);
        Assert.NotNull(pop);
        Assert.True(pop.Entity.ActiveInHierarchy);
        Assert.Equal(new Vector3(3f, 1f, 0f), pop.Transform.Position, new Vector3Tolerance(0.05f));
        bed.Run(hero, Vector2.Zero, 2 * 60);
        // The object is switched off after two seconds, ready for reuse.
        Assert.False(pop.Entity.ActiveInHierarchy);
    }

    /// <summary>
    /// Compares positions by distance, as the pop's place depends on where the hero came to rest.
    /// </summary>
    sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance no finer hash
        /// can promise that, so it is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
