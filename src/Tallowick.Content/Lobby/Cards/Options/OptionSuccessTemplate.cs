/*
 * Builds the finished result view under a parent and returns its component with the labels, images
 * and lists already wired. Build lays two bodies over the same area, one for a combine and one for
 * a change, and hides neither; the component gets them as a pair to choose from. Side fills one
 * half of the change body and appends to lists that the component owns, so it must run for the
 * before half first and the after half second.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Lobby.Cards.Options.OptionParts;
using T = Tallowick.Content.Lobby.Cards.Options.CardsOptionsTexts;

namespace Tallowick.Content.Lobby.Cards.Options;

/// <summary>The view after a combine (the item with its rank before and after) or a change (the item before and after, side by side).</summary>
public static class OptionSuccessTemplate
{
    const float Art = 120;

    public static CardOptionUpgradeSuccessViewUI Build(Transform parent)
    {
        var node = UiNode.Stretched("SuccessView", parent, 0, 0, 0, 0);
        node.AddComponent<Cover>();
        var board = Compose.Picture(node, SpriteNames.PopupFrame, Color.White);
        var view = node.AddComponent<CardOptionUpgradeSuccessViewUI>();
        view.Text_SuccessName = Line(TypeSize.Display, Palette.Action, Alignment.MiddleCenter)
            .In(board)
            .Strip(true, 60, 12);
        var combine = UiNode.Stretched("Combination", node.Transform, 20, 80, 20, 80);
        var art = Place("Art", combine.Transform, Anchor.Center, Art, Art, 0, 30);
        (view.Image_CombOpItemClassBg, view.Image_CombOpItemIcon, view.Image_CombOpItemClassIcon) = OptionParts.Art(
            art.Transform
        );
        view.Text_BeforeRank = Line(TypeSize.Heading, Palette.Muted, Alignment.MiddleRight)
            .In(combine.Transform)
            .At(Anchor.Center, -150, -70)
            .Sized(220, 40);
        Picture(Place("Arrow", combine.Transform, Anchor.Center, 40, 40, 0, -70).Transform, "Icon").Sprite = Skin.Get(
            "arrow_next"
        );
        view.Text_AfterRank = Line(TypeSize.Heading, Palette.Action, Alignment.MiddleLeft)
            .In(combine.Transform)
            .At(Anchor.Center, 150, -70)
            .Sized(220, 40);
        var change = UiNode.Stretched("Changes", node.Transform, 20, 80, 20, 80);
        Side(view, change.Transform, 0, T.Before, view.Lst_TextBfOpItemAblity);
        Side(view, change.Transform, 1, T.After, view.Lst_TextAfOpItemAblity);
        // Index 0 is the combine body and index 1 the change body; code that picks a body by
        // position depends on this order.
        view.Lst_SuccessJobOJ = [combine, change];
        Button(ButtonKind.Primary, T.Ok, view.ResponseBtn_Back).In(board).At(Anchor.Bottom, 0, 20);
        return view;
    }

    static void Side(CardOptionUpgradeSuccessViewUI view, Transform parent, int side, int heading, List<Label> lines)
    {
        var half = Compose.Node(side == 0 ? "Before" : "After", parent);
        var r = half.Rect();
        r.AnchorMin = new Vector2(side * 0.5f, 0);
        // Side 0 spans anchors 0 to 0.5 and side 1 spans 0.5 to 1; the -16 below then takes 16
        // units off each half, which keeps the two columns apart.
        r.AnchorMax = new Vector2(side * 0.5f + 0.5f, 1);
        r.SizeDelta = new Vector2(-16, 0);
        Word(heading, TypeSize.Body, side == 0 ? Palette.Muted : Palette.Action).In(half.Transform).Strip(true, 30, 0);
        var art = Place("Art", half.Transform, Anchor.Top, 96, 96, 0, -36);
        var (back, icon, rank) = OptionParts.Art(art.Transform);
        view.Lst_ImageChgOpItemClassBg.Add(back);
        view.Lst_ImageChgOpItemIcon.Add(icon);
        view.Lst_ImageChgOpItemClassIcon.Add(rank);
        var name = Line(TypeSize.Body, Palette.Text, Alignment.MiddleCenter).In(half.Transform).Strip(true, 30, 0);
        // Strip has set a place at the top edge, and the position is overwritten here: the art
        // ends at -36 - 96 = -132 and the name goes 8 units lower.
        name.Rect().AnchoredPosition = new Vector2(0, -140);
        view.Lst_TextChgOpItemName.Add(name);
        for (var i = 0; i < 3; i++)
        {
            var line = Line(TypeSize.Small, Palette.Text, Alignment.MiddleCenter).In(half.Transform).Strip(true, 26, 0);
            // Lines land at -176, -204 and -232: 26 units high on a step of 28, so 2 units stay
            // free between them.
            line.Rect().AnchoredPosition = new Vector2(0, -176 - i * 28);
            line.RichText = true;
            lines.Add(line);
        }
    }
}
