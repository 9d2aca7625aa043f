/*
 * Checks skill use on the client that owns the hero, in two groups. The first fills the hero's
 * slots through Slot, calls Use_SKill and reads the cool, running and block timers, stepping
 * frames with bed.Run where time has to pass. The second calls Grenade_Make directly and looks at
 * the projectiles it registers in the hub's Grenade_Data, keyed by user id and a running number.
 * The last test also feeds relayed explosion states to such a projectile.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Battle.Hero;

/// <summary>Skill use on the hero's own client: the slots' timers and blocks, and the projectiles a use makes.</summary>
public sealed class HeroSkillTests
{
    /// <summary>
    /// Overwrites a slot's kind and time limits and clears its timers and block, so the loadout
    /// from set-up does not affect the result. SubSkillValue and Damage are left as they were, so a
    /// test that depends on them has to set them itself.
    /// </summary>
    static void Slot(Player_Script hero, int i, SKILL_TYPE type, float cool, float shared, float running)
    {
        var slot = hero.PlayerSkills[i];
        slot.SkillType = type;
        slot.SkillIndex = 0;
        slot.Skill_CoolMaxTime = cool;
        slot.Skill_GlCoolMaxTime = shared;
        slot.Skill_RunningMaxTime = running;
        slot.PassedSkill_CoolTime = slot.PassedSkill_GlCoolTime = slot.PassedSkill_RunningTime = 0f;
        slot.PassedDisableUseSkillTime = 0f;
    }

    [Theory]
    // A plain use blocks every slot for its shared cool time.
    [InlineData(SKILL_TYPE.TIMEBOMB, 1.5f, 0f, 1.5f, 1.5f, 1.5f)]
    // A jump blocks the summons for its run and a second, the other jumps for its run; its own slot keeps the shared time.
    [InlineData(SKILL_TYPE.JUMPER, 1f, 3f, 1f, 4f, 3f)]
    // A flight blocks the summons and every jump for its run.
    [InlineData(SKILL_TYPE.FLYING, 1f, 3f, 1f, 3f, 3f)]
    public void A_use_blocks_the_slots_by_kind(
        SKILL_TYPE used,
        float shared,
        float running,
        float ownBlock,
        float turretBlock,
        float splashBlock
    )
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        Slot(hero, 0, used, 8f, shared, running);
        // The other two slots hold a summon and a jump, the two groups that a jump or a flight
        // blocks for different times.
        Slot(hero, 1, SKILL_TYPE.TURRET, 10f, 1f, 5f);
        Slot(hero, 2, SKILL_TYPE.SPLASHDOWN, 10f, 1f, 1f);
        hero.Use_SKill(SKILL_SLOT_KIND.SKILL_1);
        Assert.Equal(
            (8f, ownBlock, turretBlock, splashBlock),
            (
                hero.PlayerSkills[0].PassedSkill_CoolTime,
                hero.PlayerSkills[0].PassedDisableUseSkillTime,
                hero.PlayerSkills[1].PassedDisableUseSkillTime,
                hero.PlayerSkills[2].PassedDisableUseSkillTime
            )
        );

        // A blocked slot refuses; once every block is over a free slot goes, and its own slot still cools down.
        hero.Use_SKill(SKILL_SLOT_KIND.SKILL_2);
        // A use that went through would have set this to 10, so 0 shows the refusal.
        Assert.Equal(0f, hero.PlayerSkills[1].PassedSkill_CoolTime);
        // 4.2 seconds outlast the longest block, the jump's 3 + 1, but not the first slot's cool
        // time of 8. From here on only that slot's own cool time can hold it back.
        bed.Run(hero, Vector2.Zero, (int)(4.2f / HeroBed.Dt));
        hero.Use_SKill(SKILL_SLOT_KIND.SKILL_1);
        hero.Use_SKill(SKILL_SLOT_KIND.SKILL_2);
        // An accepted second use would have put the timer back to 8. The refused attempt also must
        // not block the summon tried right after it.
        Assert.True(hero.PlayerSkills[0].PassedSkill_CoolTime < 8f);
        Assert.Equal(10f, hero.PlayerSkills[1].PassedSkill_CoolTime);
    }

    [Fact]
    public void A_flight_speeds_the_hero_up_by_its_value_and_a_dying_hero_ends_its_run_the_next_frame()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        Slot(hero, 0, SKILL_TYPE.FLYING, 8f, 1f, 3f);
        hero.PlayerSkills[0].SubSkillValue = 150f;
        hero.Use_SKill(SKILL_SLOT_KIND.SKILL_1);
        // The value is a percentage: 150 becomes a factor of 1.5.
        Assert.Equal(1.5f, hero.MY_AddMoveSpeed_SkillRate);

        hero.Die_State = DIE_STATE.ANI_START;
        bed.Run(hero, Vector2.Zero, 1);
        // The first frame after death cuts the run to 0.01 seconds, less than one frame, instead
        // of to zero. The next frame's countdown then finishes it, and the speed factor returns to
        // 1 with it.
        Assert.Equal(0.01f, hero.PlayerSkills[0].PassedSkill_RunningTime);
        bed.Run(hero, Vector2.Zero, 1);
        Assert.Equal(0f, hero.PlayerSkills[0].PassedSkill_RunningTime);
        Assert.Equal(1f, hero.MY_AddMoveSpeed_SkillRate);
    }

    [Fact]
    public void A_volley_registers_ten_missiles_under_consecutive_keys_and_a_fourth_block_bomb_ends_the_oldest()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hub = bed.Hub();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f), hub: hub);
        hero.Grenade_Count = 20;
        hero.Grenade_Make(SKILL_TYPE.MULTY_MISSILE, (int)ActEventKind.Invoke);
        // The counter is also the next free number: ten missiles starting from 20 take 20 to 29
        // and leave it at 30.
        Assert.Equal(30, hero.Grenade_Count);
        for (var i = 20; i < 30; i++)
            Assert.Equal(i, hub.Grenade_Data[$"{HeroBed.LocalUserId}_{i}"].CreateIndex);

        // These take the numbers 30, 31 and 32, so 30 is the oldest. Three may lie at once without
        // any of them ending.
        for (var i = 0; i < 3; i++)
            hero.Grenade_Make(SKILL_TYPE.BLOCKBOMB, (int)ActEventKind.Invoke);
        // The reference is taken before the fourth bomb, so the state can still be read whether or
        // not the hub keeps the entry.
        var first = hub.Grenade_Data[$"{HeroBed.LocalUserId}_30"];
        Assert.Equal(EXPLOSION_STATE.IDEL, first.Explosion_State);
        hero.Grenade_Make(SKILL_TYPE.BLOCKBOMB, (int)ActEventKind.Invoke);
        Assert.Equal(EXPLOSION_STATE.BOOM_END, first.Explosion_State);
        Assert.Equal(EXPLOSION_STATE.IDEL, hub.Grenade_Data[$"{HeroBed.LocalUserId}_31"].Explosion_State);
    }

    [Fact]
    public void A_throw_whose_aim_meets_nothing_goes_far_ahead_not_to_the_origin()
    {
        using var bed = new HeroBed();
        var hub = bed.Hub();
        // No floor is laid in this bed, so the aim has nothing to hit. The hero stands about 43
        // units from the origin, so a target left at the origin would fail the distance check of
        // 100.
        var hero = bed.Hero(new Vector3(30f, 5f, 30f), hub: hub);
        hero.Grenade_Make(SKILL_TYPE.GRENADE, (int)ActEventKind.Invoke);
        var grenade = Assert.Single(hub.Grenade_Data).Value;
        Assert.True(Vector3.Distance(grenade.Target_Pos, grenade.Start_Pos) > 100f);
        Assert.NotEqual(Vector3.Zero, grenade.Target_Pos);
    }

    [Fact]
    public void Explosion_states_relayed_in_one_frame_are_each_acted_on_in_order()
    {
        using var bed = new HeroBed();
        var hub = bed.Hub();
        var owner = bed.Hero(new Vector3(0f, 0.02f, 0f), hub: hub);
        owner.Grenade_Make(SKILL_TYPE.ROCKET, (int)ActEventKind.Ready + 2);
        var (key, copy) = Assert.Single(hub.Grenade_Data);
        // Grenade_Make registered the rocket as the owner's. Changing its kind and initialising it
        // again turns it into a remote copy that follows relayed states.
        copy.Grenade_User_Kind = CHAR_USER_KIND.NETWORK;
        copy.Init_Grenade();
        var shown = new List<Entity>();
        // Replaces the shared effect source with one that records each entity it makes, so the
        // blast can be examined. It has to be in place before the first state arrives.
        ActServices.TakeEffect = name =>
        {
            var effect = new Entity(bed.World, name);
            shown.Add(effect);
            return effect;
        };
        copy.Grenade_Explosion_Receive_Data(Explosion(EXPLOSION_STATE.BOOM_INIT));
        var blast = Assert.Single(shown);
        Assert.Equal((Grenade_Script.DefaultEffect, new Vector3(1f, 2f, 3f)), (blast.Name, blast.Transform.Position));
        // No frame is run between the two states, so the first must have been acted on when it was
        // received and not merely stored, or the second would overwrite it.
        copy.Grenade_Explosion_Receive_Data(Explosion(EXPLOSION_STATE.BOOM_END));
        // The end state takes the projectile out of the hub's dictionary.
        Assert.False(hub.Grenade_Data.ContainsKey(key));
    }

    /// <summary>
    /// Packs a relayed state in reading order: the state byte, the position, then the effect name.
    /// </summary>
    static ByteData Explosion(EXPLOSION_STATE state)
    {
        var data = new ByteData(64, 0);
        data.InPutByte((byte)state);
        data.InPutByte(new Vector3(1f, 2f, 3f));
        data.InPutByte("");
        // Cuts the 64-byte buffer at the write position, so the receiver gets only the bytes that
        // were written.
        return new ByteData(data.data.AsSpan(0, data.DataIndex).ToArray());
    }
}
