/*
 * Lists the boxes, shows what each can give and sends the request that opens one. Set_DrawBox
 * hands table rows to the UIItem_DrawboxElement rows, whose buttons come back through BuyBox. The
 * reply adds each gain to Lst_Gain, and Complete_BuyBox then shows that list and frees the screen
 * for the next box, with a watching routine as the fallback when no completion comes. The detail
 * view builds its tiles when they are first needed and keeps them in Dic_DrawItemCards and
 * DrawOptionItemList for later views.
 */
using System.Globalization;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Cards.Draw;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Store.Drawing;

/// <summary>
/// The box screen: a row per box with its contents, price or free state, and a detail view of each rank's
/// chance and the cards a box can give. One box is opened at a time.
/// </summary>
public sealed class UI_Drawing : UI_Base
{
    /// <summary>Notice when the card storage is full.</summary>
    public const int CardsFullText = 119;

    /// <summary>Title of the detail view: "{0} Drop Rates".</summary>
    public const int DetailTitleText = 121;

    /// <summary>
    /// Position of the option items in Lst_BoxCardEleContents; the positions before it belong to
    /// the card kinds.
    /// </summary>
    const int OptionSection = 3;
    const int FirstHiddenRowWithoutOptions = 4;

    static UI_Drawing? _instance;

    public List<UIItem_DrawboxElement> Lst_DrawBoxElement = [];
    public Entity BoxDetailInfoViewOJ = null!;
    /// <summary>
    /// A kind's key is present once its tiles were built, and ShowKind takes that as the sign not
    /// to build again.
    /// </summary>
    public readonly Dictionary<CardListKind, List<UIItem_DrawItemCard>> Dic_DrawItemCards = [];
    public readonly List<UIItem_DrawOpItemCard> DrawOptionItemList = [];
    public RectTransform ContentParentRectTr = null!;
    public List<Transform> Lst_BoxCardEleContents = [];
    public List<Label> Lst_TextBoxPersant = [];
    public Label Text_BoxDetailViewName = null!;
    /// <summary>
    /// What the reveal popup will show: the ShowingKind marker first, then the gains in the order
    /// they arrive.
    /// </summary>
    public readonly List<object> Lst_Gain = [];

    [Optional]
    public UIItem_DrawboxElement? boxElement;
    /// <summary>
    /// True from the sending of a request until its completion or until the watcher finds the web
    /// queue empty; BuyBox refuses while it is set.
    /// </summary>
    public bool isTryingBuyBox;

    public static UI_Drawing Getsingleton => Singleton.Screen(ref _instance);

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;

    protected override void Awake() => _instance = this;

    public override void set_Open()
    {
        base.set_Open();
        Set_DrawBox();
        // Opening or refreshing the screen returns to the list, so a detail view left open does
        // not stay over it.
        BoxDetailInfoViewOJ.SetActive(false);
    }

    public override void set_refresh()
    {
        base.set_refresh();
        Set_DrawBox();
        BoxDetailInfoViewOJ.SetActive(false);
    }

