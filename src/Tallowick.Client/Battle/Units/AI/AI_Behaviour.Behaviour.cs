using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>The behaviour step: judging the situation, attacking, aiming and firing, jumping, dying and stopping.</summary>
public sealed partial class AI_Behaviour
{
    /// <summary>Where shots leave the hero, in its own frame: chest height, a little ahead.</summary>
    static readonly Vector3 ShotStartOffset = new(0f, 0.8f, 0.5f);

    /// <summary>The aimed point is the target's body, this far above its feet.</summary>
    const float TargetBodyHeight = 1f;

    /// <summary>A shot ray is unbounded in effect; this covers any arena.</summary>
    const float ShotRayLength = 1000f;

    const int SkillSlots = 3;

    /// <summary>
    /// A jump still in the air after this long has caught on a lip or a rail: the hero backs off it so it can
    /// drop and land.
    /// </summary>
    const float HungJumpSeconds = 1.5f;

    float airborneSeconds;

    void Operation_Behaviour()
    {
        // Only the attack aims the shots of a burst: a jump, a skill or a judgement lets the trigger go.
        if (AIBehaviour != AIBehaviourState.Attack)
            EndBurst();
        switch (AIBehaviour)
        {
            case AIBehaviourState.InitJump:
                StartJump();
                break;
            case AIBehaviourState.Jump:
                if (hopStand is not null ? LandFromStand() : LandFromJump())
                    Judgement();
                break;
            case AIBehaviourState.InitAttack:
                AIBehaviour = AIBehaviourState.Attack;
                Judgement();
                break;
            case AIBehaviourState.Attack:
                Attack();
                break;
            case AIBehaviourState.Die:
                AttackTargetPlayer = null;
                SetAgent(false);
                AllIdle();
                break;
            case AIBehaviourState.Stop:
                StopAtMatchEnd();
                break;
            case AIBehaviourState.Judge:
                Judgement();
                break;
        }
    }

    void StartJump()
    {
        airborneSeconds = 0f;
        if ((hopStand ?? StandAtLink()) is { } stand)
        {
            if (hopStand is not null && StandAtLink() is null)
                GiveUpHop();
            else
                StepOntoStand(stand);
            return;
        }
        FaceAcrossLink();
        OwnPlayer!.Jump_Start();
        SetAgent(false);
        AIBehaviour = AIBehaviourState.Jump;
        AIMovestate = AIMoveState.Idle;
    }

    /// <summary>
    /// At a link the hero turns to face across it at once and jumps at full stride, so that it clears the ledge
    /// however it was facing when it got there.
    /// </summary>
    void FaceAcrossLink()
    {
        if (nav is not { IsOnOffMeshLink: true } agent)
            return;
        var link = agent.CurrentOffMeshLinkData;
        var across = link.EndPosition - link.StartPosition;
        across.Y = 0f;
        if (across.LengthSquared() < 1e-6f)
            return;
        Tr!.Rotation = Engine.Mathx.Angles.LookRotation(across);
        moveDelta = Vector3.UnitZ;
    }

    /// <summary>In the air: straight on at the last planned speed; once down, the agent plans again. True when landed.</summary>
    bool LandFromJump()
    {
        var hero = OwnPlayer!;
        var grounded = hero.Jump_State == JUMP_STATE.IDEL;
        if (
            !IsSkillRunning(SKILL_TYPE.JUMPER)
            && !IsSkillRunning(SKILL_TYPE.SPLASHDOWN)
            && grounded
            && AIUseSkillState != AISkillState.CastingSkill
        )
        {
            SetAgent(true);
            if (RecoverGround())
            {
                var agent = nav!;
                agent.IsStopped = false;
                agent.SetDestination(NowDestinyPosition);
                AIBehaviour = AIBehaviourState.Judge;
                AIMovestate = AIMoveState.InitMove;
                return true;
            }
            return false;
        }
        airborneSeconds = grounded ? 0f : airborneSeconds + Dt;
        if (airborneSeconds > HungJumpSeconds)
            hero.Char_Move(0f, -1f);
        else if (hero.Jump_State is JUMP_STATE.JUMP_UP or JUMP_STATE.SUPER_JUMP_UP or JUMP_STATE.SPLASHJUMP_UP)
            hero.Char_Move(0f, MathF.Abs(moveDelta.Z));
        return false;
    }

    /// <summary>
    /// Each aimed shot that finds the target opens a burst: the trigger stays held until the next aimed shot, and
    /// every shot of the burst is aimed afresh with the level's error. A single shot per aim delay would leave the
    /// quick-firing guns, whose rounds each do little, unable to bring anyone down.
    /// </summary>
    bool burstHeld;

