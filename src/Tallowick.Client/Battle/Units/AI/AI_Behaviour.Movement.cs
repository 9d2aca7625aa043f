using System.Numerics;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// The movement step: plans with the object's agent, which only plans, and places and turns the hero itself;
/// steers a flight by stick input; side-steps, retreats and fetches; and waits out a push or a black hole.
/// </summary>
public sealed partial class AI_Behaviour
{
    /// <summary>While shooting, the chance (in 100) each frame that the side-step timer runs, and its length.</summary>
    const float SideStepAfter = 0.5f;

    /// <summary>A target this close makes the hero side-step at once.</summary>
    const float TooCloseToTarget = 3f;

    const int SideStepTries = 21;
    const float SideStepSpread = 3f;
    const float SideStepLift = 0.5f;
    const float SideStepNear = 2f;
    const float SideStepFar = 5f;

    /// <summary>A flying hero hovers in place once its destination is this near (flat distance).</summary>
    const float FlightRestDistance = 10f;

    const float FlightTurnRate = 2f;

    /// <summary>A rolling hero closer than this to its target steers itself at it.</summary>
    const float RollerSteerDistance = 5f;
    const float RollerStickDivisor = 6f;
    const float RollerCloseDistance = 0.6f;
    const float RollerCloseTerm = 0.2f;

    void Operation_Movement()
    {
        StepDetour();
        RememberWhereIAm();
        WatchStanding();
        if (IsForceDontMoveNav)
            StepHold();
        else if (!StepMoveState())
            return;
        FaceAndPlace();
    }

    /// <summary>Runs the state of the walk; false when a destination could not be chosen this frame.</summary>
    bool StepMoveState()
    {
        switch (AIMovestate)
        {
            case AIMoveState.InitMove:
                return PlanMove();
            case AIMoveState.Moving:
                if (StepMoving())
                    CommonPart();
                break;
            case AIMoveState.MoveRunAway:
                StepRunAway();
                CommonPart();
                break;
            case AIMoveState.MoveGetItem:
                if (!IsStuffThere(NowGetStuffId))
                    AIMovestate = AIMoveState.InitMove;
                CommonPart();
                break;
            case AIMoveState.MoveRocket:
                StepRocketTrip();
                CommonPart();
                break;
            case AIMoveState.MoveDuringAttack or AIMoveState.MoveCustom:
                CommonPart();
                break;
            case AIMoveState.InitMoveDuringAttack:
                StartSideStep();
                break;
            case AIMoveState.InitRunAway:
                StartRetreat();
                break;
            case AIMoveState.MoveFlying:
                StepFlight();
                break;
            case AIMoveState.Stopped:
                if (nav is { Enabled: true } agent)
                    agent.IsStopped = false;
                AIMovestate = AIMoveState.Idle;
                break;
        }
        HoldWhileStoring();
        return true;
    }

    /// <summary>
    /// Stars go into the rocket only while the hero stays in its circle: one storing on the way to a star stands
    /// until they are in, rather than pressing on through the crowd round the rocket.
    /// </summary>
    void HoldWhileStoring()
    {
        if (OwnPlayer!.IsProgressStorageStar && nav is { Enabled: true } agent)
            agent.IsStopped = true;
    }

    /// <summary>Chooses the next destination and starts the agent toward it.</summary>
    bool PlanMove()
    {
        if (IsSkillRunning(SKILL_TYPE.FLYING))
        {
            AIMovestate = AIMoveState.MoveFlying;
            return true;
        }
        SetAgent(false);
        SetAgent(true);
        if (!RecoverGround())
            return true;
        var agent = nav!;
        agent.IsStopped = false;
        NextDestinationKnd = Get_NextDestinationKnd();
        NowDestinyPosition = FindNextDestinationPosition(NextDestinationKnd);
        if (NowDestinyPosition == Vector3.Zero || !agent.SetDestination(NowDestinyPosition))
            return false;
        AIMovestate = NextDestinationKnd switch
        {
            NextDestinationKind.StorageRocketSpot => AIMoveState.MoveRocket,
            NextDestinationKind.UsingSkill => AIMoveState.MoveCustom,
            NextDestinationKind.StarStuffSpot => AIMoveState.MoveGetItem,
            _ => AIMoveState.Moving,
        };
        return true;
    }

