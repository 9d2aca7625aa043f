/*
 * Checks the mixer without a sound device: the test calls Mix itself and reads the samples that a
 * device would get. A change to a source is followed by a world step and then by a pull, because
 * the step carries the main thread's state over to the mixer. Flat clips make levels easy to add
 * up, and Ramp clips show which frame of the clip is being heard. The source and the mixer each
 * keep their own place in a clip, so the tests check them separately. The last test runs both
 * sides on different threads at once.
 */
using System.Numerics;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Tests.Support;

namespace Tallowick.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// One step of the main thread at 60 frames a second, about 735 audio frames at 44100 Hz.
    /// </summary>
    const float Frame = 1 / 60f;

    /// <summary>A world of its own, never made current, so that these tests run beside others.</summary>
    static World NewWorld()
    {
        var world = new World(new Random(1));
        world.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        return world;
    }

    /// <summary>A mono clip whose every sample is the same value.</summary>
    static AudioClip Flat(float value, int frames, int loopStart = 0, int? loopEnd = null) =>
        new("flat", 1, Enumerable.Repeat(value, frames).ToArray(), loopStart, loopEnd);

    /// <summary>A mono clip whose samples count up, so that the output shows where a voice is.</summary>
    static AudioClip Ramp(int frames) => new("ramp", 1, Enumerable.Range(0, frames).Select(i => i / 10000f).ToArray());

    static (World World, Mixer Mixer, AudioSource Source) Rig(AudioClip clip)
    {
        var world = NewWorld();
        var mixer = new Mixer(world);
        var source = new Entity(world, "speaker").Add(new AudioSource { Clip = clip });
        return (world, mixer, source);
    }

    /// <summary>
    /// The buffer holds left and right samples in turn, so frame n is at 2n for the left ear and 2n
    /// + 1 for the right.
    /// </summary>
    static float[] Pull(Mixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void A_playing_clip_is_heard_in_both_ears_at_its_volume_and_stops_without_a_click()
    {
        var (world, mixer, source) = Rig(Flat(0.5f, 44100));
        source.Volume = 0.6f;
        source.Play();
        world.Step(Frame);
        // Clips hold 16-bit samples: four decimals is what they keep.
        var out_ = Pull(mixer, 512);
        // 0.5 from the clip times the volume 0.6 gives 0.3, from the very first frame and equally
        // in both ears.
        Assert.Equal(0.3f, out_[0], 4);
        Assert.Equal(0.3f, out_[1], 4);

        source.Stop();
        world.Step(Frame);
        var fading = Pull(mixer, 512);
        // Indexes 0, 200 and 510 are the left samples of frames 0, 100 and 255, so the level has
        // to fall across the fade and not drop at once.
        Assert.True(fading[0] > fading[200] && fading[200] > fading[510], "a stop slides down");
        Assert.Equal(0f, fading[1023]);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_on_both_threads_and_a_looping_one_wraps_into_its_loop_range()
    {
        // 4410 frames last 0.1 s at 44100 Hz, so a pull of 8192 frames runs past the end.
        var (world, mixer, source) = Rig(Flat(0.5f, 4410));
        source.Play();
        world.Step(Frame);
        Assert.True(source.IsPlaying);
        Pull(mixer, 8192);
        Assert.Equal(0, mixer.ActiveVoices);
        // The source has counted only two steps, about 0.033 s of the 0.1 s, so it still says it
        // is playing. It must not start a new voice for the clip the mixer has finished.
        world.Step(Frame);
        Assert.True(source.IsPlaying, "the main thread's clock lags the device");
        Assert.Equal(0, mixer.ActiveVoices);
        world.Step(0.1f);
        Assert.False(source.IsPlaying);

        var looped = Ramp(1000);
        // Frames 0 to 399 are heard once, then 400 to 599 repeat. The loop end is exclusive:
        // output frame 600 is clip frame 400 again, and frame 699 is clip frame 499.
        var loop = new AudioClip("loop", 1, looped.Samples.ToArray(), loopStart: 400, loopEnd: 600);
        source.Clip = loop;
        source.Loop = true;
        source.Play();
        world.Step(Frame);
        var out_ = Pull(mixer, 700);
        Assert.Equal(0.0599f, out_[2 * 599], 4);
        Assert.Equal(0.0400f, out_[2 * 600], 4);
        Assert.Equal(0.0499f, out_[2 * 699], 4);
        // A whole second is far longer than the clip, so the source's own time has to wrap into
        // the loop range as well.
        world.Step(1f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 400 / 44100f, 600 / 44100f);
    }

    [Fact]
    public void Pause_holds_the_place_and_unpause_goes_on_from_it()
    {
        var (world, mixer, source) = Rig(Ramp(5000));
        source.Play();
        world.Step(Frame);
        Pull(mixer, 1000);
        source.Pause();
        world.Step(Frame);
        // The fade lasts 256 frames and moves on through the clip, so the pause holds at frame
        // 1256 and the rest of the 300 is silent.
        var fading = Pull(mixer, 300);
        Assert.True(fading[0] > 0f && fading[2 * 299] == 0f, "a pause slides down, then holds");
        Assert.All(Pull(mixer, 300), s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.UnPause();
        world.Step(Frame);
        var resumed = Pull(mixer, 512);
        // The last of the 512 resumed frames is clip frame 1000 + 256 + 511 = 1767, so the silent
        // pull during the pause used up none of the clip.
        Assert.Equal((1000 + 256 + 511) / 10000f, resumed[2 * 511], 5);
    }

    [Fact]
    public void One_shots_layer_over_the_main_clip_and_a_disabled_source_falls_silent()
    {
        var (world, mixer, source) = Rig(Flat(0.2f, 44100));
        source.Play();
        source.PlayOneShot(Flat(0.1f, 44100), 0.5f);
        source.PlayOneShot(Flat(0.1f, 44100));
        world.Step(Frame);
        // The main clip gives 0.2, the first one-shot 0.1 at half scale and the second 0.1 at full
        // scale, 0.35 in all from three voices.
        Assert.Equal(0.2f + 0.05f + 0.1f, Pull(mixer, 16)[0], 5);
        Assert.Equal(3, mixer.ActiveVoices);

        // Switching the entity off silences the one-shots as well as the main clip; 512 frames are
        // enough for the fades to finish.
        source.Entity.SetActive(false);
        world.Step(Frame);
        Pull(mixer, 512);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    /// <summary>
    /// At 5 m the linear fade gives (9 - 5) / (9 - 1) = 0.5. The ear on the source's side keeps all
    /// of that, while the far ear gets 0.3 of it, which is 0.15.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)] // at the listener: full, centred
    [InlineData(0f, 5f, 0.5f, 0.5f)] // straight ahead, half way (linear rolloff between 1 and 9 m)
    [InlineData(5f, 0f, 0.15f, 0.5f)] // to the right: leans into the right ear
    [InlineData(-5f, 0f, 0.5f, 0.15f)]
    [InlineData(0f, 12f, 0f, 0f)] // beyond the far distance
    public void A_spatial_source_fades_with_distance_and_pans_to_its_side(float x, float z, float left, float right)
    {
        var (world, mixer, source) = Rig(Flat(0.6f, 44100));
        // The listener stays at the origin with no rotation, so +X is to its right and +Z straight
        // ahead.
        new Entity(world, "ears").Add(new AudioListener());
        source.Spatial = true;
        source.Rolloff = AudioRolloff.Linear;
        source.MinDistance = 1f;
        source.MaxDistance = 9f;
        source.Transform.Position = new Vector3(x, 0f, z);
        source.Play();
        world.Step(Frame);
        var out_ = Pull(mixer, 8);
        Assert.Equal(left * 0.6f, out_[0], 3);
        Assert.Equal(right * 0.6f, out_[1], 3);
    }

    [Fact]
    public void Logarithmic_rolloff_falls_faster_near_and_reaches_silence_at_the_far_distance()
    {
        float At(float d) => Tallowick.Engine.Audio.Spatial.Attenuation(d, 1f, 40f, AudioRolloff.Logarithmic);
        Assert.Equal(1f, At(0.5f));
        // Plain inverse distance would give 0.5 at 2 m and still 0.025 at 40 m. The range just
        // below 0.5 leaves room for a curve that is drawn down to reach zero at the far distance.
        Assert.InRange(At(2f), 0.45f, 0.5f);
        Assert.True(At(10f) < At(4f));
        Assert.Equal(0f, At(40f));
    }

    [Fact]
    public void Mixing_allocates_nothing_and_the_output_never_passes_full_scale()
    {
        var (world, mixer, source) = Rig(Flat(0.9f, 44100));
        // The warm-up mixes 200 times 1024 frames, far more than the 44100 in the clip, so only a
        // looping source still has a voice when allocations are counted.
        source.Loop = true;
        source.Play();
        for (var i = 0; i < 6; i++)
            source.PlayOneShot(Flat(0.9f, 44100));
        world.Step(Frame);
        // Made outside the measured part, so that only what Mix itself allocates is counted.
        var buffer = new float[2048];
        // Warm up past the runtime's tiered compilation, whose bookkeeping would count as this thread's.
        for (var i = 0; i < 200; i++)
            mixer.Mix(buffer);
        Assert.Equal(
            0,
            Allocations.Of(() =>
            {
                for (var i = 0; i < 20; i++)
                    mixer.Mix(buffer);
            })
        );
        Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public async Task The_device_thread_can_pull_while_the_main_thread_plays_and_steps()
    {
        var (world, mixer, source) = Rig(Flat(0.1f, 2000));
        var clip = source.Clip!;
        using var stop = new CancellationTokenSource();
        // Plays the part of the device thread and pulls without a pause. The token is only polled
        // and not given to Task.Run, so stopping ends the task normally.
        var puller = Task.Run(() =>
        {
            var buffer = new float[512];
            while (!stop.IsCancellationRequested)
                mixer.Mix(buffer);
        });
        for (var i = 0; i < 500; i++)
        {
            // Restarts every third round and stops every seventh mix with a new one-shot each
            // round, so voices begin and end while the other thread is mixing.
            source.PlayOneShot(clip);
            if (i % 3 == 0)
                source.Play();
            if (i % 7 == 0)
                source.Stop();
            world.Step(Frame);
        }
        // The puller loops until it is cancelled, so this must come before the await. The await
        // then rethrows any exception from that thread and fails the test.
        stop.Cancel();
        await puller;
        // The number of voices left depends on timing, so only its bounds can be checked.
        Assert.InRange(mixer.ActiveVoices, 0, Mixer.MaxVoices);
    }
}
