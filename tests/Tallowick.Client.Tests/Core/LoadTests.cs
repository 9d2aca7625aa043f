/*
 * Checks Loadmanager's three jobs: loading a scene with an optional progress bar, showing the
 * loading screen, and preparing the lobby screens through the resource queue. Scene loads run as a
 * routine on a persistent runner and write their callbacks, with frame numbers, into a shared
 * event list. Tests advance the world frame by frame, so the numbers they expect are exact and
 * shift if the routine gains or loses a wait. The constructor loads Main and looks up its canvas
 * first, because the loading screen needs a parent to hang on.
 */
using System.Collections;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Preload;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Tests.Core;

public sealed class LoadTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly FrameStage stage = new();
    /// <summary>
    /// Entries read "mid frame progress" or "complete frame bar value", so one string check covers
    /// order, timing and state.
    /// </summary>
    readonly List<string> events = [];
    readonly Runner runner;

    /// <summary>A persistent object that runs a scene load, as the battle facade does.</summary>
    sealed class Runner : Component;

    static Slider Bar(float value = 0)
    {
        var bar = new Entity("bar", new RectTransform()).AddComponent<Slider>();
        bar.MaxValue = 100;
        bar.Value = value;
        return bar;
    }

    /// <summary>
    /// The runner is marked persistent because changing scene destroys ordinary entities, and the
    /// routine has to outlive the change to report completion.
    /// </summary>
    public LoadTests()
    {
        client.World.Scenes.LoadNow("Main");
        UI_Manager.Getsingleton.Find_UICanvasTr();
        var e = new Entity("runner");
        runner = e.AddComponent<Runner>();
        client.World.MarkPersistent(e);
    }

    public void Dispose()
    {
        stage.Dispose();
        client.Dispose();
    }

    /// <summary>
    /// Starts a load whose mid callback also lets the scene activate, unless allow is false. The
    /// routine runs up to its first wait inside this call, so onLoad has been called and
    /// Loadmanager.async is set when it returns.
    /// </summary>
    void Start(string scene, Slider? bar, bool allow = true, del_NextProcess2? onLoad = null) =>
        runner.StartRoutine(
            Loadmanager.instance.LoadScene(
                scene,
                () => events.Add($"complete {client.World.Clock.FrameCount} bar {bar?.Value}"),
                () =>
                {
                    events.Add($"mid {client.World.Clock.FrameCount} {Loadmanager.async!.Progress}");
                    if (allow)
                        Loadmanager.async.AllowSceneActivation = true;
                },
                onLoad,
                bar
            )
        );

    [Fact]
    public void Without_a_bar_the_mid_callback_comes_in_the_frame_the_load_reaches_the_hold()
    {
        // The hold is reached in frame 3, where the callback allows activation, and the load
        // completes in frame 4. A null bar prints as nothing, hence the trailing space in the
        // expected text.
        Start("REMAP_2", null);
        client.Until(() => events.Count == 2);
        Assert.Equal("mid 3 0.9", events[0]);
        Assert.Equal("complete 4 bar ", events[1]);
        Assert.Equal("REMAP_2", client.World.Scenes.Active.Name);
    }

    [Fact]
    public void A_held_load_calls_the_mid_callback_every_frame_until_it_is_allowed()
    {
        Start("REMAP_2", null, allow: false);
        // The first call comes in frame 3 and repeats up to frame 8, which makes 6 events in 8
        // steps.
        client.Step(8);
        Assert.Equal(6, events.Count);
        Assert.All(events, e => Assert.EndsWith(" 0.9", e));
        Assert.Equal("Main", client.World.Scenes.Active.Name);
    }

    [Fact]
    public void With_no_preload_the_bar_jumps_to_full_at_the_hold_and_the_mid_callback_follows()
    {
        var bar = Bar();
        var onLoadRan = false;
        // The bar shows 1 and onLoad has received the scene name before a single frame has passed.
        Start("REMAP_2", bar, onLoad: name => onLoadRan = name == "REMAP_2");
        Assert.True(onLoadRan);
        Assert.Equal(1, bar.Value);
        // Frame 3 fills the bar but calls nothing. The callback follows in frame 4 and completion
        // in frame 5, each one frame later than without a bar, so the full bar gets a frame on
        // screen.
        client.Step(3);
        Assert.Equal(100, bar.Value);
        Assert.Empty(events);
        client.Step();
        Assert.Equal("mid 4 0.9", Assert.Single(events));
        client.Until(() => events.Count == 2);
        Assert.Equal("complete 5 bar 100", events[1]);
    }

    [Fact]
    public void With_a_preload_the_bar_follows_its_share_never_moves_back_and_holds_the_scene_until_full()
    {
        var bar = Bar();
        var pools = ObjectPoolManager.Getinstance;
        var entries = new List<St_PreLoadObject>();
        for (var i = 0; i < 10; i++)
            entries.Add(new St_PreLoadObject("CH_" + i, PoolObjectType.Unit, 1));
        // The pool manager is given this very list during onLoad, so flags set on the entries
        // afterwards are seen by the running load.
        Start("REMAP_2", bar, onLoad: _ => pools.Lst_PreloadOJ = entries);
        for (var i = 0; i < 4; i++)
            entries[i].IsLoaded = true;
        // Enough frames for the steady rise to reach its limit. With 4 of 10 entries loaded the
        // share is 40, and the bar keeps the higher value of 60.
        client.Step(70);
        Assert.Equal(60, bar.Value); // the steady rise stops at 60; 40 % loaded does not pull it back
        Assert.Empty(events);
        for (var i = 4; i < 7; i++)
            entries[i].IsLoaded = true;
        // 7 of 10 loaded gives 70, which is above 60, so the bar now follows the share.
        client.Step();
        Assert.Equal(70, bar.Value, 3);
        foreach (var entry in entries)
            entry.IsLoaded = true;
        // All ten loaded fills the bar, but the mid callback still waits for the next frame.
        client.Step();
        Assert.Equal(100, bar.Value);
        Assert.Empty(events);
        client.Step();
        Assert.StartsWith("mid", Assert.Single(events));
    }

    [Fact]
    public void A_load_finishing_below_ninety_nine_shows_the_full_bar_for_one_frame()
    {
        var bar = Bar(10);
        client.World.MarkPersistent(bar.Entity); // a bar that survives the scene change
        runner.StartRoutine(
            Loadmanager.instance.LoadScene("REMAP_2", () => events.Add($"complete {bar.Value}"), null, null, bar)
        );
        // No mid callback is passed here, so activation is allowed by hand. This works straight
        // after the start because the routine has already created the load.
        Loadmanager.async!.AllowSceneActivation = true;
        client.Step(3);
        bar.Value = 50; // as if a preload were still filling the pools
        // Frame 4 activates the scene with the bar at 50. The routine lifts it to 100 and holds
        // back completion until frame 5, so the player sees it full.
        client.Step();
        Assert.Equal("REMAP_2", client.World.Scenes.Active.Name);
        Assert.Equal(100, bar.Value);
        Assert.Empty(events);
        client.Step();
        Assert.Equal(["complete 100"], events);
    }

    [Fact]
    public void A_destroyed_bar_counts_as_absent()
    {
        var bar = Bar();
        // The variable still refers to an object after this, so a plain null test would not notice
        // the loss. The callback in frame 3, not 4, and the untouched value show that the bar is
        // ignored.
        client.World.Destroy(bar.Entity);
        Start("REMAP_2", bar);
        client.Until(() => events.Count == 2);
        Assert.Equal(0, bar.Value);
        Assert.StartsWith("mid 3", events[0]);
    }

    [Fact]
    public void A_scene_that_does_not_exist_ends_the_load_without_callbacks()
    {
        var lines = client.Logged;
        Start("REMAP_404", Bar());
        // Five frames is when a good load with a bar would have completed, so an empty list here
        // means the callbacks are not merely late.
        client.Step(5);
        Assert.Empty(events);
        Assert.Contains(lines, l => l.Text.Contains("REMAP_404", StringComparison.Ordinal));
    }

    [Fact]
    public void Shows_of_the_loading_screen_are_not_counted()
    {
        var loader = Loadmanager.instance;
        loader.LoadingUI(true);
        loader.LoadingUI(true);
        // Kept in a local because hiding clears Obj_load, and the hidden screen is still examined
        // afterwards.
        var screen = Loadmanager.Obj_load!;
        Assert.Same(UI_Manager.Getsingleton.parentToastPopup_Tr, screen.Transform.Parent);
        Assert.Same(screen.Transform, screen.Transform.Parent!.Children[^1]);
        // One hide ends two shows. A counter would leave the screen up whenever shows and hides
        // did not pair.
        loader.LoadingUI(false);
        Assert.False(loader.IsRunningLoadingUI());
        Assert.False(screen.ActiveInHierarchy);
        Assert.Null(Loadmanager.Obj_load);
    }

    [Fact]
    public void A_loading_screen_destroyed_with_a_battle_scene_comes_back_from_its_template()
    {
        client.World.Scenes.LoadNow("REMAP_2");
        UI_Manager.Getsingleton.Find_UICanvasTr();
        var loader = Loadmanager.instance;
        loader.LoadingUI(true);
        var first = Loadmanager.Obj_load!;
        // In a battle scene the screen hangs directly on the canvas, not on the toast parent used
        // in Main, so it is destroyed along with the scene.
        Assert.Same(UI_Manager.Getsingleton.CanvasTr, first.Transform.Parent);
        client.World.Scenes.LoadNow("Main");
        Assert.False(EngineObject.Alive(first));
        // Obj_load was not cleared by a hide this time, so this show has to cope with a reference
        // to a dead screen and make a new one.
        loader.LoadingUI(true);
        Assert.Equal("LOADING", Loadmanager.Obj_load!.Name);
        Assert.True(Loadmanager.Obj_load.ActiveInHierarchy);
    }

    [Fact]
    public void The_resource_queue_makes_the_lobby_screens_ready_behind_the_loading_screen()
    {
        var loader = Loadmanager.instance;
        // Starts as true so the test also fails if the callback is never called. It must run after
        // the loading screen has gone.
        var calledWhileLoading = true;
        loader.nextResourceLoadProcess = () => calledWhileLoading = loader.IsRunningLoadingUI();
        var pools = ObjectPoolManager.Getinstance;
        loader.loadResourcesData();
        Assert.True(loader.IsRunningLoadingUI());
        client.Until(() => !loader.IsRunningLoadingUI(), 60);
        Assert.False(calledWhileLoading);
        foreach (var screen in ObjectPoolManager.LobbyScreens)
            Assert.True(pools.IsContainUI(screen.ToString()));
    }

    [Fact]
    public void Opening_the_title_again_makes_only_missing_or_dead_lobby_screens()
    {
        var loader = Loadmanager.instance;
        loader.loadResourcesData();
        client.Until(() => !loader.IsRunningLoadingUI(), 60);
        var ui = UI_Manager.Getsingleton;
        ui.CreatUI(UI.TOP, null, null);
        ui.CreatUI(UI.LOBBY, null, null);
        var top = ui.Dic_UILst[UI.TOP];
        ui.CreatUI(UI.STORE, null, null);
        var store = ui.Dic_UILst[UI.STORE];
        ui.CreatUI(UI.TITLE, null, null); // the lobby's back: the top bar stays until the title hides it
        // Store is the one screen killed, so the second pass has a single copy to replace while
        // the top bar and lobby must be left as they are.
        client.World.Destroy(store.Entity);
        client.Step();

        loader.loadResourcesData();
        client.Until(() => !loader.IsRunningLoadingUI(), 60);

        Assert.True(EngineObject.Alive(top));
        Assert.Same(ui.CanvasTr, top.Transform.Parent);
        ui.CreatUI(UI.LOBBY, null, null);
        ui.CreatUI(UI.STORE, null, null);
        Assert.Same(top, ui.Dic_UILst[UI.TOP]);
        Assert.True(ui.Dic_UILst[UI.STORE].Entity.ActiveInHierarchy);
        // Lobby was requested twice through CreatUI yet logs one open, so the entry counts copies
        // made, not times shown. Store logs two: the first copy and its replacement.
        Assert.Equal(1, ProbeScreen.Calls.Count(c => c == "UI_TOP:open"));
        Assert.Equal(1, ProbeScreen.Calls.Count(c => c == "UI_LOBBY:open"));
        Assert.Equal(2, ProbeScreen.Calls.Count(c => c == "UI_STORE:open")); // the dead copy was made again
    }

    [Fact]
    public void The_loading_flag_is_set_only_while_a_loading_screen_is_shown()
    {
        // A scene whose builder adds nothing offers no place for a loading screen. The flag must
        // stay false there, or code waiting for loading to end would wait on a screen that was
        // never shown.
        SceneCatalog.Register("Bare", static _ => { });
        client.World.Scenes.LoadNow("Bare");
        var loader = Loadmanager.instance;
        loader.LoadingUI(true);
        Assert.False(loader.IsRunningLoadingUI());
        client.World.Scenes.LoadNow("Main");
        loader.LoadingUI(true);
        Assert.True(loader.IsRunningLoadingUI());
        Assert.True(Loadmanager.Obj_load!.ActiveInHierarchy);
    }
}
