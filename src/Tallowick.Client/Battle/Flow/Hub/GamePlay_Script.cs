using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Flow.Input.Popups;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Observer;
using Tallowick.Client.Battle.Hud.Panels;
using Tallowick.Client.Battle.Hud.Progress;
using Tallowick.Client.Battle.Hud.Solo;
using Tallowick.Client.Battle.Units;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Input;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>
/// The hub of one battle scene: builds it, runs the per-frame cycle of play or of watching, walks through the
/// end of the match and leaves. Heroes, units, the AI and the HUD read its flags and registries every frame.
/// </summary>
public partial class GamePlay_Script : Component
{
    /// <summary>The scene object that carries the hub and the map spot loader.</summary>
    public const string ScriptObjectName = "Script_Object";

    /// <summary>The scene object that carries the camera rig.</summary>
    public const string CameraSetObjectName = "Camera_Set_Object";

    public const string BossStr = "Boss_";

    /// <summary>The device label the hub starts with; the platform's own label picks the desktop controls.</summary>
    public const string DeviceLabel = "Device";

    /// <summary>Indexes of the two stick slots in <see cref="Cursor_State"/> and <see cref="Touch_FingerId"/>.</summary>
    public const int LEFT = 0;
    public const int RIGHT = 1;

    static GamePlay_Script? Instance;

    // State and flags.
    public string deviceUniqueIdentifier = DeviceLabel;
    public GAMEPLAY_STATE GamePlay_State = GAMEPLAY_STATE.IDEL;
    public uint MY_USERID;
    public bool GameOver_Check;
    public GAMEOVER_WIN_TEAM GameOver_WinTeam_Result;
    public int GameOver_SoloRanking_Result;
    public int GameOver_Reward_Check;
    public float GameOver_Net_Check_Time;
    public bool IsProcessGamePlayStandby;
    public float PassedStandbyTime;
    public float ChkPassedStandbyTime;
    public bool IsCreateStorageRocket;
    public bool IsStartBossDamageEvent;
    public int Bot_Kill_Count;
    public DateTime Play_NowServer_Time;
    public DateTime Play_GameStart_Time;
    public DateTime Play_GameEnd_Time;
    public TimeSpan Play_GameRamain_Time;
    public TimeSpan Play_PassedGameStartTime;
    public TimeSpan Play_PassedTimeFromStart;

    // The parts of the scene.
    public CameraControl_Script? CameraControlScript;
    public Network_Battle_Script? Net_Script;
    public GamePlayUI? GamePlay_UI;
    public ObGamePlay? ObPlay;
    public Respawn_UI_Script? Respawn_UI;
    public Option_Script? Option_UI;
    public Progress_Script? Progress_UI;
    public Single_GameOver_Script? Single_GameOver_UI;
    public GameUI_SoloProgress? Solo_Progress_UI;
    public Exit_UI_Script? Exit_UI;
    public Map_Script? MapScript;
    public DestroyMode_Script? Destroy_Mode_Script;
    public MagneticField? GameMagneticField;
    public StorageRocketCreation? StorageRocket;
    public Joystick_Script? Move_Joystick;
    public Joystick_Script? Rotation_Joystick;
    public Canvas? Canvas_OJ;
    public EventSystem? CanvasRaycaster;
    public float Canvas_OJ_Width;
    public Transform? Frame_Text_OJ;
    public Label? FrameText;
    public float FrameTime;
    public int FrameCount;

    // Registries; their keys are described beside their lookups.
    public readonly Dictionary<uint, Player_Script> Char_Players = [];
    public readonly Dictionary<uint, BOT_Script> Bot_Script = [];
    public readonly Dictionary<int, CreationBase> Creation_Datas = [];
    public readonly List<UnitBase> GameDynamicUnits = [];
    public readonly Dictionary<string, Grenade_Script> Grenade_Data = [];
    public readonly Dictionary<uint, List<int>> Destroyed_GrenadesInfo = [];
    public readonly Dictionary<ushort, GameStuff> Stuff_Datas = [];

    // Relay queues and their scratch records.
    public CHAR_MOVE_INFO Char_Move_Info;
    public readonly List<CHAR_MOVE_INFO> RejoinCharInfos = [];
    public readonly List<CHAR_MOVE_INFO> Char_Move_Info_List = [];
    public RELAY_RECEIVED_INFO GrenadeReceive_Info;
    public RELAY_RECEIVED_INFO CreationReceive_MoveInfo;
    public readonly List<RELAY_RECEIVED_INFO> Grenade_Move_Info_List = [];
    public readonly List<ByteData> Grenade_Explosion_List = [];
    public ReceiveCreationData CreationReceiveData;
    public readonly List<ReceiveCreationData> Creation_ReceiveCreatingData_List = [];
    public readonly List<RELAY_RECEIVED_INFO> Creation_ReceiveMoveInfo_List = [];

