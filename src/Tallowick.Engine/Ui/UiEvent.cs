namespace Tallowick.Engine.Ui;

/// <summary>A list of handlers a widget calls, e.g. a button's click. Templates add handlers; checks can count them.</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action handler) => listeners.Add(handler);

    public void RemoveListener(Action handler) => listeners.Remove(handler);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>True when a handler is <paramref name="method"/> of <paramref name="target"/>: how a guide finds the control that does an action.</summary>
    public bool Calls(object target, string method) =>
        listeners.Exists(h => ReferenceEquals(h.Target, target) && h.Method.Name == method);

    public void Invoke()
    {
        for (var i = 0; i < listeners.Count; i++)
            listeners[i]();
    }
}
