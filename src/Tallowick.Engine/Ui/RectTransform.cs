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
    public Vector2 Size => ParentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Bottom-left corner relative to the parent rectangle's bottom-left, in canvas units, before scale.</summary>
    public Vector2 OffsetInParent
    {
        get
        {
            var ps = ParentSize;
            var anchorRefMin = ps * anchorMin;
            var anchorRefMax = ps * anchorMax;
            var center = anchorRefMin + (anchorRefMax - anchorRefMin) * pivot + anchoredPosition;
            return center - Size * pivot;
        }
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

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Changed();
    }

    void Changed() => MarkDirty();

    protected override void OnChanged() => Revision++;

    protected override void OnParentChanged() => Revision++;

    protected override void OnSiblingOrderChanged() => Revision++;
}
