/*
 * Drives a summoned drone, either simulated here or shown as a remote copy. On the simulating side
 * Judge_Movement steers and hovers, and Judge_TargetState picks targets, casts the shot ray and
 * reports hits. Both return at once on a copy, which eases toward the relayed pose instead. The
 * sides meet in IsShotAttack: a reported hit or a received message raises it, and Attack turns it
 * into one laser beam. Attack also raises NetSendIsShotAttack, which Send_TransformDatas writes
 * into the next move and then clears.
 */
using System.Collections;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hero.Shooting;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// The drone a skill summons: it climbs to its hover height, flies after the nearest enemy standing no
/// higher than it may look, and fires its laser at it in bursts. Copies follow the relayed place and show
/// the relayed shots.
/// </summary>
public sealed class DroneCreation : CreationBase
{
    public enum DroneMoveState
    {
        Idle = 0,
        InTakeOff = 1,
        InitMove = 2,
        Move = 3,
        Stop = 4,
    }

    public enum FlyingUPState
    {
        FastUp = 0,
        FastDown = 1,
        SlowUp = 2,
        SlowDown = 3,
    }

    public enum FrontDetectKind
    {
        None = 0,
        Onface = 1,
        Near = 2,
        Far = 3,
    }

    /// <summary>Units standing higher than this are out of the drone's sight.</summary>
    public const float MaxTargetHeight = 5f;

    /// <summary>Units within this horizontal distance, right below, are never chosen.</summary>
    public const float MinTargetDistance = 2f;

    public const float FireRange = 12f;
    /// <summary>
    /// Seconds between the shots of a burst. With the default fields, five shots at this spacing
    /// are followed by a two second break.
    /// </summary>
    public const float ShotInterval = 0.1f;
    public const float FastClimb = 3f;
    public const float SlowClimb = 1.5f;
    /// <summary>
    /// Reach of the obstacle check, counted from the drone's position and not from where the ray
    /// starts.
    /// </summary>
    public const float FrontRay = 8f;
    public const float DyingDelay = 0.2f;

    /// <summary>The drone's rays start this far below and ahead of its own body, which they must not meet.</summary>
    public const float BodyClearance = 0.9f;

    /// <summary>The relayed move's length.</summary>
    public const int MoveBytes = 54;

    [Optional]
    public Animator? animator;

    [Optional]
    public FrameActEventController? ActEventController;
    public Transform FireLocationTr = null!;
    public DroneMoveState MoveState = DroneMoveState.InitMove;
    public Vector3 DestinyPosition;
    public RaycastHit FlyTofloorHit;
    public RaycastHit FlyToFowardHit;
    public float FlyHeight = 10f;
    /// <summary>
    /// Horizontal distance at which the approach stops and beyond which it resumes. It lies below
    /// FireRange, so a drone that has stopped for this reason is already close enough to shoot.
    /// </summary>
    public float MaintainDistanceOfTarget = 10f;
    public float PassedMoveTime;
    public float Param_AniMoveZ;
    public RaycastHit TryAttackChkRayHit;
    public Vector3 ShotDir;
    public Vector3 ShotHitPoint;
    public bool IsShotAttack;
    /// <summary>
    /// Stays raised until a move is really sent, so a shot fired between two sends is still
    /// relayed. Several shots in that gap merge into one, with the last ShotHitPoint.
    /// </summary>
    public bool NetSendIsShotAttack;
    public int ShotCount;
    public int MaxContinusShotCount = 5;
    public float PassedContinusShotBreakTime;
    public float ContinusShotBreakTime = 2f;
    public FlyingUPState flyState;
    public FrontDetectKind FrontDetectKnd;
    /// <summary>
    /// Largest angle in degrees between the drone's forward axis and the target, so the whole cone
    /// is twice as wide.
    /// </summary>
    public float SightAngle = 70f;

    static float Dt => World.Current.Clock.DeltaTime;

    static int Rays => PhysicsLayers.All;

