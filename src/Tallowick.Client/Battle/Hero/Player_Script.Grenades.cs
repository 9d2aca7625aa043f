/*
 * Turns one skill use into projectiles set in the battle, in play or waiting. Grenade_Make runs
 * once per projectile: LaunchOf picks start, target, force and hit kind, a pooled copy is placed
 * and registered in the hub's Grenade_Data, FillLaunchRecord writes owner, damage and timing, and
 * the invoke phase fires it. Places come from PlayerLaunch, which reads the camera rig, or from
 * AiLaunch, which reads the AI's body and chosen target. Grenade_Count ties a call to the next: it
 * names the projectile, orders block bombs by age, and moves on after a projectile is completed.
 */
using System.Globalization;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Skill projectiles made by the hero's own client: how many, from where, at what, how hard.</summary>
public sealed partial class Player_Script
{
    /// <summary>Damage of a projectile whose kind no slot holds.</summary>
    const float UnslottedDamage = 100f;

    /// <summary>How far a throw goes along an aim ray that hits nothing, metres.</summary>
    const float MissedAimThrow = 200f;

    /// <summary>Most block bombs one hero keeps in play.</summary>
    const int BlockBombsKept = 3;

    /// <summary>
    /// Shares are added up before multiplying, not compounded: three carried items give a factor of
    /// 1.3.
    /// </summary>
    const float PowerUpBonus = 0.1f;

