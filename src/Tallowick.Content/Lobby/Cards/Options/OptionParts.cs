using System.Numerics;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Lobby.Cards.Options;

/// <summary>The pieces the option panel, the boost list and the guide book are built from.</summary>
public static class OptionParts
{
    const float RankBadge = 36;

    /// <summary>A label in the current language by its text index.</summary>
    public static Label Word(int index, float size, Color color, Alignment align = Alignment.MiddleCenter) =>
        Labels.Text(TextDataManager.GetTextData(index), size, color, align).Outlined(2).Keep(index);

    /// <summary>A label that code fills.</summary>
    public static Label Line(float size, Color? color = null, Alignment align = Alignment.MiddleLeft) =>
        Labels.Text("", size, color ?? Palette.Text, align).Outlined(2);

    public static Button Button(ButtonKind kind, int index, Action onClick, float height = 48)
    {
        var button = Buttons.Text(kind, TextDataManager.GetTextData(index), onClick, height);
        button.Entity.GetComponentInChildren<Label>()!.Keep(index);
        return button;
    }

    /// <summary>A picture that keeps its shape inside its parent, never taking a press.</summary>
    public static Image Picture(Transform parent, string name, float inset = 0)
    {
        var image = UiNode.Stretched(name, parent, inset, inset, inset, inset).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An item's art: the rank frame, the icon in its well, and the rank badge over the corner.</summary>
    public static (Image Back, Image Icon, Image Rank) Art(Transform parent, float inset = 6)
    {
        var back = UiNode.Stretched("RankBack", parent, 0, 0, 0, 0).AddComponent<Image>();
        back.Kind = ImageKind.Sliced;
        back.RaycastTarget = false;
        var well = Compose.Layer(back.Transform, "Well", SpriteNames.PanelDark, Color.White, inset + 4);
        well.RaycastTarget = false;
        var icon = Picture(well.Transform, "Icon", 4);
        var rank = UiNode.Create<Image>("Rank", back.Transform);
        rank.PreserveAspect = true;
        rank.RaycastTarget = false;
        rank.Sized(RankBadge, RankBadge).At(Anchor.TopLeft, -6, 6);
        return (back, icon, rank);
    }

    /// <summary>A node at a corner or edge of its parent, of a size, offset in design units.</summary>
    public static Entity Place(
        string name,
        Transform parent,
        Vector2 anchor,
        float w,
        float h,
        float x = 0,
        float y = 0
    )
    {
        var node = Compose.Node(name, parent);
        node.Rect().SizeDelta = new Vector2(w, h);
        var rect = node.Rect();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>A bar whose fill code sets from 0 to 1.</summary>
    public static Image Bar(Transform parent, BarColor color)
    {
        var track = Panels.Inset().In(parent).Fill();
        track.RaycastTarget = false;
        var fill = Compose.Layer(track.Transform, "Fill", SpriteNames.ProgressFill(color), Color.White, 2);
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A raised board filling a node, with a heading strip at its top.</summary>
    public static Image Board(Transform parent, string name, Label? heading = null)
    {
        var board = Panels.Panel().In(parent).Fill();
        board.Entity.Name = name;
        if (heading is not null)
            heading.In(board).Strip(true, 40, 10);
        return board;
    }
}
