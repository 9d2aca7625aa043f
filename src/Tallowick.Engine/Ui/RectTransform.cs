using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui;

/// <summary>A rectangle in canvas units (y up) placed by anchors in its parent's rectangle.</summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);

    /// <summary>Bumped whenever this rectangle or an ancestor's changed, for layout caches.</summary>
    public int Revision { get; private set; }

    /// <summary>Bumped only when this rectangle's own anchors, pivot, position, size, parent or sibling place change.</summary>
    public int LocalRevision { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The parent's rectangle size (the canvas size for a root).</summary>
    public Vector2 ParentSize => ParentRect?.Size ?? RootSize;

    /// <summary>Size of a rectangle with no rectangle parent (set by its canvas).</summary>
    public Vector2 RootSize { get; set; } = new(1280, 720);

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => SizeIn(ParentSize);

    /// <summary>Bottom-left corner relative to the parent rectangle's bottom-left, in canvas units, before scale.</summary>
    public Vector2 OffsetInParent
    {
        get
        {
            var ps = ParentSize;
            return OffsetIn(ps, SizeIn(ps));
        }
    }

    /// <summary>
    /// The size this rectangle has in a parent of the given size. A walk down the tree passes each size on,
    /// so that no node works out its ancestors' sizes again, as <see cref="Size"/> does.
    /// </summary>
    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The bottom-left corner in a parent of the given size, for a rectangle of the given size.</summary>
    internal Vector2 OffsetIn(Vector2 parentSize, Vector2 size)
    {
        var anchorRefMin = parentSize * anchorMin;
        var anchorRefMax = parentSize * anchorMax;
        var center = anchorRefMin + (anchorRefMax - anchorRefMin) * pivot + anchoredPosition;
        return center - size * pivot;
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var s = sizeDelta;
        var span = ParentSize * (anchorMax - anchorMin);
        if (horizontal)
            s.X = size - span.X;
        else
            s.Y = size - span.Y;
        SizeDelta = s;
    }

    /// <summary>Stretch to fill the parent with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new(0.5f, 0.5f);
        sizeDelta = new(-(left + right), -(bottom + top));
        anchoredPosition = new((left - right) / 2f, (bottom - top) / 2f);
        Changed();
    }

    /// <summary>This rectangle in its own space: origin at its bottom-left corner, in canvas units.</summary>
    public UiRect LocalRect => new(0, 0, Size.X, Size.Y);

    /// <summary>Scale of this node alone in the plane (x, y of the local scale).</summary>
    public Vector2 PlaneScale => new(LocalScale.X, LocalScale.Y);

    /// <summary>Where this rectangle sits in its canvas: canvas point = Origin + Scale * local point.</summary>
    public UiPlacement CanvasPlacement
    {
        get
        {
            var parent = ParentRect;
            var outer = parent is null || IsCanvasRoot ? UiPlacement.Identity : parent.CanvasPlacement;
            return IsCanvasRoot ? UiPlacement.Identity : outer.Child(this);
        }
    }

    /// <summary>The inputs of this node's layout controllers when they last ran.</summary>
    internal int LayoutSignature;

    /// <summary>True for the rectangle of a canvas root: it fills the canvas and places its tree.</summary>
    public bool IsCanvasRoot { get; internal set; }

    /// <summary>The canvas this rectangle is drawn by, or null when it is under none.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (RectTransform? r = this; r is not null; r = r.ParentRect)
                if (r.IsCanvasRoot)
                    return r.Entity.GetComponent<Canvas>();
            return null;
        }
    }

    /// <summary>A point in window pixels (origin bottom-left) in this rectangle's local space.</summary>
    public Vector2 ScreenToLocal(Vector2 windowPixels)
    {
        var canvas = Canvas;
        var canvasPoint = canvas is null ? windowPixels : windowPixels / canvas.ScaleFactor;
        return CanvasPlacement.Inverse(canvasPoint);
    }

    /// <summary>A local point of this rectangle in window pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var canvas = Canvas;
        var p = CanvasPlacement.Apply(local);
        return canvas is null ? p : p * canvas.ScaleFactor;
    }

    /// <summary>This rectangle in window pixels (origin bottom-left), for drivers that click what they see.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            var r = CanvasPlacement.Apply(LocalRect);
            var k = canvas?.ScaleFactor ?? 1f;
            return new UiRect(r.X * k, r.Y * k, r.Width * k, r.Height * k);
        }
    }

    /// <summary>True when a window-pixel point falls inside this rectangle (ignoring clipping).</summary>
    public bool ContainsScreenPoint(Vector2 windowPixels) => LocalRect.Contains(ScreenToLocal(windowPixels));

    /// <summary>The canvas resized: every rectangle below must see the new size.</summary>
    internal void NotifyRootResized() => Changed();

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Changed();
    }

    void Changed()
    {
        LocalRevision++;
        MarkDirty();
    }

    protected override void OnChanged() => Revision++;

    protected override void OnParentChanged()
    {
        Revision++;
        LocalRevision++;
    }

    protected override void OnSiblingOrderChanged()
    {
        Revision++;
        LocalRevision++;
    }
}
