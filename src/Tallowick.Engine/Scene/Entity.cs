namespace Tallowick.Engine.Scene;

/// <summary>An object in the world: a name, a transform, components and children.</summary>
public sealed class Entity : EngineObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;

    /// <summary>Creates an active root entity in the current world's active scene (or under construction, in the template being built).</summary>
    public Entity(string name, Transform? transform = null)
        : this(World.Current, name, transform) { }

    public Entity(World world, string name, Transform? transform = null)
    {
        World = world;
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Entity = this;
        Scene = world.Scenes.SceneForNewRoots;
        Scene.AddRoot(this);
        world.Lifecycle.EntityCreated(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0-31 for masks (physics, cameras).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this entity belongs to; persistent entities belong to the world's persistent scene.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The template path this entity was built from, if any; cloning runs the template again.</summary>
    public string? TemplatePath { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.Entity.activeSelf)
                    return false;
            return !IsDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        World.Lifecycle.HierarchyActiveChanged(this, was);
    }

    /// <summary>Adds a new component of a type.</summary>
    public T AddComponent<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a configured component. Its creation hook runs now, or when the template being built is finished.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Entity is not null)
            throw new InvalidOperationException("A component belongs to one entity.");
        component.Entity = this;
        components.Add(component);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public void GetComponents<T>(List<T> into)
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
    }

    /// <summary>First component of a type on this entity or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // By index: the children's list as an interface would box its enumerator at every level.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].Entity.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeSelf)
            return;
        GetComponents(into);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Entity.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Entity.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged(Scene? parentScene)
    {
        if (Transform.Parent is null)
        {
            Scene.AddRoot(this);
            return;
        }
        if (parentScene is not null && parentScene != Scene)
            MoveToScene(parentScene);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is null)
        {
            Scene.RemoveRoot(this);
            Scene = scene;
            scene.AddRoot(this);
        }
        else
            Scene = scene;
        foreach (var child in Transform.Children)
            child.Entity.MoveToScene(scene);
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
