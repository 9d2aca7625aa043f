/*
 * Checks the golem boss mostly through its static rules for hit points, shells and falling steps,
 * which need numbers but no live golem. The jump thresholds and the relayed moves use a golem from
 * the helper Golem, either as the master's own or as a network copy. The two relay tests write a
 * message field by field, cut it to its written length and hand it to the receiving method as if
 * it had arrived. Fields are read back in the order they were written, so those writes must keep
 * step with the reader.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Core;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Battle.Units;

/// <summary>The golem boss: its hit points, its jump thresholds, its shells, its landing and its relayed moves.</summary>
[Collection("Client")]
public sealed class GolemTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    /// <summary>
    /// The events are set up before the hit points are given, and MY_HP is set directly instead of
    /// through Hit, so a golem can begin below thresholds that it has not yet acted on.
    /// </summary>
    GolemBoss Golem(float max, float hp, CHAR_USER_KIND kind = CHAR_USER_KIND.PLAYER)
    {
        var golem = new Entity(client.World, "BossGolem").AddComponent<GolemBoss>();
        golem.Init_SpecificEvent();
        golem.User_Kind = kind;
        golem.MaxHP = max;
        golem.MY_HP = hp;
        return golem;
    }

    [Fact]
    public void Its_hit_points_grow_a_tenth_a_reference_level_and_the_level_is_the_heroes_average_over_four()
    {
        // One reference level adds 10 percent: 120,000 + 12,000 = 132,000.
        Assert.Equal(132_000f, GolemBoss.MaxHpFor(120_000, 10, 1));
        // The first skill level is fixed at 9 to show that it is left out of the sum: Loadout(1)
        // counts 1 + 1 + 1 + 1 = 4, as the worked average below assumes.
        static PlayerGameData Loadout(byte level) =>
            new()
            {
                Char_Level = level,
                Main_Gun_Level = level,
                SkillLevels = [9, level, level],
            };
        // With no heroes the level is 0, so the average must not divide by an empty count.
        Assert.Equal(0, GolemBoss.GetBossRefLv([]));
        Assert.Equal(2, GolemBoss.GetBossRefLv([Loadout(1), Loadout(3), Loadout(3)])); // (4 + 12 + 12) / 3 / 4
    }

    [Fact]
    public void A_burst_to_a_fifth_starts_three_jumps_one_a_choice_the_highest_first()
    {
        var golem = Golem(100f, 20f);
        var started = new List<int>();
        // Each call that returns true starts one event, and the loop ends when none is left to
        // start. FindLast reads the newest one because the events start in list order.
        while (golem.IsStartSpecificEvent())
            started.Add(golem.SpecificEvnetLst.FindLast(e => e.HasStartedEvent)!.EventIdx);
        Assert.Equal([1, 2, 3], started);
    }

    [Fact]
    public void A_copy_that_becomes_the_master_does_not_jump_again_for_the_thresholds_it_saw_passed()
    {
        var golem = Golem(100f, 100f, CHAR_USER_KIND.NETWORK);
        // While it is a network copy the golem only takes the news of 60 hit points; thresholds
        // passed here must count as done when it becomes the master.
        golem.Hit(60f);
        golem.User_Kind = CHAR_USER_KIND.PLAYER;
        Assert.False(golem.IsStartSpecificEvent());
        // The fall from 60 to 45 crosses one new threshold, so exactly one jump starts and the
        // next question is answered with false.
        golem.Hit(45f);
        Assert.True(golem.IsStartSpecificEvent());
        Assert.False(golem.IsStartSpecificEvent());
    }

    [Fact]
    public void The_rings_of_shells_fly_out_at_thirty_degree_steps_the_inner_ring_at_half_force()
    {
        // A fixed seed makes the random forces and fuse times the same on every run.
        var random = new Random(3);
        var at = new Vector3(10f, 0f, -4f);
        for (var i = 0; i < GolemBoss.GetMakeCount(SKILL_TYPE.BOSS_SKILL2); i++)
        {
            var shell = GolemBoss.Callback_BossSkillInit(SKILL_TYPE.BOSS_SKILL2, i, at, Quaternion.Identity, random);
            Assert.InRange(shell.Force, i < 12 ? 300f : 600f, i < 12 ? 400f : 800f);
            Assert.InRange(shell.ExplosionTime, 2.5f, 3.5f);
            // Twelve shells a ring stand 30 degrees apart, and the index starts again at the same
            // angle for the outer ring. Shells 3 and 15 both point at 90 degrees, but with radius
            // 4 and 5 their targets lie at Z = 0 and Z = 1.
            var a = (i % 12) * MathF.PI / 6f;
            var r = i < 12 ? 4f : 5f;
            Assert.Equal(at.X + 2f * MathF.Cos(a), shell.Start.X, 3);
            Assert.Equal(at.Z + r * MathF.Sin(a), shell.Target.Z, 3);
        }
        // With no rotation, shell 1 starts one unit to the side, 1.5 up and one ahead of the
        // golem, here at (9, 1.5, -3).
        var side = GolemBoss.Callback_BossSkillInit(SKILL_TYPE.BOSS_SKILL1, 1, at, Quaternion.Identity, random);
        Assert.Equal((1200f, ATTACK_HIT_TYPE.Bomb_Rocket), (side.Force, side.HitType));
        Assert.Equal(at + new Vector3(-1f, 1.5f, 1f), side.Start);
        Assert.Equal(
            ATTACK_HIT_TYPE.Crash_Splash,
            GolemBoss.Callback_BossSkillInit(SKILL_TYPE.BOSS_SKILL3, 0, at, Quaternion.Identity, random).HitType
        );
    }

    [Theory]
    [InlineData(20f, 3f)]
    [InlineData(4.9f, 0f)] // close enough: straight down
    public void A_falling_golem_steps_toward_the_side_of_its_target_up_to_three_units_a_frame(float away, float step)
    {
        // The length is checked and not the direction, because the step heads for a spot beside
        // the target. A target 20 away gives the full step of 3, and height plays no part in it.
        var move = GolemBoss.JumpStep(Vector3.Zero, new Vector3(0f, 0f, away), Vector3.UnitX, 1f);
        Assert.Equal(0f, move.Y);
        Assert.Equal(step, move.Length(), 3);
    }

    [Theory]
    [InlineData(5u, true)]
    [InlineData(6u, false)] // not the battle master: no boss of theirs jumped
    public void The_double_damage_event_starts_only_from_the_battle_masters_relay(uint sender, bool started)
    {
        // The master's id equals the owner id given to the golem below, so the sender is the one
        // thing that differs between the two cases.
        Link_Script.i.BattleMasterUserId = 5;
        var hub = new Entity(
            client.World,
            Tallowick.Client.Battle.Flow.Hub.GamePlay_Script.ScriptObjectName
        ).AddComponent<Tallowick.Client.Battle.Flow.Hub.GamePlay_Script>();
        hub.Enabled = false;
        var golem = Golem(100f, 100f, CHAR_USER_KIND.NETWORK);
        golem.User_ID = 5;
        golem.CreationType = (byte)Tallowick.Protocol.Battle.CreationType.BossGolem;
        hub.Creation_Datas[Tallowick.Client.Battle.Flow.Hub.GamePlay_Script.BossCreationKey] = golem;
        var body = new ByteData(1, 0);
        body.InPutByte(true);
        // The buffer may be longer than what was written, so it is cut at DataIndex before the hub
        // reads it.
        hub.Recv_Player_BossDamageEvent_Data(sender, new ByteData(body.data.AsSpan(0, body.DataIndex).ToArray()));
        Assert.Equal(started, hub.IsStartBossDamageEvent);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void A_copy_plays_only_an_animation_the_golem_has(int index, bool played)
    {
        var golem = Golem(100f, 100f, CHAR_USER_KIND.NETWORK);
        // The order of these writes is the message layout. Moving one shifts every field after it,
        // and the asserts on the position and the landing point would read other bytes.
        var data = new ByteData(GolemBoss.MoveBytes, 0);
        data.InPutByte(byte.MaxValue);
        data.InPutByte((byte)9);
        data.InPutByte(new Vector3(1f, 2f, 3f));
        data.InPutByte(new Vector3(0f, 90f, 0f));
        data.InPutByte(0.5f);
        data.InPutByte(true);
        data.InPutByte(index);
        data.InPutByte(Vector3.Zero);
        data.InPutByte(new Vector3(4f, 0f, 4f));
        golem.Direct_Set_NetPosition(new ByteData(data.data.AsSpan(0, data.DataIndex).ToArray()));
        // Position and landing point are taken over in all four cases; an index of 5 or -1 holds
        // back the animation alone and does not discard the whole message.
        Assert.Equal(new Vector3(1f, 2f, 3f), golem.Transform.Position);
        Assert.Equal(new Vector3(4f, 0f, 4f), golem.Net_LandingPointEffPosition);
        Assert.Equal(played, golem.IsTriggerPlayAni);
    }
}
