/*
 * Builds the left column of the card screen and fills the screen object's fields with the parts
 * its logic drives. Centre is the entry: it makes the equipped set, then one panel for each of the
 * normal, upgrade, combine and sell modes, then the holder for the chosen card, and last collects
 * the anchors where a selected card is placed. Panels, slots and anchors go into lists read by
 * position, so the order of building and adding matters. Small helpers make the slot grids,
 * prices, action buttons, busy covers and help panels that the modes share.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>The left column: the equipped set, and under it the panel of the mode.</summary>
public static partial class CardScreen
{
    const float SetTop = 216;
    /// <summary>
    /// The mode area starts at 216 + 64 = 280 from the top, which leaves a gap of 64 below the
    /// equipped set.
    /// </summary>
    const float LowerTop = SetTop + 64;
    const float SlotScale = 0.56f;
    /// <summary>
    /// The size a cell takes up once scaled: 104 x 0.56 = 58.24 wide and 136 x 0.56 = 76.16 high.
    /// </summary>
    static readonly Vector2 SlotSize = CardCellTemplate.Size * SlotScale;
    const float SlotGap = 6;
    const int SlotsInRow = 5;

    static void Centre(UI_Card screen, Transform centre)
    {
        Panels.Panel().In(centre).Fill().Entity.Name = "Back";
        var set = EquippedSet(screen, centre);
        var lower = Node("Mode", centre);
        Rect(lower).Stretch(16, 16, 16, LowerTop);
        // Positions are fixed: 0 normal, 1 equipped set, 2 upgrade, 3 combine, 4 sell. The set
        // stands in as the view at index 1 and is the one entry that does not live under the lower
        // node. The lookups below use indexes 2 and 3, so a reorder must change them too.
        screen.Lst_ModeViewOJ =
        [
            NormalPanel(screen, lower.Transform),
            set,
            UpgradePanel(screen, lower.Transform),
            CombinePanel(screen, lower.Transform),
            SellPanel(screen, lower.Transform),
        ];
        // Must run before the next line, which reads the SelectCardHolderOJ it assigns.
        Holder(screen, lower.Transform);
        // Adds the anchors for the holder, the upgrade panel and the combine panel, in that order.
        // Each is found by the node name "Anchor", so the three builders must keep that name.
        screen.Lst_SelectCardTr.Add(screen.SelectCardHolderOJ.Transform.Find("Anchor")!);
        screen.Lst_SelectCardTr.Add(screen.Lst_ModeViewOJ[2].Transform.Find("Anchor")!);
        screen.Lst_SelectCardTr.Add(screen.Lst_ModeViewOJ[3].Transform.Find("Anchor")!);
    }

    /// <summary>The hero, weapon and two skills in use; in the equip mode the slots that take the card glow.</summary>
    static Entity EquippedSet(UI_Card screen, Transform centre)
    {
        var set = Node("Equipped", centre);
        Rect(set).Stretch(12, BodyHeight - SetTop, 12, 8);
        Words(
            TopBand("Heading", set.Transform, 28),
            CardTexts.Equipped,
            TypeSize.Body,
            Palette.Muted,
            Alignment.MiddleLeft
        );
        var names = new[] { CardTexts.Hero, CardTexts.Weapon, CardTexts.Skill1, CardTexts.Skill2 };
        screen.CenterEquipCardTr = set.Transform;
        // Each pass adds one glow and one anchor, so an index means the same slot in both lists: 0
        // hero, 1 weapon, 2 and 3 the skills.
        for (var slot = 0; slot < names.Length; slot++)
        {
            // Slots step by 104 + 4 = 108, which puts them at x = 6, 114, 222 and 330.
            var x = 6 + slot * (CardCellTemplate.Size.X + 4);
            // The glow is 16 larger than the cell in both directions and shifted by 8 left and up,
            // so it shows as an even rim of 8 around the slot.
            var glow = At(
                "Glow " + slot,
                set.Transform,
                Anchor.TopLeft,
                CardCellTemplate.Size + new Vector2(16, 16),
                new Vector2(x - 8, -28)
            );
            Picture(glow, "select_frame", Palette.Action);
            glow.SetActive(false);
            screen.List_EquipSelectArrows.Add(glow);
            var anchor = At("Slot " + slot, set.Transform, Anchor.TopLeft, CardCellTemplate.Size, new Vector2(x, -36));
            screen.Lst_EquipCardSlotTr.Add(anchor.Transform);
            // The slot runs from 36 to 36 + 136 = 172 below the top, so the caption at 174 sits
            // just under it.
            var caption = At(
                "Name " + slot,
                set.Transform,
                Anchor.TopLeft,
                new Vector2(CardCellTemplate.Size.X, 20),
                new Vector2(x, -174)
            );
            Words(caption, names[slot], TypeSize.Small, Palette.Muted);
        }
        return set;
    }

    /// <summary>The card chosen last (normal mode) or being equipped (equip mode), with a line beside it.</summary>
    static void Holder(UI_Card screen, Transform lower)
    {
        // Kept outside the mode list because it serves two modes. Its text starts at x = 128,
        // which clears the card that ends at 8 + 104 = 112.
        var holder = Fill("Chosen", lower);
        At("Anchor", holder.Transform, Anchor.TopLeft, CardCellTemplate.Size, new Vector2(8, -56));
        var mention = At("SkillHint", holder.Transform, Anchor.TopLeft, new Vector2(300, 80), new Vector2(128, -64));
        Words(mention, CardTexts.SkillEquipHint, TypeSize.Body, Palette.Text, Alignment.MiddleLeft).Wrap = true;
        screen.EquipItemMentionTxtOJ = mention;
        screen.SelectCardHolderOJ = holder;
    }

    static Entity NormalPanel(UI_Card screen, Transform lower)
    {
        var panel = Fill("NormalPanel", lower);
        // Shares its position with the holder's skill hint, so the two texts would overlap if both
        // were shown.
        var hint = At("Hint", panel.Transform, Anchor.TopLeft, new Vector2(290, 80), new Vector2(128, -64));
        Words(hint, CardTexts.TapHint, TypeSize.Body, Palette.Muted, Alignment.MiddleLeft).Wrap = true;
        return panel;
    }

    static Entity UpgradePanel(UI_Card screen, Transform lower)
    {
        var panel = Fill("UpgradePanel", lower);
        At("Anchor", panel.Transform, Anchor.TopLeft, CardCellTemplate.Size, new Vector2(0, -4));
        // Ten slots make two rows of five; starting at 116 they leave 12 beside the full-size card
        // anchor, which is 104 wide.
        screen.Lst_UpgredeMatSlotParentTr = SlotAnchors(panel.Transform, 10, 116, -4);
        // The lower left corner is stacked from the bottom: price from 4 to 44, percentage from 44
        // to 76, caption from 78 up.
        var percent = At("Percent", panel.Transform, Anchor.BottomLeft, new Vector2(200, 32), new Vector2(0, 44));
        screen.Text_SuccessPersant = Labels
            .Text("0.00%", TypeSize.Heading, Palette.Confirm, Alignment.MiddleLeft)
            .Outlined(2)
            .In(percent.Transform)
            .Fill();
        Caption(panel.Transform, CardTexts.Success, new Vector2(0, 78));
        screen.Text_UpgredePrice = Price(panel.Transform, "gold", new Vector2(0, 4));
        var (button, cover) = ActionButton(
            panel.Transform,
            CardTexts.Upgrade,
            screen.ResponseBtn_Upgrade,
            ButtonKind.Primary
        );
        screen.UpgredeDisableOJ = cover;
        screen.UpgradeProcessingOJ = Busy(panel.Transform);
        var fail = Fill("Fail", panel.Transform, -8);
        Picture(fail, SpriteNames.Glow, Palette.RedSide.WithAlpha(0.5f)).Kind = ImageKind.Simple;
        fail.SetActive(false);
        screen.UpgradeFailEffectOJ = fail;
        screen.PopupUpgradeHelp = Help(
            screen,
            panel.Transform,
            CardTexts.UpgradeHelp,
            screen.ResposeBtn_OnOffUpgradeHelpPopup
        );
        _ = button;
        return panel;
    }

    static Entity CombinePanel(UI_Card screen, Transform lower)
    {
        var panel = Fill("CombinePanel", lower);
        At("Anchor", panel.Transform, Anchor.TopLeft, CardCellTemplate.Size, new Vector2(0, -4));
        screen.Lst_CombinationMatSlotParentTr = SlotAnchors(panel.Transform, 5, 116, -4);
        // Lays one lock cover over each material slot and adds them in slot order, so a cover's
        // index equals its slot's. A cover hangs beside the anchor, not inside it, so it takes the
        // already reduced SlotSize; under the scaled anchor it would shrink a second time.
        foreach (var anchor in screen.Lst_CombinationMatSlotParentTr)
        {
            var cover = At("Closed", anchor.Parent!, Anchor.TopLeft, SlotSize, Rect(anchor.Entity).AnchoredPosition);
            Picture(cover, SpriteNames.PanelDark, Palette.Ink.WithAlpha(0.85f));
            Picture(Fill("Lock", cover.Transform, 16), "lock");
            screen.Lst_DisableCombSlot.Add(cover);
        }
        screen.Text_CombinationPrice = Price(panel.Transform, "gem", new Vector2(0, 4));
        Action(panel.Transform, CardTexts.Combine, screen.ResponseBtn_Combination, ButtonKind.Primary);
        screen.CombinationProcessingOJ = Busy(panel.Transform);
        screen.PopupCombinationHelp = Help(
            screen,
            panel.Transform,
            CardTexts.CombineHelp,
            screen.ResposeBtn_OnOffCombHelpPopup
        );
        return panel;
    }

    static Entity SellPanel(UI_Card screen, Transform lower)
    {
        var panel = Fill("SellPanel", lower);
        // No card anchor is made here, so the slots can start further left, at 40 instead of 116.
        screen.Lst_SellSlotParenTr = SlotAnchors(panel.Transform, 10, 40, -4);
        Caption(panel.Transform, CardTexts.YouGet, new Vector2(0, 44));
        screen.Text_SellNum = Price(panel.Transform, "gold", new Vector2(0, 4));
        var (_, cover) = ActionButton(panel.Transform, CardTexts.Sell, screen.ResponseBtn_Sell, ButtonKind.Danger);
        screen.SellDisableOJ = cover;
        return panel;
    }

    /// <summary>Anchors for small slot cells, five a row, each with a sunken well behind it.</summary>
    static List<Transform> SlotAnchors(Transform parent, int count, float left, float top)
    {
        var anchors = new List<Transform>();
        for (var i = 0; i < count; i++)
        {
            // Column is i % 5 and row is the whole part of i / 5. With left 116 and top -4, slot 7
            // is column 2, row 1: x = 116 + 2 x 64.24 = 244.48 and y = -4 - 82.16 = -86.16.
            var at = new Vector2(
                left + i % SlotsInRow * (SlotSize.X + SlotGap),
                top - i / SlotsInRow * (SlotSize.Y + SlotGap)
            );
            var well = At("Well " + i, parent, Anchor.TopLeft, SlotSize, at);
            Picture(well, SpriteNames.PanelDark);
            // The anchor keeps the full cell size and is scaled down instead, so an ordinary cell
            // placed in it fits the small well without a layout of its own.
            var anchor = At("Slot " + i, parent, Anchor.TopLeft, CardCellTemplate.Size, at);
            anchor.Transform.LocalScale = new Vector3(SlotScale, SlotScale, 1);
            // Scaling works around the pivot, so it has to be the top left corner for the reduced
            // cell to line up with its well.
            Rect(anchor).Pivot = Anchor.TopLeft;
            anchors.Add(anchor.Transform);
        }
        return anchors;
    }

    static void Caption(Transform parent, int text, Vector2 at)
    {
        var caption = At("Caption", parent, Anchor.BottomLeft, new Vector2(200, 24), at);
        Words(caption, text, TypeSize.Small, Palette.Muted, Alignment.MiddleLeft);
    }

    /// <summary>A currency icon and its amount.</summary>
    static Label Price(Transform parent, string icon, Vector2 at)
    {
        var row = At("Price", parent, Anchor.BottomLeft, new Vector2(200, 40), at);
        var picture = At("Icon", row.Transform, Anchor.Left, new Vector2(36, 36));
        Picture(picture, icon);
        // The left inset of 44 is the 36 wide icon plus a gap of 8. The label is returned so that
        // the caller can store it and the amount can be changed later.
        return Labels
            .Text("0", TypeSize.Heading, Palette.Action, Alignment.MiddleLeft)
            .Outlined(2)
            .In(row.Transform)
            .Fill(44, 0, 0, 0);
    }

    /// <summary>The mode's one action button at the bottom right, with the grey cover shown while it may not be pressed.</summary>
    static (Button Button, Entity Cover) ActionButton(Transform parent, int text, Action onClick, ButtonKind kind)
    {
        var button = Action(parent, text, onClick, kind);
        // The cover copies the finished button's size and repeats the corner and offset used in
        // Action, so a change of offset there must be made here too or the button will show from
        // behind.
        var size = button.Rect().SizeDelta;
        var cover = At("Disabled", parent, Anchor.BottomRight, size, new Vector2(0, 4));
        var face = cover.AddComponent<Image>();
        face.Sprite = Skin.Get(SpriteNames.ButtonDisabled);
        face.Kind = ImageKind.Sliced;
        Words(cover, text, TypeSize.Body, Palette.Text.WithAlpha(0.7f));
        return (button, cover);
    }

    static Button Action(Transform parent, int text, Action onClick, ButtonKind kind)
    {
        var button = PopupWords.Words(kind, text, onClick);
        button.In(parent).At(Anchor.BottomRight, 0, 4);
        return button;
    }

    /// <summary>A dark cover over the mode's panel while a request is under way.</summary>
    static Entity Busy(Transform parent)
    {
        var busy = Fill("Busy", parent);
        // The cover takes the presses, so that nothing is picked while the request runs.
        Picture(busy, SpriteNames.PanelDark, Palette.Ink.WithAlpha(0.4f)).RaycastTarget = true;
        busy.SetActive(false);
        return busy;
    }

    /// <summary>The "?" button and the help panel it opens, which a tap closes.</summary>
    static Entity Help(UI_Card screen, Transform parent, int text, Action<bool> onOff)
    {
        // Neither button touches the panel itself: opening calls onOff with true, closing calls it
        // with false, and the callback decides what is shown.
        var open = Buttons.Icon("info", () => onOff(true), ButtonKind.Secondary, 40);
        open.In(parent).At(Anchor.BottomRight, -176, 12);
        var panel = Panels.Raised();
        panel.In(parent).Fill(-8, -8, -8, -8);
        panel.Entity.Name = "Help";
        // The whole panel is the close button, so a tap anywhere on it closes the help.
        var close = panel.Entity.AddComponent<Button>();
        close.TargetGraphic = panel;
        close.ClickSound = Sounds.SoundNames.UiClick;
        close.OnClick.AddListener(() => onOff(false));
        var words = Fill("Words", panel.Transform, 16);
        Words(words, CardTexts.HowItWorks, TypeSize.Heading, Palette.Action, Alignment.UpperLeft);
        var body = Fill("Text", panel.Transform, 16);
        // Replaces the even inset of 16 with a top inset of 56, so the text begins below the
        // heading.
        Rect(body).Stretch(16, 16, 16, 56);
        Words(body, text, TypeSize.Body, Palette.Text, Alignment.UpperLeft).Wrap = true;
        return panel.Entity;
    }
}
