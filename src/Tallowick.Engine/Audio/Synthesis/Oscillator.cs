/*
 * Produces one tone's raw wave a sample at a time. Next finds the pitch at the given time, reads
 * the wave at the current phase, then advances the phase. Phase and the held noise value live
 * between calls, so call it once per sample, in order, on the same variable, not a copy.
 */
namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>The running wave of one tone: phase, pitch sweep, vibrato, and smoothed edges on square and saw.</summary>
struct Oscillator(Tone tone, uint seed)
{
    NoiseSource noise = new(seed);
    double phase;
    float held = 0f;
    bool drawn;

    public float Next(float t)
    {
        var hz = Pitch(t);
        var step = hz / AudioClip.SampleRate;
        var value = tone.Wave switch
        {
            Wave.Sine => MathF.Sin((float)(phase * 2.0 * Math.PI)),
            Wave.Square => Square((float)phase, (float)step),
            Wave.Saw => Saw((float)phase, (float)step),
            Wave.Triangle => 1f - 4f * MathF.Abs((float)phase - 0.5f),
            _ => NoiseValue(step),
        };
        phase += step;
        if (phase >= 1.0)
            phase -= Math.Floor(phase);
        return value;
    }

    float Pitch(float t)
    {
        var hz = tone.Frequency;
        if (tone.EndFrequency is { } end && hz > 0f)
        {
            var span = tone.SweepSeconds > 0f ? tone.SweepSeconds : MathF.Max(tone.Duration, 1e-3f);
            var u = Math.Clamp(t / span, 0f, 1f);
            // Equal times give equal ratios: 880 to 440 Hz passes 622 Hz halfway. The 1 Hz floor
            // keeps a target of 0 from silencing the sweep at once.
            hz *= MathF.Pow(MathF.Max(end, 1f) / hz, u);
        }
        if (tone.VibratoDepth != 0f)
            hz *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t));
        return hz;
    }

    float NoiseValue(double step)
    {
        // At rate 0 the phase never moves, so the first test draws every sample.
        if (tone.Frequency <= 0f || !drawn || phase + step >= 1.0)
        {
            held = noise.Next();
            drawn = true;
        }
        return held;
    }

    float Square(float p, float dt)
    {
        var duty = tone.Duty;
        var value = p < duty ? 1f : -1f;
        value += Blep(p, dt);
        // The shift brings the falling edge to 0, where Blep expects its jump.
        value -= Blep((p + 1f - duty) % 1f, dt);
        return value;
    }

    static float Saw(float p, float dt) => 2f * p - 1f - Blep(p, dt);

    /// <summary>Rounds a jump in the wave over one sample either side, which keeps high notes from hissing.</summary>
    static float Blep(float p, float dt)
    {
        if (dt <= 0f)
            return 0f;
        if (p < dt)
        {
            var x = p / dt;
            // At p = 0 this is -1, so a square's rise passes through 0.
            return x + x - x * x - 1f;
        }
        if (p > 1f - dt)
        {
            var x = (p - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
