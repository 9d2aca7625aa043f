using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Flow.Input.Popups;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Observer;
using Tallowick.Client.Battle.Hud.Panels;
using Tallowick.Client.Battle.Hud.Progress;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Battle.Hud.Solo;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The scene build: the HUD, sticks, panels and popups the hub puts into the battle scene, and the own hero.</summary>
public partial class GamePlay_Script
{
    const string UiFolder = ObjectPoolManager.PathGameUI;
    const string GameObjectFolder = ObjectPoolManager.PathGameOJ;

    public const string PlayerHudName = "GamePlay_UI_Set";
    public const string ObserverHudName = "GamePlay_UI_Ob";
    public const string RespawnPanelName = "GamePlay_UI_Respawn";
    public const string TrainingEndPanelName = "Gameplay_UI_Singleprogress";
    public const string SoloPanelName = "Gameplay_UI_BattleSoloProgress";
    public const string ScorePanelName = "Gameplay_UI_Battleprogress";
    public const string StickTemplateName = "Move_Image_Set";
    public const string MoveStickName = "Move_Image_Set";
    public const string CameraStickName = "Rotation_Image_Set";
    public const string ChatName = "GameUI_Chat";
    public const string ResultName = "GameUI_Result";
    public const string MagneticFieldName = "MagneticField";
    public const string BasePointSetName = "Destroy_Mode_Point_Set_";
    public const string FrameCounterName = "Frame_Text_Set";
    public const string FrameCounterTextName = "Frame_Text";
    public const string HeroPoolPrefix = "CH_";
    public const string StorageRocketName = "StorageRocket";

    /// <summary>The rocket's creation index and given index, apart from every summon's.</summary>
    public const byte StorageRocketIndex = 255;
    public const int StorageRocketGivenIndex = 100000;

    /// <summary>Settings store sensitivities as whole numbers; the input works with this fraction of them.</summary>
    public const float SensitivityScale = 0.015f;

    /// <summary>Score rows a team side holds.</summary>
    public const int TeamRowCount = 6;

    /// <summary>Builds the scene in one frame, then moves to <see cref="GAMEPLAY_STATE.GAME_READY"/>.</summary>
    void GamePlay_Init()
    {
        UI_Manager.Getsingleton.Find_UICanvasTr();
        Net_Script.Live()?.Send_GetServerTime();
        Make_GamePlay_UI_OJ();
        Make_Joystick_OJ();
        Make_Respawn_UI_OJ();
        Make_ChatUI();
        Make_MagneticField();
        var link = Link_Script.i;
        MY_USERID = link.User_ID;
        if (IsObserverUser)
        {
            ObPlay = new ObGamePlay(this);
            ObPlay.Init_ObGamePlay();
        }
        else if (link.isRejoinBattle)
            Char_MakeForRejoin();
        else
            Make_Own_Char();
        Mode_Init(link.Rules);
        Play_Flags_Init();
        Progress_Info_Init();
        Left_Cursor_Init();
        Right_Cursor_Init();
        Option_State = OPTION_STATE.IDEL;
        Option_Init();
        Exit_UI_State = EXIT_UI_STATE.IDEL;
        Net_Script.Live()?.Send_Now_Total_Score();
        GamePlay_State = GAMEPLAY_STATE.GAME_READY;
        Bot_Kill_Count = 0;
    }

    /// <summary>The own hero: a pooled clone named by the user id, set up as the local player and placed on its start spot.</summary>
    void Make_Own_Char()
    {
        var link = Link_Script.i;
        var name = MY_USERID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hero = Make_Char_OJ(name, link.Char_Index)?.Entity.GetComponent<Player_Script>();
        if (hero is null)
        {
            DebugX.LogError("No hero template for " + HeroPoolPrefix + link.Char_Index);
            return;
        }
        Char_Players[MY_USERID] = hero;
        hero.Respawn_Kind = RESPAWN_KIND.NORMAL;
        hero.Object_Name = name;
        hero.Char_Init(CHAR_USER_KIND.PLAYER, CHAR_TEAM_SATAE.PLAYER_TEAM);
        var spot = link.User_Data.TryGetValue(MY_USERID, out var own) ? own.Start_Pos_Index : link.Start_Pos_Index;
        hero.Char_Respawn_Pos_Init(spot);
        CameraControlScript.Live()?.Init_CameraControl(hero.Transform, CameraViewKind.OnTPSChar);
    }

