using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Battle.Hero.Shooting;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>
/// An AI hero armed with each gun family of the weapon table, facing a standing dummy with a hero's hit points
/// twelve metres off: it wears the dummy down and brings it down, at the window's frame rate as at the logic's.
/// </summary>
public sealed class AiFiringTests
{
    const float HeroHitPoints = 1000f;
    const float TargetDistance = 12f;

    /// <summary>
    /// A fight with one enemy standing in the open is over in this long at the aim of the level matches give,
    /// reloads and side-steps included; a gun that fires once per aimed shot takes several times as long.
    /// </summary>
    const float KillWithinSeconds = 20f;

    public static TheoryData<GUN_TYPE, int> KindsAndRates()
    {
        var cases = new TheoryData<GUN_TYPE, int>();
        foreach (var kind in Enum.GetValues<GUN_TYPE>())
        {
            cases.Add(kind, 60);
            cases.Add(kind, 25);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(KindsAndRates))]
    public void An_ai_hero_brings_down_a_standing_enemy_with_any_gun(GUN_TYPE kind, int framesPerSecond)
    {
        using var course = new AiCourse(BattleKind.TRAINING);
        NoEffects(course.World);
        var ai = course.Hero(1, 0, new Vector3(0f, 0f, -TargetDistance / 2f), level: 2);
        Arm(ai.OwnPlayer!, kind);
        ai.Init_AI();
        var dummy = Dummy(course, new Vector3(0f, 0f, TargetDistance / 2f));

        var dt = 1f / framesPerSecond;
        var seconds = 0f;
        while (dummy.MY_HP > 0f && seconds < KillWithinSeconds)
        {
            course.World.Step(dt);
            ai.OwnPlayer!.Shot_Operation();
            ai.OwnPlayer.Reload_End_Check_Operation();
            seconds += dt;
        }

        Assert.True(
            dummy.MY_HP <= 0f,
            $"{kind} at {framesPerSecond} fps left the dummy at {dummy.MY_HP} after {KillWithinSeconds} s"
        );
    }

    /// <summary>The first weapon of the kind in the weapon table, with the figures a match gives its holder.</summary>
    static void Arm(Player_Script hero, GUN_TYPE kind)
    {
        var row = GunRange.WeaponRow(kind);
        hero.Gun_Type = kind;
        hero.Gun_Index[0] = row.GetProperty("WpnIdx").GetInt32();
        hero.Atk_Speed[0] = 60f / row.GetProperty("AtkSpeed").GetSingle();
        hero.Gun_Bullet_MAX = hero.Gun_Bullet = row.GetProperty("Magazine").GetInt32();
        hero.Gun_Reload_MAX_Time = row.GetProperty("GunReload").GetSingle() * 0.01f;
        hero.MY_MIN_ATK[0] = row.GetProperty("AtkMin").GetInt32();
        hero.MY_MAX_ATK[0] = row.GetProperty("AtkMax").GetInt32();
        hero.Atk_Range[0] = row.GetProperty("AtkRange").GetInt32();
        hero.Aim_Init[0] = row.GetProperty("AimInit").GetInt32();
        hero.Aim_Ctrl[0] = row.GetProperty("AimCtrl").GetInt32();
        hero.Die_State = DIE_STATE.IDEL;
    }

    /// <summary>A training dummy of the other team with a hero's hit points and a hero's body.</summary>
    static BOT_Script Dummy(AiCourse course, Vector3 feet)
    {
        var entity = new Entity(course.World, "Dummy") { Tag = Player_Script.PlayerTag };
        entity.Transform.Position = feet;
        var body = entity.AddComponent<CapsuleCollider>();
        body.Center = Vector3.UnitY;
        body.Radius = 0.4f;
        body.Height = 2f;
        var dummy = entity.AddComponent<BOT_Script>();
        dummy.Enabled = false;
        dummy.User_ID = 9;
        dummy.User_Team = 1;
        dummy.Char_Team_State = CHAR_TEAM_SATAE.ENEMY_TEAM;
        dummy.MY_HP = dummy.MY_MAX_HP = HeroHitPoints;
        course.Hub.GameDynamicUnits.Add(dummy);
        return dummy;
    }

    /// <summary>Tracers and sparks come from a pool the course has not got: each is a bare object here.</summary>
    static void NoEffects(World world)
    {
        using var _ = world.Enter();
        ActServices.TakeEffect = name => new Entity(world, name);
        ActServices.GiveEffect = (_, _) => { };
    }
}
