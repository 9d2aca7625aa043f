using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Frame;

/// <summary>
/// Runs the interface: one screen at a time with the top bar over it, popups stacked above, toasts above
/// everything, a back stack of screens, a queue of popups shown one after the other, and the back key.
/// </summary>
public sealed partial class UI_Manager : Component
{
    public const string LobbyScreenRoot = "1_UI";
    public const string LobbyPopupRoot = "2_Popup";
    public const string LobbyToastRoot = "3_ToastPopup";
    public const string BattleScreenRoot = "1_GameUI";
    public const string BattlePopupRoot = "2_GamePopupUI";
    public const string BattleToastRoot = "3_GameToastPopupUI";
    public const string CanvasName = "Canvas";

    static UI_Manager? _instance;

    public readonly List<PopupBase> Lst_popup = [];
    public readonly List<ShowingPopupInfo> Lst_ShowingPopup = [];
    public bool IsOnActivateShowingPopup;

    /// <summary>The canvas of the scene object "Canvas"; the battle HUD reads its scale.</summary>
    public Canvas? canvas;
    public Transform? CanvasTr;
    public Transform? parentPopup_Tr;
    public Transform? parentToastPopup_Tr;
    public UI m_UI = UI.TITLE;
    public readonly Dictionary<UI, UI_Base> Dic_UILst = [];
    public readonly Stack<UI> Stk_BackUI = new();
    public readonly List<UI_Base> Lst_UiItem = [];
    public UIData StaticUIData = new();

    public static UI_Manager Getsingleton =>
        Singleton.Ensure(ref _instance, static () => Singleton.CreatePersistent<UI_Manager>("UI_Manager"));

    static ObjectPoolManager Pools => ObjectPoolManager.Getinstance;

    protected override void Awake() => Init();

    protected override void Update() => CheckBackKey();

    /// <summary>Opens the first screens of the lobby scene: the title, or the top bar and the kept screen.</summary>
    public void StartUI()
    {
        if (!EngineObject.Alive(CanvasTr?.Entity))
            Find_UICanvasTr();
        if (m_UI == UI.TITLE)
            CreatUI(UI.TITLE, null, StaticUIData);
        else
        {
            CreatUI(UI.TOP, null, null);
            CreatUI(m_UI, null, StaticUIData);
        }
    }

    /// <summary>Finds the screen, popup and toast roots of the active scene and applies the safe area.</summary>
    public void Find_UICanvasTr()
    {
        var lobby = World.Scenes.Active.Name == DefineKey.Main;
        canvas = World.FindEntity(CanvasName)?.GetComponent<Canvas>();
        CanvasTr = World.FindEntity(lobby ? LobbyScreenRoot : BattleScreenRoot)?.Transform;
        parentPopup_Tr = World.FindEntity(lobby ? LobbyPopupRoot : BattlePopupRoot)?.Transform;
        parentToastPopup_Tr = World.FindEntity(lobby ? LobbyToastRoot : BattleToastRoot)?.Transform;
        DetectSafeAreaScreen(CanvasTr as RectTransform, parentPopup_Tr as RectTransform);
    }
}
