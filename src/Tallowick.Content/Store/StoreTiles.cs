/*
 * Builds the templates of the store's three tiles and connects their widgets to the tile
 * components. Register ties each pool template path to a builder: Entry serves the large and the
 * small tile with different sizes, and Card makes the card-shop tile. Entry leaves the worth band
 * to Band, the reward item to GainTile and the bottom area to PriceRows, while Card draws both of
 * its pictures through RankedPicture. Alternatives that share one place, such as labels, buttons
 * and picture kinds, go into lists whose order the tile components depend on.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Store;

/// <summary>The store's tiles: a large one for packages, a small one for the other tabs, and the card-shop tile.</summary>
public static class StoreTiles
{
    /// <summary>
    /// Entry treats a tile as large when it is wider than SmallSize, so this width must stay above
    /// 228.
    /// </summary>
    public static readonly Vector2 LargeSize = new(330, 404);
    public static readonly Vector2 SmallSize = new(228, 330);
    public static readonly Vector2 CardSize = new(188, 300);

    public static void Register()
    {
        Item(UIITEM.ITEM_STOREELEMENT, () => Entry(LargeSize, UIItem_StoreElement.LargePicture));
        Item(UIITEM.ITEM_STOREELEMENTSMALL, () => Entry(SmallSize, UIItem_StoreElement.SmallPicture));
        Item(UIITEM.ITEM_STORECARDELEMENT, Card);
    }

    /// <summary>
    /// Derives the path from the enum member's name through the pool manager, the same way GainTile
    /// does, so registration and lookup agree on the key.
    /// </summary>
    static void Item(UIITEM kind, Func<Entity> build) =>
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(kind.ToString()), build);

    /// <summary>
    /// Builds either package or ordinary tile. The caller passes the tile's size and the picture's
    /// size, and the remaining differences follow from the width.
    /// </summary>
    static Entity Entry(Vector2 size, Vector2 picture)
    {
        StoreSprites.Ensure();
        var root = Compose.Node("UIItem_StoreElement");
        root.Rect().SizeDelta = size;
        var tile = root.AddComponent<UIItem_StoreElement>().Sized(size.X, size.Y);
        // The comparison is strict: 330 > 228 makes the package tile large, while the small tile's
        // 228 > 228 is false.
        var large = size.X > SmallSize.X;
        // Stacks one full-size background per worth tint. Band loops over the same tints, so index
        // i means the same worth in Lst_BackImage and Lst_BandImage.
        foreach (var tint in StoreArt.WorthTints)
        {
            var back = Compose.Picture(Fill("Back", root.Transform), SpriteNames.PanelRaised, tint);
            back.RaycastTarget = false;
            tile.Lst_BackImage.Add(back.Entity);
        }
        tile.Text_Name = StoreArt.Text(
            root.Transform,
            "Name",
            Anchor.Top,
            new Vector2(size.X - 24, 32),
            new Vector2(0, -10),
            large ? TypeSize.Heading : TypeSize.Body
        );
        // The name takes 10 to 42 from the top, so the picture starts 4 below it on a large tile
        // and 2 below it on a small one.
        var pictureTop = large ? 46f : 44f;
        var art = At("Picture", root.Transform, Anchor.Top, picture, new Vector2(0, -pictureTop));
        tile.Image_StoreItem = Compose.Picture(Fill("Image", art.Transform), "gem", Color.White, false);
        tile.Image_StoreItem.RaycastTarget = false;
        tile.Image_StoreItem.PreserveAspect = true;
        // Fill has stretched the image over its parent. Moving both anchors to the centre and
        // setting the size turns that into a fixed box that no longer follows the parent.
        tile.Image_StoreItem.Rect().AnchorMin = tile.Image_StoreItem.Rect().AnchorMax = Anchor.Center;
        tile.Image_StoreItem.Rect().SizeDelta = picture;
        PictureWords.Over(tile.Image_StoreItem);
        tile.MainStoreItem = GainTile(art.Transform, large ? 1f : 0.7f);
        tile.GetStoreImgLoadingOJ = StoreArt.Loading(art.Transform, 48);
        tile.BandParentOJ = Band(root.Transform, tile);
        // The sale and first-bonus tags have the same corner, size and offset, so one hides the
        // other if both are shown. Lst_Label holds sale at 0 and first bonus at 1.
        var sale = StoreArt.Tag(
            root.Transform,
            "Sale",
            Palette.RedSide,
            Anchor.TopRight,
            new Vector2(78, 30),
            new Vector2(6, 6)
        );
        tile.Text_SalePer = sale.Words;
        var first = StoreArt.Tag(
            root.Transform,
            "First Bonus",
            Palette.Confirm,
            Anchor.TopRight,
            new Vector2(78, 30),
            new Vector2(6, 6)
        );
        tile.Text_FirstBonus = first.Words;
        tile.Lst_Label = [sale.Tag, first.Tag];
        // Starts 4 below the picture's lower edge, so a taller picture pushes the description down
        // towards the limit line.
        tile.Text_Descript = StoreArt.Text(
            root.Transform,
            "Description",
            Anchor.Top,
            new Vector2(size.X - 28, 44),
            new Vector2(0, -pictureTop - picture.Y - 4),
            TypeSize.Small,
            Palette.Muted
        );
        tile.Text_Descript.Wrap = true;
        // Measured from the bottom: the limit line covers 94 to 116, the week's time left 72 to
        // 94, and the button below ends at 70. The lines touch but don't overlap, so moving one
        // means checking the others.
        tile.PurLimitOJ = At("Limit", root.Transform, Anchor.Bottom, new Vector2(size.X - 24, 22), new Vector2(0, 94));
        tile.Text_PurLimit = Labels
            .Text("", TypeSize.Small, Palette.Action, Alignment.MiddleCenter)
            .Outlined(2)
            .In(tile.PurLimitOJ.Transform)
            .Fill();
        // A weekly entry's time left, under its limit and clear of the picture.
        tile.Text_WeekLeft = Labels
            .Text("", TypeSize.Small, Palette.Muted, Alignment.MiddleCenter)
            .In(
                At(
                    "Week Left",
                    root.Transform,
                    Anchor.Bottom,
                    new Vector2(size.X - 24, 22),
                    new Vector2(0, 72)
                ).Transform
            )
            .Fill();
        PriceRows(root.Transform, tile, size);
        // Covers just the picture area, in contrast to the Buy Disabled cover, which lies over the
        // tile's lower part.
        tile.SoldOutOJ = StoreArt.Cover(art.Transform, "Sold Out", StoreTexts.SoldOut);
        return root;
    }

    /// <summary>
    /// Stacks one pill per worth tint, each lightened by a quarter so that it stands out from the
    /// background of the same tint. The single text is added after the pills and serves all of
    /// them.
    /// </summary>
    static Entity Band(Transform root, UIItem_StoreElement tile)
    {
        var band = At("Band", root, Anchor.TopLeft, new Vector2(132, 30), new Vector2(8, -46));
        foreach (var tint in StoreArt.WorthTints)
        {
            var face = Compose.Picture(
                Fill("Band Face", band.Transform),
                SpriteNames.Pill,
                Palette.Lighter(tint, 0.25f)
            );
            face.RaycastTarget = false;
            tile.Lst_BandImage.Add(face.Entity);
        }
        tile.Text_Band = Labels
            .Text("", TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(band.Transform)
            .Fill(8, 2, 8, 2);
        return band;
    }

    /// <summary>
    /// Places a copy of the shared gain-item template in the middle of the picture area. That
    /// template must be registered by the time a tile is built, since the result is used without a
    /// null check. The copy starts inactive, so the plain picture is what a new tile shows.
    /// </summary>
    static UIItem_GainItem GainTile(Transform parent, float scale)
    {
        var item = World.Current.Instantiate(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_GAINITEM)), parent)!;
        item.Rect().AnchorMin = item.Rect().AnchorMax = Anchor.Center;
        item.Transform.LocalScale = new Vector3(scale, scale, 1);
        item.SetActive(false);
        return item.GetComponent<UIItem_GainItem>()!;
    }

    /// <summary>The buy row, the free row with its advert button and cool-down, and the monthly pass's days left.</summary>
    static void PriceRows(Transform root, UIItem_StoreElement tile, Vector2 size)
    {
        // Leaves 20 on either side, which gives 290 by 52 on the large tile and 188 by 52 on the
        // small one. The three rows use this size at the same height of 18.
        var buttonSize = new Vector2(size.X - 40, 52);
        var buy = Fill("Buy Row", root);
        var price = StoreArt.PriceButton(buy.Transform, tile.ResponseBtn_Buy, buttonSize, 18);
        tile.Image_BuyType = price.Icon;
        tile.Text_BuyPrice = price.Price;
        tile.Text_OrinPrice = price.BeforeSale;
        var free = Fill("Free Row", root);
        var watch = StoreArt.Action(
            free.Transform,
            ButtonKind.Confirm,
            StoreTexts.Watch,
            tile.ResponseBtn_Free,
            buttonSize,
            Anchor.Bottom,
            new Vector2(0, 18)
        );
        // Put inside the button's own content node, which must exist under this path.
        var play = Compose.Picture(
            Compose.Node("Play", watch.Transform.Find("Face/Content")!),
            "mode_training",
            Color.White,
            false
        );
        play.RaycastTarget = false;
        play.Sized(32, 32).At(Anchor.Left, 12, 0);
        var waiting = At("Cooling", free.Transform, Anchor.Bottom, buttonSize, new Vector2(0, 18));
        // Unlike the decorative pictures, this panel receives taps itself, so a tap on the
        // cool-down is not passed to what lies beneath it.
        Compose.Picture(waiting, SpriteNames.PanelDark, Color.White).RaycastTarget = true;
        // The caption takes the left half and the countdown the right half, each moved 8 inwards:
        // 145 wide on the large tile and 94 on the small one.
        StoreArt.Kept(
            waiting.Transform,
            StoreTexts.NextIn,
            Anchor.Left,
            new Vector2(buttonSize.X / 2, buttonSize.Y),
            new Vector2(8, 0),
            TypeSize.Small,
            Palette.Muted
        );
        tile.Text_FreeDelayTime = StoreArt.Text(
            waiting.Transform,
            "Countdown",
            Anchor.Right,
            new Vector2(buttonSize.X / 2, buttonSize.Y),
            new Vector2(-8, 0),
            TypeSize.Heading
        );
        // Index 0 is the watch button and 1 the cool-down. They fill the same spot, so they are
        // meant as alternatives.
        tile.Lst_FreeStateOJ = [watch.Entity, waiting];
        var remain = Fill("Remain Row", root);
        var days = At("Days", remain.Transform, Anchor.Bottom, buttonSize, new Vector2(0, 18));
        Compose.Picture(days, SpriteNames.PanelDark, Color.White).RaycastTarget = true;
        tile.Text_Remainday = Labels
            .Text("", TypeSize.Heading, Palette.Confirm, Alignment.MiddleCenter)
            .Outlined(2)
            .In(days.Transform)
            .Fill();
        // Index 0 is buying, 1 the free row and 2 the days left. The rows lie over each other, and
        // none is hidden here.
        tile.Lst_PriceBtnOJ = [buy, free, remain];
        tile.BuyDisable = StoreArt.Cover(root, "Buy Disabled", 0);
        // The top inset leaves the lowest 90 covered: 404 - 90 = 314 on the large tile and 240 on
        // the small one. The button reaches up to 70, so the cover extends 20 above it.
        tile.BuyDisable.Rect().Stretch(0, 0, 0, size.Y - 90);
    }

    /// <summary>
    /// A card's picture as the card shop shows it: the rank's frame, a dark well inside it, the picture in the
    /// well, and the rank's mark over the top-left corner. None of them takes a tap.
    /// </summary>
    static (Image Frame, Entity Well, Image Picture, Image Rank) RankedPicture(
        Entity art,
        string pictureName,
        string picture,
        float wellInset,
        float pictureInset
    )
    {
        // The frame and the mark both start at rank 1, so they agree until the tile changes them.
        // Both are returned for that purpose, because a change of rank has to reach the two.
        var frame = Compose.Picture(Fill("Frame", art.Transform), SpriteNames.CardFrame(1), Color.White);
        frame.RaycastTarget = false;
        var well = Compose.Layer(art.Transform, "Well", SpriteNames.PanelDark, Color.White, wellInset);
        // The insets add up, since the picture sits inside the well: for the 140-wide option art,
        // 12 and 12 give a well of 116 and a picture box of 92.
        var shown = Compose.Picture(Fill(pictureName, well.Transform, pictureInset), picture, Color.White, false);
        shown.RaycastTarget = false;
        shown.PreserveAspect = true;
        var rank = Compose.Picture(Compose.Node("Rank", art.Transform), "rank_1", Color.White, false);
        rank.RaycastTarget = false;
        rank.Sized(40, 40).At(Anchor.TopLeft, -8, 8);
        return (frame, well.Entity, shown, rank);
    }

    /// <summary>The card-shop tile: the card's art or the option item's, the sale tag, the price and the buy or take button.</summary>
    static Entity Card()
    {
        StoreSprites.Ensure();
        var size = CardSize;
        var root = Compose.Node("UIItem_StoreCardElement");
        root.Rect().SizeDelta = size;
        var tile = root.AddComponent<UIItem_StoreCardElement>().Sized(size.X, size.Y);
        Compose.Picture(Fill("Back", root.Transform), SpriteNames.PanelRaised, Color.White).RaycastTarget = false;
        var cardArt = At("Card Art", root.Transform, Anchor.Top, new Vector2(132, 170), new Vector2(0, -12));
        var card = RankedPicture(cardArt, "Picture", "reward_hero_card", wellInset: 10, pictureInset: 8);
        // Replaces the even inset with 40 at the bottom. The level text below covers 6 to 36 from
        // the frame's lower edge, so it stays clear of the well.
        card.Well.Rect().Stretch(10, 40, 10, 10);
        (tile.Image_CardClassBg, tile.Image_CardIcon, tile.Image_CardClassIcon) = (card.Frame, card.Picture, card.Rank);
        tile.LvTextOJ = StoreArt
            .Kept(
                cardArt.Transform,
                StoreTexts.LevelOne,
                Anchor.Bottom,
                new Vector2(120, 30),
                new Vector2(0, 6),
                TypeSize.Small
            )
            .Entity;
        // The two pictures share nearly the same centre, 97 and 96 from the top, so swapping them
        // doesn't shift the tile's look. ItemTypeOJ holds the card at 0 and the option item at 1.
        var optionArt = At("Option Art", root.Transform, Anchor.Top, new Vector2(140, 140), new Vector2(0, -26));
        var option = RankedPicture(optionArt, "Icon", "reward_option_item", wellInset: 12, pictureInset: 12);
        (tile.Image_OpItemClassBg, tile.Image_OpItemIcon, tile.Image_OpItemClassIcon) = (
            option.Frame,
            option.Picture,
            option.Rank
        );
        tile.ItemTypeOJ = [cardArt, optionArt];
        // Covers 90 to 118 from the bottom. The card art ends at 300 - 12 - 170 = 118, so the two
        // just meet, and a taller picture or name would overlap.
        tile.Text_Name = StoreArt.Text(
            root.Transform,
            "Name",
            Anchor.Bottom,
            new Vector2(size.X - 16, 28),
            new Vector2(0, 90),
            TypeSize.Small
        );
        var free = StoreArt.Tag(
            root.Transform,
            "Free Tag",
            Palette.Confirm,
            Anchor.TopRight,
            new Vector2(70, 28),
            new Vector2(6, 6)
        );
        // The free tag's wording is fixed, so it is set here. The sale tag's words go to
        // Text_SalePer because they depend on the entry.
        free.Words.Text = Client.Core.Texts.TextDataManager.GetTextData(StoreTexts.Free);
        free.Words.Keep(StoreTexts.Free);
        var sale = StoreArt.Tag(
            root.Transform,
            "Sale Tag",
            Palette.RedSide,
            Anchor.TopRight,
            new Vector2(70, 28),
            new Vector2(6, 6)
        );
        tile.Text_SalePer = sale.Words;
        // Free is at 0 and sale at 1, both in the same corner. Lst_BtnOJ below keeps the matching
        // order, with take at 0 and buy at 1.
        tile.Lst_Labels = [free.Tag, sale.Tag];
        var buttonSize = new Vector2(size.X - 24, 50);
        var take = StoreArt.Action(
            root.Transform,
            ButtonKind.Confirm,
            StoreTexts.Take,
            tile.ResponseBtn_CardFree,
            buttonSize,
            Anchor.Bottom,
            new Vector2(0, 14)
        );
        var buyRow = Fill("Buy Row", root.Transform);
        var price = StoreArt.PriceButton(buyRow.Transform, tile.ResponseBtn_CardBuy, buttonSize, 14);
        tile.Image_BuyType = price.Icon;
        tile.Text_BuyPrice = price.Price;
        tile.Text_OrinPrice = price.BeforeSale;
        // The entity of the label that Text_OrinPrice already holds, so the old price can be
        // switched as a whole as well as rewritten.
        tile.OrinPriceOJ = price.BeforeSale.Entity;
        tile.Lst_BtnOJ = [take.Entity, buyRow];
        tile.FreeNewMarkOJ = Pills.Badge("!").In(root.Transform).Floating().At(Anchor.TopLeft, -8, 8).Entity;
        tile.BuyDisable = StoreArt.Cover(root.Transform, "Buy Disabled", 0);
        // Leaves the lowest 80 covered, as 300 - 80 = 220 is the top inset. Both buttons end at 64
        // and so lie under it.
        tile.BuyDisable.Rect().Stretch(0, 0, 0, size.Y - 80);
        // The parent of the card art is the tile's root, so this cover is not tied to the card
        // picture and serves the option item too. Its bottom inset of 80 makes it end where the
        // Buy Disabled cover begins.
        tile.SoloOutOJ = StoreArt.Cover(cardArt.Transform.Parent!, "Sold Out", StoreTexts.SoldOut);
        tile.SoloOutOJ.Rect().Stretch(0, 80, 0, 0);
        return root;
    }
}
