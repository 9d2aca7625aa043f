using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Content.Theme;

/// <summary>Small steps every builder shares: new nodes, images from the skin, sizes and placement.</summary>
public static class Compose
{
    /// <summary>A new interface node with no parent yet.</summary>
    public static Entity Node(string name, Transform? parent = null) => UiNode.Create(name, parent);

    /// <summary>A sliced (or simple) image of a skin sprite, tinted.</summary>
    public static Image Picture(Entity on, string sprite, Color tint, bool sliced = true)
    {
        var image = on.AddComponent<Image>();
        image.Sprite = Skin.Get(sprite);
        image.Kind = sliced ? ImageKind.Sliced : ImageKind.Simple;
        image.PreserveAspect = !sliced;
        image.Color = tint;
        return image;
    }

    /// <summary>A child node stretched over a parent with insets, holding a skin image.</summary>
    public static Image Layer(Transform parent, string name, string sprite, Color tint, float inset = 0)
    {
        var image = Picture(UiNode.Stretched(name, parent, inset, inset, inset, inset), sprite, tint);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The wanted size of a node for layouts, and its size when placed by hand.</summary>
    public static T Sized<T>(this T c, float width, float height)
        where T : Component
    {
        var element = Element(c.Entity);
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        element.MinWidth = width;
        element.MinHeight = height;
        c.Rect().SizeDelta = new Vector2(width, height);
        return c;
    }

    public static T Width<T>(this T c, float width)
        where T : Component
    {
        var element = Element(c.Entity);
        element.PreferredWidth = width;
        element.MinWidth = width;
        var rect = c.Rect();
        rect.SizeDelta = rect.SizeDelta with { X = width };
        return c;
    }

    public static T Height<T>(this T c, float height)
        where T : Component
    {
        var element = Element(c.Entity);
        element.PreferredHeight = height;
        element.MinHeight = height;
        var rect = c.Rect();
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        return c;
    }

    /// <summary>Takes a share of the spare room along a row or column.</summary>
    public static T Flexible<T>(this T c, float width = 1, float height = -1)
        where T : Component
    {
        var element = Element(c.Entity);
        element.FlexibleWidth = width;
        element.FlexibleHeight = height;
        return c;
    }

    /// <summary>Puts the node under a parent.</summary>
    public static T In<T>(this T c, Component parent)
        where T : Component
    {
        c.Transform.SetParent(parent.Transform, false);
        return c;
    }

    public static T In<T>(this T c, Transform parent)
        where T : Component
    {
        c.Transform.SetParent(parent, false);
        return c;
    }

    /// <summary>Pins the node to a point of its parent (anchor and pivot alike), offset in design units.</summary>
    public static T At<T>(this T c, Vector2 anchor, float x = 0, float y = 0)
        where T : Component
    {
        var rect = c.Rect();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = new Vector2(x, y);
        return c;
    }

    /// <summary>Fills the parent with insets.</summary>
    public static T Fill<T>(this T c, float left = 0, float bottom = 0, float right = 0, float top = 0)
        where T : Component
    {
        c.Rect().Stretch(left, bottom, right, top);
        return c;
    }

    /// <summary>A full-width strip along the parent's top (top = true) or bottom, inset on every side.</summary>
    public static T Strip<T>(this T c, bool top, float height, float inset = 0)
        where T : Component
    {
        var rect = c.Rect();
        var edge = top ? 1f : 0f;
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(-2 * inset, height);
        rect.AnchoredPosition = new Vector2(0, top ? -inset : inset);
        return c;
    }

    /// <summary>Layouts leave the node where it is placed (badges, key hints, close buttons).</summary>
    public static T Floating<T>(this T c)
        where T : Component
    {
        Element(c.Entity).IgnoreLayout = true;
        return c;
    }

    static LayoutElement Element(Entity entity) =>
        entity.GetComponent<LayoutElement>() ?? entity.AddComponent<LayoutElement>();
}
