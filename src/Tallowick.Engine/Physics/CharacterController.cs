using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along what it meets, climbs slopes up to
/// a limit and steps up to a height, snaps down slopes and stairs, and pushes nothing. It is a collider
/// too, so rays and triggers find it. Teleport it by setting its transform's position.
/// </summary>
public sealed class CharacterController : Collider
{
    /// <summary>Sweeps one move pass may make as it slides along surfaces.</summary>
    public const int MaxSlides = 4;

    /// <summary>Times a move pushes the capsule out of what it overlaps before moving.</summary>
    const int MaxDepenetrations = 3;

    const float MinMove = 1e-5f;

    readonly List<Component> handlers = [];
    readonly List<Collider> ownColliders = [];

    /// <summary>Colliders below this controller in the hierarchy, which its moves carry along.</summary>
    internal readonly List<Collider> Riders = [];
    readonly Collider[] overlaps = new Collider[16];
    float radius = 0.4f;
    float height = 1.8f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>End-to-end height in metres, caps included.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    /// <summary>Steepest walkable slope in degrees; steeper ground is a wall and slides the controller off.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Tallest ledge in metres the controller walks up onto.</summary>
    public float StepOffset { get; set; } = 0.35f;

    /// <summary>Gap in metres kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>True when the last move ended standing on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The distance actually moved by the last move.</summary>
    public Vector3 LastMotion { get; private set; }

    /// <summary>The last move's displacement per second of the frame it ran in.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The normal of the ground under the controller, while grounded.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Layers the controller collides with beyond the world's layer matrix.</summary>
    public int CollisionMask { get; set; } = PhysicsLayers.All;

    float HalfSegment => MathF.Max(0f, height * 0.5f * AbsScale.Y - ScaledRadius);

    float ScaledRadius => radius * MathF.Max(AbsScale.X, AbsScale.Z);

    float WalkableCosine => MathF.Cos(SlopeLimit * MathF.PI / 180f);

    internal override ShapeSupport BuildShape(out Vector3 worldCenter, out Quaternion worldRotation)
    {
        worldCenter = Transform.TransformPoint(Center);
        worldRotation = Quaternion.Identity;
        return ShapeSupport.Capsule(ScaledRadius, HalfSegment);
    }