    // Roster lists.
    public readonly List<uint> LstBotMake = [];
    public readonly List<PlayerGameData> Lst_BeMakeAI = [];
    public readonly List<uint> User_InGame_List = [];
    public readonly List<uint> User_OutGame_List = [];
    public readonly List<uint> LstOutDuplicatAmongInUserData = [];

    // Field items.
    public readonly List<StuffItemData> Lst_BeMakeStuff = [];
    public readonly List<ushort> Lst_BeDestroyStuff = [];
    public bool IsInitialCreatedSpecialStar;
    public uint GotSpecialStarUserId;
    public uint StarKingUserId;

    // Scores and HUD requests.
    public ushort R_Total_Kill;
    public ushort R_Total_Death;
    public ushort B_Total_Kill;
    public ushort B_Total_Death;
    public int GAME_TOTAL_USER_COUNT;
    public PROGRESS_PANEL_INFO[] Progress_InfoLst = [];
    public PROGRESS_PANEL_INFO[] R_Progress_Info = [];
    public PROGRESS_PANEL_INFO[] B_Progress_Info = [];
    public readonly Dictionary<uint, PROGRESS_PANEL_INFO> Dic_ProgressInfo = [];
    public readonly List<uint> TopRankUsers = [];
    public readonly Queue<GainItem> Que_ResultGainData = new();
    public bool HeadShot_UI_Check;
    public bool Respawn_UI_Check;
    public bool Combo_Check;
    public int Combo_Count;
    public bool GetPowerUPItem_UI_Check;
    public bool GetRecoveryHPItem_UI_Check;
    public bool GetShieldItem_UI_Check;
    public long Respawn_Server_Time;
    public string Respawn_Player_Killer_NickName = "";
    public string Respawn_Killing_Message = "";
    public ushort Respawn_Player_Kill_Count;
    public ushort Respawn_Player_Death_Count;
    public ATK_DAMAGE_INFO Atk_Damage_Info;

    // Input and camera input.
    public PLAYER_SHOT_STATE Player_Shot_State = PLAYER_SHOT_STATE.IDEL;
    public readonly int[] Cursor_State = new int[2];
    public readonly int[] Touch_FingerId = new int[2];
    public float Aim_Move_Size;
    public float Option_Sensitive;
    public float Option_Sensitive_Zoom;
    public bool Option_Auto_Shot;
    public int Sniper_Auto_Target_State;
    public float Sniper_Auto_Target_Time;
    public float Skill_Delay_Time;
    public float Grenade_Delay_Time;
    public bool Keyboard_Check;
    public OnScreenKeyboard? Keyboard;
    public string Keyboard_String = "";
    public TargetingRay Targeting_Ray;
    public RaycastHit Targeting_RaycastHit;
    public int Targeting_RayLayer;
    public int Targeting_RayLayerSecondPhase;
    public GameIputKind InputKnd;
    public EXIT_UI_STATE Exit_UI_State;
    public OPTION_STATE Option_State;
    public PROGRESS_STATE Progress_State;
    public bool PC_Control_Check;
    public float Key_X;
    public float Key_Y;
    public int Key_X_State;
    public int Key_Y_State;
    public InputData EditorInputData;
    public readonly Dictionary<int, InputData> MobileInputs = [];
    public float ChkFireTrigger;
    public int CharControl_State;
    public float CharStartPoint_X;
    public float CharStartPoint_Y;
    public int Camera_Rotation_State;
    public float Camera_Before_X;
    public float Camera_Before_Y;
    public float Camera_NowRotation_X;
    public float Camera_NowRotation_Y;
    public float Camera_Rotation_Speed;
    public float Camera_Rotation_Zoom_Speed;
    public float Camera_Move_Angle_X;
    public float Camera_Max_Angle = 15f;
    public float Camera_Max_DownAngle = 320f;
    public float DragSensitivity;
    public float AimMove;
    public bool Move_Shot_Lock;

    /// <summary>The hub of the loaded battle scene, or null outside one; never made here.</summary>
    public static GamePlay_Script? Getsingleton => Singleton.Reach(ref Instance, null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        Singleton.Release(ref Instance, this);
        // The battle connection stays for the next match: its hold on this hub would keep the finished
        // arena and heroes in memory while the lobby shows, and beside the next arena as it is built.
        if (Net_Script is { } net && ReferenceEquals(net.GameplayInstance, this))
            net.GameplayInstance = null;
    }

