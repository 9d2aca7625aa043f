/*
 * Handles the two purchases offered on the pass screen. Each button opens a popup: the level popup
 * makes its own request and comes back through Callback_BuyPbLv, while the premium popup calls
 * BuyBattlePassPrimium here. The premium reply gathers gains in Lst_Gain, Complete_BuyPrimium
 * reveals them, and the screen is redrawn in Callback_ShowingPopupEnd.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Lobby.Frame.Codes;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Pass;

/// <summary>Buying pass levels with gems, and the premium pass from the store.</summary>
public sealed partial class UI_BattlePass
{
    public void ResponseBtn_BuyBpLv() =>
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPBUYBPLV,
            new UIPopupData(null) { callbackNextYes = Callback_BuyPbLv }
        );

    public void Callback_BuyPbLv()
    {
        // The pass level has changed, so the scroll target is worked out again from it before the
        // labels are redrawn.
        MoveScroll();
        Set_BattlePass();
        RefreshTop();
    }

    public void ResponseBtn_BuyPrimium() =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPBUYBPPRIMIUM, new UIPopupData(null));

    public void BuyBattlePassPrimium(ushort shopIdx)
    {
        // The list is shared with reward claims, so it is emptied and given its kind before the
        // request, whose callback then appends the gained items behind it.
        Lst_Gain.Clear();
        Lst_Gain.Add(ShowingKind.BoxOpen);
        var currency = Tables.Infos_shops.TryGetValue(shopIdx, out var shop) ? (ITEMTYPE)shop.BuyItTp : ITEMTYPE.GEM;
        webRequest.ShopBuyItem(shopIdx, currency, Complete_BuyPrimium, Callback_GainItemProcess);
    }

    /// <summary>A bought pass closes the offer (the oldest popup), then shows what came with it.</summary>
    public void Complete_BuyPrimium(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        UI_Manager.Getsingleton.ClearPopup();
        Reveal(Lst_Gain, Callback_ShowingPopupEnd);
    }

    public void Callback_ShowingPopupEnd()
    {
        if (Tables.IsExistSellItem(PremiumShop, ITEMTYPE.EVENTITEM))
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPCONFIRMCODE,
                new UIPopupData([ConfirmCodePopupKind.PavoLandTicket, Player.GetLastestIssedCode()])
            );
        // Chk_Season refills the cells only when the season has changed, so RedrawCells is still
        // needed to replace the premium locks.
        Chk_Season();
        RedrawCells();
        Set_BattlePass();
        RefreshTop();
    }
}
