using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>
/// The lobby hub: the player's header, the equipped hero on its stage, the chosen mode with the start
/// button, the menu with its badges and the party-invitation banner. Every showing re-reads all of it.
/// </summary>
public sealed partial class UI_Lobby : UI_Base
{
    /// <summary>Index into <see cref="Lst_publicLobbyObj"/>.</summary>
    public enum EumLobbyObj
    {
        Event = 0,
        HelperFirstSelect = 1,
        InviteMsg = 2,
        BeginnerGameBtn = 3,
        EventBanner = 4,
    }

    static UI_Lobby? _instance;

    /// <summary>Gained items collected for the level-reward and last-game popups.</summary>
    public List<object> Lst_Gain = [];

    /// <summary>The greeting popups of the current lobby entry, in the order they are shown.</summary>
    public OrderedDictionary<LobbyOpenPopupKind, LobbyOpenPopupInfo> OpenPopupSequenceData = [];
    public SelecterSector LobbyCenterSelector = null!;
    public TutorialKind TutoKnd = TutorialKind.TutoEnd;
    public Image Image_ProfileIcon = null!;
    public Label text_UserName = null!;
    public Label text_UserLv = null!;
    public Label text_Exp = null!;
    public Image Image_ExpFillAmount = null!;
    public List<Entity> Lst_publicLobbyObj = [];
    public List<Entity> Lst_ModeOJ = [];
    public Image Image_NextItemIcon = null!;
    public Entity BattlPassBtnOJ = null!;
    public Label Text_BpSeasonName = null!;
    public Image Image_BpBannerIcon = null!;
    public Label Text_BpSeasonRemainTime = null!;
    public Entity GetBattlePassBannerLoadingOJ = null!;
    public Entity MainShopProductOJ = null!;
    public Image Image_MainShopProduct = null!;
    public Label Text_MainShopProductName = null!;

    /// <summary>Shop index of the featured product, read by its button.</summary>
    public ushort MainShopProductIndex;
    public Entity MainShopProductBannerLoadingOJ = null!;
    public Image Image_TierBg = null!;
    public Label Text_MedalNum = null!;

    /// <summary>The store-offer button and its countdown.</summary>
    public Entity PopupStoreOJ = null!;
    public Label Text_popupStoreRemainTime = null!;
    public Entity QuizBtnOJ = null!;
    public Image Image_QuizIcon = null!;
    public Label Text_QuizTitle = null!;

    /// <summary>The chat panel the chat screen places in the hub; while there is none, the ticker's tap does nothing.</summary>
    [Optional]
    public UI_Chat? ChatUI;

    /// <summary>The one-line chat ticker.</summary>
    public UIItem_ChatNoticeMessage LobbyChatNoticeMsgElement = null!;

    public uint inviterUserID;
    public Label text_Sender = null!;
    public Entity GameRecordBtnOJ = null!;
    public Entity BoosterItemBtnOJ = null!;
    public Entity CustomModeBtnOJ = null!;

    /// <summary>Badge objects indexed by mark kind.</summary>
    public List<Entity> Lst_Mark = [];

    /// <summary>The running store-offer countdown, or none.</summary>
    public Routine? PopupStoreRemainTimeCoroutine;

    static User Player => UserDataManager.instance.user;

    /// <summary>The cached hub, else the one in the scene, else a new object carrying one.</summary>
    public static UI_Lobby Getsingleton => Singleton.Screen(ref _instance);

    /// <summary>The live hub, if one exists, without making one.</summary>
    public static UI_Lobby? Current => Singleton.Find(ref _instance);

    protected override void Awake() => _instance = this;

    public override void set_Open()
    {
        base.set_Open();
        Set_LobbyInfo();
    }

    public override void set_refresh()
    {
        base.set_refresh();
        Set_LobbyInfo();
    }

    public void Activate_publicLobbyObj(EumLobbyObj obj, bool isActive) => Activate_EventObj((int)obj, isActive);

    public void Activate_EventObj(int idx, bool isActive)
    {
        if (idx >= 0 && idx < Lst_publicLobbyObj.Count)
            Lst_publicLobbyObj[idx].SetActive(isActive);
    }

    public bool isActive_publicLobbyObj(EumLobbyObj obj) =>
        (int)obj < Lst_publicLobbyObj.Count && Lst_publicLobbyObj[(int)obj].ActiveSelf;

    public void Callback_GainItemProcess(GainItem gain) => Lst_Gain.Add(gain);

    public void Chk_BaseData() { }
}
