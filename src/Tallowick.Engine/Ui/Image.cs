/*
 * Turns a sprite, or a flat colour when there is none, into cached quads. Property setters compare
 * the new value with the old and mark the graphic dirty only on a real change; the base class then
 * calls Populate on the next GetGeometry, which also happens when ContentStale sees another
 * texture or version. Populate picks the ImageMesh shape for the kind, after Fitted has placed the
 * picture for every shape but the nine-slice. The layout sizes are read straight from the sprite.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Engine.Ui;

/// <summary>A sprite or a flat colour in a rectangle: simple, nine-sliced or filled (bar or ring).</summary>
public class Image : Graphic, ILayoutElement
{
    /// <summary>
    /// Eight steps of 45 degrees, starting at an edge's middle, put a step boundary on each corner
    /// of the rectangle, so no triangle cuts across a corner.
    /// </summary>
    const int RadialSegments = 8;
    Sprite? sprite;
    ImageKind kind;
    FillMethod fillMethod = FillMethod.Horizontal;
    FillOrigin fillOrigin = FillOrigin.Left;
    float fillAmount = 1f;
    bool clockwise = true;
    bool preserveAspect;
    bool fillCenter = true;
    /// <summary>
    /// Texture version and texture used by the last Populate; ContentStale compares them with the
    /// sprite's present ones.
    /// </summary>
    int spriteVersion = -1;
    Texture? spriteTexture;

    /// <summary>The picture; none draws a flat colour.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (ReferenceEquals(sprite, value))
                return;
            sprite = value;
            // Another sprite can have another native size, so layouts must measure again as well.
            SetLayoutDirty();
        }
    }

    public ImageKind Kind
    {
        get => kind;
        set => SetField(ref kind, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => SetField(ref fillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => fillOrigin;
        set => SetField(ref fillOrigin, value);
    }

    /// <summary>The shown share of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Clamping comes before the comparison, so setting 1.5 on a full bar changes nothing and
        // rebuilds nothing.
        set => SetField(ref fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Ring fills sweep clockwise when true.</summary>
    public bool FillClockwise
    {
        get => clockwise;
        set => SetField(ref clockwise, value);
    }

    /// <summary>Fit the sprite's shape inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => SetField(ref preserveAspect, value);
    }

    /// <summary>Whether a sliced image draws its middle part.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => SetField(ref fillCenter, value);
    }

    /// <summary>Resizes the rectangle to the sprite's native size in design units.</summary>
    public void SetNativeSize()
    {
        if (sprite is null)
            return;
        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(true, sprite.Width);
        rect.SetSizeWithCurrentAnchors(false, sprite.Height);
    }

    /// <summary>
    /// Two opposite borders side by side; in a narrower rectangle ImageMesh.Sliced has to shrink
    /// the corners.
    /// </summary>
    public float MinWidth =>
        kind == ImageKind.Sliced && sprite is not null ? sprite.Border.Left + sprite.Border.Right : 0;
    public float PreferredWidth => sprite?.Width ?? 0;
    public float FlexibleWidth => -1;
    public float MinHeight =>
        kind == ImageKind.Sliced && sprite is not null ? sprite.Border.Bottom + sprite.Border.Top : 0;
    public float PreferredHeight => sprite?.Height ?? 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    protected override bool DependsOnPixelScale => false;

    /// <summary>
    /// Rebuilds the quads but leaves LayoutVersion alone, so layouts don't run again.
    /// </summary>
    void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    protected override void Populate(UiGeometry into, Vector2 size, float pixelScale)
    {
        // Both are recorded from the sprite the quads are about to use, or ContentStale would stay
        // true and force a rebuild on each call.
        spriteVersion = sprite?.Texture.Version ?? -1;
        spriteTexture = sprite?.Texture;
        // Without a sprite the white pixel leaves only the tint visible, which gives the flat
        // colour.
        var texture = sprite?.Texture ?? Texture.WhitePixel;
        var uv = sprite is null ? (0f, 0f, 1f, 1f) : sprite.Uv;
        switch (kind)
        {
            // A sliced image with no sprite or no borders has nothing to slice and falls through
            // to the single quad.
            case ImageKind.Sliced when sprite is not null && !sprite.Border.IsNone:
                ImageMesh.Sliced(into, texture, uv, sprite, size, fillCenter);
                break;
            case ImageKind.Filled:
                var area = Fitted(size);
                // Rings ignore the borders; only bars have a sliced form.
                if (fillMethod == FillMethod.Radial360)
                    ImageMesh.Radial(into, texture, uv, area, fillAmount, fillOrigin, clockwise, RadialSegments);
                else if (sprite is not null && !sprite.Border.IsNone)
                    ImageMesh.SlicedBar(into, texture, uv, sprite, area, fillAmount, fillMethod, fillOrigin);
                else
                    ImageMesh.Bar(into, texture, uv, area, fillAmount, fillMethod, fillOrigin);
                break;
            default:
                var r = Fitted(size);
                into.AddRect(texture, r.X, r.Y, r.Width, r.Height, uv.Item1, uv.Item2, uv.Item3, uv.Item4, Color.White);
                break;
        }
    }

    UiRect Fitted(Vector2 size)
    {
        // A zero or negative side would break the divisions below, so the whole rectangle is used
        // instead.
        if (!preserveAspect || sprite is null || sprite.Width <= 0 || sprite.Height <= 0 || size.X <= 0 || size.Y <= 0)
            return new UiRect(0, 0, size.X, size.Y);
        // Tries full width first, then full height if that is too tall. A 200 by 100 sprite in a
        // 300 by 100 rectangle has aspect 2; width 300 needs height 150, so it becomes 200 by 100,
        // centred at x 50.
        var aspect = sprite.Width / sprite.Height;
        var w = size.X;
        var h = w / aspect;
        if (h > size.Y)
        {
            h = size.Y;
            w = h * aspect;
        }
        return new UiRect((size.X - w) / 2f, (size.Y - h) / 2f, w, h);
    }

    /// <summary>True when the sprite's atlas was rebuilt (a new scale moves regions) since the last build.</summary>
    protected override bool ContentStale =>
        sprite is not null && (sprite.Texture != spriteTexture || sprite.Texture.Version != spriteVersion);
}
