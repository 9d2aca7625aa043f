using System.Numerics;
using System.Text;
using Raylib_cs;
using Tallowick.Engine.Input;
using MouseButton = Tallowick.Engine.Input.MouseButton;

namespace Tallowick.Desktop.Devices;

/// <summary>
/// Moves one frame of keyboard, mouse, text, clipboard and pad input from the window into the
/// world's input queue. Presses and releases are queued as edges, so a tap that starts and ends
/// within one frame still shows as a press in that frame and a release in the next.
/// </summary>
public sealed class InputPump
{
    const int Pad = 0;
    const int NoChar = 0;

    /// <summary>Control characters are keys, not text.</summary>
    const int FirstPrintable = 0x20;
    const int DeleteCharacter = 0x7f;

    static readonly (Raylib_cs.MouseButton Device, MouseButton Button)[] MouseButtons =
    [
        (Raylib_cs.MouseButton.Left, MouseButton.Left),
        (Raylib_cs.MouseButton.Right, MouseButton.Right),
        (Raylib_cs.MouseButton.Middle, MouseButton.Middle),
    ];

    static readonly (GamepadAxis Device, PadAxis Axis, bool Flip, bool Trigger)[] PadAxes =
    [
        (GamepadAxis.LeftX, PadAxis.LeftX, false, false),
        (GamepadAxis.LeftY, PadAxis.LeftY, true, false),
        (GamepadAxis.RightX, PadAxis.RightX, false, false),
        (GamepadAxis.RightY, PadAxis.RightY, true, false),
        (GamepadAxis.LeftTrigger, PadAxis.LeftTrigger, false, true),
        (GamepadAxis.RightTrigger, PadAxis.RightTrigger, false, true),
    ];

    readonly InputState input;
    readonly bool[] tapped = new bool[KeyMap.Keys.Length];
    readonly bool[] pressedSinceTaken = new bool[KeyMap.Keys.Length];
    bool cursorLocked;

    /// <summary>
    /// Locking moves the cursor to the centre, and the window system reports that jump over the next few
    /// polls; motion until this time (seconds on the window's clock) is no motion of the player's.
    /// </summary>
    double lockSettlesAt;

    const double LockSettleSeconds = 0.15;

    public InputPump(InputState input)
    {
        this.input = input;
        input.DeviceLabel = InputState.DesktopLabel;
        input.ReadClipboard = static () => Raylib.GetClipboardText_() ?? "";
        input.WriteClipboard = static text => Raylib.SetClipboardText(text);
    }

    /// <summary>Queues this frame's events; the host then calls <see cref="InputState.BeginFrame"/>.</summary>
    /// <param name="pixelHeight">Drawing height in pixels, for turning the mouse to a bottom-left origin.</param>
    /// <param name="pixelScale">Drawing pixels per window unit.</param>
    public void Pump(int pixelHeight, Vector2 pixelScale)
    {
        PumpKeys();
        PumpText();
        PumpMouse(pixelHeight, pixelScale);
        PumpPad();
        ApplyCursorLock();
    }

    /// <summary>Hides and holds the cursor while the game asks for it, so the mouse turns the view without limit.</summary>
    void ApplyCursorLock()
    {
        if (input.CursorLocked == cursorLocked)
            return;
        cursorLocked = input.CursorLocked;
        lockSettlesAt = Raylib.GetTime() + LockSettleSeconds;
        if (cursorLocked)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    void PumpKeys()
    {
        // Keys pressed and already let go since the last frame show only in the pressed-key queue.
        Array.Clear(tapped);
        for (var device = Raylib.GetKeyPressed(); device != 0; device = Raylib.GetKeyPressed())
            MarkTapped((KeyboardKey)device);
        var keys = KeyMap.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            var (device, key) = keys[i];
            var pressed = Raylib.IsKeyPressed(device);
            var released = Raylib.IsKeyReleased(device);
            if (tapped[i] && !pressed && !Raylib.IsKeyDown(device))
            {
                pressed = true;
                released = true;
            }
            pressedSinceTaken[i] |= pressed;
            if (pressed)
                input.QueueKey(key, true);
            if (released)
                input.QueueKey(key, false);
            else if (!pressed && Raylib.IsKeyPressedRepeat(device))
                input.QueueKeyRepeat(key);
        }
    }

    /// <summary>True when the key went down (or was tapped) since the last call, for the host's own shortcuts.</summary>
    public bool TakePressed(Key key)
    {
        var keys = KeyMap.Keys;
        var pressed = false;
        for (var i = 0; i < keys.Length; i++)
            if (keys[i].Key == key)
            {
                pressed |= pressedSinceTaken[i];
                pressedSinceTaken[i] = false;
            }
        return pressed;
    }

    void MarkTapped(KeyboardKey device)
    {
        var keys = KeyMap.Keys;
        for (var i = 0; i < keys.Length; i++)
            if (keys[i].Device == device)
                tapped[i] = true;
    }

    void PumpText()
    {
        Span<char> pair = stackalloc char[2];
        for (var c = Raylib.GetCharPressed(); c != NoChar; c = Raylib.GetCharPressed())
        {
            if (c < FirstPrintable || c == DeleteCharacter)
                continue;
            if (c <= 0xffff)
                input.QueueText((char)c);
            else
            {
                new Rune(c).EncodeToUtf16(pair);
                input.QueueText(pair[0]);
                input.QueueText(pair[1]);
            }
        }
    }

    void PumpMouse(int pixelHeight, Vector2 pixelScale)
    {
        if (cursorLocked)
        {
            // A locked cursor stays at the window's centre; the view turns by the motion the device reports.
            // Always reported while locked, also as nothing, so the cursor's own jump to the centre never counts.
            var motion = Raylib.GetTime() >= lockSettlesAt ? Raylib.GetMouseDelta() * pixelScale : Vector2.Zero;
            input.AddMouseMotion(new Vector2(motion.X, -motion.Y));
            input.SetMousePosition(new Vector2(Raylib.GetRenderWidth(), pixelHeight) * 0.5f);
        }
        else
        {
            var p = Raylib.GetMousePosition() * pixelScale;
            input.SetMousePosition(new Vector2(p.X, pixelHeight - p.Y));
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.AddWheel(wheel);
        foreach (var (device, button) in MouseButtons)
        {
            if (Raylib.IsMouseButtonPressed(device))
                input.QueueMouseButton(button, true);
            if (Raylib.IsMouseButtonReleased(device))
                input.QueueMouseButton(button, false);
        }
    }

    void PumpPad()
    {
        var connected = Raylib.IsGamepadAvailable(Pad);
        if (connected != input.PadConnected)
        {
            input.PadConnected = connected;
            input.PadName = connected ? Raylib.GetGamepadName_(Pad) ?? "" : "";
        }
        if (!connected)
            return;
        foreach (var (device, button) in KeyMap.PadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, device))
                input.QueuePadButton(button, true);
            if (Raylib.IsGamepadButtonReleased(Pad, device))
                input.QueuePadButton(button, false);
        }
        foreach (var (device, axis, flip, trigger) in PadAxes)
        {
            var v = Raylib.GetGamepadAxisMovement(Pad, device);
            // Sticks read up as positive; triggers rest at -1 on the device and at 0 here.
            input.SetPadAxis(
                axis,
                trigger ? (v + 1f) * 0.5f
                    : flip ? -v
                    : v
            );
        }
    }
}