    /// <summary>Moves by a displacement in metres, sliding and stepping; returns which sides touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var system = PhysicsSystem.Of(World);
        system.Sync();
        if (!Proxy.InTree)
        {
            Transform.Position += motion;
            return CollisionFlags = CollisionFlags.None;
        }
        var start = Transform.Position;
        CollisionFlags = CollisionFlags.None;
        ownColliders.Clear();
        ownColliders.Add(this);
        ownColliders.AddRange(Riders);
        try
        {
            MoveWhole(system, motion);
        }
        finally
        {
            system.SettleTree(ownColliders);
        }
        LastMotion = Transform.Position - start;
        var dt = World.Clock.DeltaTime;
        Velocity = dt > 0f ? LastMotion / dt : Vector3.Zero;
        return CollisionFlags;
    }

    void MoveWhole(PhysicsSystem system, Vector3 motion)
    {
        Depenetrate(system);
        var wasGrounded = IsGrounded;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var canStep = wasGrounded && motion.Y <= 0f && horizontal.LengthSquared() > MinMove * MinMove;
        var before = Transform.Position;
        var flagsBefore = CollisionFlags;
        if (!MovePasses(system, horizontal, motion.Y, canStep, wasGrounded) && canStep)
        {
            Place(system, before);
            CollisionFlags = flagsBefore;
            MovePasses(system, horizontal, motion.Y, false, wasGrounded);
        }
    }

    /// <summary>Up, side and down passes; false when a step-up landed somewhere it may not stand.</summary>
    bool MovePasses(PhysicsSystem system, Vector3 horizontal, float vertical, bool step, bool snap)
    {
        var raised = 0f;
        if (step)
            raised = MoveUp(system, StepOffset, false);
        if (vertical > 0f)
            MoveUp(system, vertical, true);
        Slide(system, horizontal, true);
        var down = raised + MathF.Max(0f, -vertical);
        var snapDistance = snap && vertical <= 0f ? StepOffset : 0f;
        var landed = MoveDown(system, down, snapDistance, out var steep);
        return !step || raised <= 0f || (landed && !steep);
    }

    float MoveUp(PhysicsSystem system, float distance, bool report)
    {
        if (!Cast(system, Vector3.UnitY, distance + SkinWidth, out var hit))
        {
            Translate(system, Vector3.UnitY * distance);
            return distance;
        }
        var travel = MathF.Max(0f, hit.Distance - SkinWidth);
        Translate(system, Vector3.UnitY * travel);
        if (report)
        {
            CollisionFlags |= CollisionFlags.Above;
            Tell(system, hit, Vector3.UnitY, distance);
        }
        return travel;
    }

    /// <summary>Collide and slide: walls stop the part of the motion that runs into them.</summary>
    void Slide(PhysicsSystem system, Vector3 motion, bool sideways)
    {
        var firstNormal = Vector3.Zero;
        for (var i = 0; i < MaxSlides; i++)
        {
            var length = motion.Length();
            if (length < MinMove)
                return;
            var dir = motion / length;
            if (!Cast(system, dir, length + SkinWidth, out var hit))
            {
                Translate(system, motion);
                return;
            }
            var travel = SafeTravel(hit, dir);
            Translate(system, dir * travel);
            Tell(system, hit, dir, length);
            var normal = SlideNormal(hit.Normal, sideways);
            CollisionFlags |= hit.Normal.Y < -0.1f ? CollisionFlags.Above : CollisionFlags.Sides;
            var left = dir * (length - travel);
            motion = left - normal * Vector3.Dot(left, normal);
            if (i > 0 && Vector3.Dot(motion, firstNormal) < 0f)
                motion = CreaseMotion(left, firstNormal, normal);
            if (i == 0)
                firstNormal = normal;
        }
    }

    /// <summary>Walkable ground redirects the motion along it; anything else acts as an upright wall.</summary>
    Vector3 SlideNormal(Vector3 normal, bool sideways)
    {
        if (!sideways || normal.Y >= WalkableCosine)
            return normal;
        var flat = new Vector3(normal.X, 0f, normal.Z);
        var length = flat.Length();
        return length > 1e-4f ? flat / length : normal;
    }

    /// <summary>How far to go toward a hit so that the gap left, measured along its normal, is the skin width.</summary>
    float SafeTravel(in RaycastHit hit, Vector3 dir)
    {
        var facing = MathF.Max(-Vector3.Dot(dir, hit.Normal), MinFacing);
        return MathF.Max(0f, hit.Distance - SkinWidth / facing);
    }

    /// <summary>Grazing hits count as at least this head-on when backing off, so the back-off stays short.</summary>
    const float MinFacing = 0.1f;

    static Vector3 CreaseMotion(Vector3 motion, Vector3 first, Vector3 second)
    {
        var crease = Vector3.Cross(first, second);
        var length = crease.Length();
        if (length < 1e-4f)
            return Vector3.Zero;
        crease /= length;
        return crease * Vector3.Dot(motion, crease);
    }

    /// <summary>Lowers the capsule; true when it stands on something. Steep ground slides it down instead.</summary>
    bool MoveDown(PhysicsSystem system, float distance, float snap, out bool steep)
    {
        steep = false;
        var total = distance + snap;
        IsGrounded = false;
        if (total <= 0f)
            return false;
        if (!GroundCast(system, distance, total + SkinWidth, out var hit))
        {
            Translate(system, -Vector3.UnitY * distance);
            return false;
        }
        var travel = MathF.Max(0f, hit.Distance - SkinWidth);
        var walkable = hit.Normal.Y >= WalkableCosine || EdgeOfStep(system, hit, total);
        if (!walkable)
        {
            steep = true;
            var drop = MathF.Min(travel, distance);
            Translate(system, -Vector3.UnitY * drop);
            CollisionFlags |= CollisionFlags.Sides;
            Tell(system, hit, -Vector3.UnitY, distance);
            var left = -Vector3.UnitY * (distance - drop);
            Slide(system, left - hit.Normal * Vector3.Dot(left, hit.Normal), false);
            return true;
        }
        if (travel > distance && snap <= 0f)
        {
            Translate(system, -Vector3.UnitY * distance);
            return false;
        }
        Translate(system, -Vector3.UnitY * travel);
        IsGrounded = true;
        GroundNormal = GroundBelow(system, total, out var groundNormal) ? groundNormal : hit.Normal;
        CollisionFlags |= CollisionFlags.Below;
        Tell(system, hit, -Vector3.UnitY, distance);
        return true;
    }

    /// <summary>
    /// Resting on an edge counts as standing when walkable ground lies under the foot no lower than a step
    /// below the edge: the capsule is on a stair, not hanging off a wall top.
    /// </summary>
    bool EdgeOfStep(PhysicsSystem system, in RaycastHit edge, float distance)
    {
        var foot = Proxy.WorldCenter - Vector3.UnitY * HalfSegment;
        var reach = ScaledRadius + distance + StepOffset + SkinWidth * 2f;
        if (!system.Raycast(foot, -Vector3.UnitY, reach, Mask(system), out var ground, false, this))
            return false;
        return ground.Normal.Y >= WalkableCosine && edge.Point.Y - ground.Point.Y <= StepOffset;
    }

    /// <summary>Walkable ground straight under the capsule's foot, which counts even when the capsule rests on an edge.</summary>
    bool GroundBelow(PhysicsSystem system, float distance, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        var foot = Proxy.WorldCenter - Vector3.UnitY * HalfSegment;
        var reach = ScaledRadius + distance + SkinWidth * 2f;
        if (!system.Raycast(foot, -Vector3.UnitY, reach, Mask(system), out var hit, false, this))
            return false;
        normal = hit.Normal;
        return hit.Normal.Y >= WalkableCosine;
    }

    /// <summary>Pushes the capsule out of colliders it overlaps (after a teleport or a moving wall).</summary>
    void Depenetrate(PhysicsSystem system)
    {
        for (var pass = 0; pass < MaxDepenetrations; pass++)
        {
            var p = Proxy;
            var count = system.Overlap(p.Shape, p.WorldRotation, p.WorldCenter, overlaps, Mask(system), false, this);
            if (count == 0)
                return;
            var push = Vector3.Zero;
            var deepest = 0f;
            for (var i = 0; i < count; i++)
                if (WayOut(overlaps[i], out var outward, out var depth) && depth > deepest)
                {
                    deepest = depth;
                    push = outward * (depth + SkinWidth);
                }
            Array.Clear(overlaps, 0, count);
            if (push.LengthSquared() < MinMove * MinMove)
                return;
            Translate(system, push);
        }
    }

    /// <summary>
    /// The unit direction and depth that take the capsule out of one collider; false when there is no way out
    /// to trust (no overlap, or a direction the narrow phase could not settle).
    /// </summary>
    bool WayOut(Collider other, out Vector3 outward, out float depth)
    {
        if (other is CharacterController standing)
            return WayOutOf(standing, out outward, out depth);
        var p = Proxy;
        if (!PhysicsSystem.Penetration(p.Shape, p.WorldRotation, p.WorldCenter, other, out outward, out depth, out _))
            return false;
        var length = outward.Length();
        if (!(length > MinNormal) || !float.IsFinite(length) || !float.IsFinite(depth))
            return false;
        outward /= length;
        return true;
    }

    /// <summary>A normal shorter than this says nothing of which way is out.</summary>
    const float MinNormal = 1e-4f;

    /// <summary>
    /// Two upright capsules, worked out exactly: apart along the line between the nearest points of their
    /// segments, sideways while they stand level with each other. Capsules that stand one inside the other,
    /// axis on axis, have no such line: the mover steps back out of the other, whichever way it faces.
    /// </summary>
    bool WayOutOf(CharacterController other, out Vector3 outward, out float depth)
    {
        var here = Proxy.WorldCenter;
        var there = other.Proxy.WorldCenter;
        var (halfHere, halfThere) = (HalfSegment, other.HalfSegment);
        var gap = new Vector3(here.X - there.X, 0f, here.Z - there.Z);
        // The vertical part of the nearest points' line: none while the segments overlap in height.
        var below = (here.Y - halfHere) - (there.Y + halfThere);
        var above = (there.Y - halfThere) - (here.Y + halfHere);
        gap.Y =
            below > 0f ? below
            : above > 0f ? -above
            : 0f;
        var distance = gap.Length();
        depth = ScaledRadius + other.ScaledRadius - distance;
        if (!(depth > 0f))
        {
            outward = Vector3.Zero;
            return false;
        }
        outward = distance > MinNormal ? gap / distance : StepBack();
        return true;
    }

    /// <summary>Level and backward from where the controller faces; along x when it faces straight up or down.</summary>
    Vector3 StepBack()
    {
        var back = -Transform.Forward;
        back.Y = 0f;
        var length = back.Length();
        return length > MinNormal ? back / length : Vector3.UnitX;
    }

    int Mask(PhysicsSystem system) => system.CollisionMask(Entity.Layer) & CollisionMask;

    bool Cast(PhysicsSystem system, Vector3 dir, float distance, out RaycastHit hit)
    {
        var p = Proxy;
        return system.Sweep(p.Shape, p.WorldRotation, p.WorldCenter, dir, distance, Mask(system), false, this, out hit);
    }

    /// <summary>
    /// Sweeps the capsule down to find ground. A sweep started in exact contact with a surface finds nothing:
    /// a capsule put down on a floor with no gap between them would drop straight into it. A drop within the
    /// skin only sinks it as far as the next move's push-out lifts back, but a longer one, as a fast fall, could
    /// carry it through a deck or past a block's middle, so that one is swept again from a little higher.
    /// </summary>
    bool GroundCast(PhysicsSystem system, float drop, float distance, out RaycastHit hit)
    {
        if (Cast(system, -Vector3.UnitY, distance, out hit))
            return true;
        if (drop <= SkinWidth)
            return false;
        var p = Proxy;
        var origin = p.WorldCenter + Vector3.UnitY * DownCastLeadIn;
        var reach = distance + DownCastLeadIn;
        if (!system.Sweep(p.Shape, p.WorldRotation, origin, -Vector3.UnitY, reach, Mask(system), false, this, out hit))
            return false;
        // Ground met within the lead-in is touching the capsule already.
        hit = hit with
        {
            Distance = MathF.Max(0f, hit.Distance - DownCastLeadIn),
        };
        return true;
    }

    /// <summary>How far above the capsule the second downward sweep starts, metres.</summary>
    const float DownCastLeadIn = 0.01f;

    void Translate(PhysicsSystem system, Vector3 delta)
    {
        if (delta.LengthSquared() == 0f)
            return;
        system.MovedInMove(Transform, delta, ownColliders, this, system.IsClean);
    }

    void Place(PhysicsSystem system, Vector3 position) => Translate(system, position - Transform.Position);

    void Tell(PhysicsSystem system, in RaycastHit hit, Vector3 dir, float length)
    {
        handlers.Clear();
        Entity.GetComponents(handlers);
        if (handlers.Count == 0)
            return;
        // A handler may query the world, which must then find this controller where it now stands.
        system.SettleTree(ownColliders);
        var info = new ControllerHit(this, hit.Collider, hit.Point, hit.Normal, dir, length);
        for (var i = 0; i < handlers.Count; i++)
            if (handlers[i] is IControllerHitHandler h && handlers[i].IsActiveAndEnabled)
            {
                try
                {
                    h.OnControllerColliderHit(info);
                }
                catch (Exception e)
                {
                    World.ReportError(e, handlers[i]);
                }
            }
        handlers.Clear();
    }
}
