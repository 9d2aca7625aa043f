using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Audio;

/// <summary>
/// Mixes every playing source of a world into interleaved stereo floats. The main thread captures the
/// sources' state once a step; the sound device's thread pulls <see cref="Mix"/> whenever it needs more.
/// Both sides meet under one short lock, and mixing allocates nothing.
/// </summary>
public sealed class Mixer
{
    /// <summary>Most clips sounding at once; further starts are dropped until a voice frees.</summary>
    public const int MaxVoices = 64;

    /// <summary>Frames over which a gain change or a stop slides, so that nothing clicks (about 6 ms).</summary>
    const int RampFrames = 256;

    /// <summary>Output level above which the limiter starts to round peaks off.</summary>
    const float LimiterKnee = 0.8f;

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly object gate = new();
    readonly World world;
    float volume = 1f;

    /// <summary>Makes a mixer for a world; it captures the world's sources at the end of every step.</summary>
    public Mixer(World world)
    {
        this.world = world;
        world.AfterLateUpdate += Capture;
    }

    /// <summary>Master volume from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How many voices are sounding, for tests and diagnostics.</summary>
    public int ActiveVoices
    {
        get
        {
            lock (gate)
            {
                var count = 0;
                foreach (ref var v in voices.AsSpan())
                    if (v.Active)
                        count++;
                return count;
            }
        }
    }

    /// <summary>Takes the world's sources as they are now: starts, stops, pauses, volumes and places. Main thread.</summary>
    public void Capture()
    {
        var scene = AudioScene.Of(world);
        var listener = scene.Listener.Live();
        lock (gate)
        {
            ReleaseOrphans();
            foreach (var source in scene.Sources)
                CaptureSource(source, listener);
        }
    }

