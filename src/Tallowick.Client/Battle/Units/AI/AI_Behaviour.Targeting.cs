using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>Choosing whom to fight, whether the target can be seen, and the aim points the hero reads.</summary>
public sealed partial class AI_Behaviour
{
    /// <summary>In boss mode a golem this high (on its pedestal, out of reach) is not a target.</summary>
    const float BossOutOfReachHeight = 5f;

    /// <summary>Sharp AI heroes in boss mode turn on a top-ranked player this close instead.</summary>
    const float TopRankReach = 7f;
    const int TopRankChecked = 3;
    const int SharpLevel = 4;

    /// <summary>Height of the body centre above the feet.</summary>
    const float BodyCenterHeight = 1f;
    const float LookAtReach = 50f;
    const float LowTargetHeight = 2f;
    static readonly Vector3 RushDownward = new(0f, -0.5f, 1f);
    const float LauncherAheadDistance = 10f;
    const float LauncherAheadLift = 5f / 3f;

    /// <summary>Searches for a target at most once every <see cref="findTime"/>.</summary>
    void FindEnemyPlayer()
    {
        if (!Core.Utility.StaticMethod.TimeCount(ref findPassedTime, findTime, Dt))
            return;
        if (Game_Script is not { } hub || Tr is null)
            return;
        var rules = OwnPlayer?.Rules ?? BattleRules.Plain;
        if (rules.CrownsKing && CrownHolder() is { } king)
        {
            AttackTargetPlayer = king;
            return;
        }
        if (rules.HasBoss && ChooseInBossMode())
            return;
        if (rules.HasBases)
        {
            AttackTargetPlayer = EnemyBase();
            return;
        }
        if (NearestEnemy() is { } nearest)
            AttackTargetPlayer = nearest;
    }

    Player_Script? CrownHolder()
    {
        var hub = Game_Script!;
        if (hub.StarKingUserId == 0 || !hub.Char_Players.TryGetValue(hub.StarKingUserId, out var king))
            return null;
        return king.Live() is { MY_HP: > 0f } living && living.User_Team != OwnTeam ? living : null;
    }

    /// <summary>The golem, or a nearby top-ranked player for sharp AI heroes; true when the search ends here.</summary>
    bool ChooseInBossMode()
    {
        var hub = Game_Script!;
        var golem = hub.FindExistCreation(CreationType.BossGolem, Link_Script.i.BattleMasterUserId);
        AttackTargetPlayer = golem.Live() is { } g && g.Transform.Position.Y < BossOutOfReachHeight ? g : null;
        if (hub.IsStartBossDamageEvent)
            return true;
        if (IntelligenceLevel >= SharpLevel && hub.TopRankUsers.Count > TopRankChecked - 1)
            for (var i = 0; i < TopRankChecked; i++)
            {
                var id = hub.TopRankUsers[i];
                if (id == OwnPlayer!.User_ID || !hub.Char_Players.TryGetValue(id, out var top) || top.MY_HP <= 0f)
                    continue;
                if (Vector3.Distance(top.Transform.Position, Tr!.Position) <= TopRankReach)
                {
                    AttackTargetPlayer = top;
                    break;
                }
            }
        return AttackTargetPlayer is not null;
    }

    /// <summary>
    /// In the base war guns hurt only bases, so the other side's standing base is the one target; a fallen
    /// one is none.
    /// </summary>
    TeamBase? EnemyBase()
    {
        if (Game_Script!.Destroy_Mode_Script.Live() is not { } bases)
            return null;
        var enemy = OwnTeam == 0 ? 1 : 0;
        return bases.Destroy_OJ[enemy]?.Entity.GetComponent<TeamBase>().Live() is { MY_HP: > 0f } standing
            ? standing
            : null;
    }

