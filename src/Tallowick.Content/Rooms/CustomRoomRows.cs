/*
 * Builds the two row templates of the custom room in code and registers them where the object
 * pool's template paths point. Slot makes a player row and Seat an observer row; each creates a
 * root node, adds the item component, and then fills that component's fields with the pictures,
 * labels and buttons it controls. The component has to exist before the controls, because their
 * click handlers are its methods. Several controls deliberately share one position, so the
 * component is expected to show one of them at a time.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Rooms;

/// <summary>The rows of the custom room: a player slot and an observer seat.</summary>
public static class CustomRoomRows
{
    /// <summary>
    /// Sizes shared by the parts of a slot. They depend on each other: the marks column is Face
    /// high and holds one mark of Mark and one of Mark - 8, so 28 + 20 = 48 fills it exactly.
    /// </summary>
    const float Face = 48;
    const float Mark = 28;
    const float Small = 40;

    /// <summary>
    /// The path comes from the name of the enum member, and the builders name their root node after
    /// the same member, so renaming one carries through to both. The factories are lambdas, so no
    /// row is built until the catalog calls one.
    /// </summary>
    public static void Register()
    {
        TemplateCatalog.Register(
            ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_CUSTOMSLOTELEMENT)),
            () => Slot().Entity
        );
        TemplateCatalog.Register(
            ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_CUSTOMOBSLOTELEMENT)),
            () => Seat().Entity
        );
    }

    /// <summary>
    /// A slot: a tinted plate that takes the tap, the faces and the name in a row that the slot's column
    /// turns to face the middle, and the master's small buttons over its outer end.
    /// </summary>
    public static UIItem_CustomSlotElement Slot()
    {
        var root = Compose.Node(nameof(UIITEM.ITEM_CUSTOMSLOTELEMENT));
        // The same size goes to the rect and to the layout element, so the slot measures the same
        // whether or not a layout group asks for it.
        root.Rect().SizeDelta = new Vector2(CustomModeScreen.SlotWidth, CustomModeScreen.SlotHeight);
        root.AddComponent<LayoutElement>().Sized(CustomModeScreen.SlotWidth, CustomModeScreen.SlotHeight);
        var slot = root.AddComponent<UIItem_CustomSlotElement>();
        // The row itself is the plate that takes the tap, so that what it shows belongs to the control.
        var plate = Compose.Picture(root, SpriteNames.PanelRaised, Palette.Raised);
        plate.RaycastTarget = true;
        var tap = root.AddComponent<Engine.Ui.Widgets.Button>();
        tap.TargetGraphic = plate;
        tap.ClickSound = SoundNames.UiClick;
        tap.OnClick.AddListener(slot.ResponseBtn_SlotSelect);
        slot.Image_Back = plate;

        var row = Layouts.Row(6).In(root.Transform);
        row.Fill(8, 6, 8, 6);
        // The row places its children but does not size them, so the widths given below stand: 100
        // for faces, 28 for marks and 140 for words. With two gaps of 6 that makes 280, and with
        // the 8 at either side a slot needs a width of at least 296.
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        row.ChildAlignment = Alignment.MiddleLeft;
        slot.Layout_Row = row;
        // Two faces of 48 and 4 between them give 100: the left picture covers 0 to 48 and the
        // hero 52 to 100.
        var faces = Compose.Node("Faces", row.Transform).AddComponent<LayoutElement>().Sized(2 * Face + 4, Face);
        slot.Image_Profile = Picture(
            At("Profile", faces.Transform, Anchor.Left, new Vector2(Face, Face)),
            "playeravatar_0"
        );
        // Lies exactly over the profile picture. It is stored as an entity to be switched on or
        // off, while the profile is stored as a picture whose sprite can be replaced.
        slot.BotPictureOJ = Picture(
            At("Bot", faces.Transform, Anchor.Left, new Vector2(Face, Face)),
            "hud_skull"
        ).Entity;
        slot.Image_Hero = Picture(
            At("Hero", faces.Transform, Anchor.Right, new Vector2(Face, Face)),
            "battlethumbnail_10001"
        );
        var marks = Compose.Node("Marks", row.Transform).AddComponent<LayoutElement>().Sized(Mark, Face);
        slot.MasterMarkOJ = Picture(
            At("Master", marks.Transform, Anchor.Top, new Vector2(Mark, Mark)),
            "master"
        ).Entity;
        // Shares the top place with the master mark, so the two would overlap if shown together.
        // The own mark sits at the bottom and can accompany either.
        slot.ReadyMarkOJ = Picture(At("Ready", marks.Transform, Anchor.Top, new Vector2(Mark, Mark)), "check").Entity;
        slot.OwnMarkOJ = Picture(
            At("Own", marks.Transform, Anchor.Bottom, new Vector2(Mark - 8, Mark - 8)),
            "star"
        ).Entity;
        var words = Compose.Node("Words", row.Transform).AddComponent<LayoutElement>().Sized(140, Face);
        slot.Text_ClanTag = Labels.Text("", TypeSize.Small, Palette.Muted, Alignment.UpperLeft).In(words.Transform);
        slot.Text_ClanTag.Fill(0, 28, 0, 0);
        slot.Text_Name = Labels
            .Text("", TypeSize.Body, Palette.Text, Alignment.LowerLeft)
            .Outlined()
            .In(words.Transform);
        slot.Text_Name.Fill(0, 0, 0, 14);

        // Created after the row, so the buttons come later among the root's children and lie over
        // the row's content. The node stretches over the whole slot, which lets the buttons anchor
        // to the slot's edge.
        var tools = Compose.Node("Tools", root.Transform);
        Rect(tools).Stretch(0, 0, 0, 0);
        var change = Buttons.Icon("edit", slot.ResponseBtn_Changes, ButtonKind.Secondary, Small);
        change.In(tools.Transform).At(Anchor.Right, -10, 0);
        change.Entity.Name = "Change player";
        slot.ChangeBtnOJ = change.Entity;
        // Takes the same place as the change button, so only one of the two should be visible at a
        // time.
        var bot = Buttons.Icon("plus", slot.ResponseBtn_BotAdd, ButtonKind.Secondary, Small);
        bot.In(tools.Transform).At(Anchor.Right, -10, 0);
        bot.Entity.Name = "Add AI";
        slot.BotAddBtnOJ = bot.Entity;
        // A closed slot shows the opening button, which hands over "closed" and asks to open; an open one the reverse.
        var open = Buttons.Icon("lock", () => slot.ResponseBtn_SlotLock(true), ButtonKind.Primary, Small);
        // Moves past the first button and a gap of 6: -10 - 40 - 6 = -56. The closing button below
        // uses the same offset, so these two also replace each other.
        open.In(tools.Transform).At(Anchor.Right, -10 - Small - 6, 0);
        open.Entity.Name = "Open slot";
        // The field is named after the state in which the button shows, not after its action:
        // LockBtnOJ opens a locked slot, and UnlockBtnOJ closes an open one. Swapping them would
        // offer the wrong action.
        slot.LockBtnOJ = open.Entity;
        var close = Buttons.Icon("lock", () => slot.ResponseBtn_SlotLock(false), ButtonKind.Quiet, Small);
        close.In(tools.Transform).At(Anchor.Right, -10 - Small - 6, 0);
        close.Entity.Name = "Close slot";
        slot.UnlockBtnOJ = close.Entity;
        return slot;
    }

    /// <summary>An observer seat: face, tag and name, and the master's change button.</summary>
    public static UIItem_CustomObSlotElement Seat()
    {
        var root = Compose.Node(nameof(UIITEM.ITEM_CUSTOMOBSLOTELEMENT));
        // Only the rect is sized; unlike a slot, a seat carries no layout element of its own.
        root.Rect().SizeDelta = new Vector2(CustomModeScreen.SlotWidth, 56);
        var seat = root.AddComponent<UIItem_CustomObSlotElement>();
        var plate = Compose.Picture(root, SpriteNames.ListRow, Engine.Graphics.Color.White);
        plate.RaycastTarget = true;
        var tap = root.AddComponent<Engine.Ui.Widgets.Button>();
        tap.TargetGraphic = plate;
        tap.ClickSound = SoundNames.UiClick;
        tap.OnClick.AddListener(seat.ResponseBtn_Click);
        seat.Image_Back = plate;
        seat.Image_Profile = Picture(
            At("Profile", root.Transform, Anchor.Left, new Vector2(44, 44), new Vector2(8, 0)),
            "playeravatar_0"
        );
        seat.Text_ClanTag = Labels.Text("", TypeSize.Small, Palette.Muted, Alignment.UpperLeft).In(root.Transform);
        // The text starts at 62 because the face ends at 8 + 44 = 52, leaving 10 between them. The
        // 60 kept free on the other side holds the change button, 40 wide and 8 from the edge,
        // with 12 to spare. Changing the face or the button means adjusting the insets of both
        // labels.
        seat.Text_ClanTag.Fill(62, 28, 60, 4);
        seat.Text_Name = Labels
            .Text("", TypeSize.Body, Palette.Text, Alignment.LowerLeft)
            .Outlined()
            .In(root.Transform);
        seat.Text_Name.Fill(62, 6, 60, 16);
        var change = Buttons.Icon("edit", seat.ResponseBtn_Changes, ButtonKind.Secondary, 40);
        change.In(root.Transform).At(Anchor.Right, -8, 0);
        change.Entity.Name = "Change observer";
        seat.ChangeBtnOJ = change.Entity;
        return seat;
    }
}
