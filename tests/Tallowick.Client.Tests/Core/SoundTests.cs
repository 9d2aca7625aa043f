/*
 * Covers the sound path from SoundExecuter, which picks clips by index and runs the music, to
 * SoundControllManager, which counts sounding copies per clip and lists looping sources, and
 * Audio_sound, which triggers interface sounds. The constructor registers a small template, from
 * which the SoundExecuter singleton is then built. Effect and voice lists share the one Beep clip,
 * so a single counter shows what was played. Time moves only through client.Step, where 60 frames
 * make one second.
 */
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Sound;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Core;

public sealed class SoundTests : IDisposable
{
    /// <summary>One second long at the mixer's rate.</summary>
    static readonly AudioClip Beep = new("beep", 1, new float[AudioClip.SampleRate]);
    /// <summary>
    /// Four seconds long, so the position of two seconds set in the restart test lies inside the
    /// clip.
    /// </summary>
    static readonly AudioClip Tune = new("tune", 1, new float[AudioClip.SampleRate * 4]);

    readonly ClientWorld client = new();
    readonly FrameStage stage = new();
    readonly SoundExecuter sound;

    public SoundTests()
    {
        TemplateCatalog.RegisterLocal(
            SoundExecuter.TemplatePath,
            static () =>
            {
                var root = new Entity("SoundManager");
                var mixer = root.AddComponent<SoundControllManager>();
                root.Add(
                    new SoundExecuter
                    {
                        ScMgr = mixer,
                        audioSource_2D = root.AddComponent<AudioSource>(),
                        audioSource_2D_BGM = new Entity("music").AddComponent<AudioSource>(),
                        EffectAudioClips = [Beep],
                        VoiceAudioClips = [Beep],
                        MusicAudioClips = [Tune],
                    }
                );
                // The music source sits on its own entity, and parenting it under the root keeps
                // it with the manager when scenes change.
                root.GetComponent<SoundExecuter>()!.audioSource_2D_BGM!.Transform.SetParent(root.Transform, false);
                return root;
            }
        );
        // Must follow the registration, because the first read builds the manager from that
        // template.
        sound = SoundExecuter.Getsingleton;
    }

    public void Dispose()
    {
        stage.Dispose();
        client.Dispose();
    }

    SoundControllManager Mixer => sound.ScMgr!;
    AudioSource Music => sound.audioSource_2D_BGM!;

    [Fact]
    public void The_manager_comes_from_its_template_and_persists()
    {
        Assert.Equal("SoundManager", sound.Name);
        Assert.True(sound.Entity.Scene.IsPersistent);
        Assert.Same(sound, SoundExecuter.Getsingleton);
    }

    [Fact]
    public void Thirty_copies_of_a_clip_sound_at_once_and_a_copy_frees_its_place_after_its_length()
    {
        // The 31st call finds 30 copies sounding and is refused.
        for (var i = 0; i < 31; i++)
            sound.PlayEffect(0);
        Assert.Equal(30, Mixer.OneShotSounds[Beep]);
        // After half a second the copies of the one-second clip still sound, so another call is
        // refused too. The 40 further frames bring the total to 70, past the clip's length, and
        // every place is free again.
        client.Step(30);
        sound.PlayEffect(0);
        Assert.Equal(30, Mixer.OneShotSounds[Beep]);
        client.Step(40);
        Assert.Equal(0, Mixer.OneShotSounds[Beep]);
        sound.PlayEffect(0);
        Assert.Equal(1, Mixer.OneShotSounds[Beep]);
    }

    [Fact]
    public void A_silent_one_shot_still_counts_and_a_missing_clip_plays_nothing()
    {
        // Volume zero does not skip the count. The indices 5 and -1 lie outside the one-entry list
        // and are ignored without an exception, so Beep stays the only clip counted.
        OptionSetting.instance.VolumEffect = 0;
        sound.PlaySound(0);
        sound.PlayEffect(5);
        sound.PlayEffect(-1);
        Assert.Equal(1, Mixer.OneShotSounds[Beep]);
        Assert.Single(Mixer.OneShotSounds);
    }