    /// <summary>The nearest living unit of another team; on a tie the earlier one in the unit list.</summary>
    UnitBase? NearestEnemy()
    {
        var units = Game_Script!.GameDynamicUnits;
        var here = Tr!.Position;
        UnitBase? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (
                ReferenceEquals(unit, OwnPlayer)
                || unit.Live() is null
                || unit.User_Team == OwnTeam
                || unit.MY_HP <= 0f
            )
                continue;
            var d = Vector3.Distance(unit.Transform.Position, here);
            if (d < bestDistance)
            {
                best = unit;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>A hero stops to shoot only at a target this near, metres; a farther one it fires at as it walks.</summary>
    const float StandToFightRange = 20f;

    bool IsTargetWithinStand =>
        AttackTargetPlayer.Live() is { } target
        && Vector3.Distance(target.Transform.Position, Tr!.Position) <= StandToFightRange;

    byte OwnTeam => OwnPlayer?.User_Team ?? 0;

    /// <summary>A target is set, still there, and alive.</summary>
    public bool IsAvailubleAttackTarget => AttackTargetPlayer.Live() is { MY_HP: > 0f };

    /// <summary>The target is valid, ahead within the sight angle and within range.</summary>
    public bool IsTargetInSight
    {
        get
        {
            if (!IsAvailubleAttackTarget || Tr is null)
                return false;
            var to = AttackTargetPlayer!.Transform.Position - Tr.Position;
            var distance = to.Length();
            if (distance > Distance)
                return false;
            if (distance < 1e-5f)
                return true;
            var cos = Math.Clamp(Vector3.Dot(Tr.Forward, to / distance), -1f, 1f);
            return MathF.Acos(cos) * 180f / MathF.PI <= SightAngle;
        }
    }

    /// <summary>A target is set and within range, alive or not.</summary>
    public bool IsThereInDistanceAttackTarget =>
        AttackTargetPlayer.Live() is { } target
        && Tr is not null
        && Vector3.Distance(target.Transform.Position, Tr.Position) <= Distance;

    public Vector3 Get_AIBodyCenterPos() => Transform.Position + Vector3.UnitY * BodyCenterHeight;

    public Vector3 Get_AILookAt() => Transform.Position + Transform.Forward * LookAtReach;

    public Vector3 Get_LookForwardAI() =>
        IsThereInDistanceAttackTarget
            ? Normalized(AttackTargetPlayer!.Transform.Position - Transform.Position)
            : Transform.Forward;

    /// <summary>Straight at a target on the ground; else ahead and somewhat down, as the rush and splash jump lean.</summary>
    public Vector3 Get_LookAIDirectionForSkillRush()
    {
        if (AttackTargetPlayer.Live() is { } target && target.Transform.Position.Y <= LowTargetHeight)
            return Normalized(target.Transform.Position - Transform.Position);
        return Transform.TransformDirection(RushDownward);
    }

    /// <summary>Where a launched skill lands: above the target by a third of its distance, or ahead of the hero.</summary>
    public Vector3 SkillLauncherTargetPos
    {
        get
        {
            var here = Transform.Position;
            if (AttackTargetPlayer.Live() is { } target)
            {
                var at = target.Transform.Position;
                launcherPos = at + Vector3.UnitY * (Vector3.Distance(at, here) / 3f);
            }
            else
                launcherPos = here + Transform.Forward * LauncherAheadDistance + Vector3.UnitY * LauncherAheadLift;
            return launcherPos;
        }
    }

    /// <summary>A fresh direction toward the target with a random side error, for each shot of a double-shot weapon.</summary>
    public Vector3 Get_dynamicShotDirection() => Normalized(ShotTargetPos + SideError() - ShotStartPos);

    /// <summary>A unit vector in the hero's upright plane, or nothing, by a coin toss; the pellets' and pairs' spread.</summary>
    Vector3 SideError()
    {
        var random = World.Random;
        var side = Normalized(new Vector3(Uniform(random, -1f, 1f), Uniform(random, -1f, 1f), 0f));
        return Transform.TransformDirection(side * random.Next(0, 2));
    }

    static float Uniform(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector3.Zero;
    }
}