    /// <summary>A hero stops this long at most to aim at a target its shots do not meet, seconds.</summary>
    const float AimInVainSeconds = 1.5f;

    float aimingInVain;

    /// <summary>Walking to a destination; stops to shoot and sometimes side-steps. True when the common part follows.</summary>
    bool StepMoving()
    {
        var agent = nav!;
        switch (AIAtkKnd)
        {
            case AIAttackKind.ShotWall or AIAttackKind.DoSkillMelee:
                agent.IsStopped = false;
                break;
            case AIAttackKind.ShotTarget when !IsTargetWithinStand:
                // A far target is fired at on the way: a long gun would otherwise hold the hero wherever an enemy
                // comes into its range, and it would fetch no stars all match.
                aimingInVain = 0f;
                agent.IsStopped = false;
                break;
            case AIAttackKind.ShotTarget:
                aimingInVain = 0f;
                agent.IsStopped = true;
                MaybeSideStep();
                if (IsAvailubleAttackTarget && DistanceToTarget() <= TooCloseToTarget)
                {
                    AIMovestate = AIMoveState.InitMoveDuringAttack;
                    return true;
                }
                break;
            // Stopping to fight only makes sense with the target in sight: a hero whose target is out of view
            // (behind cover, or far off while it roams) would otherwise stand near its destination for good.
            // A shot that meets neither the target nor a wall (a deck's floor, a prop) leaves the hero aiming
            // where it stands; after a short while it walks on until a shot finds the target again.
            case AIAttackKind.None:
                if (
                    AIBehaviour == AIBehaviourState.Attack
                    && IsTargetInSight
                    && agent.RemainingDistance <= Distance
                    && aimingInVain < AimInVainSeconds
                )
                {
                    aimingInVain += Dt;
                    agent.IsStopped = true;
                    if (MaybeSideStep())
                        return true;
                }
                else
                    agent.IsStopped = false;
                break;
        }
        if (AIMovestate == AIMoveState.Moving && detourLeft <= 0f && FindStarInRange(out _))
            AIMovestate = AIMoveState.InitMove;
        else if (AIMovestate == AIMoveState.Moving && IsRoamReached())
        {
            ArrivedDestinationCount++;
            roamKind = NextDestinationKind.None;
            AIMovestate = AIMoveState.InitMove;
        }
        return true;
    }

    /// <summary>A hero this far inside the rocket's circle has arrived, metres.</summary>
    const float RocketInside = 1f;

    /// <summary>
    /// In the rocket's circle with stars, the hero stops and waits until they are stored, rather than walking on
    /// to a point that the rocket itself may cover. Once nothing is carried, or the rocket leaves, it plans anew.
    /// </summary>
    void StepRocketTrip()
    {
        if (StoringRocket() is not { } rocket || OwnPlayer!.GamePoint <= 0)
        {
            AIMovestate = AIMoveState.InitMove;
            return;
        }
        var inside = Vector3.Distance(Tr!.Position, rocket.Transform.Position) <= rocket.Range - RocketInside;
        if (inside && nav is { Enabled: true } agent)
            agent.IsStopped = true;
    }

    /// <summary>Half the frames, the side-step timer runs; when it fills, a side-step begins.</summary>
    bool MaybeSideStep()
    {
        if (!StaticMethod.Probability(TrymoveDuringAttackPersant, 100))
            return false;
        if (!StaticMethod.TimeCount(ref PassedTryMoveDuringAttackTime, SideStepAfter, Dt))
            return false;
        AIMovestate = AIMoveState.InitMoveDuringAttack;
        return true;
    }