    public override void Init_Creation()
    {
        base.Init_Creation();
        Tr = Transform;
        animator ??= Entity.GetComponentInChildren<Animator>(true);
        ActEventController ??= Entity.GetComponentInChildren<FrameActEventController>(true);
        Transform.Position = StartPos;
        Set_CreationStats();
        // Written after Set_CreationStats so that the drone's own interval and range stand,
        // whatever the stats gave.
        AtkSpeed = ShotInterval;
        Range = FireRange;
        MoveState = DroneMoveState.InitMove;
        // Starting the relayed pose at the current one gives a copy nothing to ease toward until
        // the first message arrives.
        Net_Position = Transform.Position;
        Net_EulerAngles = Angles.ToEuler(Transform.Rotation);
        Create_CreationHpBar();
        ActEventController?.Start_ActEvent(0);
        IsInit = true;
    }

    public override void Create_CreationHpBar()
    {
        base.Create_CreationHpBar();
        CreationHpUI?.Init(Transform, HpColor, new Vector3(0f, 1.5f, 0f), true);
        CreationHpUI?.Set_HpBar(MY_HP, MaxHP);
    }

    protected override void Update()
    {
        // Runs ahead of the guard below, so a requested release still goes through after the game
        // is over or before initialisation.
        Release_Operation();
        if (Game_Script is not { } hub || hub.GameOver_Check || !IsInit)
            return;
        Send_TransformData_Operation();
        Network_Transform_Operation();
        Judge_Movement();
        Judge_TargetState();
        // Comes after Judge_TargetState so that a hit reported in this frame shows its laser in
        // the same frame.
        Attack();
    }

    void Release_Operation()
    {
        if (!IsOnTryRelease)
            return;
        // Cleared before the routine starts, otherwise each following frame would start another
        // one.
        IsOnTryRelease = false;
        Ani_Move(0f);
        StartRoutine(Co_DyingCreation());
    }

    IEnumerator Co_DyingCreation() => Co_ReleaseAfterDying(DyingDelay, DefineKey.Drone, explode: true);

    void Network_Transform_Operation()
    {
        if (!IsRemoteCopy)
            return;
        EaseTowardRelayed(Net_Position, Net_EulerAngles, Dt);
        Ani_Move(Param_AniMoveZ);
    }

    void Judge_Movement()
    {
        if (IsRemoteCopy || IsDie)
            return;
        switch (MoveState)
        {
            // Lasts a single frame and moves on even when no target was found. Move then falls to
            // Stop, and Stop returns here, so the search repeats while there is nobody to follow.
            case DroneMoveState.InitMove:
                Find_Target();
                MoveState = DroneMoveState.Move;
                break;
            case DroneMoveState.Move:
                if (TargetUnit.Live() is not { } target)
                {
                    MoveState = DroneMoveState.Stop;
                    break;
                }
                FrontDetectKnd = GetFrontDetectObstacle();
                // Measured to the goal set in the preceding Move frame, because DestinyPosition is
                // refreshed only afterwards.
                var towardGoal = GetDistaceStraight(Transform.Position, DestinyPosition);
                var towardTarget = GetDistaceStraight(Transform.Position, target.Transform.Position);
                DestinyPosition = new Vector3(target.Transform.Position.X, FlyHeight, target.Transform.Position.Z);
                // The current height is passed back unchanged: this step moves the drone only
                // horizontally, and TakeOffToFly alone decides its height.
                SetMove(DestinyPosition.X, Transform.Position.Y, DestinyPosition.Z, ApproachRate(FrontDetectKnd));
                SmootAniMoveZ(1f);
                if (towardGoal <= 1f || towardTarget <= MaintainDistanceOfTarget)
                    MoveState = DroneMoveState.Stop;
                break;
            case DroneMoveState.Stop:
                SmootAniMoveZ(0f);
                if (
                    TargetUnit.Live() is not { } held
                    || GetDistaceStraight(Transform.Position, held.Transform.Position) > MaintainDistanceOfTarget
                )
                    MoveState = DroneMoveState.InitMove;
                break;
        }
        // Hovering and turning run in every state, so a stopped drone keeps bobbing and facing its
        // target.
        TakeOffToFly();
        SetLooking();
        Ani_Move(Param_AniMoveZ);
    }

