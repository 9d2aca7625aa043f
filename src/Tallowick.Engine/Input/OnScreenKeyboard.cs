namespace Tallowick.Engine.Input;

/// <summary>
/// The platform's on-screen text keyboard, as touch screens open it over a text field. Desktops type on
/// their own keyboard, so this one never opens there and reads as closed and empty.
/// </summary>
public sealed class OnScreenKeyboard
{
    /// <summary>The text typed so far.</summary>
    public string text = "";

    /// <summary>True while the keyboard is open.</summary>
    public bool active;

    /// <summary>True once the player confirmed the text.</summary>
    public bool done;
}
