namespace Tallowick.Engine.Animation;

/// <summary>One state being played: where its playhead is, in normalised time that keeps counting past 1.</summary>
sealed class Playback
{
    public AnimatorStateDef? State;
    public float Normalized;
    public float PreviousNormalized;

    /// <summary>Length in seconds at the last step (a blend's length follows its weights).</summary>
    public float Length = 1f;

    /// <summary>Bumped each time another state starts here, so events of the old one stop.</summary>
    public int Version;

    /// <summary>Weights of a blend's clips at the last step.</summary>
    public readonly float[] Weights;

    public Playback(int maxClips) => Weights = new float[Math.Max(1, maxClips)];

    public void Start(AnimatorStateDef state, float normalizedTime)
    {
        State = state;
        Normalized = normalizedTime;
        PreviousNormalized = normalizedTime;
        Version++;
    }

    public void CopyFrom(Playback other)
    {
        State = other.State;
        Normalized = other.Normalized;
        PreviousNormalized = other.PreviousNormalized;
        Length = other.Length;
        Array.Copy(other.Weights, Weights, Weights.Length);
        Version++;
    }
}
