using System.Numerics;

namespace Tallowick.Engine.Input;

/// <summary>
/// Keys, mouse, pad and touches as the game sees them in one frame. The host queues raw events;
/// a press and release inside one frame still shows as a press in that frame and a release in the next.
/// The mouse's left button serves as the first touch.
/// </summary>
public sealed class InputState
{
    const int KeyCount = (int)Key.RightAlt + 1;
    const int PadButtonCount = (int)PadButton.DpadRight + 1;

    readonly bool[] held = new bool[KeyCount];
    readonly bool[] down = new bool[KeyCount];
    readonly bool[] up = new bool[KeyCount];
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mouseDown = new bool[3];
    readonly bool[] mouseUp = new bool[3];
    readonly bool[] padHeld = new bool[PadButtonCount];
    readonly bool[] padDown = new bool[PadButtonCount];
    readonly bool[] padUp = new bool[PadButtonCount];
    readonly bool[] repeated = new bool[KeyCount];
    readonly float[] padAxes = new float[(int)PadAxis.RightTrigger + 1];
    readonly Queue<(int Kind, int Code, bool Pressed)> pending = new();
    readonly Queue<(int Kind, int Code, bool Pressed)> carried = new();
    readonly List<char> typed = [];
    readonly HashSet<(int, int)> seen = [];
    readonly List<Touch> touches = [];
    readonly List<Touch> screenTouches = [];
    Vector2 lastMouse;
    Vector2 queuedMotion;
    bool motionQueued;
    bool touchActive;

    /// <summary>Mouse position in window pixels, origin bottom-left.</summary>
    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    /// <summary>
    /// How far the mouse moved this frame, in pixels, up positive. With the cursor locked the host reports
    /// the motion itself and the position stays put, so this is the one to turn a view by.
    /// </summary>
    public Vector2 MouseMotion { get; private set; }

    /// <summary>True in a frame in which a key, a mouse button, the wheel or the mouse itself was used.</summary>
    public bool KeyboardOrMouseUsedThisFrame { get; private set; }

    /// <summary>Wheel steps this frame; positive scrolls up.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>The label of a desktop, where the keyboard and mouse drive the game.</summary>
    public const string DesktopLabel = "Emulator";

    /// <summary>The label the platform gives this device; a touch screen's host sets its own.</summary>
    public string DeviceLabel { get; set; } = DesktopLabel;

    /// <summary>
    /// True when the last step asked for the cursor to be hidden and held in the window; the host applies it.
    /// A step that does not ask frees it, so a lock never outlives the screen that wanted it.
    /// </summary>
    public bool CursorLocked { get; private set; }

    bool cursorLockHeld;

    /// <summary>Keeps the cursor locked after this step; call it in every step that wants the lock.</summary>
    public void HoldCursorLock() => cursorLockHeld = true;

    public bool PadConnected { get; set; }

    public string PadName { get; set; } = "";

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedText => typed;

    /// <summary>Touches of this frame: the touch screen's fingers, then the left mouse button as finger 0.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>True in the frame a key, button or stick was last used on the pad.</summary>
    public bool PadUsedThisFrame { get; private set; }

    /// <summary>Text that a paste should insert; the host fills it from the clipboard.</summary>
    public Func<string> ReadClipboard { get; set; } = static () => "";

    public Action<string> WriteClipboard { get; set; } = static _ => { };

    public bool GetKey(Key key) => held[(int)key];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    /// <summary>True in the frame a key went down and in each frame the system repeats it while held (for text editing).</summary>
    public bool GetKeyRepeat(Key key) => down[(int)key] || repeated[(int)key];

    /// <summary>Marks a held key as repeated by the system in this frame; the host calls it before the step.</summary>
    public void QueueKeyRepeat(Key key) => repeated[(int)key] = true;

    public bool GetMouseButton(MouseButton b) => mouseHeld[(int)b];

    public bool GetMouseButtonDown(MouseButton b) => mouseDown[(int)b];

    public bool GetMouseButtonUp(MouseButton b) => mouseUp[(int)b];

    public bool GetPadButton(PadButton b) => padHeld[(int)b];

    public bool GetPadButtonDown(PadButton b) => padDown[(int)b];

    public bool GetPadButtonUp(PadButton b) => padUp[(int)b];

