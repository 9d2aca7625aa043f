using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>Scrolling lists on a sunken field that say what would fill them while they are empty.</summary>
public static class Lists
{
    const float Inset = 8;

    /// <summary>
    /// A recycling list: rows are made by <paramref name="createRow"/> and filled by <paramref name="bind"/>;
    /// <paramref name="emptyMessage"/> shows while it has no rows.
    /// </summary>
    public static RecyclingList Scroll(
        float rowHeight,
        Func<Transform, Entity> createRow,
        Action<Entity, int> bind,
        string emptyMessage
    )
    {
        var root = Compose.Picture(Compose.Node("List"), SpriteNames.PanelDark, Color.White);
        var viewport = UiNode.Stretched("Viewport", root.Transform, Inset, Inset, Inset, Inset);
        var hit = viewport.AddComponent<Image>();
        hit.Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var content = UiNode.Create("Content", viewport.Transform).Rect();
        content.AnchorMin = Anchor.TopLeft;
        content.AnchorMax = Anchor.TopRight;
        content.Pivot = Anchor.Top;
        content.SizeDelta = new(0, 0);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = content;
        var list = root.Entity.AddComponent<RecyclingList>();
        list.Scroll = scroll;
        list.DefaultItemHeight = rowHeight;
        list.Spacing = Space.Step;
        list.CreateItem = createRow;
        list.Bind = bind;
        var empty = Labels.Text(emptyMessage, TypeSize.Body, Palette.Muted, Alignment.MiddleCenter, true);
        empty.In(root).Fill(Space.Of(3), Space.Of(2), Space.Of(3), Space.Of(2));
        var note = root.Entity.AddComponent<EmptyListNote>();
        note.List = list;
        note.Message = empty;
        return list;
    }
}
