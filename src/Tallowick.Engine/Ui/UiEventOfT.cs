namespace Tallowick.Engine.Ui;

/// <summary>A list of handlers that receive a value, e.g. a toggle's new state.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> handler) => listeners.Add(handler);

    public void RemoveListener(Action<T> handler) => listeners.Remove(handler);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < listeners.Count; i++)
            listeners[i](value);
    }
}
