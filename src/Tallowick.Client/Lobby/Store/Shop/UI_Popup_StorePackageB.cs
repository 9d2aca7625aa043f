/*
 * Draws a package offer from the inherited setters alone, after GetSendedData has found the entry.
 * Buying and closing are the base class's work.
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

/// <summary>The package popup without a picture or a cover.</summary>
public sealed class UI_Popup_StorePackageB : UI_Popup_StorePackageBase
{
    protected override StoreTileColumn Column => StoreTileColumn.PackageBase;

    public override void Set_Open()
    {
        base.Set_Open();
        GetSendedData();
        // InfoShop is null when the index is not in the shop table; the setters need a real entry,
        // so none of them runs.
        if (InfoShop is not { } shop)
            return;
        SetPurchaseProductInfo(shop);
        SetProductItem(shop);
        SetDescript(shop);
        SetPurlimitInfo(shop);
        SetPrice(shop);
    }
}
