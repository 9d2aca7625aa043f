/*
 * Presents the premium pass from the shop tables and passes the purchase on. Opening it looks up
 * the shop row for UI_BattlePass.PremiumShop, shows its price and makes a tile for each bonus row,
 * with GainOf turning the row into an item. The yes button hands the shop index to UI_BattlePass,
 * which sends the request and clears the popup on success.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Pass;

/// <summary>The premium pass offer: what it adds, its price, and the purchase.</summary>
public sealed class UI_Popup_BuyBpPrimium : PopupBase
{
    public const float TileScale = 0.7f;

    /// <summary>
    /// Stays null when the shop table has no premium row; the yes button then does nothing.
    /// </summary>
    [Optional]
    public Infos_Shop? InfoShop;
    public Transform RewardParentTr = null!;
    public Label Text_Price = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        Set_PrimiumRewrdItem();
    }

    /// <summary>A bonus row as a gained item; none for a kind the tile cannot show.</summary>
    public static GainItem? GainOf(Infos_ShopBonusItem bonus) =>
        bonus.SellItTp switch
        {
            ITEMTYPE.GEM or ITEMTYPE.GOLD => new GainItem(bonus.SellItTp, (int)bonus.SellItNum),
            ITEMTYPE.CashGem or ITEMTYPE.BOX or ITEMTYPE.USEITEM or ITEMTYPE.EVENTITEM => new GainItem(
                bonus.SellItTp,
                (int)bonus.SellItIdx,
                (int)bonus.SellItNum
            ),
            ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL => Of(bonus.SellItTp, bonus.SellItIdx, bonus.SellItNum),
            _ => null,
        };

    public void Set_PrimiumRewrdItem()
    {
        if (!Tables.Infos_shops.TryGetValue(UI_BattlePass.PremiumShop, out var shop))
            return;
        InfoShop = shop;
        Text_Price.Text = shop.BuyItNum.ToString(CultureInfo.InvariantCulture);
        // The price is already set here, so an offer without bonus rows can still be bought and
        // only lacks tiles.
        if (!Tables.Infos_ShopBonusItems.TryGetValue(UI_BattlePass.PremiumShop, out var bonuses))
            return;
        foreach (var bonus in bonuses.Values)
        {
            // A tile that could not be made is skipped, and the remaining bonuses are still shown.
            if (
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_GAINITEM, RewardParentTr)
                is not Core.Popups.UIItem_GainItem tile
            )
                continue;
            if (GainOf(bonus) is { } item)
                tile.Set_GainItemInfo(item, TileScale);
        }
    }

    public override void ResponseButtonYes()
    {
        // The popup does not close itself here, so it stays open if the purchase fails.
        if (InfoShop is { } shop)
            UI_BattlePass.Getsingleton.BuyBattlePassPrimium(shop.ShopIdx);
    }
}
