namespace Tallowick.Engine.Audio;

/// <summary>
/// A sound held in memory: interleaved float PCM at the engine's one sample rate, mono or stereo,
/// with an optional loop range. Immutable once made, so the mixing thread may read it freely.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples a second of every clip and of the mixer's output.</summary>
    public const int SampleRate = 44100;

    readonly float[] samples;

    /// <summary>Makes a clip over the given interleaved samples; the loop range defaults to the whole clip.</summary>
    public AudioClip(string name, int channels, float[] samples, int loopStart = 0, int? loopEnd = null)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("Sample count must be a whole number of frames.", nameof(samples));
        Name = name;
        Channels = channels;
        this.samples = samples;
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

    /// <summary>The interleaved samples, read-only.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>The sample of one channel at a frame; a mono clip answers the same for both channels.</summary>
    public float Sample(int frame, int channel) => samples[frame * Channels + (Channels == 1 ? 0 : channel)];

    public override string ToString() => Name;
}
