using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Animation;

/// <summary>
/// Plays a controller's layers on the joints below its entity: states by name hash, cross-fades,
/// parameters and triggers that drive the state table, joint masks and clip events to the receivers
/// on the entity. Stepped once a world step after the late updates; nothing is allocated per step.
/// </summary>
public sealed partial class Animator : Component
{
    readonly Dictionary<int, int> parameterIndex = [];
    ParameterKind[] parameterKinds = [];
    float[] parameterValues = [];
    LayerRuntime[] layers = [];
    AnimatorController? controller;
    bool bound;

    /// <summary>The controller to play; set by the template before the first step.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            bound = false;
            if (controller is not null)
                PrepareParameters(controller);
        }
    }

    /// <summary>Multiplies every layer's play speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Steps with the unscaled clock (interface models keep moving while the game's time stands).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Handlers of clip events by event name.</summary>
    public AnimationEventTable Events { get; } = new();

    public int LayerCount => controller?.Layers.Count ?? 0;

    /// <summary>The stable hash callers address states and parameters by.</summary>
    public static int StringToHash(string name) => Mathx.NameHash.Of(name);

    protected internal override void OnEnable() => AnimatorSystem.Of(World).Add(this);

    protected internal override void OnDisable() => AnimatorSystem.Of(World).Remove(this);

    // Parameters ----------------------------------------------------------------

    void PrepareParameters(AnimatorController c)
    {
        parameterIndex.Clear();
        parameterKinds = new ParameterKind[c.Parameters.Count];
        parameterValues = new float[c.Parameters.Count];
        for (var i = 0; i < c.Parameters.Count; i++)
        {
            var (name, kind, value) = c.Parameters[i];
            parameterIndex[Mathx.NameHash.Of(name)] = i;
            parameterKinds[i] = kind;
            parameterValues[i] = value;
        }
    }

    public void SetFloat(int hash, float value) => Set(hash, value);

    public void SetFloat(string name, float value) => Set(Mathx.NameHash.Of(name), value);

    public float GetFloat(int hash) => Get(hash);

    public float GetFloat(string name) => Get(Mathx.NameHash.Of(name));

    public void SetInteger(int hash, int value) => Set(hash, value);

    public void SetInteger(string name, int value) => Set(Mathx.NameHash.Of(name), value);

    public int GetInteger(int hash) => (int)Get(hash);

    public int GetInteger(string name) => (int)Get(Mathx.NameHash.Of(name));

    public void SetBool(int hash, bool value) => Set(hash, value ? 1f : 0f);

    public void SetBool(string name, bool value) => Set(Mathx.NameHash.Of(name), value ? 1f : 0f);

    public bool GetBool(int hash) => Get(hash) != 0f;

    public bool GetBool(string name) => Get(Mathx.NameHash.Of(name)) != 0f;

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(int hash) => Set(hash, 1f);

    public void SetTrigger(string name) => Set(Mathx.NameHash.Of(name), 1f);

    public void ResetTrigger(int hash) => Set(hash, 0f);

    public void ResetTrigger(string name) => Set(Mathx.NameHash.Of(name), 0f);

    /// <summary>True when the controller has a parameter of that hash.</summary>
    public bool HasParameter(int hash) => parameterIndex.ContainsKey(hash);

    void Set(int hash, float value)
    {
        if (parameterIndex.TryGetValue(hash, out var i))
            parameterValues[i] = parameterKinds[i] == ParameterKind.Int ? MathF.Round(value) : value;
    }

    float Get(int hash) => parameterIndex.TryGetValue(hash, out var i) ? parameterValues[i] : 0f;

    // Playing -------------------------------------------------------------------

    /// <summary>
    /// Plays a state at once on a layer (-1: the first layer that has it) from a normalised time.
    /// False when no such state exists.
    /// </summary>
    public bool Play(int stateHash, int layer = -1, float normalizedTime = 0f) =>
        Start(stateHash, layer, normalizedTime, 0f);

    public bool Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        Play(Mathx.NameHash.Of(stateName), layer, normalizedTime);

    /// <summary>Fades from what the layer plays to a state over the given seconds.</summary>
    public bool CrossFade(int stateHash, float seconds, int layer = -1, float normalizedTime = 0f) =>
        Start(stateHash, layer, normalizedTime, seconds);

    public bool CrossFade(string stateName, float seconds, int layer = -1, float normalizedTime = 0f) =>
        CrossFade(Mathx.NameHash.Of(stateName), seconds, layer, normalizedTime);

    bool Start(int stateHash, int layer, float normalizedTime, float fadeSeconds)
    {
        EnsureBound();
        if (layer < 0)
            layer = LayerOf(stateHash);
        if ((uint)layer >= (uint)layers.Length)
            return false;
        var runtime = layers[layer];
        var state = runtime.Def.Find(stateHash);
        if (state is null)
            return false;
        Enter(runtime, state, normalizedTime, fadeSeconds);
        return true;
    }

    int LayerOf(int stateHash)
    {
        for (var i = 0; i < layers.Length; i++)
            if (layers[i].Def.Find(stateHash) is not null)
                return i;
        return -1;
    }

    static void Enter(LayerRuntime layer, AnimatorStateDef state, float normalizedTime, float fadeSeconds)
    {
        if (fadeSeconds > 0f && layer.Current.State is not null)
        {
            layer.Previous.CopyFrom(layer.Current);
            layer.Fading = true;
            layer.FadeElapsed = 0f;
            layer.FadeSeconds = fadeSeconds;
        }
        else
            layer.Fading = false;
        layer.Current.Start(state, normalizedTime);
    }

    /// <summary>The state a layer plays (the one faded to, during a cross-fade).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureBound();
        if ((uint)layer >= (uint)layers.Length || layers[layer].Current.State is not { } state)
            return default;
        var playback = layers[layer].Current;
        return new AnimatorStateInfo(
            state.Hash,
            playback.Normalized,
            playback.Length,
            state.Motion.Loop,
            state.Speed * SpeedFactor(state)
        );
    }

    public bool IsInTransition(int layer)
    {
        EnsureBound();
        return (uint)layer < (uint)layers.Length && layers[layer].Fading;
    }

    public bool HasState(int layer, int stateHash) =>
        controller is not null
        && (uint)layer < (uint)controller.Layers.Count
        && controller.Layers[layer].Find(stateHash) is not null;

    public void SetLayerWeight(int layer, float weight)
    {
        EnsureBound();
        if ((uint)layer < (uint)layers.Length)
            layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    float SpeedFactor(AnimatorStateDef state) => state.SpeedParameter == 0 ? 1f : Get(state.SpeedParameter);
}
