/*
 * Turns the rectangles handed to Show into plain white-pixel quads, tinted when Populate builds
 * them. Show stores the new state and marks the graphic dirty, so nothing changes on screen until
 * the next rebuild.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>Draws an input field's selection highlight and caret over its text.</summary>
public sealed class InputCaret : Graphic
{
    readonly List<UiRect> selection = [];
    UiRect caret;
    bool caretVisible;

    public InputCaret() => RaycastTarget = false;

    public Color SelectionColor { get; set; } = new(0.22f, 0.66f, 1f, 0.45f);
    public Color CaretColor { get; set; } = Color.White;

    internal void Show(IReadOnlyList<UiRect> selected, UiRect caretRect, bool showCaret)
    {
        // Copied item by item because InputField clears and refills the same list on each call.
        selection.Clear();
        for (var i = 0; i < selected.Count; i++)
            selection.Add(selected[i]);
        caret = caretRect;
        caretVisible = showCaret;
        SetDirty();
    }

    protected override void Populate(UiGeometry into, Vector2 size, float pixelScale)
    {
        var white = Texture.WhitePixel;
        for (var i = 0; i < selection.Count; i++)
        {
            var r = selection[i];
            into.AddRect(white, r.X, r.Y, r.Width, r.Height, 0, 0, 1, 1, SelectionColor);
        }
        // Added after the highlights so that the caret lies on top of them.
        if (caretVisible)
            into.AddRect(white, caret.X, caret.Y, caret.Width, caret.Height, 0, 0, 1, 1, CaretColor);
    }
}