    void Attack()
    {
        FindEnemyPlayer();
        var hero = OwnPlayer!;
        var inSight = IsTargetInSight && !IsSkillRunning(SKILL_TYPE.SHIELD);
        var aimed = inSight && StaticMethod.TimeCount(ref PassedAimDelayTime, AimDelayTime, Dt);
        if (aimed)
        {
            AimAndFire();
            burstHeld = AIAtkKnd == AIAttackKind.ShotTarget;
        }
        else if (inSight && burstHeld && !AnyGlobalCoolTime())
            Aim();
        else
        {
            burstHeld = false;
            if (hero.Char_Shot_State == CHAR_SHOT_STATE.SHOT_LAUNCH && hero.Shot_Make_Time > 0f)
                Do_Shot(false);
        }
        if (!IsAvailubleAttackTarget)
        {
            AIAtkKnd = AIAttackKind.None;
            AIBehaviour = AIBehaviourState.Judge;
            EndBurst();
        }
        if (AIBehaviour is AIBehaviourState.Attack or AIBehaviourState.Judge)
            Judgement();
    }

    /// <summary>A held trigger is let go, so the hero does not fire on at nothing or along an old aim.</summary>
    void EndBurst()
    {
        if (burstHeld)
            Do_Shot(false);
        burstHeld = false;
    }

    /// <summary>Only while the battle walks through its end: everything stops.</summary>
    void StopAtMatchEnd()
    {
        var state = Game_Script?.GamePlay_State ?? GAMEPLAY_STATE.IDEL;
        if (state < GAMEPLAY_STATE.GAME_OVER_STANBY || state > GAMEPLAY_STATE.GAME_OUT)
            return;
        AttackTargetPlayer = null;
        SetAgent(false);
        Set_AIMoveAnimation(true);
        AllIdle();
    }

    void AllIdle()
    {
        AIBehaviour = AIBehaviourState.Idle;
        AIMovestate = AIMoveState.Idle;
        AIUseSkillState = AISkillState.Idle;
        AIAtkKnd = AIAttackKind.None;
    }

    /// <summary>Decides between a skill attempt and an attack on a target in sight.</summary>
    void Judgement()
    {
        if (AIMovestate == AIMoveState.MoveRunAway)
            return;
        FindEnemyPlayer();
        if (!IsTargetInSight)
        {
            AIAtkKnd = AIAttackKind.None;
            return;
        }
        var slot = World.Random.Next(0, SkillSlots);
        if (StaticMethod.TimeCount(ref passedTryActSkillTime, TryActSkillTime, Dt))
        {
            if (StaticMethod.Probability(ActSkillPersant, 100) && CanStartSkill(slot))
            {
                AIUseSkillState = AISkillState.InitSkill;
                ActSkillSlot = slot;
                AIBehaviour = AIBehaviourState.Judge;
            }
            return;
        }
        if (IsPossibleAttack() && AIBehaviour != AIBehaviourState.Attack)
            AIBehaviour = AIBehaviourState.InitAttack;
    }

    /// <summary>No skill runs or is in its global cool time, and the drawn slot has cooled down.</summary>
    bool CanStartSkill(int slot)
    {
        var skills = OwnPlayer!.PlayerSkills;
        if (slot >= skills.Count || skills[slot].SkillType == SKILL_TYPE.NONE)
            return false;
        for (var i = 0; i < skills.Count; i++)
            if (skills[i].IsRunning || skills[i].PassedSkill_GlCoolTime > 0f)
                return false;
        return skills[slot].PassedSkill_CoolTime <= 0f;
    }

    bool IsPossibleAttack()
    {
        if (
            IsSkillRunning(SKILL_TYPE.FLYING)
            || IsSkillRunning(SKILL_TYPE.ROBOT)
            || IsSkillRunning(SKILL_TYPE.TURRET)
            || IsSkillRunning(SKILL_TYPE.RAGE)
        )
            return true;
        return !IsSkillRunning(SKILL_TYPE.SHIELD) && !AnyGlobalCoolTime();
    }

    bool AnyGlobalCoolTime()
    {
        var skills = OwnPlayer!.PlayerSkills;
        for (var i = 0; i < skills.Count; i++)
            if (skills[i].PassedSkill_GlCoolTime > 0f)
                return true;
        return false;
    }

