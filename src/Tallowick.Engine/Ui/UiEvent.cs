namespace Tallowick.Engine.Ui;

/// <summary>A list of handlers a widget calls, e.g. a button's click. Templates add handlers; checks can count them.</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action handler) => listeners.Add(handler);

    public void RemoveListener(Action handler) => listeners.Remove(handler);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        for (var i = 0; i < listeners.Count; i++)
            listeners[i]();
    }
}
