using Tallowick.Client.Core.Access;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>
/// The equipment-option panel of the card detail view: which of its views and windows are open and which
/// option item each shows, the one material list that the combine, change and sell windows share, and every
/// request on option items. The windows and cells reach it through <see cref="Getsingleton"/>.
/// </summary>
public sealed partial class CardOptionUI : Component
{
    public enum CardOptionViewKind
    {
        ViewSlots = 0,
        ViewWindow = 1,
        None = 2,
    }

    static CardOptionUI? _instance;

    public CardOptionViewKind OptionViewKnd = CardOptionViewKind.ViewSlots;
    public CardOptionWindowKind OpenWindowKnd = CardOptionWindowKind.None;

    [Optional]
    public CardOpItemData? TargetSlotItOptionData;

    [Optional]
    public CardOpItemData? TargetSelectItOptionData;

    [Optional]
    public CardOpItemData? TargetCombItOptionData;

    [Optional]
    public CardOpItemData? TargetChangeItOptionData;

    [Optional]
    public CardInfo? TargetCardOInfo;

    public List<int> MaterialLst = [];
    public Queue<GainItem> Que_Gain = new();

    public CardOptionSlotGroupUI OptionSlotGroupUI = null!;
    public CardOptionInfomationUI OptionSlotItInfomationUI = null!;
    public CardOptionInfomationUI OptionSelectItInfomationUI = null!;
    public CardOptionInventoryUI OptionInventoryUI = null!;
    public CardOptionCombUI OptionCombinationUI = null!;
    public CardOptionChangeUI OptionChanageUI = null!;
    public CardOptionSellUI OptionSellUI = null!;
    public CardOptionUpgradeSuccessViewUI OptionUpgSuccessViewUI = null!;

    /// <summary>Element 0 the slots view, element 1 the window view.</summary>
    public List<Entity> Lst_CardOptionViewOJ = [];

    public int EquipingSlotIdx;
    public bool LockFlg;
    public OptionItemChgUsingGood ChangesUsingGood;

    /// <summary>The live panel; none is made here.</summary>
    public static CardOptionUI? Getsingleton => Singleton.Find(ref _instance, includeInactive: true);

    static User Player => UserDataManager.instance.user;

    protected override void Awake() => _instance = this;

    /// <summary>Until a card is shown the panel shows nothing of its own.</summary>
    protected override void Start()
    {
        if (TargetCardOInfo is not null)
            return;
        Activate_CardOptionViewOJ(CardOptionViewKind.None);
        Activate_CardOptionWindow();
        DisableViewUpgradeSuccessUI();
    }

    /// <summary>The card detail view shows a card: the slots while it shows the card's details, else nothing.</summary>
    public void SetCardOption(CardInfo? _targetCardInfo)
    {
        TargetCardOInfo = _targetCardInfo;
        OptionViewKnd =
            UI_Card.Getsingleton.NowDetailViewKnd == CardDetailViewKind.DetailInfo
                ? CardOptionViewKind.ViewSlots
                : CardOptionViewKind.None;
        ApplyCardOption();
        DisableViewUpgradeSuccessUI();
    }

    /// <summary>Configures the open windows (or the slots) from the user model and shows exactly them.</summary>
    public void ApplyCardOption()
    {
        if (OptionViewKnd == CardOptionViewKind.ViewWindow)
            ConfigureOpenWindows();
        else if (OptionViewKnd == CardOptionViewKind.ViewSlots && TargetCardOInfo is not null)
            OptionSlotGroupUI.SetConfig(TargetCardOInfo);
        Activate_CardOptionViewOJ(OptionViewKnd);
        Activate_CardOptionWindow();
    }

    /// <summary>In flag order: the picked-item window reads the slot window's slot, the inventory sorts by the open windows.</summary>
    void ConfigureOpenWindows()
    {
        if (Has(CardOptionWindowKind.Inventory))
            OptionInventoryUI.SetConfig();
        if (Has(CardOptionWindowKind.SlotItInfo) && TargetSlotItOptionData is not null)
            OptionSlotItInfomationUI.SetConfig(TargetSlotItOptionData, CardOptionWindowKind.SlotItInfo);
        if (Has(CardOptionWindowKind.SelectItInfo) && TargetSelectItOptionData is not null)
            OptionSelectItInfomationUI.SetConfig(TargetSelectItOptionData, CardOptionWindowKind.SelectItInfo);
        if (Has(CardOptionWindowKind.CombInfo) && TargetCombItOptionData is not null)
            OptionCombinationUI.SetConfig(TargetCombItOptionData);
        if (Has(CardOptionWindowKind.ChangeInfo) && TargetChangeItOptionData is not null)
            OptionChanageUI.SetConfig(TargetChangeItOptionData);
        if (Has(CardOptionWindowKind.SellInfo))
            OptionSellUI.SetConfig();
    }

