using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>
/// The card screen: one list of hero, weapon or skill cards at a time behind three tabs, a centre area with the
/// equipped set or the card being worked on, and a detail view. Its mode decides what a tap on a card means:
/// the detail view, equipping, or picking materials for an upgrade, a combination or a sale.
/// </summary>
/// <remarks>
/// The screen's parts: this file holds the frame (opening, tabs, the card lists, counter and new marks, back);
/// <c>Collections</c> the sorted collections and picking; <c>Detail</c> the detail view and the lock;
/// <c>Equip</c> the equipped set, equip mode and training; <c>Upgrade</c>, <c>CombineSell</c> the other modes;
/// <c>Options</c> the place where the option panel joins the screen.
/// </remarks>
public sealed partial class UI_Card : UI_Base
{
    static UI_Card? _instance;

    public CardUIModeKind NowModeKind = CardUIModeKind.Normal;
    public CardListKind NowCardListViewKind = CardListKind.Hero;
    public CardDetailViewKind NowDetailViewKnd = CardDetailViewKind.DetailInfo;
    public SortKind SortKnd = SortKind.Desending;
    public int SortProcessIndex;

    [Optional]
    public UIItem_CardElement? NowSelectCard;

    [Optional]
    public CardInfo? NowSelectCardInfo;

    [Optional]
    public CardInfo? TargetCardInfo;
    public readonly Dictionary<CardListKind, List<UIItem_CardElement>> Dic_CardElements = [];
    public readonly Dictionary<CardEquipSlotKind, UIItem_CardElement> NowEquipedCards = [];
    public readonly List<UIItem_CardElement> Lst_UpgredeSlotCardElements = [];
    public readonly List<UIItem_CardElement> Lst_CombinationCardElements = [];
    public readonly List<UIItem_CardElement> Lst_SellCardElements = [];
    public readonly List<int> Lst_UpgredeMaterialCardIndexies = [];
    public readonly List<int> Lst_CombinationMaterialCardIndexies = [];
    public readonly List<int> Lst_SellCardIndexies = [];
    public List<int> CardMatIndexies;
    public readonly List<int> Lst_ExceptCards = [];
    public int UPGREDE_MAT_NEED_COUNT = 10;
    public int SELL_MAX_COUNT = 10;
    public int MAX_UPGREDE_LV;
    public bool IsCardJobProcessing;

    [Optional]
    public UIItem_CardElement? CenterCard;
    public readonly Queue<GainItem> Que_Gain = new();

    // The template's view objects: mode and list frame.
    public List<Entity> Lst_BackGround = [];
    public List<Entity> Lst_ModeViewOJ = [];
    public Entity ListOJ = null!;
    public Entity ToggleGroupOJ = null!;
    public List<Toggle> Lst_Toggles = [];
    public List<Entity> Lst_ToggleNewMark = [];
    public ScrollView CardListScroll = null!;
    public List<RectTransform> Lst_ScrollViewPortRectTr = [];
    public List<RectTransform> Lst_ScrollContentTr = [];
    public List<RecyclingGrid> Lst_LoopScrollRect = [];
    public List<Entity> Lst_ListTopMenus = [];
    public List<Entity> Lst_CardSortMarkIcon = [];
    public Label Text_CardCount = null!;
    public Entity DoesntHaveCardOJ = null!;

    // Centre area: index 0 for normal, equipment and sell, 1 for upgrade, 2 for combine.
    public List<Transform> Lst_SelectCardTr = [];

    /// <summary>Holds the centre card of the normal and equipment modes; hidden in the others.</summary>
    public Entity SelectCardHolderOJ = null!;
    public Transform CenterEquipCardTr = null!;
    public List<Transform> Lst_EquipCardSlotTr = [];
    public Entity PopupCombinationHelp = null!;
    public Entity PopupUpgradeHelp = null!;

    public UI_Card() => CardMatIndexies = Lst_UpgredeMaterialCardIndexies;

    /// <summary>The cached screen, else the one in the scene, else a new object carrying one.</summary>
    public static UI_Card Getsingleton => Singleton.Screen(ref _instance);

