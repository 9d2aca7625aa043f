using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>Keeps at most one of its toggles on (tabs, radio choices).</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    /// <summary>When true, the on toggle may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < toggles.Count; i++)
                if (toggles[i].IsOn)
                    return toggles[i];
            return null;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>A toggle came on: every other one goes off (their handlers run too when notify is set).</summary>
    internal void NotifyOn(Toggle on, bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            for (var i = 0; i < toggles.Count; i++)
                if (toggles[i] != on && toggles[i].IsOn)
                {
                    if (notify)
                        toggles[i].IsOn = false;
                    else
                        toggles[i].SetIsOnWithoutNotify(false);
                }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }
}