    /// <summary>The share of the remaining horizontal way covered per second, by what lies ahead.</summary>
    public static float ApproachRate(FrontDetectKind ahead) =>
        ahead switch
        {
            FrontDetectKind.Onface => 0f,
            FrontDetectKind.Near => 0.1f,
            _ => 0.2f,
        };

    /// <summary>What lies ahead, by the distance from the point one unit ahead to the first obstacle.</summary>
    public static FrontDetectKind FrontKindAt(float? distance) =>
        distance switch
        {
            null => FrontDetectKind.None,
            >= 4f and < 8f => FrontDetectKind.Far,
            >= 1.5f and < 4f => FrontDetectKind.Near,
            _ => FrontDetectKind.Onface,
        };

    FrontDetectKind GetFrontDetectObstacle()
    {
        var forward = Transform.Forward;
        var origin = Transform.Position + forward * BodyClearance;
        // The length is cut by the same clearance the origin was moved ahead, so the ray runs 7.1
        // units and ends 8 units from the drone. Measured from one unit ahead, an obstacle 6 units
        // away gives 5, which is Far; one 3 units away gives 2, which is Near.
        if (!Physics.Raycast(origin, forward, FrontRay - BodyClearance, Rays, out FlyToFowardHit))
            return FrontDetectKind.None;
        return FrontKindAt(Vector3.Distance(Transform.Position + forward, FlyToFowardHit.Point));
    }

    static PhysicsSystem Physics => PhysicsSystem.Current;

    void SetMove(float x, float y, float z, float rate)
    {
        // Holds the share of the remaining way covered in this frame, not a time. At rate 0.2 and
        // a 0.02 second frame it is 0.004, so 10 units away the drone moves 0.04 units and slows
        // as it nears. Rate 0 keeps it in place.
        PassedMoveTime = Dt * rate;
        var from = new Vector2(Transform.Position.X, Transform.Position.Z);
        var flat = Vector2.Lerp(from, new Vector2(x, z), PassedMoveTime);
        Transform.Position = new Vector3(flat.X, y, flat.Y);
    }

    /// <summary>
    /// Closes twice the gap per second; the clamp keeps a frame longer than half a second from
    /// overshooting the target value.
    /// </summary>
    void SmootAniMoveZ(float target) => Param_AniMoveZ += (target - Param_AniMoveZ) * Math.Clamp(2f * Dt, 0f, 1f);

    void Ani_Move(float value)
    {
        Param_AniMoveZ = value;
        animator?.SetFloat("Move_Z", value);
    }

    /// <summary>Climbs fast to the hover height, then bobs slowly just under it, and climbs at an obstacle close ahead.</summary>
    void TakeOffToFly()
    {
        var below = Transform.Position - new Vector3(0f, BodyClearance, 0f);
        // With no ground below there is no height to judge, so the drone neither climbs nor sinks
        // and keeps its phase.
        if (!Physics.Raycast(below, -Vector3.UnitY, float.PositiveInfinity, Rays, out FlyTofloorHit))
            return;
        var h = Vector3.Distance(Transform.Position, FlyTofloorHit.Point);
        flyState = NextFlyState(flyState, h, FlyHeight, FrontDetectKnd, out var climb);
        // The signed climb is split into a direction and a speed: -1.5 becomes one unit down at
        // 1.5, which is 0.03 units in a 0.02 second frame.
        if (climb != 0f)
            SetMovement(new Vector3(0f, Math.Sign(climb), 0f), Math.Abs(climb));
    }

    /// <summary>Moves the drone along <paramref name="direction"/> at <paramref name="speed"/> units per second.</summary>
    void SetMovement(Vector3 direction, float speed) =>
        Transform.Position = Vector3.Lerp(Transform.Position, Transform.Position + direction, Dt * speed);

