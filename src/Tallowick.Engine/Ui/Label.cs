/*
 * Shapes a string into glyphs, lays them out in lines and emits one quad per visible glyph from
 * the shared atlas. Prepare shapes lazily, and everything that reads the shaped text has to run it
 * first. Two layouts are kept: one for size questions from the layout system, one for what is
 * drawn. Populate prepares the text, finds the fitting font size, builds the drawn layout and adds
 * shadow, outline and face in turn. The caret methods read that drawn layout, so they go through
 * EnsureDrawn before using it.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Text;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Engine.Ui;

/// <summary>
/// Text in a rectangle: shaped with font fallback, wrapped or shrunk to fit (never clipped), aligned nine
/// ways, with an optional ink outline and shadow. Colour markup is read only when <see cref="RichText"/> is on.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    /// <summary>
    /// Granularity of best fit in design units; a smaller step fits more closely but needs more
    /// trial layouts.
    /// </summary>
    const float SizeStep = 0.5f;
    readonly ShapedText shaped = new();
    /// <summary>
    /// The drawn layout. Best fit also uses it for its trials, so it is only valid once Populate
    /// has built it a final time.
    /// </summary>
    readonly TextLayout layout = new();
    /// <summary>
    /// Kept apart so that measuring never disturbs the lines the caret methods and LineCount read.
    /// </summary>
    readonly TextLayout measure = new();
    /// <summary>
    /// Rectangle size at the last Populate; LineTop and LineX place lines against it so that carets
    /// match the drawn glyphs.
    /// </summary>
    Vector2 drawnSize;
    float drawnPixelScale = 1;
    /// <summary>
    /// Markup colours, indexed by character position in the shaped text; empty when rich text is
    /// off.
    /// </summary>
    readonly List<Color> colors = [];
    string text = "";
    float fontSize = 20;
    float minFontSize = 8;
    Alignment alignment = Alignment.MiddleCenter;
    bool wrap;
    bool bestFit = true;
    bool richText;
    float lineSpacing = 1f;
    float outlineWidth;
    Color outlineColor = Color.Hex("#141a33");
    Vector2 shadowOffset;
    Color shadowColor = new(0, 0, 0, 0.5f);
    /// <summary>
    /// Separate from the geometry's dirty flag, because measuring may shape the text long before
    /// the next draw.
    /// </summary>
    bool textStale = true;
    float preferredWidth;
    float preferredHeight;
    /// <summary>
    /// The width the cached height belongs to, since wrapped text changes height with it.
    /// </summary>
    float preferredHeightWidth = float.NaN;
    /// <summary>
    /// LayoutVersion starts at 0, so -1 makes the first read measure.
    /// </summary>
    int preferredWidthVersion = -1;
    int preferredHeightVersion = -1;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            textStale = true;
            SetLayoutDirty();
        }
    }

    /// <summary>Font size in design units (the theme uses 16, 20, 28 and 44).</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetLayoutField(ref fontSize, value);
    }

    /// <summary>The smallest size best fit may shrink to.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => SetLayoutField(ref minFontSize, value);
    }

    public Alignment Alignment
    {
        get => alignment;
        // Alignment only moves glyphs inside the rectangle, so the preferred size stays valid.
        set => SetField(ref alignment, value);
    }

    /// <summary>Break lines to the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetLayoutField(ref wrap, value);
    }

    /// <summary>Shrink the font until the text fits the rectangle.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => SetLayoutField(ref bestFit, value);
    }

    /// <summary>Read &lt;color=#rrggbb&gt;…&lt;/color&gt; tags; when off, tags show as written.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value)
                return;
            richText = value;
            // Reading or ignoring tags changes which characters are shaped, so the glyphs must be
            // made again.
            textStale = true;
            SetLayoutDirty();
        }
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetLayoutField(ref lineSpacing, value);
    }

    /// <summary>Ink outline width in design units; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => SetField(ref outlineWidth, value);
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set => SetField(ref outlineColor, value);
    }

    /// <summary>Shadow offset in design units (y up); zero draws none.</summary>
    public Vector2 ShadowOffset
    {
        get => shadowOffset;
        set => SetField(ref shadowOffset, value);
    }

    public Color ShadowColor
    {
        get => shadowColor;
        set => SetField(ref shadowColor, value);
    }

    /// <summary>The size the text was drawn at after best fit.</summary>
    public float FittedFontSize { get; private set; }

    /// <summary>Lines in the last drawn layout.</summary>
    public int LineCount => layout.LineCount;

    /// <summary>The text as drawn (markup removed when rich text is on).</summary>
    public string PlainText
    {
        get
        {
            Prepare();
            return shaped.Text;
        }
    }

    public float MinWidth => 0;

    public float PreferredWidth
    {
        get
        {
            if (preferredWidthVersion != LayoutVersion)
            {
                // An infinite width keeps lines from wrapping. Text 100 wide with an outline of 2
                // gives 104.
                preferredWidth = Measure(float.PositiveInfinity).Width + Pad;
                preferredWidthVersion = LayoutVersion;
            }
            return preferredWidth;
        }
    }

    public float FlexibleWidth => -1;
    public float MinHeight => 0;

    /// <summary>Height at the current width when wrapping, else one block of lines.</summary>
    public float PreferredHeight
    {
        get
        {
            // Unwrapped text uses infinity, which equals itself, so resizing the rectangle doesn't
            // discard its cached height.
            var width = wrap ? RectTransform.Size.X - Pad : float.PositiveInfinity;
            if (preferredHeightVersion != LayoutVersion || preferredHeightWidth != width)
            {
                preferredHeight = Measure(width).Height + Pad;
                preferredHeightVersion = LayoutVersion;
                preferredHeightWidth = width;
            }
            return preferredHeight;
        }
    }

    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>Outline and shadow room on each side.</summary>
    float Pad => outlineWidth * 2;

    /// <summary>
    /// Glyphs come from the atlas at font size times pixel scale, so a new scale needs new quads.
    /// </summary>
    protected override bool DependsOnPixelScale => true;

    public override bool SnapToPixels => true;

    /// <summary>Lays the text out at the given width (no window needed) and returns its size at the label's font size.</summary>
    public Vector2 MeasureText(float width)
    {
        // The result leaves out the outline's room, which the preferred sizes add, and uses the
        // given width whether or not Wrap is on.
        var m = Measure(width);
        return new(m.Width, m.Height);
    }

    (float Width, float Height) Measure(float width)
    {
        Prepare();
        // A wrapping rectangle narrower than its outline room gives a negative width here, so it
        // is raised to 1.
        measure.Build(shaped, fontSize, MathF.Max(1, width), lineSpacing);
        return (measure.Width, measure.Height);
    }

    void Prepare()
    {
        if (!textStale)
            return;
        var plain = richText ? TextMarkup.Strip(text, Color.White, colors) : text;
        // Colours left from earlier markup would otherwise tint the plain text.
        if (!richText)
            colors.Clear();
        shaped.Shape(plain);
        textStale = false;
    }

    void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    /// <summary>
    /// Bumps LayoutVersion, which also invalidates the cached preferred sizes.
    /// </summary>
    void SetLayoutField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetLayoutDirty();
    }

    protected override void Populate(UiGeometry into, Vector2 size, float pixelScale)
    {
        Prepare();
        drawnSize = size;
        drawnPixelScale = pixelScale;
        // The outline's room is taken off both sides before fitting; the floor of 1 keeps tiny
        // rectangles usable.
        var box = new Vector2(MathF.Max(1, size.X - Pad), MathF.Max(1, size.Y - Pad));
        FittedFontSize = FitSize(box);
        // The last size tried by FitSize need not be the one it returned, so the layout is built
        // again at the chosen size.
        layout.Build(shaped, FittedFontSize, wrap ? box.X : float.PositiveInfinity, lineSpacing);
        // Shadow, outline, then face, so the face ends on top. The shadow uses the outline width
        // too and so matches the outlined shape.
        if (shadowOffset != Vector2.Zero)
            AddGlyphs(into, size, pixelScale, outlineWidth, shadowColor, shadowOffset, false);
        if (outlineWidth > 0)
            AddGlyphs(into, size, pixelScale, outlineWidth, outlineColor, Vector2.Zero, false);
        // Only the face takes markup colours; shadow and outline keep a single colour.
        AddGlyphs(into, size, pixelScale, 0, Color.White, Vector2.Zero, true);
    }

    /// <summary>Where a caret before a character goes: the bottom-left of a caret line in local units, and its height.</summary>
    public (Vector2 Position, float Height) CaretAt(int charIndex)
    {
        EnsureDrawn();
        var (line, x) = LocateChar(charIndex);
        var top = LineTop(line);
        return (new Vector2(x, top - layout.LineHeight), layout.LineHeight);
    }

    /// <summary>The character index nearest to a local point (for placing the caret with the pointer).</summary>
    public int CharIndexAt(Vector2 local)
    {
        EnsureDrawn();
        if (layout.LineCount == 0)
            return 0;
        var line = Math.Clamp((int)((LineTop(0) - local.Y) / MathF.Max(1, layout.LineHeight)), 0, layout.LineCount - 1);
        var x0 = LineX(line);
        var start = layout.LineStart(line);
        var end = layout.LineEnd(line);
        for (var i = start; i < end; i++)
        {
            var left = x0 + layout.GlyphX(shaped, line, i);
            // Advances are stored at the reference size and scaled to the drawn one. A glyph at 10
            // with advance 8 has its middle at 14: x 13 puts the caret before it, x 15 moves on to
            // the next.
            var mid = left + shaped.Advances[i] * layout.FontSize / FontFace.ReferenceSize / 2;
            if (local.X < mid)
                return shaped.Clusters[i];
        }
        // Right of every glyph on the line: the next line's first character, or the end of the
        // text.
        return end < shaped.Count ? shaped.Clusters[end] : shaped.Text.Length;
    }

    void EnsureDrawn()
    {
        var size = RectTransform.Size;
        // Reuses the last drawn pixel scale, so a caret query doesn't itself cause a rebuild at
        // another scale.
        if (drawnSize != size || textStale || layout.LineCount == 0)
            GetGeometry(size, drawnPixelScale);
    }

    (int Line, float X) LocateChar(int charIndex)
    {
        for (var line = 0; line < layout.LineCount; line++)
        {
            var start = layout.LineStart(line);
            var end = layout.LineEnd(line);
            var lastLine = line == layout.LineCount - 1;
            // Takes the first glyph at or after the index. If one glyph covers characters 0 and 1,
            // index 1 lands before the glyph of character 2.
            for (var i = start; i < end; i++)
                if (shaped.Clusters[i] >= charIndex)
                    return (line, LineX(line) + layout.GlyphX(shaped, line, i));
            var nextStart = end < shaped.Count ? shaped.Clusters[end] : shaped.Text.Length;
            // The index lies past this line's glyphs but before the next line's first, so the
            // caret goes at this line's end. With glyphs up to character 4 and the next line
            // starting at 6, index 5 ends up here.
            if (lastLine || charIndex < nextStart)
            {
                var x =
                    end > start
                        ? LineX(line)
                            + layout.GlyphX(shaped, line, end - 1)
                            + shaped.Advances[end - 1] * layout.FontSize / FontFace.ReferenceSize
                        : LineX(line);
                return (line, x);
            }
        }
        return (0, LineX(0));
    }

    float LineTop(int line) =>
        layout.Height + (drawnSize.Y - layout.Height) * alignment.Vertical() - line * layout.LineHeight;

    float LineX(int line) =>
        layout.LineCount == 0 ? 0 : (drawnSize.X - layout.LineWidth(line)) * alignment.Horizontal();

    /// <summary>The largest size from the font size down (in half steps) whose layout fits the box.</summary>
    float FitSize(Vector2 box)
    {
        if (!bestFit || Fits(fontSize, box))
            return fontSize;
        // A minimum above the font size is lowered to it, which keeps the step count from going
        // negative.
        var low = MathF.Min(minFontSize, fontSize);
        var steps = (int)((fontSize - low) / SizeStep);
        // From 20 down to 8 there are 24 steps. If 15 is the largest size that fits, the trials
        // are 14, 17, 15.5, 14.5 and 15, and lo ends at 10, giving 20 - 10 * 0.5 = 15.
        int lo = 0,
            hi = steps;
        // Find the smallest step count (largest size) that fits; size = fontSize - step * SizeStep.
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(fontSize - mid * SizeStep, box))
                hi = mid;
            else
                lo = mid + 1;
        }
        // When no tried size fits, this is the last step, returned without a trial, so the text
        // may still exceed the box.
        return fontSize - lo * SizeStep;
    }

    bool Fits(float size, Vector2 box)
    {
        layout.Build(shaped, size, wrap ? box.X : float.PositiveInfinity, lineSpacing);
        // The small margin keeps rounding from rejecting text that just fits.
        return layout.Width <= box.X + 0.01f && layout.Height <= box.Y + 0.01f && !layout.Overflows;
    }

    void AddGlyphs(
        UiGeometry into,
        Vector2 size,
        float pixelScale,
        float outline,
        Color tint,
        Vector2 offset,
        bool useMarkup
    )
    {
        var atlas = GlyphAtlas.Shared;
        var k = FittedFontSize / FontFace.ReferenceSize;
        // Glyphs are rasterised in window pixels and their measures divided by the scale again:
        // size 20 at scale 2 is rasterised at 40, and a region 30 pixels wide covers 15 units.
        var pixelSize = FittedFontSize * pixelScale;
        var stroke = outline * pixelScale;
        var blockTop = layout.Height + (size.Y - layout.Height) * alignment.Vertical();
        var text2 = shaped.Text;
        for (var line = 0; line < layout.LineCount; line++)
        {
            var x0 = (size.X - layout.LineWidth(line)) * alignment.Horizontal() + offset.X;
            // Goes down from the line's top by the ascent and half the extra spacing. A line
            // height of 30 at spacing 1.5 is 20 plus 10 extra, so the text moves down 5 and sits
            // centred in its line.
            var baseline =
                blockTop
                - line * layout.LineHeight
                - layout.Ascent
                - (layout.LineHeight / lineSpacing * (lineSpacing - 1)) * 0.5f
                + offset.Y;
            for (var i = layout.LineStart(line); i < layout.LineEnd(line); i++)
            {
                var c = text2[shaped.Clusters[i]];
                // These leave no ink, so they need no atlas slot.
                if (c == ' ' || c == '\n')
                    continue;
                var slot = atlas.Get(shaped.Faces[i], shaped.Glyphs[i], pixelSize, stroke);
                if (slot.Page is null)
                    continue;
                var penX = x0 + layout.GlyphX(shaped, line, i);
                var penY = baseline - shaped.OffsetY[i] * k;
                var gx = penX + slot.Left / pixelScale;
                var gy = penY + slot.Top / pixelScale;
                var gw = slot.Region.Width / pixelScale;
                var gh = slot.Region.Height / pixelScale;
                var page = slot.Page;
                var r = slot.Region;
                // The count check covers the empty list of plain text, which falls back to the
                // tint.
                var color = useMarkup && colors.Count > shaped.Clusters[i] ? colors[shaped.Clusters[i]] * tint : tint;
                // gy is the glyph's top edge, while the rectangle is given by its bottom, hence
                // the subtraction.
                into.AddRect(
                    page,
                    gx,
                    gy - gh,
                    gw,
                    gh,
                    r.X / (float)page.Width,
                    r.Y / (float)page.Height,
                    (r.X + r.Width) / (float)page.Width,
                    (r.Y + r.Height) / (float)page.Height,
                    color
                );
            }
        }
    }
}
