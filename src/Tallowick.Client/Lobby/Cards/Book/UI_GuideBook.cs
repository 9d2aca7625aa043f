using System.Globalization;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Cards.Book;

/// <summary>
/// The collection book: a section per card kind and per option kind with every collectable item of the
/// tables, locked until the book records it, at the rank it records, with a reward mark while a rank reward
/// waits. Per kind it counts the collected items against all of them.
/// </summary>
public sealed partial class UI_GuideBook : UI_Base
{
    /// <summary>How far above a section a category jump leaves it, design units.</summary>
    public const float CategoryMargin = 80;

    /// <summary>Weapons from this index within their band are variants that the book leaves out.</summary>
    const int WeaponVariantFrom = 1000;
    const int WeaponBand = 20000;
    const int OptionBase = 40000;
    const int OptionKindBand = 1000;
    const int OptionSectionOffset = 2;
    const int CardSections = 3;

    static UI_GuideBook? _instance;

    public Dictionary<CardListKind, List<UIItem_GuideBookItemCard>> Dic_DrawItemCards = [];
    public List<UIItem_GuideBookOpItemCard> GuideBookOptionItemList = [];
    public int MAX_UPGREDE_LV;
    public List<object> Lst_Gain = [];
    public RectTransform ContentParentRectTr = null!;
    public ScrollView PageScroll = null!;

    /// <summary>0 heroes, 1 weapons, 2 skills, then one section per option kind.</summary>
    public List<Transform> Lst_BoxCardEleContents = [];

    /// <summary>Counts of heroes, weapons, skills and option items.</summary>
    public List<Label> m_cardCntTxt = [];
    public Entity m_detailViewObj = null!;

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;

    public static UI_GuideBook Getsingleton => Singleton.Screen(ref _instance);

    protected override void Awake() => _instance = this;

    public override void set_Open() => Show();

    public override void set_refresh() => Show();

    void Show()
    {
        m_detailViewObj.SetActive(false);
        if (UI_Top.Getsingleton.IsActive_TopUI())
            UI_Top.Getsingleton.Active_TopUI(false);
        MAX_UPGREDE_LV = Tables.Get_ConstValue(Tallowick.Protocol.Tables.ConstValue_TYPE.Const_MaxRefLv);
        Set_BoxDetailView();
    }

    public override void ResponseBtn_Back()
    {
        if (m_detailViewObj.ActiveSelf)
        {
            m_detailViewObj.SetActive(false);
            return;
        }
        UI_Top.Getsingleton.Active_TopUI(true);
        UI_Manager.Getsingleton.BackUI(null);
    }

    public void Set_BoxDetailView()
    {
        var counts = new int[CardSections + 1];
        FillCards(CardListKind.Hero, HeroRows(), counts);
        FillCards(CardListKind.Weapon, WeaponRows(), counts);
        FillCards(CardListKind.Skill, SkillRows(), counts);
        FillOptions(counts);
        var totals = new[]
        {
            Dic_DrawItemCards[CardListKind.Hero].Count,
            Dic_DrawItemCards[CardListKind.Weapon].Count,
            Dic_DrawItemCards[CardListKind.Skill].Count,
            GuideBookOptionItemList.Count,
        };
        for (var i = 0; i < m_cardCntTxt.Count && i < counts.Length; i++)
            m_cardCntTxt[i].Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", counts[i], totals[i]);
        UiSystem.Of(World).LayoutNow(ContentParentRectTr);
    }

    /// <summary>The collectable cards of a kind as (index, unlock level), by unlock level, ties in table order.</summary>
    static List<(int Idx, int Unlock)> HeroRows()
    {
        var rows = new List<(int, int)>();
        foreach (var row in Tables.Infos_units.Values)
            if (row.RanPer != 0)
                rows.Add(((int)row.UnitIdx, row.UnlockLv));
        return ByUnlock(rows);
    }

    static List<(int Idx, int Unlock)> WeaponRows()
    {
        var rows = new List<(int, int)>();
        foreach (var row in Tables.Infos_weapons.Values)
            if (row.RanPer != 0 && row.WpnIdx % WeaponBand < WeaponVariantFrom)
                rows.Add(((int)row.WpnIdx, row.UnlockLv));
        return ByUnlock(rows);
    }

    static List<(int Idx, int Unlock)> SkillRows()
    {
        var rows = new List<(int, int)>();
        foreach (var row in Tables.Infos_Skills.Values)
            if (row.RanPer == 1)
                rows.Add(((int)row.SkillIndex, row.UnlockLv));
        return ByUnlock(rows);
    }

    static List<(int Idx, int Unlock)> ByUnlock(List<(int Idx, int Unlock)> rows) =>
        [.. rows.Select((row, at) => (row, at)).OrderBy(r => r.row.Unlock).ThenBy(r => r.at).Select(r => r.row)];

