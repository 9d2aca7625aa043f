/*
 * Drives SendManager between the Main scene and a battle map and checks which scene and which
 * screen end up active. The constructor loads Main and lets UI_Manager find its canvas, which both
 * tests need before they use a screen. Scene changes finish on later frames, so the tests step the
 * client world until the expected name is active.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Tests.Core;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Net.Battle;

/// <summary>The facade's way into a battle scene and back to the lobby.</summary>
public sealed class BattleSceneTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly FrameStage stage = new();

    public BattleSceneTests()
    {
        client.World.Scenes.LoadNow("Main");
        UI_Manager.Getsingleton.Find_UICanvasTr();
    }

    public void Dispose()
    {
        stage.Dispose();
        client.Dispose();
    }

    [Fact]
    public void A_battle_loads_its_map_scene_and_the_lobby_comes_back_on_the_lobby_screen()
    {
        var ui = UI_Manager.Getsingleton;
        SendManager.Instance.Load_Scene(2);
        client.Until(() => client.World.Scenes.Active.Name == "REMAP_2");
        client.Step();
        Assert.Equal("REMAP_2", SendManager.Instance.Get_currentScene());

        SendManager.Instance.Set_GoToLobby();
        client.Until(() => client.World.Scenes.Active.Name == "Main");
        Assert.Equal(UI.LOBBY, ui.m_UI);
    }

    /// <summary>
    /// Assert.Same compares the scene object, not its name, so a reload of Main would fail here
    /// even though the name stays equal.
    /// </summary>
    [Fact]
    public void Going_to_the_lobby_from_the_lobby_only_clears_the_screens()
    {
        var ui = UI_Manager.Getsingleton;
        ui.CreatUI(UI.STORE, ui.CanvasTr, null);
        var lobby = client.World.Scenes.Active;
        SendManager.Instance.Set_GoToLobby();
        client.Step(5);
        Assert.Same(lobby, client.World.Scenes.Active);
        Assert.False(ui.Dic_UILst[UI.STORE].IsActiveAndEnabled);
        Assert.Equal(UI.LOBBY, ui.m_UI);
    }
}
