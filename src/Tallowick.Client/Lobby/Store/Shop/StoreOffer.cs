using System.Globalization;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Shop;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>The buttons of an offer popup, by what they do.</summary>
public enum OfferButtonKind
{
    BuyUsingGoods = 0,
    Free = 2,
}

/// <summary>
/// What the offer popups outside the store share: the price row with its buy or free button, and buying one
/// entry through the purchase popup or a watched advert, its gains shown before the popup goes.
/// </summary>
public sealed class StoreOffer(PopupBase popup, Action afterGains)
{
    public ushort nowBuyShopIdx;
    public readonly List<object> Lst_Gain = [];

    static TableDataManager Tables => TableDataManager.instance;

    public static OfferButtonKind KindOf(Infos_Shop shop) =>
        shop.BuyItNum == 0 && shop.BuyItTp == (byte)ITEMTYPE.NONE
            ? OfferButtonKind.Free
            : OfferButtonKind.BuyUsingGoods;

    /// <summary>The price row and the button group of the entry's kind.</summary>
    public static void SetPrice(Infos_Shop shop, Image payIcon, Label price, Label beforeSale, List<Entity> buttons)
    {
        var kind = KindOf(shop);
        if (kind == OfferButtonKind.BuyUsingGoods)
        {
            StoreItems.SetPayIcon(payIcon, (ITEMTYPE)shop.BuyItTp);
            price.Text = StoreItems.Number(shop.BuyItNum);
            beforeSale.Entity.SetActive(shop.BuyOriItNum != 0);
            beforeSale.Text = StoreItems.Number(ShopPrice.BeforeSale(shop.BuyItNum, shop.BuyOriItNum));
        }
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].SetActive(i == (kind == OfferButtonKind.Free ? 1 : 0));
    }

    /// <summary>"{count} / {limit}" of the entry's current period.</summary>
    public static string LimitText(Infos_Shop shop) =>
        string.Format(CultureInfo.InvariantCulture, "{0} / {1}", StoreItems.Bought(shop.ShopIdx), shop.PurLimit);

    public void ResponseBtn_Buy(int buyKnd, ushort shopIdx)
    {
        switch ((OfferButtonKind)buyKnd)
        {
            case OfferButtonKind.Free:
                AdManager.Getsingleton.Reward_Show(result =>
                {
                    if (result == AdRewardResultKind.Fail)
                        StoreItems.AdvertFailed();
                    else if (result == AdRewardResultKind.Success)
                        Buy(shopIdx);
                });
                break;
            case OfferButtonKind.BuyUsingGoods:
                var data = new UIPopupData([shopIdx]);
                data.Set_CallbackNext(() => Buy(shopIdx), PopupButton.Yes);
                UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSTOREPURCHASE, data);
                break;
        }
    }

    /// <summary>Sends the purchase with the goods the entry is paid in; an index that is no entry does nothing.</summary>
    public void Buy(ushort shopIdx)
    {
        if (!Tables.Infos_shops.TryGetValue(shopIdx, out var shop))
            return;
        Lst_Gain.Clear();
        nowBuyShopIdx = shopIdx;
        Lst_Gain.Add(ShowingKind.BuyShopItem);
        webRequest.ShopBuyItem(shopIdx, (ITEMTYPE)shop.BuyItTp, Complete_BuyShopItem, gain => Lst_Gain.Add(gain));
    }

    /// <summary>The offer is over once bought: the gains show, and dismissing them goes on.</summary>
    void Complete_BuyShopItem(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        UserDataManager.instance.user.User_ShopPopupInfo.Init();
        UI_Top.Getsingleton.set_refresh();
        if (UI_Lobby.Getsingleton.Live() is { } lobby && lobby.Entity.ActiveInHierarchy)
            lobby.set_refresh();
        var reveal = new UIPopupData([.. Lst_Gain]);
        reveal.Set_CallbackNext(
            () =>
            {
                if (EngineObject.Alive(popup))
                    afterGains();
                nowBuyShopIdx = 0;
            },
            PopupButton.Close
        );
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSHOWING, reveal);
        Lst_Gain.Clear();
    }
}
