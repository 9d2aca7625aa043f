/*
 * Turns changes to entities and components into hook calls, and keeps the lists that the per-step
 * passes walk. Activate and Enable fill pendingStart, updating and lateUpdating; Disable takes a
 * component out of the two update lists again. The flags Awoken, EnabledCalled and Started on the
 * component keep hooks from repeating. Between BeginBuild and EndBuild, new entities wait in
 * pendingBuild until the outermost build closes. RunStarts has to precede RunUpdates for a
 * component to get its first update in the same step, since both update passes skip unstarted
 * ones.
 */
using System.Reflection;

namespace Tallowick.Engine.Scene;

/// <summary>Runs component hooks in the right order: creation, enable, first frame, per frame, disable, destroy.</summary>
public sealed class Lifecycle
{
    static readonly Dictionary<Type, (bool Update, bool Late)> Overrides = [];
    readonly World world;
    readonly List<Entity> pendingBuild = [];
    readonly List<Component> pendingStart = [];
    readonly List<Component?> updating = [];
    readonly List<Component?> lateUpdating = [];
    readonly List<Component> startBatch = [];
    int buildDepth;
    bool updatingHoles;
    bool lateHoles;

    internal Lifecycle(World world) => this.world = world;

    /// <summary>True while a template is being built: creation hooks wait until it is wired.</summary>
    public bool IsBuilding => buildDepth > 0;

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0)
            return;
        // Copied and cleared first, because a hook run below may open another build and add
        // entities to this list mid-loop.
        var batch = pendingBuild.ToArray();
        pendingBuild.Clear();
        foreach (var entity in batch)
            if (!entity.IsDestroyed && entity.ActiveInHierarchy)
                foreach (var c in entity.Components.ToArray())
                    Activate(c);
    }

    internal void EntityCreated(Entity entity)
    {
        if (IsBuilding)
            pendingBuild.Add(entity);
    }

    internal void ComponentAdded(Component c)
    {
        // Only entities created during the build wait; one that existed before it activates its
        // new component at once.
        if (IsBuilding && pendingBuild.Contains(c.Entity))
            return;
        if (c.Entity.ActiveInHierarchy)
            Activate(c);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.Awoken || !c.Entity.ActiveInHierarchy)
            return;
        if (c.Enabled)
            Enable(c);
        else
            Disable(c);
    }

    internal void HierarchyActiveChanged(Entity entity, bool wasActive)
    {
        // Under an inactive parent, switching a child changes nothing in effect: both values are
        // false and no hook runs.
        var now = entity.ActiveInHierarchy;
        if (now == wasActive)
            return;
        if (now)
            ActivateTree(entity);
        else
            DeactivateTree(entity);
    }

    void ActivateTree(Entity entity)
    {
        if (!entity.ActiveSelf || (IsBuilding && pendingBuild.Contains(entity)))
            return;
        using (var components = new Snapshot<Component>(entity.Components))
            foreach (var c in components.Items)
                Activate(c);
        using var children = new Snapshot<Transform>(entity.Transform.Children);
        foreach (var child in children.Items)
            ActivateTree(child.Entity);
    }

    void DeactivateTree(Entity entity, bool root = true)
    {
        // The root is exempt because SetActive has already cleared its own flag; a child switched
        // off by itself was already inactive and has nothing to undo.
        if (!root && !entity.ActiveSelf)
            return;
        world.Routines.StopOwnedBy(entity);
        using (var components = new Snapshot<Component>(entity.Components))
            foreach (var c in components.Items)
                Disable(c);
        using var children = new Snapshot<Transform>(entity.Transform.Children);
        foreach (var child in children.Items)
            DeactivateTree(child.Entity, false);
    }

    void Activate(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (!c.Awoken)
        {
            // Set before the call, so that a hook which reactivates its own entity cannot run
            // Awake twice.
            c.Awoken = true;
            world.Invoke(c, static x => x.Awake());
            // Awake may destroy the component or switch its entity off, and OnEnable must not
            // follow in either case.
            if (c.IsDestroyed || !c.Entity.ActiveInHierarchy)
                return;
        }
        if (c.Enabled)
            Enable(c);
    }

    void Enable(Component c)
    {
        if (c.EnabledCalled)
            return;
        c.EnabledCalled = true;
        var (update, late) = OverridesOf(c.GetType());
        if (update)
            updating.Add(c);
        if (late)
            lateUpdating.Add(c);
        // Toggling before the first start can list a component twice; RunStarts skips the second
        // entry by its Started flag.
        if (!c.Started)
            pendingStart.Add(c);
        world.Invoke(c, static x => x.OnEnable());
    }

    void Disable(Component c)
    {
        if (!c.EnabledCalled)
            return;
        c.EnabledCalled = false;
        updatingHoles |= Remove(updating, c);
        lateHoles |= Remove(lateUpdating, c);
        world.Invoke(c, static x => x.OnDisable());
    }

    static bool Remove(List<Component?> list, Component c)
    {
        var i = list.IndexOf(c);
        if (i < 0)
            return false;
        // Nulling keeps the other indexes steady while a pass is running: if A in [A, B, C]
        // disables B, the list becomes [A, null, C] and C still gets its turn.
        list[i] = null;
        return true;
    }

    internal void Destroy(Entity entity)
    {
        if (entity.IsDestroyed)
            return;
        // Disabling the tree comes first, so OnDisable precedes OnDestroy; detaching comes last,
        // so the hooks run while the tree is still linked.
        if (entity.ActiveInHierarchy)
            DeactivateTree(entity);
        DestroyTree(entity);
        entity.Transform.Detach();
        entity.Transform.LetGoOfChildren();
    }

    void DestroyTree(Entity entity)
    {
        using (var children = new Snapshot<Transform>(entity.Transform.Children))
            foreach (var child in children.Items)
                DestroyTree(child.Entity);
        world.Routines.StopOwnedBy(entity);
        foreach (var c in entity.Components.ToArray())
            DestroyComponentNow(c);
        entity.IsDestroyed = true;
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.Entity.ActiveInHierarchy)
            Disable(c);
        DestroyComponentNow(c);
        c.Entity.RemoveComponent(c);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        world.Routines.StopAll(c);
        // A component that never woke gets no OnDestroy either.
        if (c.Awoken)
            world.Invoke(c, static x => x.OnDestroy());
        c.IsDestroyed = true;
    }

    internal void RunStarts()
    {
        if (pendingStart.Count == 0)
            return;
        // Works on a copy: components enabled by a Start hook join pendingStart and wait for the
        // next call.
        startBatch.Clear();
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBatch)
        {
            // One that went idle before its first step (a pool's fresh copy) waits off the list: its next
            // enable puts it back, so the idle copies of every pool are not walked again each step.
            if (c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            world.Invoke(c, static x => x.Start());
        }
        startBatch.Clear(); // holds no finished scene's components until the next start
    }

    internal void RunUpdates()
    {
        // The count is fixed up front, so a component re-enabled during the pass, which joins at
        // the end, next runs in the following pass.
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updating[i];
            if (c is not null && c.Started && !c.IsDestroyed)
                world.Invoke(c, static x => x.Update());
        }
        if (updatingHoles)
        {
            updating.RemoveAll(static x => x is null);
            updatingHoles = false;
        }
    }

    internal void RunLateUpdates()
    {
        var count = lateUpdating.Count;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdating[i];
            if (c is not null && c.Started && !c.IsDestroyed)
                world.Invoke(c, static x => x.LateUpdate());
        }
        if (lateHoles)
        {
            lateUpdating.RemoveAll(static x => x is null);
            lateHoles = false;
        }
    }

    static (bool Update, bool Late) OverridesOf(Type type)
    {
        lock (Overrides)
        {
            if (Overrides.TryGetValue(type, out var known))
                return known;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // Reflection reports the most derived class that declares the method; if that is
            // Component itself, the hook is the empty default and the type stays off the list. A
            // type overriding only LateUpdate yields (false, true).
            var update = type.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            var late = type.GetMethod("LateUpdate", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            return Overrides[type] = (update, late);
        }
    }
}
