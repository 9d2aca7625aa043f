namespace Tallowick.Engine.Scene;

/// <summary>
/// A world's own state objects by type: what a game would otherwise keep in statics, so that each world
/// (each client in one process) has its own. Reads come from any thread the world's work runs on.
/// </summary>
public sealed class WorldServices
{
    readonly Dictionary<Type, object> items = [];
    readonly Lock gate = new();

    /// <summary>This world's object of the type, made with its parameterless constructor at first use.</summary>
    public T Get<T>()
        where T : class, new() => Get(static () => new T());

    /// <summary>This world's object of the type, made by <paramref name="create"/> at first use.</summary>
    public T Get<T>(Func<T> create)
        where T : class
    {
        lock (gate)
        {
            if (items.TryGetValue(typeof(T), out var found))
                return (T)found;
            var made = create();
            items[typeof(T)] = made;
            return made;
        }
    }
}
