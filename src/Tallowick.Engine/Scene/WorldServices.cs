namespace Tallowick.Engine.Scene;

/// <summary>
/// A world's own state objects by type: what a game would otherwise keep in statics, so that each world
/// (each client in one process) has its own. Reads come from any thread the world's work runs on.
/// </summary>
public sealed class WorldServices
{
    /// <summary>Slot numbers, one a type, the same for every world.</summary>
    static int slotCount;

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }

    readonly Lock gate = new();

    /// <summary>
    /// The objects by slot. A new object goes into a fresh copy that replaces the whole array, so a read
    /// takes no lock: every static name of the game is read many times a step, from the socket threads too.
    /// </summary>
    object?[] slots = [];

    /// <summary>This world's object of the type, made with its parameterless constructor at first use.</summary>
    public T Get<T>()
        where T : class, new() => Get(static () => new T());

    /// <summary>This world's object of the type, made by <paramref name="create"/> at first use.</summary>
    public T Get<T>(Func<T> create)
        where T : class
    {
        var index = Slot<T>.Index;
        var known = Volatile.Read(ref slots);
        if (index < known.Length && known[index] is T found)
            return found;
        lock (gate)
        {
            if (index < slots.Length && slots[index] is T made)
                return made;
            made = create();
            // Making one may have made others meanwhile: copy the array as it is now.
            var grown = new object?[Math.Max(Volatile.Read(ref slotCount), index + 1)];
            slots.CopyTo(grown, 0);
            grown[index] = made;
            Volatile.Write(ref slots, grown);
            return made;
        }
    }
}
