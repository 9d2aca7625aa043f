/*
 * Looks up the card offer by the index in the popup data, among the user's own offers and not in
 * the shop table, and fills the popup from it. The price comes from the row for the offer's rank,
 * found by UI_Store.OfferPrice, with the offer's sale taken off.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Shop;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>Confirms a card-shop offer: the card at its rank, its line, its sale and the price the server charges.</summary>
public sealed class UI_Popup_StorePurchaseCard : PopupBase
{
    public ushort TargetShopIdx;

    [Optional]
    public User_ShopCardItem? ShopCardItemInfo;

    public Label Text_Name = null!;
    public Transform BuyItemParentTr = null!;
    public Label Text_Descript = null!;
    public Entity SaleLabelOJ = null!;
    public Label Text_SalePer = null!;
    public Label Text_OrinPrice = null!;
    public Label Text_BuyPrice = null!;
    public Image Image_BuyType = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        // Nothing is drawn without a ushort index above 0.
        if (PopupData?.m_Datas is not [ushort idx, ..] || idx == 0)
            return;
        TargetShopIdx = idx;
        // The user no longer having this offer ends it here, with ShopCardItemInfo unchanged.
        if (!UserDataManager.instance.user.User_ShopCardItems.TryGetValue(idx, out var offer))
            return;
        ShopCardItemInfo = offer;
        Text_Name.Text = StoreItems.OfferName(offer.SellItTp, offer.SellItIdx);
        // The rank goes in where the other shop popups pass an item count; the description below
        // takes it the same way.
        StoreItems.CreateTile(
            BuyItemParentTr,
            offer.SellItTp,
            offer.SellItIdx,
            offer.ItRk,
            StoreTileColumn.CardPurchase
        );
        SaleLabelOJ.SetActive(offer.SalePer != 0);
        Text_SalePer.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", offer.SalePer);
        Text_Descript.Text = StoreItems.DescriptionText(offer.SellItTp, offer.SellItIdx, offer.ItRk);
        SetPrice(offer);
    }

    void SetPrice(User_ShopCardItem offer)
    {
        // Without a price row for the rank, the icon and both price labels stay as they were.
        if (UI_Store.OfferPrice(offer) is not { } row)
            return;
        StoreItems.SetPayIcon(Image_BuyType, row.BuyItTp);
        Text_OrinPrice.Entity.SetActive(offer.SalePer != 0);
        Text_OrinPrice.Text = StoreItems.Number(row.BuyItNum);
        // The row holds the full price, so the sale is taken off here, unlike a shop table entry,
        // whose stored price is already reduced. The full price shows beside it only when SalePer
        // is not 0.
        Text_BuyPrice.Text = StoreItems.Number(ShopPrice.AfterSale(row.BuyItNum, offer.SalePer));
    }
}
