/*
 * Carries one pooled projectile through a life: Init_Grenade resets the copy and picks its flight
 * by skill, Grenade_Shot launches it, Update drives it and OJ_Destroy returns it to its pool.
 * SkillType, Start_Pos and Grenade_User_Kind must be set before Init_Grenade, which reads them,
 * and Grenade_Shot must follow it, since the reset clears Target and Move_Check. The owner's copy
 * moves by one push, its parent, GuidedSteering or SpearOrbit and sends its pose on a timer; a
 * remote copy is frozen for the physics and glides to the last pose received. Explosion_State
 * gates both sending and gliding.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Grenades;

/// <summary>
/// A thrown or launched skill projectile. The owner's copy flies, explodes and deals the damage, relaying its
/// position and explosion states; a remote copy only follows those relays and shows the explosions.
/// </summary>
public partial class Grenade_Script : Component, ICollisionHandler, ITriggerHandler
{
    public uint User_ID;
    public byte User_Team;
    public int CreateIndex;

    /// <summary>The key the projectile is registered under: owner id and creation index.</summary>
    public string OJ_Name = "";
    public SKILL_TYPE SkillType;
    public ATTACK_HIT_TYPE AttackHit_Type;
    public ExplosionLauncherKind LancherKnd;

    /// <summary>0 for a hero's projectile, 1 for a turret's or the boss's.</summary>
    public int Owner_Type;
    public CHAR_USER_KIND Grenade_User_Kind;

    public Vector3 Start_Pos;
    public Vector3 Target_Pos;

    /// <summary>Dealt whole to everything in the blast.</summary>
    public float Damage;

    /// <summary>Seconds the explosion timer has run, and when it goes off.</summary>
    public float Explosion_Time;
    public float Explosion_Time_MAX;

    /// <summary>
    /// The unit a DIFFUSION_MISSILE chases, but for a SPINSPEAR the owner it circles.
    /// </summary>
    [Optional]
    public UnitBase? Target;
    /// <summary>
    /// Set by Grenade_Shot; while false the owner's copy neither relays on the timer nor steers.
    /// </summary>
    public bool Move_Check;
    /// <summary>
    /// Seconds since the last timed relay. GuidedSteering reads it too, so a change to the relay
    /// timing also changes how the missile moves.
    /// </summary>
    public float SendMove_Time;

    public ExplosiveFlyType FlyingType;
    public string ExplosionEffName = DefaultEffect;
    public float ExplosionRange = DefaultRange;
    public bool IsCount_ExplosionTime;
    public EXPLOSION_STATE Explosion_State;
    public Vector3 Explosion_Pos;
    public string ExplosionTargetName = "";

    [Optional]
    public Collider? First_Hit_OJ_Collider;
    public float spinRotateAroundAxisDir = 1f;

    /// <summary>The battle hub whose registry holds this projectile.</summary>
    [Optional]
    public GamePlay_Script? Game_Script;

    public Vector3 Net_Target_Pos;
    public Vector3 Net_EulerAngles;
    /// <summary>
    /// Progress of the glide to the last relayed position, as a fraction and not in metres. Exactly
    /// 0 means a new relay has arrived and the glide's start is still to be taken.
    /// </summary>
    public float NC_Move_Distance;
    public Vector3 NC_Target_Start_Pos;

    /// <summary>Parts set by the template; any may be missing.</summary>
    public MeshRenderer? Grenade_MeshRenderer;
    public PhysicsBody? Grenade_Rigidbody;
    public Collider? Grenade_Collider;

    [Optional]
    public Collider? Grenade_SubCollider;

    [Optional]
    public TrailRenderer? GrenadeTrailRender;
    public List<Entity> Lst_AsignedSubGrenades = [];

    /// <summary>
    /// The template's own settings, read once on the first Init_Grenade, because later lives
    /// overwrite the live values and could not recover them.
    /// </summary>
    BodyConstraints Grenade_OrinRigidConstraints;
    bool OrinColliderTrigger;
    bool firstSetUpDone;

    public const string DefaultEffect = "Effect_Explosion";
    const float DefaultRange = 2.5f;

    /// <summary>A remote copy that never hears its end goes after this many seconds.</summary>
    const float RemoteLifetime = 12f;

    const int BufferBytes = 128;
    readonly ByteData Send_BufferPos = new(BufferBytes, 0);
    readonly ByteData Send_ExplosionBuffer = new(BufferBytes, 0);
    readonly ByteData Send_AtkBuffer = new(BufferBytes, 0);

    /// <summary>Guided missiles move this fast along their nose, metres a second, and turn at this rate.</summary>
    const float GuidedSpeed = 10f;
    /// <summary>
    /// A fraction of the remaining turn per second, not degrees: at 60 frames a second each frame
    /// closes 5/60, about 8%, of the angle left.
    /// </summary>
    const float GuidedTurnRate = 5f;
    const float GuidedSteerWhile = 0.3f;

    /// <summary>The spinning spear's orbit: degrees a frame, and its offset from the owner's centre.</summary>
    const float SpearDegreesPerFrame = 8f;
    const float SpearOrbitOffset = -0.6f;

    public Transform Tr => Transform;
    bool IsRemote => Grenade_User_Kind == CHAR_USER_KIND.NETWORK;
    float Dt => World.Clock.DeltaTime;

    /// <summary>Set-up for a new life of the pooled copy.</summary>
    public virtual void Init_Grenade()
    {
        Transform.Position = Start_Pos;
        Game_Script ??= GamePlay_Script.Getsingleton;
        if (!firstSetUpDone)
        {
            firstSetUpDone = true;
            Grenade_OrinRigidConstraints = Grenade_Rigidbody?.Constraints ?? BodyConstraints.None;
            OrinColliderTrigger = Grenade_Collider?.IsTrigger ?? false;
        }
        if (Grenade_Rigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            // Restored first, so a copy that was frozen as a remote one can move again when it is
            // reused by an owner.
            body.Constraints = Grenade_OrinRigidConstraints;
            if (IsRemote)
                body.Constraints = BodyConstraints.FreezeAll;
        }
        Activate_MainGrenadeComponents(true);
        // On a remote copy RUSH and TIMEBOMB become triggers whatever the template says; other
        // kinds, and the owner's copy, keep the template's setting.
        if (Grenade_Collider is { } main)
            main.IsTrigger = IsRemote
                ? SkillType is SKILL_TYPE.RUSH or SKILL_TYPE.TIMEBOMB || OrinColliderTrigger
                : OrinColliderTrigger;
        // Must come before the body settings below, which depend on the FlyingType chosen here.
        Init_GrenadeExplosionVariation();
        if (Grenade_Rigidbody is { } rb)
        {
            // Held and self-steering kinds move with their parent or by their own rule, never by the physics.
            rb.IsKinematic = IsRemote || FlyingType is ExplosiveFlyType.Hold or ExplosiveFlyType.Guidence;
            rb.UseGravity = FlyingType == ExplosiveFlyType.Curve && !IsRemote;
        }
        Target = null;
        Explosion_State = EXPLOSION_STATE.IDEL;
        Move_Check = false;
        Explosion_Time = 0f;
        SendMove_Time = 0f;
        NC_Move_Distance = 0f;
        // Until the first relay arrives, a remote copy glides from its start to its start, and so
        // stays put.
        Net_Target_Pos = Start_Pos;
        ExplosionTargetName = "";
        First_Hit_OJ_Collider = null;
        passedContinusHitTime = 0f;
    }

    /// <summary>Flight, explosion effect, radius and whether the timer runs, by kind.</summary>
    void Init_GrenadeExplosionVariation()
    {
        // The switch below sets effect and radius again for every kind; a kind it does not list
        // keeps the FlyingType the copy already had.
        ExplosionEffName = DefaultEffect;
        ExplosionRange = DefaultRange;
        IsCount_ExplosionTime = true;
        (FlyingType, ExplosionEffName, ExplosionRange) = SkillType switch
        {
            SKILL_TYPE.BOOMER => (ExplosiveFlyType.Curve, "Effect_ExplosionLarge", 6f),
            SKILL_TYPE.TIMEBOMB or SKILL_TYPE.GRENADE or SKILL_TYPE.POISONBALL => (
                ExplosiveFlyType.Curve,
                DefaultEffect,
                DefaultRange
            ),
            SKILL_TYPE.BOUNCEBALL => (ExplosiveFlyType.Curve, "Effect_ExplosionBounce", DefaultRange),
            SKILL_TYPE.ROCKET
            or SKILL_TYPE.MULTY_MISSILE
            or SKILL_TYPE.TURRET
            or SKILL_TYPE.STUNSHOT
            or SKILL_TYPE.BOSS_SKILL1 => (ExplosiveFlyType.Straight, DefaultEffect, DefaultRange),
            SKILL_TYPE.COOLINGSHELL => (ExplosiveFlyType.Straight, "Effect_ExplosionCooling", DefaultRange),
            SKILL_TYPE.SPLASHDOWN => (ExplosiveFlyType.Hold, DefaultEffect, DefaultRange),
            SKILL_TYPE.RUSH or SKILL_TYPE.BLACKHOLE => (ExplosiveFlyType.Hold, "Effect_ExplosionDemon", DefaultRange),
            SKILL_TYPE.SPINSPEAR or SKILL_TYPE.DIFFUSION_MISSILE => (
                ExplosiveFlyType.Guidence,
                DefaultEffect,
                DefaultRange
            ),
            SKILL_TYPE.ARROWBOMB => (ExplosiveFlyType.Straight, DefaultEffect, 3.5f),
            SKILL_TYPE.BLOCKBOMB => (ExplosiveFlyType.Curve, DefaultEffect, 3.5f),
            SKILL_TYPE.BOSS_SKILL2 => (ExplosiveFlyType.Curve, "Effect_ExplosionLarge", 5f),
            SKILL_TYPE.BOSS_SKILL3 => (ExplosiveFlyType.Hold, DefaultEffect, 5f),
            _ => (FlyingType, DefaultEffect, DefaultRange),
        };
        // ARROWBOMB runs the timer on remote copies only, and BLOCKBOMB on none; the other kinds
        // keep the true set above.
        if (SkillType == SKILL_TYPE.ARROWBOMB)
            IsCount_ExplosionTime = IsRemote;
        else if (SkillType == SKILL_TYPE.BLOCKBOMB)
            IsCount_ExplosionTime = false;
    }

    /// <summary>Launches the owner's copy: relays where it starts, then pushes it once.</summary>
    public void Grenade_Shot(float ForcePower, UnitBase? _Target)
    {
        Target = _Target;
        // The side the spear starts on sets its spin: a local X of 0.5 gives -1, while 0 or less
        // gives 1.
        if (SkillType == SKILL_TYPE.SPINSPEAR)
            spinRotateAroundAxisDir = Transform.LocalPosition.X > 0f ? -1f : 1f;
        First_Hit_OJ_Collider = null;
        Move_Check = true;
        // Sent at once, without waiting for the timer, so the others get the launch pose before
        // the push has moved it.
        Grenade_Move_Send_Data();
        if (FlyingType is ExplosiveFlyType.Straight or ExplosiveFlyType.Curve && Grenade_Rigidbody is { } body)
        {
            // Only the direction comes from the two points, the strength from ForcePower, so a
            // farther target does not mean a harder throw. The points must differ, or there is no
            // direction to normalize. Hold and Guidence kinds get no push, as their bodies are
            // kinematic.
            body.AddForce(Vector3.Normalize(Target_Pos - Start_Pos) * ForcePower);
            if (FlyingType == ExplosiveFlyType.Curve)
                body.AddTorque(Transform.Right * ForcePower);
        }
    }

    protected override void Update()
    {
        // PositionRelay must stay ahead of GuidedSteering: it resets the timer that the steering
        // tests in the same frame.
        ExplosionTimer();
        PositionRelay();
        RemoteInterpolation();
        Explosion_Check();
        GuidedSteering();
        PoisonGate();
        SpearOrbit();
        OwnerDeathChecks();
    }

    void PositionRelay()
    {
        if (IsRemote || !Move_Check)
            return;
        SendMove_Time += Dt;
        // Grenade_Data_BPS is used as an interval in seconds: at 0.1 a pose goes out about ten
        // times a second.
        if (SendMove_Time < Link_Script.i.Grenade_Data_BPS)
            return;
        SendMove_Time = 0f;
        Grenade_Move_Send_Data();
    }

    void Grenade_Move_Send_Data()
    {
        if (Game_Script.Live() is { GameOver_Check: true })
            return;
        // In other states the projectile has stopped travelling for the others too:
        // RemoteInterpolation makes the same test.
        if (Explosion_State is not (EXPLOSION_STATE.IDEL or EXPLOSION_STATE.BOOM_STAY))
            return;
        var buffer = Send_BufferPos;
        buffer.Clear_ByteData(0);
        // Keep the order of these fields. Position and then angles come last, as Grenade_Net_Move
        // reads them in that order.
        buffer.InPutByte((byte)RELAY_PROTOCOL.GRENADE_MOVE);
        buffer.InPutByte(User_ID);
        buffer.InPutByte((byte)SkillType);
        buffer.InPutByte(CreateIndex);
        buffer.InPutByte(Transform.Position);
        buffer.InPutByte(Transform.EulerAngles);
        Net().Live()?.Send_PTP_Data(buffer);
    }

    static Network_Battle_Script? Net() => Network_Battle_Script.Getsingleton;

    public virtual void Grenade_Net_Move(ByteData data)
    {
        // The reader must already stand past the header fields. Zeroing the progress makes the
        // next frame start a fresh glide from wherever the copy is then.
        Net_Target_Pos = data.GetVector3();
        Net_EulerAngles = data.GetVector3();
        NC_Move_Distance = 0f;
    }

    public virtual void Direct_Pos(ByteData data)
    {
        Grenade_Net_Move(data);
        // Jumps straight to the pose; the glide that follows starts at its own target and so moves
        // nothing.
        Transform.Position = Net_Target_Pos;
        Transform.EulerAngles = Net_EulerAngles;
    }

    void RemoteInterpolation()
    {
        if (!IsRemote || Explosion_State is not (EXPLOSION_STATE.IDEL or EXPLOSION_STATE.BOOM_STAY))
            return;
        if (NC_Move_Distance == 0f)
            NC_Target_Start_Pos = Transform.Position;
        // With an interval of 0.1 the rate is 0.1 / 0.1 + 4 = 5 a second, so a glide ends in 0.2
        // seconds. A relay arriving sooner restarts it from the current position; without one, the
        // cap at 1 holds the copy at the target.
        NC_Move_Distance += Dt * (0.1f / Link_Script.i.Grenade_Data_BPS + 4f);
        Transform.Position = Vector3.Lerp(NC_Target_Start_Pos, Net_Target_Pos, MathF.Min(1f, NC_Move_Distance));
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            Angles.FromEuler(Net_EulerAngles),
            MathF.Min(1f, Dt * 10f)
        );
    }

    void GuidedSteering()
    {
        if (SkillType != SKILL_TYPE.DIFFUSION_MISSILE || IsRemote || !Move_Check)
            return;
        // A dead target is dropped for good, and the missile flies straight on.
        if (Target is { MY_HP: <= 0f })
            Target = null;
        // Aims one metre above the target's position; without a target, at a point far along its
        // own nose, which leaves the heading unchanged.
        var aim = Target.Live() is { } target
            ? target.Transform.Position + Vector3.UnitY
            : Transform.Position + Transform.Forward * 500f;
        // With a relay interval of 0.3 seconds or less this holds on every frame. With a longer
        // one the missile only turns for the rest of each interval.
        if (SendMove_Time < GuidedSteerWhile)
            Transform.Position += Transform.Forward * (Dt * GuidedSpeed);
        if (aim != Transform.Position)
            Transform.Rotation = Quaternion.Slerp(
                Transform.Rotation,
                Angles.LookRotation(aim - Transform.Position),
                MathF.Min(1f, Dt * GuidedTurnRate)
            );
    }

    void SpearOrbit()
    {
        if (SkillType != SKILL_TYPE.SPINSPEAR || Target.Live() is not { } owner)
            return;
        // The centre shifts towards the spear's starting side: a spear on the right has direction
        // -1, and -1 * -0.6 puts the centre 0.6 to the owner's right.
        var centre = owner.Transform.Position + owner.Transform.Right * (spinRotateAroundAxisDir * SpearOrbitOffset);
        var axis = owner.Transform.TransformDirection(new Vector3(spinRotateAroundAxisDir, 1f, 0f));
        if (axis == Vector3.Zero)
            return;
        // The step is per frame and not scaled by time, so a full circle takes 45 frames at any
        // frame rate.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), SpearDegreesPerFrame * Mathf.Deg2Rad);
        // Turning the offset from the centre keeps the radius; the same turn on the rotation keeps
        // the spear's attitude to its orbit.
        Transform.Position = centre + Vector3.Transform(Transform.Position - centre, turn);
        Transform.Rotation = turn * Transform.Rotation;
    }

    /// <summary>Shows or hides the body, main collider and trail; the sub-collider always goes off.</summary>
    public void Activate_MainGrenadeComponents(bool isActive)
    {
        if (Grenade_MeshRenderer is { } mesh)
            mesh.Enabled = isActive;
        if (Grenade_Collider is { } main)
            main.Enabled = isActive;
        if (GrenadeTrailRender is { } trail)
            trail.Enabled = isActive;
        if (Grenade_SubCollider is { } sub)
            sub.Enabled = false;
        // Sub-grenades are hidden only when the main parts come on. Switching the main parts off
        // leaves them alone, so one shown through ChangeToSubGrenadeOJ stays visible.
        if (isActive)
            foreach (var child in Lst_AsignedSubGrenades)
                child.SetActive(false);
    }

    public void ChangeToSubGrenadeOJ(int subChangeIdx, bool isActive)
    {
        // An index outside the list is ignored, so a template without sub-grenades needs no
        // special case.
        if (subChangeIdx >= 0 && subChangeIdx < Lst_AsignedSubGrenades.Count)
            Lst_AsignedSubGrenades[subChangeIdx].SetActive(isActive);
    }

    /// <summary>Ends the projectile's life: out of the registry and back to its pool.</summary>
    public void OJ_Destroy()
    {
        // Removes the entry only if it is this very copy, so another projectile registered under
        // the same key stays. This needs Game_Script, and so comes before it is cleared.
        if (Game_Script.Live() is { } hub && hub.Grenade_Data.TryGetValue(OJ_Name, out var held) && held == this)
            hub.Grenade_Data.Remove(OJ_Name);
        if (GrenadeTrailRender is { } trail)
        {
            trail.Enabled = false;
            // Emptied so that the next life does not draw a streak from where this one ended.
            trail.Clear();
        }
        Move_Check = false;
        IsCount_ExplosionTime = false;
        // An idle copy waits in the pool across matches, so it lets go of this one's hub and heroes.
        Game_Script = null;
        Target = null;
        First_Hit_OJ_Collider = null;
        inCloud.Clear();
        // Comes last, once the copy has let go of its state. The pool key is built from SkillType,
        // which must therefore still be the one this life began with.
        ObjectPoolManager.Getinstance.Release_PoolingObject(DefineKey.Get_UsingSkillObjectName(SkillType), Entity);
    }
}
