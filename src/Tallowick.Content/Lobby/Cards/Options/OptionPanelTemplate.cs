/*
 * Builds the option panel as a tree of nodes and wires it into CardOptionUI, which then switches
 * between the parts. Build makes a slots view and a window view, fills the two window columns
 * through OptionWindowTemplates and adds the success view last. SlotsView and Slot make the row of
 * slot cells and their states. Several lists are filled in a fixed order that the game's
 * components index, so their order is part of the contract.
 */
using System.Numerics;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Lobby.Cards.Options.OptionParts;
using T = Tallowick.Content.Lobby.Cards.Options.CardsOptionsTexts;

namespace Tallowick.Content.Lobby.Cards.Options;

/// <summary>
/// The equipment-option panel of the card detail view. Its slots view is a row of slot cells; its window
/// view has two columns: the inventory or the picked item on the left, and the slot, combine, change or sell
/// window on the right. The success view covers both after a combine or a change.
/// </summary>
public sealed class OptionPanelTemplate : IContentModule
{
    /// <summary>Where the panel's template is found; the card detail view places it.</summary>
    public static readonly string Path = ObjectPoolManager.TemplatePathOf("CardOptionPanel");

    /// <summary>
    /// Row width and slot positions follow from these three numbers: 4 * (132 + 16) = 592.
    /// </summary>
    public const int SlotCount = 4;
    const float SlotSize = 132;
    const float Gap = 16;

    /// <summary>
    /// Registers a factory, so a new panel is built on each call.
    /// </summary>
    public static void Register() => TemplateCatalog.Register(Path, () => Build().Entity);

    public static CardOptionUI Build()
    {
        RewardSprites.Ensure();
        var root = Compose.Node("CardOptionUI");
        root.Rect().Stretch();
        // The root stays inactive until its fields are assigned and is switched on at the end, so
        // the panel does not go live half wired.
        root.SetActive(false);
        var panel = root.AddComponent<CardOptionUI>();
        // In a column the panel takes the room left; placed alone it fills its parent.
        panel.Flexible(1, 1);
        var slots = UiNode.Stretched("SlotsView", root.Transform, 0, 0, 0, 0);
        var windows = UiNode.Stretched("WindowView", root.Transform, 0, 0, 0, 0);
        // Index 0 is the slots view and index 1 the window view.
        panel.Lst_CardOptionViewOJ = [slots, windows];
        panel.OptionSlotGroupUI = SlotsView(slots);
        var left = Column(windows.Transform, "Left", 0, 0.5f);
        var right = Column(windows.Transform, "Right", 0.5f, 1);
        // Windows in one column share the same space: inventory and picked item on the left, slot
        // item, combine, change and sell on the right. They lie on top of each other, so only one
        // per column is meant to be visible.
        panel.OptionInventoryUI = OptionWindowTemplates.Inventory(left);
        panel.OptionSelectItInfomationUI = OptionWindowTemplates.Information(left, false);
        panel.OptionSlotItInfomationUI = OptionWindowTemplates.Information(right, true);
        panel.OptionCombinationUI = OptionWindowTemplates.Combine(right);
        panel.OptionChanageUI = OptionWindowTemplates.Change(right);
        panel.OptionSellUI = OptionWindowTemplates.Sell(right);
        // Parented to the root after both views, so it is drawn over them.
        panel.OptionUpgSuccessViewUI = OptionSuccessTemplate.Build(root.Transform);
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Makes a full-height column between two fractions of the parent's width.
    /// </summary>
    static Transform Column(Transform parent, string name, float from, float to)
    {
        var node = Compose.Node(name, parent);
        var rect = node.Rect();
        rect.AnchorMin = new Vector2(from, 0);
        rect.AnchorMax = new Vector2(to, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // Takes 8 off each side. In a parent 1000 wide the left column runs from 8 to 492 and the
        // right from 508 to 992, which leaves 16 between them.
        rect.SizeDelta = new Vector2(-Gap, 0);
        rect.AnchoredPosition = Vector2.Zero;
        return node.Transform;
    }

    static CardOptionSlotGroupUI SlotsView(Entity view)
    {
        var board = Board(view.Transform, "Slots", Word(T.Gear, TypeSize.Heading, Palette.Text, Alignment.MiddleLeft));
        var group = view.AddComponent<CardOptionSlotGroupUI>();
        var row = Place("Row", board.Transform, Anchor.Center, SlotCount * (SlotSize + Gap), SlotSize + 40, 0, 6);
        for (var n = 0; n < SlotCount; n++)
            group.Lst_OptionSlotElemnet.Add(Slot(row.Transform, group, n));
        Word(T.SlotHint, TypeSize.Small, Palette.Muted).In(board).Strip(false, 28, 14);
        // The button calls the group directly, so the group must exist before it. The entity is
        // also handed back to the group, which lets the group control the button.
        var removeAll = Button(ButtonKind.Secondary, T.RemoveAll, group.ResponseBtn_UnEquipOptionItem, 40);
        removeAll.In(board).At(Anchor.TopRight, -12, -8);
        group.OpItemUnEquipBtnObj = removeAll.Entity;
        return group;
    }

    /// <summary>
    /// Builds one slot with three stacked states and a number; index counts from 0.
    /// </summary>
    static CardOptionSlotUIElement Slot(Transform row, CardOptionSlotGroupUI group, int index)
    {
        var node = Place(
            "Slot " + (index + 1),
            row,
            Anchor.Left,
            SlotSize,
            SlotSize,
            index * (SlotSize + Gap) + Gap / 2,
            0
        );
        var hit = Compose.Picture(node, SpriteNames.PanelRaised, Color.White);
        var slot = node.AddComponent<CardOptionSlotUIElement>();
        slot.SlotGroup = group;
        var locked = UiNode.Stretched("Locked", node.Transform, 10, 10, 10, 10);
        Picture(Place("Lock", locked.Transform, Anchor.Center, 52, 52, 0, 16).Transform, "Icon").Sprite = Skin.Get(
            "lock"
        );
        // The experience bar is a child of the locked state, so it is hidden together with it. Its
        // width is 132 - 28 = 104, inside the 112 left by the insets.
        var bar = Place("Experience", locked.Transform, Anchor.Bottom, SlotSize - 28, 16, 0, 8);
        slot.Image_ExpFill = Bar(bar.Transform, BarColor.Gold);
        var open = UiNode.Stretched("Open", node.Transform, 10, 10, 10, 10);
        Picture(Place("Plus", open.Transform, Anchor.Center, 56, 56).Transform, "Icon").Sprite = Skin.Get("plus");
        var used = UiNode.Stretched("Fitted", node.Transform, 8, 8, 8, 8);
        (slot.Image_OptionClassBack, slot.Image_OptionItemIcon, slot.Image_OptionClassIcon) = Art(used.Transform);
        // The component picks a state by position: 0 locked, 1 open, 2 fitted.
        slot.Lst_SlotStateOJ = [locked, open, used];
        hit.RaycastTarget = true;
        var number = Labels
            .Text(
                (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                TypeSize.Small,
                Palette.Muted,
                Alignment.MiddleCenter
            )
            .Outlined(2);
        // Added to the slot itself after the states, so the number stays visible above whichever
        // state is shown.
        number.In(node.Transform).At(Anchor.BottomRight, -6, 4).Sized(24, 24);
        return slot;
    }
}
