/*
 * Builds a gallery page that lays one reward element per listed reward in a grid, each with a
 * caption. Build puts up the lobby through PopupGallery, dims it, and then walks the list from
 * Rewards, asking UI_Manager for a real element per cell, so the page shows what that element
 * draws.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Popups;

/// <summary>A gallery page of the reward element drawing every kind of reward, each under its name.</summary>
public static class RewardSheet
{
    const float Cell = 150;
    const float ElementScale = 0.75f;

    /// <summary>
    /// The order here is the order on the page. Box 3 and box 12 cover both picture families in
    /// RewardSprites: a card box and an option box.
    /// </summary>
    static (string Name, GainItem Item)[] Rewards() =>
        [
            ("Gems", PopupGallery.Gems(300)),
            ("Gold", PopupGallery.Gold(12500)),
            ("Card box", PopupGallery.Box(3)),
            ("Gear box", PopupGallery.Box(12)),
            ("Ad removal", new GainItem(ITEMTYPE.AD_REMOVE, 0, 1)),
            ("Monthly pass", new GainItem(ITEMTYPE.MONTH_CASH, 0, 1)),
            ("EXP booster", new GainItem(ITEMTYPE.USEITEM, 1, 3)),
            ("Gold booster", new GainItem(ITEMTYPE.USEITEM, 2, 3)),
            ("Event ticket", new GainItem(ITEMTYPE.EVENTITEM, 1, 5)),
            ("Hero", PopupGallery.Hero()),
            ("Weapon", PopupGallery.Weapon()),
            ("Skill", PopupGallery.Skill()),
            ("Gear", new GainItem(ITEMTYPE.OPTIONITEM, new User_OptionItem { OpIdx = 41102, ItRk = 5 }) { num = 1 }),
        ];

    public static void Build(Transform root)
    {
        // The lobby goes in first, so the dim and the grid come after it among the root's
        // children.
        PopupGallery.Lobby(root);
        Compose.Picture(UiNode.Stretched("Dim", root), "dim", Palette.Dim, false).PreserveAspect = false;
        // A cell is 150 wide and 190 high; the extra 40 makes room for the 28-high caption.
        var grid = Layouts.Grid(Cell, Cell + 40, Space.Of(2)).In(root);
        grid.Rect().Stretch(48, 40, 48, 100);
        grid.Aligned(Alignment.MiddleCenter);
        foreach (var (name, item) in Rewards())
        {
            var cell = UiNode.Create("Cell " + name, grid.Transform);
            // If the manager gives back null or another type, the cell keeps its place and shows
            // its caption alone.
            if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_GAINITEM, cell.Transform) is UIItem_GainItem element)
            {
                element.Set_GainItemInfo(item, 1f);
                element.Rect().LocalScale = new System.Numerics.Vector3(ElementScale, ElementScale, 1);
                // Half of the extra 40, which lifts a centred element to the middle of the upper
                // 150.
                element.Rect().AnchoredPosition = new System.Numerics.Vector2(0, 20);
            }
            Labels.Caption(name, Alignment.MiddleCenter).In(cell.Transform).Strip(false, 28);
        }
    }
}
