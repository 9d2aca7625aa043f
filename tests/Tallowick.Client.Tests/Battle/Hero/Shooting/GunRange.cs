/*
 * Builds a world in which a hero's firing code can be run frame by frame without the full game.
 * The constructor makes the world current, replaces the effect and sound hooks with recorders,
 * then adds floor, wall, target and hero. MakeHero ends in Arm, which copies a weapon table row
 * into the hero's fields and hangs the weapon on the muzzle. Tests then change fields, call the
 * hero and advance time with Frame, Frames or Until. Taken, Sounds and Effects2D only grow, so
 * counts cover the range's whole life.
 */
using System.Numerics;
using System.Text.Json;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content;
using Tallowick.Content.Weapons;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Hero.Shooting;

/// <summary>
/// A small shooting range with no window: a floor, a hero holding a battle copy of a real weapon with the
/// weapon table's values, a target unit ten metres ahead and a wall behind it. Effects taken from the pool
/// and sounds played are recorded.
/// </summary>
internal sealed class GunRange : IDisposable
{
    public const float Dt = 1f / 60f;
    /// <summary>
    /// Given both to the hero and to Link_Script as the user's id, which makes this hero the user's
    /// own.
    /// </summary>
    public const uint ShooterId = 7;
    public const int TargetId = 3;

    /// <summary>The target's face, metres ahead of the hero along +z.</summary>
    public const float TargetFace = 9.5f;

    public readonly World World;
    public readonly Player_Script Hero;
    public readonly CreationBase Target;
    public readonly List<string> Taken = [];
    public readonly List<int> Sounds = [];
    public readonly List<int> Effects2D = [];

