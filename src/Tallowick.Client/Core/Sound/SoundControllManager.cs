using System.Collections;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Sound;

/// <summary>
/// The mixer behind the sound facade: at most 30 copies of one clip at once, the looping music sources,
/// music fade-outs and pausing. With no sound device nothing is heard, and nothing here changes.
/// </summary>
public sealed class SoundControllManager : Component
{
    public readonly List<AudioSource> LoopingMusices = [];
    public readonly Dictionary<AudioClip, int> OneShotSounds = [];
    public int MaxDuplicateAudioClips = 30;

    /// <summary>Seconds short of the fade's end that still count as its end.</summary>
    const double FadeTolerance = 1e-4;

    /// <summary>One copy of a clip on a source, unless the clip already sounds the most times allowed.</summary>
    public void PlayOneShotSound(AudioSource source, AudioClip clip, float volume)
    {
        OneShotSounds.TryGetValue(clip, out var sounding);
        if (OneShotSounds.ContainsKey(clip) && sounding == MaxDuplicateAudioClips)
            return;
        OneShotSounds[clip] = sounding + 1;
        source.PlayOneShot(clip, volume);
        StartRoutine(ReleaseCopy(clip));
    }

    IEnumerator ReleaseCopy(AudioClip clip)
    {
        yield return Wait.Seconds(clip.Length);
        if (OneShotSounds.TryGetValue(clip, out var sounding))
            OneShotSounds[clip] = Math.Max(0, sounding - 1);
    }

    /// <summary>Starts a clip looping from its beginning on a source, also when it was already playing.</summary>
    public void PlayLoopingMusic(AudioSource source, AudioClip clip, float volume)
    {
        LoopingMusices.RemoveAll(s => !EngineObject.Alive(s) || s.Clip != clip);
        source.Loop = true;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        if (!LoopingMusices.Contains(source))
            LoopingMusices.Add(source);
    }

    /// <summary>Fades a source out over one second from the given volume, then stops it.</summary>
    public void StopLoopingMusic(AudioSource source, AudioClip? clip, float volume) =>
        StartRoutine(FadeOut(source, volume));

    /// <summary>One second of linear fall from the start volume; the source stops in the frame after it reaches 0.</summary>
    public IEnumerator FadeOut(AudioSource source, float startVolume)
    {
        var t = 0.0;
        while (EngineObject.Alive(source))
        {
            if (source.Volume == 0f)
            {
                source.Stop();
                LoopingMusices.Remove(source);
                yield break;
            }
            t += World.Clock.DeltaTime;
            // Frame lengths add up with rounding error: a hair short of one second counts as the whole.
            if (t > 1.0 - FadeTolerance)
                t = 1.0;
            source.Volume = startVolume * (float)(1.0 - t);
            yield return null;
        }
    }

    /// <summary>Sets every playing looping source to the given volume (it does not multiply).</summary>
    public void MusicVolumeMultiplier(float volume)
    {
        foreach (var source in LoopingMusices)
            if (EngineObject.Alive(source) && source.IsPlaying)
                source.Volume = volume;
    }

    public void PauseAllMusic()
    {
        foreach (var source in LoopingMusices)
            source.Live()?.Pause();
    }

    public void ResumeAllMusic()
    {
        foreach (var source in LoopingMusices)
            source.Live()?.UnPause();
    }

    public bool IsPlay(AudioSource? source) => source.Live() is { IsPlaying: true };
}