    /// <summary>The set-up before the first frame: the scene's parts, the map's spots and the ray masks.</summary>
    protected override void Start()
    {
        deviceUniqueIdentifier = DeviceLabel;
        CameraControlScript = World.FindEntity(CameraSetObjectName)?.GetComponent<CameraControl_Script>();
        Net_Script = Network_Battle_Script.Getsingleton;
        MapScript = GetComponent<Map_Script>();
        MapScript?.Map_Init(Link_Script.i.MapIndex);
        Canvas_OJ = World.FindEntity(UI_Manager.CanvasName)?.GetComponent<Canvas>();
        // The battle camera draws the whole window.
        Canvas_OJ_Width = World.Screen.Width;
        CanvasRaycaster = World.FindFirst<EventSystem>();
        GamePlay_State = GAMEPLAY_STATE.IDEL;
        Player_Shot_State = PLAYER_SHOT_STATE.IDEL;
        Targeting_RayLayer = BattleLayers.AllExcept(
            BattleLayers.MyGuard,
            BattleLayers.DropStuff,
            BattleLayers.Grenade,
            BattleLayers.Obstacle,
            BattleLayers.DynamicObstacle
        );
        Targeting_RayLayerSecondPhase = BattleLayers.AllExcept(
            BattleLayers.MyGuard,
            BattleLayers.DropStuff,
            BattleLayers.Grenade
        );
    }

    protected override void Update()
    {
        switch (GamePlay_State)
        {
            case GAMEPLAY_STATE.IDEL:
            case GAMEPLAY_STATE.INIT:
                GamePlay_Init();
                break;
            case GAMEPLAY_STATE.GAME_READY:
                GamePlay_Ready();
                break;
            case GAMEPLAY_STATE.GAME_OB_PLAY:
                ObPlay_Operation();
                break;
            case GAMEPLAY_STATE.GAME_PLAY:
                Play_Operation();
                break;
            case GAMEPLAY_STATE.GAME_OVER_STANBY:
                GameOver_StandBy();
                break;
            case GAMEPLAY_STATE.GAME_OVER_START:
                GameOver_Start();
                break;
            case GAMEPLAY_STATE.GAME_OVER_WAIT:
                GameOver_Wait();
                break;
            case GAMEPLAY_STATE.GAME_OVER_RESULT:
                GameOver_Result();
                break;
            case GAMEPLAY_STATE.GAME_OUT_INIT:
                GamePlay_Out();
                break;
        }
        if (World.Input.GetKeyDown(Key.F4) && UserEditor.Getsingleton.DebugKind == ServerKind.Developer)
            CreateCustom_StorageRocket();
    }

    /// <summary>Observer or player: the HUD shows the own hero's ammunition before play starts.</summary>
    void GamePlay_Ready()
    {
        if (IsObserverUser)
        {
            GamePlay_State = GAMEPLAY_STATE.GAME_OB_PLAY;
            return;
        }
        if (MyPlayer is { } hero)
            GamePlay_UI.Live()?.Gun_Bullet_Update(hero.Gun_Bullet, 0);
        GamePlay_State = GAMEPLAY_STATE.GAME_PLAY;
    }

    /// <summary>The observer cycle: clock, stand-by, then the observer driver.</summary>
    void ObPlay_Operation()
    {
        if (ObPlay is null)
            return;
        GamePlayTime_Opertaion();
        GamePlayStandbyTime_Operation();
        ObPlay.UpdateObGamePlay();
    }

    /// <summary>The play cycle: every step, in order, every frame; each returns at once when it has nothing to do.</summary>
    void Play_Operation()
    {
        GamePlayTime_Opertaion();
        GamePlayStandbyTime_Operation();
        Bot_Make_Init();
        AI_Make();
        Chk_ControllRightAI();
        Input_Operation();
        Auto_Targeting_Operation();
        Network_In_Out_Operation();
        Char_Move_Operation();
        Char_Grenade_Operation();
        Creation_MoveInfo_Operation();
        Creature_Operation();
        Boss_Operation();
        Stuff_Make_Operation();
        MY_Shot_Operation();
        Aim_Operation();
        Play_UI_Operation();
        Progress_Operation();
        ESC_Key_Operation();
        GameDynamic_ObjectContainer_Chk_Operation();
    }

    /// <summary>The player confirmed leaving: play is held, the match is left and the lobby asked for.</summary>
    void GamePlay_Out()
    {
        GameOver_Check = true;
        GameOver_Exit(true);
        GamePlay_State = GAMEPLAY_STATE.GAME_OUT;
    }

    /// <summary>The user watches the match as an observer and has no hero of their own.</summary>
    public static bool IsObserverUser => Link_Script.i.PlayerKnd != PLAYER_KIND.Player;

    /// <summary>The local user's own hero while it is registered.</summary>
    public Player_Script? MyPlayer => Char_Players.TryGetValue(MY_USERID, out var hero) ? hero.Live() : null;
}
