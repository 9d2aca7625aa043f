using System.Numerics;
using Tallowick.Engine.Mathx;

namespace Tallowick.Engine.Scene;

/// <summary>Place, turn and size of an entity, relative to its parent; children keep sibling order.</summary>
public class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    /// <summary>The entity this transform belongs to.</summary>
    public Entity Entity { get; internal set; } = null!;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// Sets place, turn and scale together, telling the subtree once: an animator poses every joint each step,
    /// and one walk of the joints below instead of three keeps that cost down. Nothing happens when all three
    /// are as they were.
    /// </summary>
    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (position == localPosition && rotation == localRotation && scale == localScale)
            return;
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        MarkDirty();
    }

    /// <summary>Local Euler degrees, read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    /// <summary>Local-to-world matrix (row vectors: v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local =
                    Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
                LocalPosition = value;
            else
            {
                Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set =>
            LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Scale of the whole chain, ignoring any skew.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 target) => Rotation = Angles.LookRotation(target - Position);

    public void Rotate(Vector3 eulerDegrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Angles.FromEuler(eulerDegrees));

    /// <summary>Moves this transform under a new parent (null: a root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");
        var position = Position;
        var rotation = Rotation;
        var wasActive = Entity.ActiveInHierarchy;
        Unwatch(Parent);
        Detach();
        Parent = parent;
        if (parent is not null)
            parent.children.Add(this);
        Rewatch(parent);
        Entity.OnParentChanged(parent?.Entity.Scene);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
        }
        MarkDirty();
        OnParentChanged();
        Entity.World.Lifecycle.HierarchyActiveChanged(Entity, wasActive);
    }

    internal void Detach()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else
            Entity.Scene.RemoveRoot(Entity);
        Parent = null;
    }

    /// <summary>
    /// Unlinks a destroyed tree, every level of it: a reference that outlives the tree (a pooled object's last
    /// target, a query's leftover hit) then holds one object, not the whole field it stood in. World places
    /// are kept as they were last worked out.
    /// </summary>
    internal void LetGoOfChildren()
    {
        foreach (var child in children)
        {
            _ = child.LocalToWorld;
            child.Parent = null;
            child.LetGoOfChildren();
        }
        children.Clear();
    }

    internal List<Transform> SiblingList => Parent?.children ?? Entity.Scene.RootTransforms;

    public int GetSiblingIndex() => SiblingList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = SiblingList;
        if (!list.Remove(this))
            return;
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names split by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.Entity.Name == part)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == other)
                return true;
        return false;
    }

    /// <summary>
    /// Changes whenever this transform's world placement may have changed: its own change or any parent's.
    /// Each change stamps the changed transform with the world's next count. Only the transforms that carry
    /// colliders, or have them below, are stamped again when a parent moves (the physics reads theirs for every
    /// collider, often); any other reads the newest stamp along its chain to the root. So a move of a whole hero
    /// does not walk every joint below it.
    /// </summary>
    public long Version => watched > 0 ? version : ChainVersion();

    long version;

    /// <summary>Colliders on this transform and below it, whose places the physics keeps.</summary>
    int watched;

    long ChainVersion()
    {
        var newest = version;
        for (var p = Parent; p is not null; p = p.Parent)
            if (p.version > newest)
                newest = p.version;
        return newest;
    }

    /// <summary>Counts colliders on this transform in or out, along its chain to the root.</summary>
    internal void Watch(int colliders)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t.watched == 0)
                t.version = t.ChainVersion();
            t.watched += colliders;
        }
    }

    void Unwatch(Transform? from)
    {
        if (watched == 0)
            return;
        for (var p = from; p is not null; p = p.Parent)
            p.watched -= watched;
    }

    void Rewatch(Transform? from)
    {
        if (watched == 0)
            return;
        for (var p = from; p is not null; p = p.Parent)
        {
            if (p.watched == 0)
                p.version = p.ChainVersion();
            p.watched += watched;
        }
    }

    protected void MarkDirty()
    {
        var stamp = version = Entity is null ? version + 1 : ++Entity.World.TransformVersion;
        if (watched > 0 && Entity is not null)
            Entity.World.ColliderMoves++;
        OnChanged();
        // A dirty transform's subtree is dirty already (its world matrices are worked out again on the next
        // read, which cleans the parents first); only the colliders below still want the new stamp.
        if (worldDirty && watched == 0)
            return;
        worldDirty = true;
        for (var i = 0; i < children.Count; i++)
            children[i].ParentMoved(stamp);
    }

    void ParentMoved(long stamp)
    {
        var wasDirty = worldDirty;
        if (wasDirty && watched == 0)
            return;
        if (watched > 0)
            version = stamp;
        if (!wasDirty)
        {
            worldDirty = true;
            OnChanged();
        }
        for (var i = 0; i < children.Count; i++)
            children[i].ParentMoved(stamp);
    }

    /// <summary>Called when the local or a parent's placement changed.</summary>
    protected virtual void OnChanged() { }

    /// <summary>Called when the parent changed.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Called when this transform's place among its siblings changed.</summary>
    protected virtual void OnSiblingOrderChanged() { }
}