    float DistanceToTarget() => Vector3.Distance(AttackTargetPlayer!.Transform.Position, Tr!.Position);

    /// <summary>
    /// A retreat breaks off for a star in range, as the plan would take it; during a detour the plan takes none,
    /// and breaking off for one would only turn the hero back and forth between the star and the base.
    /// </summary>
    void StepRunAway()
    {
        if (detourLeft <= 0f && FindStarInRange(out _))
        {
            AIMovestate = AIMoveState.InitMove;
            return;
        }
        if (nav is { Enabled: true } && StaticMethod.TimeCount(ref passedRunAwayTime, RunAwayTime, Dt))
        {
            SetAgent(false);
            AIMovestate = AIMoveState.InitMove;
        }
    }

    /// <summary>A short step sideways and back or forth while shooting; the first spot the agent takes wins.</summary>
    void StartSideStep()
    {
        SetAgent(true);
        var agent = nav!;
        agent.IsStopped = true;
        var here = Tr!.Position;
        var away = -Tr.Forward.Z > 0f ? 1f : -1f;
        var random = World.Random;
        var inField = OwnPlayer!.Rules.HasShrinkingField;
        for (var i = 0; i < SideStepTries; i++)
        {
            var offset = new Vector3(
                Uniform(random, -SideStepSpread, SideStepSpread),
                SideStepLift,
                away * Uniform(random, SideStepNear, SideStepFar)
            );
            var candidate = here + offset;
            if (inField && !AI_FieldQueries.IsInsideField(Game_Script?.GameMagneticField, candidate))
                continue;
            if (!IsRealStep(candidate))
                continue;
            if (!agent.SetDestination(candidate))
                continue;
            NowDestinyPosition = candidate;
            agent.IsStopped = false;
            AIMovestate = AIMoveState.MoveDuringAttack;
            return;
        }
        AIMovestate = AIMoveState.InitMove;
    }

    /// <summary>A side-step must take the hero at least this far once the point is put on the ground, metres.</summary>
    const float SideStepLeast = 1.5f;

    /// <summary>
    /// A point beyond a wall or the arena's edge comes back on the ground next to the hero: stepping there would
    /// only shuffle in place against the wall, so such a point is no side-step.
    /// </summary>
    bool IsRealStep(Vector3 candidate) =>
        NavigationSystem.Of(World).SamplePosition(candidate, NavigationSystem.DefaultSampleDistance, out var ground)
        && new Vector2(ground.Position.X - Tr!.Position.X, ground.Position.Z - Tr.Position.Z).Length() >= SideStepLeast;

    /// <summary>Back to an own start spot, not shooting on the way.</summary>
    void StartRetreat()
    {
        NowDestinyPosition = Get_MapPos(OwnTeam);
        SetAgent(true);
        var agent = nav!;
        agent.IsStopped = false;
        agent.SetDestination(NowDestinyPosition);
        OwnPlayer!.Shot_Off();
        AIBehaviour = AIBehaviourState.Judge;
        AIMovestate = AIMoveState.MoveRunAway;
    }

    /// <summary>Steers a flight by stick input toward a destination chosen afresh each frame; lands into a new plan.</summary>
    void StepFlight()
    {
        var hero = OwnPlayer!;
        if (!IsSkillRunning(SKILL_TYPE.FLYING) && hero.Jump_State == Hero.Data.JUMP_STATE.IDEL)
        {
            SetAgent(true);
            if (nav is { IsOnNavGrid: true } agent)
            {
                agent.IsStopped = false;
                agent.SetDestination(NowDestinyPosition);
            }
            AIBehaviour = AIBehaviourState.Judge;
            AIMovestate = AIMoveState.InitMove;
            return;
        }
        NextDestinationKnd = Get_NextDestinationKnd();
        flyingDestinyPos = FindNextDestinationPosition(NextDestinationKnd);
        flyingAIPos = Tr!.Position;
        flyingAIPos.Y = 0f;
        flyingDestinyPos.Y = 0f;
        flyingRemainDistance = Vector3.Distance(flyingAIPos, flyingDestinyPos);
        flyingDirection = Normalized(flyingDestinyPos - flyingAIPos);
        if (flyingRemainDistance < FlightRestDistance)
            hero.Char_Move(0f, 0f);
        else
        {
            var local = Normalized(Tr.InverseTransformDirection(flyingDirection));
            hero.Char_Move(local.X, local.Z);
        }
        if (flyingDirection != Vector3.Zero)
            TurnToward(flyingDirection, FlightTurnRate);
    }

