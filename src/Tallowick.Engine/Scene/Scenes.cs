namespace Tallowick.Engine.Scene;

/// <summary>The scenes a game can load: a name and the code that fills it.</summary>
public static class SceneCatalog
{
    static readonly Dictionary<string, Action<World>> Builders = [];

    // Stand-ins of this thread or async flow, over the shared scenes: a test's stand-ins stay its own.
    static readonly AsyncLocal<Dictionary<string, Action<World>>?> local = new();

    public static void Register(string name, Action<World> build)
    {
        lock (Builders)
            Builders[name] = build;
    }

    /// <summary>Registers a scene for this thread or async flow only (and what it starts), over a shared one.</summary>
    public static void RegisterLocal(string name, Action<World> build)
    {
        var own = local.Value ??= [];
        lock (own)
            own[name] = build;
    }

    public static bool Exists(string name) => Find(name) is not null;

    internal static Action<World>? Find(string name)
    {
        if (local.Value is { } own)
            lock (own)
                if (own.TryGetValue(name, out var standIn))
                    return standIn;
        lock (Builders)
            return Builders.GetValueOrDefault(name);
    }
}

/// <summary>A scene load in progress. Progress stops at exactly 0.9 until activation is allowed.</summary>
public sealed class SceneLoad : IWait
{
    public const float HeldBack = 0.9f;

    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; }

    public bool IsDone { get; internal set; }

    /// <summary>True when no scene of that name exists, or a later load took its place; such a load never activates.</summary>
    public bool Failed { get; internal set; }

    bool IWait.KeepWaiting(World world) => !IsDone && !Failed;
}

/// <summary>The loaded scenes of a world: one active scene, the persistent scene, and loads in progress.</summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to reach the held-back point.</summary>
    public const int LoadFrames = 3;

    readonly World world;
    readonly List<SceneLoad> loads = [];
    Scene? building;

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene("DontDestroyOnLoad", true);
        Active = new Scene("", false);
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    /// <summary>Raised after a scene has become active, with its name.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>
    /// Raised between two scenes, once the old one's objects are destroyed and before the new one is built,
    /// with the names of both: a host may reclaim the old scene's memory there, before the new one adds its own.
    /// </summary>
    public event Action<string, string>? Emptied;

    internal Scene SceneForNewRoots => building ?? Active;

    /// <summary>Starts a background load; the new scene replaces the active one once activation is allowed.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var load = new SceneLoad(name);
        if (SceneCatalog.Find(name) is null)
        {
            Log.Error($"No scene named '{name}'");
            load.Failed = true;
            return load;
        }
        // The last scene asked for is the one to reach: a load still waiting, held back perhaps for good, would
        // otherwise keep every later one from starting.
        foreach (var waiting in loads)
            waiting.Failed = true;
        loads.Clear();
        loads.Add(load);
        return load;
    }

    /// <summary>Loads a scene at the start of the next step.</summary>
    public SceneLoad Load(string name)
    {
        var load = LoadAsync(name);
        load.Progress = load.Failed ? 0f : SceneLoad.HeldBack;
        load.AllowSceneActivation = true;
        return load;
    }

    /// <summary>Replaces the active scene at once. Used by hosts for the first scene and by tests.</summary>
    public void LoadNow(string name)
    {
        var build = SceneCatalog.Find(name) ?? throw new ArgumentException($"No scene named '{name}'");
        Activate(name, build);
    }

    internal void Step()
    {
        if (loads.Count == 0)
            return;
        var load = loads[0];
        if (load.Progress < SceneLoad.HeldBack)
        {
            var next = load.Progress + SceneLoad.HeldBack / LoadFrames;
            load.Progress = next >= SceneLoad.HeldBack - 0.01f ? SceneLoad.HeldBack : next;
            return;
        }
        if (!load.AllowSceneActivation)
            return;
        loads.RemoveAt(0);
        Activate(load.SceneName, SceneCatalog.Find(load.SceneName)!);
        load.Progress = 1f;
        load.IsDone = true;
    }

    void Activate(string name, Action<World> build)
    {
        var old = Active;
        foreach (var root in old.RootEntities)
            world.Destroy(root);
        old.IsLoaded = false;
        Emptied?.Invoke(old.Name, name);
        var scene = new Scene(name, false);
        Active = scene;
        building = scene;
        try
        {
            world.Lifecycle.BeginBuild();
            build(world);
        }
        catch (Exception e)
        {
            world.ReportError(e, null);
        }
        finally
        {
            building = null;
            world.Lifecycle.EndBuild();
        }
        Loaded?.Invoke(scene);
    }
}
