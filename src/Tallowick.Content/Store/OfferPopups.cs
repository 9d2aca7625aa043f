/*
 * Builds the bodies of three offer popups and ties them to their popup kinds in Register. Each
 * builder gives Dialog a callback that makes the parts, stores them in the popup's fields and
 * returns the body; names, prices and limits start empty for the popup to write. The two package
 * layouts share Fill, and all three share Tiles and Buttons. Only the event popup and package A
 * have the picture at the left, with the rest inside Side.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Store;

/// <summary>
/// The offers outside the store: the timed offer with its countdown, and the two package layouts. Each has a
/// picture at the left and its name, contents, limit and price row at the right.
/// </summary>
public static class OfferPopups
{
    static readonly Vector2 PictureSize = new(320, 380);

    public static void Register()
    {
        NoticeTemplates.Popup(UIPOPUP.POPUPSTOREEVENT, Event);
        NoticeTemplates.Popup(UIPOPUP.POPUPSTOREPACKAGEA, PackageA);
        NoticeTemplates.Popup(UIPOPUP.POPUPSTOREPACKAGEB, PackageB);
    }

    static string T(int index) => TextDataManager.GetTextData(index);

    static Entity Event() =>
        Dialog.For<UI_Popup_StoreEvent>(
            DialogSize.Large,
            T(StoreTexts.SpecialOffer),
            popup =>
            {
                StoreSprites.Ensure();
                var body = Node("Offer", null).AddComponent<LayoutElement>().Flexible(1, 1);
                var (image, loading) = Picture(body.Transform);
                popup.Image_StoreItem = image;
                popup.LoadingOJ = loading;
                var side = Side(body.Transform);
                var ends = Labels
                    .Text(T(StoreTexts.OfferEndsIn), TypeSize.Body, Palette.Muted, Alignment.MiddleLeft)
                    .Keep(StoreTexts.OfferEndsIn);
                ends.In(side).Sized(240, 32).At(Anchor.TopLeft, 0, 0);
                popup.Text_RemainTime = Labels
                    .Text("", TypeSize.Heading, Palette.Action, Alignment.MiddleRight)
                    .Outlined(2);
                popup.Text_RemainTime.In(side).Sized(280, 32).At(Anchor.TopRight, 0, 0);
                // The rows are stacked by hand from the top: the first line ends at -32, the name
                // runs from -36 to -92, the limit from -94 to -124, and the tiles start at -130. A
                // taller row means moving those below it.
                popup.Text_Name = Labels.Text("", TypeSize.Display, Palette.Text, Alignment.MiddleLeft).Outlined();
                popup.Text_Name.In(side).Sized(560, 56).At(Anchor.TopLeft, 0, -36);
                popup.Text_Limit = Labels.Text("", TypeSize.Body, Palette.Muted, Alignment.MiddleLeft).Outlined(2);
                popup.Text_Limit.In(side).Sized(300, 30).At(Anchor.TopLeft, 0, -94);
                popup.StoreItemParentTr = Tiles(side, -130, 0.75f);
                var (sale, percent) = StoreArt.Tag(
                    side,
                    "Sale",
                    Palette.RedSide,
                    Anchor.TopRight,
                    new Vector2(90, 32),
                    new Vector2(0, -98)
                );
                popup.SaleLabelOJ = sale;
                popup.Text_SalePer = percent;
                // Both buttons end in the same handler, told apart by the number: 0 for the paid
                // button, 2 for the free one. Lst_BuyBtns keeps them in the order buy, free.
                var (buy, free, icon, price, before) = Buttons(
                    side,
                    () => popup.ResponseBtn_Buy(0),
                    () => popup.ResponseBtn_Buy(2)
                );
                popup.Image_BuyType = icon;
                popup.Text_BuyPrice = price;
                popup.Text_OrinPrice = before;
                popup.Lst_BuyBtns = [buy, free];
                return [body];
            }
        );

    static Entity PackageA() =>
        Dialog.For<UI_Popup_StorePackageA>(
            DialogSize.Large,
            T(StoreTexts.Package),
            popup =>
            {
                StoreSprites.Ensure();
                var body = Node("Package", null).AddComponent<LayoutElement>().Flexible(1, 1);
                var (image, loading) = Picture(body.Transform);
                popup.Image_StoreItem = image;
                popup.LoadingOJ = loading;
                var side = Side(body.Transform);
                Fill(popup, side, 0);
                // Made after Fill so that it is the later sibling and lies over the contents.
                // Cover returns it hidden, and the popup holds it as BuyDisableOJ.
                popup.BuyDisableOJ = StoreArt.Cover(side, "Bought Up", StoreTexts.SoldOut);
                // Cover has already filled the whole side; this replaces that with an inset of 330
                // on one edge, so part of the side stays uncovered.
                popup.BuyDisableOJ.Rect().Stretch(0, 0, 0, 330);
                return [body];
            }
        );

    static Entity PackageB() =>
        Dialog.For<UI_Popup_StorePackageB>(
            DialogSize.Medium,
            T(StoreTexts.Package),
            popup =>
            {
                StoreSprites.Ensure();
                var body = Node("Package", null).AddComponent<LayoutElement>().Flexible(1, 1);
                // This layout has no picture, loading mark or sold-out cover, so the contents go
                // straight into the body instead of into a Side inset by 360.
                Fill(popup, body.Transform, 0);
                return [body];
            }
        );

    /// <summary>The package popups' name, description, limit, contents and price row.</summary>
    static void Fill(UI_Popup_StorePackageBase popup, Transform side, float top)
    {
        popup.Text_Name = Labels.Text("", TypeSize.Display, Palette.Text, Alignment.MiddleLeft).Outlined();
        popup.Text_Name.In(side).Sized(560, 52).At(Anchor.TopLeft, 0, top);
        popup.Text_Descript = Labels.Text("", TypeSize.Small, Palette.Muted, Alignment.UpperLeft, true);
        popup.Text_Descript.In(side).Sized(560, 44).At(Anchor.TopLeft, 0, top - 54);
        // The limit label sits in its own node and is stretched to fill it, so the limit can be
        // switched through PurLimitOJ while its words are written through Text_PurLimit.
        popup.PurLimitOJ = Node("Limit", side);
        popup.PurLimitOJ.Rect().SizeDelta = new Vector2(200, 30);
        popup.PurLimitOJ.Rect().AnchorMin =
            popup.PurLimitOJ.Rect().AnchorMax =
            popup.PurLimitOJ.Rect().Pivot =
                Anchor.TopRight;
        popup.PurLimitOJ.Rect().AnchoredPosition = new Vector2(0, top - 100);
        popup.Text_PurLimit = Labels
            .Text("", TypeSize.Body, Palette.Action, Alignment.MiddleRight)
            .Outlined(2)
            .In(popup.PurLimitOJ.Transform);
        popup.Text_PurLimit.Rect().Stretch();
        popup.StoreItemParentTr = Tiles(side, top - 130, 0.7f);
        var (buy, free, icon, price, before) = Buttons(
            side,
            () => popup.ResponseBtn_Buy(0),
            () => popup.ResponseBtn_Buy(2)
        );
        popup.Image_BuyType = icon;
        popup.Text_BuyPrice = price;
        popup.Text_OrinPrice = before;
        popup.Lst_BuyBtns = [buy, free];
    }

    static (Image Image, Entity Loading) Picture(Transform body)
    {
        var frame = Panels.Inset();
        frame.Entity.Name = "Picture";
        frame.In(body).Sized(PictureSize.X + 16, PictureSize.Y + 16).At(Anchor.Left, 0, 0);
        var image = Compose.Picture(Node("Image", frame.Transform), "store", Color.White, false);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.Sized(PictureSize.X, PictureSize.Y).At(Anchor.Center);
        image.Entity.SetActive(false);
        PictureWords.Over(image);
        // The mark hangs from the frame and not from the image, because a child of the inactive
        // image would not show while the picture loads. Both come back inactive.
        return (image, StoreArt.Loading(frame.Transform, 64));
    }

    static Transform Side(Transform body)
    {
        var side = Node("Side", body);
        // 320 plus 40 puts the left edge at 360, which is 24 past the 336 wide picture frame.
        side.Rect().Stretch(PictureSize.X + 40, 0, 0, 0);
        return side.Transform;
    }

    /// <summary>The contents row, the gain tiles drawn smaller so that several fit.</summary>
    static Transform Tiles(Transform side, float top, float scale)
    {
        var row = Layouts.Row(0).Aligned(Alignment.MiddleLeft);
        row.Entity.Name = "Contents";
        row.In(side);
        var rect = row.Rect();
        // The pivot is at the top left so that scaling leaves this corner in place; centred, the
        // row would shrink away from the left edge and from top.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.TopLeft;
        // This is the size before scaling: at 0.75 the row takes up 675 by 150, at 0.7 it takes up
        // 630 by 140.
        rect.SizeDelta = new Vector2(900, 200);
        rect.AnchoredPosition = new Vector2(0, top);
        row.Transform.LocalScale = new Vector3(scale, scale, 1);
        return row.Transform;
    }

    /// <summary>The buy button with the pay icon and price, and the free button that plays an advert.</summary>
    static (Entity Buy, Entity Free, Image Icon, Label Price, Label Before) Buttons(
        Transform side,
        Action buy,
        Action free
    )
    {
        var size = new Vector2(300, 64);
        // The row holds the button and the price before the sale together, so switching off this
        // one entity hides both.
        var buyRow = Node("Buy Row", side);
        buyRow.Rect().Stretch();
        var price = StoreArt.PriceButton(buyRow.Transform, buy, size, 4);
        // PriceButton anchors at the bottom centre. Only anchors and pivots change here, so the
        // offsets it set still count: the button sits 4 above the bottom right corner and the old
        // price at 4 + 64 + 2 = 70.
        price.Button.Rect().AnchorMin = price.Button.Rect().AnchorMax = price.Button.Rect().Pivot = Anchor.BottomRight;
        price.BeforeSale.Rect().AnchorMin =
            price.BeforeSale.Rect().AnchorMax =
            price.BeforeSale.Rect().Pivot =
                Anchor.BottomRight;
        // The free button has the same size, corner and offset as the buy button, so it lies
        // exactly over it when both rows are active.
        var freeRow = Node("Free Row", side);
        freeRow.Rect().Stretch();
        StoreArt.Action(
            freeRow.Transform,
            ButtonKind.Confirm,
            StoreTexts.Watch,
            free,
            size,
            Anchor.BottomRight,
            new Vector2(0, 4)
        );
        return (buyRow, freeRow, price.Icon, price.Price, price.BeforeSale);
    }
}
