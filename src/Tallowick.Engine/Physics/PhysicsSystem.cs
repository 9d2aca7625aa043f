using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Physics;

/// <summary>
/// The physics of one world: every enabled collider in a broad-phase tree, the layer collision matrix,
/// and a fixed step that moves simulated bodies and reports contacts and triggers.
/// </summary>
public sealed partial class PhysicsSystem
{
    /// <summary>Seconds a physics step covers unless set otherwise.</summary>
    public const float DefaultFixedStep = 1f / 60f;

    /// <summary>Steps one frame may run to catch up; a longer stall is dropped, not replayed.</summary>
    public const int DefaultMaxStepsPerFrame = 5;

    static readonly ConditionalWeakTable<World, PhysicsSystem> Systems = new();
    readonly World world;
    readonly DynamicTree tree = new(static (_, _) => false);
    readonly List<Collider> colliders = [];
    readonly List<Collider> movers = [];
    readonly List<PhysicsBody> bodies = [];
    readonly int[] collisionMasks = new int[PhysicsLayers.Count];
    readonly ContactTracker contacts;
    float accumulator;
    long seenVersion = long.MinValue;
    bool dirty = true;

    PhysicsSystem(World world)
    {
        this.world = world;
        Array.Fill(collisionMasks, PhysicsLayers.All);
        contacts = new ContactTracker(this);
        InitQueries();
        world.AfterLateUpdate += OnFrame;
    }

    /// <summary>The physics of a world, made on first use.</summary>
    public static PhysicsSystem Of(World world) => Systems.GetValue(world, static w => new PhysicsSystem(w));

    /// <summary>The physics of the current world.</summary>
    public static PhysicsSystem Current => Of(World.Current);

    public World World => world;

    /// <summary>Acceleration of simulated bodies that use gravity, in metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public float FixedStep { get; set; } = DefaultFixedStep;

    public int MaxStepsPerFrame { get; set; } = DefaultMaxStepsPerFrame;

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Enabled colliders, for tests and the profiler.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Lets or stops colliders on two layers touching each other (queries are masked separately).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        SetBit(layerA, layerB, !ignore);
        SetBit(layerB, layerA, !ignore);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (collisionMasks[layerA] & (1 << layerB)) == 0;

    /// <summary>The layers a collider on this layer touches.</summary>
    public int CollisionMask(int layer) => collisionMasks[layer & (PhysicsLayers.Count - 1)];

    void SetBit(int layer, int other, bool on)
    {
        if (on)
            collisionMasks[layer] |= 1 << other;
        else
            collisionMasks[layer] &= ~(1 << other);
    }

    internal void Add(Collider collider)
    {
        if (collider.Proxy.InTree)
            return;
        collider.Proxy.Refresh();
        tree.AddProxy(collider.Proxy, false);
        collider.Proxy.InTree = true;
        colliders.Add(collider);
        Attach(collider);
    }

    /// <summary>Finds the body or controller a collider reports to, from where it sits in the hierarchy.</summary>
    void Attach(Collider collider)
    {
        collider.Proxy.Parent = collider.Transform.Parent;
        collider.AttachedBody = collider.Entity.GetComponentInParent<PhysicsBody>();
        collider.AttachedController =
            collider as CharacterController ?? collider.Entity.GetComponentInParent<CharacterController>();
        if (collider.AttachedController is { } carrier && carrier != collider && !carrier.Riders.Contains(collider))
            carrier.Riders.Add(collider);
        if (collider.IsMover && !movers.Contains(collider))
            movers.Add(collider);
        var body = collider.AttachedBody;
        if (body is not null && !body.Colliders.Contains(collider))
            body.Colliders.Add(collider);
    }

    /// <summary>Re-homes a collider that was moved under another parent.</summary>
    void Reattach(Collider collider)
    {
        collider.AttachedBody?.Colliders.Remove(collider);
        collider.AttachedBody = null;
        collider.AttachedController?.Riders.Remove(collider);
        collider.AttachedController = null;
        movers.Remove(collider);
        Attach(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!collider.Proxy.InTree)
            return;
        tree.RemoveProxy(collider.Proxy);
        collider.Proxy.InTree = false;
        colliders.Remove(collider);
        movers.Remove(collider);
        collider.AttachedBody?.Colliders.Remove(collider);
        collider.AttachedController?.Riders.Remove(collider);
    }

