using Tallowick.Engine.Ui.Events;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>An on/off widget. Its handlers run on every change, from the pointer or from code.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    /// <summary>Shown while on (a check mark, a selected tab's face); hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Entities shown only while on, and only while off (tab faces).</summary>
    public Scene.Entity? OnFace { get; set; }
    public Scene.Entity? OffFace { get; set; }

    public readonly UiEvent<bool> OnValueChanged = new();

    public string ClickSound { get; set; } = "click";

    public ToggleGroup? Group
    {
        get => group;
        set
        {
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
        if (!value && group is not null && !group.AllowSwitchOff && group.ActiveToggle == this)
            return;
        isOn = value;
        if (value)
            group?.NotifyOn(this, notify);
        ShowValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    void ShowValue()
    {
        if (Checkmark is not null)
            Checkmark.Enabled = isOn;
        OnFace?.SetActive(isOn);
        OffFace?.SetActive(!isOn);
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
