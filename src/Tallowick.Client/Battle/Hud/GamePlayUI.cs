using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud.HeadInfo;
using Tallowick.Client.Battle.Hud.Markers;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>
/// The battle's heads-up display: clock, scores, kill feed, aim, ammunition, skills, mode panels and the
/// panels over heroes' heads. The battle, its heroes and units push their state to the screen through it.
/// </summary>
public partial class GamePlayUI : Component
{
    /// <summary>The scene object the HUD and its panels hang under.</summary>
    public const string GameUiParentName = "1_GameUI";

    public static GamePlayUI? Instance;

    [Optional]
    public GamePlay_Script? GamePlay;

    [Optional]
    public CameraControl_Script? CameraControl;

    [Optional]
    public Network_Battle_Script? Net_Script;

    public Entity Exit_Button_OJ = null!;
    public Entity HeroLeft_OJ = null!;
    public List<Transform> Lst_TimeLocationTr = [];
    public Entity Time_OJ = null!;
    public Label Time_Text = null!;
    public TimeSpan Play_GameRamain_Time;
    public Entity StarCountOJ = null!;
    public Entity Kill_Num_BG_OJ = null!;
    public List<Entity> Lst_StarModeIcon = [];
    public Entity Progress_Button_OJ = null!;
    public List<Transform> Lst_MyStarCountLocationTr = [];
    public Entity BossUserRanksOJ = null!;
    public Label Text_CustomTeamName = null!;
    public Entity CountDownOJ = null!;
    public Label Text_CountDown = null!;
    public bool isCountDown;
    public bool isViewCountDown;
    public Entity GamePlayStandByCountOJ = null!;
    public Label Text_GamePlayStandbyCount = null!;
    public bool isViewStandbyCount;
    public Entity RocketDepartureCountDownOJ = null!;
    public Label Text_RocketDepartureCountDown = null!;
    public bool isViewRocketDepartCountDown;
    public Entity Network_State_OJ = null!;
    public RectTransform DamageUIGroupTr = null!;
    public RectTransform HeadInfoGroupTr = null!;
    public RectTransform PointerGroupTr = null!;
    public RectTransform RespawnUIGroupTr = null!;
    public Entity SettingBtnOJ = null!;
    public Entity CameraViewBtnOJ = null!;
    public int nowCameraViewIndex = 1;
    public Label Text_CameraViewIndex = null!;
    public readonly List<GameUI_StarPointer> Lst_AsignedStarPointers = [];
    public readonly Dictionary<uint, GameUI_BossIndicator> Dic_PlayerBossRankIndicator = [];
    public readonly Dictionary<uint, GameUI_HeadInfo> Dic_PlayerHeadInfos = [];
    public BattleKind PlayGameMode;
    public bool isViewNetworkDelay;

    /// <summary>The cached HUD of the current scene, else the first one in it (the observer's counts).</summary>
    public static GamePlayUI? Getsingleton
    {
        get
        {
            if (Instance.Live() is { } live && live.World == World.Current)
                return live;
            Instance = World.Current.FindFirst<GamePlayUI>(true);
            return Instance;
        }
    }

    protected override void Awake()
    {
        Instance = this;
        // PENDING: moves under the HUD parent and finds the battle controller, camera rig and network layer.
    }

    /// <summary>Sets the HUD up for the match's mode.</summary>
    public virtual void InitGamePlayUI()
    {
        // PENDING
    }

    /// <summary>Clock and countdowns, once a frame.</summary>
    public virtual void GameTime_Operation()
    {
        // PENDING
    }

    /// <summary>Shows or hides the player's controls; hiding also clears head panels and markers.</summary>
    public virtual void SetView_GamePlayUI(bool isActive)
    {
        // PENDING
    }

    /// <summary>Moves the whole HUD out of view for the rest of the battle.</summary>
    public virtual void SetView_DisableGamePlayerUI()
    {
        // PENDING
    }

    /// <summary>The stars a hero has stored; the player HUD shows nothing for it.</summary>
    public virtual void Set_PlayerSavedStarCount(uint userid, int count) { }

    /// <summary>The score-panel button: asks the battle controller to open the score panel.</summary>
    public void ResponseBtn_ProgressOpen()
    {
        // PENDING
    }

    /// <summary>The camera-view button: the next third-person preset, saved in the settings.</summary>
    public virtual void ResponstBtn_ChangeCameraView()
    {
        // PENDING
    }

    protected override void Update()
    {
        // PENDING: network mark, then clock, scores, zoom, kill feed, damage numbers and mode displays.
    }
}
