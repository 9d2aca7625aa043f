namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>A two-pole low- or high-pass filter (12 dB an octave) whose cutoff may move while it runs.</summary>
struct Biquad
{
    float b0,
        b1,
        b2,
        a1,
        a2;
    float x1,
        x2,
        y1,
        y2;

    public static Biquad LowPass(float cutoff, float q) => Design(cutoff, q, high: false);

    public static Biquad HighPass(float cutoff, float q) => Design(cutoff, q, high: true);

    /// <summary>Moves the cutoff, keeping the filter's memory so that the sound runs on smoothly.</summary>
    public void Retune(float cutoff, float q, bool high)
    {
        var fresh = Design(cutoff, q, high);
        (b0, b1, b2, a1, a2) = (fresh.b0, fresh.b1, fresh.b2, fresh.a1, fresh.a2);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return y;
    }

    static Biquad Design(float cutoff, float q, bool high)
    {
        var nyquistSafe = Math.Clamp(cutoff, 10f, AudioClip.SampleRate * 0.45f);
        var w = 2f * MathF.PI * nyquistSafe / AudioClip.SampleRate;
        var alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.1f));
        var cos = MathF.Cos(w);
        var a0 = 1f + alpha;
        var edge = high ? (1f + cos) / 2f : (1f - cos) / 2f;
        return new Biquad
        {
            b0 = edge / a0,
            b1 = (high ? -(1f + cos) : 1f - cos) / a0,
            b2 = edge / a0,
            a1 = -2f * cos / a0,
            a2 = (1f - alpha) / a0,
        };
    }
}
