/*
 * Builds the option item cell and its tool tip in code and registers both under the pool's
 * template paths, so they can be instantiated by name. Cell and Tip each create a root, add the
 * game's component and assign the child images and labels to its fields. The component later works
 * through those fields, so a field left unassigned here would stay empty at run time. Cell is
 * public and returns a fresh entity per call.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Lobby.Cards.Options.OptionParts;

namespace Tallowick.Content.Lobby.Cards.Options;

/// <summary>The option item cell, with its equipped, lock, picked and disabled marks, and the tool tip.</summary>
public sealed class OptionCellTemplates : IContentModule
{
    public const float CellSize = 104;
    const float Mark = 34;
    const float TipWidth = 300;
    const float TipHeight = 176;

    public static void Register()
    {
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_CARDOPTIONITEMELEMENT)), Cell);
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_CARDOPTIONITEMTOOLTIP)), Tip);
    }

    public static Entity Cell()
    {
        RewardSprites.Ensure();
        var root = Compose.Node("UIItem_CardOptionItemElement");
        root.Rect().SizeDelta = new System.Numerics.Vector2(CellSize, CellSize);
        // A clear image over the whole cell gives the pointer something to hit without drawing
        // anything. The frame and dim images turn off RaycastTarget so that they do not cover it.
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var cell = root.AddComponent<UIItem_CardOptionItemElement>();
        // The inset of 4 makes the body 96 wide in a 104 cell, which leaves room for the picked
        // frame around it.
        var body = UiNode.Stretched("Body", root.Transform, 4, 4, 4, 4);
        cell.OpItemBodyOJ = body;
        (cell.Image_OptionClassBack, cell.Image_OptionItemIcon, cell.Image_OptionClassIcon) = Art(body.Transform);
        // The marks are created in drawing order: equipped, locked, picked, then disabled, so the
        // dim layer covers the others.
        var equip = Place("Equipped", body.Transform, Anchor.BottomRight, 40, 48, 4, -4);
        cell.Image_EquipCardClassBg = UiNode.Stretched("CardBack", equip.Transform, 0, 0, 0, 0).AddComponent<Image>();
        cell.Image_EquipCardClassBg.RaycastTarget = false;
        cell.Image_EquipCardIcon = Picture(equip.Transform, "CardPicture", 5);
        cell.EquipOJ = equip;
        var locked = Place("Locked", body.Transform, Anchor.TopRight, Mark, Mark, 4, 4);
        Picture(locked.Transform, "Icon").Sprite = Skin.Get("lock");
        cell.LockOJ = locked;
        // The negative insets undo the body's inset, so the frame is 96 + 8 = 104, the full cell.
        var picked = UiNode.Stretched("Picked", body.Transform, -4, -4, -4, -4);
        var frame = picked.AddComponent<Image>();
        frame.Sprite = Skin.Get("select_frame");
        frame.Kind = ImageKind.Sliced;
        frame.RaycastTarget = false;
        Picture(Place("Tick", picked.Transform, Anchor.Center, 44, 44).Transform, "Icon").Sprite = Skin.Get("check");
        cell.SelectOJ = picked;
        var disabled = UiNode.Stretched("Disabled", body.Transform, 0, 0, 0, 0);
        var dim = disabled.AddComponent<Image>();
        dim.Color = Palette.Dim;
        dim.RaycastTarget = false;
        cell.DiableOJ = disabled;
        // Marks start hidden, so a new cell shows none until its component turns them on.
        foreach (var mark in new[] { equip, locked, picked, disabled })
            mark.SetActive(false);
        return root;
    }

    static Entity Tip()
    {
        var root = Compose.Node("CardOptionItemToolTipUI");
        root.Rect().SizeDelta = new System.Numerics.Vector2(TipWidth, TipHeight);
        var board = Compose.Picture(root, SpriteNames.Tooltip, Color.White);
        // The board lets the pointer through, so a tip lying over a cell does not take the pointer
        // from it.
        board.RaycastTarget = false;
        var tip = root.AddComponent<CardOptionItemToolTipUI>();
        tip.Image_ItemClassIcon = Picture(
            Place("Rank", root.Transform, Anchor.TopLeft, 36, 36, 14, -12).Transform,
            "Icon"
        );
        tip.Text_ItemName = Line(TypeSize.Body).In(root.Transform).Strip(true, 36, 12);
        // Starts at 58 to clear the rank icon, which ends at 14 + 36 = 50. The height left is 176
        // - 128 - 12 = 36, the same as the strip.
        tip.Text_ItemName.Rect().Stretch(58, TipHeight - 48, 14, 12);
        for (var i = 0; i < 3; i++)
        {
            var line = Line(TypeSize.Small);
            line.In(root.Transform).Strip(true, 30, 0);
            // Lines sit at -56, -90 and -124, so 30-high lines keep a gap of 4. They are added
            // from top to bottom, which makes the list index the order on screen.
            line.Rect().AnchoredPosition = new System.Numerics.Vector2(0, -56 - i * 34);
            line.Rect().SizeDelta = new System.Numerics.Vector2(-28, 30);
            line.RichText = true;
            tip.Lst_TextOpAbilityDescript.Add(line);
        }
        return root;
    }
}
