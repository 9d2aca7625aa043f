/*
 * Steers a summoned robot on the client that runs it and replays it on the others. Init_Creation
 * sets up the body and sets IsInit last, which opens Update. Update then handles a pending death,
 * relays and eases poses, plays a queued animation, and only after that judges target, movement
 * and facing, steps that return at once on a remote copy. PlayState queues one animation, which
 * Animator_Play_Operation plays on a later step and marks for the next relay. Attack only starts
 * the weapons; damage is reported when SuccessAttack receives the collider that was met.
 */
using System.Collections;
using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// The robot a skill summons: it walks after its owner until an enemy comes near, then chases the nearest
/// enemy and strikes it once a second. Copies follow the relayed place and play the relayed animation
/// states, which travel as state hashes.
/// </summary>
public sealed class SummonerCreation : CreationBase, ITriggerHandler
{
    /// <summary>
    /// InitMove picks a destination and passes to Moving, which waits for the path, strikes or
    /// stops, and falls back to InitMove whenever the robot has to walk again.
    /// </summary>
    public enum SummonMoveState
    {
        InitMove = 0,
        ReadyMove = 1,
        Moving = 2,
    }

    public const float WalkSpeed = 8f;
    public const float StrikeRange = 12f;
    public const float StrikeInterval = 1f;
    public const float DefaultAttackRange = 1.2f;
    public const float DyingDelay = 5f;

    /// <summary>The height the floor ray drops from, in world space.</summary>
    public const float FloorRayHeight = 10f;

    /// <summary>The relayed move's length.</summary>
    public const int MoveBytes = 46;

    public const string AttackState = "ATTACK";
    public const string DieState = "Die";

    /// <summary>
    /// Switched off on copies and, by MoveStop, while the robot stands, so callers test Enabled as
    /// well as null before steering with it.
    /// </summary>
    [Optional]
    public NavAgent? nav;

    [Optional]
    public Animator? animator;

    [Optional]
    public CharacterController? SummonerCC;

    [Optional]
    public Transform? OwnerTr;

    [Optional]
    public FrameActEventController? FrameActCtrl;
    public SummonMoveState MoveState;
    /// <summary>
    /// Receive_CreationData compares a relayed number with this hash and Die_AniHash, so a state
    /// that copies should play needs its own hash there too.
    /// </summary>
    public int Attack_AniHash = Animator.StringToHash(AttackState);
    public int Die_AniHash = Animator.StringToHash(DieState);
    /// <summary>
    /// Set by PlayState and cleared by Animator_Play_Operation, so each request plays once; a
    /// second request before that replaces the first.
    /// </summary>
    public bool IsTriggerPlayAni;
    public int PlayAnimtionIndex;
    public float Param_AniMoveZ;
    public List<CreationMeleeWeapon> MeleeWeapons = [];
    /// <summary>
    /// Raised when the strike interval has run out and held until Judge_Movement spends it, so a
    /// robot that arrives late strikes at once.
    /// </summary>
    public bool CanTryAttack;
    public Vector3 NowDestinyPosition;
    /// <summary>
    /// The last destination accepted, not the last one offered, so small moves of the target add
    /// up: three steps of 3 units one way make 9, which passes the 8-unit test.
    /// </summary>
    public Vector3 BfDestinyPosition;
    /// <summary>
    /// Also the distance at which the robot halts beside its owner. It keeps the value of the last
    /// target found until Find_Target picks another.
    /// </summary>
    public float attackRange = DefaultAttackRange;
    /// <summary>
    /// On the running side, it marks an animation not yet relayed; on a copy, it holds the flag
    /// from the last relay.
    /// </summary>
    public bool Net_TriggerPlayAni;

    static float Dt => World.Current.Clock.DeltaTime;

    public override void Init_Creation()
    {
        base.Init_Creation();
        Tr = Transform;
        nav ??= GetComponent<NavAgent>();
        SummonerCC ??= GetComponent<CharacterController>();
        animator ??= Entity.GetComponentInChildren<Animator>(true);
        FrameActCtrl ??= Entity.GetComponentInChildren<FrameActEventController>(true);
        if (animator is { } anim)
            anim.Enabled = true;
        Ani_Move(0f);
        OwnerTr = Owner?.Transform;
        var floor = Get_FloorLocation();
        Transform.Position = floor;
        if (nav is { } agent)
        {
            // The agent is moved to the same floor point as the transform, so walking starts from
            // there.
            agent.Warp(floor);
            agent.Speed = WalkSpeed;
        }
        Set_CreationStats();
        Range = StrikeRange;
        Alive_Time_MAX = Core.Tables.TableDataManager.instance.Get_SkillInfo(SkillType)?.CoolTime ?? 0f;
        AtkSpeed = StrikeInterval;
        foreach (var weapon in MeleeWeapons)
            weapon.Init_MeleeWeaponCollider(this);
        CanTryAttack = false;
        Create_CreationHpBar();
        FrameActCtrl?.Start_ActEvent(0);
        if (IsRemoteCopy)
        {
            // A copy's place comes from the relayed pose, and a running agent would steer against
            // it.
            if (nav is { } copyAgent)
                copyAgent.Enabled = false;
        }
        else
            MoveResume();
        if (SummonerCC is { } body)
            body.Enabled = true;
        // Easing starts from where the robot stands, so a copy does not drift toward an old
        // position before the first relay arrives.
        Net_Position = Transform.Position;
        IsInit = true;
    }