    /// <summary>What a mode adds to the scene: the base-war bases, the training dummies, the tutorial's first step.</summary>
    void Mode_Init(BattleRules rules)
    {
        if (rules.HasBases)
            Make_DestroyMode();
        if (rules.HasTrainingDummies)
            LstBotMake.AddRange(TrainingBotIds);
        if (rules.FollowsTutorial)
            TutorialManager.Getsingleton.NextTutorialProcedure();
    }

    void Make_DestroyMode()
    {
        var path = GameObjectFolder + BasePointSetName + Link_Script.i.MapIndex;
        var bases = World.Instantiate(path);
        if (bases is null)
        {
            DebugX.LogError("Missing template " + path);
            return;
        }
        bases.Transform.LocalPosition = Vector3.Zero;
        bases.Transform.LocalScale = Vector3.One;
        Destroy_Mode_Script = bases.GetComponentInChildren<DestroyMode_Script>(true);
        // An observer has no hero of their own; the match context still knows the side they watch from.
        var team = MyPlayer?.User_Team ?? Link_Script.i.User_Team;
        Destroy_Mode_Script?.HP_Init(team);
    }

    /// <summary>The flags and timers every build starts from.</summary>
    void Play_Flags_Init()
    {
        GameOver_WinTeam_Result = GAMEOVER_WIN_TEAM.DRAW;
        GameOver_Check = true;
        GameOver_Reward_Check = 0;
        GameOver_Net_Check_Time = 0;
        Aim_Move_Size = 0;
        HeadShot_UI_Check = false;
        Combo_Check = false;
        Combo_Count = 0;
        GotSpecialStarUserId = 0;
        StarKingUserId = 0;
        Progress_State = PROGRESS_STATE.IDEL;
        Sniper_Auto_Target_State = 0;
        Sniper_Auto_Target_Time = 0;
        Skill_Delay_Time = 0;
        Grenade_Delay_Time = 0;
    }

    /// <summary>The player HUD, or the observer HUD for an observer; a second call reuses it.</summary>
    public void Make_GamePlay_UI_OJ()
    {
        if (GamePlay_UI.Live() is null)
        {
            var name = IsObserverUser ? ObserverHudName : PlayerHudName;
            GamePlay_UI = IsObserverUser
                ? MakePanel<GamePlayUI_Ob>(name, ScreenRoot)
                : MakePanel<GamePlayUI>(name, ScreenRoot);
        }
        GamePlay_UI.Live()?.InitGamePlayUI();
    }

    /// <summary>The move and camera sticks under the canvas; both fingers freed.</summary>
    public void Make_Joystick_OJ()
    {
        Move_Joystick ??= MakeStick(MoveStickName);
        Rotation_Joystick ??= MakeStick(CameraStickName);
        for (var i = 0; i < Touch_FingerId.Length; i++)
            Touch_FingerId[i] = -1;
    }

    Joystick_Script? MakeStick(string name)
    {
        var stick = MakePanel<Joystick_Script>(name, Canvas_OJ.Live()?.Transform, UiFolder + StickTemplateName);
        if (stick is not null)
            stick.Transform.LocalScale = Vector3.One;
        return stick;
    }

    /// <summary>The respawn panel, hidden until needed.</summary>
    public void Make_Respawn_UI_OJ()
    {
        if (Respawn_UI.Live() is null)
            Respawn_UI = MakePanel<Respawn_UI_Script>(RespawnPanelName, ScreenRoot);
    }

    /// <summary>The in-battle settings popup, shown; a second call shows the same one.</summary>
    public void Make_Option_OJ()
    {
        if (Option_UI.Live() is null)
            Option_UI = MakePanel<Option_Script>(Option_Script.ObjectName, PopupRoot, Option_Script.TemplatePath);
        Option_UI.Live()?.Option_View(true);
    }

    /// <summary>The leave-the-match popup, shown; a second call shows the same one.</summary>
    public void Make_Exit_OJ()
    {
        if (Exit_UI.Live() is null)
            Exit_UI = MakePanel<Exit_UI_Script>(Exit_UI_Script.ObjectName, PopupRoot, Exit_UI_Script.TemplatePath);
        Exit_UI.Live()?.Exit_UI_View(true);
    }

    /// <summary>The training end panel.</summary>
    public void Make_Bot_Mode_GameOver_UI_OJ()
    {
        if (Single_GameOver_UI.Live() is null)
            Single_GameOver_UI = MakePanel<Single_GameOver_Script>(TrainingEndPanelName, ScreenRoot);
    }

    /// <summary>The solo ranking board.</summary>
    public void Make_Solo_GameOver_UI_OJ()
    {
        if (Solo_Progress_UI.Live() is null)
            Solo_Progress_UI = MakePanel<GameUI_SoloProgress>(SoloPanelName, ScreenRoot);
    }

