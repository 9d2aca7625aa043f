/*
 * Opens on the shop entry whose index comes with the popup data, fills in its name, limit,
 * contents, picture and price, and then starts a coroutine that compares the offer's end with the
 * clock each frame. The picture is asked for by name and may come later through a callback, so a
 * loading mark stands in for it until then. Buying is left to a StoreOffer, which gets Set_Close
 * as its callback. The countdown closes through the same Set_Close, which also clears the user's
 * open condition.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>
/// The timed store offer: one entry with its picture, contents, limit and price, counting down to the offer's
/// end, when it closes itself. Buying ends the offer; the popup goes once the gains are dismissed.
/// </summary>
public sealed class UI_Popup_StoreEvent : PopupBase
{
    static readonly Vector2 PictureSize = new(320, 380);

    public ushort TargetShopIdx;

    [Optional]
    public Infos_Shop? InfoShop;
    public ShopTitleKind StoreItemShopKnd;
    public string storeItemImgName = "";

    public Label Text_RemainTime = null!;
    public Label Text_Name = null!;
    public Label Text_Limit = null!;
    public Transform StoreItemParentTr = null!;
    public Entity LoadingOJ = null!;
    public Image Image_StoreItem = null!;
    public Entity SaleLabelOJ = null!;
    public Label Text_SalePer = null!;
    public Label Text_OrinPrice = null!;
    public Image Image_BuyType = null!;
    public Label Text_BuyPrice = null!;
    public List<Entity> Lst_BuyBtns = [];

    /// <summary>
    /// Made on first use through Offer, because a field initializer cannot refer to this or to
    /// Set_Close.
    /// </summary>
    StoreOffer? offer;

    static TableDataManager Tables => TableDataManager.instance;
    static DateTime Now => TimeManager.Instance.Get_nowTime();

    StoreOffer Offer => offer ??= new StoreOffer(this, Set_Close);

    public ushort nowBuyShopIdx => Offer.nowBuyShopIdx;

    public override void Set_Open()
    {
        base.Set_Open();
        // Matches only when the first value is exactly a ushort; with no data, or a first value of
        // another type, TargetShopIdx keeps what it held.
        if (PopupData?.m_Datas is [ushort idx, ..])
            TargetShopIdx = idx;
        // Index 0, or one missing from the table, stops here, before a label is filled or the
        // countdown starts.
        if (TargetShopIdx == 0 || !Tables.Infos_shops.TryGetValue(TargetShopIdx, out var shop))
            return;
        InfoShop = shop;
        // Integer division drops the last two digits, so entry 1203 belongs to kind 12.
        StoreItemShopKnd = (ShopTitleKind)(shop.ShopIdx / 100);
        Text_Name.Text = StoreItems.EntryName(shop.ShopIdx);
        Text_Limit.Entity.SetActive(shop.PurLimitKnd != ShopPurLimitKind.None);
        Text_Limit.Text = StoreOffer.LimitText(shop);
        SetProductItem(shop);
        SetStoreItemImage(shop);
        // BuyOriItNum is read as a sale percentage here: 30 shows "30%", and 0 means no sale and
        // hides the label.
        SaleLabelOJ.SetActive(shop.BuyOriItNum != 0);
        Text_SalePer.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", shop.BuyOriItNum);
        StoreOffer.SetPrice(shop, Image_BuyType, Text_BuyPrice, Text_OrinPrice, Lst_BuyBtns);
        // With the test switch on, the countdown does not start, so the popup stays open past the
        // offer's end.
        if (!UserEditor.Getsingleton.IsOnTestPopupShop)
            StartRoutine(Co_PoupStoreRemainTime());
    }

    /// <summary>
    /// The countdown and the StoreOffer callback both come through this override, so the open
    /// condition goes back to None whichever of them closes the popup.
    /// </summary>
    public override void Set_Close()
    {
        base.Set_Close();
        UserDataManager.instance.user.ShopPopOpenConditionKnd = ShopPopupOpenKind.None;
    }

    void SetProductItem(Infos_Shop shop)
    {
        StoreItems.CreateTile(
            StoreItemParentTr,
            (ITEMTYPE)shop.SellItTp,
            shop.SellItIdx,
            (int)shop.SellItNum,
            StoreTileColumn.EventOffer
        );
        // A null bonus list counts as empty, leaving just the tile of the item sold.
        foreach (var bonus in Tables.Get_ShopBonusItems(shop.ShopIdx) ?? [])
            StoreItems.CreateTile(
                StoreItemParentTr,
                bonus.SellItTp,
                bonus.SellItIdx,
                (int)bonus.SellItNum,
                StoreTileColumn.EventOffer
            );
        // The advert removal is a flag on the entry and not a bonus row, so it gets a tile of its
        // own with index 0 and count 0.
        if (shop.AdDelFlg == 1)
            StoreItems.CreateTile(StoreItemParentTr, ITEMTYPE.AD_REMOVE, 0, 0, StoreTileColumn.EventOffer);
    }

    void SetStoreItemImage(Infos_Shop shop)
    {
        // Hidden first, so that an earlier picture does not show while this one loads; only a
        // successful callback shows it again.
        Image_StoreItem.Entity.SetActive(false);
        // Without a picture name for the entry, the name already in storeItemImgName is kept; if
        // that is empty too, no image is requested.
        if (StoreItems.PictureName(shop.ShopIdx) is { } name)
            storeItemImgName = name;
        if (storeItemImgName.Length == 0)
        {
            LoadingOJ.SetActive(false);
            return;
        }
        var held = ImageManager.Getsingleton.GetExternalImage(storeItemImgName, Complete_GetStoreItemImageFromCDN);
        // True from GetExternalImage turns the loading mark off at once; false leaves it on until
        // the callback turns it off.
        LoadingOJ.SetActive(!held);
    }

    public void Complete_GetStoreItemImageFromCDN(WebResultType result, string name)
    {
        // The image can arrive after the popup has been destroyed, and its labels and images must
        // not be touched then.
        if (!EngineObject.Alive(this))
            return;
        // A success without a sprite enters neither branch: the picture stays hidden, as
        // SetStoreItemImage left it, and just the loading mark goes.
        if (result == WebResultType.Success && ImageManager.Getsingleton.Get_Sprite(storeItemImgName) is { } sprite)
        {
            Image_StoreItem.Sprite = sprite;
            Image_StoreItem.RectTransform.SizeDelta = PictureSize;
            Image_StoreItem.Entity.SetActive(true);
        }
        else if (result == WebResultType.Fail)
            Image_StoreItem.Entity.SetActive(false);
        LoadingOJ.SetActive(false);
    }

    /// <summary>Counts down to the offer's end, and closes the popup at it.</summary>
    public IEnumerator Co_PoupStoreRemainTime()
    {
        // No remaining time that gets past the end check gives -1 whole seconds, so the first pass
        // always writes the text.
        var shown = -1L;
        while (true)
        {
            // The end is read again each frame, so a change to StayEndTm takes effect while the
            // popup is open.
            var r = UserDataManager.instance.user.User_ShopPopupInfo.StayEndTm - Now;
            if (r.TotalSeconds <= 0)
            {
                Set_Close();
                yield break;
            }
            // Rewrites the label once per whole second and not each frame. With 0.4 seconds left
            // it reads 0 seconds, and the popup closes when the rest runs out.
            if ((long)r.TotalSeconds != shown)
            {
                shown = (long)r.TotalSeconds;
                Text_RemainTime.Text = RemainText(r);
            }
            yield return null;
        }
    }

    /// <summary>"{s}s" in the last minute, else "{m}m{s}s" with all the minutes.</summary>
    public static string RemainText(TimeSpan r)
    {
        // TotalMinutes carries the hours over: 1 hour 15 minutes 9 seconds gives 75 minutes and 9
        // seconds, where Minutes would give 15. At 45 seconds it is 0, which picks the
        // seconds-only text.
        var minutes = (int)r.TotalMinutes;
        return minutes <= 0
            ? StaticMethod.Duration(StaticMethod.SecondsOnlyText, r.Seconds)
            : StaticMethod.Duration(StaticMethod.MinutesSecondsTightText, minutes, r.Seconds);
    }

    public void ResponseBtn_Buy(int buyKnd) => Offer.ResponseBtn_Buy(buyKnd, TargetShopIdx);
}
