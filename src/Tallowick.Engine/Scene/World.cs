using System.Numerics;

namespace Tallowick.Engine.Scene;

/// <summary>
/// The engine's runtime: scenes, objects, routines, clocks. One main thread steps it from outside;
/// the window is one host, a test another.
/// </summary>
public sealed class World
{
    // Held per thread and async flow: work a world's step starts (a socket thread, a task's continuation)
    // sees that world, and two worlds stepped side by side in one process each see their own.
    static readonly AsyncLocal<World?> current = new();

    public World(Random random)
    {
        Random = random;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Clock = new WorldClock();
        Screen = new ScreenInfo();
        App = new ApplicationInfo();
        current.Value ??= this;
    }

    /// <summary>
    /// The world of this thread or async flow: the first made in it, or the one last made current there.
    /// Threads and tasks started from a flow inherit its world.
    /// </summary>
    public static World Current =>
        current.Value ?? throw new InvalidOperationException("No world is current on this thread or flow.");

    public static bool HasCurrent => current.Value is not null;

    /// <summary>Makes this the world of the calling thread or async flow, and of what it starts from now on.</summary>
    public void MakeCurrent() => current.Value = this;

    /// <summary>Makes this world current until the returned scope ends, then puts back the one before.</summary>
    public CurrentScope Enter()
    {
        var before = current.Value;
        current.Value = this;
        return new CurrentScope(before);
    }

    /// <summary>Ends a <see cref="Enter"/>: the world that was current before it is current again.</summary>
    public readonly struct CurrentScope(World? before) : IDisposable
    {
        public void Dispose() => current.Value = before;
    }

    /// <summary>Counts placement changes across the world's transforms, so systems can skip a scan when nothing moved.</summary>
    internal int TransformVersion;

    /// <summary>Counts placement changes of the transforms that carry colliders or have them below, so the physics can skip its scan when none of those moved.</summary>
    internal int ColliderMoves;

    /// <summary>The state this world's game keeps, one object of each kind, made at first use.</summary>
    public WorldServices Services { get; } = new();

    public Lifecycle Lifecycle { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public WorldClock Clock { get; }
    public ScreenInfo Screen { get; }
    public ApplicationInfo App { get; }
    public Input.InputState Input { get; } = new();

    /// <summary>Randomness comes in from the host, so a test can seed it.</summary>
    public Random Random { get; set; }

    /// <summary>
    /// Randomness for what is only drawn: particles, marks, camera shake, the drift of damage numbers. It is kept
    /// apart from <see cref="Random"/>, so that how many draws the effects make never moves the game's seeded play.
    /// </summary>
    public Random EffectRandom { get; set; } = new(EffectSeed);

    /// <summary>The effects' own seed, the same in every world: what they draw shows and decides nothing.</summary>
    const int EffectSeed = 0x7a11;

    /// <summary>Where hook exceptions go. The default logs them with their stack; tests make them fail.</summary>
    public Action<Exception, Component?> OnError { get; set; } =
        static (e, c) => Log.Error($"{(c is null ? "" : $"{c.GetType().Name} on '{c.Name}': ")}{e}");

    /// <summary>Hooks that run once a step after the late updates, for engine systems (layout, animation, physics).</summary>
    public event Action? AfterLateUpdate;

    /// <summary>The managed id of the thread stepping this world, or 0 between steps.</summary>
    int steppingThread;

    readonly List<Action> atStepEnd = [];

    /// <summary>True on the thread that is stepping this world, while the step runs.</summary>
    public bool IsStepping => Volatile.Read(ref steppingThread) == Environment.CurrentManagedThreadId;

    /// <summary>
    /// Runs an action once the current step has ended, for work that a step gathers and hands on once, as the
    /// frames its sockets send. Only the stepping thread may call it.
    /// </summary>
    public void AtStepEnd(Action action) => atStepEnd.Add(action);

    /// <summary>Advances the world by one frame of the given length in seconds.</summary>
    public void Step(float deltaSeconds)
    {
        Volatile.Write(ref steppingThread, Environment.CurrentManagedThreadId);
        Clock.Advance(deltaSeconds);
        Scenes.Step();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Step();
        Lifecycle.RunLateUpdates();
        AfterLateUpdate?.Invoke();
        Input.EndFrame();
        Volatile.Write(ref steppingThread, 0);
        RunStepEnd();
    }

    void RunStepEnd()
    {
        // An action may queue another; it runs in this same pass.
        for (var i = 0; i < atStepEnd.Count; i++)
        {
            try
            {
                atStepEnd[i]();
            }
            catch (Exception e)
            {
                ReportError(e, null);
            }
        }
        atStepEnd.Clear();
    }

    internal void Invoke(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            ReportError(e, c);
        }
    }

    internal void ReportError(Exception e, Component? c) => OnError(e, c);

