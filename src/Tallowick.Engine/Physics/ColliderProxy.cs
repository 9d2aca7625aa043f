using System.Numerics;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Tallowick.Engine.Physics;

/// <summary>A collider's entry in the broad phase: its shape at its current world place.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy, IRayCastable, ISweepTestable
{
    public readonly Collider Collider = collider;
    public ShapeSupport Shape;
    public JVector Position;
    public JQuaternion Orientation = JQuaternion.Identity;
    public Vector3 WorldCenter;
    public Quaternion WorldRotation = Quaternion.Identity;

    /// <summary>The transform version the shape was last placed from; a mismatch means it moved.</summary>
    public long SyncedVersion = long.MinValue;
    public bool InTree;

    /// <summary>The shape has its new place, but the tree still holds it at the old one.</summary>
    public bool TreeStale;

    /// <summary>The parent the owner was looked up under; another parent means the owner may have changed.</summary>
    public Scene.Transform? Parent;
    JBoundingBox box;

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => box;

    /// <summary>Places the shape from the collider's transform and settings.</summary>
    public void Refresh()
    {
        SyncedVersion = Collider.Transform.Version;
        Shape = Collider.BuildShape(out var center, out var rotation);
        WorldCenter = center;
        WorldRotation = rotation;
        Position = center.ToJ();
        Orientation = rotation.ToJ();
        box = Bounds(Shape, rotation, center);
    }

    /// <summary>The world box of a shape, from its support points along the six axis directions.</summary>
    public static JBoundingBox Bounds(in ShapeSupport shape, Quaternion rotation, Vector3 center)
    {
        var inverse = Quaternion.Conjugate(rotation);
        var min = Vector3.Zero;
        var max = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var e =
                axis == 0 ? Vector3.UnitX
                : axis == 1 ? Vector3.UnitY
                : Vector3.UnitZ;
            shape.SupportMap(Vector3.Transform(e, inverse).ToJ(), out var hi);
            shape.SupportMap(Vector3.Transform(-e, inverse).ToJ(), out var lo);
            var top = Vector3.Dot(Vector3.Transform(hi.ToV(), rotation), e);
            var bottom = Vector3.Dot(Vector3.Transform(lo.ToV(), rotation), e);
            Set(ref max, axis, top);
            Set(ref min, axis, bottom);
        }
        return new JBoundingBox((center + min).ToJ(), (center + max).ToJ());
    }

    static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else if (axis == 1)
            v.Y = value;
        else
            v.Z = value;
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        NarrowPhase.RayCast(Shape, Orientation, Position, origin, direction, out lambda, out normal);

    public bool Sweep<T>(
        in T support,
        in JQuaternion orientation,
        in JVector position,
        in JVector sweep,
        out JVector pointA,
        out JVector pointB,
        out JVector normal,
        out float lambda
    )
        where T : ISupportMappable =>
        NarrowPhase.Sweep(
            support,
            Shape,
            orientation,
            Orientation,
            position,
            Position,
            sweep,
            JVector.Zero,
            out pointA,
            out pointB,
            out normal,
            out lambda
        );
}
