using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui;

/// <summary>
/// The root of an interface tree: scales its reference resolution to the window, lays out what changed
/// and draws its rectangles in sibling order. Canvases draw in <see cref="SortOrder"/>, lowest first.
/// </summary>
public sealed class Canvas : Component
{
    internal readonly CanvasRenderer Renderer;

    public Canvas() => Renderer = new CanvasRenderer(this);

    /// <summary>The size the interface is designed at, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    /// <summary>0 fits the width, 1 the height; used by <see cref="CanvasScaleMode.MatchWidthOrHeight"/>.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with a higher order draw later and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size { get; private set; } = new(1280, 720);

    public RectTransform RectTransform => this.Rect();

    /// <summary>Registration order, to keep equal sort orders stable.</summary>
    internal long Sequence;

    /// <summary>A canvas under another interface node is drawn as part of its parent's tree, not on its own.</summary>
    public bool IsNested => Transform.Parent is RectTransform;

    protected internal override void Awake()
    {
        if (IsNested)
            return;
        var rect = RectTransform;
        rect.IsCanvasRoot = true;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        Fit(World.Screen.Width, World.Screen.Height);
    }

    protected internal override void OnEnable()
    {
        if (!IsNested)
            UiSystem.Of(World).Register(this);
    }

    protected internal override void OnDisable() => UiSystem.Of(World).Unregister(this);

    /// <summary>Takes the window size in pixels and sets the scale and the canvas size.</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        var scale = ScaleFor(new Vector2(Math.Max(1, windowWidth), Math.Max(1, windowHeight)));
        ScaleFactor = scale;
        Size = new Vector2(windowWidth, windowHeight) / scale;
        RectTransform.RootSize = Size;
        // Root size is read through the parent; a change must reach the cached revisions.
        RectTransform.SizeDelta = Vector2.Zero;
        RectTransform.NotifyRootResized();
    }

    float ScaleFor(Vector2 window)
    {
        var reference = ReferenceResolution;
        var byWidth = window.X / reference.X;
        var byHeight = window.Y / reference.Y;
        return ScaleMode switch
        {
            CanvasScaleMode.ConstantPixelSize => 1f,
            CanvasScaleMode.Expand => MathF.Min(byWidth, byHeight),
            _ => MathF.Exp(
                MathF.Log(byWidth) + (MathF.Log(byHeight) - MathF.Log(byWidth)) * Math.Clamp(MatchWidthOrHeight, 0, 1)
            ),
        };
    }

    /// <summary>Draws this canvas into a draw list (after fitting and laying out).</summary>
    public void Render(DrawList into) => Renderer.Render(into);

    /// <summary>The topmost raycast target under a window-pixel point, or null.</summary>
    public Graphic? Raycast(Vector2 windowPixels) => Renderer.Raycast(windowPixels);
}