    /// <summary>Destroys an entity with its children, or one component. Destroyed objects read as absent at once.</summary>
    public void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case Entity e:
                Lifecycle.Destroy(e);
                break;
            case Component c:
                Lifecycle.DestroyComponent(c);
                break;
        }
    }

    /// <summary>Keeps a root object (or the root of the given one) across scene loads.</summary>
    public void MarkPersistent(Entity entity)
    {
        var root = entity.Transform;
        while (root.Parent is not null)
            root = root.Parent;
        root.Entity.MoveToScene(Scenes.Persistent);
    }

    /// <summary>Builds a copy of a template. Creation hooks run once the whole tree is wired.</summary>
    public Entity Instantiate(Template template, Transform? parent = null, bool worldPositionStays = false)
    {
        Lifecycle.BeginBuild();
        Entity entity;
        try
        {
            entity = template.Build();
            entity.TemplatePath = template.Path;
            entity.Name = template.Name + "(Clone)";
            if (parent is not null)
                entity.Transform.SetParent(parent, worldPositionStays);
        }
        finally
        {
            Lifecycle.EndBuild();
        }
        return entity;
    }

    /// <summary>Builds a copy of a registered template by path, or null when no such template exists.</summary>
    public Entity? Instantiate(string path, Transform? parent = null)
    {
        var template = TemplateCatalog.Find(path);
        return template is null ? null : Instantiate(template, parent);
    }

    /// <summary>A fresh copy of an object built from a template: the template runs again.</summary>
    public Entity Clone(Entity original, Transform? parent = null)
    {
        var template =
            (original.TemplatePath is null ? null : TemplateCatalog.Find(original.TemplatePath))
            ?? throw new InvalidOperationException($"'{original.Name}' was not built from a template.");
        var copy = Instantiate(template, parent);
        copy.Name = original.Name + "(Clone)";
        return copy;
    }

    /// <summary>Starts a background template load; the result is ready at the next step.</summary>
    public TemplateLoad LoadTemplateAsync(string path) => new(TemplateCatalog.Find(path), Clock.FrameCount + 1);

    /// <summary>Runs code as if it were a template: creation hooks wait until it returns.</summary>
    public T Build<T>(Func<T> build)
    {
        Lifecycle.BeginBuild();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>The first component of a type in the persistent and the active scene, depth first.</summary>
    public T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in LoadedScenes())
        foreach (var root in scene.RootTransforms.ToArray())
        {
            var found = root.Entity.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes())
        foreach (var root in scene.RootTransforms.ToArray())
            root.Entity.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>An entity by name among the roots and their descendants, active only.</summary>
    public Entity? FindEntity(string name)
    {
        foreach (var scene in LoadedScenes())
        foreach (var root in scene.RootTransforms.ToArray())
        {
            var found = FindByName(root, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    static Entity? FindByName(Transform t, string name)
    {
        if (!t.Entity.ActiveSelf)
            return null;
        if (t.Entity.Name == name)
            return t.Entity;
        foreach (var child in t.Children)
        {
            var found = FindByName(child, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    Scene[] LoadedScenes() => [Scenes.Active, Scenes.Persistent];

    /// <summary>Tells every component that the application was suspended (true) or resumed (false).</summary>
    public void BroadcastPause(bool paused)
    {
        App.IsPaused = paused;
        foreach (var c in FindAll<Component>(true))
            if (c.Awoken)
                Invoke(c, x => x.OnApplicationPause(paused));
    }

    /// <summary>Tells every component that the application is quitting.</summary>
    public void BroadcastQuit()
    {
        foreach (var c in FindAll<Component>(true))
            if (c.Awoken)
                Invoke(c, static x => x.OnApplicationQuit());
    }
}

/// <summary>Frame clocks in seconds. Scaled time stops with a zero time scale; unscaled time does not.</summary>
public sealed class WorldClock
{
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public long FrameCount { get; private set; }

    internal void Advance(float dt)
    {
        if (dt < 0f)
            dt = 0f;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
        UnscaledTime += dt;
        FrameCount++;
    }
}

/// <summary>The drawing surface as the host reports it. The render resolution is what the game asked for.</summary>
public sealed class ScreenInfo
{
    /// <summary>Window size in pixels.</summary>
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>The part of the window free of notches and rounded corners, in pixels, origin bottom-left.</summary>
    public (float X, float Y, float Width, float Height)? SafeAreaOverride { get; set; }

    public (float X, float Y, float Width, float Height) SafeArea => SafeAreaOverride ?? (0, 0, Width, Height);

    public int RenderWidth { get; private set; } = 1280;
    public int RenderHeight { get; private set; } = 720;
    public bool FullScreen { get; private set; }

    /// <summary>Screen sleep: -1 never sleeps, -2 follows the system.</summary>
    public int SleepTimeout { get; set; } = -2;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        RenderWidth = width;
        RenderHeight = height;
        FullScreen = fullScreen;
    }

    public Vector2 Size => new(Width, Height);
}

/// <summary>Facts about the running application that the host supplies.</summary>
public sealed class ApplicationInfo
{
    /// <summary>Frames a second the game asks the host to draw; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>True while the process is suspended or the window minimised (not merely unfocused).</summary>
    public bool IsPaused { get; internal set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Folder for saved data.</summary>
    public string DataPath { get; set; } = Path.Combine(Path.GetTempPath(), "tallowick");

    /// <summary>The platform's label, as the game's device checks read it.</summary>
    public string Platform { get; set; } = "Desktop";

    public string SystemLanguage { get; set; } = "English";

    public string Version { get; set; } = "1.0.0";

    public void Quit() => QuitRequested = true;
}

/// <summary>Static shortcuts to the current world's clock.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;
    public static float Now => (float)World.Current.Clock.Time;
    public static float Unscaled => (float)World.Current.Clock.UnscaledTime;
    public static long FrameCount => World.Current.Clock.FrameCount;
}
