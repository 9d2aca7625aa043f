using System.Collections;
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>
/// The timed store offer: a live offer keeps its button and countdown; once its cool-down is over, an
/// allowed lobby entry may pick a new one from the offer rules by level and chance.
/// </summary>
public sealed partial class UI_Lobby
{
    /// <summary>Offer chances are out of this many.</summary>
    public const int OfferChanceScale = 10000;

    /// <summary>Second of the countdown last written, so that the text changes once a second.</summary>
    long shownOfferSecond = -1;

    /// <summary>Shows a live offer, or picks a new one when the rules allow (and asks the server to set it).</summary>
    public void ProcessPopup_StoreEvent()
    {
        var offer = Player.User_ShopPopupInfo;
        var now = Now;
        if (offer.OpTm > DateTime.MinValue)
        {
            var canPick = offer.StayEndTm < now && offer.OpCoolTm <= now;
            var show = !canPick && offer.StayEndTm >= now && !BoughtOut(offer.ShopIdx);
            if (!canPick)
            {
                Player.ShopPopOpenConditionKnd = ShopPopupOpenKind.None;
                ShowStoreOffer(show);
                return;
            }
        }
        if (Player.ShopPopOpenConditionKnd == ShopPopupOpenKind.None)
        {
            ShowStoreOffer(false);
            return;
        }
        if (PickOffer(Player.Get_user_goods(ITEMTYPE.LV)) is { } picked)
        {
            Entry(LobbyOpenPopupKind.PopupShop).IsOpen = true;
            webRequest.ShopPopupSet(picked, Complete_ShopPopupSet);
            ShowStoreOffer(true);
            return;
        }
        Player.ShopPopOpenConditionKnd = ShopPopupOpenKind.None;
        ShowStoreOffer(false);
    }

    /// <summary>True when the player has bought an item up to its limit, or its limit period still blocks it; a limit of 0 is none.</summary>
    static bool BoughtOut(ushort shopIdx)
    {
        if (
            !Tables.Infos_shops.TryGetValue(shopIdx, out var item)
            || item.PurLimit == 0
            || !Player.User_ShopLimits.TryGetValue(shopIdx, out var bought)
        )
            return false;
        return bought.PurchaseCnt >= item.PurLimit
            || Player.IsOverLimitTimeOfBoughtShopItem((Web.Model.Shop.ShopPurLimitKind)item.PurLimitKnd, shopIdx);
    }

    /// <summary>The first rule for this level that is on sale and wins its chance; none when no rule does.</summary>
    public static ushort? PickOffer(int level)
    {
        foreach (var rule in Tables.Infos_ShopPopups.Values)
        {
            if (level < rule.MinLv || level >= rule.MaxLv || !OnSale(rule))
                continue;
            if (StaticMethod.Probability(rule.RandPer, OfferChanceScale))
                return rule.ShopIdx;
        }
        return null;
    }

    /// <summary>A rule whose item the shop table lacks is on sale; otherwise the item must be open and not bought out.</summary>
    static bool OnSale(Infos_ShopPopup rule) =>
        !Tables.Infos_shops.TryGetValue(rule.ShopIdx, out var item) || (item.OpenFlg != 0 && !BoughtOut(rule.ShopIdx));

    /// <summary>The server set the picked offer: it shows with its countdown and joins the entry popups.</summary>
    public void Complete_ShopPopupSet(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        Player.ShopPopOpenConditionKnd = ShopPopupOpenKind.None;
        ProcessPopup_StoreEvent();
        var data = new UIPopupData([Player.User_ShopPopupInfo.ShopIdx]);
        Ready(LobbyOpenPopupKind.PopupShop, data, UIPOPUP.POPUPSTOREEVENT);
        TryAddProcessOpenPopups();
    }

    /// <summary>The offer button, with a fresh countdown while it shows; the developer switch keeps it shown.</summary>
    void ShowStoreOffer(bool show)
    {
        PopupStoreOJ.Live()?.SetActive(show || UserEditor.Getsingleton.IsOnTestPopupShop);
        StopRoutine(PopupStoreRemainTimeCoroutine);
        PopupStoreRemainTimeCoroutine = null;
        if (show)
            PopupStoreRemainTimeCoroutine = StartRoutine(Co_PoupStoreRemainTime());
    }

    /// <summary>Counts the offer down each frame; at its end the button goes.</summary>
    public IEnumerator Co_PoupStoreRemainTime()
    {
        shownOfferSecond = -1;
        while (true)
        {
            var span = Player.User_ShopPopupInfo.StayEndTm - Now;
            if (span.TotalSeconds <= 0)
            {
                PopupStoreOJ.Live()?.SetActive(false);
                PopupStoreRemainTimeCoroutine = null;
                yield break;
            }
            var second = (long)span.TotalSeconds;
            if (second != shownOfferSecond)
            {
                shownOfferSecond = second;
                SetText(Text_popupStoreRemainTime, StoreOfferRemainText(span));
            }
            yield return null;
        }
    }

    /// <summary>"{s}s" under a minute, else "{m}m{s}s" with all the minutes (two hours read 120m).</summary>
    public static string StoreOfferRemainText(TimeSpan span)
    {
        var minutes = (int)span.TotalMinutes;
        return minutes < 1
            ? StaticMethod.Duration(StaticMethod.SecondsOnlyText, span.Seconds)
            : StaticMethod.Duration(StaticMethod.MinutesSecondsTightText, minutes, span.Seconds);
    }
}
