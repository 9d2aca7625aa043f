using System.Numerics;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Store;

/// <summary>The pieces the store's tiles and popups are made of.</summary>
public static class StoreArt
{
    /// <summary>Frame tints by how much an entry is worth: plain, premium, top class, special.</summary>
    public static readonly Color[] WorthTints =
    [
        Palette.Raised,
        Color.Hex("#3f86e0"),
        Color.Hex("#9a5ae6"),
        Color.Hex("#e0a832"),
    ];

    /// <summary>A label placed at an anchor with a size.</summary>
    public static Label Text(
        Transform parent,
        string name,
        Vector2 anchor,
        Vector2 size,
        Vector2 offset,
        float type = TypeSize.Body,
        Color? color = null,
        Alignment align = Alignment.MiddleCenter
    )
    {
        var label = Labels.Text("", type, color ?? Palette.Text, align).Outlined(2);
        label.Entity.Name = name;
        label.In(parent).Sized(size.X, size.Y).At(anchor, offset.X, offset.Y);
        return label;
    }

    /// <summary>A label that stays in the language by its index.</summary>
    public static Label Kept(
        Transform parent,
        int index,
        Vector2 anchor,
        Vector2 size,
        Vector2 offset,
        float type = TypeSize.Body,
        Color? color = null
    )
    {
        var label = Text(parent, "Text " + index, anchor, size, offset, type, color);
        label.Text = TextDataManager.GetTextData(index);
        return label.Keep(index);
    }

    /// <summary>A coloured tag with a label for its words.</summary>
    public static (Entity Tag, Label Words) Tag(
        Transform parent,
        string name,
        Color color,
        Vector2 anchor,
        Vector2 size,
        Vector2 offset
    )
    {
        var edge = Compose.Picture(Compose.Node(name, parent), SpriteNames.Pill, Palette.Ink);
        edge.RaycastTarget = false;
        edge.Sized(size.X, size.Y).At(anchor, offset.X, offset.Y);
        Compose.Layer(edge.Transform, "Face", SpriteNames.Pill, color, 2);
        var words = Labels
            .Text("", TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(edge)
            .Fill(6, 2, 6, 2);
        return (edge.Entity, words);
    }

    /// <summary>A button showing a pay icon and a price, with the price before a sale in small type above it.</summary>
    public static (Button Button, Image Icon, Label Price, Label BeforeSale) PriceButton(
        Transform parent,
        Action onClick,
        Vector2 size,
        float bottom
    )
    {
        var button = Buttons.Text(ButtonKind.Primary, "", onClick, size.Y);
        button.Entity.Name = "Buy";
        button.In(parent).Sized(size.X, size.Y).At(Anchor.Bottom, 0, bottom);
        var content = button.Transform.Find("Face/Content")!;
        var icon = Compose.Picture(Compose.Node("Pay", content), "gem", Color.White, false);
        icon.RaycastTarget = false;
        icon.Sized(size.Y * 0.6f, size.Y * 0.6f).At(Anchor.Left, 12, 0);
        var price = content.Entity.GetComponentInChildren<Label>()!;
        price.Entity.Name = "Price";
        price.FontSize = TypeSize.Heading;
        price.Rect().Stretch(size.Y * 0.6f + 16, 0, 8, 0);
        var before = Labels.Text("", TypeSize.Small, Palette.Muted, Alignment.MiddleCenter).Outlined(2);
        before.Entity.Name = "Before Sale";
        before.In(parent).Sized(size.X, 22).At(Anchor.Bottom, 0, bottom + size.Y + 2);
        var strike = Compose.Node("Strike", before.Transform).AddComponent<Image>();
        strike.Color = Palette.RedSide;
        strike.RaycastTarget = false;
        strike.Sized(size.X * 0.4f, 3).At(Anchor.Center);
        return (button, icon, price, before);
    }

    /// <summary>A wordy button that stays in the language.</summary>
    public static Button Action(
        Transform parent,
        ButtonKind kind,
        int index,
        Action onClick,
        Vector2 size,
        Vector2 anchor,
        Vector2 offset
    )
    {
        var button = PopupWords.Words(kind, index, onClick);
        button.In(parent).Sized(size.X, size.Y).At(anchor, offset.X, offset.Y);
        return button;
    }

    /// <summary>A dim cover over a part, which takes its presses, with words across it.</summary>
    public static Entity Cover(Transform parent, string name, int words, float inset = 0)
    {
        var cover = Fill(name, parent, inset);
        var image = cover.AddComponent<Image>();
        image.Color = Palette.Dim;
        if (words != 0)
            Labels
                .Text(TextDataManager.GetTextData(words), TypeSize.Heading, Palette.Text, Alignment.MiddleCenter)
                .Outlined()
                .In(cover.Transform)
                .Fill();
        cover.SetActive(false);
        return cover;
    }

    /// <summary>A mark that turns while a picture loads.</summary>
    public static Entity Loading(Transform parent, float size)
    {
        var mark = Compose.Picture(Compose.Node("Loading", parent), "refresh", Palette.Muted, false);
        mark.RaycastTarget = false;
        mark.Sized(size, size).At(Anchor.Center);
        mark.Entity.AddComponent<Spinner>();
        mark.Entity.SetActive(false);
        return mark.Entity;
    }
}