    public override void Create_CreationHpBar()
    {
        base.Create_CreationHpBar();
        CreationHpUI?.Init(Transform, HpColor, new Vector3(0f, 2.5f, 0f), false);
        CreationHpUI?.Set_HpBar(MY_HP, MaxHP);
    }

    protected override void Update()
    {
        // Runs before the guards below, so a pending death is still carried out after the game is
        // over.
        Release_Operation();
        if (Game_Script is not { } hub || hub.GameOver_Check || !IsInit)
            return;
        Send_TransformData_Operation();
        Network_Transform_Operation();
        Animator_Play_Operation();
        Judge_TargetState();
        Judge_Movement();
        LookAtToTarget_Operation();
    }

    void Release_Operation()
    {
        if (!IsOnTryRelease)
            return;
        // Cleared first so that the dying routine starts only once per request.
        IsOnTryRelease = false;
        PlayState(Die_AniHash);
        StartRoutine(Co_DyingCreation());
    }

    IEnumerator Co_DyingCreation() => Co_ReleaseAfterDying(DyingDelay, DefineKey.HumanSummon, explode: false);

    void PlayState(int hash)
    {
        PlayAnimtionIndex = hash;
        IsTriggerPlayAni = true;
    }

    void Network_Transform_Operation()
    {
        if (!IsRemoteCopy)
            return;
        // The copy also shows the sender's walking value, since its own agent is off and has no
        // speed to read.
        EaseTowardRelayed(Net_Position, Net_EulerAngles, Dt);
        Ani_Move(Param_AniMoveZ);
    }

    void Animator_Play_Operation()
    {
        if (!IsTriggerPlayAni)
            return;
        IsTriggerPlayAni = false;
        // Copies do not raise the relay flag, so an animation received is not marked for sending
        // again.
        if (!IsRemoteCopy)
            Net_TriggerPlayAni = true;
        if (animator is { Enabled: true } anim)
            anim.Play(PlayAnimtionIndex);
    }

    public override void Judge_TargetState()
    {
        if (IsRemoteCopy)
            return;
        // A target that is gone or has no health left is dropped before movement is judged, so the
        // robot does not chase or strike it.
        if (TargetUnit.Live() is not { MY_HP: > 0f })
            TargetUnit = null;
        // The clock runs without a target too. It restarts from zero, not from the remainder:
        // steps of 0.3 seconds reach 1.2 before a strike is ready, and the extra 0.2 is lost.
        PassedAttackTime += Dt;
        if (PassedAttackTime < AtkSpeed)
            return;
        PassedAttackTime = 0f;
        CanTryAttack = true;
    }

    void Judge_Movement()
    {
        if (IsRemoteCopy || IsDie)
            return;
        switch (MoveState)
        {
            case SummonMoveState.InitMove:
                MoveResume();
                var destination = FindNextDestinationPosition();
                Chk_SetDestination(destination);
                MoveState = SummonMoveState.Moving;
                break;
            case SummonMoveState.Moving:
                // Waits while the path is still being worked out. This return also skips the
                // Ani_Move call below, so the walking value stays as it was.
                if (nav is { Enabled: true, PathPending: true })
                    return;
                if (TargetUnit.Live() is { } target)
                {
                    var d = Vector3.Distance(Transform.Position, target.Transform.Position);
                    // Stopping switches the agent off; if the target walks out of reach, the state
                    // returns to InitMove, where MoveResume switches it on again.
                    if (d <= attackRange)
                    {
                        MoveStop();
                        if (CanTryAttack)
                        {
                            CanTryAttack = false;
                            Attack();
                        }
                    }
                    else
                        MoveState = SummonMoveState.InitMove;
                }
                else if (IsThereTarget())
                    Find_Target();
                else if (
                    LiveOwner() is { } owner
                    && Vector3.Distance(Transform.Position, owner.Position) <= attackRange
                )
                    MoveStop();
                else
                    MoveState = SummonMoveState.InitMove;
                break;
        }
        // A stopped robot has its agent disabled, so it passes 0 and stands still in the animation
        // as well.
        Ani_Move(nav is { Enabled: true } agent ? agent.Velocity.Length() : 0f);
    }