    internal void Add(PhysicsBody body)
    {
        if (!bodies.Contains(body))
            bodies.Add(body);
        body.Colliders.Clear();
        body.Entity.CollectInChildren(body.Colliders, false);
        for (var i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var c = body.Colliders[i];
            if (!c.Proxy.InTree || c.Entity.GetComponentInParent<PhysicsBody>() != body)
            {
                body.Colliders.RemoveAt(i);
                continue;
            }
            c.AttachedBody = body;
            if (!movers.Contains(c))
                movers.Add(c);
        }
    }

    internal void Remove(PhysicsBody body)
    {
        bodies.Remove(body);
        foreach (var c in body.Colliders)
        {
            c.AttachedBody = null;
            if (!c.IsMover)
                movers.Remove(c);
        }
        body.Colliders.Clear();
    }

    internal void MarkDirty() => dirty = true;

    /// <summary>Brings every moved collider's place up to date, so a teleport is seen by the next query.</summary>
    internal void Sync()
    {
        if (!dirty && seenVersion == world.ColliderMoves)
            return;
        seenVersion = world.ColliderMoves;
        dirty = false;
        for (var i = 0; i < colliders.Count; i++)
            Refresh(colliders[i].Proxy);
    }

    void Refresh(ColliderProxy proxy)
    {
        if (proxy.SyncedVersion == proxy.Collider.Transform.Version)
            return;
        if (proxy.Parent != proxy.Collider.Transform.Parent)
            Reattach(proxy.Collider);
        proxy.Refresh();
        tree.Update(proxy);
    }

    /// <summary>Moves an owner's colliders after it moved itself, keeping the scan-free state if nothing else moved.</summary>
    internal void MovedSelf(Transform root, Vector3 delta, List<Collider> owned, bool wasClean)
    {
        root.Position += delta;
        for (var i = 0; i < owned.Count; i++)
            if (owned[i].Proxy.InTree)
                Refresh(owned[i].Proxy);
        if (wasClean)
            seenVersion = world.ColliderMoves;
    }

    /// <summary>
    /// The same for a controller's move, made of several short translations: the colliders that its own
    /// queries pass over get their new places at once, but their places in the tree wait for
    /// <see cref="SettleTree"/> at the end of the move, so that the tree is not rebuilt around them at every
    /// translation. Colliders that its queries still meet are placed in the tree at once.
    /// </summary>
    internal void MovedInMove(Transform root, Vector3 delta, List<Collider> owned, object mover, bool wasClean)
    {
        root.Position += delta;
        for (var i = 0; i < owned.Count; i++)
        {
            var proxy = owned[i].Proxy;
            if (!proxy.InTree)
                continue;
            if (owned[i].Owner == mover && proxy.Parent == proxy.Collider.Transform.Parent)
                PlaceLater(proxy);
            else
                Refresh(proxy);
        }
        if (wasClean)
            seenVersion = world.ColliderMoves;
    }

    static void PlaceLater(ColliderProxy proxy)
    {
        if (proxy.SyncedVersion == proxy.Collider.Transform.Version)
            return;
        proxy.Refresh();
        proxy.TreeStale = true;
    }

    /// <summary>Puts the colliders that <see cref="MovedInMove"/> left behind in the tree at their places.</summary>
    internal void SettleTree(List<Collider> owned)
    {
        for (var i = 0; i < owned.Count; i++)
        {
            var proxy = owned[i].Proxy;
            if (!proxy.TreeStale)
                continue;
            proxy.TreeStale = false;
            if (proxy.InTree)
                tree.Update(proxy);
        }
    }

    internal bool IsClean => !dirty && seenVersion == world.ColliderMoves;

    void OnFrame()
    {
        accumulator += world.Clock.DeltaTime;
        var steps = 0;
        while (accumulator >= FixedStep && steps < MaxStepsPerFrame)
        {
            Simulate(FixedStep);
            accumulator -= FixedStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame && accumulator > FixedStep)
            accumulator = FixedStep;
    }

    /// <summary>Runs one physics step: simulated bodies move, then contacts and triggers are reported.</summary>
    public void Simulate(float dt)
    {
        Sync();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsActiveAndEnabled)
                body.Integrate(this, dt);
        }
        Sync();
        contacts.Step(movers);
        StepCount++;
    }

    internal void Report(Exception e, Component? c) => world.ReportError(e, c);

    internal void QueryBox(List<IDynamicTreeProxy> into, in Jitter2.LinearMath.JBoundingBox box) =>
        tree.Query(into, box);

    internal void AddSweepContact(in Contact contact) => contacts.AddSweepContact(contact);

    internal void TellRest(PhysicsBody body) => contacts.TellRest(body);

    internal void WakeUntouchedBodies()
    {
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].AfterContacts();
    }
}
