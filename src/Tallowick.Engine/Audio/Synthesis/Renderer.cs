namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>
/// Turns a recipe into samples: each tone into a dry mix, then drive, echo and reverb on the whole, then
/// silent edges and the peak level. Music renders its section over and over, so that the looped range starts
/// with the previous pass's tails already ringing and the seam cannot be heard.
/// </summary>
static class Renderer
{
    /// <summary>Silence before every sound, so that its first moment is quiet whatever the attack.</summary>
    const float LeadSeconds = 0.002f;

    /// <summary>Silence after every sound.</summary>
    const float TrailSeconds = 0.003f;

    /// <summary>Fade at the very end, over which any ringing left is brought to silence.</summary>
    const float FadeOutSeconds = 0.012f;

    /// <summary>Music: how long the previous pass may ring into the next.</summary>
    const float LoopTailSeconds = 2.5f;

    /// <summary>Ringing below this share of the peak counts as silence when trimming the end (-60 dB).</summary>
    const float SilenceShare = 0.001f;

    /// <summary>Samples between retunings of a moving filter.</summary>
    const int FilterStride = 16;

    public static AudioClip Render(SoundRecipe recipe)
    {
        var channels = recipe.Stereo ? 2 : 1;
        var looping = recipe.LoopSeconds > 0f;
        var loopedSeconds = LoopTailSeconds + recipe.LoopSeconds + FadeOutSeconds;
        var tones = looping ? Passes(recipe, loopedSeconds) : new List<Tone>(recipe.Tones);
        var lead = Frames(LeadSeconds);
        var body = looping ? Frames(loopedSeconds) : Frames(Ending(recipe, tones));
        var buffer = new float[(lead + body + Frames(TrailSeconds)) * channels];
        for (var i = 0; i < tones.Count; i++)
            RenderTone(tones[i], recipe.Seed, buffer, channels, lead);
        ApplyEffects(recipe, buffer, channels);
        var end = looping ? lead + body : TrimmedEnd(buffer, channels, lead + body);
        var samples = new float[(end + Frames(TrailSeconds)) * channels];
        Array.Copy(buffer, samples, Math.Min(buffer.Length, end * channels));
        FadeOut(samples, channels, end);
        Normalise(samples, recipe.PeakDb);
        if (!looping)
            return new AudioClip(recipe.Name, channels, samples);
        var loopStart = lead + Frames(LoopTailSeconds);
        return new AudioClip(recipe.Name, channels, samples, loopStart, loopStart + Frames(recipe.LoopSeconds));
    }

    static int Frames(float seconds) => (int)MathF.Ceiling(seconds * AudioClip.SampleRate);

    /// <summary>The section repeated over the rendered time, so that the looped range sounds as every repeat will.</summary>
    static List<Tone> Passes(SoundRecipe recipe, float seconds)
    {
        var tones = new List<Tone>();
        for (var start = 0f; start < seconds; start += recipe.LoopSeconds)
            foreach (var tone in recipe.Tones)
                tones.Add(tone.At(tone.Offset + start));
        return tones;
    }

    /// <summary>Seconds until the last tone and the effects' tails have died away.</summary>
    static float Ending(SoundRecipe recipe, List<Tone> tones)
    {
        var end = 0f;
        foreach (var tone in tones)
            end = MathF.Max(end, tone.End);
        var tail = 0f;
        if (recipe.Echo.Mix > 0f)
            tail += Echo.Tail(recipe.Echo.Seconds, recipe.Echo.Feedback);
        if (recipe.Reverb.Mix > 0f)
            tail += Reverb.Tail(recipe.Reverb.Size);
        return end + tail + FadeOutSeconds;
    }

    static void RenderTone(Tone tone, int soundSeed, float[] buffer, int channels, int lead)
    {
        var first = lead + (int)(tone.Offset * AudioClip.SampleRate);
        var count = Math.Min(Frames(tone.Duration), buffer.Length / channels - first);
        var oscillator = new Oscillator(tone, (uint)(soundSeed * 92821 + tone.Seed * 6007 + 17));
        var lowPass = Biquad.LowPass(tone.LowPassHz, tone.Resonance);
        var highPass = Biquad.HighPass(tone.HighPassHz, 0.707f);
        var drive = tone.DriveAmount > 0f ? MathF.Tanh(1f + tone.DriveAmount) : 1f;
        var (left, right) = PanGains(tone.PanPosition, channels);
        for (var n = 0; n < count; n++)
        {
            var t = n / (float)AudioClip.SampleRate;
            if (tone.LowPassHz > 0f && tone.LowPassEndHz != tone.LowPassHz && n % FilterStride == 0)
                lowPass.Retune(Cutoff(tone, t), tone.Resonance, high: false);
            var x = oscillator.Next(t);
            if (tone.LowPassHz > 0f)
                x = lowPass.Process(x);
            if (tone.HighPassHz > 0f)
                x = highPass.Process(x);
            if (tone.DriveAmount > 0f)
                x = MathF.Tanh(x * (1f + tone.DriveAmount)) / drive;
            x *= tone.Level * tone.Envelope.Level(t, tone.Hold);
            var at = (first + n) * channels;
            buffer[at] += x * left;
            if (channels == 2)
                buffer[at + 1] += x * right;
        }
    }

    static float Cutoff(Tone tone, float t)
    {
        var u = Math.Clamp(t / MathF.Max(tone.Duration, 1e-3f), 0f, 1f);
        return tone.LowPassHz * MathF.Pow(tone.LowPassEndHz / tone.LowPassHz, u);
    }

    /// <summary>Equal-power pan, scaled so that the centre keeps full level in both ears.</summary>
    static (float Left, float Right) PanGains(float pan, int channels)
    {
        if (channels == 1)
            return (1f, 1f);
        var angle = (pan + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    static void ApplyEffects(SoundRecipe recipe, float[] buffer, int channels)
    {
        if (recipe.MasterDrive > 0f)
        {
            var norm = MathF.Tanh(1f + recipe.MasterDrive);
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] = MathF.Tanh(buffer[i] * (1f + recipe.MasterDrive)) / norm;
        }
        if (recipe.Echo.Mix > 0f)
            Echo.Apply(buffer, channels, recipe.Echo.Seconds, recipe.Echo.Feedback, recipe.Echo.Mix);
        if (recipe.Reverb.Mix > 0f)
            Reverb.Apply(buffer, channels, recipe.Reverb.Size, recipe.Reverb.Mix);
    }

    /// <summary>The frame after the last one that is still audible.</summary>
    static int TrimmedEnd(float[] buffer, int channels, int frames)
    {
        var peak = 0f;
        foreach (var s in buffer)
            peak = MathF.Max(peak, MathF.Abs(s));
        var floor = peak * SilenceShare;
        for (var f = frames - 1; f > 0; f--)
        for (var c = 0; c < channels; c++)
            if (MathF.Abs(buffer[f * channels + c]) > floor)
                return Math.Min(frames, f + 1 + Frames(FadeOutSeconds));
        return Math.Min(frames, Frames(FadeOutSeconds));
    }

    static void FadeOut(float[] samples, int channels, int end)
    {
        var length = Frames(FadeOutSeconds);
        for (var f = Math.Max(0, end - length); f < end; f++)
        {
            var u = (end - f) / (float)length;
            for (var c = 0; c < channels; c++)
                samples[f * channels + c] *= u * u;
        }
    }

    static void Normalise(float[] samples, float peakDb)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= 0f)
            return;
        var scale = MathF.Pow(10f, peakDb / 20f) / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= scale;
    }
}
