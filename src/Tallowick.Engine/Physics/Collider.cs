using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Physics;

/// <summary>
/// A convex shape that follows its entity's transform. It reports to the nearest body or character
/// controller up the hierarchy; one with neither is static and costs nothing per step.
/// </summary>
public abstract class Collider : Component
{
    Vector3 center;
    bool isTrigger;

    protected Collider() => Proxy = new ColliderProxy(this);

    internal ColliderProxy Proxy { get; }

    /// <summary>Centre of the shape in the entity's own frame.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports who enters, stays and leaves, and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider reports to, if any.</summary>
    public PhysicsBody? AttachedBody { get; internal set; }

    /// <summary>The controller this collider reports to, if any (a controller reports to itself).</summary>
    public CharacterController? AttachedController { get; internal set; }

    /// <summary>The entity that answers for this collider: its body's or controller's, else its own.</summary>
    public Entity ReportEntity => AttachedBody?.Entity ?? AttachedController?.Entity ?? Entity;

    /// <summary>True when a body or controller moves this collider; the rest are static scenery.</summary>
    public bool IsMover => AttachedBody is not null || AttachedController is not null;

    /// <summary>The world box the collider fills now.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            PhysicsSystem.Of(World).Sync();
            var b = Proxy.WorldBoundingBox;
            return (b.Min.ToV(), b.Max.ToV());
        }
    }

    /// <summary>The shape in its own frame, with its world centre and turn, from the current transform.</summary>
    internal abstract ShapeSupport BuildShape(out Vector3 worldCenter, out Quaternion worldRotation);

    /// <summary>The owner for filtering: hits on colliders of the same owner are ignored by that owner.</summary>
    internal object? Owner => (object?)AttachedBody ?? AttachedController;

    protected void ShapeChanged()
    {
        Proxy.SyncedVersion = int.MinValue;
        if (Proxy.InTree)
            PhysicsSystem.Of(World).MarkDirty();
    }

    /// <summary>The absolute scale of the entity, used to size the shape.</summary>
    protected Vector3 AbsScale => Vector3.Abs(Transform.LossyScale);

    protected internal override void OnEnable()
    {
        Transform.Watch(1);
        PhysicsSystem.Of(World).Add(this);
    }

    protected internal override void OnDisable()
    {
        PhysicsSystem.Of(World).Remove(this);
        Transform.Watch(-1);
    }

    protected internal override void OnDestroy() => PhysicsSystem.Of(World).Remove(this);
}
