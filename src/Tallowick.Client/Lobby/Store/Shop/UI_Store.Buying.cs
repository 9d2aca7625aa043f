using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>Buying from the store: one purchase at a time, its gains shown, then the follow-up notices.</summary>
public sealed partial class UI_Store
{
    /// <summary>Notice after buying the advert removal.</summary>
    public const int AdsRemovedText = 64;

    /// <summary>Notice after buying the monthly pass.</summary>
    public const int MonthlyText = 701;

    /// <summary>Buys an entry of the shop table, or an offer of the card tab; anything else does nothing.</summary>
    public void BuyShopItem(ushort shopIdx)
    {
        if (Tables.Infos_shops.ContainsKey(shopIdx) || ShopKnd == ShopTitleKind.Card)
            ShopBuyItem_Editor(shopIdx);
    }

    /// <summary>Sends the purchase with the goods it is paid in, so that too little of them offers the right tab.</summary>
    public void ShopBuyItem_Editor(ushort shopIdx)
    {
        Lst_Gain.Clear();
        nowBuyShopIdx = shopIdx;
        Lst_Gain.Add(ShowingKind.BuyShopItem);
        webRequest.ShopBuyItem(shopIdx, PayType(shopIdx), Complete_BuyShopItem, Callback_GainItemProcess);
    }

    ITEMTYPE PayType(ushort shopIdx)
    {
        if (ShopKnd != ShopTitleKind.Card)
            return Tables.Infos_shops.TryGetValue(shopIdx, out var shop) ? (ITEMTYPE)shop.BuyItTp : ITEMTYPE.NONE;
        return Player.User_ShopCardItems.TryGetValue(shopIdx, out var offer) && OfferPrice(offer) is { } price
            ? price.BuyItTp
            : ITEMTYPE.NONE;
    }

    /// <summary>The price row of a card offer's rank: option items have rows of their own.</summary>
    public static Core.Tables.Shop.Infos_ShopCardRankPer? OfferPrice(User_ShopCardItem offer)
    {
        var rows =
            offer.SellItTp == ITEMTYPE.OPTIONITEM ? Tables.Infos_ShopOpItemRankPers : Tables.Infos_ShopCardRankPers;
        return rows.GetValueOrDefault(offer.ItRk);
    }

    public void Callback_GainItemProcess(GainItem gain) => Lst_Gain.Add(gain);

    /// <summary>A purchase went through: the gains, then the notice its kind asks for, then the tab again.</summary>
    public void Complete_BuyShopItem(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        var shop = Tables.Infos_shops.GetValueOrDefault(nowBuyShopIdx);
        UI_Top.Getsingleton.set_refresh();
        var reveal = new UIPopupData([.. Lst_Gain]);
        del_NextProcess next =
            shop?.AdDelFlg == 1 ? Callback_ShowRemoveAdPopup
            : shop?.SellItTp == (byte)ITEMTYPE.MONTH_CASH ? Callback_ShowMonthlyPopup
            : Callback_ShowingPopupEnd;
        reveal.Set_CallbackNext(next, PopupButton.Close);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSHOWING, reveal);
        Lst_Gain.Clear();
    }

    public void Callback_ShowRemoveAdPopup() => GainNotice(ITEMTYPE.AD_REMOVE, AdsRemovedText);

    public void Callback_ShowMonthlyPopup() => GainNotice(ITEMTYPE.MONTH_CASH, MonthlyText);

    void GainNotice(ITEMTYPE type, int text)
    {
        var data = new UIPopupData("", TextDataManager.GetTextData(text), [new GainItem(type, 0)]);
        data.Set_CallbackNext(Callback_ShowingPopupEnd, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICEGAINITEM, data);
    }

    /// <summary>
    /// An event ticket's code shows; the tab is built again (the card tab fetches its offers again, the others
    /// redraw their limits).
    /// </summary>
    public void Callback_ShowingPopupEnd()
    {
        StoreItems.ShowIssuedCode(nowBuyShopIdx);
        Set_ShopConfig();
        nowBuyShopIdx = 0;
    }
}
