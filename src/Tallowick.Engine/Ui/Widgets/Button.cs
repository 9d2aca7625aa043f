using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>A widget that runs its handlers when clicked, and optionally while held.</summary>
public sealed class Button : Selectable, IPointerClickHandler, IPointerHoldHandler
{
    /// <summary>Plays a named interface sound in every world that sets no player of its own; the audio layer sets it once.</summary>
    public static Action<string>? DefaultSoundPlayer { get; set; }

    /// <summary>Plays a named interface sound in the current world: its own player, else the default one.</summary>
    public static Action<string>? SoundPlayer
    {
        get => World.HasCurrent && World.Current.Services.Get<Sounds>().Player is { } own ? own : DefaultSoundPlayer;
        set => World.Current.Services.Get<Sounds>().Player = value;
    }

    sealed class Sounds
    {
        public Action<string>? Player;
    }

    public readonly UiEvent OnClick = new();

    /// <summary>Runs after the hold delay while pressed; with <see cref="HoldRepeat"/> it repeats (hold-to-repeat steppers).</summary>
    public readonly UiEvent OnHold = new();

    /// <summary>Seconds between repeated hold events; 0 sends one.</summary>
    public float HoldRepeat { get; set; }

    /// <summary>The sound played on click; empty plays none.</summary>
    public string ClickSound { get; set; } = "click";

    public float HoldRepeatInterval => HoldRepeat;

    public bool OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable())
            return false;
        Click();
        return true;
    }

    public bool OnPointerHold(PointerEvent e)
    {
        if (!IsInteractable() || OnHold.ListenerCount == 0)
            return false;
        OnHold.Invoke();
        return true;
    }

    /// <summary>Clicks from code, as the pointer would (sound and handlers).</summary>
    public void Click()
    {
        if (ClickSound.Length > 0)
            SoundPlayer?.Invoke(ClickSound);
        OnClick.Invoke();
    }
}
