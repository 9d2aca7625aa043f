using System.Numerics;
using System.Runtime.CompilerServices;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Animation;
using Tallowick.Engine.Ui.Events;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Engine.Ui;

/// <summary>
/// The interface of one world: its canvases in draw order, the tweens, the layout pass once a step,
/// the pointer raycast across canvases, and the sprite library kept at the canvases' pixel scale.
/// </summary>
public sealed class UiSystem
{
    static readonly ConditionalWeakTable<World, UiSystem> Systems = new();
    readonly World world;
    readonly List<Canvas> canvases = [];
    readonly LayoutPass layout = new();
    long sequence;
    int screenWidth = -1,
        screenHeight = -1;

    UiSystem(World world)
    {
        this.world = world;
        Tweens = new TweenRunner(world);
        world.AfterLateUpdate += Step;
    }

    /// <summary>The interface system of a world, made on first use.</summary>
    public static UiSystem Of(World world) => Systems.GetValue(world, static w => new UiSystem(w));

    /// <summary>The interface system of the current world.</summary>
    public static UiSystem Current => Of(World.Current);

    /// <summary>Canvases in draw order (lowest sort order first, then by when they were enabled).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public TweenRunner Tweens { get; }

    /// <summary>The event system routing pointer and keys, when one is enabled.</summary>
    public EventSystem? Events { get; internal set; }

    /// <summary>The sprites to keep at the canvases' pixel scale; set by whoever loads them.</summary>
    public SpriteLibrary? Sprites { get; set; }

    /// <summary>The largest canvas scale: window pixels per canvas unit.</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>Layout controllers rebuilt by the last pass, for tests and the profiler.</summary>
    public int LastLayoutCount => layout.LastCount;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.Sequence = sequence++;
        canvases.Add(canvas);
        canvas.Fit(world.Screen.Width, world.Screen.Height);
        Sort();
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Runs once a step after the late updates: tweens, window fit, layout.</summary>
    public void Step()
    {
        Tweens.Step();
        FitToScreen();
        Sort();
        for (var i = 0; i < canvases.Count; i++)
            layout.Run(canvases[i].RectTransform);
    }

    /// <summary>Brings canvases and sprites up to the window's current size.</summary>
    public void FitToScreen()
    {
        var w = world.Screen.Width;
        var h = world.Screen.Height;
        if (w == screenWidth && h == screenHeight)
            return;
        screenWidth = w;
        screenHeight = h;
        var scale = 0f;
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Fit(w, h);
            scale = MathF.Max(scale, canvases[i].ScaleFactor);
        }
        if (scale > 0)
            PixelScale = scale;
        Sprites?.SetScale(PixelScale);
    }

    /// <summary>Draws every canvas, lowest sort order first. The caller clears the list.</summary>
    public void Render(DrawList into)
    {
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled)
                canvases[i].Render(into);
    }

    /// <summary>The topmost raycast target under a window-pixel point across canvases, or null.</summary>
    public Graphic? Raycast(Vector2 windowPixels)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = canvases[i].Raycast(windowPixels);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>Lays out one tree now (tests, or code that reads sizes right after a change).</summary>
    public void LayoutNow(RectTransform root) => layout.Run(root);

    void Sort()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always in order already.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Sequence < b.Sequence;
}
