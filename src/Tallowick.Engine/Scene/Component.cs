using System.Collections;

namespace Tallowick.Engine.Scene;

/// <summary>Behaviour attached to an entity. Hooks run on the main thread, in the world's step.</summary>
public abstract class Component : EngineObject
{
    bool enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    /// <summary>The entity that carries this component.</summary>
    public Entity Entity { get; internal set; } = null!;

    /// <summary>The carrier's transform.</summary>
    public Transform Transform => Entity.Transform;

    /// <summary>The carrier's name.</summary>
    public string Name => Entity.Name;

    /// <summary>The world the carrier lives in.</summary>
    public World World => Entity.World;

    /// <summary>A disabled component gets no per-frame hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Entity.World.Lifecycle.ComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and the carrier is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Entity.ActiveInHierarchy;

    /// <summary>Creation hook: runs once, when the carrier is first active, after its template is wired.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>First-frame hook: runs once, before the first Update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Per-frame hook.</summary>
    protected internal virtual void Update() { }

    /// <summary>Per-frame hook that runs after every Update.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Runs once when the component or its carrier is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Runs when the application is suspended (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs when the application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a frame-stepped routine owned by this component. Its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => Entity.World.Routines.Start(this, steps);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Entity.World.Routines.StopAll(this);

    /// <summary>The first component of a type on the same entity.</summary>
    public T? GetComponent<T>()
        where T : class => Entity.GetComponent<T>();

    /// <summary>Destroys the given object at the end of the step.</summary>
    public static void Destroy(EngineObject? target) => World.Current.Destroy(target);
}
