/*
 * Runs the start sequence of the Main scene, once as a first start and once as a return from
 * elsewhere. The constructor registers a Main scene holding the frame roots and a GameStartAction,
 * which sets up the screen and the managers when loaded and opens the screens one frame later.
 * ProbeScreen.Calls records the opened screens in order.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Startup;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Core;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Root entities of the persistent scene that must exist exactly once, after the first start
    /// and after a return.
    /// </summary>
    static readonly string[] Persistent =
    [
        "Main",
        "SoundManager",
        "ObjectPoolManager",
        "LanguageManager",
        "ImageManager",
        "NotificationManager",
        "AdManager",
        "Link_Script",
        "UI_Manager",
    ];

    readonly ClientWorld client = new();
    readonly FrameStage stage = new();

    public StartupTests() =>
        SceneCatalog.RegisterLocal(
            "Main",
            static _ =>
            {
                FrameStage.BuildRoots();
                new Entity("GameStartAction").AddComponent<GameStartAction>();
            }
        );

    public void Dispose()
    {
        stage.Dispose();
        client.Dispose();
    }

    int Count(string name) => client.World.Scenes.Persistent.RootEntities.Count(e => e.Name == name);

    [Fact]
    public void The_first_start_puts_every_manager_in_place_and_opens_the_title()
    {
        client.World.Screen.Width = 2400;
        client.World.Screen.Height = 1080;
        client.World.Scenes.LoadNow("Main");
        // The width is limited to 1280 and the height follows the same ratio: 1080 × 1280 / 2400 =
        // 576.
        Assert.Equal((1280, 576), (client.World.Screen.RenderWidth, client.World.Screen.RenderHeight));
        Assert.Equal(30, client.World.App.TargetFrameRate);
        Assert.Matches("^[a-z]{2}$", Client.Web.Model.User.CtCd);
        // Loading alone opens no screen; that waits for the step below.
        Assert.Empty(ProbeScreen.Calls);

        client.Step();
        foreach (var name in Persistent)
            Assert.Equal(1, Count(name));
        Assert.Equal(["UI_TITLE:open"], ProbeScreen.Calls);
        Assert.Equal(UI.TITLE, UI_Manager.Getsingleton.m_UI);
    }

    [Fact]
    public void A_return_to_the_lobby_finds_the_managers_and_opens_the_top_bar_and_the_kept_screen()
    {
        client.World.Scenes.LoadNow("Main");
        client.Step();
        var main = Main.Getsingleton;
        // Serves as a marker: a rebuilt AdManager would have lost it.
        AdManager.Getsingleton.isAdVideoLoaded = true;

        UI_Manager.Getsingleton.ClearALL_UI();
        // The kept screen decides what the second start opens: LOBBY brings the top bar and the
        // lobby instead of the title.
        UI_Manager.Getsingleton.m_UI = UI.LOBBY;
        ProbeScreen.Calls.Clear();
        client.World.Scenes.LoadNow("Main");
        client.Step();

        foreach (var name in Persistent)
            Assert.Equal(1, Count(name));
        Assert.Same(main, Main.Getsingleton);
        Assert.True(AdManager.Getsingleton.isAdVideoLoaded);
        Assert.Equal(["UI_TOP:open", "UI_LOBBY:open"], ProbeScreen.Calls);
        var ui = UI_Manager.Getsingleton;
        Assert.True(ui.Dic_UILst[UI.LOBBY].Entity.ActiveInHierarchy);
        // The top bar is opened first, yet must end as the last child of the canvas.
        Assert.Same(ui.Dic_UILst[UI.TOP].Transform, ui.CanvasTr!.Children[^1]);
    }
}
