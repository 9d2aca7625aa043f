namespace Tallowick.Content.Theme;

/// <summary>The faces a themed button comes in. One <see cref="Primary"/> a screen.</summary>
public enum ButtonKind
{
    /// <summary>The screen's main action, in the action gold.</summary>
    Primary,
    Confirm,

    /// <summary>A second choice that still matters, in the blue side's colour.</summary>
    Secondary,
    Quiet,
    Danger,
}