    /// <summary>
    /// The hover phase after this frame and the climb it makes (units per second, down when negative) at
    /// height <paramref name="h"/> over the ground with hover height <paramref name="m"/>.
    /// </summary>
    public static FlyingUPState NextFlyState(
        FlyingUPState state,
        float h,
        float m,
        FrontDetectKind ahead,
        out float climb
    )
    {
        // Only a large error restarts a fast phase. With m at 10, FastUp starts below 8 and ends
        // at 10, and FastDown starts above 12 and ends at 9. In between, the slow phases swing
        // between 9 and 10. Each change of phase returns a climb of 0 for that frame.
        if (h < m - 2f)
            state = FlyingUPState.FastUp;
        else if (h > m + 2f)
            state = FlyingUPState.FastDown;
        // Overrides the height choice above, even FastDown. It never lifts the drone past m: at or
        // above that height FastUp yields SlowDown with no climb, so the drone holds its height
        // while the obstacle stays close.
        if (ahead is FrontDetectKind.Onface or FrontDetectKind.Near)
            state = FlyingUPState.FastUp;
        climb = 0f;
        switch (state)
        {
            case FlyingUPState.FastUp when h < m:
                climb = FastClimb;
                return state;
            case FlyingUPState.FastUp:
                return FlyingUPState.SlowDown;
            case FlyingUPState.FastDown when h > m - 1f:
                climb = -FastClimb;
                return state;
            case FlyingUPState.FastDown:
                return FlyingUPState.SlowUp;
            case FlyingUPState.SlowUp when h < m:
                climb = SlowClimb;
                return state;
            case FlyingUPState.SlowUp:
                return FlyingUPState.SlowDown;
            case FlyingUPState.SlowDown when h > m - 1f:
                climb = -SlowClimb;
                return state;
            default:
                return FlyingUPState.SlowUp;
        }
    }