    /// <summary>Aims at the target with the level's error, then fires by what the ray meets first.</summary>
    void AimAndFire()
    {
        var hero = OwnPlayer!;
        var tr = Tr!;
        Aim();
        var physics = PhysicsSystem.Of(World);
        if (!physics.Raycast(ShotStartPos, ShotDirection, ShotRayLength, hero.RayCast_Layer, out var hit))
        {
            MissedIntoTheOpen();
            return;
        }
        switch (hit.Collider.Entity.Tag)
        {
            case DefineKey.TagPlayer or DefineKey.TagCreature or DefineKey.TagBoss or DefineKey.TagDestroy_OJ:
                if (hero.Char_Shot_State == CHAR_SHOT_STATE.IDEL)
                    Do_Shot(true);
                AIAtkKnd = AIAttackKind.ShotTarget;
                if (StaticMethod.TimeCount(ref trySavedPosPassedTime, trySavedPosTime, Dt))
                {
                    Lst_PetrollSavedTempPos.Add(tr.Position);
                    SortPetrollPos();
                }
                break;
            case DefineKey.TagWall:
                AIAtkKnd = WallStillBetween(physics, hero.RayCast_Layer) ? AIAttackKind.ShotWall : OpenShot();
                Do_Shot(true);
                break;
            case DefineKey.TagOutsideCube:
                MissedIntoTheOpen();
                break;
        }
    }

    /// <summary>
    /// A shot that met nothing, or only the level's bounds: fired all the same. With the target in the open it
    /// was only thrown wide, and the attack goes on; otherwise the hero judges afresh.
    /// </summary>
    void MissedIntoTheOpen()
    {
        AIAtkKnd = OpenShot();
        if (AIAtkKnd == AIAttackKind.None)
            AIBehaviour = AIBehaviourState.Judge;
        Do_Shot(true);
    }

    /// <summary>The shot's start, the target's body, the aimed point with the level's error, and the pellets' ways.</summary>
    void Aim()
    {
        ShotStartPos = Tr!.TransformPoint(ShotStartOffset);
        ShotTargetPos = AttackTargetPlayer!.Transform.Position + Vector3.UnitY * TargetBodyHeight;
        ShotAimPos = ShotTargetPos + AimError();
        ShotDirection = Normalized(ShotAimPos - ShotStartPos);
        if (OwnPlayer!.Gun_Type is GUN_TYPE.PUMP_SHOTGUN or GUN_TYPE.AUTO_SHOTGUN)
            for (var i = 0; i < Array_ShotGunAimPos.Length; i++)
                Array_ShotGunAimPos[i] = Normalized(ShotTargetPos - ShotStartPos + SideError());
    }

    /// <summary>
    /// A shot the aim error threw onto the ground or a wall beyond a target in the open still counts as shooting
    /// at the target: the hero stands to fight it, as it would had the shot gone home.
    /// </summary>
    AIAttackKind OpenShot() => IsLineOfFireClear() ? AIAttackKind.ShotTarget : AIAttackKind.None;

    /// <summary>
    /// A ray without the aim error meets the target first: the target stands in the open, and a shot thrown off
    /// by the error is no reason to stop firing at it.
    /// </summary>
    bool IsLineOfFireClear()
    {
        var physics = PhysicsSystem.Of(World);
        var direction = Normalized(ShotTargetPos - ShotStartPos);
        return physics.Raycast(ShotStartPos, direction, ShotRayLength, OwnPlayer!.RayCast_Layer, out var hit)
            && hit.Collider.Entity.Tag is DefineKey.TagPlayer or DefineKey.TagCreature or DefineKey.TagBoss;
    }

    /// <summary>A second ray, without the aim error, confirms a wall between the hero and the target.</summary>
    bool WallStillBetween(PhysicsSystem physics, int layers)
    {
        var direction = Normalized(ShotTargetPos - ShotStartPos);
        return physics.Raycast(ShotStartPos, direction, ShotRayLength, layers, out var hit)
            && hit.Collider.Entity.Tag == DefineKey.TagWall;
    }

    /// <summary>A random point within the aim error radius, in the hero's upright plane.</summary>
    Vector3 AimError()
    {
        if (AimCtrl <= 0f)
            return Vector3.Zero;
        var random = World.Random;
        var side = Normalized(new Vector3(Uniform(random, -1f, 1f), Uniform(random, -1f, 1f), 0f));
        return Transform.TransformDirection(side * Uniform(random, 0f, AimCtrl));
    }

    /// <summary>Fires (unless a skill's global cool time blocks it) or lets go.</summary>
    void Do_Shot(bool fire)
    {
        if (!fire)
        {
            OwnPlayer!.Shot_Off();
            return;
        }
        if (!AnyGlobalCoolTime())
            OwnPlayer!.Shot_On();
    }
}
