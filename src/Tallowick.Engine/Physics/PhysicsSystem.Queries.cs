using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tallowick.Engine.Physics;

/// <summary>Ray casts, sweeps and overlaps against the world's colliders. None allocates.</summary>
public sealed partial class PhysicsSystem
{
    const float MinDirection = 1e-12f;

    /// <summary>Most results the array-returning forms give.</summary>
    const int ConvenienceCapacity = 256;

    /// <summary>Depth in metres beyond which overlap depths are refined for accuracy.</summary>
    const float EpaThreshold = 0.01f;
    readonly List<IDynamicTreeProxy> candidates = [];
    DynamicTree.RayCastFilterPre rayPre = null!;
    DynamicTree.RayCastFilterPost rayPost = null!;
    DynamicTree.SweepCastFilterPre sweepPre = null!;
    DynamicTree.SweepCastFilterPost sweepPost = null!;
    int filterMask;
    bool filterTriggers;
    object? filterOwner;

    void InitQueries()
    {
        rayPre = AcceptsProxy;
        rayPost = static r => r.Lambda > 0f;
        sweepPre = AcceptsProxy;
        sweepPost = static r => r.Lambda > 0f;
    }

    void SetFilter(int layerMask, bool includeTriggers, object? ignoreOwner)
    {
        Sync();
        filterMask = layerMask;
        filterTriggers = includeTriggers;
        filterOwner = ignoreOwner;
    }

    bool AcceptsProxy(IDynamicTreeProxy proxy) => proxy is ColliderProxy p && Accepts(p.Collider);

    bool Accepts(Collider c) =>
        (filterMask & (1 << c.Entity.Layer)) != 0
        && (filterTriggers || !c.IsTrigger)
        && (filterOwner is null || c.Owner != filterOwner);

