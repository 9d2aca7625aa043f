/*
 * Looks up each name declared in SoundNames and measures the samples of its clip. One theory
 * checks peak level, quiet edges and length, and hands the two music tracks to AssertLoops instead
 * of the length check. A newly declared name is picked up by reflection and tested without a
 * change here.
 */
using System.Reflection;
using Tallowick.Content;
using Tallowick.Content.Sounds;
using Tallowick.Engine.Audio;

namespace Tallowick.Client.Tests.Sounds;

/// <summary>
/// Renders every shipped sound and checks what a player would hear: no clipping, no click at either end,
/// a sensible length, and music that loops without a seam. Set TALLOWICK_WAV_DIR to also write them as WAV.
/// </summary>
public sealed class SoundCatalogTests
{
    /// <summary>-1 dBFS is 0.891; nothing may come near full scale.</summary>
    const float MaxSample = 0.9f;
    const float NearSilence = 0.01f;
    /// <summary>
    /// Two milliseconds in frames, not in samples; a rate of 48000, for example, would give 96.
    /// </summary>
    const int EdgeFrames = AudioClip.SampleRate * 2 / 1000;

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        // Reads constants only: a public static field that is not a constant would make
        // GetRawConstantValue throw.
        foreach (var field in typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static))
            data.Add((string)field.GetRawConstantValue()!);
        return data;
    }

    static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_renders_loud_enough_without_clipping_and_starts_and_ends_quietly(string path)
    {
        ContentCatalog.RegisterAll();
        var clip = AudioClips.Find(path);
        Assert.NotNull(clip);
        var samples = clip.Samples;
        Assert.InRange(Peak(samples), 0.05f, MaxSample);
        // A frame holds one sample per channel, so the slice length is frames times channels.
        Assert.True(Peak(samples[..(EdgeFrames * clip.Channels)]) < NearSilence, "clicks at its start");
        Assert.True(Peak(samples[^(EdgeFrames * clip.Channels)..]) < NearSilence, "clicks at its end");
        var isMusic = path == SoundNames.LobbyMusic || path == SoundNames.BattleMusic;
        if (isMusic)
            AssertLoops(clip);
        else
            Assert.InRange(clip.Length, 0.02f, 4f);
        var folder = Environment.GetEnvironmentVariable("TALLOWICK_WAV_DIR");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            WavFile.Write(clip, Path.Combine(folder, clip.Name + ".wav"));
        }
    }

    static void AssertLoops(AudioClip clip)
    {
        // The cast comes before the division, so fractions of a second are kept.
        var loopSeconds = (clip.LoopEnd - clip.LoopStart) / (float)AudioClip.SampleRate;
        Assert.InRange(loopSeconds, 20f, 40f);
        var worst = 0f;
        // Playback jumps from LoopEnd back to LoopStart. The jump is seamless if the 2000 frames
        // before LoopEnd match the 2000 before LoopStart, since the music then goes on as it did
        // the first time.
        for (var f = -2000; f < 0; f++)
        for (var c = 0; c < clip.Channels; c++)
            worst = MathF.Max(worst, MathF.Abs(clip.Sample(clip.LoopEnd + f, c) - clip.Sample(clip.LoopStart + f, c)));
        Assert.True(worst < 0.01f, $"the loop seam differs by {worst}");
    }
}
