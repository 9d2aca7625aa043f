using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Access;

/// <summary>
/// How a process-wide manager is reached: the cached instance while it lives, else a live one found among
/// the loaded objects, else a new one made by the manager's own creation form.
/// </summary>
public static class Singleton
{
    /// <summary>Finds or makes the instance; <paramref name="create"/> may be null for managers that are never made here.</summary>
    public static T? Reach<T>(ref T? cache, Func<T?>? create)
        where T : Component
    {
        // An instance left by an earlier world (another test client) counts as absent.
        if (cache.Live() is { } live && live.World == World.Current)
            return live;
        cache = World.Current.FindFirst<T>();
        if (cache is null && create is not null)
            cache = create();
        return cache;
    }

    /// <summary>Reaches a manager that always has a creation form.</summary>
    public static T Ensure<T>(ref T? cache, Func<T> create)
        where T : Component => Reach(ref cache, (Func<T?>)create)!;

    /// <summary>
    /// Reaches a screen: the cached one while it lives in this world, else one in the scene even while hidden,
    /// else a new object named after the screen, carrying one.
    /// </summary>
    public static T Screen<T>(ref T? cache)
        where T : Component, new()
    {
        if (cache.Live() is { } live && live.World == World.Current)
            return live;
        cache = World.Current.FindFirst<T>(true) ?? new Entity(typeof(T).Name).AddComponent<T>();
        return cache;
    }

    /// <summary>A new persistent object of the given name carrying a new component; its creation hook has run.</summary>
    public static T CreatePersistent<T>(string name)
        where T : Component, new()
    {
        var entity = new Entity(name);
        var component = entity.AddComponent<T>();
        World.Current.MarkPersistent(entity);
        return component;
    }
}
