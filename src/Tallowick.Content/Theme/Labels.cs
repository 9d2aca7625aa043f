using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>Text in the theme's heavy type: headings, paragraphs, captions and big display words.</summary>
public static class Labels
{
    /// <summary>Ink outline of text laid over pictures and coloured faces, in design units.</summary>
    public const float OutlineWidth = 2.5f;

    /// <summary>Smallest size text may shrink to before it wraps or shrinks no further.</summary>
    const float SmallestSize = 10;

    /// <summary>Any text: one line that shrinks to fit, or wrapped when asked.</summary>
    public static Label Text(
        string text,
        float size = TypeSize.Body,
        Color? color = null,
        Alignment alignment = Alignment.MiddleLeft,
        bool wrap = false
    )
    {
        var label = UiNode.Create<Label>("Label");
        label.Text = text;
        label.FontSize = size;
        label.MinFontSize = MathF.Min(size, SmallestSize);
        label.Color = color ?? Palette.Text;
        label.Alignment = alignment;
        label.Wrap = wrap;
        label.BestFit = true;
        label.RaycastTarget = false;
        return label;
    }

    public static Label Heading(string text, Alignment alignment = Alignment.MiddleLeft) =>
        Text(text, TypeSize.Heading, Palette.Text, alignment);

    /// <summary>Running text: wraps at the rectangle's width, muted.</summary>
    public static Label Paragraph(string text, Alignment alignment = Alignment.UpperLeft)
    {
        var label = Text(text, TypeSize.Body, Palette.Muted, alignment, true);
        label.LineSpacing = 1.1f;
        return label;
    }

    public static Label Caption(string text, Alignment alignment = Alignment.MiddleLeft) =>
        Text(text, TypeSize.Small, Palette.Muted, alignment);

    /// <summary>The one big word of a screen, outlined.</summary>
    public static Label Display(string text, Alignment alignment = Alignment.MiddleCenter) =>
        Text(text, TypeSize.Display, Palette.Text, alignment).Outlined();

    /// <summary>Ink outline and a small drop, for text over pictures and coloured faces.</summary>
    public static Label Outlined(this Label label, float width = OutlineWidth)
    {
        label.OutlineWidth = width;
        label.OutlineColor = Palette.Ink;
        label.ShadowOffset = new Vector2(0, -width);
        label.ShadowColor = Palette.Ink;
        return label;
    }
}