    public float GetPadAxis(PadAxis axis) => padAxes[(int)axis];

    public bool Shift => held[(int)Key.LeftShift] || held[(int)Key.RightShift];

    public bool Control => held[(int)Key.LeftControl] || held[(int)Key.RightControl];

    // Host side -------------------------------------------------------------

    public void QueueKey(Key key, bool pressed) => pending.Enqueue((0, (int)key, pressed));

    public void QueueMouseButton(MouseButton button, bool pressed) => pending.Enqueue((1, (int)button, pressed));

    public void QueuePadButton(PadButton button, bool pressed) => pending.Enqueue((2, (int)button, pressed));

    public void QueueText(char c) => typed.Add(c);

    /// <summary>A finger of a touch screen in this frame, as the host's touch device reports it.</summary>
    public void QueueTouch(Touch touch) => screenTouches.Add(touch);

    public void SetMousePosition(Vector2 position) => MousePosition = position;

    public void AddWheel(float steps) => MouseWheel += steps;

    /// <summary>Mouse motion the device reported while the cursor is locked, in pixels, up positive.</summary>
    public void AddMouseMotion(Vector2 pixels)
    {
        queuedMotion += pixels;
        motionQueued = true;
    }

    public void SetPadAxis(PadAxis axis, float value)
    {
        if (MathF.Abs(value) > 0.25f && MathF.Abs(padAxes[(int)axis]) <= 0.25f)
            PadUsedThisFrame = true;
        padAxes[(int)axis] = value;
    }

    /// <summary>Applies the queued events; the host calls it once before each step.</summary>
    public void BeginFrame()
    {
        seen.Clear();
        ApplyQueue(carried, seen, null);
        ApplyQueue(pending, seen, carried);
        MouseDelta = MousePosition - lastMouse;
        lastMouse = MousePosition;
        MouseMotion = motionQueued ? queuedMotion : MouseDelta;
        queuedMotion = Vector2.Zero;
        motionQueued = false;
        if (MouseMotion != Vector2.Zero || MouseWheel != 0f)
            KeyboardOrMouseUsedThisFrame = true;
        UpdateTouch();
    }

    void ApplyQueue(
        Queue<(int Kind, int Code, bool Pressed)> queue,
        HashSet<(int, int)> seen,
        Queue<(int, int, bool)>? defer
    )
    {
        var count = queue.Count;
        for (var i = 0; i < count; i++)
        {
            var e = queue.Dequeue();
            // A second change of the same control in one frame waits for the next frame, so no press is lost.
            if (!seen.Add((e.Kind, e.Code)))
            {
                (defer ?? carried).Enqueue(e);
                continue;
            }
            Apply(e.Kind, e.Code, e.Pressed);
        }
    }

    void Apply(int kind, int code, bool pressed)
    {
        var (h, d, u) = kind switch
        {
            0 => (held, down, up),
            1 => (mouseHeld, mouseDown, mouseUp),
            _ => (padHeld, padDown, padUp),
        };
        if (kind == 2)
            PadUsedThisFrame = true;
        else
            KeyboardOrMouseUsedThisFrame = true;
        if (h[code] == pressed)
            return;
        h[code] = pressed;
        (pressed ? d : u)[code] = true;
    }

    void UpdateTouch()
    {
        touches.Clear();
        touches.AddRange(screenTouches);
        screenTouches.Clear();
        var left = (int)MouseButton.Left;
        if (mouseDown[left])
        {
            touches.Add(new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began));
            touchActive = true;
        }
        else if (mouseUp[left] && touchActive)
        {
            touches.Add(new Touch(0, MousePosition, MouseDelta, TouchPhase.Ended));
            touchActive = false;
        }
        else if (mouseHeld[left] && touchActive)
            touches.Add(
                new Touch(
                    0,
                    MousePosition,
                    MouseDelta,
                    MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved
                )
            );
    }

    /// <summary>Clears the per-frame edges; the world calls it at the end of each step.</summary>
    public void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(repeated);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        Array.Clear(padDown);
        Array.Clear(padUp);
        typed.Clear();
        MouseWheel = 0f;
        PadUsedThisFrame = false;
        KeyboardOrMouseUsedThisFrame = false;
        CursorLocked = cursorLockHeld;
        cursorLockHeld = false;
    }
}
