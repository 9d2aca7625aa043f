/*
 * Builds a scrolling grid whose cells come from a factory passed by the caller, together with a
 * label for the empty state. Make nests a content node in a masked viewport in a dark panel, then
 * joins them through ScrollView and RecyclingGrid. The grid component sits on the outer panel, so
 * a caller can place the whole field through the returned grid.
 */
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Lobby.Cards.Options;

/// <summary>A recycling grid of cells on a sunken field that says what would fill it while it is empty.</summary>
public static class OptionGrid
{
    const float Inset = 8;

    public static RecyclingGrid Make(Transform parent, float cellSize, Func<Entity> cell, int emptyText)
    {
        var root = Compose.Picture(Compose.Node("Grid", parent), SpriteNames.PanelDark, Color.White);
        var viewport = UiNode.Stretched("Viewport", root.Transform, Inset, Inset, Inset, Inset);
        // The clear image lets a drag that starts between cells still hit the viewport.
        var hit = viewport.AddComponent<Image>();
        hit.Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var content = UiNode.Create("Content", viewport.Transform).Rect();
        content.AnchorMin = Anchor.TopLeft;
        content.AnchorMax = Anchor.TopRight;
        content.Pivot = Anchor.Top;
        // The anchors span the viewport's top edge, so a zero size means full width and no height
        // yet.
        content.SizeDelta = new(0, 0);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = content;
        var grid = root.Entity.AddComponent<RecyclingGrid>();
        grid.Scroll = scroll;
        grid.CellSize = new(cellSize, cellSize);
        grid.ColumnSpacing = Space.Step;
        grid.Spacing = Space.Step;
        // The grid passes in the parent for a new cell; cell() must return a new entity each time.
        grid.CreateItem = tr =>
        {
            var made = cell();
            made.Transform.SetParent(tr, false);
            return made;
        };
        // The label is a child of the panel, not of the viewport, so it neither scrolls nor is
        // masked.
        var empty = Labels
            .Text(TextDataManager.GetTextData(emptyText), TypeSize.Body, Palette.Muted, Alignment.MiddleCenter, true)
            .Keep(emptyText);
        empty.In(root).Fill(Space.Of(3), Space.Of(2), Space.Of(3), Space.Of(2));
        var note = root.Entity.AddComponent<EmptyListNote>();
        note.List = grid;
        note.Message = empty;
        return grid;
    }
}