    public override void set_Close()
    {
        base.set_Close();
        Player.ShopPopOpenConditionKnd = ShopPopupOpenKind.EnterLobbyAfterStoreUI;
    }

    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);

    /// <summary>Every sold or free box, in table order, into the rows; rows past the boxes hide.</summary>
    public void Set_DrawBox()
    {
        UI_Top.Getsingleton.Active_TopUI(true);
        var row = 0;
        foreach (var box in Tables.Infos_Boxs.Values)
        {
            // A row with neither a pay type nor a price is not offered here; a free box passes
            // because it still has a pay type.
            if (box.SellItTp == Web.Model.Account.ITEMTYPE.NONE && box.SellItNum == 0)
                continue;
            // Boxes beyond the rows the screen holds are not shown.
            if (row >= Lst_DrawBoxElement.Count)
                break;
            Lst_DrawBoxElement[row++].Set_Config(box);
        }
        for (var i = row; i < Lst_DrawBoxElement.Count; i++)
            Lst_DrawBoxElement[i].Entity.SetActive(false);
        // Without option items the rows from position 4 on are hidden, even those just filled
        // above; rows 0 to 3 keep their boxes.
        if (Tables.Infos_OptionItems.Count == 0)
            for (var i = FirstHiddenRowWithoutOptions; i < Lst_DrawBoxElement.Count; i++)
                Lst_DrawBoxElement[i].Entity.SetActive(false);
    }

    public void ResponseBtn_OnBoxDetailView(int boxidx)
    {
        BoxDetailInfoViewOJ.SetActive(true);
        Set_BoxDetailView(boxidx);
    }

    public void ResponseBtn_OffBoxDetailView() => BoxDetailInfoViewOJ.SetActive(false);

    /// <summary>
    /// Opens a box, the card cap checked first so that a free box's advert is never watched for nothing; a
    /// second press while one is being opened does nothing.
    /// </summary>
    public void BuyBox(UIItem_DrawboxElement row)
    {
        // Set before the checks, so it names the last row pressed, even when that press was
        // refused.
        boxElement = row;
        // The card check runs first and shows its notice even while another box is being opened.
        if (RefuseFullCards() || isTryingBuyBox || row.BoxInfo is not { } box)
            return;
        isTryingBuyBox = true;
        // Emptied and marked before sending, because the gain callback only appends and the marker
        // has to be the first entry.
        Lst_Gain.Clear();
        Lst_Gain.Add(ShowingKind.BoxOpen);
        // Complete_BuyBox shows the list as it stands at that moment, so the gains must be
        // reported before the completion.
        webRequest.ShopBuyBox(box.BoxIdx, Complete_BuyBox, Callback_GainItemProcess);
        WatchForDroppedRequest();
    }

    /// <summary>True, with the notice, when the player holds the most cards of a kind.</summary>
    public static bool RefuseFullCards()
    {
        if (!Player.IsMaxCardHaving())
            return false;
        // The popup belongs to the check, so callers only have to stop when this returns true.
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPNOTICENORMAL,
            new UIPopupData("", TextDataManager.GetTextData(CardsFullText), null)
        );
        return true;
    }

    public void Callback_GainItemProcess(GainItem gain) => Lst_Gain.Add(gain);

    public void Complete_BuyBox(WebResultType result)
    {
        if (result == WebResultType.Success)
        {
            UI_Top.Getsingleton.set_refresh();
            // The rows are drawn again because opening a free box can change its used count and
            // start its pause.
            Set_DrawBox();
            // The popup gets a copy, since Lst_Gain is emptied right after.
            UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSHOWING, new UIPopupData([.. Lst_Gain]));
        }
        // Runs on failure too, so a failed opening leaves neither old gains nor a screen that
        // refuses the next press.
        Lst_Gain.Clear();
        isTryingBuyBox = false;
    }

    /// <summary>
    /// A request the web layer drops (a time-out or a lost connection) never completes: the busy mark is
    /// released once the web queue has nothing left in flight.
    /// </summary>
    void WatchForDroppedRequest() => StartRoutine(Co_ReleaseWhenDropped());

    System.Collections.IEnumerator Co_ReleaseWhenDropped()
    {
        // Puts the first look at the queue off by one step, so that a request not yet visible
        // there is not taken for a dropped one.
        yield return null;
        // Ends either because Complete_BuyBox cleared the mark or because nothing is connecting or
        // queued any more.
        while (isTryingBuyBox && WebQueueBusy())
            yield return null;
        isTryingBuyBox = false;
    }

    static bool WebQueueBusy()
    {
        var web = Web.Transport.web_Manager.Getsingleton;
        return web.IsWebConnecting || web.Que_NetData.Count > 0;
    }

    /// <summary>
    /// Draws the detail view for a box. An index missing from the table leaves the old chances and
    /// title, but the sections are still switched by the index alone.
    /// </summary>
    public void Set_BoxDetailView(int boxIdx)
    {
        if (Tables.Infos_Boxs.TryGetValue((byte)boxIdx, out var box))
        {
            // The chances are stored in hundredths of a percent: 1250 becomes "12.50%". Labels
            // beyond the box's ranks keep their text.
            for (var i = 0; i < Lst_TextBoxPersant.Count && i < box.RankPersants.Length; i++)
                Lst_TextBoxPersant[i].Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:f2}%",
                    box.RankPersants[i] / 100f
                );
            Text_BoxDetailViewName.Text = string.Format(
                CultureInfo.InvariantCulture,
                TextDataManager.GetTextData(DetailTitleText),
                Tables.Get_BoxName(box.BoxIdx)
            );
        }
        // Indices below 10 show the three card sections (positions 0 to 2); from 10 on only the
        // option section shows.
        var cards = boxIdx < 10;
        for (var i = 0; i < Lst_BoxCardEleContents.Count; i++)
            Lst_BoxCardEleContents[i].Entity.SetActive(cards ? i < OptionSection : i == OptionSection);
        // Only box 1 shows its cards with the lock flag. Option tiles do not depend on the box, so
        // one build serves every option box; index 10 does not trigger that build.
        if (cards)
            ShowCards(boxIdx == 1);
        else if (boxIdx != 10 && DrawOptionItemList.Count == 0)
            BuildOptionTiles();
        // Comes last, as the sections and tiles that decide the content's size have only now
        // changed.
        UiSystem.Of(World).LayoutNow(ContentParentRectTr);
    }

    /// <summary>
    /// Passes each kind's table query as a function, so the filtering and sorting run only when
    /// that kind has no tiles yet. Cards come in order of unlock level.
    /// </summary>
    void ShowCards(bool lockFlag)
    {
        ShowKind(
            CardListKind.Hero,
            lockFlag,
            () =>
                Tables
                    .Infos_units.Values.Where(u => u.RanPer != 0)
                    .OrderBy(u => u.UnlockLv)
                    .Select(u => ((int)u.UnitIdx, (int)u.UnlockLv))
        );
        // The remainder keeps only the first 1000 indices of each block of 20000: 20999 gives 999
        // and stays, 21000 gives 1000 and is left out.
        ShowKind(
            CardListKind.Weapon,
            lockFlag,
            () =>
                Tables
                    .Infos_weapons.Values.Where(w => w.WpnIdx % 20000 < 1000 && w.RanPer != 0)
                    .OrderBy(w => w.UnlockLv)
                    .Select(w => ((int)w.WpnIdx, (int)w.UnlockLv))
        );
        // Skills need a RanPer of exactly 1, where heroes and weapons accept any value but 0.
        ShowKind(
            CardListKind.Skill,
            lockFlag,
            () =>
                Tables
                    .Infos_Skills.Values.Where(s => s.RanPer == 1)
                    .OrderBy(s => s.UnlockLv)
                    .Select(s => ((int)s.SkillIndex, (int)s.UnlockLv))
        );
    }

    /// <summary>The tiles of a kind are made on the first view and only shown again afterwards.</summary>
    void ShowKind(CardListKind kind, bool lockFlag, Func<IEnumerable<(int Idx, int UnlockLv)>> rows)
    {
        if (Dic_DrawItemCards.TryGetValue(kind, out var tiles))
        {
            // The cards are the same for every card box; only the lock differs, so the kept tiles
            // just get the new flag.
            foreach (var tile in tiles)
                tile.IsViewLock(lockFlag);
            return;
        }
        Dic_DrawItemCards[kind] = tiles = [];
        // The kind's number doubles as the section's position, so CardListKind and
        // Lst_BoxCardEleContents must keep the same order.
        var parent = TilesOf((int)kind);
        foreach (var (idx, unlock) in rows())
        {
            if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_DRAWITEMCARD, parent) is not UIItem_DrawItemCard created)
                break;
            created.Set_Config(new CardInfo(0, idx, 0, 0, 0, unlock, false, 0), lockFlag);
            tiles.Add(created);
        }
    }

    /// <summary>Where a section's tiles go: its "Tiles" grid when it has a heading above them.</summary>
    Transform? TilesOf(int section) =>
        section < Lst_BoxCardEleContents.Count
            ? Lst_BoxCardEleContents[section].Find("Tiles") ?? Lst_BoxCardEleContents[section]
            : null;

    void BuildOptionTiles()
    {
        var parent = TilesOf(OptionSection);
        foreach (var option in Tables.Infos_OptionItems.Values)
        {
            // Index 0 and a draw chance of 0 mark options that no box gives.
            if (option.OtIdx == 0 || option.RndPer == 0)
                continue;
            if (
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_DRAWOPITEMCARD, parent) is not UIItem_DrawOpItemCard created
            )
                break;
            // Shows the lowest rank that can appear, counted from 1: chances 0, 0, 30 find
            // position 2 and give rank 3. With no chance at all FindIndex returns -1, the sum is
            // 0, and the next line raises it to 1.
            var rank = Array.FindIndex(option.AppearItRk, chance => chance != 0) + 1;
            created.Set_UserOpItemInfo(new User_OptionItem { OpIdx = option.OtIdx, ItRk = (byte)Math.Max(1, rank) });
            DrawOptionItemList.Add(created);
        }
    }
}
