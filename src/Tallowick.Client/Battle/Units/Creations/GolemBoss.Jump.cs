/*
 * Carries the golem through its leap and back to the ground. StartJump switches navigation off and
 * takes the two effects, the rise counts Boss_Grevity up to MaxJumpGrevity, and the fall lowers it
 * again while steering beside the target. jumpState records the phase. Contact with the ground
 * restores the resting gravity, raises the boss event here and by relay, and calls Attack to use
 * the chosen skill.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>The golem's leap: taking off, the landing's shock wave and the step toward the unit it lands beside.</summary>
public sealed partial class GolemBoss
{
    void StartJump()
    {
        if (nav is { } agent)
            agent.Enabled = false;
        BossBehaviourState = AIBehaviourState.Jump;
        BossMoveState = AIMoveState.Stopped;
        jumpState = JUMP_STATE.SPLASHJUMP_UP;
        Set_Animator_Playing(GolemBossAniKnd.JumpUp);
        isTriggerJumpDownAni = false;
        // The side is drawn once per leap; drawing it during the fall would make the landing point
        // jump from side to side.
        BossJumpLandingDirSign = World.Random.Next(2) == 0 ? 1f : -1f;
        JumpSkillLandingEffTr ??= TakeEffectAt(EffectBossLanding, Transform, new Vector3(0f, 1f, 0f));
        if (
            LandingPointEffTr is null
            && TakeEffectAt(EffectGroundTargeting, Link_Script.i.Effect_OJ_Set, null) is { } mark
        )
        {
            // Hidden until the fall has a floor point to put it on.
            mark.SetActive(false);
            LandingPointEffTr = mark;
        }
    }

    static Entity? TakeEffectAt(string name, Transform? parent, Vector3? local)
    {
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(name, PoolObjectType.Effect) is not { } copy)
            return null;
        if (parent is not null)
            copy.Transform.SetParent(parent, false);
        if (local is { } at)
            copy.Transform.LocalPosition = at;
        return copy;
    }

    /// <summary>
    /// Clears the caller's field as well, so a later leap takes a fresh copy; an entity that is no
    /// longer live is forgotten without going back to the pool.
    /// </summary>
    static void GiveEffect(string name, ref Entity? copy)
    {
        if (copy is not null && copy.Live() is not null)
            ObjectPoolManager.Getinstance.Release_PoolingObject(name, copy);
        copy = null;
    }

    /// <summary>
    /// Only records the request; Animator_Play_Operation plays it and marks it for the relay.
    /// </summary>
    void Set_Animator_Playing(GolemBossAniKnd aniKind)
    {
        PlayAnimtionIndex = (int)aniKind;
        IsTriggerPlayAni = true;
    }

    public void Callback_JumpSplashJumpUp()
    {
        Boss_Grevity += Dt;
        if (Boss_Grevity >= MaxJumpGrevity)
            jumpState = JUMP_STATE.SPLASHJUMP_DOWN;
    }

    public void Callback_JumpSplashJumpDown()
    {
        // Falls at twice the rate of the rise, so going from the positive to the negative limit
        // takes as many seconds as MaxJumpGrevity.
        Boss_Grevity = Math.Max(Boss_Grevity - 2f * Dt, -MaxJumpGrevity);
        var floor = PhysicsSystem.Current.Raycast(
            Transform.Position,
            -Vector3.UnitY,
            float.PositiveInfinity,
            ~PhysicsLayers.GetMask(DefineKey.LayerOutSideCube),
            out var ground
        )
            ? ground.Point
            : Vector3.Zero;
        var target = TargetUnit.Live();
        if (target is not null)
        {
            var step = JumpStep(
                Transform.Position,
                target.Transform.Position,
                target.Transform.Right,
                BossJumpLandingDirSign
            );
            MoveSideways(new Vector3(step.X, 0f, step.Z));
            if (LandingPointEffTr.Live() is { } mark)
            {
                mark.SetActive(true);
                mark.Transform.Position = new Vector3(
                    Transform.Position.X + step.X,
                    floor.Y,
                    Transform.Position.Z + step.Z
                );
            }
            var look = target.Transform.Position - Transform.Position;
            look.Y = 0f;
            SetLooking(look, 10f);
        }
        // The flag lets the landing animation start once per leap, although the distance test
        // stays true for many frames.
        if (Vector3.Distance(floor, Transform.Position) < 100f && !isTriggerJumpDownAni)
        {
            Set_Animator_Playing(GolemBossAniKnd.Skill3);
            isTriggerJumpDownAni = true;
        }
        if (LastMoveFlags != CollisionFlags.Below)
            return;
        jumpState = JUMP_STATE.IDEL;
        Boss_Grevity = RestingGravity;
        Game_Script?.Process_BigbossEvent(true);
        BossDamageEvent_SendData(true);
        Attack();
    }

    /// <summary>
    /// The falling golem's sideways step toward the side of its target it lands on: up to 3 units a frame,
    /// none once within 5 units.
    /// </summary>
    public static Vector3 JumpStep(Vector3 boss, Vector3 target, Vector3 targetRight, float side)
    {
        var aim = target + targetRight * side * 3f;
        var toward = aim - boss;
        if (toward.LengthSquared() < 1e-6f)
            return Vector3.Zero;
        // The distance and the direction both include height, though only X and Z are returned. A
        // golem 20 units straight above its target, with the aim 3 units aside, therefore moves
        // about 0.45 units and not 3.
        var step = Vector3.Distance(target, boss) >= 5f ? 3f : 0f;
        var dir = Vector3.Normalize(toward) * step;
        return new Vector3(dir.X, 0f, dir.Z);
    }
}
