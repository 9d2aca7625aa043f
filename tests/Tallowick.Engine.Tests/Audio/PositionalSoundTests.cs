/*
 * Checks how PositionalSound shares a limited set of voices within a world. PlayAt returns the
 * AudioSource it used, so the tests compare references to tell a reused voice from another one.
 * The second test never steps its world, so its 5 s tones are still ringing when more are asked
 * for.
 */
using System.Numerics;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Audio;

public sealed class PositionalSoundTests
{
    readonly World world = new(new Random(1));

    static AudioClip Tone(float seconds) => new("tone", 1, new float[(int)(AudioClip.SampleRate * seconds)]);

    [Fact]
    public void A_point_sound_plays_spatially_where_asked_and_its_source_is_reused_once_it_has_ended()
    {
        var first = PositionalSound.PlayAt(world, Tone(0.1f), new Vector3(3, 0, 4), 0.5f, 1f, 20f)!;
        Assert.Equal(
            (true, true, new Vector3(3, 0, 4), 0.5f, 20f),
            (first.IsPlaying, first.Spatial, first.Transform.Position, first.Volume, first.MaxDistance)
        );
        Assert.Contains(first, AudioScene.Of(world).Sources);
        // Ten steps make about 0.167 s, which is past the end of the 0.1 s tone.
        for (var i = 0; i < 10; i++)
            world.Step(1 / 60f);
        Assert.False(first.IsPlaying);
        // These MaxVoices - 1 long tones must leave the ended voice alone, or it would not be the
        // idle one below.
        for (var i = 1; i < PositionalSound.MaxVoices; i++)
            PositionalSound.PlayAt(world, Tone(5f), Vector3.Zero);
        Assert.Same(first, PositionalSound.PlayAt(world, Tone(5f), Vector3.Zero)); // the one idle voice
        Assert.Null(PositionalSound.PlayAt(world, null, Vector3.Zero));
    }

    [Fact]
    public void With_every_voice_ringing_the_oldest_is_cut_for_the_new_sound()
    {
        var voices = new List<AudioSource>();
        for (var i = 0; i < PositionalSound.MaxVoices; i++)
            voices.Add(PositionalSound.PlayAt(world, Tone(5f), Vector3.Zero)!);
        Assert.Equal(PositionalSound.MaxVoices, voices.Distinct().Count());
        // The voice just cut now holds the newest sound, which makes voices[1] the oldest for the
        // next call.
        Assert.Same(voices[0], PositionalSound.PlayAt(world, Tone(5f), Vector3.One));
        Assert.Same(voices[1], PositionalSound.PlayAt(world, Tone(5f), Vector3.One));
    }
}
