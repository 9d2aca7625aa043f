namespace Tallowick.Engine.Audio;

/// <summary>
/// A sound held in memory: interleaved float PCM at the engine's one sample rate, mono or stereo,
/// with an optional loop range. Immutable once made, so the mixing thread may read it freely.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples a second of every clip and of the mixer's output.</summary>
    public const int SampleRate = 44100;

    /// <summary>Full scale of a stored sample.</summary>
    const float FullScale = short.MaxValue;

    /// <summary>
    /// The samples as 16-bit values, as the sound device plays them: half the memory of floats for the
    /// minutes of music and effects the game keeps ready, with no difference a listener could hear.
    /// </summary>
    readonly short[] samples;

    /// <summary>Makes a clip over the given interleaved samples; the loop range defaults to the whole clip.</summary>
    public AudioClip(string name, int channels, float[] samples, int loopStart = 0, int? loopEnd = null)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("Sample count must be a whole number of frames.", nameof(samples));
        Name = name;
        Channels = channels;
        this.samples = Quantise(samples);
        Frames = samples.Length / channels;
        LoopEnd = loopEnd ?? Frames;
        LoopStart = loopStart;
        if (LoopStart < 0 || LoopEnd > Frames || LoopStart >= LoopEnd)
            throw new ArgumentOutOfRangeException(nameof(loopStart), "The loop range must lie inside the clip.");
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo (left, right interleaved).</summary>
    public int Channels { get; }

    /// <summary>Length in sample frames (one sample per channel).</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>First frame of the looped range.</summary>
    public int LoopStart { get; }

    /// <summary>Frame after the looped range; a looping voice jumps from here back to <see cref="LoopStart"/>.</summary>
    public int LoopEnd { get; }

    /// <summary>The interleaved samples from -1 to 1, in a fresh array on every read: for checks and files, not for play.</summary>
    public float[] Samples
    {
        get
        {
            var copy = new float[samples.Length];
            for (var i = 0; i < copy.Length; i++)
                copy[i] = samples[i] / FullScale;
            return copy;
        }
    }

    /// <summary>The sample of one channel at a frame; a mono clip answers the same for both channels.</summary>
    public float Sample(int frame, int channel) =>
        samples[frame * Channels + (Channels == 1 ? 0 : channel)] * (1f / FullScale);

    static short[] Quantise(float[] source)
    {
        var stored = new short[source.Length];
        for (var i = 0; i < source.Length; i++)
            stored[i] = (short)MathF.Round(Math.Clamp(source[i], -1f, 1f) * FullScale);
        return stored;
    }

    public override string ToString() => Name;
}
