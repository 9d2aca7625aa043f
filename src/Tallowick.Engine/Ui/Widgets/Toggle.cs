/*
 * Keeps an on/off state and mirrors it in a check mark and two face entities. Clicks and code both
 * go through Set, which drops repeats, may refuse a switch-off for the group's sake, then updates
 * the group, the visuals and the handlers in that order. Within a group, turning one toggle on
 * makes ToggleGroup call back into the others' Set to turn them off.
 */
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>An on/off widget. Its handlers run on every change, from the pointer or from code.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    Graphic? checkmark;
    Scene.Entity? onFace;
    Scene.Entity? offFace;

    /// <summary>Shown while on (a check mark, a selected tab's face); hidden while off.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowValue();
        }
    }

    /// <summary>Entities shown only while on, and only while off (tab faces).</summary>
    public Scene.Entity? OnFace
    {
        get => onFace;
        set
        {
            onFace = value;
            ShowValue();
        }
    }

    public Scene.Entity? OffFace
    {
        get => offFace;
        set
        {
            offFace = value;
            ShowValue();
        }
    }

    public readonly UiEvent<bool> OnValueChanged = new();

    public string ClickSound { get; set; } = "click";

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            // Leaving the old group comes first, so one toggle is not listed in two groups.
            // Joining while on switches the new group's other toggles off, and their handlers run.
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn)
                group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Changes the state without running the handlers.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected internal override void OnDestroy() => group?.Unregister(this);

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        // With A on in a group that disallows switch-off, clicking A stops here. When B comes on,
        // NotifyOn raises AllowSwitchOff for the loop, so A can go off.
        if (!value && group is not null && !group.AllowSwitchOff && group.ActiveToggle == this)
            return;
        // Stored before the group and handlers run, so a nested Set with the same value returns
        // early.
        isOn = value;
        if (value)
            group?.NotifyOn(this, notify);
        ShowValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    void ShowValue()
    {
        if (checkmark is not null)
            checkmark.Enabled = isOn;
        onFace?.SetActive(isOn);
        offFace?.SetActive(!isOn);
    }

    public bool OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable())
            return false;
        if (ClickSound.Length > 0)
            Button.SoundPlayer?.Invoke(ClickSound);
        IsOn = !isOn;
        return true;
    }
}
