/*
 * Draws one store entry as a tile and starts its purchase, through a confirmation popup or, for an
 * entry without a price, after a rewarded advert. Set_Config stores the entry and Apply_Shop
 * repaints the parts in order: the worth step derives the tab that the body step switches on, and
 * the price step picks the button. Two things can outlast a repaint: a picture download, which
 * answers with its name, and the routine counting down the wait for the next advert. The name is
 * compared before a picture is used, and each repaint stops the old routine before it may start
 * another.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Shop;
using Tallowick.Protocol.Tables;
using TableAd = Tallowick.Client.Core.Tables.Progress.AdItemKind;
using UserAd = Tallowick.Client.Web.Model.Progress.AdItemKind;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>
/// A store tile: the entry's frame, band, picture, limit line, labels, name and price row with its buy button,
/// or, for the free-gem entry, the advert button with its cool-down. Reconfigured by position; given nothing
/// it hides.
/// </summary>
public sealed class UIItem_StoreElement : UI_Base
{
    /// <summary>
    /// Matches the entry's WorthTp, which is also the position of its frame and band in
    /// Lst_BackImage and Lst_BandImage.
    /// </summary>
    public enum StoreItemWorthKind
    {
        Normal = 0,
        Premium = 1,
        TopClass = 2,
        Special = 3,
    }

    /// <summary>
    /// Each value is a position in Lst_Label, so list and enum must keep the same order.
    /// </summary>
    public enum StoreItemLabelKind
    {
        Sale = 0,
        FirstPurchase = 1,
        None = 2,
    }

    /// <summary>
    /// Each value is a position in Lst_PriceBtnOJ; SetPrice shows exactly that one.
    /// </summary>
    public enum StoreItemPriceBtnKind
    {
        Buy = 0,
        Free = 1,
        RemainDay = 2,
    }

    /// <summary>
    /// Each value is a position in Lst_FreeStateOJ.
    /// </summary>
    public enum FreeStateKind
    {
        EnableFree = 0,
        DelayTime = 1,
    }

    /// <summary>Band texts by <c>TitleIdx</c>.</summary>
    const int HotText = 595;
    const int NewText = 142;

    /// <summary>The picture's size on a package tile and on a small one.</summary>
    public static readonly Vector2 LargePicture = new(290, 196);
    public static readonly Vector2 SmallPicture = new(150, 120);

    /// <summary>
    /// Null hides the tile and makes the buy handlers do nothing.
    /// </summary>
    [Optional]
    public Infos_Shop? InfoShop;
    public ShopElementKind StoreElementKnd;
    public StoreItemWorthKind StoreItemWorthKnd;
    /// <summary>
    /// The tab the entry belongs to, derived from its index by SetStoreItemWorth and needed by
    /// SetStoreItemBody.
    /// </summary>
    public ShopTitleKind StoreItemShopKnd;
    /// <summary>
    /// The picture name last asked for; a download answer is accepted only when it carries this
    /// name.
    /// </summary>
    public string storeItemImgName = "";
    /// <summary>
    /// The running cool-down routine, or null when none runs; Set_FreeStore and the routine itself
    /// keep it up to date.
    /// </summary>
    public Routine? CoFreeGemDelayTime;

    public List<Entity> Lst_BackImage = [];
    public List<Entity> Lst_BandImage = [];
    public Entity BandParentOJ = null!;
    public Label Text_Band = null!;

    /// <summary>A weekly entry's time left, on a line of its own where the tile has one; else in the band.</summary>
    [Optional]
    public Label? Text_WeekLeft;
    public UIItem_GainItem MainStoreItem = null!;
    public Entity GetStoreImgLoadingOJ = null!;
    public Image Image_StoreItem = null!;
    public Entity SoldOutOJ = null!;
    public List<Entity> Lst_Label = [];
    public Label Text_SalePer = null!;
    public Label Text_FirstBonus = null!;
    public Label Text_Name = null!;
    public Label Text_Descript = null!;
    public Entity BuyDisable = null!;
    public List<Entity> Lst_PriceBtnOJ = [];
    public List<Entity> Lst_FreeStateOJ = [];
    public Label Text_FreeDelayTime = null!;
    public Entity PurLimitOJ = null!;
    public Label Text_PurLimit = null!;
    public Label Text_OrinPrice = null!;
    public Label Text_BuyPrice = null!;
    public Image Image_BuyType = null!;
    public Label Text_Remainday = null!;

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;
    static DateTime Now => TimeManager.Instance.Get_nowTime();

    public override void set_Open() { }

    public void Set_Config(Infos_Shop? shop, ShopElementKind kind)
    {
        InfoShop = shop;
        StoreElementKnd = kind;
        Apply_Shop();
    }

    public Infos_Shop? GetStoreEleShopInfo() => InfoShop;

    /// <summary>
    /// Repaints from the stored entry, so it can be called again when counts or times change
    /// without passing the entry anew.
    /// </summary>
    public void Apply_Shop()
    {
        // The tile is switched on or off first because later steps read its active state, for the
        // loading mark and before starting the countdown.
        Entity.SetActive(InfoShop is not null);
        if (InfoShop is not { } shop)
        {
            // Passing Buy only stops a running countdown; the method returns before it touches the
            // advert button.
            Set_FreeStore(StoreItemPriceBtnKind.Buy);
            return;
        }
        SetStoreItemWorth(shop);
        SetStoreBand(shop);
        SetStoreItemBody(shop);
        SetStoreLabel(shop);
        SetProductTxt(shop);
        SetPrice(shop);
    }

    void SetStoreItemWorth(Infos_Shop shop)
    {
        // Integer division keeps the hundreds: entry 305 belongs to the tab with value 3.
        StoreItemShopKnd = (ShopTitleKind)(shop.ShopIdx / 100);
        StoreItemWorthKnd = (StoreItemWorthKind)shop.WorthTp;
        for (var i = 0; i < Lst_BackImage.Count; i++)
        {
            // The band list may be shorter than the frame list, hence the bounds check below.
            Lst_BackImage[i].SetActive(i == shop.WorthTp);
            if (i < Lst_BandImage.Count)
                Lst_BandImage[i].SetActive(i == shop.WorthTp);
        }
    }

    /// <summary>
    /// Weekly entries show their time left, on the separate line if the tile has one; the others
    /// show a fixed text by TitleIdx, or no band.
    /// </summary>
    void SetStoreBand(Infos_Shop shop)
    {
        if (Tables.Infos_ShopWeeks.ContainsKey(shop.ShopIdx))
        {
            // The time is taken once per repaint; no routine here keeps it ticking.
            var r = StaticMethod.GetCurrentWeeklyEndTime() - Now;
            var left = GetRemainPurchaseTime(r).Trim();
            if (Text_WeekLeft is { } line)
            {
                line.Text = left;
                // More than 30 days left is not shown, which also covers the range
                // GetRemainPurchaseTime has no wording for.
                line.Entity.SetActive(r.Days <= 30);
                BandParentOJ.SetActive(false);
                return;
            }
            Text_Band.Text = left;
            BandParentOJ.SetActive(r.Days <= 30);
            return;
        }
        // The tile may have shown a weekly entry before, so its separate line has to be hidden.
        Text_WeekLeft?.Entity.SetActive(false);
        var text = shop.TitleIdx switch
        {
            1 => StoreItems.Text(HotText),
            2 => StoreItems.Text(NewText),
            _ => "",
        };
        Text_Band.Text = text;
        BandParentOJ.SetActive(text.Length > 0);
    }

    /// <summary>The time left to buy a weekly entry, in its largest parts, followed by the "left" text.</summary>
    public static string GetRemainPurchaseTime(TimeSpan r)
    {
        // Tests run from the largest part down: 3 days 5 hours gives days only, 1 day 5 hours
        // gives days and hours, 5 hours 20 minutes gives hours and minutes, and anything shorter
        // gives minutes and seconds. Beyond 30 days the day tests fail and only the smaller parts
        // would be read, so the caller hides the text.
        var left = StoreItems.Text(StoreItems.RemainText);
        // This format ends in a space, which SetStoreBand trims.
        if (r.Days is >= 2 and <= 30)
            return string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1} ",
                StaticMethod.Duration(StaticMethod.DaysOnlyText, r.Days),
                left
            );
        if (r.Days == 1)
            return string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                StaticMethod.Duration(StaticMethod.DaysHoursText, r.Days, r.Hours),
                left
            );
        if (r.Hours is >= 1 and <= 24)
            return string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                StaticMethod.Duration(StaticMethod.HoursMinutesText, r.Hours, r.Minutes),
                left
            );
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}",
            StaticMethod.Duration(StaticMethod.MinutesSecondsText, r.Minutes, r.Seconds),
            left
        );
    }

    void SetStoreItemBody(Infos_Shop shop)
    {
        // Both the gain tile and the picture are hidden first, so nothing of the previous entry
        // stays; the branch below shows what applies.
        MainStoreItem.Entity.SetActive(false);
        Image_StoreItem.Entity.SetActive(false);
        if (StoreItems.PictureName(shop.ShopIdx) is { } name)
            storeItemImgName = name;
        switch (StoreItemShopKnd)
        {
            case ShopTitleKind.Package or ShopTitleKind.PopupStore:
                // These tabs take their picture by name through the image manager, which is given
                // the callback that shows it.
                var held = ImageManager.Getsingleton.GetExternalImage(
                    storeItemImgName,
                    Complete_GetStoreItemImageFromCDN
                );
                // The loading mark shows only when the call returned false, the tile is active and
                // there is a name to wait for; the callback hides it again.
                GetStoreImgLoadingOJ.SetActive(!held && Entity.ActiveSelf && storeItemImgName.Length > 0);
                break;
            case ShopTitleKind.Ranking:
                SetStoreGainItem((ITEMTYPE)shop.SellItTp, shop.SellItIdx, (int)shop.SellItNum);
                GetStoreImgLoadingOJ.SetActive(false);
                break;
            default:
                // Other tabs use a sprite named by the index, such as "shop_305"; the null size
                // keeps the image's current dimensions.
                ShowPicture("shop_" + StoreItems.Number(shop.ShopIdx), null);
                GetStoreImgLoadingOJ.SetActive(false);
                break;
        }
        SetLimitLine(shop);
    }

    /// <summary>
    /// A free entry is counted by adverts watched, any other by purchases, so the two branches read
    /// different records and tables.
    /// </summary>
    void SetLimitLine(Infos_Shop shop)
    {
        int count,
            limit;
        bool shown,
            soldOut;
        if (IsFree(shop))
        {
            // A player without an advert record has watched none.
            count = Player.User_Ads.TryGetValue(UserAd.FreeGem, out var ad) ? ad.ShowCnt : 0;
            limit = Tables.Infos_Ads.TryGetValue(TableAd.FreeGem, out var row) ? row.ShowCnt : 0;
            shown = limit != 0;
            soldOut = count >= limit;
        }
        else
        {
            count = StoreItems.Bought(shop.ShopIdx);
            limit = shop.PurLimit;
            // The line needs both a period kind and a limit other than 0, since a limit of 0 means
            // no limit.
            shown = shop.PurLimitKnd != ShopPurLimitKind.None && shop.PurLimit != 0;
            soldOut = StoreItems.SoldOut(shop);
        }
        PurLimitOJ.SetActive(shown);
        // A free entry is captioned with the daily period, whatever kind its own row carries.
        Text_PurLimit.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1} / {2}",
            Tables.GetStorePurLimitTxt(IsFree(shop) ? ShopPurLimitKind.Daily : shop.PurLimitKnd),
            count,
            limit
        );
        SoldOutOJ.SetActive(soldOut);
    }

    /// <summary>
    /// Both conditions are needed: a price of 0 with a currency set still counts as a normal
    /// purchase.
    /// </summary>
    public static bool IsFree(Infos_Shop shop) => shop.BuyItNum == 0 && shop.BuyItTp == (byte)ITEMTYPE.NONE;

    /// <summary>A picture download that answers for another entry than the one now shown changes nothing.</summary>
    public void Complete_GetStoreItemImageFromCDN(WebResultType result, string name)
    {
        // The answer can arrive after the tile is destroyed, so its life is checked before
        // anything is touched.
        if (!EngineObject.Alive(this) || name != storeItemImgName)
            return;
        // A failed download falls back to the gain tile of what the entry sells. On success the
        // tab is tested again, because the tile may since have moved to an entry of another tab
        // while the name stayed the same.
        if (result == WebResultType.Fail && InfoShop is { } shop)
            SetStoreGainItem((ITEMTYPE)shop.SellItTp, shop.SellItIdx, (int)shop.SellItNum);
        else if (
            result == WebResultType.Success
            && StoreItemShopKnd is ShopTitleKind.PopupStore or ShopTitleKind.Package
        )
            ShowPicture(name, StoreElementKnd == ShopElementKind.Large ? LargePicture : SmallPicture);
        GetStoreImgLoadingOJ.SetActive(false);
    }

    void ShowPicture(string sprite, Vector2? size)
    {
        // Without a sprite the image keeps its state, which is hidden when the body step has just
        // cleared it.
        if (ImageManager.Getsingleton.Get_Sprite(sprite) is not { } picture)
            return;
        Image_StoreItem.Sprite = picture;
        Image_StoreItem.Entity.SetActive(true);
        if (size is { } s)
            Image_StoreItem.RectTransform.SizeDelta = s;
    }

    void SetStoreGainItem(ITEMTYPE type, uint idx, int num)
    {
        // The tile sets its own scales here instead of using StoreItems.Scale; cards and option
        // items are drawn smaller than goods.
        var scale = type switch
        {
            ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL => 0.8f,
            ITEMTYPE.OPTIONITEM => 0.85f,
            _ => 1f,
        };
        // A kind without a gain record leaves the gain tile as it was, hidden after the body
        // step's reset.
        if (StoreItems.Record(type, idx, num, StoreTileColumn.EntryPurchase) is not { } record)
            return;
        MainStoreItem.Set_GainItemInfo(record, scale);
        MainStoreItem.Entity.SetActive(true);
    }

    /// <summary>
    /// One label at most is shown, and the first-purchase bonus wins: an entry with an unused bonus
    /// and a 20% sale shows only the bonus.
    /// </summary>
    void SetStoreLabel(Infos_Shop shop)
    {
        var first = false;
        if (Tables.Infos_ShopFirsts.TryGetValue(shop.ShopIdx, out var bonus))
        {
            Text_FirstBonus.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", bonus.RwdItNum);
            // Having a bonus row is not enough; the player's bit for the entry must still be
            // unset.
            first = IsFirstPurchase(shop.ShopIdx);
        }
        if (shop.BuyOriItNum != 0)
            Text_SalePer.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", shop.BuyOriItNum);
        var label =
            first ? StoreItemLabelKind.FirstPurchase
            : shop.BuyOriItNum != 0 ? StoreItemLabelKind.Sale
            : StoreItemLabelKind.None;
        for (var i = 0; i < Lst_Label.Count; i++)
            Lst_Label[i].SetActive(i == (int)label);
    }

    /// <summary>True until the entry's bit of its tab is set: bit ((index mod 100) − 1) mod 32.</summary>
    public static bool IsFirstPurchase(ushort shopIdx)
    {
        // Entry 305 asks tab 3 about position 5. A tab without a record has no bits set, so the
        // entry counts as a first purchase.
        var tab = (ShopTitleKind)(shopIdx / 100);
        return !Player.User_ShopFirsts.TryGetValue(tab, out var bits)
            || !Player.IsIncludeBitFlag((int)bits.SpBitFlg, shopIdx % 100);
    }

    void SetProductTxt(Infos_Shop shop)
    {
        Text_Name.Text = StoreItems.EntryName(shop.ShopIdx);
        Text_Descript.Text = StoreItems.EntryDescription(shop.ShopIdx);
    }

    void SetPrice(Infos_Shop shop)
    {
        var monthly = shop.SellItTp == (byte)ITEMTYPE.MONTH_CASH;
        // Despite the name, this amount is written out as days further down.
        var months = Player.Get_user_goods(ITEMTYPE.MONTH_CASH);
        // A sold-out monthly entry is not covered while days remain, because its button then shows
        // the remaining days.
        BuyDisable.SetActive(StoreItems.SoldOut(shop) && (!monthly || months <= 0));
        StoreItems.SetPayIcon(Image_BuyType, (ITEMTYPE)shop.BuyItTp);
        Text_OrinPrice.Entity.SetActive(shop.BuyOriItNum != 0);
        // BuyOriItNum is the discount percentage, the same number the sale label prints, and the
        // price before the sale is computed from it.
        Text_OrinPrice.Text = StoreItems.Number(ShopPrice.BeforeSale(shop.BuyItNum, shop.BuyOriItNum));
        Text_BuyPrice.Text = StoreItems.Number(shop.BuyItNum);
        StoreItemPriceBtnKind kind;
        // Remaining days come before the free and buy buttons: with 12 left, a monthly entry shows
        // the 12 days instead of a price button.
        if (monthly && months > 0)
        {
            kind = StoreItemPriceBtnKind.RemainDay;
            Text_Remainday.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                StaticMethod.Duration(StaticMethod.DaysOnlyText, months),
                StoreItems.Text(StoreItems.RemainText)
            );
        }
        else
            kind = IsFree(shop) ? StoreItemPriceBtnKind.Free : StoreItemPriceBtnKind.Buy;
        // Called for every kind, not just Free, so that a countdown left from the previous entry
        // is stopped.
        Set_FreeStore(kind);
        for (var i = 0; i < Lst_PriceBtnOJ.Count; i++)
            Lst_PriceBtnOJ[i].SetActive(i == (int)kind);
    }

    void Set_FreeStore(StoreItemPriceBtnKind kind)
    {
        // Stopping first keeps two routines from writing to the same label after a repaint.
        StopRoutine(CoFreeGemDelayTime);
        CoFreeGemDelayTime = null;
        if (kind != StoreItemPriceBtnKind.Free)
            return;
        // The advert is open when the time check allows it or no advert record exists; past this
        // test the record is present and gives the start of the wait.
        if (
            Player.IsPossibleShowRewardAdTime(UserAd.FreeGem)
            || !Player.User_Ads.TryGetValue(UserAd.FreeGem, out var ad)
        )
        {
            ShowFreeState(FreeStateKind.EnableFree);
            return;
        }
        // The wait runs from the record's time for a constant number of minutes: 10:00 with a
        // constant of 30 would end at 10:30.
        var end = ad.mtime.AddMinutes(Tables.Get_ConstValue(ConstValue_TYPE.Const_limitAdTime));
        ShowFreeState(FreeStateKind.DelayTime);
        // A tile inactive in the hierarchy gets the waiting state but no routine; a repaint while
        // it is active starts one.
        if (Entity.ActiveInHierarchy)
            CoFreeGemDelayTime = StartRoutine(Co_FreeGemAdDelayTimeProcess(end));
    }

    void ShowFreeState(FreeStateKind state)
    {
        for (var i = 0; i < Lst_FreeStateOJ.Count; i++)
            Lst_FreeStateOJ[i].SetActive(i == (int)state);
    }

    /// <summary>
    /// Compares against the clock on each resume instead of summing steps, so a pause between
    /// resumes does not lengthen the wait.
    /// </summary>
    public IEnumerator Co_FreeGemAdDelayTimeProcess(DateTime end)
    {
        while (true)
        {
            var now = Now;
            if (now >= end)
            {
                // The handle is cleared before the routine ends, so a later repaint does not try
                // to stop a finished one.
                CoFreeGemDelayTime = null;
                ShowFreeState(FreeStateKind.EnableFree);
                yield break;
            }
            Text_FreeDelayTime.Text = CooldownText(end - now);
            yield return null;
        }
    }

    /// <summary>"{m}m {s}s" while minutes remain, else "{s}s".</summary>
    public static string CooldownText(TimeSpan r) =>
        r.Minutes > 0
            ? StaticMethod.Duration(StaticMethod.MinutesSecondsText, r.Minutes, r.Seconds)
            : StaticMethod.Duration(StaticMethod.SecondsOnlyText, r.Seconds);

    /// <summary>
    /// Opens the confirmation with the shop index; only Yes leads on to the purchase.
    /// </summary>
    public void ResponseBtn_Buy()
    {
        if (InfoShop is not { } shop)
            return;
        var data = new UIPopupData([shop.ShopIdx]);
        data.Set_CallbackNext(Callback_BuyShopItem, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSTOREPURCHASE, data);
    }

    /// <summary>
    /// Reached from the popup's Yes and from a watched advert; the entry is read at that moment,
    /// and a tile emptied meanwhile buys nothing.
    /// </summary>
    public void Callback_BuyShopItem()
    {
        if (InfoShop is { } shop)
            UI_Store.Getsingleton.BuyShopItem(shop.ShopIdx);
    }

    public void ResponseBtn_Free() => AdManager.Getsingleton.Reward_Show(Callback_resultRewardAd);

    /// <summary>
    /// Only Success buys and only Fail shows the notice; any other result ends without effect.
    /// </summary>
    public void Callback_resultRewardAd(AdRewardResultKind result)
    {
        if (result == AdRewardResultKind.Fail)
            StoreItems.AdvertFailed();
        else if (result == AdRewardResultKind.Success)
            Callback_BuyShopItem();
    }
}
