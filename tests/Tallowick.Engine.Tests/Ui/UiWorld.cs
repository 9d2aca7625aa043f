/*
 * Gives the interface tests a world they can drive by hand. Input methods queue what the user does
 * and then step the world, so handlers have run by the time they return. Positions passed to them
 * are window pixels, while Box works in canvas units; the two agree at the default 1280 by 720.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Engine.Tests.Ui;

/// <summary>A headless world with an event system and one canvas, stepped and clicked like play.</summary>
public sealed class UiWorld
{
    public UiWorld(int width = 1280, int height = 720)
    {
        // The fixed seed makes runs repeatable.
        World = new World(new Random(1));
        // Must come before the entities below, which find their world through World.Current.
        World.MakeCurrent();
        // Turns an error reported by the world into a test failure.
        World.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        World.Screen.Width = width;
        World.Screen.Height = height;
        Events = new Entity("Events").AddComponent<EventSystem>();
        Canvas = UiNode.Create<Canvas>("Canvas");
    }

    public World World { get; }
    public EventSystem Events { get; }
    public Canvas Canvas { get; }
    public InputState Input => World.Input;
    public Transform Root => Canvas.Transform;

    public void Step(int frames = 1, float dt = 1 / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            // Input is moved on before the world in each frame, so the step sees what was queued
            // since the last one.
            World.Input.BeginFrame();
            World.Step(dt);
        }
    }

    public void MoveTo(Vector2 windowPixels)
    {
        Input.SetMousePosition(windowPixels);
        Step();
    }

    public void Press(Vector2 windowPixels)
    {
        // The pointer moves first, so the press lands at the new place.
        Input.SetMousePosition(windowPixels);
        Input.QueueMouseButton(MouseButton.Left, true);
        Step();
    }

    public void Release()
    {
        Input.QueueMouseButton(MouseButton.Left, false);
        Step();
    }

    public void Click(Vector2 windowPixels)
    {
        Press(windowPixels);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            // Starts at i = 1 because Press has already covered the start. With four steps the
            // pointer is at 25, 50, 75 and 100 percent, then is released at the end point. The
            // cast avoids integer division, which would give 0 until the last step.
            Input.SetMousePosition(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Release();
    }

    public void Tap(Key key, bool shift = false, bool control = false)
    {
        // Modifiers go down before the key and come up after it, so the key is seen with them
        // held. A tap takes two frames.
        if (shift)
            Input.QueueKey(Key.LeftShift, true);
        if (control)
            Input.QueueKey(Key.LeftControl, true);
        Input.QueueKey(key, true);
        Step();
        Input.QueueKey(key, false);
        if (shift)
            Input.QueueKey(Key.LeftShift, false);
        if (control)
            Input.QueueKey(Key.LeftControl, false);
        Step();
    }

    public void Type(string text)
    {
        foreach (var c in text)
            Input.QueueText(c);
        Step();
    }

    public DrawList Render()
    {
        // Draws the state left by the last step, without stepping.
        var list = new DrawList();
        UiSystem.Of(World).Render(list);
        return list;
    }

    /// <summary>A node placed by its bottom-left corner and size, in canvas units, under a parent.</summary>
    public static Entity Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var e = UiNode.Create(name, parent);
        var r = e.Rect();
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.Zero;
        r.Pivot = Vector2.Zero;
        r.SizeDelta = new(w, h);
        r.AnchoredPosition = new(x, y);
        return e;
    }
}
