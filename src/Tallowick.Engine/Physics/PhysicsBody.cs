using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Physics;

/// <summary>
/// A moving body made of the colliders on its entity and below. A simulated body falls, takes forces,
/// sweeps its shapes through the world each physics step (so it never tunnels) and bounces; a kinematic
/// one is moved by its transform. Both report contacts and triggers.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>Gap in metres a simulated body keeps from what it touches.</summary>
    public const float Skin = 0.005f;

    /// <summary>Sweeps a body may make in one step as it bounces and slides.</summary>
    public const int MaxSweeps = 4;

    /// <summary>Approach speeds below this, in metres per second, stop dead instead of bouncing.</summary>
    public const float BounceThreshold = 0.5f;

    /// <summary>A touch whose normal is this close to up holds the body up.</summary>
    const float SupportCosine = 0.5f;

    Vector3 velocity;
    Vector3 angularVelocity;
    Vector3 pendingAcceleration;
    Vector3 pendingAngular;
    float restTime;
    bool touched;

    internal readonly List<Collider> Colliders = [];

    /// <summary>Moved only by its transform; never by gravity or forces.</summary>
    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Kilograms.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Share of velocity lost per second to the air.</summary>
    public float Drag { get; set; }

    /// <summary>Share of the approach speed kept when bouncing, 0 to 1.</summary>
    public float Restitution { get; set; } = 0.3f;

    /// <summary>How strongly sliding along a surface slows the body, 0 for ice.</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>Below this speed, in metres per second, a supported body soon goes to rest.</summary>
    public float RestSpeed { get; set; } = 0.1f;

    /// <summary>Seconds a body must stay slow and supported before it rests.</summary>
    public float RestDelay { get; set; } = 0.2f;

    /// <summary>Share of spin lost per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Axes the body may not move along or turn about; frozen parts of its velocity are dropped.</summary>
    public BodyConstraints Constraints { get; set; }

    /// <summary>The layers this body collides with beyond the world's layer matrix.</summary>
    public int CollisionMask { get; set; } = PhysicsLayers.All;

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>Spin in radians per second about world axes. It turns the body's transform; it never rolls it.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            WakeUp();
        }
    }

    /// <summary>True once the body came to rest; any push wakes it.</summary>
    public bool IsResting { get; private set; }

    /// <summary>True when something held the body up during the last step.</summary>
    public bool IsSupported { get; private set; }

    /// <summary>The colliders this body moves and reports for.</summary>
    public IReadOnlyList<Collider> OwnColliders => Colliders;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var mass = MathF.Max(Mass, 1e-6f);
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / mass;
                break;
            default:
                velocity += force;
                break;
        }
        WakeUp();
    }

    /// <summary>Spins the body up; it is treated as having unit inertia per kilogram.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var mass = MathF.Max(Mass, 1e-6f);
        switch (mode)
        {
            case ForceMode.Force:
                pendingAngular += torque / mass;
                break;
            case ForceMode.Acceleration:
                pendingAngular += torque;
                break;
            case ForceMode.Impulse:
                angularVelocity += torque / mass;
                break;
            default:
                angularVelocity += torque;
                break;
        }
        WakeUp();
    }

    public void WakeUp()
    {
        IsResting = false;
        restTime = 0f;
    }

    /// <summary>Stops the body where it is until something pushes it.</summary>
    public void Sleep()
    {
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        pendingAngular = Vector3.Zero;
        IsResting = true;
    }

    protected internal override void OnEnable() => PhysicsSystem.Of(World).Add(this);

    protected internal override void OnDisable() => PhysicsSystem.Of(World).Remove(this);

    protected internal override void OnDestroy() => PhysicsSystem.Of(World).Remove(this);

    internal void MarkTouched() => touched = true;

    internal void AfterContacts()
    {
        if (IsResting && !touched && !IsKinematic)
            WakeUp();
        touched = false;
    }

    internal void Integrate(PhysicsSystem system, float dt)
    {
        if (IsKinematic || IsResting)
            return;
        var acceleration = pendingAcceleration + (UseGravity ? system.Gravity * GravityScale : Vector3.Zero);
        pendingAcceleration = Vector3.Zero;
        velocity += acceleration * dt;
        if (Drag > 0f)
            velocity /= 1f + Drag * dt;
        velocity = Frozen(velocity, (int)Constraints);
        Spin(system, dt);
        IsSupported = false;
        var move = velocity * dt;
        for (var i = 0; i < MaxSweeps && move.LengthSquared() > 1e-12f; i++)
        {
            if (!SweepStep(system, ref move, dt))
                break;
        }
        UpdateRest(system, dt);
    }

    /// <summary>Moves as far as the first hit and bounces; true when a hit leaves motion to continue.</summary>
    bool SweepStep(PhysicsSystem system, ref Vector3 move, float dt)
    {
        var length = move.Length();
        var dir = move / length;
        var wasClean = system.IsClean;
        if (!FirstHit(system, dir, length + Skin, out var hit, out var self))
        {
            system.MovedSelf(Transform, move, Colliders, wasClean);
            return false;
        }
        // Stop at the touch and stand off along the normal, so a grazing hit still leaves a full skin gap.
        var travel = hit.Distance;
        system.MovedSelf(Transform, dir * travel + hit.Normal * Skin, Colliders, wasClean);
        system.AddSweepContact(new Contact(self, hit.Collider, hit.Point, hit.Normal));
        if (hit.Normal.Y >= SupportCosine)
            IsSupported = true;
        Bounce(hit.Normal);
        var left = length <= 0f ? 0f : 1f - travel / length;
        move = velocity * dt * left;
        return true;
    }

    /// <summary>Drops the parts of a vector along axes whose bits (x = 1, y = 2, z = 4) are set.</summary>
    static Vector3 Frozen(Vector3 v, int axes) =>
        new((axes & 1) != 0 ? 0f : v.X, (axes & 2) != 0 ? 0f : v.Y, (axes & 4) != 0 ? 0f : v.Z);

    void Spin(PhysicsSystem system, float dt)
    {
        angularVelocity += pendingAngular * dt;
        pendingAngular = Vector3.Zero;
        if (AngularDrag > 0f)
            angularVelocity /= 1f + AngularDrag * dt;
        angularVelocity = Frozen(angularVelocity, (int)Constraints >> 3);
        var speed = angularVelocity.Length();
        if (speed < 1e-6f)
            return;
        var turn = Quaternion.CreateFromAxisAngle(angularVelocity / speed, speed * dt);
        var wasClean = system.IsClean;
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        system.MovedSelf(Transform, Vector3.Zero, Colliders, wasClean);
    }

    void Bounce(Vector3 normal)
    {
        var approach = Vector3.Dot(velocity, normal);
        if (approach >= 0f)
            return;
        var normalPart = normal * approach;
        var tangent = velocity - normalPart;
        var tangentSpeed = tangent.Length();
        if (tangentSpeed > 0f)
            tangent *= MathF.Max(0f, 1f - Friction * -approach / tangentSpeed);
        var bounce = -approach < BounceThreshold ? 0f : Restitution;
        velocity = Frozen(tangent - normalPart * bounce, (int)Constraints);
    }

    bool FirstHit(PhysicsSystem system, Vector3 dir, float distance, out RaycastHit best, out Collider self)
    {
        best = default;
        self = null!;
        var found = false;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (c.IsTrigger || !c.Proxy.InTree)
                continue;
            var p = c.Proxy;
            var mask = system.CollisionMask(c.Entity.Layer) & CollisionMask;
            if (
                system.Sweep(p.Shape, p.WorldRotation, p.WorldCenter, dir, distance, mask, false, this, out var hit)
                && (!found || hit.Distance < best.Distance)
            )
            {
                best = hit;
                self = c;
                found = true;
            }
        }
        return found;
    }

    void UpdateRest(PhysicsSystem system, float dt)
    {
        if (!IsSupported || velocity.Length() > RestSpeed)
        {
            restTime = 0f;
            return;
        }
        restTime += dt;
        if (restTime < RestDelay)
            return;
        Sleep();
        system.TellRest(this);
    }
}
