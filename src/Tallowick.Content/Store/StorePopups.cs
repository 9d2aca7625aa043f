/*
 * Builds the two windows that ask the player to confirm a purchase, and offers their tile row and
 * price row to other callers. Register hands over the two builders; each one goes through
 * Dialog.For, creates its widgets, stores them in the popup component's fields and returns the
 * components that make up the window. Names, prices and discounts are not filled in here: the
 * texts start empty, and the popup's fields are the handles through which they can be set. Both
 * builders run StoreSprites.Ensure first, so the pay icons' names are known before the widgets are
 * made.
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
using static Tallowick.Content.Popups.PopupWords;

namespace Tallowick.Content.Store;

/// <summary>The two purchase confirmations: a shop entry's and a card offer's.</summary>
public static class StorePopups
{
    /// <summary>How many description lines the entry confirmation has.</summary>
    public const int DescriptionLines = 4;

    /// <summary>
    /// Matches the row's own height of 200 in TileRow times TileRowScale: 200 × 0.75 = 150. Change
    /// the three together, or the scaled row no longer fits its holder.
    /// </summary>
    const float TileRowHeight = 150;
    const float TileRowScale = 0.75f;
    const float LineHeight = 26;
    const float CardRowScale = 1.1f;

    public static void Register()
    {
        // Passes the methods themselves and not their results, so when a popup is built is left to
        // NoticeTemplates.
        NoticeTemplates.Popup(UIPOPUP.POPUPSTOREPURCHASE, Entry);
        NoticeTemplates.Popup(UIPOPUP.POPUPSTOREPURCHASECARD, Card);
    }

    static string T(int index) => TextDataManager.GetTextData(index);

    /// <summary>A centred row for gain tiles, drawn smaller so that five fit.</summary>
    public static (Component Row, Transform Tiles) TileRow(float height = TileRowHeight, float scale = TileRowScale)
    {
        // The holder is what the window lays out, while the row inside it is scaled. The height is
        // a separate argument from the scale, so a caller that changes one must pass a matching
        // value for the other, as Card does.
        var holder = Node("Items", null).AddComponent<LayoutElement>().Height(height);
        var row = Layouts.Row(0).Aligned(Alignment.MiddleCenter);
        row.In(holder);
        var rect = row.Rect();
        // Pins the row to the holder's middle at a fixed size, so that it scales evenly about its
        // centre: 1200 by 200 is drawn as 900 by 150 at the default scale.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.Center;
        rect.SizeDelta = new Vector2(1200, 200);
        row.Transform.LocalScale = new Vector3(scale, scale, 1);
        return (holder, row.Transform);
    }

    static Entity Entry() =>
        Dialog.For<UI_Popup_StorePurchase>(
            DialogSize.Large,
            T(StoreTexts.ConfirmPurchase),
            popup =>
            {
                StoreSprites.Ensure();
                popup.Text_Name = Labels.Heading("", Alignment.MiddleCenter).Outlined(2).Height(36);
                var (items, tiles) = TileRow();
                popup.BuyItemParentTr = tiles;
                // The tag hangs on the unscaled holder and not on the row, so it keeps its size
                // and stays apart from the tiles put under BuyItemParentTr.
                var (sale, salePer) = StoreArt.Tag(
                    items.Transform,
                    "Sale",
                    Palette.RedSide,
                    Anchor.TopRight,
                    new Vector2(80, 30),
                    new Vector2(0, 0)
                );
                popup.SaleLabelOJ = sale;
                popup.Text_SalePer = salePer;
                // Reserves 4 × (26 + 2) = 112: four lines take 104 and the three gaps of 2 between
                // them take 6, which leaves 2 to spare.
                var lines = Layouts.Column(2).Height(DescriptionLines * (LineHeight + 2));
                for (var i = 0; i < DescriptionLines; i++)
                {
                    var line = Node("Line", lines.Transform).AddComponent<LayoutElement>().Height(LineHeight);
                    var text = Labels.Text("", TypeSize.Small, Palette.Muted, Alignment.MiddleCenter).In(line).Fill();
                    // The two lists run in parallel: entry i of one is the line's holder and entry
                    // i of the other is the text inside it, so both must grow in the same pass.
                    popup.Lst_MsnOJ.Add(line.Entity);
                    popup.Lst_TextMsn.Add(text);
                }
                var (price, icon, label, before) = Price();
                popup.Image_BuyType = icon;
                popup.Text_BuyPrice = label;
                popup.Text_OrinPrice = before;
                // The sale tag and the single lines are left out because they already have
                // parents, the items holder and the column.
                return [popup.Text_Name, items, lines, price, Answers(popup)];
            }
        );

    static Entity Card() =>
        // The card is drawn large with its count under it: the holder is as tall as the scaled tile, so the
        // caption below never meets the count, and the large window leaves room for the answers.
        Dialog.For<UI_Popup_StorePurchaseCard>(
            DialogSize.Large,
            T(StoreTexts.ConfirmPurchase),
            popup =>
            {
                StoreSprites.Ensure();
                popup.Text_Name = Labels.Heading("", Alignment.MiddleCenter).Outlined(2).Height(36);
                var (items, tiles) = TileRow(CardRowScale * GainItemTemplate.Size, CardRowScale);
                popup.BuyItemParentTr = tiles;
                var (sale, salePer) = StoreArt.Tag(
                    items.Transform,
                    "Sale",
                    Palette.RedSide,
                    Anchor.TopRight,
                    new Vector2(80, 30),
                    new Vector2(0, 0)
                );
                popup.SaleLabelOJ = sale;
                popup.Text_SalePer = salePer;
                // One line here in place of the four-line column, so a plain field holds it and no
                // lists are filled.
                popup.Text_Descript = Labels
                    .Text("", TypeSize.Small, Palette.Muted, Alignment.MiddleCenter)
                    .Height(LineHeight);
                var (price, icon, label, before) = Price();
                popup.Image_BuyType = icon;
                popup.Text_BuyPrice = label;
                popup.Text_OrinPrice = before;
                return [popup.Text_Name, items, popup.Text_Descript, price, Answers(popup)];
            }
        );

    /// <summary>The pay icon and price, with the price before a sale struck through beside it.</summary>
    public static (Component Row, Image Icon, Label Price, Label BeforeSale) Price()
    {
        // The parts are placed by hand around the row's centre. The icon spans -87 to -53, the
        // price -50 to 90, and the old price -220 to -100 with its text aligned right, so the old
        // price ends 13 short of the icon.
        var row = Node("Price", null).AddComponent<LayoutElement>().Height(40);
        var icon = Compose.Picture(Node("Pay", row.Transform), "gem", Color.White, false);
        icon.RaycastTarget = false;
        icon.Sized(34, 34).At(Anchor.Center, -70, 0);
        var price = Labels.Text("", TypeSize.Heading, Palette.Action, Alignment.MiddleLeft).Outlined(2);
        price.In(row).Sized(140, 40).At(Anchor.Center, 20, 0);
        var before = Labels.Text("", TypeSize.Body, Palette.Muted, Alignment.MiddleRight).Outlined(2);
        before.In(row).Sized(120, 40).At(Anchor.Center, -160, 0);
        // The line is a child of the old price and therefore moves with it. It has a fixed width
        // of 80 and starts from the right edge, where the right-aligned text ends, so its length
        // does not follow the number of digits.
        var strike = Node("Strike", before.Transform).AddComponent<Image>();
        strike.Color = Palette.RedSide;
        strike.RaycastTarget = false;
        strike.Sized(80, 3).At(Anchor.Right, 0, 0);
        return (row, icon, price, before);
    }

    /// <summary>
    /// Both buttons call the popup's own handlers, so the outcome of the question is decided there
    /// and not in this class.
    /// </summary>
    static Component Answers(PopupBase popup) =>
        NoticeTemplates.Answers(
            Words(ButtonKind.Quiet, No, popup.ResponseButtonNo),
            Words(ButtonKind.Primary, StoreTexts.Buy, popup.ResponseButtonYes)
        );
}
