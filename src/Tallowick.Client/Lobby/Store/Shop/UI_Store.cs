/*
 * Runs the store screen, which shows one tab at a time and fills it from the shop tables. Opening
 * or refreshing resets the tab to Package, then checks the player's purchase limits; if one may
 * have run out, the tab is built only when the server's answer calls back. Both routes end in
 * Set_ChkSendedData, which settles the tab, followed by Set_ShopConfig, which draws it, and that
 * order matters because drawing reads ShopKnd. Tiles stay in lists that outlive a tab change, and
 * all tabs other than Package and Card share the small list, so each build must overwrite or clear
 * what the previous tab left.
 */
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>How big a store tile is and which container holds it.</summary>
public enum ShopElementKind
{
    /// <summary>
    /// The values double as indexes into Lst_ScrollContent, so the containers must be listed in
    /// this same order.
    /// </summary>
    Large = 0,
    Small = 1,
    Card = 2,
}

/// <summary>
/// The store: one tab at a time, each listing the shop entries of its hundred as tiles, and the card tab the
/// day's card offers with a paid refresh and the time to the next day. Tiles are made when first needed and
/// shown again by position.
/// </summary>
public sealed partial class UI_Store : UI_Base
{
    const int TabSize = 100;
    const int RotationSlots = 4;

    static UI_Store? _instance;

    public ShopTitleKind ShopKnd = ShopTitleKind.Package;
    public readonly List<UIItem_StoreElement> Lst_StoreLargeElements = [];
    public readonly List<UIItem_StoreElement> Lst_StoreSmallElements = [];
    public readonly List<UIItem_StoreCardElement> Lst_StoreCardElements = [];
    public readonly List<object> Lst_Gain = [];
    public ushort nowBuyShopIdx;

    /// <summary>The three tile containers, by <see cref="ShopElementKind"/>.</summary>
    public List<Transform> Lst_ScrollContent = [];

    /// <summary>The tab toggles: toggle i shows tab i + 1.</summary>
    public List<Toggle> Lst_Toggles = [];

    /// <summary>The tabs' new marks: mark i belongs to tab i + 1.</summary>
    public List<Entity> Lst_ShopNewMark = [];
    public ScrollView ScrollView = null!;
    public Entity ShopCardInfoOJ = null!;
    public Label Text_ShopCardRefreshRemainTime = null!;
    public Label Text_ShopCardRefreshPrice = null!;
    public Entity PopupStoreToggleOJ = null!;
    public Entity PreparingProductTxtOJ = null!;

    public static UI_Store Getsingleton => Singleton.Screen(ref _instance);

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;
    static DateTime Now => TimeManager.Instance.Get_nowTime();

    /// <summary>
    /// The latest screen to wake takes over the shared field that Getsingleton passes on.
    /// </summary>
    protected override void Awake() => _instance = this;

    public override void set_Open()
    {
        base.set_Open();
        ShopKnd = ShopTitleKind.Package;
        Set_CheckLimitShopDataSequence();
    }

    public override void set_refresh()
    {
        base.set_refresh();
        // A refresh drops the tab the player had chosen; only a tab passed in the opening data can
        // replace Package afterwards.
        ShopKnd = ShopTitleKind.Package;
        Set_CheckLimitShopDataSequence();
    }