    /// <summary>
    /// The nearest collider along a ray within a distance. A collider that holds the origin is ignored,
    /// so a shot that starts inside its shooter passes out of it.
    /// </summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        out RaycastHit hit,
        bool includeTriggers = false
    ) => Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers, null);

    internal bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        out RaycastHit hit,
        bool includeTriggers,
        object? ignoreOwner
    )
    {
        hit = default;
        if (!Normalised(direction, out var dir) || !(maxDistance > 0f))
            return false;
        SetFilter(layerMask, includeTriggers, ignoreOwner);
        if (
            !tree.RayCast(
                origin.ToJ(),
                dir.ToJ(),
                Limit(maxDistance),
                rayPre,
                rayPost,
                out var proxy,
                out var n,
                out var d
            )
        )
            return false;
        hit = new RaycastHit(origin + dir * d, n.ToV(), d, ((ColliderProxy)proxy!).Collider);
        return true;
    }

    /// <summary>The nearest collider on the segment from start to end.</summary>
    public bool Linecast(Vector3 start, Vector3 end, int layerMask, out RaycastHit hit, bool includeTriggers = false) =>
        Raycast(start, end - start, (end - start).Length(), layerMask, out hit, includeTriggers);

    /// <summary>
    /// Every collider along a ray within a distance, nearest first, into the buffer; returns how many.
    /// When the buffer is too small the nearest ones are kept.
    /// </summary>
    public int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        Span<RaycastHit> results,
        bool includeTriggers = false
    )
    {
        if (results.Length == 0 || !Normalised(direction, out var dir) || !(maxDistance > 0f))
            return 0;
        SetFilter(layerMask, includeTriggers, null);
        candidates.Clear();
        var o = origin.ToJ();
        var jd = dir.ToJ();
        tree.Query(candidates, o, jd);
        var count = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var p = (ColliderProxy)candidates[i];
            if (!Accepts(p.Collider) || !p.RayCast(o, jd, out var n, out var d) || d <= 0f || d > maxDistance)
                continue;
            count = InsertSorted(results, count, new RaycastHit(origin + dir * d, n.ToV(), d, p.Collider));
        }
        candidates.Clear();
        return count;
    }

    /// <summary>Every collider along a ray, nearest first, in a new array (for code off the per-step path).</summary>
    public RaycastHit[] RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask = PhysicsLayers.All,
        bool includeTriggers = false
    )
    {
        var buffer = new RaycastHit[ConvenienceCapacity];
        var count = RaycastAll(origin, direction, maxDistance, layerMask, buffer, includeTriggers);
        return buffer[..count];
    }

    /// <summary>Colliders that overlap a sphere, in a new array (for code off the per-step path).</summary>
    public Collider[] OverlapSphere(
        Vector3 center,
        float radius,
        int layerMask = PhysicsLayers.All,
        bool includeTriggers = false
    )
    {
        var buffer = new Collider[ConvenienceCapacity];
        var count = OverlapSphere(center, radius, buffer, layerMask, includeTriggers);
        return buffer[..count];
    }

    static int InsertSorted(Span<RaycastHit> results, int count, in RaycastHit hit)
    {
        var at = count;
        while (at > 0 && results[at - 1].Distance > hit.Distance)
            at--;
        if (at >= results.Length)
            return count;
        var last = Math.Min(count, results.Length - 1);
        for (var i = last; i > at; i--)
            results[i] = results[i - 1];
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    /// <summary>
    /// Sweeps a sphere along a direction; the first collider it would touch. Colliders the sphere
    /// already overlaps at the start are ignored (a camera boom starts inside its hero).
    /// </summary>
    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        out RaycastHit hit,
        bool includeTriggers = false
    )
    {
        var shape = ShapeSupport.Sphere(radius);
        return Sweep(
            shape,
            Quaternion.Identity,
            origin,
            direction,
            maxDistance,
            layerMask,
            includeTriggers,
            null,
            out hit
        );
    }

    /// <summary>Sweeps a capsule given by its two cap centres and radius; the first collider it would touch.</summary>
    public bool CapsuleCast(
        Vector3 point1,
        Vector3 point2,
        float radius,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        out RaycastHit hit,
        bool includeTriggers = false
    )
    {
        var shape = CapsuleBetween(point1, point2, radius, out var center, out var rotation);
        return Sweep(shape, rotation, center, direction, maxDistance, layerMask, includeTriggers, null, out hit);
    }

    static ShapeSupport CapsuleBetween(
        Vector3 point1,
        Vector3 point2,
        float radius,
        out Vector3 center,
        out Quaternion rotation
    )
    {
        var axis = point2 - point1;
        var length = axis.Length();
        center = (point1 + point2) * 0.5f;
        rotation = length > 1e-6f ? JitterMath.FromUp(axis / length) : Quaternion.Identity;
        return ShapeSupport.Capsule(radius, length * 0.5f);
    }

    internal bool Sweep(
        in ShapeSupport shape,
        Quaternion rotation,
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        bool includeTriggers,
        object? ignoreOwner,
        out RaycastHit hit
    )
    {
        hit = default;
        if (!Normalised(direction, out var dir) || !(maxDistance > 0f))
            return false;
        SetFilter(layerMask, includeTriggers, ignoreOwner);
        var ori = rotation.ToJ();
        var pos = origin.ToJ();
        var jd = dir.ToJ();
        if (
            !tree.SweepCast(
                shape,
                ori,
                pos,
                jd,
                Limit(maxDistance),
                sweepPre,
                sweepPost,
                out var proxy,
                out _,
                out var pointB,
                out var n,
                out var d
            )
        )
            return false;
        var point = pointB.ToV();
        var normal = RoundNormal(shape, rotation, origin + dir * d, point, -n.ToV());
        hit = new RaycastHit(point, normal, d, ((ColliderProxy)proxy!).Collider);
        return true;
    }

    /// <summary>
    /// For a round caster the true normal runs from the touch point to the nearest point of its core, which
    /// also holds where it rests on an edge (the narrow phase then tends to report a face normal).
    /// </summary>
    static Vector3 RoundNormal(
        in ShapeSupport shape,
        Quaternion rotation,
        Vector3 center,
        Vector3 point,
        Vector3 fallback
    )
    {
        if (shape.Kind == ShapeKind.Box)
            return fallback;
        var core = center;
        if (shape.Kind == ShapeKind.Capsule)
        {
            var axis = Vector3.Transform(Vector3.UnitY, rotation);
            var along = Math.Clamp(Vector3.Dot(point - center, axis), -shape.HalfLength, shape.HalfLength);
            core = center + axis * along;
        }
        var outward = core - point;
        var length = outward.Length();
        return length > shape.Radius * 0.5f ? outward / length : fallback;
    }

    /// <summary>Colliders that overlap a sphere, into the buffer; returns how many (at most the buffer's length).</summary>
    public int OverlapSphere(
        Vector3 center,
        float radius,
        Span<Collider> results,
        int layerMask = PhysicsLayers.All,
        bool includeTriggers = false
    ) => Overlap(ShapeSupport.Sphere(radius), Quaternion.Identity, center, results, layerMask, includeTriggers, null);

    /// <summary>Colliders that overlap a turned box given by half extents, into the buffer; returns how many.</summary>
    public int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        Span<Collider> results,
        int layerMask = PhysicsLayers.All,
        bool includeTriggers = false
    ) => Overlap(ShapeSupport.Box(halfExtents.ToJ()), rotation, center, results, layerMask, includeTriggers, null);

    /// <summary>Colliders that overlap a capsule given by its two cap centres and radius; returns how many.</summary>
    public int OverlapCapsule(
        Vector3 point1,
        Vector3 point2,
        float radius,
        Span<Collider> results,
        int layerMask = PhysicsLayers.All,
        bool includeTriggers = false
    )
    {
        var shape = CapsuleBetween(point1, point2, radius, out var center, out var rotation);
        return Overlap(shape, rotation, center, results, layerMask, includeTriggers, null);
    }

    internal int Overlap(
        in ShapeSupport shape,
        Quaternion rotation,
        Vector3 center,
        Span<Collider> results,
        int layerMask,
        bool includeTriggers,
        object? ignoreOwner
    )
    {
        SetFilter(layerMask, includeTriggers, ignoreOwner);
        var box = ColliderProxy.Bounds(shape, rotation, center);
        candidates.Clear();
        tree.Query(candidates, box);
        var ori = rotation.ToJ();
        var pos = center.ToJ();
        var count = 0;
        for (var i = 0; i < candidates.Count && count < results.Length; i++)
        {
            var p = (ColliderProxy)candidates[i];
            if (Accepts(p.Collider) && NarrowPhase.Overlap(shape, p.Shape, ori, p.Orientation, pos, p.Position))
                results[count++] = p.Collider;
        }
        candidates.Clear();
        return count;
    }

    /// <summary>How deep a shape sinks into a collider, and the way out (a unit vector pointing away from it).</summary>
    internal static bool Penetration(
        in ShapeSupport shape,
        Quaternion rotation,
        Vector3 center,
        Collider other,
        out Vector3 outward,
        out float depth,
        out Vector3 point
    )
    {
        var p = other.Proxy;
        var hit = NarrowPhase.MprEpa(
            shape,
            p.Shape,
            rotation.ToJ(),
            p.Orientation,
            center.ToJ(),
            p.Position,
            out _,
            out var pointB,
            out var n,
            out depth,
            EpaThreshold
        );
        outward = -n.ToV();
        point = pointB.ToV();
        return hit && depth > 0f;
    }

    static bool Normalised(Vector3 v, out Vector3 unit)
    {
        var lengthSquared = v.LengthSquared();
        unit = lengthSquared > MinDirection ? v / MathF.Sqrt(lengthSquared) : Vector3.Zero;
        return lengthSquared > MinDirection && float.IsFinite(lengthSquared);
    }

    static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
}