    /// <summary>The owner hero's transform while the hero is still in the match.</summary>
    Transform? LiveOwner() => OwnerTr is { } tr && EngineObject.Alive(tr.Entity) ? tr : null;

    /// <summary>The target's place, or the owner's without a target; where the robot stands when both are gone.</summary>
    /// <summary>The floor under the start point, from a ray dropped from a fixed height over it.</summary>
    Vector3 Get_FloorLocation() => FloorPoint(new Vector3(StartPos.X, FloorRayHeight, StartPos.Z), StartPos);

    public Vector3 FindNextDestinationPosition() =>
        TargetUnit.Live()?.Transform.Position ?? LiveOwner()?.Position ?? Transform.Position;

    /// <summary>
    /// Gives the walker a new destination only when it had none, when the new one is more than 8 units from
    /// the last while more than 20 units of path are left, or when fewer than 5 are left.
    /// </summary>
    public void Chk_SetDestination(Vector3 next)
    {
        // Without an agent the path left counts as 0, which is below 5, so the destination is
        // recorded though nothing walks to it.
        var left = nav?.RemainingDistance ?? 0f;
        if (!TakesDestination(BfDestinyPosition, next, left))
            return;
        NowDestinyPosition = BfDestinyPosition = next;
        if (nav is { Enabled: true } agent)
            agent.SetDestination(next);
    }

    /// <summary>
    /// A zero vector means no destination yet. With 25 units of path left, a target 10 units from
    /// the last destination is accepted; with 12 left it is refused; with 4 left any place is
    /// accepted.
    /// </summary>
    public static bool TakesDestination(Vector3 before, Vector3 next, float pathLeft) =>
        before == Vector3.Zero || (Vector3.Distance(before, next) > 8f && pathLeft > 20f) || pathLeft < 5f;

    void MoveResume()
    {
        if (nav is not { } agent)
            return;
        agent.Enabled = true;
        agent.IsStopped = false;
    }

    void MoveStop()
    {
        if (nav is not { Enabled: true } agent)
            return;
        agent.IsStopped = true;
        agent.Enabled = false;
    }

