namespace Tallowick.Engine.Animation;

/// <summary>
/// Receivers of clip events by event name: each name may call several handlers with the event's
/// argument, in binding order. A name nobody bound calls nothing.
/// </summary>
public sealed class AnimationEventTable
{
    readonly Dictionary<int, List<Action<int>>> handlers = [];

    public void Bind(string eventName, Action<int> handler)
    {
        var hash = Mathx.NameHash.Of(eventName);
        if (!handlers.TryGetValue(hash, out var list))
            handlers[hash] = list = [];
        list.Add(handler);
    }

    public void Bind(string eventName, Action handler) => Bind(eventName, _ => handler());

    public bool Has(string eventName) => handlers.ContainsKey(Mathx.NameHash.Of(eventName));

    /// <summary>Calls every handler of the name; returns how many there were.</summary>
    public int Dispatch(int nameHash, int argument, Action<Exception>? onError = null)
    {
        if (!handlers.TryGetValue(nameHash, out var list))
            return 0;
        for (var i = 0; i < list.Count; i++)
            try
            {
                list[i](argument);
            }
            catch (Exception e) when (onError is not null)
            {
                onError(e);
            }
        return list.Count;
    }
}
