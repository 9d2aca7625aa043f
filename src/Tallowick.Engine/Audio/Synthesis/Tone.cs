namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>
/// One layer of a sound: an oscillator with its envelope, pitch sweep, filters and drive, placed in time.
/// Built by chaining: <c>Tone.Square(880).Sweep(440).Env(Envelope.Pluck(0.1f)).LowPass(3000).At(0.02f)</c>.
/// </summary>
public sealed record Tone
{
    public Wave Wave { get; init; }

    /// <summary>Starting pitch in hertz (for noise: how often a new value is drawn; 0 draws every sample).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch reached at the end of the sweep, or null for a steady pitch.</summary>
    public float? EndFrequency { get; init; }

    /// <summary>Seconds the sweep takes; 0 sweeps over the whole tone.</summary>
    public float SweepSeconds { get; init; }

    /// <summary>Share of each cycle a square wave is high.</summary>
    public float Duty { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.2f);

    /// <summary>Seconds the note is held before its release (sustained envelopes only).</summary>
    public float Hold { get; init; } = 0.1f;

    /// <summary>Seconds from the start of the sound to the start of this tone.</summary>
    public float Offset { get; init; }

    /// <summary>Linear loudness of this layer.</summary>
    public float Level { get; init; } = 1f;

    /// <summary>Low-pass cutoff in hertz at the start and at the end of the tone (0 leaves it open).</summary>
    public float LowPassHz { get; init; }
    public float LowPassEndHz { get; init; }

    /// <summary>High-pass cutoff in hertz (0 leaves it open).</summary>
    public float HighPassHz { get; init; }

    /// <summary>Filter peak: 0.7 is flat, higher rings at the cutoff.</summary>
    public float Resonance { get; init; } = 0.707f;

    /// <summary>Distortion: 0 is clean, 1 crunchy, 4 and above fuzz.</summary>
    public float DriveAmount { get; init; }

    /// <summary>Place between the ears, -1 left to 1 right (stereo sounds only).</summary>
    public float PanPosition { get; init; }

    /// <summary>Wobble of pitch: cycles a second, and depth in semitones.</summary>
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }

    /// <summary>Seed of this layer's noise, mixed with the sound's own seed.</summary>
    public int Seed { get; init; }

    public static Tone Sine(float hz) => new() { Wave = Wave.Sine, Frequency = hz };

    public static Tone Square(float hz, float duty = 0.5f) =>
        new()
        {
            Wave = Wave.Square,
            Frequency = hz,
            Duty = duty,
        };

    public static Tone Saw(float hz) => new() { Wave = Wave.Saw, Frequency = hz };

    public static Tone Triangle(float hz) => new() { Wave = Wave.Triangle, Frequency = hz };

    /// <summary>Noise; a rate above 0 gives a coarser, more tonal hiss.</summary>
    public static Tone Noise(float rate = 0f) => new() { Wave = Wave.Noise, Frequency = rate };

    /// <summary>Slides the pitch to another frequency, over the given seconds or the whole tone.</summary>
    public Tone Sweep(float toHz, float seconds = 0f) => this with { EndFrequency = toHz, SweepSeconds = seconds };

    public Tone Env(Envelope envelope) => this with { Envelope = envelope };

    public Tone Env(float attack, float decay, float sustain = 0f, float release = 0.01f) =>
        this with
        {
            Envelope = new Envelope(attack, decay, sustain, release),
        };

    /// <summary>Holds the note for the given seconds.</summary>
    public Tone For(float seconds) => this with { Hold = seconds };

    /// <summary>Starts the tone the given seconds into the sound.</summary>
    public Tone At(float seconds) => this with { Offset = seconds };

    public Tone Gain(float level) => this with { Level = level };

    public Tone LowPass(float hz, float? toHz = null, float resonance = 0.707f) =>
        this with
        {
            LowPassHz = hz,
            LowPassEndHz = toHz ?? hz,
            Resonance = resonance,
        };

    public Tone HighPass(float hz) => this with { HighPassHz = hz };

    public Tone Drive(float amount) => this with { DriveAmount = amount };

    public Tone Pan(float position) => this with { PanPosition = Math.Clamp(position, -1f, 1f) };

    public Tone Vibrato(float rate, float semitones) => this with { VibratoRate = rate, VibratoDepth = semitones };

    public Tone Seeded(int seed) => this with { Seed = seed };

    /// <summary>The same tone at another pitch; a sweep keeps its ratio.</summary>
    public Tone Pitched(float hz) =>
        this with
        {
            Frequency = hz,
            EndFrequency = EndFrequency is { } end && Frequency > 0f ? end * hz / Frequency : null,
        };

    /// <summary>The same tone moved by a number of semitones.</summary>
    public Tone Transpose(float semitones) => Pitched(Frequency * MathF.Pow(2f, semitones / 12f));

    /// <summary>Seconds from the tone's start until it is silent.</summary>
    public float Duration => Envelope.Duration(Hold);

    /// <summary>Seconds from the sound's start until this tone is silent.</summary>
    public float End => Offset + Duration;
}
