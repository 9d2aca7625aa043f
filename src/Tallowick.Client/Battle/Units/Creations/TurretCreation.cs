/*
 * Runs a planted gun that aims and fires on one client and is mirrored on the others.
 * Init_Creation places it and sets IsInit, after which Update calls Find_Target,
 * Judge_TargetState, FollowAimTarget and Attack in that order. These four share TargetUnit and
 * CanTryAttack: the judge drops a lost target or clears a shot, and Attack spends it. On a remote
 * copy they return at once, and Network_Transform_Operation turns the body and cannon toward the
 * values that Receive_CreationData stored.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// The turret a skill plants: it stands on the floor under its start, turns its body and cannon toward the
/// nearest enemy between 2 and 30 units away, and fires a missile along its aim once a second while no
/// wall is in the way. Copies follow the relayed turns; the missiles travel as projectiles of their own.
/// </summary>
public sealed class TurretCreation : CreationBase
{
    public const float FireRange = 30f;
    public const float MinRange = 2f;
    public const float FireInterval = 1f;
    public const float MissileForce = 1300f;
    public const float DyingDelay = 0.5f;

    /// <summary>The floor ray drops from this far above the start point.</summary>
    public const float FloorRayHeight = 10f;

    /// <summary>The relayed move's length.</summary>
    public const int MoveBytes = 41;

    public Transform BodyTr = null!;
    public Transform CannonTr = null!;
    public Transform FireLocationTr = null!;
    /// <summary>
    /// Holds what the last line-of-fire ray met; it is refreshed once per fire interval, not each
    /// frame.
    /// </summary>
    public RaycastHit TryAttackChkRayHit;
    /// <summary>
    /// Set by the line-of-fire check and spent by Attack in the same Update, after the cannon has
    /// been aimed.
    /// </summary>
    public bool CanTryAttack;
    public float distanceToTarget;
    public Quaternion TurretInitRotation;
    /// <summary>
    /// The body turns only about the upright axis, so one angle is relayed for it, while the cannon
    /// sends all three.
    /// </summary>
    public float Net_BodyAngleY;
    public Vector3 Net_BodyEulerAngles;
    public Vector3 Net_CannonEulerAngles;

    static float Dt => World.Current.Clock.DeltaTime;

    public override void Init_Creation()
    {
        base.Init_Creation();
        Tr = Transform;
        var floor = Get_TurretFloorLocation();
        // Only the height comes from the floor ray; X and Z stay exactly at the start point.
        Transform.Position = new Vector3(StartPos.X, floor.Y, StartPos.Z);
        BodyTr.LocalRotation = Quaternion.Identity;
        Set_CreationStats();
        Range = FireRange;
        Alive_Time_MAX = Core.Tables.TableDataManager.instance.Get_SkillInfo(SkillType)?.CoolTime ?? 0f;
        AtkSpeed = FireInterval;
        TurretInitRotation = Transform.Rotation;
        // Gives the copy's easing a valid goal before the first relay arrives.
        Net_Position = Transform.Position;
        Create_CreationHpBar();
        IsInit = true;
    }

    public override void Create_CreationHpBar()
    {
        base.Create_CreationHpBar();
        CreationHpUI?.Init(Transform, HpColor, new Vector3(0f, 1.8f, 0f), false);
        CreationHpUI?.Set_HpBar(MY_HP, MaxHP);
    }

    protected override void Update()
    {
        // Comes before the guards so that a turret can still be released after the game is over.
        Release_Operation();
        if (Game_Script is not { } hub || hub.GameOver_Check || !IsInit)
            return;
        Send_TransformData_Operation();
        Network_Transform_Operation();
        Find_Target();
        Judge_TargetState();
        FollowAimTarget();
        Attack();
    }

    void Release_Operation()
    {
        if (!IsOnTryRelease)
            return;
        // Cleared first so that one request starts one dying routine; the health bar goes at once,
        // the turret after the delay.
        IsOnTryRelease = false;
        Release_CreationHpBar();
        StartRoutine(Co_DyingCreation());
    }

    /// <summary>The floor under the start point, from a ray dropped from a fixed height above it.</summary>
    Vector3 Get_TurretFloorLocation() => FloorPoint(StartPos + new Vector3(0f, FloorRayHeight, 0f), StartPos);

    IEnumerator Co_DyingCreation() => Co_ReleaseAfterDying(DyingDelay, DefineKey.TurretCannon, explode: true);

    void Network_Transform_Operation()
    {
        if (!IsRemoteCopy)
            return;
        // Grows from zero after each relay and serves as the blend weight. At 0.1 a frame the
        // weights are 0.1, 0.2, 0.3 and so on, so the copy closes in faster and faster, and the
        // clamp ends it exactly on the relayed place.
        Net_MoveDistance += Dt * NetCatchUpRate(Link_Script.i.Grenade_Data_BPS);
        Transform.Position = Vector3.Lerp(Transform.Position, Net_Position, Math.Clamp(Net_MoveDistance, 0f, 1f));
        // The turns use a fixed share per frame instead, clamped so that a long frame cannot turn
        // past the goal.
        var turn = Math.Clamp(Dt * NetTurnRate, 0f, 1f);
        Net_BodyEulerAngles = new Vector3(0f, Net_BodyAngleY, 0f);
        BodyTr.Rotation = Quaternion.Slerp(BodyTr.Rotation, Angles.FromEuler(Net_BodyEulerAngles), turn);
        CannonTr.Rotation = Quaternion.Slerp(CannonTr.Rotation, Angles.FromEuler(Net_CannonEulerAngles), turn);
    }

    /// <summary>The nearest enemy, at any distance; the range check drops it when too far or too near.</summary>
    public override void Find_Target()
    {
        // A live target is kept until Judge_TargetState drops it, so the turret does not swing
        // between enemies.
        if (IsRemoteCopy || MY_HP <= 0f || TargetUnit.Live() is not null)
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
    }

    /// <summary>
    /// Both ends count: 2 and 30 are in range, 1.9 and 30.1 are not.
    /// </summary>
    public static bool InRange(float distance) => distance is >= MinRange and <= FireRange;

    public override void Judge_TargetState()
    {
        if (IsRemoteCopy || TargetUnit.Live() is not { } target)
            return;
        distanceToTarget = Vector3.Distance(Transform.Position, target.Transform.Position);
        if (!InRange(distanceToTarget) || target.MY_HP <= 0f)
        {
            TargetUnit = null;
            return;
        }
        // Time counts only while a target is in range, and what has gathered is kept when the
        // target changes.
        PassedAttackTime += Dt;
        if (PassedAttackTime < AtkSpeed)
            return;
        PassedAttackTime = 0f;
        // The ray follows the muzzle as it was aimed on earlier frames, because FollowAimTarget
        // runs after this check.
        if (
            PhysicsSystem.Current.Raycast(
                FireLocationTr.Position,
                FireLocationTr.Forward,
                float.PositiveInfinity,
                PhysicsLayers.All,
                out TryAttackChkRayHit
            )
        )
            CanTryAttack = TryAttackChkRayHit.Collider.Entity.Tag != DefineKey.TagWall;
        // Dropping the target behind a wall lets Find_Target search afresh on the next frame.
        if (!CanTryAttack)
            TargetUnit = null;
    }

    void FollowAimTarget()
    {
        if (IsRemoteCopy || TargetUnit.Live() is not { } target)
            return;
        // Aims one unit above the target's origin, which serves the cannon too when the target has
        // no hit location.
        var aim = target.Transform.Position + Vector3.UnitY;
        var flat = aim - Transform.Position;
        flat.Y = 0f;
        // Skips the turn when the target is right above or below, where there is no flat direction
        // to normalize.
        if (flat.LengthSquared() > 1e-6f)
            BodyTr.Rotation = Quaternion.Slerp(
                BodyTr.Rotation,
                Angles.LookRotation(Vector3.Normalize(flat)),
                Math.Clamp(5f * Dt, 0f, 1f)
            );
        var point = target.HitLocationTr is { } hitAt ? hitAt.Position : aim;
        var toward = point - CannonTr.Position;
        if (toward.LengthSquared() < 1e-6f)
            return;
        CannonTr.Rotation = Angles.LookRotation(Vector3.Normalize(toward));
        // Keeps only the pitch, so sideways aim comes from the body alone and the cannon cannot
        // point ahead of a body that is still turning.
        CannonTr.LocalEulerAngles = new Vector3(CannonTr.LocalEulerAngles.X, 0f, 0f);
    }

    /// <summary>Launches one missile along the cannon's aim, in the owner's name and from the owner's count.</summary>
    public override void Attack()
    {
        if (IsRemoteCopy || TargetUnit.Live() is null || !CanTryAttack)
            return;
        // Spent before the checks below, so a shot that finds no owner or no pooled missile is
        // lost and the next waits a full interval.
        CanTryAttack = false;
        if (Owner is not { } owner || Game_Script is not { } hub)
            return;
        var start = FireLocationTr.Position;
        var end = start + 100f * FireLocationTr.Forward;
        // User 7 with a count of 12 gives "7_12", the key under which the match holds the missile.
        var name =
            User_ID.ToString(CultureInfo.InvariantCulture)
            + "_"
            + owner.Grenade_Count.ToString(CultureInfo.InvariantCulture);
        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(
            DefineKey.Get_UsingSkillObjectName(SKILL_TYPE.MULTY_MISSILE),
            PoolObjectType.Granade
        );
        if (copy?.GetComponentInChildren<Grenade_Script>() is not { } missile)
            return;
        copy.Name = name;
        copy.Transform.Position = start;
        copy.Transform.Rotation = Angles.LookRotation(Vector3.Normalize(end - start));
        if (Link_Script.i.Effect_OJ_Set is { } holder)
            copy.Transform.SetParent(holder, true);
        // A name already in use is refused, and the missile goes back to the pool under the key it
        // was taken with.
        if (!hub.Grenade_Data.TryAdd(name, missile))
        {
            ObjectPoolManager.Getinstance.Release_PoolingObject(
                DefineKey.Get_UsingSkillObjectName(SKILL_TYPE.MULTY_MISSILE),
                copy
            );
            return;
        }
        missile.Grenade_User_Kind = owner.User_Kind == CHAR_USER_KIND.AI ? CHAR_USER_KIND.AI : CHAR_USER_KIND.PLAYER;
        missile.Game_Script = hub;
        missile.User_ID = User_ID;
        missile.User_Team = User_Team;
        // Takes the count before it is raised below, so the index matches the number in the name.
        missile.CreateIndex = owner.Grenade_Count;
        missile.OJ_Name = name;
        missile.SkillType = SKILL_TYPE.MULTY_MISSILE;
        missile.AttackHit_Type = ATTACK_HIT_TYPE.Bomb_Rocket;
        missile.LancherKnd = ExplosionLauncherKind.Creation;
        missile.Start_Pos = start;
        missile.Target_Pos = end;
        missile.Damage = Get_HitDamage(false);
        owner.Grenade_Count++;
        // Gives a fuse from 2.5 up to just under 3.5 seconds, so missiles do not all last equally
        // long.
        missile.Explosion_Time_MAX = 2.5f + World.Random.NextSingle();
        missile.Init_Grenade();
        missile.Owner_Type = 1;
        missile.Grenade_Shot(TurretShellForce, TargetUnit);
    }

    /// <summary>The push that sends a shell on its way.</summary>
    const float TurretShellForce = 1300f;

    public override void Hit(float hp) => TakeServerHp(hp);

    public override void DoChange_UserKind(CHAR_USER_KIND kind)
    {
        User_Kind = kind;
        // Easing then begins from the present place instead of an older relayed one.
        if (kind == CHAR_USER_KIND.NETWORK)
            Net_Position = Transform.Position;
    }

    public override void Send_TransformDatas()
    {
        if (BeginMoveRelay() is not { } data)
            return;
        // Position, body angle, cannon angles: Receive_CreationData must read them in this order.
        data.InPutByte(Transform.Position);
        data.InPutByte(Angles.ToEuler(BodyTr.Rotation).Y);
        data.InPutByte(Angles.ToEuler(CannonTr.Rotation));
        SendMoveRelay(data);
    }

    public override void Receive_CreationData(ByteData data)
    {
        ReadUnitIndex(data);
        Net_Position = data.GetVector3();
        Net_BodyAngleY = data.Getfloat();
        Net_CannonEulerAngles = data.GetVector3();
        // Restarts the blend toward the new position.
        Net_MoveDistance = 0f;
    }

    public override void Direct_Set_NetPosition(ByteData data)
    {
        Receive_CreationData(data);
        // Applies the pose at once, without the gradual turn that later relays get.
        Transform.Position = Net_Position;
        BodyTr.Rotation = Angles.FromEuler(0f, Net_BodyAngleY, 0f);
        CannonTr.Rotation = Angles.FromEuler(Net_CannonEulerAngles);
    }
}