    /// <summary>
    /// The fixed default seed makes the world's random rolls repeat from run to run.
    /// </summary>
    public GunRange(GUN_TYPE kind, int seed = 5)
    {
        ContentCatalog.RegisterAll();
        World = new World(new Random(seed));
        World.MakeCurrent();
        // An error reported to the world is thrown as a test failure, with the full exception text
        // as its message.
        World.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        ActServices.TakeEffect = name =>
        {
            // Each take is recorded and answered with a new bare entity. Nothing is reused, and
            // giving an effect back does nothing, so Count tells how many were taken, not how many
            // are still showing.
            Taken.Add(name);
            return new Entity(World, name);
        };
        ActServices.GiveEffect = (_, _) => { };
        ActServices.PlaySound3D = (index, _) => Sounds.Add(index);
        ActServices.PlayEffect2D = Effects2D.Add;
        Link_Script.i.User_ID = ShooterId;
        // The floor's top lies at y = 0. The wall behind the target has its near face at z = 13.75
        // and spans x from -4 to 4 and y from 0 to 4.
        Wall(new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        Wall(new Vector3(0f, 2f, 14f), new Vector3(8f, 4f, 0.5f));
        Target = MakeTarget();
        Hero = MakeHero(kind);
    }

    /// <summary>Nothing to put back: the recording hooks belong to the range's own world.</summary>
    public void Dispose() { }

    public int Count(string effect) => Taken.Count(name => name == effect);

    /// <summary>One 60 Hz frame of the hero's firing steps, in the order of its per-frame pipeline.</summary>
    public void Frame(float dt = Dt)
    {
        // The order matters: the reload check follows the shot step, so a magazine refilled in
        // this frame can first be fired from in the next one.
        World.Step(dt);
        Hero.Shot_Operation();
        Hero.Reload_End_Check_Operation();
    }

    public void Frames(int count, float dt = Dt)
    {
        for (var i = 0; i < count; i++)
            Frame(dt);
    }

    /// <summary>Runs frames until the condition holds; fails after the limit.</summary>
    public int Until(Func<bool> condition, int limit = 2000)
    {
        // The condition is tested before each frame, so the result is the number of frames run, 0
        // if it already held. Frames here always last Dt, which makes the default limit about 33
        // seconds of play.
        for (var i = 0; i < limit; i++)
        {
            if (condition())
                return i;
            Frame();
        }
        throw new Xunit.Sdk.XunitException("the range never got there");
    }

    public void Face(Vector3 direction) => Hero.Transform.Rotation = Engine.Mathx.Angles.LookRotation(direction);

    void Wall(Vector3 center, Vector3 size)
    {
        var e = new Entity(World, "Wall") { Tag = Player_Script.WallTag };
        e.Transform.Position = center;
        e.AddComponent<BoxCollider>().Size = size;
    }

    CreationBase MakeTarget()
    {
        var e = new Entity(World, "Target") { Tag = Player_Script.CreatureTag };
        // The box is 1 m deep, so a centre at z = 10 puts its face at TargetFace. It reaches from
        // the floor to 2.8 m, with the muzzle's height of 1.4 m in the middle.
        e.Transform.Position = new Vector3(0f, 1.4f, TargetFace + 0.5f);
        e.AddComponent<BoxCollider>().Size = new Vector3(1f, 2.8f, 1f);
        var unit = e.AddComponent<CreationBase>();
        unit.User_Team = 1;
        unit.CreationIndex = TargetId;
        unit.GivenCreatingInex = TargetId;
        unit.CreationType = (byte)CreationType.Turret;
        unit.MY_HP = 1000f;
        return unit;
    }

    Player_Script MakeHero(GUN_TYPE kind)
    {
        var root = new Entity(World, "Hero");
        root.AddComponent<AudioSource>();
        var hero = root.AddComponent<Player_Script>();
        var muzzle = new Entity(World, "FireLocation");
        muzzle.Transform.SetParent(root.Transform, false);
        // With the hero at the origin the muzzle is at z = 0.5, so the target's face is 9 m from
        // it, not 9.5.
        muzzle.Transform.LocalPosition = new Vector3(0f, 1.4f, 0.5f);
        hero.FireLocationTr = muzzle.Transform;
        hero.User_Kind = CHAR_USER_KIND.PLAYER;
        hero.User_ID = ShooterId;
        hero.PlayGameMode = BattleKind.NORMAL;
        hero.Char_Team_State = CHAR_TEAM_SATAE.PLAYER_TEAM;
        hero.Die_State = DIE_STATE.IDEL;
        // Arm comes after FireLocationTr is set, because it parents the weapon to that transform.
        Arm(hero, kind);
        return hero;
    }

    /// <summary>The first weapon of the kind in the weapon table, held as the main weapon.</summary>
    static void Arm(Player_Script hero, GUN_TYPE kind)
    {
        var row = WeaponRow(kind);
        var wpnIdx = row.GetProperty("WpnIdx").GetInt32();
        hero.Gun_Type = kind;
        hero.Gun_Index[0] = wpnIdx;
        // The table holds shots a minute and the hero wants seconds between shots: 600 would
        // become 0.1.
        hero.Atk_Speed[0] = 60f / row.GetProperty("AtkSpeed").GetSingle();
        hero.Gun_Bullet_MAX = hero.Gun_Bullet = row.GetProperty("Magazine").GetInt32();
        // The table's reload time is in hundredths of a second: 150 would become 1.5.
        hero.Gun_Reload_MAX_Time = row.GetProperty("GunReload").GetSingle() * 0.01f;
        hero.MY_MIN_ATK[0] = row.GetProperty("AtkMin").GetInt32();
        hero.MY_MAX_ATK[0] = row.GetProperty("AtkMax").GetInt32();
        hero.MY_Critical[0] = row.GetProperty("Critical").GetSingle();
        hero.Atk_Range[0] = row.GetProperty("AtkRange").GetInt32();
        hero.Aim_Init[0] = row.GetProperty("AimInit").GetInt32();
        hero.Aim_Ctrl[0] = row.GetProperty("AimCtrl").GetInt32();
        var weapon = WeaponTemplates.BuildForBattle(WeaponLooks.Find(wpnIdx)!);
        weapon.Transform.SetParent(hero.FireLocationTr, false);
        // The controller sits on the hero but takes its events from the weapon copy, so the weapon
        // must be built first.
        var controller = hero.Entity.AddComponent<FrameActEventController>();
        controller.Asign_ActEvent(weapon.GetComponent<UnitFrameActEvent>()!);
        hero.ActEventController = controller;
    }

    public static JsonElement WeaponRow(GUN_TYPE kind)
    {
        // Each kind has a block of 100 numbers, and its first weapon opens the block: a kind of
        // value 2 gives 20300.
        var wpnIdx = 20100 + 100 * (int)kind;
        using var file = File.OpenRead(ContentFiles.PathOf("tables/weapon_infos.json"));
        var rows = JsonDocument.Parse(file).RootElement;
        // The clone does not depend on the parsed document. A missing row throws, so a hero is
        // never armed with empty values.
        foreach (var row in rows.EnumerateArray())
            if (row.GetProperty("WpnIdx").GetInt32() == wpnIdx)
                return row.Clone();
        throw new InvalidOperationException($"no weapon {wpnIdx}");
    }
}