    /// <summary>Magnetic hits re-plan; every other state but a skill's own walk checks for arrival.</summary>
    void CommonPart()
    {
        if (IsHitedFromMagnetic)
        {
            AIMovestate = AIMoveState.InitMove;
            ArrivalCheck();
        }
        else if (AIMovestate != AIMoveState.MoveCustom)
            ArrivalCheck();
        else
            StepSkillWalk();
        WatchProgress();
        Set_AIMoveAnimation(false);
    }

    /// <summary>A walk that gets no farther than this from where it stood ...</summary>
    const float NoHeadway = 1f;

    /// <summary>... for this long is given up for somewhere else (another hero or a prop may pin the capsule).</summary>
    const float NoHeadwaySeconds = 1f;

    Vector3 headwayAnchor;
    float noHeadwayTime;

    /// <summary>
    /// Gives up a walk the hero cannot make: the grid may offer a way that the capsule cannot squeeze through,
    /// or heroes may wedge each other. A star that cannot be fetched is remembered as out of reach.
    /// </summary>
    void WatchProgress()
    {
        var walking =
            nav is { Enabled: true, IsStopped: false, PathPending: false } agent
            && agent.RemainingDistance > 0f
            && AIMovestate != AIMoveState.InitMove;
        if (!walking || Vector3.Distance(Tr!.Position, headwayAnchor) > NoHeadway)
        {
            headwayAnchor = Tr!.Position;
            noHeadwayTime = 0f;
            return;
        }
        noHeadwayTime += Dt;
        if (noHeadwayTime < NoHeadwaySeconds)
            return;
        noHeadwayTime = 0f;
        if (AIMovestate == AIMoveState.MoveGetItem)
            GiveUpStarsAround(NowGetStuffId);
        WorkLoose(headwayAnchor);
        Detour();
    }

    /// <summary>While a walking skill runs the AI keeps its target; a close rolling hero steers itself at it.</summary>
    void StepSkillWalk()
    {
        if (!IsSkillRunning(ActSkillType))
        {
            AIMovestate = AIMoveState.InitMove;
            return;
        }
        FindEnemyPlayer();
        if (ActSkillType != SKILL_TYPE.ROLLER || AttackTargetPlayer.Live() is not { } target)
            return;
        var to = target.Transform.Position - Tr!.Position;
        if (to.Length() >= RollerSteerDistance)
        {
            SetAgent(true);
            nav?.SetDestination(target.Transform.Position);
            return;
        }
        SetAgent(false);
        var close = to.Length() < RollerCloseDistance;
        if (close && !StaticMethod.TimeCount(ref passedRollerTermTime, RollerCloseTerm, Dt))
            return;
        var u = Normalized(to);
        OwnPlayer!.Char_Move(-u.X / RollerStickDivisor, MathF.Abs(u.Z / RollerStickDivisor));
    }

    /// <summary>At the end of the path the next destination is chosen; at a link the hero jumps.</summary>
    void ArrivalCheck()
    {
        if (nav is not { Enabled: true, PathPending: false } agent)
            return;
        if (!agent.IsStopped && agent.RemainingDistance <= 0f)
        {
            if (AIMovestate == AIMoveState.Moving)
                ArrivedDestinationCount++;
            agent.IsStopped = true;
            AIMovestate = AIMoveState.InitMove;
        }
        if (agent.IsOnOffMeshLink)
        {
            agent.IsStopped = true;
            AIBehaviour = AIBehaviourState.InitJump;
        }
    }

