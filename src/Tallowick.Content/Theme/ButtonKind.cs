using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Theme;

/// <summary>The faces a themed button comes in. One <see cref="Primary"/> a screen.</summary>
public enum ButtonKind
{
    /// <summary>The screen's main action, in the action gold.</summary>
    Primary,
    Confirm,
    Secondary,
    Quiet,
    Danger,
}

/// <summary>The face colour of each button kind.</summary>
public static class ButtonKinds
{
    public static Color Face(this ButtonKind kind) =>
        kind switch
        {
            ButtonKind.Primary => Palette.Action,
            ButtonKind.Confirm => Palette.Confirm,
            ButtonKind.Secondary => Palette.BlueSide,
            ButtonKind.Danger => Palette.RedSide,
            _ => Palette.Lighter(Palette.Raised, 0.08f),
        };

    /// <summary>The darker lip under the face.</summary>
    public static Color Lip(this ButtonKind kind) => Palette.Darker(kind.Face(), 0.45f);
}
