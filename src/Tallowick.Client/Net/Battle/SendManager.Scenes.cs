using System.Globalization;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Startup;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Net.Battle;

/// <summary>The battle scene load, the way back to the lobby and the completion of a match search.</summary>
public sealed partial class SendManager
{
    /// <summary>The battle scene of a map: "REMAP_" and the map index.</summary>
    public const string BattleScenePrefix = "REMAP_";

    /// <summary>The battle loading screen, with one picture per map.</summary>
    public const string GameLoadingPath = "Prefebs/GameLoading";

    /// <summary>The name of the battle scene of a map.</summary>
    public static string BattleSceneName(int mapIdx) =>
        BattleScenePrefix + mapIdx.ToString(CultureInfo.InvariantCulture);

    static UI_Manager Ui => UI_Manager.Getsingleton;

    /// <summary>Loads the battle scene of a map behind the battle loading screen.</summary>
    public void Load_Scene(int sceneIdx)
    {
        var screen = ShowGameLoading(sceneIdx);
        StartRoutine(
            Loadmanager.instance.LoadScene(
                BattleSceneName(sceneIdx),
                callback_Complete_LoadScene,
                callback_MidProcess_loadScene,
                callback_Start_loadscene,
                screen?.slider
            )
        );
    }

    /// <summary>The loading screen under the canvas, showing only the picture of the map being loaded.</summary>
    GameLoadProcess? ShowGameLoading(int mapIdx)
    {
        if (!EngineObject.Alive(Ui.CanvasTr?.Entity))
            Ui.Find_UICanvasTr();
        var clone = World.Instantiate(GameLoadingPath, Ui.CanvasTr);
        var screen = clone?.GetComponent<GameLoadProcess>();
        screen?.InitGameLoad(mapIdx);
        return screen;
    }

    /// <summary>Before a battle scene loads: popups close and the battle's pooled objects start loading.</summary>
    void callback_Start_loadscene(string sceneName)
    {
        if (sceneName == DefineKey.Main)
            return;
        Ui.ClearALLPopup();
        ObjectPoolManager.Getinstance.Start_PreLoadObject();
    }

    /// <summary>Once the load is held back and the bar is full: the lobby's music and screens go, the scene may open.</summary>
    void callback_MidProcess_loadScene()
    {
        SoundExecuter.Getsingleton.ChkStartMusic(MUSIC_TYPE.LOBBY, false);
        Ui.ClearALL_UI();
        User.isSelectedCharacter = false;
        AllowActivation();
    }

    void callback_Complete_LoadScene()
    {
        ScreenController.SetScreenOptimaze(ScreenResolutionKind.HD);
        Ui.Find_UICanvasTr();
        OptionSetting.instance.Setting_FPS();
    }

    static void AllowActivation()
    {
        if (Loadmanager.async is { } load)
            load.AllowSceneActivation = true;
    }

    /// <summary>Back to the lobby: every screen closes and the lobby scene opens on the lobby.</summary>
    public void Set_GoToLobby()
    {
        Ui.ClearALLPopup();
        Ui.ClearALL_UI();
        Ui.m_UI = UI.LOBBY;
        if (Get_currentScene() == DefineKey.Main)
            return;
        StartRoutine(Loadmanager.instance.LoadScene(DefineKey.Main, static () => { }, AllowActivation, null, null));
    }

    public string Get_currentScene() => World.Scenes.Active.Name;

    /// <summary>Records the map and completes the match search on the lobby side, which loads the battle scene.</summary>
    public void Complete_QuickJoin(byte mapIdx) => GameServer.Complete_QuickJoin(mapIdx);

    public void Complete_StartStandbyQuickJoin() =>
        GameServer.Operation_State = SOKETSERVER_STATE.START_STANDBY_QUICKJOIN;
}
