/*
 * The box shop's template is put together in code: layout is fixed here, while the labels, icons
 * and lists that change are stored on UI_Drawing and on each card's element for later filling.
 * Build makes the screen and calls Body, which lays out a sideways shelf of cards and then a
 * hidden detail view above it. Button presses go to handlers on those same two components. Their
 * lists are filled in build order, so the order of the loops and list literals here is part of
 * what the screen's logic depends on.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Store.Drawing;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Store;

/// <summary>
/// The box screen: a shelf of box cards (contents, ranks, price or free advert) that scrolls sideways, and the
/// detail view of a box's rank chances and the cards it can give.
/// </summary>
public static class DrawingScreen
{
    /// <summary>Rows in the template: one for every box the table sells or gives.</summary>
    public const int Rows = 10;

    /// <summary>
    /// Width and height of a card. Its inner rows take their width from X, less 24 or 32 for
    /// margins, but their vertical offsets are set by hand and don't follow Y.
    /// </summary>
    static readonly Vector2 RowSize = new(232, 440);
    /// <summary>
    /// Drives both the marks on a card and the chances in the detail view. Each rank needs a sprite
    /// named "rank_" and its number, and both rows have just enough room for five.
    /// </summary>
    const int Ranks = 5;

    /// <summary>
    /// The order here is the order of the blocks on screen and of their entries in
    /// Lst_BoxCardEleContents, so moving one shifts the index of others.
    /// </summary>
    static readonly int[] Sections = [StoreTexts.Heroes, StoreTexts.Weapons, StoreTexts.Skills, StoreTexts.Equipment];

    public static void Register() => Screen.Register(UI.DRAWING, () => Build().Entity);

    public static UI_Drawing Build() =>
        Screen
            .For<UI_Drawing>(UI.DRAWING, Lobby.LobbyTexts.Boxes, "box", ScreenBody.Open, screen => [Body(screen)])
            .GetComponent<UI_Drawing>()!;

    /// <summary>
    /// The text is looked up when the template is built, and the section headings receive it as a
    /// plain string.
    /// </summary>
    static string T(int index) => TextDataManager.GetTextData(index);

    static Component Body(UI_Drawing screen)
    {
        // Comes before any card is made, because the cards name their sprites by string.
        StoreSprites.Ensure();
        var body = Node("Boxes", null).AddComponent<LayoutElement>().Flexible(1, 1);
        var field = Panels.Inset();
        field.Entity.Name = "Shelf";
        field.In(body).Fill();
        var viewport = Fill("Viewport", field.Transform, Space.Step);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var row = Layouts.Row(Space.Of(2)).Padded(Space.Of(2), 0);
        row.ChildAlignment = Alignment.MiddleLeft;
        row.In(viewport.Transform);
        var rect = row.Rect();
        // Anchored to the viewport's left edge over its full height. With no extra size and the
        // pivot on the left, the row is as tall as the viewport and grows to the right as its
        // width is set.
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        // Only the width follows the cards, which gives the scroll view its length; fitting the
        // height as well would override the stretch set above.
        var fit = row.Entity.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        fit.VerticalFit = FitMode.Unconstrained;
        scroll.Content = rect;
        // A card's place in the list is its place on the shelf. All are made up front and hold no
        // box data yet.
        for (var i = 0; i < Rows; i++)
            screen.Lst_DrawBoxElement.Add(BoxCard(row.Transform, screen));
        // Added after the shelf so that it lies over it.
        screen.BoxDetailInfoViewOJ = Detail(body.Transform, screen);
        return body;
    }

    static UIItem_DrawboxElement BoxCard(Transform parent, UI_Drawing screen)
    {
        var card = Compose.Picture(Node("Box", parent), SpriteNames.PanelRaised, Color.White);
        card.Sized(RowSize.X, RowSize.Y);
        var element = card.Entity.AddComponent<UIItem_DrawboxElement>();
        var t = card.Transform;
        element.Text_BoxName = StoreArt.Text(
            t,
            "Name",
            Anchor.Top,
            new Vector2(RowSize.X - 24, 34),
            new Vector2(0, -12),
            TypeSize.Heading
        );
        element.Image_BoxIcon = Compose.Picture(
            At("Icon", t, Anchor.Top, new Vector2(132, 132), new Vector2(0, -50)),
            "reward_box",
            Color.White,
            false
        );
        element.Image_BoxIcon.RaycastTarget = false;
        element.Image_BoxIcon.PreserveAspect = true;
        // The box is read at the moment of the press, because the card is built before it has one.
        // A card still without a box sends index 0.
        var info = Buttons.Icon(
            "info",
            () => screen.ResponseBtn_OnBoxDetailView(element.BoxInfo?.BoxIdx ?? 0),
            ButtonKind.Secondary,
            40
        );
        info.In(card).At(Anchor.TopRight, -8, -52);
        Line(t, "gold", -194, out element.Text_GoldEarnAmount);
        Line(t, "cards", -228, out element.Text_CardEarnAmount);
        var ranks = At("Ranks", t, Anchor.Top, new Vector2(RowSize.X - 24, 30), new Vector2(0, -266));
        // Ranks count from 1 to match the sprite names, so rank r lands at index r - 1. Rank 3
        // sits at 2 * 40 + 6 = 86, and the fifth ends at 196, inside the row's 208.
        for (var r = 1; r <= Ranks; r++)
        {
            var mark = Compose.Picture(Node("Rank " + r, ranks.Transform), "rank_" + r, Color.White, false);
            mark.RaycastTarget = false;
            mark.Sized(30, 30).At(Anchor.Left, (r - 1) * 40 + 6, 0);
            element.Lst_CardClassOJ.Add(mark.Entity);
        }
        element.Text_LimitAd = StoreArt.Text(
            t,
            "Allowance",
            Anchor.Bottom,
            new Vector2(RowSize.X - 24, 24),
            new Vector2(0, 84),
            TypeSize.Small,
            Palette.Muted
        );
        PriceRows(t, element);
        return element;
    }

    /// <summary>
    /// The label comes back through an out parameter so the caller can fill the element's field
    /// directly; that works for fields, not for properties. The text starts at 38, leaving 10 after
    /// the 28-wide icon.
    /// </summary>
    static void Line(Transform t, string icon, float y, out Label label)
    {
        var row = At("Line " + icon, t, Anchor.Top, new Vector2(RowSize.X - 32, 30), new Vector2(0, y));
        var picture = Compose.Picture(Node("Icon", row.Transform), icon, Color.White, false);
        picture.RaycastTarget = false;
        picture.Sized(28, 28).At(Anchor.Left, 0, 0);
        label = Labels.Text("", TypeSize.Body, Palette.Text, Alignment.MiddleLeft).Outlined(2);
        label.In(row.Transform).Fill(38, 0, 0, 0);
    }

    /// <summary>The free row (advert button, countdown, none left) and the buy row with the box's price.</summary>
    static void PriceRows(Transform t, UIItem_DrawboxElement element)
    {
        // The advert button, countdown, none-left panel and price button all share this size and
        // the same 18 offset from the bottom, so swapping one for another doesn't move anything.
        var size = new Vector2(RowSize.X - 32, 56);
        var free = Node("Free Row", t);
        free.Rect().Stretch();
        var watch = StoreArt.Action(
            free.Transform,
            ButtonKind.Confirm,
            StoreTexts.Watch,
            element.ResponseBtn_BuyBox,
            size,
            Anchor.Bottom,
            new Vector2(0, 18)
        );
        var cooling = At("Cooling", free.Transform, Anchor.Bottom, size, new Vector2(0, 18));
        // The panel takes presses itself, so a press during the countdown doesn't fall through to
        // what lies behind.
        Compose.Picture(cooling, SpriteNames.PanelDark, Color.White).RaycastTarget = true;
        StoreArt.Kept(
            cooling.Transform,
            StoreTexts.NextIn,
            Anchor.Left,
            new Vector2(size.X / 2, size.Y),
            new Vector2(8, 0),
            TypeSize.Small,
            Palette.Muted
        );
        element.Text_FreeDelayTime = StoreArt.Text(
            cooling.Transform,
            "Countdown",
            Anchor.Right,
            new Vector2(size.X / 2, size.Y),
            new Vector2(-8, 0),
            TypeSize.Heading
        );
        var none = At("None Left", free.Transform, Anchor.Bottom, size, new Vector2(0, 18));
        Compose.Picture(none, SpriteNames.PanelDark, Color.White).RaycastTarget = true;
        StoreArt.Kept(
            none.Transform,
            StoreTexts.NoneLeft,
            Anchor.Center,
            size,
            Vector2.Zero,
            TypeSize.Small,
            Palette.Muted
        );
        // Index 0 is ready to watch, 1 is waiting and 2 is none left. All three overlap and none
        // is hidden here, so whoever uses the list must show just one.
        element.Lst_FreeStateOJ = [watch.Entity, cooling, none];
        var buy = Node("Buy Row", t);
        buy.Rect().Stretch();
        // The advert button calls this same handler, so the press alone doesn't say whether the
        // box is free or bought.
        var price = StoreArt.PriceButton(buy.Transform, element.ResponseBtn_BuyBox, size, 18);
        element.Image_BuyItemType = price.Icon;
        element.Text_BuyBoxPrice = price.Price;
        // The element keeps no reference to the price before a sale, so nothing could fill it
        // later and it is switched off.
        price.BeforeSale.Entity.SetActive(false);
        // Index 0 is the free row and 1 the buy row; they cover the same spot, so only one should
        // show at a time.
        element.Lst_ButtonOJ = [free, buy];
    }

    /// <summary>The detail view over the shelf: each rank's chance, then the cards a box can give by kind.</summary>
    static Entity Detail(Transform parent, UI_Drawing screen)
    {
        var view = Compose.Picture(Fill("Detail", parent), SpriteNames.Panel, Color.White);
        // Catches presses across the whole view, keeping them from the cards underneath.
        view.RaycastTarget = true;
        screen.Text_BoxDetailViewName = StoreArt.Text(
            view.Transform,
            "Title",
            Anchor.Top,
            new Vector2(700, 44),
            new Vector2(0, -10),
            TypeSize.Heading
        );
        Buttons_Close(view.Transform, screen);
        var chances = At("Chances", view.Transform, Anchor.Top, new Vector2(900, 56), new Vector2(0, -60));
        // Cells are 170 wide and 180 apart, so the fifth runs from 720 to 890 in a row of 900. The
        // label for rank r is stored at index r - 1.
        for (var r = 1; r <= Ranks; r++)
        {
            var cell = At(
                "Rank " + r,
                chances.Transform,
                Anchor.Left,
                new Vector2(170, 56),
                new Vector2((r - 1) * 180, 0)
            );
            Compose.Picture(cell, SpriteNames.PanelDark, Color.White).RaycastTarget = false;
            var icon = Compose.Picture(Node("Icon", cell.Transform), "rank_" + r, Color.White, false);
            icon.RaycastTarget = false;
            icon.Sized(36, 36).At(Anchor.Left, 10, 0);
            var label = Labels.Text("", TypeSize.Body, Palette.Rank(r), Alignment.MiddleRight).Outlined(2);
            label.In(cell.Transform).Fill(52, 0, 12, 0);
            screen.Lst_TextBoxPersant.Add(label);
        }
        var list = Panels.Inset();
        list.Entity.Name = "Contents";
        // The 128 clears the header: the chances start 60 down and are 56 tall, ending at 116,
        // which leaves a gap of 12.
        list.In(view).Fill(Space.Of(3), Space.Of(3), Space.Of(3), 128);
        var viewport = Fill("Viewport", list.Transform, Space.Step);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect();
        var column = Layouts.Column(Space.Step).Padded(Space.Of(2));
        column.In(viewport.Transform);
        var rect = column.Rect();
        // Stretched across the top with its pivot there, the column keeps the viewport's width and
        // grows downwards as the fitter sets its height.
        rect.AnchorMin = Anchor.TopLeft;
        rect.AnchorMax = Anchor.TopRight;
        rect.Pivot = Anchor.Top;
        rect.SizeDelta = Vector2.Zero;
        column.Entity.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = rect;
        screen.ContentParentRectTr = rect;
        // Each block holds a heading and an empty grid for tiles. The list keeps the block, not
        // the grid, so code adding tiles has to go down to the grid inside it.
        foreach (var section in Sections)
        {
            var block = Layouts.Column(Space.Step);
            block.Entity.Name = "Section " + section;
            block.In(column);
            var heading = Labels.Heading(T(section)).Outlined(2).Height(36);
            heading.In(block);
            var grid = Layouts.Grid(150, 190, Space.Step);
            grid.Entity.Name = "Tiles";
            grid.In(block);
            screen.Lst_BoxCardEleContents.Add(block.Transform);
        }
        // Starts hidden, after every reference has been stored, so the screen can fill it before
        // showing it.
        view.Entity.SetActive(false);
        return view.Entity;
    }

    static void Buttons_Close(Transform view, UI_Drawing screen) =>
        Theme.Buttons.Close(screen.ResponseBtn_OffBoxDetailView).In(view).At(Anchor.TopRight, -10, -10);
}
