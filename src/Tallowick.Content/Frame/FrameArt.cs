using System.Numerics;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Frame;

/// <summary>The look of the frame's own templates: the palette, the type sizes, and small builders over the shared sprites.</summary>
public static class FrameArt
{
    public static readonly Color Ink = Color.Hex("#141a33");
    public static readonly Color Panel = Color.Hex("#232c57");
    public static readonly Color Raised = Color.Hex("#34407a");
    public static readonly Color Text = Color.Hex("#ffffff");
    public static readonly Color Muted = Color.Hex("#a9b4e6");
    public static readonly Color ActionColor = Color.Hex("#ffc531");
    public static readonly Color BlueSide = Color.Hex("#38a8ff");

    public const float SizeSmall = 16;
    public const float SizeBody = 20;
    public const float SizeHeading = 28;
    public const float SizeTitle = 44;

    /// <summary>Spacing step of the layout.</summary>
    public const float Step = 8;

    /// <summary>Outline of heavy type over pictures.</summary>
    const float TextOutline = 3;

    static SpriteLibrary? library;

    /// <summary>A shared sprite by name; the sprite library is read once a process, at its first use.</summary>
    public static Sprite Sprite(string name)
    {
        var ui = UiSystem.Current;
        if (ui.Sprites is null)
        {
            if (library is null)
            {
                library = new SpriteLibrary(ContentFiles.PathOf("sprites"));
                library.Load(ui.PixelScale);
            }
            ui.Sprites = library;
        }
        return ui.Sprites.Get(name);
    }

    /// <summary>A rectangle node under a parent.</summary>
    public static Entity Node(string name, Transform? parent)
    {
        var e = new Entity(name, new RectTransform());
        if (parent is not null)
            e.Transform.SetParent(parent, false);
        return e;
    }

    /// <summary>A node filling its parent with insets.</summary>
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

    /// <summary>A band along the top of its parent, of a given height.</summary>
    public static Entity TopBand(string name, Transform parent, float height, float top = 0)
    {
        var e = Node(name, parent);
        var r = Rect(e);
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(0, height);
        r.AnchoredPosition = new Vector2(0, -top);
        return e;
    }

    public static RectTransform Rect(Entity e) => (RectTransform)e.Transform;

    /// <summary>A sprite drawn on a node; nine-sliced when the sprite has borders.</summary>
    public static Image Picture(Entity e, string sprite, Color? tint = null)
    {
        var image = e.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.Kind = image.Sprite.Border.IsNone ? ImageKind.Simple : ImageKind.Sliced;
        image.Color = tint ?? Color.White;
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

    /// <summary>Heavy type with an ink outline, kept in the current language by its text index.</summary>
    public static Label Words(
        Entity e,
        int textIndex,
        float size,
        Color? color = null,
        Alignment align = Alignment.MiddleCenter
    )
    {
        var label = e.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color ?? Text;
        label.Alignment = align;
        label.OutlineWidth = TextOutline;
        label.OutlineColor = Ink;
        label.RaycastTarget = false;
        label.Text = TextDataManager.GetTextData(textIndex);
        e.Add(new Text_translate { Text_Index = textIndex, text = label });
        return label;
    }
}
