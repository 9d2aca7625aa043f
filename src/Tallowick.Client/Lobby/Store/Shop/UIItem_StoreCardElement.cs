/*
 * Draws one card-shop offer and starts its purchase. Set_Config stores the offer, then fills art,
 * label and price in that order, because the price step reads the sale kind the label step has
 * just set. A priced offer opens a confirmation popup whose Yes callback buys it, while a free one
 * runs that same callback directly. The purchase itself is handed to UI_Store by shop index, and
 * the tile redraws only when Set_Config is called again.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Shop;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>
/// A card-shop tile: a hero, weapon, skill or option item with its rank art, sale label and price, and its buy
/// or take-free button. The price shown is the one the server charges.
/// </summary>
public sealed class UIItem_StoreCardElement : UI_Base
{
    /// <summary>
    /// Each value is the position in Lst_Labels that SetLabel turns on, so the numbers must follow
    /// the order of that list.
    /// </summary>
    public enum SaleKind
    {
        Free = 0,
        Sale = 1,
        None = 2,
    }

    /// <summary>
    /// Each value is a position in Lst_BtnOJ.
    /// </summary>
    public enum BuyBtnKind
    {
        Free = 0,
        Normal = 1,
    }

    /// <summary>
    /// Null until Set_Config has run; the buy handlers do nothing while it is.
    /// </summary>
    [Optional]
    public User_ShopCardItem? ShopCardItemInfo;
    /// <summary>
    /// Written by SetLabel and read by SetPrice.
    /// </summary>
    public SaleKind Saleknd = SaleKind.None;

    public Image Image_CardClassBg = null!;
    public Image Image_CardClassIcon = null!;
    public Image Image_CardIcon = null!;
    public Image Image_OpItemClassBg = null!;
    public Image Image_OpItemIcon = null!;
    public Image Image_OpItemClassIcon = null!;

    /// <summary>[0] the card art, [1] the option-item art.</summary>
    public List<Entity> ItemTypeOJ = [];
    public List<Entity> Lst_BtnOJ = [];
    public Image Image_BuyType = null!;
    public Entity OrinPriceOJ = null!;
    public Label Text_OrinPrice = null!;
    public Label Text_BuyPrice = null!;
    public Entity BuyDisable = null!;
    public List<Entity> Lst_Labels = [];
    public Label Text_SalePer = null!;
    public Entity SoloOutOJ = null!;
    public Entity FreeNewMarkOJ = null!;
    public Entity LvTextOJ = null!;
    public Label Text_Name = null!;

    public override void set_Open() { }

    /// <summary>
    /// SetLabel must run before SetPrice, or the price row would follow the previous offer's sale
    /// kind.
    /// </summary>
    public void Set_Config(User_ShopCardItem offer)
    {
        ShopCardItemInfo = offer;
        Entity.SetActive(true);
        SetCard(offer);
        SetLabel(offer);
        SetPrice(offer);
    }

    /// <summary>
    /// Sprite names are a prefix plus a number: the rank picks background and class icon, the item
    /// index picks the main picture.
    /// </summary>
    void SetCard(User_ShopCardItem offer)
    {
        var rank = StoreItems.Number(offer.ItRk);
        var option = offer.SellItTp == ITEMTYPE.OPTIONITEM;
        ItemTypeOJ[0].SetActive(!option);
        ItemTypeOJ[1].SetActive(option);
        if (option)
        {
            Show(Image_OpItemClassBg, UIItem_GainItem.OptionClassPrefix + rank);
            Show(Image_OpItemClassIcon, UIItem_GainItem.ClassIconPrefix + rank);
            // An option item's sprite is named by its bare index, with no prefix, unlike a card's.
            Show(Image_OpItemIcon, StoreItems.Number(offer.SellItIdx));
        }
        else
        {
            Show(Image_CardClassBg, UIItem_GainItem.ClassBackgroundPrefix + rank);
            Show(Image_CardClassIcon, UIItem_GainItem.ClassIconPrefix + rank);
            Show(Image_CardIcon, UIItem_GainItem.CardPrefix + StoreItems.Number(offer.SellItIdx));
        }
        LvTextOJ.SetActive(!option);
        Text_Name.Text = StoreItems.OfferName(offer.SellItTp, offer.SellItIdx);
    }

    /// <summary>
    /// A name without a sprite leaves the image's current picture in place.
    /// </summary>
    static void Show(Image image, string sprite)
    {
        if (ImageManager.Getsingleton.Get_Sprite(sprite) is { } picture)
            image.Sprite = picture;
    }

    /// <summary>
    /// The percentage decides the kind: 0 is None, 30 is Sale, 100 or more is Free.
    /// </summary>
    public static SaleKind SaleOf(int salePer) =>
        salePer switch
        {
            0 => SaleKind.None,
            < 100 => SaleKind.Sale,
            _ => SaleKind.Free,
        };

    void SetLabel(User_ShopCardItem offer)
    {
        Saleknd = SaleOf(offer.SalePer);
        Text_SalePer.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", offer.SalePer);
        for (var i = 0; i < Lst_Labels.Count; i++)
            Lst_Labels[i].SetActive(i == (int)Saleknd);
    }

    void SetPrice(User_ShopCardItem offer)
    {
        var row = UI_Store.OfferPrice(offer);
        // An offer without a price row shows 0 with the gold icon.
        var price = row?.BuyItNum ?? 0;
        var pay = row?.BuyItTp ?? ITEMTYPE.GOLD;
        Text_OrinPrice.Text = StoreItems.Number(price);
        Text_BuyPrice.Text = StoreItems.Number(ShopPrice.AfterSale(price, offer.SalePer));
        // The original price shows only for a partial discount; at 0% it would repeat the price,
        // and a free offer has its own button.
        OrinPriceOJ.SetActive(Saleknd == SaleKind.Sale);
        StoreItems.SetPayIcon(Image_BuyType, pay);
        BuyDisable.SetActive(offer.BuyFlag);
        SoloOutOJ.SetActive(offer.BuyFlag);
        // BuyFlag turns the mark off, so it shows only on a free offer not yet taken.
        FreeNewMarkOJ.SetActive(!offer.BuyFlag && Saleknd == SaleKind.Free);
        var buttons = Saleknd == SaleKind.Free ? BuyBtnKind.Free : BuyBtnKind.Normal;
        for (var i = 0; i < Lst_BtnOJ.Count; i++)
            Lst_BtnOJ[i].SetActive(i == (int)buttons);
    }

    /// <summary>
    /// The popup gets only the shop index; nothing is bought until Yes runs the callback.
    /// </summary>
    public void ResponseBtn_CardBuy()
    {
        if (ShopCardItemInfo is not { } offer)
            return;
        var data = new UIPopupData([offer.ShopIdx]);
        data.Set_CallbackNext(Callback_BuyShopItem, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSTOREPURCHASECARD, data);
    }

    /// <summary>Takes a free offer at once: no confirmation and no advert.</summary>
    public void ResponseBtn_CardFree() => Callback_BuyShopItem();

    /// <summary>
    /// Shared by the confirmed and the free path; it reads the offer held when it runs, not when
    /// the popup opened.
    /// </summary>
    public void Callback_BuyShopItem()
    {
        if (ShopCardItemInfo is { } offer)
            UI_Store.Getsingleton.BuyShopItem(offer.ShopIdx);
    }
}
