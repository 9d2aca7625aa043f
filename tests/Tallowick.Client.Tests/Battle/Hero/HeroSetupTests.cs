/*
 * Checks what Char_Init gives a hero for each kind of user: the local player, an AI and a network
 * copy. The local hero comes from the bed's arguments, an AI's loadout has to be in the shared
 * Link_Script dictionary before its set-up, and a network copy has its fields filled in by hand
 * first. Further tests apply option effects on top of a finished set-up, follow the barrier over
 * its three seconds, and run Char_Init again on a hero that is kept, handed over or taken back
 * from the pool.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Heroes.Battle;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Tests.Battle.Hero;

public sealed class HeroSetupTests
{
    /// <summary>
    /// Kept apart from the local user's id, because the loadout dictionary is keyed by user.
    /// </summary>
    const uint AiUserId = 9001;

    /// <summary>
    /// Has to run before the AI hero's Char_Init, which finds the loadout by user id. Skills and
    /// levels are parallel arrays with one entry per slot. Index 0 in the first slot gives the
    /// hero's own skill, while in a later slot it leaves the slot at NONE. Writing through the
    /// indexer replaces an earlier entry for the same user.
    /// </summary>
    static void GiveAiLoadout(uint userId, int unit, uint[] skills, byte[] levels) =>
        Link_Script.i.Dic_PlayerGameDatas[userId] = new PlayerGameData
        {
            User_ID = userId,
            Char_Index = unit,
            Char_Level = 3,
            Main_Gun_Index = 20100,
            Main_Gun_Level = 2,
            SkillIndexies = skills,
            SkillLevels = levels,
        };

    [Fact]
    public void The_local_hero_takes_its_loadout_weapon_figures_and_a_three_second_barrier()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f), unit: 10001, weapon: 20100);
        Assert.Equal(HeroBed.LocalUserId, hero.User_ID);
        Assert.Equal(1000f, hero.MY_HP);
        Assert.Equal(GUN_TYPE.PISTOL, hero.Gun_Type);
        Assert.Equal(12, hero.Gun_Bullet_MAX);
        Assert.Equal(12, hero.Gun_Bullet);
        Assert.Equal(60f / 300f, hero.Atk_Speed[0], 4);
        Assert.Equal(1.2f, hero.Gun_Reload_MAX_Time, 4);
        Assert.Equal(SKILL_TYPE.JUMPER, hero.PlayerSkills[0].SkillType);
        Assert.True(hero.PlayerSkills[0].Damage > 0f);
        Assert.Equal(0f, hero.scopeOption.FOV);
        Assert.True(hero.Barrier_Check);
        Assert.Equal(Player_Script.BarrierSeconds, hero.Barrier_Time);
        var myGuard = PhysicsLayers.NameToLayer("MyGuard");
        // An unknown layer name gives a negative number. C# masks the shift count, so 1 << -1
        // would test bit 31, which has nothing to do with this layer; hence the guard.
        if (myGuard >= 0)
            Assert.Equal(0, hero.RayCast_Layer & (1 << myGuard));
        Assert.True(hero.Weapon_OJ.ContainsKey(20100));
        Assert.True(hero.Weapon_OJ[20100].OJ!.ActiveSelf);

        // At 60 frames a second the barrier lasts 180 frames. It must still be up after 170 and be
        // gone after 185, which leaves some room for rounding in the summed frame times.
        bed.Run(hero, Vector2.Zero, 170);
        Assert.True(hero.Barrier_Check);
        bed.Run(hero, Vector2.Zero, 15);
        Assert.False(hero.Barrier_Check);
        Assert.Equal(0f, hero.Barrier_Time);
    }

    [Fact]
    public void Option_effects_scale_round_and_clamp_the_values_they_name_and_a_scope_replaces_the_zoom()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f), unit: 10001, weapon: 20100);
        hero.Set_OptionItemEffect(OptionEffectKind.MaxHP_P, 0.1234f, 0);
        // 1000 × 1.1234 is 1123.4, which is rounded to a whole number. Current and maximum hit
        // points rise together.
        Assert.Equal(1123f, hero.MY_HP);
        Assert.Equal(1123f, hero.MY_MAX_HP);
        hero.Set_OptionItemEffect(OptionEffectKind.WpnAimCtrl_P, 0.9f, 0);
        // The raised value is held at the upper limit of 100.
        Assert.Equal(100, hero.Aim_Ctrl[0]);
        hero.Set_OptionItemEffect(OptionEffectKind.WpnMagazine_P, 0.25f, 0);
        // 12 × 1.25 is 15. The loaded rounds follow the new maximum, so the hero starts with a
        // full magazine.
        Assert.Equal(15, hero.Gun_Bullet_MAX);
        Assert.Equal(15, hero.Gun_Bullet);
        // Read before the effect is applied, because the expected result is worked out from the
        // unchanged damage.
        var damage = hero.PlayerSkills[0].Damage;
        hero.Set_OptionItemEffect(OptionEffectKind.MainSkillDamage_N, -0.5f, 0);
        // Adding 0.5 before the floor rounds halves up: a damage of 45 would become 22.5 and then
        // 23.
        Assert.Equal(MathF.Floor(damage * 0.5f + 0.5f), hero.PlayerSkills[0].Damage);
        // The amount passed is 0, yet all three scope figures change, so they come from the effect
        // kind and not from the amount.
        hero.Set_OptionItemEffect(OptionEffectKind.AimScope2_P, 0f, 0);
        Assert.Equal(
            (26f, 0.64f, 0.04f),
            (hero.scopeOption.FOV, hero.scopeOption.DragSensitivity, hero.scopeOption.AimMove)
        );

        // A new set-up starts again from the tables, with no scope.
        hero.Char_Init(CHAR_USER_KIND.PLAYER, CHAR_TEAM_SATAE.PLAYER_TEAM);
        // Back from 1123 to 1000, so effects do not pile up over repeated set-ups and have to be
        // applied again after each one.
        Assert.Equal(1000f, hero.MY_HP);
        Assert.Equal(0f, hero.scopeOption.FOV);
    }

    [Fact]
    public void The_barrier_is_relayed_when_it_rises_and_when_it_drops()
    {
        using var bed = new HeroBed();
        bed.Floor();
        // Added before the hero because the barrier already rises during the hero's set-up, and
        // that first relay would otherwise have nowhere to go.
        new Engine.Scene.Entity(bed.World, Network_Battle_Script.ObjectName).AddComponent<Network_Battle_Script>();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f));
        // Relay kind 9, the user id 7001 little-endian, the flag.
        Assert.True(HeroBed.Contains(bed.Sent(), [9, 0x59, 0x1B, 0, 0, 1]));
        // 185 frames, just past the barrier's 180, so the drop has been relayed by the time the
        // sent bytes are searched.
        bed.Run(hero, Vector2.Zero, 3 * 60 + 5);
        Assert.True(HeroBed.Contains(bed.Sent(), [9, 0x59, 0x1B, 0, 0, 0]));
    }

    [Fact]
    public void An_ai_hero_grows_its_skills_keeps_second_values_and_leaves_the_local_fire_request_alone()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var hub = bed.Hub();
        // This state belongs to the local player's fire button but lives on the hub that the AI
        // hero shares. It is set before the AI's set-up so that a reset there would be noticed.
        hub.Player_Shot_State = PLAYER_SHOT_STATE.SHOT_START;
        // Marlow's own skill and the cooling shell carry second values that their growth kinds do not grow.
        GiveAiLoadout(AiUserId, 10006, [0, 30212, 30104], [3, 2, 1]);
        var ai = bed.Hero(new Vector3(0f, 0.02f, 0f), CHAR_USER_KIND.AI, unit: 10006, userId: AiUserId, hub: hub);
        Assert.Equal(PLAYER_SHOT_STATE.SHOT_START, hub.Player_Shot_State);
        Assert.Equal(10006, ai.Char_Index);
        Assert.Equal(1, ai.Char_Rank);
        Assert.Equal(GUN_TYPE.PISTOL, ai.Gun_Type);
        // The loadout names skill 0 for this slot, so the type comes from the hero itself.
        Assert.Equal(SKILL_TYPE.RAGE, ai.PlayerSkills[0].SkillType);
        Assert.Equal(20f, ai.PlayerSkills[0].SubSkillValue);
        Assert.Equal(SKILL_TYPE.COOLINGSHELL, ai.PlayerSkills[1].SkillType);
        Assert.Equal(40f, ai.PlayerSkills[1].SubSkillValue);
        Assert.True(ai.PlayerSkills[1].Damage > 60f, "the level-2 cooling shell grows its damage");
        Assert.Equal(SKILL_TYPE.SHIELD, ai.PlayerSkills[2].SkillType);
        Assert.Equal(0f, ai.PlayerSkills[2].Damage);
        Assert.True(ai.Barrier_Check);

        // A hand-over to another battle master keeps the running timers and raises no barrier.
        bed.Run(ai, Vector2.Zero, 200);
        // The 200 frames before this have outlasted the first barrier, so a barrier seen after the
        // hand-over could only be a new one. The timers get values that a fresh set-up would not
        // produce.
        ai.PlayerSkills[1].PassedSkill_CoolTime = 4f;
        ai.PlayerSkills[1].PassedSkill_RunningTime = 1.5f;
        // Must be set before Char_Init, which takes it as the sign to keep the timers and skip the
        // barrier.
        ai.IsChangedPlayerRight = true;
        ai.Char_Init(CHAR_USER_KIND.AI, CHAR_TEAM_SATAE.ENEMY_TEAM);
        Assert.Equal(4f, ai.PlayerSkills[1].PassedSkill_CoolTime);
        Assert.Equal(1.5f, ai.PlayerSkills[1].PassedSkill_RunningTime);
        Assert.False(ai.Barrier_Check);
        // Char_Init uses the flag up. If it stayed set, the next ordinary set-up would also keep
        // old timers and raise no barrier.
        Assert.False(ai.IsChangedPlayerRight);
        Assert.Equal(PLAYER_SHOT_STATE.SHOT_START, hub.Player_Shot_State);
    }

    [Fact]
    public void A_remote_copy_takes_table_hit_points_and_magazine_but_no_attack_figures_and_no_barrier()
    {
        using var bed = new HeroBed();
        bed.Floor();
        var entity = bed.World.Instantiate(BattleHeroTemplates.PathOf(10002))!;
        // The user, hero, level and weapon are written straight onto the component before
        // Char_Init, which then looks up hit points, magazine and reload time for them.
        var remote = entity.GetComponent<Player_Script>()!;
        remote.User_ID = 8001;
        remote.Char_Index = 10002;
        remote.Char_Level = 1;
        remote.Gun_Index[0] = 20500;
        remote.Gun_Type = GUN_TYPE.AUTO_SHOTGUN;
        remote.Char_Init(CHAR_USER_KIND.NETWORK, CHAR_TEAM_SATAE.ENEMY_TEAM);
        Assert.Equal(1400f, remote.MY_HP);
        Assert.Equal(10, remote.Gun_Bullet_MAX);
        Assert.Equal(3f, remote.Gun_Reload_MAX_Time, 4);
        Assert.Equal(0, remote.MY_MAX_ATK[0]);
        Assert.False(remote.Barrier_Check);
        Assert.Null(remote.Char_Coroutine);

        // A relayed barrier shows on the copy, and only the copy's own flag clears it.
        remote.Barrier_Check = true;
        bed.Run(remote, Vector2.Zero, 1);
        // Either of the two barrier objects may be the one on show, so one active object is enough
        // here, while the check further down needs both hidden.
        Assert.True(remote.Barrier_OJ[0]!.ActiveSelf || remote.Barrier_OJ[1]!.ActiveSelf);
        remote.Barrier_Check = false;
        bed.Run(remote, Vector2.Zero, 1);
        Assert.False(remote.Barrier_OJ[0]!.ActiveSelf || remote.Barrier_OJ[1]!.ActiveSelf);
    }

    [Fact]
    public void Setting_a_hero_up_again_reuses_its_weapon_and_a_pooled_hero_forgets_its_last_user()
    {
        using var bed = new HeroBed(BattleKind.NORMAL);
        bed.Floor();
        var hero = bed.Hero(new Vector3(0f, 0.02f, 0f), unit: 10001, weapon: 20100);
        var weapon = hero.Weapon_OJ[20100].OJ;
        // Keys is a live view of the dictionary. Without the ToList copy, the comparison after the
        // second set-up would compare the collection with itself and could not fail.
        var held = hero.Weapon_OJ.Keys.ToList();
        hero.Char_Init(CHAR_USER_KIND.PLAYER, CHAR_TEAM_SATAE.PLAYER_TEAM);
        Assert.Equal(held, hero.Weapon_OJ.Keys);
        // The same object, not just an equal key: a second set-up must not create another weapon
        // and leave the first one behind.
        Assert.Same(weapon, hero.Weapon_OJ[20100].OJ);

        // Back to the pool, then out again for an AI user with other skills.
        var pools = ObjectPoolManager.Getinstance;
        var pooled = pools.Get_PoolingObject("CH_10001", PoolObjectType.Unit)!.GetComponent<Player_Script>()!;
        pooled.User_ID = HeroBed.LocalUserId;
        pooled.Game_Play = bed.Hub();
        pooled.Char_Init(CHAR_USER_KIND.PLAYER, CHAR_TEAM_SATAE.PLAYER_TEAM);
        // This and the killer id below are traces of the first user, and both must be gone when
        // the object is handed out again.
        pooled.PlayerSkills[0].PassedSkill_CoolTime = 5f;
        pooled.Player_Killer_UserID = 42;
        // A relayed respawn may have named another hero; the object still goes back to its own pool.
        pooled.Char_Index = 10002;
        pooled.Char_Now_Destroy();
        Assert.Empty(pooled.Weapon_OJ);
        Assert.False(pooled.Entity.ActiveSelf);
        // Waiting in the pool, it holds nothing of the battle it left, which would otherwise stay alive with it.
        Assert.Equal(
            [null, null, null, null],
            new object?[] { pooled.Game_Play, pooled.GamePlay_UI, pooled.CameraControlScript, pooled.Net_Script }
        );

        GiveAiLoadout(AiUserId, 10001, [0, 0, 0], [1, 1, 1]);
        var again = pools.Get_PoolingObject("CH_10001", PoolObjectType.Unit)!.GetComponent<Player_Script>()!;
        // Getting the same object back from the CH_10001 pool proves that it was returned there,
        // although its Char_Index said 10002 at the time.
        Assert.Same(pooled, again);
        again.User_ID = AiUserId;
        again.Char_Init(CHAR_USER_KIND.AI, CHAR_TEAM_SATAE.ENEMY_TEAM);
        // Unlike a hand-over, a set-up without IsChangedPlayerRight starts the timers at zero, so
        // the 5 seconds left by the last user are gone.
        Assert.Equal(0f, again.PlayerSkills[0].PassedSkill_CoolTime);
        Assert.Equal(SKILL_TYPE.NONE, again.PlayerSkills[1].SkillType);
        Assert.Equal(0u, again.Player_Killer_UserID);
        // The main weapon, and the gadget of the hero's own skill.
        Assert.Equal([20100, Player_Script.SkillWeaponKey(30102)], again.Weapon_OJ.Keys);
    }
}