    /// <summary>A copy of the card tapped last; the option panel reads its kind.</summary>
    public CardInfo? SelectCardInfo => NowSelectCardInfo;

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;

    protected override void Awake() => _instance = this;

    /// <summary>The first opening in a process: the hero tab, drawn from the user model.</summary>
    public override void set_Open()
    {
        NowCardListViewKind = CardListKind.Hero;
        Init_CardUI();
        Set_CardUI();
        openedLoadout = LoadoutNow();
    }

    /// <summary>
    /// Every later opening reaches the same screen again: it starts over on the hero tab in the normal mode with
    /// nothing picked, so that no stale pick of an earlier visit can be sold or consumed.
    /// </summary>
    public override void set_refresh()
    {
        ResetWork();
        NowCardListViewKind = CardListKind.Hero;
        Init_CardUI();
        Force_CardListToggle(CardListKind.Hero);
        Set_CardUI();
        RefreshCellsInScroll();
        Activete_ModeBackground(CardUIModeKind.Normal);
        openedLoadout = LoadoutNow();
    }

    void ResetWork()
    {
        NowModeKind = CardUIModeKind.Normal;
        Lst_ExceptCards.Clear();
        Clear_CardMeterialList();
        TargetCardInfo = null;
        NowSelectCard = null;
        NowSelectCardInfo = null;
        IsCardJobProcessing = false;
        Que_Gain.Clear();
    }

    public void Init_CardUI()
    {
        MAX_UPGREDE_LV = Tables.Get_ConstValue(ConstValue_TYPE.Const_MaxRefLv);
        RefreshUserCardData();
        PopupCombinationHelp.SetActive(false);
        PopupUpgradeHelp.SetActive(false);
        DetailViewParentOJ.SetActive(false);
        EquipItemMentionTxtOJ.SetActive(NowModeKind == CardUIModeKind.Equipment);
        Activete_ModeBackground(NowModeKind);
        Activate_MarkSortOJ(SortKnd);
        HideOptionPanelWithoutItems();
    }

    /// <summary>Draws the centre, the list and the mode's panels; every mode change and completed request runs it.</summary>
    public void Set_CardUI()
    {
        Set_CenterCardView();
        Set_CardListView();
        Set_CenterModeView();
    }

    /// <summary>Leaving the screen by any way: the seen lists are saved and a changed loadout reaches the game server.</summary>
    public override void set_Close()
    {
        base.set_Close();
        AddConfirmCardsNowCardList();
        Player.SaveCardConfirmLstDatas();
        // The detail view hides the top bar; leaving with it open must not leave the next screen without one.
        if (
            DetailViewParentOJ.ActiveSelf
            && UI_Manager.Getsingleton.Dic_UILst.TryGetValue(UI.TOP, out var top)
            && EngineObject.Alive(top)
        )
            top.Entity.SetActive(true);
        DetailViewParentOJ.SetActive(false);
        IsCardJobProcessing = false;
        CloseOptionPanel();
        if (SendLoadoutWhenChanged())
            closing?.Invoke();
    }

    public void Refresh()
    {
        RefreshUserCardData();
        RefreshCellsInScroll();
        Set_CardUI();
    }

    protected override void Update()
    {
        ReleaseStaleJob();
        if (World.Input.GetKeyDown(Key.F5))
            Player.SaveCardConfirmLstDatas();
    }

    /// <summary>
    /// A request that timed out is dropped by the web layer without its completion: the job would stay busy and
    /// the back button dead. With no request left in flight or queued and no marking under way, the job is over.
    /// </summary>
    void ReleaseStaleJob()
    {
        if (!IsCardJobProcessing || markingRoutine is not null)
            return;
        var web = web_Manager.Getsingleton;
        if (web.IsWebConnecting || web.Que_NetData.Count > 0)
            return;
        IsCardJobProcessing = false;
        Que_Gain.Clear();
        UpgradeProcessingOJ.SetActive(false);
        CombinationProcessingOJ.SetActive(false);
    }
}
