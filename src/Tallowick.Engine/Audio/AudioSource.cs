using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Audio;

/// <summary>How a three-dimensional source fades with distance between its near and far distance.</summary>
public enum AudioRolloff
{
    /// <summary>Full volume up to the near distance, falling in a straight line to silence at the far one.</summary>
    Linear,

    /// <summary>Falls as the inverse of the distance, as real sound does, reaching silence at the far distance.</summary>
    Logarithmic,
}

/// <summary>
/// Plays clips from an object: one main clip (play, pause, stop, loop, seek) and any number of layered
/// one-shots. Two-dimensional sources sound the same everywhere; three-dimensional ones fade and pan
/// around the listener. State lives here on the main thread; the mixer picks it up once a step.
/// </summary>
public sealed class AudioSource : Component
{
    const int MaxPendingOneShots = 8;
    const float MinPitch = 0.05f;
    const float MaxPitch = 4f;

    readonly List<(AudioClip Clip, float Volume)> pendingOneShots = new(MaxPendingOneShots);
    float volume = 1f;
    float pitch = 1f;
    double time;

    /// <summary>The main clip, played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together: 2 plays an octave higher in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Repeat the main clip over its loop range.</summary>
    public bool Loop { get; set; }

    /// <summary>Start the main clip whenever the source becomes enabled. Off unless a template turns it on.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Heard from the listener's place (true) or the same everywhere (false).</summary>
    public bool Spatial { get; set; }

    /// <summary>Distance in metres within which a spatial source plays at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance in metres beyond which a spatial source is silent.</summary>
    public float MaxDistance { get; set; } = 40f;

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>True while the main clip is playing or paused part-way.</summary>
    public bool IsPlaying => Sounding && !IsPaused;

    /// <summary>True while the main clip is held part-way by <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Where the main clip is, in seconds from its start; setting it seeks.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            var length = Clip?.Length ?? 0f;
            time = Math.Clamp(value, 0f, length);
            StartTime = time;
            PlaySerial++;
        }
    }

    // What the mixer reads at each capture.
    internal bool Sounding { get; private set; }
    internal int PlaySerial { get; private set; }

    /// <summary>Where the main voice starts: 0 after <see cref="Play"/>, the sought time after a seek.</summary>
    internal double StartTime { get; private set; }
    internal bool StopRequested { get; set; }

    /// <summary>The play (serial and clip) the mixer last gave a voice, so that each play sounds once.</summary>
    internal int VoicedSerial { get; set; } = -1;
    internal AudioClip? VoicedClip { get; set; }
    internal bool Registered { get; set; }
    internal List<(AudioClip Clip, float Volume)> PendingOneShots => pendingOneShots;

    /// <summary>Starts the main clip from the beginning, also when it was already playing.</summary>
    public void Play()
    {
        if (Clip is null)
            return;
        time = 0;
        StartTime = 0;
        Sounding = true;
        IsPaused = false;
        PlaySerial++;
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        Sounding = false;
        IsPaused = false;
        time = 0;
        StopRequested = true;
        pendingOneShots.Clear();
    }

    /// <summary>Holds the source where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (Sounding)
            IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Plays a clip once, layered over whatever this source is playing, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (pendingOneShots.Count < MaxPendingOneShots)
            pendingOneShots.Add((clip, Math.Clamp(volumeScale, 0f, 1f)));
    }

    protected internal override void OnEnable()
    {
        AudioScene.Of(World).Add(this);
        Registered = true;
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Registered = false;
        AudioScene.Of(World).Remove(this);
    }

    protected internal override void Update() => Advance(World.Clock.UnscaledDeltaTime);

    /// <summary>Moves the main clip's clock on; a clip that is not looping ends at its length.</summary>
    void Advance(float seconds)
    {
        if (!Sounding || IsPaused || Clip is null)
            return;
        time += seconds * pitch;
        var end = (Loop ? Clip.LoopEnd : Clip.Frames) / (double)AudioClip.SampleRate;
        if (time < end)
            return;
        if (!Loop)
        {
            Sounding = false;
            time = 0;
            return;
        }
        var loopStart = Clip.LoopStart / (double)AudioClip.SampleRate;
        var loopLength = end - loopStart;
        time = loopStart + (time - loopStart) % loopLength;
    }
}