    void LookAtToTarget_Operation()
    {
        if (IsRemoteCopy || IsDie || TargetUnit.Live() is not { } target)
            return;
        var toward = target.Transform.Position - Transform.Position;
        if (toward.Length() >= Range)
            return;
        // Range is tested with the height included, but the turn is made on the flat so the robot
        // stays upright.
        toward.Y = 0f;
        // A target straight above or below leaves no direction, and normalizing a zero vector
        // would give NaN.
        if (toward.LengthSquared() < 1e-6f)
            return;
        // Closes a share of the remaining angle each frame, 4 percent at 0.02 seconds; the clamp
        // stops a frame longer than half a second from turning past the target.
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            Angles.LookRotation(Vector3.Normalize(toward)),
            Math.Clamp(2f * Dt, 0f, 1f)
        );
    }

    /// <summary>
    /// Gates the search in Judge_Movement: Find_Target has no range limit of its own, so without
    /// this the robot would leave its owner for an enemy at any distance.
    /// </summary>
    bool IsThereTarget()
    {
        foreach (var unit in EnemyUnits())
            if (Vector3.Distance(Transform.Position, unit.Transform.Position) < Range)
                return true;
        return false;
    }

    public override void Find_Target()
    {
        // A live target is kept even when another enemy comes nearer.
        if (IsRemoteCopy || TargetUnit.Live() is not null)
            return;
        UnitBase? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var unit in EnemyUnits())
        {
            var d = Vector3.Distance(Transform.Position, unit.Transform.Position);
            if (d < bestDistance)
                (best, bestDistance) = (unit, d);
        }
        TargetUnit = best;
        // A radius of 0.5 at scale 3 gives 1.5, while at scale 2 it gives 1.0 and is raised to
        // 1.2.
        if (best is not null)
            attackRange = AttackRangeFor(best.Transform.LocalScale.X, best.GetComponent<CharacterController>()?.Radius);
    }

    /// <summary>The robot strikes from its target's scaled body radius, or from 1.2 for a small or bodiless one.</summary>
    public static float AttackRangeFor(float scaleX, float? radius) =>
        radius is { } r ? Math.Max(DefaultAttackRange, scaleX * r) : DefaultAttackRange;

    /// <summary>A body touching the robot: a hero or another's unit makes it look for a target.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (IsRemoteCopy)
            return;
        var entity = other.Entity;
        // Compares users, not teams, so an ally's touch also counts here; EnemyUnits leaves allies
        // out when the target is picked. The target is then the nearest enemy, not necessarily the
        // one that touched.
        var foe =
            entity.Tag == DefineKey.TagPlayer
                && entity.GetComponentInParent<Player_Script>() is { } hero
                && hero.User_ID != User_ID
            || entity.Tag == DefineKey.TagCreature
                && entity.GetComponentInParent<CreationBase>() is { } unit
                && unit.User_ID != User_ID;
        if (foe)
            Find_Target();
    }

    public override void Attack()
    {
        if (TargetUnit.Live() is null)
            return;
        foreach (var weapon in MeleeWeapons)
            weapon.Start_AttackMelee();
        PlayState(Attack_AniHash);
    }

    /// <summary>A weapon met a unit: allies and shielded heroes take nothing; any other unit is hit.</summary>
    public void SuccessAttack(Collider hit)
    {
        var entity = hit.Entity;
        var onBoss = entity.Tag == DefineKey.TagBoss;
        var damage = Get_HitDamage(onBoss);
        switch (entity.Tag)
        {
            case DefineKey.TagPlayer:
                // An ally returns before the act event and the CanTryAttack reset below, so
                // touching one does not spend a strike.
                if (entity.GetComponentInParent<Player_Script>() is not { } hero || hero.User_Team == User_Team)
                    return;
                // A dead or shielded hero is not reported, yet the code goes on to the act event
                // and the reset.
                if (hero.MY_HP > 0f && !hero.Barrier_Check)
                    Report_Hit(hit, damage, Transform.Position, hero.Transform.Position + hero.Transform.Up);
                break;
            case DefineKey.TagCreature:
                if (entity.GetComponentInParent<CreationBase>() is not { } unit || unit.User_Team == User_Team)
                    return;
                Report_Hit(hit, damage, Transform.Position, unit.Transform.Position);
                break;
            default:
                // Report_Hit sorts the boss and the training dummy by tag and ignores any tag it
                // does not know.
                Report_Hit(hit, damage, Transform.Position, entity.Transform.Position);
                break;
        }
        FrameActCtrl?.Start_ActEvent(1);
        CanTryAttack = false;
    }

    void Ani_Move(float value)
    {
        Param_AniMoveZ = value;
        animator?.SetFloat("Move_Z", value);
    }

    public override void Hit(float hp)
    {
        // Read before TakeServerHp, so act event 2 starts only if the robot was not already dead
        // when this hit came.
        var first = !IsDie;
        if (!TakeServerHp(hp))
            return;
        if (first)
            FrameActCtrl?.Start_ActEvent(2);
        MoveStop();
        if (SummonerCC is { } body)
            body.Enabled = false;
        Release_CreationHpBar();
    }

    public override void DoChange_UserKind(CHAR_USER_KIND kind)
    {
        User_Kind = kind;
        if (kind != CHAR_USER_KIND.NETWORK)
            return;
        if (nav is { } agent)
            agent.Enabled = false;
        // The handover starts easing from the robot's present place instead of an older relayed
        // one.
        Net_Position = Transform.Position;
        Ani_Move(0f);
    }

    public override void Send_TransformDatas()
    {
        if (BeginMoveRelay() is not { } data)
            return;
        // Receive_CreationData reads in this same order: pose, play flag, state hash. A change to
        // one side needs the same change to the other.
        WriteBodyPose(data, Param_AniMoveZ);
        data.InPutByte(Net_TriggerPlayAni);
        data.InPutByte(PlayAnimtionIndex);
        SendMoveRelay(data);
        // Cleared only after a send; when BeginMoveRelay gives no buffer, the flag waits for the
        // next relay.
        Net_TriggerPlayAni = false;
    }

    /// <summary>Reads a relayed move; a state hash the robot does not have is not played.</summary>
    public override void Receive_CreationData(ByteData data)
    {
        ReadUnitIndex(data);
        Param_AniMoveZ = ReadBodyPose(data);
        Net_TriggerPlayAni = data.Getbool();
        var state = data.Getint();
        if (Net_TriggerPlayAni && (state == Attack_AniHash || state == Die_AniHash))
            PlayState(state);
        Net_MoveDistance = 0f;
    }

    public override void Direct_Set_NetPosition(ByteData data)
    {
        Receive_CreationData(data);
        // Skips the easing and puts the copy at the received pose at once.
        PlaceAtRelayedPose();
    }
}
