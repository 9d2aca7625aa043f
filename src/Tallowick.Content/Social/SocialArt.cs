using System.Numerics;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Social;

/// <summary>The small pieces the clan, friend, ranking and profile templates are built from.</summary>
public static class SocialArt
{
    public static string T(int index) => TextDataManager.GetTextData(index);

    /// <summary>One line of text, placed by the caller.</summary>
    public static Label Line(
        string text = "",
        float size = TypeSize.Body,
        Color? color = null,
        Alignment align = Alignment.MiddleLeft
    )
    {
        var label = Labels.Text(text, size, color ?? Palette.Text, align);
        return label;
    }

    /// <summary>A picture of a fixed size that keeps its shape and takes no clicks.</summary>
    public static Image Pic(string sprite, float size)
    {
        var image = Compose.Picture(Compose.Node("Picture"), sprite, Color.White, false);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image.Sized(size, size);
    }

    /// <summary>A child node of a parent, anchored at a point with a size and offset.</summary>
    public static T Place<T>(
        this T c,
        Component parent,
        Vector2 anchor,
        float width,
        float height,
        float x = 0,
        float y = 0
    )
        where T : Component => c.Place(parent.Transform, anchor, width, height, x, y);

    public static T Place<T>(
        this T c,
        Entity parent,
        Vector2 anchor,
        float width,
        float height,
        float x = 0,
        float y = 0
    )
        where T : Component => c.Place(parent.Transform, anchor, width, height, x, y);

    public static T Place<T>(
        this T c,
        Transform parent,
        Vector2 anchor,
        float width,
        float height,
        float x = 0,
        float y = 0
    )
        where T : Component
    {
        c.In(parent);
        var rect = c.Rect();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return c;
    }

    /// <summary>Puts the node under an entity.</summary>
    public static T In<T>(this T c, Entity parent)
        where T : Component => c.In(parent.Transform);

    /// <summary>A node that fills its parent with insets.</summary>
    public static Entity Area(
        string name,
        Entity parent,
        float left = 0,
        float bottom = 0,
        float right = 0,
        float top = 0
    ) => Area(name, parent.Transform, left, bottom, right, top);

    public static Entity Area(
        string name,
        Component parent,
        float left = 0,
        float bottom = 0,
        float right = 0,
        float top = 0
    ) => Area(name, parent.Transform, left, bottom, right, top);

    public static Entity Area(
        string name,
        Transform parent,
        float left = 0,
        float bottom = 0,
        float right = 0,
        float top = 0
    )
    {
        var node = Compose.Node(name, parent);
        node.Rect().Stretch(left, bottom, right, top);
        return node;
    }

    /// <summary>A sunken scrolling column whose rows the screen makes itself; returns the column the rows go in.</summary>
    public static (Image Field, Transform Content) ScrollColumn(string emptyMessage, out Label empty)
    {
        var field = Compose.Picture(Compose.Node("List"), SpriteNames.PanelDark, Color.White);
        var viewport = UiNode.Stretched("Viewport", field.Transform, 8, 8, 8, 8);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var content = UiNode.Create("Content", viewport.Transform);
        var rect = content.Rect();
        rect.AnchorMin = Anchor.TopLeft;
        rect.AnchorMax = Anchor.TopRight;
        rect.Pivot = Anchor.Top;
        rect.SizeDelta = Vector2.Zero;
        var column = content.AddComponent<ColumnLayout>();
        column.Spacing = Space.Step;
        column.ControlChildWidth = true;
        column.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Content = rect;
        empty = Labels.Text(emptyMessage, TypeSize.Body, Palette.Muted, Alignment.MiddleCenter, true);
        empty.In(field).Fill(Space.Of(3), Space.Of(2), Space.Of(3), Space.Of(2));
        return (field, content.Transform);
    }

    /// <summary>A list row's board: raised, or lit for the player's own row.</summary>
    public static (Entity Other, Entity Own) RowBacks(Component row)
    {
        var other = Compose.Layer(row.Transform, "Back", SpriteNames.ListRow, Color.White);
        var own = Compose.Layer(row.Transform, "Own", SpriteNames.ListRowSelected, Color.White);
        own.Entity.SetActive(false);
        return (other.Entity, own.Entity);
    }

    /// <summary>A small red badge hung on a node's corner, hidden until shown.</summary>
    public static Entity Mark(Component host)
    {
        var badge = Pills.Badge("!");
        badge.In(host).Floating().At(Anchor.TopRight, 6, 6);
        badge.Entity.SetActive(false);
        return badge.Entity;
    }
}
