using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui;

/// <summary>
/// Something a canvas draws in its rectangle. Its quads are built once and cached until its size, content
/// or the canvas's pixel scale changes; the tint is applied when drawn.
/// </summary>
public abstract class Graphic : Component
{
    readonly UiGeometry geometry = new();
    Color color = Color.White;
    Vector2 builtSize = new(float.NaN);
    float builtPixelScale = float.NaN;
    bool geometryDirty = true;

    /// <summary>Tint multiplied into every quad.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Whether pointer events can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Bumped when this graphic's preferred size may have changed; layouts watch it.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Set by the canvas pass when the geometry was rebuilt; read by tests and the profiler.</summary>
    public int BuildCount { get; private set; }

    public RectTransform RectTransform => this.Rect();

    /// <summary>The content changed: rebuild the quads before the next draw.</summary>
    public void SetDirty() => geometryDirty = true;

    /// <summary>The content changed in a way that may change the preferred size.</summary>
    public void SetLayoutDirty()
    {
        geometryDirty = true;
        LayoutVersion++;
    }

    /// <summary>Whether the quads depend on the real pixel scale (text rasterised at it).</summary>
    protected virtual bool DependsOnPixelScale => false;

    /// <summary>Whether each quad is moved onto whole window pixels when drawn unscaled (sharp glyphs).</summary>
    public virtual bool SnapToPixels => false;

    /// <summary>True when something the quads were built from changed behind the graphic's back.</summary>
    protected virtual bool ContentStale => false;

    /// <summary>Fills the quads for a rectangle of the given size, in local canvas units.</summary>
    protected abstract void Populate(UiGeometry into, Vector2 size, float pixelScale);

    /// <summary>A finer hit test inside the rectangle (local point); everything hits by default.</summary>
    public virtual bool HitTest(Vector2 local) => true;

    /// <summary>The cached quads, rebuilt when stale.</summary>
    public UiGeometry GetGeometry(Vector2 size, float pixelScale)
    {
        var scaleChanged = DependsOnPixelScale && pixelScale != builtPixelScale;
        if (geometryDirty || size != builtSize || scaleChanged || ContentStale)
        {
            geometry.Clear();
            Populate(geometry, size, pixelScale);
            builtSize = size;
            builtPixelScale = pixelScale;
            geometryDirty = false;
            BuildCount++;
        }
        return geometry;
    }
}
