/*
 * Shows the player's cards in one recycling grid per kind, with NowCardListViewKind choosing the
 * grid and NowModeKind the elements around it. A tab change goes through
 * ResponseToggle_CardListView, which records the old tab's cards as seen, switches the kind and
 * redraws. The grid's cells are bound by Set_ScrollItemData, which keeps the bound ones in
 * Dic_CardElements. Entries whose CardIdx is 0 count as no card in positions, counts and new marks
 * alike. The seen lists belong to the player, and the new marks come from comparing them with the
 * cards held.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>The tabs, the recycling card lists, the card counter and the new marks.</summary>
public sealed partial class UI_Card
{
    /// <summary>The list-bar elements by kind, and which modes show them.</summary>
    static bool ShowsTopMenu(ListTopMenuKind menu, CardUIModeKind mode) =>
        menu switch
        {
            ListTopMenuKind.SellButton or ListTopMenuKind.HaveCount => mode == CardUIModeKind.Normal,
            ListTopMenuKind.Sorting => true,
            _ => mode == CardUIModeKind.Upgrade,
        };

    public void Set_CardListView()
    {
        Activate_ListTopMenusOJ(NowModeKind);
        Activate_ToggleGroupOJ(NowModeKind);
        Activate_CardListViewPort(NowCardListViewKind);
        Activate_ListOJ(NowModeKind);
        Set_CardList();
        Set_CardCount();
        Set_CardNewMarkInToggle();
    }

    public void Activate_ListTopMenusOJ(CardUIModeKind mode)
    {
        // Positions in the list must follow ListTopMenuKind. In the equip, combine and sell modes
        // only the sorting element stays.
        for (var i = 0; i < Lst_ListTopMenus.Count; i++)
            Lst_ListTopMenus[i].SetActive(ShowsTopMenu((ListTopMenuKind)i, mode));
    }

    /// <summary>
    /// Hidden while materials are picked: Material looks picks up under the shown kind, so a tab
    /// change would search the wrong collection.
    /// </summary>
    public void Activate_ToggleGroupOJ(CardUIModeKind mode) =>
        ToggleGroupOJ.SetActive(mode is CardUIModeKind.Normal or CardUIModeKind.Equipment);

    public void Activate_CardListViewPort(CardListKind kind)
    {
        for (var i = 0; i < Lst_ScrollViewPortRectTr.Count; i++)
            Lst_ScrollViewPortRectTr[i].Entity.SetActive(i == (int)kind);
        // The viewport and content lists run parallel by kind; a kind beyond them leaves the
        // scroll on its former pair.
        if ((int)kind < Lst_ScrollViewPortRectTr.Count)
        {
            CardListScroll.Viewport = Lst_ScrollViewPortRectTr[(int)kind];
            CardListScroll.Content = Lst_ScrollContentTr[(int)kind];
        }
    }

    public void Activate_ListOJ(CardUIModeKind mode) => ListOJ.SetActive(mode != CardUIModeKind.Equipment);

    public void Activate_ModeViewOJ(CardUIModeKind mode)
    {
        // The equip entry is only switched on here, so the equipped set stays in view when another
        // mode follows; the other entries show just for their own mode.
        for (var i = 0; i < Lst_ModeViewOJ.Count; i++)
            if (i != (int)CardUIModeKind.Equipment)
                Lst_ModeViewOJ[i].SetActive(i == (int)mode);
            else if (mode == CardUIModeKind.Equipment)
                Lst_ModeViewOJ[i].SetActive(true);
    }

    public void Activete_ModeBackground(CardUIModeKind modeKnd)
    {
        for (var i = 0; i < Lst_BackGround.Count; i++)
            Lst_BackGround[i].SetActive(i == (int)modeKnd);
    }

    Tallowick.Engine.Ui.Widgets.RecyclingGrid ShownList => Lst_LoopScrollRect[(int)NowCardListViewKind];

    /// <summary>Fills the shown tab's list on its first showing; later only when it holds fewer cells than cards.</summary>
    public void Set_CardList()
    {
        var tab = NowCardListViewKind;
        var list = ShownList;
        var count = GetExistHaveCardCount(tab);
        if (!Dic_CardElements.TryGetValue(tab, out var cells))
        {
            // The empty entry marks the tab as filled once, so later calls take the path below.
            Dic_CardElements[tab] = [];
            list.SetCount(count, true);
            return;
        }
        var content = Lst_ScrollContentTr[(int)tab];
        var viewport = Lst_ScrollViewPortRectTr[(int)tab];
        // Content taller than the viewport already scrolls and needs no refill. With 3 cells and 5
        // cards in a view that isn't full, the list is filled again.
        if (content.Size.Y > viewport.Size.Y || cells.Count >= count)
            return;
        list.SetCount(count, true);
    }

    /// <summary>Fills a recycled cell with the card at a list position, in the sorted order.</summary>
    public void Set_ScrollItemData(Entity cell, int idx)
    {
        var element = cell.GetComponent<UIItem_CardElement>()!;
        var tab = NowCardListViewKind;
        // A position past the last card leaves the cell with what it showed before.
        if (CardAt(tab, idx) is not { } card)
            return;
        element.Set_Config(CardUsingKind.List, card);
        if (!Dic_CardElements.TryGetValue(tab, out var cells))
            Dic_CardElements[tab] = cells = [];
        // Removing first keeps a recycled cell from being listed twice and moves it to the end, so
        // the list runs from the oldest binding to the newest.
        cells.Remove(element);
        cells.Add(element);
        var live = Lst_ScrollContentTr[(int)tab].ChildCount;
        // Drops the oldest bindings beyond the cells that exist: with 12 entries and 10 children
        // the first two go.
        while (cells.Count > live)
            cells.RemoveAt(0);
    }

    /// <summary>The card at a position of a tab's collection, counting only cards with a table index.</summary>
    CardInfo? CardAt(CardListKind kind, int idx)
    {
        // The position moves on only for cards with a table index. For CardIdx 7, 0, 9 and idx 1,
        // the 7 takes position 0, the 0 is skipped and the 9 is returned.
        var position = 0;
        foreach (var card in AllCards(kind))
            if (card.CardIdx != 0 && position++ == idx)
                return card;
        return null;
    }

    /// <summary>Rebinds the shown tab's list from its first card.</summary>
    public void RefreshCellsInScroll()
    {
        var tab = NowCardListViewKind;
        // Forgets the old bindings first; the cells enter again as Set_ScrollItemData binds them.
        if (Dic_CardElements.TryGetValue(tab, out var cells))
            cells.Clear();
        ShownList.SetCount(GetExistHaveCardCount(tab));
        ShownList.Refresh();
    }

    /// <summary>Redraws the visible cells' marks without rebinding them.</summary>
    public void RefreshVisibleCells() => ShownList.Refresh();

    public void Set_CardCount()
    {
        Text_CardCount.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            GetExistHaveCardCount(NowCardListViewKind),
            Tables.Get_ConstValue(ConstValue_TYPE.Const_HaveCardMaxCount)
        );
        // The notice for an empty list appears only in the upgrade, combine and sell modes.
        DoesntHaveCardOJ.SetActive(IsPickingMode && GetExistHaveCardCount(NowCardListViewKind) == 0);
    }

    bool IsPickingMode => NowModeKind is CardUIModeKind.Upgrade or CardUIModeKind.Combine or CardUIModeKind.Sell;

    public void Set_CardNewMarkInToggle()
    {
        for (var k = 0; k < Lst_ToggleNewMark.Count; k++)
        {
            var kind = (CardListKind)k;
            var seen = 0;
            // Counts seen cards among those held now, so a seen entry of a card that is gone can't
            // hide a new one.
            foreach (var card in AllCards(kind))
                if (card.CardIdx != 0 && Player.IsContainConfirmCardData(kind, card.GainCardIdx))
                    seen++;
            // With 12 cards and 11 seen the mark lights; with no cards, 0 is not below 0 and it
            // stays dark.
            Lst_ToggleNewMark[k].SetActive(seen < GetExistHaveCardCount(kind));
        }
    }

    /// <summary>A tab toggle's change; the tab left has been seen whole.</summary>
    public void ResponseToggle_CardListView(int idx)
    {
        // Also keeps a repeated change on the current tab from marking its cards as seen.
        if (idx == (int)NowCardListViewKind)
            return;
        // Must run before the kind changes, because it records the cards of NowCardListViewKind.
        AddConfirmCardsNowCardList();
        NowCardListViewKind = (CardListKind)idx;
        Set_CardListView();
        RefreshUserCardData();
        RefreshCellsInScroll();
    }

    /// <summary>Turns the toggle of a kind on and the others off; the toggle's change switches the tab.</summary>
    public void Force_CardListToggle(CardListKind kind)
    {
        for (var i = 0; i < Lst_Toggles.Count; i++)
            if (i != (int)kind)
                Lst_Toggles[i].SetIsOnWithoutNotify(false);
        if ((int)kind < Lst_Toggles.Count)
            Lst_Toggles[(int)kind].IsOn = true;
    }

    public UIItem_CardElement? GetCardElemntInLstIdx(int idx, CardListKind knd)
    {
        // The kind needs an entry, made when its list is first filled. The index follows the order
        // of binding, not the card's place in the collection.
        var cells = Dic_CardElements[knd];
        return idx >= 0 && idx < cells.Count ? cells[idx] : null;
    }

    public int GetExistHaveCardCount(CardListKind kind)
    {
        var count = 0;
        foreach (var card in AllCards(kind))
            count += card.CardIdx != 0 ? 1 : 0;
        return count;
    }

    public void AddConfirmCardData(int gainIdx, CardListKind lstKnd)
    {
        var list = Player.GetCardConfirmLstDatas(lstKnd);
        // Each index is kept once, because RemoveConfirmCardData takes out a single match.
        if (!list.Contains(gainIdx))
            list.Add(gainIdx);
    }

    public void RemoveConfirmCardData(int deleteCardgainIdx, CardListKind lstKnd)
    {
        // A kind without a seen list has nothing to remove, and none is created for it.
        if (Player.ConfirmCardDatas.TryGetValue(lstKnd, out var list))
            list.Remove(deleteCardgainIdx);
    }

    public void RemoveConfirmCardData(List<int> deleteCardgainIdxLst, CardListKind lstKnd)
    {
        foreach (var gain in deleteCardgainIdxLst)
            RemoveConfirmCardData(gain, lstKnd);
    }

    public void AddConfirmCardsNowCardList()
    {
        foreach (var card in AllCards(NowCardListViewKind))
            AddConfirmCardData(card.GainCardIdx, NowCardListViewKind);
    }

    public void ResposeBtn_OnOffCombHelpPopup(bool isOpen) => PopupCombinationHelp.SetActive(isOpen);

    public void ResposeBtn_OnOffUpgradeHelpPopup(bool isOpen) => PopupUpgradeHelp.SetActive(isOpen);

    /// <summary>
    /// Complete_CardUpgrede later reads an empty queue as a failed upgrade.
    /// </summary>
    public void Callback_GainItemProcess(GainItem gain) => Que_Gain.Enqueue(gain);

    public void Clear_CardMeterialList()
    {
        // Empties the lists in place, so CardMatIndexies, which can refer to one of them, empties
        // with it.
        Lst_UpgredeMaterialCardIndexies.Clear();
        Lst_CombinationMaterialCardIndexies.Clear();
        Lst_SellCardIndexies.Clear();
    }
}