    [Fact]
    public void Music_loops_at_the_music_volume_and_starting_it_again_restarts_it()
    {
        OptionSetting.instance.VolumBGM = 40;
        sound.ChkStartMusic(MUSIC_TYPE.LOBBY, true);
        Assert.True(Music.IsPlaying && Music.Loop);
        Assert.Equal(0.4f, Music.Volume, 5);
        Music.Time = 2f;
        sound.ChkStartMusic(MUSIC_TYPE.LOBBY, true);
        Assert.Equal(0f, Music.Time);
        // The source is listed once although the music was started twice.
        Assert.Equal([Music], Mixer.LoopingMusices);
    }

    [Fact]
    public void The_music_fades_out_over_one_second_and_stops_the_frame_after_silence()
    {
        OptionSetting.instance.VolumBGM = 100;
        sound.ChkStartMusic(MUSIC_TYPE.LOBBY, true);
        client.Step();
        sound.ChkStartMusic(MUSIC_TYPE.LOBBY, false);
        // The fade takes its first step inside the call itself, so the volume has already dropped
        // by one frame's share, from 1 to about 0.983.
        Assert.Equal(1f - ClientWorld.Frame, Music.Volume, 4);
        client.Step(29);
        Assert.Equal(0.5f, Music.Volume, 2);
        // A volume change during the fade must not cancel it or lift the music again: the next
        // frame is still below 0.5.
        sound.ChangeMusicVolume(0.9f);
        client.Step();
        Assert.True(Music.Volume < 0.5f);
        client.Step(29);
        // The call and 59 frames make 60 fade steps, which reach zero. The source still plays at
        // this point and is stopped and unlisted one frame later.
        Assert.Equal(0f, Music.Volume);
        Assert.True(Music.IsPlaying);
        client.Step();
        Assert.False(Music.IsPlaying);
        Assert.Empty(Mixer.LoopingMusices);
    }

    [Fact]
    public void A_fade_at_music_volume_zero_stops_at_once_and_no_fade_starts_without_music()
    {
        sound.ChkStartMusic(MUSIC_TYPE.LOBBY, false);
        // Stopping music that is not playing must not start a fade routine.
        Assert.Equal(0, client.World.Routines.Count);
        OptionSetting.instance.VolumBGM = 0;
        sound.ChkStartMusic(MUSIC_TYPE.LOBBY, true);
        sound.ChkStartMusic(MUSIC_TYPE.LOBBY, false);
        // No frame has been stepped since the stop request, so with nothing to fade the stop has
        // to happen within the call.
        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void Pausing_the_application_pauses_the_music_and_resuming_goes_on()
    {
        sound.ChkStartMusic(MUSIC_TYPE.LOBBY, true);
        client.World.BroadcastPause(true);
        Assert.True(Music.IsPaused);
        client.World.BroadcastPause(false);
        Assert.True(Music.IsPlaying && !Music.IsPaused);
    }

    [Fact]
    public void An_interface_sound_plays_on_release_or_each_time_its_object_appears()
    {
        var button = new Entity("button");
        var onRelease = new Audio_sound { Audio_Type = AUDIOSOUND_TYPE.BUTTON };
        button.Add(onRelease);
        // Adding a BUTTON sound plays nothing; only the pointer release does, and it needs no
        // event data.
        Assert.False(Mixer.OneShotSounds.ContainsKey(Beep));
        onRelease.OnPointerUp(null!);
        Assert.Equal(1, Mixer.OneShotSounds[Beep]);

        var panel = new Entity("panel");
        // Hidden before the component is added, so only the two later activations play. With the
        // button's sound that makes three.
        panel.SetActive(false);
        panel.Add(new Audio_sound { Audio_Type = AUDIOSOUND_TYPE.EFFECT });
        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(3, Mixer.OneShotSounds[Beep]);
    }

    [Fact]
    public void A_delayed_sound_is_dropped_when_its_object_hides_first()
    {
        var panel = new Entity("panel");
        var delayed = new Audio_sound { Audio_Type = AUDIOSOUND_TYPE.EFFECT, DelayTime = 0.5f };
        panel.Add(delayed);
        // Ten frames are less than the 30 that the half-second delay takes, so hiding the panel
        // cancels the pending sound. Showing it again starts a new delay, which 40 frames cover.
        client.Step(10);
        panel.SetActive(false);
        client.Step(40);
        Assert.False(Mixer.OneShotSounds.ContainsKey(Beep));
        panel.SetActive(true);
        client.Step(40);
        Assert.Equal(1, Mixer.OneShotSounds[Beep]);
    }
}
