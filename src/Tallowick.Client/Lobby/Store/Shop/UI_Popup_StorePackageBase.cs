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

/// <summary>
/// A package offer outside the store: its name, contents, description, picture, limit and price with a buy or
/// free button. The two layouts draw it piece by piece through these operations.
/// </summary>
public abstract class UI_Popup_StorePackageBase : PopupBase
{
    static readonly Vector2 PictureSize = new(320, 380);

    public ushort TargetShopIdx;

    [Optional]
    public Infos_Shop? InfoShop;
    public ShopTitleKind StoreItemShopKnd;
    public string storeItemImgName = "";

    public Label Text_Name = null!;
    public Transform StoreItemParentTr = null!;
    public Label Text_Descript = null!;
    public Entity PurLimitOJ = null!;
    public Label Text_PurLimit = null!;
    public Label Text_OrinPrice = null!;
    public Image Image_BuyType = null!;
    public Label Text_BuyPrice = null!;
    public List<Entity> Lst_BuyBtns = [];

    StoreOffer? offer;

    protected static TableDataManager Tables => TableDataManager.instance;

    protected StoreOffer Offer => offer ??= new StoreOffer(this, Callback_ShowingPopupEnd);

    protected abstract StoreTileColumn Column { get; }

    public ushort nowBuyShopIdx => Offer.nowBuyShopIdx;

    protected void GetSendedData()
    {
        if (PopupData?.m_Datas is [ushort idx, ..])
            TargetShopIdx = idx;
        InfoShop = Tables.Infos_shops.GetValueOrDefault(TargetShopIdx);
        if (InfoShop is { } shop)
            StoreItemShopKnd = (ShopTitleKind)(shop.ShopIdx / 100);
    }

    public virtual void SetPurchaseProductInfo(Infos_Shop shop) => Text_Name.Text = StoreItems.EntryName(shop.ShopIdx);

    /// <summary>The item sold, then each bonus row; neither the advert removal nor the first-purchase bonus.</summary>
    public virtual void SetProductItem(Infos_Shop shop)
    {
        CreateGainItem((ITEMTYPE)shop.SellItTp, shop.SellItIdx, (int)shop.SellItNum);
        foreach (var bonus in Tables.Get_ShopBonusItems(shop.ShopIdx) ?? [])
            CreateGainItem(bonus.SellItTp, bonus.SellItIdx, (int)bonus.SellItNum);
    }

    public void CreateGainItem(ITEMTYPE type, uint idx, int num) =>
        StoreItems.CreateTile(StoreItemParentTr, type, idx, num, Column);

    public virtual void SetDescript(Infos_Shop shop) => Text_Descript.Text = StoreItems.EntryDescription(shop.ShopIdx);

    public virtual void SetPurlimitInfo(Infos_Shop shop)
    {
        PurLimitOJ.SetActive(shop.PurLimitKnd != ShopPurLimitKind.None);
        Text_PurLimit.Text = StoreOffer.LimitText(shop);
    }

    public virtual void SetPrice(Infos_Shop shop) =>
        StoreOffer.SetPrice(shop, Image_BuyType, Text_BuyPrice, Text_OrinPrice, Lst_BuyBtns);

    public void ResponseBtn_Buy(int buyKnd) => Offer.ResponseBtn_Buy(buyKnd, TargetShopIdx);

    /// <summary>The gains were dismissed: an event ticket's code shows, and the package popup goes.</summary>
    public virtual void Callback_ShowingPopupEnd()
    {
        StoreItems.ShowIssuedCode(nowBuyShopIdx);
        Set_Close();
    }
}
