/*
 * Fills one row of the box screen and starts the opening of its box. Set_Config keeps the table
 * row, and Apply_DrawBox draws it, derives the kind with KindOf and passes that kind to
 * Set_FreeStore, which puts a free box into its ready, waiting or used-up state. While it waits, a
 * routine rewrites the remaining time and calls Set_FreeStore again once the pause is over. A
 * press reaches UI_Drawing.BuyBox directly for a priced box, and through the advert's result for a
 * free one.
 */
using System.Globalization;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Tables;
using TableAd = Tallowick.Client.Core.Tables.Progress.AdItemKind;
using UserAd = Tallowick.Client.Web.Model.Progress.AdItemKind;

namespace Tallowick.Client.Lobby.Store.Drawing;

/// <summary>
/// One box's row: its gold range, card count and ranks, and its price, or for a free box the advert button
/// with today's allowance and the pause before the next advert.
/// </summary>
public sealed class UIItem_DrawboxElement : UI_Base
{
    public enum BuyFromKind
    {
        Free = 0,
        Money = 1,
        OptionItemFree = 2,
    }

    /// <summary>
    /// The numbers are positions in Lst_FreeStateOJ, so that list must keep this order.
    /// </summary>
    public enum FreeStateKind
    {
        EnableFree = 0,
        DelayTime = 1,
        DisableFree = 2,
    }

    /// <summary>"Daily limit", before the allowance.</summary>
    const int AllowanceText = 600;

    public Image Image_BoxIcon = null!;
    public Label Text_BoxName = null!;
    public Image Image_BuyItemType = null!;
    public Label Text_GoldEarnAmount = null!;
    public Label Text_CardEarnAmount = null!;
    public Label Text_BuyBoxPrice = null!;
    /// <summary>
    /// Runs parallel to the box's RankPersants: entry i is the mark for the rank with chance i.
    /// </summary>
    public List<Entity> Lst_CardClassOJ = [];
    /// <summary>
    /// Position 0 is the free button and position 1 the price button, as Activate_ButtonOJ picks
    /// them.
    /// </summary>
    public List<Entity> Lst_ButtonOJ = [];
    public List<Entity> Lst_FreeStateOJ = [];
    public Label Text_FreeDelayTime = null!;
    public Label Text_LimitAd = null!;

    [Optional]
    public Infos_Box? BoxInfo;

    /// <summary>
    /// The running countdown, or null when none runs; Set_FreeStore and the routine itself keep it
    /// up to date.
    /// </summary>
    [Optional]
    public Routine? CoFreeBoxDelayTime;
    /// <summary>
    /// Set by Apply_DrawBox and read later by the button and the countdown, so it is only
    /// meaningful after a box was configured.
    /// </summary>
    public BuyFromKind buyKnd;

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;
    static DateTime Now => TimeManager.Instance.Get_nowTime();

    public override void set_Open() { }

    public void Set_Config(Infos_Box boxInfo)
    {
        BoxInfo = boxInfo;
        // Comes before the drawing because Set_FreeStore starts a countdown only on a row that is
        // active in the hierarchy.
        Entity.SetActive(true);
        Apply_DrawBox();
    }

