using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>
/// The player's option items of the selected card's kind, in a recycling list of option cells. While a
/// combine, change or sell window is open it marks the items that window cannot take and sorts them last.
/// </summary>
public sealed class CardOptionInventoryUI : CardOptionWindowBaseUI
{
    public enum SortKind
    {
        Desending = 0,
        Asending = 1,
    }

    public Transform ScrollRectParentTr = null!;

    /// <summary>One list per card kind: hero, weapon, skill.</summary>
    public List<RecyclingView> Lst_LoopScrollRect = [];
    public List<Entity> Lst_CardSortMarkIcon = [];
    public OrderedDictionary<ushort, User_OptionItem> TargetUserOptionItems = [];
    public SortKind SortKnd = SortKind.Desending;
    public int SortIndex;
    public List<int> Lst_ExceptItem = [];

    [Optional]
    public CardOptionItemToolTipUI? TooltipElementUI;

    static User Player => UserDataManager.instance.user;

    static CardOptionUI? Panel => CardOptionUI.Getsingleton;

    protected override void Awake() => Activate_MarkSortOJ(SortKnd);

    /// <summary>The lists ask this window for their cells' content; the panel may configure it before it first shows.</summary>
    void Bind()
    {
        foreach (var list in Lst_LoopScrollRect)
            list.Bind ??= (row, idx) => Set_ScrollItemData(row.Transform, idx);
    }

    public override void SetConfig()
    {
        Bind();
        Activate_ScrollView(GetNowCardKnid());
        RefreshUserOptionItemDatas();
        RefillCellInScroll();
    }

    /// <summary>The kind of the card the card screen has selected; heroes when none is.</summary>
    public static CardListKind GetNowCardKnid() => UI_Card.Getsingleton.SelectCardInfo?.CardKnd ?? CardListKind.Hero;

    RecyclingView? Shown =>
        (int)GetNowCardKnid() < Lst_LoopScrollRect.Count ? Lst_LoopScrollRect[(int)GetNowCardKnid()] : null;

    void Activate_ScrollView(CardListKind kind)
    {
        for (var i = 0; i < Lst_LoopScrollRect.Count; i++)
            Lst_LoopScrollRect[i].Entity.SetActive(i == (int)kind);
    }

    /// <summary>The user's items that fit the selected card's kind, in the user model's order, then sorted.</summary>
    public void RefreshUserOptionItemDatas()
    {
        var code = (int)GetNowCardKnid() + 1;
        var items = new OrderedDictionary<ushort, User_OptionItem>();
        foreach (var item in Player.User_OptionItems.Values)
            if (item.OpIdx != 0 && CardOptionUI.OptionKindOf(item.OpIdx) == code)
                items[item.GainOpIdx] = item;
        TargetUserOptionItems = items;
        UserOpItemSort();
    }

    /// <summary>Stable: items that compare equal keep the order they have now.</summary>
    public void UserOpItemSort()
    {
        var list = new List<User_OptionItem>(TargetUserOptionItems.Values);
        Comparison<User_OptionItem> order = IsOpenWindowForFunctionall()
            ? (a, b) => Excluded(a).CompareTo(Excluded(b))
            : (a, b) =>
            {
                var equipped = (b.EqItIdx != 0).CompareTo(a.EqItIdx != 0);
                if (equipped != 0)
                    return equipped;
                return SortKnd == SortKind.Desending ? b.ItRk.CompareTo(a.ItRk) : a.ItRk.CompareTo(b.ItRk);
            };
        var sorted = StableSort(list, order);
        var map = new OrderedDictionary<ushort, User_OptionItem>();
        foreach (var item in sorted)
            map[item.GainOpIdx] = item;
        TargetUserOptionItems = map;
    }

    bool Excluded(User_OptionItem item) => Lst_ExceptItem.Contains(item.GainOpIdx);

    static List<T> StableSort<T>(List<T> items, Comparison<T> order)
    {
        var indexed = new List<(T Item, int At)>(items.Count);
        for (var i = 0; i < items.Count; i++)
            indexed.Add((items[i], i));
        indexed.Sort(
            (a, b) =>
            {
                var c = order(a.Item, b.Item);
                return c != 0 ? c : a.At.CompareTo(b.At);
            }
        );
        var result = new List<T>(items.Count);
        foreach (var (item, _) in indexed)
            result.Add(item);
        return result;
    }

