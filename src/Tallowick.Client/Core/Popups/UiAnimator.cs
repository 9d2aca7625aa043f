using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Popups;

/// <summary>
/// A popup's motion by name: the popup sets triggers, plays states and sets integers, and the template
/// binds what each of them does (a tween, an effect), so that the look stays with the template.
/// </summary>
public sealed class UiAnimator : Component
{
    readonly Dictionary<string, Action> triggers = [];
    readonly Dictionary<string, Action> states = [];
    readonly Dictionary<string, int> integers = [];

    /// <summary>Binds what a trigger starts.</summary>
    public UiAnimator OnTrigger(string name, Action motion)
    {
        triggers[name] = motion;
        return this;
    }

    /// <summary>Binds what playing a state does.</summary>
    public UiAnimator OnState(string name, Action motion)
    {
        states[name] = motion;
        return this;
    }

    public void SetTrigger(string name)
    {
        if (triggers.TryGetValue(name, out var motion))
            motion();
    }

    public void Play(string state)
    {
        if (states.TryGetValue(state, out var motion))
            motion();
    }

    public void SetInteger(string name, int value) => integers[name] = value;

    /// <summary>An integer set before; 0 when never set.</summary>
    public int GetInteger(string name) => integers.GetValueOrDefault(name);
}