    void SetLooking()
    {
        if (TargetUnit.Live() is not { } target)
            return;
        var toward = target.Transform.Position - Transform.Position;
        // Dropping the height difference keeps the turn level, so the drone does not pitch down at
        // a target beneath it.
        toward.Y = 0f;
        if (toward.LengthSquared() < 1e-6f)
            return;
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            Angles.LookRotation(Vector3.Normalize(toward)),
            Math.Clamp(Dt, 0f, 1f)
        );
    }

    /// <summary>The nearest enemy (horizontally) standing no higher than the drone looks and not right below it.</summary>
    public override void Find_Target()
    {
        // A living target is kept, so a nearer enemy takes over only after Judge_TargetState has
        // let the present one go.
        if (IsRemoteCopy || TargetUnit.Live() is not null)
            return;
        UnitBase? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var unit in EnemyUnits())
        {
            var at = unit.Transform.Position;
            if (at.Y > MaxTargetHeight)
                continue;
            var d = GetDistaceStraight(Transform.Position, at);
            // On equal distances the unit listed first wins.
            if (d <= MinTargetDistance || d >= bestDistance)
                continue;
            best = unit;
            bestDistance = d;
        }
        TargetUnit = best;
    }

    /// <summary>
    /// The height difference counts here, unlike in the range check. For a level drone 10 units
    /// above its target, 3 units of horizontal distance give about 73 degrees, out of sight, while
    /// 4 units give about 68, in sight.
    /// </summary>
    bool IsTargetInSight(UnitBase target)
    {
        var toward = target.Transform.Position - Transform.Position;
        if (toward.LengthSquared() < 1e-6f)
            return true;
        var cos = Vector3.Dot(Transform.Forward, Vector3.Normalize(toward));
        // Rounding can push the cosine slightly past 1, where Acos would return NaN and the
        // comparison would fail; the clamp prevents that.
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI <= SightAngle;
    }

    public override void Judge_TargetState()
    {
        if (IsRemoteCopy || IsDie)
            return;
        if (TargetUnit.Live() is not { } target)
        {
            // A target found here is not shot at before the next frame, since the method returns
            // after the search.
            TargetUnit = null;
            Find_Target();
            return;
        }
        if (target.MY_HP <= 0f)
        {
            TargetUnit = null;
            return;
        }
        // The break is counted before the sight and range checks, so it runs on while the target
        // is hidden or far, but stands still without a target.
        if (ShotCount >= MaxContinusShotCount)
        {
            PassedContinusShotBreakTime += Dt;
            if (PassedContinusShotBreakTime < ContinusShotBreakTime)
                return;
            PassedContinusShotBreakTime = 0f;
            ShotCount = 0;
        }
        if (!IsTargetInSight(target))
        {
            // Only the choice is dropped: the next search may pick the same unit again if it is
            // still the nearest.
            TargetUnit = null;
            return;
        }
        // A target out of range is kept, because the movement is what brings the drone closer. The
        // shot timer below also waits, as it grows only while the target is in sight and in range.
        if (GetDistaceStraight(Transform.Position, target.Transform.Position) > Range)
            return;
        PassedAttackTime += Dt;
        if (PassedAttackTime < AtkSpeed)
            return;
        // The surplus is discarded, so the interval rounds up to whole frames: at 0.03 seconds a
        // frame, a shot comes every 0.12 seconds.
        PassedAttackTime = 0f;
        var fire = FireLocationTr.Position;
        // Aims one unit above the target's position along its own up axis.
        var aim = target.Transform.Position + target.Transform.Up;
        if ((aim - fire).LengthSquared() < 1e-6f)
            return;
        ShotDir = Vector3.Normalize(aim - fire);
        if (!Physics.Raycast(fire, ShotDir, float.PositiveInfinity, Rays, out TryAttackChkRayHit))
            return;
        // Any collider struck uses up a shot of the burst, while the laser appears only when
        // Report_Hit accepts the hit. A ray that meets nothing costs the interval but no shot.
        ShotCount++;
        ShotHitPoint = TryAttackChkRayHit.Point;
        var onBoss = TryAttackChkRayHit.Collider.Entity.Tag == DefineKey.TagBoss;
        if (Report_Hit(TryAttackChkRayHit.Collider, Get_HitDamage(onBoss), fire, TryAttackChkRayHit.Point))
            IsShotAttack = true;
    }

    /// <summary>Shows a pending shot, on every client: the laser from the fire point to where it struck.</summary>
    public override void Attack()
    {
        if (!IsShotAttack)
            return;
        IsShotAttack = false;
        // Set before the effect is taken, so the shot is relayed even when no beam is available
        // here.
        NetSendIsShotAttack = true;
        ActEventController?.Start_ActEvent(1);
        if (ActServices.TakeEffect(ShotEffectNames.LaserBeam) is not { } beam)
            return;
        if (Link_Script.i.Effect_OJ_Set is { } holder)
            beam.Transform.SetParent(holder, true);
        beam.GetComponent<TracerLine>()?.Launch(FireLocationTr.Position, ShotHitPoint, GUN_TYPE.PISTOL);
    }

    public override void Hit(float hp)
    {
        if (TakeServerHp(hp))
            Release_CreationHpBar();
    }

    public override void DoChange_UserKind(CHAR_USER_KIND kind)
    {
        User_Kind = kind;
        if (kind != CHAR_USER_KIND.NETWORK)
            return;
        // Easing then starts from where the drone stands instead of from an outdated relayed
        // place.
        Net_Position = Transform.Position;
        Ani_Move(0f);
    }

    public override void Send_TransformDatas()
    {
        if (BeginMoveRelay() is not { } data)
            return;
        WriteBodyPose(data, Param_AniMoveZ);
        // The flag and the hit point follow the body pose in the order Receive_CreationData reads
        // them; changing one side alone would misread every later value.
        data.InPutByte(NetSendIsShotAttack);
        data.InPutByte(ShotHitPoint);
        SendMoveRelay(data);
        NetSendIsShotAttack = false;
    }

    public override void Receive_CreationData(ByteData data)
    {
        ReadUnitIndex(data);
        Param_AniMoveZ = ReadBodyPose(data);
        var shot = data.Getbool();
        ShotHitPoint = data.GetVector3();
        // The flag is only ever raised here, so a later message without a shot cannot cancel one
        // that Attack has yet to show.
        if (shot)
            IsShotAttack = true;
        Net_MoveDistance = 0f;
    }

    public override void Direct_Set_NetPosition(ByteData data)
    {
        Receive_CreationData(data);
        // Puts the drone at the pose just read, without the easing that
        // Network_Transform_Operation applies to ordinary moves.
        PlaceAtRelayedPose();
    }
}