    public override void set_Close()
    {
        base.set_Close();
        Player.ShopPopOpenConditionKnd = ShopPopupOpenKind.EnterLobbyAfterStoreUI;
    }

    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);

    /// <summary>A tab toggle switched on: tab <paramref name="idx"/> is built unless it already shows.</summary>
    public void ResponseToggle_Shop(int idx)
    {
        // ShopKnd already holds the shown tab, so a repeated event for it costs no rebuild.
        if ((ShopTitleKind)idx == ShopKnd)
            return;
        ShopKnd = (ShopTitleKind)idx;
        Set_ShopConfig();
    }

    public void Set_Shops()
    {
        Set_ChkSendedData();
        Set_ShopConfig();
    }

    /// <summary>When a limit record's period may be over, the server renews the counters before the tab is built.</summary>
    public void Set_CheckLimitShopDataSequence()
    {
        foreach (var limit in Player.User_ShopLimits.Values)
        {
            // A limit record whose entry has left the shop table is still checked, with None as
            // its kind.
            var kind = Tables.Infos_shops.TryGetValue(limit.ShopIdx, out var shop)
                ? shop.PurLimitKnd
                : ShopPurLimitKind.None;
            if (!Player.IsOverLimitTimeOfBoughtShopItem(kind, limit.ShopIdx))
                continue;
            // One request is enough for the whole set of records, so the first hit ends the loop.
            // Returning here leaves the build to the callback and avoids drawing the tab with the
            // old counters.
            webRequest.CheckUserDateSequnceReset(Complete_ShopDataSequnceReset);
            return;
        }
        Set_ChkSendedData();
        Set_ShopConfig();
    }

    /// <summary>
    /// The result is not examined: the tab is built whatever the server answered, so the screen is
    /// not left empty.
    /// </summary>
    public void Complete_ShopDataSequnceReset(WebResultType result)
    {
        Set_ChkSendedData();
        Set_ShopConfig();
    }

    public void Set_ChkSendedData()
    {
        // A tab given as the first opening argument wins over the Package default. With no data,
        // or a first item of another type, ShopKnd stays as it was.
        if (BaseData.m_Datas is [ShopTitleKind kind, ..])
            ShopKnd = kind;
        // Toggles are set without notifying, so ResponseToggle_Shop does not run and build the tab
        // a second time.
        Activate_Toggle(ShopKnd);
        if (ScrollView.Live() is { } scroll)
            scroll.HorizontalNormalizedPosition = 0;
    }

    public void Set_ShopConfig()
    {
        Actiave_ScrollContent(ShopKnd);
        if (ShopKnd == ShopTitleKind.Card)
            Set_ShopCard();
        else
            Set_ShopNormal();
        SetShopNewMark();
        UI_Top.Getsingleton.Active_TopUI(true);
        ShopCardInfoOJ.Live()?.SetActive(ShopKnd == ShopTitleKind.Card);
        PopupStoreToggleOJ.Live()?.SetActive(false);
    }

    public void Activate_Toggle(ShopTitleKind kind)
    {
        // Toggles count from 0 and tabs from 1: for tab 3 only toggle 2 is on, and for a kind
        // without a toggle all go off.
        for (var i = 0; i < Lst_Toggles.Count; i++)
            Lst_Toggles[i].SetIsOnWithoutNotify(i + 1 == (int)kind);
    }

    public static ShopElementKind GetContentKind(ShopTitleKind kind) =>
        kind switch
        {
            ShopTitleKind.Package => ShopElementKind.Large,
            ShopTitleKind.Card => ShopElementKind.Card,
            _ => ShopElementKind.Small,
        };

    /// <summary>
    /// Card would fall to the small list here, but Set_ShopConfig sends that tab to Set_ShopCard,
    /// so it does not arrive by that path.
    /// </summary>
    List<UIItem_StoreElement> GetStoreItemLst(ShopElementKind kind) =>
        kind == ShopElementKind.Large ? Lst_StoreLargeElements : Lst_StoreSmallElements;

    public void Actiave_ScrollContent(ShopTitleKind kind)
    {
        var shown = (int)GetContentKind(kind);
        for (var i = 0; i < Lst_ScrollContent.Count; i++)
            Lst_ScrollContent[i].Entity.SetActive(i == shown);
        // The scroll view must follow the switch, or it would go on moving a container that is now
        // hidden.
        if (ScrollView.Live() is { } scroll && shown < Lst_ScrollContent.Count)
            scroll.Content = Lst_ScrollContent[shown].Entity.Rect();
    }

    public void Activate_ShopNewMark(ShopTitleKind kind, bool on)
    {
        var index = (int)kind - 1;
        // Kinds without a mark are passed over; a kind of 0, for example, gives index -1.
        if (index >= 0 && index < Lst_ShopNewMark.Count)
            Lst_ShopNewMark[index].SetActive(on);
    }

    /// <summary>The weekly rotation's slot of the moment: league cycles since the league's start, 1 to 4 (lower before it).</summary>
    public static int RotationSlot(DateTime now, DateTime leagueStart, uint cycleMinutes)
    {
        var minutes = (now - leagueStart).TotalMinutes;
        // A cycle length of 0 counts as one minute, which avoids a division by zero. The cast cuts
        // the fraction: with 10080-minute cycles, 55000 minutes is 5.46 cycles, cut to 5, and 5 %
        // 4 + 1 gives slot 2.
        var cycles = (long)(minutes / Math.Max(1u, cycleMinutes));
        return (int)(cycles % RotationSlots) + 1;
    }

    /// <summary>An entry shows when it is open and, for a weekly one, its slot is the current one.</summary>
    static bool Shown(Infos_Shop shop, int slot) =>
        shop.OpenFlg != 0 && (!Tables.Infos_ShopWeeks.TryGetValue(shop.ShopIdx, out var week) || week.WkVal == slot);

    public void Set_ShopNormal()
    {
        // A tab without table entries becomes an empty list, so the code below still clears old
        // tiles and shows the preparing text.
        var entries = Tables.Get_ShopInfo(ShopKnd) ?? [];
        // The sort is stable: entries with equal SortIdx keep their table order, and so their tile
        // position.
        var sorted = entries.OrderBy(shop => shop.SortIdx).ToList();
        var content = GetContentKind(ShopKnd);
        var tiles = GetStoreItemLst(content);
        var league = Tables.Infos_LeagueTimes;
        var slot = RotationSlot(Now, league.LgSTm, league.LgCycleMin);
        for (var i = 0; i < sorted.Count; i++)
        {
            var shop = sorted[i];
            var shown = Shown(shop, slot);
            // A tile that exists at this position is reused, and a hidden entry blanks it. Past
            // the end, only shown entries get a new tile. With A hidden and B shown, the first
            // build makes one tile for B; the next blanks that tile for A and makes a second for
            // B.
            if (i < tiles.Count)
                tiles[i].Set_Config(shown ? shop : null, content);
            else if (shown && !IsExistStoreElement(shop.ShopIdx, tiles) && NewTile(content) is { } tile)
            {
                tile.Set_Config(shop, content);
                tiles.Add(tile);
            }
        }
        // Tiles beyond this tab's entries may still carry those of a longer tab shown earlier, so
        // they are cleared.
        for (var i = sorted.Count; i < tiles.Count; i++)
            tiles[i].Set_Config(null, content);
        // Counted last, once each tile has been given its entry or null, since the count reads
        // their active flags.
        PreparingProductTxtOJ.Live()?.SetActive(GetCountActivedStoreItem(tiles) == 0);
    }

    UIItem_StoreElement? NewTile(ShopElementKind content)
    {
        var kind = content == ShopElementKind.Large ? UIITEM.ITEM_STOREELEMENT : UIITEM.ITEM_STOREELEMENTSMALL;
        var parent = (int)content < Lst_ScrollContent.Count ? Lst_ScrollContent[(int)content] : null;
        // A missing container leaves the parent null, and a created item of another type becomes
        // null, in which case the caller adds nothing to the list.
        return UI_Manager.Getsingleton.CreatUI(kind, parent) as UIItem_StoreElement;
    }

    public static bool IsExistStoreElement(ushort shopIdx, List<UIItem_StoreElement> list)
    {
        // A tile without an entry yields null, which equals no index, so blank tiles do not match.
        foreach (var tile in list)
            if (tile.GetStoreEleShopInfo()?.ShopIdx == shopIdx)
                return true;
        return false;
    }

    public static int GetCountActivedStoreItem<T>(List<T> list)
        where T : Component
    {
        var count = 0;
        // ActiveSelf is the tile's own flag, so a tile counts even while its container is hidden.
        foreach (var tile in list)
            if (tile.Live() is { } live && live.Entity.ActiveSelf)
                count++;
        return count;
    }
}
