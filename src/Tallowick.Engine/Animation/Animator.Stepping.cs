/*
 * Turns a controller's clips into joint poses, one step at a time. The first use binds: joints are
 * found by name below the entity, their current pose is stored as the rest pose, and tracks, masks
 * and layers are laid out by joint index. Each step then advances the layers, fires their events
 * and takes transitions, before the layers are blended over the rest pose and written to the
 * joints. The per-joint arrays share one index, so they must be rebuilt together.
 */
using System.Numerics;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Most loops whose events one step fires, so that a huge step cannot stall the frame.</summary>
    const int MaxLoopsPerStep = 4;

    /// <summary>
    /// For each clip, its tracks by joint index; null where the clip does not move that joint.
    /// </summary>
    readonly Dictionary<AnimationClip, JointTrack?[]> bindings = [];
    Transform[] joints = [];
    Vector3[] restPosition = [];
    Quaternion[] restRotation = [];
    Vector3[] restScale = [];
    Pose composite = new(0);
    Action<Exception>? reportError;

    /// <summary>The joint transforms this animator moves, in binding order.</summary>
    public IReadOnlyList<Transform> Joints
    {
        get
        {
            EnsureBound();
            return joints;
        }
    }

    /// <summary>Advances every layer by the seconds given, fires due clip events and poses the joints.</summary>
    public void Step(float seconds)
    {
        EnsureBound();
        if (layers.Length == 0)
            return;
        // A negative Speed gives a negative dt: playback then runs backwards and fires no events.
        var dt = seconds * Speed;
        // The order matters: events passed in this step fire before a transition can leave their
        // state, and a handler that starts another state has the transition tested against that
        // new state.
        for (var i = 0; i < layers.Length; i++)
        {
            Advance(layers[i], dt);
            FireEvents(layers[i].Current);
            TakeTransition(layers[i]);
        }
        UpdateYields(dt);
        Compose();
        Apply();
    }

    // Binding -------------------------------------------------------------------

    void EnsureBound()
    {
        if (bound || controller is null)
            return;
        // Set before the work, so that a receiver calling Play while it binds does not start
        // binding again. The layers are ready by then, because receivers come last.
        bound = true;
        var byName = new Dictionary<string, Transform>();
        CollectTransforms(Transform, byName);
        var names = new List<string>();
        var clips = controller.Clips();
        foreach (var clip in clips)
        foreach (var track in clip.Tracks)
            AddJoint(track.Joint, byName, names);
        foreach (var layer in controller.Layers)
        foreach (var joint in layer.Mask)
            AddJoint(joint, byName, names);
        BindJoints(names, byName);
        BindClips(clips, names);
        BindLayers();
        BindReceivers();
    }

    /// <summary>
    /// Walks parents before children and keeps the first entity of a name, so a later duplicate is
    /// never animated.
    /// </summary>
    static void CollectTransforms(Transform t, Dictionary<string, Transform> into)
    {
        into.TryAdd(t.Entity.Name, t);
        foreach (var child in t.Children)
            CollectTransforms(child, into);
    }

    static void AddJoint(string name, Dictionary<string, Transform> byName, List<string> names)
    {
        // Names with no transform are left out. The position a name gets in this list is its joint
        // index from here on.
        if (byName.ContainsKey(name) && !names.Contains(name))
            names.Add(name);
    }

    /// <summary>
    /// Whatever local pose the joints hold now becomes the rest pose that clips are applied on top
    /// of, so binding in the middle of a movement would shift all later motion.
    /// </summary>
    void BindJoints(List<string> names, Dictionary<string, Transform> byName)
    {
        joints = new Transform[names.Count];
        restPosition = new Vector3[names.Count];
        restRotation = new Quaternion[names.Count];
        restScale = new Vector3[names.Count];
        for (var j = 0; j < names.Count; j++)
        {
            var t = byName[names[j]];
            joints[j] = t;
            restPosition[j] = t.LocalPosition;
            restRotation[j] = t.LocalRotation;
            restScale[j] = t.LocalScale;
        }
        composite = new Pose(names.Count);
    }

    void BindClips(List<AnimationClip> clips, List<string> names)
    {
        bindings.Clear();
        foreach (var clip in clips)
        {
            var tracks = new JointTrack?[names.Count];
            foreach (var track in clip.Tracks)
            {
                // Tracks for joints that were not found are dropped; of two tracks for one joint,
                // the later wins.
                var j = names.IndexOf(track.Joint);
                if (j >= 0)
                    tracks[j] = track;
            }
            bindings[clip] = tracks;
        }
    }

    void BindLayers()
    {
        // Weights are indexed by a tree's clips, so the largest tree on any layer decides the room
        // each layer is given.
        var maxClips = 1;
        foreach (var layer in controller!.Layers)
        foreach (var state in layer.States)
            if (state.Motion is BlendTree tree)
                maxClips = Math.Max(maxClips, tree.Clips.Length);
        layers = new LayerRuntime[controller.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            var def = controller.Layers[i];
            var mask = new float[joints.Length];
            // An empty mask lets every joint through; otherwise only the named ones count.
            for (var j = 0; j < joints.Length; j++)
                mask[j] = def.Mask.Count == 0 || def.Mask.Contains(joints[j].Entity.Name) ? 1f : 0f;
            layers[i] = new LayerRuntime(def, mask, joints.Length, maxClips);
            if (def.Find(def.DefaultState) is { } first)
                layers[i].Current.Start(first, 0f);
        }
    }

    void BindReceivers()
    {
        // Made once and kept, so that steps allocate no delegate. With it, Dispatch reports a
        // failing handler and goes on to the next.
        reportError = e => World.OnError(e, this);
        foreach (var component in Entity.Components)
            if (component is IAnimationEventReceiver receiver)
                receiver.BindAnimationEvents(Events);
    }

    // Time, events and the state table --------------------------------------------

    void Advance(LayerRuntime layer, float dt)
    {
        // During a fade the state being left keeps moving too, so it does not freeze while it
        // blends out.
        AdvancePlayback(layer.Current, dt);
        if (!layer.Fading)
            return;
        AdvancePlayback(layer.Previous, dt);
        layer.FadeElapsed += dt;
        if (layer.FadeElapsed >= layer.FadeSeconds)
            layer.Fading = false;
    }

    void AdvancePlayback(Playback playback, float dt)
    {
        if (playback.State is not { } state)
            return;
        // The length is worked out anew each step because blend weights follow the parameters. For
        // a tree this also fills the weights read later by LeadingClip and SamplePlayback.
        playback.Length = MotionLength(state.Motion, playback.Weights);
        playback.PreviousNormalized = playback.Normalized;
        // Counts in clip lengths and is not wrapped: 0.1 seconds at speed 1 in a 2 second clip
        // adds 0.05, and 2.25 means a quarter into the third loop.
        playback.Normalized += dt * state.Speed * SpeedFactor(state) / playback.Length;
    }

    /// <summary>
    /// A tree's length is the weighted mean of its clips: weights 0.25 and 0.75 on 1 and 2 seconds
    /// give 1.75. The fallback of 1 keeps the caller from dividing by zero.
    /// </summary>
    float MotionLength(IMotion motion, float[] weights)
    {
        if (motion is AnimationClip clip)
            return clip.Length;
        var tree = (BlendTree)motion;
        tree.Weigh(Get(tree.XParameter), Get(tree.YParameter), weights);
        var length = 0f;
        for (var i = 0; i < tree.Clips.Length; i++)
            length += weights[i] * tree.Clips[i].Length;
        return length > 0f ? length : 1f;
    }

    void FireEvents(Playback playback)
    {
        if (playback.State is null || playback.Normalized <= playback.PreviousNormalized)
            return;
        // Only the heaviest clip of a tree fires, so blended walk and run clips do not both send
        // their events.
        var clip = LeadingClip(playback);
        if (clip.Events.Length == 0)
            return;
        var version = playback.Version;
        var from = playback.PreviousNormalized;
        var to = playback.Normalized;
        // Copies of both ends are used because a handler may restart this playback. Going from 0.9
        // to 1.2 in a looping clip visits loops 0 and 1, so an event at a tenth of the clip is
        // tested at 0.1 and 1.1 and fires at 1.1. Loops past the cap lose their events, as the
        // next step begins at the new time.
        var firstLoop = clip.Loop ? (int)MathF.Floor(from) : 0;
        var lastLoop = clip.Loop ? Math.Min((int)MathF.Floor(to), firstLoop + MaxLoopsPerStep) : 0;
        for (var loop = firstLoop; loop <= lastLoop; loop++)
            foreach (var e in clip.Events)
            {
                var at = loop + Math.Clamp(e.Time / clip.Length, 0f, 1f);
                // The start is included and the end is not, so two steps in a row cannot both fire
                // an event at the moment they share.
                if (at < from || at >= to)
                    continue;
                Events.Dispatch(e.NameHash, e.Argument, reportError);
                if (playback.Version != version)
                    return; // a handler started another state: the old one's events stop here
            }
    }

    /// <summary>
    /// On equal weights the earlier clip wins.
    /// </summary>
    static AnimationClip LeadingClip(Playback playback)
    {
        if (playback.State!.Motion is AnimationClip clip)
            return clip;
        var tree = (BlendTree)playback.State.Motion;
        var best = 0;
        for (var i = 1; i < tree.Clips.Length; i++)
            if (playback.Weights[i] > playback.Weights[best])
                best = i;
        return tree.Clips[best];
    }

    /// <summary>
    /// Any-state rows come before the state's own rows, and within each group the first row that
    /// holds wins, so row order is priority. If the target state is not on this layer, nothing is
    /// entered and triggers stay set.
    /// </summary>
    void TakeTransition(LayerRuntime layer)
    {
        var current = layer.Current.State;
        if (current is null)
            return;
        StateTransition? taken = null;
        foreach (var row in layer.Def.AnyStateRows)
            if ((row.To != current.Hash || row.CanTransitionToSelf) && Holds(row, layer))
            {
                taken = row;
                break;
            }
        if (taken is null)
            foreach (var row in layer.Def.RowsFrom(current.Hash))
                if (Holds(row, layer))
                {
                    taken = row;
                    break;
                }
        if (taken is null || layer.Def.Find(taken.To) is not { } target)
            return;
        // Parameters are shared by all layers, so a trigger used here already reads as unset for
        // the layers after this one in the same step.
        ConsumeTriggers(taken);
        Enter(layer, target, 0f, taken.BlendSeconds);
    }

    bool Holds(StateTransition row, LayerRuntime layer)
    {
        // Compared with the unwrapped time, so an exit time of 0.9 still holds at 1.2 in the next
        // loop. A row without conditions holds as soon as this test passes.
        if (row.ExitTime is { } exit && layer.Current.Normalized < exit)
            return false;
        foreach (var c in row.Conditions)
            if (!Holds(c))
                return false;
        return true;
    }

    bool Holds(TransitionCondition c)
    {
        // An unknown parameter fails the condition in every mode, even IfNot and NotEqual.
        if (!parameterIndex.TryGetValue(c.Parameter, out var i))
            return false;
        var v = parameterValues[i];
        return c.Mode switch
        {
            ConditionMode.If => v != 0f,
            ConditionMode.IfNot => v == 0f,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => v == c.Threshold,
            ConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    void ConsumeTriggers(StateTransition row)
    {
        foreach (var c in row.Conditions)
            if (parameterIndex.TryGetValue(c.Parameter, out var i) && parameterKinds[i] == ParameterKind.Trigger)
                parameterValues[i] = 0f;
    }

    /// <summary>
    /// Fades upper layers out while a layer below them plays a full-body state, and back in
    /// afterwards. The flag is raised only after a layer's own target is chosen, so a full-body
    /// layer does not suppress itself. The absolute value keeps the fade moving when playback runs
    /// backwards.
    /// </summary>
    void UpdateYields(float dt)
    {
        var step = LayerRuntime.YieldSeconds > 0f ? Math.Abs(dt) / LayerRuntime.YieldSeconds : 1f;
        var fullBodyBelow = false;
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            var target = fullBodyBelow ? 0f : 1f;
            layer.Yield = Mathf.MoveTowards(layer.Yield, target, step);
            if (layer.Current.State is { FullBody: true })
                fullBodyBelow = true;
        }
    }

    // Posing --------------------------------------------------------------------

    void Compose()
    {
        // Starting from the rest pose each step keeps blends from building on the last result, and
        // returns joints that no layer covers to rest.
        for (var j = 0; j < joints.Length; j++)
        {
            composite.Position[j] = restPosition[j];
            composite.Rotation[j] = restRotation[j];
            composite.Scale[j] = restScale[j];
        }
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            // The lowest layer has nothing below it to yield to.
            var weight = i == 0 ? layer.Weight : layer.Weight * layer.Yield;
            if (weight <= 0f || layer.Current.State is null)
                continue;
            var output = SampleLayer(layer);
            for (var j = 0; j < joints.Length; j++)
            {
                var m = layer.Mask[j] * weight;
                // Layers are blended in order, so a later one covers those before it: at weight 1
                // it replaces the joint's pose, at 0.5 it goes halfway.
                if (m > 0f)
                    composite.BlendToward(j, output, Math.Min(m, 1f));
            }
        }
    }

    /// <summary>
    /// The result is one of the layer's own buffers and holds only until the layer is sampled
    /// again.
    /// </summary>
    Pose SampleLayer(LayerRuntime layer)
    {
        SamplePlayback(layer.Current, layer.Pose, layer.Mask);
        if (!layer.Fading || layer.Previous.State is null)
            return layer.Pose;
        SamplePlayback(layer.Previous, layer.FadePose, layer.Mask);
        var share = layer.FadeShare;
        // Blends the old state's pose toward the new one in place, so FadePose ends up holding the
        // mix.
        for (var j = 0; j < joints.Length; j++)
            layer.FadePose.BlendToward(j, layer.Pose, share);
        return layer.FadePose;
    }

    /// <summary>Samples a playback into a pose, only for the joints the layer's mask lets through: the rest are never read.</summary>
    void SamplePlayback(Playback playback, Pose pose, float[] mask)
    {
        // Accumulate adds to what is there, so old values must be cleared first. Weighted sums of
        // rotations are not of unit length, hence the normalising at the end.
        pose.Clear();
        var motion = playback.State!.Motion;
        if (motion is AnimationClip clip)
            SampleClip(clip, playback.Normalized, pose, 1f, mask);
        else
        {
            var tree = (BlendTree)motion;
            // All clips of a tree are sampled at the same normalised time, which keeps clips of
            // different lengths in phase.
            for (var i = 0; i < tree.Clips.Length; i++)
                if (playback.Weights[i] > 0f)
                    SampleClip(tree.Clips[i], playback.Normalized, pose, playback.Weights[i], mask);
        }
        pose.NormalizeRotations();
    }

    void SampleClip(AnimationClip clip, float normalized, Pose pose, float weight, float[] mask)
    {
        // A looping clip keeps only the fraction: 2.25 in a 2 second clip samples 0.5 seconds, and
        // -0.25 samples 1.5. Other clips hold their first or last pose outside 0 to 1.
        var time = clip.Loop
            ? (normalized - MathF.Floor(normalized)) * clip.Length
            : Mathf.Clamp01(normalized) * clip.Length;
        var tracks = bindings[clip];
        for (var j = 0; j < joints.Length; j++)
        {
            if (mask[j] <= 0f)
                continue;
            var track = tracks[j];
            // Tracks hold changes from the rest pose: positions are added, rotations are applied
            // within the rest orientation and scales are multiplied. A joint without a track still
            // adds its rest pose at full weight, or a tree's blend would lack that clip's share.
            var position = restPosition[j];
            var rotation = restRotation[j];
            var scale = restScale[j];
            if (track is not null)
            {
                if (track.Position is { } p)
                    position += p.Sample(time, clip.Length, clip.Loop);
                if (track.Rotation is { } r)
                    rotation = restRotation[j] * Angles.FromEuler(r.Sample(time, clip.Length, clip.Loop));
                if (track.Scale is { } s)
                    scale *= s.Sample(time, clip.Length, clip.Loop);
            }
            pose.Accumulate(j, position, rotation, scale, weight);
        }
    }

    /// <summary>
    /// Writes every bound joint each step, so a local pose set on one by other code lasts only
    /// until the next step.
    /// </summary>
    void Apply()
    {
        for (var j = 0; j < joints.Length; j++)
            joints[j].SetLocalPose(composite.Position[j], composite.Rotation[j], composite.Scale[j]);
    }
}