    /// <summary>The team score panel.</summary>
    public void Make_Battleprogress_OJ()
    {
        if (Progress_UI.Live() is null)
            Progress_UI = MakePanel<Progress_Script>(ScorePanelName, ScreenRoot);
    }

    /// <summary>The pooled battle chat under the battle screens.</summary>
    public void Make_ChatUI()
    {
        var pools = ObjectPoolManager.Getinstance;
        var chat = pools.Get_PoolingObject(ChatName, PoolObjectType.GameUI);
        if (chat is null)
            return;
        chat.Transform.SetParent(ScreenRoot, false);
        pools.SetTransformParent_Object(ChatName, chat);
    }

    /// <summary>The shrinking field, in the modes that have one.</summary>
    public void Make_MagneticField()
    {
        if (!Rules.HasShrinkingField)
            return;
        var field = World.Instantiate(GameObjectFolder + MagneticFieldName);
        if (field is null)
            return;
        field.Transform.LocalPosition = Vector3.Zero;
        GameMagneticField = field.GetComponentInChildren<MagneticField>(true);
    }

    /// <summary>A pooled hero of <paramref name="charidx"/>, named and moved into the battle scene.</summary>
    public Transform? Make_Char_OJ(string Object_Name, int charidx)
    {
        var hero = ObjectPoolManager.Getinstance.Get_PoolingObject(HeroPoolPrefix + charidx, PoolObjectType.Unit);
        if (hero is null)
            return null;
        hero.Name = Object_Name;
        MoveIntoBattleScene(hero);
        return hero.Transform;
    }

    /// <summary>The pooled result screen, on top of the battle screens.</summary>
    public GameUI_Result? Make_GameResultUI()
    {
        var pools = ObjectPoolManager.Getinstance;
        var result = pools.Get_PoolingObject(ResultName, PoolObjectType.GameUI);
        if (result is null)
            return null;
        result.Transform.SetParent(ScreenRoot, false);
        pools.SetTransformParent_Object(ResultName, result);
        result.Transform.SetAsLastSibling();
        return result.GetComponent<GameUI_Result>();
    }

    /// <summary>The star-grab storage rocket on the first star spot, set on the floor below it; made once.</summary>
    public void CreateCustom_StorageRocket()
    {
        var link = Link_Script.i;
        var name = link.User_ID.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + StorageRocketIndex;
        if (StorageRocket.Live() is not null)
            return;
        var rocket = ObjectPoolManager.Getinstance.Get_PoolingObject(StorageRocketName, PoolObjectType.Unit);
        if (rocket is null)
            return;
        rocket.Name = name;
        MoveIntoBattleScene(rocket);
        var creation = rocket.GetComponentInChildren<CreationBase>(true);
        if (creation is null)
            return;
        creation.StartPos = RocketStartPos();
        creation.User_Kind = CHAR_USER_KIND.PLAYER;
        creation.User_Team = link.User_Team;
        creation.RefLv = 0;
        creation.SkillType = SKILL_TYPE.NONE;
        creation.CreationIndex = StorageRocketIndex;
        creation.User_ID = link.User_ID;
        creation.GivenCreatingInex = StorageRocketGivenIndex;
        creation.CreationType = (byte)CreationType.StorageRocket;
        creation.Init_Creation();
        StorageRocket = creation as StorageRocketCreation;
    }

    Vector3 RocketStartPos()
    {
        var spots = MapScript?.Star_StartPos;
        if (spots is null || spots.Length == 0)
            return Vector3.Zero;
        var start = spots[0];
        var floor = PhysicsLayers.GetMask(BattleLayers.Default);
        // A spot lies on its floor's very top, and a ray that starts inside a collider passes through it.
        var from = start + Vector3.UnitY * Stuff.GameStuff.FloorRayLift;
        if (PhysicsSystem.Of(World).Raycast(from, -Vector3.UnitY, float.PositiveInfinity, floor, out var hit))
            start.Y = hit.Point.Y;
        return start;
    }

    /// <summary>Empty score rows and team totals for the mode's player count.</summary>
    public void Progress_Info_Init()
    {
        GAME_TOTAL_USER_COUNT = TableDataManager.instance.GetGameTotalPlayerCount(Link_Script.i.Play_Mode);
        R_Total_Kill = 0;
        R_Total_Death = 0;
        B_Total_Kill = 0;
        B_Total_Death = 0;
        R_Progress_Info = EmptyRows(TeamRowCount);
        B_Progress_Info = EmptyRows(TeamRowCount);
        Progress_InfoLst = EmptyRows(GAME_TOTAL_USER_COUNT);
    }

