/*
 * Lets the player choose how many pass levels to buy and sends the purchase. The plus and minus
 * buttons change BuyLvCount and redraw count and price; the yes button requests that count, and a
 * successful reply runs the opener's callback, shows a toast and closes the popup.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Pass;

/// <summary>Buys pass levels with gems: a count from 1 up, at the constant price a level.</summary>
public sealed class UI_Popup_BuyBpLv : PopupBase
{
    public const int BoughtText = 92;

    public Label Text_Count = null!;
    public Label Text_Price = null!;
    public int BuyLvCount = 1;

    public override void Set_Open()
    {
        base.Set_Open();
        SetPrice();
    }

    public static int Price(int count) => Tables.Get_ConstValue(ConstValue_TYPE.Const_PriceBuyBattlePassLv) * count;

    void SetPrice()
    {
        Text_Price.Text = Price(BuyLvCount).ToString(CultureInfo.InvariantCulture);
        Text_Count.Text = BuyLvCount.ToString(CultureInfo.InvariantCulture);
    }

    public void ResponseBtn_Counting(bool isPlus)
    {
        // The count cannot fall below 1: minus at 1 gives max(1, 0) = 1.
        BuyLvCount = Math.Max(1, BuyLvCount + (isPlus ? 1 : -1));
        SetPrice();
    }

    public void ResponseBtn_Plus() => ResponseBtn_Counting(true);

    public void ResponseBtn_Minus() => ResponseBtn_Counting(false);

    public override void ResponseButtonYes() => webRequest.GetBattlePassLvUp(BuyLvCount, Complete_BuyBpLv);

    public void Complete_BuyBpLv(WebResultType result)
    {
        // On failure the popup stays open with its count, so the player can try again.
        if (result != WebResultType.Success)
            return;
        // Popup data and callback are both optional; when set, the callback redraws the pass
        // screen behind the popup before it closes.
        PopupData?.callbackNextYes?.Invoke();
        Toast(BoughtText);
        Set_Close();
    }
}
