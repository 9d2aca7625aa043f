/*
 * Checks the path from written notes to finished samples: Score turns text into timed tones,
 * Envelope shapes their level, and SoundRecipe mixes them into an AudioClip. The rendering tests
 * measure the samples themselves, for repeatability, peak level, silent edges and a loop without a
 * click. Noisy supplies a recipe with noise, a pitch sweep, drive and echo, so that a seed has
 * something to change.
 */
using Tallowick.Engine.Audio;
using Tallowick.Engine.Audio.Synthesis;

namespace Tallowick.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    static SoundRecipe Noisy(int seed) =>
        new SoundRecipe("noisy")
            .Add(Tone.Noise().LowPass(4000, 300).Env(Envelope.Pluck(0.2f)).Drive(2f))
            .Add(Tone.Square(440).Sweep(110).Env(0.01f, 0.05f, 0.6f, 0.1f).For(0.2f))
            .WithEcho(0.05f, 0.4f, 0.3f)
            .Seeded(seed);

    /// <summary>
    /// Pitches follow 440 * 2^(n/12), with n counted in semitones from A4. C4 is nine below, so 440
    /// * 2^(-9/12) = 261.626. Both sides are rounded to two decimals.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("F#4", 369.994f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("C7", 2093.005f)]
    public void Note_names_give_equal_tempered_pitches(string note, float hz) =>
        Assert.Equal(hz, Score.Frequency(note), 2);

    [Fact]
    public void A_score_places_notes_holds_and_chords_on_its_steps()
    {
        // Steps last 0.5 s from 1 s on, and the bar line takes none. C4 is on step 0 (1 s), x on
        // step 3 (2.5 s) and the chord on step 4, which gives two tones at 3 s.
        var tones = Score.Parse(Tone.Sine(100), "C4 - . x | E4+G4 .", 0.5f, start: 1f);
        Assert.Equal([1f, 2.5f, 3f, 3f], tones.Select(t => t.Offset));
        Assert.Equal(Score.Frequency("C4"), tones[0].Frequency);
        // An x plays the base tone at its own pitch, here 100 Hz.
        Assert.Equal(100f, tones[1].Frequency);
        // A note sounds for 0.85 of its last step, and a dash adds a whole step: 0.425 + 0.5 =
        // 0.925 s.
        Assert.Equal(0.5f * 0.85f + 0.5f, tones[0].Hold, 4);
        Assert.Throws<FormatException>(() => Score.Parse(Tone.Sine(1), "H2", 1f));
    }

    [Fact]
    public void A_render_is_the_same_every_time_for_a_seed_and_differs_for_another()
    {
        var first = Noisy(5).Render().Samples.ToArray();
        Assert.Equal(first, Noisy(5).Render().Samples.ToArray());
        Assert.NotEqual(first, Noisy(6).Render().Samples.ToArray());
    }

    [Fact]
    public void A_render_meets_its_peak_and_starts_and_ends_in_silence()
    {
        var clip = Noisy(1).Peak(-6f).Render();
        // Decibels become amplitude by 10^(dB / 20), so -6 dB is about 0.501.
        Assert.Equal(MathF.Pow(10f, -6f / 20f), Peak(clip.Samples), 3);
        var edge = AudioClip.SampleRate * 2 / 1000;
        Assert.True(Peak(clip.Samples[..edge]) < 1e-3f);
        Assert.True(Peak(clip.Samples[^edge..]) < 1e-3f);
        // A peak above the ceiling is lowered to it, so +3 becomes -1.2 dB.
        Assert.Equal(-1.2f, new SoundRecipe("loud").Peak(3f).PeakDb);
    }

    [Fact]
    public void Envelopes_rise_from_and_fall_to_silence()
    {
        var envelope = new Envelope(0.01f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, envelope.Level(0f, 1f));
        Assert.Equal(1f, envelope.Level(0.01f, 1f), 3);
        Assert.Equal(0.5f, envelope.Level(0.5f, 1f), 3);
        // Release starts when the 1 s hold ends and takes 0.2 s, so the level is back at zero at
        // 1.2 s.
        Assert.Equal(0f, envelope.Level(1.2f, 1f), 3);
        Assert.Equal(1.2f, envelope.Duration(1f), 3);
        // A pluck ignores how long the note is held: 5 s of hold does not lengthen it.
        Assert.Equal(0.311f, Envelope.Pluck(0.3f).Duration(5f), 3);
    }

    [Fact]
    public void Music_loops_without_a_seam_its_tails_ring_into_the_next_pass()
    {
        var beat = 0.25f;
        var clip = SoundRecipe
            .Music("song", 240, bars: 2)
            .Play(Tone.Square(0).Env(0.002f, 0.1f, 0.6f, 0.5f), beat, "C5 E5 G5 C6 G5 E5 C5 -")
            .Play(Tone.Noise().HighPass(6000).Env(Envelope.Pluck(0.05f)), beat / 2, "x . x . x . x . x . x . x . x x")
            .WithEcho(0.19f, 0.3f, 0.3f)
            .Render();
        // Two bars of four beats at 240 beats a minute are 8 * 0.25 = 2 s.
        Assert.Equal(2f, (clip.LoopEnd - clip.LoopStart) / (float)AudioClip.SampleRate, 3);
        Assert.True(clip.LoopStart > 0, "the first pass starts from silence, before the loop range");
        var samples = clip.Samples;
        var worst = 0f;
        // Playback jumps from LoopEnd to LoopStart, so the 400 frames leading up to both must
        // nearly match. The samples are interleaved stereo, hence the factor of 2, and this
        // compares the left channel.
        for (var f = -400; f < 0; f++)
            worst = MathF.Max(worst, MathF.Abs(samples[(clip.LoopEnd + f) * 2] - samples[(clip.LoopStart + f) * 2]));
        Assert.True(worst < 0.01f, $"seam differs by {worst}");
        Assert.True(Peak(samples[^100..]) < 1e-3f);
    }
}
