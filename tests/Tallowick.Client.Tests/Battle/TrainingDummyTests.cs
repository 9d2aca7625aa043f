/*
 * Follows training dummies through their life: made from a list of waiting ids, hit, killed,
 * hidden and made again. Bot_Make_Init handles one id from LstBotMake per call, and a dead dummy
 * puts its own id back on that list when its wait is over, so the hub and the dummy work in a
 * loop. The tests drive that loop by hand, calling Bot_Make_Init and Bot_Frame_Operation
 * themselves. Two smaller tests cover the pooled hit spark and the name label's size.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Units;

namespace Tallowick.Client.Tests.Battle;

public sealed class TrainingDummyTests
{
    const float Frame = ClientWorld.Frame;

    /// <summary>
    /// Only fills the waiting list; no dummy exists until a test calls Bot_Make_Init. The player is
    /// placed at z = -4 so that the point a dummy faces can be told from the origin.
    /// </summary>
    static BattleBed TrainingWithDummies(params uint[] ids)
    {
        DummyTemplates.Register();
        var bed = new BattleBed(BattleKind.TRAINING);
        bed.AddHero(BattleBed.Me, kind: CHAR_USER_KIND.PLAYER, at: new Vector3(0, 0, -4));
        bed.Hub.LstBotMake.AddRange(ids);
        return bed;
    }

    [Fact]
    public void Dummies_are_made_one_a_call_on_the_item_spot_of_their_id_facing_the_player()
    {
        using var bed = TrainingWithDummies(GamePlay_Script.TrainingBotIds);

        bed.Hub.Bot_Make_Init();
        Assert.Single(bed.Hub.Bot_Script);
        // Three ids need three calls; the last one finds the list empty and must add nothing.
        bed.Hub.Bot_Make_Init();
        bed.Hub.Bot_Make_Init();
        bed.Hub.Bot_Make_Init();

        Assert.Equal(3, bed.Hub.Bot_Script.Count);
        foreach (var id in GamePlay_Script.TrainingBotIds)
        {
            var bot = bed.Hub.Bot_Script[id];
            Assert.Equal(bed.Map.Stuff_Start_Pos[id], bot.Transform.Position);
            Assert.Equal(("BOT_" + id, "BOT_" + id, "FRANKEN"), (bot.Object_Name, bot.Entity.Name, bot.User_NickName));
            Assert.Equal((id, (byte)1, 100f, 100f), (bot.User_ID, bot.User_Team, bot.MY_HP, bot.MY_MAX_HP));
            Assert.Equal(new Vector3(0, 0, -4), bot.Start_Rotation_Pos);
            Assert.Equal(CHAR_TEAM_SATAE.ENEMY_TEAM, bot.Char_Team_State);
        }
    }

    [Fact]
    public void Outside_training_nothing_is_made_and_an_id_beyond_the_maps_item_spots_is_dropped()
    {
        // Id 7 is first in the list, so it must be used up even though it cannot be placed;
        // otherwise it would block id 1 for good.
        using var bed = TrainingWithDummies(7, 1);
        BattleBed.Link.Play_Mode = BattleKind.NORMAL;
        bed.Hub.Bot_Make_Init();
        Assert.Equal(2, bed.Hub.LstBotMake.Count);

        BattleBed.Link.Play_Mode = BattleKind.TRAINING;
        bed.Hub.Bot_Make_Init();
        Assert.Empty(bed.Hub.Bot_Script);
        Assert.Contains(bed.Logged, l => l.Text.Contains("No item spot 7"));
        bed.Hub.Bot_Make_Init();
        Assert.True(bed.Hub.Bot_Script.ContainsKey(1));
    }

    static void Hit(BOT_Script bot, float damage) =>
        bot.Bot_Damage_Operation(damage, Vector3.Zero, new Vector3(0, 1, 10), 5, false, ATK_DAMAGE_KIND.Normal);

    [Fact]
    public void A_dummy_hit_for_60_twice_dies_on_the_second_hit_and_counts_one_kill_however_often_it_is_hit()
    {
        using var bed = TrainingWithDummies(1);
        bed.Hub.Bot_Make_Init();
        var bot = bed.Hub.Bot_Script[1];

        // 100 - 60 leaves 40, and the second hit would give -20, which is held at 0. The third
        // lands on a dead dummy and must not count another kill.
        Hit(bot, 60);
        Assert.Equal((40f, DIE_STATE.IDEL), (bot.MY_HP, bot.Die_State));
        Hit(bot, 60);
        Hit(bot, 60);

        Assert.Equal((0f, DIE_STATE.ANI_START), (bot.MY_HP, bot.Die_State));
        Assert.Equal(1, bed.Hub.Bot_Kill_Count);
        Assert.Equal(1, bed.Hub.Combo_Count);
        // All three hits are listed for the HUD with the full 60, including the one that had only
        // 40 health left to take and the one after death.
        Assert.Equal(3, bed.Hud.Atk_Damage_Info_List.Count);
        Assert.All(
            bed.Hud.Atk_Damage_Info_List,
            d => Assert.Equal((ATK_DAMAGE_IDENTY_KIND.Bot, 1u, 60f), (d.AtkDmgIdentyKnd, d.DEF_User_ID, d.Damage_Num))
        );
        Assert.True(bot.Char_Hit_Effect_Check);
    }

    [Fact]
    public void A_killed_dummy_comes_back_five_seconds_after_its_explosion_at_full_health_facing_the_player_anew()
    {
        using var bed = TrainingWithDummies(2);
        bed.Hub.Bot_Make_Init();
        var bot = bed.Hub.Bot_Script[2];
        // 150 is more than the full 100, so a single hit kills.
        Hit(bot, 150);

        // Each death state takes a frame of its own: the first hides the mesh and the arrow, the
        // second starts the wait.
        bot.Bot_Frame_Operation(Frame);
        Assert.Equal(DIE_STATE.RAGDOLL_START, bot.Die_State);
        Assert.False(bot.BotMeshOJ.ActiveSelf);
        Assert.False(bot.ARROW_3D_OJ.ActiveSelf);
        bot.Bot_Frame_Operation(Frame);
        Assert.Equal(DIE_STATE.RESPAWN_TIME, bot.Die_State);

        var waited = 0f;
        // Stops just short of five seconds to show that the id is not queued early; the twelve
        // frames after it carry the wait past the limit.
        while (waited < 4.9f)
        {
            bot.Bot_Frame_Operation(Frame);
            waited += Frame;
        }
        Assert.Empty(bed.Hub.LstBotMake);
        for (var i = 0; i < 12; i++)
            bot.Bot_Frame_Operation(Frame);
        Assert.Equal([2u], bed.Hub.LstBotMake);
        Assert.Equal(DIE_STATE.IDEL, bot.Die_State);

        // The player moves before the dummy is made again, so a facing point kept from the first
        // time would show.
        bed.Hub.Char_Players[BattleBed.Me].Transform.Position = new Vector3(3, 0, 0);
        bed.Hub.Bot_Make_Init();
        // The same object is used again, which is why health, position and visibility must all be
        // set anew.
        Assert.Same(bot, bed.Hub.Bot_Script[2]);
        Assert.Equal((100f, "FRANKEN", "BOT_2"), (bot.MY_HP, bot.User_NickName, bot.Object_Name));
        Assert.Equal(bed.Map.Stuff_Start_Pos[2], bot.Transform.Position);
        Assert.Equal(new Vector3(3, 0, 0), bot.Start_Rotation_Pos);
        Assert.True(bot.BotMeshOJ.ActiveSelf && bot.ARROW_3D_OJ.ActiveSelf);
    }

    [Fact]
    public void The_hit_spark_hands_itself_back_to_the_pool_once_its_particles_have_faded()
    {
        using var client = new ClientWorld();
        UnitHitEffects.Register();
        var pools = ObjectPoolManager.Getinstance;
        var spark = pools.Get_PoolingObject(BOT_Script.HitEffectName, PoolObjectType.Effect)!;
        client.Step();
        Assert.True(spark.ActiveSelf);
        client.Until(() => !spark.ActiveSelf, maxFrames: 60);
        // Getting the same object back from the pool shows that it was returned, not merely
        // switched off.
        Assert.Same(spark, pools.Get_PoolingObject(BOT_Script.HitEffectName, PoolObjectType.Effect));
    }

    /// <summary>
    /// The scale falls by 0.015 per unit of distance: 1 - 20 * 0.015 = 0.7, and 0.4 at 40. At 90
    /// the line would give -0.35, so the floor of 0.4 holds.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(20f, 0.7f)]
    [InlineData(40f, 0.4f)]
    [InlineData(90f, 0.4f)]
    public void The_name_label_shrinks_with_distance_to_a_floor(float distance, float scale) =>
        Assert.Equal(scale, BOT_Script.LabelScale(distance), 4);
}
