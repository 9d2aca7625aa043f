namespace Tallowick.Engine.Animation;

/// <summary>The live side of a layer: the state playing, the one fading out, weights and pose buffers.</summary>
sealed class LayerRuntime
{
    /// <summary>Seconds a layer above a full-body state takes to fade out or back in.</summary>
    public const float YieldSeconds = 0.2f;

    public readonly AnimatorLayerDef Def;
    public readonly Playback Current;
    public readonly Playback Previous;
    public readonly float[] Mask;
    public readonly Pose Pose;
    public readonly Pose FadePose;
    public float FadeElapsed;
    public float FadeSeconds;
    public bool Fading;
    public float Weight;

    /// <summary>Share of the weight left while a lower layer plays a full-body state.</summary>
    public float Yield = 1f;

    public LayerRuntime(AnimatorLayerDef def, float[] mask, int joints, int maxClips)
    {
        Def = def;
        Mask = mask;
        Weight = def.Weight;
        Current = new Playback(maxClips);
        Previous = new Playback(maxClips);
        Pose = new Pose(joints);
        FadePose = new Pose(joints);
    }

    public float FadeShare => !Fading || FadeSeconds <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeSeconds, 0f, 1f);
}
