using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Access;

/// <summary>
/// How a world's manager is reached: the cached instance while it lives in the current world, else the one
/// that world last reached, else a live one found among its loaded objects, else a new one made by the
/// manager's own creation form.
/// </summary>
public static class Singleton
{
    /// <summary>Finds or makes the instance; <paramref name="create"/> may be null for managers that are never made here.</summary>
    public static T? Reach<T>(ref T? cache, Func<T?>? create, bool includeInactive = false)
        where T : Component
    {
        var world = World.Current;
        // The recorded instance may be another world's (another client in this process): each world also
        // keeps its own, so that worlds stepped in turn do not search their scenes again on every call.
        var recorded = cache.Live();
        var slot = world.Services.Get<Slot<T>>();
        if (recorded is not null && recorded.World == world)
            return slot.Value = recorded;
        if (slot.Value.Live() is { } own)
            return own;
        var found = world.FindFirst<T>(includeInactive);
        if (found is null && create is not null)
            found = create();
        slot.Value = found;
        cache = found;
        return found;
    }

    /// <summary>Reaches a component that is never made here: the recorded one of this world, else one among its loaded objects.</summary>
    public static T? Find<T>(ref T? cache, bool includeInactive = false)
        where T : Component => Reach(ref cache, null, includeInactive);

    /// <summary>Reaches a manager that always has a creation form.</summary>
    public static T Ensure<T>(ref T? cache, Func<T> create)
        where T : Component => Reach(ref cache, (Func<T?>)create)!;

    /// <summary>
    /// Reaches a screen: the cached one while it lives in this world, else one in the scene even while hidden,
    /// else a new object named after the screen, carrying one.
    /// </summary>
    public static T Screen<T>(ref T? cache)
        where T : Component, new() =>
        Reach(ref cache, static () => new Entity(typeof(T).Name).AddComponent<T>(), includeInactive: true)!;

    /// <summary>A new persistent object of the given name carrying a new component; its creation hook has run.</summary>
    public static T CreatePersistent<T>(string name)
        where T : Component, new()
    {
        var entity = new Entity(name);
        var component = entity.AddComponent<T>();
        World.Current.MarkPersistent(entity);
        return component;
    }

    /// <summary>
    /// Forgets an instance that is being destroyed, in the cache and in its world's slot: a battle's hub or
    /// camera would otherwise keep the whole finished scene, its arena and heroes with their meshes, alive
    /// until the next battle reached for a new one.
    /// </summary>
    public static void Release<T>(ref T? cache, T leaving)
        where T : Component
    {
        if (ReferenceEquals(cache, leaving))
            cache = null;
        var slot = leaving.World.Services.Get<Slot<T>>();
        if (ReferenceEquals(slot.Value, leaving))
            slot.Value = null;
    }

    /// <summary>One world's instance of a manager.</summary>
    sealed class Slot<T>
        where T : Component
    {
        public T? Value;
    }
}