    /// <summary>Makes the projectiles of one skill use or timed event; the invoke phase launches them.</summary>
    public void Grenade_Make(SKILL_TYPE type, int phase)
    {
        // The ready phase makes nothing; other phases go on to build and register projectiles.
        if (phase == (int)ActEventKind.Ready)
            return;
        var count = GetMakeGrenadeCount(type);
        // Carries the target from one pass to the next. Kinds without an aim of their own hand it
        // back unchanged, so their recorded target stays at zero for the whole call.
        var target = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            // Worked out anew on each pass, so kinds with random offsets scatter within one call.
            var (start, aim, force, hit) = LaunchOf(type, i, count, target);
            target = aim;
            var key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", User_ID, Grenade_Count);
            // Leaves the whole call, not just this pass: Grenade_Count has not moved, so a further
            // pass would build the same key again.
            if (Game_Play.Live() is not { } hub || hub.Grenade_Data.ContainsKey(key))
                return;
            // Runs before the new bomb is registered, so three standing bombs become two and the
            // new one makes three again.
            if (type == SKILL_TYPE.BLOCKBOMB)
                EndOldestBlockBomb(hub);
            var name = DefineKey.Get_UsingSkillObjectName(type);
            if (ObjectPoolManager.Getinstance.Get_PoolingObject(name, PoolObjectType.Granade) is not { } copy)
                return;
            if (copy.GetComponentInChildren<Grenade_Script>(true) is not { } grenade)
            {
                // The copy was already taken from the pool, so it goes back under the same name
                // before leaving; otherwise it would be lost to later throws.
                ObjectPoolManager.Getinstance.Release_PoolingObject(name, copy);
                return;
            }
            copy.Name = key;
            // Rush and spin spear hang on the hero and so travel with him; other kinds go under
            // the shared effect node and do not follow his movement.
            var parent = type is SKILL_TYPE.RUSH or SKILL_TYPE.SPINSPEAR ? Transform : Link_Script.i.Effect_OJ_Set;
            copy.Transform.SetParent(parent, true);
            copy.Transform.Rotation = LaunchRotation(type, start, aim);
            hub.Grenade_Data[key] = grenade;
            // Filled before Init_Grenade and Grenade_Shot, so both start with owner, damage,
            // positions and explosion time in place.
            FillLaunchRecord(grenade, type, key, start, aim, hit);
            // In a phase other than invoke the copy stays placed, registered and counted, but is
            // neither initialised nor shot here.
            if (phase == (int)ActEventKind.Invoke)
            {
                grenade.Init_Grenade();
                grenade.Owner_Type = 0;
                grenade.Grenade_Shot(force, TargetUnitOf(type, hub));
                // Sits inside the loop, so a skill that launches several projectiles shakes the
                // camera once for each.
                if (User_Kind == CHAR_USER_KIND.PLAYER)
                    CameraControlScript
                        .Live()
                        ?.Gun_Camera_Shake(GUN_TYPE.RIFLE, GamePlay_UI is { isZoom: true }, 100 - Aim_Ctrl[0]);
            }
            // Reached only when the projectile is complete. A pass that gave up leaves the number
            // free, and the next call tries the same key.
            Grenade_Count++;
        }
    }

    /// <summary>
    /// Copies into the projectile what it needs to know of its owner and skill at launch; damage is
    /// fixed here, so power-ups gained later do not change a projectile already made.
    /// </summary>
    void FillLaunchRecord(
        Grenade_Script grenade,
        SKILL_TYPE type,
        string key,
        Vector3 start,
        Vector3 aim,
        ATTACK_HIT_TYPE hit
    )
    {
        grenade.Grenade_User_Kind = User_Kind == CHAR_USER_KIND.AI ? CHAR_USER_KIND.AI : CHAR_USER_KIND.PLAYER;
        grenade.Game_Script = Game_Play;
        grenade.User_ID = User_ID;
        grenade.User_Team = User_Team;
        // The same number that ends the key, since the counter is raised later; EndOldestBlockBomb
        // compares it to find the oldest.
        grenade.CreateIndex = Grenade_Count;
        grenade.OJ_Name = key;
        grenade.SkillType = type;
        grenade.AttackHit_Type = hit;
        grenade.LancherKnd = ExplosionLauncherKind.Player;
        grenade.Start_Pos = start;
        grenade.Target_Pos = aim;
        // A missing slot is logged but does not stop the launch: damage falls back to
        // UnslottedDamage and slot-timed kinds get an explosion time of 0.
        var slot = Get_PlayerSkill(type);
        if (slot is null)
            DebugX.LogError("NUll PlayerSkillInfo : " + type);
        var damage = slot?.Damage ?? UnslottedDamage;
        // Power-ups first, then the crown's factor of 1.5. With no slot, two items and the crown:
        // 100 × 1.2 × 1.5 = 180.
        damage *= 1f + PowerUpBonus * GainPowerUpItemCount;
        if (Game_Play.Live() is { } hub && hub.StarKingUserId == User_ID)
            damage *= StarKingFactor;
        grenade.Damage = damage;
        grenade.Explosion_Time_MAX = ExplosionTimeOf(type, slot);
    }

    /// <summary>
    /// Time bombs and the default kinds draw a time per projectile, so those of one call need not
    /// end together. Kinds that last as long as their skill take the slot's running time.
    /// </summary>
    float ExplosionTimeOf(SKILL_TYPE type, PlayerSkillInfo? slot) =>
        type switch
        {
            SKILL_TYPE.TIMEBOMB => Random(8f, 10f),
            SKILL_TYPE.BLOCKBOMB => 1f,
            SKILL_TYPE.BOUNCEBALL
            or SKILL_TYPE.SPINSPEAR
            or SKILL_TYPE.RUSH
            or SKILL_TYPE.POISONBALL
            or SKILL_TYPE.BLACKHOLE
            or SKILL_TYPE.ARROWBOMB => slot?.Skill_RunningMaxTime ?? 0f,
            _ => Random(2.5f, 3.5f),
        };

    /// <summary>
    /// Makes room for one new block bomb by ending at most one old one; below the limit it does
    /// nothing.
    /// </summary>
    void EndOldestBlockBomb(Flow.Hub.GamePlay_Script hub)
    {
        var bombs = hub.Get_ExistGrenade(User_ID, SKILL_TYPE.BLOCKBOMB);
        if (bombs.Count < BlockBombsKept)
            return;
        // The list's order is not relied on. With CreateIndex 7, 4 and 9, the bomb numbered 4 is
        // ended.
        var oldest = bombs[0];
        foreach (var bomb in bombs)
            if (bomb.CreateIndex < oldest.CreateIndex)
                oldest = bomb;
        oldest.Force_ChangeGrenadeExplosionState(EXPLOSION_STATE.BOOM_END);
    }

    /// <summary>
    /// The unit handed to Grenade_Shot: the hero himself for the kinds that hang on him, an enemy
    /// for the diffusion missile, or null when none is found or the kind takes no unit.
    /// </summary>
    UnitBase? TargetUnitOf(SKILL_TYPE type, Flow.Hub.GamePlay_Script hub) =>
        type switch
        {
            SKILL_TYPE.SPINSPEAR or SKILL_TYPE.RUSH => this,
            SKILL_TYPE.DIFFUSION_MISSILE => hub.Find_NearestEnemy(User_Team, Transform.Position)
                ?.Entity.GetComponent<UnitBase>(),
            _ => null,
        };

    /// <summary>Launch force and hit kind by projectile kind.</summary>
    static (float Force, ATTACK_HIT_TYPE Hit) PushOf(SKILL_TYPE type) =>
        type switch
        {
            SKILL_TYPE.TIMEBOMB => (900f, ATTACK_HIT_TYPE.Bomb_Rocket),
            SKILL_TYPE.BOOMER => (700f, ATTACK_HIT_TYPE.Bomb_Rocket),
            SKILL_TYPE.ROCKET or SKILL_TYPE.ARROWBOMB => (2000f, ATTACK_HIT_TYPE.Bomb_Rocket),
            SKILL_TYPE.MULTY_MISSILE => (800f, ATTACK_HIT_TYPE.Bomb_Rocket),
            SKILL_TYPE.SPLASHDOWN => (1000f, ATTACK_HIT_TYPE.Crash_Splash),
            SKILL_TYPE.STUNSHOT => (3000f, ATTACK_HIT_TYPE.Stun),
            SKILL_TYPE.RUSH => (1000f, ATTACK_HIT_TYPE.Crash_PushOut),
            SKILL_TYPE.POISONBALL => (1000f, ATTACK_HIT_TYPE.Poison),
            SKILL_TYPE.BLOCKBOMB => (300f, ATTACK_HIT_TYPE.Bomb_Rocket),
            SKILL_TYPE.COOLINGSHELL => (1500f, ATTACK_HIT_TYPE.Freezing),
            _ => (1000f, ATTACK_HIT_TYPE.Bomb_Rocket),
        };

    /// <summary>Start, target, force and hit kind of projectile <paramref name="i"/> of a call.</summary>
    (Vector3 Start, Vector3 Target, float Force, ATTACK_HIT_TYPE Hit) LaunchOf(
        SKILL_TYPE type,
        int i,
        int count,
        Vector3 previousTarget
    )
    {
        var (force, hit) = PushOf(type);
        // An AI hero whose AIComponent is null falls through to PlayerLaunch. Force and hit kind
        // depend on the skill alone, so they are the same on both paths.
        var (start, target) =
            User_Kind == CHAR_USER_KIND.AI && AIComponent is { } ai
                ? AiLaunch(type, i, count, ai, previousTarget)
                : PlayerLaunch(type, i, count, previousTarget);
        return (start, target, force, hit);
    }

    /// <summary>
    /// Turns an offset in the hero's own axes (sideways, up, ahead) into world space. Offsets
    /// written as a plain Vector3 stay in world axes however he is turned.
    /// </summary>
    Vector3 D(float x, float y, float z) => Transform.TransformDirection(new Vector3(x, y, z));

    (Vector3, Vector3) PlayerLaunch(SKILL_TYPE type, int i, int count, Vector3 previous)
    {
        var rig = CameraControlScript.Live();
        // Without a live camera rig each point falls back to one near the hero: starts 1 above
        // him, the aim 1 up and 10 ahead.
        var fire = rig?.FireLocationPosition ?? Transform.Position + Vector3.UnitY;
        var centreAim = rig?.Camera_Center_Aim_OJ_Transform().Position ?? Transform.Position + D(0, 1, 10);
        var shotPoint = rig?.ShotPointPos ?? centreAim;
        var launcher = rig?.Camera_Launcher_Start_World_Pos ?? Transform.Position + Vector3.UnitY;
        var me = Transform.Position;
        switch (type)
        {
            case SKILL_TYPE.TIMEBOMB or SKILL_TYPE.STUNSHOT:
                var (x, y) = FanOffset(type);
                return (fire, centreAim + D(x, y, 0));
            case SKILL_TYPE.BOOMER:
                // The aim is lifted 7 straight up in world space, so the throw leaves above the
                // crosshair.
                return (TopPoint() + D(0, 1, 0), centreAim + new Vector3(0, 7, 0));
            case SKILL_TYPE.ROCKET or SKILL_TYPE.ARROWBOMB or SKILL_TYPE.COOLINGSHELL:
                return (fire + D(0.4f, 0.3f, 0), shotPoint);
            case SKILL_TYPE.BLOCKBOMB:
                return (fire + D(0.4f, 0.3f, 0), centreAim + new Vector3(0, 7, 0));
            case SKILL_TYPE.GRENADE:
                return AimRay(me + D(0.4f, 0.7f, 0.3f), rig, previous);
            case SKILL_TYPE.POISONBALL:
                return AimRay(me + D(0, 1.5f, 1), rig, previous);
            case SKILL_TYPE.BOUNCEBALL:
                return AimRay(launcher + D(0, Random(0.5f, 2f), 0), rig, previous);
            case SKILL_TYPE.MULTY_MISSILE:
                return MissileDrop();
            case SKILL_TYPE.SPLASHDOWN:
                return (me, previous);
            case SKILL_TYPE.RUSH:
                return (me + new Vector3(0, 0.5f, 0), previous);
            case SKILL_TYPE.SPINSPEAR:
                // The first spear goes to the right and later ones to the left, so there are just
                // two places; a third would share the second's.
                var side = i == 0 ? 1f : -1f;
                var spear = me + Transform.Right * (side * 0.8f);
                // Replaces the height taken from the hero, so the spears ride 1 above the launcher
                // point.
                spear.Y = launcher.Y + 1f;
                return (spear, previous);
            case SKILL_TYPE.DIFFUSION_MISSILE:
                var (c, s) = HalfCircle(i, count);
                return (launcher + D(c, s, 0), previous);
            case SKILL_TYPE.BLACKHOLE:
                return (OnFloor(me + Transform.Forward * 6f), previous);
            default:
                return (fire, centreAim);
        }
    }

    (Vector3, Vector3) AiLaunch(SKILL_TYPE type, int i, int count, Units.AI.AI_Behaviour ai, Vector3 previous)
    {
        // AI launches are measured from the body centre and the AI's own facing, as there is no
        // crosshair to follow.
        var c = ai.Get_AIBodyCenterPos();
        var f = ai.Transform.Forward;
        var r = ai.Transform.Right;
        var me = Transform.Position;
        switch (type)
        {
            case SKILL_TYPE.TIMEBOMB or SKILL_TYPE.STUNSHOT:
                var (x, y) = FanOffset(type);
                // Here the fan offset is also multiplied by the hero's scale, so a larger AI
                // spreads its shots wider.
                return (
                    c + 2f * f,
                    c + 10f * f + Transform.TransformDirection(new Vector3(x, y, 0) * Transform.LossyScale)
                );
            case SKILL_TYPE.BOOMER:
                return (TopPoint() + D(0, 1, 0), c + 10f * f + new Vector3(0, 7, 0));
            case SKILL_TYPE.ROCKET or SKILL_TYPE.ARROWBOMB or SKILL_TYPE.COOLINGSHELL or SKILL_TYPE.POISONBALL:
                return (c + 2f * f, c + 10f * f);
            case SKILL_TYPE.BLOCKBOMB:
                // Thrown kinds use the spot the AI has picked, while straight shots go to a point
                // 10 ahead of the body centre.
                return (c + 2f * f, ai.SkillLauncherTargetPos);
            case SKILL_TYPE.GRENADE:
                return (me + D(0.4f, 0.7f, 0.3f), ai.SkillLauncherTargetPos);
            case SKILL_TYPE.BOUNCEBALL:
                return (c + f, ai.SkillLauncherTargetPos);
            case SKILL_TYPE.MULTY_MISSILE:
                return MissileDrop();
            case SKILL_TYPE.SPLASHDOWN or SKILL_TYPE.RUSH:
                return (c, previous);
            case SKILL_TYPE.SPINSPEAR:
                var side = i == 0 ? 1f : -1f;
                var spear = c + r * (side * 0.5f);
                spear.Y += 0.5f;
                return (spear, previous);
            case SKILL_TYPE.DIFFUSION_MISSILE:
                var (cos, sin) = HalfCircle(i, count);
                return (c + f + D(cos, sin, 0), previous);
            case SKILL_TYPE.BLACKHOLE:
                return (OnFloor(c + Transform.Forward * 6f), previous);
            default:
                return (c + 2f * f, c + 10f * f);
        }
    }

    /// <summary>
    /// Index 3 needs at least four attach points; with fewer, a point 2 above the hero's position
    /// stands in.
    /// </summary>
    Vector3 TopPoint() =>
        AttachLocations.Count > 3 ? AttachLocations[3].Position : Transform.Position + Vector3.UnitY * 2f;

    /// <summary>Sideways and up (time bomb) or sideways and down (stun shot) around the aim.</summary>
    (float X, float Y) FanOffset(SKILL_TYPE type)
    {
        var bomb = type == SKILL_TYPE.TIMEBOMB;
        var k1 = Random(0, 180);
        var r1 = bomb ? Random(3f, 4f) : Random(1f, 2f);
        // The cosine's sign sets the direction: 0 to 90 degrees gives zero or more (up), 90 to 180
        // zero or less (down). For a bomb, k1 = 60 with r1 = 4 and k2 = 60 with r2 = 2 give (2,
        // 1).
        var k2 = bomb ? Random(0, 90) : Random(90, 180);
        var r2 = bomb ? Random(1f, 2f) : Random(0f, 1f);
        return (MathF.Cos(k1 * Mathf.Deg2Rad) * r1, MathF.Cos(k2 * Mathf.Deg2Rad) * r2);
    }

    static (float Cos, float Sin) HalfCircle(int i, int count)
    {
        // Spaces the projectiles evenly over the half circle and leaves both ends empty: three sit
        // at 45, 90 and 135 degrees, a single one at 90, straight up.
        var a = 180f / (count + 1) * (i + 1) * Mathf.Deg2Rad;
        return (MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>A missile's fall: from 6 to 19 above a spot near the point 8 ahead, straight down onto it.</summary>
    (Vector3, Vector3) MissileDrop()
    {
        var c = Transform.Position + Transform.Forward * 8f;
        // The scatter is along world axes, up to 3 in X and 5 in Z, and does not turn with the
        // hero.
        var dx = MathF.Cos(Random(0, 180) * Mathf.Deg2Rad) * Random(2f, 3f);
        var dz = MathF.Cos(Random(0, 180) * Mathf.Deg2Rad) * Random(4f, 5f);
        // The ground height is cut to a whole number first, so the drop varies slightly: at 2.7
        // the lowest start is 8, which is 5.3 above the target.
        var h = Random((int)c.Y + 6, (int)c.Y + 20);
        return (new Vector3(c.X + dx, h, c.Z + dz), new Vector3(c.X + dx, c.Y, c.Z + dz));
    }

    /// <summary>The target is where the aim ray meets something; a miss throws far along the ray.</summary>
    (Vector3, Vector3) AimRay(Vector3 start, Flow.Camera.CameraControl_Script? rig, Vector3 previous)
    {
        // Zero means no target has been set yet. Without a rig the first projectile goes straight
        // ahead, and the rest of the call reuses its target.
        if (rig is null)
            return (start, previous == Vector3.Zero ? start + Transform.Forward * MissedAimThrow : previous);
        // Aimed from the projectile's start, not from the camera, so an obstacle between the start
        // and the aim point becomes the target.
        var direction = Vector3.Normalize(rig.Camera_Grenade_Aim_World_Pos - start);
        if (PhysicsSystem.Of(World).Raycast(start, direction, float.PositiveInfinity, RayCast_Layer, out var hit))
            return (start, hit.Point);
        return (start, start + direction * MissedAimThrow);
    }

    /// <summary>
    /// Drops a point onto the default layer below it, keeping X and Z; when the ray finds nothing
    /// the point keeps its height.
    /// </summary>
    Vector3 OnFloor(Vector3 point)
    {
        var mask = PhysicsLayers.GetMask(DefineKey.LayerDefault);
        if (PhysicsSystem.Of(World).Raycast(point, -Vector3.UnitY, float.PositiveInfinity, mask, out var hit))
            point.Y = hit.Point.Y;
        return point;
    }

    /// <summary>How a new projectile faces: toward its target for an AI's bombs, else as the camera looks.</summary>
    Quaternion LaunchRotation(SKILL_TYPE type, Vector3 start, Vector3 target)
    {
        // The inequality guards LookRotation from a zero direction; other AI kinds start
        // unrotated.
        if (User_Kind == CHAR_USER_KIND.AI)
            return type is SKILL_TYPE.TIMEBOMB or SKILL_TYPE.ROCKET or SKILL_TYPE.MULTY_MISSILE && target != start
                ? Angles.LookRotation(target - start)
                : Quaternion.Identity;
        var rig = CameraControlScript.Live();
        // A diffusion missile starts on a half circle around the launcher point, so start minus
        // that point faces it outward. Without a rig it takes the hero's rotation, like the
        // default kinds.
        return type switch
        {
            SKILL_TYPE.MULTY_MISSILE => Angles.LookRotation(-Vector3.UnitY, Vector3.UnitZ),
            SKILL_TYPE.SPLASHDOWN or SKILL_TYPE.RUSH or SKILL_TYPE.BLACKHOLE => Quaternion.Identity,
            SKILL_TYPE.DIFFUSION_MISSILE when rig is not null => Angles.LookRotation(
                start - rig.Camera_Launcher_Start_World_Pos
            ),
            _ => rig?.Camera_Center_OJ_Transform().Rotation ?? Transform.Rotation,
        };
    }
}