    /// <summary>Fills the buffer with interleaved stereo (left, right) at 44100 Hz. Safe from any one thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = output.Length / 2;
        lock (gate)
            for (var i = 0; i < voices.Length; i++)
                if (voices[i].Active && !IsHeld(ref voices[i]))
                    MixVoice(ref voices[i], output, frames);
        Limit(output, volume);
    }

    void ReleaseOrphans()
    {
        foreach (ref var v in voices.AsSpan())
            if (v.Active && !v.Releasing && (v.Owner is null || !v.Owner.Registered))
                Release(ref v);
    }

    void CaptureSource(AudioSource source, AudioListener? listener)
    {
        if (source.StopRequested)
        {
            source.StopRequested = false;
            ReleaseAll(source);
        }
        if (source.Sounding && source.Clip is not null)
            KeepMainVoice(source, listener);
        foreach (var (clip, scale) in source.PendingOneShots)
            Start(source, listener, clip, isMain: false, serial: 0, position: 0, oneShotVolume: scale);
        source.PendingOneShots.Clear();
        var (left, right) = Spatial.Gains(source, listener);
        foreach (ref var v in voices.AsSpan())
            if (v.Active && !v.Releasing && v.Owner == source)
                Steer(ref v, source, left, right);
    }

    /// <summary>
    /// Starts the main voice once for each play or seek. The mixer may run ahead of the main thread's clock,
    /// so a voice that has already played to its end is not started again while the source still counts down.
    /// </summary>
    void KeepMainVoice(AudioSource source, AudioListener? listener)
    {
        foreach (ref var v in voices.AsSpan())
            if (v.Active && v.IsMain && v.Owner == source && !v.Releasing)
            {
                if (v.Serial == source.PlaySerial && v.Clip == source.Clip)
                    return;
                Release(ref v);
            }
        if (source.VoicedSerial == source.PlaySerial && source.VoicedClip == source.Clip)
            return;
        source.VoicedSerial = source.PlaySerial;
        source.VoicedClip = source.Clip;
        var position = source.StartTime * AudioClip.SampleRate;
        Start(source, listener, source.Clip!, isMain: true, source.PlaySerial, position, oneShotVolume: 1f);
    }

    void Start(
        AudioSource owner,
        AudioListener? listener,
        AudioClip clip,
        bool isMain,
        int serial,
        double position,
        float oneShotVolume
    )
    {
        foreach (ref var v in voices.AsSpan())
        {
            if (v.Active)
                continue;
            var (left, right) = Spatial.Gains(owner, listener);
            v = new Voice
            {
                Active = true,
                Clip = clip,
                Owner = owner,
                IsMain = isMain,
                Serial = serial,
                Position = position,
                OneShotVolume = oneShotVolume,
                Left = owner.IsPaused ? 0f : left * oneShotVolume,
                Right = owner.IsPaused ? 0f : right * oneShotVolume,
            };
            Steer(ref v, owner, left, right);
            return;
        }
    }

    /// <summary>Points a voice at its source's state; a paused voice slides to silence and then holds its place.</summary>
    static void Steer(ref Voice v, AudioSource source, float left, float right)
    {
        v.Paused = source.IsPaused;
        var share = v.Paused ? 0f : v.OneShotVolume;
        v.TargetLeft = left * share;
        v.TargetRight = right * share;
        v.Pitch = source.Pitch;
        v.Loop = v.IsMain && source.Loop;
    }

    static bool IsHeld(ref Voice v) => v.Paused && v.Left == 0f && v.Right == 0f;

    void ReleaseAll(AudioSource source)
    {
        foreach (ref var v in voices.AsSpan())
            if (v.Active && v.Owner == source)
                Release(ref v);
    }

    static void Release(ref Voice v)
    {
        v.Releasing = true;
        v.Paused = false;
        v.TargetLeft = 0f;
        v.TargetRight = 0f;
        v.Owner = null;
    }

    static void MixVoice(ref Voice v, Span<float> output, int frames)
    {
        var clip = v.Clip!;
        var ramp = Math.Min(frames, RampFrames);
        var stepLeft = (v.TargetLeft - v.Left) / ramp;
        var stepRight = (v.TargetRight - v.Right) / ramp;
        for (var f = 0; f < frames; f++)
        {
            if (f < ramp - 1)
            {
                v.Left += stepLeft;
                v.Right += stepRight;
            }
            else if (f == ramp - 1)
            {
                v.Left = v.TargetLeft;
                v.Right = v.TargetRight;
            }
            var frame = (int)v.Position;
            var blend = (float)(v.Position - frame);
            var next = NextFrame(ref v, clip, frame);
            var left = Lerp(clip.Sample(frame, 0), next < 0 ? 0f : clip.Sample(next, 0), blend);
            var right = Lerp(clip.Sample(frame, 1), next < 0 ? 0f : clip.Sample(next, 1), blend);
            output[2 * f] += left * v.Left;
            output[2 * f + 1] += right * v.Right;
            if (!Advance(ref v, clip))
                return;
            if (f == ramp - 1 && IsHeld(ref v))
                return;
        }
        if (v.Releasing && v.Left == 0f && v.Right == 0f)
            v = default;
    }

    /// <summary>The frame after this one, following the loop; -1 past the end of a clip that does not loop.</summary>
    static int NextFrame(ref Voice v, AudioClip clip, int frame)
    {
        var next = frame + 1;
        if (v.Loop && next >= clip.LoopEnd)
            return clip.LoopStart;
        return next < clip.Frames ? next : -1;
    }

    /// <summary>Moves the voice on by its pitch; false once it has ended and been freed.</summary>
    static bool Advance(ref Voice v, AudioClip clip)
    {
        v.Position += v.Pitch;
        if (v.Loop)
        {
            var loopLength = clip.LoopEnd - clip.LoopStart;
            while (v.Position >= clip.LoopEnd)
                v.Position -= loopLength;
            return true;
        }
        if (v.Position < clip.Frames)
            return true;
        v = default;
        return false;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Master volume, then a soft knee so that many loud sounds together round off instead of clipping.</summary>
    static void Limit(Span<float> output, float volume)
    {
        for (var i = 0; i < output.Length; i++)
        {
            var x = output[i] * volume;
            var magnitude = MathF.Abs(x);
            if (magnitude > LimiterKnee)
                x = MathF.CopySign(
                    LimiterKnee + (1f - LimiterKnee) * MathF.Tanh((magnitude - LimiterKnee) / (1f - LimiterKnee)),
                    x
                );
            output[i] = x;
        }
    }
}
