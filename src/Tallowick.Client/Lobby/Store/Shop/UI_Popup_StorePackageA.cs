/*
 * Draws a package offer in one pass on opening: the inherited GetSendedData finds the entry, the
 * inherited setters fill in its texts, tiles, limit and price, and this class adds the picture and
 * the sold-out cover. The picture may come later through a callback, with a loading mark shown
 * until then. Buying, and closing afterwards, stay with the base class.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>The featured package's popup, with its picture and a cover over the button once it is bought up.</summary>
public sealed class UI_Popup_StorePackageA : UI_Popup_StorePackageBase
{
    public Entity LoadingOJ = null!;
    public Image Image_StoreItem = null!;
    public Entity BuyDisableOJ = null!;

    /// <summary>
    /// The base class passes this to each tile it makes, for the item sold and the bonuses alike.
    /// </summary>
    protected override StoreTileColumn Column => StoreTileColumn.PackageA;

    public override void Set_Open()
    {
        base.Set_Open();
        GetSendedData();
        // GetSendedData has to run first, as it sets InfoShop; an index missing from the table
        // gives null, and nothing is drawn.
        if (InfoShop is not { } shop)
            return;
        SetPurchaseProductInfo(shop);
        SetProductItem(shop);
        SetMainStoreItemImage(shop);
        SetDescript(shop);
        SetPurlimitInfo(shop);
        SetPrice(shop);
        // Worked out on opening only; after a purchase the base callback closes the popup, so the
        // cover need not change while it is open.
        SetBuyDisable(shop);
    }

    void SetMainStoreItemImage(Infos_Shop shop)
    {
        Image_StoreItem.Entity.SetActive(false);
        if (StoreItems.PictureName(shop.ShopIdx) is { } name)
            storeItemImgName = name;
        // An empty name skips the request and turns the mark off; otherwise the mark shows only if
        // GetExternalImage returns false.
        LoadingOJ.SetActive(
            storeItemImgName.Length > 0
                && !ImageManager.Getsingleton.GetExternalImage(storeItemImgName, Complete_GetStoreItemImageFromCDN)
        );
    }

    public void Complete_GetStoreItemImageFromCDN(WebResultType result, string name)
    {
        // The download may finish after the popup is destroyed, so this check comes before its
        // images are touched.
        if (!EngineObject.Alive(this))
            return;
        // A success without a sprite leaves the picture hidden, as it was set before the request.
        if (result == WebResultType.Success && ImageManager.Getsingleton.Get_Sprite(storeItemImgName) is { } sprite)
        {
            Image_StoreItem.Sprite = sprite;
            Image_StoreItem.RectTransform.SizeDelta = new Vector2(320, 380);
            Image_StoreItem.Entity.SetActive(true);
        }
        else if (result == WebResultType.Fail)
            Image_StoreItem.Entity.SetActive(false);
        LoadingOJ.SetActive(false);
    }

    /// <summary>Covers the button once the period's purchases are used up; a limit of 0 is no limit.</summary>
    void SetBuyDisable(Infos_Shop shop) => BuyDisableOJ.SetActive(StoreItems.SoldOut(shop));
}
