using System.Collections;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Core.Loading;

/// <summary>
/// The persistent scene loader: held-back scene loads with a progress bar and three callbacks, the shared
/// loading screen, and the queue of resource-loading routines run behind it.
/// </summary>
public sealed class Loadmanager : Component
{
    /// <summary>The bar's full value.</summary>
    public const float BarFull = 100f;

    /// <summary>The bar rises one unit a frame up to here while the scene loads.</summary>
    public const float BarSteadyRiseEnd = 60f;

    /// <summary>Below this a finished load shows the full bar for one frame first.</summary>
    const float BarNearlyFull = 99f;

    static Loadmanager? m_instance;

    public bool activeLoading;
    public static SceneLoad? async
    {
        get => State.async;
        set => State.async = value;
    }
    public del_NextProcess? nextResourceLoadProcess;
    public static Entity? Obj_load
    {
        get => State.Obj_load;
        set => State.Obj_load = value;
    }
    public readonly Queue<IEnumerator> Que_LoadDataRoutine = new();

    public static Loadmanager instance =>
        Singleton.Ensure(ref m_instance, static () => Singleton.CreatePersistent<Loadmanager>("Loadmanager"));

    /// <summary>
    /// Loads a scene held back at 0.9 until the mid callback allows it; the caller runs the routine on a
    /// persistent object of its own, since it spans the scene change.
    /// </summary>
    public IEnumerator LoadScene(
        string SceneName,
        del_NextProcess? completeProcess,
        del_NextProcess? midProcess,
        del_NextProcess2? onloadObjectProcess,
        Slider? progressBar
    )
    {
        var pools = ObjectPoolManager.Getinstance;
        var load = World.Scenes.LoadAsync(SceneName);
        async = load;
        if (load.Failed)
        {
            DebugX.LogError($"No scene named {SceneName}");
            yield break;
        }
        var totalLoadObjectCount = 0;
        var nowloadProcessCount = 0;
        if (onloadObjectProcess is not null)
        {
            onloadObjectProcess(SceneName);
            totalLoadObjectCount = pools.GetTotalCount_PreLoadOjbectLst();
            nowloadProcessCount = pools.GetLoadedCount_PreLoadObjectLst();
        }
        var first = true;
        while (true)
        {
            // A later load took this one's place.
            if (load.Failed)
                yield break;
            if (!first && onloadObjectProcess is not null)
                nowloadProcessCount = pools.GetLoadedCount_PreLoadObjectLst();
            first = false;
            var bar = progressBar.Live();
            if (load.IsDone)
            {
                DebugX.Log("Complete Scene load");
                if (bar is not null && bar.Value < BarNearlyFull)
                {
                    bar.Value = BarFull;
                    yield return null;
                }
                completeProcess?.Invoke();
                yield break;
            }
            if (bar is not null && bar.Value < BarSteadyRiseEnd)
                bar.Value += 1f;
            if (load.Progress == SceneLoad.HeldBack)
                HeldBackStep(bar, nowloadProcessCount, totalLoadObjectCount, midProcess);
            yield return null;
        }
    }

    static void HeldBackStep(
        Slider? bar,
        int nowloadProcessCount,
        int totalLoadObjectCount,
        del_NextProcess? midProcess
    )
    {
        if (bar is null || bar.Value >= BarFull)
        {
            midProcess?.Invoke();
            return;
        }
        var share = (float)nowloadProcessCount / totalLoadObjectCount * BarFull;
        if (float.IsNaN(share))
            share = BarFull;
        if (share > bar.Value)
            bar.Value = share;
    }

    /// <summary>Shows (true) or hides (false) the shared loading screen; shows are not counted.</summary>
    public void LoadingUI(bool isNetworking)
    {
        var pools = ObjectPoolManager.Getinstance;
        var name = nameof(UI.LOADING);
        if (!isNetworking)
        {
            activeLoading = false;
            pools.Release_SpecificObject(name);
            Obj_load = null;
            return;
        }
        var screen = pools.Get_SpecificObject(name);
        if (screen is null)
            return;
        var ui = UI_Manager.Getsingleton;
        if (!EngineObject.Alive(ui.CanvasTr?.Entity))
            ui.Find_UICanvasTr();
        var parent = World.Scenes.Active.Name == DefineKey.Main ? ui.parentToastPopup_Tr : ui.CanvasTr;
        if (parent is null)
        {
            // With nowhere to show it, no loading screen runs: the back key and the waits go on as without one.
            pools.Release_SpecificObject(name);
            return;
        }
        Obj_load = screen.Entity;
        pools.SetTransformParent_ObjectUI(name, parent);
        screen.Transform.SetAsLastSibling();
        activeLoading = true;
    }

    public bool IsRunningLoadingUI() => activeLoading;

    /// <summary>Queues the lobby screens' pre-instantiation and runs the queue behind the loading screen.</summary>
    public void loadResourcesData()
    {
        Que_LoadDataRoutine.Enqueue(ObjectPoolManager.Getinstance.Allocate_UI_Objects());
        LoadingUI(true);
        Chk_loadResourcesData();
    }

    /// <summary>Starts the next queued routine, or hides the loading screen and calls the next step.</summary>
    public void Chk_loadResourcesData()
    {
        if (Que_LoadDataRoutine.Count > 0)
        {
            var routine = Que_LoadDataRoutine.Dequeue();
            DebugX.Log("loading routine started: " + routine);
            StartRoutine(Load_ResourcesData(routine));
            return;
        }
        LoadingUI(false);
        nextResourceLoadProcess?.Invoke();
    }

    /// <summary>Runs one routine to its end, then continues the queue.</summary>
    public IEnumerator Load_ResourcesData(IEnumerator LoadRoutine)
    {
        yield return StartRoutine(LoadRoutine);
        DebugX.Log("loading routine ended");
        Chk_loadResourcesData();
    }

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public SceneLoad? async;
        public Entity? Obj_load;
    }
}
