using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>The card tab: the day's offers from the server, their refresh and the time to the next day.</summary>
public sealed partial class UI_Store
{
    /// <summary>Toast after a paid refresh.</summary>
    public const int RefreshedText = 62;

    public void Set_ShopCard() => webRequest.ShopItemList(false, Complete_ShopcardList);

    public void Complete_ShopcardList(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        ShopCardInfo();
        ShopCardList();
        SetShopNewMark();
    }

    /// <summary>The countdown to the day's end and the price of the next refresh.</summary>
    public void ShopCardInfo()
    {
        var now = Now;
        SetText(Text_ShopCardRefreshRemainTime, CardShopRemainText(now.Date.AddDays(1).AddSeconds(-1) - now));
        SetText(
            Text_ShopCardRefreshPrice,
            Number(Protocol.Shop.ShopPrice.CardShopRefresh(Player.User_ShopCardInfo.RsCnt))
        );
    }

    /// <summary>"{h}h {m}m" while hours remain, else the minutes, else nothing; then the "left" text.</summary>
    public static string CardShopRemainText(TimeSpan r)
    {
        var time =
            r.Hours > 0 ? StaticMethod.Duration(StaticMethod.HoursMinutesText, r.Hours, r.Minutes)
            : r.Minutes > 0 ? Number(r.Minutes)
            : "";
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}",
            time,
            TextDataManager.GetTextData(StoreItems.RemainText)
        );
    }

    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The offers, by position: a tile for each offer, made when there are more offers than tiles, and a tile
    /// past the offers hidden rather than left showing a withdrawn offer.
    /// </summary>
    public void ShopCardList()
    {
        var offers = Player.User_ShopCardItems.Values.ToList();
        var parent =
            Lst_ScrollContent.Count > (int)ShopElementKind.Card ? Lst_ScrollContent[(int)ShopElementKind.Card] : null;
        for (var i = 0; i < offers.Count; i++)
        {
            if (i >= Lst_StoreCardElements.Count)
            {
                if (
                    UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_STORECARDELEMENT, parent)
                    is not UIItem_StoreCardElement tile
                )
                    break;
                Lst_StoreCardElements.Add(tile);
            }
            Lst_StoreCardElements[i].Set_Config(offers[i]);
        }
        for (var i = offers.Count; i < Lst_StoreCardElements.Count; i++)
            Lst_StoreCardElements[i].Entity.SetActive(false);
        PreparingProductTxtOJ.Live()?.SetActive(offers.Count == 0);
    }

    public void ResponseBtn_ShopCardListRefresh() =>
        webRequest.ShopItemList(
            true,
            result =>
            {
                if (result != WebResultType.Success)
                    return;
                UI_Top.Getsingleton.set_refresh();
                ShopCardInfo();
                ShopCardList();
                SetShopNewMark();
                UI_Manager.Getsingleton.CreatePopup(
                    UIPOPUP.POPUPTOAST,
                    new UIPopupData("", TextDataManager.GetTextData(RefreshedText), null)
                );
            }
        );

    /// <summary>The card tab's mark and the lobby's shop badge: an untaken free offer, as the last free offer decides.</summary>
    public void SetShopNewMark()
    {
        var on = FreeOfferWaiting(Player.User_ShopCardItems.Values);
        Activate_ShopNewMark(ShopTitleKind.Card, on);
        Player.MarkChanges[MarkTitleType.NewSomthingInShop] = on;
    }

    public static bool FreeOfferWaiting(IEnumerable<User_ShopCardItem> offers)
    {
        var on = false;
        foreach (var offer in offers)
            if (offer.SalePer >= 100)
                on = !offer.BuyFlag;
        return on;
    }

    static void SetText(Engine.Ui.Label? label, string text)
    {
        if (label.Live() is { } live)
            live.Text = text;
    }
}
