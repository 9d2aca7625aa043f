/*
 * Translates keyboard and pad codes of the window library into the engine's own through two fixed
 * tables of pairs, device code first. The tables are filled once, when the type is initialised,
 * and a caller can walk them or ask Find about a single keyboard code. Each device code appears
 * once, but two of them may lead to the same engine key.
 */
using Raylib_cs;
using Tallowick.Engine.Input;

namespace Tallowick.Desktop.Devices;

/// <summary>The window library's key and pad codes for each engine key and pad button.</summary>
static class KeyMap
{
    public static readonly (KeyboardKey Device, Key Key)[] Keys = BuildKeys();

    public static readonly (GamepadButton Device, PadButton Button)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp),
        (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DpadRight),
    ];

    /// <summary>
    /// Letters, digits and function keys are added by offset, which relies on both enums numbering
    /// each of those ranges without gaps and in the same order. With i = 3 the loops add D to D,
    /// Three to Alpha0 + 3 and F4 to F4.
    /// </summary>
    static (KeyboardKey, Key)[] BuildKeys()
    {
        var map = new List<(KeyboardKey, Key)>();
        for (var i = 0; i < 26; i++)
            map.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        for (var i = 0; i < 12; i++)
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        // These keys have no shared numeric order, so each is paired by name. Enter and KpEnter
        // both give Key.Enter, so code that walks the table meets that engine key twice and must
        // not let the second entry overwrite the first.
        map.AddRange([
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Insert, Key.Insert),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt),
            (KeyboardKey.RightAlt, Key.RightAlt),
        ]);
        return [.. map];
    }

    /// <summary>The engine key for a device key, or <see cref="Key.None"/>.</summary>
    public static Key Find(KeyboardKey device)
    {
        // A linear scan is enough for a table of some seventy entries, and the order does not
        // matter because no device code repeats.
        foreach (var (d, k) in Keys)
            if (d == device)
                return k;
        return Key.None;
    }
}
