using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Engine.Hosting;

/// <summary>
/// Runs a world with no window, for tests and the journey driver: fixed steps, a screen of a
/// chosen size, input put in as a player would, and the 2D layers of each frame kept for reading.
/// Screenshots asked for here are answered false, since nothing is drawn.
/// </summary>
public sealed class WindowlessHost : IDisposable
{
    public const float DefaultStepSeconds = 1f / 60f;

    readonly FrameLayers frame = new();
    readonly string? ownDataPath;
    string clipboard = "";

    /// <param name="world">The world to run; a new one (seeded, with its own data folder) when null.</param>
    public WindowlessHost(int width = 1280, int height = 720, World? world = null, int seed = 1)
    {
        if (world is null)
        {
            world = new World(new Random(seed));
            ownDataPath = Path.Combine(Path.GetTempPath(), "tallowick-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(ownDataPath);
            world.App.DataPath = ownDataPath;
        }
        World = world;
        World.MakeCurrent();
        World.Input.ReadClipboard = () => clipboard;
        World.Input.WriteClipboard = text => clipboard = text;
        Resize(width, height);
    }

    public World World { get; }

    /// <summary>Seconds each step advances the world.</summary>
    public float StepSeconds { get; set; } = DefaultStepSeconds;

    /// <summary>
    /// Whether each step gathers the frame's 2D layers for reading. A run that reads nothing off the screen
    /// (the speed bench, which measures play with no window) turns it off, as no window would draw them.
    /// </summary>
    public bool CollectsFrames { get; set; } = true;

    public long Frames { get; private set; }

    /// <summary>The visible 2D layers after the last step, in drawing order.</summary>
    public IReadOnlyList<IDrawLayer> Layers => frame.Layers;

    /// <summary>The interface canvases' drawing of the last step.</summary>
    public DrawList Interface => frame.Interface;

    /// <summary>What a paste reads and a copy writes.</summary>
    public string Clipboard
    {
        get => clipboard;
        set => clipboard = value;
    }

    public void Resize(int width, int height)
    {
        World.Screen.Width = width;
        World.Screen.Height = height;
    }

    /// <summary>Steps the world as the window would: input applied, one step, the frame's layers collected.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.MakeCurrent();
            World.Input.BeginFrame();
            World.Step(StepSeconds);
            Frames++;
            if (CollectsFrames)
                frame.Collect(World);
            RefuseScreenshots();
        }
    }

    /// <summary>Steps until the condition holds (checked before each step); false when it still fails after the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    void RefuseScreenshots()
    {
        var display = Display.Of(World);
        while (display.TryTakeScreenshotRequest(out var request))
            request.Done?.Invoke(false);
    }

    // Input, as a player would give it. Positions are in screen pixels, origin bottom-left.

    public void MoveMouse(Vector2 position) => World.Input.SetMousePosition(position);

    public void MouseDown(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MoveMouse(position);
        World.Input.QueueMouseButton(button, true);
    }

    public void MouseUp(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MoveMouse(position);
        World.Input.QueueMouseButton(button, false);
    }

    /// <summary>Presses in one step and lets go in the next.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MouseDown(position, button);
        Step();
        MouseUp(position, button);
        Step();
    }

    /// <summary>Clicks the middle of an interface element where it stands on screen now.</summary>
    public void Click(RectTransform target, MouseButton button = MouseButton.Left) =>
        Click(target.ScreenRect.Center, button);

    /// <summary>Holds a key for one step and lets go in the next.</summary>
    public void PressKey(Key key)
    {
        World.Input.QueueKey(key, true);
        Step();
        World.Input.QueueKey(key, false);
        Step();
    }

    public void HoldKey(Key key, bool held) => World.Input.QueueKey(key, held);

    /// <summary>Types text in one step, as typed characters.</summary>
    public void Type(string text)
    {
        foreach (var c in text)
            World.Input.QueueText(c);
        Step();
    }

    public void Scroll(float steps)
    {
        World.Input.AddWheel(steps);
        Step();
    }

    // Reading what is visible.

    /// <summary>The topmost interface element under a point that takes the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 point) => UiSystem.Of(World).Raycast(point);

    /// <summary>Quads of the last frame that cover a point, topmost first.</summary>
    public List<QuadHit> QuadsAt(Vector2 point)
    {
        var hits = new List<QuadHit>();
        foreach (var layer in frame.Layers)
            DrawListQuery.QuadsAt(layer, point, hits);
        hits.Reverse();
        return hits;
    }

    /// <summary>Quads drawn in the last frame across all layers.</summary>
    public int QuadCount
    {
        get
        {
            var n = 0;
            foreach (var layer in frame.Layers)
                n += layer.DrawList.QuadCount;
            return n;
        }
    }

    public void Dispose()
    {
        if (ownDataPath is null)
            return;
        try
        {
            Directory.Delete(ownDataPath, true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