    public void Apply_DrawBox()
    {
        if (BoxInfo is not { } box)
            return;
        Text_BoxName.Text = Tables.Get_BoxName(box.BoxIdx);
        // Without a sprite for this box the image keeps the one it had.
        if (
            Core.Images.ImageManager.Getsingleton.Get_Sprite(
                Core.Popups.UIItem_GainItem.BoxPrefix + box.BoxIdx.ToString(CultureInfo.InvariantCulture)
            ) is
            { } icon
        )
            Image_BoxIcon.Sprite = icon;
        StoreItems.SetPayIcon(Image_BuyItemType, box.SellItTp);
        Text_GoldEarnAmount.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}~{1}",
            box.GetMinGold,
            box.GetMaxGold
        );
        // A box with a bonus box shows a fixed "+1" after its own count: 5 cards read "5+1", not
        // the bonus box's card count.
        Text_CardEarnAmount.Text =
            box.BnsBoxIdx != 0
                ? string.Format(CultureInfo.InvariantCulture, "{0}+{1}", box.CardCnt, 1)
                : box.CardCnt.ToString(CultureInfo.InvariantCulture);
        // A rank with chance 0 cannot come from this box, so its mark is hidden; the shorter of
        // the two lists ends the loop.
        for (var i = 0; i < Lst_CardClassOJ.Count && i < box.RankPersants.Length; i++)
            Lst_CardClassOJ[i].SetActive(box.RankPersants[i] != 0);
        Text_BuyBoxPrice.Text = box.SellItNum.ToString(CultureInfo.InvariantCulture);
        buyKnd = KindOf(box);
        Text_LimitAd.Entity.SetActive(buyKnd != BuyFromKind.Money);
        Set_FreeStore(buyKnd);
        Activate_ButtonOJ(buyKnd);
    }

    /// <summary>Priced boxes are bought; free ones come for an advert, counted apart above index 10.</summary>
    public static BuyFromKind KindOf(Infos_Box box) =>
        box.SellItNum != 0 ? BuyFromKind.Money
        : box.BoxIdx > 10 ? BuyFromKind.OptionItemFree
        : BuyFromKind.Free;

    public void Activate_ButtonOJ(BuyFromKind kind)
    {
        // Both free kinds share button 0, so OptionItemFree must not be used as an index here.
        for (var i = 0; i < Lst_ButtonOJ.Count; i++)
            Lst_ButtonOJ[i].SetActive(i == (kind == BuyFromKind.Money ? 1 : 0));
    }

    public void Activate_FreeStateOJ(FreeStateKind knd)
    {
        for (var i = 0; i < Lst_FreeStateOJ.Count; i++)
            Lst_FreeStateOJ[i].SetActive(i == (int)knd);
    }

    public void Set_FreeStore(BuyFromKind kind)
    {
        // Any earlier countdown ends first, since a redraw during a pause would otherwise leave
        // two routines writing the same label.
        StopRoutine(CoFreeBoxDelayTime);
        CoFreeBoxDelayTime = null;
        if (kind == BuyFromKind.Money)
        {
            // A priced box has no allowance and no pause, so the advert data is not read.
            Activate_FreeStateOJ(FreeStateKind.EnableFree);
            return;
        }
        var (table, user) =
            kind == BuyFromKind.Free
                ? (TableAd.FreeBox, UserAd.FreeBox)
                : (TableAd.FreeOptionItemBox, UserAd.FreeOptionItemBox);
        // A missing table row counts as an allowance of 0, which makes the check below end in
        // DisableFree; a player without a record has used 0.
        var allowance = Tables.Infos_Ads.TryGetValue(table, out var row) ? row.ShowCnt : 0;
        var used = Player.User_Ads.TryGetValue(user, out var ad) ? ad.ShowCnt : 0;
        if (row is not null)
            Text_LimitAd.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}/{2}",
                TextDataManager.GetTextData(AllowanceText),
                used,
                allowance
            );
        // The allowance is checked before the pause: with 3 of 3 used the box is off for today
        // even when the pause is over, while with 1 of 3 the pause decides. A player with no
        // record has nothing to wait for, which also guarantees that ad is set in the last branch.
        if (used >= allowance)
            Activate_FreeStateOJ(FreeStateKind.DisableFree);
        else if (Player.IsPossibleShowRewardAdTime(user) || ad is null)
            Activate_FreeStateOJ(FreeStateKind.EnableFree);
        else
        {
            Activate_FreeStateOJ(FreeStateKind.DelayTime);
            // The pause runs from the record's mtime: 12:00 with a constant of 10 ends at 12:10.
            var end = ad.mtime.AddMinutes(Tables.Get_ConstValue(ConstValue_TYPE.Const_limitAdTime));
            if (Entity.ActiveInHierarchy)
                CoFreeBoxDelayTime = StartRoutine(Co_FreeGemAdDelayTimeProcess(end));
        }
    }

    public System.Collections.IEnumerator Co_FreeGemAdDelayTimeProcess(DateTime endtime)
    {
        while (true)
        {
            var now = Now;
            if (now > endtime)
            {
                // Cleared before the call so that Set_FreeStore does not try to stop the routine
                // it is being called from.
                CoFreeBoxDelayTime = null;
                Set_FreeStore(buyKnd);
                yield break;
            }
            Text_FreeDelayTime.Text = UIItem_StoreElement.CooldownText(endtime - now);
            yield return null;
        }
    }

    /// <summary>A priced box is opened at once; a free one after its advert, and only when a card can still be taken.</summary>
    public void ResponseBtn_BuyBox()
    {
        if (buyKnd == BuyFromKind.Money)
            UI_Drawing.Getsingleton.BuyBox(this);
        else if (!UI_Drawing.RefuseFullCards())
            AdManager.Getsingleton.Reward_Show(Callback_resultRewardAd);
    }

    /// <summary>
    /// Only Success opens the box and only Fail shows the failure; any other result leaves the row
    /// as it is.
    /// </summary>
    public void Callback_resultRewardAd(AdRewardResultKind result)
    {
        if (result == AdRewardResultKind.Fail)
            StoreItems.AdvertFailed();
        else if (result == AdRewardResultKind.Success)
            UI_Drawing.Getsingleton.BuyBox(this);
    }
}