    void FillCards(CardListKind kind, List<(int Idx, int Unlock)> rows, int[] counts)
    {
        if (!Dic_DrawItemCards.TryGetValue(kind, out var cells))
        {
            cells = [];
            foreach (var (idx, unlock) in rows)
                if (
                    UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_GUIDEBOOKITEMCARD, Lst_BoxCardEleContents[(int)kind])
                    is UIItem_GuideBookItemCard cell
                )
                {
                    cell.Set_Config(new CardInfo(0, idx, 1, 1, 0, unlock, false, 0), true);
                    cells.Add(cell);
                }
            Dic_DrawItemCards[kind] = cells;
        }
        foreach (var cell in cells)
        {
            // Every showing reads the book again: the lock, the count, the reward mark and the rank itself.
            cell.IsViewLock(true);
            cell.ReadRank();
            var idx = cell.CardInfo!.CardIdx;
            Mark(idx, cell.Set_Lock, cell.m_rewardObj, counts, (int)kind);
        }
    }

    void FillOptions(int[] counts)
    {
        if (GuideBookOptionItemList.Count == 0)
            foreach (var row in Tables.Infos_OptionItems.Values)
            {
                if (row.OtIdx == 0 || row.RndPer == 0)
                    continue;
                var section = (int)(row.OtIdx - OptionBase) / OptionKindBand + OptionSectionOffset;
                if (section < CardSections || section >= Lst_BoxCardEleContents.Count)
                    continue;
                if (
                    UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_GUIDEBOOKOPITEMCARD, Lst_BoxCardEleContents[section])
                    is UIItem_GuideBookOpItemCard cell
                )
                {
                    cell.Set_UserOpItemInfo(new User_OptionItem { OpIdx = row.OtIdx, ItRk = FirstRank(row) });
                    GuideBookOptionItemList.Add(cell);
                }
            }
        foreach (var cell in GuideBookOptionItemList)
        {
            cell.Set_UserOpItemInfo(cell.optionItem!);
            Mark((int)cell.optionItem!.OpIdx, cell.Set_Lock, cell.m_rewardObj, counts, CardSections);
        }
    }

    /// <summary>
    /// The lowest rank an option item appears at: the table holds each rank's chance of appearing, so the rank
    /// is the place of the first chance that is not 0, not the chance itself.
    /// </summary>
    public static byte FirstRank(Core.Tables.Options.Infos_OptionItem row)
    {
        for (var i = 0; i < row.AppearItRk.Length; i++)
            if (row.AppearItRk[i] != 0)
                return (byte)(i + 1);
        return 0;
    }

    static void Mark(int idx, Action<bool> setLock, Entity reward, int[] counts, int counter)
    {
        var has = Player.User_Books.TryGetValue(idx, out var book);
        setLock(!has);
        reward.SetActive(has && book!.ItRk != book.RwdItRk);
        if (has)
            counts[counter]++;
    }

    public void ResponseBtn_Category(int idx)
    {
        if (idx < 0 || idx >= Lst_BoxCardEleContents.Count)
            return;
        UiSystem.Of(World).LayoutNow(ContentParentRectTr);
        var section = Lst_BoxCardEleContents[idx];
        var header = section.Parent ?? section;
        var y = header is RectTransform r ? -r.AnchoredPosition.Y : 0;
        PageScroll.ScrollToContentY(Math.Max(0, y - CategoryMargin));
    }

    public void GetReward(int ItIdx, int ItRk)
    {
        Lst_Gain.Add(ShowingKind.BuyShopItem);
        webRequest.GetBookRwd(ItIdx, ItRk, Complete_BookReward, Callback_GainItemProcess);
    }

    public void Callback_GainItemProcess(GainItem gain) => Lst_Gain.Add(gain);

    public void Complete_BookReward(WebResultType result)
    {
        if (result == WebResultType.Success)
        {
            if (m_viewType == VIEWTYPE.OPITEM)
                Set_OpItemInfo();
            else
                Set_CardInfo();
            UI_Top.Getsingleton.set_refresh();
            Set_BoxDetailView();
            if (Lst_Gain.Count > 0)
                UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSHOWING, new UIPopupData([.. Lst_Gain]));
        }
        Lst_Gain.Clear();
    }

    /// <summary>The detail view's reward button: the shown item's waiting reward, when there is one.</summary>
    public void ResponseBtn_GemReward()
    {
        var idx = m_viewType == VIEWTYPE.OPITEM ? (int)(m_pOpItemData?.OpIdx ?? 0) : m_pCardInfoData?.CardIdx ?? 0;
        if (Player.User_Books.TryGetValue(idx, out var book) && book.ItRk != book.RwdItRk)
            GetReward((int)book.ItTbIdx, book.ItRk);
    }
}