    static PROGRESS_PANEL_INFO[] EmptyRows(int count)
    {
        var rows = new PROGRESS_PANEL_INFO[Math.Max(count, 0)];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = new PROGRESS_PANEL_INFO();
        return rows;
    }

    /// <summary>Releases the move stick and stops the own hero.</summary>
    public void Left_Cursor_Init()
    {
        Cursor_State[LEFT] = 0;
        Touch_FingerId[LEFT] = -1;
        Move_Joystick.Live()?.CursorImage_Enable(false);
        CharControl_State = 0;
        if (MyPlayer is { } hero)
        {
            hero.Char_Low_Move(0, 0);
            hero.Char_Move(0, 0);
        }
        Key_X = 0;
        Key_Y = 0;
        Key_X_State = 0;
        Key_Y_State = 0;
    }

    /// <summary>Releases the camera stick.</summary>
    public void Right_Cursor_Init()
    {
        Cursor_State[RIGHT] = 0;
        Touch_FingerId[RIGHT] = -1;
        Rotation_Joystick.Live()?.CursorImage_Enable(false);
        Camera_Rotation_State = 0;
    }

    /// <summary>Reads the player's shot and sensitivity settings; with manual attack a running shot ends.</summary>
    public void Option_Init()
    {
        var setting = SendManager.Instance.Get_OptionSettingInfo();
        Option_Auto_Shot = setting.AttackType;
        Option_Sensitive = setting.Sensitive * SensitivityScale;
        Option_Sensitive_Zoom = setting.SensitiveZoomIn * SensitivityScale;
        GamePlay_UI.Live()?.SetView_ShotButton(!Option_Auto_Shot);
        Camera_Rotation_Speed_Init();
        if (Option_Auto_Shot)
            return;
        if (Player_Shot_State != PLAYER_SHOT_STATE.IDEL)
            Player_Shot_State = PLAYER_SHOT_STATE.SHOT_END;
        Sniper_Auto_Target_State = 0;
        Sniper_Auto_Target_Time = 0;
    }

    /// <summary>A developer frame counter; no step of the battle calls it.</summary>
    public void FrameView()
    {
        if (LiveTransform(Frame_Text_OJ) is not { } frameText)
        {
            var counter = World.Instantiate(UiFolder + FrameCounterName, Canvas_OJ.Live()?.Transform);
            if (counter is null)
                return;
            counter.Name = FrameCounterName;
            counter.Transform.LocalScale = Vector3.One;
            counter.Transform.LocalPosition = Vector3.Zero;
            Frame_Text_OJ = counter.Transform;
            FrameText = counter.Transform.Find(FrameCounterTextName)?.Entity.GetComponent<Label>();
            return;
        }
        FrameTime += Time.DeltaTime;
        if (FrameTime < 1f)
        {
            FrameCount++;
            return;
        }
        frameText.SetAsLastSibling();
        if (FrameText is not null)
            FrameText.Text = "V Frame : " + FrameCount;
        FrameTime = 0;
        FrameCount = 0;
    }

    /// <summary>The battle screens' root (the scene's "1_GameUI").</summary>
    Transform? ScreenRoot => LiveTransform(UI_Manager.Getsingleton.CanvasTr);

    /// <summary>The battle popups' root (the scene's "2_GamePopupUI").</summary>
    Transform? PopupRoot => LiveTransform(UI_Manager.Getsingleton.parentPopup_Tr);

    static Transform? LiveTransform(Transform? transform) =>
        transform is not null && EngineObject.Alive(transform.Entity) ? transform : null;

    /// <summary>Clones a panel's template under a parent, names it, and takes its component; null when the template is missing.</summary>
    T? MakePanel<T>(string name, Transform? parent, string? path = null)
        where T : Component
    {
        path ??= UiFolder + name;
        var panel = World.Instantiate(path, parent);
        if (panel is null)
        {
            DebugX.LogError("Missing template " + path);
            return null;
        }
        panel.Name = name;
        return panel.GetComponent<T>() ?? panel.GetComponentInChildren<T>(true);
    }

    /// <summary>
    /// Makes a pooled object a root of the battle scene, so that it goes with the scene: hanging it under the
    /// hub's object first hands it to this scene, and letting go keeps it there.
    /// </summary>
    public void MoveIntoBattleScene(Entity pooled)
    {
        pooled.Transform.SetParent(Transform, true);
        pooled.Transform.SetParent(null, true);
    }
}
