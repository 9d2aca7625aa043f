/*
 * Assembles the option panel's windows as entity trees inside a column and returns each window's
 * component with its fields, lists and button handlers wired. The builders follow one path: a node
 * stretched over the column, a board with a heading, the component on the node, then the parts
 * that component will drive. Since each window covers the whole column, windows made in the same
 * column lie over one another, and nothing here picks which one shows. Many parts reach the
 * component through lists, where position tells the entries apart, so the order of the Add calls
 * and list literals matters.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Lobby.Cards.Options.OptionParts;
using T = Tallowick.Content.Lobby.Cards.Options.CardsOptionsTexts;

namespace Tallowick.Content.Lobby.Cards.Options;

/// <summary>The option panel's windows: inventory, item information, combine, change and sell.</summary>
public static class OptionWindowTemplates
{
    const float Art = 112;
    const float LineHeight = 30;
    const float LockCountWidth = 112;
    const int MaterialPlaces = 5;
    const float MaterialSize = 88;

    static Entity Window(Transform column, string name) => UiNode.Stretched(name, column, 0, 0, 0, 0);

    public static CardOptionInventoryUI Inventory(Transform column)
    {
        var node = Window(column, "Inventory");
        var board = Board(node.Transform, "Board", Word(T.Gear, TypeSize.Heading, Palette.Text, Alignment.MiddleLeft));
        // The component must exist before the buttons are made, because their handlers are methods
        // bound to this instance; the other windows keep the same order.
        var inventory = node.AddComponent<CardOptionInventoryUI>();
        inventory.ScrollRectParentTr = node.Transform;
        var area = UiNode.Stretched("Lists", board.Transform, 12, 12, 12, 56);
        // The three grids fill the same area, one over another, and are told apart by their index
        // in the component's list.
        for (var kind = 0; kind < 3; kind++)
        {
            var grid = OptionGrid.Make(
                area.Transform,
                OptionCellTemplates.CellSize,
                OptionCellTemplates.Cell,
                T.InventoryEmpty
            );
            grid.Fill();
            inventory.Lst_LoopScrollRect.Add(grid);
        }
        var sell = Button(ButtonKind.Danger, T.Sell, inventory.ResponseBtn_TrySell, 40);
        sell.In(board).At(Anchor.TopRight, -12, -8);
        // The sell button is as wide as its word in the player's language; the sort button keeps clear of it.
        var sortRight = MathF.Max(150, 12 + sell.Rect().SizeDelta.X + 8);
        // The offset is the larger of 150 and the sell button's margin, width and gap: a width of
        // 100 gives 120, so 150 holds, while 160 gives 12 + 160 + 8 = 180. It is negated because
        // the anchor is the right corner.
        var sort = Buttons.Icon("sort", inventory.ResponseBtn_Sorting, ButtonKind.Secondary, 40);
        sort.In(board).At(Anchor.TopRight, -sortRight, -8);
        var down = Picture(Place("Down", sort.Transform, Anchor.BottomRight, 16, 16, 4, -4).Transform, "Mark");
        down.Sprite = Skin.Get("minus");
        var up = Picture(Place("Up", sort.Transform, Anchor.BottomRight, 16, 16, 4, -4).Transform, "Mark");
        up.Sprite = Skin.Get("plus");
        // Picture returns the image inside the placed node, so the list takes its parent, the node
        // that holds the mark. Both marks sit on the same corner; down is index 0 and up is index
        // 1.
        inventory.Lst_CardSortMarkIcon = [down.Entity.Transform.Parent!.Entity, up.Entity.Transform.Parent!.Entity];
        return inventory;
    }

    /// <summary>
    /// Serves two windows with one layout. With slotWindow true the heading starts blank and is
    /// handed to the component to fill; otherwise it is the fixed gear word and
    /// Text_InfomationWindowName is not set here.
    /// </summary>
    public static CardOptionInfomationUI Information(Transform column, bool slotWindow)
    {
        var node = Window(column, slotWindow ? "SlotInformation" : "PickedInformation");
        var title = slotWindow
            ? Line(TypeSize.Heading)
            : Word(T.Gear, TypeSize.Heading, Palette.Text, Alignment.MiddleLeft);
        var board = Board(node.Transform, "Board", title);
        var info = node.AddComponent<CardOptionInfomationUI>();
        if (slotWindow)
            info.Text_InfomationWindowName = title;
        var art = Place("Art", board.Transform, Anchor.TopLeft, Art, Art, 16, -56);
        var item = UiNode.Stretched("Item", art.Transform, 0, 0, 0, 0);
        (info.Image_OpItemClassBack, info.Image_OpItemIcon, info.Image_OpItemClassIcon) = Parts(item.Transform);
        var locked = Compose.Picture(
            UiNode.Stretched("Locked", art.Transform, 0, 0, 0, 0),
            SpriteNames.PanelDark,
            Color.White
        );
        Picture(locked.Transform, "Icon", 26).Sprite = Skin.Get("lock");
        var empty = Compose.Picture(
            UiNode.Stretched("Empty", art.Transform, 0, 0, 0, 0),
            SpriteNames.PanelDark,
            Color.White
        );
        Picture(empty.Transform, "Icon", 30).Sprite = Skin.Get("plus");
        // Three pictures for the same art square, one over another: index 0 is the item, 1 the
        // padlock, 2 the plus sign.
        info.Lst_TargetIconView = [item, locked.Entity, empty.Entity];
        info.Text_OpItemName = Line(TypeSize.Heading)
            .In(board.Transform)
            .At(Anchor.TopLeft, Art + 32, -60)
            .Sized(0, 36);
        Stretch(info.Text_OpItemName, Art + 32, 16, -60, 36);
        info.Text_OpItemTypeName = Line(TypeSize.Body, Palette.Muted).In(board.Transform);
        Stretch(info.Text_OpItemTypeName, Art + 32, 16, -98, 28);
        var lockButtons = Place("LockButton", board.Transform, Anchor.TopLeft, 150, 40, Art + 32, -132);
        var lockIt = Button(ButtonKind.Quiet, T.Lock, info.ResponseBtn_LockChanges, 40);
        lockIt.In(lockButtons.Transform).At(Anchor.Left);
        // Shares its place and its handler with the lock button, and the handler gets no argument,
        // so it has to know from its own state which way to switch. The list below holds lock
        // first, unlock second.
        var unlockIt = Button(ButtonKind.Secondary, T.Unlock, info.ResponseBtn_LockChanges, 40);
        unlockIt.In(lockButtons.Transform).At(Anchor.Left);
        Picture(Place("Lock", unlockIt.Transform, Anchor.Right, 24, 24, 30, 0).Transform, "Icon").Sprite = Skin.Get(
            "lock"
        );
        info.SafeLockBtnOJ = lockButtons;
        info.Lst_SafeLockTxtOJ = [lockIt.Entity, unlockIt.Entity];
        Lines(info, board.Transform);
        Actions(info, board.Transform);
        return info;
    }

    /// <summary>
    /// Pins a label to its parent's top edge and lets it grow with the parent's width. The size is
    /// a difference from the parent: left 144 and right 16 give -160, so in a parent 500 wide the
    /// label is 340 wide and runs from 144 to 484. A negative top moves it down.
    /// </summary>
    static void Stretch(Label label, float left, float right, float top, float height)
    {
        var r = label.Rect();
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0, 1);
        r.SizeDelta = new Vector2(-(left + right), height);
        r.AnchoredPosition = new Vector2(left, top);
    }

    static (Image, Image, Image) Parts(Transform parent) => OptionParts.Art(parent);

    /// <summary>Three effect lines, the lock line with its bar, and the empty note.</summary>
    static void Lines(CardOptionInfomationUI info, Transform board)
    {
        // Comes to -184: the art's offset of 56, its height of 112 and a gap of 16. The effect
        // lines, the lock line and the empty note all start here, so they are alternatives for the
        // same space.
        var top = -56 - Art - 16;
        for (var i = 0; i < 3; i++)
        {
            var line = Line(TypeSize.Body).In(board);
            line.RichText = true;
            Stretch(line, 20, 20, top - i * (LineHeight + 6), LineHeight);
            info.Lst_TextOpAbilityDescript.Add(line);
            info.Lst_OpAbilityDescriptOJ.Add(line.Entity);
        }
        var lockLine = Place("LockLine", board, Anchor.Top, 0, 96, 0, top);
        lockLine.Rect().AnchorMin = new Vector2(0, 1);
        lockLine.Rect().AnchorMax = new Vector2(1, 1);
        // Place pins a node to a point, so the anchors are changed afterwards to span the board;
        // the width of -40 then leaves 20 units free on each side.
        lockLine.Rect().SizeDelta = new Vector2(-40, 96);
        var words = Line(TypeSize.Body, Palette.Text).In(lockLine.Transform);
        words.Wrap = true;
        Stretch(words, 0, 0, 0, 52);
        // Index 3 of the text list, after the three effect lines. The object list gets the whole
        // lock line at the same index, so that words, bar and count go together, and the empty
        // note at index 4.
        info.Lst_TextOpAbilityDescript.Add(words);
        // The count stands beside the bar: over it, the fill's rounded end read as a second slash.
        var bar = Place("Bar", lockLine.Transform, Anchor.Bottom, 0, 24, -LockCountWidth / 2, 4);
        bar.Rect().AnchorMin = new Vector2(0, 0);
        bar.Rect().AnchorMax = new Vector2(1, 0);
        // The bar is 112 units narrower than the lock line and its centre is moved 56 to the left,
        // so its left end stays on the line's edge and the freed width lies on the right, where
        // the count takes 104 of it.
        bar.Rect().SizeDelta = new Vector2(-LockCountWidth, 24);
        info.Image_OpSlotLockExpFill = Bar(bar.Transform, BarColor.Gold);
        var count = Place("Count", lockLine.Transform, Anchor.BottomRight, LockCountWidth - 8, 24, 0, 4);
        info.Text_OpSlotLockExp = Line(TypeSize.Small, Palette.Text, Alignment.MiddleRight).In(count.Transform).Fill();
        info.Lst_OpAbilityDescriptOJ.Add(lockLine);
        var empty = Word(T.SlotHint, TypeSize.Body, Palette.Muted).In(board);
        empty.Wrap = true;
        Stretch(empty, 20, 20, top, 64);
        info.Lst_OpAbilityDescriptOJ.Add(empty.Entity);
    }

    /// <summary>Equip, remove, combine and reroll; the covers over equip and reroll.</summary>
    static void Actions(CardOptionInfomationUI info, Transform board)
    {
        var row = Layouts.Row(
            Space.Step,
            Button(ButtonKind.Primary, T.Equip, info.ResponseBtn_EquipOptionItem),
            Button(ButtonKind.Secondary, T.Remove, info.ResponseBtn_UnEquipOptionItem),
            Button(ButtonKind.Confirm, T.Combine, info.ResponseBtn_TryCombnationOptionItem),
            Button(ButtonKind.Secondary, T.Reroll, info.ResponseBtn_TryChangeOptionItem)
        );
        row.In(board).Strip(false, 48, 16);
        row.Aligned(Alignment.MiddleCenter);
        // The buttons are picked by position from here on: 0 equip, 1 remove, 2 combine, 3 reroll.
        // A change to the row's order has to be carried into the list and both covers.
        var buttons = row.Transform.Children;
        info.Lst_FunctionBtnOJ = [buttons[0].Entity, buttons[1].Entity, buttons[2].Entity, buttons[3].Entity];
        // The equip cover lets the press through, so that the button says why the item cannot go in.
        info.DisableEquipBtnOJ = Cover(buttons[0], takesPress: false);
        // Gear below rank 3 cannot be rerolled: its cover keeps the window from opening.
        info.DisableChagneBtnOJ = Cover(buttons[3], takesPress: true);
    }

    /// <summary>
    /// Lays a faded disabled face over a button and returns it hidden; activating the entity is
    /// what shows it. takesPress sets only whether the face is a raycast target, and the button
    /// itself stays as it was.
    /// </summary>
    static Entity Cover(Transform button, bool takesPress)
    {
        var cover = UiNode.Stretched("Cover", button, 0, 0, 0, 0);
        var image = cover.AddComponent<Image>();
        image.Sprite = Skin.Get(SpriteNames.ButtonDisabled);
        image.Kind = ImageKind.Sliced;
        image.Color = Color.White.WithAlpha(0.8f);
        image.RaycastTarget = takesPress;
        cover.SetActive(false);
        return cover;
    }

    public static CardOptionCombUI Combine(Transform column)
    {
        var node = Window(column, "Combine");
        var board = Board(
            node.Transform,
            "Board",
            Word(T.Combine, TypeSize.Heading, Palette.Text, Alignment.MiddleLeft)
        );
        var comb = node.AddComponent<CardOptionCombUI>();
        var target = Place("Target", board.Transform, Anchor.Top, Art, Art, 0, -56);
        comb.TargetOpItemOJ = target;
        (comb.Image_TargetOpItemClassBack, comb.Image_TargetOpItemIcon, comb.Image_TargetOpItemClassIcon) = Parts(
            target.Transform
        );
        Word(T.Materials, TypeSize.Small, Palette.Muted).In(board).Strip(true, 24, 0).Rect().AnchoredPosition =
            new Vector2(0, -180);
        var places = Place(
            "Materials",
            board.Transform,
            Anchor.Top,
            MaterialPlaces * (MaterialSize + 8),
            MaterialSize,
            0,
            -208
        );
        for (var k = 0; k < MaterialPlaces; k++)
        {
            // Places start at 4, 100, 196, 292 and 388; the last ends at 476 in a row 5 * 96 = 480
            // wide, so 4 units stay free at both ends.
            var place = Place(
                "Place " + (k + 1),
                places.Transform,
                Anchor.Left,
                MaterialSize,
                MaterialSize,
                k * (MaterialSize + 8) + 4,
                0
            );
            Compose.Picture(place, SpriteNames.PanelDark, Color.White).RaycastTarget = false;
            comb.Lst_CombMatTr.Add(place.Transform);
            var block = Compose.Picture(
                UiNode.Stretched("Blocked", place.Transform, 0, 0, 0, 0),
                SpriteNames.PanelDark,
                Palette.Dim
            );
            Picture(block.Transform, "Icon", 24).Sprite = Skin.Get("lock");
            block.Entity.SetActive(false);
            // Added in the same pass as the place's transform, so one index finds a place and its
            // block mark in the two lists. The mark starts hidden.
            comb.Lst_CombMatSlotBlockMark.Add(block.Entity);
        }
        var price = Place("Price", board.Transform, Anchor.Bottom, 200, 36, -90, 76);
        comb.Image_CombItemType = Picture(Place("Currency", price.Transform, Anchor.Left, 36, 36).Transform, "Icon");
        comb.Text_CombPrice = Line(TypeSize.Heading).In(price.Transform).Fill(44, 0, 0, 0);
        Button(ButtonKind.Primary, T.Combine, comb.ResponsetBtn_CombinationOpItem).In(board).At(Anchor.Bottom, 90, 16);
        comb.HelpPopUp = Help(board.Transform, T.CombineHelp, comb.ResponseBtn_OpItemCombineHelp);
        return comb;
    }

    /// <summary>
    /// The callback gets true from the info button and false from a press on the tip. Neither press
    /// touches the tip's active state here: the callback must do that through the entity this
    /// method returns, which the window stores as HelpPopUp.
    /// </summary>
    static Entity Help(Transform board, int text, Action<bool> show)
    {
        Buttons.Icon("info", () => show(true), ButtonKind.Secondary, 40).In(board).At(Anchor.TopRight, -72, -8);
        var help = Tips.Tooltip("", Tallowick.Client.Core.Texts.TextDataManager.GetTextData(text), 360);
        help.In(board).At(Anchor.TopRight, -12, -56);
        // The whole tip works as its own close button, so it is made a raycast target below;
        // without that a press would not reach it.
        var close = help.Entity.AddComponent<Button>();
        close.ClickSound = Sounds.SoundNames.UiClick;
        close.OnClick.AddListener(() => show(false));
        help.RaycastTarget = true;
        help.Entity.SetActive(false);
        return help.Entity;
    }

    public static CardOptionChangeUI Change(Transform column)
    {
        var node = Window(column, "Change");
        var board = Board(
            node.Transform,
            "Board",
            Word(T.Reroll, TypeSize.Heading, Palette.Text, Alignment.MiddleLeft)
        );
        var change = node.AddComponent<CardOptionChangeUI>();
        var target = Place("Target", board.Transform, Anchor.TopLeft, Art, Art, 16, -56);
        (change.Image_TargetOpItemClassBack, change.Image_TargetOpItemIcon, change.Image_TargetOpItemClassIcon) = Parts(
            target.Transform
        );
        change.Text_TargetOpItemName = Line(TypeSize.Heading).In(board.Transform);
        Stretch(change.Text_TargetOpItemName, Art + 32, 16, -60, 36);
        for (var i = 0; i < 3; i++)
        {
            var line = Line(TypeSize.Small).In(board.Transform);
            line.RichText = true;
            Stretch(line, Art + 32, 16, -100 - i * 26, 24);
            change.Lst_TextAblity.Add(line);
        }
        Word(T.Materials, TypeSize.Small, Palette.Muted, Alignment.MiddleLeft)
            .In(board)
            .At(Anchor.TopLeft, 16, -184)
            .Sized(200, 24);
        var place = Place("Material", board.Transform, Anchor.TopLeft, MaterialSize, MaterialSize, 16, -212);
        Compose.Picture(place, SpriteNames.PanelDark, Color.White).RaycastTarget = false;
        change.ChgMatTr = place.Transform;
        var gold = Place("Gold", board.Transform, Anchor.BottomLeft, 240, 100, 16, 16);
        Picture(Place("Icon", gold.Transform, Anchor.TopLeft, 32, 32, 0, 0).Transform, "Icon").Sprite = Skin.Get(
            "gold"
        );
        change.Text_GoldPrice = Line(TypeSize.Heading).In(gold.Transform);
        Stretch(change.Text_GoldPrice, 40, 0, 0, 32);
        Button(ButtonKind.Secondary, T.Gold, change.ResponseBtn_GoldChange).In(gold.Transform).At(Anchor.BottomLeft);
        var gem = Place("Gem", board.Transform, Anchor.BottomRight, 240, 100, -16, 16);
        Picture(Place("Icon", gem.Transform, Anchor.TopLeft, 32, 32, 0, 0).Transform, "Icon").Sprite = Skin.Get("gem");
        change.Text_GemBuyPrice = Line(TypeSize.Heading).In(gem.Transform);
        Stretch(change.Text_GemBuyPrice, 40, 0, 0, 32);
        change.Text_GemOrinPrice = Line(TypeSize.Small, Palette.Muted).In(gem.Transform);
        // Shares the row with the buy price, which begins at 40 and so has 110 units before this
        // smaller label starts at 150.
        Stretch(change.Text_GemOrinPrice, 150, 0, -4, 24);
        var mark = Compose.Picture(
            Place("Repeat", gem.Transform, Anchor.TopRight, 24, 24, 0, 0),
            "refresh",
            Color.White,
            false
        );
        mark.RaycastTarget = false;
        change.ContinusDiscountOJ = mark.Entity;
        Button(ButtonKind.Primary, T.Gems, change.ResponseBtn_GemChange).In(gem.Transform).At(Anchor.BottomRight);
        change.HelpPopUp = Help(board.Transform, T.RerollHelp, change.ResponseBtn_OpItemChangeHelp);
        return change;
    }

    public static CardOptionSellUI Sell(Transform column)
    {
        var node = Window(column, "Sell");
        var board = Board(
            node.Transform,
            "Board",
            Word(T.SellGear, TypeSize.Heading, Palette.Text, Alignment.MiddleLeft)
        );
        var area = UiNode.Stretched("Picked", board.Transform, 12, 84, 12, 56);
        var list = OptionGrid.Make(area.Transform, MaterialSize, OptionCellTemplates.Cell, T.SellEmpty);
        list.Fill();
        var sell = node.AddComponent<CardOptionSellUI>();
        sell.SellLoopScrollRect = list;
        // The grid's entity must carry an EmptyListNote: the lookup is taken as not null, and a
        // grid without the note would fail here with a null reference.
        sell.Text_Emepty = list.Entity.GetComponent<EmptyListNote>()!.Message;
        Word(T.Total, TypeSize.Body, Palette.Muted, Alignment.MiddleLeft)
            .In(board)
            .At(Anchor.BottomLeft, 16, 24)
            .Sized(90, 36);
        Picture(Place("Gold", board.Transform, Anchor.BottomLeft, 32, 32, 104, 26).Transform, "Icon").Sprite = Skin.Get(
            "gold"
        );
        sell.Text_SellPrice = Line(TypeSize.Heading).In(board).At(Anchor.BottomLeft, 142, 24).Sized(160, 36);
        Button(ButtonKind.Danger, T.Sell, sell.ReponseBtn_SellOpItem).In(board).At(Anchor.BottomRight, -16, 16);
        return sell;
    }
}
