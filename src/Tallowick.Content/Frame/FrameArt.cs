using System.Numerics;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Frame;

/// <summary>How the frame's own templates place the theme's pictures and words: anchored nodes, skin images, translated labels.</summary>
public static class FrameArt
{
    /// <summary>Spacing step of the layout.</summary>
    public static float Step => Space.Step;

    /// <summary>A rectangle node under a parent.</summary>
    public static Entity Node(string name, Transform? parent) => UiNode.Create(name, parent);

    /// <summary>A node filling its parent with the same inset on every side.</summary>
    public static Entity Fill(string name, Transform? parent, float inset = 0)
    {
        var e = Node(name, parent);
        Rect(e).Stretch(inset, inset, inset, inset);
        return e;
    }

    /// <summary>A node of a fixed size anchored at a point of its parent (0..1 on each axis).</summary>
    public static Entity At(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var e = Node(name, parent);
        var r = Rect(e);
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = anchor;
        r.SizeDelta = size;
        r.AnchoredPosition = offset;
        return e;
    }

    /// <summary>A band along the top of its parent, of a given height, a distance below the top.</summary>
    public static Entity TopBand(string name, Transform parent, float height, float top = 0)
    {
        var e = Node(name, parent);
        var r = Rect(e);
        r.AnchorMin = Anchor.TopLeft;
        r.AnchorMax = Anchor.TopRight;
        r.Pivot = Anchor.Top;
        r.SizeDelta = new Vector2(0, height);
        r.AnchoredPosition = new Vector2(0, -top);
        return e;
    }

    public static RectTransform Rect(Entity e) => UiNode.Rect(e);

    /// <summary>A skin sprite on a node; nine-sliced when the sprite has borders. It takes no clicks.</summary>
    public static Image Picture(Entity e, string sprite, Color? tint = null)
    {
        var sliced = !Skin.Get(sprite).Border.IsNone;
        var image = Compose.Picture(e, sprite, tint ?? Color.White, sliced);
        image.PreserveAspect = false;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A flat colour on a node.</summary>
    public static Image Flat(Entity e, Color color)
    {
        var image = e.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Outlined heavy type that stays in the current language by its text index.</summary>
    public static Label Words(
        Entity e,
        int textIndex,
        float size,
        Color? color = null,
        Alignment align = Alignment.MiddleCenter
    )
    {
        var label = Labels.Text(TextDataManager.GetTextData(textIndex), size, color, align).Outlined();
        label.Entity.Transform.SetParent(e.Transform, false);
        Rect(label.Entity).Stretch();
        label.Entity.Add(new Text_translate { Text_Index = textIndex, text = label });
        return label;
    }
}