    /// <summary>A push or a black hole holds the walk; a jumping or flying skill ends the hold at once.</summary>
    void StepHold()
    {
        AIMovestate = AIMoveState.MoveForceFromOther;
        passedDontMoveNavChkTime += Dt;
        var airborne = IsAirborneSkill();
        if (airborne)
            passedDontMoveNavChkTime = DontMoveNavMaxTime;
        if (passedDontMoveNavChkTime >= DontMoveNavMaxTime)
        {
            SetAgent(true);
            IsForceDontMoveNav = false;
            if (airborne)
                SetAgent(false);
            AIMovestate = AIMoveState.InitMove;
            return;
        }
        if (nav is { Enabled: true, IsOnNavGrid: true })
            SetAgent(false);
    }

    bool IsAirborneSkill() =>
        IsSkillRunning(SKILL_TYPE.JUMPER) || IsSkillRunning(SKILL_TYPE.SPLASHDOWN) || IsSkillRunning(SKILL_TYPE.FLYING);

    /// <summary>Holds the walk for a while (a push passes 0.3 s); a hold already on is not lengthened.</summary>
    public void Set_ForceDontMoveNav(float nowPassedTime, float MaxTime)
    {
        if (IsForceDontMoveNav)
            return;
        StartHold(nowPassedTime, MaxTime);
    }

    /// <summary>Holds the walk for as long as a black hole pulls, replacing any hold that runs.</summary>
    public void Set_ForceDontMoveNav(Grenades.Grenade_Script? targetBlackholeGr)
    {
        if (targetBlackholeGr is null)
            return;
        var running = Core.Tables.TableDataManager.instance.Get_SkillInfo(SKILL_TYPE.BLACKHOLE)?.RunningTime ?? 0f;
        StartHold(targetBlackholeGr.Explosion_Time, running);
    }

    void StartHold(float elapsed, float length)
    {
        IsForceDontMoveNav = true;
        passedDontMoveNavChkTime = elapsed;
        DontMoveNavMaxTime = length;
    }

    /// <summary>
    /// Turns the hero, then puts it where the agent has walked it. A hero with a live capsule is moved through
    /// it, so that a point the grid rounds a little low or into a corner never sinks the hero into the floor.
    /// </summary>
    void FaceAndPlace()
    {
        if (hopStand is not null)
            return;
        SetLooking();
        if (nav is not { Enabled: true } agent || IsForceDontMoveNav)
            return;
        var to = agent.NextPosition;
        if (OwnPlayer?.Char_Controller is { Enabled: true } capsule)
            capsule.Move(CapsuleMotion(to - Tr!.Position));
        else
            Tr!.Position = to;
    }

    /// <summary>
    /// The capsule climbs steps and ramps by itself only on a level or falling move, so a rise is left to it
    /// and the hero's own fall brings it down onto lower ground.
    /// </summary>
    static Vector3 CapsuleMotion(Vector3 delta) => new(delta.X, MathF.Min(delta.Y, 0f), delta.Z);

    /// <summary>Switches the agent on or off; off drops its path.</summary>
    void SetAgent(bool on)
    {
        if (nav is { } agent && agent.Enabled != on)
            agent.Enabled = on;
    }

    /// <summary>Turns the hero about the upright only: a hero that leaned toward a target above it would tip its body.</summary>
    void TurnToward(Vector3 direction, float rate)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f)
            return;
        var want = Angles.LookRotation(direction);
        Tr!.Rotation = Quaternion.Slerp(Tr.Rotation, want, Math.Clamp(rate * Dt, 0f, 1f));
    }
}