    void RefillCellInScroll()
    {
        if (Shown is not { } list)
            return;
        list.SetCount(TargetUserOptionItems.Count, resetPosition: true);
    }

    /// <summary>Fills the visible cells again without moving the list.</summary>
    public void RefreshCellInScroll()
    {
        Bind();
        Shown?.Refresh();
    }

    public void Set_ScrollItemData(Transform tr, int idx)
    {
        var cell = tr.Entity.GetComponent<UIItem_CardOptionItemElement>();
        if (cell is null || idx < 0 || idx >= TargetUserOptionItems.Count)
            return;
        cell.Set_Config(Player.GetCardOpItemData(TargetUserOptionItems.GetAt(idx).Value), OpItemUsingKind.Inven);
    }

    /// <summary>
    /// What a working window cannot take: equipped and locked items always (the server keeps locked items from
    /// being used up or sold), and for a combine or change items of another rank and the target itself; a change
    /// also never takes items below rank 3.
    /// </summary>
    public void SetExceptOpItems(CardOptionWindowKind window, CardOpItemData? targetOpItData)
    {
        Lst_ExceptItem.Clear();
        // Read from the user model afresh: after a combine the records of the list may be stale.
        RefreshUserOptionItemDatas();
        foreach (var item in TargetUserOptionItems.Values)
            if (Excludes(window, item, targetOpItData))
                Lst_ExceptItem.Add(item.GainOpIdx);
        UserOpItemSort();
        RefreshCellInScroll();
    }

    static bool Excludes(CardOptionWindowKind window, User_OptionItem item, CardOpItemData? target)
    {
        var held = item.EqItIdx != 0 || item.LockFlg;
        return window switch
        {
            CardOptionWindowKind.CombInfo => held || item.ItRk != target?.ItRk || item.GainOpIdx == target?.GainOpIdx,
            CardOptionWindowKind.ChangeInfo => held
                || item.ItRk < CardOptionInfomationUI.LowestChangeRank
                || item.ItRk != target?.ItRk
                || item.GainOpIdx == target?.GainOpIdx,
            CardOptionWindowKind.SellInfo => held,
            _ => false,
        };
    }

    public bool IsContainInOpItemExceptLst(ushort gainidx) => Lst_ExceptItem.Contains(gainidx);

    public bool IsOpenWindowForFunctionall() =>
        Panel?.IsIncludeViewWindow(
            CardOptionWindowKind.CombInfo | CardOptionWindowKind.ChangeInfo | CardOptionWindowKind.SellInfo
        ) == true;

    public void ResponseBtn_Sorting()
    {
        SortIndex = SortIndex + 1 > (int)SortKind.Asending ? 0 : SortIndex + 1;
        SortKnd = (SortKind)SortIndex;
        Activate_MarkSortOJ(SortKnd);
        UserOpItemSort();
        RefreshCellInScroll();
    }

    public void ResponseBtn_TrySell()
    {
        if (Panel is not { } panel)
            return;
        panel.OpenWindowView(CardOptionWindowKind.SellInfo, null);
        SetExceptOpItems(CardOptionWindowKind.SellInfo, null);
    }

    public override void CloseWindow() => Lst_ExceptItem.Clear();

    public void Activate_MarkSortOJ(SortKind nowsort)
    {
        for (var i = 0; i < Lst_CardSortMarkIcon.Count; i++)
            Lst_CardSortMarkIcon[i].SetActive(i == (int)nowsort);
    }

    public RecyclingView? GetNowActiveScrollrectOfInventory() => Shown;

    public void SetOptionItemToolTipInInventory(bool isActive, Transform targetItemRectTr, CardOpItemData? opData)
    {
        if (isActive && TooltipElementUI.Live() is null)
            TooltipElementUI =
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_CARDOPTIONITEMTOOLTIP, ScrollRectParentTr)
                as CardOptionItemToolTipUI;
        TooltipElementUI.Live()?.Show(isActive, opData);
    }
}
