/*
 * Adds a ringing tail to an interleaved buffer in place. Apply treats each channel separately with
 * new, silent delay lines, so nothing carries over between calls. Tail estimates the ringing from
 * size alone, and the renderer sizes its buffer by it, so a change to the feedback range needs a
 * matching change there.
 */
namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>A light room: parallel damped combs into two all-passes, with the right ear's lines a little longer.</summary>
static class Reverb
{
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    static readonly int[] AllPassLengths = [556, 441];
    const int StereoSpread = 23;
    const float Damping = 0.3f;
    const float AllPassFeedback = 0.5f;

    public static void Apply(float[] buffer, int channels, float size, float mix)
    {
        // Sizes 0 to 1 give 0.7 to 0.95; staying below 1 is what makes the combs die away.
        var feedback = 0.7f + 0.25f * size;
        for (var c = 0; c < channels; c++)
            ApplyChannel(buffer, channels, c, c * StereoSpread, feedback, mix);
    }

    /// <summary>Seconds until the room has died away.</summary>
    public static float Tail(float size) => 0.4f + 2.2f * size;

    static void ApplyChannel(float[] buffer, int channels, int channel, int spread, float feedback, float mix)
    {
        var combs = new float[CombLengths.Length][];
        var lows = new float[CombLengths.Length];
        for (var i = 0; i < combs.Length; i++)
            combs[i] = new float[CombLengths[i] + spread];
        var passes = new float[AllPassLengths.Length][];
        for (var i = 0; i < passes.Length; i++)
            passes[i] = new float[AllPassLengths[i] + spread];
        var frames = buffer.Length / channels;
        for (var f = 0; f < frames; f++)
        {
            var dry = buffer[f * channels + channel];
            var wet = 0f;
            for (var i = 0; i < combs.Length; i++)
            {
                var line = combs[i];
                // Reading a slot before overwriting it delays the sound by the line's full length,
                // 1116 samples in the first left comb.
                var slot = f % line.Length;
                var out_ = line[slot];
                // Smoothing inside the loop dulls each repeat more than the last.
                lows[i] = out_ * (1f - Damping) + lows[i] * Damping;
                line[slot] = dry * 0.25f + lows[i] * feedback;
                wet += out_;
            }
            for (var i = 0; i < passes.Length; i++)
            {
                var line = passes[i];
                var slot = f % line.Length;
                var held = line[slot];
                line[slot] = wet + held * AllPassFeedback;
                // Needs the incoming wet value, so the line must be written first.
                wet = held - wet * AllPassFeedback;
            }
            buffer[f * channels + channel] = dry + wet * mix;
        }
    }
}