    bool Has(CardOptionWindowKind kind) => (OpenWindowKnd & kind) != 0;

    public bool IsIncludeViewWindow(CardOptionWindowKind wKnd) => (OpenWindowKnd & wKnd) != 0;

    /// <summary>Opens a set of windows on an item; the windows that always come with it open too.</summary>
    public void OpenWindowView(CardOptionWindowKind openknd, CardOpItemData? cardOpInfo)
    {
        OptionViewKnd = CardOptionViewKind.ViewWindow;
        AssignTargetCardOptionInfoData(openknd, cardOpInfo);
        ApplyCardOption();
    }

    public void AssignTargetCardOptionInfoData(CardOptionWindowKind openknd, CardOpItemData? cardOpInfo)
    {
        OpenWindowKnd = openknd switch
        {
            CardOptionWindowKind.SlotItInfo
            or CardOptionWindowKind.CombInfo
            or CardOptionWindowKind.ChangeInfo
            or CardOptionWindowKind.SellInfo => openknd | CardOptionWindowKind.Inventory,
            CardOptionWindowKind.SelectItInfo => openknd | CardOptionWindowKind.SlotItInfo,
            _ => openknd,
        };
        switch (openknd)
        {
            case CardOptionWindowKind.SlotItInfo:
                TargetSlotItOptionData = cardOpInfo;
                break;
            case CardOptionWindowKind.SelectItInfo:
                TargetSelectItOptionData = cardOpInfo;
                break;
            case CardOptionWindowKind.CombInfo:
                TargetCombItOptionData = cardOpInfo;
                break;
            case CardOptionWindowKind.ChangeInfo:
                TargetChangeItOptionData = cardOpInfo;
                break;
        }
    }

    /// <summary>Opens the first window level on a slot of the shown card; the detail view shows the option information.</summary>
    public void OpenSlot(int slotNumber)
    {
        if (TargetCardOInfo is not { } card)
            return;
        var slot = Player.GetSlotItemDataOfThisSlotOptionItem(card.CardIdx, card.GainCardIdx, slotNumber);
        UI_Card.Getsingleton.Set_CardDetailView(CardDetailViewKind.OptionInfo);
        OpenWindowView(CardOptionWindowKind.SlotItInfo, slot);
    }

    /// <summary>One level back: from a working window to the first level, from the first level to the slots.</summary>
    public void ResponseBtn_Back()
    {
        if (OptionViewKnd != CardOptionViewKind.ViewWindow)
            return;
        if (Has(CardOptionWindowKind.Inventory) && Has(CardOptionWindowKind.SlotItInfo))
        {
            OptionViewKnd = CardOptionViewKind.ViewSlots;
            UI_Card.Getsingleton.Set_CardDetailView(CardDetailViewKind.DetailInfo);
        }
        CloseWindowView();
        ApplyCardOption();
    }

    public void CloseWindowView()
    {
        foreach (var (kind, window) in Windows())
            if (Has(kind))
                window.CloseWindow();
        OpenWindowKnd = CardOptionWindowKind.Inventory | CardOptionWindowKind.SlotItInfo;
        MaterialLst.Clear();
    }

    /// <summary>The window objects in flag order.</summary>
    (CardOptionWindowKind Kind, CardOptionWindowBaseUI Window)[] Windows() =>
        [
            (CardOptionWindowKind.Inventory, OptionInventoryUI),
            (CardOptionWindowKind.SlotItInfo, OptionSlotItInfomationUI),
            (CardOptionWindowKind.SelectItInfo, OptionSelectItInfomationUI),
            (CardOptionWindowKind.CombInfo, OptionCombinationUI),
            (CardOptionWindowKind.ChangeInfo, OptionChanageUI),
            (CardOptionWindowKind.SellInfo, OptionSellUI),
        ];

    public void Activate_CardOptionViewOJ(CardOptionViewKind knd)
    {
        for (var i = 0; i < Lst_CardOptionViewOJ.Count; i++)
            Lst_CardOptionViewOJ[i].SetActive(knd != CardOptionViewKind.None && (int)knd == i);
    }

    public void Activate_CardOptionWindow()
    {
        foreach (var (kind, window) in Windows())
            window.Entity.SetActive(Has(kind));
    }

    public void EnableViewUpgradeSuccessUI() => OptionUpgSuccessViewUI.Entity.SetActive(true);

    public void DisableViewUpgradeSuccessUI() => OptionUpgSuccessViewUI.Entity.SetActive(false);
}
