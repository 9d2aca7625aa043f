/*
 * Mixes delayed repeats into a buffer in place without lengthening it, so the caller must leave
 * silence at its end, as long as Tail reports, or the last repeats are cut off.
 */
namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>A feedback delay; in stereo the repeats cross from ear to ear.</summary>
static class Echo
{
    public static void Apply(float[] buffer, int channels, float seconds, float feedback, float mix)
    {
        // Kept at 1 or more, since f % delay would fail on 0.
        var delay = Math.Max(1, (int)(seconds * AudioClip.SampleRate));
        if (channels == 1)
            ApplyMono(buffer, delay, feedback, mix);
        else
            ApplyPingPong(buffer, delay, feedback, mix);
    }

    /// <summary>Seconds until the repeats have died away to about -60 dB.</summary>
    public static float Tail(float seconds, float feedback) =>
        feedback <= 0.01f ? seconds : seconds * MathF.Min(24f, MathF.Log(0.001f) / MathF.Log(feedback) + 1f);

    static void ApplyMono(float[] buffer, int delay, float feedback, float mix)
    {
        var line = new float[delay];
        for (var f = 0; f < buffer.Length; f++)
        {
            var slot = f % delay;
            // Written delay frames ago, so it must be read before the slot is overwritten.
            var wet = line[slot];
            line[slot] = buffer[f] + wet * feedback;
            buffer[f] += wet * mix;
        }
    }

    static void ApplyPingPong(float[] buffer, int delay, float feedback, float mix)
    {
        var left = new float[delay];
        var right = new float[delay];
        for (var f = 0; f < buffer.Length / 2; f++)
        {
            var slot = f % delay;
            var (wetLeft, wetRight) = (left[slot], right[slot]);
            // Both channels feed the left line only: with feedback 0.5, a dry 1 returns as 1 left,
            // 0.5 right, then 0.25 left, each times mix.
            var dry = (buffer[2 * f] + buffer[2 * f + 1]) * 0.5f;
            left[slot] = dry + wetRight * feedback;
            right[slot] = wetLeft * feedback;
            buffer[2 * f] += wetLeft * mix;
            buffer[2 * f + 1] += wetRight * mix;
        }
    }
}
