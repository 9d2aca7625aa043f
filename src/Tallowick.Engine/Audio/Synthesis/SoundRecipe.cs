namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>
/// A sound described as layered tones and notes with effects on the whole, rendered to a clip the same way
/// every time. Each render starts and ends in silence and is normalised to its peak level (at most -1 dBFS).
/// </summary>
public sealed class SoundRecipe(string name)
{
    /// <summary>Loudest allowed peak in dB below full scale; a little under -1 dB for headroom.</summary>
    public const float MaxPeakDb = -1.2f;

    readonly List<Tone> tones = [];

    public string Name { get; } = name;

    public IReadOnlyList<Tone> Tones => tones;

    /// <summary>Seed of all noise in the sound.</summary>
    public int Seed { get; private set; } = 1;

    /// <summary>Two channels (panned layers, wide effects) or one.</summary>
    public bool Stereo { get; private set; }

    /// <summary>Peak level in dB below full scale after normalising.</summary>
    public float PeakDb { get; private set; } = MaxPeakDb;

    /// <summary>Distortion on the whole mix (0 is clean).</summary>
    public float MasterDrive { get; private set; }

    public (float Seconds, float Feedback, float Mix) Echo { get; private set; }

    public (float Size, float Mix) Reverb { get; private set; }

    /// <summary>Seconds of the repeating section for music; 0 for a sound that plays once.</summary>
    public float LoopSeconds { get; private set; }

    /// <summary>A piece of music that repeats every given number of bars at a tempo.</summary>
    public static SoundRecipe Music(string name, float beatsPerMinute, int bars, int beatsPerBar = 4) =>
        new SoundRecipe(name).InStereo().Looping(bars * beatsPerBar * 60f / beatsPerMinute);

    public SoundRecipe Add(Tone tone)
    {
        tones.Add(tone);
        return this;
    }

    public SoundRecipe Add(params Tone[] layers)
    {
        tones.AddRange(layers);
        return this;
    }

    /// <summary>Adds a line of notes (see <see cref="Score"/>) for an instrument, at steps of the given seconds.</summary>
    public SoundRecipe Play(Tone instrument, float secondsPerStep, string line, float start = 0f)
    {
        tones.AddRange(Score.Parse(instrument, line, secondsPerStep, start));
        return this;
    }

    public SoundRecipe Seeded(int seed)
    {
        Seed = seed;
        return this;
    }

    public SoundRecipe InStereo()
    {
        Stereo = true;
        return this;
    }

    /// <summary>Sets the peak level in dB (negative); levels above the limit are held at it.</summary>
    public SoundRecipe Peak(float db)
    {
        PeakDb = MathF.Min(db, MaxPeakDb);
        return this;
    }

    public SoundRecipe Drive(float amount)
    {
        MasterDrive = amount;
        return this;
    }

    /// <summary>Repeats of the whole sound after a delay, each quieter by the feedback share.</summary>
    public SoundRecipe WithEcho(float seconds, float feedback, float mix)
    {
        Echo = (seconds, Math.Clamp(feedback, 0f, 0.9f), mix);
        return this;
    }

    /// <summary>A light room: size 0 to 1 sets how long it rings.</summary>
    public SoundRecipe WithReverb(float size, float mix)
    {
        Reverb = (Math.Clamp(size, 0f, 1f), mix);
        return this;
    }

    public SoundRecipe Looping(float seconds)
    {
        LoopSeconds = seconds;
        return this;
    }

    /// <summary>Renders the sound to a clip.</summary>
    public AudioClip Render() => Renderer.Render(this);
}
