namespace Tallowick.Engine.Scene;

/// <summary>A loaded scene: a name and its root entities in order.</summary>
public sealed class Scene
{
    internal readonly List<Transform> RootTransforms = [];

    internal Scene(string name, bool persistent)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    /// <summary>The scene of objects that survive every scene load.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The root entities in sibling order (a copy).</summary>
    public List<Entity> RootEntities
    {
        get
        {
            var list = new List<Entity>(RootTransforms.Count);
            foreach (var t in RootTransforms)
                list.Add(t.Entity);
            return list;
        }
    }

    public int RootCount => RootTransforms.Count;

    internal void AddRoot(Entity entity)
    {
        if (!RootTransforms.Contains(entity.Transform))
            RootTransforms.Add(entity.Transform);
    }

    internal void RemoveRoot(Entity entity) => RootTransforms.Remove(entity.Transform);

    public override string ToString() => Name;
}
