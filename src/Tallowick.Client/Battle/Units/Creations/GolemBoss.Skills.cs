/*
 * Turns the golem's chosen skill into projectiles. Attack fills the skill's timers, then either
 * starts a timed act sequence, whose start event comes back through Do_SkillStartEvent, or
 * launches at once. Both ways end in BossSkill_Make, which asks Callback_BossSkillInit for each
 * projectile's values, fills a pooled shell, registers it in the hub and shoots it. The battle
 * master's hero lends only its counter: the shells carry the golem's own User_ID and team.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Input;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>The golem's two shell skills and its shock wave: using the chosen skill and launching its projectiles.</summary>
public sealed partial class GolemBoss
{
    /// <summary>Uses the chosen skill: its timers set full, its shells or the shock wave made.</summary>
    public override void Attack()
    {
        if (ActSkillIndex < 0 || ActSkillIndex >= BossSkills.Count)
            return;
        var skill = BossSkills[ActSkillIndex];
        skill.PassedSkill_CoolTime = skill.Skill_CoolMaxTime;
        skill.PassedSkill_GlCoolTime = skill.Skill_GlCoolMaxTime;
        skill.PassedSkill_RunningTime = skill.Skill_RunningMaxTime;
        if (skill.SkillType == SKILL_TYPE.BOSS_SKILL3)
        {
            // The leap is over when the shock wave is used, so its landing mark and body effect go
            // back to the pool.
            GiveEffect(EffectGroundTargeting, ref LandingPointEffTr);
            GiveEffect(EffectBossLanding, ref JumpSkillLandingEffTr);
        }
        else
            Set_Animator_Playing((GolemBossAniKnd)ActSkillIndex);
        // True when some act sequence has a start event for this skill. That event makes the
        // projectiles at its own moment, so launching here as well would fire the skill twice.
        var timed =
            ActEventController?.AllFrameActEvents.Exists(t =>
                t.StartFrameActEvents.Exists(e => e.TargetIndex == skill.SkillIndex)
            )
            ?? false;
        if (timed)
            ActEventController!.Start_ActEvent(skill.SkillIndex);
        else
            BossSkill_Make(skill.SkillType, GetMakeCount(skill.SkillType));
    }

    public override void Do_SkillStartEvent(FrameActDetailInfo act)
    {
        if (TableDataManager.instance.Get_SkillInfo((uint)act.TargetIndex) is null)
            return;
        // A skill the golem does not own makes nothing, even when the table knows it.
        if (Get_BossSkill(act.TargetIndex) is { } skill)
            BossSkill_Make(skill.SkillType, GetMakeCount(skill.SkillType));
    }

    /// <summary>One projectile's launch values, as the golem gives them for each of its skills.</summary>
    public readonly record struct Launch(
        float Force,
        Vector3 Start,
        Vector3 Target,
        ATTACK_HIT_TYPE HitType,
        float ExplosionTime
    );

    /// <summary>
    /// Where projectile <paramref name="tryCountIdx"/> of a use of <paramref name="type"/> starts and flies: three
    /// straight shells ahead and to both sides; two rings of twelve curved shells, the inner at half force;
    /// the shock wave at the feet.
    /// </summary>
    public static Launch Callback_BossSkillInit(
        SKILL_TYPE type,
        int tryCountIdx,
        Vector3 at,
        Quaternion facing,
        Random random
    )
    {
        // Turns an offset given in the golem's own axes into world space, so the patterns turn
        // with it.
        Vector3 Axes(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), facing);
        switch (type)
        {
            case SKILL_TYPE.BOSS_SKILL1:
                // Gives 0, -1 and 1 for projectiles 0, 1 and 2: straight ahead, then 45 degrees to
                // either side. The side directions are not normalised, so those shells start about
                // 1.41 units out instead of 1.
                var d = tryCountIdx == 0 ? 0f : MathF.Pow(-1f, tryCountIdx);
                var dir = Axes(d, 0f, 1f);
                var lift = Axes(0f, 1.5f, 0f);
                return new Launch(1200f, at + dir + lift, at + lift + 100f * dir, ATTACK_HIT_TYPE.Bomb_Rocket, 10f);
            case SKILL_TYPE.BOSS_SKILL2:
                // The outer ring flies with 600 to 800, the inner one, indexes 0 to 11, with 300
                // to 400.
                var force = 600f + random.NextSingle() * 200f;
                if (tryCountIdx < 12)
                    force *= 0.5f;
                // Twelve steps of 30 degrees close a circle; index 15 has remainder 3 and so
                // stands at 90 degrees in the outer ring.
                var a = (tryCountIdx % 12) * 30f * MathF.PI / 180f;
                var centre = at + 2f * Vector3.UnitY;
                var r = tryCountIdx < 12 ? 4f : 5f;
                // The height offset grows with the golem's world height. Standing upright at
                // height 0, the centre is at 2, shells start at 6 on a circle of radius 2, and aim
                // at height 10 and radius 4 for the inner ring or 12 and 5 for the outer.
                var start = centre + Axes(2f * MathF.Cos(a), 2f * centre.Y, 2f * MathF.Sin(a));
                var end = centre + Axes(r * MathF.Cos(a), r * centre.Y, r * MathF.Sin(a));
                return new Launch(force, start, end, ATTACK_HIT_TYPE.Bomb_Rocket, 2.5f + random.NextSingle());
            case SKILL_TYPE.BOSS_SKILL3:
                return new Launch(0f, at, Vector3.Zero, ATTACK_HIT_TYPE.Crash_Splash, 2.5f + random.NextSingle());
            default:
                return new Launch(0f, Vector3.Zero, Vector3.Zero, ATTACK_HIT_TYPE.Bomb_Rocket, 0f);
        }
    }

    /// <summary>
    /// Makes the projectiles of one use in the name of the battle master's hero, whose projectile counter
    /// they share, keyed "BossBomb_" and that count; none while the master's hero is missing.
    /// </summary>
    public void BossSkill_Make(SKILL_TYPE _skillType, int count)
    {
        if (Game_Script is not { } hub)
            return;
        for (var i = 0; i < count; i++)
        {
            var launch = Callback_BossSkillInit(_skillType, i, Transform.Position, Transform.Rotation, World.Random);
            if (hub.Char_Players.GetValueOrDefault(Link_Script.i.BattleMasterUserId).Live() is not { } master)
                continue;
            // Uses the count before it is raised: from 7, three shells become BossBomb_7,
            // BossBomb_8 and BossBomb_9. A skipped projectile leaves the count as it was, so the
            // keys have no gaps.
            var key = "BossBomb_" + master.Grenade_Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(
                DefineKey.Get_UsingSkillObjectName(_skillType),
                PoolObjectType.Granade
            );
            if (copy?.GetComponentInChildren<Grenade_Script>() is not { } shell)
                continue;
            copy.Name = key;
            var toward = launch.Target - launch.Start;
            // A launch whose start and target coincide has no direction to normalise, so the shell
            // keeps the neutral rotation.
            copy.Transform.Rotation =
                toward.LengthSquared() > 1e-6f ? Angles.LookRotation(Vector3.Normalize(toward)) : Quaternion.Identity;
            copy.Transform.Position = launch.Start;
            shell.Grenade_User_Kind = CHAR_USER_KIND.PLAYER;
            shell.Game_Script = hub;
            shell.User_ID = User_ID;
            shell.User_Team = User_Team;
            shell.CreateIndex = master.Grenade_Count;
            shell.OJ_Name = key;
            shell.SkillType = _skillType;
            shell.AttackHit_Type = launch.HitType;
            shell.LancherKnd = ExplosionLauncherKind.Creation;
            shell.Start_Pos = launch.Start;
            shell.Target_Pos = launch.Target;
            shell.Damage = Get_BossSkill(_skillType)?.Damage ?? 0f;
            shell.Explosion_Time_MAX = launch.ExplosionTime;
            hub.Grenade_Data[key] = shell;
            // Called once identity, positions, damage and fuse are filled in, and before the shot.
            shell.Init_Grenade();
            shell.Owner_Type = 1;
            shell.Grenade_Shot(launch.Force, null);
            // Raised last, because the key and CreateIndex of this shell must share one number,
            // and the next shell needs a new one so as not to replace this entry in Grenade_Data.
            master.Grenade_Count++;
        }
    }
}
